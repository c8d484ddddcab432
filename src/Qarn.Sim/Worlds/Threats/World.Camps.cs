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

        var sites = new List<CampSite>();
        foreach (int cell in CellsWithin(capital, Math.Min(reach + CampSearchMargin, CampSearchRadius)))
        {
            if (!Map.Holdable(cell) || !IsNoMansLand(cell))
                continue;
            int distance = DistanceToLand(land, cell);
            if (distance is < NearestCampDistance or > FarthestCampDistance)
                continue;
            if (!IsUndisturbed(cell) || !NeighborsOf(cell).All(IsNoMansLand))
                continue;
            int water = NeighborsOf(cell).FirstOrDefault(IsFreeWater, -1);
            sites.Add(new CampSite(cell, distance, Map.Type[cell] == Land.Wood, water));
        }
        return sites;
    }

    bool IsNoMansLand(int cell) => Owner[cell] < 0 && CampAt(cell) == null;

    bool IsFreeWater(int cell) => Map.Type[cell] is Land.Sea or Land.Lake && ShipAt(cell) == null;

    /// <summary>No story garrison or battle is on the cell, and no army stands there or marches to it.</summary>
    bool IsUndisturbed(int cell)
    {
        foreach (var army in Armies)
        {
            if (army.Cell == cell || army.Target == cell)
                return false;
        }
        return !StoryGarrisons.ContainsKey(cell) && BattleAt(cell) == null;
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
