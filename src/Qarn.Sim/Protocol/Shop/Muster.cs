namespace Qarn.Sim;

/// <summary>
/// The lobby's draws of hero and weapon fragments, and the redrawing of a portrait's expertise.
/// Each <c>random</c> is the caller's generator: given n, it answers 0 to n - 1.
/// </summary>
public static class Muster
{
    public const byte HeroBanner = 0;
    public const byte WeaponBanner = 1;
    public const int DrawCost = 1;

    /// <summary>This many draws in a row never all miss a big pile.</summary>
    public const int BigPityAt = 50;
    public const int RerollCoins = 100;

    /// <summary>The price of each expertise kept through a redraw.</summary>
    public const int LockIngots = 5;
    public const int IngotsPerTally = 10;

    const int SmallPile = 1;
    const int FirstBigPile = 2;
    const int SmallPileAssuredFrom = 10;

    /// <summary>The fragments in a draw, by banner and pile.</summary>
    // csharpier-ignore
    public static readonly int[][] Piles =
    [
        [1, 3, 9, 27, 81],
        [1, 2, 4,  8, 16],
    ];

    /// <summary>The chance of each pile in a normal draw, per mille.</summary>
    public static readonly int[] PileOdds = [850, 110, 33, 6, 1];

    /// <summary>The chance of each of the three big piles in a big draw, per cent.</summary>
    public static readonly int[] BigOdds = [80, 17, 3];

    public static string CurrencyName(byte banner) => banner == WeaponBanner ? "Smithing Stone" : "Bronze Tally";

    public static string CurrencyNames(byte banner) => banner == WeaponBanner ? "Smithing Stones" : "Bronze Tallies";

    public static bool Big(byte banner, int count) => count >= PilesOf(banner)[FirstBigPile];

    public static (byte Kind, int Id, int Count) Draw(byte banner, Func<int, int> random, bool big)
    {
        int pile = big ? FirstBigPile + Pick(BigOdds, random) : Pick(PileOdds, random);
        int count = PilesOf(banner)[pile];
        if (banner == HeroBanner)
            return (Rewards.HeroKind, HeroKit.Portraits[random(HeroKit.Portraits.Length)].Id, count);
        return (Rewards.WeaponKind, Rewards.Weapons[random(Rewards.Weapons.Length)], count);
    }

    public static List<(byte Kind, int Id, int Count)> Draws(byte banner, int times, Func<int, int> random)
    {
        int sinceBig = 0;
        return Draws(banner, times, random, ref sinceBig);
    }

    /// <summary>Several draws, carrying the count of draws since the last big pile in and out.</summary>
    public static List<(byte Kind, int Id, int Count)> Draws(
        byte banner,
        int times,
        Func<int, int> random,
        ref int sinceBig
    )
    {
        var draws = new List<(byte Kind, int Id, int Count)>();
        while (draws.Count < times)
        {
            var draw = Draw(banner, random, big: sinceBig >= BigPityAt - 1);
            sinceBig = Big(banner, draw.Count) ? 0 : sinceBig + 1;
            draws.Add(draw);
        }
        if (times >= SmallPileAssuredFrom && draws.TrueForAll(draw => draw.Count <= 1))
            draws[^1] = draws[^1] with { Count = PilesOf(banner)[SmallPile] };
        return draws;
    }

    /// <summary>Rolls a portrait's expertise anew. Its signature stays, and so does what the player keeps.</summary>
    public static void RollExpertise(PortraitRecord record, ICollection<int>? keep, Func<int, int> random)
    {
        int slots = Portraits.ExpertiseSlots(record.Tier);
        var kept = new List<int>();
        if (HeroKit.GetPortrait(record.Id) is { } portrait)
            kept.Add(portrait.Signature);
        foreach (int id in record.Expertise ?? [])
            if (keep?.Contains(id) == true && !kept.Contains(id) && kept.Count < slots)
                kept.Add(id);

        var pool = HeroKit.CommonExpertise.Select(row => row.Item1).Except(kept).ToList();
        while (kept.Count < slots && pool.Count > 0)
        {
            int index = random(pool.Count);
            kept.Add(pool[index]);
            pool.RemoveAt(index);
        }
        record.Expertise = [.. kept];
    }

    /// <summary>Those of the asked expertise that can be kept: held now, and not the signature.</summary>
    public static List<int> Keepable(PortraitRecord record, IEnumerable<int> asked)
    {
        int? signature = HeroKit.GetPortrait(record.Id)?.Signature;
        int[] held = record.Expertise ?? [];
        return [.. asked.Where(id => id != signature && held.Contains(id)).Distinct()];
    }

    static int[] PilesOf(byte banner) => Piles[banner == WeaponBanner ? WeaponBanner : HeroBanner];

    static int Pick(int[] odds, Func<int, int> random)
    {
        int roll = random(odds.Sum());
        int index = 0;
        while (index < odds.Length - 1 && roll >= odds[index])
            roll -= odds[index++];
        return index;
    }
}
