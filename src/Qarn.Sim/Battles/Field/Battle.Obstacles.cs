namespace Qarn.Sim;

public sealed partial class Battle
{
    // Obstacles and buildings keep clear of the rings round the centre and of those along the edge, where armies enter.
    const int ClearRings = 3;

    int CentreCell => Grid.IndexOf(default);

    /// <summary>Blocks the centre and its neighbours, wherever they are free.</summary>
    public void PlaceCentreBuilding()
    {
        foreach (int cell in Footprint(CentreCell))
        {
            if (IsFree(cell))
                SetTerrain(cell, Blocked);
        }
    }

    /// <summary>Blocks a hex and its neighbours, all or nothing.</summary>
    public bool PlaceBuilding(Hex at)
    {
        if (!InMiddleRings(at))
            return false;
        List<int> footprint = Footprint(Grid.IndexOf(at));
        if (footprint.Exists(cell => occupant[cell] >= 0))
            return false;
        foreach (int cell in footprint)
            SetTerrain(cell, Blocked);
        return true;
    }

    /// <summary>Scatters trees and rocks over the middle rings, singly and in pairs, as thick as suits the land.</summary>
    public void Obstacles(int land, uint seed)
    {
        const uint SingleBit = 0x400;
        int density = ObstaclesPer1000(land);
        for (int cell = 0; cell < Grid.Count; cell++)
        {
            uint noise = CellNoise(seed, cell);
            if (noise % 1000 < density && TryObstacle(cell) && (noise & SingleBit) == 0)
                TryObstacle(NeighboursOf(cell)[(int)((noise >> 12) % 6)]);
        }
    }

    static int ObstaclesPer1000(int land) =>
        land switch
        {
            Sim.Land.Crop => 25,
            Sim.Land.Wood => 110,
            Sim.Land.Stone => 80,
            _ => 40,
        };

    static uint CellNoise(uint seed, int cell)
    {
        uint noise = (seed * 0x9E3779B1) ^ ((uint)cell * 0x85EBCA77);
        noise ^= noise >> 13;
        noise *= 0x5BD1E995;
        return noise ^ (noise >> 15);
    }

    bool TryObstacle(int cell)
    {
        if (!IsFree(cell) || !InMiddleRings(Grid.Cells[cell]))
            return false;
        SetTerrain(cell, Blocked);
        return true;
    }

    bool InMiddleRings(Hex hex)
    {
        int ring = Hex.Distance(hex, default);
        return ring >= ClearRings && ring <= Grid.Radius - ClearRings;
    }

    List<int> Footprint(int centre)
    {
        List<int> cells = [centre, .. NeighboursOf(centre)];
        cells.RemoveAll(cell => cell == NoCell);
        return cells;
    }
}
