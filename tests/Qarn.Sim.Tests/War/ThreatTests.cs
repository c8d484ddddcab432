/*
 * Follows robbers, pirates and lairs from the pitching of a camp to its end. Spawn pitches a camp
 * against a player, SendRaid sends out part of its band, and Free pays out captives and loot when
 * the camp is beaten. Most tests call these directly, while those that set Threats let the clock
 * do it. A camp that ends must take its raid and its sight with it.
 */
namespace Qarn.Sim.Tests;

public class ThreatTests : Borderlands
{
    [Fact]
    public void RobbersRaidGoHomeAndGiveAllBackWhenBeaten()
    {
        var camp = World.Spawn(Ada, ThreatCamp.Robbers)!;
        World.SendRaid(camp);
        // Half of the band of 6 marches and half stays; the full 6 are back once the raid is home.
        Assert.Equal((3, 3), (camp.Band.Count, camp.Raid!.Size));
        RunUntil(() => camp.Raid == null);

        Assert.Matches(
            @"^Robbers raided \(\d+, \d+\): 2 villagers, 22 food and 7 gold taken\. Beat their robbers' camp",
            News[0]
        );
        Assert.Equal((6, 2), (camp.Band.Count, camp.Captives));
        Attack(Troop(Ada, AdasCapital, 12), camp.Cell);
        // The 22 food are what was taken, but the gold is the 7 taken and 20 more from the camp.
        Assert.EndsWith("2 villagers are home again; 22 food and 27 gold won back.", News[1]);
        Assert.Empty(World.Camps);
        // Beating a camp clears its cell without giving it to the winner.
        Assert.Equal(-1, World.Owner[camp.Cell]);
        World.AssertSightIsBalanced();
    }

    [Fact]
    public void AnArmyOnThePlotStopsTheRaid()
    {
        var camp = World.Spawn(Ada, ThreatCamp.Robbers)!;
        World.SendRaid(camp);
        // The troop is put on the raid's target while the raiders are on their way, so they meet
        // it there.
        Troop(Ada, camp.RaidTarget, 12);
        RunUntil(() => News.Count > 0);

        Assert.StartsWith("Ada won the battle", News[0]);
        Assert.Equal(0, camp.Captives);
    }

    [Fact]
    public void PiratesNeedACoastAndLootBeyondTheStoreIsLeftBehind()
    {
        // Bo has no water near him, so the pirates asked for come as robbers.
        Assert.Equal(ThreatCamp.Robbers, World.Spawn(Bo, ThreatCamp.Pirates)!.Kind);
        World.Map.Type[At(16, 20)] = Land.Lake;
        var camp = World.Spawn(Ada, ThreatCamp.Pirates)!;
        Assert.Equal(
            "Pirates have landed on the lake shore at (17, 20)! They will raid your land.",
            World.Reports[^1].Text
        );

        // Loot is kept in thousandths, so this is 500 food: 450 fit into the store and 50 are
        // left.
        camp.Loot[Res.Food] = 500_000;
        Assert.Equal(
            "Ada broke the pirate landing at (17, 20): nobody was held there; 450 food and 20 gold won back; the store was full: 50 food left behind.",
            World.Free(camp, Ada)
        );
    }

    [Fact]
    public void CampsAndLairsComeOnTheirClocks()
    {
        World.Threats = true;
        PutUp(AdasCapital, World.Hall, 4);
        RunUntil(() => World.Camps.Count > 0);
        Assert.Equal(360000, World.TimeMs);
        RunUntil(() => World.Camps.Exists(camp => camp.Kind == ThreatCamp.Lair));
        // By the time the first lair comes, the count covers the ordinary camps as well as the
        // lairs.
        Assert.Equal((900000, 6), (World.TimeMs, World.Camps.Count));

        var lair = World.Camps.First(camp => camp.Kind == ThreatCamp.Lair);
        Assert.Equal((16, "Big MushroomKing"), (lair.Band.Count, lair.Band[0].Name));
        Assert.Contains("300 gold, 300 each of food, wood and stone, 4 pieces", World.Free(lair, Ada));
        Assert.Equal(4, AdasRealm.Armoury.Values.Sum());
    }

    [Fact]
    public void FoundingBesideACampClearsItAndItsRaid()
    {
        var camp = World.Spawn(Ada, ThreatCamp.Robbers)!;
        World.SendRaid(camp);
        var settler = World.AddPlayer("Cy", bot: false);
        // Of the six cells round the camp, the one furthest from Ada's capital keeps the new
        // village off her land.
        int cell = Enumerable
            .Range(0, 6)
            .Select(dir => World.Map.Neighbor(camp.Cell, dir))
            .MaxBy(next => World.Map.Distance(next, AdasCapital));
        World.Grant(settler.Id, cell);

        Assert.Null(World.Found(settler.Id, cell));

        Assert.Empty(World.Camps);
        // The raid was still out when the village was founded, so its army has to go with the
        // camp.
        Assert.Empty(World.Armies);
        World.AssertSightIsBalanced();
    }

    /// <summary>Their searches overlap: a camp pitched in the tick counts for the searches after it in the same tick.</summary>
    [Fact]
    public void NeighboursThreatenedInOneTickGetCampsClearOfEachOther()
    {
        World.Threats = true;
        // The three villages lie four rows apart in one column, close enough to compete for the
        // same ground.
        foreach ((string name, int cell) in new[] { ("Cy", At(25, 16)), ("Dee", At(25, 24)), ("Eve", At(25, 20)) })
        {
            var settler = World.AddPlayer(name, bot: false);
            World.Claim(settler, cell);
            Assert.Null(World.Found(settler.Id, cell));
        }
        // Stops at the first tick that brings a camp, so the count below holds only if every
        // player got one in that same tick.
        RunUntil(() => World.Camps.Count > 0);

        Assert.Equal(World.Players.Count, World.Camps.Count);
        foreach (var camp in World.Camps)
        {
            var others = World.Camps.Where(other => other != camp);
            // At least 2 means neither on the same cell nor on a neighbouring one.
            Assert.All(others, other => Assert.True(World.Map.Distance(camp.Cell, other.Cell) >= 2));
        }
    }
}
