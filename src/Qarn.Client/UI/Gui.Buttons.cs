/*
 * Turns a pack piece into a working button. Button spawns the piece for the style, writes and
 * styles its caption, settles the size and hands the root to Pressable, which also serves
 * rectangles that are not pack pieces. The caption must have its text and font before it is
 * measured, since an automatic width rests on both.
 */
namespace Qarn.Client;

public static partial class Gui
{
    const float TallestButton = 96;
    const float ButtonWidth = 180;
    const float LowButtonWidth = 140;
    const float CaptionMargins = 64;

    /// <summary>A caption's font size as a share of its button's height.</summary>
    internal const float CaptionShare = 0.4f;
    const float SmallestCaptionShare = 0.24f;

    /// <summary>A pack button. Without a width it is as wide as its label needs.</summary>
    public static UiButton Button(
        RectNode parent,
        string label,
        ButtonStyle style,
        Action? onClick,
        float height = TallestButton,
        float width = -1
    )
    {
        var root = Spawn(PieceOf(style), parent);
        // Heights over 96 are cut to 96, and the caption's size follows the cut height. A piece
        // without a label keeps the width given, or 180.
        var size = new Vector2(width > 0 ? width : ButtonWidth, Math.Min(height, TallestButton));
        if (SetText(root, label) is { } caption)
        {
            StyleCaption(caption, style, size.Y);
            if (width > 0)
                ShrinkCaption(caption, size.Y);
            else
                size.X = Math.Max(caption.PreferredWidth + CaptionMargins, size.Y < 80 ? LowButtonWidth : ButtonWidth);
        }
        root.Size = size;
        Ui.Size(root, size.X, size.Y);
        var button = Pressable(root, onClick);
        button.Style = style;
        return button;
    }

    /// <summary>
    /// Ghost shares the piece of Secondary, and Primary falls through to blue, as would a new style
    /// without a case here.
    /// </summary>
    static string PieceOf(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Secondary or ButtonStyle.Ghost => "Button_02_OffWhite",
            ButtonStyle.Gold => "Button_02_Yellow",
            ButtonStyle.Danger => "Button_02_Red",
            ButtonStyle.Round => "Button_02_Gray",
            ButtonStyle.Go => "Button_02_Green",
            _ => "Button_02_Blue",
        };

    /// <summary>
    /// Wrapping is off so that the preferred width is that of the whole caption on one line. Styles
    /// other than these two keep the piece's own font and colour.
    /// </summary>
    static void StyleCaption(Label caption, ButtonStyle style, float height)
    {
        (caption.FontSize, caption.Wrap) = (CaptionShare * height, false);
        if (style is ButtonStyle.Secondary or ButtonStyle.Ghost)
            (caption.Font, caption.Color) = (Pack?.words ?? caption.Font, GuiPack.InkWarm);
    }

    /// <summary>
    /// With a fixed width the text gives way instead: at height 60 it may shrink from 24 to 14.4.
    /// Below 70 the caption is also spread over nearly the whole button, in place of the piece's
    /// own layout.
    /// </summary>
    static void ShrinkCaption(Label caption, float height)
    {
        caption.AutoSize(SmallestCaptionShare * height, CaptionShare * height);
        if (height >= 70)
            return;
        caption.Rect.Stretch(new Insets(sides: 8, ends: 2));
        caption.Align = Align.Center;
    }

    /// <summary>Makes any rectangle a button, which dims as a whole when it is disabled.</summary>
    public static UiButton Pressable(RectNode root, Action? onClick)
    {
        // Looked up before a catcher may be added to the root, so that an image the piece brought
        // is preferred.
        var background = root.GetBelow<Image>();
        var own = root.Get<Image>() ?? Ui.Catcher(root);
        var button = root.Add<UiButton>();
        button.Background = background ?? own;
        button.OnClick = onClick;
        button.RichText = LabelOf(root);
        button.Whole = root.GetOrAdd<OpacityGroup>();
        return button;
    }
}
