namespace Qarn.Sim.Tests;

public class LockstepTests
{
    const int Seconds = 900;
    const int SecondsPerCopy = 20;
    const int CommandsPerSecond = 12;

    public static TheoryData<uint> Seeds => [.. Enumerable.Range(1, 60).Select(x => (uint)x)];

    // The hash covers too few fields to prove this: the bytes are compared.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_loaded_copy_goes_on_exactly_as_the_original(uint seed)
    {
        World world = RandomPlayer.BusyWorld(seed);
        RandomPlayer[] players = [new(world, 0, (int)seed), new(world, 1, -1000 - (int)seed)];
        HashSet<CommandKind> accepted = [];
        int copiesInBattle = 0;

        for (int second = 0; second < Seconds; second += SecondsPerCopy)
        {
            RandomPlayer.FillStores(world);
            World copy = world.RoundTrip();
            copiesInBattle += Math.Sign(world.Battles.Count);
            for (int turn = 0; turn < SecondsPerCopy * CommandsPerSecond; turn++)
            {
                Command command = players[turn % players.Length].Next();
                string? refusal = world.Apply(command);
                Assert.Equal(refusal, copy.Apply(command));
                if (refusal == null)
                    accepted.Add(command.Kind);
                world.Tick();
                copy.Tick();
            }
            Assert.Equal(world.Save(), copy.Save());
        }

        Assert.True(copiesInBattle > 0);
        File.AppendAllText(
            "/tmp/core_kinds.txt",
            string.Join(' ', Enum.GetValues<CommandKind>().Except(accepted)) + "\n"
        );
        List<short[]> sight = world.Players.ConvertAll(player => player.Seeing.ToArray());
        world.RebuildVision();
        Assert.Equal(sight.SelectMany(x => x).ToArray(), world.Players.SelectMany(player => player.Seeing).ToArray());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_command_throws_however_absurd(uint seed)
    {
        int[] numbers = [int.MinValue, int.MinValue + 1, -65536, -2, -1, 0, 1, 50, 1001, 65536, 1 << 30, int.MaxValue];
        string?[] texts =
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
        var random = new Random((int)seed);
        World world = RandomPlayer.BusyWorld(seed);
        var player = new RandomPlayer(world, 0, (int)seed);
        int Spoil(int value) => random.Next(4) == 0 ? numbers[random.Next(numbers.Length)] : value;

        for (int turn = 0; turn < 20_000; turn++)
        {
            Command sane = player.Next();
            string? text = random.Next(3) == 0 ? texts[random.Next(texts.Length)] : sane.S;
            CommandKind kind = turn % 7000 == 6999 ? CommandKind.Restart : sane.Kind;
            world.Do(kind, Spoil(sane.A), Spoil(sane.B), Spoil(sane.C), text, Spoil(0));
            if (turn % 4 == 0)
                world.Tick();
            if (turn % 500 != 0)
                continue;
            Assert.All(
                world.Realms.OfType<Realm>().SelectMany(realm => realm.Stock),
                amount => Assert.InRange(amount, 0, 1_000_000 * Res.Unit)
            );
            RandomPlayer.FillStores(world.RoundTrip());
            RandomPlayer.FillStores(world);
        }
    }
}
