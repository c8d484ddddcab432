namespace Qarn.Sim;

// While a bot weighs its targets nothing on the map moves, so the capitals and camps are looked up in tables made
// once for the weighing. Asking for them by walking every player and camp for each cell in reach made a think cost
// the square of the realms.
public sealed partial class World
{
    // Owner + 1 of the capital on each cell, and index + 1 of the first camp there; 0 for none. Filled only while held.
    int[]? heldCapitalOwners;
    int[]? heldCamps;
    bool lookupsHeld;

    // The capitals in rising cell order, for the nearest one, sorted again only when the players' capitals differ
    // from those last sorted: they seldom move, and a weighing is made for every idle troop.
    readonly List<int> heldCapitalCells = [];
    readonly List<int> capitalsNow = [];
    readonly List<int> capitalsSorted = [];

    /// <summary>Fills the tables. Whatever is asked until <see cref="ReleaseLookups"/> must leave capitals and camps alone.</summary>
    void HoldLookups()
    {
        heldCapitalOwners ??= new int[Map.Count];
        heldCamps ??= new int[Map.Count];

        // Walked backwards, so that where two would share a cell the first in the list is the one kept, as a walk finds it.
        for (int index = Players.Count - 1; index >= 0; index--)
        {
            int capital = Players[index].Capital;
            if (OnMap(capital))
                heldCapitalOwners[capital] = Players[index].Id + 1;
        }
        for (int index = Camps.Count - 1; index >= 0; index--)
        {
            if (OnMap(Camps[index].Cell))
                heldCamps[Camps[index].Cell] = index + 1;
        }

        capitalsNow.Clear();
        foreach (var player in Players)
        {
            if (player.Capital >= 0)
                capitalsNow.Add(player.Capital);
        }
        if (!capitalsNow.SequenceEqual(capitalsSorted))
        {
            capitalsSorted.Clear();
            capitalsSorted.AddRange(capitalsNow);
            heldCapitalCells.Clear();
            heldCapitalCells.AddRange(capitalsNow);
            heldCapitalCells.Sort();
        }
        lookupsHeld = true;
    }

    void ReleaseLookups()
    {
        lookupsHeld = false;
        foreach (var player in Players)
        {
            if (OnMap(player.Capital))
                heldCapitalOwners![player.Capital] = 0;
        }
        foreach (var camp in Camps)
        {
            if (OnMap(camp.Cell))
                heldCamps![camp.Cell] = 0;
        }
    }

    int HeldCapitalOwner(int cell) => heldCapitalOwners![cell] - 1;

    ThreatCamp? HeldCampAt(int cell) => heldCamps![cell] > 0 ? Camps[heldCamps[cell] - 1] : null;

    /// <summary>
    /// The nearest capital's distance, searched outwards from the cell's place in cell order. A capital as many rows
    /// away as the nearest yet found is no nearer, and beyond it in that direction all are further still.
    /// </summary>
    int HeldNearestCapitalDistance(int cell)
    {
        int nearest = int.MaxValue;
        int start = heldCapitalCells.BinarySearch(cell);
        if (start < 0)
            start = ~start;
        for (int index = start; index < heldCapitalCells.Count; index++)
        {
            int capital = heldCapitalCells[index];
            if (capital - cell >= (long)nearest * Map.Width)
                break;
            nearest = Math.Min(nearest, Map.Distance(cell, capital));
        }
        for (int index = start - 1; index >= 0; index--)
        {
            int capital = heldCapitalCells[index];
            if (cell - capital >= (long)nearest * Map.Width)
                break;
            nearest = Math.Min(nearest, Map.Distance(cell, capital));
        }
        return nearest;
    }
}
