namespace Qarn.Sim;

/// <summary>Counted lists: an int32 count, -1 where the list may be and is missing, then the items.</summary>
internal static class Lists
{
    public static void WriteList<T>(
        this BinaryWriter writer,
        IReadOnlyCollection<T>? items,
        Action<BinaryWriter, T> writeItem
    )
    {
        writer.Write(items?.Count ?? World.MissingLength);
        foreach (T item in items ?? [])
            writeItem(writer, item);
    }

    public static void WriteInts(this BinaryWriter writer, IReadOnlyCollection<int>? values) =>
        writer.WriteList(values, static (to, value) => to.Write(value));

    /// <summary>Writes the numbers one after another, with no count.</summary>
    public static void WriteEach(this BinaryWriter writer, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
            writer.Write(value);
    }

    /// <summary>Reads an index into a list that was read before, and gives what stands there.</summary>
    public static T ReadIndexInto<T>(this BinaryReader reader, List<T> items) =>
        items[reader.ReadInRange(0, items.Count - 1)];

    /// <summary>
    /// Reads a count, and gives the item that each entry belongs to. An entry that has none gets a throwaway, so that
    /// it is still read past.
    /// </summary>
    public static IEnumerable<T> ReadPositions<T>(this BinaryReader reader, IReadOnlyList<T?> items)
        where T : class, new()
    {
        var throwaway = new T();
        return Enumerable.Range(0, reader.ReadCount()).Select(index => items.ElementAtOrDefault(index) ?? throwaway);
    }

    public static void WriteSorted(this BinaryWriter writer, IEnumerable<int> values) =>
        writer.WriteInts([.. values.Order()]);

    public static List<int> ReadIntList(this BinaryReader reader) =>
        reader.ReadList(sizeof(int), static from => from.ReadInt32());

    public static void ReadIntQueue(this BinaryReader reader, Queue<int> into) =>
        reader.ReadIntList().ForEach(into.Enqueue);

    public static void WriteShorts(this BinaryWriter writer, IReadOnlyCollection<short>? values) =>
        writer.WriteList(values, static (to, value) => to.Write(value));

    public static short[]? ReadShortArray(this BinaryReader reader)
    {
        int length = reader.ReadOptionalCount(sizeof(short));
        if (length == World.MissingLength)
            return null;
        short[] values = new short[length];
        for (int i = 0; i < length; i++)
            values[i] = reader.ReadInt16();
        return values;
    }

    /// <summary>Writes pairs of something's id and the time at which it is ready.</summary>
    public static void WriteTimers(this BinaryWriter writer, List<(int Id, long ReadyMs)> timers) =>
        writer.WriteList(
            timers,
            static (to, timer) =>
            {
                to.Write(timer.Id);
                to.Write(timer.ReadyMs);
            }
        );

    public static List<(int Id, long ReadyMs)> ReadTimers(this BinaryReader reader) =>
        reader.ReadList(2 * sizeof(int), static from => (from.ReadInt32(), World.ReadTime(from)));
}
