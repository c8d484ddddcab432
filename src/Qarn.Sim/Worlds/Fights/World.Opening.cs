namespace Qarn.Sim;

public sealed partial class World
{
    public const int SiegeRadius = 20;

    const int SmallestFieldRadius = 6;
    const int LargestFieldRadius = 21;

    // Battle armies that stand for no troop of the world.
    const int GarrisonArmyId = -1;
    const int CapitalGuardArmyId = -2;
    const int GateGuardArmyId = -3;

    /// <summary>The armies that will defend the cell against this one.</summary>
    public List<WorldArmy> Hostile(WorldArmy troop, int cell)
    {
        bool sparesHumans = PvE && !IsWild(troop.Owner);
        var hostile = IdleArmiesOn(cell);
        // Every arrival asks, so the friendly are dropped in a loop of its own rather than by a closure.
        int kept = 0;
        for (int index = 0; index < hostile.Count; index++)
        {
            WorldArmy other = hostile[index];
            if (!SameSide(troop.Owner, other.Owner) && !(sparesHumans && Human(other.Owner)))
                hostile[kept++] = other;
        }
        hostile.RemoveRange(kept, hostile.Count - kept);
        return hostile;
    }

    public void Open(int cell, WorldArmy attacker, int from, List<WorldArmy> defenders, List<PawnDef> garrison) =>
        Battles.Add(Compose(cell, attacker, from, defenders, garrison, siege: false, BattleSeed(), commit: true, -1));

    public void OpenSiege(int cell, WorldArmy attacker, int from, List<WorldArmy> defenders) =>
        Battles.Add(Compose(cell, attacker, from, defenders, [], siege: true, BattleSeed(), commit: true, -1));

    /// <summary>
    /// Sets a battle up on the cell. Without <paramref name="commit"/> the world is left as it was. A negative
    /// <paramref name="edgeIs"/> means the edge that faces the cell the attacker came from.
    /// </summary>
    public WorldBattle Compose(
        int cell,
        WorldArmy? attacker,
        int from,
        List<WorldArmy> defenders,
        List<PawnDef>? garrison,
        bool siege,
        uint seed,
        bool commit,
        int edgeIs
    )
    {
        int holder = siege ? CapitalOwner(cell) : -1;
        var neutrals = siege ? CapitalGuards(holder) : garrison ?? [];
        int soldiers = (attacker?.Size ?? 0) + neutrals.Count + defenders.Sum(army => army.Size);
        var fight = new WorldBattle
        {
            Id = commit ? nextBattleId++ : 0,
            Cell = cell,
            StartMs = TimeMs,
            Siege = siege,
            Garrison = !siege && neutrals.Count > 0,
            Defender = siege ? holder : PlotDefender(cell, defenders),
            Battle = siege ? SiegeField(cell, holder, seed) : OpenField(cell, soldiers, seed),
        };
        fight.Battle.Weather = BattleWeatherAt(cell);
        int edge = edgeIs < 0 ? EdgeFacing(cell, from, commit) : edgeIs;
        string field = ZoneFieldOf(cell, siege, wall: false);

        if (siege)
            Fortify(fight, holder);
        var neutralArmy = siege
            ? new Army(CapitalGuardArmyId, CampOf(holder), null, null)
            : new Army(GarrisonArmyId, GarrisonCamp, null, null) { HpPct = Garrisons.HpPct };
        var standing = new List<(Army, PawnDef)>();
        StandInRings(standing, neutralArmy, neutrals);
        foreach (var defender in defenders.Take(TroopsPerSide(cell)))
        {
            var army = Enlist(fight, defender, commit);
            if (!StandFormed(fight.Battle, army, defender, edge, standing, field))
                StandInRings(standing, army, defender.Muster());
        }
        // In a siege the centre holds the door and the tower.
        PlaceRound(fight.Battle, standing, firstRing: siege ? 1 : 0);

        if (attacker != null)
            ArriveArmy(fight.Battle, Enlist(fight, attacker, commit), attacker, edge, 0, field);
        return fight;
    }

    /// <summary>The edge of the battlefield that faces the cell an army came from.</summary>
    public int EdgeFacing(int cell, int from, bool commit)
    {
        int edge = from < 0 ? -1 : Array.IndexOf(Hex.Directions, FieldOffset(cell, from));
        if (edge >= 0)
            return edge;
        return commit ? Rand(Hex.Directions.Length) : 0;
    }

    /// <summary>The name under which the formation zones of the cell's battlefield are kept.</summary>
    public string ZoneFieldOf(int cell, bool siege, bool wall)
    {
        if (siege)
            return ZoneTable.Capital;
        if (wall)
            return ZoneTable.RingWall;
        if (Designs?.EntryFor(cell, Map.Type[cell], Map.Level[cell]) is { } design)
            return ZoneTable.Design(design.Id);
        return Map.Type[cell] switch
        {
            Land.Crop => ZoneTable.Farm,
            Land.Wood => ZoneTable.Forest,
            Land.Stone => ZoneTable.Quarry,
            _ => ZoneTable.Open,
        };
    }

    public WeatherLevel BattleWeatherAt(int cell) => WeatherOn ? LevelAt(cell) : WeatherLevel.Cloudy;

    uint BattleSeed() => (uint)Rand(int.MaxValue) + 1;

    /// <summary>The way from one world cell to another in the battlefield's frame, whose R axis is mirrored.</summary>
    Hex FieldOffset(int from, int to)
    {
        var offset = Map.HexOf(to) - Map.HexOf(from);
        return new Hex(offset.Q + offset.R, -offset.R);
    }

    static int FieldRadius(int soldiers, int margin, int smallest) =>
        Math.Clamp(soldiers / 40 + (int)Math.Sqrt(soldiers) + margin, smallest, LargestFieldRadius);

    Battle OpenField(int cell, int soldiers, uint seed)
    {
        var plan = FieldFor?.Invoke(cell);
        int radius = Math.Max(FieldRadius(soldiers, margin: 4, SmallestFieldRadius), plan?.Radius ?? 0);
        var battle = new Battle(radius, PlotKind.Den, -1, seed);
        plan?.ApplyTo(battle);
        if (plan is not { HasBlocked: true })
            battle.Obstacles(Map.Type[cell], (uint)cell + 1);
        if (Owner[cell] >= 0 && BuildingAt(cell).Type != 0)
            battle.PlaceCentreBuilding();
        return battle;
    }

    int PlotDefender(int cell, List<WorldArmy> defenders) =>
        Owner[cell] < 0 && defenders.Count > 0 ? defenders[0].Owner : Owner[cell];

    List<WorldArmy> IdleArmiesOn(int cell)
    {
        var idle = new List<WorldArmy>();
        AddIdleArmiesOn(cell, idle);
        return idle;
    }
}
