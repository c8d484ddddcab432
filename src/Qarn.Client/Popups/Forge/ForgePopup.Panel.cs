/*
 * Draws the selected item with its stock, cost and gem box, and the two buttons that order it.
 * DrawPanel and DrawForgeButtons take the Choice that Draw has already repaired; null means that
 * nothing is selected. WhyNotForge answers with a reason or null, and that answer settles the
 * batch size, the tips and the refusals. A press goes through Forge, which sends one command for
 * normal pieces but hands exclusive weapons to a loop of single orders.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The selected blueprint with its gem box, and the buttons that forge it.
public static partial class ForgePopup
{
    /// <summary>
    /// Upper limit of the batch button; DrawForgeButtons lowers it to the places left in the queue.
    /// </summary>
    const int Batch = 5;
    const string CannotPay = "Not enough wood, stone or gold";

    static void DrawPanel(Popup popup, Realm realm, Choice? choice)
    {
        const string Hint = "No blueprint selected  ·  tap a picked slot above  ·  each line's own weapon is free";
        var box = popup.Box;
        Pk.Piece(box, Pk.Ivory, 40, 466, 1000, 104);
        // A null choice fails this pattern as well, so below the return slot and item are set and
        // choice can be used without a check.
        if (choice is not (var slot, _, var item))
        {
            Pk.Text(box, Hint, 64, 466, 960, 104, 24, Pk.Soft, wrap: true);
            return;
        }
        // An exclusive weapon has no blueprint, so it passes this test and gets a box, which
        // GemLock then reports as locked. A Cape has no box, and its text takes the wider room.
        bool hasGemBox = item.Blueprint?.Kind != Items.Cape;
        float width = hasGemBox ? 760 : 840;
        string users = item.Exclusive ? $"only for {JobName(item.Job)}s" : item.Kind + "  ·  any unit or job";
        // Exclusive weapons are counted by job, pieces by an id made from blueprint, study and
        // gem, so choosing a gem also changes the count shown.
        int stored = item.Exclusive ? ExInStore(realm, item.Job) : realm.Armoury.GetValueOrDefault(choice.Piece);
        long ms = JobMs(realm, slot, item.Exclusive ? ForgeJob.Exclusive : ForgeJob.Piece);
        item.Draw(new ItemTile(box, 50, 474, 88), inset: 2);
        Pk.Text(
            box,
            $"<b>{item.Name}</b> {Pk.C(Pk.SOFT, $"·  {users}  ·  in the armoury: {stored}")}",
            152,
            470,
            width,
            36,
            24
        );
        Pk.Text(box, Pk.B(Summary(realm, slot, item.Gem)), 152, 504, width, 30, 21, StatColour(item.Gem));
        new CostRow("Each:", choice.Cost, realm, ms, item.Gem).Draw(box, 152, 534, width, 32, 22, Align.Left);
        if (hasGemBox)
            DrawGemBox(popup, slot, item.Gem, GemLock(realm, slot));
    }

    /// <summary>
    /// A lock reason is tested before the gem, so a locked box shows the lock whatever gem is
    /// passed in. Tapping an open box goes to GemAsk, whether it is empty or filled.
    /// </summary>
    static void DrawGemBox(Popup popup, int slot, int gem, string? locked)
    {
        var tile = new ItemTile(popup.Box, 920, 474, 88);
        Pk.Text(tile.Box, "Gem", 900, 448, 128, 26, 18, Pk.Soft, Align.Center);
        if (locked != null)
        {
            string tip = locked + "  ·  full-star weapons, caps and armour can be forged with a Diamond or an Emerald";
            Pk.Tap(
                tile.Empty(0.45f).Tipped(tip),
                () => popup.Toast(locked + " before a Diamond or Emerald can go in", bad: true)
            );
            tile.Icon("lock", 22, 18, 44);
        }
        else if (gem == Items.NoGem)
        {
            Pk.Tap(tile.Empty(0.8f).Tipped("Empty: tap to forge with a Diamond or Emerald"), () => GemAsk(popup, slot));
            tile.Caption("+", 0, 0, 88, 80, 60);
        }
        else
        {
            const string TakeOff = "Take the gem off (forge without one)";
            Pk.Tap(tile.Frame(GemFrame(gem)).Tipped(GemNote(gem)), () => GemAsk(popup, slot));
            tile.Icon(GemIcon(gem), 14, 12, 60);
            Pk.Button(tile.Box, Pk.Cross, null, 982, 462, 38, 38, () => popup.Set(GemKey, Items.NoGem), tip: TakeOff);
        }
    }

    static void DrawForgeButtons(Popup popup, Realm realm, Choice? choice)
    {
        // The lower bound of 1 keeps a full queue from giving ×0: with 3 places free this is 3,
        // with 20 free it is 5, with none it is 1 and the check below supplies the refusal.
        int batch = Math.Clamp(World.MaxForgeJobs - realm.ForgeJobs.Count, 1, Batch);
        // Tries each count and keeps the largest that is allowed: if 1 to 3 pass and 4 and 5 fail,
        // this is 3. It is 0 when none passes, but at least 1 whenever why is null.
        int affordable = Enumerable.Range(1, batch).LastOrDefault(count => WhyNotForge(realm, choice, count) == null);
        string? why = WhyNotForge(realm, choice, 1);
        // The null-forgiving choice is sound here because WhyNotForge gives a reason for a null
        // choice, so the right-hand side is not reached.
        string? whyNotBatch = why ?? (choice!.Item.Gem != Items.NoGem ? "One gem piece at a time" : null);
        string? tip = why != null ? null : $"1 {choice!.Item.Name}: {CostWords(choice.Cost, choice.Item.Gem)}";
        // The batch tip leaves out the gem, since a chosen gem already rules the batch out. It
        // prices the affordable count, which can be lower than the number on the button.
        string? batchTip =
            whyNotBatch != null
                ? null
                : $"{affordable} x {choice!.Item.Name}: {CostWords(Prices.Times(choice.Cost, affordable))}";
        Pk.ActionButton(
            popup.Box,
            "Button_02_Blue",
            $"Forge ×{batch}",
            1060,
            490,
            180,
            56,
            ForgeBatch,
            whyNotBatch,
            batchTip,
            24
        );
        Pk.ActionButton(popup.Box, "Button_02_Green", "Forge", 1260, 476, 260, 84, ForgeOne, why, tip, 34);

        // Both handlers need a choice, which is certain when why is null.
        void ForgeBatch() => Forge(popup, choice!, affordable);
        void ForgeOne() => Forge(popup, choice!, 1);
    }

    /// <summary>
    /// Null means that the order can be placed. The choice is tested first because the other two
    /// branches read it; normal pieces also pass their gem to the check.
    /// </summary>
    static string? WhyNotForge(Realm realm, Choice? choice, int count) =>
        choice == null ? "No blueprint selected"
        : choice.Item.Exclusive ? ExForgeWhy(realm, choice.Slot, count)
        : Pk.W.CanForgePiece(Pk.Me, choice.Slot, count, choice.Item.Gem);

    static void Forge(Popup popup, Choice choice, int count)
    {
        // A Forge command carries the count and the gem; a ForgeExclusive command carries just the
        // slot, so several weapons need several commands.
        if (choice.Item.Exclusive)
            ForgeExclusives(popup, choice, count);
        else
            popup.Do(
                new Command(CommandKind.Forge, Pk.Me, choice.Slot, count, choice.Item.Gem),
                IntoTheForge(choice, count)
            );
    }

    /// <summary>Exclusive weapons are ordered one by one, up to the first refusal.</summary>
    static void ForgeExclusives(Popup popup, Choice choice, int count)
    {
        int accepted = 0;
        string? refusal = null;
        while (accepted < count && refusal == null)
        {
            // Do returns null for an accepted order, and the next one is then judged with this one
            // already in place. A refusal ends the loop, but the orders accepted before it stand.
            refusal = WorldSession.Do(new Command(CommandKind.ForgeExclusive, Pk.Me, choice.Slot));
            if (refusal == null)
                accepted++;
        }
        // If 2 of 3 orders went through, the toast reports the 2 and leaves the refusal out; the
        // refusal is shown when nothing was accepted.
        popup.Toast(accepted == 0 ? "Can't: " + refusal : IntoTheForge(choice, accepted), bad: accepted == 0);
        popup.Redraw();
    }

    static string IntoTheForge(Choice choice, int count) => $"{count} x {choice.Item.Name} into the forge";
}
