/*
 * Works through a realm's list of smith jobs, where only the job at index 0 is under way.
 * PayForgeJob takes the price and QueueForge appends the job; TickForgeJobs removes the head once
 * TimeMs reaches ForgeReadyMs, applies it through FinishForgeJob and starts the next. ForgeReadyMs
 * times the head alone, so it is set again when the head changes. The plain queue in realm.Forging
 * uses the same field.
 */
namespace Qarn.Sim;

// The Blacksmith's jobs, which finish one after another in economy steps.
public sealed partial class World
{
    public const int MaxForgeJobs = 10;

    const string NoBlacksmith = "build a Blacksmith first";

    /// <summary>Why the Blacksmith can take no further job, or null when it can.</summary>
    public string? ForgeWhy(int player, Realm r) =>
        SmithLevel(player) == 0 ? NoBlacksmith : ForgeQueueFull(r.ForgeJobs.Count);

    public void QueueForge(int player, Realm r, ForgeJob j)
    {
        r.ForgeJobs.Add(j);
        // Only a job that lands in an empty list starts the clock; a later one must not push back
        // the job under way.
        if (r.ForgeJobs.Count == 1)
            StartForgeJob(player, r);
    }

    /// <summary>Cancels a job and gives back its price. A restudy takes the slot's later ones with it.</summary>
    public string? CancelForge(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.ForgeJobs.HasIndex(index))
            return "no such place in the queue";

        ForgeJob first = realm.ForgeJobs[index];
        // The matches go into a list of their own because the loop below removes from
        // realm.ForgeJobs. Restudies of the slot that stand before the index stay queued.
        List<ForgeJob> cancelled =
            first.Kind == ForgeJob.Restudy
                ? [.. realm.ForgeJobs.Skip(index).Where(job => job.Kind == ForgeJob.Restudy && job.Slot == first.Slot)]
                : [first];
        foreach (ForgeJob job in cancelled)
        {
            Refund(realm, job.Paid);
            // Gem is a gem only in a piece job; a merge job uses the field to choose its place.
            if (job.Kind == ForgeJob.Piece)
                GiveGem(player, job.Gem, 1);
            realm.ForgeJobs.Remove(job);
        }

        // Cancelling the head gives the next job its full time from now; cancelling a later one
        // leaves the clock alone.
        if (realm.ForgeJobs.Count == 0)
            realm.ForgeReadyMs = 0;
        else if (index == 0)
            StartForgeJob(player, realm);
        return null;
    }

    public void TickForgeJobs(int player, Realm r)
    {
        while (r.ForgeJobs.Count > 0 && TimeMs >= r.ForgeReadyMs)
        {
            // The job takes effect before the next is timed, and that time counts from now, not
            // from when this one fell due.
            FinishForgeJob(player, r, r.ForgeJobs.TakeAt(0));
            if (r.ForgeJobs.Count > 0)
                StartForgeJob(player, r);
        }
    }

    /// <summary>Puts a new weapon, as the slot now stands, into the realm's store.</summary>
    public void ForgedExclusive(Realm r, int slot)
    {
        if (SmithSlotAt(r, slot) is { Picked: not 0 } made)
            r.ExclusiveStore.Add(SmithExclusives.Make(made.Picked, made.Study, made.Extra, made.Merge1, made.Merge2));
    }

    static string? ForgeQueueFull(int queued) =>
        queued >= MaxForgeJobs ? $"the forge's queue is full ({MaxForgeJobs})" : null;

    void PayForgeJob(int player, Realm realm, ForgeJob job)
    {
        // Checks neither funds nor room, so both must be settled before the call.
        Pay(realm, job.Paid);
        QueueForge(player, realm, job);
    }

    void StartForgeJob(int player, Realm realm) =>
        realm.ForgeReadyMs = TimeMs + JobSeconds(player, realm, realm.ForgeJobs[0]) * 1000L;

    void FinishForgeJob(int player, Realm realm, ForgeJob job)
    {
        SmithSlot? slot = SmithSlotAt(realm, job.Slot);
        switch (job.Kind)
        {
            case ForgeJob.Piece:
                FinishPiece(player, realm, job);
                break;
            case ForgeJob.Exclusive:
                ForgedExclusive(realm, job.Slot);
                break;
            case ForgeJob.Restudy when slot is not null:
                slot.Study = Math.Min(Items.MaxStudy, slot.Study + 1);
                break;
            case ForgeJob.Reroll when slot is not null:
                slot.Extra = RollExtra(slot.Extra);
                break;
            // Here Gem picks the place and Extra holds the value: 0 writes Merge1, any other
            // number Merge2.
            case ForgeJob.Merge when slot is not null && job.Gem == 0:
                slot.Merge1 = job.Extra;
                break;
            case ForgeJob.Merge when slot is not null:
                slot.Merge2 = job.Extra;
                break;
        }
    }

    void FinishPiece(int player, Realm realm, ForgeJob job)
    {
        if (BlueprintIn(realm, job.Slot) is not { } blueprint)
        {
            Refund(realm, job.Paid);
            return;
        }
        int piece = Items.PieceId(blueprint.Id, realm.SmithSlots[job.Slot].Study, job.Gem);
        AddCount(realm.Armoury, piece, job.Gem == Items.NoGem ? RollForgeYield(player) : 1);
    }

    /// <summary>One item, or by policy sometimes two. Without the policy nothing is drawn.</summary>
    int RollForgeYield(int player)
    {
        // A chance of 30 gives two items on rolls 0 to 29 and one on the rest.
        int chance = PolicyValue(player, Policies.Rekindled);
        return chance > 0 && Rand(100) < chance ? 2 : 1;
    }
}
