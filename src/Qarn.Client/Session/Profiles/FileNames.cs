namespace Qarn.Client;

public static class FileNames
{
    /// <summary>What some system refuses in a file's name, or reads as part of a path.</summary>
    const string Reserved = "/\\:*?\"<>|";

    /// <summary>Names that some system keeps for its devices, with any extension.</summary>
    static readonly string[] Devices =
    [
        "CON",
        "PRN",
        "AUX",
        "NUL",
        .. Enumerable.Range(1, 9).SelectMany(port => new[] { $"COM{port}", $"LPT{port}" }),
    ];

    /// <summary>Longer stems than this do not fit a file system once the folder and extension are added.</summary>
    const int LongestStem = 200;

    /// <summary>
    /// Whether the text can stand as a file's stem on every system: nothing that <see cref="Plain"/> would change,
    /// no "." or "..", no dot or space at the end, no device's name, and not too long.
    /// </summary>
    public static bool Holds(string text) =>
        text.Length is > 0 and <= LongestStem
        && Plain(text) == text
        && text.Trim('.') != ""
        && !text.EndsWith('.')
        && !text.EndsWith(' ')
        && !Devices.Contains(text.Split('.')[0].TrimEnd(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The text as one file name, with "_" for whatever a name cannot hold.</summary>
    public static string Plain(string text) =>
        string.Concat(text.Select(letter => char.IsControl(letter) || Reserved.Contains(letter) ? '_' : letter));
}
