using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// Battles staged for the eye: each test leaves its pictures in the checkout's out/battle-pictures, to be looked at,
/// and holds what a glance at them must be able to tell.
/// </summary>
public class PictureTests : BattleScreenTest
{
    [Fact]
    public void A_storm_over_a_watched_siege_rains_and_flashes_while_the_sides_fight()
    {
        World world = StartWorld();
        Battle battle = Besiege(world, WorldSession.Me, Rival, soldiers: 40).Battle;
        WeatherFront storm = world.AddFront(world.Players[Rival].Capital, WeatherLevel.Storm, radius: 6);
        (storm.NextMs, storm.DriftX, storm.DriftY) = (long.MaxValue, 0, 0);
        OpenBattleScreen();

        Host.StepUntil(() => battle.Fighters.Any(fighter => fighter.Dead), withinSeconds: 40);
        Save("storm-fight");
        Assert.Equal(WeatherLevel.Storm, battle.Weather);
        Assert.Contains(FrameDraws.List.Calls, call => call.Mesh.Name == "Battle rain");

        Host.StepUntil(() => Sun.Current!.Intensity > 1.2f, withinSeconds: 9);
        Save("storm-bolt");
        AssertBothSidesShow();
    }

    [Fact]
    public void Five_hundred_a_side_meet_along_the_whole_front_and_both_sides_show()
    {
        const int ComingInMs = 20_000;
        const int MeleeFromMs = 70_000;
        OpenBattleScreen().StartField(radius: 28, perSide: 500);
        View.speed = 8;
        Host.StepUntil(() => View.battle.TimeMs >= ComingInMs, withinSeconds: 60);
        View.speed = 1;
        Host.Step(2);
        Save("500-v-500-coming-in");
        // Five hundred soldiers and a hero a side, on the field or still coming in.
        Assert.Equal(
            1002,
            View.battle.Fighters.Count(fighter => fighter.Army != null)
                + BattleTally.Coming(View.battle, Scenarios.Defender)
                + BattleTally.Coming(View.battle, Scenarios.Attacker)
        );

        View.speed = 8;
        Host.StepUntil(() => View.battle.TimeMs >= MeleeFromMs, withinSeconds: 60);
        View.speed = 1;
        Host.Step(2);
        Save("500-v-500-melee");
        Assert.Contains(View.battle.Fighters, fighter => fighter.Dead);
        AssertBothSidesShow();
    }

    [Fact]
    public void A_battle_at_a_wall_stands_before_a_town_in_the_defenders_colour()
    {
        Observe.Battle = "wall";
        OpenBattleScreen();
        View.Rig!.distance = View.Rig.FarthestDistance;
        Host.Advance(6);
        Save("wall-town");
        AssertBothSidesShow();
    }

    /// <summary>Rings and health bars come in the two sides' colours, and the score names both.</summary>
    void AssertBothSidesShow()
    {
        HashSet<float> HuesOf(Func<DrawCall, bool> drawn) =>
            [.. FrameDraws.List.Calls.Where(drawn).Select(call => MathF.Round(call.Material.BaseColor.ToHsv().Hue, 2))];
        HashSet<float> rings = HuesOf(call => call.Mesh == FieldMeshes.CampRing);
        Assert.Equal(2, rings.Count);
        Assert.Equal(rings, HuesOf(call => call.Material.Name == "Health"));
        foreach (int camp in new[] { Scenarios.Defender, Scenarios.Attacker })
            Assert.Contains(View.battle.Fighters, fighter => fighter.Camp == camp && !fighter.Dead);
    }

    void Save(string name) => SavePicture("battle-pictures", name);
}
