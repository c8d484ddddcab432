/*
 * Sells and forges weapon kinds and plain gear as bare numbers in realm.Forging. Forge checks,
 * charges and enqueues; TickForge delivers the head to the armoury when ForgeReadyMs is reached
 * and times the next. TickStudy separately turns a finished study into a known blueprint.
 */
namespace Qarn.Sim;

// The plain queue of weapon kinds and plain gear, and the study of blueprints, which older worlds still have under way.
public sealed partial class World
{
    /// <summary>
    /// An entry of the plain queue that is this plus a smith slot stands for the slot's exclusive weapon.
    /// </summary>
    public const int ExclusiveForge = 80000;

    /// <summary>
    /// Entries 80000 to 80099 stand for slots, so 80003 is slot 3.
    /// </summary>
    const int ExclusiveForgeBand = 100;

    public string? Forge(int player, int kind, int count)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        if (SmithLevel(player) == 0)
            return NoBlacksmith;
        GearDef? gear = GearTable.Get(kind);
        if (!(gear is null ? Forgeable(player) : ForgeableGear(player)).Contains(kind))
            return "pick its blueprint in a Blacksmith slot first";
        if (ForgeQueueFull(realm.Forging.Count) is { } full)
            return full;

        // A request is cut to the room left: with 8 queued, asking for 5 queues 2. The check for a
        // full queue must come first, or the upper bound would fall below 1 and Clamp would throw.
        count = Math.Clamp(count, 1, MaxForgeJobs - realm.Forging.Count);
        // Free items lower the price, not the count: 5 items with 2 free cost 3. The uses are
        // spent only after the rest proves affordable.
        int free = Math.Min(count, FreeLeft(player, Policies.ThoroughlyTempered));
        int[] cost = ForgePrices.Times(gear is null ? ForgeCost(kind) : GearTable.Cost(gear), count - free);
        if (Afford(realm, cost) is { } why)
            return why;

        Pay(realm, cost);
        for (int used = 0; used < free; used++)
            UseFree(player, Policies.ThoroughlyTempered);
        // Tested before anything is enqueued, since an empty queue is what shows that no clock is
        // running.
        if (realm.Forging.Count == 0)
            realm.ForgeReadyMs = TimeMs + ForgeMs(player, kind);
        for (int queued = 0; queued < count; queued++)
            realm.Forging.Enqueue(kind);
        return null;
    }

    public void TickForge(int player, Realm r)
    {
        while (r.Forging.Count > 0 && TimeMs >= r.ForgeReadyMs)
        {
            int entry = r.Forging.Dequeue();
            if (ExclusiveSlotOf(entry) is { } slot)
                ForgedExclusive(r, slot);
            else
                AddCount(r.Armoury, entry, RollForgeYield(player));
            if (r.Forging.TryPeek(out int next))
                r.ForgeReadyMs = TimeMs + ForgeMs(player, next);
        }
    }

    public string? StudyBlueprint(int player, int kind) =>
        "blueprints come from the Blacksmith's slots now: pick one of the three dealt";

    public void TickStudy(Realm r)
    {
        if (r.StudyKind == 0 || TimeMs < r.StudyReadyMs)
            return;
        r.Blueprints.Add(r.StudyKind);
        r.StudyKind = 0;
    }

    static int? ExclusiveSlotOf(int entry) =>
        entry is >= ExclusiveForge and < ExclusiveForge + ExclusiveForgeBand ? entry - ExclusiveForge : null;
}
