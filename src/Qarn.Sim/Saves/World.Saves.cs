/*
 * Writes a whole world to bytes and builds one back from them. A save is a frame with the magic
 * number, version and map, then the rows of SaveSections in order, then an end marker. Write puts
 * out each section at the current version; Read checks the frame, skips sections newer than the
 * save, and then lets SettleAfterRead check and convert what was loaded. Sections build on earlier
 * ones, so their order is part of the format. Read reports bad or short data as an
 * InvalidDataException.
 */
namespace Qarn.Sim;

// The frame of the saved world; docs/save-format.md describes the bytes.
public sealed partial class World
{
    const int SaveMagic = 0x51524E57;
    const int SaveTrailer = 0x454E4421;
    const string NotASavedWorld = "not a saved world";
    const string SaveCutShort = "saved world is cut short";

    /// <summary>
    /// Skips the empty places in Realms but keeps the order. Sections that loop over this write no
    /// realm index, so on loading the same realms must already be present in the same order.
    /// </summary>
    IEnumerable<Realm> PresentRealms => Realms.OfType<Realm>();

    /// <summary>Everything behind the map, in file order. A new feature adds a row at the end, and a version.</summary>
    // csharpier-ignore
    SaveSection[] SaveSections =>
    [
        new(Since.First,       WriteClock,         ReadClock),
        new(Since.First,       WritePlayers,       ReadPlayers),
        new(Since.First,       WriteArmies,        ReadArmies),
        new(Since.First,       WriteBattles,       ReadBattles),
        new(Since.First,       WriteCapitals,      ReadCapitals),
        new(Since.First,       WriteRealms,        ReadRealms),
        new(Since.First,       WriteBuildings,     ReadBuildings),
        new(Since.First,       WriteZones,         ReadZones),
        new(Since.First,       WriteThreats,       ReadThreats),
        new(Since.First,       WriteDesigns,       ReadDesigns),
        new(Since.First,       WriteStoryPlaces,   ReadStoryPlaces),
        new(Since.Weather,     WriteWeather,       ReadWeather),
        new(Since.Wind,        WriteWind,          ReadWind),
        new(Since.Policies,    WritePolicies,      ReadPolicies),
        new(Since.Trade,       WriteTrade,         ReadTrade),
        new(Since.Places,      WriteFormUpZones,   ReadFormUpZones),
        new(Since.Arms,        WriteArms,          ReadArms),
        new(Since.Rings,       WriteRings,         ReadRings),
        new(Since.Rings,       WriteBattleEdges,   ReadBattleEdges),
        new(Since.Rings,       WriteV14,           ReadV14),
        new(Since.Heroes,      WriteHeroes,        ReadHeroes),
        new(Since.Heroes,      WriteSeconds,       ReadSeconds),
        new(Since.Jobs,        WriteJobs,          ReadJobs),
        new(Since.Clinic,      WriteClinic,        ReadClinic),
        new(Since.Shapes,      WriteShapes,        ReadShapes),
        new(Since.BuildQueue,  WriteBuildQueue,    ReadBuildQueue),
        new(Since.StartHeroes, WriteStartHeroes,   ReadStartHeroes),
        new(Since.Queues,      WriteQueues,        ReadQueues),
        new(Since.Smith,       WriteSmith,         ReadSmith),
        new(Since.Drill,       WriteDrill,         ReadDrill),
        new(Since.Gear,        WriteGear,          ReadGear),
        new(Since.BotDrill,    WriteBotDrillClock, ReadBotDrillClock),
        new(Since.Land,        WriteLand,          ReadLand),
        new(Since.Recruits,    WriteRecruits,      ReadRecruits),
        new(Since.Forge,       WriteForge,         ReadForge),
    ];

