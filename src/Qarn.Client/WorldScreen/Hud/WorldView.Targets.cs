using Qarn.Sim;

namespace Qarn.Client;

// "Attack" and "Show me" point at the nearest plot that an army is sure to take.
public sealed partial class WorldView
{
    const int TargetSearchRadius = 8;
    const float TargetViewDistance = 22;

    /// <summary>The army that the tile sheet offers to send.</summary>
    internal WorldArmy? sendArmy;

    internal WorldArmy? BestArmy() => world.Armies.Where(IsMineAndIdle).MaxBy(army => army.Size);

    /// <summary>Opens the easiest plot for the army, or for my largest idle army.</summary>
    internal void FindTarget(WorldArmy? army)
    {
        army ??= BestArmy();
        if (army == null)
        {
            Say("All your armies are busy. Your capital sends a new one soon.", UiTheme.Warn);
            return;
        }
        bool inTutorial = WorldSession.Chapter != null;
        int cell = inTutorial ? StoryRunner.TutorialTarget() : EasiestTarget(army);
        if (cell < 0)
        {
            const string NoneNear =
                "No easy target near this army. Try a stronger army, or take land to reach new plots.";
            Say(inTutorial ? "Follow the goal on the left first" : NoneNear, UiTheme.Warn);
            return;
        }
        sendArmy = army;
        PointAt(cell, TargetViewDistance);
    }

    /// <summary>Brings the camera to a cell, from no farther than that, and opens it as a tap would.</summary>
    void PointAt(int cell, float farthest)
    {
        rig.focus = Pos(cell);
        rig.distance = MathF.Min(rig.distance, farthest);
        OpenTile(cell, false);
    }

    int EasiestTarget(WorldArmy army) =>
        CellsAround(army.Cell, TargetSearchRadius)
            .Where(cell => MayTake(cell) && army.Power >= 2 * DefenceOf(cell))
            .OrderBy(cell => map.Distance(army.Cell, cell) * 10 + map.Level[cell])
            .FirstOrDefault(-1);

    bool MayTake(int cell)
    {
        if (world.Owner[cell] == Me || world.BattleAt(cell) != null || !SeesCell(cell))
            return false;
        return world.Players[Me].Capital >= 0
            ? world.CanAttack(Me, cell) == null
            : world.Owner[cell] < 0 && map.Holdable(cell);
    }

    long DefenceOf(int cell) =>
        world.CapitalOwner(cell) is >= 0 and var owner
            ? world.CapitalStrength(owner)
            : Garrisons.GarrisonPower(world.GarrisonOf(cell));
}
