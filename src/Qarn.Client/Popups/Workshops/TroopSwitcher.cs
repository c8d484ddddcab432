namespace Qarn.Client;

/// <summary>A label, and a framed line between two arrows that step through a popup's troops.</summary>
/// <param name="Indent">Room for a longer label, taken from the frame.</param>
public sealed record TroopSwitcher(string Label, float Y, float TextSize = 27, float Indent = 0)
{
    /// <summary>The key of the popup's state that holds the id of the troop shown.</summary>
    public const string Key = "troop";

    const float Height = 64;

    /// <summary>The place that many steps from the one shown, in a list that wraps round.</summary>
    public static int Wrap(int shown, int step, int count) => (shown + step + count) % count;

    /// <summary>The arrows call step with -1 and 1. Returns the frame.</summary>
    public RectNode Draw(RectNode box, string troop, Action<int> step)
    {
        Pk.Text(box, Label, 44, Y + 6, 120 + 2 * Indent, 50, 30);
        Pk.Button(
            box,
            "ArrowButton_01_Prev",
            null,
            150 + Indent,
            Y,
            Height,
            Height,
            () => step(-1),
            tip: "Previous troop"
        );
        var frame = Pk.Piece(box, Pk.Ivory, 222 + Indent, Y, 620 - Indent, Height);
        Pk.Text(box, troop, 240 + Indent, Y + 5, 590 - Indent, Height - 10, TextSize, align: Align.Center, wrap: true);
        Pk.Button(box, "ArrowButton_01_Next", null, 850, Y, Height, Height, () => step(1), tip: "Next troop");
        return frame;
    }
}
