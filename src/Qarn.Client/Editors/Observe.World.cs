namespace Qarn.Client;

public static partial class Observe
{
    // csharpier-ignore
    public static readonly (string Id, string Caption)[] Worlds =
    [
        ("weather", "Weather: every stage of cloud and rain over the map"),
        ("walls",   "Walls: a ring goes up piece by piece, its gates, then an attack"),
        ("eras",    "Eras: each age's look in turn"),
        ("map",     "World map: the land around you, with places to find"),
        ("lair",    "Challenges: a monster lair rises near you (a big tile)"),
    ];

    /// <summary>Which demo the world screen is to show, from <see cref="Worlds"/>.</summary>
    public static string? World;
}
