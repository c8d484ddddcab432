/*
 * Checks the wall rings round a capital: their shape and gates, planning, assault, mending and
 * upgrading, and the door's levels. A ring lists its sides in order, and its gates and broken
 * sides are indexes into that list. WallIn gives a test a finished ring; tests then either send an
 * army and run the world until news of the fight arrives, or write to the ring and masons by hand
 * and run to a set time. A ring encloses its plots only while it is closed.
 */
namespace Qarn.Sim.Tests;

public class WallTests : Borderlands
{
    [Fact]
    public void ARingRunsRoundTheCapitalWithFourGates()
    {
        var ring = WallIn(Ada);

        // The six plots round the capital show three outer sides each, which makes 18. Gates sit
        // at quarters rounded down: 0, 4.5, 9 and 13.5 give 0, 4, 9 and 13.
        Assert.Equal(18, ring.Edges.Count);
        Assert.Equal([0, 4, 9, 13], ring.Gates);
        Assert.All(
            ring.Edges.Zip(ring.Edges[1..]),
            pair => Assert.True(World.Map.Distance(pair.First.Cell, pair.Second.Cell) <= 1)
        );
        // A shift of -1 moves the gates back one side, and gate 0 wraps round to 17.
        Assert.Equal([17, 3, 8, 12], World.GatesFor(18, -1));
        Assert.Equal((200, 1000), (World.WallHp(ring, 0), World.WallHp(ring, 1)));
        ring.Broken.Add(5);
        // One broken side anywhere halves the strength of the others and leaves the ring without
        // archers or gate guards.
        Assert.Equal((100, 0, 0), (World.WallHp(ring, 0), World.WallArchers(ring), World.GateGuards(ring, 0)));
    }

    [Fact]
    public void APlanNeedsThePlotsInsideAndMayLeaveAMountainOut()
    {
        World.Map.Type[At(21, 20)] = Land.Mountain;

        Assert.Equal("the plot at (18, 20) inside the ring isn't yours", World.PlanRing(Ada, 2, []).Why);
        Assert.Equal("a ring's radius is 1 to 6", World.PlanRing(Ada, 7, []).Why);
        var plan = World.PlanRing(Ada, 1, [At(21, 20), At(19, 20)]);
        // Only the mountain is left out of the seven plots; (19, 20) stays in although it was
        // named. The count of sides holds at 18, since the mountain's three outer sides give way
        // to the three it shares with plots inside.
        Assert.Equal((6, 18), (plan.Inside.Count, plan.Edges.Count));
        Assert.Equal([At(21, 20)], plan.Blocked);
    }

    [Fact]
    public void AttackersBreakThroughMarchOnAndTheOwnerMends()
    {
        var ring = WallIn(Bo);
        Assert.Null(World.FindPath(At(27, 20), BosCapital, World.PathBudget, Ada));
        World.PvE = false;
        World.Grant(Ada, At(28, 20));
        var army = Troop(Ada, At(28, 20), 30, Sniper);

        // The order is accepted though no path leads in: the army keeps the capital as its goal,
        // fights at the gate first, and marches on once through.
        Assert.Null(World.Send(army, BosCapital));
        Assert.Equal(BosCapital, army.Goal);
        RunUntil(() => News.Count > 0);
        Assert.StartsWith("Ada broke through the gate at", News[0]);
        Assert.Equal(BosCapital, army.Target);
        Assert.False(World.InsideRingOf(BosCapital, Bo));

        Assert.Equal("mend the broken wall first", World.UpgradeRing(Bo));
        Assert.Null(World.MendRing(Bo));
        Assert.True(ring.Closed);
    }

    [Fact]
    public void AWallThatHoldsStaysWholeAndKeepsTheAttackerOut()
    {
        var ring = WallIn(Bo);
        World.PvE = false;
        World.Grant(Ada, At(28, 20));
        var army = Troop(Ada, At(28, 20), 1, Barbarian, 0);

        Assert.Null(World.Send(army, BosCapital));
        RunUntil(() => News.Count > 0);
        Assert.Matches(@"^The gate at \(\d+, 20\) held", News[0]);
        Assert.True(ring.Closed);
        Assert.DoesNotContain(army, World.Armies);
        Assert.Equal(Bo, World.Owner[BosCapital]);
    }

    [Fact]
    public void TheBreachFallsOnTheRingThatWasFoughtOver()
    {
        var ring = WallIn(Bo);
        var elsewhere = new WallRing { Owner = Bo, Centre = At(60, 60) };
        // Cell indexes run row by row, 80 to a row, so this moves the ring 40 rows down and 30
        // columns across.
        elsewhere.Edges.AddRange(ring.Edges.Select(side => (side.Cell + 40 * 80 + 30, side.Dir)));
        // Placed first, the far ring is the one that a search by owner alone would find. Rings is
        // written by hand here, so the walls must be recomputed.
        World.Rings.Insert(0, elsewhere);
        World.RecomputeWalls();
        World.PvE = false;
        World.Grant(Ada, At(28, 20));

        Assert.Null(World.Send(Troop(Ada, At(28, 20), 30, Sniper), BosCapital));
        RunUntil(() => News.Count > 0);
        Assert.StartsWith("Ada broke through the gate at", News[0]);
        Assert.Single(ring.Broken);
        Assert.True(elsewhere.Closed);
    }

    [Fact]
    public void ARingEnclosesWhenItRisesEvenAsAnotherIsTakenDown()
    {
        var rising = WallIn(Ada);
        rising.ReadyMs = 200;
        WallIn(Bo);
        RunFor(100);
        World.Gift(Bo, Res.Wood, 540);
        World.Gift(Bo, Res.Stone, 1080);
        // Bo's ring comes down at 100 ms, before Ada's is ready at 200, so the walls change twice
        // in close order.
        Assert.Null(World.UpgradeRing(Bo));
        RunFor(100);

        Assert.True(World.InsideRingOf(AdasCapital, Ada));
        Assert.False(World.InsideRingOf(BosCapital, Bo));
    }

    [Fact]
    public void MasonsMendTheirPieceWhenItsTimeComes()
    {
        var ring = WallIn(Ada);
        var (cell, dir) = ring.Edges[3];
        ring.Broken.UnionWith([3, 4]);
        // A side is packed into one number, six to a cell: cell 10 and direction 2 give 62.
        World.Masons.Add((cell * 6 + dir, Ada, 5000));

        RunUntil(() => World.Masons.Count == 0);
        Assert.Equal((5000, 4), (World.TimeMs, Assert.Single(ring.Broken)));
    }

    [Fact]
    public void TheDoorKeepsItsOldLevelWhileItRises()
    {
        for (int res = Res.Wood; res <= Res.Gold; res++)
            World.Gift(Ada, res, 300);

        Assert.Null(World.UpgradeDoor(Ada));
        // Raising the door leaves its strength at 1000 until the minute is up, and then it gains a
        // quarter.
        Assert.Equal(("the door is being raised", 1000), (World.UpgradeDoor(Ada), World.DoorHp(Ada, 1000)));
        RunFor(60000);
        Assert.Equal(1250, World.DoorHp(Ada, 1000));
        Assert.Equal("upgrade the Village Hall to level 4 first", World.UpgradeDoor(Ada));
    }
}
