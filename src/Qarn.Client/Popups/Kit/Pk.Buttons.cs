namespace Qarn.Client;

public static partial class Pk
{
    const float IconShare = 0.64f;
    const float IconMargin = (1 - IconShare) / 2;

    public static UiButton Button(
        RectNode parent,
        string piece,
        string? label,
        float x,
        float y,
        float w,
        float h,
        Action? onClick,
        bool disabled = false,
        string? why = null,
        string? tip = null,
        float size = 0
    )
    {
        var button = Tap(Piece(parent, piece, x, y, w, h, label ?? "", size), onClick);
        if (disabled)
            Off(button, why);
        if (tip != null)
            Tip(button, tip);
        return button;
    }

    public static UiButton IconButton(
        RectNode parent,
        string piece,
        string? icon,
        float x,
        float y,
        float w,
        float h,
        Action? onClick,
        string? tip = null
    )
    {
        var button = Button(parent, piece, null, x, y, w, h, onClick, tip: tip);
        if (icon != null)
            Img(button, icon, IconMargin * w, IconMargin * h, IconShare * w, IconShare * h);
        return button;
    }

    public static UiButton Tap(RectNode rt, Action? onClick) => Gui.Pressable(rt, onClick);

    /// <summary>Dims the button, which then answers a tap with the reason.</summary>
    public static void Off(UiButton b, string? why)
    {
        b.Whole ??= b.Rect.GetOrAdd<OpacityGroup>();
        (b.Interactable, b.Why) = (false, why);
    }

    /// <summary>Disables the button when there is a refusal.</summary>
    public static UiButton Unless(this UiButton button, string? refusal)
    {
        if (refusal != null)
            Off(button, refusal);
        return button;
    }

    /// <summary>Words that show while the pointer is over the rectangle, or over anything in it that catches it.</summary>
    public static void Tip(RectNode rt, string? words) => rt.GetOrAdd<PkTip>().Words = words;
}
