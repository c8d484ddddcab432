namespace Qarn.Sim.Tests;

public class WarDriftTests : Borderlands
{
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
            var army = Troop(Ada, At(28 - wave % 3, 20), 2, wave % 2 == 0 ? Sniper : Berserker);
            army.Health = [600, 1000];
            World.SetFormation(Ada, army.Id, wave % 5, wave % 4 == 0 ? "s:0,0;1,-1" : null);
            Assert.Null(World.Send(army, BosCapital));
        }

        for (int round = 0; round < 30; round++)
        {
            var twin = World.RoundTrip();
            World.RunTicks(73);
            twin.RunTicks(73);
            Assert.Equal(World.Save(), twin.Save());
        }
        Assert.NotEmpty(World.RingOf(Bo)!.Broken);
        Assert.Equal(1, World.CapitalsTaken);
        AssertSightIsBalanced();
    }
}
