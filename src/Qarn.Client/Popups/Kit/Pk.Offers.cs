namespace Qarn.Client;

// Buttons whose colour tells their state.
public static partial class Pk
{
    /// <summary>A green button, which a refusal turns grey and disables.</summary>
    public static UiButton Offer(
        RectNode parent,
        string label,
        float x,
        float y,
        float w,
        float h,
        Action onClick,
        string? refusal,
        float size = 0,
        string? tip = null,
        string piece = "Button_02_Green"
    ) =>
        Button(parent, refusal == null ? piece : "Button_02_Gray", label, x, y, w, h, onClick, tip: tip, size: size)
            .Unless(refusal);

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
}
