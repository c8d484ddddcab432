/*
 * Computes each picture from formulas on a point's distance and direction from the centre. Square
 * samples a picture into a texture, and the pictures shape their alpha with Within, which falls
 * from 1 at edge minus softness to 0 at the edge. Shapes should fade out before distance 1, where
 * the square ends.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>The particles' pictures, each a colour for every point from (-1, -1) to (1, 1).</summary>
static class FxPictures
{
    const int Size = 64;

    public static Texture Square(string name, Func<Vector2, Color> picture)
    {
        // Half a texel is added to sample at centres, so the 64 samples run evenly from -0.984 to
        // 0.984.
        var texture = Texture.Paint(
            name,
            Size,
            Size,
            (x, y) => picture(new Vector2(x + 0.5f, y + 0.5f) * 2 / Size - Vector2.One)
        );
        texture.Mipmaps = true;
        return texture;
    }

    /// <summary>A whirl of tongues, so that it reads as fire at any angle; it reddens towards its edge.</summary>
    public static Color Flame(Vector2 point)
    {
        // Adding the distance to the bearing twists the five tongues into a whirl. They reach from
        // 0.6 to 0.96.
        var tongue = Scalar.Wrap((Bearing(point) + point.Length() * 1.1f) * 5 / MathF.Tau, 1);
        var reach = point.Length() / (0.6f + 0.36f * MathF.Pow(MathF.Abs(2 * tongue - 1), 1.6f));
        return Color
            .Lerp(new Color(1, 0.62f, 0.3f), Color.White, Within(reach, 0.75f, 0.45f))
            .WithAlpha(Within(reach, 1, 0.18f));
    }

    public static Color Spark(Vector2 point)
    {
        // This sum is small along the axes and large between them, which makes four points; the
        // round glow fills the middle.
        var star = MathF.Sqrt(MathF.Abs(point.X)) + MathF.Sqrt(MathF.Abs(point.Y));
        return Color.White.WithAlpha(MathF.Max(Within(star, 1.05f, 0.25f), Within(point.Length(), 0.6f, 0.6f)));
    }

    public static Color Glow(Vector2 point) => Color.White.WithAlpha(MathF.Pow(Within(point.Length(), 1, 1), 1.5f));

    /// <summary>A billowing puff, lit from one side.</summary>
    public static Color Smoke(Vector2 point)
    {
        // The sine's absolute value gives six lobes, with radii from 0.76 to 0.96.
        var reach = point.Length() / (0.76f + 0.2f * MathF.Abs(MathF.Sin(Bearing(point) * 3)));
        var light = 0.78f + 0.22f * Within(Vector2.Distance(point, new Vector2(-0.2f, 0.25f)), 0.9f, 0.5f);
        return new Color(light, light, light, Within(reach, 1, 0.25f));
    }

    public static Color Bubble(Vector2 point)
    {
        // Alpha is 0.35 in the middle and rises to 1 at 0.8, like a thin film seen edge on.
        var skin = 1 - 0.65f * Within(point.Length(), 0.8f, 0.25f);
        var glint = Within(Vector2.Distance(point, new Vector2(-0.3f, 0.34f)), 0.26f, 0.1f);
        var light = 0.82f + 0.18f * glint;
        return new Color(light, light, light, MathF.Max(skin, glint) * Within(point.Length(), 0.95f, 0.08f));
    }

    /// <summary>
    /// The outer edge is sharp, from 0.91 to 0.97, and the inner one fades from 0.9 down to 0.6.
    /// </summary>
    public static Color Ring(Vector2 point) =>
        Color.White.WithAlpha(Within(point.Length(), 0.97f, 0.06f) * (1 - Within(point.Length(), 0.9f, 0.3f)));

    /// <summary>1 well inside the edge and 0 beyond it.</summary>
    public static float Within(float distance, float edge, float softness) =>
        Scalar.SmoothStep((edge - distance) / softness);

    /// <summary>
    /// The angle jumps by a full turn across the negative x axis, so callers multiply it by whole
    /// numbers to hide the seam.
    /// </summary>
    static float Bearing(Vector2 point) => MathF.Atan2(point.Y, point.X);
}
