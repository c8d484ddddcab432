/*
 * Describes the buttons and the tab as pieces that build their nodes on demand. The factory
 * methods draw their sprites first and capture them, so each run of a piece's build action reuses
 * the same ones. Dress is the shared step for buttons: it adds the background, then a caption over
 * it, and returns the label for further styling. Coloured faces come from Cushion through Face and
 * can be stretched, while the round close button keeps its shape.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;
using static Qarn.Art.PieceParts;

namespace Qarn.Art;

/// <summary>Thick rounded buttons with a darker lip and a highlight.</summary>
static class ButtonPieces
{
    const float FaceWidth = 56;
    const float FaceHeight = 72;
    /// <summary>
    /// Lets the border of a face grow by a fifth on a tall button: the top and bottom borders of 34
    /// become 40.8 each, which still fits the 96 of a worded button.
    /// </summary>
    const float Growth = 1.2f;
    const float CaptionSize = 36;

    static readonly Color Amber = Color.Hex(0xFBB829);

    // The border takes nearly all the height, so lip and corners shrink with a low button.
    static readonly Insets FaceBorder = new(sides: 26, ends: 34);
    /// <summary>
    /// The larger bottom inset lifts the caption by (8 - 2) / 2 = 3, which centres it on the face
    /// and not on the lip below.
    /// </summary>
    static readonly Insets CaptionInsets = new(Left: 12, Right: 12, Top: 2, Bottom: 8);

    public static IEnumerable<SkinPiece> All() =>
        [
            Worded("Button_02_Blue", Blue),
            Worded("Button_02_Brown", Color.Hex(0xB47B52)),
            Worded("Button_02_Gray", Color.Hex(0x9EA3AE)),
            Worded("Button_02_Green", Green),
            Worded("Button_02_Orange", Orange),
            Worded("Button_02_Red", Red),
            Worded("Button_02_Yellow", Amber),
            Worded("Button_01_Blue", Color.Hex(0x3FA9F0)),
            Pale("Button_02_OffWhite"),
            Signed("Button_Plus", Green, () => SignIcons.Plus(White)),
            Signed("Button_Minus", Red, () => SignIcons.Minus(White)),
            Signed("ArrowButton_01_Next", Amber, () => SignIcons.Chevron(White)),
            Signed("ArrowButton_01_Prev", Amber, () => SignIcons.Chevron(White).Flip()),
            Close("Button_Close_Circle_01"),
            Tab("Tab_01"),
        ];

    static SkinPiece Worded(string name, Color colour)
    {
        var face = Face(name, colour);
        return Piece(name, 240, 96, root => Dress(root, face));
    }

    static SkinPiece Pale(string name)
    {
        var face = Face(name, Color.Hex(0xF7EBD0));
        return Piece(
            name,
            240,
            96,
            root =>
            {
                // Dress comes first because it sets the outlined font and white text that this
                // then replaces; white would be lost on so pale a face.
                var caption = Dress(root, face);
                (caption.Font, caption.Color) = (SkinFonts.Words, Walnut);
            }
        );
    }

    static SkinPiece Signed(string name, Color colour, Func<Drawing> draw)
    {
        var (face, sign) = (Face(name, colour), Inker.Illustration(name, 56, 56, draw));
        return Piece(
            name,
            76,
            78,
            root =>
            {
                Dress(root, face);
                // Takes 58 percent of each side, about 44 by 45. The middle lies at 0.53 of the
                // height, a little high to allow for the lip.
                root.Part("Icon").Spanning(0.21f, 0.24f, 0.79f, 0.82f).Showing(sign);
            }
        );
    }

    static SkinPiece Close(string name)
    {
        var face = Inker.Plain(name, 103, 105, RoundCross);
        return Piece(name, 103, 105, root => Dress(root, face));
    }

    static SkinPiece Tab(string name)
    {
        // The bottom border is 0, so extra height stretches the plain lower board, while the top
        // 64 keep the rounded corners and the gold studs, which end at y 48.5.
        var board = Inker.Plain(name, 196, 132, TabBoard, new Insets(Left: 40, Right: 40, Top: 64, Bottom: 0));
        return Piece(
            name,
            196,
            132,
            root =>
            {
                var normal = root.Part("Normal");
                normal.Part("Bg").Showing(board);
                // The insets leave a square of 84 by 84 at the designed size. It starts at y 8,
                // above the board's edge at y 26, so the icon stands out over the top.
                normal.Part("Icon", new Insets(Left: 56, Right: 56, Top: 8, Bottom: 40)).Showing(Vacant);
            }
        );
    }

    static Label Dress(RectNode root, Sprite face)
    {
        root.Part("Bg").Showing(face, Growth);
        return root.Caption(CaptionSize, CaptionInsets);
    }

    static Sprite Face(string name, Color colour) =>
        Inker.Plain(name, FaceWidth, FaceHeight, () => Cushion(colour).Flat(), FaceBorder);

    /// <summary>
    /// Each layer leaves a strip of the one below in view. The lip ends at y 68.5 and the face at y
    /// 61, so 7.5 of lip shows; the mark on the face starts 3.5 lower than the face does, which
    /// leaves a bright top edge. The outer radius is 16 + 3, to stay concentric with the inner
    /// ones.
    /// </summary>
    static Drawing Cushion(Color colour) =>
        Slab(0, 0, FaceWidth, FaceHeight, 19, Ink)
        + Slab(3, 3, 50, 65.5f, 16, colour.Dark(0.36f))
        + Slab(3, 3, 50, 58, 16, colour.Lit(0.55f))
            .Marked(Slab(3, 6.5f, 50, 60, 16, colour.Lit(0.2f)).FadingTo(colour.Dark(0.07f)))
        + Line("M10 20Q11 12 19 11", 4, Gleam);

    /// <summary>
    /// The cross is stroked twice. The ink is 7 wider than the white and lies 1 lower, so it shows
    /// 3.5 at the sides, 2.5 above and 4.5 below.
    /// </summary>
    static Drawing RoundCross() =>
        Dot(51.5f, 55, 44, Ink)
        + Dot(51.5f, 50, 44, Ink)
        + Dot(51.5f, 55, 40, Red.Dark(0.4f))
        + Dot(51.5f, 49, 39.5f, Red.Lit(0.5f)).Marked(Dot(51.5f, 53, 40, Red.Lit(0.15f)).FadingTo(Red.Dark(0.08f)))
        + Line("M22 38Q26 25 38 20", 4.5f, Gleam)
        + Line("M38 37L65 64M65 37L38 64", 19, Ink)
        + Line("M38 36L65 63M65 36L38 63", 12, White);

    // The board runs off the foot of its page, as the tabs stand on the screen's edge.
    static Drawing TabBoard() =>
        (
            Slab(0, 26, 196, 140, 28, Ink)
            + Slab(4, 30, 188, 140, 24, Pine).Marked(Slab(4, 34, 188, 140, 24, Oak))
            + Slab(13, 41, 170, 110, 16, Walnut.Dark(0.2f)).Marked(Slab(13, 45, 170, 100, 16, Leather).FadingTo(Walnut))
        ).Flat()
        + Disc(17, 44, 4.5f, Gold)
        + Disc(179, 44, 4.5f, Gold);
}
