/*
 * Turns arrays, cell layers, maps and times into bytes and back for the sections of a saved world.
 * Arrays are stored either as a length and plain values or as runs of equal values, and maps as a
 * count and sorted pairs. The typed methods only choose how one value is written or read, and
 * leave the work to WriteRuns, ReadRuns, WriteMap and ReadMap.
 */
namespace Qarn.Sim;

// The arrays, maps and times that saved worlds and wire records are made of.
public sealed partial class World
{
    /// <summary>
    /// Written into each save, and the highest version that Read accepts. It must rise whenever the
    /// byte layout changes, along with a new number in Since.
    /// </summary>
    public const int SaveVersion = 32;

    /// <summary>The length written for an array or a list that is missing.</summary>
    internal const int MissingLength = -1;

    /// <summary>A few bytes can spell a run of any length, so the bytes left cannot bound a run-coded array.</summary>
    const int MaxRunCodedLength = 1 << 24;

    public static int CurrentSaveVersion => SaveVersion;

    public static void IntArray(BinaryWriter writer, int[]? values) => writer.WriteInts(values);

    public static int[]? ReadIntArray(BinaryReader reader)
    {
        int length = reader.ReadOptionalCount(sizeof(int));
        if (length == MissingLength)
            return null;
        int[] values = new int[length];
        for (int i = 0; i < length; i++)
            values[i] = reader.ReadInt32();
        return values;
    }

    public static void Ints(BinaryWriter writer, int[] values) => WriteRuns(writer, values, writer.Write);

    /// <summary>
    /// Arguments are evaluated from left to right, so the length is read before the runs. The
    /// caller supplies the array, already at its full size.
    /// </summary>
    public static void ReadInts(BinaryReader reader, int[] into) =>
        ReadRuns(reader, into, reader.ReadInt32(), reader.ReadInt32);

    public static void Shorts(BinaryWriter writer, short[] values) => WriteRuns(writer, values, writer.Write);

    public static void ReadShorts(BinaryReader reader, short[] into) =>
        ReadRuns(reader, into, reader.ReadInt32(), reader.ReadInt16);

    public static void Shorts(BinaryWriter writer, CellLayer<short> values) => values.WriteRuns(writer, writer.Write);

    public static void ReadShorts(BinaryReader reader, CellLayer<short> into) =>
        into.ReadRuns(reader.ReadInt32(), reader.ReadInt32, reader.ReadInt16);

    public static void Bytes(BinaryWriter writer, CellLayer<byte>? values)
    {
        if (values == null)
            writer.Write(MissingLength);
        else
            values.WriteRuns(writer, writer.Write);
    }

    public static void Bytes(BinaryWriter writer, byte[]? values)
    {
        if (values == null)
            writer.Write(MissingLength);
        else
            WriteRuns(writer, values, writer.Write);
    }

    /// <summary>
    /// A null array was written as length -1, and any negative length reads as null.
    /// </summary>
    public static byte[]? ReadBytes(BinaryReader reader, int maxLength = MaxRunCodedLength)
    {
        // The limit must hold before the array is made: one run of 5 bytes can spell 16,777,216
        // equal values.
        int length = reader.ReadInRange(int.MinValue, maxLength);
        if (length < 0)
            return null;
        byte[] values = new byte[length];
        ReadRuns(reader, values, length, reader.ReadByte);
        return values;
    }

    public static void IntMap(BinaryWriter writer, Dictionary<int, int> map) => WriteMap(writer, map, writer.Write);

    public static void ReadIntMap(BinaryReader reader, Dictionary<int, int> into) =>
        ReadMap(reader, into, reader.ReadInt32);

    public static void TimeMap(BinaryWriter writer, Dictionary<int, long> map) => WriteMap(writer, map, writer.Write);

    public static void ReadTimeMap(BinaryReader reader, Dictionary<int, long> into) =>
        ReadMap(reader, into, () => ReadTime(reader));

    /// <summary>
    /// Times took 32 bits before version 28 and take 64 since. Each saved clock written as a long
    /// must be read through here, or older worlds lose their place in the bytes.
    /// </summary>
    public static long ReadTime(BinaryReader reader) =>
        reader.Holds(Since.LongTimes) ? reader.ReadInt64() : reader.ReadInt32();

    /// <summary>
    /// Writes the length and then pairs of run and value: 5, 5, 5, 9 becomes 4, then 3 and 5, then
    /// 1 and 9. An empty array is just the length 0.
    /// </summary>
    static void WriteRuns<T>(BinaryWriter writer, T[] values, Action<T> writeValue)
        where T : IEquatable<T>
    {
        writer.Write(values.Length);
        for (ReadOnlySpan<T> rest = values; !rest.IsEmpty; )
        {
            // The result is -1 when the rest is all one value, which makes the rest the last run.
            int change = rest.IndexOfAnyExcept(rest[0]);
            int run = change < 0 ? rest.Length : change;
            writer.Write(run);
            writeValue(rest[0]);
            rest = rest[run..];
        }
    }

    static void ReadRuns<T>(BinaryReader reader, T[] into, int length, Func<T> readValue)
    {
        for (int filled = 0; filled < length; )
        {
            // A negative run counts as 0. It fills nothing but still uses up bytes, so the loop
            // cannot go on past the end of the stream.
            int run = Math.Max(0, reader.ReadInt32());
            T value = readValue();
            // Checked before the fill and against the array itself, because the length comes from
            // the bytes and may not match it.
            SafeRead.Require(run <= into.Length - filled, "a run is longer than its array");
            into.AsSpan(filled, run).Fill(value);
            filled += run;
        }
    }

    // Sorted, so that two copies of a world write the same bytes in whatever order their maps were filled.
    static void WriteMap<T>(BinaryWriter writer, Dictionary<int, T> map, Action<T> writeValue)
    {
        writer.Write(map.Count);
        foreach (int key in map.Keys.Order())
        {
            writer.Write(key);
            writeValue(map[key]);
        }
    }

    static void ReadMap<T>(BinaryReader reader, Dictionary<int, T> into, Func<T> readValue)
    {
        // Eight bytes is the least an entry can take, a key and a 32-bit value. The key is read
        // before its value, and a repeated key keeps the last value.
        for (int left = reader.ReadCount(2 * sizeof(int)); left > 0; left--)
            into[reader.ReadInt32()] = readValue();
    }
}
