using System.Text;

namespace Qarn.Sim;

/// <summary>
/// Reads that do not trust their input: a count is checked against the bytes left before anything is allocated for
/// it. They fail with <see cref="InvalidDataException"/>, and need a stream that knows its length.
/// </summary>
public static class SafeRead
{
    /// <summary>Writes half a surrogate pair, as a name cut to length may end in, without throwing.</summary>
    internal static readonly Encoding Utf8 = new UTF8Encoding(false, throwOnInvalidBytes: false);

    public static long BytesLeft(this BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    /// <summary>The count of a list whose items take at least the given bytes each.</summary>
    public static int ReadCount(this BinaryReader reader, int bytesPerItem = 1) =>
        reader.CheckCount(reader.ReadInt32(), bytesPerItem);

    /// <summary>The count of a list that may be missing: -1 for any negative count.</summary>
    public static int ReadOptionalCount(this BinaryReader reader, int bytesPerItem = 1)
    {
        int count = reader.ReadInt32();
        return count < 0 ? -1 : reader.CheckCount(count, bytesPerItem);
    }

    /// <summary>Gives back a count that was read some other way, if the bytes left can hold it.</summary>
    public static int CheckCount(this BinaryReader reader, long count, int bytesPerItem = 1)
    {
        Require(count >= 0, "a count is negative");
        if (count > int.MaxValue || count * bytesPerItem > reader.BytesLeft())
            throw new InvalidDataException("a count is larger than its data", new EndOfStreamException());
        return (int)count;
    }

    public static int ReadInRange(this BinaryReader reader, int min, int max)
    {
        int value = reader.ReadInt32();
        Require(value >= min && value <= max, "a number is out of range");
        return value;
    }

    /// <summary>An int32 length and that many bytes.</summary>
    public static byte[] ReadBlock(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount());

    /// <summary>A string as <see cref="BinaryWriter"/> writes it.</summary>
    public static string ReadText(this BinaryReader reader)
    {
        try
        {
            return Utf8.GetString(reader.ReadBytes(reader.CheckCount(reader.Read7BitEncodedInt())));
        }
        catch (FormatException error)
        {
            throw new InvalidDataException("a text has no valid length", error);
        }
    }

    /// <summary>A count and that many items, each at least the given bytes long.</summary>
    public static List<T> ReadList<T>(this BinaryReader reader, int bytesPerItem, Func<BinaryReader, T> readItem)
    {
        List<T> items = [];
        for (int left = reader.ReadCount(bytesPerItem); left > 0; left--)
            items.Add(readItem(reader));
        return items;
    }

    public static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidDataException(otherwise);
    }
}
