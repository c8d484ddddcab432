/*
 * Fills the right side of the unit card with the unit's two slots, the spare pieces and the
 * exclusive weapons. A tap on a slot stores it in unitSlot and rebuilds the card; UnitArmoury then
 * reads unitSlot to find the worn piece, list the others and address its equip command.
 * UnitExclusives works on the realm's separate store, whose weapons take up both slots at once.
 * Changes of gear go out through UnitDo, and a refusal of null leaves a button free to use.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The right side of the unit card: its two slots, the armoury's pieces and the Blacksmith's exclusive weapons.
public sealed partial class WorldView
{
    const float WeaponsX = 620;
    const float WeaponsWidth = 960;
    const float WidthToCloseButton = 880;
    /// <summary>
    /// Three rows of three, the "Take off" button included. The last row ends at 420 + 2 * 82 + 70
    /// = 654, just above the exclusive weapons' heading at 680.
    /// </summary>
    const int ArmouryCells = 9;
    /// <summary>
    /// Two rows of two, the button that takes a weapon off included.
    /// </summary>
    const int ExclusiveCells = 4;
    const string MachinesCarryNothing = "machines carry nothing";

    static readonly string[] PieceSlotTitles = ["Weapon 1", "Weapon 2"];

    /// <summary>The slot that a piece tapped in the armoury goes into.</summary>
    internal int unitSlot;

    /// <summary>
    /// Slots count from 0 here but gear places from 1, so slot 0 reads place 1 and any other slot
    /// reads place 2. A result of 0 means an empty slot.
    /// </summary>
    public static int SlotItem(WorldArmy a, int unit, int slot) => World.GearOf(a, unit, slot != 0 ? 2 : 1);

    public static string SlotCommand(int slot) => slot != 0 ? "w2" : "w1";

    /// <summary>
    /// Pieces with any other gem, or none, get the plain cream tile.
    /// </summary>
    static Color TileColourOf(int piece) =>
        Items.GemOf(piece) switch
        {
            Items.Diamond => new Color(0.82f, 0.92f, 1),
            Items.Emerald => new Color(0.84f, 1, 0.86f),
            _ => GuiPack.Cream,
        };

    void UnitWeaponSlots(TroopUnit unit)
    {
        const string Heading =
            $"Weapon 1 and Weapon 2{Dot}each takes any piece: tap a slot, then a piece from the armoury";
        At(unitCard.Body, Heading, WeaponsX, 110, WidthToCloseButton, 36, 24, GuiPack.InkWarm);
        for (int slot = 0; slot < PieceSlotTitles.Length; slot++)
            UnitWeaponSlot(unit, slot);
    }

    void UnitWeaponSlot(TroopUnit unit, int slot)
    {
        int piece = SlotItem(unit.Troop, unit.Index, slot);
        string face = slot == unitSlot ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Blue";
        // Each frame is 300 wide with a gap of 16, so slot 1 starts at 620 + 316 = 936.
        var frame = Gui.TopLeft(Gui.Spawn(face, unitCard.Body), WeaponsX + 316 * slot, 150, 300, 210);
        At(frame, PieceSlotTitles[slot], 6, 8, 288, 28, 22, GuiPack.Ink, Align.Center);
        string? icon = WeaponSlotIcon(unit, piece);
        if (icon != null)
            Gui.Picture(frame, icon, 76).At(112, 38, 76, 76);
        var ink = icon != null ? GuiPack.Ink : GuiPack.InkSoft;
        // Neither the study's gold nor the soft ink reads on the frame's own colour.
        Ui.Panel(frame, GuiPack.Cream, radius: 12, "Plate").At(12, 120, 276, 30);
        At(frame, WeaponSlotName(unit, slot, piece), 16, 118, 268, 34, 18, ink, Align.Center).AutoSize(12, 18);
        // An exclusive weapon replaces what the slots would show, so a piece's figures appear only
        // without one.
        if (Items.IsPiece(piece) && unit.Exclusive == null)
            Gui.Text(frame, PieceStats(piece), 15, Color.White, Align.Center, outline: true)
                .At(6, 152, 288, 52)
                .AutoSize(10, 15);
        Gui.Pressable(frame, Choose).RefusedBy(WeaponSlotRefusal(unit, slot));

        void Choose()
        {
            // The rebuild moves the yellow frame and makes the armoury list match the new slot.
            unitSlot = slot;
            RebuildUnitCard();
        }
    }

    static string? WeaponSlotIcon(TroopUnit unit, int piece)
    {
        // The exclusive weapon comes before the piece because it fills both slots and shows the
        // same icon in each. If the pawn table has no entry for it, the unit's own icon is used.
        if (unit.Exclusive is { } weapon)
            return TroopIcon((PawnTable.Get(weapon.Id, 1) ?? unit.Def).Type);
        return piece != 0 ? ItemIcon(piece) : null;
    }

    /// <summary>
    /// The exclusive weapon is tested before the shut slot, so it is named in both frames even
    /// while Weapon 2 is shut. WeaponSlotRefusal tests the shut slot first, so tapping that frame
    /// still gives the Blacksmith level as the reason.
    /// </summary>
    string WeaponSlotName(TroopUnit unit, int slot, int piece)
    {
        if (unit.Exclusive is { } weapon)
            return Exclusives.Name(weapon.Id) + (slot == 1 ? " (fights alone)" : "");
        if (IsSlotShut(slot))
            return SecondSlotShut;
        if (unit.IsMachine)
            return MachinesCarryNothing;
        return piece != 0 ? $"{ItemName(piece)}  {Stars(Items.StudyOf(piece))}" : "empty";
    }

    /// <summary>
    /// Null means that the slot can be chosen.
    /// </summary>
    string? WeaponSlotRefusal(TroopUnit unit, int slot)
    {
        if (IsSlotShut(slot))
            return $"Weapon 2 opens at Blacksmith level {World.SecondSlotAt}";
        if (unit.Exclusive != null)
            return "it carries the exclusive weapon, which fights alone";
        return unit.IsMachine ? MachinesCarryNothing : null;
    }

    void UnitArmoury(TroopUnit unit, Realm realm)
    {
        const string None = "No more pieces in the armoury: forge more at the Blacksmith (pick a blueprint first).";
        var body = unitCard.Body;
        int worn = SlotItem(unit.Troop, unit.Index, unitSlot);
        string title = $"{PieceSlotTitles[unitSlot]}: {(worn != 0 ? ItemName(worn) : "empty")}";
        At(body, title, WeaponsX, 380, WeaponsWidth, 34, 24, GuiPack.Ink);

        List<UiButton> cells = [];
        // Piece 0 empties the slot. This button takes one of the nine cells, which leaves eight
        // for pieces.
        if (worn != 0)
            cells.Add(PieceButton(body, YellowPiece, "Take off", () => Equip(0, "back in the armoury")));
        foreach (int piece in OfferedPieces(realm, worn).Take(ArmouryCells - cells.Count))
            cells.Add(Gui.Pressable(ArmouryOption(piece), () => Equip(piece, ItemName(piece) + " on")));
        // Cells fill row by row: index 4 falls in column 1 of row 1, at x 620 + 324 = 944 and y
        // 420 + 82 = 502.
        foreach (var (index, cell) in cells.Index())
            cell.At(WeaponsX + 324 * (index % 3), 420 + 82 * (index / 3), 312, 70);
        // A worn piece adds its "Take off" cell, so this line appears only when the slot is empty
        // and nothing is on offer.
        if (cells.Count == 0)
            At(body, None, WeaponsX, 430, WeaponsWidth, 60, 22, GuiPack.InkSoft);

        // unitSlot is read at the tap, not when the list is drawn; this fits the list because
        // Choose rebuilds the card whenever it sets the slot.
        void Equip(int piece, string done) =>
            UnitDo(TroopCommands.Equip(unit.Troop, unit.Index, unitSlot, piece), done);
    }

    /// <summary>
    /// The armoury maps an item to its count. Entries at zero are skipped, and so are items that
    /// are not pieces.
    /// </summary>
    static IEnumerable<int> SparePieces(Realm realm) =>
        realm.Armoury.Where(entry => entry.Value > 0).Select(entry => entry.Key).Where(Items.IsPiece);

    /// <summary>
    /// The worn piece is left out even if more of it are in store. Pieces are grouped by the kind
    /// of their blueprint, those without a blueprint first because null sorts lowest, and run from
    /// the highest number down within a kind.
    /// </summary>
    static IEnumerable<int> OfferedPieces(Realm realm, int worn) =>
        SparePieces(realm)
            .Where(piece => piece != worn)
            .OrderBy(piece => Items.BlueprintOfPiece(piece)?.Kind)
            .ThenByDescending(piece => piece);

    Image ArmouryOption(int piece)
    {
        var option = Gui.Block(unitCard.Body, TileColourOf(piece), "Option");
        // The tile is a plain block, and UnitArmoury makes it a button, so it has to take the
        // pointer itself.
        option.CatchesPointer = true;
        Gui.Picture(option, ItemIcon(piece), 50).At(8, 10, 50, 50);
        At(option, $"{ItemName(piece)} ×{world.InStore(Me, piece)}", 64, 4, 240, 30, 20, GuiPack.Ink).AutoSize(12, 20);
        At(option, PieceStats(piece), 64, 34, 240, 32, 15, GuiPack.InkSoft).AutoSize(10, 15);
        return option;
    }

    void UnitExclusives(TroopUnit unit, Realm realm)
    {
        const string Heading = "Your Blacksmith's exclusive weapons (they fight alone: both slots)";
        var body = unitCard.Body;
        At(body, Heading, WeaponsX, 680, WeaponsWidth, 34, 24, PackWarn);

        List<UiButton> cells = [];
        // Only a forged weapon can go back to the store; a unit whose exclusive weapon is not
        // forged gets no such button.
        if (unit is { Exclusive: { } carried, Troop.ExclusiveForged: true })
            cells.Add(PieceButton(body, YellowPiece, $"Take the {Exclusives.Name(carried.Id)} off", TakeOff));
        // The fit is tested before the limit is applied, so weapons for other units do not use up
        // cells.
        var fitting = realm.ExclusiveStore.Where(weapon => Exclusives.Fits(weapon.Id, unit.Def.Id));
        foreach (var weapon in fitting.Take(ExclusiveCells - cells.Count))
            cells.Add(PutOnButton(unit, realm, weapon));
        // Two to a row: index 3 lands at x 620 + 480 = 1100 and y 720 + 80 = 800.
        foreach (var (index, cell) in cells.Index())
            cell.At(WeaponsX + 480 * (index % 2), 720 + 80 * (index / 2), 460, 70);
        if (cells.Count > 0)
            return;
        // An empty store and a store without a fitting weapon call for different advice.
        string none =
            realm.ExclusiveStore.Count == 0
                ? "None in the store: the Blacksmith's exclusive slots open at levels 8 and 16."
                : "None in the store fits this unit.";
        At(body, none, WeaponsX, 720, WeaponsWidth, 40, 20, GuiPack.InkSoft);

        void TakeOff() => UnitDo(TroopCommands.StoreExclusive(unit.Troop), "back in the store");
    }

    UiButton PutOnButton(TroopUnit unit, Realm realm, ExclusiveGear weapon)
    {
        string caption = $"Put on: {Exclusives.Name(weapon.Id)} ({GradeOf(weapon)})";
        return PieceButton(unitCard.Body, GreenPiece, caption, PutOn, 14, 24)
            .RefusedBy(RefusalsOf(unit.Troop).ChangeWeapon);

        void PutOn()
        {
            // The command names a place in the store, and the store may have changed since the
            // button was drawn, so the place is looked up at the tap. If the weapon is gone,
            // IndexOf gives -1 and the card is only redrawn.
            if (realm.ExclusiveStore.IndexOf(weapon) is >= 0 and var place)
                UnitDo(TroopCommands.WearExclusive(unit.Troop, unit.Index, place), "exclusive weapon on");
            else
                RebuildUnitCard();
        }
    }
}
