/*
 * Checks the account rules outside a match: experience and levels, avatars, skins, the shop,
 * musters with their guarantees, and rewards. The rules are called directly on records made in the
 * test. Chance is passed in as a function from a range to a number, so a fixed function makes each
 * draw predictable. The skin rules answer null when they allow something, whereas the shop answers
 * null when it has nothing to sell.
 */
namespace Qarn.Sim.Tests;

public class AccountRuleTests
{
    /// <summary>
    /// The skin check asks for this part and the sword below to be bought, yet the shop finds no
    /// package under either key.
    /// </summary>
    const string PaidArms = "Knights/Dark_Knight/Arms";
    const string PaidSword = ModelPacks.Fantasy + "/long_sword";

    /// <summary>
    /// Level 1 takes 100 xp and level 2 takes 283, so 383 reaches level 3 exactly, while 382 stops
    /// at level 2 with 282 left. Level 0 is raised to 1 without counting as a gain. At level 50 the
    /// remaining xp is dropped, and two amounts of int.MaxValue must not overflow when added.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 383, 3, 0, 2)]
    [InlineData(1, 0, 382, 2, 282, 1)]
    [InlineData(0, 5, 0, 1, 5, 0)]
    [InlineData(10, 0, 3162, 11, 0, 1)]
    [InlineData(49, 34000, 1000, 50, 0, 1)]
    [InlineData(1, int.MaxValue, int.MaxValue, 50, 0, 49)]
    public void XpRaisesTheLevelAsFarAsItGoes(int level, int xp, int amount, int endLevel, int endXp, int gained)
    {
        Assert.Equal(gained, PlayerLevels.Add(ref level, ref xp, amount));
        Assert.Equal((endLevel, endXp), (level, xp));
    }

    [Fact]
    public void OnlyRepairedPortraitsCanBeAvatars()
    {
        var profile = new PlayerProfile
        {
            Portraits =
            {
                new() { Id = 1203 },
                new() { Id = 1101, Tier = 1 },
            },
        };
        Assert.True(Avatars.Allowed("Sample_Mon02_2", null));
        Assert.True(Avatars.Allowed("portrait:1101", profile));
        // The portrait is owned but still at tier 0, so owning it is not enough.
        Assert.False(Avatars.Allowed("portrait:1203", profile));
        Assert.False(Avatars.Allowed("portrait:", profile));
    }

