using Qarn.Engine.Assets;

namespace Qarn.Client;

/// <summary>Widgets built from the pack's named pieces. What the pack lacks shows as nothing and stops nothing.</summary>
public static partial class Gui
{
    /// <summary>The name of the frame inside a <see cref="Card"/>.</summary>
    public const string CardFrame = "Pack frame";

    /// <summary>The piece that frames popups and cards.</summary>
    public const string PopupBox = "Popup_Box_02_DecoLine_Basic";

    public static GuiPack? Pack => Ui.Theme?.gui;

    /// <summary>A new copy of one of the pack's pieces.</summary>
    public static RectNode Spawn(string name, RectNode parent)
    {
        var piece = Pack?.Piece(name);
        var root = Ui.Rect(parent, piece == null ? name + " (missing)" : name);
        if (piece == null)
            MissingContent.Report("piece", name);
        piece?.Build(root);
        return root;
    }

    /// <summary>Places a rectangle by its top left corner, from its parent's, with y growing downwards.</summary>
    public static RectNode TopLeft(RectNode rt, float x, float y, float w, float h)
    {
        rt.UniformScale = 1;
        return Ui.At(rt, Anchors.TopLeft, Anchors.Center, new Vector2(x + w / 2, -y - h / 2), new Vector2(w, h));
    }

    /// <summary><see cref="TopLeft"/> for a label, image or button, which is handed on for more settings.</summary>
    public static T At<T>(this T widget, float x, float y, float w, float h)
        where T : Widget
    {
        TopLeft(widget, x, y, w, h);
        return widget;
    }

    /// <summary>Pins a widget's own anchor point at an offset from the same point of its parent, with y upwards.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, float x, float y, float w, float h)
        where T : Widget
    {
        Ui.At(widget, anchor, anchor, new Vector2(x, y), new Vector2(w, h));
        return widget;
    }

    /// <summary>A wrapping rich-text label in the pack's fonts, translated as it is drawn.</summary>
    public static Label Text(
        RectNode parent,
        string text,
        float size,
        Color colour,
        Align align = Align.Left,
        bool numbers = false,
        bool outline = false
    )
    {
        var label = Ui.Rect(parent, "Text").Add<Label>();
        label.Font = Pack?.FontFor(numbers, outline) ?? Font.Default;
        (label.FontSize, label.Color, label.Align) = (size, colour, align);
        label.Text = text;
        return label;
    }

    /// <summary>The first rich-text label in or below the root, shown or not.</summary>
    public static Label? LabelOf(RectNode root) => root.GetAllBelow<Label>().Find(label => !label.Verbatim);

    /// <summary>Sets the text of a piece's label and returns the label, if it has one.</summary>
    public static Label? SetText(RectNode root, string text)
    {
        var label = LabelOf(root);
        label?.Text = text;
        return label;
    }

    /// <summary>The rectangle at a path of names joined by "/".</summary>
    public static RectNode? Child(RectNode root, string path) => root.Find(path) as RectNode;

    /// <summary>Of the alternative states that a piece holds as children, shows only the named ones.</summary>
    public static void OnlyStates(RectNode root, params string[] keep)
    {
        foreach (var child in root.Children)
            child.Active = keep.Contains(child.Name);
    }

    /// <summary>One of the pack's sprites in a square.</summary>
    public static Image Picture(RectNode parent, string? sprite, float size)
    {
        var found = Pack?.Sprite(sprite);
        // Callers may go on to look among the theme's icons, so a name found there is not missing.
        if (found == null && !string.IsNullOrEmpty(sprite) && Ui.Theme?.Icon(sprite) == null)
            MissingContent.Report("sprite", sprite);
        return Ui.IconOf(parent, sprite, found, size);
    }

    /// <summary>A sprite that is not the pack's, such as a unit's snapshot.</summary>
    public static Image Picture(RectNode parent, string name, Sprite sprite)
    {
        var picture = Ui.IconOf(parent, name, sprite, sprite.Size.X);
        picture.Rect.Name = name;
        return picture;
    }

