namespace Qarn.Sim;

public sealed partial class World
{
    // Workshops and heroes

    /// <summary>The base unit of each of the four soldier lines.</summary>
    public static readonly int[] RecruitKinds = [3101, 3201, 3301, 3401];

    // The building levels at which each slot or hero place opens.
    public static readonly int[] JobSlotLevels = [1, 4, 8, 12, 16, 20];
    public static readonly int[] SmithSlotLevels = [1, 3, 5, 7, 8, 10, 12, 15, 16, 18];
    public static readonly int[] AltarForHeroes = [1, 8, 14, 20];

    // The smith slots that deal exclusive weapons, and what those weapons are like.
    public static readonly int[] ExclusiveSlotLevels = [8, 16];
    public static readonly int[] ExclusiveSlotTier = [1, 2];
    public static readonly int[] ExclusiveSlotEffects = [1, 2];

    public static readonly int[] RerollCost = Res.Price(wood: 100, stone: 80, gold: 150);

    // Horses
    public const int HorseLow = 0;
    public const int HorseMid = 1;
    public const int HorseHigh = 2;
    public static readonly string[] HorseNames = ["low", "medium", "high"];
    public static readonly int[] Stabling = [10, 25, 50];
    public static readonly int[] BreedSeconds = [120, 90, 60];

    // Trade: what one unit weighs for a merchant, and what the market holds it to be worth.
    public const int KnowledgeWeight = 3;
    public const int KnowledgeValue = 25;
    public const int HorseWeight = 4;
    public const int HorseValue = 80;
    public const int WeaponWeight = 3;
    public const int WeaponValue = 60;
    public static readonly int[] TradeWeight = [1, 1, 1, 2, 3, 0, 4, 6, 2, 3, 2, 2, 3, 4, 6, 2];
    public static readonly int[] FairValue = [10, 10, 12, 20, 30, 0, 40, 60, 15, 45, 20, 15, 50, 60, 120, 25];
    public static readonly int[] ListingMs = [1_800_000, 7_200_000, 21_600_000];
    public static readonly string[] ListingNames = ["30 min", "2 h", "6 h"];
    public static readonly int[] MerchantsByLevel = [0, 5, 10, 20];

    // Zones
    public const byte ZoneNone = 0;
    public const byte ZoneFarms = 1;
    public const byte ZoneHomes = 2;
    public const byte ZoneIndustry = 3;
    public const byte ZoneTrade = 4;
    public static readonly string[] ZoneNames = ["None", "Farms", "Homes", "Industry", "Trade"];

    // Seasons
    public const int SeasonMs = 1_800_000;
    public static readonly string[] SeasonNames = ["Spring", "Summer", "Autumn", "Winter"];

    /// <summary>Per cent of the food output.</summary>
    public static readonly int[] SeasonFood = [100, 120, 130, 50];

    // Formations
    public const byte FormNone = 0;
    public const byte FormCustom = 1;
    public const byte FormLine = 2;
    public const byte FormWedge = 3;
    public const byte FormArchersAhead = 4;
    public static readonly string[] FormNames = ["No formation", "Your own", "Battle line", "Wedge", "Rangers ahead"];
    public static readonly Hex ShapeAnchor = new(2, -4);
    public static readonly Hex HeroFront = new(1, -3);

    // Walls

    /// <summary>The guards that a Walls building of level 1, 2 and 3 adds to a besieged capital.</summary>
    public static readonly int[] WallGuards = [6, 10, 15];

    /// <summary>The strength of a ring's wall piece, by ring level - 1.</summary>
    public static readonly int[] GateHp = MakeGates();
    public static readonly int[] EdgeCost = Res.Price(wood: 15, stone: 30);
    public static readonly int[] RingLevelTimes = [1, 2, 4];

    // Story
    public static readonly string[] StoryLords = ["baron", "warlord", "duke", "admiral", "magnate", "overseer"];

    /// <summary>The gifts that a story action may grant, and how often one player may have each.</summary>
    public static readonly Dictionary<string, int> StoryGifts = new()
    {
        ["gold:150"] = 1,
        ["gold:300"] = 2,
        ["stone:300"] = 1,
        ["gold:1000"] = 4,
        ["iron:1000"] = 1,
        ["knowledge:1000"] = 1,
        ["oil:1000"] = 1,
    };

    // Per mille, by degree. Written out, since floating-point sines may differ from machine to machine.
    // csharpier-ignore
    static readonly short[] Sin90 =
    [
           0,   17,   35,   52,   70,   87,  105,  122,  139,  156,  174,  191,  208,  225,  242,
         259,  276,  292,  309,  326,  342,  358,  375,  391,  407,  423,  438,  454,  469,  485,
         500,  515,  530,  545,  559,  574,  588,  602,  616,  629,  643,  656,  669,  682,  695,
         707,  719,  731,  743,  755,  766,  777,  788,  799,  809,  819,  829,  839,  848,  857,
         866,  875,  883,  891,  899,  906,  914,  921,  927,  934,  940,  946,  951,  956,  961,
         966,  970,  974,  978,  982,  985,  988,  990,  993,  995,  996,  998,  999,  999, 1000,
        1000,
    ];

    /// <summary>From 200 to 1500 in nineteen steps, rounded to tens.</summary>
    public static int[] MakeGates() => Twenty(level => 200 + 10 * ((260 * (level - 1) + 19) / 38));
}
