namespace Qarn.Sim;

/// <summary>The best accounts by level and XP, and the receiving player's own place.</summary>
public sealed class Leaderboard
{
    /// <summary>How many rows the server sends.</summary>
    public const int Size = 50;
    const int LeastRowBytes = 14;

    public readonly List<Row> Rows = [];

    /// <summary>The player's place over all accounts, 1 for the first.</summary>
    public int MyRank;

    public sealed class Row
    {
        public int Uid;
        public int Level;
        public int Xp;
        public string Name = "";
        public string Avatar = "";
    }

    /// <summary>Negative when A ranks first: by level, then XP, then the older account.</summary>
    public static int Compare(int levelA, int xpA, int uidA, int levelB, int xpB, int uidB) =>
        (levelB, xpB, uidA).CompareTo((levelA, xpA, uidB));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Rows.Count);
        foreach (var row in Rows)
        {
            writer.Write(row.Uid);
            writer.Write(row.Name ?? "");
            writer.Write(row.Avatar ?? "");
            writer.Write(row.Level);
            writer.Write(row.Xp);
        }
        writer.Write(MyRank);
    }

    public static Leaderboard Read(BinaryReader reader)
    {
        var board = new Leaderboard();
        for (int left = reader.ReadOptionalCount(LeastRowBytes); left > 0; left--)
            board.Rows.Add(ReadRow(reader));
        board.MyRank = reader.ReadInt32();
        return board;
    }

    static Row ReadRow(BinaryReader reader) =>
        new()
        {
            Uid = reader.ReadInt32(),
            Name = reader.ReadText(),
            Avatar = reader.ReadText(),
            Level = reader.ReadInt32(),
            Xp = reader.ReadInt32(),
        };
}
