namespace Qarn.Sim;

/// <summary>One field of a message's body. A plain value becomes one by itself, in the wire form of its type.</summary>
public readonly record struct WireField(Action<BinaryWriter> Write)
{
    public static implicit operator WireField(bool value) => new(writer => writer.Write(value));

    public static implicit operator WireField(byte value) => new(writer => writer.Write(value));

    public static implicit operator WireField(int value) => new(writer => writer.Write(value));

    public static implicit operator WireField(long value) => new(writer => writer.Write(value));

    public static implicit operator WireField(ulong value) => new(writer => writer.Write(value));

    public static implicit operator WireField(string? value) => new(writer => writer.Write(value ?? ""));
}
