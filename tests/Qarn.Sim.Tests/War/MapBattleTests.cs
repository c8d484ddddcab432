/*
 * Covers battles over plots and capitals: which attacks are refused, what victory or defeat leaves
 * behind, how troops queue and enter, and what a prediction may touch. The tests work on the small
 * world of Borderlands, with Ada and Bo as neighbours, and xUnit builds it anew for each test.
 * Some march a troop in with Attack and read News; others call Open and Join directly, which puts
 * troops into a battle without a march. Where sight could be left wrong by a removed troop or
 * realm, AssertSightIsBalanced closes the test.
 */
using System.Text.RegularExpressions;

namespace Qarn.Sim.Tests;

public class MapBattleTests : Borderlands
{
    /// <summary>
    /// The plot two cells from Ada's capital, just outside her land, so she may attack it at once.
    /// </summary>
    static readonly int NextPlot = At(22, 20);

    [Fact]
    public void AttacksAreRefusedByTheFirstRuleThatApplies()
    {
        // With PvE on, Bo's land would be refused for that alone and the later rules would not
        // show.
        World.PvE = false;
        World.Map.Type[At(5, 5)] = Land.Beach;
        // The clock starts at 0, so 999 ms remain; the message cuts that to 0 s, yet the truce
        // still refuses. RunFor(1000) below takes the clock past it.
        World.Players[Bo].TruceUntilMs = 999;

        Assert.Equal("this land can't be held", World.CanAttack(Ada, At(5, 5)));
        Assert.Equal("it is yours", World.CanAttack(Ada, AdasCapital));
        Assert.Equal("under truce for 0 s", World.CanAttack(Ada, BosCapital));
        // Bo's truce still runs here, so this answer shows that the rule for a capital's ground
        // comes before the truce.
        Assert.Equal("a capital's ground falls with its capital", World.CanAttack(Ada, At(29, 20)));
        Assert.Equal("not next to your land or an ally's", World.CanAttack(Ada, At(28, 20)));
        RunFor(1000);
        Assert.Equal("hold land touching its ground first", World.CanAttack(Ada, BosCapital));
        World.Players[Ada].Team = World.Players[Bo].Team = 1;
        Assert.Equal("it is your ally's", World.CanAttack(Ada, BosCapital));
        // The same plot was refused above as not next to her land; it is open now because it
        // touches Bo's, and Bo has become an ally.
        Assert.Null(World.CanAttack(Ada, At(28, 20)));
    }

    [Fact]
    public void BeatingAGarrisonTakesThePlotAndTeachesTheTroop()
    {
        World.RecordXp = true;
        var army = Troop(Ada, AdasCapital, 12, Barbarian, 0);
        Attack(army, NextPlot);

        Assert.Equal(Ada, World.Owner[NextPlot]);
        Assert.StartsWith("Ada won the battle at Farmland Lv.1 (22, 20) and took it", Assert.Single(News));
        Assert.Equal([("a battle won", 22), ("a plot conquered", 10)], World.XpGains.Select(xp => (xp.Why, xp.Amount)));
        // The troop is counted after the battle, so the sum is 6 for each soldier still listed
        // plus 4: with 12 listed, 76.
        Assert.Equal(6 * army.Troops.Count + 2 * 2, army.Xp!.Sum());
        Assert.True(World.Hurt(army));
    }

    [Fact]
    public void ALostBattleRemovesTheTroopAndKeepsItsHeroForTheAltar()
    {
        // The story garrison stands in for the plot's usual one and is strong enough that the
        // attack fails.
        World.StoryGarrisons[NextPlot] = [.. Enumerable.Repeat(PawnTable.Get(Berserker, 10)!, 12)];
        var army = World.SeatCamp(World.Players[Ada], AdasCapital, Heroes.Mage, 1, Barbarian);
        Attack(army, NextPlot);

        Assert.StartsWith("The garrison of Farmland Lv.1 (22, 20) held", News[0]);
        Assert.Equal(Heroes.Mage, Assert.Single(AdasRealm.FallenHeroes).HeroId);
        // The beaten troop leaves the world's list, while its hero stays behind in the realm's
        // FallenHeroes.
        Assert.DoesNotContain(army, World.Armies);
        Assert.Equal(1, World.GarrisonsHeld);
        World.AssertSightIsBalanced();
    }

