using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The tile designs and the world's paint. Each is read at its first use and kept for the run.</summary>
public static partial class DesignStore
{
    public const string PaintFile = WorldPaint.FileName;

    /// <summary>After every save and delete of a design.</summary>
    public static event Action? Changed
    {
        add => Store.Changed += value;
        remove => Store.Changed -= value;
    }

    public static string Folder => Directory.CreateDirectory(Store.Files.Folder).FullName;

    public static WorldPaint Paint => Store.Paint ??= ReadPaint();

    static State Store => Host.Current.Service<State>();

    /// <summary>The store's own list, only to be read: sorted as it was loaded, then the new designs saved since.</summary>
    public static List<TileDesign> All() =>
        Store.Designs ??= TileDesigns.InOrder(Store.Files.ReadAll<TileDesign>(except: PaintFile));

    public static TileDesign? Get(string? id) => All().Find(design => design.id == id);

    /// <summary>An id that no design has, such as "big-farm" or "big-farm-2".</summary>
    public static string NewId(string name)
    {
        string stem = string.Concat(
                name.ToLowerInvariant().Select(letter => char.IsLetterOrDigit(letter) ? letter : '-')
            )
            .Trim('-');
        if (stem == "")
            stem = "design";
        string id = stem;
        for (int number = 2; id == PaintFile || Get(id) != null; number++)
            id = $"{stem}-{number}";
        return id;
    }

    /// <exception cref="ArgumentException">Its id cannot name its file.</exception>
    public static void Save(TileDesign design)
    {
        List<TileDesign> designs = All();
        if (string.IsNullOrEmpty(design.id))
            design.id = NewId(design.name);
        SafeFile.Write(Store.Files.PathOf(FileNameOf(design)), Json.Write(design, indented: true));
        // A design saved again keeps its place, on which every cell's pick depends; a new one goes at the end.
        int kept = designs.FindIndex(other => other.id == design.id);
        if (kept >= 0)
        {
            designs[kept] = design;
            designs.RemoveAll(other => other.id == design.id && other != design);
        }
        else
            designs.Add(design);
        Log.Raise(Store.Changed);
    }

    /// <summary>A built-in design is back at the next start.</summary>
    /// <exception cref="ArgumentException">Its id cannot name its file.</exception>
    public static void Delete(TileDesign design)
    {
        if (design.id != "")
            Store.Files.Delete(FileNameOf(design));
        All().RemoveAll(kept => kept.id == design.id);
        Log.Raise(Store.Changed);
    }

    public static void SavePaint() => SafeFile.Write(Store.Files.PathOf(PaintFile), Json.Write(Paint));

    public static void ApplyPaint(WorldMap map) => Paint.ApplyTo(map);

    static string FileNameOf(TileDesign design) =>
        design.id.Equals(PaintFile, StringComparison.OrdinalIgnoreCase)
            ? throw new ArgumentException($"\"{design.id}\" is the name of the world's paint.")
            : design.id;

    static WorldPaint ReadPaint()
    {
        ContentFiles files = Store.Files;
        string path = files.PathOf(PaintFile);
        WorldPaint? read = File.Exists(path)
            ? files.ReadLocal(path, Json.Read<WorldPaint>)
            : files.ReadBuiltIn(PaintFile, Json.Read<WorldPaint>);
        read?.DropNulls();
        return read ?? new WorldPaint();
    }

    sealed class State
    {
        public readonly ContentFiles Files = new("Designs", "[Qarn] a design would not read: ");
        public List<TileDesign>? Designs;
        public WorldPaint? Paint;
        public Action? Changed;
    }
}
