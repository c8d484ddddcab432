/*
 * Chooses three linked cells for the tutorial and prepares the world on them. Find searches
 * outwards from a given cell and returns a Sites value, which is then passed to Begin. Begin
 * checks all three cells before it changes anything, then turns threats and weather off, sets both
 * garrisons and seats the player's army.
 */
namespace Qarn.Sim;

/// <summary>The tutorial's opening: a hero and two spearmen, a guarded meadow beside them, a robbers' camp beyond.</summary>
public static class Chapter1
{
    public const int Spearman = 3101;
    public const int Soldiers = 2;
    public const int Militia = 8;
    public const int CampBand = 6;

    const int SearchRings = 60;
    const int CampDistance = 2;
    const int Boar = 4101;
    const int Minion = 4201;
    const int Saberman = 4202;
    const int Bowman = 4204;

    public static readonly int[] MeadowFoes = [Boar];

    // csharpier-ignore
    public static readonly int[] Robbers =
    [
        Minion,   Minion,   Saberman, Saberman, Bowman,   Minion,
        Saberman, Minion,   Bowman,   Saberman, Minion,   Saberman,
        Bowman,   Minion,   Saberman, Minion,   Saberman, Bowman,
        Minion,   Saberman, Minion,   Bowman,   Saberman, Minion,
    ];

    /// <summary>The suitable place nearest to a cell; -1 three times when there is none.</summary>
    public static Sites Find(World world, int near)
    {
        WorldMap map = world.Map;
        List<int> cells = [];
        for (int radius = 0; radius < SearchRings; radius++)
        {
            map.Around(near, radius, cells);
            foreach (int start in cells)
            {
                // Radii rise from 0, so the first match is the nearest; the distance test skips
                // any cell that is not on the current ring.
                if (map.Distance(near, start) == radius && map.Holdable(start) && SitesFrom(map, start) is { } sites)
                    return sites;
            }
        }
        return new Sites(-1, -1, -1);
    }

    /// <summary>Sets the tutorial up, and gives the player's first troop.</summary>
    public static WorldArmy Begin(World world, WorldPlayer player, Sites sites, int heroId)
    {
        if (!world.OnMap(sites.Start) || !world.OnMap(sites.Meadow) || !world.OnMap(sites.Camp))
            throw new ArgumentException("the map has no place for the first chapter");

        world.Threats = false;
        world.WeatherOn = false;
        world.StoryGarrisons[sites.Meadow] = Defs(MeadowFoes, 1);
        WorldArmy army = world.SeatCamp(player, sites.Start, heroId, Soldiers, Spearman);
        // Takes the first six entries of Robbers: three Minions, two Sabermen and a Bowman. Defs
        // drops a kind whose lookup gives null, so the band can be smaller.
        world.StoryGarrisons[sites.Camp] = Defs(Robbers, CampBand);
        return army;
    }

    /// <summary>So many units of the lowest level, going round the given kinds.</summary>
    public static List<PawnDef> Defs(int[] ids, int count) =>
        [.. Enumerable.Range(0, count).Select(i => PawnTable.Old(ids[i % ids.Length], 1)).OfType<PawnDef>()];

    static Sites? SitesFrom(WorldMap map, int start)
    {
        foreach (int meadow in NeighborsOf(map, start).Where(cell => IsMeadow(map, cell)))
        {
            foreach (int camp in NeighborsOf(map, meadow))
            {
                // Two steps from the start rules out the start itself and the cells that touch
                // both it and the meadow. With the start at (0, 0) and the meadow at (1, 0), (2,
                // 0) passes but (0, 1) does not.
                if (map.Distance(start, camp) == CampDistance && map.Holdable(camp))
                    return new Sites(start, meadow, camp);
            }
        }
        return null;
    }

    static bool IsMeadow(WorldMap map, int cell) => map.Type[cell] == Land.Crop && map.Level[cell] == 1;

    /// <summary>
    /// Negative results are dropped, so callers can index the map's layers with what is left.
    /// </summary>
    static IEnumerable<int> NeighborsOf(WorldMap map, int cell) =>
        Enumerable.Range(0, Hex.Directions.Length).Select(dir => map.Neighbor(cell, dir)).Where(next => next >= 0);

    public record struct Sites(int Start, int Meadow, int Camp);
}
