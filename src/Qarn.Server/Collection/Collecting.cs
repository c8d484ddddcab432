using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// What a player may ask of the collection and the purse. Each rule checks first, each check with its sentence, and
/// changes the profile only when it answers null; the caller then stores the profile, and otherwise throws it away.
/// Every <c>random</c> is the server's own generator: given n, it answers 0 to n - 1.
/// </summary>
static class Collecting
{
    public const int MostDraws = 100;
    public const int MostTraded = 1000;

    const string NoSuchHero = "no such hero";
    const string NoSuchWeapon = "no such weapon";
    const string NotRepaired = "that portrait isn't repaired";
    const string NotKeepable = "only the portrait's own expertise can be kept, and never its signature";

    public static string? SetProfile(PlayerProfile profile, string name, string avatar)
    {
        string clean = Net.Clean(name, AccountService.LongestName);
        if (clean == "")
            return "a name, please";
        if (!Avatars.Allowed(avatar, profile))
            return "that picture isn't yours";
        (profile.Name, profile.Avatar) = (clean, avatar);
        return null;
    }

    /// <summary>Takes one fragment of the player's choice.</summary>
    public static string? ClaimChoice(PlayerProfile profile, byte kind, int id)
    {
        if (profile.Choices < 1)
            return "you have no fragment to pick";
        if (kind is not (Rewards.HeroKind or Rewards.WeaponKind))
            return "no such reward";
        if (kind == Rewards.HeroKind ? HeroKit.GetPortrait(id) == null : !Rewards.IsWeapon(id))
            return kind == Rewards.HeroKind ? NoSuchHero : NoSuchWeapon;
        profile.Choices--;
        Rewards.Give(profile.Portraits, profile.Exclusives, kind, id, count: 1);
        return null;
    }

    /// <summary>A first repair, or a redraw that rolls the expertise again but for the kept ones.</summary>
    public static string? RepairPortrait(PlayerProfile profile, int id, List<int> keep, Func<int, int> random)
    {
        if (HeroKit.GetPortrait(id) == null)
            return NoSuchHero;
        PortraitRecord portrait = profile.Portraits.Find(owned => owned.Id == id) ?? new PortraitRecord { Id = id };

        // A damaged portrait has no expertise yet, so only an empty list is keepable there.
        if (Kept(portrait, keep) is not { } kept)
            return NotKeepable;
        if (Portraits.Repair(portrait, random) is { } why)
            return why;
        int ingots = Muster.LockIngots * kept.Count;
        if (profile.Ingots < ingots)
            return $"keeping needs {ingots} Ingots";

        profile.Ingots -= ingots;
        Muster.RollExpertise(portrait, kept, random);
        return null;
    }

    public static string? ExchangePortrait(PlayerProfile profile, int[] from, int to)
    {
        Dictionary<int, PortraitRecord> owned = profile.Portraits.ToDictionary(portrait => portrait.Id);
        if (Portraits.Exchange(owned, from, to) is { } why)
            return why;
        if (!profile.Portraits.Contains(owned[to]))
            profile.Portraits.Add(owned[to]);
        return null;
    }

    public static string? RerollExpertise(PlayerProfile profile, int id, List<int> keep, Func<int, int> random)
    {
        if (profile.Portraits.Find(owned => owned.Id == id && owned.Repaired) is not { } portrait)
            return NotRepaired;
        if (Kept(portrait, keep) is not { } kept)
            return NotKeepable;
        if (profile.Coins < Muster.RerollCoins)
            return $"needs {Muster.RerollCoins} Coins";
        int ingots = Muster.LockIngots * kept.Count;
        if (profile.Ingots < ingots)
            return $"needs {ingots} Ingots";

        profile.Coins -= Muster.RerollCoins;
        profile.Ingots -= ingots;
        Muster.RollExpertise(portrait, kept, random);
        return null;
    }

    public static string? RepairWeapon(PlayerProfile profile, int id, Func<int, int> random)
    {
        if (!Rewards.IsWeapon(id))
            return NoSuchWeapon;
        ExclusiveRecord weapon = profile.Exclusives.Find(owned => owned.Id == id) ?? new ExclusiveRecord { Id = id };
        return Exclusives.Repair(weapon, random);
    }

