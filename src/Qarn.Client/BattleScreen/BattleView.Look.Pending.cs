/*
 * Sends a look straight back to the map when it starts; its update and overlay do nothing.
 */
namespace Qarn.Client;

public sealed partial class BattleView
{
    public int lookCell = -1;

    public List<int>? townCells;

    public readonly List<(RectNode Plaque, int Cell)> townPlaques = [];

    void StartLook() => BackToMap();

    void LookUpdate() { }

    void DrawLookOverlay(LineBuilder lines) { }
}
