/*
 * Each test builds the bytes of a small save in a chosen format version with OldSave, loads them
 * through World.Load, and compares the loaded World with values worked out by hand. The fields a
 * test sets on OldSave are the old content to be converted, and the rest keep defaults such as one
 * unit and an empty stock. Because the stock starts at zero, the amounts found after loading are
 * the refunds alone.
 */
namespace Qarn.Sim.Tests;

public class OldSaveTests
{
    /// <summary>
    /// Cell 56, directly after the capital at 55, which OldSave leaves without a building unless a
    /// test lists one.
    /// </summary>
    const int Plot = OldSave.Capital + 1;

    /// <summary>
    /// The range ends at World.SaveVersion, so raising that constant adds a case for the new format
    /// by itself.
    /// </summary>
    public static TheoryData<int> Versions => [.. Enumerable.Range(1, World.SaveVersion)];

    [Theory]
    [MemberData(nameof(Versions))]
    public void Every_version_loads_and_plays_on(int version)
    {
        World world = Load(new OldSave(version));

        Assert.Equal(5000, world.TimeMs);
        Assert.Equal([true, false], world.Players.Select(player => player.StartHero));
        // The same 150_000 is spelled in every version. Loading a version below 17 is expected to
        // give five times that.
        Assert.Equal(version < 17 ? 750_000 : 150_000, world.RaidEveryMs);
        // OldSave writes 9000 from version 7 on, so for versions 7 to 23 the stored time is
        // expected to be dropped.
        Assert.Equal(version < 24 ? 0 : 9000, world.Realms[0]!.BreedReadyMs);
        Assert.Equal(version == 1, world.Sees(0, Plot));
        // Assert.All also passes on an empty list, so a version that yields no fronts is accepted
        // here.
        Assert.All(world.Fronts, front => Assert.Equal((WeatherLevel.Raining, 305_000), (front.Level, front.NextMs)));
        world.RoundTrip().RunSeconds(5);
    }

    [Fact]
    public void The_writer_spells_the_current_version_as_it_is_read()
    {
        // The lists are filled so that their entries are compared as well as their counts. Second
        // has one entry and Places one pair, to match the single default unit.
        var save = new OldSave(World.SaveVersion)
        {
            Second = [3102],
            Training = [3101],
            Armoury = [100110],
            Places = [1, 2],
        };
        byte[] spelled = save.ToBytes();
        World world = World.Load(spelled);
        // Level and Seen go back to zero and null before saving, so that what loading put there
        // cannot upset the comparison of bytes.
        world.Players.ForEach(player => (player.Level, player.Seen) = (0, null!));

        Assert.Equal(spelled, world.Save());
    }

    [Fact]
    public void Stages_become_levels_and_wall_pieces_are_refunded()
    {
        World world = Load(
            new OldSave(13)
            {
                HallLevel = 3,
                Buildings = [(Plot, World.CastleGate, 3), (0, World.CastleWall, 1), (1, World.House, 2)],
            }
        );
        // The wall stands at stage 1 in the save, yet the refund expected is the Stone for levels
        // 1 to 3 together.
        int paid = Enumerable.Range(1, 3).Sum(level => World.CostAt(World.DefOf(World.CastleWall)!, level)[Res.Stone]);

        Assert.Equal((7, 7), (world.Realms[0]!.HallLevel, world.Buildings![OldSave.Capital].Level));
        Assert.Equal((0, 0, 6), (world.Buildings[Plot].Type, world.Buildings[0].Type, world.Buildings[1].Level));
        Assert.Equal(paid, world.Realms[0]!.Amount(Res.Stone));
    }

    [Fact]
    public void Big_troops_are_split()
    {
        World world = Load(new OldSave(13) { Troops = [.. Enumerable.Repeat(PawnTable.Get(3101, 0)!, 30)] });

        // Thirty units exceed the twelve an army keeps, giving 12, 12 and 6. The first part keeps
        // id 1 and the others take the next ids.
        Assert.Equal([(1, 12), (2, 12), (3, 6)], world.Armies.Select(army => (army.Id, army.Size)));
    }

