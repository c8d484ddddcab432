namespace Qarn.Sim;

/// <summary>
/// The living fighters of one side near a cell, in spawn order, without the door and the tower. It allocates nothing
/// and looks at each fighter only when it gets there; take <see cref="ToList"/> where the walk moves fighters or
/// draws for those that die on the way.
/// </summary>
struct Nearby(Battle battle, int cell, int radius, int camp, bool allies)
{
    readonly Hex centre = battle.Grid.Cells[cell];
    int next;

    public Fighter Current { get; private set; } = null!;

    public readonly Nearby GetEnumerator() => this;

    public bool MoveNext()
    {
        List<Fighter> fighters = battle.Fighters;
        Hex[] hexes = battle.Grid.Cells;
        for (int index = next; index < fighters.Count; index++)
        {
            Fighter fighter = fighters[index];
            if ((fighter.Camp == camp) != allies || fighter.Dead)
                continue;
            if (Hex.Distance(hexes[fighter.Cell], centre) > radius || fighter.IsStructure)
                continue;
            Current = fighter;
            next = index + 1;
            return true;
        }
        return false;
    }

    public readonly bool Any() => GetEnumerator().MoveNext();

    public readonly int Count()
    {
        int count = 0;
        foreach (Fighter _ in this)
            count++;
        return count;
    }

    public readonly List<Fighter> ToList()
    {
        List<Fighter> list = [];
        foreach (Fighter fighter in this)
            list.Add(fighter);
        return list;
    }
}
