/*
 * Builds two popups for the sandbox page and wires their buttons to the set-up being edited.
 * UnitPicker works on whichever target is set, pickUnit to change or pickTroop to extend, and
 * hands the chosen kind to PickKind. SavedPopup lists, loads, stores and deletes saved tests.
 * Changes to the set-up itself are queued with TestDo, which also gets the preview rebuilt;
 * changes to what the popups show only raise testPageDirty, and TestUpdate then refreshes the
 * page.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The sandbox's two popups: the unit picker, which adds units to a troop or changes a unit's kind, and the saved tests.
public sealed partial class BattleView
{
    const int NewUnitCount = 5;

    void UnitPicker()
    {
        void close() => (pickTroop, pickUnit, testPageDirty) = (null, null, true);
        string title = pickUnit != null ? $"Change {BattleTest.NameOf(pickUnit.kind)} to" : "Add units to the troop";
        RectNode card = PopupFrame(title, 1400, 14, close);

        RectNode groups = Ui.Rect(card, "Groups");
        var cells = groups.Add<GridLayout>();
        (cells.Cell, cells.Spacing, cells.Columns) = (new Vector2(250, 64), new Vector2(8, 8), 5);
        Ui.FitContent(groups, width: false, height: true);
        foreach (string group in BattleTest.Groups)
        {
            // A group that no kind belongs to gets no button, since choosing it would show an
            // empty grid.
            if (!BattleTest.Kinds.Exists(kind => kind.Group == group))
                continue;
            Choice(groups, group, group == pickGroup, () => (pickGroup, testPageDirty) = (group, true), 64, 250);
        }

        RectNode area = Ui.Rect(card, "Area");
        Ui.Size(area, height: 560);
        RectNode units = Ui.Rect(Ed.Scroll(area, 10), "Units");
        var grid = units.Add<GridLayout>();
        (grid.Cell, grid.Spacing, grid.Columns) = (new Vector2(150, 190), new Vector2(12, 12), 8);
        Ui.FitContent(units, width: false, height: true);
        foreach (BattleTest.Kind kind in BattleTest.Kinds.Where(kind => kind.Group == pickGroup))
        {
            RectNode cell = Ui.Rect(units, "Kind");
            Ui.VStack(cell, 2, align: Align.Top).ExpandWidths = false;
            UnitTile(cell, kind.Id, "Lv1-" + kind.MaxLevel, "", "ItemFrame_01_Normal_Blue", 130, () => PickKind(kind));
            // The figures are those of level 1, whatever level the unit will have. Without such a
            // row the null-conditional reads leave the numbers blank.
            PawnDef? row = PawnTable.Get(kind.Id, 1);
            Label about = Gui.Text(
                cell,
                $"{kind.Name}\n<size=15>HP {row?.Hp} · atk {row?.Attack} · reach {row?.Range}</size>",
                19,
                GuiPack.Ink,
                Align.Top
            );
            Ui.Size(about.Rect, 150, 56);
        }

        Gui.Button(PopupButtons(card), "Close", ButtonStyle.Primary, close, 84, 220);
        PopUp(card);
    }

    /// <summary>
    /// A unit to change wins over a troop to extend. A new line gets five units or the room left,
    /// if smaller: with room for 3 it gets 3, and a full troop gets nothing. The picker closes in
    /// either case.
    /// </summary>
    public void PickKind(BattleTest.Kind kind)
    {
        // The target is taken into a local because the fields are cleared at the end of this call,
        // while the queued edit runs only on the next frame.
        if (pickUnit is { } unit)
            TestDo(() =>
            {
                (unit.kind, unit.level) = (kind.Id, Math.Min(unit.level, kind.MaxLevel));
                // Riding is only ever switched off here; a kind that can ride keeps the unit's
                // earlier choice.
                if (!kind.CanRide)
                    unit.horse = false;
            });
        else if (pickTroop is { } troop && MostInATroop - troop.Units is var room and > 0)
            TestDo(() => troop.units.Add(new TestUnit { kind = kind.Id, count = Math.Min(room, NewUnitCount) }));
        (pickTroop, pickUnit, testPageDirty) = (null, null, true);
    }

    void SavedPopup()
    {
        void close() => (showSaved, testPageDirty) = (false, true);
        RectNode card = PopupFrame("Saved tests", 1000, 12, close);

        RectNode naming = Row(card, 84, 10);
        TextField name = Gui.Field(naming, "Name this test", S.name, 40);
        Ui.Size(name.Rect, 640, 78);
        Gui.Button(
            naming,
            "Save",
            ButtonStyle.Gold,
            () =>
            {
                // Runs at once instead of through TestDo: the battle stays as it is, so only the
                // page needs a refresh.
                BattleTest.SaveAs(name.Text);
                testPageDirty = true;
            },
            84,
            220
        );

        RectNode area = Ui.Rect(card, "Area");
        Ui.Size(area, height: 460);
        RectNode list = Ed.Scroll(area, 8);
        List<TestSetup> tests = BattleTest.SavedTests;
        if (tests.Count == 0)
            Words(list, "Nothing saved yet.", 28, GuiPack.InkSoft);
        foreach (TestSetup test in tests)
        {
            RectNode row = Row(list, 72, 10);
            // The name was typed by the user and shares a label with size markup, so it goes
            // through Markup.Literal first.
            string label =
                $"{Markup.Literal(test.name)}   <size=22>{BattleTest.FieldNames[test.field]} · {test.attacker.Units} v {test.defender.Units}</size>";
            Gui.Button(
                row,
                label,
                ButtonStyle.Secondary,
                () =>
                    TestDo(() =>
                    {
                        // A copy is loaded, so the set-up being edited is not the very object in
                        // the saved list.
                        BattleTest.Setup = test.Copy();
                        showSaved = false;
                    }),
                72,
                760
            );
            Gui.Button(
                row,
                "x",
                ButtonStyle.Danger,
                () =>
                {
                    // The click comes after the loop over the list has ended, so removing an entry
                    // here does not disturb it.
                    BattleTest.SavedTests.Remove(test);
                    BattleTest.Save();
                    testPageDirty = true;
                },
                72,
                72
            );
        }

        RectNode buttons = PopupButtons(card);
        Gui.Button(
            buttons,
            "Start again from nothing",
            ButtonStyle.Secondary,
            () =>
                TestDo(() =>
                {
                    BattleTest.Setup = new TestSetup();
                    showSaved = false;
                }),
            84
        );
        Gui.Button(buttons, "Close", ButtonStyle.Primary, close, 84, 220);
        PopUp(card);
    }
}
