/*
 * Checks that a saved and loaded world plays on exactly like the one it came from, even in the
 * middle of a fight. Each test brings about a state that is hard to save, makes a twin with
 * RoundTrip, runs both by the same number of ticks and compares their saved bytes. Since play is
 * meant to follow from the saved state alone, a value that the save omits or the load rebuilds
 * differently shows up as a difference in those bytes.
 */
namespace Qarn.Sim.Tests;

public class WarDriftTests : Borderlands
{
    static readonly int NextPlot = At(22, 20);

    [Fact]
    public void ACopyLoadedInTheMidstOfWarKeepsInStep()
    {
        (World.PvE, World.Threats, World.WeatherOn) = (false, true, true);
        World.RaidEveryMs = 40000;
        WallIn(Bo);
        World.Grant(Ada, At(28, 20));
        World.SendRaid(World.Spawn(Bo, ThreatCamp.Robbers)!);
        World.SetFormation(Bo, Troop(Bo, BosCapital, 2, Ranger, 0).Id, 0, "d:1,1;2,-1");
        for (int wave = 0; wave < 18; wave++)
        {
            // Start plots, unit kinds and formations cycle at different lengths, so the waves meet
            // the wall in many combinations.
            var army = Troop(Ada, At(28 - wave % 3, 20), 2, wave % 2 == 0 ? Sniper : Berserker);
            army.Health = [600, 1000];
            World.SetFormation(Ada, army.Id, wave % 5, wave % 4 == 0 ? "s:0,0;1,-1" : null);
            Assert.Null(World.Send(army, BosCapital));
        }

        for (int round = 0; round < 30; round++)
        {
            // A fresh twin is made in each round, so 30 different moments of the war are loaded,
            // 73 ticks apart.
            var twin = World.RoundTrip();
            World.RunTicks(73);
            twin.RunTicks(73);
            Assert.Equal(World.Save(), twin.Save());
        }
        // Proof that the war reached a breach and a fallen capital; without it, the comparison
        // could pass on a quiet world.
        Assert.NotEmpty(World.RingOf(Bo)!.Broken);
        Assert.Equal(1, World.CapitalsTaken);
        World.AssertSightIsBalanced();
    }

    // A battle's own bytes leave the gear of its waiting soldiers out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SoldiersStillToEnterKeepTheirOwnGearInALoadedCopy(bool aRiderIsUnhorsed)
    {
        var army = Troop(Ada, NextPlot, 60, Berserker, 1);
        for (int unit = 0; unit < army.Troops.Count; unit++)
        {
            army.Troops[unit] = SoldierLines.Mounted(army.Troops[unit]);
            World.MarkHorse(army, unit, unit % 3);
        }
        army.Third = [.. army.Troops.Select((_, unit) => unit % 2 == 0 ? Barbarian : Berserker)];
        World.Open(NextPlot, army, At(21, 20), [], World.GarrisonOf(NextPlot));
        World.Tick();
        var battle = World.Battles[0].Battle;
        // Some of the 60 must have entered and some must still wait, or the load would have no
        // waiting gear to restore.
        Assert.InRange(battle.Waiting(battle.Armies[^1]).Count, 1, army.Troops.Count - 1);
        // The last fighter now differs from his entry in the troop, so a load can't simply copy
        // him from there.
        if (aRiderIsUnhorsed)
            battle.Fighters[^1].Unit = SoldierLines.OnFoot(battle.Fighters[^1].Unit!);

        AssertATwinEndsTheBattleAlike();
    }

    [Fact]
    public void ANewEraAndAHerosTrainingLeaveAFightingTroopsBattleAlone()
    {
        var army = Troop(Ada, NextPlot, 12, Berserker, 1);
        army.Hero = HeroLoadout.Default(Heroes.Knight);
        army.Xp = [.. army.Troops.Select(_ => Jobs.XpTo[2])];
        army.Third = [.. army.Troops.Select(_ => Berserker)];
        PutUp(At(21, 20), World.DrillGround, level: 10);
        AdasRealm.HeroTraining.Add((army.Id, 0));
        World.Open(NextPlot, army, At(21, 20), [], World.GarrisonOf(NextPlot));

        // Settling comes after the battle has opened, with XP for level 2 and the hero's training
        // both due.
        World.SettleAll(Ada);

        AssertATwinEndsTheBattleAlike();
        Assert.All(army.Troops, unit => Assert.Equal(2, unit.Level));
    }

    [Fact]
    public void FoundingBesideACampWhoseRaidersAreFightingLeavesAWorldThatLoads()
    {
        var camp = World.Spawn(Ada, ThreatCamp.Robbers)!;
        World.SendRaid(camp);
        Troop(Ada, camp.RaidTarget, 2);
        RunUntil(() => World.Battles.Count > 0);
        var settler = World.AddPlayer("Cy", bot: false);
        // The settler must own the camp's plot before founding on it. Founding removes the camp
        // while its raiders fight on, so the save holds a battle whose camp is gone.
        World.Grant(settler.Id, camp.Cell);

        Assert.Null(World.Found(settler.Id, camp.Cell));

        Assert.Empty(World.Camps);
        AssertATwinEndsTheBattleAlike();
        World.AssertSightIsBalanced();
    }

    /// <summary>
    /// Needs a battle already under way, since the loop ends as soon as World has none and would
    /// then compare nothing.
    /// </summary>
    void AssertATwinEndsTheBattleAlike()
    {
        var twin = World.RoundTrip();
        while (World.Battles.Count > 0)
        {
            World.RunTicks(5);
            twin.RunTicks(5);
            Assert.Equal(World.Save(), twin.Save());
        }
    }
}
