namespace Qarn.Client;

static class Dictionaries
{
    /// <summary>The value under the key, which is made when it is first asked for.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> values, TKey key)
        where TKey : notnull
        where TValue : new() => values.TryGetValue(key, out var known) ? known : values[key] = new TValue();
}
