/*
 * Builds records with Net.Message, dropping its first byte, and can wrap them in a SaveReader.
 */
namespace Qarn.Sim.Tests;

/// <summary>Binary records held in memory.</summary>
internal static class Wire
{
    public static byte[] Bytes(Action<BinaryWriter> write) => Net.Message(0, write)[1..];

    public static SaveReader Reader(Action<BinaryWriter> write, int version = World.SaveVersion) =>
        new(new MemoryStream(Bytes(write)), version);
}
