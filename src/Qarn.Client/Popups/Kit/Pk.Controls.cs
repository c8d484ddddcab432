namespace Qarn.Client;

public static partial class Pk
{
    public const string Cross = "Button_Close_Circle_01";
    public const string ClockIcon = "Item_Clock_01_Gold";

    /// <summary>A button that turns grey and answers with the reason while there is one.</summary>
    public static UiButton ActionButton(
        RectNode parent,
        string piece,
        string label,
        float x,
        float y,
        float w,
        float h,
        Action onClick,
        string? why,
        string? tip = null,
        float size = 0
    ) =>
        Button(parent, why == null ? piece : "Button_02_Gray", label, x, y, w, h, onClick, why != null, why, tip, size);

    /// <summary>One of a row of alternatives: orange when it is the chosen one, else brown.</summary>
    public static UiButton Option(
        RectNode parent,
        bool chosen,
        string? label,
        float x,
        float y,
        float w,
        float h,
        Action onClick,
        float size = 0,
        string? tip = null
    ) =>
        Button(
            parent,
            chosen ? "Button_02_Orange" : "Button_02_Brown",
            label,
            x,
            y,
            w,
            h,
            onClick,
            tip: tip,
            size: size
        );

    /// <summary>The small "i" that opens a card.</summary>
    public static void InfoButton(RectNode parent, float x, float y, float side, Action open, string tip) =>
        IconButton(parent, "Button_01_Blue", "info", x, y, side, side, open, tip);

    /// <summary>The red X on the corner of a modal box of that width.</summary>
    public static void CloseButton(Popup p, RectNode box, float w) =>
        Button(box, Cross, null, w - 82, -28, 100, 100, p.CloseModal);

    /// <summary>A section's title, followed by a note in the soft colour.</summary>
    public static void Heading(RectNode box, string title, string note, float y, float w, float size, float h = 40) =>
        Text(box, $"{title} {C(SOFT, "·  " + note)}", 44, y, w, h, size);

    /// <summary>Gives a piece, which lets the pointer through, a hover tip.</summary>
    public static RectNode Tipped(this RectNode piece, string? words)
    {
        if (piece.Get<Image>() == null)
            Ui.Catcher(piece);
        Tip(piece, words);
        return piece;
    }

    public static RectNode Fade(this RectNode rect, float alpha)
    {
        Tween.Group(rect).Alpha = alpha;
        return rect;
    }
}
