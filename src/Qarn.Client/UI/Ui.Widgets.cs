/*
 * Builds panels, shadows, labels, icons and buttons from generated sprites and the current theme.
 * Each method makes nodes under the given parent and returns the component to adjust further. A
 * button is the sum of the others: a panel laid out as a row, holding an icon and a label. The
 * theme is read only while a widget is built, so changing it later leaves existing widgets as they
 * are.
 */
using Qarn.Engine.Assets;

namespace Qarn.Client;

public static partial class Ui
{
    const float ButtonRadius = 26;
    const float ButtonIconShare = 0.62f;
    const float ButtonTextShare = 0.34f;

    /// <summary>A rounded rectangle of one colour.</summary>
    public static Image Panel(RectNode parent, Color colour, float radius = 28, string name = "Panel")
    {
        var panel = Sliced(Rect(parent, name), Rounded, colour);
        // The sprite's corners measure 48 pixels, so the default radius of 28 gives a scale of
        // about 0.58. A radius below 1 counts as 1, which keeps the scale above zero.
        panel.BorderScale = Math.Max(1, radius) / RoundedRadius;
        return panel;
    }

    /// <summary>Gives the rectangle an image that stretches the sprite's middle.</summary>
    public static Image Sliced(RectNode rt, Sprite sprite, Color colour)
    {
        var image = rt.Add<Image>();
        (image.Sprite, image.Sliced, image.Color) = (sprite, true, colour);
        return image;
    }

    /// <summary>A soft shadow behind a panel that has been placed already.</summary>
    public static Image Shadow(RectNode panel, float spread = 18, float alpha = 0.28f, float drop = 8)
    {
        // The placement is copied once, so a panel that is moved or resized later leaves its
        // shadow behind. A spread of 18 makes the shadow 36 units wider and higher than the panel.
        var rt = new RectNode(panel.Name + " Shadow", panel.Parent)
        {
            SiblingIndex = panel.SiblingIndex,
            AnchorMin = panel.AnchorMin,
            AnchorMax = panel.AnchorMax,
            Pivot = panel.Pivot,
            AnchoredPosition = panel.AnchoredPosition - new Vector2(0, drop),
            Size = panel.Size + new Vector2(2 * spread),
        };
        var shadow = Sliced(rt, Soft, new Color(0, 0, 0, alpha));
        // The shadow reaches beyond the panel and would otherwise take the pointer from what lies
        // beside it.
        shadow.CatchesPointer = false;
        return shadow;
    }

    /// <summary>A label in the theme's fonts. Unlike those of <see cref="Gui.Text"/>, it is never translated.</summary>
    public static Label Label(
        RectNode parent,
        string text,
        float size = 30,
        Color? colour = null,
        Align align = Align.Left,
        bool heading = false,
        bool bold = false
    )
    {
        var label = Rect(parent, "Text").Add<Label>();
        label.Verbatim = true;
        // Without a theme the label keeps the font it was made with. When both flags are set,
        // heading wins over bold.
        if (Theme != null)
        {
            label.Font =
                heading ? Theme.heading
                : bold ? Theme.bodyBold
                : Theme.body;
        }
        (label.FontSize, label.Color, label.Align) = (MathF.Round(size), colour ?? UiTheme.Ink, align);
        label.Text = text;
        return label;
    }

    /// <summary>One of the theme's icons. A missing one shows nothing but keeps its place in a layout.</summary>
    public static Image Icon(RectNode parent, string? name, float size)
    {
        var icon = IconOf(parent, name, Theme?.Icon(name), size);
        // Only a name that was given and not found is reported; null or empty means that no icon
        // was wanted.
        if (icon.Sprite == null && !string.IsNullOrEmpty(name))
            MissingContent.Report("icon", name);
        Size(icon, size, size);
        return icon;
    }

    /// <summary>
    /// Takes a sprite that was looked up already, reports nothing and sets no layout size. With a
    /// null sprite the image is disabled, though its node remains.
    /// </summary>
    internal static Image IconOf(RectNode parent, string? name, Sprite? sprite, float size)
    {
        var icon = Rect(parent, "Icon " + name).Add<Image>();
        (icon.Sprite, icon.KeepAspect, icon.CatchesPointer, icon.Enabled) = (sprite, true, false, sprite != null);
        icon.Rect.Size = new Vector2(size);
        return icon;
    }

    /// <summary>A flat rounded button with an icon, a label or both, as wide as they are.</summary>
    public static UiButton Button(
        RectNode parent,
        string? label,
        string? icon,
        ButtonStyle style,
        Action? onClick,
        float height = ButtonHeight
    )
    {
        var panel = Panel(
            parent,
            Fill(style),
            style == ButtonStyle.Round ? height / 2 : ButtonRadius,
            "Button " + label
        );
        // The row's padding of 0 is replaced at once by uneven insets.
        HStack(panel, 14, 0, Align.Center).Padding = new Insets(Left: 26, Right: 30, Top: 8, Bottom: 8);
        var button = panel.Rect.Add<UiButton>();
        (button.Background, button.Style, button.OnClick) = (panel, style, onClick);
        // The icon is looked up first because a missing one would otherwise be reported and take
        // up room in the row. At the height of 104 it measures about 64, and the label's size
        // rounds to 35.
        if (Theme?.Icon(icon) != null)
            button.IconImage = Icon(panel, icon, ButtonIconShare * height);
        if (!string.IsNullOrEmpty(label))
            button.Text = Label(panel, label, ButtonTextShare * height, TextOn(style), Align.Center, true).OneLine();
        // Only the height is fixed; the width stays with the row.
        Size(panel, height: height);
        return button;
    }

    /// <summary>The colour of a code-drawn button.</summary>
    public static Color Fill(ButtonStyle s) =>
        s switch
        {
            ButtonStyle.Primary => UiTheme.You,
            ButtonStyle.Gold => UiTheme.Gold,
            ButtonStyle.Danger => UiTheme.Bad,
            ButtonStyle.Ghost => new Color(1, 1, 1, 0),
            ButtonStyle.Round => UiTheme.Night,
            _ => UiTheme.PaperDark,
        };

    public static Color TextOn(ButtonStyle s) =>
        s is ButtonStyle.Primary or ButtonStyle.Danger or ButtonStyle.Round ? UiTheme.White : UiTheme.Ink;
}
