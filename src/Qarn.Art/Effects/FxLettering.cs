/*
 * Paints a word by measuring how far each texel lies from the letters' strokes. Poisoned has Lay
 * set the letters side by side as line segments, then Ink colours each texel by its distance to
 * the nearest one: fill, dark outline or nothing. Letters, pen and gaps are measured in units,
 * which TexelsPerUnit turns into texels.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>A word in fat, wobbling brush strokes, as a comic would letter it.</summary>
static class FxLettering
{
    /// <summary>The picture's height over its width.</summary>
    public const float Stretch = (float)Height / Width;

    const int Width = 256;
    const int Height = 64;
    /// <summary>
    /// At this scale the picture is about 33.7 by 8.4 units. The word ends near 30.6, which leaves
    /// about 3 units free on the right; a longer word needs a smaller scale or a wider picture.
    /// </summary>
    const float TexelsPerUnit = 7.6f;
    const float Pen = 0.52f;
    const float Outline = 0.42f;
    /// <summary>
    /// Outlines reach 0.94 from each stroke, so those of neighbouring letters merge across this
    /// gap, while the fills, 0.52 each, stay apart.
    /// </summary>
    const float Gap = 1.4f;

    // Each letter is one stroke, 4 units tall.
    static readonly Vector2[] P =
    [
        new(0, 0),
        new(0, 4),
        new(1.5f, 4),
        new(2.3f, 3.4f),
        new(2.3f, 2.3f),
        new(1.5f, 1.7f),
        new(0, 1.7f),
    ];
    static readonly Vector2[] O =
    [
        .. Outlines.Arc(1, 0, 360, 14).Select(point => new Vector2(1.4f + point.X * 1.4f, 2 + point.Y * 2)),
    ];
    static readonly Vector2[] I = [new(0, 0), new(0, 4)];
    static readonly Vector2[] S =
    [
        new(0, 0.4f),
        new(1, 0),
        new(2, 0.3f),
        new(2.3f, 1.1f),
        new(1.8f, 1.8f),
        new(0.5f, 2.3f),
        new(0, 3),
        new(0.4f, 3.8f),
        new(1.3f, 4),
        new(2.1f, 3.7f),
    ];
    static readonly Vector2[] N = [new(0, 0), new(0, 4), new(2.6f, 0), new(2.6f, 4)];
    /// <summary>
    /// The middle bar is drawn out and back to keep the letter one stroke; going over it twice does
    /// not change any distance.
    /// </summary>
    static readonly Vector2[] E = [new(2, 0), new(0, 0), new(0, 2), new(1.6f, 2), new(0, 2), new(0, 4), new(2, 4)];
    static readonly Vector2[] D =
    [
        new(0, 0),
        new(0, 4),
        new(1.3f, 4),
        new(2.3f, 3.3f),
        new(2.6f, 2),
        new(2.3f, 0.7f),
        new(1.3f, 0),
        new(0, 0),
    ];

    public static Texture Poisoned()
    {
        var strokes = Lay(P, O, I, S, O, N, E, D);
        var texture = Texture.Paint(
            "Poisoned",
            Width,
            Height,
            (x, y) => Ink(strokes, new Vector2(x, y) / TexelsPerUnit)
        );
        texture.Mipmaps = true;
        return texture;
    }

    static List<(Vector2 From, Vector2 To)> Lay(params Vector2[][] letters)
    {
        var strokes = new List<(Vector2, Vector2)>();
        var left = 3.4f;
        foreach (var (index, letter) in letters.Index())
        {
            // The sine shifts each letter by up to 0.35 up or down: the first sits at 2.2, the
            // second at about 2.48, the third at about 1.87.
            var corner = new Vector2(left, 2.2f + 0.35f * MathF.Sin(index * 2.2f));
            strokes.AddRange(letter.Zip(letter.Skip(1), (from, to) => (from + corner, to + corner)));
            left += letter.Max(point => point.X) + Gap;
        }
        return strokes;
    }

    static Color Ink(List<(Vector2 From, Vector2 To)> strokes, Vector2 point)
    {
        const float Softness = 0.18f;
        var nearest = float.MaxValue;
        foreach (var (from, to) in strokes)
        {
            // The nearest point is clamped to the segment, which gives strokes round ends.
            // Neighbouring points of a letter must differ, or this divides by zero.
            var along = Scalar.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
            nearest = MathF.Min(nearest, Vector2.Distance(point, Vector2.Lerp(from, to, along)));
        }
        var fill = Color.Lerp(Color.Hex(0x4CD030), Color.Hex(0xE4FF70), (point.Y - 2) / 4);
        return Color
            .Lerp(Color.Hex(0x2E1848), fill, FxPictures.Within(nearest, Pen + Softness / 2, Softness))
            .WithAlpha(FxPictures.Within(nearest, Pen + Outline + Softness, Softness));
    }
}
