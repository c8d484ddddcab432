namespace Qarn.Client;

/// <summary>The saved looks of heroes and soldiers: the built-in ones, under the local files of the same ids.</summary>
public static class LookStore
{
    public static string Folder => Store.Files.Folder;

    /// <summary>Grows with every change, so that whatever was made from a design knows when it is stale.</summary>
    public static int Version => Store.Version;

    static State Store => Host.Current.Service<State>();

    static Dictionary<string, LookDesign> All => Store.Designs ??= Read();

    public static void Load() => _ = All;

    /// <summary>The stored design itself: copy it before changing it.</summary>
    public static LookDesign? Get(string? id) => id == null ? null : All.GetValueOrDefault(id);

    /// <summary>The portrait's own design, else that of its class.</summary>
    public static LookDesign? ForHero(int heroId, int portrait) =>
        (portrait > 0 ? Get(LookDesign.PortraitId(portrait)) : null) ?? Get(LookDesign.ClassId(heroId));

    /// <exception cref="ArgumentException">Its id is no plain file name.</exception>
    public static void Save(LookDesign design)
    {
        Load();
        SafeFile.Write(Store.Files.PathOf(design.id), Json.Write(design, indented: true));
        All[design.id!] = design.Copy();
        Store.Version++;
    }

    /// <summary>The design that the game ships under the id, or null.</summary>
    public static LookDesign? Shipped(string id) =>
        Store.Files.ReadBuiltIn(id, Json.Read<LookDesign>) is { id.Length: > 0 } shipped ? shipped.Copy() : null;

    /// <summary>A built-in design is back after <see cref="Reload"/>.</summary>
    /// <exception cref="ArgumentException">The id is no plain file name.</exception>
    public static void Delete(string id)
    {
        Store.Files.Delete(id);
        All.Remove(id);
        Store.Version++;
    }

    /// <summary>Drops the saved design of the id: the one that the game ships, if any, shows again at once.</summary>
    /// <exception cref="ArgumentException">The id is no plain file name.</exception>
    public static void BackToShipped(string id)
    {
        Store.Files.Restore(id);
        All.Remove(id);
        if (Shipped(id) is { } shipped)
            All[id] = shipped;
        Store.Version++;
    }

    public static void Reload()
    {
        Store.Designs = null;
        Store.Version++;
    }

    static Dictionary<string, LookDesign> Read()
    {
        Dictionary<string, LookDesign> designs = [];
        foreach (LookDesign design in Store.Files.ReadAll<LookDesign>())
        {
            if (!string.IsNullOrEmpty(design.id))
                designs[design.id] = design.Copy();
        }
        return designs;
    }

    sealed class State
    {
        public readonly ContentFiles Files = new("Looks", "[Qarn] look: ");
        public Dictionary<string, LookDesign>? Designs;
        public int Version;
    }
}
