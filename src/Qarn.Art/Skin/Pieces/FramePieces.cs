/*
 * Builds the frames by drawing small square pages and slicing them, so that corners keep their
 * shape while the middle stretches. Sliced makes such a sprite, and Frame wraps one in a piece
 * with a lone background; SkillFrame and Reward add slots for a picture. The drawings are stacks
 * of Plate, Slab and Rim, each inset a little further than the last. Blanks gives bare sprites,
 * not pieces.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;
using static Qarn.Art.PieceParts;

namespace Qarn.Art;

/// <summary>Parchment boxes, the panels inside them, and the frames of items.</summary>
static class FramePieces
{
    /// <summary>
    /// The sides are the sizes of the drawn pages, not of the pieces: Frame gives a piece 160 by
    /// 160 whatever its page. Insets in the drawings below are measured against them.
    /// </summary>
    const float BoxSide = 128;
    const float BoxRadius = 36;
    const float PanelSide = 48;
    const float PanelRadius = 16;
    const float TileSide = 64;
    const float TileRadius = 18;

    // Middle tones, on which both dark and white text read.
    // csharpier-ignore
    static readonly (string Name, uint Colour)[] ItemColours =
    [
        ("Blue",   0x6FAEE8),
        ("Brown",  0xC59468),
        ("Gray",   0xB0ACA8),
        ("Green",  0x7DBF62),
        ("Plum",   0xB78BDB),
        ("Red",    0xEB8274),
        ("Yellow", 0xEDB445),
    ];

    /// <summary>
    /// The names in ItemColours become the ends of piece names, as in ItemFrame_01_Normal_Blue, so
    /// renaming an entry renames its piece.
    /// </summary>
    public static IEnumerable<SkinPiece> All() =>
        [
            Frame("Popup_Box_01_Basic", BoxSide, WoodenBox),
            Frame("Popup_Box_02_DecoLine_Basic", BoxSide, () => WoodenBox() + DecoLine() + CornerCaps()),
            Frame("BasicFrame_Rectangle_04_Border_Ivory", PanelSide, () => Panel(Ivory, Tan)),
            Frame("BasicFrame_Rectangle_04_Border_Beige", PanelSide, () => Panel(Color.Hex(0xF2E1BC), Tan.Dark(0.06f))),
            .. ItemColours.Select(item =>
                Frame($"ItemFrame_01_Normal_{item.Name}", TileSide, () => Tile(Color.Hex(item.Colour)))
            ),
            Medallion("BasicFrame_Circle_H96_Border"),
            SkillFrame("SkillFrame_01"),
            Reward("GetItem_Reward"),
        ];

    /// <summary>White plates that the screens tint.</summary>
    public static IEnumerable<Sprite> Blanks() =>
        [
            Sliced("BasicFrame_Rectangle_01~04_White_Bg", PanelSide, () => Plate(PanelSide, PanelRadius, 0, White)),
            Sliced(
                "BasicFrame_Rectangle_01~04_White_Border1",
                PanelSide,
                () => Rim(PanelSide, PanelRadius, 0, 3, White)
            ),
            Sliced("ResourceBar_Bg", 56, () => Plate(56, 24, 0, Color.Gray) + Plate(56, 24, 2.5f, White)),
            Inker.Plain("ProfileFrame_01_White_Bg", 100, 100, () => Dot(50, 50, 47, White)),
            Inker.Plain("ProfileFrame_01_White_Border_l", 100, 100, () => Hoop(50, 50, 44, 7, White)),
        ];

    /// <summary>
    /// The border leaves a middle of 4 by 4 to stretch: 22 on each side of a 48 page, 62 on a 128
    /// one. Whatever must not be distorted has to lie within that border, as the corner caps do,
    /// which end at 52.
    /// </summary>
    static Sprite Sliced(string name, float side, Func<Drawing> draw) =>
        Inker.Plain(name, side, side, draw, new Insets(side / 2 - 2));

    static SkinPiece Frame(string name, float side, Func<Drawing> draw)
    {
        var sprite = Sliced(name, side, draw);
        return Piece(name, 160, 160, root => root.Part("Bg").Showing(sprite));
    }

    static SkinPiece Medallion(string name)
    {
        var disc = Inker.Plain(name, 96, 96, () => Disc(48, 48, 45, Oak) + Dot(48, 48, 40, Parchment).FadingTo(Cream));
        return Piece(name, 96, 96, root => root.Part("Bg").Showing(disc));
    }

    static SkinPiece SkillFrame(string name)
    {
        // Both rims have the same measures, so the gold one covers the oak one exactly when it is
        // shown.
        var (rim, focus) = (Sliced(name, TileSide, () => SkillRim(Oak)), Sliced(name, TileSide, () => SkillRim(Gold)));
        return Piece(
            name,
            140,
            140,
            root =>
            {
                // The rim is wide enough to hide the square corners of the colour under it.
                var normal = root.Part("Normal");
                // The inset of 8 puts the edge of the picture under the rim, which is 13 wide. The
                // rim must be added after it to lie on top.
                normal.Part("Bg(Mask)", new Insets(8)).Part("Skill").Showing(Vacant);
                normal.Part("Border").Showing(rim);
                // Starts hidden; turning this node on marks the frame as chosen.
                root.Part("Focus").Showing(focus).Active = false;
            }
        );
    }

    static SkinPiece Reward(string name)
    {
        var tile = Sliced(name, TileSide, () => Tile(Color.Hex(0xF3D9A0)));
        return Piece(
            name,
            170,
            170,
            root =>
            {
                root.Part("Bg").Showing(tile, growth: 1.4f);
                // Made directly and not with Part, because it has a fixed size of 112 and does not
                // span its parent.
                var icon = new RectNode("Icon", root).Showing(Vacant);
                icon.Size = new(112);
                // Spanning replaces the full anchors that Caption sets, which leaves a band of
                // 0.28 × 170 = 47.6 near the foot for the text.
                root.Caption(38, new Insets(sides: 10, ends: 0)).Rect.Spanning(0, 0.05f, 1, 0.33f);
            }
        );
    }

    /// <summary>
    /// Offsets between layers give the wood its light and shade: 2.5 of Pine shows along the top,
    /// and Leather shows from y 121 to 124.5 at the foot. The parchment is shifted down by 3.5 in
    /// the same way, so a Tan shadow falls under the upper edge.
    /// </summary>
    static Drawing WoodenBox() =>
        Plate(BoxSide, BoxRadius, 0, Ink)
        + Plate(BoxSide, BoxRadius, 3.5f, Pine)
            .Marked(Plate(BoxSide, BoxRadius, 3.5f, Leather).Move(0, 2.5f))
            .Marked(Slab(3.5f, 6, 121, 115, 32, Oak))
        + Plate(BoxSide, BoxRadius, 12, Walnut)
        + Plate(BoxSide, BoxRadius, 14, Tan).Marked(Plate(BoxSide, BoxRadius, 14, Parchment).Move(0, 3.5f));

    static Drawing DecoLine() => Rim(BoxSide, BoxRadius, 21, 2, Tan.WithAlpha(0.45f));

    static Drawing CornerCaps()
    {
        var cap = Rod("M9 46V36A27 27 0 0 1 36 9H46", 12, Gold) + Dot(9, 44, 2.2f, Leather) + Dot(44, 9, 2.2f, Leather);
        // Flip mirrors about the middle of the standard page, not of this box. The shift makes up
        // the difference, so x becomes 128 - x and a stud at 9 lands at 119.
        const float Shift = BoxSide - 2 * Drawing.Middle;
        var upper = cap + cap.Flip().Move(Shift, 0);
        return upper + upper.Scale(1, -1).Move(0, Shift);
    }

    /// <summary>
    /// The paper is 43 wide but only 41 high, so the line shows 2.5 at the sides and top and 4.5 at
    /// the foot.
    /// </summary>
    static Drawing Panel(Color paper, Color line) =>
        Plate(PanelSide, PanelRadius, 0, line) + Slab(2.5f, 2.5f, 43, 41, 13.5f, paper).Flat();

    /// <summary>
    /// The light face ends at y 58 and the dark plate under it at y 61.5, which leaves a lip of
    /// 3.5. The inner field has a shade of 3 along its top, so it looks sunken.
    /// </summary>
    static Drawing Tile(Color colour) =>
        Plate(TileSide, TileRadius, 0, Color.Lerp(colour.Dark(0.7f), Ink, 0.5f))
        + Plate(TileSide, TileRadius, 2.5f, colour.Dark(0.3f))
        + Slab(2.5f, 2.5f, 59, 55.5f, 15.5f, colour.Lit(0.5f)).Flat()
        + Slab(6, 6, 52, 49, 12, colour.Dark(0.14f)).Flat().Marked(Slab(6, 9, 52, 49, 12, colour));

    /// <summary>
    /// From the outside in: 3 of ink, 2.5 of light, 5.5 of colour and 2 of ink, 13 in all.
    /// </summary>
    static Drawing SkillRim(Color colour) =>
        Rim(TileSide, 22, 0, 13, Ink) + Rim(TileSide, 22, 3, 8, colour) + Rim(TileSide, 22, 3, 2.5f, colour.Lit(0.45f));

    /// <summary>
    /// Cuts a smaller plate out of a larger one, so the middle stays clear. Plate reduces the
    /// radius with the inset, which keeps the band even round the corners.
    /// </summary>
    static Drawing Rim(float side, float radius, float inset, float width, Color colour) =>
        Plate(side, radius, inset, colour).Without(Plate(side, radius, inset + width, colour));
}
