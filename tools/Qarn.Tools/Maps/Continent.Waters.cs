/*
 * Adds lakes, rivers and bridges to a map that already has its sea and cliffs. FillLakes scatters
 * lakes first, because FindWaysToSea makes them cheap to flow through. CarveRivers then follows
 * those ways from springs on cliffs down to the sea and hands the new beds to BuildBridges. River
 * cells are stored as Land.Lake, so later stages treat them like any lake.
 */
using System.Numerics;
using Qarn.Sim;

namespace Qarn.Tools;

sealed partial class Continent
{
    /// <summary>The map is cut into squares of this many cells, each with a chance of one lake.</summary>
    const int LakeSpacing = 19;

    const int RiverCount = 16;
    const int SpringSpacing = 42;
    const int BridgeSpacing = 6;

    void FillLakes()
    {
        MapNoise places = noise.Layer(10);
        for (int row = 0; row + LakeSpacing < map.Height; row += LakeSpacing)
        {
            for (int column = 0; column + LakeSpacing < map.Width; column += LakeSpacing)
            {
                // A roll stays below 1, so both offsets are 0 to 18 and the lake's middle stays in
                // its own square.
                int east = (int)(places.Layer(1).Roll(column, row) * LakeSpacing);
                int north = (int)(places.Layer(2).Roll(column, row) * LakeSpacing);
                int middle = (row + north) * map.Width + column + east;
                bool inHeartland = map.Distance(middle, centre) <= Heartland;
                if (places.Roll(column, row) > (inHeartland ? 0.85f : 0.42f))
                    continue;
                float size = places.Layer(3).Roll(column, row);
                // Cubing keeps most lakes small: outside the heartland a roll of 0.5 gives a
                // radius of about 2.7, while the limit is 10.6.
                FillLake(middle, radius: 1.6f + size * size * size * (inHeartland ? 4 : 9));
            }
        }
    }

    void FillLake(int middle, float radius)
    {
        var basin = new List<int>();
        map.Around(middle, (int)(2 * radius) + 2, basin);
        // One sea cell anywhere in the basin, which is wider than the lake, cancels the whole
        // lake.
        if (basin.Any(cell => map.Type[cell] == Land.Sea))
            return;
        foreach (int cell in basin)
        {
            Vector2 point = noise.Layer(11).Warp(Point(cell), size: radius, reach: radius);
            if (Vector2.Distance(point, Point(middle)) < radius)
                Set(cell, Land.Lake);
        }
    }

    /// <summary>Rivers spring at the foot of inland ranges, and share the cheapest winding ways to the sea.</summary>
    void CarveRivers()
    {
        // The ways are fixed before any bed is carved, so no river changes the course of another.
        int[] downstream = FindWaysToSea();
        int[] fromSea = StepsFrom(CellsOf(Land.Sea), _ => true);
        var springs = new List<int>();
        IEnumerable<int> candidates = CellsOf(Land.Cliff)
            .Where(cell => fromSea[cell] > SpringSpacing)
            .OrderBy(cell => noise.Layer(12).Roll(cell));
        foreach (int cell in candidates)
        {
            if (springs.Count < RiverCount && springs.All(spring => map.Distance(spring, cell) >= SpringSpacing))
                springs.Add(cell);
        }

        var beds = new List<int>();
        foreach (int spring in springs)
        {
            for (int cell = spring; downstream[cell] >= 0; cell = downstream[cell])
            {
                // Lakes and beds of earlier rivers are passed over, so a shared stretch enters the
                // list of beds once.
                if (map.Type[cell] == Land.Lake)
                    continue;
                Set(cell, Land.Lake);
                beds.Add(cell);
            }
        }
        // Bridges wait for the last river, since FitsBridge counts water neighbours and a later
        // tributary would change that count.
        BuildBridges(beds);
    }

    /// <summary>For each cell, its neighbour on the cheapest way to the sea; -1 in the sea itself.</summary>
    int[] FindWaysToSea()
    {
        int[] downstream = new int[map.Count];
        Array.Fill(downstream, -1);
        // The cell number breaks ties in cost, so equal ways are taken in a fixed order and a seed
        // repeats its rivers.
        var frontier = new PriorityQueue<int, (float Cost, int Cell)>(
            CellsOf(Land.Sea).Select(cell => (cell, (0f, cell)))
        );
        while (frontier.TryDequeue(out int cell, out var way))
        {
            // A cell's cost is the same from whichever side it is entered, and cells leave the
            // queue cheapest first. The first neighbour to reach a cell is therefore its best way
            // on, and it needs no second look.
            foreach (int next in Neighbours(cell).Where(next => downstream[next] < 0 && map.Type[next] != Land.Sea))
            {
                downstream[next] = cell;
                frontier.Enqueue(next, (way.Cost + FlowCost(next), next));
            }
        }
        return downstream;
    }

    float FlowCost(int cell)
    {
        if (map.Type[cell] == Land.Lake)
            return 0.05f;
        // Open ground costs from 0.05 to 8.05, and 1.05 at a ground of 0.5, so a way crosses rock
        // only where going round costs more.
        if (map.Type[cell] != Open)
            return 12;
        float ground = noise.Layer(13).Hills(Point(cell), size: 6, octaves: 2);
        return 0.05f + 8 * ground * ground * ground;
    }

    void BuildBridges(List<int> beds)
    {
        var bridges = new List<int>();
        foreach (int cell in beds.Where(FitsBridge))
        {
            if (bridges.Any(bridge => map.Distance(bridge, cell) < BridgeSpacing))
                continue;
            Set(cell, Land.Pass);
            bridges.Add(cell);
        }
    }

    /// <summary>A bridge is always drawn from west to east, so it needs a bank on those two sides.</summary>
    bool FitsBridge(int cell)
    {
        int[] water = [.. Neighbours(cell).Where(other => map.Type[other] is Land.Lake or Land.Sea)];
        // With open banks to the west and east, two water cells in different rows must be one
        // above and one below.
        bool flowsUnder = water.Length == 2 && map.Row(water[0]) != map.Row(water[1]);
        return flowsUnder && map.Type[cell - 1] == Open && map.Type[cell + 1] == Open;
    }
}
