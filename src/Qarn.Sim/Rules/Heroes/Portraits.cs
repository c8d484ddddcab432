namespace Qarn.Sim;

/// <summary>
/// Collecting portraits: repair from fragments, redraws for a higher tier, and exchange. Where a rule takes a
/// generator, that answers 0 to n - 1 when given n.
/// </summary>
public static class Portraits
{
    public const int MaxTier = 8;

    const int Certain = 100000;
    const int FirstTierOfThreeSlots = 6;
    const int PercentPerTier = 5;
    const int FragmentsPerExchange = 3;

    /// <summary>By tier. Tiers count up in worth while their names count down.</summary>
    public static readonly string[] TierName =
    [
        "Damaged",
        "Tier 7",
        "Tier 6",
        "Tier 5",
        "Tier 4",
        "Tier 3",
        "Tier 2",
        "Tier 1",
        "Chosen",
    ];

    public static readonly string[] TierColour =
    [
        "#B6A591",
        "#B6A591",
        "#89DB93",
        "#75CCDE",
        "#E585C0",
        "#F39F45",
        "#F1CB5C",
        "#F66B6B",
        "#F66B6B",
    ];

    /// <summary>By tier: the fragments that the next repair or redraw costs.</summary>
    public static readonly int[] Cost = [3, 3, 3, 3, 5, 5, 7, 7, 9];

    /// <summary>By tier - 1: the redraw that is certain to rise.</summary>
    public static readonly int[] PityAt = [1, 4, 8, 12, 20, 25, 35];

    /// <summary>By the present tier: the tiers that a roll can give, each with its weight out of 100000.</summary>
    // csharpier-ignore
    static readonly (int Tier, int Weight)[][] Weights =
    [
        [(7, 5), (6, 10), (5, 20), (4, 45), (3, 920), (2, 24000), (1, 75000)],
        [(8, 5), (7, 10), (6, 20), (5, 50), (4, 500), (3, 10000), (2, 70000)],
        [(8, 10), (7, 20), (6, 40), (5, 100), (4, 5000), (3, 24000)],
        [(8, 15), (7, 40), (6, 80), (5, 2000), (4, 10000)],
        [(8, 30), (7, 100), (6, 400), (5, 6000)],
        [(8, 50), (7, 400), (6, 4000)],
        [(8, 150), (7, 2000)],
        [(8, 1000)],
    ];

    public static int ExpertiseSlots(int tier) =>
        tier switch
        {
            >= MaxTier => 4,
            >= FirstTierOfThreeSlots => 3,
            _ => 2,
        };

    /// <summary>The percentage that a tier adds to a hero's health and attack.</summary>
    public static int StatBonus(int tier) => PercentPerTier * (Math.Clamp(tier, 1, MaxTier) - 1);

    /// <summary>The tier that a roll of 0 to 99999 gives.</summary>
    public static int RollTier(int tier, int roll)
    {
        int sum = 0;
        foreach (var (result, weight) in WeightsOf(tier))
        {
            sum += weight;
            if (roll < sum)
                return result;
        }
        return tier == 0 ? 1 : tier;
    }

    /// <summary>The chance out of 100000, before pity, that a repair gives a higher tier.</summary>
    public static int UpChance(int tier) => WeightsOf(tier).Sum(pair => pair.Weight);

    /// <summary>Redraws left until a rise is certain; 0 when the portrait cannot be redrawn.</summary>
    public static int GuaranteedIn(PortraitRecord p) =>
        p.Tier is >= 1 and < MaxTier ? Math.Max(1, PityAt[p.Tier - 1] - p.Pity) : 0;

    /// <summary>
    /// Repairs or redraws the portrait. Null when the fragments were spent, whether or not the tier rose.
    /// </summary>
    public static string? Repair(PortraitRecord p, Func<int, int> random)
    {
        if (p.Tier >= MaxTier)
            return "already Chosen";
        int cost = Cost[p.Tier];
        if (p.Fragments < cost)
            return $"needs {cost} fragments";

        p.Fragments -= cost;
        if (p.Repaired)
            p.Redraws++;
        int tier = RollTier(p.Tier, random(Certain));
        if (tier == p.Tier && TakesPity(p, random))
            tier++;
        p.Pity = tier > p.Tier ? 0 : p.Pity + 1;
        p.Tier = tier;
        return null;
    }

    /// <summary>One draw on the hero banner.</summary>
    public static (int Id, int Fragments) Muster(Func<int, int> random)
    {
        var (_, id, fragments) = Sim.Muster.Draw(banner: 0, random, big: false);
        return (id, fragments);
    }

    /// <summary>Gives three fragments of a class for one of the portrait <paramref name="to"/>.</summary>
    public static string? Exchange(IDictionary<int, PortraitRecord> owned, int[]? from, int to)
    {
        if (HeroKit.GetPortrait(to) is not { } wanted)
            return "no such hero";
        if (from is not { Length: FragmentsPerExchange })
            return "takes 3 fragments";
        if (from.Any(id => HeroKit.GetPortrait(id)?.Class != wanted.Class))
            return "fragments must be of the same class";
        if (
            from.CountBy(id => id)
                .Any(given => !owned.TryGetValue(given.Key, out var held) || held.Fragments < given.Value)
        )
            return "not enough fragments";

        foreach (int id in from)
            owned[id].Fragments--;
        owned.TryAdd(to, new PortraitRecord { Id = to });
        owned[to].Fragments++;
        return null;
    }

    /// <summary>
    /// Whether a failed redraw rises all the same: by a chance that grows with each failure, at last for certain.
    /// </summary>
    static bool TakesPity(PortraitRecord portrait, Func<int, int> random)
    {
        int certainAt = PityAt[portrait.Tier - 1];
        if (portrait.Pity + 1 >= certainAt)
            return true;
        return portrait.Pity > 0 && random(Certain) < portrait.Pity * Certain / (2 * certainAt);
    }

    static (int Tier, int Weight)[] WeightsOf(int tier) => tier >= 0 && tier < Weights.Length ? Weights[tier] : [];
}
