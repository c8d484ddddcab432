namespace Qarn.Sim;

/// <summary>The resources. A resource vector is an int array indexed by these ids; missing entries count as 0.</summary>
public static class Res
{
    public const int Food = 0;
    public const int Wood = 1;
    public const int Stone = 2;
    public const int Gold = 3;
    public const int Iron = 4;
    public const int Knowledge = 5;
    public const int Oil = 6;
    public const int Crystal = 7;
    public const int Charcoal = 8;
    public const int Steel = 9;
    public const int Leather = 10;
    public const int Wool = 11;
    public const int Nails = 12;
    public const int Books = 13;
    public const int Scrolls = 14;
    public const int Planks = 15;
    public const int Count = 16;

    // How many resources older versions of the saved world carry.
    public const int CountBefore4 = 4;
    public const int CountBefore16 = 8;
    public const int CountBefore30 = 15;

    /// <summary>Stocks are kept in thousandths: this is one whole unit of stock.</summary>
    public const long Unit = 1000;

    // csharpier-ignore
    static readonly (string Name, string Icon, int FromEra)[] Rows =
    [
        ("Food",        "food",      1),
        ("Wood",        "wood",      1),
        ("Stone",       "stone",     1),
        ("Gold",        "gold",      1),
        ("Iron",        "iron",      1),
        ("Knowledge",   "knowledge", 2),
        ("Oil",         "oil",       4),
        ("Crystal",     "crystal",   5),
        ("Charcoal",    "charcoal",  2),
        ("Steel",       "steel",     1),
        ("Leather",     "leather",   1),
        ("Wool",        "wool",      1),
        ("Nails",       "nails",     4),
        ("Books",       "books",     2),
        ("EXP Scrolls", "scrolls",   2),
        ("Planks",      "planks",    1),
    ];

    public static readonly string[] Names = Array.ConvertAll(Rows, row => row.Name);
    public static readonly string[] Icons = Array.ConvertAll(Rows, row => row.Icon);

    /// <summary>The first era in which the screens show each resource and the market offers it.</summary>
    public static readonly int[] FromEra = Array.ConvertAll(Rows, row => row.FromEra);

    /// <summary>Whether the realm's storage limits it.</summary>
    public static bool Capped(int res) => res is not (Gold or Knowledge);

    /// <summary>A full vector that begins with the given amounts.</summary>
    public static int[] Of(params ReadOnlySpan<int> amounts)
    {
        int[] vector = new int[Count];
        // A span copy: costs are made many times a think, and Array.Copy's checks cost more than so short a copy. The
        // amounts come as a span so that a named price needs no array of its own on the way.
        amounts[..Math.Min(Count, amounts.Length)].CopyTo(vector);
        return vector;
    }

    /// <summary>A full vector of the named amounts.</summary>
    public static int[] Price(
        int food = 0,
        int wood = 0,
        int stone = 0,
        int gold = 0,
        int iron = 0,
        int knowledge = 0,
        int oil = 0,
        int crystal = 0
    ) => Of(food, wood, stone, gold, iron, knowledge, oil, crystal);

    /// <summary>Writes the named amounts over a full vector, the rest of it 0.</summary>
    public static void SetPrice(
        int[] vector,
        int food = 0,
        int wood = 0,
        int stone = 0,
        int gold = 0,
        int iron = 0,
        int knowledge = 0,
        int oil = 0,
        int crystal = 0
    ) => Set(vector, [food, wood, stone, gold, iron, knowledge, oil, crystal]);

    /// <summary>Writes amounts over a full vector as <see cref="Of"/> would make it.</summary>
    public static void Set(int[] vector, ReadOnlySpan<int> amounts)
    {
        int count = Math.Min(Count, amounts.Length);
        amounts[..count].CopyTo(vector);
        vector.AsSpan(count, Count - count).Clear();
    }

    /// <summary>A vector of the first four resources only.</summary>
    public static int[] ShortPrice(int food = 0, int wood = 0, int stone = 0, int gold = 0) =>
        [food, wood, stone, gold];
}
