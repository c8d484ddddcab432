/*
 * Shapes the coast, the mountain ranges, the shores and the closed-off hollows, each as one pass
 * over the shared map. FloodSea may claim any cell, while the later passes change only cells that
 * are still Open, so an earlier stage wins. LineShores and CloseHollows measure from sea, lakes
 * and passes, and must therefore run after the water stages.
 */
using System.Numerics;
using Qarn.Sim;

namespace Qarn.Tools;

sealed partial class Continent
{
    /// <summary>How far the average coast lies from the middle, as a share of half the map.</summary>
    const float CoastReach = 0.89f;

    const float WidestRange = 7;
    const float CliffWidth = 0.9f;

    void FloodSea()
    {
        MapNoise bays = noise.Layer(1);
        MapNoise coves = noise.Layer(2);
        var half = new Vector2(map.Width, map.Height * RowSpacing) / 2;
        foreach (int cell in Cells)
        {
            Vector2 point = Point(cell);
            // Dividing by half the map makes this 0 in the middle and 1 at the middle of each
            // side, before the warp bends it.
            float outward = (bays.Warp(point, size: 75, reach: 40) / half).Length();
            float ragged = 0.62f * (coves.Hills(point, size: 36, octaves: 5) - 0.5f);
            Vector2 toEdge = half - Vector2.Abs(point);
            // Only the outer 30 units count: 15 units from the edge the rim is 0.5 and adds 0.125
            // below, at the edge 0.5.
            float rim = MathF.Max(0, 1 - MathF.Min(toEdge.X, toEdge.Y) / 30);
            if (outward + ragged + 0.5f * rim * rim > CoastReach)
                Set(cell, Land.Sea);
        }
    }

    void RaiseRanges()
    {
        MapNoise highlands = noise.Layer(4);
        MapNoise crags = noise.Layer(5);
        MapNoise saddles = noise.Layer(8);
        foreach (int cell in CellsOf(Open))
        {
            Vector2 point = Point(cell);
            float highland = Math.Clamp((highlands.Hills(point, size: 40, octaves: 2) - 0.34f) * 5, 0, 1);
            float wildness = Math.Clamp(point.Length() / (1.5f * Heartland), 0, 1);
            float unbroken = Math.Clamp((saddles.Hills(point, size: 6) - 0.27f) * 7, 0, 1);
            float ruggedness = 0.4f + 1.2f * crags.Hills(point, size: 3, octaves: 2);
            // The factors multiply, so a zero in one breaks the range: low ground, a saddle or the
            // very middle. Wildness is full from 60 units out.
            float halfWidth = WidestRange / 2 * highland * wildness * unbroken * ruggedness;
            // With a half width of 3, a cell 1 off the spine has depth 2 and is mountain; one 2.5
            // off has 0.5 and is cliff.
            float depth = halfWidth - CellsOffSpine(crags.Warp(point, size: 11, reach: 4));
            if (depth > CliffWidth)
                Set(cell, Land.Mountain);
            else if (depth > 0)
                Set(cell, Land.Cliff);
        }
    }

    /// <summary>Ranges follow the winding lines on which a noise field crosses its middle value.</summary>
    float CellsOffSpine(Vector2 point)
    {
        float Field(Vector2 at) => noise.Layer(9).Hills(at, size: 44, octaves: 2) - 0.5f;
        float here = Field(point);
        var slope = new Vector2(Field(point + Vector2.UnitX) - here, Field(point + Vector2.UnitY) - here);
        // Height over slope estimates the distance to the crossing: 0.03 at a slope of 0.028 is 1
        // cell. The small term prevents a division by zero on flat ground.
        return MathF.Abs(here) / (slope.Length() + 0.002f);
    }

    /// <summary>Sand lines most of the sea and a little of each lake; the rest stays plots, for harbours.</summary>
    void LineShores()
    {
        MapNoise sand = noise.Layer(6);
        int[] fromSea = StepsFrom(CellsOf(Land.Sea), _ => true);
        foreach (int cell in CellsOf(Open))
        {
            float sandiness = sand.Hills(Point(cell), size: 9, octaves: 2);
            bool seaside = (fromSea[cell] == 1 && sandiness > 0.42f) || (fromSea[cell] == 2 && sandiness > 0.6f);
            if (seaside || (sandiness > 0.64f && Borders(cell, Land.Lake)))
                Set(cell, Land.Beach);
            else if (fromSea[cell] == 1 && sandiness < 0.27f)
                Set(cell, Land.Cliff);
        }
    }

    /// <summary>Land that no army could walk to becomes rock, so that nobody is ever seated there.</summary>
    void CloseHollows()
    {
        int start = CellsOf(Open).MinBy(cell => map.Distance(cell, centre));
        int[] steps = StepsFrom([start], Walkable);
        // The steps were counted before the first change here, so closing one cell does not cut
        // off another.
        foreach (int cell in CellsOf(Open).Where(cell => steps[cell] < 0))
        {
            if (Borders(cell, Land.Sea) || Borders(cell, Land.Lake))
                Set(cell, Land.Beach);
            else
                Set(cell, noise.Layer(7).Roll(cell) < 0.4f ? Land.Mountain : Land.Cliff);
        }
    }
}
