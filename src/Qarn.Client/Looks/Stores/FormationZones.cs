using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The one table of where each side may stand. Worlds share it, so they see an edit before it is saved.</summary>
public static class FormationZones
{
    public static string Folder => Store.Files.Folder;

    public static string FilePath => Path.Combine(Folder, "zones.txt");

    public static ZoneTable Table => Store.Table ??= Read() ?? new ZoneTable();

    static State Store => Host.Current.Service<State>();

    public static long Key(int q, int r) => ZoneTable.Key(q, r);

    public static HashSet<long>? Get(string? field, bool attacker) => Table.Get(field, attacker);

    /// <summary>Null brings back the default zone.</summary>
    public static void Set(string field, bool attacker, HashSet<long>? cells) => Table.Set(field, attacker, cells);

    public static void Save() => SafeFile.Write(FilePath, Table.ToText());

    static ZoneTable? Read() =>
        File.Exists(FilePath)
            ? Store.Files.ReadLocal(FilePath, ZoneTable.Parse)
            : Store.Files.ReadBuiltIn("zones", ZoneTable.Parse);

    sealed class State
    {
        public readonly ContentFiles Files = new("Formations", "[Qarn] formation zones: ");
        public ZoneTable? Table;
    }
}
