/*
 * Maps icon names to drawings and turns the table into the list of sprites in All. Rows pairs a
 * name with a delegate: a method without parameters is named directly, and a lambda supplies
 * colours, arguments or a turn where they are needed. All passes name and delegate of each row to
 * Inker.Icon, in table order. A new icon needs only a new row, and two names may share one
 * drawing, as user and user_avatar do.
 */
using Qarn.Engine.Canvas;
using static Qarn.Art.ArmsIcons;
using static Qarn.Art.GoodsIcons;
using static Qarn.Art.Inks;
using static Qarn.Art.PlaceIcons;
using static Qarn.Art.SignIcons;
using static Qarn.Art.TreasureIcons;

namespace Qarn.Art;

/// <summary>Which drawing each of the plainly named icons is.</summary>
static class ThemeIcons
{
    // csharpier-ignore
    static readonly (string Name, Func<Drawing> Draw)[] Rows =
    [
        // Resources
        ("food",        Loaf),
        ("wood",        Logs),
        ("stone",       () => Stones(Granite)),
        ("gold",        Coins),
        ("iron",        () => Ingots(Iron.Lit(0.15f))),
        ("knowledge",   () => OpenBook(Purple)),
        ("oil",         Drum),
        ("crystal",     () => Crystals(Purple)),
        ("charcoal",    Charcoal),
        ("steel",       Girder),
        ("leather",     Hide),
        ("wool",        Yarn),
        ("nails",       Nails),
        ("books",       Books),
        ("scrolls",     () => Scroll(Blue)),
        ("planks",      Planks),
        // Buildings and land
        ("barracks",    Barracks),
        ("book",        () => Book(Blue, Star(Yellow))),
        ("castle",      Castle),
        ("farm",        Wheat),
        ("hammer",      () => Hammer(Steel, Silver).Aslant()),
        ("house",       () => House(Red)),
        ("market",      Stall),
        ("mountain",    Mountain),
        ("rubble",      Rubble),
        ("tent",        Tent),
        ("tower",       Tower),
        ("tree",        Fir),
        // Troops
        ("attack",      CrossedSwords),
        ("axe",         () => Axe().Aslant()),
        ("beast",       () => Emoji.Of("wolf")),
        ("bow",         () => Bow(Green).Turn(-45)),
        ("catapult",    Catapult),
        ("enemy",       FolkIcons.Bandit),
        ("helmet",      () => ArmourIcons.GreatHelm(Silver, Blue)),
        ("horse",       FolkIcons.Horse),
        ("shield",      () => ArmourIcons.CrestedShield(Blue, Gold)),
        ("soldier",     FolkIcons.Soldier),
        ("staff",       () => Staff().Aslant()),
        ("sword",       () => Sword(Silver, Gold).Aslant()),
        ("warrior",     ArmourIcons.HornedHelmet),
        // Marks
        ("flag",        () => Flag(Red)),
        ("info",        Info),
        ("lock",        ThingIcons.Padlock),
        ("mappin",      Pin),
        ("view",        ThingIcons.Spyglass),
        ("view_on",     Eye),
        // White, to be tinted
        ("trophy_1",    () => Trophy(White, White)),
        ("add",         () => Plus(White)),
        ("arrow_up",    () => UpArrow(White)),
        ("chat",        Speech),
        ("crown_1",     () => Crown(White, White)),
        ("drop",        () => Drop(White)),
        ("friend",      Pair),
        ("user",        Bust),
        ("user_avatar", Bust),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below Rows; above
    /// it, Rows would still be null and Select would throw, making the whole type unusable. The
    /// spread runs the query once, so later reads return the same sprites instead of making new
    /// ones.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } = [.. Rows.Select(row => Inker.Icon(row.Name, row.Draw))];
}
