/*
 * Builds the controls of the tools on top of Gui and Ui, each added under the parent it is given
 * and returned for further settings. A tool usually lays a Panel or Scroll, puts a Row in it, then
 * adds a Button, Tab or Stepper, which stand in the row in the order of the calls. Button is the
 * core: Tab and Stepper both go through it, and it replaces the looser sizing of Gui.Button.
 * Nothing here remembers a widget or a choice, so the caller updates what is shown.
 */
namespace Qarn.Client;

/// <summary>The denser, calmer skin of the staff's tools: cream panels, small labels and compact buttons.</summary>
public static class Ed
{
    /// <summary>The height of rows and buttons.</summary>
    public const float H = 60;

    const float SmallText = 22;

    /// <summary>The width of an average letter in ems, from which a button's width is guessed.</summary>
    const float LetterWidth = 0.56f;

    /// <summary>
    /// These shades are the pack's own, so a change in GuiPack recolours the tools too.
    /// </summary>
    public static readonly Color Paper = GuiPack.Cream;
    public static readonly Color PaperDeep = GuiPack.Sand;
    public static readonly Color Line = GuiPack.SandDark;
    public static readonly Color Ink = GuiPack.Ink;
    public static readonly Color Soft = GuiPack.InkSoft;
    public static readonly Color Warm = GuiPack.InkWarm;
    public static readonly Color Good = UiTheme.Hex("2E9E52");
    public static readonly Color Bad = UiTheme.Hex("C0392B");
    public static readonly Color Accent = UiTheme.Hex("3C8DD8");

    public static Label Label(
        RectNode parent,
        string text,
        float size = 26,
        Color? colour = null,
        Align align = Align.Left,
        bool bold = false
    )
    {
        var label = Gui.Text(parent, text, size, colour ?? Ink, align);
        label.Bold = bold;
        return label;
    }

    public static Label Heading(RectNode parent, string text, float size = 32) =>
        Label(parent, text, size, Warm, bold: true);

    public static Image Panel(RectNode parent, Color? colour = null, string name = "Panel", bool border = true)
    {
        // Without the pack, or without this sprite in it, the panel falls back to a plain rounded
        // shape and has no border.
        var sprite = Gui.Pack?.Sprite("BasicFrame_Rectangle_01~04_White_Bg") ?? Ui.Rounded;
        var panel = Ui.Sliced(Ui.Rect(parent, name), sprite, colour ?? Paper);
        // The rim is a child that covers the panel, so it must let the pointer through to what
        // lies under it.
        if (border && Gui.Pack?.Sprite("BasicFrame_Rectangle_01~04_White_Border1") is { } rim)
            Ui.Sliced(Ui.Backdrop(Ui.Rect(panel, "Border")), rim, Line).CatchesPointer = false;
        return panel;
    }

    public static UiButton Button(
        RectNode parent,
        string? label,
        ButtonStyle style,
        Action? onClick,
        float height = H,
        float width = -1
    )
    {
        label ??= "";
        var button = Gui.Button(parent, label, style, onClick, height);
        float textSize = Gui.CaptionShare * height;
        // The width is guessed from the letter count, not measured. At height 60 the text is 24
        // high, so "Save" gets 24 * 4 * 0.56 + 30, about 84, while a single letter, at about 43,
        // is raised to 52.
        if (width <= 0)
            width = Math.Max(52, textSize * label.Length * LetterWidth + 30);
        if (button.RichText is { } caption)
        {
            (caption.FontSize, caption.MinFontSize, caption.Ellipsis, caption.Align) = (
                textSize,
                0,
                false,
                Align.Center
            );
            caption.Rect.Stretch(new Insets(sides: 4, ends: 2));
        }
        // Both sizes replace what Gui.Button set, which would be at least 140 wide at the usual
        // height and never over 96 high.
        Ui.Size(button, width, height);
        button.Rect.Size = new Vector2(width, height);
        return button;
    }

    /// <summary>
    /// The choice shows only as the style picked here, blue for on and off-white for off; a tab
    /// that is on can still be clicked.
    /// </summary>
    public static UiButton Tab(
        RectNode parent,
        string label,
        bool on,
        Action? onClick,
        float height = H,
        float width = -1
    ) => Button(parent, label, on ? ButtonStyle.Primary : ButtonStyle.Secondary, onClick, height, width);

    /// <summary>A row that starts with a label, if given; the caller adds the controls.</summary>
    public static RectNode Row(RectNode parent, string? label, float height = H, float labelWidth = 120)
    {
        var row = Ui.Rect(parent, label ?? "Row");
        Ui.HStack(row, 6);
        Ui.Size(row, height: height);
        // A null label leaves the row empty, while an empty string still takes up the label's
        // width.
        if (label != null)
            Ui.Size(Label(row, label, SmallText, Soft), labelWidth, height);
        return row;
    }

    /// <summary>Adds a value between arrow buttons to a row, and returns the value's label.</summary>
    public static Label Stepper(
        RectNode row,
        string value,
        Action? prev,
        Action? next,
        float width = 220,
        Action? farPrev = null,
        Action? farNext = null
    )
    {
        const float StepWidth = 56;
        const float LeapWidth = 62;
        // The leap buttons appear only with an action, but the single arrows are there even when
        // theirs is null. In a Row, with gaps of 6, the default stepper takes 56 + 220 + 56 + 12 =
        // 344, or 480 with both leaps.
        if (farPrev != null)
            Button(row, "<<", ButtonStyle.Secondary, farPrev, H, LeapWidth);
        Button(row, "<", ButtonStyle.Secondary, prev, H, StepWidth);
        var shown = Label(row, value, SmallText, Ink, Align.Center, bold: true).AutoSize(15, SmallText);
        Ui.Size(shown, width, H);
        Button(row, ">", ButtonStyle.Secondary, next, H, StepWidth);
        if (farNext != null)
            Button(row, ">>", ButtonStyle.Secondary, farNext, H, LeapWidth);
        return shown;
    }

    /// <summary>Fills the area with a list that scrolls up and down, and returns the column to add entries to.</summary>
    public static RectNode Scroll(RectNode area, float spacing = 4) =>
        Ui.ScrollColumn(Ui.Fill(Ui.Rect(area, "View")), "Content", spacing).Content!;

    public static Image Dot(RectNode parent, Color colour, float size = 18)
    {
        // The block already lets the pointer through, so a dot does not take clicks from what it
        // marks.
        var dot = Gui.Block(parent, colour, "Dot");
        dot.Sprite = Ui.Circle;
        Ui.Size(dot, size, size);
        return dot;
    }
}
