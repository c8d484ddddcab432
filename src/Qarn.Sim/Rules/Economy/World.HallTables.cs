/*
 * Lays out the Hall level by level in HallRows, then turns that table on its side: each public
 * array is one column, pulled out once when World is initialised. HallRows must stay above those
 * arrays, because static fields are initialised in the order they are written, and a column read
 * before it would find null and throw. The position of a row, not its Level value, decides the
 * index, so rows must stay in order from 0 to HallTop. The castle door has its own small tables
 * below, written out directly.
 */
namespace Qarn.Sim;

// The Hall and door tables are indexed by the level itself; entry 0 is never used.
public sealed partial class World
{
    /// <summary>
    /// The last index of the three door tables, each of which holds six entries; raising it means
    /// adding an entry to DoorBonus, DoorSeconds and DoorCost.
    /// </summary>
    public const int DoorMaxLevel = 5;

    // csharpier-ignore
    static readonly HallRow[] HallRows =
    [
        new(Level: 0,  Storage: 0,     Builders: 0, Troops: 0,  Housing: 0,   Population: 0,   BuildS: 0,    Wood: 0,     StoneAndGold: 0),
        new(Level: 1,  Storage: 600,   Builders: 1, Troops: 3,  Housing: 10,  Population: 0,   BuildS: 0,    Wood: 0,     StoneAndGold: 0),
        new(Level: 2,  Storage: 800,   Builders: 1, Troops: 4,  Housing: 14,  Population: 6,   BuildS: 30,   Wood: 80,    StoneAndGold: 40),
        new(Level: 3,  Storage: 1100,  Builders: 1, Troops: 4,  Housing: 18,  Population: 10,  BuildS: 45,   Wood: 140,   StoneAndGold: 70),
        new(Level: 4,  Storage: 1500,  Builders: 1, Troops: 5,  Housing: 25,  Population: 15,  BuildS: 60,   Wood: 200,   StoneAndGold: 100),
        new(Level: 5,  Storage: 2100,  Builders: 1, Troops: 6,  Housing: 32,  Population: 25,  BuildS: 75,   Wood: 300,   StoneAndGold: 180),
        new(Level: 6,  Storage: 2900,  Builders: 1, Troops: 6,  Housing: 40,  Population: 35,  BuildS: 90,   Wood: 420,   StoneAndGold: 280),
        new(Level: 7,  Storage: 4000,  Builders: 2, Troops: 7,  Housing: 60,  Population: 50,  BuildS: 120,  Wood: 600,   StoneAndGold: 400),
        new(Level: 8,  Storage: 5200,  Builders: 2, Troops: 7,  Housing: 75,  Population: 70,  BuildS: 150,  Wood: 800,   StoneAndGold: 600),
        new(Level: 9,  Storage: 6600,  Builders: 2, Troops: 8,  Housing: 90,  Population: 95,  BuildS: 180,  Wood: 1100,  StoneAndGold: 850),
        new(Level: 10, Storage: 10000, Builders: 3, Troops: 9,  Housing: 150, Population: 130, BuildS: 240,  Wood: 1500,  StoneAndGold: 1200),
        new(Level: 11, Storage: 12000, Builders: 3, Troops: 9,  Housing: 175, Population: 170, BuildS: 300,  Wood: 2000,  StoneAndGold: 1600),
        new(Level: 12, Storage: 14000, Builders: 3, Troops: 10, Housing: 200, Population: 220, BuildS: 360,  Wood: 2600,  StoneAndGold: 2100),
        new(Level: 13, Storage: 16500, Builders: 3, Troops: 11, Housing: 230, Population: 280, BuildS: 420,  Wood: 3300,  StoneAndGold: 2700),
        new(Level: 14, Storage: 19000, Builders: 4, Troops: 11, Housing: 260, Population: 350, BuildS: 480,  Wood: 4100,  StoneAndGold: 3400),
        new(Level: 15, Storage: 22000, Builders: 4, Troops: 12, Housing: 300, Population: 430, BuildS: 600,  Wood: 5000,  StoneAndGold: 4200),
        new(Level: 16, Storage: 25500, Builders: 4, Troops: 12, Housing: 340, Population: 520, BuildS: 720,  Wood: 6000,  StoneAndGold: 5100),
        new(Level: 17, Storage: 29000, Builders: 4, Troops: 13, Housing: 385, Population: 600, BuildS: 840,  Wood: 7200,  StoneAndGold: 6100),
        new(Level: 18, Storage: 33000, Builders: 5, Troops: 14, Housing: 430, Population: 680, BuildS: 960,  Wood: 8500,  StoneAndGold: 7300),
        new(Level: 19, Storage: 37500, Builders: 5, Troops: 14, Housing: 480, Population: 760, BuildS: 1080, Wood: 10000, StoneAndGold: 8600),
        new(Level: 20, Storage: 42500, Builders: 5, Troops: 15, Housing: 540, Population: 850, BuildS: 1200, Wood: 12000, StoneAndGold: 10200),
    ];