    [Fact]
    public void AClinicTakesInTheFallenItSavesAndTheNewsCountsThem()
    {
        // The clinic must stand before the attack, as the losses are shared out when the battle
        // ends.
        PutUp(At(19, 20), World.Clinic);
        World.StoryGarrisons[NextPlot] = [.. Enumerable.Repeat(PawnTable.Get(Berserker, 10)!, 12)];
        Attack(Troop(Ada, AdasCapital, 8, Barbarian, 0), NextPlot);

        var news = Assert.Single(News);
        var counts = Regex.Match(
            news,
            @"^The garrison of Farmland Lv\.1 \(22, 20\) held.*\. Clinic: (\d+) wounded \((\d+) light, (\d+) heavy\), (\d+) dead$"
        );
        Assert.True(counts.Success, news);
        var (wounded, light, heavy, dead) = (Count(1), Count(2), Count(3), Count(4));
        // One comparison holds three rules: the light wounded are all the wounded, none is heavy,
        // and wounded and dead together make up the 8 who marched.
        Assert.Equal((light, 0, 8), (wounded, heavy, wounded + dead));
        // At least one is saved and at least one dies; the exact split is left open.
        Assert.InRange(wounded, 1, 7);
        Assert.Equal(wounded, AdasRealm.Wounded.Count);
        Assert.All(AdasRealm.Wounded, patient => Assert.False(patient.Heavy));

        int Count(int group) => int.Parse(counts.Groups[group].Value);
    }

    [Fact]
    public void APlayerWithoutARealmCanWinAPlot()
    {
        // A second world on the same map, with no players yet: Cy becomes player 0 and has an army
        // but no capital.
        var world = new World(World.Map, seed: 3);
        var army = world.SeatCamp(world.AddPlayer("Cy", bot: false), At(5, 5), Heroes.Knight, 6, Barbarian);
        world.StoryGarrisons[At(6, 5)] = [PawnTable.Old(4101, 1)!];
        world.Send(army, At(6, 5));
        for (int tick = 0; tick < 3000; tick++)
            world.Tick();

        // The 0 is Cy's own number, not a sign for unowned land, which is -1.
        Assert.Equal(0, world.Owner[At(6, 5)]);
        // With no realm to threaten, Spawn answers null instead of pitching a camp.
        Assert.Null(world.Spawn(0, ThreatCamp.Robbers));
    }

    [Fact]
    public void TheNinthTroopWaitsAndUnitsThatNeverEnteredKeepWhatTheyHad()
    {
        // The first troop opens the battle and seven more join it, which fills the eight places of
        // the side; the ninth, armies[8], has to queue.
        var armies = Enumerable.Range(0, 9).Select(_ => Troop(Ada, NextPlot, 2, Barbarian, 0)).ToList();
        armies[0].Health = [1000, 400];
        armies[0].Second = [0, Ranger];
        World.Open(NextPlot, armies[0], At(21, 20), [], World.GarrisonOf(NextPlot));
        var battle = World.Battles[0];
        armies[1..].ForEach(army => World.Join(battle, army, At(21, 20)));
        Assert.Same(armies[8], Assert.Single(battle.Queue).Army);

        // The battle is taken off the list and ended by hand through the reference kept above,
        // before any tick has let its units fight.
        World.Battles.Clear();
        World.End(battle);

        Assert.All(armies, army => Assert.Equal((0, 1), (army.BattleId, World.XpOf(army, 1))));
        // The two units come back in swapped order, and their values move with them: the one with
        // health 400 and Ranger as its second was last and is now first. Health and Second must be
        // reordered together, or a unit would get another's values.
        Assert.Equal([400, 1000], armies[0].Health!);
        Assert.Equal([Ranger, 0], armies[0].Second!);
    }

    [Fact]
    public void TheBattleOnACellIsTheFirstListedThereHoweverTheListWasChanged()
    {
        // Open does not merge the two: both battles are listed on the same cell, and the earlier
        // one answers for it.
        foreach (var troop in new[] { Troop(Ada, NextPlot, 2, Barbarian, 0), Troop(Ada, NextPlot, 2, Barbarian, 0) })
            World.Open(NextPlot, troop, At(21, 20), [], World.GarrisonOf(NextPlot));
        var (older, newer) = (World.Battles[0], World.Battles[1]);
        Assert.Same(older, World.BattleAt(NextPlot));
        Assert.Null(World.BattleAt(AdasCapital));

        // The list is changed in five ways, by RemoveAt, Insert, an index, Clear and Add, with a
        // lookup after each. Whatever BattleAt remembers has to follow every one of them, with no
        // extra call to refresh it.
        World.Battles.RemoveAt(0);
        Assert.Same(newer, World.BattleAt(NextPlot));
        World.Battles.Insert(0, older);
        Assert.Same(older, World.BattleAt(NextPlot));
        // Both entries are the newer battle now, so the older one is no longer found.
        World.Battles[0] = newer;
        Assert.Same(newer, World.BattleAt(NextPlot));
        World.Battles.Clear();
        Assert.Null(World.BattleAt(NextPlot));
        World.Battles.Add(older);
        Assert.Same(older, World.BattleAt(NextPlot));
    }

