/*
 * Lets the user put together each side's troops: adding, copying and removing them, choosing a
 * hero and portrait, and setting how many of each unit they hold. TroopsStep draws a TroopCard for
 * each troop, which in turn draws a UnitRow for each unit and, with a hero, a HeroChooser. Changes
 * to the set-up go through TestDo, while changes of tab or picker only set fields and
 * testPageDirty. Placements name their troop and unit by index, so copying or removing must
 * renumber side.placed in the same action.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The second step: each side's troops, their heroes and portraits, and their units with their counts.
public sealed partial class BattleView
{
    /// <summary>
    /// Limits growth only, through the buttons on this step; a troop already above it is not cut
    /// down.
    /// </summary>
    const int MostInATroop = 12;
    const float TroopCardWidth = 700;

    TestSide SideOf(int side) => side == 0 ? S.attacker : S.defender;

    void TroopsStep(RectNode column)
    {
        SideTabs(column, troopSide, side => (troopSide, testPageDirty) = (side, true));
        // Captured by the buttons in place of the field, so that they act on the side they were
        // drawn for.
        int shownSide = troopSide;
        TestSide side = SideOf(shownSide);
        int cap = BattleTest.TroopCap(S);
        Words(
            column,
            $"{side.troops.Count} of {cap} troops. Any unit may join a troop; its weapon, level and horse are set in step 4.",
            24,
            GuiPack.InkSoft
        );
        for (int index = 0; index < side.troops.Count; index++)
            TroopCard(column, shownSide, index, cap);

        bool room = side.troops.Count < cap;
        UiButton add = Gui.Button(
            column,
            room ? "+ Add a troop" : $"No more troops here ({cap})",
            ButtonStyle.Go,
            () => TestDo(() => SideOf(shownSide).troops.Add(new TestTroop())),
            76,
            TroopCardWidth
        );
        add.Interactable = room;
    }

    void TroopCard(RectNode column, int shownSide, int index, int cap)
    {
        TestSide side = SideOf(shownSide);
        TestTroop troop = side.troops[index];
        RectNode card = Gui.Card(column, TroopCardWidth, IvoryFrame, 22, 18, 10);
        Ui.Size(card, width: TroopCardWidth);

        RectNode head = Row(card, 64, 10);
        Label name = Words(head, $"TROOP {index + 1}", 32, shownSide == 0 ? AttackerInk : DefenderInk);
        Ui.Size(name.Rect, 170, 64);
        Label units = Gui.Text(
            head,
            $"{troop.Units}/{MostInATroop} units",
            26,
            GuiPack.InkSoft,
            Align.Left,
            numbers: true
        );
        Ui.Size(units.Rect, 170, 64);
        UiButton copy = Gui.Button(
            head,
            "Copy",
            ButtonStyle.Secondary,
            () => TestDo(() => CopyTroop(shownSide, troop)),
            60,
            130
        );
        copy.Interactable = side.troops.Count < cap;
        // Passes the troop itself and not its index, which RemoveTroop looks up at the click,
        // since earlier changes may have shifted it.
        Gui.Button(head, "Remove", ButtonStyle.Danger, () => TestDo(() => RemoveTroop(shownSide, troop)), 60, 160);

        RectNode heroes = Row(card, 64, 8);
        int[] ids = [Heroes.None, .. Heroes.All];
        // Matched by position with ids, so the names must follow the order of Heroes.All and be no
        // fewer than its entries plus one.
        string[] names = ["No hero", "Knight", "Barbarian", "Ranger", "Mage"];
        for (int hero = 0; hero < ids.Length; hero++)
        {
            int id = ids[hero];
            Choice(
                heroes,
                names[hero],
                troop.hero == id,
                () =>
                    TestDo(() =>
                    {
                        // A portrait belongs to one class, so a change of hero resets it to 0;
                        // pressing the hero already chosen keeps the portrait.
                        if (troop.hero != id)
                            (troop.hero, troop.portrait) = (id, 0);
                    }),
                60,
                124
            );
        }
        if (troop.hero != 0)
            HeroChooser(card, side, troop);

        foreach (TestUnit unit in troop.units)
            UnitRow(card, shownSide, troop, unit);

        bool full = troop.Units >= MostInATroop;
        // Setting one pick and clearing the other tells the picker whether it adds to a troop or,
        // from a UnitRow, changes a unit. Either one set makes RefreshTestPage open it.
        UiButton more = Gui.Button(
            card,
            full ? $"The troop is full ({MostInATroop} units)" : "+ Add units",
            ButtonStyle.Gold,
            () => (pickTroop, pickUnit, testPageDirty) = (troop, null, true),
            64,
            660
        );
        more.Interactable = !full;
    }

    void UnitRow(RectNode card, int shownSide, TestTroop troop, TestUnit unit)
    {
        RectNode row = Row(card, 96, 8);
        UnitTile(
            row,
            unit.kind,
            "Lv" + unit.level,
            "",
            "ItemFrame_01_Normal_Blue",
            92,
            () =>
            {
                (pickUnit, pickTroop) = (unit, null);
                // A kind that KindOf does not know leaves the picker on its last group.
                pickGroup = BattleTest.KindOf(unit.kind)?.Group ?? pickGroup;
                testPageDirty = true;
            }
        );
        PawnDef? stats = BattleTest.DefOf(unit);
        Label about = Words(
            row,
            $"{BattleTest.NameOf(unit.kind)}\n<size=20><color=#{GuiPack.InkSoft.ToHex()}>HP {stats?.Hp} · atk {stats?.Attack} · reach {stats?.Range}</color></size>",
            26
        );
        Ui.Size(about.Rect, 220, 96);
        // Stops at 1; only the "x" button takes the unit out, since that also has to renumber
        // placements.
        Gui.Button(row, "-", ButtonStyle.Round, () => TestDo(() => unit.count = Math.Max(unit.count - 1, 1)), 64, 64);
        Label count = Gui.Text(row, unit.count.ToString(), 32, GuiPack.Ink, Align.Center, numbers: true);
        Ui.Size(count.Rect, 56, 64);
        // Never below what the unit holds: a troop over the limit, as the default ones are, only stops growing.
        int room = unit.count - troop.Units + MostInATroop;
        // The room is what this unit may reach while the others stay as they are. With 10 in the
        // troop and 4 of this unit it is 4 - 10 + 12 = 6. With 14 in the troop and 5 of this unit
        // it is 3, and the outer Max leaves the count at 5 where Min alone would cut it to 3.
        Gui.Button(
            row,
            "+",
            ButtonStyle.Round,
            () => TestDo(() => unit.count = Math.Max(unit.count, Math.Min(unit.count + 1, room))),
            64,
            64
        );
        Gui.Button(row, "x", ButtonStyle.Danger, () => TestDo(() => RemoveUnit(shownSide, troop, unit)), 64, 64);
    }

    void CopyTroop(int shownSide, TestTroop troop)
    {
        TestSide side = SideOf(shownSide);
        int index = side.troops.IndexOf(troop);
        if (index < 0 || side.troops.Count >= BattleTest.TroopCap(S))
            return;
        TestTroop copy = troop.Copy();
        // Two troops of a side may not hold the same portrait, as HeroTile enforces, so the copy
        // starts without one.
        copy.portrait = 0;
        side.troops.Insert(index + 1, copy);
        // The copy takes the index after its source, so later troops move up by one: copying troop
        // 1 of three turns placements of troop 2 into troop 3. The source keeps its placements and
        // the copy begins with none.
        foreach (TestPlace place in side.placed)
            if (place.troop > index)
                place.troop++;
    }

    void RemoveTroop(int shownSide, TestTroop troop)
    {
        TestSide side = SideOf(shownSide);
        int index = side.troops.IndexOf(troop);
        if (index < 0)
            return;
        side.troops.RemoveAt(index);
        // Must come before the renumbering. On removing troop 1, its placements go and those of
        // troop 2 become troop 1; the other way round, the shifted ones would be deleted as well.
        side.placed.RemoveAll(place => place.troop == index);
        foreach (TestPlace place in side.placed)
            if (place.troop > index)
                place.troop--;
    }

    /// <summary>
    /// The same renumbering one level down: within this troop, placements of the removed line go
    /// and later lines move down by one. Other troops' placements are left alone, since their unit
    /// numbers count their own lines.
    /// </summary>
    void RemoveUnit(int shownSide, TestTroop troop, TestUnit unit)
    {
        TestSide side = SideOf(shownSide);
        int index = side.troops.IndexOf(troop);
        int line = troop.units.IndexOf(unit);
        if (index < 0 || line < 0)
            return;
        troop.units.RemoveAt(line);
        side.placed.RemoveAll(place => place.troop == index && place.unit == line);
        foreach (TestPlace place in side.placed)
            if (place.troop == index && place.unit > line)
                place.unit--;
    }

    /// <summary>The class hero and each portrait of the class; a portrait held by another troop of the side is taken.</summary>
    void HeroChooser(RectNode card, TestSide side, TestTroop troop)
    {
        int heroClass = HeroKit.ClassOf(troop.hero);
        RectNode grid = Ui.Rect(card, "Heroes");
        var cells = grid.Add<GridLayout>();
        (cells.Cell, cells.Spacing) = (new Vector2(124, 150), new Vector2(8, 8));
        // Five cells of 124 with four gaps of 8 make 652, the same width as the row of hero
        // buttons above.
        cells.Columns = 5;
        Ui.FitContent(grid, width: false, height: true);
        HeroTile(grid, side, troop, 0, "Class hero");
        foreach (HeroKit.Portrait portrait in HeroKit.Portraits.Where(portrait => portrait.Class == heroClass))
            HeroTile(grid, side, troop, portrait.Id, portrait.Name);
    }

    void HeroTile(RectNode grid, TestSide side, TestTroop troop, int id, string name)
    {
        // Id 0, the class hero, may be shared by many troops. The troop itself is left out of the
        // search, so its own portrait does not count as taken.
        bool free = id == 0 || !side.troops.Exists(other => other != troop && other.portrait == id);
        string frame =
            troop.portrait == id ? "ItemFrame_01_Normal_Yellow"
            : free ? "ItemFrame_01_Normal_Plum"
            : "ItemFrame_01_Normal_Gray";
        RectNode tile = Gui.Spawn(frame, grid);
        Sprite? bust = id != 0 ? HeroStage.Bust(id) : null;
        // The star stands in for the class hero and for a portrait whose bust is null.
        Image picture = bust != null ? Gui.Picture(tile, "Bust", bust) : Gui.Picture(tile, StarSprite, 84);
        Ui.At(picture.Rect, Anchors.Center, Anchors.Center, new Vector2(0, 14), new Vector2(84, 84));
        Label label = Gui.Text(
            tile,
            free ? name : Lang.In("portrait", "taken"),
            18,
            Color.White,
            Align.Bottom,
            outline: true
        );
        Ui.At(label.Rect, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 6), new Vector2(116, 40));
        label.AutoSize(11, 18);
        // A taken tile gets no press action, which is what keeps a portrait to one troop of the
        // side.
        if (free)
            Gui.Pressable(tile, () => TestDo(() => troop.portrait = id));
    }
}
