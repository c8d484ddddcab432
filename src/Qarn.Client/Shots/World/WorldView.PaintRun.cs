/*
 * Paints a lake, a ridge and, if a special design exists, its tile around the capital, photographs
 * them and quits. The brush fields must be set before PaintBesideCapital, which paints with
 * whatever they hold.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-painttest": a lake, a ridge and a special tile beside the capital. Nothing is saved.
public sealed partial class WorldView
{
    IEnumerable<Wait> PaintShots()
    {
        yield return Wait.Seconds(2);
        StartPainting();
        (brush, brushSize, brushLand) = (Brush.Land, 2, Land.Lake);
        // Every third row starts a step nearer, giving an uneven shore: row 0 paints at (4, -4),
        // row 1 at (5, -3).
        for (int row = 0; row < 9; row++)
            PaintBesideCapital(row % 3 == 0 ? 4 : 5, row - 4);
        (brushSize, brushLand) = (1, Land.Mountain);
        for (int row = -2; row <= 2; row++)
            PaintBesideCapital(-4, row);
        if (DesignStore.All().FirstOrDefault(design => design.special) is { } special)
        {
            (brush, brushDesign) = (Brush.Special, special.id);
            PaintBesideCapital(1, 3);
        }
        BuildPaintBar();
        rig.distance = 18;
        yield return ShotAfter(1.5f, "paint");
        App.Quit();
    }

    void PaintBesideCapital(int q, int r)
    {
        if (map.IndexOf(map.HexOf(MyCapital) + new Hex(q, r)) is >= 0 and var cell)
            PaintAround(cell);
    }
}
