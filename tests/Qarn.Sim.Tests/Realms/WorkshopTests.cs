/*
 * Checks the buildings that work on units over time: the Drill Ground, Barn, Altar and Clinic,
 * along with scrolls and saddling. A command usually queues and charges an order, and home.Run or
 * a direct tick carries it out. The tests watch the moment of completion closely, as well as caps,
 * refunds and what a unit keeps when it changes.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class WorkshopTests
{
    readonly Homestead home = new Homestead().Prosper();

    World World => home.World;
    Realm Realm => home.Realm;
    WorldArmy Troop => home.Troop;

    [Fact]
    public void DrillGivesAJobAndWaitsWhileTheTroopIsAway()
    {
        home.Put(World.DrillGround, 1);
        Assert.Equal("choose its job", World.Drill(Me, Troop.Id, -1, 0, stop: false));
        Realm.Unlocked.AddRange([UnitKind.Hunter, UnitKind.Hoplite]);
        Assert.Null(World.Drill(Me, Troop.Id, -1, 0, stop: false));
        Assert.Equal(6, Realm.DrillQueue.Count);

        // Off its cell the troop gets no training, however long the wait. Back home, a single step
        // finishes the order that came due in the meantime.
        Troop.Cell++;
        home.Run(200);
        Assert.Equal(UnitKind.Knight, Troop.Troops[0].Id);
        Troop.Cell--;
        home.Run(1);
        // Job 0 left the choice to the world. Hunter was unlocked first, but only a Ranger can
        // become one, so the Knight turns into a Hoplite.
        Assert.Equal((UnitKind.Hoplite, 1), (Troop.Troops[0].Id, Troop.Troops[0].Level));
        Assert.Equal("level 1 is the most: a Drill Ground of level 4 trains to 2", World.CanTrain(Me, Troop, 0, 0));

        int food = Realm.Amount(Res.Food);
        Assert.Null(World.Drill(Me, Troop.Id, -1, 0, stop: true));
        // One of six orders was done, so stopping returns the 30 food of each of the other five.
        Assert.Equal((food + 5 * 30, 0), (Realm.Amount(Res.Food), Realm.DrillReadyMs));
    }

    [Fact]
    public void AnOrderWhoseUnitIsGoneIsRefunded()
    {
        home.Put(World.DrillGround);
        Realm.Unlocked.Add(UnitKind.Hoplite);
        // Raw stock is read here rather than Amount, so the refund must match to the last
        // thousandth.
        long food = Realm.Stock[Res.Food];
        World.Drill(Me, Troop.Id, 2, UnitKind.Hoplite, stop: false);
        Troop.Troops.Clear();
        World.TickDrill(Me, Realm);
        Assert.Equal((food, 0), (Realm.Stock[Res.Food], Realm.DrillQueue.Count));
    }

    [Fact]
    public void ARiderKeepsItsHorseThroughAScrollAndBringsItBack()
    {
        Realm.Unlocked.AddRange([UnitKind.Hunter, UnitKind.Hoplite]);
        World.Stable(Realm, World.HorseHigh);
        World.Stable(Realm, World.HorseLow);
        Assert.Equal("no medium horses in the Barn", World.Saddle(Me, Troop.Id, -1, on: true, World.HorseMid));
        Assert.Null(World.Saddle(Me, Troop.Id, -1, on: true, quality: -1));
        // With quality -1 the troop mounts whatever is there, the poorest horses first: the low
        // one goes to unit 0 and the high one to unit 1, although the high one was stabled first.
        Assert.Equal((World.HorseLow, World.HorseHigh), (World.HorseQOf(Troop, 0), World.HorseQOf(Troop, 1)));

        Assert.Equal(
            "only a Ranger can become a Hunter",
            World.RaiseLevel(Me, Troop.Id, 1, UnitKind.Hunter, free: false)
        );
        Assert.Null(World.RaiseLevel(Me, Troop.Id, 1, UnitKind.Hoplite, free: false));
        Assert.Equal((UnitKind.Hoplite, true), (Troop.Troops[1].Id, Troop.Troops[1].Mounted));

        Assert.Null(World.Saddle(Me, Troop.Id, -1, on: false, quality: -1));
        // Horses counts all of them and HorsesHigh is the part of high quality. Taking one horse
        // removes the low one, so the total falls while the high count stays.
        Assert.Equal((2, 1), (Realm.Horses, Realm.HorsesHigh));
        World.TakeHorses(Realm, 1);
        Assert.Equal((1, 1), (Realm.Horses, Realm.HorsesHigh));
    }

    [Fact]
    public void BreedingIsBoundedByTheStables()
    {
        home.Put(World.Barn);
        Realm.Horses = 7;
        // An order for 50 is cut to what fits and is not refused: 7 horses leave 3 of 10 places.
        // Orders hold their places, so even one more is then turned away.
        Assert.Null(World.Breed(Me, 50));
        Assert.Equal(3, Realm.BreedOrders);
        Assert.StartsWith("the stables are full", World.Breed(Me, 1));
        home.Run(120);
        Assert.Equal((8, 2), (Realm.Horses, Realm.BreedOrders));

        // Foals are not born into full stables. Both orders wait and are not lost.
        Realm.Horses = 10;
        home.Run(130);
        Assert.Equal(2, Realm.BreedOrders);
    }

    [Fact]
    public void HiresAndRevivalsShareTheAltar()
    {
        home.Put(World.Altar, 8);
        var fallen = HeroLoadout.Default(Heroes.Ranger);
        fallen.Xp = HeroKit.LevelXp[5];
        Realm.FallenHeroes.Add(fallen);
        int gold = Realm.Amount(Res.Gold);

        Assert.Null(World.HireHero(Me, Heroes.Mage, 0, null));
        // The fallen hero and the one just hired both count towards the limit, though neither
        // leads a troop yet.
        Assert.StartsWith("you keep 2 heroes", World.CanHire(Me));
        Assert.Null(World.Revive(Me, 0));
        Assert.Equal(gold - 150 - 300, Realm.Amount(Res.Gold));
        home.Run(51);
        Assert.Equal(Heroes.Mage, Troop.Hero!.HeroId);
        home.Run(135);
        Assert.Single(World.Armies);
        home.Run(1);
        // The very same loadout comes back at the head of a new troop, so its experience survives
        // death.
        Assert.Same(fallen, World.Armies[1].Hero);
    }

    [Fact]
    public void ANamedHeroNeedsItsJobAndServesOnce()
    {
        home.Put(World.Altar, 20);
        // The portrait is looked up by its properties, so the test does not hang on one particular
        // hero.
        var portrait = HeroKit.Portraits.First(row => HeroSkills.KitOf(row.Id) is { } kit && Jobs.IsJob(kit.Job));
        Assert.EndsWith(" job unlocked at the Barracks", World.HireHero(Me, portrait.Id, 1, null));
        Realm.Unlocked.Add(HeroSkills.KitOf(portrait.Id)!.Value.Job);
        // The entry that is no number is dropped and only the first two numbers are kept, leaving
        // 501 and 502.
        Assert.Null(World.HireHero(Me, portrait.Id, 1, "501,x,502,503"));
        Assert.Equal("that hero is on the way already", World.HireHero(Me, portrait.Id, 1, null));
        home.Run(36);
        Assert.Equal([501, 502], Troop.Hero!.Expertise);
        Assert.Equal("that hero leads one of your troops already", World.HireHero(Me, portrait.Id, 1, null));

        Assert.Equal("1 to 2 Expertise", World.SetHero(Me, Troop.Id, 0, 0, "|"));
        Assert.Null(World.SetHero(Me, Troop.Id, 0, 9, "504"));
        // A tier of 9 does not stick to a hero without a portrait; it is stored as 0.
        Assert.Equal((0, 0), (Troop.Hero.PortraitId, Troop.Hero.Tier));
    }

    [Fact]
    public void HeroesTrainUpToTheDrillGroundsCap()
    {
        home.Put(World.DrillGround, 4);
        Troop.Hero = HeroLoadout.Default(Heroes.Knight);
        Assert.Null(World.TrainHero(Me, Troop.Id));
        Assert.Equal("it is in the queue already", World.TrainHero(Me, Troop.Id));
        home.Run(28);
        // LevelXp is indexed by level, so the hero now stands exactly at the start of level 2.
        Assert.Equal(HeroKit.LevelXp[2], Troop.Hero.Xp);
        Assert.Equal("level 2 is the most: a Drill Ground of level 6 trains to 3", World.TrainHero(Me, Troop.Id));
    }

    [Fact]
    public void TheWardFillsToItsBedsAndHealsIntoTheTroop()
    {
        var battle = new Battle(5, PlotKind.Den, World.GarrisonCamp, 1);
        var fighter = battle.Place(new Army(1, World.CampOf(Me), null, null), PawnTable.Get(UnitKind.Hoplite, 6)!, 0);
        // Without a Clinic a fallen fighter cannot become a patient.
        Assert.Equal(0, World.WoundRoll(Me, fighter));
        home.Put(World.Clinic);
        for (int fallen = 0; fallen < 200; fallen++)
            World.WoundRoll(Me, fighter);
        Assert.Equal(50, Realm.Wounded.Count);
        // A heavy wound costs one level: the fighter of level 6 is kept at 5.
        Assert.All(Realm.Wounded, patient => Assert.Equal(patient.Heavy ? 5 : 6, patient.Unit.Level));

        Assert.Null(World.Heal(Me, Realm.Wounded.FindIndex(patient => patient.Heavy), Troop.Id));
        home.Run(70);
        Assert.Equal((5, 480), (Troop.Troops[^1].Level, World.XpOf(Troop, 6)));
        // Index 0 works each time because a patient leaves the ward when ordered to heal. Six
        // units, the one healed and these five make 12; the orders hold their seats before they
        // are done.
        for (int order = 0; order < 5; order++)
            Assert.Null(World.Heal(Me, 0, Troop.Id));
        Assert.Equal("that troop is full (12 units)", World.Heal(Me, 0, Troop.Id));
    }
}