    [Fact]
    public void Drills_are_refunded_marks_become_experience_and_jobs_are_unlocked()
    {
        // Both loads use the same save except for the mark, so the load with mark 0 is the
        // baseline and the 5 extra experience comes from the mark alone.
        OldSave Save(int mark) =>
            new(17)
            {
                Troops = [PawnTable.Get(3102, 3)!, PawnTable.Get(3102, 1)!],
                DrillMark = mark,
                FirstUnitDrills = true,
                Training = [3303, 3501],
            };
        World world = Load(Save(mark: 1));
        Realm realm = world.Realms[0]!;

        Assert.Equal((40, 20), (realm.Amount(Res.Food), realm.Amount(Res.Gold)));
        Assert.Equal(World.XpOf(Load(Save(mark: 0)).Armies[0], 1) + 5, World.XpOf(world.Armies[0], 1));
        Assert.Equal([3102], realm.Unlocked);
        Assert.Empty(realm.JobSlots);
        // 3303 comes back as 3301, while 3501 passes through unchanged.
        Assert.Equal([3301, 3501], realm.Training);
        Assert.Equal([2], realm.RecruitOrders);
        Assert.Equal([0], realm.RecruitTroops);
    }

    [Fact]
    public void Places_move_onto_the_shape_grid_when_there_is_one_for_each_unit()
    {
        Assert.Equal([1, 1], Load(new OldSave(19) { Places = [3, -3] }).Armies[0].Places!);
        // The default troop is one unit and needs one pair of numbers. Four numbers make two
        // pairs, so the places are dropped and not guessed at.
        Assert.Null(Load(new OldSave(19) { Places = [3, -3, 0, 0] }).Armies[0].Places);
    }

    [Fact]
    public void Weapons_are_refunded_and_only_exclusive_picks_keep_their_slots()
    {
        World world = Load(
            new OldSave(25)
            {
                Armoury = [3101, 3102],
                Second = [3102],
                Unlocked = [3103],
                SmithPicks = [1, 2, 3, 4, 5, 3203],
            }
        );
        Realm realm = world.Realms[0]!;

        // The factor 3 is the two pieces that OldSave writes for each Armoury entry plus the one
        // in Second. The 3101 pieces add nothing to the expected sum. Stock counts in fractions of
        // Res.Unit, hence the extra factor.
        Assert.Equal(Res.Of(World.ForgeCost(3102)).Select(amount => 3 * amount * Res.Unit), realm.Stock);
        Assert.Empty(realm.Armoury);
        Assert.Null(world.Armies[0].Second);
        Assert.Equal([0, 0, 0, 0, 3203], realm.SmithSlots.Select(slot => slot.Picked));
        Assert.Equal([3103], realm.JobSlots.Select(slot => slot.Picked));
    }

    [Fact]
    public void Listings_of_old_weapons_are_withdrawn_and_paid_back()
    {
        const int OldSword = 1000 + 3102;
        World world = Load(
            new OldSave(31) { Orders = [(OldSword, 4, Res.Gold), (Res.Food, 30, OldSword), (Res.Wood, 5, Res.Gold)] }
        );
        // The first listing offers four swords, so their forging cost comes back four times. The
        // second offers 30 Food in return for a sword, so the Food itself is returned. The third
        // involves no weapon and stays listed.
        int[] paidBack = [.. World.ForgeCost(3102).Select(amount => 4 * amount)];
        paidBack[Res.Food] += 30;

        Assert.Equal([Res.Wood], world.Orders.Select(order => order.SellType));
        Assert.Equal(paidBack, Enumerable.Range(0, Res.Count).Select(world.Realms[0]!.Amount));
    }

    // The goods that a withdrawn listing gives back are held to the storage of the realm's Hall.
    [Theory]
    [InlineData(14, 0)]
    [InlineData(25, 21)]
    [InlineData(31, int.MaxValue)]
    public void A_hall_level_out_of_range_is_refused_before_listings_are_withdrawn(int version, int hallLevel)
    {
        // The listing asks for an old weapon, so loading has to withdraw it. Assert.Throws accepts
        // just this exact exception type, so a bad level that surfaced as an index error would
        // fail the test.
        var save = new OldSave(version) { HallLevel = hallLevel, Orders = [(Res.Food, 30, 1000 + 3102)] };

        Assert.Throws<InvalidDataException>(() => Load(save));
    }

    static World Load(OldSave save) => World.Load(save.ToBytes());
}
