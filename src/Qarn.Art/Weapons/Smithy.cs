using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>The parts that weapons are made of, drawn from the side: upright along y, with the edge towards +x.</summary>
static class Smithy
{
    public const float HaftRadius = 0.05f;

    /// <summary>A blade with a ridge down its middle, from where its back and its edge lie at each height.</summary>
    public static Shape Blade(Swatch metal, params (float Y, float Back, float Edge)[] stations)
    {
        const float Ridge = 0.045f;
        static Vector3[] Diamond((float Y, float Back, float Edge) at)
        {
            var middle = (at.Back + at.Edge) / 2;
            var ridge = at.Back == at.Edge ? 0 : Ridge;
            return [P(middle, at.Y, ridge), P(at.Edge, at.Y, 0), P(middle, at.Y, -ridge), P(at.Back, at.Y, 0)];
        }
        return Loft(metal, [.. stations.Select(Diamond)]).Crease(20);
    }

    /// <summary>A two-edged blade that widens a little before its point.</summary>
    public static Shape Straight(Swatch metal, float from, float to, float halfWidth) =>
        Blade(
            metal,
            (from, -halfWidth * 0.8f, halfWidth * 0.8f),
            (to - halfWidth * 1.8f, -halfWidth, halfWidth),
            (to, 0, 0)
        );

    /// <summary>A forged plate whose rim is ground bright.</summary>
    public static Shape Bit(Swatch cheek, Swatch edge, params (float X, float Y)[] outline) =>
        Extrude(0.11f, 0.055f, cheek, outline)
            .Paint(edge, (_, normal) => MathF.Abs(normal.Z) < 0.95f)
            .Scale(1, 1, 0.7f)
            .Crease(25);

    public static Shape Haft(float from, float to, Swatch wood, float radius = HaftRadius) =>
        Lathe(5, wood, (radius * 1.1f, from), (radius, to)).Crease(75);

    public static Shape Wrap(float from, float to, Swatch binding, float radius = 0.068f) =>
        Sleeve(5, binding, (radius, from), (radius, to)).Crease(75);

    /// <summary>A closed metal band around a haft.</summary>
    public static Shape Collar(float y, Swatch metal, float radius = 0.085f, float height = 0.09f) =>
        Cylinder(radius, height, metal, 5).Crease(75).Up(y - height / 2);

    public static Shape Knob(float y, float radius, Swatch metal) => Ball(radius, metal, 5, 3).Up(y);

    public static Shape Gem(float radius, float height, Swatch stone, int sides = 4) =>
        Lathe(sides, stone, (0, -height / 2), (radius, -height * 0.1f), (0, height / 2)).Faceted();

    public static Shape Spike(float radius, float length, Swatch metal) =>
        Sleeve(4, metal, (radius, 0), (0, length)).Smooth();

    /// <summary>A grip of this length under the guard, and its pommel.</summary>
    public static Shape Hilt(float length, Swatch binding, Swatch metal) =>
        Wrap(0.15f - length, 0.15f, binding, 0.055f) + Knob(0.11f - length, 0.09f, metal);

    /// <summary>A cross guard whose ends sweep up, or down when the sweep is negative.</summary>
    public static Shape Guard(float reach, float sweep, Swatch metal) =>
        Extrude(
            0.15f,
            metal,
            Outlines.Symmetric((0, 0.12f), (reach, 0.13f + sweep), (reach * 0.95f, 0.25f + sweep), (0.08f, 0.24f))
        );

    /// <summary>A flat ornament on both faces of something this thick.</summary>
    public static Shape Inlay(float thickness, Swatch swatch, params (float X, float Y)[] outline) =>
        Plate(swatch, outline).At(0, 0, thickness / 2).MirrorZ();

    public static Shape Lozenge(float width, float height, float thickness, Swatch swatch) =>
        Inlay(thickness, swatch, (0, -height / 2), (width / 2, 0), (0, height / 2), (-width / 2, 0));

    /// <summary>A skull of radius about 0.2 that looks along the edge.</summary>
    public static Shape Skull() => Tombs.Skull().Scale(2.7f).Turn(90);

    /// <summary>Two ribbons that trail from a haft.</summary>
    public static Shape Streamers(Swatch cloth) =>
        Plate(cloth, (0, 0), (-0.2f, -0.06f), (-0.34f, -0.3f), (-0.17f, -0.18f), (-0.14f, -0.38f), (0, -0.14f))
            .TwoSided();
}
