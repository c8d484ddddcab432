/*
 * Lets the user choose how a side stands at the start and turns pointer strokes into placed units.
 * FormationStep draws the column, and FormationTray draws the units still waiting, whose tiles set
 * placePick or placeErase. TestPagePointer reads the mouse, keeps the stroke in painting, erasing
 * and lastPaintCell, and passes each new cell to PaintCell, or to PaintZone while zoneEdit is on.
 * PaintCell asks FreeForPlacing before it adds a unit, then calls MarkPlacing so that battle and
 * page are rebuilt.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The third step: how a side stands at the start. Placed by hand, from a tray of the units that wait, or each troop in
// the game's own formation; how long the placed block holds, and what the side attacks first.
public sealed partial class BattleView
{
    const int LongestHold = 600;
    const int LargestHoldMin = 240;
    const int FineHoldSeconds = 30;
    const int CoarseHoldStep = 5;
    const float TrayLeft = 804;
    const float TrayTop = 234;
    const float TrayTile = 160;

    void FormationStep(RectNode column)
    {
        // Changing sides drops the pick, because its troop and unit numbers are indexes into the
        // lists of the side that was shown and would point at something else on the other one.
        SideTabs(
            column,
            placeSide,
            side =>
            {
                (placeSide, placePick, placeErase, testPageDirty) = (side, null, false, true);
                testOverlay++;
            }
        );
        // The callbacks use this copy, so they edit the side they were drawn for even if placeSide
        // has changed by the time they run.
        int shownSide = placeSide;
        TestSide side = SideOf(shownSide);
        RectNode ways = Row(column, 72, 10);
        Choice(
            ways,
            "Place them yourself",
            side.formation == BattleTest.FormPlaced,
            () => TestDo(() => SideOf(shownSide).formation = BattleTest.FormPlaced),
            72,
            340
        );
        Choice(
            ways,
            "Each troop's own (game)",
            side.formation == BattleTest.FormGame,
            () => TestDo(() => SideOf(shownSide).formation = BattleTest.FormGame),
            72,
            340
        );

        // The game's own formations come first, so zoneEdit has an effect here only while the side
        // is placed by hand.
        if (side.formation == BattleTest.FormGame)
            GameFormations(column, side);
        else if (zoneEdit)
            ZonePanel(column);
        else
            PlacingControls(column, shownSide, side);

        Heading(column, "Attack first");
        RectNode order = Wrap(column, 3, 60, 8, ColumnWidth);
        // The index in Labels is the value stored as the side's priority, so reordering the labels
        // would change what existing setups mean.
        for (int index = 0; index < Labels.Length; index++)
        {
            int chosen = index;
            Choice(
                order,
                Labels[index],
                side.priority == index,
                () => TestDo(() => SideOf(shownSide).priority = chosen),
                60,
                -1
            );
        }
    }

    void GameFormations(RectNode column, TestSide side)
    {
        Words(
            column,
            "Each troop stands in its own 3 x 5 formation as the game places it, then they fight freely.",
            24,
            GuiPack.InkSoft
        );
        for (int index = 0; index < side.troops.Count; index++)
        {
            TestTroop troop = side.troops[index];
            RectNode grid = Wrap(column, 3, 60, 8, ColumnWidth);
            Words(grid, $"Troop {index + 1}", 26);
            // Starts at FormLine, so any form numbered below it gets no button. The number stored
            // is the index in FormNames.
            for (int form = World.FormLine; form < World.FormNames.Length; form++)
            {
                int chosen = form;
                Choice(
                    grid,
                    World.FormNames[form],
                    troop.gameFormation == form,
                    () => TestDo(() => troop.gameFormation = chosen),
                    60,
                    -1
                );
            }
        }
    }

    void PlacingControls(RectNode column, int shownSide, TestSide side)
    {
        // Side 0 is the attacker and the other side the defender. Only the wording below depends
        // on it, while the edits go through shownSide.
        bool attacker = shownSide == 0;
        Words(
            column,
            "Pick a unit in the tray below, then tap or drag over the green tiles; red tiles take no units. Right-click (or Remove) takes units off. Units you do not place come in "
                + (attacker ? "at the edge" : "round the middle")
                + " and fight freely.",
            24,
            GuiPack.InkSoft
        );
        // Switches to the zone panel without TestDo, so it has to mark the page for redrawing
        // itself. The pick and the eraser are cleared so that neither is still active after zone
        // editing.
        Gui.Button(
            column,
            "Edit green / red tiles (admin)",
            ButtonStyle.Secondary,
            () =>
            {
                (placePick, placeErase, zoneEdit, testPageDirty) = (null, false, true, true);
                testOverlay++;
            },
            64,
            420
        );
        RectNode row = Row(column, 72, 10);
        Gui.Button(row, "Place the rest", ButtonStyle.Gold, () => TestDo(() => PlaceRestFree(shownSide)), 72, 250);
        Gui.Button(row, "Clear", ButtonStyle.Danger, () => TestDo(() => SideOf(shownSide).placed.Clear()), 72, 160);
        Ui.Size(Words(row, $"{side.placed.Count} placed", 26, GuiPack.InkSoft).Rect, 200, 72);

        Heading(column, "Keeping the formation");
        RectNode holds = Wrap(column, 2, 64, 8, ColumnWidth);
        for (int mode = 0; mode < FormationHold.ModeNames.Length; mode++)
        {
            int chosen = mode;
            Choice(
                holds,
                FormationHold.ModeNames[mode],
                side.hold == mode,
                () => TestDo(() => SideOf(shownSide).hold = chosen),
                64,
                -1
            );
        }
        // The number behind a hold mode is shown only for the mode that uses it: seconds for
        // ForTime, a count of units for UntilFewer. Changing the mode leaves both stored numbers
        // as they were.
        if (side.hold == FormationHold.ForTime)
            Stepper(
                column,
                "Seconds on the field",
                side.holdSeconds + " s",
                () => TestDo(() => SideOf(shownSide).holdSeconds = LessHold(SideOf(shownSide).holdSeconds)),
                () => TestDo(() => SideOf(shownSide).holdSeconds = MoreHold(SideOf(shownSide).holdSeconds)),
                FieldLabelWidth
            );
        if (side.hold == FormationHold.UntilFewer)
            Stepper(
                column,
                "Until fewer than",
                side.holdMin + " units",
                () => TestDo(() => SideOf(shownSide).holdMin = Math.Max(SideOf(shownSide).holdMin - 1, 1)),
                () => TestDo(() => SideOf(shownSide).holdMin = Math.Min(SideOf(shownSide).holdMin + 1, LargestHoldMin)),
                FieldLabelWidth
            );
        // Mode 0 holds nothing, so both sides share one sentence. For the other modes the text
        // depends on the side, as attackers walk in as a block and defenders stand.
        string about =
            side.hold == 0 ? "They start where you placed them, then fight freely at once."
            : attacker
                ? "While it holds, the block walks in at its slowest unit's pace, its front first; each unit strikes only what it reaches from its place."
            : "While it holds, they stand where you placed them and strike only what comes within reach.";
        Words(column, about, 24, GuiPack.InkSoft);
    }

    /// <summary>Seconds step by one up to half a minute, then by five.</summary>
    static int LessHold(int seconds) => Math.Max(seconds > FineHoldSeconds ? seconds - CoarseHoldStep : seconds - 1, 1);

    /// <summary>
    /// Starts the coarse step at 30 itself, whereas LessHold starts it above 30, so the two undo
    /// each other there: 29, 30, 35 going up and 35, 30, 29 going down. The value stops at 600
    /// going up and at 1 going down.
    /// </summary>
    static int MoreHold(int seconds) =>
        Math.Min(seconds >= FineHoldSeconds ? seconds + CoarseHoldStep : seconds + 1, LongestHold);

    /// <summary>
    /// Fills in the units still waiting by calling BattleTest.PlaceRest with a test for free cells.
    /// The cells it offers are turned by testEdge - 1 first, since FreeForPlacing expects cells as
    /// they lie on the field; for edge 1 that turn is 0.
    /// </summary>
    void PlaceRestFree(int shownSide)
    {
        bool attacker = shownSide == 0;
        BattleTest.PlaceRest(
            SideOf(shownSide),
            attacker,
            testRadius,
            cell => FreeForPlacing(BattleTest.Rot(cell, testEdge - 1), attacker)
        );
    }

    /// <summary>The side's units that wait to be placed, along the bottom of the screen beside the card.</summary>
    void FormationTray()
    {
        TestSide side = SideOf(placeSide);
        // The tray is only for placing by hand. In zone editing the strokes colour tiles, so there
        // is no unit to pick.
        if (side.formation != BattleTest.FormPlaced || zoneEdit)
            return;
        // Needs testPageLayer to exist already, so the tray can be built only after the page's
        // layer.
        RectNode tray = Ui.Rect(testPageLayer!, "Tray");
        (tray.AnchorMin, tray.AnchorMax, tray.Pivot) = (Anchors.BottomLeft, Anchors.BottomRight, Anchors.Bottom);
        // Both anchors lie on the bottom edge of the screen, so the top inset is negative to lift
        // the tray's upper edge above them.
        tray.Inset(new Insets(Left: TrayLeft, Right: PageMargin, Top: -TrayTop, Bottom: PageMargin));
        Ui.Fill(Gui.Spawn(IvoryFrame, tray), 0);
        Ui.Catcher(tray);

        RectNode view = Ui.Fill(Ui.Rect(tray, "View"), 18);
        view.Clips = true;
        RectNode strip = Ui.Rect(view, "Strip");
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (Anchors.BottomLeft, Anchors.TopLeft, new Vector2(0, 0.5f));
        (strip.AnchoredPosition, strip.Size) = (Vector2.Zero, Vector2.Zero);
        Ui.HStack(strip, 12, align: Align.Left);
        Ui.FitContent(strip, width: true, height: false);
        var scroll = view.Add<ScrollView>();
        (scroll.Content, scroll.Direction, scroll.Elastic, scroll.Sensitivity) = (strip, Axis.X, false, 60);

        // This tile switches erasing on and off and drops the picked unit, just as picking a unit
        // switches erasing off, so a stroke never has both meanings.
        UnitTile(
            strip,
            -1,
            "",
            "REMOVE",
            placeErase ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Gray",
            TrayTile,
            () => (placePick, placeErase, testPageDirty) = (null, !placeErase, true),
            "UI_Play_Skull_01"
        );
        // Unplaced may also list units with none left to place. They are skipped, and any records
        // whether a tile was drawn, so that the closing sentence appears only when the tray is
        // otherwise empty.
        bool any = false;
        foreach ((int troop, int unit, int missing) in BattleTest.Unplaced(side))
        {
            if (missing < 1)
                continue;
            any = true;
            UnitInTray(strip, side.troops[troop], troop, unit, missing);
        }
        if (!any)
            Ui.Size(Words(strip, "Every unit of this side is placed.", 30, GuiPack.InkSoft).Rect, 600, TrayTile);
    }

    void UnitInTray(RectNode strip, TestTroop shown, int troop, int unit, int missing)
    {
        // A unit number of -1 stands for the troop's hero, and any other number is an index into
        // the troop's units. The hero therefore must not be looked up in shown.units.
        bool hero = unit == -1;
        // With nothing picked, placePick is null and the comparison is simply false.
        bool picked = placePick == (troop, unit);
        string name = hero
            ? (shown.portrait != 0 ? HeroKit.GetPortrait(shown.portrait)?.Name : Heroes.Get(shown.hero)?.Name) ?? ""
            : BattleTest.NameOf(shown.units[unit].kind);
        string frame =
            picked ? "ItemFrame_01_Normal_Yellow"
            : hero ? "ItemFrame_01_Normal_Plum"
            : "ItemFrame_01_Normal_Blue";
        // Clicking the picked tile again lets go of the unit. Clicking another one picks it and
        // ends erasing.
        RectNode tile = UnitTile(
            strip,
            hero ? -1 : shown.units[unit].kind,
            "x" + missing,
            // Too little fixed text around the name for a template of the table.
            $"T{troop + 1} {Lang.T(name)}",
            frame,
            TrayTile,
            () => (placePick, placeErase, testPageDirty) = (picked ? null : (troop, unit), false, true),
            hero ? HeroIcon(shown.hero) : null
        );
        if (picked)
            Tween.Pulse(tile, 0.04f, 1.4f);
    }

    /// <summary>Whether a unit of the side may be set on this hex of the field now.</summary>
    public bool FreeForPlacing(Hex cell, bool attacker)
    {
        // IndexOf gives a negative number for a hex outside the grid. That has to be ruled out
        // before the index is used for terrain or occupant.
        int index = battle.Grid.IndexOf(cell);
        if (index < 0 || battle.TerrainOf(index) == Battle.Blocked)
            return false;
        if (!BattleTest.InZone(cell, attacker, testEdge, testRadius, BattleTest.ZoneField(S)))
            return false;
        // An occupied hex is refused unless its occupant belongs to an army numbered
        // DefenderArmies or higher. An occupant that can't be found, or that has no army, also
        // blocks the hex.
        if (
            battle.OccupantOf(index) is var holder and >= 0
            && battle.Get(holder)?.Army is not { Id: >= DefenderArmies }
        )
            return false;
        // Places are stored in each side's own coordinates, so each is turned into a field hex by
        // ToField before it is compared. Both sides are checked, which keeps two units from being
        // placed on one hex.
        return !S.attacker.placed.Exists(place => BattleTest.ToField(place, true, testEdge, testRadius) == cell)
            && !S.defender.placed.Exists(place => BattleTest.ToField(place, false, testEdge, testRadius) == cell);
    }

    /// <summary>Sets the picked unit down on a cell, or takes every placed unit of both sides off it.</summary>
    public void PaintCell(int cell, bool erase)
    {
        // The cell must be a valid index into the grid; TestPagePointer checks that it is not
        // negative before calling.
        Hex hex = battle.Grid.Cells[cell];
        if (erase)
        {
            int removed = S.attacker.placed.RemoveAll(place =>
                BattleTest.ToField(place, true, testEdge, testRadius) == hex
            );
            removed += S.defender.placed.RemoveAll(place =>
                BattleTest.ToField(place, false, testEdge, testRadius) == hex
            );
            // Dragging the eraser over empty hexes changes nothing and so causes no rebuild.
            if (removed > 0)
                MarkPlacing();
            return;
        }
        bool attacker = placeSide == 0;
        TestSide side = SideOf(placeSide);
        if (placePick is not var (troop, unit) || !FreeForPlacing(hex, attacker))
            return;
        // Counted before the unit is added, so 1 means that this stroke places the last one. With
        // 3 waiting, 2 remain and the pick stays.
        int missing = BattleTest.Unplaced(side).Find(entry => entry.Troop == troop && entry.Unit == unit).Missing;
        if (missing < 1)
            return;
        side.placed.Add(BattleTest.FromField(hex, attacker, testEdge, testRadius, troop, unit));
        if (missing == 1)
        {
            placePick = null;
            // Unplaced is asked again now that the unit has been added, and the first entry with
            // units left becomes the new pick. One drag can thus carry on through the whole side.
            foreach ((int nextTroop, int nextUnit, int left) in BattleTest.Unplaced(side))
                if (left >= 1)
                {
                    placePick = (nextTroop, nextUnit);
                    break;
                }
            // Nothing is left to place, so the stroke ends here even though the button may still
            // be down.
            if (placePick == null)
                painting = false;
        }
        MarkPlacing();
    }

    /// <summary>
    /// Placing does not go through TestDo, so this marks the battle and the page as outdated and
    /// advances testOverlay. Each change to the placed units made in PaintCell has to end here.
    /// </summary>
    void MarkPlacing()
    {
        (testDirty, testPageDirty) = (true, true);
        testOverlay++;
    }

    /// <summary>Turns presses and drags over the field into placing, erasing and zone strokes.</summary>
    void TestPagePointer()
    {
        bool inactive =
            testRunning
            || testStep != PlacingStep
            || pickTroop != null
            || pickUnit != null
            || showSaved
            || battle == null;
        // A stroke can be cut short by a dialog, another step or the battle starting, when the
        // release would not be seen here. So the stroke flags, the rig's held flag and any zone
        // stroke are ended at once.
        if (inactive)
        {
            if (painting)
                testRig?.held = false;
            (painting, erasing) = (false, false);
            EndZoneStroke();
            return;
        }
        selectedCell = NoCell;
        if (SideOf(placeSide).formation != BattleTest.FormPlaced)
            return;

        Vector2 pointer = Mouse.Position;
        bool overUi = Ui.OverUi(pointer);
        // Over the interface, or without a camera, there is no cell. The checks for cell >= 0
        // below rely on NoCell being negative.
        int cell = overUi || Camera.Main is not { } eye ? NoCell : CellAt(eye, pointer);
        bool goodPress = Mouse.Pressed(MouseButton.Left) && cell >= 0;
        // A left press starts a stroke only on a cell, and only with something to do there: a zone
        // brush, a picked unit or the eraser. Resetting lastPaintCell lets a new stroke act on the
        // cell where the last one ended.
        if (goodPress && (zoneEdit || placePick != null || placeErase))
        {
            (painting, lastPaintCell) = (true, NoCell);
            testRig?.held = true;
        }
        // Unlike the left button, the right one may start off the field and begin to erase once
        // the pointer reaches a cell.
        if (Mouse.Pressed(MouseButton.Right) && !overUi)
            (erasing, lastPaintCell) = (true, NoCell);
        if (Mouse.Released(MouseButton.Left))
        {
            painting = false;
            testRig?.held = false;
        }
        if (Mouse.Released(MouseButton.Right))
            erasing = false;

        // Acts once per cell entered. Without lastPaintCell, a pointer at rest would place another
        // unit or repeat the same edit on every call.
        if ((painting || erasing) && cell >= 0 && cell != lastPaintCell)
        {
            lastPaintCell = cell;
            // The left button paints the brush's colour and the right button the other one: with a
            // green brush, painting true gives green and painting false gives red; with a red
            // brush it is the reverse.
            if (zoneEdit)
                PaintZone(cell, painting == zoneBrushGreen);
            else
                PaintCell(cell, erasing || placeErase);
        }
        else if (zoneEdit && !painting && !erasing)
            EndZoneStroke();
    }
}
