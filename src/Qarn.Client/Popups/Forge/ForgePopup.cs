/*
 * Opens the Blacksmith's popup and lays out its parts: header, stock, upgrade strip, slots, panel,
 * buttons, armoury and queue. Draw first calls RepairChoice, which checks the slot and gem kept in
 * the popup's state, writes the corrected values back and returns the Choice that panel, buttons
 * and armoury work from. That step has to stay ahead of the drawing, because the slots read the
 * stored selection. Gain and About put the effects of a level into words for the upgrade strip and
 * the header.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Blacksmith: its ten blueprint slots, forging from them, the armoury and the forge's queue.</summary>
public static partial class ForgePopup
{
    /// <summary>The selected slot.</summary>
    const string SelectedKey = "sel";

    /// <summary>The gem for the next piece of the selected slot.</summary>
    const string GemKey = "gem";
    /// <summary>
    /// Slot 0 is a real slot, so "none" needs a value outside the list; ElementAtOrDefault gives
    /// null for it.
    /// </summary>
    const int NoSlot = -1;

    static int Level => Pk.W.SmithLevel(Pk.Me);

    static Realm? Mine => Pk.W.RealmOf(Pk.Me);

    public static void Register() => BuildingPopups.Register(World.Blacksmith, Draw);

    public static void Draw(Popup p, int cell)
    {
        // Without a realm of the player's own nothing is drawn.
        if (Mine is not { } realm)
            return;
        var choice = RepairChoice(p, realm);
        BuildingPopups.Header(
            p,
            cell,
            About(Level),
            showRes: null,
            "Forging in its queue is called off and paid back (gems too); blueprint slots above Lv.1 close until it levels up again.",
            "The blueprints you picked stay yours (for good), and so do your forged weapons."
        );
        DrawHave(p.Box, realm);
        BuildingPopups.UpgradeStrip(p, cell, Gain);
        DrawSlots(p, realm);
        DrawPanel(p, realm, choice);
        DrawForgeButtons(p, realm, choice);
        // The piece id is 0 both when nothing is selected and when the selection is an exclusive
        // weapon.
        DrawArmoury(p, realm, choice?.Piece ?? 0);
        DrawQueue(p, realm);
    }

    /// <summary>What a Blacksmith's level brings.</summary>
    public static string Gain(int n)
    {
        // The closing summary needs the Blacksmith itself to be at the top. While it is one level
        // below, the strip still tells what the top level adds.
        if (n >= World.SmithTop && Level >= World.SmithTop)
            return "all 10 slots open  ·  exclusives have 3 extra effects";
        string effects = n switch
        {
            SmithExclusives.ExtraAt => "  ·  exclusives get 1 extra effect",
            SmithExclusives.MergeAt => "  ·  exclusives merge 1 normal weapon",
            SmithExclusives.Merge2At => "  ·  exclusives merge a 2nd normal weapon",
            _ => "",
        };
        return $"{SlotGain(n)}{effects}  ·  time {TimeCut(n)}";
    }

    static string SlotGain(int level)
    {
        // Finds the first slot that opens at this level or later, which relies on the levels being
        // in ascending order. If slots opened at 1, 3 and 5, level 3 would open one, level 4 would
        // point to Lv.5, and level 6 would find none (-1), meaning that all are open.
        int slot = Array.FindIndex(World.SmithSlotLevels, opensAt => opensAt >= level);
        if (slot < 0)
            return "all 10 slots open";
        if (World.SmithSlotLevels[slot] > level)
            return $"the next slot opens at Lv.{World.SmithSlotLevels[slot]}";
        return "opens " + SlotWord(slot) + (World.IsExclusiveSlot(slot) ? "" : $" (tier {SlotTier(slot)})");
    }

    static string TimeCut(int level) => Pk.C(Pk.GREEN, $"-{World.DrillDiscount(level)}%");

    static string About(int level)
    {
        // The last open normal slot stands for the best tier; if none is open, the default 0 gives
        // the tier of the first slot.
        int bestSlot = Enumerable
            .Range(0, World.SlotsOpenAt(level))
            .LastOrDefault(slot => !World.IsExclusiveSlot(slot));
        int extras = ExtraLevels.Count(opensAt => opensAt <= level);
        string effects =
            extras == 0 ? $"from Lv.{SmithExclusives.ExtraAt}" : $"{extras} extra effect{WorldView.Plural(extras)}";
        return $"normal blueprints up to {Pk.B(Pk.C(Pk.INK, $"tier {SlotTier(bestSlot)}"))}  ·  "
            + $"exclusives: {Pk.B(Pk.C(Pk.INK, effects))}  ·  forging and restudy time {Pk.B(TimeCut(level))}";
    }

    static void DrawHave(RectNode box, Realm realm)
    {
        // The casts give the gem tuples the form of the holdings, so that Concat can join both
        // into one stock row.
        var gems = Gems.Select(gem => ((string?)GemIcon(gem), (long)realm.Gems[gem]));
        Pk.Stock(
            box,
            Pk.Holdings(realm, Res.Wood, Res.Stone, Res.Gold).Concat(gems),
            x: 800,
            w: 650,
            icon: 38,
            size: 30
        );
    }

    /// <summary>What is to be forged, after dropping a slot that has closed and a gem that it cannot take.</summary>
    static Choice? RepairChoice(Popup popup, Realm realm)
    {
        // The default matters when nothing has been stored yet: the popup then opens without a
        // selection.
        int slot = popup.Get(SelectedKey, NoSlot);
        int gem = popup.Get(GemKey);
        // The pick is tested first, which keeps NoSlot from being used as an index into
        // SmithSlotLevels.
        if (realm.SmithSlots.ElementAtOrDefault(slot) is not { Picked: not 0 } || World.SmithSlotLevels[slot] > Level)
            slot = NoSlot;
        // Runs after the slot is settled, because GemWhy indexes the slot. GemWhy also objects
        // when none of that gem is left, so using up the last one clears the choice.
        if (gem != Items.NoGem && (slot == NoSlot || GemWhy(realm, slot, gem) != null))
            gem = Items.NoGem;
        (popup.State[SelectedKey], popup.State[GemKey]) = (slot, gem);
        return slot == NoSlot ? null : new Choice(slot, realm.SmithSlots[slot].Study, ItemIn(realm, slot, gem));
    }

    /// <summary>The selected slot, and what it forges with the chosen gem.</summary>
    sealed record Choice(int Slot, int Study, Item Item)
    {
        /// <summary>The id that it has in the armoury; 0 for an exclusive weapon.</summary>
        public int Piece => Item.Blueprint is { } blueprint ? Items.PieceId(blueprint.Id, Study, Item.Gem) : 0;

        /// <summary>
        /// An exclusive weapon is priced by its slot, a piece by its blueprint; without either, the
        /// price is empty.
        /// </summary>
        public int[] Cost => Item.Exclusive ? World.ExclusiveForgeCost(Slot) : Item.Blueprint?.Cost ?? [];
    }
}
