namespace Qarn.Sim;

/// <summary>
/// Each camp's fighters that may still matter, so that the choice of a target need not wade through friends and the
/// long dead. A roster may still hold fighters that have just died or that will come back.
/// </summary>
sealed class Rosters
{
    public readonly List<(int Camp, List<Fighter> Fighters)> ByCamp = [];

    public void Add(Fighter fighter)
    {
        foreach ((int camp, List<Fighter> fighters) in ByCamp)
        {
            if (camp != fighter.Camp)
                continue;
            fighters.Add(fighter);
            return;
        }
        ByCamp.Add((fighter.Camp, [fighter]));
    }

    /// <summary>Strikes off the fighters that are dead for good.</summary>
    public void Prune()
    {
        foreach ((_, List<Fighter> fighters) in ByCamp)
            fighters.RemoveAll(static fighter => fighter.Dead && !fighter.Respawns);
    }
}
