/*
 * Gives the player's first army one made-up hero after another and shoots the hero card, its
 * chooser, and the troop and exclusive cards. Each step writes the army's state before it opens a
 * card and doesn't put the old state back, so later steps build on earlier ones. The profile that
 * ChosenPortraitShots puts in HeroCard.TestMine also stays set for the steps after it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-herotest": the hero card with made-up heroes, its chooser, and an exclusive weapon.
public sealed partial class WorldView
{
    const int TestPortrait = 1101;

    // A weapon or trinket of 0 is the hero's own.
    // csharpier-ignore
    static readonly (int Hero, int Xp, int Weapon, int Trinket)[] TestHeroes =
    [
        (Heroes.Knight, 2100,  0, 0),
        (Heroes.Ranger, 7000,  4, 24),
        (Heroes.Mage,   21000, 3, 23),
    ];

    IEnumerable<Wait> HeroShots()
    {
        yield return Wait.Seconds(2);
        if (MyFirstArmy is not { } army)
        {
            EndRun("hero test: no army");
            yield break;
        }
        FocusOn(army.Cell, distance: 9);
        yield return Wait.For(HeroCardShots(army));
        yield return Wait.For(ChosenPortraitShots(army));
        yield return Wait.For(PlainChooserShot(army));
        yield return Wait.For(ExclusiveWeaponShots(army));
        EndRun("hero test done");
    }

    IEnumerable<Wait> HeroCardShots(WorldArmy army)
    {
        foreach (var look in TestHeroes)
        {
            HeroLoadout hero = army.Hero = HeroLoadout.Default(look.Hero);
            hero.Xp = look.Xp;
            hero.Weapon = look.Weapon == 0 ? hero.Weapon : look.Weapon;
            hero.Trinket = look.Trinket == 0 ? hero.Trinket : look.Trinket;

            // Tuples compare by value, so a later row equal to the first would count as first too.
            bool first = look == TestHeroes[0];
            if (first)
            {
                OpenArmy(army);
                yield return ShotAfter(1, "hero-army");
            }
            HeroCard.Open(army, closed: null);
            // Both branches wait 0.2 seconds, so the named shot comes 2.5 seconds after opening
            // for each hero; only the first is also caught while opening.
            yield return first ? ShotAfter(0.2f, "hero-opening") : Wait.Seconds(0.2f);
            yield return ShotAfter(2.3f, "hero-" + Heroes.Get(look.Hero)!.Name.ToLowerInvariant());
            HeroCard.Close(instant: false);
            yield return Wait.Seconds(0.5f);
        }
    }

    static IEnumerable<Wait> ChosenPortraitShots(WorldArmy army)
    {
        // The hero below wears portrait 1101 at tier 8, so the profile has to hold a record with
        // that id and tier.
        HeroCard.TestMine = new PlayerProfile
        {
            Portraits =
            {
                new PortraitRecord { Id = TestPortrait, Tier = 8 },
                new PortraitRecord { Id = 1103, Tier = 5 },
            },
        };
        HeroLoadout hero = army.Hero = HeroLoadout.Default(Heroes.Knight);
        (hero.PortraitId, hero.Xp, hero.Tier, hero.Expertise) = (TestPortrait, 2100, 8, [601, 502, 508, 506]);
        HeroCard.Open(army, closed: null);
        yield return ShotAfter(2.5f, "hero-chosen");
        yield return Wait.Frame;
        yield return Wait.For(ChooserShot(army, "hero-chooser"));
    }

    IEnumerable<Wait> PlainChooserShot(WorldArmy army)
    {
        army.Hero = HeroLoadout.Default(Heroes.Knight);
        // If the owner has no realm, nothing is unlocked and the shot is still taken.
        world.RealmOf(army.Owner)?.Unlocked.AddRange(3205, 3202, 3102, 3304, 3402, 3406);
        HeroCard.Open(army, closed: null);
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(ChooserShot(army, "hero-chooser-plain"));
    }

    static IEnumerable<Wait> ChooserShot(WorldArmy army, string name)
    {
        // The caller must have opened the card; with no current card the chooser isn't opened.
        HeroCard.Current?.Chooser(army);
        yield return ShotAfter(1, name);
        yield return Wait.Frame;
        // Closes at once, so the next step can open a card without the half-second wait used after
        // a slow close.
        HeroCard.Close(instant: true);
    }

    IEnumerable<Wait> ExclusiveWeaponShots(WorldArmy army)
    {
        const int Job = 3306;
        army.Troops.Clear();
        army.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(Job, 1)!, 8));
        // The gear's Id is the same job as the eight units above, so the weapon fits the troop
        // that carries it.
        army.Exclusive = new ExclusiveGear
        {
            Id = Job,
            Tier = 4,
            Effects = [1, 120, 5, 90],
        };
        OpenTroopCard(army);
        yield return ShotAfter(1.2f, "hero-troop-weapon");
        yield return Wait.Frame;
        OpenExclusiveCard(army);
        yield return ShotAfter(1, "hero-exclusive");
        yield return Wait.Frame;
    }
}
