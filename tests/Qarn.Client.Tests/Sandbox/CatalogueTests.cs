/*
 * Checks how the battle sandbox turns its stored test data into things the simulation can use:
 * unit kinds, heroes and exclusive weapons. Stored figures may be out of range or not fit
 * together, and BattleTest must clamp or drop them rather than fail. The tests build small
 * TestUnit and TestTroop objects and look at what comes back, with null standing for nothing
 * chosen or an unknown kind.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class CatalogueTests : ClientTest
{
    [Fact]
    public void The_catalogue_holds_every_fighting_kind_once_in_group_order()
    {
        List<BattleTest.Kind> kinds = BattleTest.Kinds;
        Assert.Equal(kinds.Count, kinds.Select(kind => kind.Id).Distinct().Count());
        Assert.DoesNotContain(kinds, kind => kind.Type is PawnType.Hero or PawnType.Build or PawnType.Tower);
        // A kind without an entry at level 1, or without an attack figure, passes; an attack of
        // zero does not.
        Assert.All(kinds, kind => Assert.True(PawnTable.Get(kind.Id, 1)?.Attack is null or > 0));
        Assert.Equal([3101, 3102, 3103, 3104, 3105, 3106], kinds.Take(6).Select(kind => kind.Id));
        int[] groups = [.. kinds.Select(kind => Array.IndexOf(BattleTest.Groups, kind.Group))];
        // Positions that are already sorted mean that each group's kinds stand together, in the
        // order of Groups.
        Assert.Equal(groups.Order(), groups);
        Assert.Contains(kinds, kind => kind.Group == "Monsters");
    }

    [Fact]
    public void A_unit_fights_within_its_kinds_levels_and_on_foot_when_its_kind_cannot_ride()
    {
        BattleTest.Kind knight = BattleTest.KindOf(3201)!;
        // Levels are held between 1 and the kind's highest, so 40 becomes the highest and 0
        // becomes 1.
        Assert.Equal(knight.MaxLevel, BattleTest.DefOf(new TestUnit { kind = 3201, level = 40 })!.Level);
        Assert.Equal(1, BattleTest.DefOf(new TestUnit { kind = 3201, level = 0 })!.Level);
        Assert.True(BattleTest.DefOf(new TestUnit { kind = 3201, horse = true })!.Mounted);
        // Taken from the catalogue, so the test doesn't depend on one kind staying on foot.
        int walker = BattleTest.Kinds.First(kind => !kind.CanRide).Id;
        Assert.False(BattleTest.DefOf(new TestUnit { kind = walker, horse = true })!.Mounted);
        // An unknown kind gives no unit but still has a name to show.
        Assert.Null(BattleTest.DefOf(new TestUnit { kind = 123456 }));
        Assert.Equal("Unit 123456", BattleTest.NameOf(123456));
    }

    [Fact]
    public void A_troops_hero_takes_only_a_portrait_of_its_own_class_and_clamps_its_figures()
    {
        HeroKit.Portrait knightly = HeroKit.Portraits.First(portrait => portrait.Class == 1);
        var ranger = new TestTroop
        {
            hero = Heroes.Ranger,
            portrait = knightly.Id,
            heroLevel = 0,
        };
        HeroLoadout plain = BattleTest.HeroOf(ranger)!;
        // The portrait is of another class, so the loadout falls back to 0, and level 0 counts as
        // level 1. The shown name still follows the stored portrait.
        Assert.Equal((0, HeroKit.LevelXp[1]), (plain.PortraitId, plain.Xp));
        Assert.StartsWith(knightly.Name, BattleTest.HeroName(ranger));

        var knight = new TestTroop
        {
            hero = Heroes.Knight,
            portrait = knightly.Id,
            heroTier = 12,
            heroLevel = 11,
        };
        HeroLoadout chosen = BattleTest.HeroOf(knight)!;
        // Here the portrait fits the class, so it stays and its signature comes first in the
        // expertise. Tier 12 is cut to 8 and level 11 to 10, which gives the experience of level
        // 10.
        Assert.Equal(
            (knightly.Id, 8, knightly.Signature, HeroKit.LevelXp[10]),
            (chosen.PortraitId, chosen.Tier, chosen.Expertise[0], chosen.Xp)
        );
        Assert.Null(BattleTest.HeroOf(new TestTroop()));
        Assert.Equal("No hero", BattleTest.HeroName(new TestTroop()));
    }

    /// <summary>
    /// Tiers run from 0 to 4. Stored 7 becomes 4, -1 becomes 0, and 2 stays.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void An_exclusive_weapons_tier_is_clamped_and_its_effects_follow_the_seed(int stored, int tier)
    {
        var troop = new TestTroop
        {
            weapon = 3301,
            weaponTier = stored,
            weaponSeed = 17,
        };
        ExclusiveGear gear = BattleTest.WeaponOf(troop)!;
        Assert.Equal((3301, tier), (gear.Id, gear.Tier));
        // The effects are rolled from the clamped tier, and the same seed gives the same effects
        // each time.
        Assert.Equal(Exclusives.RollEffects(tier, 17), gear.Effects);
        Assert.Null(BattleTest.WeaponOf(new TestTroop()));
        // Asking with one weapon returns its whole family of six, itself included, while 5501
        // stands alone.
        Assert.Equal([3301, 3302, 3303, 3304, 3305, 3306], BattleTest.WeaponsOf(3304));
        Assert.Equal([5501], BattleTest.WeaponsOf(5501));
    }
}
