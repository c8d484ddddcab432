using System.Globalization;

namespace Qarn.Sim;

/// <summary>Writes the integers of the rules as decimals, the same in every language.</summary>
internal static class Decimals
{
    /// <summary>45 is "4.5" and 40 is "4".</summary>
    public static string Tenths(int tenths) => OneDecimal(tenths / 10m);

    /// <summary>1500 ms is "1.5".</summary>
    public static string Seconds(int ms) => OneDecimal(ms / 1000m);

    static string OneDecimal(decimal value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
