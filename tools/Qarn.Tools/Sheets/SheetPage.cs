/*
 * Composes finished shots into one page and saves it as a picture. Save sizes the host's display
 * to the whole grid, builds a temporary canvas over it, has DrawCell fill each cell with picture,
 * thumbnail and caption, and destroys the canvas once the picture is saved. Place turns offsets
 * measured down from the top left into the canvas's own coordinates.
 */
using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Text;

namespace Qarn.Tools;

/// <summary>Lays a sheet's shots out in a labelled grid.</summary>
static class SheetPage
{
    const int CaptionHeight = 22;

    static readonly Color Backdrop = Color.Hex(0x4A3E38);
    static readonly Color Warning = Color.Hex(0xFF6050);

    public static void Save(HeadlessHost host, Sheet sheet, IReadOnlyList<Shot> shots, string path)
    {
        var step = new Vector2(sheet.CellWidth, sheet.CellHeight + CaptionHeight);
        // Rounds up, so that a last row that is only partly full still counts: 13 shots in 6
        // columns give 18 / 6 = 3 rows.
        var rows = (shots.Count + sheet.Columns - 1) / sheet.Columns;
        host.Display.Width = sheet.Columns * sheet.CellWidth;
        host.Display.Height = rows * (int)step.Y;

        var page = new ScreenCanvas(sheet.Name);
        new RectNode("Backdrop", page).Stretch().Add(new Image { Color = Backdrop });
        foreach (var (index, shot) in shots.Index())
            DrawCell(Place(page, new Vector2(index % sheet.Columns, index / sheet.Columns) * step, step), sheet, shot);
        host.SavePicture(path);
        // Removed at once, so that this page is not drawn into a later picture.
        page.DestroyNow();
    }

    static void DrawCell(RectNode cell, Sheet sheet, Shot shot)
    {
        var room = new Vector2(sheet.CellWidth, sheet.CellHeight);
        var size = SizeOf(shot.Picture);
        // Shrinks a picture that is too large and keeps its proportions, but never enlarges one.
        // In a cell of 320 by 320, a shot of 640 by 320 becomes 320 by 160 and sits 80 pixels
        // down.
        size *= MathF.Min(1, MathF.Min(room.X / size.X, room.Y / size.Y));
        Place(cell, Vector2.Round((room - size) / 2), size).Add(new TextureImage { Texture = shot.Picture });
        // Added after the main picture so that it lies on top, and left at its own size.
        if (shot.Thumbnail != null)
            Place(cell, Vector2.Zero, SizeOf(shot.Thumbnail)).Add(new TextureImage { Texture = shot.Thumbnail });

        var caption = new Label
        {
            Text = shot.Triangles > 0 ? $"{shot.Exhibit.Label} · {shot.Triangles}" : shot.Exhibit.Label,
            Color = shot.IsOverBudget ? Warning : Color.White,
            Align = Align.Center,
        };
        Place(cell, room with { X = 0 }, room with { Y = CaptionHeight }).Add(caption.AutoSize(9, 15).OneLine());
    }

    static Vector2 SizeOf(Texture picture) => new(picture.Width, picture.Height);

    /// <summary>
    /// Anchored positions count upwards, hence the change of sign: 342 pixels down becomes -342.
    /// </summary>
    static RectNode Place(RectNode parent, Vector2 fromTopLeft, Vector2 size) =>
        new("Cell", parent)
        {
            AnchorMin = Anchors.TopLeft,
            AnchorMax = Anchors.TopLeft,
            Pivot = Anchors.TopLeft,
            AnchoredPosition = fromTopLeft with { Y = -fromTopLeft.Y },
            Size = size,
        };
}
