using System.Numerics;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Shapes a continent in stages; whatever no stage has taken by the end becomes plots.</summary>
sealed partial class Continent
{
    const int Open = 0;
    const float RowSpacing = 0.8660254f;

    /// <summary>Cells from the middle within which the first players are seated.</summary>
    const int Heartland = 40;

    readonly WorldMap map;
    readonly MapNoise noise;
    readonly int centre;

    Continent(int side, uint seed)
    {
        map = new WorldMap(side, side);
        noise = new MapNoise(seed);
        centre = side * (side / 2) + side / 2;
    }

    public static WorldMap Generate(int side, uint seed)
    {
        var continent = new Continent(side, seed);
        continent.FloodSea();
        continent.RaiseRanges();
        continent.FillLakes();
        continent.CarveRivers();
        continent.LineShores();
        continent.CloseHollows();
        continent.SowPlots();
        return continent.map;
    }

    IEnumerable<int> Cells => Enumerable.Range(0, map.Count);

    IEnumerable<int> CellsOf(int land) => Cells.Where(cell => map.Type[cell] == land);

    IEnumerable<int> Neighbours(int cell) =>
        Enumerable.Range(0, 6).Select(direction => map.Neighbor(cell, direction)).Where(other => other >= 0);

    bool Borders(int cell, int land) => Neighbours(cell).Any(other => map.Type[other] == land);

    bool Walkable(int cell) => map.Type[cell] == Open || map.Passable(cell);

    void Set(int cell, int land) => map.Type[cell] = (byte)land;

    /// <summary>Where the cell lies from the map's middle, with neighbours one unit apart.</summary>
    Vector2 Point(int cell) =>
        new(map.Col(cell) + map.Row(cell) % 2 / 2f - map.Width / 2, (map.Row(cell) - map.Height / 2) * RowSpacing);

    /// <summary>Steps from each cell to the nearest start, or -1 where no way leads.</summary>
    int[] StepsFrom(IEnumerable<int> starts, Func<int, bool> enters)
    {
        int[] steps = new int[map.Count];
        Array.Fill(steps, -1);
        var frontier = new Queue<int>(starts);
        foreach (int start in frontier)
            steps[start] = 0;
        while (frontier.TryDequeue(out int cell))
        {
            foreach (int next in Neighbours(cell).Where(next => steps[next] < 0 && enters(next)))
            {
                steps[next] = steps[cell] + 1;
                frontier.Enqueue(next);
            }
        }
        return steps;
    }
}
