/*
 * Draws the row of blueprint slots, each as locked, picked or empty. DrawSlots chooses the case
 * from the Blacksmith's level first and the realm's picks second. Tapping a picked slot writes the
 * selection and the gem into the popup's state, from which RepairChoice builds the Choice on a
 * later draw; tapping an empty one opens the pick if it is that slot's turn. RepairChoice must
 * have run before these tiles are drawn, as they read the selection it leaves behind.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    /// <summary>
    /// Distance between the left edges of neighbouring tiles: with a size of 112 it leaves a gap of
    /// 40.
    /// </summary>
    const float SlotPitch = 152;
    const float SlotSize = 112;

    /// <summary>A little narrower than the pitch, so that neighbouring labels never run into each other.</summary>
    const float SlotLabelWidth = SlotPitch - 6;

    static void DrawSlots(Popup popup, Realm realm)
    {
        const string Hint = "Tap to select for forging (again to deselect)  ·  i = its stats";
        // Counts picks in closed slots too, so the heading can show more blueprints than there are
        // picked tiles below it.
        var picked = Enumerable.Range(0, World.SmithSlotLevels.Length).Where(slot => IsPicked(realm, slot)).ToList();
        int exclusive = picked.Count(World.IsExclusiveSlot);
        string counts = $"normal {picked.Count - exclusive}/8  ·  exclusive {exclusive}/2  ·  gold = exclusive";
        Pk.Heading(popup.Box, "Blueprints", counts, 232, 900, 30);
        Pk.Text(popup.Box, Hint, 800, 232, 700, 40, 22, Pk.Soft, Align.Right);
        int open = World.SlotsOpenAt(Level);
        for (int slot = 0; slot < World.SmithSlotLevels.Length; slot++)
        {
            var tile = new ItemTile(popup.Box, 40 + SlotPitch * slot, 286, SlotSize);
            // Tested before the pick, so a slot that has closed again shows its lock although its
            // blueprint is still held.
            if (slot >= open)
                DrawLockedSlot(popup, tile, slot);
            else if (picked.Contains(slot))
                DrawPickedSlot(popup, realm, tile, slot);
            else
                DrawEmptySlot(popup, realm, tile, slot);
        }
    }

    /// <summary>
    /// SmithSlots may be shorter than the table of slot levels; a slot beyond its end counts as not
    /// picked.
    /// </summary>
    static bool IsPicked(Realm realm, int slot) => realm.SmithSlots.ElementAtOrDefault(slot) is { Picked: not 0 };

    static void DrawLockedSlot(Popup popup, ItemTile tile, int slot)
    {
        bool exclusive = World.IsExclusiveSlot(slot);
        int level = World.SmithSlotLevels[slot];
        var frame = exclusive
            ? tile.Frame(Frames.Yellow)
                .Fade(0.6f)
                .Tipped($"Exclusive slot (Lv.{level}): the own weapon of a job you unlocked")
            : tile.Frame(Frames.Gray).Tipped($"Normal slot (Lv.{level}): tier {SlotTier(slot)} blueprints");
        string closed = $"{(exclusive ? "Exclusive" : "Normal")} slot opens at Blacksmith Lv.{level}";
        Pk.Tap(frame, () => popup.Toast(closed, bad: true));
        tile.Icon("lock", 26, 22, 60);
        DrawSlotLabel(tile, $"Lv.{level}{(exclusive ? "  ·  Exclusive" : "")}", 20, exclusive ? Pk.Orange : Pk.Soft);
    }

    static void DrawPickedSlot(Popup popup, Realm realm, ItemTile tile, int slot)
    {
        var item = ItemIn(realm, slot);
        // Needs no default for a missing key, because RepairChoice has stored a slot or NoSlot
        // earlier in the same draw.
        bool selected = popup.Get(SelectedKey) == slot;
        if (selected)
            tile.Ring(8);
        // The tip leaves the gem out even for the selected slot; the panel is where the stats with
        // the gem appear.
        Pk.Tap(item.Draw(tile, inset: 4).Tipped(item.Name + Pk.Dot + Summary(realm, slot, Items.NoGem)), Select);
        Stars(tile.Box, realm.SmithSlots[slot].Study, tile.X + 6, 400, 23, gap: 2);
        if (Pending(realm, slot, ForgeJob.Restudy) > 0)
            tile.Icon(Pk.ClockIcon, -8, -8, 34);
        // An exclusive slot is labelled with its job; the weapon's own name is in the tips.
        string name = item.Exclusive ? JobName(item.Job) : item.Name;
        Pk.Text(
            tile.Box,
            name,
            LabelLeft(tile),
            424,
            SlotLabelWidth,
            28,
            19,
            selected ? Pk.Orange : Pk.Ink,
            Align.Center
        );
        string tip = item.Name + (item.Exclusive ? ": effects and merging" : ": its stats");
        Pk.InfoButton(tile.Box, tile.X + 86, 276, 36, () => OpenInfo(popup, slot), tip);

        void Select()
        {
            // The gem belongs to one selection, so it is cleared on every tap and cannot carry
            // over to another slot. It is written before Set, so that both keys are in place when
            // Set runs.
            popup.State[GemKey] = Items.NoGem;
            popup.Set(SelectedKey, selected ? NoSlot : slot);
        }
    }

    static void DrawEmptySlot(Popup popup, Realm realm, ItemTile tile, int slot)
    {
        bool exclusive = World.IsExclusiveSlot(slot);
        // Slots are filled in turn: NextSmithSlot names the one that may be picked now, and the
        // other empty ones just explain themselves.
        bool turn = slot == Pk.W.NextSmithSlot(Pk.Me);
        // Tier 1 reads "1", tier 3 reads "1-3".
        string tiers = SlotTier(slot) == 1 ? "1" : $"1-{SlotTier(slot)}";
        string tip = exclusive
            ? "Exclusive: choose one of the jobs you unlocked"
            : $"Choose one of three blueprints (tier {tiers})";
        Pk.Tap(tile.Frame(exclusive ? Frames.Yellow : Frames.Blue).Tipped(tip), Choose);
        tile.Caption("+", 0, 0, 112, 102, 84);
        if (turn)
            DrawSlotLabel(tile, "Choose", 22, Pk.Orange);
        else
            DrawSlotLabel(tile, "pick the one before", 18, Pk.Soft);

        void Choose()
        {
            // Turn comes first, then the offer. A slot whose turn it is but which has nothing on
            // offer gets a reason by type: no job to choose for an exclusive slot, a short wait
            // for a normal one.
            if (!turn)
                popup.Toast("Pick a blueprint in the slot before first", bad: true);
            else if (realm.SmithSlots.ElementAtOrDefault(slot) is { Offer.Length: > 0 })
                Pick(popup, slot);
            else
                popup.Toast(exclusive ? NoJobToChoose : "Dealing the blueprints: a moment", bad: true);
        }
    }

    static void DrawSlotLabel(ItemTile tile, string words, float size, Color colour) =>
        Pk.Text(tile.Box, words, LabelLeft(tile), 412, SlotLabelWidth, 30, size, colour, Align.Center);

    /// <summary>
    /// Centres the label under its narrower tile: (146 - 112) / 2 puts it 17 to the left of the
    /// tile's edge.
    /// </summary>
    static float LabelLeft(ItemTile tile) => tile.X - (SlotLabelWidth - SlotSize) / 2;
}
