using System.Runtime.InteropServices;

namespace Qarn.Sim;

// What stands on each plot, and the counting that every workshop's rules rest on.
public sealed partial class World
{
    // Each player's share of buildingCells, in the same order. Derived state: never saved, rebuilt when stale.
    readonly List<List<int>> buildingsByOwner = [];
    bool buildingsByOwnerStale = true;

    // Where each built-on cell stands in buildingCells, as a number that only grows, valid while the table is fresh:
    // a plot taken with its building goes into its new owner's list at its place without sorting every one again.
    readonly Dictionary<int, int> buildingPlaces = [];
    int nextBuildingPlace;

    /// <summary>The building on a cell. A world in which no realm was founded yet has only empty plots.</summary>
    public Building BuildingAt(int cell) => Buildings == null ? default : Buildings[cell];

    /// <summary>Writes a plot. Every change of a building but its staff goes through here.</summary>
    public void SetBuilding(int cell, Building building)
    {
        bool wasEmpty = BuildingAt(cell).Type == 0;
        bool isEmpty = building.Type == 0;
        if (wasEmpty && !isEmpty)
        {
            Buildings ??= new Building[Map.Count];
            buildingCells.Add(cell);
            ListNewBuilding(cell);
        }
        else if (isEmpty && !wasEmpty)
        {
            buildingCells.Remove(cell);
            UnlistBuilding(cell);
        }
        if (Buildings != null)
            Buildings[cell] = building;
        BooksChanged(Owner[cell]);
        BuildingChanges.Add(cell);
    }

    // A fresh table is kept fresh as plots are built on and emptied: the newest building is the last of its owner's,
    // and an emptied plot leaves the others in order. Whoever empties plots while walking them walks a copy.
    void ListNewBuilding(int cell)
    {
        int owner = Owner[cell];
        if (buildingsByOwnerStale)
            return;
        buildingPlaces[cell] = nextBuildingPlace++;
        if (owner < 0)
            return;
        while (buildingsByOwner.Count <= owner)
            buildingsByOwner.Add([]);
        buildingsByOwner[owner].Add(cell);
    }

    /// <summary>Moves a built-on plot from one owner's list to the other's, before the cell changes hands.</summary>
    void MoveBuilding(int cell, int from, int to)
    {
        // A building written past SetBuilding has no place: the table is sorted afresh, as it was for every plot once.
        if (buildingsByOwnerStale || !buildingPlaces.TryGetValue(cell, out int place))
        {
            buildingsByOwnerStale = true;
            return;
        }
        if ((uint)from < (uint)buildingsByOwner.Count)
            buildingsByOwner[from].Remove(cell);
        if (to < 0)
            return;
        while (buildingsByOwner.Count <= to)
            buildingsByOwner.Add([]);
        List<int> cells = buildingsByOwner[to];
        int at = cells.Count;
        while (at > 0 && buildingPlaces[cells[at - 1]] > place)
            at--;
        cells.Insert(at, cell);
    }

    void UnlistBuilding(int cell)
    {
        int owner = Owner[cell];
        if (!buildingsByOwnerStale && (uint)owner < (uint)buildingsByOwner.Count)
            buildingsByOwner[owner].Remove(cell);
    }

    /// <summary>A building stands on the cell and is not going up.</summary>
    public bool Ready(int cell) => IsReady(BuildingAt(cell));

    /// <summary>The player's buildings of a type, ready or not.</summary>
    public int CountOf(int player, int type)
    {
        int count = 0;
        foreach (int cell in BuildingsOf(player))
            if (Buildings![cell].Type == type)
                count++;
        return count;
    }

    public int ReadyCount(int player, int type)
    {
        int count = 0;
        foreach (int cell in BuildingsOf(player))
            if (Buildings![cell].Type == type && Ready(cell))
                count++;
        return count;
    }

    /// <summary>The level of the player's best ready building of a type: at least 1, or 0 without one.</summary>
    public int BestSpecial(int player, int type) => BestLevel(player, type, atLeast: 1);

    public static int StageOf(int hallLevel) =>
        hallLevel switch
        {
            < TownLevel => 1,
            < CityLevel => 2,
            < CastleLevel => 3,
            _ => 4,
        };

    public static string StageName(int hallLevel) => Stage[StageOf(hallLevel)];

    public int HallStageOf(int player) => StageOf(HallLevelOf(player));

    int HallLevelOf(int player) => RealmOf(player)?.HallLevel ?? 1;

    bool IsReady(in Building building) => building.Type != 0 && TimeMs >= building.ReadyMs;

    bool OwnsPlot(int player, int cell) => OnMap(cell) && Owner[cell] == player;

    int BestLevel(int player, int type, int atLeast = 0)
    {
        int best = 0;
        foreach (int cell in BuildingsOf(player))
            if (Buildings![cell].Type == type && Ready(cell))
                best = Math.Max(best, Math.Max(atLeast, Buildings[cell].Level));
        return best;
    }

    /// <summary>The entry for the level of the player's best building of a type, 0 without one.</summary>
    int ByBestLevel(int player, int type, int[] byLevel)
    {
        int level = BestSpecial(player, type);
        return level == 0 ? 0 : byLevel[Math.Min(byLevel.Length - 1, level)];
    }

    /// <summary>The player's built-on cells, oldest first. Valid until a plot is built on, emptied or taken.</summary>
    internal ReadOnlySpan<int> BuildingsOf(int player)
    {
        if (buildingsByOwnerStale)
            SortBuildingsByOwner();
        return (uint)player < (uint)buildingsByOwner.Count ? CollectionsMarshal.AsSpan(buildingsByOwner[player]) : [];
    }

    void SortBuildingsByOwner()
    {
        foreach (var cells in buildingsByOwner)
            cells.Clear();
        buildingPlaces.Clear();
        nextBuildingPlace = 0;
        foreach (int cell in buildingCells)
        {
            buildingPlaces[cell] = nextBuildingPlace++;
            int owner = Owner[cell];
            if (owner < 0)
                continue;
            while (buildingsByOwner.Count <= owner)
                buildingsByOwner.Add([]);
            buildingsByOwner[owner].Add(cell);
        }
        buildingsByOwnerStale = false;
    }
}
