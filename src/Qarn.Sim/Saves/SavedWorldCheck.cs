/*
 * Walks a loaded world and throws InvalidDataException at the first value out of bounds, changing
 * nothing. References runs before conversion and follows every record through the Check overloads
 * down to the small helpers at the end. Levels runs after conversion, because building, Hall and
 * slot numbers only then follow today's scale.
 */
using static Qarn.Sim.SafeRead;

namespace Qarn.Sim;

/// <summary>
/// Refuses a world that was read whole but would trip the rules: whatever they use as an index, a size or a number of
/// turns of a loop must be in range.
/// </summary>
internal sealed class SavedWorldCheck(World world)
{
    /// <summary>Far above any troop, guard or queue that play can reach.</summary>
    const int MaxHeads = 10_000;
    const int MaxDamaged = 1_000_000;
    const int MaxRadius = 64;
    /// <summary>
    /// About 35,000 years in milliseconds, and 8192 times below the limit of a long, so adding
    /// ordinary durations to the time cannot overflow.
    /// </summary>
    const long MaxTimeMs = 1L << 50;

    /// <summary>What must hold before an older world is converted.</summary>
    public void References()
    {
        // The checks of single values come first, then those of the lists. Owner and Zones are
        // scanned as spans, as they hold a value for each cell.
        Require(world.TimeMs is >= 0 and <= MaxTimeMs, "the time is out of range");
        // With 3 players the owners -1 to 2 pass, -1 being a cell that nobody owns.
        Require(
            !world.Owner.AsSpan().ContainsAnyExceptInRange(-1, world.Players.Count - 1),
            "a cell has no such owner"
        );
        // A world without zones passes, since the comparison then gives null, which is not true.
        Require(
            world.Zones?.AsSpan().ContainsAnyExceptInRange(World.ZoneNone, World.ZoneTrade) != true,
            "no such zone"
        );
        // Conversions such as ConvertLevelsOf index Buildings without a null test, so it may be
        // missing only where no player has a realm.
        Require(world.Buildings != null || world.Realms.All(realm => realm == null), "a realm has no buildings");
        Within(world.CityGuard, 0, MaxHeads);
        Require(PawnTable.Get(world.TowerId, 1) != null, "no such tower");
        world.FallenCapitals.ForEach(Cell);
        world.Players.ForEach(Check);
        world.Armies.ForEach(Check);
        world.Battles.ForEach(Check);
        world.Camps.ForEach(Check);
        world.Orders.ForEach(Check);
        world.Transits.ForEach(Check);
        world.Rings.ForEach(Check);
        world.Fronts.ForEach(Check);
        world.Designs?.Entries.ForEach(design => Check(design.Plan));
        world.Masons.ForEach(mason => Player(mason.Player));
        // Called only for its exception on an unknown type. The level is left to Levels, because
        // an old one may still be on another scale.
        world.buildingCells.ForEach(cell => DefOf(world.Buildings![cell].Type));
        foreach (Realm realm in world.Realms.OfType<Realm>())
            Check(realm);
    }

    /// <summary>What must hold once it is: older worlds counted levels in other ways.</summary>
    public void Levels()
    {
        // An upper bound taken from the building's own type, so this relies on References having
        // refused unknown types.
        foreach (int cell in world.buildingCells)
            Within(world.Buildings![cell].Level, 1, DefOf(world.Buildings[cell].Type).MaxLevel);
        foreach (Realm realm in world.Realms.OfType<Realm>())
        {
            Within(realm.HallLevel, 1, World.HallTop);
            Within(realm.SmithSlots.Count, 0, World.SmithSlotLevels.Length);
            Within(realm.JobSlots.Count, 0, World.JobSlotLevels.Length);
        }
    }

    void Check(WorldPlayer player)
    {
        CellOrNone(player.Capital);
        Within(player.Guard, 0, MaxHeads);
        player.Scouts.ForEach(scout => Cell(scout.Cell));
        foreach (ScoutReport report in player.Scouted.Values)
        {
            Cell(report.Cell);
            PlayerOrNone(report.Owner);
            report.Armies.ForEach(army => Player(army.Owner));
        }
    }

    void Check(WorldArmy army)
    {
        Player(army.Owner);
        Cell(army.Cell);
        army.Path.ForEach(Cell);
        CellOrNone(army.Target);
        CellOrNone(army.Goal);
        CellOrNone(army.MarchFrom);
        Within(army.Formation, World.FormNone, World.FormArchersAhead);
    }

    /// <summary>
    /// The defender may be -1, as a battle in the open field has none, but everyone listed in
    /// Players must exist.
    /// </summary>
    void Check(WorldBattle battle)
    {
        Cell(battle.Cell);
        PlayerOrNone(battle.Defender);
        battle.Queue.ForEach(waiting => CellOrNone(waiting.From));
        foreach (int player in battle.Players)
            Player(player);
        Check(battle.Battle);
    }