    /// <summary>Room for each capped resource, before the era's factor.</summary>
    public static readonly int[] HallStorage = Array.ConvertAll(HallRows, row => row.Storage);
    /// <summary>
    /// Climbs in steps, not with each level: 1 builder up to level 6, 2 from level 7, 3 from 10, 4
    /// from 14 and 5 from 18.
    /// </summary>
    public static readonly int[] HallBuilders = Array.ConvertAll(HallRows, row => row.Builders);

    /// <summary>The troops that a human player may keep, before bonuses.</summary>
    public static readonly int[] TroopsByHall = Array.ConvertAll(HallRows, row => row.Troops);

    /// <summary>For display: the rules take the Hall's housing from a curve of their own.</summary>
    public static readonly int[] HallHousing = Array.ConvertAll(HallRows, row => row.Housing);

    /// <summary>The villagers needed before the Hall may rise to each level.</summary>
    public static readonly int[] HallPopulation = Array.ConvertAll(HallRows, row => row.Population);
    /// <summary>
    /// Indexed by the level being reached, not the one being left: going from 9 to 10 reads entry
    /// 10, which is 240. Entry 1 is 0, as the first level is not built up to.
    /// </summary>
    public static readonly int[] HallBuildS = Array.ConvertAll(HallRows, row => row.BuildS);

    /// <summary>The price of rising to each level; null for the first, which is never bought.</summary>
    public static readonly int[]?[] HallCost = Array.ConvertAll(HallRows, row => row.Cost);

    /// <summary>
    /// The exception among these tables: its index is the stage, 1 to 4, and not the Hall level. By
    /// the Hall's help text, levels 1-3, 4-6, 7-9 and 10-20 make the four stages, so a level 8 Hall
    /// is a City, entry 3. Indexing it with a level would give a wrong name, or throw from level 5
    /// on.
    /// </summary>
    public static readonly string[] Stage = ["", "Village", "Town", "City", "Capital"];

    /// <summary>Per cent of extra strength.</summary>
    public static readonly int[] DoorBonus = [0, 0, 25, 50, 80, 120];
    /// <summary>
    /// Indexed by the level being reached, like DoorCost. Entries 0 and 1 are 0, as the first level
    /// has no price or wait; from level 2 the time doubles with each level, and so does the price.
    /// </summary>
    public static readonly int[] DoorSeconds = [0, 0, 60, 120, 240, 480];
    /// <summary>
    /// Null for levels 0 and 1, so test for it before reading a price. These are full vectors of
    /// Res.Count entries, while those of HallCost hold only the first four resources; code that
    /// handles both must go by the array's length and count missing entries as 0. The arrays are
    /// shared, and readonly does not protect their elements, so copy one before changing it.
    /// </summary>
    public static readonly int[]?[] DoorCost =
    [
        null,
        null,
        Res.Price(wood: 150, stone: 300, gold: 80),
        Res.Price(wood: 300, stone: 600, gold: 160),
        Res.Price(wood: 600, stone: 1200, gold: 320),
        Res.Price(wood: 1200, stone: 2400, gold: 640),
    ];

    /// <summary>
    /// One line of the table, mixing two kinds of column. Storage, Builders, Troops and Housing
    /// tell what a Hall has while it stands at Level; Population, BuildS, Wood and StoneAndGold
    /// tell what the step up to Level asks for. So row 10 gives storage of 10000 once there, and
    /// needs 130 villagers, 1500 wood and 1200 each of stone and gold to get there.
    /// </summary>
    sealed record HallRow(
        int Level,
        int Storage,
        int Builders,
        int Troops,
        int Housing,
        int Population,
        int BuildS,
        int Wood,
        int StoneAndGold
    )
    {
        /// <summary>
        /// StoneAndGold is charged twice, once as stone and once as gold: level 7 gives [0, 600,
        /// 400, 400], with food 0. Levels 0 and 1 give null rather than a price of zeros, so that
        /// "cannot be bought" is distinct from "free". Each read builds a new array; HallCost reads
        /// it once per row and keeps the result.
        /// </summary>
        public int[]? Cost => Level < 2 ? null : Res.ShortPrice(wood: Wood, stone: StoneAndGold, gold: StoneAndGold);
    }
}
