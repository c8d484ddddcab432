namespace Qarn.Sim;

// The era tables are indexed by the era itself; entry 0 belongs to none.
public sealed partial class World
{
    /// <summary>
    /// The last era, and so the last valid index of the era tables, which hold Eras + 1 = 6 entries
    /// each. They are written out and not sized from this constant, so another era needs another
    /// entry in every one of them; otherwise a lookup with the new era runs past the end.
    /// </summary>
    public const int Eras = 5;

    // What completes the first era.
    public const int EraPopulation = 150;
    /// <summary>
    /// Becomes entry 1 of EraPlotsOf, as EraPopulation does in EraPopulationOf, so a change here
    /// reaches the table by itself. The help text of the GreatWork building repeats both numbers as
    /// plain words and does not follow.
    /// </summary>
    public const int EraPlots = 60;

    /// <summary>
    /// The empty entry 0 keeps era 1 at index 1; without it each era would show the name of the
    /// next.
    /// </summary>
    public static readonly string[] EraNames =
    [
        "",
        "Village Age",
        "Kingdom Age",
        "Empire Age",
        "Industrial Age",
        "Space Age",
    ];

    /// <summary>Per cent of every building's output.</summary>
    public static readonly int[] EraOutput = [0, 100, 150, 220, 320, 450];
    /// <summary>
    /// Zero for the first era as well as for the unused entry, so this table starts to count in era
    /// 2, with 100, and reaches 1600 in era 5.
    /// </summary>
    public static readonly int[] EraHallHousing = [0, 0, 100, 300, 800, 1600];

    /// <summary>The factor on <see cref="HallStorage"/>.</summary>
    static readonly int[] EraStorage = [0, 1, 2, 4, 8, 16];

    // What completes each era.
    public static readonly int[] EraPopulationOf = [0, EraPopulation, 400, 1000, 3000, 0];
    /// <summary>
    /// The last 0, like the one in EraPopulationOf, marks that the final era has no number to
    /// reach, since no era follows it. Read it as "no figure" and not as a goal that is already
    /// met.
    /// </summary>
    public static readonly int[] EraPlotsOf = [0, EraPlots, 150, 300, 600, 0];
    /// <summary>
    /// Building type ids, not levels or counts: era 2 gives Cathedral, which is 13. Unlike the two
    /// tables above, the final era has an entry here too, the ColonyShip.
    /// </summary>
    public static readonly int[] GreatWorkOf = [0, GreatWork, Cathedral, GrandLibrary, Railway, ColonyShip];

    // csharpier-ignore
    public static readonly TechDef[] TechDefs =
    [
        new() { Id = Tech.IronWorking,    Name = "Iron Working",       Era = 2, Knowledge = 80,    Seconds = 60,                               Help = "Iron Mines on quarry plots." },
        new() { Id = Tech.Chivalry,       Name = "Orders of War",      Era = 2, Knowledge = 150,   Seconds = 90,  Troops = [3, 3404, 0, 3105], Help = "Archmages and warlords." },
        new() { Id = Tech.Crossbows,      Name = "Crossbows",          Era = 2, Knowledge = 150,   Seconds = 90,  Troops = [2, 3302, 1, 3202], Help = "Crossbow rangers and guardians." },
        new() { Id = Tech.Siegecraft,     Name = "Siegecraft",         Era = 2, Knowledge = 200,   Seconds = 120, Troops = [4, 3501],          Help = "Catapults, which smash castle doors." },
        new() { Id = Tech.Cathedrals,     Name = "Cathedral Builders", Era = 2, Knowledge = 400,   Seconds = 180,                              Help = "The Great Cathedral, the Kingdom Age's great work." },
        new() { Id = Tech.Navigation,     Name = "Navigation",         Era = 3, Knowledge = 300,   Seconds = 90,                               Help = "Harbours by the water: trade and gold." },
        new() { Id = Tech.Banking,        Name = "Banking",            Era = 3, Knowledge = 300,   Seconds = 90,                               Help = "Gold Mines on quarry plots." },
        new() { Id = Tech.Gunpowder,      Name = "Gunpowder",          Era = 3, Knowledge = 500,   Seconds = 150, Troops = [2, 5301, 4, 5501], Help = "Musketeers and cannons." },
        new() { Id = Tech.PikeAndShot,    Name = "Pike and Shot",      Era = 3, Knowledge = 400,   Seconds = 120, Troops = [1, 5201, 3, 5401], Help = "Royal guards and grenadiers." },
        new() { Id = Tech.PrintingPress,  Name = "Printing Press",     Era = 3, Knowledge = 800,   Seconds = 240,                              Help = "The Grand Library, the Empire Age's great work." },
        new() { Id = Tech.OilDrilling,    Name = "Oil Drilling",       Era = 4, Knowledge = 1000,  Seconds = 120,                              Help = "Oil Wells." },
        new() { Id = Tech.MassProduction, Name = "Mass Production",    Era = 4, Knowledge = 1200,  Seconds = 150,                              Help = "Factories (steel from oil) and Apartments." },
        new() { Id = Tech.Rifling,        Name = "Rifling",            Era = 4, Knowledge = 1500,  Seconds = 180, Troops = [2, 6301, 0, 6101], Help = "Riflemen and trench raiders." },
        new() { Id = Tech.Engines,        Name = "Engines",            Era = 4, Knowledge = 2000,  Seconds = 210, Troops = [3, 6401, 4, 6501], Help = "Flamethrowers and field guns." },
        new() { Id = Tech.Railways,       Name = "Railways",           Era = 4, Knowledge = 3000,  Seconds = 300,                              Help = "The Railway, the Industrial Age's great work." },
        new() { Id = Tech.CrystalMining,  Name = "Crystal Mining",     Era = 5, Knowledge = 4000,  Seconds = 180,                              Help = "Crystal Extractors and Habitat Domes." },
        new() { Id = Tech.Robotics,       Name = "Robotics",           Era = 5, Knowledge = 6000,  Seconds = 240, Troops = [1, 8201, 3, 8401], Help = "Mechs and drones." },
        new() { Id = Tech.Lasers,         Name = "Lasers",             Era = 5, Knowledge = 6000,  Seconds = 240, Troops = [2, 8301, 0, 8101], Help = "Space rangers and exo-troopers." },
        new() { Id = Tech.Starship,       Name = "Starship",           Era = 5, Knowledge = 10000, Seconds = 420,                              Help = "The Colony Ship: the last great work." },
    ];

    /// <summary>
    /// Looks up by position, so TechDefs must stay sorted by id with no gaps: TechOf(8) reads index
    /// 7, the Gunpowder row. Ids below 1 or above 19 give null instead of throwing, so the caller
    /// has to handle null. The row returned is the shared one from the table, and writing to it
    /// would change that research for everyone.
    /// </summary>
    public static TechDef? TechOf(int id) => id >= 1 && id <= TechDefs.Length ? TechDefs[id - 1] : null;
}
