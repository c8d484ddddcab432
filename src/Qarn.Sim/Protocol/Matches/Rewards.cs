namespace Qarn.Sim;

/// <summary>What a finished match pays, by mode and finishing band.</summary>
public static class Rewards
{
    public const byte HeroKind = 0;
    public const byte WeaponKind = 1;

    const int PodiumPlaces = 3;
    const int UpperHalfBand = 3;
    const int LowerHalfBand = 4;

    /// <summary>The soldiers whose exclusive weapons can be won.</summary>
    // csharpier-ignore
    public static readonly int[] Weapons =
    [
        3101, 3102, 3103, 3104, 3105, 3106,
        3201, 3202, 3203, 3204, 3205, 3206,
        3301, 3302, 3303, 3304, 3305, 3306,
        3401, 3402, 3403, 3404, 3405, 3406,
    ];

    readonly record struct Prize(int Hero, int Weapon, int Choice, int Tallies, int Coins);

    // One row for each band: first, second, third, the rest of the upper half, the lower half.
    // csharpier-ignore
    static readonly Dictionary<byte, Prize[]> Prizes = new()
    {
        [MatchModes.Classic] =
        [
            new(Hero: 12, Weapon: 12, Choice: 1, Tallies: 20, Coins: 1000),
            new(Hero:  9, Weapon:  9, Choice: 0, Tallies: 15, Coins:  800),
            new(Hero:  7, Weapon:  7, Choice: 0, Tallies: 12, Coins:  600),
            new(Hero:  4, Weapon:  4, Choice: 0, Tallies:  8, Coins:  400),
            new(Hero:  2, Weapon:  2, Choice: 0, Tallies:  4, Coins:  200),
        ],
        [MatchModes.Quick] =
        [
            new(Hero:  6, Weapon:  6, Choice: 1, Tallies: 10, Coins:  500),
            new(Hero:  5, Weapon:  5, Choice: 0, Tallies:  8, Coins:  400),
            new(Hero:  4, Weapon:  4, Choice: 0, Tallies:  6, Coins:  300),
            new(Hero:  2, Weapon:  2, Choice: 0, Tallies:  4, Coins:  200),
            new(Hero:  1, Weapon:  1, Choice: 0, Tallies:  2, Coins:  100),
        ],
        [MatchModes.Mini] =
        [
            new(Hero:  4, Weapon:  4, Choice: 0, Tallies:  6, Coins:  300),
            new(Hero:  3, Weapon:  3, Choice: 0, Tallies:  5, Coins:  250),
            new(Hero:  2, Weapon:  2, Choice: 0, Tallies:  4, Coins:  200),
            new(Hero:  1, Weapon:  1, Choice: 0, Tallies:  2, Coins:  100),
            new(Hero:  1, Weapon:  0, Choice: 0, Tallies:  1, Coins:   50),
        ],
    };

    public static int Band(int rank, int ranked)
    {
        if (rank <= PodiumPlaces)
            return rank - 1;
        return rank > (ranked + 1) / 2 ? LowerHalfBand : UpperHalfBand;
    }

    /// <summary>The fragments that a band wins.</summary>
    public static (int Hero, int Weapon, int Choice) For(byte mode, int band)
    {
        var prize = PrizeOf(mode, band);
        return (prize.Hero, prize.Weapon, prize.Choice);
    }

    public static (int Tallies, int Coins) Currency(byte mode, int band)
    {
        var prize = PrizeOf(mode, band);
        return (prize.Tallies, prize.Coins);
    }

    /// <summary>A result earns rewards when the player was seated for a quarter of the match and holds land.</summary>
    public static bool Counts(long seatedMs, long matchMs, int tiles) => seatedMs * 4 >= matchMs && tiles >= 1;

    public static bool IsWeapon(int id) => Weapons.Contains(id);

    /// <summary>The display name of a fragment.</summary>
    public static string Name(int kind, int id)
    {
        if (kind == HeroKind)
            return HeroKit.GetPortrait(id)?.Name ?? $"Hero {id}";
        string soldier = PawnTable.Get(id, 1)?.Name ?? $"Soldier {id}";
        return soldier + "'s weapon";
    }

    /// <summary>Adds fragments to an account's collection, starting a record where it has none.</summary>
    public static void Give(List<PortraitRecord> portraits, List<ExclusiveRecord> weapons, int kind, int id, int count)
    {
        if (kind == HeroKind)
        {
            var portrait = portraits.Find(record => record.Id == id);
            if (portrait == null)
                portraits.Add(portrait = new PortraitRecord { Id = id });
            portrait.Fragments += count;
            return;
        }
        var weapon = weapons.Find(record => record.Id == id);
        if (weapon == null)
            weapons.Add(weapon = new ExclusiveRecord { Id = id });
        weapon.Fragments += count;
    }

    static Prize PrizeOf(byte mode, int band) =>
        Prizes.TryGetValue(mode, out var bands) ? bands[Math.Clamp(band, 0, LowerHalfBand)] : default;
}
