namespace Qarn.Client;

/// <summary>Read-out lines in the lower left corner: the camera's zoom in slot 0, the weather in slot 1.</summary>
public sealed class ZoomReadout : Widget
{
    const int Order = 60;
    const float RowPitch = 72;
    const float IconSize = 48;
    const float FarthestPercent = 50;
    const float PercentSpan = 100;

    static readonly Color BarColour = new(0.118f, 0.118f, 0.122f, 0.85f);
    static ZoomReadout? instance;

    readonly Dictionary<int, (Label Label, RectNode Row)> lines = [];

    /// <summary>Hides the overlay while true.</summary>
    public static bool Suppressed { get; set; }

    /// <summary>Shows a line in a slot, or hides the slot for null.</summary>
    public static void Show(string? line, int slot = 0)
    {
        instance = instance.OrNull() ?? Ui.Canvas("Zoom readout", Order).Add<ZoomReadout>();
        instance.Rect.Active = !Suppressed && !Lobby.IsOpen && !PlayerGallery.IsOpen && !OnlineGate.IsOpen;
        instance.Write(line, slot);
    }

    public static void Hide() => instance.OrNull()?.Rect.Active = false;

    /// <summary>The zoom line of a camera that starts at one distance and may move between two others.</summary>
    public static string Line(float start, float distance, float minDist, float maxDist) =>
        $"Zoom {Shown(100 * start / distance, 100 * start / maxDist, 100 * start / minDist)}%  ·  limits 50% - 150%";

    /// <summary>A zoom between two limits as the percentage shown: 50 at the low one, 150 at the high.</summary>
    public static int Shown(float real, float lo, float hi)
    {
        float share = lo < hi ? Math.Clamp((real - lo) / (hi - lo), 0, 1) : 0.5f;
        return (int)MathF.Round(FarthestPercent + PercentSpan * share);
    }

    void Write(string? line, int slot)
    {
        if (!lines.TryGetValue(slot, out var shown))
        {
            if (line == null)
                return;
            lines[slot] = shown = MakeRow(slot);
        }
        shown.Row.Active = line != null;
        if (line != null)
            shown.Label.Text = line;
    }

    (Label, RectNode) MakeRow(int slot)
    {
        var row = Ui.Rect(Rect, "Readout " + slot);
        Ui.At(row, Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(20, 150 + RowPitch * slot), new Vector2(0, 64));
        Ui.FitContent(row, width: true, height: false);
        Ui.Sliced(row, Gui.Pack?.Sprite("ResourceBar_Bg") ?? Ui.Rounded, BarColour).CatchesPointer = false;
        Ui.HStack(row, 8, 0, Align.Center).Padding = new Insets(Left: 10, Right: 22, Top: 4, Bottom: 4);
        var icon = Gui.Picture(row, slot == 0 ? "UI_Common_Search_Gold" : "Misc_Snowflake_01", IconSize);
        Ui.Size(icon, IconSize, IconSize);
        return (Gui.Text(row, "", 28, Color.White, numbers: true, outline: true).OneLine(), row);
    }
}
