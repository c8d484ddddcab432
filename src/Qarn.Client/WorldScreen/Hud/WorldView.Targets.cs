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

    /// <summary>Opens the easiest plot for the army.</summary>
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
        rig.distance = MathF.Min(rig.distance, farthest);
        LookAt(cell);
        OpenTile(cell, false);
    }

    /// <summary>Where a cell that the camera is brought to stands, as a share of the room below the story's line.</summary>
    const float BelowTheLine = 0.6f;

    /// <summary>
    /// Brings the camera to a cell. In a tall window the story's line stands across the upper middle of the map, where
    /// the cell would show: there the camera brings it down into the room below the line.
    /// </summary>
    internal void LookAt(int cell)
    {
        rig.focus = Pos(cell);
        rig.Place();
        if (!ScreenFit.Portrait || StoryUi.Shown is not { } line || rig.Camera is not { } camera)
            return;
        // Screen pixels count up from the bottom; the cell's top is what shows first under the line.
        Vector3 top = camera.ToScreen(Pos(cell) with { Y = GroundTop(cell) });
        float wanted = line.ScreenArea.Y * BelowTheLine;
        if (top.Z <= 0 || top.Y <= wanted)
            return;
        // Moved flat, the camera carries the ray through the cell's top to the wanted pixel.
        if (rig.Ground(top.AsVector2(), out var shown) && rig.Ground(new Vector2(top.X, wanted), out var there))
        {
            rig.focus += shown - there;
            rig.Place();
        }
    }

    internal int EasiestTarget(WorldArmy army) =>
        CellsAround(army.Cell, TargetSearchRadius)
            .Where(MayTake)
            .Where(cell => army.Power >= 2 * DefenceOf(cell))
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
