/*
 * Pins the rule tables of the world to known figures, so that a slip in a curve or a missing level
 * shows up here: buildings, gates, techs, policies and the policy modifiers used in battle.
 */
namespace Qarn.Sim.Tests;

public class WorldTableTests
{
    [Fact]
    public void Every_building_has_an_entry_for_each_of_its_levels()
    {
        Assert.Equal(40, World.BuildingDefs.Length);
        foreach (BuildingDef def in World.BuildingDefs)
        {
            int[][] columns =
            [
                def.Workers,
                def.Rate,
                def.Housing,
                def.Happiness,
                def.UseRate,
                .. def.AlsoMakes.Concat(def.AlsoUses).Select(also => also.Rate),
            ];
            // A building of one or two levels still carries three entries in each column; above
            // that there is one entry a level, with level 1 at index 0.
            Assert.All(columns, column => Assert.Equal(Math.Max(3, def.MaxLevel), column.Length));
            Assert.Same(def, World.DefOf(def.Id));
        }
        // An id without a building gives null and does not throw.
        Assert.All([-1, 0, 38, 43], id => Assert.Null(World.DefOf(id)));
    }

    [Fact]
    public void The_curves_give_the_designers_figures()
    {
        Assert.Equal([5, 10, 16, 23, 30, 37, 45, 54, 63, 72], World.DefOf(World.Barn)!.Rate);
        Assert.Equal([3, 4, 6, 7, 8, 10, 11, 12, 14, 15], World.DefOf(World.Shrine)!.Happiness);
        Assert.Equal([10, 13, 15, 18, 21, 23], World.DefOf(World.Market)!.Rate[..6]);
        Assert.Equal((200, 820, 1500), (World.GateHp[0], World.GateHp[9], World.GateHp[19]));
        Assert.All(World.TechDefs, tech => Assert.Same(tech, World.TechOf(tech.Id)));
    }

    [Fact]
    public void A_policy_is_described_by_its_nearest_rank()
    {
        PolicyDef festivals = Policies.Get(Policies.Festivals)!;

        Assert.Equal((0, 12), (festivals.Value(0), festivals.Value(5)));
        // Rank 0 is worth 0, yet its description shows the +5 of the nearest rank that has an
        // effect.
        Assert.Equal("happiness +5", festivals.Describe(0));
    }

    [Fact]
    public void Battle_policies_keep_their_order_and_read_from_shorter_blocks()
    {
        // The values are all different, so two fields read in the wrong order cannot pass. The
        // block cut to 25 lacks the last three, and its wall respawn time comes out at 180,000
        // instead of 60,000.
        int[] values = [.. Enumerable.Range(1, 28)];
        var mods = PolicyMods.From(PolicyMods.Home, values);
        var older = PolicyMods.From(PolicyMods.Home, values[..25]);

        Assert.Equal(values, mods.Values());
        Assert.Equal((26, 27, 28), (mods.WallGarrison, mods.TopLevel, mods.SteadfastSteeds));
        Assert.Equal((60_000, 180_000), (mods.WallRespawnMs, older.WallRespawnMs));
        Assert.Equal(mods.Hash(), PolicyMods.Read(Wire.Reader(writer => PolicyMods.Write(writer, mods)))!.Hash());
        Assert.Null(PolicyMods.For(TestWorld.Seated(), 0, PolicyMods.Home));
    }
}
