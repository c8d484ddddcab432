namespace Qarn.Sim;

/// <summary>
/// The lists of what a troop's units carry. Each has the same number of entries for every unit, 0 for an empty hand,
/// and is null while it holds nothing.
/// </summary>
internal static class CarriedList
{
    public static int At(List<int>? list, long entry) =>
        list is not null && entry >= 0 && entry < list.Count ? list[(int)entry] : 0;

    /// <summary>Sets an entry, and fits the list to its length.</summary>
    public static void Set(ref List<int>? list, int length, int entry, int id)
    {
        list ??= [];
        list.PadTo(entry + 1, 0);
        list[entry] = id;
        Fit(ref list, length);
    }

    /// <summary>Removes one unit's entries if the list reaches that far; later units move up.</summary>
    public static void RemoveUnit(ref List<int>? list, int length, int unit, int perUnit)
    {
        if (list is null || list.Count < (unit + 1) * perUnit)
            return;
        list.RemoveRange(unit * perUnit, perUnit);
        Fit(ref list, length);
    }

    public static void Fit(ref List<int>? list, int length)
    {
        if (list is null)
            return;
        list.PadTo(length, 0);
        list.RemoveRange(length, list.Count - length);
        if (list.TrueForAll(id => id == 0))
            list = null;
    }
}
