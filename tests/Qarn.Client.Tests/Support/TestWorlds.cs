using Qarn.Engine.Assets;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Offline worlds for tests and benchmarks. Each becomes the session's, with player 0 as the local one.</summary>
public static class TestWorlds
{
    const int SmallSide = 64;
    const uint Seed = 7;

    /// <summary>A fresh village and one bot, on a small plain of farmland, forest and quarry.</summary>
    public static World Small()
    {
        var map = new WorldMap(SmallSide, SmallSide);
        for (int cell = 0; cell < map.Count; cell++)
            (map.Type[cell], map.Level[cell]) = ((byte)(Land.Crop + cell % 3), (byte)(1 + cell / 5 % 3));
        return Start(map, bots: 1);
    }

    /// <summary>As many players as the shared world seats.</summary>
    public static int SharedWorldSeats => MatchModes.Seats(MatchModes.Normal);

    /// <summary>A fresh game on the shipped map, as a player gets it.</summary>
    public static World Shipped() => Start(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), bots: 7);

    /// <summary>Adds players who hold no land, each named "Lord" and their index, until the world has that many.</summary>
    public static World FilledTo(this World world, int players)
    {
        while (world.Players.Count < players)
            world.AddPlayer($"Lord {world.Players.Count}", bot: false);
        return world;
    }

    /// <summary>Gives the local player that many plots, a grown hall, one of each building that fits, and full stores.</summary>
    public static World Grown(this World world, int plots = 90, int hallLevel = 10)
    {
        var player = world.Players[0];
        var free = Enumerable
            .Range(0, world.Map.Count)
            .Where(cell => world.Owner[cell] < 0 && world.Map.Holdable(cell));
        foreach (int cell in free.OrderBy(cell => world.Map.Distance(cell, player.Capital)).Take(plots - player.Tiles))
            world.Grant(0, cell);

        world.RealmOf(0)!.HallLevel = hallLevel;
        world.SetBuilding(player.Capital, world.BuildingAt(player.Capital) with { Level = hallLevel });
        foreach (
            var def in World.BuildingDefs.Where(def =>
                def is { Era: 1, Retired: false, Id: > World.Hall } && !World.IsWallPiece(def.Id)
            )
        )
            world.Put(def.Id);
        for (int resource = 0; resource < Res.Count; resource++)
            world.Gift(0, resource, 50_000);
        return world;
    }

    /// <summary>Stands a finished building on the nearest free plot of the local player that suits it, and gives the cell.</summary>
    public static int Put(this World world, int type, int level = 1)
    {
        int cell = world.FreePlot(World.DefOf(type)!.Land);
        world.SetBuilding(cell, new Building { Type = type, Level = level });
        return cell;
    }

    /// <summary>Puts up a building with a worker in each of its places, and gives the cell.</summary>
    public static int Staffed(this World world, int type, int level)
    {
        int cell = world.Put(type, level);
        world.SetBuilding(cell, world.BuildingAt(cell) with { Staff = World.DefOf(type)!.Workers[level - 1] });
        return cell;
    }

    /// <summary>The first bot lists that much wood for gold, for two hours.</summary>
    public static TradeOrder BotListing(this World world, int wood, int gold, int scope = 0)
    {
        var order = new TradeOrder
        {
            Id = 1000 + world.Orders.Count,
            Seller = 1,
            SellType = Res.Wood,
            SellCount = wood,
            BuyType = Res.Gold,
            BuyCount = gold,
            Merchants = 1,
            Scope = scope,
            ExpireMs = world.TimeMs + 2 * 3_600_000,
        };
        world.Orders.Add(order);
        return order;
    }

    /// <summary>A top-level market with twelve listings on the world's board and twelve caravans out. Gives the cell.</summary>
    public static int BusyMarket(this World world)
    {
        for (int lot = 1; lot <= 12; lot++)
        {
            world.BotListing(wood: 35 * lot, gold: 70);
            world.Dispatch(0, 1, Transit.TradeKind, merchants: 1, Res.Stone, 100, Res.Gold, 50);
        }
        return world.Put(World.Market, level: 20);
    }

    /// <summary>The local player's nearest plot without a building; one of that land, if there is one.</summary>
    public static int FreePlot(this World world, int land = 0) =>
        world
            .OwnedCells(0)
            .Where(cell => world.BuildingAt(cell).Type == 0)
            .MinBy(cell =>
                (land > 0 && world.Map.Type[cell] != land, world.Map.Distance(cell, world.Players[0].Capital))
            );

    static World Start(WorldMap map, int bots)
    {
        WorldSession.Start(map, bots, Seed);
        return WorldSession.World!;
    }
}
