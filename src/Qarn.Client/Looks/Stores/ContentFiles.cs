using System.Text.Json;

namespace Qarn.Client;

/// <summary>Reads and names the files that the game's editors write, over the content that the game ships with.</summary>
/// <param name="name">Of the folder, both among the built-in content and where the editors write.</param>
/// <param name="warning">What the log says before the reason why something would not read.</param>
sealed class ContentFiles(string name, string warning)
{
    /// <summary>From a build's own folder up to the repository's content.</summary>
    const string SourceContent = "../../../../../content";

    /// <summary>
    /// A build that is played from the source tree edits the project's own content. Any other, and any run with a data
    /// folder of its own, keeps its edits with the user's data.
    /// </summary>
    public string Folder => field ??= Path.Combine(SourceFolder() ?? App.DataFolder, name);

    /// <summary>The editors write into the project's own content, where a file is what the game ships.</summary>
    public bool InSource => SourceFolder() != null;

    /// <summary>The JSON file of a record.</summary>
    /// <exception cref="ArgumentException">The id, which may have been read from a file, is no plain file name.</exception>
    public string PathOf(string? id) =>
        id == null || !FileNames.Holds(id)
            ? throw new ArgumentException($"\"{id}\" cannot be the name of a file.")
            : Path.Combine(Folder, id + ".json");

    /// <summary>The built-in records and then the local ones, each in the ordinal order of their files' names.</summary>
    public List<T> ReadAll<T>(string? except = null)
        where T : class
    {
        string[] files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.json") : [];
        var builtIn = Resources
            .TextsIn(name)
            .Where(text => text.Name != except)
            .Select(text => Parse(text.Text, Json.Read<T>));
        var local = files
            .Order(StringComparer.Ordinal)
            .Where(file => Path.GetFileNameWithoutExtension(file) != except)
            .Select(file => ReadLocal(file, Json.Read<T>));
        return [.. builtIn.Concat(local).OfType<T>()];
    }

    /// <summary>Null when the game ships no such file, or it would not read.</summary>
    public T? ReadBuiltIn<T>(string stem, Func<string, T?> parse)
        where T : class => Resources.FileOf($"{name}/{stem}") is { } file ? Parse(File.ReadAllText(file), parse) : null;

    /// <summary>Null when there is no such file. One that would not read is set aside, out of the next save's way.</summary>
    public T? ReadLocal<T>(string path, Func<string, T?> parse)
        where T : class
    {
        try
        {
            return File.Exists(path) ? parse(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(warning + error.Message);
            SafeFile.SetAside(path);
            return null;
        }
    }

    public void Delete(string? id)
    {
        string path = PathOf(id);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Takes the local file of a record away, so that the one the game ships is read again. In the project's own
    /// content that file is the shipped one: it is written back as the build shipped it rather than deleted.
    /// </summary>
    public void Restore(string? id)
    {
        string path = PathOf(id);
        if (InSource && Resources.FileOf($"{name}/{id}") is { } shipped)
            SafeFile.Write(path, File.ReadAllText(shipped));
        else
            Delete(id);
    }

    static string? SourceFolder()
    {
        string content = Path.GetFullPath(SourceContent, AppContext.BaseDirectory);
        bool played = Host.Current is WindowHost { Options.DataFolder: null };
        return played && File.Exists(Path.Combine(content, "Packages.targets")) ? content : null;
    }

    T? Parse<T>(string text, Func<string, T?> parse)
        where T : class
    {
        try
        {
            return parse(text);
        }
        catch (JsonException error)
        {
            Log.Warning(warning + error.Message);
            return null;
        }
    }
}
