namespace Qarn.Sim;

// While a bot weighs its targets nothing on the map moves, so the capitals and camps are looked up in tables rather
// than by walking every player and camp for each cell in reach, which made a think cost the square of the realms.
// The tables are kept from one weighing to the next and made afresh only when the capitals or camps differ from those
// they were made from: they seldom change, and a weighing is made for every idle troop.
public sealed partial class World
{
    // Owner + 1 of the capital on each cell, and index + 1 of the first camp there; 0 for none.
    int[]? capitalTable;
    int[]? campTable;
    bool lookupsHeld;

    // Whether the tables were checked against the capitals and camps since the tick began and nothing in the world
    // placed or took away a capital or camp. Outside a tick the lists may have been changed from outside.
    bool lookupsChecked;

    // Each player's capital and id in turn, and each camp's cell: what the tables were last made from, and what they
    // would be made from now.
    readonly List<int> tabledCapitals = [];
    readonly List<int> tabledCamps = [];
    readonly List<int> capitalsNow = [];
    readonly List<int> campsNow = [];

    // The capitals in rising cell order, for the nearest one.
    readonly List<int> sortedCapitals = [];

    // The nearest capital's distance by cell, -1 where not asked since the capitals last moved: the troops of a realm
    // size up the same plots think after think, and the more realms, the more capitals each search passes.
    int[]? nearestCapitals;

    /// <summary>Readies the tables. Whatever is asked until <see cref="ReleaseLookups"/> must leave capitals and camps alone.</summary>
    void HoldLookups()
    {
        capitalTable ??= new int[Map.Count];
        campTable ??= new int[Map.Count];
        lookupsHeld = true;
        if (lookupsChecked)
            return;
        lookupsChecked = true;

        if (!CapitalsAsTabled())
        {
            capitalsNow.Clear();
            foreach (var player in Players)
            {
                capitalsNow.Add(player.Capital);
                capitalsNow.Add(player.Id);
            }
            TableCapitals();
        }
        if (!CampsStandOn(Camps, tabledCamps))
        {
            campsNow.Clear();
            foreach (var camp in Camps)
                campsNow.Add(camp.Cell);
            TableCamps();
        }
    }

    // Compared where they stand, since nearly every think finds them as they were tabled.
    bool CapitalsAsTabled()
    {
        if (tabledCapitals.Count != 2 * Players.Count)
            return false;
        for (int id = 0; id < Players.Count; id++)
        {
            if (tabledCapitals[2 * id] != Players[id].Capital || tabledCapitals[2 * id + 1] != Players[id].Id)
                return false;
        }
        return true;
    }

    void ReleaseLookups() => lookupsHeld = false;

    /// <summary>Has the tables checked again at their next use: a capital or camp was placed or taken away.</summary>
    void CapitalsOrCampsMoved() => lookupsChecked = false;

    void TableCapitals()
    {
        for (int index = 0; index < tabledCapitals.Count; index += 2)
        {
            if (OnMap(tabledCapitals[index]))
                capitalTable![tabledCapitals[index]] = 0;
        }
        // Walked backwards, so that where two would share a cell the first in the list is the one kept, as a walk finds it.
        for (int index = capitalsNow.Count - 2; index >= 0; index -= 2)
        {
            if (OnMap(capitalsNow[index]))
                capitalTable![capitalsNow[index]] = capitalsNow[index + 1] + 1;
        }
        sortedCapitals.Clear();
        for (int index = 0; index < capitalsNow.Count; index += 2)
        {
            if (capitalsNow[index] >= 0)
                sortedCapitals.Add(capitalsNow[index]);
        }
        sortedCapitals.Sort();
        if (nearestCapitals != null)
            Array.Fill(nearestCapitals, -1);
        tabledCapitals.Clear();
        tabledCapitals.AddRange(capitalsNow);
    }

    void TableCamps()
    {
        foreach (int cell in tabledCamps)
        {
            if (OnMap(cell))
                campTable![cell] = 0;
        }
        for (int index = campsNow.Count - 1; index >= 0; index--)
        {
            if (OnMap(campsNow[index]))
                campTable![campsNow[index]] = index + 1;
        }
        tabledCamps.Clear();
        tabledCamps.AddRange(campsNow);
    }

    int HeldCapitalOwner(int cell) => capitalTable![cell] - 1;

    ThreatCamp? HeldCampAt(int cell) => campTable![cell] > 0 ? Camps[campTable[cell] - 1] : null;

    /// <summary>The nearest capital's distance, searched for once for each cell while the capitals stay.</summary>
    int HeldNearestCapitalDistance(int cell)
    {
        if (!OnMap(cell))
            return SearchNearestCapital(cell);
        if (nearestCapitals == null)
        {
            nearestCapitals = new int[Map.Count];
            Array.Fill(nearestCapitals, -1);
        }
        if (nearestCapitals[cell] < 0)
            nearestCapitals[cell] = SearchNearestCapital(cell);
        return nearestCapitals[cell];
    }

    /// <summary>
    /// The nearest capital's distance, searched outwards from the cell's place in cell order. A capital as many rows
    /// away as the nearest yet found is no nearer, and beyond it in that direction all are further still.
    /// </summary>
    int SearchNearestCapital(int cell)
    {
        int nearest = int.MaxValue;
        int start = sortedCapitals.BinarySearch(cell);
        if (start < 0)
            start = ~start;
        for (int index = start; index < sortedCapitals.Count; index++)
        {
            int capital = sortedCapitals[index];
            if (capital - cell >= (long)nearest * Map.Width)
                break;
            nearest = Math.Min(nearest, Map.Distance(cell, capital));
        }
        for (int index = start - 1; index >= 0; index--)
        {
            int capital = sortedCapitals[index];
            if (cell - capital >= (long)nearest * Map.Width)
                break;
            nearest = Math.Min(nearest, Map.Distance(cell, capital));
        }
        return nearest;
    }
}
