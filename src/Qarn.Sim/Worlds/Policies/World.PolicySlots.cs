namespace Qarn.Sim;

// Dealing and enacting a realm's policies, and drawing the world's decrees.
public sealed partial class World
{
    public const int MaxDecrees = 4;
    public const int DecreeEveryMs = 86_400_000;

    /// <summary>The weapons or scrolls that a one-off policy gives when it is enacted.</summary>
    const int EnactingGift = 3;

    /// <summary>When each slot opens in normal play. Matches go by plots instead.</summary>
    // csharpier-ignore
    static readonly (string Name, int HallLevel, int Era)[] PolicySlotOpenings =
    [
        ("Town",            HallLevel: TownLevel,   Era: 0),
        ("City",            HallLevel: CityLevel,   Era: 0),
        ("Capital",         HallLevel: CastleLevel, Era: 0),
        ("the Kingdom Age", HallLevel: 0,           Era: 2),
        ("the Empire Age",  HallLevel: 0,           Era: 3),
    ];

    public bool SlotOpen(int player, int slot)
    {
        if (!IsPolicySlot(slot) || RealmOf(player) is not { } realm)
            return false;
        if (Mode != MatchModes.Normal)
            return (realm.Policies?.PeakTiles ?? 0) >= Policies.PlotsToOpen(Mode)[slot];
        return realm.HallLevel >= PolicySlotOpenings[slot].HallLevel && realm.Era >= PolicySlotOpenings[slot].Era;
    }

    public string SlotOpensAt(int slot) =>
        Mode != MatchModes.Normal
            ? $"Opens at {Policies.PlotsToOpen(Mode)[slot]} plots"
            : "Opens at " + PolicySlotOpenings[slot].Name;

    /// <summary>The first empty slot if it is open, else -1: slots fill strictly in order.</summary>
    public int NextSlot(int player)
    {
        int slot = Array.FindIndex(PoliciesOf(player)?.Slots ?? [], candidate => candidate.Id == 0);
        return SlotOpen(player, slot) ? slot : -1;
    }

    public int WeightOf(PolicyDef def) =>
        Mode == MatchModes.Normal && def.NormalWeight >= 0 ? def.NormalWeight : def.Weight;

    /// <summary>The policies that give something once, and so make no decree.</summary>
    public static bool OneOff(int id) => id is >= Policies.ThoroughlyTempered and <= Policies.BedrockFoundation;

    /// <summary>Draws a slot's candidates by weight from the policies that the realm does not hold.</summary>
    public int[] Deal(int player)
    {
        var pool = DealablePolicies(id => !HoldsPolicy(player, id));
        var picks = new int[Math.Min(Policies.Candidates, pool.Count)];
        for (int dealt = 0; dealt < picks.Length; dealt++)
            picks[dealt] = DrawPolicy(pool);
        return picks;
    }

    public string? Enact(int player, int slot, int policy)
    {
        var policySlot = PolicySlotAt(player, slot);
        if (policySlot == null || !policySlot.Picks.Contains(policy))
            return "not one of the candidates";
        policySlot.Id = policy;
        policySlot.Picks = [];
        OnEnact(player, policy);
        return null;
    }

    public void OnEnact(int player, int policy)
    {
        if (policy == Policies.BedrockFoundation)
            GiveWeapons(player, EnactingGift);
        else if (policy == Policies.GoldenOpportunity)
            GiveScrolls(player, EnactingGift);
    }

    /// <summary>Whether dealing the slot anew costs Coins. The server takes them, not the world.</summary>
    public bool ResetIsPaid(int player, int slot) => PolicySlotAt(player, slot)?.Resets > 0;

    /// <summary>Enacts one of a slot's candidates, or with policy 0 has it dealt anew.</summary>
    public string? PolicyCommand(int player, int slot, int policy, int paid)
    {
        if (SeatedRealm(player) is not { } realm)
            return NoRealm;
        if (!IsPolicySlot(slot))
            return "no such slot";
        if (PolicySlotAt(player, slot) is { Id: not 0 })
            return "that slot has its policy";
        if (!SlotOpen(player, slot))
            return SlotOpensAt(slot);
        if (slot != NextSlot(player))
            return "enact the previous policy first";
        if (policy != 0)
            return Enact(player, slot, policy);
        if (ResetIsPaid(player, slot) && paid != 1)
            return $"a reset costs {Policies.ResetCoins} Coins";

        var policySlot = EnsurePolicies(realm).Slots[slot];
        policySlot.Resets++;
        policySlot.Picks = Deal(player);
        return null;
    }

    /// <summary>Deals the next open slot. A computer player takes its first candidate at once.</summary>
    public void TickPolicies(int player, Realm realm)
    {
        var policies = EnsurePolicies(realm);
        policies.PeakTiles = Math.Max(policies.PeakTiles, Players[player].Tiles);
        int next = NextSlot(player);
        if (next < 0)
            return;
        var slot = policies.Slots[next];
        if (slot.Picks.Length == 0)
            slot.Picks = Deal(player);
        if (Players[player].Bot && slot.Picks.Length > 0)
            Enact(player, next, slot.Picks[0]);
    }

    /// <summary>Draws a decree when one is due; the oldest gives way to it.</summary>
    public void TickDecrees()
    {
        if (decreesDrawn >= DecreesDue())
            return;
        decreesDrawn++;
        var pool = DealablePolicies(id => !Decrees.Contains(id) && !OneOff(id));
        if (pool.Count == 0)
            return;
        Decrees.Add(DrawPolicy(pool));
        if (Decrees.Count > MaxDecrees)
            Decrees.RemoveAt(0);
    }

    /// <summary>One at the start of each quarter of a timed match; otherwise one after each day.</summary>
    long DecreesDue() =>
        Mode != MatchModes.Normal && MatchLengthMs > 0
            ? Math.Min(MaxDecrees, (TimeMs - MatchStartMs) * MaxDecrees / MatchLengthMs + 1)
            : TimeMs / DecreeEveryMs;

    static bool IsPolicySlot(int slot) => slot is >= 0 and < Policies.Slots;

    PolicySlot? PolicySlotAt(int player, int slot) =>
        IsPolicySlot(slot) ? RealmOf(player)?.Policies?.Slots[slot] : null;

    List<PolicyDef> DealablePolicies(Predicate<int> allowed) =>
        [.. Policies.All.Where(def => WeightOf(def) > 0 && allowed(def.Id))];

    /// <summary>Takes one policy out of the pool, by weight.</summary>
    int DrawPolicy(List<PolicyDef> pool)
    {
        int roll = Rand(pool.Sum(WeightOf));
        int index = 0;
        while (roll >= WeightOf(pool[index]))
            roll -= WeightOf(pool[index++]);
        return pool.TakeAt(index).Id;
    }

    void GiveScrolls(int player, int count)
    {
        if (RealmOf(player) is { } realm)
            realm.Stock[Res.Scrolls] += count * Res.Unit;
    }
}
