namespace Qarn.Sim.Tests;

public sealed class FreeSiteTests
{
    const int SiteChoices = 64;
    const int Joins = 120;

    // csharpier-ignore
    public static TheoryData<int, int> Rules => new()
    {
        // apart, clear radius
        { 20, 12 },
        { 10,  6 },
    };

    /// <summary>
    /// The sites that the search offers are those that a scan of every cell finds, nearest rings first, through joins,
    /// land taken and lost, plots written by hand, camps, fallen capitals and a load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void TheSearchOffersWhatAScanOfEveryCellFinds(int apart, int clearRadius)
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 4);
        int oldCapital = world.Players[0].Capital;
        for (int join = 0; join < Joins; join++)
        {
            int seat = ShippedMap.JoinBot(world);
            Unsettle(world, seat, join, near: ScannedSites(world, -1, apart, clearRadius).FirstOrDefault(-1));
            Assert.Equal(ScannedSites(world, -1, apart, clearRadius), world.InnermostSites(-1, apart, clearRadius));
            Assert.Equal(
                ScannedSites(world, oldCapital, apart, clearRadius),
                world.InnermostSites(oldCapital, apart, clearRadius)
            );
        }

        // A loaded world counts its tables afresh, from all the land its realms hold by now.
        World loaded = World.Load(world.Save());
        Assert.Equal(ScannedSites(world, -1, apart, clearRadius), loaded.InnermostSites(-1, apart, clearRadius));
    }

    /// <summary>
    /// Thousands of plots taken between two searches and given up again, as in a world's first minutes, the map's rim
    /// among them, leave every cell of the map counted free exactly when no capital, camp or owned plot lies within
    /// reach of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void ThousandsOfPlotsChangingHandsAtOnceAreCountedForEveryCell(int apart, int clearRadius)
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 4);
        for (int join = 0; join < 20; join++)
            ShippedMap.JoinBot(world);
        foreach (int stride in (int[])[13, 13, 101, 101])
        {
            for (int cell = stride % 5; cell < world.Map.Count; cell += stride)
                world.Owner[cell] = world.Owner[cell] >= 0 ? -1 : stride % world.Players.Count;
            world.InnermostSites(-1, apart, clearRadius);
            var counted = world.siteTables!.Free(apart, clearRadius);
            for (int cell = 0; cell < world.Map.Count; cell++)
            {
                bool free =
                    world.Players.All(player => player.Capital < 0 || world.Map.Distance(player.Capital, cell) >= apart)
                    && world.FarFromCamps(cell)
                    && world.NobodyWithin(cell, clearRadius);
                Assert.True(free == counted.Free(cell), $"cell {cell} after every {stride}th changed hands");
            }
        }
    }

    /// <summary>The offline map fills before a shared world's seats would; such a world still saves and loads whole.</summary>
    [Fact]
    public void AFullWorldTurnsTheNewcomerAwayInASentence()
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 2);
        while (ShippedMap.JoinBot(world) >= 0) { }
        int players = world.Players.Count;

        string? refusal = world.Apply(new Command(CommandKind.Join, 0, 0, 0, 0, "Late"));

        Assert.Equal("no room in the world", refusal);
        Assert.Equal(players, world.Players.Count);
        Assert.Equal(-1, world.FreshSite(-1));
        byte[] saved = world.Save();
        Assert.Equal(saved, World.Load(saved).Save());
    }

    // Each turn changes something that a site depends on, the way a running world does; a camp is pitched beside the
    // nearest site, and struck again later.
    static void Unsettle(World world, int seat, int join, int near)
    {
        int capital = world.Players[seat].Capital;
        switch (join % 5)
        {
            case 0:
                world.Tick();
                break;
            case 1:
                world.Grant(seat, world.Map.Neighbor(world.Map.Neighbor(capital, 0), 0));
                break;
            case 2:
                world.Owner[world.Map.Neighbor(world.Map.Neighbor(capital, 3), 3)] = seat;
                break;
            case 3 when near >= 0:
                world.Spawn(seat, World.AnyCampKind);
                world.Camps.Add(new ThreatCamp { Cell = world.Map.Neighbor(world.Map.Neighbor(near, 1), 1) });
                break;
            case 4:
                world.Players[join % ShippedMap.SharedBots].Capital = -1;
                if (join % 2 == 0 && world.Camps.Count > 0)
                    world.Camps.RemoveAt(0);
                break;
        }
    }

    /// <summary>Every site, in whole rings from the nearest until there are enough to choose from.</summary>
    static List<int> ScannedSites(World world, int oldCapital, int apart, int clearRadius)
    {
        var sites = world.Sites(oldCapital, apart, clearRadius).Order().ToList();
        if (sites.Count <= SiteChoices)
            return [.. sites.Select(site => site.Cell)];
        int lastRing = sites[SiteChoices - 1].Distance;
        return [.. sites.TakeWhile(site => site.Distance <= lastRing).Select(site => site.Cell)];
    }
}
