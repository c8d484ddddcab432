using System.Collections;
using System.Text;

namespace Qarn.Client;

/// <summary>A card's state key: a text that changes whenever something that the card shows does.</summary>
public static class StateKey
{
    /// <summary>A list among the values counts with all its items.</summary>
    public static string Of(params object?[] shown) => Append(new StringBuilder(), shown).ToString();

    static StringBuilder Append(StringBuilder key, object? value)
    {
        if (value is not IEnumerable items || value is string)
            return key.Append(value).Append('|');
        foreach (object? item in items)
            Append(key, item);
        return key.Append(';');
    }
}