    /// <summary>Draws on a banner, paid with its currency, and gives what was drawn.</summary>
    public static string? Draw(
        PlayerProfile profile,
        byte banner,
        int times,
        Func<int, int> random,
        List<(byte Kind, int Id, int Count)> drawn
    )
    {
        if (banner is not (Muster.HeroBanner or Muster.WeaponBanner))
            return "no such banner";
        if (times is < 1 or > MostDraws)
            return $"draws go from 1 to {MostDraws} at a time";
        int price = times * Muster.DrawCost;
        bool heroes = banner == Muster.HeroBanner;
        ref int purse = ref heroes ? ref profile.Tallies : ref profile.Stones;
        ref int sinceBig = ref heroes ? ref profile.HeroSinceBig : ref profile.WeaponSinceBig;
        if (purse < price)
            return $"needs {price} {(price == 1 ? Muster.CurrencyName(banner) : Muster.CurrencyNames(banner))}";

        purse -= price;
        drawn.AddRange(Muster.Draws(banner, times, random, ref sinceBig));
        foreach (var (kind, id, count) in drawn)
            Rewards.Give(profile.Portraits, profile.Exclusives, kind, id, count);
        return null;
    }

    /// <summary>Ingots for Bronze Tallies, or for Smithing Stones when the count is negative.</summary>
    public static string? Trade(PlayerProfile profile, int tallies)
    {
        if (tallies == 0 || Math.Abs((long)tallies) > MostTraded)
            return $"trades go from 1 to {MostTraded} at a time";
        int count = Math.Abs(tallies);
        int ingots = count * Muster.IngotsPerTally;
        if (profile.Ingots < ingots)
            return $"needs {ingots} Ingots";

        profile.Ingots -= ingots;
        (tallies > 0 ? ref profile.Tallies : ref profile.Stones) += count;
        return null;
    }

    /// <summary>Keeps the skin in place of the target's last one. A skin that changes nothing is taken off.</summary>
    public static string? SaveSkin(PlayerProfile profile, SkinRecord skin)
    {
        if (Skins.Check(skin, profile.Owned) is { } why)
            return why;
        int at = profile.Skins.FindIndex(worn => worn.Target == skin.Target);
        bool plain = BytesOf(skin.Write).SequenceEqual(BytesOf(new SkinRecord { Target = skin.Target }.Write));
        if (at < 0 && !plain && profile.Skins.Count >= Skins.MaxSkins)
            return $"you keep at most {Skins.MaxSkins} skins";

        if (at >= 0)
            profile.Skins.RemoveAt(at);
        if (!plain)
            profile.Skins.Insert(at < 0 ? profile.Skins.Count : at, skin);
        return null;
    }

    /// <summary>Why the package cannot be bought, its price aside.</summary>
    public static string? BuyWhy(PlayerProfile profile, Shop.Package package) =>
        package.Item != null && profile.Owned.Contains(package.Item) ? $"you have the {package.Name} already" : null;

    public static void Give(PlayerProfile profile, Shop.Package package)
    {
        profile.Tallies += package.Tallies;
        profile.Coins += package.Coins;
        profile.Ingots += package.Ingots;
        if (package.Item != null)
            profile.Owned.Add(package.Item);
    }

    /// <summary>What anyone may see of a profile: all but the purse and what was bought.</summary>
    public static PlayerProfile Public(PlayerProfile profile)
    {
        PlayerProfile copy = PlayerProfile.Read(new BinaryReader(new MemoryStream(BytesOf(profile.Write))));
        (copy.Choices, copy.Tallies, copy.Coins, copy.Ingots, copy.Stones) = (0, 0, 0, 0, 0);
        (copy.HeroSinceBig, copy.WeaponSinceBig) = (0, 0);
        copy.Owned.Clear();
        return copy;
    }

    /// <summary>The asked expertise when every one of them may be kept, else null.</summary>
    static List<int>? Kept(PortraitRecord portrait, List<int> keep)
    {
        List<int> kept = Muster.Keepable(portrait, keep);
        return kept.Count == keep.Distinct().Count() ? kept : null;
    }

    static byte[] BytesOf(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return stream.ToArray();
    }
}
