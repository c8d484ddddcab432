/*
 * Throws absurd commands at a running world and checks that nothing throws, that stocks stay in
 * range and that one player can't alter another's belongings. RandomPlayer proposes a command that
 * fits the world, Spoiled swaps some of its numbers and text for extreme ones, and World.Apply
 * takes the result. The seeds fix the random draws, so a failing run can be repeated.
 */
using System.Text.Json;

namespace Qarn.Sim.Tests;

public class HostileCommandTests
{
    /// <summary>The highest kind of command; the rogue also sends the two numbers above it.</summary>
    static readonly int LastKind = Enum.GetValues<CommandKind>().Max(kind => (int)kind);

    const int Rogue = 0;
    const int Rival = 1;

    /// <summary>
    /// Values at the edges of int arithmetic: int.MinValue has no positive counterpart, 65536 times
    /// itself wraps to 0, and 1 &lt;&lt; 30 doubled wraps to int.MinValue.
    /// </summary>
    static readonly int[] Numbers =
    [
        int.MinValue,
        int.MinValue + 1,
        -65536,
        -2,
        -1,
        0,
        1,
        50,
        1001,
        65536,
        1 << 30,
        int.MaxValue,
    ];

    static readonly string?[] Texts =
    [
        null,
        "",
        ",",
        "|;:,",
        "-1",
        "s:-2147483648,0",
        "d:2147483647,-2147483648",
        "gift:gold:-5",
        "99,99,99|-1",
        "2147483647,2147483647,2147483647",
        "\ud83d<\0",
        new string('9', 5000),
    ];

    static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_command_throws_or_makes_goods_however_absurd(uint seed)
    {
        var random = new Random((int)seed);
        World world = BusyWorld.Create(seed);
        var rogue = new RandomPlayer(world, Rogue, (int)seed);
        for (int turn = 1; turn <= 20_000; turn++)
        {
            Command command = Spoiled(rogue.Next(), random);

            // Joins soon fill the map, and a restart then leaves the rogue without land or capital.
            if (turn > 15_000 && random.Next(20) == 0)
                command.Kind = (CommandKind)random.Next(LastKind + 3);
            // Apply's answer is ignored, since a refusal is as good as success here; an exception
            // fails the test.
            world.Apply(command);
            if (turn % 4 == 0)
                world.Tick();
            if (turn % 500 != 0)
                continue;

            // Stocks are read from a loaded copy, so the save and load are tried on the battered
            // world too. Players without a realm are skipped.
            IEnumerable<long> stocks = world.RoundTrip().Realms.OfType<Realm>().SelectMany(realm => realm.Stock);
            Assert.All(stocks, amount => Assert.InRange(amount, 0, 1_000_000 * Res.Unit));
            BusyWorld.Restock(world);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_command_spends_or_moves_what_is_anothers(uint seed)
    {
        var random = new Random((int)seed);
        World world = BusyWorld.InMidBattle(seed);
        // The array's order must match Rogue and Rival, which serve as its indexes.
        RandomPlayer[] players = [new(world, Rogue, 1), new(world, Rival, 2)];
        for (int round = 0; round < 200; round++)
        {
            BusyWorld.Restock(world);
            for (int turn = 0; turn < 10; turn++)
            {
                // The rival acts and time passes only before the snapshot. No tick runs between
                // the two snapshots, so any difference comes from the rogue's commands.
                world.Apply(players[Rival].Next());
                world.Tick();
            }

            // Half of these name the rival's own troops, plots and listings. A listing is there to be bought.
            string before = BelongingsOf(world, Rival);
            for (int turn = 0; turn < 50; turn++)
            {
                // Player is set after spoiling, so even a command drawn up for the rival is sent
                // in the rogue's name.
                Command command = Spoiled(players[turn % 2].Next(), random) with { Player = Rogue };
                if (command.Kind != CommandKind.TradeBuy)
                    world.Apply(command);
            }
            Assert.Equal(before, BelongingsOf(world, Rival));
        }
    }

    static Command Spoiled(Command sane, Random random)
    {
        // Each number is replaced one time in four and the text one in three, so about a fifth of
        // commands, 0.75^4 * 2/3, pass unchanged and get past the first checks.
        int Spoil(int value) => random.Next(4) == 0 ? Numbers[random.Next(Numbers.Length)] : value;

        string? text = random.Next(3) == 0 ? Texts[random.Next(Texts.Length)] : sane.S;
        return new Command(sane.Kind, Spoil(sane.Player), Spoil(sane.A), Spoil(sane.B), Spoil(sane.C), text);
    }

    /// <summary>
    /// Reduces all that a player holds to one text, so two moments compare as strings. Without
    /// IncludeFields the serializer would skip public fields, and the tuples in Plots, whose items
    /// are fields, would come out empty.
    /// </summary>
    static string BelongingsOf(World world, int player) =>
        JsonSerializer.Serialize(
            new
            {
                Player = world.Players[player],
                Realm = world.Realms[player],
                Plots = world
                    .OwnedCells(player)
                    .Select(cell => (cell, world.BuildingAt(cell), world.Zones?[cell] ?? 0)),
                Troops = world.Armies.Where(army => army.Owner == player),
                Listings = world.Orders.Where(order => order.Seller == player),
                Caravans = world.Transits.Where(transit => transit.Owner == player),
                Ring = world.RingOf(player),
            },
            AllFields
        );
}
