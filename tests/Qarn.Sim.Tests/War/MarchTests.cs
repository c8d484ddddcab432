/*
 * Follows an army from the search for a path to its arrival: FindPath picks the cells, Send
 * accepts or refuses the march, StepCost sets the time for a cell, and CancelMarch turns it round.
 * Send answers null when the march is on and a reason when it is not. Scouts are tested here too,
 * as they travel on the same clock.
 */
namespace Qarn.Sim.Tests;

public class MarchTests : Borderlands
{
    [Fact]
    public void PathsGoRoundMountainsAndBreakTiesInDirectionOrder()
    {
        World.Map.Type[At(11, 10)] = Land.Mountain;

        // The path leaves out the start and ends with the goal. With the mountain in the middle it
        // dips through the next row.
        Assert.Equal([At(10, 11), At(11, 11), At(12, 10)], World.FindPath(At(10, 10), At(12, 10), 100, -1));
        // A goal 30 cells off is beyond a budget of 5, and a search that runs out gives null, not
        // part of a path.
        Assert.Null(World.FindPath(At(10, 10), At(40, 10), budget: 5, -1));
        Assert.Null(World.FindPath(At(10, 10), At(10, 10), budget: 0, -1));
    }

    [Fact]
    public void ARefusedMarchLeavesTheArmyStanding()
    {
        var army = Troop(Ada, AdasCapital, 1);
        // A ring of lakes round (10, 10) leaves that cell open but out of reach, while (11, 10) is
        // itself one of the lakes; the two get different refusals.
        for (int dir = 0; dir < 6; dir++)
            World.Map.Type[World.Map.Neighbor(At(10, 10), dir)] = Land.Lake;

        Assert.Equal("off the map", World.Send(army, -1));
        Assert.Equal("Lake cannot be crossed", World.Send(army, At(11, 10)));
        Assert.Equal("no way there", World.Send(army, At(10, 10)));
        Assert.Equal("already there", World.Send(army, AdasCapital));
        Assert.Equal("in this world nobody attacks a player's land", World.Send(army, At(29, 20)));
        Assert.False(army.Marching);
    }

    [Fact]
    public void AMarchOnACampsRimHeadsForTheCampUnlessTheRimIsOwnOrTheMarchersOutlaws()
    {
        var camp = new ThreatCamp
        {
            Cell = At(24, 10),
            Kind = ThreatCamp.Robbers,
            Target = Ada,
        };
        World.Camps.Add(camp);
        int rim = World.Map.Neighbor(camp.Cell, 0);
        var army = Troop(Ada, AdasCapital, 1);
        var raiders = Troop(World.EnsureWilds(), AdasCapital, 1);

        Assert.Null(World.Send(army, rim));
        Assert.Null(World.Send(raiders, rim));
        Assert.Equal((camp.Cell, rim), (army.Target, raiders.Target));

        // Once the rim is Ada's own, the same order stops at the rim. It also replaces the march
        // already under way.
        World.Claim(World.Players[Ada], rim);
        Assert.Null(World.Send(army, rim));
        Assert.Equal(rim, army.Target);
    }

    [Fact]
    public void TheWayBackTakesAsLongAsTheWayOut()
    {
        var army = Troop(Ada, AdasCapital, 1);
        World.Send(army, At(20, 40));
        // Turned back after 6000 ms, the army needs 6000 more, which gives the 12000 below.
        RunFor(6000);

        Assert.Null(World.CancelMarch(Ada, army.Id));
        Assert.Equal("it is on its way back already", World.CancelMarch(Ada, army.Id));
        RunUntil(() => !army.Marching);
        Assert.Equal((AdasCapital, 12000), (army.Cell, World.TimeMs));
    }

    [Fact]
    public void GroundWeatherHorsesAndWallsSetThePace()
    {
        var army = Troop(Ada, AdasCapital, 2, Knight, 0);
        World.Map.Type[At(5, 5)] = Land.Beach;
        World.WeatherOn = true;
        World.AddFront(At(50, 50), WeatherLevel.Storm, 3);
        WallIn(Ada);

        int[] cells = [At(6, 5), At(5, 5), At(50, 50), AdasCapital];
        // Against 2500 on plain ground, the beach takes half as much again, the storm five times
        // as long and the walled capital a quarter.
        Assert.Equal([2500, 3750, 12500, 625], cells.Select(cell => World.StepCost(cell, army)));
        army.Troops[0] = SoldierLines.Mounted(army.Troops[0])!;
        // One rider among two changes nothing; only when both are mounted does the step drop to
        // 2500 / 1.5, cut to 1666.
        Assert.Equal(2500, World.StepCost(cells[0], army));
        army.Troops[1] = army.Troops[0];
        Assert.Equal(1666, World.StepCost(cells[0], army));
    }

    [Fact]
    public void AScoutCostsGoldAndBringsBackASnapshot()
    {
        int plot = At(23, 20);
        Assert.Null(World.Preview(Ada, plot));
        Assert.Null(World.SendScout(Ada, plot));
        Assert.Equal(50 - 24, AdasRealm.Amount(Res.Gold));
        Assert.Equal("a scout is on its way there", World.SendScout(Ada, plot));
        Assert.Equal("a scout can't get into another lord's land", World.SendScout(Ada, BosCapital));

        RunUntil(() => World.ScoutedAt(Ada, plot) != null);
        Assert.Equal(30000, World.TimeMs);
        // The real garrison is emptied after the scouting, so the 3 fighters in the preview can
        // come only from the snapshot.
        World.StoryGarrisons[plot] = [];
        Assert.Equal(3, World.Preview(Ada, plot)!.Battle.Fighters.Count);
    }
}
