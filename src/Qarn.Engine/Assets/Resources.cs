using Qarn.Engine.Platform;

namespace Qarn.Engine.Assets;

/// <summary>
/// Content by path, such as "Story/chapter1": files of the content folder, named without their extensions, and
/// objects that the game registers. What is missing is null, and noted in <see cref="MissingContent"/>.
/// </summary>
public static class Resources
{
    /// <summary>The content folder, beside the executable.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    static Dictionary<string, Lazy<object>> Objects => Host.Current.Service<Registry>().Objects;

    public static string? Text(string path) => Expect(path) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? Bytes(string path) => Expect(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The name and text of each file in a folder and its subfolders, in ordinal order of their paths.</summary>
    public static List<(string Name, string Text)> TextsIn(string folder) =>
        [
            .. FilesIn(folder, SearchOption.AllDirectories)
                .Select(file => (Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))),
        ];

    /// <summary>The file behind a path, or null. Asking is not noted as a miss, so it suits optional content.</summary>
    public static string? FileOf(string path) =>
        FilesIn(Path.GetDirectoryName(path) ?? "", SearchOption.TopDirectoryOnly)
            .FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == Path.GetFileName(path));

    /// <summary>Stops the start-up with one sentence unless all these files are there.</summary>
    public static void Require(params string[] paths)
    {
        if (paths.FirstOrDefault(path => FileOf(path) == null) is { } missing)
            throw new StartupException($"The game's content is incomplete: \"{missing}\" is missing from {Folder}.");
    }

    /// <summary>Puts an object under a path for this host; it is made when first loaded, and kept.</summary>
    public static void Register(string path, Func<object> make) => Objects[path] = new Lazy<object>(make);

    public static T? Load<T>(string path)
        where T : class
    {
        if (Objects.GetValueOrDefault(path)?.Value is T found)
            return found;
        MissingContent.Report("resource", path);
        return null;
    }

    static string? Expect(string path)
    {
        string? file = FileOf(path);
        if (file == null)
            MissingContent.Report("resource", path);
        return file;
    }

    static IEnumerable<string> FilesIn(string folder, SearchOption depth)
    {
        // Names can come from a server or a saved file, and must not lead out of the content.
        bool staysInside = !Path.IsPathRooted(folder) && !folder.Split('/', '\\').Contains("..");
        string full = Path.Combine(Folder, folder);
        return staysInside && Directory.Exists(full)
            ? Directory.EnumerateFiles(full, "*", depth).Order(StringComparer.Ordinal)
            : [];
    }

    sealed class Registry
    {
        public Dictionary<string, Lazy<object>> Objects { get; } = [];
    }
}
