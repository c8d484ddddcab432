/*
 * Feeds World.Load damaged saves and demands that each is either refused in known words or gives a
 * world that plays on without an exception. Damage is done in two ways: to the bytes of a finished
 * save, or to a number of a live world that is then saved, which keeps the frame sound and so
 * reaches the checks on single fields. Nearly all of it goes through LoadOrRefuse, which returns
 * null for a refusal and also limits the memory a load may take.
 */
namespace Qarn.Sim.Tests;

public class BadSaveTests
{
    /// <summary>Several times what loading the sound save takes.</summary>
    const long MostLoadBytes = 5_000_000;

    /// <summary>
    /// The version messages are left out, so tests that go through LoadOrRefuse must leave the
    /// version bytes alone.
    /// </summary>
    static readonly string[] Refusals = ["not a saved world", "saved world is cut short"];
    /// <summary>
    /// The tests share this array, so each copies it before changing a byte.
    /// </summary>
    internal static readonly byte[] Sound = BusyWorld.InMidBattle(seed: 1).Save();

    /// <summary>
    /// A negative offset counts from the end: -4 hits the closing four bytes of the save. Version
    /// 33 must stay above World.SaveVersion for its row to hold.
    /// </summary>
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

    /// <summary>
    /// Each row spoils one of cell, type and level and leaves the other two usable.
    /// </summary>
    [Theory]
    [InlineData(100, World.House, 1)]
    [InlineData(OldSave.Capital, World.House, 1)]
    [InlineData(1, 38, 1)]
    [InlineData(1, World.House, 0)]
    [InlineData(1, World.House, 11)]
    public void A_building_that_cannot_be_is_refused(int cell, int type, int level) =>
        Assert.Null(LoadOrRefuse(new OldSave(World.SaveVersion) { Buildings = [(cell, type, level)] }.ToBytes()));

    [Fact]
    public void A_cut_save_is_refused()
    {
        // The step is odd, so cuts fall inside four-byte numbers as well as between them. Length
        // 0, the empty save, is included.
        for (int length = 0; length < Sound.Length; length += 397)
            Assert.Null(LoadOrRefuse(Sound[..length]));
    }

    [Fact]
    public void A_save_with_spoiled_bytes_is_refused_or_ticks_on()
    {
        const int versionEnd = 8;
        int[] numbers = [-1, -2, 0, 3, 100, 99999, int.MaxValue, int.MinValue];
        // The fixed seed makes the trials the same on each run, so a failure can be repeated.
        var random = new Random(1);
        for (int trial = 0; trial < 2000; trial++)
        {
            byte[] bytes = [.. Sound];
            // The upper bound is exclusive and leaves room for a whole int, so the write below
            // cannot run over the end.
            int offset = random.Next(versionEnd, bytes.Length - sizeof(int));
            if (trial % 2 == 0)
                bytes[offset] ^= (byte)(1 << random.Next(8));
            else
                BitConverter.GetBytes(numbers[random.Next(numbers.Length)]).CopyTo(bytes, offset);

            LoadOrRefuse(bytes)?.RunSeconds(2);
        }
    }

    // An older world is converted before it is checked whole, so the conversions meet its numbers as they are. Its
    // bytes are few enough for every place to get each absurd number in turn.
    [Fact]
    public void An_old_save_with_any_one_absurd_number_is_refused_or_plays_on()
    {
        int[] absurd = [-1, 99, int.MinValue];
        foreach (int version in Enumerable.Range(1, World.SaveVersion - 1))
        {
            // As many parts as possible are filled, because a conversion that finds an empty list
            // would go untested.
            byte[] sound = new OldSave(version)
            {
                HallLevel = 2,
                DrillMark = 3,
                FirstUnitDrills = true,
                Training = [3303, 3102],
                Armoury = [3102, World.ExclusiveForge + 5],
                Second = [3102, 0],
                Unlocked = [3103],
                SmithPicks = [1, 2, 3, 4, 5, 3203],
                Places = [1, 2, 3, 4],
                Troops = [PawnTable.Get(3102, 3)!, .. Enumerable.Repeat(PawnTable.Get(3101, 0)!, 14)],
                Buildings = [(1, World.CastleGate, 2), (2, World.House, 1), (OldSave.Capital + 1, World.Market, 1)],
                Orders = [(1000 + 3102, 4, Res.Gold), (Res.Food, 30, 1000 + 3102)],
            }.ToBytes();
            // Goes byte by byte, not number by number, so an absurd value also straddles two
            // neighbouring fields. The map's own bytes are skipped.
            for (int offset = OldSave.MapEnd; offset <= sound.Length - sizeof(int); offset++)
            {
                foreach (int number in absurd)
                {
                    byte[] bytes = [.. sound];
                    BitConverter.GetBytes(number).CopyTo(bytes, offset);
                    LoadOrRefuse(bytes)?.RunSeconds(1);
                }
            }
        }
    }

    // Random bytes seldom hit a field that occurs only once, so each field also gets its turn.
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    public void A_save_with_any_one_absurd_number_is_refused_or_plays_on(int absurd)
    {
        // One world serves for all the numbers, so While has to put each number back before the
        // next has its turn.
        World forged = World.Load(Sound);
        Assert.All(
            Forgeable(forged),
            number =>
            {
                if (LoadOrRefuse(number.While(absurd, forged.Save)) is { } world)
                    PlayOn(world);
            }
        );
    }

    /// <summary>The world's numbers that a save may hold anything in.</summary>
    // The writer itself looks the buildings up by their cells, and a layer of cells takes its shape from the map.
    internal static List<SavedNumber> Forgeable(World world) =>
        SavedNumber.AllIn(world).FindAll(number => number.Name != "World.buildingCells" && !IsLayerShape(number));

    /// <summary>
    /// The blocks of a layer stay open to forging; the other numbers of a layer do not.
    /// </summary>
    static bool IsLayerShape(SavedNumber number) =>
        number.Name.StartsWith("CellLayer", StringComparison.Ordinal)
        && !number.Name.EndsWith(".blocks", StringComparison.Ordinal);

    /// <summary>Plays commands of every kind, and sets up the battles that read the most from the world.</summary>
    static void PlayOn(World world)
    {
        var player = new RandomPlayer(world, 0, seed: 1);
        // Takes one army for each owner, and ToList ends the walk over the armies before the first
        // Compose.
        foreach (WorldArmy troop in world.Armies.DistinctBy(army => army.Owner).ToList())
            world.Compose(world.Centre, troop, -1, [troop], world.GarrisonOf(world.Centre), false, 1, commit: false, 0);
        // A forged capital may be negative, which would be no cell to preview.
        world.Preview(0, Math.Max(0, world.Players[0].Capital));
        for (int tick = 0; tick < 150; tick++)
        {
            world.Apply(player.Next());
            world.Tick();
        }
        // The hash itself is not compared; working it out only has to succeed on the world as
        // played.
        world.Hash();
    }

    /// <summary>
    /// Only InvalidDataException counts as a refusal, so any other exception fails the calling
    /// test.
    /// </summary>
    static World? LoadOrRefuse(byte[] bytes)
    {
        // The counter is for this thread alone, so tests running beside this one do not disturb
        // it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return World.Load(bytes);
        }
        catch (InvalidDataException refusal)
        {
            Assert.Contains(refusal.Message, Refusals);
            return null;
        }
        finally
        {
            // Being in the finally block, this holds for refused saves too: a forged length must
            // not make the loader reserve a huge array before it notices.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostLoadBytes);
        }
    }
}
