namespace Qarn.Sim;

// How an account raises a weapon from fragments.
public static partial class Exclusives
{
    const int Certain = 100000;

    /// <summary>By tier: the fragments that the next repair or redraw costs.</summary>
    public static readonly int[] Cost = [5, 5, 8, 12];

    /// <summary>By tier - 1: the chance out of 100000 that the first redraw rises.</summary>
    public static readonly int[] UpChance = [30000, 15000, 5000];

    /// <summary>By tier - 1: the redraw that is certain to rise.</summary>
    public static readonly int[] PityAt = [4, 8, 15];

    /// <summary>
    /// Repairs or redraws the weapon. Null when the fragments were spent, whether or not the tier rose.
    /// </summary>
    /// <param name="e">The weapon.</param>
    /// <param name="random">Given n, answers 0 to n - 1.</param>
    public static string? Repair(ExclusiveRecord e, Func<int, int> random)
    {
        if (e.Tier >= MaxTier)
            return "already Chosen";
        int cost = Cost[e.Tier];
        if (e.Fragments < cost)
            return $"needs {cost} fragments";

        e.Fragments -= cost;
        if (e.Tier == 0)
            Rise(e, RollEffects(tier: 1, seed: random(int.MaxValue)));
        else
            Redraw(e, random);
        return null;
    }

    /// <summary>The chance out of 100000 that the next redraw rises. Each failure moves it towards certainty.</summary>
    public static int ChanceNow(ExclusiveRecord e)
    {
        if (!CanRedraw(e))
            return 0;
        int first = UpChance[e.Tier - 1];
        return first + e.Pity * (Certain - first) / PityAt[e.Tier - 1];
    }

    /// <summary>Redraws left until a rise is certain; 0 when the weapon cannot be redrawn.</summary>
    public static int GuaranteedIn(ExclusiveRecord e) => CanRedraw(e) ? Math.Max(1, PityAt[e.Tier - 1] - e.Pity) : 0;

    static bool CanRedraw(ExclusiveRecord weapon) => weapon.Tier is >= 1 and < MaxTier;

    static void Redraw(ExclusiveRecord weapon, Func<int, int> random)
    {
        weapon.Redraws++;
        if (random(Certain) < ChanceNow(weapon) || GuaranteedIn(weapon) == 1)
            Rise(weapon, Rescale(weapon.Effects, weapon.Tier, weapon.Tier + 1));
        else
            weapon.Pity++;
    }

    static void Rise(ExclusiveRecord weapon, int[] effects)
    {
        weapon.Tier++;
        weapon.Pity = 0;
        weapon.Effects = effects;
    }
}
