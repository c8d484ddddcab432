namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Starts a march, or says why the army cannot go.</summary>
    public string? Send(WorldArmy army, int target)
    {
        if (army.BattleId != 0)
            return "it is fighting";
        if (!OnMap(target))
            return "off the map";
        if (!Map.Passable(target))
            return ImpassableWhy(target);
        target = MarchAim(army, target);
        if (target == army.Cell)
            return "already there";
        if (CapitalGroundWhy(army, target) is { } why)
            return why;
        if (FindPath(army.Cell, target, PathBudget, army.Owner) is not { } path)
            return "no way there";

        CutAtHostileWall(army, path);
        army.Goal = path[^1] == target ? -1 : target;
        if (!army.Marching || army.Returning)
        {
            army.MarchFrom = army.Cell;
            army.MarchStartMs = TimeMs;
        }
        army.Returning = false;
        army.FixedStepMs = 0;
        SetOut(army, path, StepCost(path[0], army));
        return null;
    }

    /// <summary>Turns a march back. The way back takes as long as the march had taken.</summary>
    public string? CancelMarch(int player, int armyId)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return NotYourTroop;
        if (army.BattleId != 0)
            return "it is fighting";
        if (!army.Marching)
            return "it isn't marching";
        if (army.Returning)
            return "it is on its way back already";
        if (army.MarchFrom < 0)
            return "it can't turn back";
        if (FindPath(army.Cell, army.MarchFrom, PathBudget, army.Owner) is not { } path)
            return "there is no way back";

        // The army is part of the way to the next cell, so its first step is back onto its own.
        path.Insert(0, army.Cell);
        long elapsedMs = Math.Max(TickMs, TimeMs - army.MarchStartMs);
        army.Goal = -1;
        army.Returning = true;
        army.FixedStepMs = (int)Math.Clamp(elapsedMs / path.Count, 1, int.MaxValue);
        SetOut(army, path, army.FixedStepMs);
        return null;
    }

    /// <summary>The army rests on its owner's land with no battle there, so its gear and horses can change.</summary>
    public bool OnOwnLand(WorldArmy troop) =>
        StandsIdle(troop) && troop.Cell >= 0 && Owner[troop.Cell] == troop.Owner && BattleAt(troop.Cell) == null;

    static bool StandsIdle(WorldArmy army) => !army.Marching && army.BattleId == 0;

    string ImpassableWhy(int cell) => Land.Name(Map.Type[cell]) + " cannot be crossed";

    /// <summary>A march onto the rim of a big site that is not the army's own heads for the site's centre.</summary>
    int MarchAim(WorldArmy army, int target)
    {
        if (Owner[target] == army.Owner || IsWild(army.Owner))
            return target;
        int centre = BigCentre(target);
        if (centre < 0)
            return target;
        bool foreignCapital = IsCapital(centre) && Owner[centre] != army.Owner;
        return IsSpecial(centre) || CampAt(centre) != null || foreignCapital ? centre : target;
    }

    /// <summary>Only a foreign capital and its ground are judged before setting out; other cells on arrival.</summary>
    string? CapitalGroundWhy(WorldArmy army, int target)
    {
        if (Owner[target] < 0 || Owner[target] == army.Owner || IsWild(army.Owner))
            return null;
        return IsCapital(target) || Protected(target) ? CanAttack(army.Owner, target) : null;
    }

    void CutAtHostileWall(WorldArmy army, List<int> path)
    {
        int previous = army.Cell;
        for (int step = 0; step < path.Count; step++)
        {
            if (WallCross(previous, path[step], army.Owner) > 0)
            {
                path.RemoveRange(step + 1, path.Count - step - 1);
                return;
            }
            previous = path[step];
        }
    }

    void SetOut(WorldArmy army, List<int> path, int firstStepMs)
    {
        army.Path.Clear();
        army.Path.AddRange(path);
        SetTarget(army, path[^1]);
        army.StepStartMs = TimeMs;
        army.StepMs = firstStepMs;
    }
}
