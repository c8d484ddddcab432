/*
 * Builds the bars from a groove that they share and a fill in each bar's colour. Bar stacks the
 * groove, the fill and the caption in that order and hands the fill's node to the Slider.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;
using static Qarn.Art.PieceParts;

namespace Qarn.Art;

/// <summary>Bars: a glossy fill in a dark groove, under a caption.</summary>
static class SliderPieces
{
    const float Side = 36;

    // A sliver of fill has almost square corners, which would stick out of a rounder groove.
    const float Radius = 11;
    const float Wall = 3;

    /// <summary>
    /// The side borders are just wider than the corners, so even a short fill keeps its round ends.
    /// </summary>
    static readonly Insets Border = new(sides: Radius + 1, ends: Side / 2 - 1);
    /// <summary>
    /// Must stay below Border, which it reads while the static fields are set up in order; above
    /// it, the insets would still be zero.
    /// </summary>
    static readonly Sprite Groove = Inker.Plain("Slider groove", Side, Side, DrawGroove, Border);

    public static IEnumerable<SkinPiece> All() =>
        [Bar("Slider_01_Green", Green), Bar("Slider_01_Red", Red), Bar("Slider_01_Yellow", Gold)];

    static SkinPiece Bar(string name, Color colour)
    {
        var fill = Inker.Plain(name, Side, Side, () => DrawFill(colour), Border);
        return Piece(
            name,
            400,
            40,
            root =>
            {
                root.Part("Bg").Showing(Groove);
                // The area is inset by the groove's wall, so a full bar covers 394 of the 400 and
                // never hides the ink rim.
                root.Add<Slider>().Fill = root.Part("Fill Area", new Insets(Wall)).Part("Fill").Showing(fill);
                root.Caption(24, new Insets(sides: 8, ends: 1));
            }
        );
    }

    static Drawing DrawGroove() =>
        Plate(Side, Radius, 0, Ink)
        + Plate(Side, Radius, Wall, Walnut.Dark(0.25f)).Marked(Plate(Side, Radius, Wall, Walnut.Lit(0.1f)).Move(0, 4));

    /// <summary>
    /// Moving the main colour up by 6 leaves a darker foot. The gloss runs from x 8 to 28, across
    /// the stretching middle, so it lengthens with the bar.
    /// </summary>
    static Drawing DrawFill(Color colour) =>
        Plate(Side, Radius, 0, colour.Dark(0.22f))
            .Marked(Plate(Side, Radius, 0, colour).Move(0, -6) + Slab(8, 4, 20, 7, 3.5f, colour.Lit(0.5f)));
}
