namespace Qarn.Sim;

static class ListExtensions
{
    public static bool HasIndex<T>(this List<T> list, int index) => (uint)index < (uint)list.Count;

    /// <summary>Removes an entry and returns it.</summary>
    public static T TakeAt<T>(this List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>As <see cref="TakeAt"/>, for a list that may be shorter than the one it runs beside.</summary>
    public static T TakeAtOr<T>(this List<T> list, int index, T missing) =>
        list.HasIndex(index) ? list.TakeAt(index) : missing;

    public static void PadTo<T>(this List<T> list, int count, T filler)
    {
        while (list.Count < count)
            list.Add(filler);
    }

    public static void AddOnce(this List<int> list, int item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
