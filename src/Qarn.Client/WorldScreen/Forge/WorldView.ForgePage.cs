/*
 * Lays out the forge card's working page from the top down: a strip of queued jobs, then a row for
 * each slot with something picked. ForgeMake carries a running top, moved first by the strip's
 * height and then by each row, and stops when it passes the last place for a row. A row joins its
 * picture and words to the buttons that SmithOrders supplies. ForgePageKey is built from the same
 * labels, words and refusals, so the card notices when one of them changes.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The forge card's page of work: the queue, and a row for each picked blueprint.
public sealed partial class WorldView
{
    const int ForgeChipsPerLine = 8;
    const float ForgeRowPitch = 92;
    const float LastForgeRowTop = 810;

    /// <summary>
    /// Gives slot numbers rather than the slots themselves, since the commands and the world's
    /// checks take a number. Picked values of 0, 7 and 3 give 1 and 2. It is evaluated anew each
    /// time it is walked.
    /// </summary>
    static IEnumerable<int> PickedSlots(Realm realm) =>
        Enumerable.Range(0, realm.SmithSlots.Count).Where(slot => realm.SmithSlots[slot].Picked != 0);

    /// <summary>
    /// The refusals are listed apart because one can change while the row's words stay the same.
    /// </summary>
    string ForgePageKey(Realm realm) =>
        StateKey.Of(
            realm.ForgeJobs.Select(job => ForgeJobLabel(realm, job)),
            PickedSlots(realm).Select(slot => SmithRowWords(realm, slot)),
            PickedSlots(realm).SelectMany(slot => SmithOrders(realm, slot)).Select(order => order.Refusal)
        );

    void ForgeMake(Realm r, float top)
    {
        const string Nothing =
            "Nothing to forge yet: pick a blueprint in the Blueprints tab first. The jobs' own weapons need no forging.";
        top += ForgeQueueStrip(r, top);
        if (!PickedSlots(r).Any())
            CentredForgeLine(Nothing, top + 60, 80, 28, GuiPack.Ink);
        foreach (int slot in PickedSlots(r))
        {
            // Tested before a row is drawn, so one starting at 810 or higher up is drawn whole.
            // With an empty queue, ordinary rows start at 244, 336 and so on to 796, which makes
            // seven; the next, at 888, is left out.
            if (top > LastForgeRowTop)
                break;
            bool exclusive = World.IsExclusiveSlot(slot);
            var row = Gui.Block(forgeCard.Body, GuiPack.Cream, "Blueprint")
                .At(60, top, ForgeLine, exclusive ? 132 : 84);
            if (exclusive)
                ExclusiveSmithRow(row, r, slot);
            else
                BlueprintSmithRow(row, r, slot);
            // An exclusive row is 132 high, more than one pitch of 92, so it moves the next row
            // down by two.
            top += exclusive ? 2 * ForgeRowPitch : ForgeRowPitch;
        }
    }

    /// <returns>The height that it takes.</returns>
    float ForgeQueueStrip(Realm realm, float top)
    {
        const float LinePitch = 60;
        foreach (var (place, job) in realm.ForgeJobs.Index())
        {
            // The first job is the one under way, so it alone is green and carries the countdown.
            var (piece, left) =
                place == 0 ? (GreenPiece, $"  {SecondsUntil(realm.ForgeReadyMs)} s") : (YellowPiece, "");
            var (line, column) = Math.DivRem(place, ForgeChipsPerLine);
            PieceButton(forgeCard.Body, piece, $"{ForgeJobLabel(realm, job)}{left}  ×", () => CallOff(job), 11, 17)
                .At(60 + 184 * column, top + LinePitch * line, 178, 54)
                .RichText?.Wrap = true;
        }
        return realm.ForgeJobs.Count == 0 ? 0 : 66 + LinePitch * (realm.ForgeJobs.Count / ForgeChipsPerLine);

        void CallOff(ForgeJob job)
        {
            // The place is looked up when the chip is pressed, not kept from when it was drawn,
            // because jobs ahead may have finished since and moved this one up.
            string? refusal = SendForPlace(CommandKind.CancelForge, MyRealm?.ForgeJobs.IndexOf(job));
            ForgeOutcome(refusal, "Called off: everything paid back", UiTheme.You);
        }
    }

    /// <summary>
    /// The job's fields change meaning with its kind. Extra is the study step, counted from 0, for
    /// a restudy, but a piece's id for a merge; Gem is the number of the merge there, and a gem
    /// elsewhere. A restudy with Extra 2 is therefore labelled as step 3.
    /// </summary>
    string ForgeJobLabel(Realm realm, ForgeJob job)
    {
        string? blueprint = world.BlueprintIn(Me, job.Slot)?.Name;
        // A slot number outside the list gives 0 here instead of throwing.
        int pick = realm.SmithSlots.ElementAtOrDefault(job.Slot)?.Picked ?? 0;
        return job.Kind switch
        {
            ForgeJob.Restudy => $"Restudy {blueprint} {job.Extra + 1}/{Items.MaxStudy}",
            ForgeJob.Exclusive => pick != 0 ? Exclusives.Name(pick) : "",
            ForgeJob.Reroll => "Reroll extra",
            ForgeJob.Merge => MergeCaption(job.Gem, Items.Name(job.Extra)),
            _ => Items.IsGem(job.Gem) ? $"{Items.GemNames[job.Gem]} {blueprint}" : $"{blueprint}",
        };
    }

    void BlueprintSmithRow(RectNode row, Realm realm, int slot)
    {
        if (world.BlueprintIn(Me, slot) is not { } blueprint)
            return;
        Gui.Picture(row, BlueprintIcon(blueprint), 56).At(10, 14, 56, 56);
        At(row, $"{blueprint.Name}  {Stars(realm.SmithSlots[slot].Study)}", 76, 4, 520, 34, 24, GuiPack.Ink);
        At(row, SmithRowWords(realm, slot), 76, 40, 760, 40, 18, GuiPack.InkSoft).AutoSize(12, 18);
        SmithOrderButtons(row, SmithOrders(realm, slot), x: 850, y: 10, height: 64, smallest: 12, largest: 22);
    }

    void ExclusiveSmithRow(RectNode row, Realm realm, int slot)
    {
        // In an exclusive slot Picked holds a job's id, which names the weapon and its soldiers;
        // in an ordinary slot it is a blueprint's id.
        var (job, study) = (realm.SmithSlots[slot].Picked, realm.SmithSlots[slot].Study);
        string title =
            $"{Exclusives.Name(job)}  {Stars(study)}  <size=18>(exclusive, only for {TroopUnit.KindName(job)}s)</size>";
        Gui.Picture(row, ItemIcon(job), 56).At(10, 14, 56, 56);
        At(row, title, 76, 4, 1380, 34, 24, GuiPack.Ink);
        // A weapon with both its merges has words enough to run under the button.
        At(row, SmithRowWords(realm, slot), 76, 38, 1256, 46, 18, GuiPack.InkSoft).AutoSize(12, 18);
        // The words end at 38 + 46 = 84, so the orders get a line of their own from 88.
        SmithOrderButtons(row, SmithOrders(realm, slot), x: 76, y: 88, height: 40, smallest: 11, largest: 18);
        PieceButton(row, GreenPiece, "Forge", Sends(CommandKind.ForgeExclusive, slot))
            .At(1340, 10, 166, 64)
            .RefusedBy(null, World.ExclusiveForgeCost(slot));
    }

    /// <summary>
    /// Used for drawing and for the page's key alike. An ordinary slot whose pick is no known
    /// blueprint gives an empty text.
    /// </summary>
    string SmithRowWords(Realm realm, int slot)
    {
        var record = realm.SmithSlots[slot];
        if (World.IsExclusiveSlot(slot))
            return $"{string.Join(Dot, ExclusiveStats(record))}\n"
                + Forging(World.ExclusiveForgeCost(slot), World.ExclusiveForgeSeconds(slot));
        return Items.Get(record.Picked) is { } blueprint
            ? $"{BlueprintStats(blueprint, record.Study, Items.NoGem, ranges: false)}{Dot}"
                + $"{Forging(blueprint.Cost, blueprint.Seconds)}{Dot}in store {StoreOf(realm, blueprint.Id)}"
            : "";

        // The seconds passed in are the basic time; ForgeTime turns them into the time for this
        // player.
        string Forging(int[] cost, int seconds) => $"forge {CostText(cost)}, {world.ForgeTime(Me, seconds)} s";
    }

    static IEnumerable<string> ExclusiveStats(SmithSlot slot)
    {
        yield return Items.StatText(
            SmithExclusives.Basic(slot.Picked).Stat,
            SmithExclusives.BasicAt(slot.Picked, slot.Study)
        );
        yield return SmithExclusives.FixedText(slot.Picked, slot.Study);
        // A negative Extra means that no extra effect has been given yet; otherwise it is an index
        // into Extras.
        yield return slot.Extra < 0
            ? $"extra effect at Blacksmith Lv.{SmithExclusives.ExtraAt}"
            : "extra: "
                + Items.StatText(SmithExclusives.Extras[slot.Extra].Stat, SmithExclusives.Extras[slot.Extra].Amount);
        // A merge of 0 is an empty place. Others are piece ids, which carry their own study.
        foreach (int piece in new[] { slot.Merge1, slot.Merge2 }.Where(piece => piece != 0))
            yield return $"merged: {Items.Name(piece)} ({Items.StudyOf(piece)}/{Items.MaxStudy})";
    }
}
