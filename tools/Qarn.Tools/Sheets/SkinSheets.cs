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
    static readonly Color Paper = Color.Hex(0xFFF6E0);

    public static IEnumerable<Sheet> All() =>
        [
            Grid("skin-pieces", PieceCell, columns: 5, Skin.Pieces().Select(piece => PieceExhibit(piece.Name))),
            Grid("skin-sprites", SpriteCell, columns: 12, Skin.Sprites().Except(Skin.Icons()).Select(SpriteExhibit)),
            Grid("skin-icons", SpriteCell, columns: 12, Skin.Icons().Select(SpriteExhibit)),
            Grid("skin-pictures", PictureCell, columns: 2, Skin.Sprites().Where(IsLarge).Select(PictureExhibit)),
        ];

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
                var isFrame = large.Size.X == large.Size.Y;
                ShowPiece(Gui.TopLeft(large, 8, 8, 260, isFrame ? 134 : Math.Min(large.Size.Y, 96)));
                ShowPiece(Gui.TopLeft(Gui.Spawn(name, page), 276, 8, 96, isFrame ? 84 : 30));
                ShowPiece(Gui.TopLeft(Gui.Spawn(name, page), 276, 104, 38, 34), caption: "");
            }
        );

    static void ShowPiece(RectNode piece, string caption = "Qarn")
    {
        piece.GetBelow<Slider>()?.Value = 0.6f;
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
                Ui.Fill(Show(page, sprite), margin: 8);
            }
        );

    static Image Show(RectNode page, Sprite sprite) =>
        Ui.Rect(page, sprite.Name).Add(new Image { Sprite = sprite, KeepAspect = true });

    /// <summary>A sprite that is only made when its cell is drawn.</summary>
    public static Exhibit OnPaper(string label, float size, Func<Sprite> sprite) =>
        OnPaper(label, new Vector2(size), page => Ui.Fill(Show(page, sprite())));

    static Exhibit OnPaper(string label, Vector2 size, Action<RectNode> draw) =>
        Exhibit.Flat(label, () => Photograph(size, draw));

    static Texture Photograph(Vector2 size, Action<RectNode> draw)
    {
        var display = ((HeadlessHost)Host.Current).Display;
        (display.Width, display.Height) = ((int)size.X, (int)size.Y);
        Ui.Theme = UiTheme.Standard;
        var page = new ScreenCanvas("Exhibit");
        draw(page);
        var picture = Canvases.Current.TakePicture(Paper);
        page.DestroyNow();
        return picture;
    }
}
