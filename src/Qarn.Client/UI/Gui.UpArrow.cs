/*
 * Draws the arrow pixel by pixel on first use and keeps the sprite. Each pixel's centre is tested
 * in shares of the side: white inside the shape, dark only inside the grown one, else clear.
 */
namespace Qarn.Client;

public static partial class Gui
{
    const int ArrowSide = 64;
    const float ArrowTip = 0.95f;
    const float ArrowNeck = 0.45f;
    const float ArrowFoot = 0.06f;
    const float ArrowFlare = 0.75f;
    const float ArrowHalfShaft = 0.11f;
    const float ArrowOutline = 0.06f;

    /// <summary>A white arrow with a dark outline, pointing up.</summary>
    public static Sprite UpArrow => field ??= Sprite.Bitmap("Up arrow", ArrowSide, ArrowSide, ArrowPixel);

    static Color ArrowPixel(int column, int row)
    {
        var point = new Vector2(column + 0.5f, row + 0.5f) / ArrowSide;
        if (InArrow(point, grown: 0))
            return Color.White;
        return InArrow(point, ArrowOutline) ? new Color32(30, 30, 31) : Color.Clear;
    }

    /// <summary>
    /// The head narrows towards the tip: ungrown, its half width is (0.95 - 0.45) * 0.75 = 0.375 at
    /// the neck, against 0.11 for the shaft.
    /// </summary>
    static bool InArrow(Vector2 point, float grown)
    {
        float fromAxis = Math.Abs(point.X - 0.5f);
        if (point.Y >= ArrowNeck - grown && point.Y <= ArrowTip + grown)
            return fromAxis <= (ArrowTip - point.Y) * ArrowFlare + grown;
        return point.Y >= ArrowFoot - grown && point.Y < ArrowNeck + grown && fromAxis <= ArrowHalfShaft + grown;
    }
}
