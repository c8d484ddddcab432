namespace Qarn.Sim.Tests;

/// <summary>
/// The shared world with every seat taken, the newcomers seated one after another as the server seats them. Nobody
/// thinks, raids or rains, and players' land is open to each other, so that a test moves every troop itself.
/// </summary>
internal static class FullSharedWorld
{
    public static World Create()
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 3, map: ShippedMap.Shared);
        while (world.Players.Count < MatchModes.Seats(MatchModes.Normal))
            Assert.True(world.Join($"Newcomer {world.Players.Count}", hero: 0, banner: 0) >= 0);
        world.Players.ForEach(player => player.Bot = false);
        (world.PvE, world.Threats, world.WeatherOn) = (false, false, false);
        return world;
    }

    /// <summary>Free plots two steps from the player's capital, beside its land, that no site or camp spans.</summary>
    public static List<int> PlotsBeside(World world, int player)
    {
        int capital = world.Players[player].Capital;
        List<int> around = [];
        world.Map.Around(capital, 2, around);
        return around.FindAll(cell =>
            world.Map.Distance(capital, cell) == 2
            && world.Map.Holdable(cell)
            && world.Owner[cell] < 0
            && world.CampAt(cell) == null
            && world.BigCentre(cell) < 0
        );
    }

    /// <summary>A troop of fresh units without a hero, standing on the cell.</summary>
    public static WorldArmy Troop(World world, int player, int cell, int count, int kind, int level)
    {
        WorldArmy troop = world.SeatCamp(world.Players[player], cell, Heroes.Knight, 0, kind);
        troop.Hero = null;
        troop.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(kind, level)!, count));
        return troop;
    }

    /// <summary>The player's cell beside the plot, where a troop stands to attack it.</summary>
    public static int LandBeside(World world, int player, int plot) =>
        Enumerable.Range(0, 6).Select(dir => world.Map.Neighbor(plot, dir)).First(cell => world.Owner[cell] == player);

    /// <summary>Ticks until nothing marches or fights, and gives the news of those ticks.</summary>
    public static List<BattleReport> RunOut(World world)
    {
        List<BattleReport> news = [];
        long deadline = world.TimeMs + 600_000;
        while (world.Battles.Count > 0 || world.Armies.Exists(army => army.Marching))
        {
            Assert.True(world.TimeMs < deadline, "the fighting went on for ten minutes");
            world.Tick();
            news.AddRange(world.Reports);
        }
        return news;
    }
}