    public byte[] Save()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, SafeRead.Utf8);
        Write(writer);
        return stream.ToArray();
    }

    /// <summary>
    /// The saved bytes cut at each section and named for it, the map and its frame first: two copies that should agree
    /// are told apart by where they part.
    /// </summary>
    public List<(string Name, byte[] Bytes)> SavedSections()
    {
        // The end marker belongs to no section and is left out.
        List<(string Name, byte[] Bytes)> sections = [("map", Bytes(WriteMapFrame))];
        // The name comes from the write method: WriteBotDrillClock gives "botdrillclock". Renaming
        // a method thus renames its section here, but does not touch the saved bytes.
        foreach (SaveSection section in SaveSections)
            sections.Add((section.Write.Method.Name.Replace("Write", "").ToLowerInvariant(), Bytes(section.Write)));
        return sections;

        static byte[] Bytes(Action<BinaryWriter> write)
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream, SafeRead.Utf8);
            write(writer);
            writer.Flush();
            return stream.ToArray();
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole and sound saved world.</exception>
    public static World Load(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return Read(reader);
    }

    /// <summary>
    /// Writes each section whatever version the world was loaded from, so an old world is saved
    /// again in the current format.
    /// </summary>
    public void Write(BinaryWriter writer)
    {
        WriteMapFrame(writer);
        foreach (SaveSection section in SaveSections)
            section.Write(writer);
        writer.Write(SaveTrailer);
    }

    void WriteMapFrame(BinaryWriter writer)
    {
        writer.WriteEach(SaveMagic, SaveVersion, Map.Width, Map.Height);
        writer.Write(Map.Type);
        writer.Write(Map.Level);
    }

    /// <summary>Reads a world of any version, and brings it up to today's rules.</summary>
    public static World Read(BinaryReader reader)
    {
        // The bytes left are counted first, so an input of 3 bytes gets the message for a wrong
        // file and not an end-of-stream error. These first checks stand outside the try below and
        // choose their own message.
        SafeRead.Require(reader.BytesLeft() >= sizeof(int) && reader.ReadInt32() == SaveMagic, NotASavedWorld);
        SafeRead.Require(reader.BytesLeft() >= sizeof(int), SaveCutShort);
        int version = reader.ReadInt32();
        // Versions 1 to 32 pass. A newer save is refused by its number, since its sections are not
        // known here.
        SafeRead.Require(
            version is >= Since.First and <= SaveVersion,
            "saved world version " + WholeNumber.Text(version)
        );

        // Goes on from the same stream, just after the version, and carries that version so that
        // the section readers can ask Holds.
        using var save = new SaveReader(reader.BaseStream, version);
        try
        {
            var world = new World(ReadWorldMap(save), seed: 1);
            world.ReadSections(save);
            world.SettleAfterRead(save);
            return world;
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            // The player is shown one of two short sentences; the log gets the cause.
            bool cut = error.GetBaseException() is EndOfStreamException;
            // The innermost cause decides the message: an end of stream wrapped in another
            // exception still counts as cut short. The caught error is kept as the inner
            // exception.
            throw new InvalidDataException(cut ? SaveCutShort : NotASavedWorld, error);
        }
    }

    static WorldMap ReadWorldMap(SaveReader reader)
    {
        int width = reader.ReadInRange(0, int.MaxValue);
        int height = reader.ReadInRange(0, int.MaxValue);
        // Each cell takes one byte of type and one of level. The count is checked before the map
        // is made, and multiplied as long because 65,536 by 65,536 would wrap to 0 in an int.
        reader.CheckCount((long)width * height, bytesPerItem: 2);
        var map = new WorldMap(width, height);
        // Fills the whole array or throws EndOfStreamException, which Read reports as a save that
        // is cut short.
        reader.BaseStream.ReadExactly(map.Type);
        reader.BaseStream.ReadExactly(map.Level);
        return map;
    }

    void ReadSections(SaveReader reader)
    {
        // A version 14 world is read up to the last of the three Rings rows, and the later rows
        // are skipped. What those rows would have filled keeps the state of a new world until
        // SettleAfterRead.
        foreach (SaveSection section in SaveSections.Where(section => reader.Holds(section.Since)))
            section.Read(reader);
        // This also catches a section that read too many or too few bytes, since the marker is
        // then not where it should be. The exception type makes Read report the save as cut short.
        if (reader.ReadInt32() != SaveTrailer)
            throw new EndOfStreamException("the end marker is missing");
    }

    /// <summary>
    /// Runs once, after the sections are in, and its order matters. Read calls it inside its try,
    /// so an InvalidDataException raised here gets the same short message as one from the sections.
    /// </summary>
    void SettleAfterRead(SaveReader reader)
    {
        var check = new SavedWorldCheck(this);
        // Before the check, which must see the camps that the battles go on with.
        RenumberOldCamps();
        check.References();
        ConvertOldRules(reader);
        check.Levels();
        // Only a version 1 world gets here.
        if (!reader.Holds(Since.Weather))
            RebuildVision();
        RecomputeWalls();
        ConvertOldTroops(reader);
        RestoreWaitingGear();
        // A negative Capital means that the player has none, and it must not be used as a cell.
        foreach (WorldPlayer player in Players.Where(player => player.Capital >= 0))
            ClearCampsAround(player.Capital, 1);
    }

    /// <summary>
    /// One row of the format. Read takes a SaveReader, and not a plain BinaryReader, so that a
    /// section can ask for the version of single fields.
    /// </summary>
    sealed record SaveSection(int Since, Action<BinaryWriter> Write, Action<SaveReader> Read);
}
