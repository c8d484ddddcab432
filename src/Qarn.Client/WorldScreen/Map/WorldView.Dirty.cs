namespace Qarn.Client;

// A change only flags the chunks that it touches; each is rebuilt once, when it is next drawn.
public sealed partial class WorldView
{
    /// <summary>A cell's land decides the heights this far from it, by the rule of the coast.</summary>
    const int LandReach = 2;

    internal void Dirty(int cell, bool overlay, bool props) =>
        FlagChunks(cell, reach: 1, ground: false, overlay, props);

    /// <summary>The cell's land or height has changed.</summary>
    internal void Repaint(int cell)
    {
        terrain.Forget();
        // One further, for the cliff faces of the cells beside those that moved.
        FlagChunks(cell, LandReach + 1, ground: true, overlay: true, props: true);
    }

    void DirtyEveryChunk()
    {
        foreach (var chunk in chunks)
            chunk?.PropsDirty = chunk.OverlayDirty = true;
        visibleDirty = true;
    }

    void FlagChunks(int cell, int reach, bool ground, bool overlay, bool props)
    {
        var (column, row) = (map.Col(cell), map.Row(cell));
        int lastX = Math.Min((column + reach) / ChunkSize, chunksX - 1);
        int lastY = Math.Min((row + reach) / ChunkSize, chunksY - 1);
        for (int cy = Math.Max(row - reach, 0) / ChunkSize; cy <= lastY; cy++)
        {
            for (int cx = Math.Max(column - reach, 0) / ChunkSize; cx <= lastX; cx++)
            {
                if (GetChunk(cx, cy, build: false) is not { } chunk)
                    continue;
                chunk.GroundDirty |= ground;
                chunk.OverlayDirty |= overlay;
                chunk.PropsDirty |= props;
            }
        }
    }
}
