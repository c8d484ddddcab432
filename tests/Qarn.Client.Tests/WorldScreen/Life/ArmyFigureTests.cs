/*
 * Checks the figures the world screen draws for armies: captains on the map, captains at a
 * battle's front, and a caravan's merchant cart. Each test opens a view on a small world, changes
 * the simulation's World directly, and reads the result from view.captains, which is keyed by army
 * or front id, or from a count of drawn models. A Host.Step has to come between a change to World
 * and a look at the figures. The loops on view.Step bring a battle on or to its end and have no
 * limit of their own.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ArmyFigureTests : WorldScreenTest
{
    [Fact]
    public void ArmiesShareAPlotAndGiveWayToAFlagInTheCapital()
    {
        var view = Open(TestWorlds.Small().Grown());
        World.Armies.Clear();
        Host.Step();
        int flags = Drawn("flag_blue");
        // Neither army is given a cell here, and the pair together adds one flag and no captain to
        // the count taken above.
        var (first, second) = (World.Raise(0, 5, null), World.Raise(0, 5, null));
        Host.Step();
        Assert.Empty(view.captains);
        Assert.Equal(flags + 1, Drawn("flag_blue"));

        int plot = first.Cell = World.FreePlot();
        // Asked before the second army moves in, so this is the rule for an army alone: it stands
        // at the middle of its plot.
        Assert.Equal(view.Above(plot), view.StandingSpot(first));
        second.Cell = plot;
        Host.Step();
        var offsets = new[] { first, second }.Select(army => view.captains[army.Id].Model!.Position - view.Above(plot));
        // Two armies on one plot step aside to 0.45 units from its middle, at headings 30 and 150.
        // Rounding to whole degrees and hundredths keeps float noise out of the comparison.
        Assert.Equal(
            [(30, 45), (150, 45)],
            offsets.Select(way => (Scalar.Round(way.Heading()), Scalar.Round(way.Length() * 100)))
        );
    }

    [Fact]
    public void ACaptainIsKeptUntilItChangesOrItsArmyGoes()
    {
        var view = Open(TestWorlds.Small().Grown());
        var army = World.Raise(0, 5, null);
        army.Cell = World.FreePlot();
        Host.Step();
        // The model is held in a local so its IsDestroyed can still be read once the view has put
        // another in its place.
        var soldier = view.captains[army.Id].Model!;
        Host.Step(3);
        Assert.False(soldier.IsDestroyed);

        army.Hero = HeroLoadout.Default(WorldPlayer.DefaultHero);
        Host.Step();
        var hero = view.captains[army.Id].Model!;
        Assert.Equal((true, false), (soldier.IsDestroyed, hero.IsDestroyed));

        World.Armies.Remove(army);
        Host.Step();
        Assert.True(hero.IsDestroyed);
        Assert.Empty(view.captains);
    }

    [Fact]
    public void ABattlesGarrisonIsDressedOnceAndFreedAfterwards()
    {
        var view = Open(TestWorlds.Small().Grown());
        // The name carries markup so that the line read from Standing proves it went through
        // Markup.Name.
        World.Players[0].Name = "<b>Ada";
        var army = World.Raise(0, 30, null);
        // Takes the first cell that touches player 0's land and has a garrison to fight; First
        // throws if the world has none.
        int plot = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.Borders(0, cell) && World.GarrisonOf(cell).Count > 0);
        // The null has to be checked before waiting: if the army did not set out, no battle would
        // open and the loop below would not end.
        Assert.Null(World.Send(army, plot));
        while (World.Battles.TrueForAll(fought => fought.Cell != plot))
            view.Step();
        var battle = World.BattleAt(plot)!;
        Host.Step();

        // A garrison's figure is found by the id that BattleFront gives it. The same model must
        // outlive five more frames, which shows it is not dressed anew each time.
        var garrison = view.captains[Assert.Single(view.BattleFront(battle, defending: true)).Id].Model!;
        AssertWorldUntouchedBy(() => Host.Step(5));
        Assert.True(garrison is { IsDestroyed: false, Active: true });
        Assert.True(view.captains[army.Id].Model!.Position.X < garrison.Position.X);
        Assert.Equal(2, Drawn("sword"));
        Assert.StartsWith(Markup.Name("<b>Ada") + " 30 v Garrison ", WorldView.Standing(battle));

        while (World.Battles.Contains(battle))
            view.Step();
        Host.Step();
        Assert.True(garrison.IsDestroyed);
    }

    // Camp 100 is the garrison's: the players from 99 on fight in the camps after it.
    [Theory]
    [InlineData(98)]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(998)]
    [InlineData(999)]
    public void A_player_of_a_full_shared_world_holds_the_front_of_their_plot_under_their_own_name(int player)
    {
        var view = Open(TestWorlds.Small().FilledTo(TestWorlds.SharedWorldSeats));
        // An unowned, holdable cell without a camp, so the plot comes to the player with nobody
        // else on it.
        int plot = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.Owner[cell] < 0 && World.CampAt(cell) == null && World.Map.Holdable(cell));
        World.Grant(player, plot);
        var (holders, raiders) = (World.Raise(player, 20, null), World.Raise(1, 30, null));
        holders.Cell = raiders.Cell = plot;
        World.Open(plot, raiders, World.Map.Neighbor(plot, 0), [holders], []);
        var battle = World.BattleAt(plot)!;
        // Waits for a raider to be on the field, since a front is read from those fighting. A
        // fighter may have no army, hence the null check.
        while (!battle.Battle.Fighters.Exists(fighter => fighter.Army?.Id == raiders.Id))
            view.Step();
        Host.Step();

        Assert.Equal([(holders.Id, player)], view.BattleFront(battle, defending: true).Select(Whose));
        Assert.Equal([(raiders.Id, 1)], view.BattleFront(battle, defending: false).Select(Whose));
        // Each side reads as a name and a head count. Cutting at the last space turns "Bot 1 30"
        // into "Bot 1", so losses so far don't matter.
        Assert.Equal(
            ["Bot 1", Markup.Name($"Lord {player}")],
            WorldView.Standing(battle).Split(" v ").Select(side => side[..side.LastIndexOf(' ')])
        );

        static (int, int) Whose(WorldView.Captain figure) => (figure.Id, figure.Player);
    }

    /// <summary>
    /// The viewer is player 0: a caravan they send or receive shows its cart even in the fog, while
    /// one from player 1 to player 1 shows none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 0)]
    public void ACaravanInTheFogIsShownOnlyToItsParties(int owner, int to, int carts)
    {
        var view = Open(TestWorlds.Small());
        int unseen = World.Players[0].Seen.IndexOf(0);
        World.Transits.Add(
            new Transit
            {
                Owner = owner,
                To = to,
                FromCell = Capital,
                ToCell = unseen,
            }
        );
        Host.Step();

        // Makes sure the trader does stand on the unseen cell, as otherwise the cart count would
        // say nothing about fog.
        Assert.Equal(unseen, view.CellAtPoint(view.TraderAt(World.Transits[0], out _)));
        Assert.Equal(carts, Drawn($"cart_merchant_{WorldView.ColourOf(owner)}_accent"));
    }
}
