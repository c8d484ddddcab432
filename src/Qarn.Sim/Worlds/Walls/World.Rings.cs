/*
 * Builds, raises and mends the wall ring around a player's capital, and sets its price and
 * building time. Each of the three commands returns a refusal text or null, runs its own checks
 * first and calls Charge last, so nothing about the ring changes until the price is accepted. A
 * ring's state is its level, its broken pieces and ReadyMs, the time from which it stands. After
 * each change RecomputeWalls must run, since the wall index would otherwise still describe the
 * former ring.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    public const int RingTop = 20;

    /// <summary>Seconds of building for each edge and level.</summary>
    public const int EdgeSeconds = 3;

    public const int MendMs = 3000;

    /// <summary>A ring may stand this many levels above the Village Hall.</summary>
    public const int RingLevelsOverHall = 5;

    public WallRing? RingOf(int player)
    {
        foreach (var ring in Rings)
        {
            if (ring.Owner == player)
                return ring;
        }
        return null;
    }

    public bool Standing(WallRing? r) => r != null && TimeMs >= r.ReadyMs;

    /// <summary>
    /// Multiplies everything before the one division, so each resource is rounded down only once.
    /// With a policy value of 10, 60 edges at level 3 cost 90 * 60 * 3 / 100 = 162 times the price
    /// of an edge.
    /// </summary>
    public int[] RingCost(int player, int edges, int level)
    {
        int percent = 100 - PolicyValue(player, Policies.ImminentVictory);
        return Array.ConvertAll(Res.Of(EdgeCost), each => percent * edges * each * ClampRingLevel(level) / 100);
    }

    public int RingSeconds(int player, int edges, int level)
    {
        // The policy saves a third more time than it saves resources: a value of 30 leaves 60 per
        // cent, so 10 edges at level 2 take 10 * 2 * 60 * 3 / 100 = 36 seconds.
        int percent = 100 - 4 * PolicyValue(player, Policies.ImminentVictory) / 3;
        return edges * ClampRingLevel(level) * percent * EdgeSeconds / 100;
    }

    /// <summary>Builds a ring at level 1. One that it replaces pays back half its cost.</summary>
    public string? BuildRing(int player, int radius, int gateOffset, string? leftOut)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        var plan = PlanRing(player, radius, Ints(leftOut).ToHashSet());
        if (plan.Why != null)
            return plan.Why;
        var old = RingOf(player);
        if (old != null && !Standing(old))
            return "the ring is still being built";
        if (old != null && old.Inside.Exists(cell => BattleAt(cell) != null))
            return "there is a battle at the wall";
        if (Charge(realm, NewRingCost(player, plan, old)) is { } why)
            return why;

        var ring = new WallRing
        {
            Owner = player,
            Centre = Players[player].Capital,
            Radius = radius,
            GateOffset = gateOffset,
            ReadyMs = TimeMs + RingSeconds(player, plan.Edges.Count, 1) * 1000L,
        };
        ring.Inside.AddRange(plan.Inside);
        ring.Edges.AddRange(plan.Edges);
        ring.Gates.AddRange(GatesFor(plan.Edges.Count, gateOffset));
        // The old ring goes only now, after payment, so a refusal leaves it standing; removing it
        // keeps RingOf, which returns the first match, on the new one.
        if (old != null)
            Rings.Remove(old);
        Rings.Add(ring);
        RecomputeWalls();
        return null;
    }

    /// <summary>Raises the ring a level. It does not stand while it rises.</summary>
    public string? UpgradeRing(int player)
    {
        if (RealmOf(player) is not { } realm || RingOf(player) is not { } ring)
            return "you have no wall ring";
        if (!Standing(ring))
            return "the ring is still being built";
        if (ring.Level >= RingTop)
            return "the ring is at its highest level";
        if (ring.Level >= AltarLevelCap(realm.HallLevel))
            return $"upgrade the Village Hall to level {ring.Level + 1 - RingLevelsOverHall} first";
        if (!ring.Closed)
            return "mend the broken wall first";
        if (Charge(realm, RingCost(player, ring.Edges.Count, ring.Level + 1)) is { } why)
            return why;

        ring.Level++;
        ring.ReadyMs = TimeMs + RingSeconds(player, ring.Edges.Count, ring.Level) * 1000L;
        RecomputeWalls();
        return null;
    }

    public string? MendRing(int player)
    {
        if (RealmOf(player) is not { } realm || RingOf(player) is not { } ring)
            return "you have no wall ring";
        if (ring.Closed)
            return "nothing is broken";
        if (ring.Edges.Where((piece, edge) => ring.Broken.Contains(edge) && BattleAt(piece.Cell) != null).Any())
            return "there is a battle at the wall";
        if (Charge(realm, RingCost(player, ring.Broken.Count, ring.Level)) is { } why)
            return why;

        ring.Broken.Clear();
        // The whole ring stops standing for the mending time, and Max keeps a later ReadyMs, so
        // mending can't shorten an upgrade still under way.
        ring.ReadyMs = Math.Max(ring.ReadyMs, TimeMs + MendMs);
        RecomputeWalls();
        return null;
    }

    static int ClampRingLevel(int level) => Math.Clamp(level, 1, RingTop);

    public int[] NewRingCost(int player, RingPlan plan, WallRing? old)
    {
        int[] cost = RingCost(player, plan.Edges.Count, 1);
        if (old == null)
            return cost;
        int[] oldCost = RingCost(player, old.Edges.Count, old.Level);
        // The refund can't exceed the price: a new price of 100 against an old one of 150 leaves
        // 25, against 300 it leaves 0.
        return [.. cost.Zip(oldCost, (price, oldPrice) => Math.Max(0, price - oldPrice / 2))];
    }
}
