/*
 * Exercises World from seating to hashing, mostly by comparing exact counts and refusal texts
 * after a few calls. A test starts from a bare World over TestWorld.FlatMap, to which it adds
 * players itself, or from TestWorld.Seated, where players already hold land and armies. Commands
 * go through Do, which returns null on success and the refusal text otherwise.
 */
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

        // A player who found no room has a negative Capital; the list stops at the first such
        // player.
        List<WorldPlayer> seated = [.. world.Players.TakeWhile(player => player.Capital >= 0)];
        Assert.InRange(seated.Count, 2, 7);
        Assert.Equal(3 * seated.Count, world.Armies.Count);
        foreach (WorldPlayer player in seated)
        {
            Assert.InRange(world.Map.Distance(world.Centre, player.Capital), 4, 8);
            // Each player matches itself at distance 0, so a single match means that no other
            // capital lies nearer than 10.
            Assert.Single(seated, other => world.Map.Distance(other.Capital, player.Capital) < 10);
            Assert.Equal(7, world.OwnedCells(player.Id).Count);
        }
    }

    [Fact]
    public void Seeds_0_and_1_give_the_same_generator_and_other_seeds_their_own()
    {
        WorldMap map = TestWorld.FlatMap();

        // One step of the generator from the state 1, and from the state 2.
        Assert.Equal([270369, 270369, 540738], new uint[] { 0, 1, 2 }.Select(seed => new World(map, seed).Rand(0)));
        // A limit of 0 gives the whole state and a limit of 7 the remainder: 270369 is 7 * 38624 +
        // 1, so this is 1.
        Assert.Equal(270369 % 7, new World(map, 0).Rand(7));
    }

    [Theory]
    [InlineData(Heroes.Knight, false, 0)]
    [InlineData(Heroes.Barbarian, false, 0)]
    [InlineData(Heroes.Ranger, false, 1)]
    [InlineData(Heroes.Mage, false, 1)]
    [InlineData(Heroes.Knight, true, 3)]
    public void A_capital_draws_only_for_the_start_troops_it_makes(int hero, bool bot, int draws)
    {
        var world = new World(TestWorld.FlatMap(), 5);
        // The twin starts from the same seed and is stepped by hand, so equal generator states
        // later show how many numbers placing the capital drew.
        var twin = new World(TestWorld.FlatMap(), 5);
        WorldPlayer player = world.AddPlayer("Ann", bot);
        player.Hero = hero;

        world.PlaceCapital(player, world.Centre);

        uint[] states = [.. Enumerable.Range(0, draws).Select(_ => (uint)twin.Rand(0))];
        Assert.Equal(twin.rng, world.rng);
        // Each of a bot's three draws picks one army's hero by its two lowest bits: a state such
        // as 270369 gives index 1.
        if (bot)
            Assert.Equal(states.Select(state => Heroes.All[state & 3]), world.Armies.Select(army => army.Hero!.HeroId));
        else if (draws == 1)
            Assert.Equal(states[0] % 2 == 0 ? UnitKind.Barbarian : UnitKind.Knight, world.Armies[0].Troops[^1].Id);
        else
            Assert.Equal(6, world.Armies[0].Troops.Count);
    }

    [Fact]
    public void Revealing_shows_the_map_without_giving_sight()
    {
        World world = TestWorld.Seated(humans: 2);
        // The ticks clear the fog changes left from seating, so the list checked below holds only
        // what Reveal adds.
        world.RunTicks(2);
        int far = 40 * world.Map.Width + 40;

        world.Reveal(1, far, 1);
        Assert.Empty(world.FogChanges);
        world.Reveal(0, far, 1);
        world.Reveal(0, far, 1);

        // A cell and its six neighbours were revealed twice to player 0, yet each is listed once;
        // player 1's reveal is not listed at all.
        Assert.Equal(7, world.FogChanges.Count);
        Assert.Equal((true, false, true), (world.HasSeen(0, far), world.Sees(0, far), world.HasSeen(1, far)));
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
        // These are cell numbers, not owners: cell 0 changed hands twice.
        Assert.Equal([0, 0], world.OwnerChanges);
        // Cell 1 is listed once for coming into player 0's sight and once for leaving it.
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
        // The empty name became Commander and team -2 became 0, while banner 3 was kept.
        Assert.Equal(("Commander", 3, 0, 8), (joined.Name, joined.Banner, joined.Team, world.Armies[1].Size));
        Assert.Equal("no room in the world", new World(new WorldMap(9, 9), 1).Do(CommandKind.Join));
    }

    [Theory]
    [InlineData(CommandKind.Tax, 1, null, "no such player")]
    [InlineData(CommandKind.Tax, -1, null, "no such player")]
    [InlineData(CommandKind.March, 0, null, "not your army")]
    [InlineData(CommandKind.Equip, 0, "", "weapons are pieces now: put one in the unit's Weapon 1 or Weapon 2")]
    [InlineData(
        CommandKind.Blueprint,
        0,
        null,
        "blueprints come from the Blacksmith's slots now: pick one of the three dealt"
    )]
    [InlineData(
        CommandKind.UnlockJob,
        0,
        null,
        "jobs come from the Drill Ground's job slots: pick one of the three dealt"
    )]
    [InlineData(CommandKind.ForgetJob, 0, null, "a job picked in a slot is kept for good")]
    [InlineData(CommandKind.Blueprint, 1, null, "no such player")]
    [InlineData((CommandKind)0, 0, null, "unknown command")]
    public void The_dispatch_refuses(CommandKind kind, int player, string? text, string refusal)
    {
        // Player 1 is the bot here. Blueprint in its name gives "no such player", so the player is
        // checked before the kind's own refusal.
        World world = TestWorld.Seated(bots: 1);
        int botArmy = world.Armies[^1].Id;

        Assert.Equal(refusal, world.Do(kind, a: botArmy, s: text, player: player));
    }

    /// <summary>
    /// Taking the highest value plus one keeps this case just past the enum when kinds are added.
    /// </summary>
    [Fact]
    public void The_dispatch_refuses_the_kind_after_the_last() =>
        The_dispatch_refuses(
            (CommandKind)(Enum.GetValues<CommandKind>().Max(kind => (int)kind) + 1),
            0,
            null,
            "unknown command"
        );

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
