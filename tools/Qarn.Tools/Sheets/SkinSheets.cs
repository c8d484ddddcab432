/*
 * Photographs the interface's parts by drawing each on a small canvas of its own. The exhibit
 * methods each supply a drawing action, OnPaper wraps it in a flat exhibit, and Photograph runs it
 * when that exhibit's picture is asked for. Cell sizes are shared between the drawing actions and
 * Grid, so a picture comes out as large as the cell that will hold it. Photograph works on the
 * current host's display and changes its size, so exhibits have to be drawn one after another.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Client;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Text;

namespace Qarn.Tools;

/// <summary>The interface's pieces, large and small with dark and white text, and its sprites at 96 and 20 pixels.</summary>
static class SkinSheets
{
    static readonly Vector2 PieceCell = new(380, 150);
    static readonly Vector2 SpriteCell = new(160, 104);
    static readonly Vector2 PictureCell = new(680, 290);
    static readonly Vector2 WidgetCell = new(1000, 130);
    static readonly Color Paper = Color.Hex(0xFFF6E0);

    /// <summary>
    /// Except leaves the icons to their own sheet. Large sprites appear both among the sprites and,
    /// at a bigger size, among the pictures.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        [
            Grid("skin-pieces", PieceCell, columns: 5, Skin.Pieces().Select(piece => PieceExhibit(piece.Name))),
            Grid("skin-sprites", SpriteCell, columns: 12, Skin.Sprites().Except(Skin.Icons()).Select(SpriteExhibit)),
            Grid("skin-icons", SpriteCell, columns: 12, Skin.Icons().Select(SpriteExhibit)),
            Grid("skin-pictures", PictureCell, columns: 2, Skin.Sprites().Where(IsLarge).Select(PictureExhibit)),
            Grid(
                "skin-widgets",
                WidgetCell,
                columns: 2,
                [.. Enum.GetValues<ButtonStyle>().Select(ButtonsExhibit), .. Widgets()]
            ),
        ];

    /// <summary>A style's code-drawn button, its pack button, a low one of a given width, and a disabled one.</summary>
    static Exhibit ButtonsExhibit(ButtonStyle style) =>
        OnPaper(
            style.ToString(),
            WidgetCell,
            page =>
            {
                // A margin of 8 on each side leaves the row 984 by 114 pixels.
                var row = Gui.TopLeft(Ui.Rect(page, "Row"), 8, 8, WidgetCell.X - 16, WidgetCell.Y - 16);
                Ui.HStack(row, spacing: 14);
                Ui.Button(row, style.ToString(), "castle", style, null);
                Gui.Button(row, style.ToString(), style, null);
                Gui.Button(row, "Low and wide", style, null, height: 60, width: 220);
                Gui.Button(row, "Off", style, null).Interactable = false;
                // The picture is taken as soon as this action returns, so the stack must have
                // placed its buttons by now.
                row.LayOutNow();
            }
        );

    static IEnumerable<Exhibit> Widgets() =>
        [
            OnPaper(
                "Editor rows",
                WidgetCell,
                page =>
                {
                    var panel = Ed.Panel(page);
                    Ui.Fill(panel, margin: 4);
                    Ui.VStack(panel, spacing: 2, padding: 2);
                    Ed.Stepper(Ed.Row(panel, "Size"), "1.25", null, null, farPrev: () => { }, farNext: () => { });
                    var tabs = Ed.Row(panel, "Tabs");
                    Ed.Tab(tabs, "World", on: true, null);
                    Ed.Tab(tabs, "Field", on: false, null);
                    Ed.Button(tabs, "Save", ButtonStyle.Go, null);
                    Ed.Dot(tabs, Ed.Good);
                    // As with the row of buttons, the nested rows need their places before the
                    // picture is taken.
                    panel.Rect.LayOutNow();
                }
            ),
            OnPaper(
                "Field, tick boxes, arrow and picture",
                WidgetCell,
                page =>
                {
                    // These widgets are placed by hand in a row 78 high: the field ends at 428,
                    // and the rest start at 440, 526, 612 and 698.
                    Gui.TopLeft(Gui.Field(page, "Type a name", null, limit: 20).Rect, 8, 8, 420, 78);
                    Gui.TopLeft(Gui.TickBox(page, "3"), 440, 8, 78, 78);
                    Gui.TopLeft(Gui.TickBox(page, null), 526, 8, 78, 78);
                    Gui.Block(page, Color.White).At(612, 8, 78, 78).Sprite = Gui.UpArrow;
                    Gui.Picture(page, "Economy_Coin_02_Gold", 78).At(698, 8, 78, 78);
                }
            ),
        ];

    /// <summary>
    /// A sprite wider than its 160-pixel cell counts as large; height plays no part.
    /// </summary>
    static bool IsLarge(Sprite sprite) => sprite.Size.X > SpriteCell.X;

    static Sheet Grid(string name, Vector2 cell, int columns, IEnumerable<Exhibit> exhibits) =>
        new(name, exhibits)
        {
            Columns = columns,
            CellWidth = (int)cell.X,
            CellHeight = (int)cell.Y,
        };

    static Exhibit PieceExhibit(string name) =>
        OnPaper(
            name,
            PieceCell,
            page =>
            {
                var large = Gui.Spawn(name, page);
                // A piece that is as wide as it is high is taken for a frame and shown taller. Any
                // other keeps its own height up to 96, so one of 300 by 120 is shown at 260 by 96.
                var isFrame = large.Size.X == large.Size.Y;
                ShowPiece(Gui.TopLeft(large, 8, 8, 260, isFrame ? 134 : Math.Min(large.Size.Y, 96)));
                ShowPiece(Gui.TopLeft(Gui.Spawn(name, page), 276, 8, 96, isFrame ? 84 : 30));
                // The smallest copy has no room for words, so its empty caption keeps the sample
                // text off it.
                ShowPiece(Gui.TopLeft(Gui.Spawn(name, page), 276, 104, 38, 34), caption: "");
            }
        );

    static void ShowPiece(RectNode piece, string caption = "Qarn")
    {
        // Only a piece with a slider is touched; at 0.6 both its filled and its empty part can be
        // seen.
        piece.GetBelow<Slider>()?.Value = 0.6f;
        // The order of these tests matters, because SetText also writes the caption. Close buttons
        // and pieces with an icon stop before it and keep their look. A piece with a text of its
        // own takes the caption there and is done, and only one without falls through to the
        // two-colour sample below.
        if (
            piece.Name.Contains("Close")
            || piece.Find("Icon") != null
            || Gui.SetText(piece, caption) != null
            || caption == ""
        )
            return;
        Ui.Fill(Gui.Text(piece, "Dark\n<color=#FFFFFF>White</color>", 22, GuiPack.Ink, Align.Center));
    }

    static Exhibit SpriteExhibit(Sprite sprite) =>
        OnPaper(
            sprite.Name,
            SpriteCell,
            page =>
            {
                // A dark patch for the lower small copy, which sits 5 pixels inside it on each
                // side. It is drawn first so that it stays behind, while the upper small copy
                // shows the sprite on plain paper.
                Gui.Block(page, GuiPack.InkWarm).At(104, 52, 30, 30);
                Show(page, sprite).At(4, 4, 96, 96);
                Show(page, sprite).At(109, 22, 20, 20);
                Show(page, sprite).At(109, 57, 20, 20);
            }
        );

    static Exhibit PictureExhibit(Sprite sprite) =>
        OnPaper(
            sprite.Name,
            PictureCell,
            page =>
            {
                Ui.Fill(Gui.Block(page, UiTheme.Ink));
                // Added after the ink that fills the page, so the picture lies on top with an
                // 8-pixel border of ink around it.
                Ui.Fill(Show(page, sprite), margin: 8);
            }
        );

    /// <summary>
    /// Keeping the aspect lets sprites that are not square fit their boxes without being stretched.
    /// </summary>
    static Image Show(RectNode page, Sprite sprite) =>
        Ui.Rect(page, sprite.Name).Add(new Image { Sprite = sprite, KeepAspect = true });

    /// <summary>A sprite that is only made when its cell is drawn.</summary>
    public static Exhibit OnPaper(string label, float size, Func<Sprite> sprite) =>
        OnPaper(label, new Vector2(size), page => Ui.Fill(Show(page, sprite())));

    /// <summary>
    /// Nothing is drawn here: the picture function holds the size and the action until the exhibit
    /// is photographed.
    /// </summary>
    static Exhibit OnPaper(string label, Vector2 size, Action<RectNode> draw) =>
        Exhibit.Flat(label, () => Photograph(size, draw));

    /// <summary>
    /// Needs a headless host as the current one, as the cast throws for any other. The display gets
    /// its size and the interface its theme before anything is drawn, because the drawing relies on
    /// both. The display is not set back afterwards, so whoever draws next must set a size, as
    /// SheetPage.Save does.
    /// </summary>
    static Texture Photograph(Vector2 size, Action<RectNode> draw)
    {
        var display = ((HeadlessHost)Host.Current).Display;
        (display.Width, display.Height) = ((int)size.X, (int)size.Y);
        Ui.Theme = UiTheme.Standard;
        var page = new ScreenCanvas("Exhibit");
        draw(page);
        var picture = Canvases.Current.TakePicture(Paper);
        // The canvas may go only after its picture is taken, and must go before the next exhibit,
        // or it would appear there too.
        page.DestroyNow();
        return picture;
    }
}
