using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// What popups draw with. Everything is placed by its top left corner and its size, from the parent's top left corner.
/// </summary>
public static partial class Pk
{
    public const string INK = "#341B19";
    public const string SOFT = "#8B5C45";
    public const string BLUE = "#2F6FD0";
    public const string GREEN = "#2E8B2E";
    public const string RED = "#C83A3A";
    public const string ORANGE = "#C25A1C";

    /// <summary>What stands between the clauses of a line.</summary>
    public const string Dot = "  ·  ";

    public const string Beige = "BasicFrame_Rectangle_04_Border_Beige";
    public const string Ivory = "BasicFrame_Rectangle_04_Border_Ivory";

    const float SmallestText = 12;
    const float SmallestCaption = 10;
    const string GeneratedPrefix = "gen:";

    public static readonly Color Ink = UiTheme.Hex(INK[1..]);
    public static readonly Color Soft = UiTheme.Hex(SOFT[1..]);
    public static readonly Color Blue = UiTheme.Hex(BLUE[1..]);
    public static readonly Color Green = UiTheme.Hex(GREEN[1..]);
    public static readonly Color Red = UiTheme.Hex(RED[1..]);
    public static readonly Color Orange = UiTheme.Hex(ORANGE[1..]);
    public static readonly Color White = Color.White;

    /// <summary>The ground of tips and toasts.</summary>
    public static readonly Color Dusk = new(0.12f, 0.09f, 0.08f, 0.92f);

    static readonly Color Silhouette = new(0.15f, 0.15f, 0.2f, 0.55f);

    /// <summary>The session's world. A popup closes when there is none.</summary>
    public static World W => WorldSession.World!;

    public static int Me => WorldSession.Me;

    public static string C(string hex, string text) => $"<color={hex}>{text}</color>";

    public static string B(string text) => $"<b>{text}</b>";

    /// <summary>A label that shrinks to fit, in ink unless a colour is given.</summary>
    public static Label Text(
        RectNode parent,
        string rich,
        float x,
        float y,
        float w,
        float h,
        float size = 28,
        Color? colour = null,
        Align align = Align.Left,
        bool wrap = false,
        bool outline = false,
        bool numbers = false
    )
    {
        var label = Gui.Text(parent, rich, size, colour ?? Ink, align, numbers, outline).At(x, y, w, h);
        label.AutoSize(Math.Min(size, SmallestText), size);
        return wrap ? label : label.OneLine(ellipsis: true);
    }

    public static RectNode Piece(
        RectNode parent,
        string piece,
        float x,
        float y,
        float w,
        float h,
        string? text = null,
        float textSize = 0
    )
    {
        var root = Gui.TopLeft(Gui.Spawn(piece, parent), x, y, w, h);
        bool isButton = piece.StartsWith("Button", StringComparison.Ordinal);
        if ((text == null && !isButton) || Gui.SetText(root, text ?? "") is not { } label)
            return root;
        if (isButton)
            Ui.Fill(label, Math.Min(h * 0.12f, 10));
        float size = textSize > 0 ? textSize : MathF.Round(h * Gui.CaptionShare);
        label.AutoSize(SmallestCaption, size).OneLine(ellipsis: true);
        return root;
    }

    /// <summary>A sprite of the pack, or else an icon of the theme; as a dark silhouette when in shadow.</summary>
    public static Image Img(RectNode parent, string? name, float x, float y, float w, float h, bool shadow = false)
    {
        if (name?.StartsWith(GeneratedPrefix, StringComparison.Ordinal) == true)
            name = name[GeneratedPrefix.Length..];
        var picture = Gui.Picture(parent, name, Math.Max(w, h)).At(x, y, w, h);
        return Show(picture, picture.Sprite ?? Ui.Theme?.Icon(name), shadow);
    }

    public static Image Unit(RectNode parent, PawnDef? d, float x, float y, float w, float h, bool shadow = false)
    {
        var picture = Ui.Rect(parent, "Unit").Add<Image>().At(x, y, w, h);
        (picture.KeepAspect, picture.CatchesPointer) = (true, false);
        return Show(
            picture,
            d == null ? null : UnitShot.Of(d) ?? Gui.Pack?.Sprite(WorldView.TroopIconOf(d.Type)),
            shadow
        );
    }

    /// <summary>A progress bar filled to a share from 0 to 1.</summary>
    public static RectNode Bar(
        RectNode parent,
        string piece,
        float x,
        float y,
        float w,
        float h,
        float value,
        string? text
    )
    {
        var bar = Piece(parent, piece, x, y, w, h);
        if (bar.GetBelow<Slider>() is { } slider)
        {
            slider.Interactable = false;
            slider.SetRange(0, 1);
            slider.Value = Math.Clamp(value, 0, 1);
        }
        Gui.SetText(bar, text ?? "")?.AutoSize(SmallestCaption, Math.Max(SmallestText, 0.6f * h));
        return bar;
    }

    /// <summary>The item frame in the colour of a troop type.</summary>
    public static string LineFrame(int type) =>
        type switch
        {
            1 => "ItemFrame_01_Normal_Red",
            2 => "ItemFrame_01_Normal_Blue",
            3 => "ItemFrame_01_Normal_Green",
            4 => "ItemFrame_01_Normal_Plum",
            _ => "ItemFrame_01_Normal_Yellow",
        };

    static Image Show(Image picture, Sprite? sprite, bool shadow)
    {
        (picture.Sprite, picture.Enabled) = (sprite, sprite != null);
        if (shadow)
            picture.Color = Silhouette;
        return picture;
    }
}
