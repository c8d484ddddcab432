using System.Globalization;

namespace Qarn.Sim;

/// <summary>Decimal integers in the game's text forms, read and written alike in every culture.</summary>
internal static class WholeNumber
{
    public static bool TryParse(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static int ParseOr(ReadOnlySpan<char> text, int fallback) =>
        TryParse(text, out int value) ? value : fallback;

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
