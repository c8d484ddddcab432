/*
 * Asks the player to confirm before a forge slot is tied to a blueprint or an exclusive weapon,
 * which cannot be swapped later. Confirm opens the dialog and DrawUnlockQuestion fills it; Cancel
 * goes back to Pick for the same slot, and the green button calls Unlock. Unlock sends the command
 * and, if it is accepted, selects the slot and opens the page of an exclusive weapon.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    /// <summary>Asks before a slot is given to a blueprint, or to a job's exclusive weapon.</summary>
    public static void Confirm(Popup p, int slot, int id) =>
        p.Modal(960, 500, 290, "Unlock for good?", box => DrawUnlockQuestion(p, box, slot, id));

    static void DrawUnlockQuestion(Popup popup, RectNode box, int slot, int id)
    {
        const int TooLongForButton = 17;
        const int TooLongForLargeType = 11;
        var item = ItemFor(slot, id);
        string name = item.Name;
        string what = item.Exclusive ? $"only for {JobName(id)}s" : item.KindAndTier;
        string warning =
            $"Once unlocked, <b>{name}</b> stays in {SlotWord(slot)} {Pk.C(Pk.RED, "for good")}: "
            + $"you can't swap it for another blueprint.\n\n{WorkshopTexts.OnlyARestartUndoesIt}"
            + (item.Exclusive ? "" : " You can still restudy it to raise its stats.");
        item.Draw(new ItemTile(box, 40, 70, 180), inset: 6);
        Pk.Text(box, $"<b>{name}</b> {Pk.C(Pk.SOFT, $"·  {what}  ·  {SlotWord(slot)}")}", 250, 70, 670, 44, 26);
        Pk.Text(box, Pk.B(warning), 250, 120, 670, 220, 23, align: Align.TopLeft, wrap: true);
        Pk.Button(box, "Button_02_Brown", "Cancel", 40, 384, 260, 76, () => Pick(popup, slot), size: 30);
        // A name of up to 16 letters fits beside "Unlock"; from 17 on the button says just
        // "Unlock". The large type is kept for names of up to 10 letters.
        string label = name.Length < TooLongForButton ? "Unlock " + name : "Unlock";
        float size = name.Length < TooLongForLargeType ? 30 : 24;
        Pk.Button(box, "Button_02_Green", label, 520, 384, 400, 76, () => Unlock(popup, slot, id), size: size);
    }

    static void Unlock(Popup popup, int slot, int id)
    {
        var item = ItemFor(slot, id);
        string done = item.Name + ": blueprint unlocked for good" + (item.Exclusive ? "" : "  ·  selected for forging");
        popup.CloseModal();
        // Drops the gem chosen earlier, so it does not carry over to the newly unlocked slot.
        popup.State[GemKey] = Items.NoGem;
        // A result other than null means the command did not go through, so the slot is not
        // selected and no page opens.
        if (popup.Do(new Command(CommandKind.SmithSlot, Pk.Me, slot, id), done) != null)
            return;
        popup.Set(SelectedKey, slot);
        if (item.Exclusive)
            ExInfo(popup, slot);
    }
}
