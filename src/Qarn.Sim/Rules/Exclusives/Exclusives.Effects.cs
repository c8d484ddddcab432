namespace Qarn.Sim;

// A weapon's effects are a flat array of pairs: kind, per-mille value, kind, value...
public static partial class Exclusives
{
    public const int FxAttack = 1;
    public const int FxHp = 2;
    public const int FxSpeed = 3;
    public const int FxSwing = 4;
    public const int FxCrit = 5;
    public const int FxGuard = 6;
    public const int FxVsBarbarian = 7;
    public const int FxVsKnight = 8;
    public const int FxVsRanger = 9;
    public const int FxVsMage = 10;

    const int EffectKinds = FxVsMage;
    const int EffectsPerRoll = 2;

    /// <summary>By tier: per mille of a rolled value that the weapon has.</summary>
    static readonly int[] Scale = [0, 1000, 1250, 1500, 2000];

    /// <summary>By effect kind: what a roll gives before it is scaled.</summary>
    // csharpier-ignore
    static readonly (int Min, int Max, string Text)[] Range =
    [
        ( 0,   0, ""),
        (40,  80, " attack"),
        (40,  80, " HP"),
        (30,  60, " speed"),
        (30,  60, " attack speed"),
        (30,  60, " chance of a 150% blow"),
        (30,  60, " damage taken"),
        (60, 120, " against Barbarians"),
        (60, 120, " against Knights"),
        (60, 120, " against Rangers"),
        (60, 120, " against Mages"),
    ];

    /// <summary>A generator of its own for one roll: given n, it answers 0 to n - 1.</summary>
    public static Func<int, int> Seeded(int seed)
    {
        uint state = Math.Max(1, unchecked(((uint)seed + 1) * 0x9E3779B1 + 8));
        return n =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return n < 1 ? 0 : (int)(state % (uint)n);
        };
    }

    public static int[] RollEffects(int tier, int seed) => RollEffects(tier, EffectsPerRoll, seed);

    /// <summary>Rolls effects of different kinds: all the kinds first, then their values.</summary>
    public static int[] RollEffects(int tier, int count, int seed)
    {
        Func<int, int> random = Seeded(seed);
        var kinds = new List<int>();
        while (kinds.Count < Math.Min(count, EffectKinds))
        {
            int kind = random(EffectKinds) + 1;
            if (!kinds.Contains(kind))
                kinds.Add(kind);
        }

        var effects = new List<int>();
        foreach (int kind in kinds)
        {
            var (min, max, _) = Range[kind];
            effects.Add(kind);
            effects.Add((min + random(max - min + 1)) * Scale[Math.Clamp(tier, 1, MaxTier)] / 1000);
        }
        return [.. effects];
    }

    /// <summary>
    /// Whether rolls, rises in tier and smelting could have made this list: whole pairs, no more than there are kinds,
    /// each of a known kind and with a value no higher than the best roll at the top tier.
    /// </summary>
    public static bool CouldBeRolled(ReadOnlySpan<int> effects)
    {
        if (effects.Length % 2 != 0 || effects.Length > 2 * EffectKinds)
            return false;
        for (int at = 0; at < effects.Length; at += 2)
        {
            int kind = effects[at];
            int value = effects[at + 1];
            if (!IsEffect(kind) || value < 0 || value > Range[kind].Max * Scale[MaxTier] / 1000)
                return false;
        }
        return true;
    }

    /// <summary>A copy of the effects with their values moved from one tier to another.</summary>
    public static int[] Rescale(int[]? fx, int from, int to)
    {
        int[] effects = [.. fx ?? []];
        for (int at = 1; at < effects.Length; at += 2)
            effects[at] = Rescaled(effects[at], from, to);
        return effects;
    }

    /// <summary>
    /// A copy of the target's effects with the source's pair <paramref name="from"/> in place of pair
    /// <paramref name="slot"/>, or of the pair of the same kind when there is one. Unchanged for an impossible pick.
    /// </summary>
    public static int[] Smelt(int[] target, int targetTier, int[]? source, int sourceTier, int from, int slot)
    {
        int[] effects = [.. target];
        if (
            source is null
            || sourceTier > MaxTier
            || targetTier > MaxTier
            || !HasPair(source, from)
            || !HasPair(effects, slot)
        )
            return effects;

        int kind = source[2 * from];
        for (int pair = 0; HasPair(effects, pair); pair++)
        {
            if (effects[2 * pair] == kind)
                slot = pair;
        }
        effects[2 * slot] = kind;
        effects[2 * slot + 1] = Rescaled(source[2 * from + 1], sourceTier, targetTier);
        return effects;
    }

    /// <summary>The sum of the weapon's effects of one kind.</summary>
    public static int Effect(ExclusiveGear g, int kind)
    {
        int sum = 0;
        for (int pair = 0; HasPair(g.Effects, pair); pair++)
        {
            if (g.Effects[2 * pair] == kind)
                sum += g.Effects[2 * pair + 1];
        }
        return sum;
    }

    public static string EffectText(int kind, int value) =>
        IsEffect(kind) ? $"{(kind == FxGuard ? '-' : '+')}{Decimals.Tenths(value)}%{Range[kind].Text}" : "";

    static bool IsEffect(int kind) => kind is >= FxAttack and <= EffectKinds;

    static bool HasPair(int[] effects, int pair) => pair >= 0 && pair < effects.Length / 2;

    static int Rescaled(int value, int from, int to) => value * Scale[Math.Max(1, to)] / Scale[Math.Max(1, from)];
}