    [Fact]
    public void AQueuedTroopEntersOnceItsSideHasRoomAndAVanishedOneIsDropped()
    {
        World.StoryGarrisons[NextPlot] = [.. Enumerable.Repeat(PawnTable.Get(Berserker, 10)!, 12)];
        // Ten troops of one soldier: eight fill the side, and armies[8] and armies[9] wait in the
        // queue.
        var armies = Enumerable.Range(0, 10).Select(_ => Troop(Ada, NextPlot, 1, Barbarian, 0)).ToList();
        World.Open(NextPlot, armies[0], At(21, 20), [], World.GarrisonOf(NextPlot));
        var battle = World.Battles[0];
        armies[1..].ForEach(army => World.Join(battle, army, At(21, 20)));
        // Gone from the world while still queued; the queue must drop it rather than let it in.
        World.Armies.Remove(armies[9]);

        // The strong garrison cuts down the single soldiers, which frees places. The end of the
        // battle is the other way out, so that the wait can't hang on a queue that never empties.
        RunUntil(() => battle.Queue.Count == 0 || World.Battles.Count == 0);
        Assert.Contains(armies[8], battle.Sides.Values);
        Assert.DoesNotContain(armies[9], battle.Sides.Values);
    }

    [Fact]
    public void ADrawnShapeStandsAsDrawnAndOutlastsTheBattle()
    {
        var army = Troop(Ada, NextPlot, 3);
        // The shape is one pair of coordinates for each of the three soldiers: 0,0 then 2,0 then
        // 0,1.
        Assert.Null(World.SetFormation(Ada, army.Id, 0, "s:0,0;2,0;0,1"));
        World.Open(NextPlot, army, At(21, 20), [], World.GarrisonOf(NextPlot));

        var battle = World.Battles[0].Battle;
        var cells = battle.Fighters.Where(fighter => fighter.Camp == 1).Select(fighter => fighter.Cell).ToList();
        // Measured from the first soldier, the cell at 2,0 is two steps away and the one at 0,1 is
        // one step, so the drawn order is kept.
        Assert.Equal([0, 2, 1], cells.Select(cell => battle.Grid.Distance(cells[0], cell)));
        Assert.NotNull(battle.Fighters[^1].Army!.Hold);
        RunUntil(() => World.Battles.Count == 0);
        // The same three pairs laid end to end, still on the army after the battle.
        Assert.Equal([0, 0, 2, 0, 0, 1], army.Places!);
    }

    [Fact]
    public void PredictingAndPreviewingLeaveTheWorldAlone()
    {
        var army = Troop(Ada, AdasCapital, 6);
        // The saved bytes are compared before and after, so a change to anything that is saved
        // shows, even where no assertion names it.
        byte[] before = World.Save();

        var prediction = World.Predict(army, NextPlot);

        Assert.Equal((3, 6, 2, 5000), (prediction.Wins, prediction.Survivors, prediction.Enemies, prediction.MarchMs));
        Assert.True(World.Predict(army, At(21, 20)).NoFight);
        Assert.Equal("not next to your land or an ally's", World.Predict(army, At(50, 50)).Refused);
        Assert.True(World.Preview(Ada, AdasCapital)!.Siege);
        Assert.Null(World.Preview(Ada, BosCapital));
        Assert.Equal(before, World.Save());
    }

    [Fact]
    public void AWonSiegeHandsOverTheRealmAndReseatsTheLoser()
    {
        World.PvE = false;
        World.TowerLevel = 1;
        // A capital can be attacked only from land touching its ground; this plot touches (29,
        // 20), which belongs to Bo's.
        World.Grant(Ada, At(28, 20));
        PutUp(At(31, 20), World.House);
        PutUp(At(29, 20), World.Barracks);
        var idle = Troop(Bo, At(60, 60), 1);
        var army = Troop(Ada, At(28, 20), 60);
        // The attack is aimed at the ground beside the capital, but the report names the capital
        // at (30, 20): the siege is for the whole seat.
        Attack(army, At(29, 20));

        Assert.Equal("Ada took the capital of Bo; Bo starts again elsewhere", News[0]);
        Assert.StartsWith("Ada won the battle at the capital at Farmland Lv.1 (30, 20) and took it", News[1]);
        // Her own 7, the plot granted above and the 7 of Bo's seat make 15.
        Assert.Equal(15, World.Players[Ada].Tiles);
        // The house passes to Ada marked as conquered, while the barracks on the attacked cell is
        // gone.
        Assert.True(World.Buildings![At(31, 20)].Conquered);
        Assert.Equal(0, World.Buildings[At(29, 20)].Type);
        // BosCapital is still the old cell; the player's Capital has moved to the new one.
        Assert.True(World.Map.Distance(BosCapital, World.Players[Bo].Capital) >= 25);
        // This troop stood far from the siege, yet it goes too, as the loser starts again without
        // his old army.
        Assert.DoesNotContain(idle, World.Armies);
        World.AssertSightIsBalanced();
    }

    [Fact]
    public void AFreshSiteIsOneOfThe64NearestToTheCentre()
    {
        var nearest = World.Sites(AdasCapital, 20, 12).Order().Take(64).ToList();
        // The copy is made before the first draw, so its random numbers run in step with the
        // world's. FreshSite must take exactly one Rand(64) a call: one draw more or less, and the
        // two would drift apart within the 20 rounds.
        var twin = World.RoundTrip();

        for (int draw = 0; draw < 20; draw++)
            Assert.Equal(nearest[twin.Rand(64)].Cell, World.FreshSite(AdasCapital));
    }
}
