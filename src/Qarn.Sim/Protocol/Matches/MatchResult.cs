/*
 * Carries a finished match's standings over the wire to one receiving player. Write puts down the
 * match fields, then the rows and the gains, each list behind its count, and Read takes them back
 * in the same order. The stream holds no field tags, so a field added to WriteRow must go at the
 * same place in ReadRow, and the least size must grow with it.
 */
namespace Qarn.Sim;

/// <summary>The standings and rewards of a finished match, as one of its players receives them.</summary>
public sealed class MatchResult
{
    /// <summary>
    /// Nine ints take 36 bytes, the length prefix of an empty name 1 and the Counted flag 1: 38.
    /// </summary>
    const int LeastRowBytes = 38;
    /// <summary>
    /// A byte for the kind and two ints: 1 + 4 + 4 = 9.
    /// </summary>
    const int GainBytes = 9;

    public string RoomName = "";
    public byte Mode;
    public long EndUnixMs;
    public readonly List<Row> Rows = [];

    /// <summary>The fragments that the receiving player won; the kinds are those of <see cref="Rewards"/>.</summary>
    public readonly List<(byte Kind, int Id, int Count)> Gains = [];
    public int MyUid;

    /// <summary>
    /// Searches the rows at each call, and is null when none carries MyUid.
    /// </summary>
    public Row? Mine => Rows.Find(row => row.Uid == MyUid);

    public sealed class Row
    {
        public int Rank;
        public int Uid;
        public int Tiles;

        /// <summary>The party they played in, 0 for none.</summary>
        public int Team;

        // Fragments won: of heroes, of weapons, and of the player's own choice.
        public int Hero;
        public int Weapon;
        public int Choice;

        public int Tallies;
        public int Coins;
        public string Name = "";

        /// <summary>The line earns rewards: see <see cref="Rewards.Counts"/>.</summary>
        public bool Counted;
    }

    public void Write(BinaryWriter writer)
    {
        // BinaryWriter throws on a null string, so null goes out as empty text.
        writer.Write(RoomName ?? "");
        writer.Write(Mode);
        writer.Write(EndUnixMs);
        writer.Write(MyUid);
        writer.Write(Rows.Count);
        foreach (var row in Rows)
            WriteRow(writer, row);
        writer.Write(Gains.Count);
        foreach (var (kind, id, count) in Gains)
        {
            writer.Write(kind);
            writer.Write(id);
            writer.Write(count);
        }
    }

    public static MatchResult Read(BinaryReader reader)
    {
        var result = new MatchResult
        {
            RoomName = reader.ReadText(),
            Mode = reader.ReadByte(),
            EndUnixMs = reader.ReadInt64(),
            MyUid = reader.ReadInt32(),
        };
        for (int left = reader.ReadOptionalCount(LeastRowBytes); left > 0; left--)
            result.Rows.Add(ReadRow(reader));
        // Tuple elements are evaluated from left to right, so the reads follow the order kind, id,
        // count that Write uses.
        for (int left = reader.ReadOptionalCount(GainBytes); left > 0; left--)
            result.Gains.Add((reader.ReadByte(), reader.ReadInt32(), reader.ReadInt32()));
        return result;
    }

    static void WriteRow(BinaryWriter writer, Row row)
    {
        writer.Write(row.Rank);
        writer.Write(row.Uid);
        writer.Write(row.Name ?? "");
        writer.Write(row.Tiles);
        writer.Write(row.Team);
        writer.Write(row.Hero);
        writer.Write(row.Weapon);
        writer.Write(row.Choice);
        writer.Write(row.Tallies);
        writer.Write(row.Coins);
        writer.Write(row.Counted);
    }

    /// <summary>
    /// Initializers run in the order written, so this list is the wire order: the name is read
    /// third.
    /// </summary>
    static Row ReadRow(BinaryReader reader) =>
        new()
        {
            Rank = reader.ReadInt32(),
            Uid = reader.ReadInt32(),
            Name = reader.ReadText(),
            Tiles = reader.ReadInt32(),
            Team = reader.ReadInt32(),
            Hero = reader.ReadInt32(),
            Weapon = reader.ReadInt32(),
            Choice = reader.ReadInt32(),
            Tallies = reader.ReadInt32(),
            Coins = reader.ReadInt32(),
            Counted = reader.ReadBoolean(),
        };
}
