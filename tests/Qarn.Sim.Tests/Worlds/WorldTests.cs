namespace Qarn.Sim.Tests;

public class WorldTests
{
    [Fact]
    public void Seating_keeps_its_distance_and_leaves_out_those_who_do_not_fit()
    {
        var world = new World(TestWorld.FlatMap(), 3);
        for (int i = 0; i < 12; i++)
            world.AddPlayer("Bot", bot: true);

        world.Seat(spacing: 10, minRing: 4, maxRing: 8);

        List<WorldPlayer> seated = [.. world.Players.TakeWhile(player => player.Capital >= 0)];
        Assert.InRange(seated.Count, 2, 7);
        Assert.Equal(3 * seated.Count, world.Armies.Count);
        foreach (WorldPlayer player in seated)
        {
            Assert.InRange(world.Map.Distance(world.Centre, player.Capital), 4, 8);
            Assert.Single(seated, other => world.Map.Distance(other.Capital, player.Capital) < 10);
            Assert.Equal(7, world.OwnedCells(player.Id).Count);
        }
    }

    [Fact]
    public void A_claim_moves_the_cell_with_its_sight_and_is_reported_for_one_tick()
    {
        World world = TestWorld.Seated(humans: 2);
        world.Tick();
        world.Claim(world.Players[0], 0);
        Assert.Contains(0, world.OwnedCells(0));
        world.Claim(world.Players[1], 0);

        Assert.DoesNotContain(0, world.OwnedCells(0));
        Assert.Equal([7, 8], world.Players.Select(player => player.Tiles));
        Assert.Equal((false, true, true), (world.Sees(0, 1), world.HasSeen(0, 1), world.Sees(1, 1)));
        world.Tick();
        Assert.Equal([0, 0], world.OwnerChanges);
        Assert.Equal(2, world.FogChanges.Count(cell => cell == 1));
        world.Tick();
        Assert.Empty(world.OwnerChanges.Concat(world.FogChanges));
    }

    [Fact]
    public void A_newcomer_is_seated_while_there_is_room()
    {
        World world = TestWorld.Seated();

        Assert.Null(world.Do(CommandKind.Join, a: Heroes.Mage, b: 3, c: -2, s: "", player: 99));

        WorldPlayer joined = world.Players[1];
        Assert.Equal(("Commander", 3, 0, 8), (joined.Name, joined.Banner, joined.Team, world.Armies[1].Size));
        Assert.Equal("no room in the world", new World(new WorldMap(9, 9), 1).Do(CommandKind.Join));
    }

    [Theory]
    [InlineData(CommandKind.Tax, 1, null, "no such player")]
    [InlineData(CommandKind.Tax, -1, null, "no such player")]
    [InlineData((CommandKind)71, 0, null, "unknown command")]
    [InlineData(CommandKind.March, 0, null, "not your army")]
    [InlineData(CommandKind.Equip, 0, "", "weapons are pieces now: put one in the unit's Weapon 1 or Weapon 2")]
    public void The_dispatch_refuses(CommandKind kind, int player, string? text, string refusal)
    {
        World world = TestWorld.Seated(bots: 1);
        int botArmy = world.Armies[^1].Id;

        Assert.Equal(refusal, world.Do(kind, a: botArmy, s: text, player: player));
    }

    [Fact]
    public void The_hash_sees_where_an_army_stands_but_not_the_tax_rate()
    {
        World world = TestWorld.Seated();
        ulong before = world.Hash();

        world.Realms[0]!.TaxRate++;
        Assert.Equal(before, world.Hash());
        world.Armies[0].Cell++;
        Assert.NotEqual(before, world.Hash());
    }
}
