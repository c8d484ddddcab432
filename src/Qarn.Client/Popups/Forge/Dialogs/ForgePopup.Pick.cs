/*
 * Draws the choice offered by an empty forge slot and lets the player have it dealt again. Pick
 * sizes the modal, then DrawOffer branches on the slot: a notice if it is already filled, job
 * cards if it is exclusive, blueprint cards otherwise. Choosing a card goes on to Confirm with the
 * chosen id instead of filling the slot at once. ResetRow sends the command for a new deal and
 * reopens the dialog through Pick, so that the height is worked out again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The offer of an empty slot: three blueprints, or the unlocked jobs.
public static partial class ForgePopup
{
    const float PickWidth = 1460;
    const float PickHeight = 780;

    /// <summary>The cards of jobs are taller, and leave no room for the reset row inside the usual height.</summary>
    const float JobResetRoom = 80;

    public static void Pick(Popup p, int slot)
    {
        // The height is settled once, at opening: 780 normally, or 860 when an exclusive slot can
        // be dealt other jobs.
        float height = PickHeight + (Mine is { } realm && CanDealOtherJobs(realm, slot) ? JobResetRoom : 0);
        p.Modal(PickWidth, height, 170, SlotTitle(slot), box => DrawOffer(p, box, slot));
    }

    /// <summary>
    /// True when the pool holds more jobs than the offer shows, so that a new deal could differ: a
    /// pool of 5 against an offer of 3 passes, 3 against 3 does not. If the slot does not exist the
    /// length is null, and comparing with null gives false.
    /// </summary>
    static bool CanDealOtherJobs(Realm realm, int slot) =>
        World.IsExclusiveSlot(slot)
        && Pk.W.ExclusivePool(realm).Count > realm.SmithSlots.ElementAtOrDefault(slot)?.Offer.Length;

    static void DrawOffer(Popup popup, RectNode box, int slot)
    {
        if (Mine is not { } realm || realm.SmithSlots.ElementAtOrDefault(slot) is not { } dealt)
            return;
        Pk.CloseButton(popup, box, PickWidth);
        // Zero in Picked marks a slot that is still empty. This is tested before the kind of slot,
        // so a filled slot shows its notice and neither cards nor a reset row.
        if (dealt.Picked != 0)
            Pk.Text(box, SlotName(realm, slot) + ": unlocked for good", 60, 300, 1340, 80, 30, Pk.Green, Align.Center);
        else if (World.IsExclusiveSlot(slot))
            DrawJobOffer(popup, box, realm, slot, dealt.Offer);
        else
            DrawBlueprintOffer(popup, box, realm, slot, dealt.Offer);
    }

    static void DrawJobOffer(Popup popup, RectNode box, Realm realm, int slot, int[] offer)
    {
        const float Room = 1380;
        const float Gap = 24;
        string unlocked = realm.Unlocked.Count == 0 ? "none" : string.Join(", ", realm.Unlocked.Select(JobName));
        string line =
            "Pick the exclusive weapon of a job you unlocked (Barracks)  ·  only that job can use it  ·  "
            + Pk.C(Pk.SOFT, "jobs unlocked: " + unlocked);
        Pk.Text(box, line, 30, 56, 1400, 40, 24, align: Align.Center);
        if (offer.Length == 0)
        {
            Pk.Text(box, NoJobToChoose, 60, 300, 1340, 80, 30, Pk.Red, Align.Center, wrap: true);
            return;
        }
        float gaps = Gap * (offer.Length - 1);
        // Cards share the room after the gaps but stop growing at 440. Three jobs would get (1380
        // - 48) / 3 = 444 and are held to 440; four get (1380 - 72) / 4 = 327.
        float width = Math.Min(440, (Room - gaps) / offer.Length);
        // Half of the unused room goes on the left, which centres the row: two cards use 904 of
        // the 1380, so the first starts at 40 + 476 / 2 = 278.
        float left = 40 + (Room - width * offer.Length - gaps) / 2;
        foreach (var (place, job) in offer.Index())
            DrawJobCard(popup, box, slot, job, left + (width + Gap) * place, width);
        // The usual height is passed, not the taller one, so the row starts at 780 - 24 = 756:
        // below the cards, which end at 730, and reaching into the extra room that Pick added.
        if (CanDealOtherJobs(realm, slot))
            ResetRow(popup, box, realm, slot, PickWidth, PickHeight, up: 24);
    }

    static void DrawJobCard(Popup popup, RectNode box, int slot, int job, float x, float width)
    {
        string effects =
            $"{Pk.C(Pk.ORANGE, "Fixed effect")}\n{SmithExclusives.FixedRange(job)}\n{Pk.C(Pk.GREEN, BasicRange(job))}";
        string extras =
            $"+1 random extra effect from Lv.{SmithExclusives.ExtraAt}  ·  "
            + $"Lv.{SmithExclusives.MergeAt} and {SmithExclusives.Merge2At}: merge normal weapons in";
        Pk.Piece(box, Pk.Beige, x, 110, width, 620);
        Item.OfJob(job).Draw(new ItemTile(box, x + (width - 180) / 2, 134, 180), inset: 4);
        Pk.Text(box, ExName(job), x, 324, width, 46, 32, align: Align.Center);
        Pk.Text(box, $"Only for {JobName(job)}s", x, 370, width, 34, 24, Pk.Soft, Align.Center);
        Pk.Text(box, effects, x + 20, 406, width - 40, 100, 23, align: Align.Top, wrap: true);
        Pk.Text(box, Pk.B(extras), x + 20, 506, width - 40, 70, 21, Pk.Soft, Align.Top, wrap: true);
        new CostRow("Forge:", World.ExclusiveForgeCost(slot), Mine).Draw(box, x, 586, width, 36, 22, Align.Center);
        // The id passed on is a job here, while blueprint cards pass a blueprint id to the same
        // Confirm.
        Pk.Button(box, "Button_02_Green", "Choose", x + 40, 650, width - 80, 64, () => Confirm(popup, slot, job));
    }

    static void DrawBlueprintOffer(Popup popup, RectNode box, Realm realm, int slot, int[] offer)
    {
        const int Cards = 3;
        string line =
            $"Pick one blueprint for good  ·  weapons and gear up to tier {SlotTier(slot)}  ·  "
            + $"any unit or job can use them  ·  {Pk.C(Pk.SOFT, "none you already know")}";
        Pk.Text(box, line, 30, 56, 1400, 40, 24, align: Align.Center);
        // Three cards of 440 at a pitch of 470 start at 40, 510 and 980. Places are numbered
        // before the blueprint is looked up, so an unknown id leaves a gap and the other cards
        // keep their positions.
        foreach (var (place, id) in offer.Take(Cards).Index())
        {
            if (Items.Get(id) is { } blueprint)
                DrawBlueprintCard(popup, box, slot, blueprint, 40 + 470 * place);
        }
        // These cards end at 630 and the row starts at 780 - 118 = 662, so it fits inside the
        // usual height.
        ResetRow(popup, box, realm, slot, PickWidth, PickHeight, up: 118);
    }

    static void DrawBlueprintCard(Popup popup, RectNode box, int slot, Items.Blueprint blueprint, float x)
    {
        const float Width = 440;
        var item = Item.Of(blueprint);
        string stats = string.Join(
            "\n",
            blueprint.Stats.Select(range => $"{StatName(range.Stat)} <b>{Range(range)}</b>")
        );
        long ms = Pk.W.ForgeTime(Pk.Me, blueprint.Seconds) * 1000L;
        Pk.Piece(box, Pk.Beige, x, 110, Width, 520);
        item.Draw(new ItemTile(box, x + 135, 132, 170), inset: 4);
        Pk.Text(box, blueprint.Name, x, 310, Width, 46, 34, align: Align.Center);
        Pk.Text(box, item.KindAndTier + "  ·  any unit or job", x, 356, Width, 32, 22, Pk.Soft, Align.Center);
        Pk.Text(box, stats, x + 20, 394, 400, 80, 25, Pk.Green, Align.Top, wrap: true);
        Pk.Text(box, Pk.B("Starts low  ·  8 restudies to the top"), x, 476, Width, 30, 20, Pk.Soft, Align.Center);
        new CostRow("Forge:", blueprint.Cost, Mine, ms).Draw(box, x, 510, Width, 36, 22, Align.Center);
        Pk.Button(box, "Button_02_Green", "Choose", x + 60, 554, 320, 64, () => Confirm(popup, slot, blueprint.Id));
    }

    /// <param name="width">The dialog's width.</param>
    /// <param name="height">The dialog's usual height.</param>
    /// <param name="up">How far above the dialog's usual bottom edge the row begins.</param>
    static void ResetRow(Popup popup, RectNode box, Realm realm, int slot, float width, float height, float up)
    {
        float y = height - up;
        // Whether the reset is paid, and its price, are fixed when the row is drawn. DealAgain
        // words its message from this object before sending the command, so the message tells what
        // this reset costs and not the next one.
        var reset = new OfferReset(
            Pk.W.SmithResetIsPaid(Pk.Me, slot),
            Policies.ResetCoins,
            realm.SmithSlots[slot].Resets
        );
        reset.Draw(box, (width - 380) / 2, y, DealAgain);
        // The coin balance is drawn just while the session is online.
        if (WorldSession.Online)
            DrawCoins(box, width - 330, y + 8);

        void DealAgain()
        {
            string done = reset.Paid ? $"Reset: {reset.Price} Coins" : "Reset (the first is free)";
            // The result is not examined: Pick reopens the dialog whether or not the command went
            // through, and shows whatever offer the slot then holds.
            popup.Do(new Command(CommandKind.SmithSlot, Pk.Me, slot), done);
            // A new deal may bring a job that calls for the reset row, and the taller box with it.
            Pick(popup, slot);
        }
    }

    static void DrawCoins(RectNode box, float x, float y)
    {
        // The strip is 280 wide and starts 330 from the dialog's right side, which leaves a margin
        // of 50. Its contents are aligned right, so a longer figure extends to the left.
        var row = Gui.TopLeft(Ui.Rect(box, "Coins"), x, y, 280, 60);
        Ui.HStack(row, spacing: 8, align: Align.Right);
        Pk.RowIcon(row, "Economy_Coin_02_Gold", 40);
        Pk.RowFigure(row, $"{OfferReset.Coins:N0}", 30, Pk.Ink, gap: 8, h: 60);
    }
}
