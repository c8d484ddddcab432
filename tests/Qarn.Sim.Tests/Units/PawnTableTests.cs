/*
 * Pins the unit tables and the lookups over them to exact values: stats, level fallbacks, mounted
 * rows, counters, monster names, job kits and experience thresholds. No test relies on another, so
 * their order is free. Whoever changes a table's numbers on purpose must change the expected ones
 * here too.
 */
namespace Qarn.Sim.Tests;

public class PawnTableTests
{
    [Fact]
    public void EveryRowIsThere()
    {
        // The counts are exact, so a row added fails here just as a lost one does.
        Assert.Equal(225 + 264, PawnTable.All.Count);
        Assert.Equal(143, EraPawns.Rows.Count);
        Assert.Equal(50, Monsters.All.Count);
        Assert.Equal(12, Monsters.All.Count(monster => monster.Hp is 900 or 135 or 330));
    }

    [Theory]
    [InlineData(3101, 0, 150, 12)]
    [InlineData(3101, 5, 256, 20)]
    [InlineData(3101, 10, 439, 35)]
    [InlineData(3501, 1, 55, 16)]
    [InlineData(4101, 3, 101, 17)]
    [InlineData(4205, 8, 609, 58)]
    [InlineData(7001, 29, 180, 68)]
    [InlineData(7101, 99, 2760, 115)]
    [InlineData(7116, 10, 4140, 170)]
    public void UnitsGrowWithTheirLevel(int kind, int level, int hp, int attack)
    {
        PawnDef unit = PawnTable.Get(kind, level)!;
        Assert.Equal((hp, attack), (unit.Hp, unit.Attack));
    }

    /// <summary>
    /// Kind 4113 asked for 9 gives 8, but asked for 3 gives null and not a higher level. A level of
    /// -1 is no plain upper bound: it gives 1 for 4201.
    /// </summary>
    [Theory]
    [InlineData(4113, 3, null)]
    [InlineData(4113, 9, 8)]
    [InlineData(4201, int.MaxValue, 10)]
    [InlineData(4201, -1, 1)]
    [InlineData(9001, 1, null)]
    public void TopFallsBackToALowerLevel(int kind, int level, int? found) =>
        Assert.Equal(found, PawnTable.Top(kind, level)?.Level);

    /// <summary>
    /// The conversion depends on the kind: an old 7 becomes 10 for 3101 but stays 7 for 4201.
    /// </summary>
    [Theory]
    [InlineData(3101, 1, 0)]
    [InlineData(3102, 1, 1)]
    [InlineData(5301, 3, 4)]
    [InlineData(3101, 7, 10)]
    [InlineData(4201, 7, 7)]
    public void OldLevelsAreConverted(int kind, int old, int level) =>
        Assert.Equal(level, PawnTable.Old(kind, old)!.Level);

    [Fact]
    public void RidersAreSharedRowsThatLeadBackToTheirFootRows()
    {
        PawnDef onFoot = PawnTable.Get(UnitKind.Barbarian, 0)!;
        PawnDef rider = SoldierLines.Mounted(onFoot);

        Assert.Equal((103, 9, "Barbarian Lv.0 (mounted)"), (rider.Velocity, rider.Attack, rider.ToString()));
        // Same compares references: a lookup that built an equal copy each time would fail.
        Assert.Same(rider, PawnTable.Get(UnitKind.Barbarian, 0, mounted: true));
        Assert.Same(rider, SoldierLines.Mounted(rider));
        Assert.Same(onFoot, SoldierLines.OnFoot(rider));
    }

    /// <summary>
    /// Asking for a mounted row of a kind that cannot ride still gives a row, with Mounted false.
    /// </summary>
    [Theory]
    [InlineData(5301, true)]
    [InlineData(6301, false)]
    [InlineData(3501, false)]
    [InlineData(4101, false)]
    public void OnlySoldiersOfTheEarlyErasRide(int kind, bool rides) =>
        Assert.Equal(rides, PawnTable.Get(kind, 1, mounted: true)!.Mounted);

    [Fact]
    public void CountersFollowTheLines()
    {
        Assert.Equal([4, 3, 1, 2, 3], new[] { 1, 2, 3, 4, 7 }.Select(SoldierLines.BeatsType));
        Assert.Equal([1, 1500, 6, 1300, 9, 1300], PawnTable.Get(UnitKind.Hunter, 4)!.AttackRestrain);
        Assert.Equal([3, 550], PawnTable.Get(8201, 0)!.DefenseRestrain);
        Assert.Equal([100, 3000], PawnTable.Get(5501, 0)!.AttackRestrain);
    }

    [Fact]
    public void MonstersAreFoundByTheirExactName()
    {
        // Case counts, and both an unknown name and null give 0 instead of throwing.
        Assert.Equal(
            [7101, 7150, 0, 0],
            new[] { "Big Alien", "Flying Tribal", "big alien", null }.Select(Monsters.IdOf)
        );
        Assert.True(Monsters.Get(Monsters.IdOf("Blob Wizard"), 1)!.IsRanged);
        Assert.Null(Monsters.Get(7151, 1));
    }

    [Fact]
    public void EveryJobAndNoBaseUnitHasAKit()
    {
        foreach (int basic in Jobs.Basics)
        {
            Assert.Null(JobSkills.Passive(basic));
            foreach (int job in Jobs.JobsOf(basic))
            {
                Assert.True(Jobs.IsJob(job) && Jobs.BasicOf(job) == basic);
                Assert.NotNull(JobSkills.PassiveText(job));
                // Ties the two together both ways: a job has Rage above zero exactly when it has
                // an active skill.
                Assert.Equal(JobSkills.Rage(job) > 0, JobSkills.Active(job) is not null);
            }
        }
    }

    [Fact]
    public void LevelsAreReachedAtTheirThresholds()
    {
        // Thresholds are inclusive: 29 is still level 0 and 30 is level 1. Negative experience
        // gives the lowest level, which is 0 for jobs and 1 for heroes.
        Assert.Equal([0, 0, 1, 10], new[] { -5, 29, 30, 99999 }.Select(Jobs.LevelFor));
        Assert.Equal([1, 1, 2, 9, 10], new[] { -5, 599, 600, 20799, 20800 }.Select(HeroKit.LevelFor));
    }
}
