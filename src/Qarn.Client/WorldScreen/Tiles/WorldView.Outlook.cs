/*
 * Shows how a predicted fight would go, as a coloured bar with a verdict and a line of detail.
 * WinBar is the entry: it hands over to PackWinBar when Pack is set, and otherwise draws its own
 * track and fill. Both take their words and colour from OutlookOf and their detail from
 * OutlookDetail, so the two looks agree on where a verdict begins.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>Even a hopeless fight shows a sliver of its bar.</summary>
    const float LeastWinFill = 0.04f;

    /// <summary>
    /// The arms are tried from the top, so each lower bound is inclusive: 80 is a likely win, 79
    /// and 40 are risky, 39 is a likely loss.
    /// </summary>
    internal static (string Verdict, string Slider, Color Colour) OutlookOf(int winPercent) =>
        winPercent switch
        {
            >= 80 => ("Likely win", "Slider_01_Green", UiTheme.Good),
            >= 40 => ("Risky", "Slider_01_Yellow", UiTheme.Warn),
            _ => ("Likely loss", "Slider_01_Red", UiTheme.Bad),
        };

    static string OutlookDetail(Prediction outlook, int seconds) =>
        (
            outlook.Wins < 1
                ? $"{outlook.Enemies} defender{Plural(outlook.Enemies)}"
                : $"you keep ~{outlook.Survivors} of {outlook.Size}"
        ) + $"{Dot}{seconds} s march";

    void WinBar(Prediction p, int secs)
    {
        if (Pack)
        {
            PackWinBar(p, secs);
            return;
        }
        var row = Row(14);
        var (verdict, _, colour) = OutlookOf(p.WinPercent);
        var track = Ui.Panel(row, UiTheme.PaperDark, radius: 14, "Win track");
        Ui.Size(track, 300, 30);
        var fill = Ui.Fill(Ui.Panel(track, colour, radius: 14, "Win fill"));
        // The percent becomes a share of the track's width: 50 fills 0.5, while 2 would fill 0.02
        // and is raised to 0.04.
        fill.AnchorMax = new Vector2(Math.Max(LeastWinFill, p.WinPercent / 100f), 1);
        Ui.Size(Ui.Label(row, $"<b>{verdict}</b> {p.WinPercent}%", 30, colour, bold: true), 260);
        SheetLabel(row, OutlookDetail(p, secs), 26, UiTheme.InkSoft);
    }

    void PackWinBar(Prediction p, int secs)
    {
        const float Height = 49;
        var row = Row(18);
        var (verdict, piece, colour) = OutlookOf(p.WinPercent);
        var bar = Gui.Spawn(piece, row);
        Ui.Size(bar, 360, Height);
        Gui.SetText(bar, $"{p.WinPercent}%");
        if (bar.GetBelow<Slider>() is { } slider)
        {
            slider.Interactable = false;
            slider.SetRange(0, 100);
            // A fresh sheet starts at 0 and lets the tween run up to the percent; any other
            // rebuild sets the final value at once, so the bar doesn't run again.
            slider.Value = plotFresh ? 0 : p.WinPercent;
            if (plotFresh)
                Tween.Fill(slider, p.WinPercent, 0.7f, delay: 0.2f);
        }
        Ui.Size(Gui.Text(row, verdict, 34, PackInk(colour)), 200, Height);
        Ui.Size(Gui.Text(row, OutlookDetail(p, secs), 26, GuiPack.InkSoft), height: Height, flexW: 1);
    }
}
