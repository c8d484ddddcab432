namespace Qarn.Sim;

/// <summary>
/// The buildings and researches as the chapter files name them: the game reads them to play a chapter, and the server
/// to check the end of one, so the two read the same names.
/// </summary>
public static class StoryNames
{
    // csharpier-ignore
    static readonly (string Name, int Type)[] FixedBuildings =
    [
        ("House", 2), ("Farm", 3), ("LumberCamp", 4), ("Quarry", 5), ("Barracks", 6), ("Market", 7), ("Shrine", 8),
        ("Walls", 9), ("GreatWork", 10),
    ];

    /// <summary>The chapter files' names of the later ages' buildings, from type 11 on.</summary>
    static readonly string[] LaterBuildings =
    [
        "School",
        "IronMine",
        "Cathedral",
        "University",
        "Harbour",
        "GoldMine",
        "GrandLibrary",
        "OilWell",
        "Factory",
        "Apartment",
        "ResearchLab",
        "Railway",
        "CrystalMine",
        "Habitat",
        "ColonyShip",
    ];

    const int FirstLaterBuilding = 11;

    /// <summary>The building type that a chapter file names, or 0.</summary>
    public static int BuildingNamed(string name)
    {
        if (Array.Find(FixedBuildings, row => row.Name == name) is { Type: > 0 } known)
            return known.Type;
        foreach (BuildingDef? def in World.BuildingDefs)
        {
            if (def != null && (def.Name.Replace(" ", "") == name || TypeName(def.Id) == name))
                return def.Id;
        }
        return 0;
    }

    public static string? TypeName(int type) =>
        type >= FirstLaterBuilding && type - FirstLaterBuilding < LaterBuildings.Length
            ? LaterBuildings[type - FirstLaterBuilding]
            : null;

    /// <summary>The research that a chapter file names, or 0.</summary>
    public static int TechNamed(string name) =>
        Array.Find(World.TechDefs, tech => tech != null && tech.Name.Replace(" ", "") == name)?.Id ?? 0;
}
