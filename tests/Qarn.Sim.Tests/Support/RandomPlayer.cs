using static Qarn.Sim.CommandKind;

namespace Qarn.Sim.Tests;

/// <summary>Makes up commands of every kind, with arguments likely enough that each is accepted now and then.</summary>
internal sealed class RandomPlayer(World world, int player, int seed)
{
    static readonly int[] Workshops =
    [
        World.Barracks,
        World.Blacksmith,
        World.DrillGround,
        World.Clinic,
        World.Altar,
        World.Market,
        World.Barn,
        World.School,
    ];

    readonly Random random = new(seed);

    Realm Realm => world.RealmOf(player) ?? new Realm();

    int Small => random.Next(4);

    int Unit => random.Next(-1, 8);

    int Troop => Any(world.Armies.Where(army => army.Owner == player).Select(army => army.Id));

    int Plot => Any(world.OwnedCells(player));

    int Near => world.Map.IndexOf(world.Map.HexOf(Plot) + new Hex(random.Next(-2, 3), random.Next(-2, 3)));

    int Goal => Any([Near, Near, world.Players[player].Capital, Any(world.Camps.Select(camp => camp.Cell))]);

    int Job => Any([0, .. Realm.Unlocked]);

    int SoldierKind => Any([.. World.RecruitKinds, .. Realm.Unlocked]);

    int SmithPlace => random.Next(World.SmithSlotLevels.Length);

    int Listing => Any(world.Orders.Select(order => order.Id));

    /// <summary>Two rich humans with every workshop and two bots, with threats, weather and a tile design.</summary>
    public static World BusyWorld(uint seed)
    {
        World world = TestWorld.Seated(humans: 2, bots: 2, seed);
        (world.Threats, world.WeatherOn, world.PvE) = (true, true, seed % 2 == 0);
        (world.ThreatFirstMs, world.ThreatEveryMs, world.RaidEveryMs) = (30_000, 60_000, 90_000);
        world.Designs = new DesignTable();
        world.Designs.Entries.Add(new() { Id = "grove", Land = Land.Wood });
        world.Designs.Entries[0].Plan.Cells.Add((new Hex(1, 1), 1));
        foreach (WorldPlayer human in world.Players[..2])
            Enrich(world, human);
        return world;
    }

    public static void FillStores(World world)
    {
        foreach (Realm realm in world.Realms.Take(2).OfType<Realm>())
        {
            Array.Fill(realm.Stock, 15_000 * Res.Unit);
            realm.Population = Math.Max(realm.Population, 600);
        }
    }

    /// <summary>Any command but those that add or wipe out a realm.</summary>
    public Command Next()
    {
        var kind = (CommandKind)random.Next((int)March, (int)CancelHall + 1);
        if (kind is Restart || (kind is Demolish or March && random.Next(10) > 0))
            kind = Forge;
        (int a, int b, int c) = NumbersFor(kind);
        return new Command(kind, player, a, b, c, TextFor(kind));
    }

    // csharpier-ignore
    (int, int, int) NumbersFor(CommandKind kind) => kind switch
    {
        March                                      => (Troop, Goal, 0),
        Build or FarmChoice                        => (Plot, Any(World.BuildingDefs).Id, 0),
        Upgrade or Demolish or Zone                => (Plot, Small, 0),
        Scout                                      => (Near, 0, 0),
        Tax or Research or Level                   => (random.Next(20), 0, 0),
        Recruit                                    => (SoldierKind, Small, Any([0, Troop])),
        Hire                                       => (Any(Heroes.All), 0, 0),
        Forge or Restudy or Reroll or Merge        => (SmithPlace, SmithPlace, Small),
        ForgeExclusive                             => (SmithPlace, 0, 0),
        Equip                                      => (Troop, Unit, Any([0, .. Realm.Armoury.Keys.Order()])),
        Drill or DrillJob                          => (Troop, Unit, Job),
        FreeLevel or UseScroll                     => (Troop, Unit, Job),
        MoveUnit                                   => (Troop, Unit, Any([0, -1, Troop])),
        Exclusive                                  => (Troop, Any(Rewards.Weapons), 1),
        WearExclusive                              => (Troop, Small - 1, Unit),
        Policy                                     => PickFrom(Realm.Policies?.Slots.Select(slot => slot.Picks) ?? []),
        CommandKind.SmithSlot                      => PickFrom(Realm.SmithSlots.Select(slot => slot.Offer)),
        JobSlot                                    => PickFrom(Realm.JobSlots.Select(slot => slot.Offer)),
        TradePost                                  => (Small * World.TradePack + Small, 100, 100),
        TradeCancel or TradeBuy                    => (Listing, Small, 0),
        TradeGift or NatureTrade                   => (Small, Small, 100),
        Repair                                     => (Any(Realm.Damaged.Keys.Order()), 1, 0),
        ReadBooks or Heal                          => (Small, Any([0, Troop]), Unit),
        Hero                                       => (Troop, 0, 0),
        Formation or Priority or Saddle or Recast or Smelt or Captain or Carrier
            or TrainHero or RenameTroop or TroopMoves or CancelMarch => (Troop, Unit, Small),
        _                                          => (Small, Small, Small),
    };

    string? TextFor(CommandKind kind) =>
        kind switch
        {
            Story => Any(["gift:gold:150", "spawn:robbers", "lord:baron"]),
            Equip => Any(["w1", "w2", "2", "3", null]),
            Drill => Any(["", "", "stop"]),
            Formation => Any(["", "d:", "s:0,0;1,0;0,1;-1,0;0,-1;1,-1"]),
            Hero => $"{HeroKit.Ambush}",
            Priority or Saddle or TradePost => Any(["1", "0,1", ""]),
            Exclusive => "1,10",
            Smelt => "1,1,10",
            RenameTroop => "Wolves",
            _ => "",
        };

    static void Enrich(World world, WorldPlayer human)
    {
        List<int> plots = [];
        world.Map.Around(human.Capital, 4, plots);
        plots.ForEach(plot => world.Claim(human, plot));
        world.Realms[human.Id]!.HallLevel = 15;
        world.Realms[human.Id]!.Era = 2;
        world.SetBuilding(human.Capital, new Building { Type = World.Hall, Level = 15 });
        foreach ((int type, int plot) in Workshops.Zip(plots))
            world.SetBuilding(plot, new Building { Type = type, Level = Math.Min(12, World.DefOf(type)!.MaxLevel) });
        WorldArmy troop = world.Armies.First(army => army.Owner == human.Id);
        troop.Troops.AddRange(Rewards.Weapons.Take(4).Select(kind => PawnTable.Top(kind, 3)!));
        world.Realms[human.Id]!.Policies = new RealmPolicies { FreeLevels = 5 };
        world.ScheduleThreat(human.Id, world.ThreatFirstMs);
    }

    (int, int, int) PickFrom(IEnumerable<int[]> offers)
    {
        int slot = random.Next(offers.Count() + 1);
        return (slot, Any([0, .. offers.ElementAtOrDefault(slot) ?? []]), 1);
    }

    int Any(IEnumerable<int> values) => values.ToArray() is { Length: > 0 } all ? Any(all) : 0;

    T Any<T>(T[] values) => values[random.Next(values.Length)];
}
