/*
 * Builds the rows of the wardrobe's parts, weapons and sizes tabs, where arrows step through what
 * the player may wear. The outfit being edited is held in wearing, and a press writes to it and
 * calls FillWardrobe. That redraw is needed, because the rows' callbacks hold the position or size
 * they were built with. A null choice means the soldier's own look and an empty one means nothing
 * worn, so the two must not be merged.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The wardrobe's three tabs: the outfit parts of the nine slots with their tints, the hand weapons, and the sizes.
public sealed partial class Lobby
{
    /// <summary>
    /// Groups of this pack are left out of the choices in PartChoices.
    /// </summary>
    const string CustomPack = "Custom";
    const int SizeStep = 5;

    void WardrobeParts(RectNode list, PlayerProfile mine)
    {
        var outfits = StoryAssets.Load().outfits;
        for (int slot = 0; slot < Skins.SlotCount; slot++)
        {
            var choices = PartChoices(outfits, (OutfitSlot)slot, mine);
            string? now = wearing!.Slots[slot];
            // A worn part that is not among the choices gives -1, which is raised to 0, so
            // stepping starts from "Own".
            int at = Math.Max(0, choices.IndexOf(now));
            int count = choices.Count;
            // A for loop has one variable for all its turns, so the callbacks need this copy; with
            // slot itself they would all see its final value.
            int shown = slot;
            string value = PartName(outfits, now) + PriceTag(Skins.ItemOfSlot(now), mine);
            var row = WardrobeRow(
                list,
                SlotLabel(slot),
                value,
                () => SetPart(shown, choices[(at + 1) % count]),
                () => SetPart(shown, choices[(at - 1 + count) % count])
            );
            Button(row, "Tint", ButtonStyle.Secondary, 80, 44, () => NextTint(shown));
            // Edged, so that the untinted white stands out from the parchment.
            var swatch = Ui.Panel(row, GuiPack.InkFaint, 8, "Swatch").Rect;
            Ui.Size(swatch, 40, 40);
            Ui.Fill(Ui.Panel(swatch, PlayerSkins.Colour(wearing.Tints[slot]), 6, "Tint").Rect, 2);
        }
    }

    /// <summary>The slot's name, but for the back's, which would read as the button that goes back.</summary>
    static string SlotLabel(int slot) => Skins.SlotNames[slot] == "Back" ? "Back piece" : Skins.SlotNames[slot];

    /// <summary>"Own" (null), "None" (empty) where the slot may be bare, then the library's groups that are offered.</summary>
    static List<string?> PartChoices(OutfitLibrary? outfits, OutfitSlot slot, PlayerProfile mine)
    {
        var choices = new List<string?> { null };
        if (!OutfitLibrary.Required(slot))
            choices.Add("");
        // Without the library only null and the empty choice can be listed, and the arrows still
        // have something to step through.
        if (outfits == null)
        {
            if (!choices.Contains(""))
                choices.Add("");
            return choices;
        }
        foreach (var group in outfits.InSlot(slot))
        {
            if (group.pack != CustomPack && Offered(Skins.PartItem(group.id), mine))
                choices.Add(group.id);
        }
        return choices;
    }

    static string PartName(OutfitLibrary? outfits, string? choice) =>
        choice switch
        {
            null => "Own",
            "" => "None",
            _ => outfits?.Get(choice)?.Label ?? "?",
        };

    void SetPart(int slot, string? choice)
    {
        wearing!.Slots[slot] = choice;
        FillWardrobe();
    }

    /// <summary>
    /// Steps to the next tint and wraps at the end. A tint that is not in the list gives -1, which
    /// counts as position 0, so the next one is at position 1.
    /// </summary>
    void NextTint(int slot)
    {
        int at = Array.IndexOf(WardrobeTints, wearing!.Tints[slot]);
        wearing.Tints[slot] = WardrobeTints[(Math.Max(0, at) + 1) % WardrobeTints.Length];
        FillWardrobe();
    }

    void WardrobeWeapons(RectNode list, PlayerProfile mine)
    {
        string[] sides = ["Right", "Left"];
        for (int hand = 0; hand < sides.Length; hand++)
        {
            int side = hand;
            string? model = Hand(side);
            // A hand that holds a weapon sets the kind to that weapon's. With null or empty the
            // kind chosen before is kept, so the row below still offers weapons of it.
            if (!string.IsNullOrEmpty(model))
                wardrobeHand[side] = WeaponSort.IndexOf(model);
            var choices = HandChoices(wardrobeHand[side], mine);
            int at = Math.Max(0, choices.IndexOf(model));
            int count = choices.Count;
            WardrobeRow(
                list,
                sides[side] + ": kind",
                WeaponSort.Kinds[wardrobeHand[side]].Name,
                () => NextKind(side, 1, mine),
                () => NextKind(side, -1, mine)
            );
            // The arrows wrap both ways. With 4 choices and at = 0, back gives (0 - 1 + 4) % 4 =
            // 3; without adding the count, C# would give -1.
            WardrobeRow(
                list,
                sides[side] + " hand",
                WeaponSort.Name(model) + PriceTag(Skins.ItemOfWeapon(model), mine),
                () => SetHand(side, choices[(at + 1) % count]),
                () => SetHand(side, choices[(at - 1 + count) % count])
            );
        }
        Line(list, "A weapon is a look only: the soldiers fight as before.", 20, GuiPack.InkSoft, height: 40);
    }

    /// <summary>
    /// Puts "own" (null) and "nothing" (empty) before the weapons of the kind that the player is
    /// offered, so the list has at least two entries and the modulo by its count holds.
    /// </summary>
    static List<string?> HandChoices(int kind, PlayerProfile mine)
    {
        var models = WeaponSort.Of(StoryAssets.Load().catalog, kind, custom: false);
        return [null, "", .. Offered(models, mine)];
    }

    /// <summary>
    /// Side 0 is the right hand and 1 the left, as in the sides array and in SetHand.
    /// </summary>
    string? Hand(int side) => side == 0 ? wearing!.Right : wearing!.Left;

    void SetHand(int side, string? model)
    {
        if (side == 0)
            wearing!.Right = model;
        else
            wearing!.Left = model;
        FillWardrobe();
    }

    /// <summary>
    /// Steps the kind with wrapping and puts its first offered weapon in the hand. If none is
    /// offered the hand goes to null, and the new kind still stays, because WardrobeWeapons only
    /// overwrites it from a held weapon.
    /// </summary>
    void NextKind(int side, int step, PlayerProfile mine)
    {
        int kinds = WeaponSort.Kinds.Count;
        wardrobeHand[side] = (wardrobeHand[side] + step + kinds) % kinds;
        var offered = Offered(WeaponSort.Of(StoryAssets.Load().catalog, wardrobeHand[side], custom: false), mine);
        SetHand(side, offered.Count > 0 ? offered[0] : null);
    }

    void WardrobeSizes(RectNode list)
    {
        // The same object as wearing, so the setters below change the outfit being edited.
        var skin = wearing!;
        Size("Height", skin.Height, value => skin.Height = value);
        Size("Width", skin.Width, value => skin.Width = value);
        Size("Head", skin.Head, value => skin.Head = value);
        Size("Body", skin.Body, value => skin.Body = value);
        Size("Arms", skin.Arms, value => skin.Arms = value);
        Size("Hands", skin.Hands, value => skin.Hands = value);
        Size("Legs", skin.Legs, value => skin.Legs = value);
        Size("Feet", skin.Feet, value => skin.Feet = value);
        // One row serves both hands: it shows the right size and writes the same value to both.
        Size("Weapons", skin.RightSize, value => skin.RightSize = skin.LeftSize = value);

        // Steps by SizeStep but stops at the limits, so a size 3 below MaxSize goes up by 3 rather
        // than past it.
        void Size(string label, int now, Action<int> set) =>
            WardrobeRow(
                list,
                label,
                $"{now}%",
                () => Resize(set, Math.Min(Skins.MaxSize, now + SizeStep)),
                () => Resize(set, Math.Max(Skins.MinSize, now - SizeStep))
            );
    }

    /// <summary>
    /// The value is written before the redraw, which then builds the rows with the new size as the
    /// base for the next press.
    /// </summary>
    void Resize(Action<int> set, int value)
    {
        set(value);
        FillWardrobe();
    }
}
