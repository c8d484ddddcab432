/*
 * Proves that a saved battle test is deterministic across runs of the game. The first game builds
 * a set-up, saves it and is disposed; a second one on the same folder reads it back and plays it
 * twice in one view. Both plays must end at the same battle time with the same hash. The folder is
 * all that the two games are meant to share, and Dispose removes it.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class ReplayTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "qarn-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>A game of its own on the shared data folder, as a new run of the program would be.</summary>
    HeadlessHost Run()
    {
        var host = new HeadlessHost(
            new HostOptions
            {
                Width = 1600,
                Height = 900,
                Seed = 1,
                DataFolder = folder,
            }
        );
        Ui.Theme = UiTheme.Standard;
        GameContent.Register();
        // Both games live in one process, so state held in statics is set up anew for each.
        WorldSession.Reset();
        Lang.Init();
        GameScenes.Register(host.Scene);
        host.Scene.Table[GameScenes.World] = () => { };
        return host;
    }

    [Fact]
    public void A_saved_test_played_twice_in_a_fresh_run_ends_on_the_same_tick_and_hash()
    {
        using (Run())
        {
            TestSetup setup = BattleTest.Setup;
            (setup.field, setup.seed, setup.weather) = (BattleTest.FieldForest, 42, 3);
            TestTroop knight = setup.attacker.troops[0];
            (knight.hero, knight.weapon, knight.weaponTier) = (Heroes.Knight, 3101, 3);
            setup.attacker.troops.Add(
                new TestTroop
                {
                    units =
                    [
                        new TestUnit
                        {
                            kind = 3305,
                            level = 3,
                            count = 5,
                        },
                    ],
                }
            );
            (setup.attacker.hold, setup.attacker.holdSeconds) = (FormationHold.ForTime, 6);
            // The radius depends on the field and the number of troops, so placing comes after
            // both are settled.
            BattleTest.PlaceRest(setup.attacker, attacker: true, BattleTest.Radius(setup), _ => true);
            BattleTest.SaveAs("replay");
        }

        using HeadlessHost host = Run();
        // The copy keeps the stored test apart from the set-up being played.
        BattleTest.Setup = BattleTest.SavedTests.Single(test => test.name == "replay").Copy();
        BattleTest.Open = true;
        host.Scene.LoadNow(GameScenes.Battle);
        BattleView view = Scene.Find<BattleView>()!;
        host.Step(2);

        (int, ulong) Play()
        {
            // Starting again in the same view also shows that nothing from the first battle leaks
            // into the second. Speed is set after the start, and the view is stepped until the
            // battle is over or the wait runs out.
            view.TestDo(view.StartTestBattle);
            host.Step(2);
            view.speed = 100;
            host.StepUntil(() => view.battle.Over, withinSeconds: 120);
            return (view.battle.TimeMs, view.battle.Hash());
        }

        (int firstMs, ulong firstHash) = Play();
        Assert.Equal((firstMs, firstHash), Play());
        // Two battles that ended at once would also match, so the time must lie between ten
        // seconds and ten minutes.
        Assert.InRange(firstMs, 10_000, 600_000);
        Assert.True(view.battle.Armies.Exists(army => army.Id == 201));
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
