namespace Qarn.Sim;

/// <summary>One action of a player. What the arguments mean depends on the kind.</summary>
public struct Command
{
    /// <summary>The fewest bytes that one takes on the wire.</summary>
    public const int MinBytes = 18;

    public CommandKind Kind;
    public int Player;
    public int A;
    public int B;
    public int C;

    /// <summary>A missing text crosses the wire as an empty one.</summary>
    public string? S;

    public Command(CommandKind kind, int player, int a = 0, int b = 0, int c = 0, string? s = null)
    {
        Kind = kind;
        Player = player;
        A = a;
        B = b;
        C = c;
        S = s;
    }

    public readonly void Write(BinaryWriter writer)
    {
        writer.Write((byte)Kind);
        writer.Write(Player);
        writer.Write(A);
        writer.Write(B);
        writer.Write(C);
        writer.Write(S ?? "");
    }

    public static Command Read(BinaryReader reader) =>
        new()
        {
            Kind = (CommandKind)reader.ReadByte(),
            Player = reader.ReadInt32(),
            A = reader.ReadInt32(),
            B = reader.ReadInt32(),
            C = reader.ReadInt32(),
            S = reader.ReadText(),
        };

    public override readonly string ToString() => FormattableString.Invariant($"{Kind} p{Player} {A} {B} {C} {S}");
}
