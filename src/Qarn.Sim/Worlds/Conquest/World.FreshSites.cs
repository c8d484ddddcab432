namespace Qarn.Sim;

public sealed partial class World
{
    const int NearestSiteRing = 10;

    // Sites lie at most this many rings out, or on a larger map out to this many rings short of its edge, where the
    // sea closes in.
    const int FarthestRingOfAnyMap = 150;
    const int RingsShortOfEdge = 50;

    /// <summary>A fallen capital's realm starts again at least this far from it.</summary>
    const int OldCapitalGap = 25;

    /// <summary>A new capital is drawn from this many sites, those nearest to the map's centre.</summary>
    const int SiteChoices = 64;

    int FarthestSiteRing => Math.Max(FarthestRingOfAnyMap, Math.Max(Map.Width, Map.Height) / 2 - RingsShortOfEdge);

    internal SiteTables? siteTables;

    /// <summary>A cell for a new capital, or -1. A peaceful world first looks for a roomy one.</summary>
    public int FreshSite(int oldCapital)
    {
        var sites = PvE ? InnermostSites(oldCapital, apart: 20, clearRadius: 12) : [];
        if (sites.Count == 0)
            sites = InnermostSites(oldCapital, apart: 10, clearRadius: 6);
        return sites.Count == 0 ? -1 : sites[Rand(Math.Min(SiteChoices, sites.Count))];
    }

    /// <summary>Every cell that could seat a new capital, in cell order, with its distance to the map's centre.</summary>
    public List<(int Distance, int Cell)> Sites(int oldCapital, int apart, int clearRadius)
    {
        var sites = new List<(int Distance, int Cell)>();
        for (int cell = 0; cell < Map.Count; cell++)
        {
            int distance = Map.Distance(Centre, cell);
            if (
                distance >= NearestSiteRing
                && distance <= FarthestSiteRing
                && IsSite(cell, oldCapital, apart, clearRadius)
            )
                sites.Add((distance, cell));
        }
        return sites;
    }

    public bool NobodyWithin(int cell, int radius)
    {
        Map.Around(cell, radius, around);
        foreach (int near in around)
        {
            if (Owner[near] >= 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The head of <see cref="Sites"/> sorted by distance and cell. Searching ring by ring stops as soon as there is
    /// enough to choose from, and the tables tell at once what a scan of each cell's surroundings would.
    /// </summary>
    internal List<int> InnermostSites(int oldCapital, int apart, int clearRadius)
    {
        siteTables ??= new SiteTables(Map, Centre, NearestSiteRing, FarthestSiteRing);
        siteTables.Follow(this, apart, clearRadius);
        var free = siteTables.Free(apart, clearRadius);
        var sites = new List<int>();
        for (int ring = 0; ring < siteTables.Rings && sites.Count < SiteChoices; ring++)
        {
            foreach (int cell in siteTables.Ring(ring))
            {
                if (free.Free(cell) && FarFromOld(cell, oldCapital))
                    sites.Add(cell);
            }
        }
        return sites;
    }

    bool FarFromOld(int cell, int oldCapital) => oldCapital < 0 || Map.Distance(cell, oldCapital) >= OldCapitalGap;

    bool IsSite(int cell, int oldCapital, int apart, int clearRadius) =>
        Map.Holdable(cell)
        && FarFromOld(cell, oldCapital)
        && NearestCapitalDistance(cell) >= apart
        && GoodSeat(cell)
        && NobodyWithin(cell, clearRadius);
}
