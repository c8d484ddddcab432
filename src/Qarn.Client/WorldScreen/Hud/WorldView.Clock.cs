/*
 * Builds the clock bar at the top right of the HUD and keeps its wind, match time, speed and
 * window controls current. RefreshClockBar copies the world's state into the labels with each HUD
 * refresh, while TurnWindArrow runs on every HUD update so that the arrow turns smoothly.
 * CycleSpeed changes the speed and paused fields in local play only.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    const float FastestSpeed = 16;
    const float WindArrowDegreesASecond = 90;

    /// <summary>
    /// Stands in 45 degree steps anticlockwise from the east, as Compass indexes it. Compass adds
    /// half a step to round to the nearest word: 900 gives 1125 / 450 = 2, "N", and 3400 gives 3625
    /// / 450 = 8, which wraps to 0, "E".
    /// </summary>
    static readonly string[] CompassWords = ["E", "NE", "N", "NW", "W", "SW", "S", "SE"];

    internal RectNode clockBar = null!;

    RectNode windArrow = null!;
    Label windText = null!;
    Label timeText = null!;
    UiButton speedButton = null!;
    UiButton? windowButton;

    /// <summary>
    /// Hours holds only what is left after whole days, so the days must be written too: 90,061,000
    /// ms gives "1d 01h 01m 01s".
    /// </summary>
    internal static string MatchClock(long ms)
    {
        var time = TimeSpan.FromMilliseconds(ms);
        string ofDay = $"{time.Hours:00}h {time.Minutes:00}m {time.Seconds:00}s";
        return time.Days == 0 ? ofDay : $"{time.Days}d {ofDay}";
    }

    /// <summary>The word for a direction in tenths of a degree, anticlockwise from the east.</summary>
    internal static string Compass(int direction) => CompassWords[(direction + 225) / 450 % CompassWords.Length];

    void BuildClockBar(RectNode root)
    {
        clockBar = Ui.Rect(root, "Clock");
        Ui.At(clockBar, Anchors.TopRight, Anchors.TopRight, new Vector2(-24, -20), new Vector2(0, 84));
        Ui.HStack(clockBar, spacing: 12, align: Align.Right);
        Ui.FitContent(clockBar, width: true, height: false);

        BuildWindChip();
        timeText = Chip(clockBar, "Item_Clock_01_Gold", "Time in the match");
        ClockButton(clockBar, "Button_02_Green", "Help", 150, () => HelpBook.Open(HelpBook.Tab.Rules));
        speedButton = ClockButton(clockBar, "Button_02_Blue", "x1", 130, CycleSpeed);
        // Where the window can't be switched, windowButton stays null, and RefreshClockBar skips
        // it.
        if (ScreenFit.CanSwitchWindow)
            windowButton = ClockButton(
                clockBar,
                "Button_02_Gray",
                "Full screen",
                220,
                () => ScreenFit.SetFullscreen(!ScreenFit.Fullscreen)
            );
    }

    void BuildWindChip()
    {
        const string Arrow = "Icon_Arrow_02_Up";
        windText = Chip(clockBar, Arrow, "The wind: the clouds move with it. It turns slowly every 15-25 minutes.");
        windArrow = Gui.Child(windText.Rect.ParentRect!, "Icon " + Arrow)!;
        var picture = windArrow.Get<Image>()!;
        (picture.Sprite, picture.Enabled) = (Gui.UpArrow, true);
    }

    /// <summary>
    /// The list buttons at the left are made here too. A long word shrinks from size 32 down to 20
    /// to stay on one line.
    /// </summary>
    static UiButton ClockButton(RectNode parent, string piece, string word, float width, Action onClick)
    {
        var root = Gui.Spawn(piece, parent);
        Ui.Size(root, width, 72);
        if (Gui.SetText(root, word) is { } label)
        {
            label.FontSize = 32;
            label.OneLine().AutoSize(20, 32);
        }
        Tween.Bounce(root, 0.4f, delay: 0.5f);
        return Gui.Pressable(root, onClick);
    }

    void RefreshClockBar()
    {
        timeText.Text = MatchClock(world.TimeMs);
        // A WindSpeed of 50 reads 50 * 60 / 1000 = "3.0/min".
        windText.Text = world.WeatherOn ? $"{Compass(world.WindDir)} {world.WindSpeed * 60 / 1000f:0.0}/min" : "Calm";
        windText.Rect.Parent!.Active = SeesWeather;
        speedButton.SetLabel(
            WorldSession.Online ? "Live"
            : paused ? "||"
            : $"x{speed}"
        );
        windowButton?.SetLabel(ScreenFit.Fullscreen ? "Window" : "Full screen");
    }

    void TurnWindArrow()
    {
        // The sprite points up, which is north.
        float wanted = world.WindDir / 10f - 90;
        // Real time drives the turn, so it doesn't depend on the match speed.
        windArrow.Angle = Scalar.TurnTowards(windArrow.Angle, wanted, WindArrowDegreesASecond * GameTime.RealDelta);
    }

    void CycleSpeed()
    {
        if (WorldSession.Online)
        {
            Say("The shared world runs in real time, the same for everybody.", UiTheme.InkSoft);
            return;
        }
        // From x1 the presses give x4, x16 and x1 again; a paused match resumes at x1.
        speed = paused || speed >= FastestSpeed ? 1 : speed * 4;
        paused = false;
    }
}
