using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// A player who does what a chapter asks before a lord's siege takes the lord's capital: the troops its steps wait
/// for, the research of its age, and the heroes and drill that its lines ask for.
/// </summary>
public sealed class LordSiegeTests : ClientTest
{
    // The lines ask for four heroes, a level-20 Altar's worth, trained to level 10 at the Drill Ground.
    const int Heroes = 4;
    const int HeroLevel = 10;

    // Each troop takes three siege guns once the age's research opens them, and one job of each line besides.
    const int GunsPerTroop = 3;
    const int Lines = 4;

    // The lords' capitals have had an hour to muster before the player gets there; no robbers pick at the troops.
    const int MusterTicks = 60 * 60 * 1000 / World.TickMs;
    const int MostTicks = 60000;

    static readonly uint[] Seeds = [7, 23];

    // The chapter, and the level that its lines ask the soldiers to be drilled to.
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    public void WhatTheChapterAsksTakesTheLordsCapital(int chapter, int soldierLevel)
    {
        var (lord, era, studied, soldiers) = AsksBeforeTheSiege(chapter);
        int troops = (soldiers + World.MaxUnits - 1) / World.MaxUnits;
        int hall = Array.FindIndex(World.TroopsByHall, allowed => allowed >= troops);
        Assert.True(hall > 0, $"chapter {chapter} asks for {troops} troops, more than any Hall keeps");

        foreach (uint seed in Seeds)
        {
            WorldSession.Start(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), bots: 7, seed);
            World world = WorldSession.World!;
            world.Threats = false;
            for (int tick = 0; tick < MusterTicks; tick++)
                world.Tick();
            Prepare(world, era, studied, hall);
            foreach (string earlier in World.StoryLords.TakeWhile(word => word != lord).Append(lord))
                Assert.Null(world.StoryAction(0, "lord:" + earlier));
            int capital = world.StoryPlaces["0:" + lord];
            int holder = world.StoryPlaces["lord:" + lord];
            world.Players[holder].TruceUntilMs = 0;
            StandBeside(world, capital);

            var army = Enumerable.Range(0, troops).Select(troop => Raise(world, troop, soldierLevel)).ToList();
            Assert.All(army, troop => Assert.Null(world.Send(troop, capital)));
            for (int tick = 0; tick < MostTicks && world.Players[holder].Capital == capital; tick++)
            {
                world.Tick();
                if (
                    world.BattleAt(capital) == null
                    && !army.Any(troop => world.Armies.Contains(troop) && troop.Marching)
                )
                    break;
            }
            Assert.True(
                world.Players[holder].Capital != capital,
                $"chapter {chapter}, seed {seed}: {troops} troops lose at the {lord}'s capital"
            );
        }
    }

    static (string Lord, int Era, HashSet<int> Studied, int Soldiers) AsksBeforeTheSiege(int chapter)
    {
        var steps = StoryRunner.Parse($"chapter{chapter}", Resources.Text($"Story/chapter{chapter}"))!.steps!;
        var siege = ChapterSieges.Of(steps).FirstOrDefault();
        if (siege.Lord == null)
            throw new InvalidOperationException($"chapter {chapter} besieges no lord");
        siege.Studied.UnionWith(World.TechDefs.Where(tech => tech?.Era < siege.Era).Select(tech => tech.Id));
        return (siege.Lord, siege.Era, siege.Studied, siege.Soldiers);
    }

    static void Prepare(World world, int era, HashSet<int> studied, int hall)
    {
        var realm = world.RealmOf(0)!;
        realm.Era = era;
        foreach (int tech in studied)
            realm.Techs |= 1L << tech;
        realm.HallLevel = hall;
        int seat = world.Players[0].Capital;
        world.SetBuilding(seat, world.BuildingAt(seat) with { Level = hall });
    }

    // The player has taken the plots on the way, as the chapter's step before the siege asks.
    static void StandBeside(World world, int capital)
    {
        foreach (int cell in world.FindPath(world.Players[0].Capital, capital, 200000, -1)!)
        {
            if (world.Reaches(0, capital))
                break;
            if (world.Map.Holdable(cell) && world.Owner[cell] != 0 && !world.Protected(cell) && !world.IsCapital(cell))
                world.Grant(0, cell);
        }
        Assert.True(world.Reaches(0, capital));
    }

    static WorldArmy Raise(World world, int troop, int soldierLevel)
    {
        HeroLoadout? hero = null;
        if (troop < Heroes)
        {
            hero = HeroLoadout.Default(Qarn.Sim.Heroes.All[troop % Qarn.Sim.Heroes.All.Length]);
            hero.Xp = HeroKit.LevelXp[HeroLevel];
        }
        var army = world.Raise(0, World.MaxUnits, hero);
        int gun = world.EraKind(0, World.Line.Machine);
        for (int unit = 0; unit < World.MaxUnits; unit++)
        {
            int basic = world.RecruitKind(0, unit % Lines);
            int kind = Jobs.JobsOf(basic).First(job => Jobs.TechFor(job) == 0 || world.HasTech(0, Jobs.TechFor(job)));
            if (gun > 0 && unit >= World.MaxUnits - GunsPerTroop)
                kind = gun;
            army.Troops[unit] = Jobs.NewScale(kind) ? PawnTable.Top(kind, soldierLevel)! : World.FreshUnit(kind)!;
        }
        return army;
    }
}
