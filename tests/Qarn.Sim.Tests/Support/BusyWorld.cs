/*
 * Prepares a crowded world for tests that need many systems active at once. Create seats the
 * players, switches the systems on and enriches both humans, then Restock fills their stores.
 * InMidBattle goes further and lets two random players act until a battle is well under way.
 * Restock is meant to be called repeatedly, since play uses up goods and destroys buildings.
 */
namespace Qarn.Sim.Tests;

/// <summary>A world in which everything happens: two rich humans and two bots, threats, weather and a tile design.</summary>
internal static class BusyWorld
{
    const int Humans = 2;
    const int RealmRadius = 5;
    const int HallLevel = 15;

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
        World.GreatWork,
    ];

    /// <summary>Players may attack each other when the seed is odd.</summary>
    public static World Create(uint seed)
    {
        World world = TestWorld.Seated(Humans, bots: 2, seed);
        (world.Threats, world.WeatherOn, world.PvE) = (true, true, seed % 2 == 0);
        (world.ThreatFirstMs, world.ThreatEveryMs, world.RaidEveryMs) = (30_000, 60_000, 90_000);
        world.Designs = new DesignTable();
        world.Designs.Entries.Add(new() { Id = "grove", Land = Land.Wood });
        world.Designs.Entries[0].Plan.Cells.Add((new Hex(1, 1), 1));
        // Enrich claims the land first, because Restock can put workshops only on empty plots that
        // the player owns.
        world.Players[..Humans].ForEach(human => Enrich(world, human));
        Restock(world);
        return world;
    }

    /// <summary>The world after both humans have played for some minutes, in the midst of a battle.</summary>
    public static World InMidBattle(uint seed)
    {
        World world = Create(seed);
        // The two players get different seeds: for seed 1 they are 1 and -1001, which differ in
        // size as well as in sign.
        RandomPlayer[] players = [new(world, 0, (int)seed), new(world, 1, -(int)seed - 1000)];
        // The loop runs at least 3000 turns and then on until some battle has lasted over two
        // seconds. It has no upper limit, so a seed that never leads to such a battle would not
        // return.
        for (int turn = 0; turn < 3000 || !world.Battles.Any(battle => battle.Battle.TimeMs > 2000); turn++)
        {
            if (turn % 200 == 0)
                Restock(world);
            // The humans take turns, one command per tick. A refusal is ignored, since random
            // commands often cannot be carried out.
            world.Apply(players[turn % Humans].Next());
            world.Tick();
        }
        return world;
    }

    /// <summary>Fills the humans' stores, rebuilds their workshops, and hands them the losses that only a long war would bring.</summary>
    public static void Restock(World world)
    {
        for (int player = 0; player < Humans; player++)
        {
            Realm realm = world.Realms[player]!;
            RebuildWorkshops(world, player);
            Array.Fill(realm.Stock, 15_000 * Res.Unit);
            // The population is raised to 600 if it is lower and is otherwise left alone.
            realm.Population = Math.Max(realm.Population, 600);
            realm.Damaged[Items.PieceId(Items.All[0].Id, 0, Items.NoGem)] = 2;
            // One more wounded unit is added at each call, whereas the damaged count above is set
            // to 2 again.
            realm.Wounded.Add(new WoundedUnit { Unit = PawnTable.Get(UnitKind.Berserker, 2)! });
            // A fallen hero is added only when none is waiting and the player still has a hero.
            if (realm.FallenHeroes.Count == 0 && world.HeroesOf(player) > 0)
                realm.FallenHeroes.Add(HeroLoadout.Default(Heroes.Mage));
            if (realm.ExclusiveStore.Count == 0)
                realm.ExclusiveStore.Add(new ExclusiveGear { Id = Rewards.Weapons[0], Tier = 1 });
            // Add returns true only if piece 0 was still whole, so the walls are recomputed only
            // after a real change. Without a ring the result is null and nothing happens.
            if (world.RingOf(player)?.Broken.Add(0) == true)
                world.RecomputeWalls();
        }
    }

    static void RebuildWorkshops(World world, int player)
    {
        int[] missing = Array.FindAll(Workshops, type => world.CountOf(player, type) == 0);
        List<int> plots = world.OwnedCells(player).FindAll(plot => world.BuildingAt(plot).Type == 0);
        // Zip stops at the shorter list, so with too few empty plots some workshops stay missing
        // until a later call finds room.
        foreach ((int type, int plot) in missing.Zip(plots))
            world.SetBuilding(plot, new Building { Type = type, Level = Math.Min(12, World.DefOf(type)!.MaxLevel) });
    }

    static void Enrich(World world, WorldPlayer human)
    {
        List<int> plots = [];
        world.Map.Around(human.Capital, RealmRadius, plots);
        // Cells that already have an owner, the human's own included, drop out, so the steps below
        // touch only newly claimed plots.
        plots.RemoveAll(plot => world.Owner[plot] >= 0);
        plots.ForEach(plot => world.Claim(human, plot));

        world.SetBuilding(human.Capital, new Building { Type = World.Hall, Level = HallLevel });
        // Farms take the last four plots and the unfinished houses are taken from the front. What
        // lies between stays empty for the workshops.
        foreach (int plot in plots.TakeLast(4))
            world.SetBuilding(plot, new Building { Type = World.Farm, Level = 1 });

        // These keep most of the builders busy for good, so that jobs have to queue.
        foreach (int plot in plots.Take(World.HallBuilders[HallLevel] - 2))
            world.SetBuilding(
                plot,
                new Building
                {
                    Type = World.House,
                    Level = 1,
                    ReadyMs = int.MaxValue,
                }
            );

        Realm realm = world.Realms[human.Id]!;
        // The realm keeps its own Hall level beside that of the building, so both are set.
        realm.HallLevel = HallLevel;
        realm.Policies = new RealmPolicies { FreeLevels = 5 };
        WorldArmy troop = world.Armies.First(army => army.Owner == human.Id);
        troop.Troops.AddRange(Rewards.Weapons.Take(4).Select(kind => PawnTable.Top(kind, 3)!));
        world.ScheduleThreat(human.Id, world.ThreatFirstMs);
    }
}
