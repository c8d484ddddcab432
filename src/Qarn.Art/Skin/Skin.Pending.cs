/*
 * Draws simple rounded plates for a handful of named buttons, frames and boxes. PlainPieces pairs
 * a name with a fill and a caption flag, PlainPiece turns that into a sliced sprite and a build
 * delegate, and PaintPlate draws the picture. The delegate runs later, against an empty root that
 * it sizes and fills.
 */
using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;
using SkiaSharp;

namespace Qarn.Art;

// Plain forms of the few pieces that the interface kit itself needs, until the painted ones replace them.
public static partial class Skin
{
    static IEnumerable<SkinPiece> PlainPieces() =>
        [
            PlainPiece("Button_02_Blue", "3D8BFF", captioned: true),
            PlainPiece("Button_02_OffWhite", "FFF7E8", captioned: true),
            PlainPiece("Button_02_Yellow", "F5B829", captioned: true),
            PlainPiece("Button_02_Red", "E9524A", captioned: true),
            PlainPiece("Button_02_Gray", "9AA0AE", captioned: true),
            PlainPiece("Button_02_Green", "4CBF56", captioned: true),
            PlainPiece("Label_Tapered_01_Yellow", "F5B829", captioned: true),
            PlainPiece("Popup_Box_02_DecoLine_Basic", "F6E9C9", captioned: false),
            PlainPiece("BasicFrame_Rectangle_04_Border_Ivory", "FFFBF0", captioned: false),
        ];

    static SkinPiece PlainPiece(string name, string fill, bool captioned)
    {
        // Made outside the delegate, so that copies of a piece share one sprite. The insets of 24
        // exceed the corner radius of 22, so slicing stretches the middle 16 of 64 and not the
        // round corners.
        var plate = Sprite.Vector(name, 64, 64, canvas => PaintPlate(canvas, SKColor.Parse(fill)), new Insets(24));
        return new SkinPiece(
            name,
            root =>
            {
                root.Size = new Vector2(240, 96);
                var back = new RectNode("Bg", root).Stretch().Add<Image>();
                (back.Sprite, back.Sliced, back.CatchesPointer) = (plate, true, false);
                if (!captioned)
                    return;
                var label = new RectNode("Text", root).Stretch(new Insets(12, 4)).Add<Label>();
                (label.Font, label.FontSize, label.Align) = (SkinFonts.WordsOutline, 36, Align.Center);
            }
        );
    }

    static void PaintPlate(SKCanvas canvas, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("633B37") };
        // The dark plate goes down first; the fill then leaves a rim of 3 at the top and sides and
        // 6 at the foot.
        canvas.DrawRoundRect(SKRect.Create(64, 64), 22, 22, paint);
        paint.Color = fill;
        canvas.DrawRoundRect(new SKRect(3, 3, 61, 58), 19, 19, paint);
    }
}
