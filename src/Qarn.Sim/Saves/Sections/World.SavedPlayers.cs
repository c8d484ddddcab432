/*
 * Saves the clock and land owners, then the players with their sight, and in separate sections the
 * capitals, start heroes and bot drill clock. The map must exist before any player is read, since
 * sight is held per cell and checked against Map.Count. ReadPlayers must come before
 * ReadStartHeroes, which gives one flag to each player in the list. ReadCellBytes serves other
 * sections of the world as well.
 */
namespace Qarn.Sim;

// The saved clock, land and players.
public sealed partial class World
{
    /// <summary>
    /// A player's sight takes a few bytes to save but up to three for every cell to hold, so the sum is capped: high
    /// enough for the shared world's thousand seats and its computer players on its map of 560 by 560 cells.
    /// </summary>
    const long MaxPlayersTimesCells = 1 << 29;

    void WriteClock(BinaryWriter writer)
    {
        writer.Write(rng);
        writer.Write(TimeMs);
        writer.WriteEach(StepMs, nextArmyId, Watcher);
        Ints(writer, Owner);
    }

    void ReadClock(SaveReader reader)
    {
        rng = reader.ReadUInt32();
        TimeMs = ReadTime(reader);
        StepMs = reader.ReadInt32();
        nextArmyId = reader.ReadInt32();
        Watcher = reader.ReadInt32();
        // Fills the existing Owner array in place, so it must have been created for this map
        // beforehand.
        ReadInts(reader, Owner);
    }

    void WritePlayers(BinaryWriter writer) => writer.WriteList(Players, WritePlayer);

    void ReadPlayers(SaveReader reader)
    {
        int count = reader.ReadCount();
        // Checked before the loop creates any layers. On 560 by 560 cells, 313,600 in all, 1,711
        // players pass and 1,712 do not. The cast keeps the product from overflowing an int.
        SafeRead.Require((long)count * Map.Count <= MaxPlayersTimesCells, "too many players");
        while (Players.Count < count)
            Players.Add(ReadPlayer(reader));
    }

    static void WritePlayer(BinaryWriter writer, WorldPlayer player)
    {
        writer.Write(player.Id);
        // Null and empty names look the same once saved, and ReadPlayer does not turn an empty one
        // back into null.
        writer.Write(player.Name ?? "");
        writer.Write(player.Bot);
        writer.WriteEach(player.Hero, player.Capital, player.Tiles);
        writer.Write(player.NextThinkMs);
        writer.Write(player.NextMusterMs);
        writer.Write(player.TruceUntilMs);
        writer.WriteEach(player.Guard, player.Banner, player.ExtraTroops, player.Team, player.Level);
        Shorts(writer, player.Seeing);
        Bytes(writer, player.Seen);
    }

    WorldPlayer ReadPlayer(SaveReader reader)
    {
        // The range for Id has one value, the player's place in the list: the third player must
        // have Id 2. This works only because ReadPlayers adds each player before reading the next.
        // Fields that the save's version lacks get 0, but Level gets 1, which is also its lowest
        // value when read.
        var player = new WorldPlayer
        {
            Id = reader.ReadInRange(Players.Count, Players.Count),
            Name = reader.ReadText(),
            Bot = reader.ReadBoolean(),
            Hero = reader.ReadInt32(),
            Capital = reader.ReadInt32(),
            Tiles = reader.ReadInt32(),
            NextThinkMs = ReadTime(reader),
            NextMusterMs = ReadTime(reader),
            TruceUntilMs = ReadTime(reader),
            Guard = reader.ReadInt32(),
            Banner = reader.ReadInt32(),
            ExtraTroops = reader.Holds(Since.Formations) ? reader.ReadInt32() : 0,
            Team = reader.Holds(Since.Teams) ? reader.ReadInt32() : 0,
            Level = reader.Holds(Since.PlayerLevels) ? Math.Max(1, reader.ReadInt32()) : 1,
            Seeing = new CellLayer<short>(Map),
        };
        ReadShorts(reader, player.Seeing);
        player.Seen = ReadCellLayer(reader) ?? new CellLayer<byte>(Map);
        return player;
    }

    byte[]? ReadCellBytes(SaveReader reader)
    {
        byte[]? values = ReadBytes(reader, Map.Count);
        // Null is accepted as no array at all, but a shorter one is refused, so callers can index
        // a non-null result by any cell.
        SafeRead.Require(values == null || values.Length == Map.Count, "an array does not cover the map");
        return values;
    }

    // Read as an array of bytes is, and refused as one that does not cover the map would be.
    CellLayer<byte>? ReadCellLayer(SaveReader reader)
    {
        int length = reader.ReadInRange(int.MinValue, Map.Count);
        // Any negative length stands for null, for which ReadPlayer makes a blank layer.
        if (length < 0)
            return null;
        if (length != Map.Count)
        {
            // Reads the runs into a throwaway array first, so damage inside them is met before the
            // wrong length is, just as in ReadCellBytes.
            ReadRuns(reader, new byte[length], length, reader.ReadByte);
            SafeRead.Require(false, "an array does not cover the map");
        }
        var values = new CellLayer<byte>(Map);
        values.ReadRuns(length, reader.ReadInt32, reader.ReadByte);
        return values;
    }

    void WriteCapitals(BinaryWriter writer)
    {
        // CapitalTruceMs is written as a four-byte integer, so it is not read with ReadTime.
        writer.WriteEach(CapitalTruceMs, TowerId, TowerLevel, CityGuard, CapitalsTaken);
        writer.WriteInts(FallenCapitals);
    }

    void ReadCapitals(SaveReader reader)
    {
        CapitalTruceMs = reader.ReadInt32();
        TowerId = reader.ReadInt32();
        TowerLevel = reader.ReadInt32();
        CityGuard = reader.ReadInt32();
        CapitalsTaken = reader.ReadInt32();
        FallenCapitals.AddRange(reader.ReadIntList());
    }

    void WriteStartHeroes(BinaryWriter writer) => Players.ForEach(player => writer.Write(player.StartHero));

    void ReadStartHeroes(SaveReader reader) => Players.ForEach(player => player.StartHero = reader.ReadBoolean());

    void WriteBotDrillClock(BinaryWriter writer) => writer.Write(nextBotDrillMs);

    void ReadBotDrillClock(SaveReader reader) => nextBotDrillMs = reader.ReadInt64();
}
