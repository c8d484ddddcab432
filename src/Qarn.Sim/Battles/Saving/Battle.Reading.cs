/*
 * Rebuilds a battle from the bytes that WriteTo produces, taking the values in the order in which
 * they were written. ReadHeader makes the battle and its grid, then ReadFrom fills in armies,
 * fighters, shots, cells and arrivals, with a BattleRecordReader for the single records. Later
 * parts refer to earlier ones by index or id, so the steps cannot trade places. Version checks
 * skip or translate what older saves hold differently. Renumbered runs the same path over a block
 * in memory to copy a battle under new camp numbers.
 */
namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>Reads a battle's block of a saved world of the given version. The spawn rules do not run again.</summary>
    /// <exception cref="InvalidDataException">The block is corrupt.</exception>
    public static Battle ReadFrom(BinaryReader source, int version) => ReadFrom(source, version, camps: null);

    /// <param name="camps">New numbers for the camps read, or null to keep them.</param>
    internal static Battle ReadFrom(BinaryReader source, int version, CampNumbers? camps)
    {
        // The unit and loadout records inside the block follow the same version.
        using var reader = new SaveReader(source.BaseStream, version);
        Battle battle = ReadHeader(reader, version, camps);
        var records = new BattleRecordReader(reader, version, battle, camps);

        // Fighters and arrivals are stored with an index into Armies, so the armies must be
        // enlisted first, in their saved order.
        foreach (Army army in reader.ReadList(BattleRecordReader.ArmyBytes, _ => records.ReadArmy()))
            battle.Enlist(army);
        if (version >= Since.Policies)
            battle.HolderPolicy = PolicyMods.Read(reader);
        foreach (Fighter fighter in reader.ReadList(BattleRecordReader.FighterBytes, _ => records.ReadFighter()))
            battle.Admit(fighter);
        // Waits until the whole list is read, since a buff can name a giver that is stored after
        // its bearer.
        records.RenumberBuffGivers();

        // Stored as a fighter's id, 0 for no door, so the lookup needs the fighters admitted.
        battle.Door = battle.Get(reader.ReadInt32());
        battle.heroes.AddRange(reader.ReadList(sizeof(int), _ => records.ReadHeroId()));
        battle.Projectiles.AddRange(reader.ReadList(BattleRecordReader.ProjectileBytes, _ => records.ReadProjectile()));
        battle.ReadCells(reader);
        battle.arrivals.AddRange(reader.ReadList(BattleRecordReader.ArrivalBytes, _ => records.ReadArrival()));
        return battle;
    }

    public static FormationHold? ReadHold(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return null;
        // The initialisers run from top to bottom, so their order is the order of the bytes and
        // must match WriteHold.
        var hold = new FormationHold
        {
            Mode = reader.ReadInt32(),
            Ms = reader.ReadInt32(),
            MinUnits = reader.ReadInt32(),
            Advance = reader.ReadBoolean(),
            Anchor = new Hex(reader.ReadInt32(), reader.ReadInt32()),
            Broken = reader.ReadBoolean(),
            MovedMs = reader.ReadInt32(),
            NextMoveMs = reader.ReadInt32(),
        };
        // Each entry takes three ints: the id, read first as the index, then Q and R. A repeated
        // id keeps its last offset.
        for (int left = reader.ReadCount(3 * sizeof(int)); left > 0; left--)
            hold.Offsets[reader.ReadInt32()] = new Hex(reader.ReadInt32(), reader.ReadInt32());
        return hold;
    }

    /// <summary>The same battle read back from its own block, with its camps numbered anew.</summary>
    internal Battle Renumbered(CampNumbers camps)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it; leaveOpen keeps the stream usable for the reading that
        // follows.
        using (var writer = new BinaryWriter(stream, SafeRead.Utf8, leaveOpen: true))
            WriteTo(writer);
        stream.Position = 0;
        using var reader = new BinaryReader(stream, SafeRead.Utf8);
        // WriteTo uses the current layout, hence the current version here. What the block leaves
        // out, such as an army's Thirds and Gears, does not come through it.
        return ReadFrom(reader, World.SaveVersion, camps);
    }

    static Battle ReadHeader(BinaryReader reader, int version, CampNumbers? camps)
    {
        // The block ends with an occupant for every cell, so its length bounds the grid.
        int radius = reader.ReadInRange(0, short.MaxValue);
        // A radius of 2 means 3 * 2 * 3 + 1 = 19 cells, so 76 bytes. The long matters: a radius of
        // 32767 gives 3,221,127,169 cells, more than an int holds.
        reader.CheckCount(3L * radius * (radius + 1) + 1, sizeof(int));
        int Camp(int camp) => camps?.OfCamp(camp) ?? camp;
        // Arguments and then initialisers are evaluated in written order, which is the order of
        // the block. The saved rng replaces the state that seed 0 set up.
        return new Battle(radius, (PlotKind)reader.ReadInt32(), holderCamp: Camp(reader.ReadInt32()), seed: 0)
        {
            rng = reader.ReadUInt32(),
            TimeMs = reader.ReadInt32(),
            Winner = Camp(reader.ReadInt32()),
            nextId = reader.ReadInt32(),
            nextEnter = reader.ReadInt32(),
            Weather = ReadWeather(reader, version),
        };
    }

    static WeatherLevel ReadWeather(BinaryReader reader, int version)
    {
        if (version < Since.Weather)
            return WeatherLevel.Cloudy;
        byte code = reader.ReadByte();
        if (version >= Since.Wind)
        {
            SafeRead.Require(code <= (byte)WeatherLevel.Storm, "a battle has no such weather");
            return (WeatherLevel)code;
        }
        // Versions between Weather and Wind used other codes: 3 meant Storm here, but is Raining
        // as a WeatherLevel today.
        return code switch
        {
            1 => WeatherLevel.None,
            2 => WeatherLevel.Raining,
            3 => WeatherLevel.Storm,
            _ => WeatherLevel.Cloudy,
        };
    }

    void ReadCells(BinaryReader reader)
    {
        SafeRead.Require(reader.ReadCount(sizeof(int)) == Grid.Count, "a battle's cells do not match its grid");
        for (int cell = 0; cell < Grid.Count; cell++)
            SetOccupant(cell, reader.ReadInt32());
        if (reader.ReadBoolean())
            terrain = reader.ReadBytes(reader.CheckCount(Grid.Count));
    }
}
