/*
 * Turns the path of a catalog model, such as "pack/Axe_A", into a kind, a label and a place in the
 * picker lists. Only the part after the last slash decides the kind, while the folder decides
 * whether a model is offered. All sorts the catalog once through Sort and keeps the result in the
 * host's Caches; Of then filters that result. A kind is passed around as its index in Kinds, so
 * the order of Kinds also fixes the order of the cached lists.
 */
using Folders = Qarn.Art.Packs;

namespace Qarn.Client;

/// <summary>Sorts the catalog's hand models into kinds for the pickers, by their names alone.</summary>
public static class WeaponSort
{
    public const string Custom = $"{Folders.CustomWeapons}/";
    public const string Attachments = $"{Folders.CustomAttachments}/";

    /// <summary>The folders whose models are offered for a hand.</summary>
    public static readonly IReadOnlyList<string> Packs =
    [
        $"{Folders.Adventurers}/",
        $"{Folders.Weapons}/",
        $"{Folders.Skeletons}/",
        $"{Folders.CharacterKits}/",
        Custom,
    ];

    /// <summary>A model is of the first kind that has a keyword in its name, or else of the last.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<(string Name, string[] Keywords)> Kinds =
    [
        ("Shields",             ["shield"]),
        ("Bows",                ["crossbow", "bow", "arrow", "quiver"]),
        ("Guns",                ["rifle", "gun", "shotgun", "minigun", "pistol", "grenade", "bomb"]),
        ("Staffs and wands",    ["staff", "wand", "broom", "pestle"]),
        ("Spears and polearms", ["spear", "halberd", "pitchfork", "scythe", "trident", "lance", "banner", "guandao", "glaive", "polearm"]),
        ("Axes",                ["axe"]),
        ("Hammers and maces",   ["hammer", "mace", "club", "wrench", "flail"]),
        ("Daggers",             ["dagger", "knife", "shuriken"]),
        ("Swords",              ["sword", "katana", "blade", "sabre", "scimitar"]),
        ("Books and other",     []),
    ];

    public static string KindOf(string model) => Kinds[IndexOf(model)].Name;

    /// <summary>
    /// Counts the kinds before the first match, so order settles a name with two keywords:
    /// "axe_shield" gives 0 (Shields), not 5 (Axes). Keywords match anywhere in the name. With no
    /// match all nine kinds before the last are counted, which gives 9, the last.
    /// </summary>
    public static int IndexOf(string model)
    {
        string name = FileName(model).ToLowerInvariant();
        return Kinds.SkipLast(1).TakeWhile(kind => !kind.Keywords.Any(name.Contains)).Count();
    }

    /// <summary>
    /// Sort leaves these models out of the hand lists. "arrow_bundle" is one of them, but a plain
    /// "arrow" is not and stays among the bows.
    /// </summary>
    public static bool WornOnBack(string model)
    {
        string name = FileName(model).ToLowerInvariant();
        return name.Contains("quiver")
            || (name.Contains("arrow") && name.EndsWith("_bundle", StringComparison.Ordinal))
            || name.Contains("backpack")
            || name.EndsWith("_wardrum", StringComparison.Ordinal)
            || name == "lorekeeper_tome";
    }

    public static string Name(string? model) =>
        model switch
        {
            null => "Own",
            "" => "None",
            _ => FileName(model).Replace('_', ' '),
        };

    /// <summary>The models of a kind, by name. The first catalog that is given is sorted once and for all.</summary>
    public static IReadOnlyList<string> All(PropLibrary? catalog, int kind)
    {
        Caches known = Host.Current.Service<Caches>();
        // A null catalog fills nothing, so a later call with a real one can still sort.
        if (catalog != null)
            known.ByKind ??= Sort(catalog);
        // Once sorted, a kind outside the indices of Kinds throws; before that, any kind gives an
        // empty list.
        return known.ByKind?[kind] ?? [];
    }

    public static IReadOnlyList<string> Of(PropLibrary? catalog, int kind, bool custom) =>
        custom ? All(catalog, kind) : [.. All(catalog, kind).Where(model => !IsIn(model, Custom))];

    static string[][] Sort(PropLibrary catalog)
    {
        // A lookup keeps the order of its source within each group, so sorting by label first
        // leaves each kind sorted.
        ILookup<int, string> byKind = catalog
            .props.Select(prop => prop.name)
            .Where(model => Packs.Any(pack => IsIn(model, pack)) && !WornOnBack(model))
            .OrderBy(Name, StringComparer.Ordinal)
            .ToLookup(IndexOf);
        // A kind without models gets an empty array, which keeps the indices in step with Kinds.
        return [.. Kinds.Select((_, kind) => byKind[kind].ToArray())];
    }

    static bool IsIn(string model, string folder) => model.StartsWith(folder, StringComparison.Ordinal);

    static string FileName(string model) => model[(model.LastIndexOf('/') + 1)..];

    sealed class Caches
    {
        public string[][]? ByKind;
    }
}