    /// <summary>
    /// Null and empty both mean that nothing is worn. The bounds of 80 and 125 are themselves
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("", "", 80, null)]
    [InlineData(ModelPacks.StarterCharacters + "/Knight/Body", ModelPacks.Adventurer + "/sword", 125, null)]
    [InlineData(PaidArms, null, 100, "buy the Dark Knight Arms first")]
    [InlineData("Knights/Dark_Knight/Tail", null, 100, "no such part")]
    [InlineData(null, PaidSword, 100, "buy the long sword first")]
    [InlineData(null, "Elsewhere/sword", 100, "no such weapon")]
    [InlineData(null, null, 126, "sizes go from 80% to 125%")]
    public void SkinsMustBeWellFormedAndPaidFor(string? part, string? weapon, int size, string? why)
    {
        var skin = new SkinRecord
        {
            Target = Skins.HeroTarget(9001),
            Left = weapon,
            Feet = size,
        };
        skin.Slots[4] = part;
        // The empty list says that the player owns nothing, so only free items can pass.
        Assert.Equal(why, Skins.Check(skin, []));
    }

    [Fact]
    public void TheShopSellsPaidItemsOfTheWardrobeOnly()
    {
        const string SoldSword = ModelPacks.Fantasy + "/sword_A";
        var package = Shop.Get(Skins.WeaponItem(SoldSword))!;
        Assert.Equal((39, "sword A"), (package.Halcoins, package.Name));
        // Holding the package's item key is what turns the refusal into a pass.
        Assert.Null(Skins.Check(new SkinRecord { Target = "soldier-a", Right = SoldSword }, [package.Item!]));
        Assert.Equal(
            (29, "Paladin Arms"),
            (Shop.Get("part:Champions/Paladin/Arms")!.Halcoins, Shop.Get("part:Champions/Paladin/Arms")!.Name)
        );
        Assert.Equal(39, Shop.Get("weapon:Skeletons/Skeleton_Axe")!.Halcoins);
        // Starter pieces are free, so there is no package to sell.
        Assert.Null(Shop.Get(Skins.PartItem(ModelPacks.StarterCharacters + "/Knight/Body")));
        Assert.Null(Shop.Get(Skins.WeaponItem(SoldSword).PadRight(120, 'x')));
        // Keys priced by their prefix or last piece alone, which name nothing the wardrobe shows.
        string[] madeUp =
        [
            Skins.PartItem(PaidArms),
            Skins.WeaponItem(PaidSword),
            "part:nothing/Body",
            "weapon:Weapons/",
            "weapon:Firearms/../../etc/passwd",
            "weapon:Skeletons/axe",
            "weapon:Weapons/sword_A/../sword_B",
            "part:Champions/Paladin/Face",
            "weapon:" + new string('W', 112),
        ];
        Assert.All(madeUp, key => Assert.Null(Shop.Get(key)));
    }

    [Theory]
    [InlineData(false, 849, 1)]
    [InlineData(false, 850, 3)]
    [InlineData(false, 998, 27)]
    [InlineData(false, 999, 81)]
    [InlineData(true, 79, 9)]
    [InlineData(true, 97, 81)]
    public void TheRollPicksThePile(bool big, int roll, int count) =>
        Assert.Equal(count, Muster.Draw(Muster.HeroBanner, range => roll % range, big).Count);

    [Fact]
    public void BadLuckIsMadeUpFor()
    {
        int sinceBig = 48;
        // The first draw brings the count from 48 to 49, the second is the guaranteed big one and
        // sets it back to 0, and the third leaves it at 1.
        Assert.Equal([1, 4, 1], Muster.Draws(Muster.WeaponBanner, 3, _ => 0, ref sinceBig).Select(draw => draw.Count));
        Assert.Equal(1, sinceBig);
        // A roll of 0 wins the smallest pile, so the 3 on the tenth draw comes from the guarantee;
        // nine draws do not reach it.
        Assert.Equal(3, Muster.Draws(Muster.HeroBanner, 10, _ => 0)[^1].Count);
        Assert.Equal(1, Muster.Draws(Muster.HeroBanner, 9, _ => 0)[^1].Count);
    }

    [Fact]
    public void ARedrawKeepsTheSignatureAndWhatWasLocked()
    {
        var portrait = HeroKit.Portraits[0];
        var record = new PortraitRecord
        {
            Id = portrait.Id,
            Tier = 8,
            Expertise = [portrait.Signature, 510, 501, 512],
        };
        // The signature is dropped because it stays anyway, the second 501 because it is a repeat,
        // and 520 because the record does not have it.
        var keep = Muster.Keepable(record, [portrait.Signature, 501, 501, 520]);
        Assert.Equal([501], keep);
        Muster.RollExpertise(record, keep, _ => 0);
        // A roll of 0 takes the first expertise still free: 501 is locked, so the open places get
        // 502 and 503.
        Assert.Equal([portrait.Signature, 501, 502, 503], record.Expertise);
    }

    [Fact]
    public void PlacesFallIntoBandsAndRanksIntoOrder()
    {
        Assert.Equal([0, 1, 2, 3, 4, 4, 4], Enumerable.Range(1, 7).Select(rank => Rewards.Band(rank, 7)));
        Assert.Equal((2, 2, 0), Rewards.For(MatchModes.Classic, 7));
        Assert.Equal((0, 0), Rewards.Currency(MatchModes.Brawl, 0));
        // 899,999 is one short of a quarter of 3,600,000.
        Assert.False(Rewards.Counts(899_999, 3_600_000, 1));
        // A positive result puts the first player lower. With level and xp equal the smaller last
        // number goes first, and a higher level beats any xp.
        Assert.True(Leaderboard.Compare(5, 100, 7, 5, 100, 3) > 0);
        Assert.True(Leaderboard.Compare(6, 0, 9, 5, 999, 2) < 0);
    }
}
