/*
 * The painting calls and StartRun do nothing; BuildProps only clears the chunk's PropsDirty flag.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    internal bool painting = false;
    internal int hoverCellForPaint;

    internal void StartPainting() { }

    void StopPainting() { }

    void PaintPointer(bool overUi) { }

    void BuildProps(Chunk chunk) => chunk.PropsDirty = false;

    void StartRun() { }
}
