namespace Qarn.Sim;

public sealed partial class World
{
    const int LairSearchRadius = 26;
    const int FarthestLairDistance = 10;

    /// <summary>A lair keeps further than this from every camp.</summary>
    const int LairCampGap = 3;

    const int FirstBossLevel = 2;
    const int DragonLevel = 4;
    const int LairGoodsPerLevel = 150;
    const int LairPiecesPerLevel = 2;
    const int TopLairPieceTier = 3;

    /// <summary>Raises a monster lair near the player's land; null when there is no room for one.</summary>
    public ThreatCamp? SpawnLair(int player)
    {
        var sites = LairSites(player);
        if (sites.Count == 0)
            return null;
        var lair = PitchCamp(player, sites[Rand(sites.Count)], ThreatCamp.Lair);
        lair.NextRaidMs = int.MaxValue;
        for (int monster = 0; monster < 4 * lair.Level + 8; monster++)
            lair.Band.Add(Monsters.Get(Monsters.All[Rand(Monsters.All.Count)].Id, lair.Level)!);
        if (lair.Level >= FirstBossLevel)
            lair.Band[0] = LairBoss(lair.Level);
        RedrawCampGround(lair);
        ReportThreat(
            lair.Cell,
            $"A monster lair has risen at {Coordinates(lair.Cell)}! A challenge of {lair.Band.Count} monsters (level {lair.Level}): beat it for treasure.",
            player
        );
        return lair;
    }

    /// <summary>Whether the cell may hold a lair or border one.</summary>
    public bool FreeForLair(int c) => FreeForLair(c, WhatIsWhere());

    bool FreeForLair(int c, Occupied occupied) =>
        IsNoMansLand(c, occupied)
        && !occupied.Ships.Contains(c)
        && !IsSpecial(c)
        && !occupied.Capitals.Contains(c)
        && IsUndisturbed(c, occupied);

    /// <summary>Pays a beaten lair's treasure and returns the news.</summary>
    public string LairTreasure(ThreatCamp lair, int winner)
    {
        string name = Players[winner].Name;
        if (RealmOf(winner) is not { } realm)
            return name + " broke the monster lair";

        int treasure = Bounty(lair, winner, LairGoodsPerLevel);
        realm.Stock[Res.Gold] += treasure * Res.Unit;
        var leftBehind = new List<string>();
        for (int res = Res.Food; res <= Res.Stone; res++)
            Haul(realm, res, treasure * Res.Unit, leftBehind);
        int pieces = LairPiecesPerLevel * lair.Level;
        FindPieces(realm, pieces, Math.Clamp(lair.Level, 1, TopLairPieceTier));
        string gem = FindGem(realm, chance: Math.Min(25, 5 * lair.Level + 5));
        return $"{name} broke the monster lair at {Coordinates(lair.Cell)}: {treasure} gold, {treasure} each of food, wood and stone, {pieces} pieces for the armoury{gem}"
            + HaulEnding(leftBehind);
    }

    // Every threatened realm is searched for a lair in the same tick, so what stands where is gathered once for each
    // search, and only the camps in its reach are measured against.
    List<int> LairSites(int player)
    {
        if (!HasCapital(player))
            return [];
        var land = LandOf(player);
        int capital = Players[player].Capital;
        var occupied = GroundToSite();
        var campsInReach = new List<int>();
        foreach (var camp in Camps)
        {
            if (Map.Distance(camp.Cell, capital) <= LairSearchRadius + LairCampGap)
                campsInReach.Add(camp.Cell);
        }
        var near = new List<int>();
        var far = new List<int>();
        foreach (int cell in CellsWithin(capital, LairSearchRadius))
        {
            if (!Map.Holdable(cell) || Owner[cell] >= 0)
                continue;
            int distance = DistanceToLand(land, cell);
            // Far sites matter only while no near one is known.
            int farthest = near.Count > 0 ? NearestCampDistance : FarthestLairDistance;
            if (distance >= NearestCampDistance && distance <= farthest && HasRoomForLair(cell, occupied, campsInReach))
                (distance == NearestCampDistance ? near : far).Add(cell);
        }
        return FirstFilled(near, far);
    }

    bool HasRoomForLair(int cell, Occupied occupied, List<int> campsInReach) =>
        FreeForLair(cell, occupied)
        && NeighborsOf(cell).Count(next => Map.Passable(next) && FreeForLair(next, occupied)) == CellSides
        && campsInReach.TrueForAll(camp => Map.Distance(camp, cell) > LairCampGap);

    static PawnDef LairBoss(int level)
    {
        string name = level >= DragonLevel ? "Flying Dragon_Evolved" : "Big MushroomKing";
        var boss = Monsters.All.FirstOrDefault(monster => monster.Name == name, Monsters.All[0]);
        return Monsters.Get(boss.Id, level)!;
    }

    void FindPieces(Realm realm, int count, int topTier)
    {
        var pool = Items.All.Where(blueprint => blueprint.Tier <= topTier).ToList();
        for (int found = 0; found < count; found++)
        {
            int piece = Items.PieceId(pool[Rand(pool.Count)].Id, 0, 0);
            Give(realm, piece);
        }
    }

    /// <returns>The words that tell of the gem; empty when none was found.</returns>
    string FindGem(Realm realm, int chance)
    {
        if (Rand(100) >= chance)
            return "";
        var (gem, article) = Rand(2) == 1 ? (Items.Emerald, "an") : (Items.Diamond, "a");
        realm.Gems[gem]++;
        return $", and {article} {Items.GemNames[gem]}!";
    }
}
