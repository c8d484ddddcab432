namespace Qarn.Sim;

/// <summary>An account's score line in one match mode.</summary>
public sealed class ModeRecord
{
    internal const int Bytes = 16;

    public int Played;
    public int Wins;
    public int Top3;

    /// <summary>The best finishing place: 1 is first, 0 or less none yet.</summary>
    public int Best;

    internal void Write(BinaryWriter writer)
    {
        writer.Write(Played);
        writer.Write(Wins);
        writer.Write(Top3);
        writer.Write(Best);
    }

    internal static ModeRecord Read(BinaryReader reader) =>
        new()
        {
            Played = reader.ReadInt32(),
            Wins = reader.ReadInt32(),
            Top3 = reader.ReadInt32(),
            Best = reader.ReadInt32(),
        };
}
