namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Asks <see cref="Spawn"/> for robbers or pirates, whichever the land suits.</summary>
    public const int AnyCampKind = 0;

    // Distances from the player's land. The nearest is preferred, so that the camp can be attacked at once.
    const int NearestCampDistance = 2;
    const int FarthestForestDistance = 6;
    const int FarthestCampDistance = 8;

    const int CampSearchMargin = 6;
    const int CampSearchRadius = 24;

    public static readonly int[] RobberBand = [4201, 4202, 4201, 4204, 4202, 4203, 4201, 4204];
    public static readonly int[] PirateBand = [4202, 4204, 4202, 4203, 4202, 4204, 4201, 4203];

    /// <summary>A free plot, its distance from the player's land, and the water beside it for a ship, or -1.</summary>
    readonly record struct CampSite(int Cell, int Distance, bool Forest, int Water)
    {
        public bool Near => Distance == NearestCampDistance;
    }

    public static int BandSize(int level) => 3 * level + 3;

    /// <summary>Places robbers or pirates near the player's land. Pirates without a coast come as robbers.</summary>
    public ThreatCamp? Spawn(int player, int kind)
    {
        var sites = CampSites(player);
        var forest = FirstFilled(
            sites.FindAll(site => site.Near && site.Forest),
            sites.FindAll(site => site.Near),
            sites.FindAll(site => site.Forest && site.Distance <= FarthestForestDistance)
        );
        bool anyNear = sites.Exists(site => site.Near);
        var coast = sites.FindAll(site => site.Water >= 0 && (site.Near || !anyNear));

        bool pirates =
            coast.Count > 0
            && (kind == ThreatCamp.Pirates || (kind == AnyCampKind && (forest.Count == 0 || Rand(2) == 0)));
        var choices = pirates ? coast : forest;
        if (choices.Count == 0)
            return null;
        var chosen = choices[Rand(choices.Count)];

        var camp = PitchCamp(player, chosen.Cell, pirates ? ThreatCamp.Pirates : ThreatCamp.Robbers);
        camp.NextRaidMs = TimeMs + FirstRaidMs;
        FillBand(camp, pirates ? PirateBand : RobberBand);
        CampChanges.Add(camp.Cell);
        if (pirates)
        {
            camp.Ship = chosen.Water;
            sitingGround?.Ships.Add(camp.Ship);
            CampChanges.Add(camp.Ship);
        }
        ReportThreat(camp.Cell, ArrivalNews(camp) + Coordinates(camp.Cell) + "! They will raid your land.", player);
        return camp;
    }

    string ArrivalNews(ThreatCamp camp) =>
        camp.Ship < 0
            ? "Robbers have made camp in the forest at "
            : $"Pirates have landed on the {(Map.Type[camp.Ship] == Land.Lake ? "lake shore" : "coast")} at ";

    static void FillBand(ThreatCamp camp, int[] kinds)
    {
        for (int member = 0; member < BandSize(camp.Level); member++)
        {
            int kind = kinds[member % kinds.Length];
            camp.Band.Add(PawnTable.Old(kind, camp.Level) ?? PawnTable.Get(kind, 1)!);
        }
    }

    static List<T> FirstFilled<T>(params List<T>[] lists) => Array.Find(lists, list => list.Count > 0) ?? [];

    List<CampSite> CampSites(int player)
    {
        var land = LandOf(player);
        if (land.Length == 0 || !HasCapital(player))
            return [];
        int capital = Players[player].Capital;
        int reach = land.Max(hex => Hex.Distance(hex, Map.HexOf(capital)));
        var occupied = GroundToSite();

        var sites = new List<CampSite>();
        foreach (int cell in CellsWithin(capital, Math.Min(reach + CampSearchMargin, CampSearchRadius)))
        {
            if (!Map.Holdable(cell) || !IsNoMansLand(cell, occupied))
                continue;
            int distance = DistanceToLand(land, cell);
            if (distance is < NearestCampDistance or > FarthestCampDistance)
                continue;
            if (!IsUndisturbed(cell, occupied) || !NeighborsOf(cell).All(next => IsNoMansLand(next, occupied)))
                continue;
            int water = NeighborsOf(cell).FirstOrDefault(next => IsFreeWater(next, occupied), -1);
            sites.Add(new CampSite(cell, distance, Map.Type[cell] == Land.Wood, water));
        }
        return sites;
    }

    bool IsNoMansLand(int cell, Occupied occupied) => Owner[cell] < 0 && !occupied.Camps.Contains(cell);

    bool IsFreeWater(int cell, Occupied occupied) =>
        Map.Type[cell] is Land.Sea or Land.Lake && !occupied.Ships.Contains(cell);

    /// <summary>No story garrison or battle is on the cell, and no army stands there or marches to it.</summary>
    bool IsUndisturbed(int cell, Occupied occupied) =>
        !occupied.Disturbed.Contains(cell) && !StoryGarrisons.ContainsKey(cell);

    /// <summary>
    /// The cells of the camps, ships, capitals, armies and battles, gathered once for a search over many cells. Each
    /// cell of a search asked every one of them in turn whether it stood there, and in a full world every realm is
    /// searched for a camp or a lair at about the same time: the lairs of a thousand realms took a minute in one tick.
    /// </summary>
    sealed class Occupied
    {
        public readonly HashSet<int> Camps = [];
        public readonly HashSet<int> Ships = [];
        public readonly HashSet<int> Capitals = [];

        /// <summary>Where an army stands or marches to, and where a battle is fought.</summary>
        public readonly HashSet<int> Disturbed = [];
    }

    // While camps and lairs are sited, one after another in a tick, nothing but the new camps changes what stands
    // where: the ground is gathered at the first search and kept up as each camp is pitched.
    bool siting;
    Occupied? sitingGround;

    Occupied GroundToSite() => siting ? sitingGround ??= WhatIsWhere() : WhatIsWhere();

    Occupied WhatIsWhere()
    {
        var occupied = new Occupied();
        foreach (var camp in Camps)
        {
            occupied.Camps.Add(camp.Cell);
            occupied.Ships.Add(camp.Ship);
        }
        foreach (var player in Players)
            occupied.Capitals.Add(player.Capital);
        foreach (var army in Armies)
        {
            occupied.Disturbed.Add(army.Cell);
            occupied.Disturbed.Add(army.Target);
        }
        foreach (var battle in Battles)
            occupied.Disturbed.Add(battle.Cell);
        return occupied;
    }

    /// <summary>The player's cells as hexes, converted once for the many distances taken to them.</summary>
    Hex[] LandOf(int player) => [.. OwnedCells(player).Select(Map.HexOf)];

    int DistanceToLand(Hex[] land, int cell)
    {
        var hex = Map.HexOf(cell);
        int nearest = int.MaxValue;
        foreach (var owned in land)
            nearest = Math.Min(nearest, Hex.Distance(hex, owned));
        return nearest;
    }
}