    // Any of these camps may come out as the winner, and be looked up among the players.
    void Check(Battle battle)
    {
        Camp(battle.HolderCamp);
        Camp(battle.Winner);
        battle.Armies.ForEach(army => Camp(army.Camp));
        battle.Projectiles.ForEach(shot => Camp(shot.AttackerCamp));
        foreach (Fighter fighter in battle.Fighters)
        {
            Camp(fighter.Camp);
            // A burn that breaks the door wins the battle for the camp of its giver.
            fighter.Buffs?.ForEach(buff => Camp(buff.SourceCamp));
        }
    }

    void Check(Realm realm)
    {
        // Door and queued building levels are held to today's limits even before conversion.
        Within(realm.DoorLevel, 1, World.DoorMaxLevel);
        foreach (BuildJob job in realm.BuildQueue)
        {
            Cell(job.Cell);
            Within(job.Level, 1, DefOf(job.Type).MaxLevel);
        }
        realm.HireQueue.ForEach(HeroClass);
        foreach (int count in realm.Damaged.Values)
            Within(count, 0, MaxDamaged);
    }

    void Check(ThreatCamp camp)
    {
        Cell(camp.Cell);
        CellOrNone(camp.Ship);
        CellOrNone(camp.RaidTarget);
        Player(camp.Target);
        // MaxHeads serves here only as a generous upper bound; a level of 0 is allowed.
        Within(camp.Level, 0, MaxHeads);
    }

    void Check(TradeOrder order)
    {
        Player(order.Seller);
        Within(order.Merchants, 0, MaxHeads);
        // Both sides of a trade must be at least 1, so an order that gives or asks nothing is
        // refused.
        Within(order.SellCount, 1, int.MaxValue);
        Within(order.BuyCount, 1, int.MaxValue);
    }

    void Check(Transit transit)
    {
        Player(transit.Owner);
        Player(transit.To);
        Within(transit.Merchants, 0, MaxHeads);
        Cell(transit.FromCell);
        Cell(transit.ToCell);
    }

    void Check(WallRing ring)
    {
        Player(ring.Owner);
        Cell(ring.Centre);
        Within(ring.Radius, 0, MaxRadius);
        // Levels count from 1, so the highest one equals the length of the table.
        Within(ring.Level, 1, World.GateHp.Length);
        ring.Inside.ForEach(Cell);
        foreach ((int cell, int dir) in ring.Edges)
        {
            Cell(cell);
            // A direction is an index into Hex.Directions, so the last valid one is its length
            // less 1.
            Within(dir, 0, Hex.Directions.Length - 1);
        }
        // Gates and broken pieces are indexes into Edges. A ring without edges makes the upper
        // bound -1, so any entry is then refused.
        foreach (int edge in ring.Gates.Concat(ring.Broken))
            Within(edge, 0, ring.Edges.Count - 1);
    }

    /// <summary>
    /// An enum can hold any number of its underlying type, so a value read from a save need not be
    /// a named one.
    /// </summary>
    static void Check(WeatherFront front) => Require(Enum.IsDefined(front.Level), "no such weather");

    static void Check(FieldPlan plan)
    {
        Within(plan.Radius, 0, MaxRadius);
        // Only the upper bound matters here: negative counts pass.
        foreach ((_, _, int count) in plan.Defenders)
            Within(count, int.MinValue, MaxHeads);
    }

    static void HeroClass(int id) => Require(Heroes.Get(id) != null, "no such hero");

    /// <summary>
    /// Turns a missing definition into the same exception as the other checks, so callers can use
    /// the result without a null test.
    /// </summary>
    static BuildingDef DefOf(int type) => World.DefOf(type) ?? throw new InvalidDataException("no such building");

    /// <summary>
    /// Both ends are included.
    /// </summary>
    static void Within(int value, int min, int max) =>
        Require(value >= min && value <= max, "a number is out of range");

    void Cell(int cell) => Require(world.OnMap(cell), "no such cell");

    /// <summary>
    /// -1 stands for no cell, as for an army without a target; other negative numbers are refused.
    /// </summary>
    void CellOrNone(int cell) => Require(cell == -1 || world.OnMap(cell), "no such cell");

    /// <summary>
    /// A camp is judged by the player it maps to: PlayerOf must give -1 or a player that exists.
    /// </summary>
    void Camp(int camp) => PlayerOrNone(World.PlayerOf(camp));

    void Player(int player) => Require(world.IsPlayer(player), "no such player");

    void PlayerOrNone(int player) => Require(player == -1 || world.IsPlayer(player), "no such player");
}
