using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// A square place in a popup that shows a unit, an item or a hero. Its layers are drawn from back to front, at offsets
/// from its top left corner.
/// </summary>
public readonly record struct ItemTile(RectNode Box, float X, float Y, float Side)
{
    /// <summary>The opacity of a picture whose subject is busy.</summary>
    public const float Dimmed = 0.45f;

    /// <summary>The gold rim of a selected tile; draw it before the frame.</summary>
    public void Ring(float margin) =>
        Pk.Piece(Box, Frames.Yellow, X - margin, Y - margin, Side + 2 * margin, Side + 2 * margin);

    public RectNode Frame(string piece) => Pk.Piece(Box, piece, X, Y, Side, Side);

    public RectNode Empty(float alpha) => Frame(Frames.Gray).Fade(alpha);

    public Image Unit(PawnDef? unit, float inset = 4, bool shadow = false) =>
        Pk.Unit(Box, unit, X + inset, Y + inset, Side - 2 * inset, Side - 2 * inset, shadow);

    /// <summary>A unit in the frame of its line. Returns the frame, to carry the tap and the tip.</summary>
    public RectNode FramedUnit(PawnDef? unit, float inset = 4)
    {
        var frame = Frame(Pk.LineFrame(unit?.Type ?? 0));
        Unit(unit, inset);
        return frame;
    }

    public void Icon(string name, float dx, float dy, float side) => Pk.Img(Box, name, X + dx, Y + dy, side, side);

    /// <summary>White outlined figures over the picture.</summary>
    public void Figure(string text, float dx, float dy, float w, float h, float size, Align align = Align.Left) =>
        Pk.Text(Box, text, X + dx, Y + dy, w, h, size, Pk.White, align, outline: true, numbers: true);

    /// <summary>White outlined words over the picture.</summary>
    public void Caption(string text, float dx, float dy, float w, float h, float size) =>
        Pk.Text(Box, text, X + dx, Y + dy, w, h, size, Pk.White, Align.Center, outline: true);

    public void Level(int level) => Figure($"Lv.{level}", 0, Side - 32, Side, 32, 22, Align.Center);

    /// <summary>A word on a coloured ribbon.</summary>
    public void Tag(string piece, string word, float dx, float dy, float w, float h, float size)
    {
        Pk.Piece(Box, piece, X + dx, Y + dy, w, h);
        Caption(word, dx, dy, w, h, size);
    }
}
