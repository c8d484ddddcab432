namespace Qarn.Sim.Tests;

public class BadSaveTests
{
    static readonly string[] Refusals = ["not a saved world", "saved world is cut short"];
    static readonly byte[] Sound = SaveInMidBattle();

    [Theory]
    [InlineData(0, 7, "not a saved world")]
    [InlineData(4, 0, "saved world version 0")]
    [InlineData(4, 33, "saved world version 33")]
    [InlineData(8, -1, "not a saved world")]
    [InlineData(8, int.MaxValue, "saved world is cut short")]
    [InlineData(-4, 7, "saved world is cut short")]
    public void A_bad_frame_is_named(int offset, int value, string refusal)
    {
        byte[] bytes = [.. Sound];
        BitConverter.GetBytes(value).CopyTo(bytes, offset < 0 ? bytes.Length + offset : offset);

        Assert.Equal(refusal, Assert.Throws<InvalidDataException>(() => World.Load(bytes)).Message);
    }

    [Fact]
    public void A_cut_save_is_refused()
    {
        for (int length = 4; length < Sound.Length; length += 397)
            Assert.Contains(Assert.Throws<InvalidDataException>(() => World.Load(Sound[..length])).Message, Refusals);
    }

    [Fact]
    public void Sweep()
    {
        var errors = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        int ok = 0,
            done = 0;
        var start = DateTime.Now;
        var offsets = Enumerable.Range(4600, Sound.Length - 4600).ToArray();
        new Random().Shuffle(offsets);
        int next = -1;
        var current = new int[3];
        var tasks = Enumerable
            .Range(0, 3)
            .Select(t => new Thread(() =>
            {
                while (DateTime.Now - start < TimeSpan.FromSeconds(45))
                {
                    int n = Interlocked.Increment(ref next);
                    int offset = offsets[n % offsets.Length];
                    byte[] bytes = [.. Sound];
                    if (offset + 4 < bytes.Length)
                        BitConverter
                            .GetBytes(
                                new[] { -1, -2, 0, 1, 3, 100, 99999, int.MaxValue, int.MinValue }[Random.Shared.Next(9)]
                            )
                            .CopyTo(bytes, offset);
                    current[t] = offset;
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    var t0 = DateTime.Now;
                    World? world = null;
                    try
                    {
                        world = World.Load(bytes);
                        world.RunTicks(200);
                        world.Hash();
                        ok++;
                    }
                    catch (InvalidDataException) when (world == null) { }
                    catch (Exception e)
                    {
                        errors.AddOrUpdate(
                            e.GetType().Name
                                + string.Concat(
                                    e.StackTrace!.Split('\n')
                                        .Where(l => l.Contains("Qarn.Sim.") && !l.Contains("Tests"))
                                        .Take(2)
                                        .Select(l => " " + l[(l.LastIndexOf('/') + 1)..])
                                ),
                            1,
                            (_, c) => c + 1
                        );
                    }
                    if (
                        GC.GetAllocatedBytesForCurrentThread() - before > 30_000_000
                        || DateTime.Now - t0 > TimeSpan.FromSeconds(2)
                    )
                        errors[$"heavy {offset} {bytes[offset]}"] = 1;
                    done++;
                }
                current[t] = 0;
            })
            {
                IsBackground = true,
            })
            .ToList();
        tasks.ForEach(t => t.Start());
        tasks.ForEach(t => t.Join(TimeSpan.FromSeconds(Math.Max(1, 52 - (DateTime.Now - start).TotalSeconds))));
        File.WriteAllBytes("/tmp/core_sound.bin", Sound);
        File.WriteAllText(
            "/tmp/core_sweep.txt",
            $"{Sound.Length} bytes {done} done {ok} ok hung {string.Join(',', current)}\n"
                + string.Join('\n', errors.OrderBy(e => e.Key).Select(e => $"{e.Value} {e.Key}"))
        );
    }

    static byte[] SaveInMidBattle()
    {
        World world = RandomPlayer.BusyWorld(seed: 2);
        var player = new RandomPlayer(world, 0, seed: 2);
        while (world.TimeMs < 300_000 || !world.Battles.Any(battle => battle.Battle.TimeMs > 2000))
        {
            RandomPlayer.FillStores(world);
            world.Apply(player.Next());
            world.Tick();
        }
        return world.Save();
    }
}
