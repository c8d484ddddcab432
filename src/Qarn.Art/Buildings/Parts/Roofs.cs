using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Roofs in a realm's colour. Each sits on the top of its walls at y = 0.</summary>
static class Roofs
{
    const float Overhang = 0.13f;
    const float TileThickness = 0.05f;
    const float TileWidth = 0.32f;
    const float CourseLength = 0.24f;

    /// <summary>How far the ends of a ridge sweep up.</summary>
    const float Swoop = 0.055f;

    /// <summary>A tiled roof with its ridge along z, over walls of this width and depth.</summary>
    public static Shape GableRoof(float width, float depth, float rise, Livery livery, Swatch gable)
    {
        var length = depth + Overhang;
        var pitch = MathF.Atan2(rise, width / 2);
        var run = width / 2 / MathF.Cos(pitch) + Overhang;
        var bargeboard = Box(run + 0.03f, 0.1f, 0.06f, DarkWood).At(run / 2, -0.015f, length / 2);
        var slope = (Tiles(run, length, livery) + bargeboard.MirrorZ()).Roll(-float.RadiansToDegrees(pitch)).Up(rise);
        var end = length / 2 + 0.07f;
        var ridge = Tube(5, Wood, (P(0, 0, -end), 0.06f), (P(0, 0, 0), 0.05f), (P(0, 0, end), 0.06f));
        var roof = (slope.Around(2) + ridge.Up(rise + 0.06f)).Warp(point =>
            point + P(0, Swoop * (MathF.Pow(2 * point.Z / length, 2) - 0.4f), 0)
        );
        return roof + Hull(gable, [.. Gable(depth / 2), .. Gable(-depth / 2)]).Tone(0.9f);

        Vector3[] Gable(float z) => [P(-width / 2, 0, z), P(width / 2, 0, z), P(0, rise, z)];
    }

    /// <summary>One tiled slope that is highest at z = 0 and falls towards +z.</summary>
    public static Shape LeanTo(float width, float run, Livery livery) => Tiles(run, width, livery).Roll(-24).Turn(-90);

    /// <summary>A pointed roof in flared courses, with a golden knob.</summary>
    public static Shape Spire(float radius, float height, Livery livery, int sides = 8)
    {
        Shape Course(Swatch swatch, float foot, float footRadius, float top, float topRadius) =>
            Sleeve(
                    sides,
                    swatch,
                    (radius * footRadius, height * foot - 0.035f),
                    (radius * footRadius, height * foot),
                    (radius * topRadius, height * top)
                )
                .Crease(48);

        return Course(livery.Main, 0, 1, 0.28f, 0.62f)
            + Course(livery.Pale, 0.26f, 0.7f, 0.58f, 0.32f)
            + Course(livery.Main, 0.56f, 0.39f, 1, 0)
            + Lathe(4, Gold, (0, -0.07f), (0.05f, 0), (0, 0.09f)).Smooth().Up(height);
    }

    /// <summary>Striped canvas that falls from z = 0 towards +z and ends in scallops.</summary>
    public static Shape Awning(float width, float reach, Swatch colour, int stripes = 5)
    {
        var stripe = width / stripes;
        var fall = reach * 0.42f;
        Shape Stripe(Swatch swatch) =>
            Cloth(1, 2, swatch, (u, v) => P((u - 0.5f) * stripe, -fall * MathF.Pow(1 - v, 1.5f), reach * (1 - v)))
            + Plate(swatch, Outlines.Arc(stripe / 2, 180, 360, 3)).TwoSided().At(0, -fall, reach);

        return Shape.Many(
            stripes,
            index => Stripe(index % 2 == 0 ? colour : Linen).Tone(0.85f).At((index + 0.5f) * stripe - width / 2, 0, 0)
        );
    }

    /// <summary>Level courses of tiles that run from x = 0 to +x, their joints staggered.</summary>
    static Shape Tiles(float run, float length, Livery livery)
    {
        var chance = new Chance((int)(run * 100));
        var courses = Math.Max(2, (int)MathF.Round(run / CourseLength));
        var step = run / courses;
        Shape Tile(int course, float z, float width) =>
            Box(step * 1.12f, TileThickness, width, chance.Between(0, 1) < 0.35f ? livery.Pale : livery.Main)
                .Without((_, normal) => normal.Y < -0.5f || normal.X < -0.5f)
                .Roll(8 + chance.Spread(2.5f))
                .At((course + 0.48f) * step + chance.Spread(0.012f), 0.01f, z);

        return Shape.Many(
            courses,
            course =>
            {
                var count = Math.Max(1, (int)(length / TileWidth)) + course % 2;
                return Shape.Many(
                    count,
                    index => Tile(course, length * ((index + 0.5f) / count - 0.5f), length / count)
                );
            }
        );
    }
}
