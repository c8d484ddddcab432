using Qarn.Engine.Assets;
using Qarn.Engine.Rendering;
using SkiaSharp;

namespace Qarn.Tools;

/// <summary>Lays a sheet's shots out in a labelled grid.</summary>
static class SheetPage
{
    const int CaptionHeight = 22;

    public static void Save(Sheet sheet, IReadOnlyList<Shot> shots, string path)
    {
        var rowHeight = sheet.CellHeight + CaptionHeight;
        var rows = (shots.Count + sheet.Columns - 1) / sheet.Columns;
        using var page = new SKBitmap(sheet.Columns * sheet.CellWidth, rows * rowHeight);
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(
            SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content/Fonts/Nunito-Bold.ttf"))
                ?? SKTypeface.Default,
            14
        );
        canvas.Clear(new SKColor(0xFF3A2E28));
        foreach (var (index, shot) in shots.Index())
        {
            var (x, y) = (index % sheet.Columns * sheet.CellWidth, index / sheet.Columns * rowHeight);
            Draw(canvas, shot.Picture, x, y);
            if (shot.Thumbnail != null)
                Draw(canvas, shot.Thumbnail, x, y);
            using var ink = new SKPaint { Color = shot.IsOverBudget ? SKColors.Red : SKColors.White };
            canvas.DrawText(
                $"{shot.Exhibit.Label}  {shot.Triangles}",
                x + 6,
                y + rowHeight - 6,
                SKTextAlign.Left,
                font,
                ink
            );
        }
        using var data = page.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    static void Draw(SKCanvas canvas, Texture picture, int x, int y)
    {
        using var image = SKImage.FromEncodedData(Png.Encode(picture));
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
    }
}
