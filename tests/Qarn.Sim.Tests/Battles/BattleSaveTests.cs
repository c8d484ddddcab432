namespace Qarn.Sim.Tests;

public class BattleSaveTests
{
    [Fact]
    public void Every_older_layout_is_read_with_its_later_fields_at_their_defaults()
    {
        for (int version = 1; version <= World.SaveVersion; version++)
        {
            Battle battle = Arena.Load(OldBlock(version), version);
            Army army = Assert.Single(battle.Armies);
            Fighter fighter = Assert.Single(battle.Fighters);
            Projectile shot = Assert.Single(battle.Projectiles);
            WeatherLevel weather = version switch
            {
                1 => WeatherLevel.Cloudy,
                2 => WeatherLevel.Raining,
                _ => WeatherLevel.LightRain,
            };

            Assert.Equal((weather, 77, fighter.Id), (battle.Weather, fighter.Hp, battle.OccupantOf(0)));
            Assert.Equal(
                (version >= 10, version >= 15, version >= 20),
                (army.Wild, army.CarrierGiven, army.Hold != null)
            );
            Assert.Equal((version >= 6, version >= 13), (fighter.Respawns, fighter.HorseRolled));
            Assert.Equal(version is >= 9 and < 15, fighter.Carries);
            Assert.Equal(
                (version >= 18, version >= 19, version >= 27),
                (fighter.Kills == 3, fighter.Rage == 4, fighter.GearDodge == 5)
            );
            Assert.Equal((version >= 3, version >= 19), (shot.Miss, shot.Burn == 6));
        }
    }

    [Fact]
    public void A_corrupt_block_fails_cleanly_and_before_it_allocates()
    {
        Battle battle = new RandomBattle(5).Compose();
        for (int tick = 0; tick < 100; tick++)
            battle.Tick();
        byte[] sound = Arena.Save(battle);

        int refused = 0;
        for (int at = 0; at + sizeof(int) <= sound.Length; at += at < 400 ? 1 : 7)
        {
            byte[] corrupt = [.. sound];
            BitConverter.TryWriteBytes(corrupt.AsSpan(at), at % 2 == 0 ? 30_000 : int.MaxValue);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception? error = Record.Exception(() =>
                Battle.ReadFrom(new BinaryReader(new MemoryStream(corrupt)), World.SaveVersion)
            );
            Assert.True(error is null or InvalidDataException or EndOfStreamException, $"byte {at}: {error}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            refused += error == null ? 0 : 1;
        }
        Assert.NotEqual(0, refused);
    }

    [Fact]
    public void Fighters_are_found_by_their_ids_also_when_a_save_lists_them_out_of_spawn_order()
    {
        Battle battle = new RandomBattle(5).Compose();
        for (int tick = 0; tick < 100; tick++)
            battle.Tick();
        Battle inOrder = Arena.Load(Arena.Save(battle));
        battle.Fighters.Reverse();
        Battle reversed = Arena.Load(Arena.Save(battle));

        foreach (Battle loaded in (Battle[])[inOrder, reversed])
        {
            Assert.All(battle.Fighters, fighter => Assert.Equal(fighter.Hp, loaded.Get(fighter.Id)?.Hp));
            Assert.All(loaded.Fighters, fighter => Assert.Same(fighter, loaded.Get(fighter.Id)));
            Assert.Null(loaded.Get(0));
            Assert.Null(loaded.Get(battle.Fighters.Count + 1));
        }
        Assert.Equal(inOrder.Get(1)!.Cell, reversed.Get(1)!.Cell);
        Assert.NotSame(reversed.Fighters[0], reversed.Get(1));
    }

    /// <summary>A grid of one cell with one army, one fighter and one shot, as the given version wrote it.</summary>
    static byte[] OldBlock(int version)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        object[] unit =
        [
            true,
            4101,
            1,
            "Boar",
            6,
            100,
            6,
            25,
            13,
            1,
            560,
            420,
            0,
            0,
            0,
            0,
            .. version >= 7 ? (object[])[false] : [],
        ];

        From(1, 0, 0, -1, 99, 500, -1, 2, 1);
        From(2, (byte)2);
        From(1, 1, 7, 1, -1, false, 100);
        From(9, false);
        From(10, false, true);
        From(13, -1);
        From(15, -1, false, true);
        From(18, -1);
        From(20, true, 2, 0, 0, false, 0, 0, false, 0, 0, 0);
        From(10, false);

        From(1, [1, 1, 1, 0, .. unit, 77, 80, 0, 0, 0, 0, 0, 0, false, -1, -1, 0, 0, false, 0, false, false, 0, -1, 0]);
        From(6, false, true);
        From(9, [true, .. unit]);
        From(10, -1, 0);
        From(13, true);
        From(15, false, 0, false);
        From(18, 0, 3);
        From(19, 4, false, 0);
        From(27, 0, 0, 5, -1);
        From(1, false, -1);

        From(1, 0, 0, 1, 1, 1, 1, 0, 9, 0, 600, 5001);
        From(3, true);
        From(19, false, 0, false, 0, 6);
        From(1, 1, 1, false, 0);
        return stream.ToArray();

        void From(int since, params object[] values)
        {
            foreach (object value in version >= since ? values : [])
                typeof(BinaryWriter).GetMethod(nameof(BinaryWriter.Write), [value.GetType()])!.Invoke(writer, [value]);
        }
    }
}
