/*
 * Supplies the building blocks that the sheets share: headers, notes, buttons, labels and grids.
 * Pack chooses between two looks, the plot card's and the plain sheet's, and SheetButton,
 * IconSheetButton and LookLabel ask it on each call, so that a sheet's code can be written once
 * for both. PackHeader and PackNote draw the card's look without asking, so their caller has to.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    const float PictureButtonHeight = 96;
    const float PlainPictureButtonHeight = 104;
    /// <summary>
    /// The share of its usual width and font size to which a card's button may shrink.
    /// </summary>
    const float TightestButtonShare = 0.6f;

    /// <summary>The sheet's rows go into the plot card, in its look, rather than into the plain sheet.</summary>
    bool Pack => plotCanvas != null && sheetBody == plotPanel;

    void PackHeader(string icon, string title, string subtitle)
    {
        var row = Row(18);
        Ui.Icon(row, icon, 92);
        var titles = Ui.Rect(row, "Titles");
        Ui.VStack(titles, spacing: 0);
        // A long title is cut rather than pushing the close button out of the card.
        Ui.Size(titles, width: 0, flexW: 1);
        Gui.Text(titles, title, 48, GuiPack.Ink).OneLine(ellipsis: true);
        if (!string.IsNullOrEmpty(subtitle))
            Gui.Text(titles, subtitle, 26, GuiPack.InkSoft);
        Ui.Size(Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", row), CloseSheet), 84, 86);
    }

    /// <summary>
    /// Goes straight into sheetBody, without a row of its own.
    /// </summary>
    void PackNote(string text, Color colour) => Gui.Text(sheetBody, text, 27, PackInk(colour));

    UiButton SheetButton(
        RectNode parent,
        string label,
        string? icon,
        ButtonStyle style,
        Action? onClick,
        float height = Ui.ButtonHeight
    )
    {
        // The plain look draws Go as Primary, and passes the other styles on as they are.
        if (!Pack)
            return Ui.Button(
                parent,
                label,
                icon,
                style == ButtonStyle.Go ? ButtonStyle.Primary : style,
                onClick,
                height
            );
        var button = Gui.Button(parent, label, style, onClick, height);
        // In a crowded row the buttons give way, rather than sticking out of the card.
        Ui.Size(button).MinWidth *= TightestButtonShare;
        // The text must shrink along with the button: a 30 point caption may go down to 18.
        button.RichText?.AutoSize(TightestButtonShare * button.RichText.FontSize, button.RichText.FontSize);
        return BounceIfFresh(button);
    }

    UiButton IconSheetButton(
        RectNode parent,
        string picture,
        string caption,
        ButtonStyle style,
        Action? onClick,
        float width
    )
    {
        // The plain look ignores the width and draws the picture as an ordinary icon, in a
        // slightly taller button.
        if (!Pack)
            return SheetButton(parent, caption, picture, style, onClick, PlainPictureButtonHeight);
        var button = Gui.Button(parent, caption, style, onClick, PictureButtonHeight, width);
        if (button.RichText is { } strip)
        {
            // The caption keeps a strip at the foot: 60 from the top and 8 from the bottom of 96
            // leave it 28 high. The picture spans 8 to 54 from the top, so the two don't touch.
            strip.Rect.Stretch(new Insets(Left: 8, Right: 8, Top: PictureButtonHeight - 36, Bottom: 8));
            strip.OneLine().AutoSize(12, 20).Align = Align.Center;
        }
        var image = Gui.Picture(button, picture, 46);
        Ui.At(image, Anchors.Top, Anchors.Top, new Vector2(0, -8), new Vector2(46));
        // Ghost and Secondary buttons get a picture tinted in ink; white leaves the picture's own
        // colours on the others.
        image.Color = style is ButtonStyle.Ghost or ButtonStyle.Secondary ? GuiPack.InkWarm : Color.White;
        return BounceIfFresh(button);
    }

    UiButton BounceIfFresh(UiButton button)
    {
        // Only while the plot card is fresh, so that a rebuild after a choice doesn't set the
        // buttons bouncing again.
        if (plotFresh)
            Tween.Bounce(button, 0.35f, delay: 0.2f);
        return button;
    }

    /// <summary>A label that takes what is left of its row.</summary>
    void SheetLabel(RectNode parent, string text, float size, Color colour) =>
        Ui.Size(LookLabel(parent, text, size, colour), width: 140, flexW: 1);

    /// <summary>
    /// A set width lines up the columns of rows that stand under each other, where SheetLabel would
    /// stretch.
    /// </summary>
    void FixedLabel(RectNode row, string text, float size, Color colour, float width) =>
        Ui.Size(LookLabel(row, text, size, colour).OneLine(), width, 36);

    /// <summary>
    /// Colours are passed in as the plain theme's; PackInk turns them into the card's inks, so
    /// callers need not know the look.
    /// </summary>
    Label LookLabel(RectNode parent, string text, float size, Color colour) =>
        Pack ? Gui.Text(parent, text, size, PackInk(colour)) : Ui.Label(parent, text, size, colour);

    /// <summary>
    /// The grid starts empty, and children are placed in the order in which the caller adds them.
    /// </summary>
    public static RectNode GridRect(RectNode parent, string name, Vector2 cell, Vector2 spacing, int columns)
    {
        var grid = Ui.Rect(parent, name);
        grid.Add(
            new GridLayout
            {
                Cell = cell,
                Spacing = spacing,
                Columns = columns,
            }
        );
        return grid;
    }
}
