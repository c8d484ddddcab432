using Qarn.Client;
using Qarn.Client.Tests;
using Qarn.Engine.Canvas;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Bench;

/// <summary>
/// The player gallery over the world screen at 1600x900, once every picture it shows has been filmed: opening it,
/// switching tabs and scrolling the fullest one, each with the frame that shows it; then opening and closing it many
/// times, which must leave nothing behind.
/// </summary>
sealed class Gallery : IScenario
{
    const int Runs = 60;
    const int ScrollFrames = 600;
    const int Openings = 100;
    const double Kilobyte = 1024;

    static readonly PlayerGallery.Tab[] Tabs = Enum.GetValues<PlayerGallery.Tab>();

    public void Run(Report report)
    {
        using var host = new HeadlessHost(1600, 900);
        IdleDriver.Install(host);
        GameContent.Register();
        GameScenes.Register(host.Scene);
        Lang.Init();
        WorldSession.World = TestWorlds.Small();
        WorldSession.Paused = true;
        host.DrawsEveryFrame = true;
        host.Scene.LoadNow(GameScenes.World);
        host.Step(60);

        var bare = new Timings();
        for (int frame = 0; frame < ScrollFrames; frame++)
            bare.Add(ThreadClock.Of(() => host.Step()));
        report.Figure("the world screen alone, the game's own work in a frame, median", bare.Median, "ms");
        report.Figure("  its slowest frame", bare.Percentile(100), "ms");

        // Films every bust, unit shot and weapon icon once, as a player's first visit of each tab does.
        PlayerGallery.Show(Ui.Theme, null);
        foreach (var tab in Tabs)
            report.Figure(
                $"the first visit of the {tab} tab, filming its pictures",
                Timings.Of(1, () => ShowTab(tab, host)).Total,
                "ms"
            );
        var fullest = Tabs.MaxBy(tab => TilesOn(tab, host));
        report.Figure($"tiles on the fullest tab ({fullest})", TilesOn(fullest, host), "");
        PlayerGallery.Close();
        host.Step(3);

        var opening = Timings.Of(Runs, () => Open(host, fullest));
        report.AtMost($"open it on the {fullest} tab, 95th percentile", opening.Percentile(95), 50, "ms");
        report.Figure("  median", opening.Median, "ms");

        PlayerGallery.Show(Ui.Theme, null);
        host.Step(3);
        var switching = new Timings();
        for (int run = 0; run < Runs; run++)
        {
            foreach (var tab in Tabs)
                switching.Time(() => ShowTab(tab, host));
        }
        report.AtMost("switch tabs, 95th percentile", switching.Percentile(95), 50, "ms");
        report.Figure("  the slowest", switching.Percentile(100), "ms");

        ShowTab(fullest, host);
        host.Step(3);
        var (wall, own) = Scroll(host);
        report.AtMost(
            "scroll the fullest tab, the game's own work in the slowest frame",
            own.Percentile(100),
            16,
            "ms"
        );
        report.Figure("  its median", own.Median, "ms");
        report.Figure("  the slowest frame by the wall clock, on this shared machine", wall.Percentile(100), "ms");
        report.Figure("  99th percentile by the wall clock", wall.Percentile(99), "ms");
        report.Figure("  median by the wall clock", wall.Median, "ms");
        long allocated = Timings.Allocated(() => Scroll(host));
        report.Figure("  allocated by a scrolling frame, mean", allocated / ScrollFrames, "bytes");
        PlayerGallery.Close();

        MeasureLeaks(report, host, fullest);
    }

    static void ShowTab(PlayerGallery.Tab tab, HeadlessHost host)
    {
        PlayerGallery.open!.tab = tab;
        PlayerGallery.open.Build(animate: false);
        host.Step();
    }

    static int TilesOn(PlayerGallery.Tab tab, HeadlessHost host)
    {
        ShowTab(tab, host);
        return PlayerGallery.open!.page!.GetAllBelow<GridLayout>().Sum(grid => grid.Rect.Children.Count);
    }

    /// <summary>Shows the gallery, switched to the tab, in one frame; then closes it outside the timing.</summary>
    static void Open(HeadlessHost host, PlayerGallery.Tab tab)
    {
        PlayerGallery.Show(Ui.Theme, null);
        if (tab != PlayerGallery.Tab.Soldiers)
        {
            PlayerGallery.open!.tab = tab;
            PlayerGallery.open.Build(animate: false);
        }
        host.Step();
        PlayerGallery.Close();
        host.Step();
    }

    /// <summary>From the top of the tab to its foot at an even pace, one step a frame: each frame's wall-clock time, and the thread's own.</summary>
    static (Timings Wall, Timings Own) Scroll(HeadlessHost host)
    {
        var scroll = PlayerGallery.open!.root.GetBelow<ScrollView>()!;
        var wall = new Timings();
        var own = new Timings();
        for (int frame = 1; frame <= ScrollFrames; frame++)
        {
            float progress = (float)frame / ScrollFrames;
            wall.Time(() =>
                own.Add(
                    ThreadClock.Of(() =>
                    {
                        scroll.Progress = progress;
                        host.Step();
                    })
                )
            );
        }
        return (wall, own);
    }

    static void MeasureLeaks(Report report, HeadlessHost host, PlayerGallery.Tab tab)
    {
        OpenAndClose(host, tab, times: 10);
        long memory = Settled();
        int objects = host.Graphics!.ObjectCount;
        OpenAndClose(host, tab, Openings);
        report.AtMost($"memory gained by {Openings} openings", (Settled() - memory) / Kilobyte, 256, "KiB");
        report.AtMost("GPU objects gained", host.Graphics.ObjectCount - objects, 0, "");
    }

    /// <summary>Each time with a card open, as a player would leave it.</summary>
    static void OpenAndClose(HeadlessHost host, PlayerGallery.Tab tab, int times)
    {
        for (int time = 0; time < times; time++)
        {
            PlayerGallery.Show(Ui.Theme, null);
            ShowTab(tab, host);
            PlayerGallery.open!.HeroDetail(time % 4);
            host.Step(3);
            PlayerGallery.Close();
            host.Step(3);
        }
    }

    static long Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
