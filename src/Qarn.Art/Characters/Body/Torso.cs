using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>A trunk of some girth, and the clothes that are cut to fit it.</summary>
sealed class Torso(float girth)
{
    public static readonly Torso Slim = new(0.92f);
    public static readonly Torso Sturdy = new(1.04f);
    public static readonly Torso Stout = new(1.2f);

    const int Sides = 10;
    const float Hip = 0.44f;
    const float Waist = 0.7f;
    const float DepthShare = 0.84f;

    /// <summary>Below the waist this is the line of a skirt.</summary>
    static readonly (float Y, float HalfWidth)[] Outline =
    [
        (0.1f, 0.45f),
        (Hip, 0.39f),
        (Waist, 0.325f),
        (0.94f, 0.345f),
        (1.13f, 0.3f),
        (1.26f, 0.13f),
    ];

    /// <summary>From the waist up.</summary>
    public Shape Shirt(Swatch swatch) => Sheath(swatch, Ring(Waist), Ring(0.94f), Ring(1.13f), Ring(1.26f)).Smooth();

    /// <summary>From the waist down to the hem, with a border there.</summary>
    public Shape Skirt(Swatch swatch, Swatch border, float hem = 0.43f) =>
        Sheath(swatch, Ring(hem + 0.07f), Ring(MathF.Max(hem + 0.07f, Hip)), Ring(Waist))
        + Sheath(border, Tip(hem + 0.12f), Ring(hem, 0.012f), Ring(hem + 0.07f));

    public Shape Tunic(Swatch swatch, Swatch border) => Shirt(swatch) + Skirt(swatch, border);

    public Shape Robe(Swatch swatch, Swatch border) => Shirt(swatch) + Skirt(swatch, border, hem: 0.2f);

    /// <summary>A skirt of pelts or rags.</summary>
    public Shape Tatters(Swatch swatch, float hem = 0.44f) =>
        Sheath(swatch, Tip(0.55f), Jagged(Ring(hem, 0.01f), 0.09f), Ring(Waist), Tip(Waist + 0.04f));

    public Shape Breeches(Swatch swatch) => Sheath(swatch, Tip(0.44f), Ring(0.52f, -0.05f), Ring(Waist)).Smooth();

    public Shape Sash(Swatch swatch, float width = 0.12f) =>
        Sheath(
            swatch,
            Ring(Waist - width / 2, 0.022f),
            Ring(Waist + width / 2, 0.03f),
            Ring(Waist + width / 2 + 0.01f, -0.01f)
        );

    public Shape Belt(Swatch strap, Swatch buckle) =>
        Sash(strap)
        + Front((Stud(0.115f, buckle) + Panel(0.07f, 0.06f, strap).At(0, -0.03f, 0.034f)).At(0, Waist, 0.02f));

    /// <summary>A panel down the front: a tabard, an apron or a bib.</summary>
    public Shape Bib(Swatch swatch, float halfWidth, float from, float to = 1.13f) =>
        Strip(swatch, columns: 3, from, to, across => (2 * across - 1) * halfWidth, lift: 0.012f);

    /// <summary>Over the right shoulder and down to the left hip, front and back.</summary>
    public Shape Baldric(Swatch swatch) =>
        Front(
                Cloth(
                    1,
                    5,
                    swatch,
                    (across, up) =>
                        P(float.Lerp(-0.2f, 0.16f, up) + (across - 0.5f) * 0.12f, float.Lerp(0.74f, 1.16f, up), 0.03f)
                )
            )
            .MirrorZ();

    public Shape Braces(Swatch swatch) =>
        Strip(swatch, columns: 1, Waist, 1.19f, across => 0.1f + across * 0.08f, lift: 0.022f).MirrorX().MirrorZ();

    public Shape Emblem(Shape flat, float y = 0.93f) => Front(flat.At(0, y, 0.034f)).Tone(0.95f);

    public Shape Buttons(Swatch swatch, float x = 0) =>
        Emblem(Disc(0.036f, swatch, 5).At(x, -0.1f, 0).Repeat(3, 0, 0.11f, 0));

    /// <summary>A short cape round the shoulders.</summary>
    public Shape Mantle(Swatch swatch, float jag = 0) =>
        Sheath(swatch, Ring(1.06f), Jagged(Ring(1.02f, 0.07f), jag), Ring(1.17f, 0.11f), Ring(1.26f, 0.06f)).Crease(80);

    public Shape Scarf(Swatch swatch) =>
        Sheath(swatch, Ring(1.06f), Ring(1.14f, 0.09f), Ring(1.26f, 0.1f)).Smooth()
        + Front(Plate(swatch, (-0.15f, 1.12f), (0.02f, 0.9f), (0.17f, 1.12f)).At(0, 0, 0.06f));

    public Shape Pouch(Swatch swatch, float degrees) =>
        Lathe(5, swatch, (0.07f, -0.17f), (0.105f, -0.1f), (0.07f, 0.02f))
            .At(Rotation.Yaw(degrees).Rotate(P(0, Waist, HalfWidth(Waist) + 0.04f)));

    /// <summary>An upright strip that folds wherever the trunk does, and so never sinks into it.</summary>
    Shape Strip(Swatch swatch, int columns, float from, float to, Func<float, float> x, float lift)
    {
        float[] folds = [from, .. Outline.Select(step => step.Y).Where(y => y > from && y < to), to];
        var rows = folds.Length - 1;
        return Front(Cloth(columns, rows, swatch, (across, up) => P(x(across), folds[Scalar.Round(up * rows)], lift)));
    }

    /// <summary>Lays a shape that looks along +z onto the front; its z stands off the cloth.</summary>
    Shape Front(Shape shape) =>
        shape.Warp(point =>
        {
            var half = HalfWidth(point.Y);
            return point + Vector3.UnitZ * DepthShare * MathF.Sqrt(MathF.Max(half * half - point.X * point.X, 0));
        });

    static Shape Stud(float radius, Swatch swatch) =>
        Lathe(4, swatch, (radius * 1.1f, 0), (radius, 0.03f)).OpenBelow().Pitch(90).Scale(1.1f, 0.95f, 1);

    static Vector3[] Jagged(Vector3[] ring, float depth) =>
        [.. ring.Select((point, corner) => point + Vector3.UnitY * depth * (corner % 2 - 0.5f))];

    static Vector3[] Tip(float y) => Section(0, 0, y, Sides);

    Vector3[] Ring(float y, float lift = 0) => Section(HalfWidth(y) + lift, HalfWidth(y) * DepthShare + lift, y, Sides);

    float HalfWidth(float y)
    {
        var above = Math.Max(Array.FindIndex(Outline, step => step.Y >= MathF.Min(y, Outline[^1].Y)), 1);
        var (low, high) = (Outline[above - 1], Outline[above]);
        return girth * Scalar.Lerp(low.HalfWidth, high.HalfWidth, Scalar.InverseLerp(low.Y, high.Y, y));
    }
}
