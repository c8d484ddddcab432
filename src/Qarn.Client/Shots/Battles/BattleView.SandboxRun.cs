/*
 * Drives the battle sandbox through its whole course and takes a picture at each stage. TestShots
 * visits the set-up pages, has PlaceByHand lay out a troop and PaintShotZones colour zones, opens
 * the unit picker, then fills the remaining places and starts the battle. The stages build on each
 * other through shared state such as the current step, the picked troop and the zone flags, so
 * each one resets what the next must not inherit.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-battletest [field]": the sandbox's pages, hand placing, zone painting, the unit picker and a test battle run to its
// end, on a scripted set-up that is never saved.
public sealed partial class BattleView
{
    /// <summary>
    /// At half a second a wait, the run gives the battle 60 seconds to end and then goes on without
    /// a winner.
    /// </summary>
    const int MostEndWaits = 120;

    IEnumerable<Wait> TestShots()
    {
        string tag = "battletest-" + BattleTest.ShotField;
        // Nothing is captured until the returned steps are run, so each call has to go through
        // Wait.For.
        IEnumerable<Wait> Shot(string name)
        {
            Shots.Capture($"{tag}-{name}");
            Log.Info(
                $"[Qarn] shot shot-{tag}-{name}.png t={battle.TimeMs / 1000f:F1}s attacker {Alive(Scenarios.Attacker)} defender {Alive(Scenarios.Defender)} numbers {floaters.Count}"
            );
            yield return Wait.Frame;
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(2);
        for (int step = 0; step < StepNames.Length; step++)
        {
            GoToStep(step);
            if (step == PlacingStep)
            {
                placeSide = 0;
                // Troop 1 is taken off the field and picked again, so this page is shown with a
                // troop still to be placed.
                S.attacker.placed.RemoveAll(place => place.troop == 1);
                testDirty = true;
                placePick = (1, 0);
            }
            yield return Wait.Seconds(0.8f);
            yield return Wait.For(Shot("setup" + step));
        }

        PlaceByHand();
        yield return Wait.Seconds(0.8f);
        yield return Wait.For(Shot("painted"));

        Log.Info($"[Qarn] painted: attacker placed {S.attacker.placed.Count} of {S.attacker.Units + 1}");
        PaintShotZones();
        yield return Wait.Seconds(0.8f);
        yield return Wait.For(Shot("zones"));

        string field = BattleTest.ZoneField(S);
        Log.Info(
            $"[Qarn] zones: attacker green {FormationZones.Get(field, true)?.Count}, placed {S.attacker.placed.Count}"
        );
        // The attacker's painted zones are dropped here and zone editing is switched off, so
        // neither reaches the pages and the battle that follow.
        FormationZones.Set(field, true, null);
        (zoneEdit, zoneChanged, testPageDirty) = (false, false, true);
        testOverlay++;
        GoToStep(1);
        pickTroop = S.attacker.troops[0];
        yield return Wait.Seconds(0.8f);
        yield return Wait.For(Shot("picker"));

        pickTroop = null;
        GoToStep(PlacingStep);
        placeSide = 1;
        yield return Wait.Seconds(0.8f);
        yield return Wait.For(Shot("setup2-defender"));

        GoToStep(0);
        // Attackers still without a cell get one before the battle starts, and the test passed in
        // accepts every candidate.
        BattleTest.PlaceRest(S.attacker, true, testRadius, _ => true);
        StartTestBattle();
        // The waits add up, to about 4, 9 and 15 seconds after the start; each picture is named
        // after the battle's clock in whole seconds.
        foreach (float wait in new[] { 4f, 5, 6 })
        {
            yield return Wait.Seconds(wait);
            yield return Wait.For(Shot("battle" + Math.Round(battle.TimeMs / 1000.0, MidpointRounding.ToEven)));
        }

        // The camera only ever moves closer here: a distance already under 7 is kept.
        if (testRig != null)
            (testRig.pitch, testRig.distance) = (45, MathF.Min(testRig.distance, 7));
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(Shot("close"));

        battle.Weather = WeatherLevel.Storm;
        yield return Wait.Seconds(3);
        yield return Wait.For(Shot("storm"));

        speed = 4;
        for (int waits = 0; waits < MostEndWaits && !battle.Over; waits++)
            yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Shot("end"));
        Shots.End(
            $"battle test done: {(battle.Over ? "winner " + battle.Winner : "no end")} at {battle.TimeMs / 1000f:F1}s"
        );
    }

    /// <summary>The picked troop goes down cell by cell from three rows in from the attacker's edge.</summary>
    void PlaceByHand()
    {
        GoToStep(PlacingStep);
        (placeSide, placePick) = (0, (1, 0));
        string field = BattleTest.ZoneField(S);
        // The place is written for edge 1, where the turn is 0, and is turned along with the
        // attacker's edge for the others.
        Hex target = BattleTest.Rot(new Hex(-2, testRadius - 3), testEdge - 1);
        HexGrid grid = battle.Grid;
        // Nearest cells come first and ties go by cell index, so the same set-up is filled in the
        // same order on each run.
        var cells = Enumerable
            .Range(0, grid.Count)
            .Where(cell => BattleTest.InZone(grid.Cells[cell], true, testEdge, testRadius, field))
            .OrderBy(cell => Hex.Distance(grid.Cells[cell], target))
            .ThenBy(cell => cell);
        foreach (int cell in cells)
        {
            // The pick becomes null once there is nothing left to place; otherwise the loop ends
            // with the cells of the zone.
            if (placePick == null)
                break;
            PaintCell(cell, erase: false);
        }
        testOverlay++;
    }

    /// <summary>Cells by a corner of the attacker's edge turn red, and a few in front of its rows green.</summary>
    void PaintShotZones()
    {
        (zoneEdit, testPageDirty) = (true, true);
        // With a radius of 12 the centres are (0, 11) and (-2, 3) before the turn, and each patch
        // is its centre and the cells touching it.
        Hex corner = BattleTest.Rot(new Hex(0, testRadius - 1), testEdge - 1);
        Hex ahead = BattleTest.Rot(new Hex(-2, testRadius - 9), testEdge - 1);
        HexGrid grid = battle.Grid;
        for (int cell = 0; cell < grid.Count; cell++)
        {
            if (Hex.Distance(grid.Cells[cell], corner) < 2)
                PaintZone(cell, green: false);
            else if (Hex.Distance(grid.Cells[cell], ahead) <= 1)
                PaintZone(cell, green: true);
        }
    }
}
