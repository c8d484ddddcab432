/*
 * Moves one defender by writing selectedCell, as taps would, then opens the area's armies, taking
 * pictures and logging figures on the way. ArmsLookShots picks the unit, gets a target from
 * FirstFreeInZone and leaves the moves to TapAround. The waits between selections give each one
 * frames of its own before the next replaces it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The arms run inside the capital: a defender moved by taps, out and back and out again, and the area's armies.
public sealed partial class BattleView
{
    const int FarFromStart = 2;

    IEnumerable<Wait> ArmsLookShots()
    {
        yield return Wait.Seconds(1.5f);
        lookSetting = true;
        lookRig?.locked = true;
        BuildLookHud();
        testOverlay++;
        yield return Shots.After(0.5f, "arms-inside");

        Fighter? unit = battle.Fighters.Find(fighter =>
            !fighter.Dead && fighter.Hero == null && OwnTroop(fighter) != null
        );
        // The comparison is strict, so the target lies at least 3 cells from the unit.
        int target =
            unit == null ? NoCell : FirstFreeInZone(cell => battle.Grid.Distance(cell, unit.Cell) > FarFromStart);
        // With no unit or no free cell the moves are skipped, but the pictures and the end of the
        // run still come.
        if (unit != null && target >= 0)
            yield return Wait.For(TapAround(unit, target));

        // The first free cell by index lies towards the field's edge, out of the framed view: turn to it.
        if (target >= 0 && lookRig is { } rig)
        {
            rig.focus = CellPos(target);
            yield return Wait.Frame;
        }
        string places = OwnTroop(unit)?.DefendPlaces != null ? "places set" : "no places";
        Log.Info($"[Qarn] arms test: moved a defender ({places}, picked {unit?.Id}, to {target})");
        Shot("arms-inside-moved");
        yield return Wait.Frame;

        AreaArmies.Open(lookCell, onChanged: () => lookKey = null);
        yield return Shots.After(1.2f, "arms-inside-armies");
        yield return Wait.Seconds(0.5f);
        Shots.End("arms test done");
    }

    /// <summary>The first open cell of the defenders' zone that fits, by index; -1 when none does.</summary>
    int FirstFreeInZone(Func<int, bool> fits)
    {
        // Reads the battle as it stands at the call, so the same question can give another cell
        // after a move.
        for (int cell = 0; cell < battle.Grid.Count; cell++)
        {
            if (
                battle.OccupantOf(cell) < 0
                && battle.TerrainOf(cell) != Battle.Blocked
                && InDefenceZone(cell)
                && fits(cell)
            )
                return cell;
        }
        return NoCell;
    }

    IEnumerable<Wait> TapAround(Fighter unit, int target)
    {
        // The distance is relative: 10 becomes 8.
        if (lookRig is { } rig)
            (rig.yaw, rig.distance) = (35, rig.distance * 0.8f);
        yield return Wait.Seconds(0.4f);

        // Taken after the camera has been turned and given time to settle, so the distance logged
        // at the end leaves out that turn and shows only what the moves caused.
        Vector3 eyeBefore = Camera.Main?.Node.Position ?? default;
        int buildsBefore = lookBuilds;
        // A move is a pair of selections, first the cell the unit stands on, then the one it
        // should go to.
        selectedCell = unit.Cell;
        yield return Wait.Frame;
        yield return Wait.Frame;
        selectedCell = target;
        yield return Wait.Seconds(0.3f);

        // Asked only after the first move, when the unit's old cell may be free again. This is the
        // lowest free index in the zone, not necessarily the starting cell: if the unit came from
        // 40 and 12 is free, it goes to 12. The target is ruled out even if the first move failed.
        int back = FirstFreeInZone(cell => cell != target);
        if (back < 0)
            yield return Wait.Seconds(1.5f);
        else
        {
            selectedCell = target;
            yield return Wait.Frame;
            yield return Wait.Frame;
            selectedCell = back;
            yield return Wait.Seconds(0.3f);
            // The third move starts from back, where the second should have left the unit, and
            // ends on the target again.
            selectedCell = back;
            yield return Wait.Frame;
            yield return Wait.Frame;
            selectedCell = target;
            yield return Wait.Seconds(1.5f);
        }
        float moved = Vector3.Distance(Camera.Main?.Node.Position ?? default, eyeBefore);
        // The unit is looked up again by its id, and NoCell is logged if the battle no longer has
        // it.
        Log.Info(
            $"[Qarn] arms test: 3 moves, unit on {battle.Get(unit.Id)?.Cell ?? NoCell} (wanted {target}), field built again "
                + $"{lookBuilds - buildsBefore} times, camera moved {moved:F3}"
        );
    }
}
