/*
 * Turns a player's orders to the Blacksmith into ForgeJob entries for the realm's queue. An order
 * is tested first, and the test returns the reason for refusing or null when it may go ahead; the
 * ordering method repeats that test before it changes anything, so the lookups after it can rely
 * on the realm and the pick. Paid work then goes through PayForgeJob and merges through
 * QueueForge. The queue itself is shared state: pending jobs count towards the next study step and
 * block duplicate rerolls and merges.
 */
namespace Qarn.Sim;

// The jobs that a player can give the Blacksmith: pieces, restudies, and the work on exclusive weapons.
public sealed partial class World
{
    const string NoBlueprintPicked = "pick a blueprint in that slot first";
    const string NoExclusivePicked = "pick that exclusive blueprint first";

    public string? CanForgePiece(int player, int slot, int count, int gem)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        if (ForgeWhy(player, realm) is { } busy)
            return busy;
        if (BlueprintIn(realm, slot) is not { } blueprint)
            return NoBlueprintPicked;
        // A piece takes one place in the queue, so an order larger than the places left is refused
        // whole, not cut down.
        int room = MaxForgeJobs - realm.ForgeJobs.Count;
        if (count < 1 || count > room)
            return $"the forge's queue has room for {room}";
        if (gem != Items.NoGem && CanSetGem(realm, blueprint, realm.SmithSlots[slot].Study, count, gem) is { } noGem)
            return noGem;

