using Qarn.Sim;

namespace Qarn.Client;

// The hexagons that the popups' small maps are tiled with.
public static partial class WallsPopup
{
    const int HexSide = 64;
    const float HexMiddle = 31.5f;
    const float HexRadius = 31;
    const float Cos30 = 0.8660254f;
    const float Tan30 = 0.5773503f;

    static Sprite? hexSprite;

    /// <summary>A white hexagon with its point up.</summary>
    public static Sprite HexSprite() => hexSprite ??= Sprite.Bitmap("Hexagon", HexSide, HexSide, HexPixel);

    /// <summary>A hexagon 2 s high round a centre, which takes taps only inside its shape.</summary>
    public static RectNode HexTile(
        RectNode parent,
        float cx,
        float cy,
        float s,
        Color fill,
        Color edge,
        float edgeW,
        float alpha
    )
    {
        var tile = Hexagon(parent, "Plot", edge, alpha).At(cx - s, cy - s, 2 * s, 2 * s);
        (tile.CatchesPointer, tile.HitAlpha) = (true, 0.5f);
        float inner = Math.Max(1, s - edgeW);
        Hexagon(tile, "Fill", fill, alpha).At(s - inner, s - inner, 2 * inner, 2 * inner);
        return tile;
    }

    /// <summary>Where a cell lies from the map's middle one, on a map of hexagons of size 1.</summary>
    public static Vector2 HexOffset(Hex hex, Hex middle)
    {
        var (across, down) = (hex.Q - middle.Q, hex.R - middle.R);
        return new Vector2(Root3 * (across + down / 2f), 1.5f * down);
    }

    static Image Hexagon(RectNode parent, string name, Color colour, float alpha)
    {
        var hexagon = Gui.Block(parent, colour, name);
        hexagon.Sprite = HexSprite();
        hexagon.Alpha *= alpha;
        return hexagon;
    }

    static Color HexPixel(int column, int row)
    {
        float across = Math.Abs(column - HexMiddle);
        float distance = Math.Max(across / Cos30, Math.Abs(row - HexMiddle) + across * Tan30);
        return new Color32(255, 255, 255, (byte)(Math.Clamp(HexRadius - distance + 0.5f, 0, 1) * 255));
    }
}
