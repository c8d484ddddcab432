namespace Qarn.Sim;

// The armies on each cell, so that an arrival need not walk every army on the map to find who stands there.
// Derived state, never saved. Armies move only in the march step at the start of a tick, which fills the table as it
// walks them; the world then keeps it as it raises and disbands armies. The army list is public and may change
// between ticks, so the table is trusted only while the tick that filled it runs.
public sealed partial class World
{
    // The armies in the order of Armies, a disbanded one left as null, and for each the next one on its cell, -1
    // for none.
    readonly List<WorldArmy?> tabledArmies = [];
    readonly List<int> nextOnCell = [];

    // An open-addressed table of the cells with armies, small enough to stay in the cache as a map-sized one would
    // not: the cell, or -1 for a free slot, and its first and last army.
    int[] armyCellKeys = [];
    int[] firstOnCell = [];
    int[] lastOnCell = [];
    int armyCellsUsed;
    bool armiesByCellStale = true;

    bool ArmiesByCellFresh => ticking && !armiesByCellStale;

    void ClearArmyCells()
    {
        int size = 64;
        while (size < 2 * Armies.Count + 2)
            size *= 2;
        if (armyCellKeys.Length != size)
        {
            armyCellKeys = new int[size];
            firstOnCell = new int[size];
            lastOnCell = new int[size];
        }
        Array.Fill(armyCellKeys, -1);
        armyCellsUsed = 0;
        tabledArmies.Clear();
        nextOnCell.Clear();
    }

    int ArmyCellSlot(int cell)
    {
        int mask = armyCellKeys.Length - 1;
        int slot = (int)((uint)cell * 2654435769u >> 7) & mask;
        while (armyCellKeys[slot] != cell && armyCellKeys[slot] >= 0)
            slot = (slot + 1) & mask;
        return slot;
    }

    void TableArmyCell(WorldArmy army)
    {
        int cell = army.Cell;
        if (!OnMap(cell))
            return;
        int slot = ArmyCellSlot(cell);
        if (armyCellKeys[slot] < 0 && 2 * (armyCellsUsed + 1) > armyCellKeys.Length)
        {
            // Too full to stay quick: the rest of the tick walks the armies instead.
            armiesByCellStale = true;
            return;
        }
        int index = tabledArmies.Count;
        tabledArmies.Add(army);
        nextOnCell.Add(-1);
        if (armyCellKeys[slot] < 0)
        {
            armyCellKeys[slot] = cell;
            firstOnCell[slot] = index;
            armyCellsUsed++;
        }
        else
            nextOnCell[lastOnCell[slot]] = index;
        lastOnCell[slot] = index;
    }

    void UntableArmyCell(WorldArmy army)
    {
        if (!OnMap(army.Cell))
            return;
        int slot = ArmyCellSlot(army.Cell);
        for (int index = armyCellKeys[slot] < 0 ? -1 : firstOnCell[slot]; index >= 0; index = nextOnCell[index])
        {
            if (ReferenceEquals(tabledArmies[index], army))
                tabledArmies[index] = null;
        }
    }

    /// <summary>Adds the idle armies on the cell to the list, in the order of <see cref="Armies"/>.</summary>
    void AddIdleArmiesOn(int cell, List<WorldArmy> idle)
    {
        if (!ArmiesByCellFresh)
        {
            foreach (var army in Armies)
            {
                if (army.Cell == cell && StandsIdle(army))
                    idle.Add(army);
            }
            return;
        }
        if (!OnMap(cell))
            return;
        int slot = ArmyCellSlot(cell);
        for (int index = armyCellKeys[slot] < 0 ? -1 : firstOnCell[slot]; index >= 0; index = nextOnCell[index])
        {
            if (tabledArmies[index] is { } army && StandsIdle(army))
                idle.Add(army);
        }
    }
}