        // Free uses come off the price first: with 5 pieces and 2 free uses left, the realm must
        // afford 3. The sum covers the whole order, so ForgePiece does not start a batch it cannot
        // pay for.
        int free = Math.Min(count, FreeLeft(player, Policies.ThoroughlyTempered));
        return Afford(realm, ForgePrices.Times(blueprint.Cost, count - free));
    }

    public string? ForgePiece(int player, int slot, int count, int gem)
    {
        if (CanForgePiece(player, slot, count, gem) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        int[] cost = BlueprintIn(realm, slot)!.Cost;
        for (int piece = 0; piece < count; piece++)
        {
            // Free uses are spent piece by piece, which has to agree with the count in
            // CanForgePiece. Paid is kept per job, so a free piece records no cost while its
            // neighbours in the same order record the full one.
            int[] paid = Res.Of(UseFree(player, Policies.ThoroughlyTempered) ? [] : cost);
            // CanSetGem limits a gem order to one piece, so with a gem this loop runs once and
            // takes a single gem.
            GiveGem(player, gem, -1);
            PayForgeJob(
                player,
                realm,
                new ForgeJob
                {
                    Kind = ForgeJob.Piece,
                    Slot = slot,
                    Gem = gem,
                    Paid = paid,
                }
            );
        }
        return null;
    }

    /// <summary>The study level that the slot will have once its queued restudies are done.</summary>
    public static int StudyQueued(Realm r, int slot) =>
        (SmithSlotAt(r, slot)?.Study ?? 0) + r.ForgeJobs.Count(job => job.Kind == ForgeJob.Restudy && job.Slot == slot);

    public string? CanRestudy(int player, int slot)
    {
        if (CanWorkOnSlot(player, slot) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        if (PickedExclusive(realm, slot) is null && BlueprintIn(realm, slot) is null)
            return IsExclusiveSlot(slot) ? NoExclusivePicked : NoBlueprintPicked;
        // Queued restudies count as done: a slot at study 2 with one restudy waiting is priced at
        // step 3. Without this, several orders in a row could pass the limit and be charged for
        // the same step.
        int step = StudyQueued(realm, slot);
        if (step >= Items.MaxStudy)
            return $"fully studied ({Items.MaxStudy} / {Items.MaxStudy})";
        return Afford(realm, SlotRestudyCost(realm, slot, step));
    }

    public string? RestudyBlueprint(int player, int slot)
    {
        if (CanRestudy(player, slot) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        // Read before the job is queued, since StudyQueued would count the new job too. The step
        // also goes into Extra, from which JobSeconds works out the duration.
        int step = StudyQueued(realm, slot);
        PayForgeJob(
            player,
            realm,
            new ForgeJob
            {
                Kind = ForgeJob.Restudy,
                Slot = slot,
                Extra = step,
                Paid = SlotRestudyCost(realm, slot, step),
            }
        );
        return null;
    }

    /// <summary>
    /// The price grows with the slot's rank: rank 0 costs 100 wood, 80 stone and 150 gold, rank 2
    /// three times that. A full queue is reported before a lack of resources.
    /// </summary>
    public string? ForgeExclusive(int player, int slot)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        if (PickedExclusive(realm, slot) is null)
            return NoExclusivePicked;
        int[] cost = ExclusiveForgeCost(slot);
        if ((ForgeQueueFull(realm.ForgeJobs.Count) ?? Afford(realm, cost)) is { } why)
            return why;

        PayForgeJob(
            player,
            realm,
            new ForgeJob
            {
                Kind = ForgeJob.Exclusive,
                Slot = slot,
                Paid = cost,
            }
        );
        return null;
    }

    public string? CanReroll(int player, int slot)
    {
        if (CanWorkOnSlot(player, slot) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        if (PickedExclusive(realm, slot) is not { } exclusive)
            return NoExclusivePicked;
        // A negative Extra means that there is no extra effect yet, so there is nothing to reroll.
        if (exclusive.Extra < 0)
            return $"its extra effect comes at Blacksmith level {SmithExclusives.ExtraAt}";
        if (realm.ForgeJobs.Exists(job => job.Kind == ForgeJob.Reroll && job.Slot == slot))
            return "a reroll is in the queue already";
        return Afford(realm, RerollCost);
    }

    public string? RerollExtra(int player, int slot)
    {
        if (CanReroll(player, slot) is { } why)
            return why;
        PayForgeJob(
            player,
            RealmOf(player)!,
            new ForgeJob
            {
                Kind = ForgeJob.Reroll,
                Slot = slot,
                Paid = Res.Of(RerollCost),
            }
        );
        return null;
    }

    /// <summary>
    /// Why the blueprint of slot <paramref name="from"/> cannot be merged into an exclusive slot, or null.
    /// </summary>
    public string? CanMerge(int player, int slot, int from, int which)
    {
        if (CanWorkOnSlot(player, slot) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        if (PickedExclusive(realm, slot) is not { } exclusive)
            return NoExclusivePicked;
        // A which of 0 is the first merge and any other value the second. otherMerge is the
        // opposite place, so the test below keeps one blueprint out of both places but lets a
        // place take its own blueprint again, for instance after more study.
        var (ordinal, opensAt, otherMerge) =
            which == 0
                ? ("first", SmithExclusives.MergeAt, exclusive.Merge2)
                : ("second", SmithExclusives.Merge2At, exclusive.Merge1);
        if (SmithLevel(player) < opensAt)
            return $"a {ordinal} merge opens at Blacksmith level {opensAt}";
        if (BlueprintIn(realm, from) is not { Kind: Items.Weapon } blueprint)
            return "merge one of your normal weapon blueprints";
        if (Items.BlueprintOfPiece(otherMerge) == blueprint)
            return "that weapon is merged in already";
        // In a merge job Gem holds the merge place, not a gem, so both places of a slot may wait
        // in the queue together.
        if (realm.ForgeJobs.Exists(job => job.Kind == ForgeJob.Merge && job.Slot == slot && job.Gem == which))
            return "that merge is in the queue already";
        return null;
    }

    public string? MergeInto(int player, int slot, int from, int which)
    {
        if (CanMerge(player, slot, from, which) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        SmithSlot source = realm.SmithSlots[from];
        // The piece id fixes the pick and its study level at the moment of ordering; later changes
        // to the source slot do not reach the queued merge.
        int piece = Items.PieceId(source.Picked, source.Study, Items.NoGem);
        // A merge has no price, hence no Paid. Extra carries a piece id here, not a study step,
        // which is why JobSeconds must deal with merges before it reads Extra as a step.
        QueueForge(
            player,
            realm,
            new ForgeJob
            {
                Kind = ForgeJob.Merge,
                Slot = slot,
                Gem = which,
                Extra = piece,
            }
        );
        return null;
    }

    string? CanWorkOnSlot(int player, int slot)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        // The slot is checked before the state of the forge, so callers that get null may use both
        // the realm and the slot number.
        return IsSmithSlot(slot) ? ForgeWhy(player, realm) : "no such slot";
    }

    /// <summary>
    /// IsGem must come first, because the gem number later indexes Gems and GemNames. As count is
    /// held to 1, a stock of one is enough.
    /// </summary>
    static string? CanSetGem(Realm realm, Items.Blueprint blueprint, int study, int count, int gem)
    {
        if (!Items.IsGem(gem))
            return Items.NoSuchGem;
        if (count != 1)
            return "one gem piece at a time";
        if (Items.GemWhy(blueprint, study, gem) is { } why)
            return why;
        if (realm.Gems[gem] < 1)
            return $"no {Items.GemNames[gem]} left: they come from raid events, ruins and special events";
        return null;
    }

    /// <summary>
    /// A slot without a normal blueprint is priced as an exclusive, the same split that JobSeconds
    /// makes for the time. Step 0 of an exclusive costs one base price, step 1 two.
    /// </summary>
    static int[] SlotRestudyCost(Realm realm, int slot, int step) =>
        BlueprintIn(realm, slot) is { } blueprint ? Items.RestudyCost(blueprint, step) : ExclusiveRestudyCost(step);
}
