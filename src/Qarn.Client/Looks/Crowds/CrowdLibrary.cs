namespace Qarn.Client;

/// <summary>The crowd looks by name. Each is baked when it is first asked for, and then kept.</summary>
public sealed partial class CrowdLibrary
{
    readonly NameIndex<Entry> index;

    public CrowdLibrary(IReadOnlyList<Entry> entries)
    {
        index = new NameIndex<Entry>("crowd look", entries, entry => entry.Name);
        Names = [.. entries.Select(entry => entry.Name)];
    }

    /// <summary>The game's soldiers, villagers, monsters and animals; a soldier wears the design saved for its look.</summary>
    public static CrowdLibrary Standard => Host.Current.Service<Shared>().Library;

    public IReadOnlyList<string> Names { get; }

    /// <summary>Every look; walking it bakes them all.</summary>
    public IEnumerable<Look> looks => Names.Select(Get).OfType<Look>();

    public Look? Get(string? name) => index.Get(name)?.Look;

    public sealed class Entry(string name, Func<Look?> bake)
    {
        readonly Lazy<Look?> look = new(bake);

        public string Name { get; } = name;
        public Look? Look => look.Value;
    }

    sealed class Shared
    {
        public CrowdLibrary Library { get; } = new([.. CrowdBaker.LibraryEntries()]);
    }
}
