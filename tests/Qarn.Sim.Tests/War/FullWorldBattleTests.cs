/*
 * Plays two attacks by one player in a full shared world, first on a garrisoned plot and then on a
 * plot granted to another player, and checks which camp everyone fights in. Each pair of seats
 * gets a world of its own, but both attacks share it, so the second starts from what the first
 * left behind. A battle is inspected while it is still open, then run out to its single report.
 */
namespace Qarn.Sim.Tests;

/// <summary>Every seat of a full shared world fights in a camp of its own: the garrisons' camp is nobody else's.</summary>
public class FullWorldBattleTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(98, 99)]
    [InlineData(99, 98)]
    [InlineData(100, 101)]
    [InlineData(998, 999)]
    [InlineData(999, 998)]
    public void A_player_of_any_seat_takes_a_garrisoned_plot_and_another_players_plot(int attacker, int victim)
    {
        World world = FullSharedWorld.Create();
        List<int> plots = FullSharedWorld.PlotsBeside(world, attacker);
        // MinBy takes the garrisoned plot of the lowest level; the plot for the victim must be a
        // different one.
        int garrisoned = plots.Where(plot => world.GarrisonOf(plot).Count > 0).MinBy(plot => world.Map.Level[plot]);
        int foreign = plots.First(plot => plot != garrisoned);
        world.Grant(victim, foreign);
        FullSharedWorld.Troop(world, victim, foreign, 3, UnitKind.Barbarian, 0);

        foreach (int plot in (int[])[garrisoned, foreign])
        {
            int from = FullSharedWorld.LandBeside(world, attacker, plot);
            var troop = FullSharedWorld.Troop(world, attacker, from, 12, UnitKind.Berserker, 10);
            Assert.Null(world.Send(troop, plot));
            world.RunUntil(() => !troop.Marching);

            WorldBattle? fight = world.BattleAt(plot);
            Assert.NotNull(fight);
            Assert.All(fight.Sides, side => Assert.Equal(side.Value.Owner, World.PlayerOf(side.Key.Camp)));
            // Equal counts mean that no two armies in the battle share a camp.
            Assert.Equal(fight.Battle.Armies.Count, fight.Battle.Armies.Select(army => army.Camp).Distinct().Count());
            // A fighter whose army holds a side must not pass for a wild one.
            Assert.DoesNotContain(
                fight.Battle.Fighters,
                f => f.Army != null && fight.Sides.ContainsKey(f.Army) && Battle.WildFoe(f)
            );

            BattleReport report = Assert.Single(FullSharedWorld.RunOut(world));
            Assert.Equal((attacker, true, attacker), (report.WinnerPlayer, report.Taken, world.Owner[plot]));
            Assert.StartsWith($"{world.Players[attacker].Name} won the battle at ", report.Text);
            Assert.Contains(" and took it", report.Text);
        }
    }
}