    /// <summary>A yellow frame that holds the mark, or an empty grey one when there is none.</summary>
    public static RectNode TickBox(RectNode parent, string? mark)
    {
        var frame = Spawn(mark != null ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Gray", parent);
        if (mark != null)
            Ui.Fill(Text(frame, mark, 34, Color.White, Align.Center, outline: true).OneLine());
        return frame;
    }

    /// <summary>A flat colour that lets the pointer through.</summary>
    public static Image Block(RectNode parent, Color colour, string name = "Block")
    {
        var block = Ui.Rect(parent, name).Add<Image>();
        (block.Color, block.CatchesPointer) = (colour, false);
        return block;
    }

    /// <summary>A block "Dim" over the whole parent that keeps the pointer from what lies behind.</summary>
    public static Image Dim(RectNode parent, float alpha)
    {
        var dim = Block(parent, new Color(0.05f, 0.04f, 0.03f, alpha), "Dim");
        dim.CatchesPointer = true;
        Ui.Fill(dim);
        return dim;
    }

    /// <summary>What the screen leaves free round a "Fit" rectangle, both sides together.</summary>
    public const float FitMargins = 32;

    /// <summary>A centred rectangle "Fit" of a design size, scaled down if the screen is too small for it.</summary>
    public static RectNode Fit(RectNode parent, float width, float height)
    {
        var fit = Ui.At(
            Ui.Rect(parent, "Fit"),
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(width, height)
        );
        FitBelow(fit, top: 0);
        return fit;
    }

    /// <summary>Centres a "Fit" rectangle in the room below a band at the top of the screen, scaled down if need be.</summary>
    /// <param name="top">The band's height, in canvas units.</param>
    public static void FitBelow(RectNode fit, float top)
    {
        // A card fits the reference height; below a story line, the room that a tall screen leaves under it.
        float tall = top > 0 ? ScreenFit.CanvasHeight - top : Ui.RefHeight;
        float room = Math.Min((ScreenFit.CanvasWidth - FitMargins) / fit.Size.X, (tall - FitMargins) / fit.Size.Y);
        fit.UniformScale = Math.Min(1, room);
        fit.AnchoredPosition = new Vector2(0, -top / 2);
    }

    /// <summary>
    /// Fits a "Fit" rectangle again, as <see cref="Fit"/> first did, each time the screen changes shape while it lives:
    /// a dialog opened in a wide window is not cut off when the window narrows, nor left small when it widens again.
    /// </summary>
    public static RectNode KeepFitting(RectNode fit)
    {
        fit.Add<Refit>();
        return fit;
    }

    sealed class Refit : Component
    {
        protected override void OnWake() => ScreenFit.Changed += Fit;

        protected override void OnDestroy() => ScreenFit.Changed -= Fit;

        void Fit(bool portrait) => FitBelow((RectNode)Node, top: 0);
    }

    /// <summary>A framed column as high as what is added to it.</summary>
    public static RectNode Card(
        RectNode parent,
        float width,
        string frame = PopupBox,
        int padX = 44,
        int padY = 36,
        float spacing = 16
    )
    {
        var card = Ui.Rect(parent, "Card");
        card.Size = new Vector2(width, 0);
        Ui.VStack(card, spacing).Padding = new Insets(padX, padY);
        Ui.FitContent(card, width: false, height: true);
        Ui.Catcher(card);
        Ui.Backdrop(Spawn(frame, card)).Name = CardFrame;
        return card;
    }

    /// <summary>A one-line text field. A limit of 0 is none; a secret field hides what is typed.</summary>
    public static TextField Field(RectNode parent, string hint, string? text, int limit, bool secret = false)
    {
        const float TextSize = 32;
        var frame = Spawn("BasicFrame_Rectangle_04_Border_Ivory", parent);
        Ui.Size(frame, height: 78);
        Ui.Catcher(frame);
        var area = Ui.Fill(Ui.Rect(frame, "Text area"), 16);
        var field = frame.Add<TextField>();
        field.Label = Ui.Label(area, "", TextSize, GuiPack.Ink);
        // What is typed shows as it is, but the hint is the game's own words, in the player's language.
        field.Hint = Ui.Label(area, "", TextSize, GuiPack.InkFaint);
        field.Hint.Verbatim = false;
        field.Hint.Text = hint;
        Ui.Fill(field.Label);
        Ui.Fill(field.Hint);
        (field.Limit, field.Secret) = (limit, secret);
        (field.CaretColor, field.CaretWidth, field.BlinkRate) = (GuiPack.Ink, 3, 0.9f);
        field.SelectionColor = new Color(0.98f, 0.79f, 0.2f, 0.45f);
        frame.Add<TextPointer>();
        field.Text = text ?? "";
        return field;
    }
}
