using Qarn.Sim;

namespace Qarn.Client;

// What the forge can take on, and how long it needs.
public static partial class ForgePopup
{
    /// <summary>Why that many exclusive weapons cannot be forged at the slot, or null.</summary>
    public static string? ExForgeWhy(Realm r, int slot, int n)
    {
        if (Level == 0)
            return "build a Blacksmith first";
        if (r.SmithSlots.ElementAtOrDefault(slot) is not { Picked: not 0 })
            return "pick that exclusive blueprint first";
        int room = World.MaxForgeJobs - r.ForgeJobs.Count;
        if (n <= room)
            return Prices.Afford(r, World.ExclusiveForgeCost(slot), n) ? null : CannotPay;
        return room > 0 ? $"the forge's queue has room for {room}" : WorkshopTexts.QueueFull(World.MaxForgeJobs);
    }

    /// <summary>Why the gem cannot go into the slot's next piece, or null.</summary>
    public static string? GemWhy(Realm r, int slot, int gem)
    {
        if (GemLock(r, slot) is { } locked)
            return locked;
        var held = r.SmithSlots[slot];
        if (Items.GemWhy(Items.Get(held.Picked)!, held.Study, gem) is { } unsuited)
            return WorkshopTexts.Capitalised(unsuited);
        return r.Gems[gem] < 1
            ? $"No {Items.GemNames[gem]} left: they come from raid events, ruins and special events"
            : null;
    }

    /// <summary>Why the slot takes no gem at all, or null.</summary>
    static string? GemLock(Realm realm, int slot)
    {
        if (World.IsExclusiveSlot(slot))
            return "Exclusive weapons are forged without a gem for now";
        if (ItemIn(realm, slot).Blueprint is not { } blueprint)
            return "No blueprint";
        if (blueprint.Kind == Items.Cape)
            return "Capes don't take a gem: weapons, caps and armour do";
        int study = realm.SmithSlots[slot].Study;
        return study == Items.MaxStudy ? null : $"Needs full stars: restudied {study} / {Items.MaxStudy}";
    }

    static int Pending(Realm realm, int slot, int kind) =>
        realm.ForgeJobs.Count(job => job.Slot == slot && job.Kind == kind);

    static int ExInStore(Realm realm, int job) => realm.ExclusiveStore.Count(weapon => weapon.Id == job);

    static long JobMs(Realm realm, ForgeJob job) => Pk.W.JobSeconds(Pk.Me, realm, job) * 1000L;

    /// <summary>The time that a job would take if it were ordered now. The step is that of a restudy.</summary>
    static long JobMs(Realm realm, int slot, int kind, int step = 0) =>
        JobMs(
            realm,
            new ForgeJob
            {
                Slot = slot,
                Kind = kind,
                Extra = step,
            }
        );

    static string MergeTime(Realm realm, int slot) => Pk.Clock(JobMs(realm, slot, ForgeJob.Merge));
}
