namespace Qarn.Sim;

/// <summary>
/// Each camp's fighters that may still matter, so that the choice of a target need not wade through friends and the
/// long dead. A roster may still hold fighters that have just died or that will come back.
/// </summary>
sealed class Rosters
{
    public readonly List<(int Camp, List<Fighter> Fighters)> ByCamp = [];

    // The room asked for camps whose first fighter has yet to enter.
    List<(int Camp, int Room)>? awaited;

    public void Add(Fighter fighter)
    {
        foreach ((int camp, List<Fighter> fighters) in ByCamp)
        {
            if (camp != fighter.Camp)
                continue;
            fighters.Add(fighter);
            return;
        }
        var roster = new List<Fighter>(RoomFor(fighter.Camp)) { fighter };
        ByCamp.Add((fighter.Camp, roster));
    }

    /// <summary>Makes room in the camp's roster for so many more.</summary>
    /// <remarks>
    /// A camp that has nobody on the field yet gets its roster as its first fighter enters, so that the rosters stay
    /// in the order in which the camps came.
    /// </remarks>
    public void MakeRoom(int camp, int more)
    {
        foreach ((int each, List<Fighter> fighters) in ByCamp)
        {
            if (each == camp)
            {
                fighters.EnsureCapacity(fighters.Count + more);
                return;
            }
        }
        awaited ??= [];
        for (int index = 0; index < awaited.Count; index++)
        {
            if (awaited[index].Camp == camp)
            {
                awaited[index] = (camp, Math.Max(awaited[index].Room, more));
                return;
            }
        }
        awaited.Add((camp, more));
    }

    int RoomFor(int camp)
    {
        if (awaited == null)
            return 1;
        foreach ((int each, int room) in awaited)
        {
            if (each == camp)
                return Math.Max(1, room);
        }
        return 1;
    }

    /// <summary>Strikes off the fighters that are dead for good.</summary>
    public void Prune()
    {
        foreach ((_, List<Fighter> fighters) in ByCamp)
            fighters.RemoveAll(static fighter => fighter.Dead && !fighter.Respawns);
    }
}
