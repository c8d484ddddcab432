using System.Numerics;
using System.Runtime.CompilerServices;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>
/// A texture of swatches that a model's faces point into. Add every swatch before asking for the texture; a
/// <see cref="Variant"/> shares the layout, so one mesh can wear any of them.
/// </summary>
public sealed class Palette(string name)
{
    public const int Capacity = Columns * Rows;

    const int Columns = 16;
    const int Rows = 8;
    const int CellWidth = 8;
    const int CellHeight = 32;

    /// <summary>Texels at a swatch's top and foot that no face points at, so that filtering stays inside it.</summary>
    const int Margin = 3;

    readonly List<(Color Top, Color Foot)> cells = [];
    readonly HashSet<int> softCells = [];
    Texture? texture;

    public string Name => name;

    public Texture Texture => texture ??= Paint();

    /// <summary>Adds a swatch from two 0xRRGGBB colours.</summary>
    public Swatch Add(uint top, uint foot) => Add(Color.Hex(top), Color.Hex(foot));

    /// <summary>Adds a swatch whose foot is the <see cref="ShadeOf"/> its 0xRRGGBB top.</summary>
    public Swatch Add(uint top) => Add(Color.Hex(top), ShadeOf(Color.Hex(top)));

    /// <summary>Adds a swatch that darkens only a little towards its foot, here and in every variant.</summary>
    public Swatch AddSoft(uint top)
    {
        softCells.Add(cells.Count);
        return Add(Color.Hex(top), FootOf(Color.Hex(top), cells.Count));
    }

    /// <summary>Adds a swatch that shines by itself; the shaders read that from its lack of alpha.</summary>
    public Swatch AddGlowing(uint top, uint foot, float glow = 0.8f) =>
        Add(Color.Hex(top, 1 - glow), Color.Hex(foot, 1 - glow));

    public Swatch Add(Color top, Color foot)
    {
        if (texture != null || cells.Count == Capacity)
            throw new InvalidOperationException($"The palette \"{name}\" is full or already painted.");
        cells.Add((top, foot));
        return new Swatch(cells.Count - 1);
    }

    /// <summary>A copy in which some swatches have another 0xRRGGBB top, each with a foot to match.</summary>
    public Palette Variant(string variantName, params (Swatch Swatch, uint Top)[] changes)
    {
        var variant = new Palette(variantName);
        variant.cells.AddRange(cells);
        variant.softCells.UnionWith(softCells);
        foreach (var (swatch, top) in changes)
        {
            var colour = Color.Hex(top, cells[swatch.Cell].Top.A);
            variant.cells[swatch.Cell] = (colour, FootOf(colour, swatch.Cell));
        }
        return variant;
    }

    /// <summary>A new material that shows this palette.</summary>
    public Material MakeMaterial(string materialName, Shader shader) => new(materialName, shader) { BaseMap = Texture };

    /// <summary>Darker and a little richer, since plain darkening looks muddy.</summary>
    public static Color ShadeOf(Color colour)
    {
        var (hue, saturation, value) = colour.ToHsv();
        return Color.FromHsv(hue, MathF.Min(saturation * 1.18f, 1), value * 0.76f).WithAlpha(colour.A);
    }

    /// <summary>Where a swatch lies in every palette; tone 0 is its foot and 1 its top.</summary>
    public static Vector2 UvOf(Swatch swatch, float tone) =>
        new(
            (swatch.Cell % Columns + 0.5f) / Columns,
            (swatch.Cell / Columns * CellHeight + Margin + tone * (CellHeight - 2 * Margin)) / (Rows * CellHeight)
        );

    Color FootOf(Color top, int cell)
    {
        const float SoftShare = 0.35f;
        return softCells.Contains(cell) ? Color.Lerp(top, ShadeOf(top), SoftShare) : ShadeOf(top);
    }

    /// <summary>
    /// Each line of a swatch has one colour, and its rim another, so each is worked out once for the whole line. A
    /// texture is painted whenever a figure is first met.
    /// </summary>
    Texture Paint()
    {
        var texels = new Color32[Columns * CellWidth * Rows * CellHeight];
        for (int cell = 0; cell < Capacity; cell++)
        for (int row = 0; row < CellHeight; row++)
            PaintLine(texels, cell, row);
        var painted = new Texture(name, Columns * CellWidth, Rows * CellHeight);
        painted.SetPixels(texels);
        return painted;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintLine(Color32[] texels, int cell, int row)
    {
        var (inside, rim) = LineColours(cell, row);
        var start = (cell / Columns * CellHeight + row) * Columns * CellWidth + cell % Columns * CellWidth;
        var isRimLine = row is 0 or CellHeight - 1;
        for (int column = 0; column < CellWidth; column++)
            texels[start + column] = isRimLine || column is 0 or CellWidth - 1 ? rim : inside;
    }

    (Color32 Inside, Color32 Rim) LineColours(int cell, int row)
    {
        if (cell >= cells.Count)
            return ((Color32)Color.Gray, (Color32)Color.Gray);
        var colour = Color.Lerp(cells[cell].Foot, cells[cell].Top, (row + 0.5f - Margin) / (CellHeight - 2 * Margin));
        // Skin is repainted by a flood fill, which this rim keeps out of a neighbour of much the same colour.
        const float RimStep = 0.2f;
        var rim = colour with { G = colour.G + (colour.G > 0.5f ? -RimStep : RimStep) };
        return ((Color32)colour, (Color32)rim);
    }
}
