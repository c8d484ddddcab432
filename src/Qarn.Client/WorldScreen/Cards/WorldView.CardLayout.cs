namespace Qarn.Client;

// Labels, bars and times as the cards lay them out.
public sealed partial class WorldView
{
    const float SmallestCardText = 14;

    /// <summary>A label placed by its top left corner, which shrinks to fit.</summary>
    static Label At(
        RectNode parent,
        string text,
        float x,
        float y,
        float w,
        float h,
        float size,
        Color colour,
        Align align = Align.Left,
        bool numbers = false
    ) =>
        Gui.Text(parent, text, size, colour, align, numbers)
            .At(x, y, w, h)
            .AutoSize(Math.Min(size, SmallestCardText), size);

    static void Bar(RectNode parent, string piece, float x, float y, float w, float value, string text) =>
        Gui.LabelOf(Pk.Bar(parent, piece, x, y, w, 40, value, text))?.AutoSize(12, 22);

    static string Good(bool ok, string text) => Ui.Rich(text, ok ? PackGood : PackBad);

    static void Clear(RectNode rect) => rect.DestroyChildren();

    /// <summary>A remaining time, rounded up to seconds: "59s", "1m 05s" or "1h 00m".</summary>
    public static string ClockMs(long ms) =>
        Math.Max(0, (ms + 999) / 1000) switch
        {
            < 60 and var seconds => $"{seconds}s",
            < 3600 and var seconds => $"{seconds / 60}m {seconds % 60:00}s",
            var seconds => $"{seconds / 3600}h {seconds / 60 % 60:00}m",
        };

    /// <summary>"59 s", or minutes and seconds however many the minutes are.</summary>
    public static string Clock(int seconds) => seconds < 60 ? $"{seconds} s" : $"{seconds / 60}:{seconds % 60:00}";
}
