namespace Qarn.Sim;

// Each player's armies, so that rules asked once for every realm or every troop need not walk every army on the map.
// Derived state, never saved. The army list is public and may change between ticks, so the table is trusted only
// while a tick runs, and made afresh at each tick and whenever the world disbands an army; a raised army joins it.
public sealed partial class World
{
    readonly List<List<WorldArmy>> armiesByOwner = [];
    bool armiesByOwnerStale = true;
    bool ticking;

    /// <summary>The player's armies in the order of <see cref="Armies"/>. The list may be shared: only read it.</summary>
    List<WorldArmy> ArmiesOf(int player)
    {
        if (!ticking)
            return AllArmiesOf(player);
        if (armiesByOwnerStale)
            SortArmiesByOwner();
        return (uint)player < (uint)armiesByOwner.Count ? armiesByOwner[player] : [];
    }

    // Apart, so that a tick's asks, answered from the table, make no closure.
    List<WorldArmy> AllArmiesOf(int player) => Armies.FindAll(army => army.Owner == player);

    void SortArmiesByOwner()
    {
        ClearArmyOwners();
        foreach (var army in Armies)
            TableArmyOwner(army);
        armiesByOwnerStale = false;
    }

    void ClearArmyOwners()
    {
        foreach (var armies in armiesByOwner)
            armies.Clear();
    }

    void TableArmyOwner(WorldArmy army)
    {
        if (army.Owner < 0)
            return;
        while (armiesByOwner.Count <= army.Owner)
            armiesByOwner.Add([]);
        armiesByOwner[army.Owner].Add(army);
    }
}
