using System.Text;

namespace Qarn.Engine.Assets;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part. Makes missing folders.</summary>
public static class SafeFile
{
    /// <summary>As UTF-8 without a byte order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string draft = DraftOf(path);
        try
        {
            using (FileStream file = File.Create(draft))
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
