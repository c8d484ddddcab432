namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The camp's living fighters near a cell, in spawn order, without the door and the tower.</summary>
    public List<Fighter> AlliesWithin(int cell, int radius, int camp) => Allies(cell, radius, camp).ToList();

    /// <summary>The same of every other camp.</summary>
    public List<Fighter> EnemiesWithin(int cell, int radius, int camp) => Enemies(cell, radius, camp).ToList();

    public int AlliesNear(Fighter fighter, int radius) => Allies(fighter, radius).Count() - 1;

    public int EnemiesBeside(Fighter fighter) => Enemies(fighter, 1).Count();

    /// <summary>Whether the fighter stands next to a tree, a rock or a wall.</summary>
    public bool ByCover(Fighter fighter)
    {
        foreach (int neighbour in NeighboursOf(fighter.Cell))
        {
            if (IsBlocked(neighbour))
                return true;
        }
        return false;
    }

    /// <summary>Random enemies off the wall; the same one may be picked again.</summary>
    public List<Fighter> RandomEnemiesWithin(int centre, int radius, int camp, int count)
    {
        List<Fighter> candidates = EnemiesWithin(centre, radius, camp);
        candidates.RemoveAll(enemy => enemy.OnWall);
        List<Fighter> picks = [];
        while (candidates.Count > 0 && picks.Count < count)
            picks.Add(candidates[Roll(candidates.Count)]);
        return picks;
    }

    internal Nearby Allies(int cell, int radius, int camp) => new(this, cell, radius, camp, allies: true);

    internal Nearby Enemies(int cell, int radius, int camp) => new(this, cell, radius, camp, allies: false);

    internal Nearby Allies(Fighter around, int radius) => Allies(around.Cell, radius, around.Camp);

    internal Nearby Enemies(Fighter around, int radius) => Enemies(around.Cell, radius, around.Camp);

    /// <summary>The enemies of a camp within one cell of the target, the target among them.</summary>
    internal Nearby EnemiesAround(Fighter target, int camp) => Enemies(target.Cell, 1, camp);
}
