namespace Qarn.Client;

/// <summary>Finds content by its exact name; of two entries named alike the later wins. Built at the first lookup.</summary>
/// <param name="kind">What a miss is noted as in <see cref="MissingContent"/>; null where a miss is to be expected.</param>
sealed class NameIndex<T>(string? kind, IEnumerable<T> entries, Func<T, string> nameOf)
    where T : class
{
    Dictionary<string, T>? byName;

    public T? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!(byName ??= Build()).TryGetValue(name, out T? entry) && kind != null)
            MissingContent.Report(kind, name);
        return entry;
    }

    Dictionary<string, T> Build()
    {
        Dictionary<string, T> index = [];
        foreach (T entry in entries)
            index[nameOf(entry)] = entry;
        return index;
    }
}
