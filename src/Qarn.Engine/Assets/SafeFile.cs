using System.Text;

namespace Qarn.Engine.Assets;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part. Makes missing folders.</summary>
public static class SafeFile
{
    /// <summary>As UTF-8 without a byte order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, ownerOnly: false);

    /// <summary>For secrets: no other user can read the file. On Windows a user's own folders already see to that.</summary>
    public static void WritePrivate(string path, string text) =>
        Replace(path, Encoding.UTF8.GetBytes(text), ownerOnly: true);

    /// <summary>
    /// Renames a file that would not read, so that the next save does not destroy what it held. Answers where the file
    /// is now, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}.unreadable-{number}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Scenes.Log.Warning($"{path} could not be set aside: {error.Message}");
            return null;
        }
    }

    static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string draft = DraftOf(path);
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>A name beside the file, on the same disk, so that moving it into place is one step.</summary>
    internal static string DraftOf(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return $"{path}.{Path.GetRandomFileName()}.tmp";
    }
}
