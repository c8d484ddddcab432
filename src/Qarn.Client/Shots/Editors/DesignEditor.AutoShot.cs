namespace Qarn.Client;

// "-editor -autoshot": the editor on a design's world tile, its catalogue after a search, the battlefield, and the
// question that a close of the window asks once the battlefield is changed. The run's own quit is not asked.
public sealed partial class DesignEditor
{
    const string DefaultSearch = "Grass_1";

    /// <summary>Saves "shot-NAME.png" and says so in the log.</summary>
    public static void Shoot(string name) => Log.Info($"[Qarn] autoshot {Shots.Capture(name)}");

    public void AutoShot() => Run(AutoShotSteps());

    IEnumerable<Wait> AutoShotSteps()
    {
        yield return Wait.Seconds(1.5f);
        Shoot("editor-world-tile");
        yield return Wait.Frame;

        // The word after "-search" is taken as it stands, dash or not.
        SearchText = Switches.Value("-search") ?? DefaultSearch;
        yield return Wait.Seconds(1);
        Shoot("editor-catalogue");
        yield return Wait.Frame;

        view = View.Field;
        FrameCamera();
        RefreshUi();
        yield return Wait.Seconds(1);
        Shoot("editor-battlefield");
        yield return Wait.Frame;

        Snapshot();
        App.RequestClose();
        yield return Wait.Seconds(1);
        Shoot("editor-quit");
        yield return Wait.Frame;
        App.Quit();
    }
}
