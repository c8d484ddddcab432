/*
 * Lets the designer paint the zone in which the side chosen by placeSide may set up. PaintZone
 * changes the FormationZones table cell by cell and sets zoneChanged, and EndZoneStroke turns that
 * flag into a single SaveZones call. DefaultZone clears the painted zone instead, saves at once
 * and drops the units left outside. Zones and unit places are kept in the side's own frame, so
 * field cells are converted with testEdge and testRadius before they are compared or stored.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Painting, for one kind of field and one side, the cells that may take the side's units. The table changes at every
// cell, and is written when the stroke ends.
public sealed partial class BattleView
{
    /// <summary>Why the zones last failed to be written; null once they are written again.</summary>
    string? zoneSaveProblem;

    /// <summary>
    /// Builds the controls from the current state. The brush handlers change only flags, and
    /// testPageDirty marks the panel as out of date.
    /// </summary>
    void ZonePanel(RectNode column)
    {
        bool attacker = placeSide == 0;
        string who = attacker ? "the attacker" : "the defender";
        Words(
            column,
            "Paint where "
                + who
                + " may set up on this kind of field: green tiles take units, red ones do not. Drag with the left button to paint with the brush; the right button paints the other colour. It turns with the attacker's edge, is saved at once and ships with the next build.",
            24,
            GuiPack.InkSoft
        );
        RectNode brushes = Row(column, 72, 10);
        Choice(brushes, "Green brush", zoneBrushGreen, () => (zoneBrushGreen, testPageDirty) = (true, true), 72, 220);
        Choice(brushes, "Red brush", !zoneBrushGreen, () => (zoneBrushGreen, testPageDirty) = (false, true), 72, 220);
        Gui.Button(brushes, "Default", ButtonStyle.Danger, () => TestDo(() => DefaultZone(attacker)), 72, 200);

        // A null zone means that nothing is painted; PaintZone relies on the same rule to know
        // when to start from the default rows.
        bool painted = FormationZones.Get(BattleTest.ZoneField(S), attacker) != null;
        string status =
            BattleTest.FieldNames[S.field]
            + (painted ? ": painted for " + who + "." : ": the default rows for " + who + " (nothing painted yet).");
        Words(column, status, 24, GuiPack.InkSoft);
        if (zoneSaveProblem != null)
            Words(column, "The zones could not be saved: " + Markup.Literal(zoneSaveProblem), 24, AttackerInk);
        Gui.Button(
            column,
            "Done editing tiles",
            ButtonStyle.Gold,
            () =>
            {
                (zoneEdit, testPageDirty) = (false, true);
                testOverlay++;
            },
            72,
            340
        );
    }

    void DefaultZone(bool attacker)
    {
        // Null removes the painted zone. This must come before DropOffZone, which tests places
        // against the table as it then stands.
        FormationZones.Set(BattleTest.ZoneField(S), attacker, null);
        SaveZones();
        DropOffZone(SideOf(attacker ? 0 : 1), attacker);
        testOverlay++;
    }

    /// <summary>Paints a cell into the side's zone or out of it; the first stroke starts from the default rows.</summary>
    public void PaintZone(int cell, bool green)
    {
        // Blocked terrain is left alone by both brushes.
        if (battle.TerrainOf(cell) == Battle.Blocked)
            return;
        bool attacker = placeSide == 0;
        string field = BattleTest.ZoneField(S);
        // Without the default cells as a start, a first red stroke would leave an empty zone
        // instead of the default rows less one cell.
        HashSet<long> zone = FormationZones.Get(field, attacker) ?? DefaultZoneCells(attacker);
        // The two zeros fill the troop and unit fields, which are not used here; only q and r go
        // into the key.
        TestPlace place = BattleTest.FromField(battle.Grid.Cells[cell], attacker, testEdge, testRadius, 0, 0);
        long key = FormationZones.Key(place.q, place.r);
        if (green)
            zone.Add(key);
        else
            zone.Remove(key);
        FormationZones.Set(field, attacker, zone);
        zoneChanged = true;
        // Only red can strand a unit, and only on this cell, so the other places need no test. The
        // unit itself stays in its troop and counts as missing in Unplaced again.
        if (!green && SideOf(placeSide).placed.RemoveAll(placed => placed.q == place.q && placed.r == place.r) > 0)
            (testDirty, testPageDirty) = (true, true);
        testOverlay++;
    }

    /// <summary>
    /// Collects the default rows as keys in the side's own frame, ready to be edited and stored.
    /// Blocked cells of the battle on screen are left out, so the result depends on its terrain as
    /// well as on edge and radius.
    /// </summary>
    HashSet<long> DefaultZoneCells(bool attacker)
    {
        var zone = new HashSet<long>();
        HexGrid grid = battle.Grid;
        for (int cell = 0; cell < grid.Count; cell++)
        {
            Hex hex = grid.Cells[cell];
            if (
                !BattleTest.InDefaultZone(hex, attacker, testEdge, testRadius)
                || battle.TerrainOf(cell) == Battle.Blocked
            )
                continue;
            TestPlace place = BattleTest.FromField(hex, attacker, testEdge, testRadius, 0, 0);
            zone.Add(FormationZones.Key(place.q, place.r));
        }
        return zone;
    }

    /// <summary>
    /// Does nothing when no cell was painted, so a stroke over blocked cells alone writes no file.
    /// </summary>
    void EndZoneStroke()
    {
        if (!zoneChanged)
            return;
        // Cleared before the save, so a failed write is not repeated until something is painted
        // again or the default is restored.
        zoneChanged = false;
        SaveZones();
        testPageDirty = true;
    }

    /// <summary>A zones file that cannot be written is said on the panel; the table in memory stays as painted.</summary>
    void SaveZones()
    {
        // The screenshot run paints in memory only.
        if (BattleTest.Shots)
            return;
        // Only I/O and access failures are caught and shown; any other exception reaches the
        // caller.
        try
        {
            FormationZones.Save();
            zoneSaveProblem = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Qarn] formation zones not saved: " + error.Message);
            zoneSaveProblem = error.Message;
            testPageDirty = true;
        }
    }

    /// <summary>
    /// Removes the places that the current zone, painted or default, does not cover. Places are
    /// turned into field cells first because InZone expects those. Setting the dirty flags is left
    /// to the caller.
    /// </summary>
    public void DropOffZone(TestSide side, bool attacker)
    {
        string field = BattleTest.ZoneField(S);
        side.placed.RemoveAll(place =>
            !BattleTest.InZone(
                BattleTest.ToField(place, attacker, testEdge, testRadius),
                attacker,
                testEdge,
                testRadius,
                field
            )
        );
    }
}
