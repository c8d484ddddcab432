namespace Qarn.Sim;

// The Barracks' job slots: each deals three jobs, and the realm keeps the one it picks.
public sealed partial class World
{
    /// <summary>The price of every re-deal of a slot but the first. The server takes it, not the world.</summary>
    public const int JobResetCoins = 50;

    public const int AnyJobs = 0;
    public const int MeleeJobs = 1;
    public const int RangedJobs = 2;

    const int JobsDealt = 3;
    const int FirstMeleeKind = 3100;
    const int FirstRangedKind = 3300;
    const string JobsComeFromSlots = "jobs come from the Drill Ground's job slots: pick one of the three dealt";
    const string JobsAreKept = "a job picked in a slot is kept for good";

    public bool JobUnlocked(int player, int job) => RealmOf(player)?.Unlocked.Contains(job) == true;

    /// <summary>The player's units of a kind, in all troops.</summary>
    public int Holding(int player, int job) =>
        Armies.Where(army => army.Owner == player).Sum(army => army.Troops.Count(unit => unit.Id == job));

    public static int JobSlotsOpenAt(int level)
    {
        int open = 0;
        while (open < JobSlotLevels.Length && JobSlotLevels[open] <= level)
            open++;
        return open;
    }

    public int JobSlots(int player) => JobSlotsOpenAt(BarracksLevel(player));

    /// <summary>The first open slot without a job, -1 for none. Only this one can be dealt or picked in.</summary>
    public int NextJobSlot(int player)
    {
        int open = JobSlots(player);
        for (int slot = 0; slot < open; slot++)
            if (JobSlotAt(player, slot) is null or { Picked: 0 })
                return slot;
        return -1;
    }

    public static int JobSlotKind(int slot) =>
        slot switch
        {
            0 or 2 => MeleeJobs,
            1 or 3 => RangedJobs,
            _ => AnyJobs,
        };

    public static bool MeleeJob(int job) => job is >= FirstMeleeKind and < FirstRangedKind;

    /// <summary>The jobs that can still be dealt to the player.</summary>
    public List<int> JobPool(int player) =>
        [.. Jobs.Basics.SelectMany(Jobs.JobsOf).Where(job => !JobUnlocked(player, job) && KnowsJobTech(player, job))];

    /// <summary>Draws a slot's offer, from its own kind of jobs while any of them is left.</summary>
    public int[] DealJobs(int player, int slot)
    {
        var pool = JobPool(player);
        int kind = JobSlotKind(slot);
        var fitting = pool.FindAll(job => kind == AnyJobs || MeleeJob(job) == (kind == MeleeJobs));
        if (fitting.Count > 0)
            pool = fitting;

        var offer = new int[Math.Min(JobsDealt, pool.Count)];
        for (int dealt = 0; dealt < offer.Length; dealt++)
            offer[dealt] = pool.TakeAt(Rand(pool.Count));
        return offer;
    }

    public void TickJobSlots(int player, Realm realm)
    {
        int next = Human(player) ? NextJobSlot(player) : -1;
        if (next >= 0 && EnsureJobSlot(realm, next) is { Offer.Length: 0 } slot)
            slot.Offer = DealJobs(player, next);
    }

    public bool JobResetIsPaid(int player, int slot) => JobSlotAt(player, slot)?.Resets > 0;

    /// <summary>Picks one of a slot's jobs, or with pick 0 has it dealt anew.</summary>
    public string? JobSlotCommand(int player, int slot, int pick, int paid)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (JobSlotWhy(player, slot) is { } why)
            return why;

        var jobSlot = EnsureJobSlot(realm, slot);
        if (pick != 0)
        {
            if (!jobSlot.Offer.Contains(pick))
                return "that isn't one of the three";
            jobSlot.Picked = pick;
            realm.Unlocked.AddOnce(pick);
            return null;
        }
        if (JobResetIsPaid(player, slot) && paid != 1)
            return $"a reset costs {JobResetCoins} Coins";
        jobSlot.Resets++;
        jobSlot.Offer = DealJobs(player, slot);
        return null;
    }

    /// <summary>Finishes the unlocking of a job that an older world was saved with.</summary>
    public void TickUnlock(Realm realm)
    {
        if (realm.Unlocking == 0 || TimeMs < realm.UnlockReadyMs)
            return;
        realm.Unlocked.AddOnce(realm.Unlocking);
        realm.Unlocking = 0;
    }

    // The retired ways to gain and drop a job only point to the new one.
    public string? CanUnlockJob(int player, int job) => JobsComeFromSlots;

    public string? UnlockJob(int player, int job) => JobsComeFromSlots;

    public string? CanForgetJob(int player, int job) => JobsAreKept;

    public string? ForgetJob(int player, int job) => JobsAreKept;

    string? JobSlotWhy(int player, int slot)
    {
        if (BarracksLevel(player) == 0)
            return NoBarracks;
        if (slot < 0 || slot >= JobSlotLevels.Length)
            return "no such slot";
        if (slot >= JobSlots(player))
            return $"that slot opens at Barracks level {JobSlotLevels[slot]}";
        if (slot == NextJobSlot(player))
            return null;
        return JobSlotAt(player, slot) is { Picked: not 0 } ? "that slot has its job" : "pick in the slot before first";
    }

    bool KnowsJobTech(int player, int job) => Jobs.TechFor(job) == 0 || HasTech(player, Jobs.TechFor(job));

    SmithSlot? JobSlotAt(int player, int slot) => RealmOf(player)?.JobSlots.ElementAtOrDefault(slot);

    static SmithSlot EnsureJobSlot(Realm realm, int slot)
    {
        while (realm.JobSlots.Count <= slot)
            realm.JobSlots.Add(new SmithSlot());
        return realm.JobSlots[slot];
    }
}
