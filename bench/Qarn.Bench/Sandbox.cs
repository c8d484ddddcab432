/*
 * Times the battle sandbox on one headless host, first its page and preview, then a large battle.
 * Run puts a set-up in the static BattleTest.Setup, has Open load the battle scene, and measures
 * the view found there; the second load gives a new view to use. Edits go straight into that
 * shared set-up, and BuildTest or a host step brings the view up to date with them. MeasureBattle
 * changes speed and display as it goes, so its measurements depend on their order.
 */
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The battle sandbox: its page and preview under a stream of edits, and a test battle of 500 against 500.</summary>
sealed class Sandbox : IScenario
{
    const int FullestTroops = 12;
    const int UnitsInATroop = 12;
    const int LargestRadius = 28;
    const int PerSide = 500;
    const int LinesOf50 = 10;
    const int FramesASecond = 60;
    const int EditSeconds = 3;
    const int MeasuredBattleSeconds = 20;

    public void Run(Report report)
    {
        using var host = GameHost.Start();
        // Loading the world scene does nothing here, so only the battle is built.
        host.Scene.Table[GameScenes.World] = () => { };

        BattleTest.Setup = Fullest();
        BattleView view = Open(host);
        MeasurePage(report, host, view);

        BattleTest.Setup = Crowd();
        view = Open(host);
        report.AtMost(
            "building 500 v 500 from its set-up",
            // Each on new dice, so that the ground is laid again as well.
            Timings
                .Of(
                    5,
                    () =>
                    {
                        BattleTest.Setup.seed++;
                        view.BuildTest(false);
                    }
                )
                .Median,
            200,
            "ms"
        );
        MeasureBattle(report, host, view);
    }

    static BattleView Open(HeadlessHost host)
    {
        // Set before the load, so that the scene finds it as it starts.
        BattleTest.Open = true;
        host.DrawsEveryFrame = true;
        host.Scene.LoadNow(GameScenes.Battle);
        host.Step(2);
        return Scene.Find<BattleView>()!;
    }

    /// <summary>Twelve full troops a side, each with a hero, on the capital, where a side may bring sixteen.</summary>
    static TestSetup Fullest()
    {
        var setup = new TestSetup { field = BattleTest.FieldCapital };
        foreach (TestSide side in new[] { setup.attacker, setup.defender })
        {
            side.troops.Clear();
            // Kinds 3101 to 3106 come round twice and heroes repeat if there are fewer than
            // twelve. Each troop has two lines of 6, which makes 144 units a side.
            for (int troop = 0; troop < FullestTroops; troop++)
                side.troops.Add(
                    new TestTroop
                    {
                        hero = Heroes.All[troop % Heroes.All.Length],
                        weapon = 3101,
                        units =
                        [
                            new TestUnit { kind = 3101 + troop % 6, count = UnitsInATroop / 2 },
                            new TestUnit { kind = 3301, count = UnitsInATroop / 2 },
                        ],
                    }
                );
        }
        // Placing comes after the troops are filled in, and the last argument turns nothing down.
        BattleTest.PlaceRest(setup.attacker, attacker: true, BattleTest.Radius(setup), _ => true);
        BattleTest.PlaceRest(setup.defender, attacker: false, BattleTest.Radius(setup), _ => true);
        return setup;
    }

    /// <summary>500 a side on the largest field, all placed, the attacker holding for ten seconds.</summary>
    static TestSetup Crowd()
    {
        var setup = new TestSetup { radius = LargestRadius };
        foreach (TestSide side in new[] { setup.attacker, setup.defender })
        {
            side.troops.Clear();
            var troop = new TestTroop();
            // Ten lines of 50 make the 500, all in a single troop, with the kinds taken from the
            // mix in turn.
            for (int line = 0; line < LinesOf50; line++)
                troop.units.Add(
                    new TestUnit { kind = Scenarios.Mix[line % Scenarios.Mix.Length], count = PerSide / LinesOf50 }
                );
            side.troops.Add(troop);
        }
        (setup.attacker.hold, setup.attacker.holdSeconds) = (FormationHold.ForTime, 10);
        BattleTest.PlaceRest(setup.attacker, attacker: true, LargestRadius, _ => true);
        BattleTest.PlaceRest(setup.defender, attacker: false, LargestRadius, _ => true);
        return setup;
    }

