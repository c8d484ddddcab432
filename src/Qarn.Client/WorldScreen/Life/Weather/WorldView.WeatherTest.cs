/*
 * Builds the sheet on which a tester sets down, steps and clears fronts, and changes the wind and
 * the look of the clouds. WeatherCard lays out the rows from the present state, so captions and
 * notes are right only until something changes, and a rebuild brings them up to date.
 * WeatherButton wraps its action in ThenRebuild, while actions given to CloudButton call
 * RebuildSheet themselves, as they may find nothing to do. The wind and the fronts belong to the
 * world, whereas CloudLift and CloudScale only affect drawing.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A tester's sheet for trying the weather. It changes the world without a command, so it works offline only.
public sealed partial class WorldView
{
    const int WindTurnTenths = 450;
    const int WindSpeedStep = 2;
    const float CloudLiftStep = 0.5f;
    const float CloudScaleStep = 0.1f;
    const float SmallestCloudScale = 0.2f;

    /// <summary>How many cells beyond its own radius a front is still cleared from.</summary>
    const int ClearSkyCells = 4;

    static readonly (string Word, int Radius)[] TestCloudSizes = [("small", 4), ("medium", 7), ("large", 10)];

    static readonly (WeatherLevel Level, ButtonStyle Style)[] TestCloudLevels =
    [
        (WeatherLevel.Cloudy, ButtonStyle.Secondary),
        (WeatherLevel.LightRain, ButtonStyle.Secondary),
        (WeatherLevel.Raining, ButtonStyle.Primary),
        (WeatherLevel.HeavyRain, ButtonStyle.Primary),
        (WeatherLevel.Storm, ButtonStyle.Danger),
    ];

    /// <summary>
    /// Static, so the chosen size outlasts a rebuild of the sheet; it starts at the small one.
    /// </summary>
    internal static int testRadius = 4;

    void WeatherCard()
    {
        // Has to come before the rows, because their actions write straight to the local world.
        if (WorldSession.Online)
        {
            Header("flag", "Weather test", "Only in an offline world: the shared world's sky is the server's.");
            return;
        }
        Header("flag", "Weather test", "Clouds are set down where you are looking.");
        // The search has no limit of distance, so front is null only when the world has no fronts.
        var front = NearestFront(rig.focus, out float cells);
        NewCloudRows();
        NearestCloudRow(front);
        WindRow();
        CloudLookRow();
        // The wind counts in thousandths of a cell a second: 50 is shown as 3.0 cells a minute.
        // The plus sign is added by hand because the format writes only a minus.
        Note(
            $"Wind {Compass(world.WindDir)} at {world.WindSpeed * 60 / 1000f:0.0} cells a minute{Dot}clouds: height "
                + $"{(CloudLift >= 0 ? "+" : "")}{CloudLift:0.0}, size {CloudScale:0.0}x (they thin out at the closest zoom)."
        );
        Note(front != null ? FrontLine(front, cells) : "No cloud near the view.");
    }

    UiButton WeatherButton(RectNode row, string caption, Action act, ButtonStyle style = ButtonStyle.Secondary) =>
        CloudButton(row, caption, ThenRebuild(act), style);

    /// <summary>A button whose action rebuilds the sheet itself, only when it changed something.</summary>
    UiButton CloudButton(RectNode row, string caption, Action act, ButtonStyle style) =>
        SheetButton(row, caption, null, style, act, 80);

    void NewCloudRows()
    {
        var sizes = Row(10);
        // Each pass has its own radius for the action to keep. A press only stores it; it takes
        // effect with the next cloud set down.
        foreach (var (word, radius) in TestCloudSizes)
            WeatherButton(
                sizes,
                $"Size {word} ({radius})",
                () => testRadius = radius,
                StyleOfChoice(radius == testRadius)
            );
        var levels = Row(10);
        foreach (var (level, style) in TestCloudLevels)
            CloudButton(levels, World.LevelName(level), () => SetCloudDown(level), style);
    }

    void NearestCloudRow(WeatherFront? front)
    {
        var row = Row(10);
        // Refused both without a front and for one whose level is already None, which FrontLine
        // reports as fading out.
        CloudButton(row, "Next stage now", StepNearestCloud, ButtonStyle.Go)
            .RefusedBy(front is { Level: not WeatherLevel.None } ? null : "no cloud near the view");
        WeatherButton(row, "Clear the sky here", ClearSkyHere, ButtonStyle.Danger);
    }

    void WindRow()
    {
        var row = Row(10);
        WeatherButton(row, "Wind turn left", () => world.SetWind(world.WindDir + WindTurnTenths, world.WindSpeed));
        WeatherButton(row, "Wind turn right", () => world.SetWind(world.WindDir - WindTurnTenths, world.WindSpeed));
        WeatherButton(row, "Wind weaker", () => world.SetWind(world.WindDir, world.WindSpeed - WindSpeedStep));
        WeatherButton(row, "Wind stronger", () => world.SetWind(world.WindDir, world.WindSpeed + WindSpeedStep));
    }

    void CloudLookRow()
    {
        var row = Row(10);
        WeatherButton(row, "Clouds lower", () => CloudLift -= CloudLiftStep);
        WeatherButton(row, "Clouds higher", () => CloudLift += CloudLiftStep);
        // Shrinking stops at 0.2: without that floor, repeated presses would bring the scale to
        // zero and then below it.
        WeatherButton(
            row,
            "Clouds smaller",
            () => CloudScale = Math.Max(SmallestCloudScale, CloudScale - CloudScaleStep)
        );
        WeatherButton(row, "Clouds bigger", () => CloudScale += CloudScaleStep);
    }

    void SetCloudDown(WeatherLevel level)
    {
        // Off the map there is no cell to hold the front, so nothing is said and the sheet stays
        // as it is.
        if (CellAtPoint(rig.focus) is not (>= 0 and var cell))
            return;
        world.AddFront(cell, level, testRadius);
        Say($"{World.LevelName(level)} set down here, {testRadius} cells across the radius", UiTheme.You, icon: "flag");
        RebuildSheet();
    }

    void StepNearestCloud()
    {
        // Looked up again at the press, since fronts may have moved or ended after the sheet was
        // built.
        if (NearestFront(rig.focus, out _) is not { } front)
            return;
        // Read before StepFront, which changes this same front; the lines after it read the new
        // level and trend.
        string before = World.LevelName(front.Level);
        world.StepFront(front);
        string trend = front.Rising ? " (still growing)" : " (waning)";
        Say($"{before} -> {World.LevelName(front.Level)}{trend}", UiTheme.You, icon: "flag");
        RebuildSheet();
    }

    /// <summary>
    /// Removes each front in reach, not just the nearest: one of radius 4 goes if its centre is
    /// less than 8 cells away. FrontPos lies at height 0, so the focus is brought down to that too.
    /// </summary>
    void ClearSkyHere() =>
        world.Fronts.RemoveAll(front =>
            Vector3.Distance(FrontPos(front), rig.focus with { Y = 0 }) < Sqrt3 * (front.Radius + ClearSkyCells)
        );
}
