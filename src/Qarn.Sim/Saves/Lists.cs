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