    static void MeasurePage(Report report, HeadlessHost host, BattleView view)
    {
        // Each step's page, the first redraw left out: it films the heroes' busts once.
        double heaviest = 0;
        // Steps count from 0 here and from 1 in the printed names.
        foreach (int step in new[] { 1, 3, 2, 0 })
        {
            view.GoToStep(step);
            host.Step();
            view.RefreshTestPage();
            double median = Timings.Of(9, view.RefreshTestPage).Median;
            report.Figure($"redrawing step {step + 1} of the fullest set-up", median, "ms");
            heaviest = Math.Max(heaviest, median);
        }
        report.AtMost("redrawing the page of the fullest set-up, its heaviest step", heaviest, 8, "ms");
        // The loop ended on step 0, so the page is moved to the troops step and drawn once before
        // the timing.
        view.GoToStep(1);
        host.Step();
        report.Figure(
            "a frame that redraws the troops step, drawing included",
            Timings
                .Of(
                    9,
                    () =>
                    {
                        // The flag has to be set before each step, or the later frames would not
                        // redraw the page.
                        view.testPageDirty = true;
                        host.Step();
                    }
                )
                .Median,
            "ms"
        );

        // An edit in every frame: the page follows each, the preview at most five times a second.
        var builds = new HashSet<Battle>();
        var edits = new Timings();
        for (int frame = 0; frame < EditSeconds * FramesASecond; frame++)
        {
            // Flipping the lowest bit swaps the count between 6 and 7, so every frame has a real
            // edit and the set-up hardly changes in size. After the 180 frames it is 6 again.
            view.TestDo(() => BattleTest.Setup.attacker.troops[0].units[0].count ^= 1);
            edits.Time(() => host.Step());
            builds.Add(view.battle);
        }
        // The first battle seen is not counted as a rebuild: 16 different ones over 3 seconds are
        // 15 rebuilds, or 5 a second, which just meets the goal.
        report.AtMost(
            "preview rebuilds a second under an edit every frame",
            (builds.Count - 1) / (double)EditSeconds,
            5,
            ""
        );
        report.Figure("a frame with an edit, rebuild and redraw included", edits.Median, "ms");
        report.AtMost(
            "rebuilding the preview of the fullest set-up after an edit of its troops",
            Timings.Of(5, () => view.BuildTest(true)).Median,
            8,
            "ms"
        );
        report.Figure(
            "rebuilding it after an edit of its field, the ground laid again",
            Timings
                .Of(
                    5,
                    () =>
                    {
                        // A new seed has the ground laid again, which the edit of troops measured
                        // above leaves out.
                        BattleTest.Setup.seed++;
                        view.BuildTest(true);
                    }
                )
                .Median,
            "ms"
        );
    }

    static void MeasureBattle(Report report, HeadlessHost host, BattleView view)
    {
        view.StartTestBattle();
        host.Step();
        (view.speed, host.DrawsEveryFrame) = (8, false);
        // Runs on undrawn to 30 seconds of battle time, 20 past the attacker's hold, so the frames
        // measured next fall in the midst of the fight.
        host.StepUntil(() => view.battle.TimeMs >= 30_000, withinSeconds: 600);
        host.DrawsEveryFrame = true;

        (Timings frames, Timings bytes) = (new(), new());
        Action step = () => host.Step();
        // 20 × 60 / 8 gives 150 frames, since each covers eight times the battle time at this
        // speed.
        for (int frame = 0; frame < MeasuredBattleSeconds * FramesASecond / 8; frame++)
            frames.Time(() => bytes.Add(Timings.Allocated(step)));
        report.AtMost("a test frame of 500 v 500 at speed 8", frames.Median, 8, "ms");
        report.Figure("of which the battle's steps", view.simMsAvg, "ms");
        report.Figure("numbers floating then", view.floaters.Count, "");

        view.speed = 1;
        (frames, bytes) = (new(), new());
        // The lambda built for each frame is allocated outside Allocated, which runs only the
        // reused step, so it does not count in the bytes.
        for (int frame = 0; frame < 4 * FramesASecond; frame++)
            frames.Time(() => bytes.Add(Timings.Allocated(step)));
        // A median of 0 needs at least 120 of the 240 frames to allocate nothing. The occasional
        // redraw of the tally shows in the mean instead.
        report.AtMost("allocated by a steady test frame, tally and numbers on", bytes.Median, 0, "bytes");
        report.Figure("allocated by a test frame on average, the tally's redraw included", bytes.Mean, "bytes");
        report.Figure("a test frame of 500 v 500 at speed 1", frames.Median, "ms");

        view.speed = 8;
        (view.showDamage, view.showStats) = (false, false);
        view.ClearFloaters();
        view.testPageDirty = true;
        // This step takes the page's redraw after the switch, keeping it out of the frames timed
        // below.
        host.Step();
        report.Figure(
            "a frame at speed 8 without numbers or tally",
            Timings.Of(MeasuredBattleSeconds * FramesASecond / 8, () => host.Step()).Median,
            "ms"
        );
    }
}
