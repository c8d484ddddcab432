/*
 * Pins how smith pieces and plain gear are looked up and put into words. A piece is a single
 * number that packs its blueprint, study and gem, and Items takes it apart to find name and stats;
 * plain gear comes from GearTable by its id. The tests also cover when a gem may be set and the
 * order of both tables.
 */
namespace Qarn.Sim.Tests;

public class ItemTests
{
    /// <summary>
    /// An id is 100000 + blueprint * 100 + study * 10 + gem, so 100182 is blueprint 1, study 8, gem
    /// 2. The emerald raises that sword's stats by 30%: ATK 10 to 13 and Attack 6% to 7.8%. A last
    /// digit that is no gem, as in 100187, reads as none, and blueprints 0 and 29 do not exist.
    /// </summary>
    [Theory]
    [InlineData(100100, "Iron Sword", "ATK +2, Attack +2%, Crit chance +1%")]
    [InlineData(100140, "Iron Sword", "ATK +6, Attack +4%, Crit chance +2.5%")]
    [InlineData(100182, "Emerald Iron Sword", "ATK +13, Attack +7.8%, Crit chance +5.2%")]
    [InlineData(102181, "Diamond Great Helm", "HP +180, HP +16.8%")]
    [InlineData(102400, "Lamellar Armour", "DEF +4, Damage taken -3%, HP +1%")]
    [InlineData(100187, "Iron Sword", "ATK +10, Attack +6%, Crit chance +4%")]
    [InlineData(100001, "?", "")]
    [InlineData(102900, "?", "")]
    public void APieceIsReadFromItsId(int piece, string name, string stats)
    {
        Assert.Equal(name, Items.Name(piece));
        Assert.Equal(
            stats,
            string.Join(", ", Items.StatsOf(piece).Select(stat => Items.StatText(stat.Stat, stat.Value)))
        );
    }

    /// <summary>
    /// The order of the checks shows in the reasons: a cape at study 3 is refused for being a cape,
    /// not for its missing stars. Null means allowed, and taking no gem is allowed even there.
    /// </summary>
    [Theory]
    [InlineData(26, 3, Items.NoGem, null)]
    [InlineData(26, 3, Items.Diamond, "capes don't take a gem: weapons, caps and armour do")]
    [InlineData(1, 3, Items.Emerald, "a gem needs full stars: restudied 3 / 8")]
    [InlineData(1, 8, Items.Diamond, "nothing on it for a Diamond to raise")]
    [InlineData(22, 8, Items.Emerald, "nothing on it for an Emerald to raise")]
    [InlineData(6, 8, Items.Diamond, null)]
    [InlineData(1, 8, 3, "no such gem")]
    public void AGemNeedsSomethingToRaise(int blueprint, int study, int gem, string? why) =>
        Assert.Equal(why, Items.GemWhy(Items.Get(blueprint)!, study, gem));

    [Fact]
    public void TablesAreInIdOrder()
    {
        // Blueprint ids run from 1 to 28 without a gap, while the gear below need only be in
        // ascending order.
        Assert.Equal(Enumerable.Range(1, 28), Items.All.Select(blueprint => blueprint.Id));
        Assert.Equal(27, GearTable.All.Count);
        Assert.Equal(GearTable.All.OrderBy(gear => gear.Id), GearTable.All);
    }

    [Theory]
    [InlineData(90124, "Silk Hood", "Mages", "+10% HP")]
    [InlineData(90210, "Padded Jerkin", "any line", "-5% damage taken")]
    [InlineData(90332, "Banner Cloak", "Knights", "+5% speed, 8% dodge")]
    public void PlainGearIsDescribed(int id, string name, string suits, string effect)
    {
        GearDef gear = GearTable.Get(id)!;
        Assert.Equal((name, suits, effect), (gear.Name, GearTable.Suits(gear), GearTable.Effect(gear)));
    }
}
