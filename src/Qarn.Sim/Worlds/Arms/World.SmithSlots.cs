namespace Qarn.Sim;

// The slots that a Blacksmith opens as it grows. Each deals three choices, and the pick is for good.
public sealed partial class World
{
    const int SmithOffers = 3;

    /// <summary>The level of the player's best ready Blacksmith; 0 without one.</summary>
    public int SmithLevel(int player) => BestSpecial(player, Blacksmith);

    public static bool IsExclusiveSlot(int slot) => ExclusiveRank(slot) >= 0;

    /// <summary>Which of the exclusive slots this is, from 0; -1 for an ordinary slot.</summary>
    public static int ExclusiveRank(int slot) =>
        IsSmithSlot(slot) ? Array.IndexOf(ExclusiveSlotLevels, SmithSlotLevels[slot]) : -1;

    public static (int Tier, int Effects) ExclusiveSlotRank(int slot)
    {
        int rank = Math.Max(0, ExclusiveRank(slot));
        return (ExclusiveSlotTier[rank], ExclusiveSlotEffects[rank]);
    }

    public static int SlotsOpenAt(int level)
    {
        int open = 0;
        while (open < SmithSlotLevels.Length && SmithSlotLevels[open] <= level)
            open++;
        return open;
    }

    /// <summary>The highest tier of blueprint that an ordinary slot deals.</summary>
    public static int TierFor(int slot) =>
        SmithSlotLevels[slot] switch
        {
            < 7 => 1,
            < 15 => 2,
            _ => 3,
        };

    /// <summary>The first open slot without a pick, or -1.</summary>
    public int NextSmithSlot(int player)
    {
        if (RealmOf(player) is not { } realm)
            return -1;
        int open = SlotsOpenAt(SmithLevel(player));
        for (int slot = 0; slot < open; slot++)
        {
            if (SmithSlotAt(realm, slot) is not { Picked: not 0 })
                return slot;
        }
        return -1;
    }

    /// <summary>The blueprint picked in an ordinary slot.</summary>
    public Items.Blueprint? BlueprintIn(int player, int slot) =>
        RealmOf(player) is { } realm ? BlueprintIn(realm, slot) : null;

    /// <summary>The exclusive slots that have a pick, each with the unit kind picked.</summary>
    public List<(int Slot, int Kind)> ExclusiveBlueprints(int player) =>
        RealmOf(player) is { } realm ? [.. ExclusivePicks(realm)] : [];

    public List<int> SmithPool(int player, int slot)
    {
        HashSet<int> known = RealmOf(player)?.Blueprints ?? [];
        return
        [
            .. Items
                .All.Where(blueprint => blueprint.Tier <= TierFor(slot) && !known.Contains(blueprint.Id))
                .Select(blueprint => blueprint.Id),
        ];
    }

    public List<int> ExclusivePool(Realm r) =>
        r.Unlocked.FindAll(job => ExclusivePicks(r).All(pick => pick.Kind != job));

    public int[] DealSmith(int player, int slot)
    {
        if (RealmOf(player) is not { } realm)
            return [];
        List<int> pool = IsExclusiveSlot(slot) ? ExclusivePool(realm) : SmithPool(player, slot);
        int[] offer = new int[Math.Min(SmithOffers, pool.Count)];
        for (int dealt = 0; dealt < offer.Length; dealt++)
            offer[dealt] = pool.TakeAt(Rand(pool.Count));
        return offer;
    }

    /// <summary>Whether dealing the slot again costs coins: only the first time is free.</summary>
    public bool SmithResetIsPaid(int player, int slot) =>
        RealmOf(player) is { } realm && SmithSlotAt(realm, slot) is { Resets: > 0 };

    /// <summary>
    /// Picks one of a slot's offers or, with a pick of 0, deals it again. The server takes the coins.
    /// </summary>
    public string? SmithSlotCommand(int player, int slot, int pick, int paid)
    {
        if (CanChooseInSlot(player, slot) is { } why)
            return why;

        Realm realm = RealmOf(player)!;
        SmithSlot open = OpenSmithSlot(realm, slot);
        if (pick == 0)
        {
            if (paid != 1 && open.Resets > 0)
                return $"a reset costs {Policies.ResetCoins} Coins";
            open.Resets++;
            open.Offer = DealSmith(player, slot);
            return null;
        }

        if (!open.Offer.Contains(pick))
            return "that isn't one of the three";
        open.Picked = pick;
        if (!IsExclusiveSlot(slot))
            realm.Blueprints.Add(pick);
        return null;
    }

    public void TickSmith(int player, Realm r)
    {
        if (Players[player].Bot)
            return;
        GiveExtras(player, r);

        int next = NextSmithSlot(player);
        if (next >= 0 && OpenSmithSlot(r, next) is { Offer: [] } undealt)
            undealt.Offer = DealSmith(player, next);
    }

    /// <summary>Deals each picked exclusive slot its extra stat, once the Blacksmith is good enough.</summary>
    public void GiveExtras(int player, Realm r)
    {
        for (int slot = 0; slot < r.SmithSlots.Count; slot++)
        {
            if (PickedExclusive(r, slot) is { Extra: < 0 } exclusive && SmithLevel(player) >= SmithExclusives.ExtraAt)
                exclusive.Extra = RollExtra(SmithSlot.NoExtra);
        }
    }

    /// <summary>Draws an extra stat other than the one that the slot had.</summary>
    public int RollExtra(int had)
    {
        if (had < 0)
            return Rand(SmithExclusives.Extras.Length);
        int drawn = Rand(SmithExclusives.Extras.Length - 1);
        return drawn >= had ? drawn + 1 : drawn;
    }

    string? CanChooseInSlot(int player, int slot)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        int level = SmithLevel(player);
        if (level == 0)
            return NoBlacksmith;
        if (!IsSmithSlot(slot))
            return "no such slot";
        if (level < SmithSlotLevels[slot])
            return $"that slot opens at Blacksmith level {SmithSlotLevels[slot]}";
        if (SmithSlotAt(realm, slot) is { Picked: not 0 })
            return "that slot has its blueprint";
        if (slot != NextSmithSlot(player))
            return "pick in the slot before first";
        return null;
    }

    static bool IsSmithSlot(int slot) => slot >= 0 && slot < SmithSlotLevels.Length;

    /// <summary>The slot, or null while the realm's list has not grown to it.</summary>
    static SmithSlot? SmithSlotAt(Realm realm, int slot) =>
        realm.SmithSlots.HasIndex(slot) ? realm.SmithSlots[slot] : null;

    static SmithSlot OpenSmithSlot(Realm realm, int slot)
    {
        while (realm.SmithSlots.Count <= slot)
            realm.SmithSlots.Add(new SmithSlot());
        return realm.SmithSlots[slot];
    }

    static Items.Blueprint? BlueprintIn(Realm realm, int slot) =>
        IsExclusiveSlot(slot) ? null : Items.Get(SmithSlotAt(realm, slot)?.Picked ?? 0);

    static SmithSlot? PickedExclusive(Realm realm, int slot) =>
        IsExclusiveSlot(slot) && SmithSlotAt(realm, slot) is { Picked: not 0 } picked ? picked : null;

    static IEnumerable<(int Slot, int Kind)> ExclusivePicks(Realm realm)
    {
        for (int slot = 0; slot < realm.SmithSlots.Count; slot++)
        {
            if (PickedExclusive(realm, slot) is { } exclusive)
                yield return (slot, exclusive.Picked);
        }
    }
}
