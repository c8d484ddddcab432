/*
 * Draws the row of job slots, each as locked, chosen or open, and lets the player select a chosen
 * job or pick a new one. DrawJobSlots sorts the slots by the count that the barracks' level opens
 * and by the realm's picks. A tap on a chosen slot stores its index under SelectedKey, which
 * SelectedJob turns into the job for recruiting.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarracksPopup
{
    const float SlotSide = 120;

    static void DrawJobSlots(Popup popup, Realm realm, int open)
    {
        const string Hint = "Tap a job to select it for recruiting (again to deselect)  ·  i = its card";
        int slots = World.JobSlotLevels.Length;
        float column = (W - 80) / slots;
        // ChosenJobs also counts picks in slots that are closed now, so the chosen count can
        // exceed the open one.
        Pk.Heading(popup.Box, "Job slots", $"{ChosenJobs(realm).Count} chosen  ·  {open}/{slots} open", 232, 800, 30);
        Pk.Text(popup.Box, Hint, 800, 232, 700, 40, 22, Pk.Soft, Align.Right);
        for (int slot = 0; slot < slots; slot++)
        {
            // Centres the tile in its column: six slots give columns of about 246.7, with some 63
            // free on either side.
            var tile = new ItemTile(popup.Box, 40 + slot * column + (column - SlotSide) / 2, 274, SlotSide);
            // Tested before the pick, so a closed slot shows as locked even if it holds a job;
            // SelectedJob skips it likewise.
            if (slot >= open)
                DrawLockedSlot(popup, tile, slot);
            else if (realm.JobSlots.ElementAtOrDefault(slot) is { Picked: not 0 } chosen)
                DrawChosenSlot(popup, tile, slot, chosen.Picked);
            else
                DrawOpenSlot(popup, tile, slot);
        }
    }

    static void DrawChosenSlot(Popup popup, ItemTile tile, int slot, int job)
    {
        var unit = Def(job)!;
        bool selected = popup.Get(SelectedKey, NoSlot) == slot;
        if (selected)
            tile.Ring(8);
        string tip = selected ? $"{unit.Name} selected: tap to deselect" : $"Select {unit.Name} to recruit";
        // After a deselect SelectedJob still returns the job if it is the only one chosen.
        Pk.Tap(tile.FramedUnit(unit).Tipped(tip), () => popup.Set(SelectedKey, selected ? NoSlot : slot));
        Pk.InfoButton(tile.Box, tile.X + 92, 264, 40, () => JobCard(popup, job, slot), unit.Name + ": its card");
        Pk.Text(tile.Box, unit.Name, tile.X - 40, 398, 200, 34, 26, selected ? Pk.Orange : Pk.Ink, Align.Center);
    }

    static void DrawOpenSlot(Popup popup, ItemTile tile, int slot)
    {
        var frame = tile.Frame(Frames.Yellow);
        // Slots are filled in the order that NextJobSlot gives; other open slots just answer with
        // a toast.
        if (slot == Pk.W.NextJobSlot(Pk.Me))
        {
            Pk.Tap(frame, () => Pick(popup, slot));
            DrawSlotLabel(tile, "Choose: " + KindWord(slot).ToLowerInvariant(), Pk.Orange);
            return;
        }
        Pk.Tap(frame, () => popup.Toast("Pick a job in the slot before first", bad: true));
        DrawSlotLabel(tile, "choose the slot before first", Pk.Soft);
    }

    static void DrawLockedSlot(Popup popup, ItemTile tile, int slot)
    {
        int level = World.JobSlotLevels[slot];
        Pk.Tap(
            tile.Frame(Frames.Gray),
            () => popup.Toast($"Job slot {slot + 1} opens at Barracks Lv.{level}", bad: true)
        );
        tile.Icon("lock", 30, 26, 60);
        DrawSlotLabel(tile, $"Lv.{level}  ·  {KindWord(slot)}", Pk.Soft);
    }

    static void DrawSlotLabel(ItemTile tile, string words, Color colour) =>
        Pk.Text(tile.Box, words, tile.X - 50, 398, 220, 34, 22, colour, Align.Center);
}
