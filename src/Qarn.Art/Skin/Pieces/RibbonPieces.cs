/*
 * Builds title ribbons, small tags and ruled lines. Banner, Pennant and Tag draw a strip of cloth,
 * slice it with Strip and put a caption over it, the last two through Lettered. RuledHeading and
 * Rule share Flourish, which prepares its two sprites once and returns an action that adds them to
 * a node. The caption's share of the height follows the cloth's front, so a change to a drawing
 * may need new shares.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;
using static Qarn.Art.PieceParts;

namespace Qarn.Art;

/// <summary>Ribbons, tags and rules that carry titles. Their ends keep their shape and scale with the height.</summary>
static class RibbonPieces
{
    /// <summary>
    /// The ends may grow to twice their drawn size, so they keep up with a taller ribbon.
    /// </summary>
    const float Growth = 2;

    static readonly Color Amber = Color.Hex(0xF7AE27);

    public static IEnumerable<SkinPiece> All() =>
        [
            Banner("Title_01_NoDeco_Tangerine", Orange),
            Banner("Title_01_NoDeco_LightBrown", Color.Hex(0xC48F5C)),
            Banner("Title_01_NoDeco_Navy", Navy),
            Pennant("Label_Tapered_01_Yellow", Amber),
            Tag("Label_Tapered_02_Blue", Blue),
            Tag("Label_Tapered_02_Green", Green),
            Tag("Label_Tapered_02_Plum", Purple),
            Tag("Label_Tapered_02_Red", Red),
            Tag("Label_Tapered_02_Yellow", Amber),
            RuledHeading("Title_LineDeco_01_s"),
            Rule("Title_LineDeco_02_s"),
        ];

    static SkinPiece Banner(string name, Color colour)
    {
        var cloth = Strip(name, 140, 100, () => FoldedBanner(colour));
        return Piece(
            name,
            656,
            115,
            root =>
            {
                root.Part("Bg").Showing(cloth, Growth);
                // The shares match the front of FoldedBanner, which runs from y 4 to 80 on a page
                // 100 high: counted from the bottom, that is 0.2 to 0.96. The text thus stays
                // clear of the tails below.
                root.Caption(52, new Insets(sides: 56, ends: 0)).Rect.Spanning(0, 0.2f, 1, 0.96f);
            }
        );
    }

    static SkinPiece Pennant(string name, Color colour) =>
        Lettered(name, Strip(name, 100, 62, () => SwallowTail(colour)), captionSize: 36, margin: 26);

    static SkinPiece Tag(string name, Color colour) =>
        Lettered(name, Strip(name, 60, 48, () => PointedTag(colour)), captionSize: 28, margin: 14);

    /// <summary>
    /// The piece is as high as its strip, so at its natural size the ends appear as drawn and only
    /// the length is stretched.
    /// </summary>
    static SkinPiece Lettered(string name, Sprite strip, float captionSize, float margin) =>
        Piece(
            name,
            300,
            strip.Size.Y,
            root =>
            {
                root.Part("Bg").Showing(strip, Growth);
                root.Caption(captionSize, new Insets(sides: margin, ends: 0)).Rect.Spanning(0, 0.16f, 1, 0.9f);
            }
        );

    static SkinPiece RuledHeading(string name)
    {
        var flourish = Flourish(name, Gold);
        return Piece(
            name,
            448,
            102,
            root =>
            {
                // The rule takes the lowest 0.36 and the caption starts at 0.3, so the two overlap
                // slightly.
                flourish(root.Part("LineDeco").Spanning(0, 0, 1, 0.36f));
                root.Caption(42, default).Rect.Spanning(0, 0.3f, 1, 0.95f);
            }
        );
    }

    static SkinPiece Rule(string name)
    {
        var flourish = Flourish(name, Tan);
        return Piece(name, 954, 40, root => flourish(root.Part("LineDeco")));
    }

    /// <summary>Two lines that taper away from a diamond.</summary>
    static Action<RectNode> Flourish(string name, Color colour)
    {
        // The lines stop at x 46 and 54, which leaves a gap of 8 for the diamond. The gap widens
        // with the piece: at 954 wide it is about 76, round a diamond 18 across.
        var lines = Inker.Plain(name, 100, 40, () => Patch("M0 20L44 17.5L46 20L44 22.5Z", colour).Paired());
        var diamond = Inker.Plain(name, 40, 40, () => Blunt("M20 11L29 20L20 29L11 20Z", 1.5f, colour).Flat());
        return part =>
        {
            // The lines must stretch to any width, so the aspect that Showing keeps is turned off
            // here. Showing has just added the image, so Get finds one. The diamond is a separate
            // sprite and keeps its shape.
            part.Part("Lines").Showing(lines).Get<Image>()!.KeepAspect = false;
            part.Part("Diamond").Showing(diamond);
        };
    }

    /// <summary>
    /// Leaves a middle only 4 wide and 2 high to stretch. A page of 140 by 100 has borders of 68
    /// and 49, so the whole of each shaped end lies inside them.
    /// </summary>
    static Sprite Strip(string name, float width, float height, Func<Drawing> draw) =>
        Inker.Plain(name, width, height, draw, new Insets(sides: width / 2 - 2, ends: height / 2 - 1));

    static Drawing FoldedBanner(Color colour)
    {
        // The tail comes with the dark triangle of its fold, and both go under the front, which
        // hides their inner edges.
        var tail =
            Cloth("M5 28H62V95H5L20 61Z", colour.Dark(0.22f)) + Cloth("M38 78H62V95Z", colour.Dark(0.6f), hem: 0);
        var stitches = Line("M44 15H96M44 66H96", 1.8f, colour.Lit(0.55f));
        // Mirroring happens about x 50 but this page is 140 wide, so the copy is moved by 40: the
        // outer edge at 5 lands at 135.
        return tail + tail.Flip().Move(40, 0) + Cloth("M44 4H96Q104 4 104 12V80H36V12Q36 4 44 4Z", colour) + stitches;
    }

    static Drawing SwallowTail(Color colour) => Cloth("M4 4H96L82 31L96 58H4L18 31Z", colour);

    static Drawing PointedTag(Color colour) => Cloth("M16 4H44L56 24L44 44H16L4 24Z", colour, hem: 4);

    /// <summary>An inked strip with a lit top edge and a darker hem.</summary>
    static Drawing Cloth(string path, Color colour, float hem = 6) =>
        Line(path, 6.5f, Ink)
        + Patch(path, colour.Dark(0.25f))
            .Marked(Patch(path, colour.Lit(0.18f)).FadingTo(colour).Move(0, -hem))
            .Marked(Patch(path, colour.Lit(0.55f)).Without(Patch(path, colour).Move(0, hem / 2)));
}
