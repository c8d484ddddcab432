/*
 * Checks what a hero's loadout may contain and what a battle hero becomes from it.
 * HeroLoadout.Check returns a sentence for a fault and null for a valid choice; HeroState turns a
 * loadout into a unit, skill ranks and cooldowns; HeroSkills.Effective applies the skills that a
 * portrait brings. Most cases start from ChosenKnight, a valid knight with a portrait at the
 * highest tier, and change only what they are about.
 */
namespace Qarn.Sim.Tests;

public class HeroLoadoutTests
{
    const int Portrait = 1101;
    const int Signature = 601;
    /// <summary>
    /// The same signature at field reach has an id shifted by a fixed offset, so AtFieldReach + 1
    /// below is the field form of signature 602.
    /// </summary>
    const int AtFieldReach = Signature + HeroKit.FieldSig;

    /// <summary>
    /// Some cases hold two faults and so fix the order of the checks: portrait 1201 is not owned
    /// either, but its class is named first. The plan 0, 0, 0, 9 stops at its third raise, before
    /// the bad slot, which shows that ranks start at 1.
    /// </summary>
    [Fact]
    public void EachFaultHasItsSentence()
    {
        (Action<HeroLoadout> Change, string? Why)[] cases =
        [
            (hero => hero.HeroId = 0, "no such hero"),
            (hero => hero.Active = HeroKit.Whirlwind, "active skill not of this class"),
            (hero => hero.Job = UnitKind.Berserker, "job not of this class's line"),
            (hero => hero.Passives = [111, 111], "two different passives"),
            (hero => hero.Passives = [111, 101], "passive not of this class"),
            (hero => hero.Plan = null!, "no plan"),
            (hero => hero.Plan = [3], "plan names a slot that is not 0-2"),
            (hero => hero.Plan = [0, 0, 0, 9], "plan raises a skill past rank 3"),
            (hero => hero.Weapon = 11, "no such weapon"),
            (hero => hero.Armour = 1, "no such armour"),
            (hero => hero.Trinket = 0, "no such trinket"),
            (hero => hero.PortraitId = 1201, "portrait not of this class"),
            (hero => hero.PortraitId = 1102, "portrait not repaired"),
            (hero => hero.Tier = 0, "portrait not repaired"),
            (hero => (hero.PortraitId, hero.Expertise) = (0, [501, 502, 503]), "1 to 2 Expertise"),
            (hero => hero.Expertise = [501, 501], "each Expertise once"),
            (hero => hero.Expertise = [600], "no such Expertise"),
            (hero => hero.Expertise = [602], "signature of a portrait not repaired"),
            (hero => hero.Expertise = [AtFieldReach + 1], "a field signature must be the portrait's own"),
            (
                hero => (hero.Tier, hero.Expertise) = (7, [AtFieldReach]),
                "only a Chosen portrait takes its signature at field reach"
            ),
            (hero => hero.Expertise = [AtFieldReach, Signature], "the signature once, at troop or field reach"),
            (hero => hero.Expertise = [AtFieldReach, 610, 544, 523], null),
        ];

        foreach (var (change, why) in cases)
        {
            // A fresh hero for each case, since the change is made in place and would otherwise
            // carry over into the next one.
            HeroLoadout hero = ChosenKnight();
            change(hero);
            Assert.Equal(why, hero.Check(owned: [Portrait, 1401]));
        }
    }

    [Fact]
    public void ADefaultHeroIsValidAndStartsAsItsBaseUnit()
    {
        foreach (int id in Heroes.All)
        {
            var loadout = HeroLoadout.Default(id);
            // With null for the owned portraits, a default hero has to pass, as it uses none.
            Assert.Null(loadout.Check(owned: null));
            Assert.Equivalent(Heroes.Get(id), new HeroState(loadout, Heroes.Get(id)!).BuildDef());
        }
    }

    [Fact]
    public void LevelEquipmentAndPortraitAllGoIntoTheBuild()
    {
        HeroLoadout loadout = ChosenKnight();
        (loadout.Xp, loadout.Weapon, loadout.Armour) = (20800, HeroKit.Heavy, HeroKit.Plate);
        var hero = new HeroState(loadout, Heroes.Get(Heroes.Knight)!);

        PawnDef unit = hero.BuildDef();

        Assert.Equal((6142, 120, 1200, 624, 85), (unit.Hp, unit.Attack, unit.SwingMs, unit.HitMs, unit.Velocity));
        Assert.Equal(HeroKit.GetPortrait(Portrait)!.Name, unit.Name);
        Assert.Equal([3, 3, 3], hero.Rank);
        // Setting a lower level works the ranks out again, so they fall as well as rise.
        hero.SetLevel(5);
        Assert.Equal([2, 2, 1], hero.Rank);
    }

    [Fact]
    public void CutsOfTheCooldownHaveAFloor()
    {
        var loadout = HeroLoadout.Default(Heroes.Knight);
        (loadout.Expertise, loadout.Trinket) = ([611, 622], HeroKit.Hourglass);
        var hero = new HeroState(loadout, Heroes.Get(Heroes.Knight)!);

        // The argument is a further cut on top of Expertise and trinket. Taken as thousandths, 300
        // off 7200 would leave 5040, but the floor holds it at 5400.
        Assert.Equal((7200, 5400), (hero.CooldownMs(0), hero.CooldownMs(300)));
    }

    /// <summary>
    /// The portrait's own passive, 11012, always takes the first place. The second choice stays if
    /// it is valid, as 112 is; a repeat of 11012 or a passive of another class, 211, gives way to
    /// 111.
    /// </summary>
    [Theory]
    [InlineData(112, 112)]
    [InlineData(11012, 111)]
    [InlineData(211, 111)]
    public void APortraitsKitReplacesTheChosenSkillsInACopy(int second, int kept)
    {
        HeroLoadout chosen = ChosenKnight();
        chosen.Passives = [113, second];

        HeroLoadout effective = HeroSkills.Effective(chosen);

        Assert.Equal((11011, UnitKind.Crusader), (effective.Active, effective.Job));
        Assert.Equal([11012, kept], effective.Passives);
        // The player's own choice must survive, so Effective may not write into the loadout that
        // it was given.
        Assert.Equal([113, second], chosen.Passives);
    }

    static HeroLoadout ChosenKnight()
    {
        var hero = HeroLoadout.Default(Heroes.Knight);
        (hero.PortraitId, hero.Tier) = (Portrait, Portraits.MaxTier);
        return hero;
    }
}
