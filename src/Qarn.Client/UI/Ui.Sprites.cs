namespace Qarn.Client;

public static partial class Ui
{
    const int SpriteSide = 128;
    const float SpriteMiddle = SpriteSide / 2f;
    const float RoundedRadius = 48;
    const float SoftReach = 56;

    /// <summary>A white rectangle with round corners, for slicing.</summary>
    public static Sprite Rounded => field ??= Mask("Rounded", byte.MaxValue, RoundedRadius, RoundedAlpha);

    /// <summary>A white disc.</summary>
    public static Sprite Circle => field ??= Mask("Circle", byte.MaxValue, 0, CircleAlpha);

    /// <summary>The edge of <see cref="Rounded"/> alone, for slicing: a frame that leaves what it rings clear.</summary>
    public static Sprite RoundedRing =>
        field ??= Mask("Rounded ring", byte.MaxValue, RoundedRadius, pixel => Band(RoundedAlpha, pixel, RoundedRadius));

    /// <summary>The edge of <see cref="Circle"/> alone.</summary>
    public static Sprite CircleRing =>
        field ??= Mask(
            "Circle ring",
            byte.MaxValue,
            0,
            pixel => Band(CircleAlpha, pixel, SpriteMiddle, CircleRingThickness)
        );

    /// <summary>A black core that fades out to all sides, for slicing into shadows.</summary>
    public static Sprite Soft => field ??= Mask("Soft", 0, SoftReach, SoftAlpha);

    static float RoundedAlpha(Vector2 pixel) =>
        Saturate(RoundedRadius + 0.5f - BeyondCore(pixel + new Vector2(0.5f), RoundedRadius));

    static float CircleAlpha(Vector2 pixel) =>
        Saturate(SpriteMiddle + 0.5f - BeyondCore(pixel + new Vector2(0.5f), SpriteMiddle));

    /// <summary>How thick, in the sprite's pixels, the rings are.</summary>
    const float RingThickness = 22;

    /// <summary>
    /// The circle's band is thinner: the circle grows to take in the corners of what it rings, and a band as thick as
    /// the sliced ring's would reach far over its neighbours.
    /// </summary>
    const float CircleRingThickness = 12;

    /// <summary>The width of the clear middle of <see cref="CircleRing"/>, as a share of the sprite's.</summary>
    public const float CircleRingHole = (SpriteMiddle - CircleRingThickness) / SpriteMiddle;

    /// <summary>A shape's alpha less that of the same shape drawn the ring's thickness further in.</summary>
    static float Band(Func<Vector2, float> shape, Vector2 pixel, float inset, float thickness = RingThickness) =>
        shape(pixel) - Saturate(inset - thickness + 0.5f - BeyondCore(pixel + new Vector2(0.5f), inset));

    static float SoftAlpha(Vector2 pixel) => MathF.Pow(Saturate(1 - BeyondCore(pixel, SoftReach) / SoftReach), 2);

    /// <summary>A point's distance from the square that lies so far inside the sprite's edges.</summary>
    static float BeyondCore(Vector2 point, float inset) =>
        Vector2.Distance(point, Vector2.Clamp(point, new Vector2(inset), new Vector2(SpriteSide - inset)));

    static float Saturate(float value) => Math.Clamp(value, 0, 1);

    static Sprite Mask(string name, byte grey, float border, Func<Vector2, float> alpha) =>
        Sprite.Bitmap(
            name,
            SpriteSide,
            SpriteSide,
            (column, row) => new Color32(grey, grey, grey, (byte)(byte.MaxValue * alpha(new Vector2(column, row)))),
            new Insets(border)
        );
}
