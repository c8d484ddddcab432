namespace Qarn.Sim.Tests;

/// <summary>
/// Spells out, apart from the game's own writer, the bytes of a small world in any version of the format: one human with
/// a realm, a Hall and a troop, and one bot with nothing.
/// </summary>
internal sealed class OldSave(int version)
{
    public const int Capital = 55;
    const int Side = 10;

    /// <summary>Where the bytes behind the header and the map begin.</summary>
    public const int MapEnd = 16 + 2 * Side * Side;

    public int HallLevel = 1;
    public PawnDef[] Troops = [PawnTable.Get(3101, 0)!];
    public int DrillMark;
    public short[]? Places;
    public int[]? Second;
    public int[] Training = [];
    public int[] Armoury = [];
    public int[] Unlocked = [];
    public int[] SmithPicks = [];
    public bool FirstUnitDrills;
    public (int Cell, int Type, int Level)[] Buildings = [];

    /// <summary>Listings of the human player, each for one of the goods.</summary>
    public (int SellType, int SellCount, int BuyType)[] Orders = [];

    BinaryWriter writer = BinaryWriter.Null;

    public byte[] ToBytes() =>
        Wire.Bytes(to =>
        {
            writer = to;
            WriteMapAndPlayers();
            WriteArmy();
            Put(1, 1, 0, 0, 0, -1, 0); // battles
            Put(1, 300_000, 7001, 10, 10, 0, 0); // capitals
            WriteRealms();
            WriteBuildingsAndThreats();
            WriteWeather();
            WriteSectionsTo15();
            WriteSectionsFrom18();
            Put(1, 0x454E4421);
        });

    void WriteMapAndPlayers()
    {
        WorldMap map = TestWorld.FlatMap(Side, Side);
        Put(1, 0x51524E57, version, Side, Side, map.Type, map.Level);
        Put(1, 99, 5000L, 2500, 2, 0);
        Put(1, Side * Side, Capital, -1, 2, 0, Side * Side - Capital - 2, -1);
        Put(1, 2);
        for (int id = 0; id < 2; id++)
        {
            Put(1, id, "Ann", id == 1, 9001, id == 0 ? Capital : -1, id == 0 ? 2 : 0, 0L, 0L, 0L, 0, -1);
            Put(5, 0);
            Put(8, 0);
            Put(16, 0);
            Put(1, Side * Side, Side * Side, (short)0, -1);
        }
    }

    void WriteArmy()
    {
        Put(1, 1, 1, 0, Capital, 0, 0L, 0, -1, Troops.Length);
        foreach (PawnDef unit in Troops)
        {
            byte[] record = Wire.Bytes(to => World.WriteDef(to, unit));
            Put(1, version < 7 ? record[..^1] : record);
        }
        Put(1, false, -1, 0, false);
        Put(4, -1);
        Put(5, (byte)0, -1, DrillMark);
        Put(9, false);
        Put(12, [Places?.Length ?? -1, .. Places ?? []]);
        Put(23, -1, 0L, 0, false);
    }

    void WriteRealms()
    {
        int resources = version switch
        {
            < 4 => 4,
            < 16 => 8,
            < 30 => 15,
            _ => 16,
        };
        Put(1, true, 6000L, 2, true, new byte[resources * sizeof(long)], 4, 60, 10, HallLevel, 0L);
        Put(1, new byte[2 * resources * sizeof(int)], 0, 0, 0, 0, 0, 0, 0, Training, 0L, false);
        Put(4, 1, new byte[sizeof(long)], 0, 0L, false);
        Put(5, Armoury.Length);
        Array.ForEach(Armoury, kind => Put(5, kind, 2));
        Put(5, 0, 0L);
        Put(5, FirstUnitDrills ? [1, 1, 0, 0] : [0]);
        Put(7, 3, 9000L);
        Put(1, false);
    }

    void WriteBuildingsAndThreats()
    {
        Put(1, true, Buildings.Length + 1, Capital, World.Hall, HallLevel, 0L, 0);
        foreach ((int cell, int type, int level) in Buildings)
            Put(1, cell, type, level, 0L, 0);
        Put(1, -1, 0, false, 1, 1, 2, 1, 150_000, 1, -1, 0, 0, 0, 0, false, 0);
    }

    void WriteWeather()
    {
        Put(2, true, 1, 2, 0L, 6, 2, 0L, 1, 1, (byte)Sky.Rain, 5, 5, 0, 0, 3, 0L, 0L);
        Put(3, (byte)WeatherLevel.Raining, false, 305_000L, 0, 0);
        Put(3, 0L, 300, 6, 300, 6);
    }

    void WriteSectionsTo15()
    {
        Put(10, (byte)0, 0, 0, 0, 0, 2, false, false, 600_000L, 0, 2, 1, 0L, 1, 0L); // policies
        Put(11, Orders.Length + 1, Orders.Length); // trade
        foreach ((int order, (int sellType, int sellCount, int buyType)) in Orders.Index())
            Put(11, order + 1, 0, sellType, sellCount, buyType, 1, 1, 0L, 600_000L);
        Put(11, 0, 2, 0, 0, 0, 0);
        Put(12, 0); // formation zones
        Put(13, 0L, 0, 0, 0, 0, true, 0, 0, 0L, 0, 0, 0L, 0, 0, false, -1, -1); // arms
        Put(14, 0, -1); // rings, captains
        Put(15, true, 0, 0, 0, false, -1, (object?)Second ?? -1); // heroes, second weapons
    }

    void WriteSectionsFrom18()
    {
        Put(18, Unlocked, 0, 0L, 0, -1); // jobs
        Put(19, 0, 0, 0L); // clinic
        Put(20, 2, 0L, 0L, 1, "", false, false); // shapes
        Put(21, 0); // build queue
        Put(22, true, false); // start heroes
        Put(24, 0, 0, 0L, 0); // queues
        Put(25, SmithPicks.Length);
        Array.ForEach(SmithPicks, pick => Put(25, pick, 0, -1));
        Put(25, 0);
        Put(26, 0, 0, 0L); // drill
        Put(27, false, -1, -1); // gear
        Put(29, 0L); // the bots' drill clock
        Put(30, 0); // land
        Put(31, 0, 0, 0); // recruits
        Put(32, 0, 0, 0, 0, 0, 0, 0); // forge
    }

    /// <summary>Writes the fields if the version has them. A long is a time, and an int array a counted list.</summary>
    void Put(int since, params object[] fields)
    {
        foreach (object field in version >= since ? fields : [])
        {
            if (field is int[] list)
                writer.WriteInts(list);
            else if (field is long time && version < 28)
                writer.Write((int)time);
            else
                writer.Write((dynamic)field);
        }
    }
}
