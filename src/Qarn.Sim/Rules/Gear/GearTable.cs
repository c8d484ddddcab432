/*
 * Builds the fixed list of plain gear once from the table of names and the per-tier values, then
 * answers lookups, texts, prices and times from it. Make pairs each slot with each row of Names,
 * and Piece packs slot, tier and line digit into the id that Get searches for. All must stay below
 * the tables, because static fields are initialized from top to bottom and Make reads them.
 */
namespace Qarn.Sim;

/// <summary>
/// Plain gear: fixed head gear, body armour and capes, without study or gem. Older worlds still hold it.
/// </summary>
public static class GearTable
{
    public const int Head = 1;
    public const int Body = 2;
    public const int Cape = 3;

    public const int FirstId = 90000;
    public const int CapeSpeed = 50;

    const int IdBand = 1000;

    /// <summary>
    /// Index 0 is blank so that the slot constants index it directly; the tier tables below leave 0
    /// unused likewise.
    /// </summary>
    public static readonly string[] SlotNames = ["", "Head", "Body", "Cape"];

    // By tier, per mille.
    public static readonly int[] HeadHp = [0, 60, 100, 140];
    public static readonly int[] BodyGuard = [0, 50, 80, 120];
    public static readonly int[] CapeDodge = [0, 30, 50, 80];

    /// <summary>By the last digit of an id: the line that wears it.</summary>
    static readonly int[] Lines = [0, .. Jobs.Basics];

    // csharpier-ignore
    static readonly (int Tier, int LineDigit, string[] BySlot)[] Names =
    [
        (1, 0, ["Leather Cap",    "Padded Jerkin",       "Wool Cape"]),
        (2, 1, ["Horned Helm",    "Hide Vest",           "Fur Cloak"]),
        (2, 2, ["Iron Helm",      "Chain Mail",          "Knight's Cloak"]),
        (2, 3, ["Hunter's Hood",  "Leather Armour",      "Forest Cloak"]),
        (2, 4, ["Silk Hood",      "Mage's Robe",         "Starlit Mantle"]),
        (3, 1, ["Warlord's Helm", "War Harness",         "Wolf-pelt Cloak"]),
        (3, 2, ["Great Helm",     "Knight's Plate",      "Banner Cloak"]),
        (3, 3, ["Shadow Hood",    "Ranger's Brigandine", "Cloak of Leaves"]),
        (3, 4, ["Sage's Circlet", "Archmage's Robe",     "Mantle of the Void"]),
    ];

    public static readonly IReadOnlyList<GearDef> All = Make();

    /// <summary>
    /// Range takes a start and a count, so Cape serves here as the number of slots: 1, 2, 3. Nine
    /// rows by three slots make 27 pieces, all head gear first.
    /// </summary>
    public static List<GearDef> Make() =>
        [
            .. Enumerable
                .Range(Head, Cape)
                .SelectMany(slot => Names.Select(row => Piece(slot, row.Tier, row.LineDigit, row.BySlot[slot - Head]))),
        ];

    /// <summary>Whether the id lies in the band of plain gear, whether or not a piece has it.</summary>
    public static bool IsGear(int id) => id > FirstId && id < FirstId + IdBand;

    /// <summary>
    /// An id inside the band may still belong to no piece, and then this returns null too.
    /// </summary>
    public static GearDef? Get(int id)
    {
        if (!IsGear(id))
            return null;
        foreach (GearDef gear in All)
        {
            if (gear.Id == id)
                return gear;
        }
        return null;
    }

    /// <summary>
    /// Turns per mille into whole percent: a tier-1 cape with 50 speed and 30 dodge reads "+5%
    /// speed, 3% dodge".
    /// </summary>
    public static string Effect(GearDef? g) =>
        g switch
        {
            null => "",
            { Slot: Head } => $"+{g.Value / 10}% HP",
            { Slot: Body } => $"-{g.Value / 10}% damage taken",
            _ => $"+{g.Value / 10}% speed, {g.Value2 / 10}% dodge",
        };

    public static string Suits(GearDef? g) =>
        g is null || g.Line == 0 ? "any line" : $"{PawnTable.Get(g.Line, 0)?.Name}s";

    public static int[] Cost(GearDef g) => ForgePrices.Armour(g.Tier);

    public static int Seconds(GearDef g) => ForgePrices.ArmourSeconds * g.Tier;

    /// <summary>
    /// Slot, tier and line digit each fill one decimal digit of the id: body armour of tier 2 for
    /// line digit 3 is 90223. Worlds store gear by such ids, so reordering slots or Jobs.Basics
    /// would change what an id means.
    /// </summary>
    static GearDef Piece(int slot, int tier, int lineDigit, string name) =>
        new()
        {
            Id = FirstId + slot * 100 + tier * 10 + lineDigit,
            Slot = slot,
            Tier = tier,
            Line = Lines[lineDigit],
            Name = name,
            Value = slot switch
            {
                Head => HeadHp[tier],
                Body => BodyGuard[tier],
                _ => CapeSpeed,
            },
            Value2 = slot == Cape ? CapeDodge[tier] : 0,
        };
}
