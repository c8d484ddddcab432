/*
 * Runs the battle screen with the -fxtest argument, which stages a run that takes pictures of
 * effects and then quits by itself. It also checks how the nearest living fighter is found within
 * a range.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class StagedRunTests : BattleScreenTest
{
    public StagedRunTests()
        : base("-fxtest") { }

    [Fact]
    public void The_animals_shy_only_from_a_living_fighter_strictly_within_range()
    {
        OpenBattleScreen();
        Host.Advance(1);
        List<Fighter> fighters = View.battle.Fighters;
        Fighter first = fighters.First(fighter => !fighter.Dead);
        Vector3 spot = View.CellPos(first.Cell);
        foreach (Fighter other in fighters.Where(other => other != first))
            other.Dead = true;

        Assert.Equal(spot, View.NearestFighter(spot, range: 0.01f));
        // The distance here is 0, and 0 is not less than 0: a fighter exactly at the range does
        // not count.
        Assert.Null(View.NearestFighter(spot, range: 0));
        Assert.Null(View.NearestFighter(spot + Vector3.UnitX, range: 0.99f));
        first.Dead = true;
        Assert.Null(View.NearestFighter(spot, range: 100));
    }

    [Fact]
    public void The_effects_run_takes_every_picture_and_quits_though_the_battle_ends_at_once()
    {
        OpenBattleScreen();
        View.battle.Winner = Scenarios.Attacker;
        Host.StepUntil(() => Host.ExitCode != null);

        string[] pictures = Directory.GetFiles(".", "shot-fx-*.png");
        // Deleted before the count is checked, so a failure leaves no pictures behind to spoil the
        // next run.
        Array.ForEach(pictures, File.Delete);
        Assert.Equal(8, pictures.Length);
    }
}
