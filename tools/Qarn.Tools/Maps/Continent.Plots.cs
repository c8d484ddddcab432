using System.Numerics;
using Qarn.Sim;

namespace Qarn.Tools;

sealed partial class Continent
{
    /// <summary>Cells between the middles of neighbouring patches.</summary>
    const float PatchSpacing = 2.7f;

    static readonly int[] PlotKinds = [Land.Crop, Land.Wood, Land.Stone];

    // The share of plots at or below levels 1 to 4; the rest have level 5.
    static readonly float[] HeartlandLevels = [0.46f, 0.77f, 0.92f, 0.98f];
    static readonly float[] FrontierLevels = [0.27f, 0.52f, 0.76f, 0.91f];

    void SowPlots()
    {
        foreach (int cell in CellsOf(Open))
        {
            Set(cell, PlotKind(cell));
            map.Level[cell] = PlotLevel(cell);
        }
    }

    /// <summary>
    /// Patches lie on a warped triangular lattice coloured in three, so every kind is close to every cell. Each
    /// region favours one kind, whose patches swell into woods, plains or stony heaths.
    /// </summary>
    int PlotKind(int cell)
    {
        Vector2 point = noise.Layer(20).Warp(Point(cell), size: 4, reach: 1.7f) / PatchSpacing;
        int nearRow = (int)MathF.Floor(point.Y / RowSpacing);
        int nearColumn = (int)MathF.Floor(point.X - nearRow / 2f);
        float[] sway = [.. PlotKinds.Select(kind => Sway(cell, kind))];

        int nearest = 0;
        float least = float.MaxValue;
        for (int row = nearRow - 1; row <= nearRow + 2; row++)
        {
            for (int column = nearColumn - 1; column <= nearColumn + 2; column++)
            {
                int colour = ((column - row) % 3 + 3) % 3;
                float distance = Vector2.Distance(point, new(column + row / 2f, row * RowSpacing)) / sway[colour];
                if (distance < least)
                    (least, nearest) = (distance, colour);
            }
        }
        return PlotKinds[nearest];
    }

    float Sway(int cell, int kind)
    {
        float region = noise.Layer(30 + kind).Hills(Point(cell), size: 24, octaves: 2);
        float habit = kind == Land.Stone ? 0.8f : 1;
        float contrast = float.Lerp(1.1f, 2.4f, Remoteness(cell));
        return habit * MathF.Exp(contrast * (region - 0.5f));
    }

    /// <summary>0 in the heartland, rising to 1 by the outermost ring on which late players are seated.</summary>
    float Remoteness(int cell) => Math.Clamp((map.Distance(cell, centre) - Heartland) / 110f, 0, 1);

    byte PlotLevel(int cell)
    {
        float remoteness = Remoteness(cell);
        float roll = noise.Layer(21).Roll(cell);
        // Rich plots gather in groves and fields, while poor ones stay everywhere for new realms to begin on.
        float richness = MathF.Pow(roll, 1.6f - 1.2f * noise.Layer(22).Hills(Point(cell), size: 5));
        int level = 0;
        while (level < 4 && richness > float.Lerp(HeartlandLevels[level], FrontierLevels[level], remoteness))
            level++;
        return (byte)(level + 1);
    }
}
