namespace Qarn.Client;

public static class FileNames
{
    /// <summary>What some system refuses in a file's name, or reads as part of a path.</summary>
    const string Reserved = "/\\:*?\"<>|";

    /// <summary>The text as one file name, with "_" for whatever a name cannot hold.</summary>
    public static string Plain(string text) =>
        string.Concat(text.Select(letter => char.IsControl(letter) || Reserved.Contains(letter) ? '_' : letter));
}
