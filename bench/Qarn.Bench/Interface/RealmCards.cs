/*
 * Times opening the realm, research and admin duty cards and rebuilding the realm card's pages, on
 * the world screen of a late realm. Run prepares the realm and pauses it before loading the scene,
 * then passes pairs of open and close actions to Median.
 */
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Bench;

/// <summary>The realm, research and admin duty cards of a late realm. Each figure includes a whole frame of the screen.</summary>
sealed class RealmCards : IScenario
{
    const int Runs = 300;

    public void Run(Report report)
    {
        using var host = new HeadlessHost(1920, 1080);
        GameContent.Register();
        GameScenes.Register(host.Scene);
        Lang.Init();
        PopupRedraws.LateRealm().RealmOf(0)!.Era = 4;
        WorldSession.Paused = true;
        host.Scene.LoadNow(GameScenes.World);
        host.Step(60);
        var view = Scene.Find<WorldView>()!;

        report.AtMost("open the realm card", Median(host, view.OpenRealm, view.CloseRealm), 16, "ms");
        report.AtMost("open the research card", Median(host, view.OpenResearch, view.CloseResearch), 16, "ms");
        report.AtMost("open the admin duty card", Median(host, view.OpenDuty, view.CloseDuty), 16, "ms");
        view.OpenRealm();
        // The static tab field is itself the loop's counter, so each rebuild paints the page it
        // names. The card stays open throughout, as no undo is passed.
        for (WorldView.realmTab = 0; WorldView.realmTab < 4; WorldView.realmTab++)
            report.AtMost(
                $"rebuild the realm card's page {WorldView.realmTab}",
                Median(host, view.RefreshRealm),
                5,
                "ms"
            );
    }

    static double Median(HeadlessHost host, Action work, Action? undo = null)
    {
        var timings = new Timings();
        for (int run = 0; run < Runs; run++)
        {
            // The joined delegate runs the work and then one frame, both under the timer; the undo
            // and the three frames after it are not timed.
            timings.Time(work + (() => host.Step()));
            undo?.Invoke();
            host.Step(3, seconds: 0.1f);
        }
        return timings.Median;
    }
}
