namespace Qarn.Client;

/// <summary>How one of the world screen's cards is framed, closed and refreshed.</summary>
/// <param name="Dim">The dimmer's alpha.</param>
/// <param name="Interval">Seconds of real time between refreshes; 0 for none.</param>
public sealed record CardStyle(
    string Name,
    int Order,
    float Width,
    float Height,
    float Dim,
    float Interval,
    CardStyle.Trait Traits
)
{
    [Flags]
    public enum Trait
    {
        DimFadesIn = 1,
        DimFadesOut = 2,
        DimCloses = 4,
        EscapeCloses = 8,
        HidesBar = 16,
        PopsOut = 32,

        /// <summary>Opening it while it is open builds it anew; other cards ignore that.</summary>
        Reopens = 64,

        /// <summary>While it is open the world screen counts a card as open (<c>AnyCardOpen</c>): reminders wait.</summary>
        Counts = 128,

        /// <summary>It stands over the middle of the map (<c>MapCovered</c>): the story points at no place.</summary>
        CoversMap = 256,

        /// <summary>Opening a sheet of the plot card closes it.</summary>
        SheetCloses = 512,

        /// <summary>Opening the capital's popup closes it.</summary>
        CapitalCloses = 1024,

        /// <summary>While it is open the map's keys are its own (<c>CardHasTheKeys</c>).</summary>
        OwnKeys = 2048,
    }

    const Trait Office = Trait.DimFadesIn | Trait.DimCloses | Trait.EscapeCloses | Trait.HidesBar | Trait.PopsOut;
    const Trait Council = Office | Trait.DimFadesOut;
    const Trait Box = Trait.EscapeCloses | Trait.Reopens;
    const Trait List = Box | Trait.DimCloses;

    /// <summary>What a card over the map is to the rest of the world screen.</summary>
    const Trait Covering = Trait.Counts | Trait.CoversMap;
    const Trait Capital = Trait.SheetCloses | Trait.CapitalCloses;

    // csharpier-ignore-start
    //                                                name                order width height dim  interval
    public static readonly CardStyle Realm       = new("Realm card",       44, 1640, 960, 0.55f, 1,    Council | Covering | Trait.SheetCloses | Trait.OwnKeys);
    public static readonly CardStyle Research    = new("Research card",    44, 1500, 960, 0.55f, 0.5f, Council | Covering | Trait.CapitalCloses | Trait.OwnKeys);
    public static readonly CardStyle Duty        = new("Admin Duty card",  44, 1640, 980, 0.55f, 0.5f, Council | Covering | Capital);
    public static readonly CardStyle Door        = new("Castle door card", 44, 1000, 620, 0.55f, 0.5f, Office | Covering | Capital);
    public static readonly CardStyle Market      = new("Market card",      44, 1400, 900, 0.55f, 1,    Office | Covering | Capital);
    public static readonly CardStyle Armies      = new("Your armies",      46, 1500, 940, 0.55f, 0.5f, Box | Covering);
    public static readonly CardStyle BuildList   = new("Building",         47, 1320, 900, 0.5f,  1,    List | Covering);
    public static readonly CardStyle MarchList   = new("Marches",          47, 1320, 900, 0.5f,  1,    List | Covering);
    public static readonly CardStyle MarchPicker = new("March",            46, 1500, 940, 0.55f, 0,    Box | Trait.Counts);
    public static readonly CardStyle Troop       = new("Troop card",       44, 1640, 960, 0.55f, 0.5f, List | Trait.HidesBar | Trait.PopsOut | Covering | Trait.OwnKeys);
    public static readonly CardStyle Unit        = new("Unit card",        46, 1640, 960, 0.55f, 0.5f, Box | Trait.PopsOut);
    public static readonly CardStyle Forge       = new("Forge card",       45, 1640, 960, 0.55f, 0.5f, Trait.EscapeCloses | Trait.PopsOut | Trait.OwnKeys);
    public static readonly CardStyle Ring        = new("Wall ring",        45, 1640, 960, 0.55f, 0.5f, Box);
    public static readonly CardStyle Exclusive   = new("Exclusive card",   46, 1300, 860, 0.55f, 0,    Trait.PopsOut);
    public static readonly CardStyle Hero        = new("Hero card",        45, 1640, 960, 0.6f,  0,    (Council & ~Trait.HidesBar) | Trait.OwnKeys);
    public static readonly CardStyle WorldMap    = new("World map",        45, 1640, 960, 0.55f, 0,    (Council & ~Trait.HidesBar) | Covering | Trait.OwnKeys);
    public static readonly CardStyle Area        = new("Armies in this area", 46, 1720, 960, 0.55f, 0.5f, Box);
    // csharpier-ignore-end

    public bool Has(Trait trait) => (Traits & trait) != 0;
}
