namespace Qarn.Sim;

public sealed partial class World
{
    const int NearestSiteRing = 10;
    const int FarthestSiteRing = 150;
    const int OldCapitalGap = 25;

    /// <summary>A new capital is drawn from this many sites, those nearest to the map's centre.</summary>
    const int SiteChoices = 64;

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
            if (distance is >= NearestSiteRing and <= FarthestSiteRing && IsSite(cell, oldCapital, apart, clearRadius))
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
    /// enough to choose from, which spares a scan of the whole map.
    /// </summary>
    List<int> InnermostSites(int oldCapital, int apart, int clearRadius)
    {
        var sites = new List<int>();
        for (int ring = NearestSiteRing; ring <= FarthestSiteRing && sites.Count < SiteChoices; ring++)
            sites.AddRange(
                CellsOnRing(Centre, ring).Where(cell => IsSite(cell, oldCapital, apart, clearRadius)).Order()
            );
        return sites;
    }

    IEnumerable<int> CellsOnRing(int centre, int radius)
    {
        var hex = Map.HexOf(centre) + new Hex(0, -radius);
        foreach (var side in Hex.Directions)
        {
            for (int step = 0; step < radius; step++, hex += side)
            {
                int cell = Map.IndexOf(hex);
                if (cell >= 0)
                    yield return cell;
            }
        }
    }

    bool IsSite(int cell, int oldCapital, int apart, int clearRadius) =>
        Map.Holdable(cell)
        && (oldCapital < 0 || Map.Distance(cell, oldCapital) >= OldCapitalGap)
        && NearestCapitalDistance(cell) >= apart
        && GoodSeat(cell)
        && NobodyWithin(cell, clearRadius);
}
