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
    }

    const Trait Office = Trait.DimFadesIn | Trait.DimCloses | Trait.EscapeCloses | Trait.HidesBar | Trait.PopsOut;
    const Trait Council = Office | Trait.DimFadesOut;
    const Trait Box = Trait.EscapeCloses | Trait.Reopens;
    const Trait List = Box | Trait.DimCloses;

    // csharpier-ignore-start
    //                                                name                order width height dim  interval
    public static readonly CardStyle Realm       = new("Realm card",       44, 1640, 960, 0.55f, 1,    Council);
    public static readonly CardStyle Research    = new("Research card",    44, 1500, 960, 0.55f, 0.5f, Council);
    public static readonly CardStyle Duty        = new("Admin Duty card",  44, 1640, 980, 0.55f, 0.5f, Council);
    public static readonly CardStyle Door        = new("Castle door card", 44, 1000, 620, 0.55f, 0.5f, Office);
    public static readonly CardStyle Market      = new("Market card",      44, 1400, 900, 0.55f, 1,    Office);
    public static readonly CardStyle Armies      = new("Your armies",      46, 1500, 940, 0.55f, 0.5f, Box);
    public static readonly CardStyle BuildList   = new("Building",         47, 1320, 900, 0.5f,  1,    List);
    public static readonly CardStyle MarchList   = new("Marches",          47, 1320, 900, 0.5f,  1,    List);
    public static readonly CardStyle MarchPicker = new("March",            46, 1500, 940, 0.55f, 0,    Box);
    public static readonly CardStyle Troop       = new("Troop card",       44, 1640, 960, 0.55f, 0.5f, List | Trait.HidesBar | Trait.PopsOut);
    public static readonly CardStyle Unit        = new("Unit card",        46, 1640, 960, 0.55f, 0.5f, Box | Trait.PopsOut);
    public static readonly CardStyle Forge       = new("Forge card",       45, 1640, 960, 0.55f, 0.5f, Trait.EscapeCloses | Trait.PopsOut);
    public static readonly CardStyle Ring        = new("Wall ring",        45, 1640, 960, 0.55f, 0.5f, Box);
    public static readonly CardStyle Exclusive   = new("Exclusive card",   46, 1300, 860, 0.55f, 0,    Trait.PopsOut);
    public static readonly CardStyle Hero        = new("Hero card",        45, 1640, 960, 0.6f,  0,    Council & ~Trait.HidesBar);
    public static readonly CardStyle WorldMap    = new("World map",        45, 1640, 960, 0.55f, 0,    Council & ~Trait.HidesBar);
    public static readonly CardStyle Area        = new("Armies in this area", 46, 1720, 960, 0.55f, 0.5f, Box);
    // csharpier-ignore-end

    public bool Has(Trait trait) => (Traits & trait) != 0;
}
