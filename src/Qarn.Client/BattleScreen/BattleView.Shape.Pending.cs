/*
 * Starting this mode goes straight back to the world map.
 */
namespace Qarn.Client;

public sealed partial class BattleView
{
    public int shapeArmy = -1;

    void StartShape() => BackToMap();

    void ShapeUpdate() { }

    void DrawShapeOverlay(LineBuilder lines) { }
}
