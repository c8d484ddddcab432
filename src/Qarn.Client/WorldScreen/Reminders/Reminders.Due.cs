/*
 * Works out which reminders apply to the player's realm at this moment. Due refuses early when
 * there is no realm or capital, then runs a fixed list of checks lazily, so a caller that takes
 * only the first reminder never runs the checks behind it. Each check reads the realm or the world
 * and gives null, or a card's text with the action behind its "Show me" button. Nothing is
 * remembered here: switched-off and recently shown keys are sifted out by the caller.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class Reminders
{
    /// <summary>Every reminder, by the title under which the help book offers to switch it on again.</summary>
    // csharpier-ignore
    public static readonly (string Key, string Title)[] All =
    [
        ("weapons",   "Weapons nobody carries"),
        ("drill",     "Free Drill Ground places"),
        ("clinic",    "Wounded at the Clinic"),
        ("scrolls",   "Unspent EXP Scrolls"),
        ("books",     "Books for the research"),
        ("job",       "A job ready to unlock"),
        ("duty",      "An empty Admin Duty slot"),
        ("hungry",    "Hungry villagers"),
        ("blueprint", "A blueprint to pick"),
    ];

    /// <summary>
    /// Key ties a card to its entry in All and to the profile's saved list of switched-off
    /// reminders, so a key changed here has to change there too, or a saved choice stops applying.
    /// Title is the card's own heading and may differ from the one in All.
    /// </summary>
    public readonly record struct Reminder(string Key, string Title, string Text, Action? ShowMe);

    /// <summary>
    /// Only for use behind Due's guard, which has seen that the world is there. The checks run
    /// while the result is enumerated, so enumerate it straight away.
    /// </summary>
    static World World => WorldSession.World!;

    static int Me => WorldSession.Me;

    /// <summary>The reminders that apply now, most urgent first. Each is looked into only when it is reached.</summary>
    public IEnumerable<Reminder> Due()
    {
        // This runs when Due is called, not at enumeration, since the method holds no yield. A
        // negative Capital ends it before any check asks about buildings.
        if (WorldSession.World?.RealmOf(Me) is not { } realm || World.Players[Me].Capital < 0)
            return [];
        // The order is the urgency: of two that apply, the earlier is shown. With hungry villagers
        // and idle weapons, the food card comes first.
        Func<Realm, Reminder?>[] checks = [Hungry, Weapons, Clinic, Drill, Job, Blueprint, Scrolls, Books, Duty];
        return checks.Select(check => check(realm)).OfType<Reminder>();
    }

    static string S(long n) => n == 1 ? "" : "s";

    static string Wait(int subjects) => subjects == 1 ? "waits" : "wait";

    /// <summary>
    /// View is looked up at the press, not when the reminder is made, and without one the press
    /// does nothing.
    /// </summary>
    Action PointsAt(int building) => () => View?.ShowBuilding(building);

    void ShowArmies() => View?.OpenArmiesCard();

    static Reminder? Hungry(Realm realm)
    {
        if (!realm.Starving)
            return null;
        const string Text =
            "Your food has run out: villagers go hungry and leave, and soldiers can't be fed. Build Farms, or buy food "
            + "at the Market.";
        return new("hungry", "Hungry villagers", Text, () => ResourceGuide.Show(realm, Res.Food));
    }

    Reminder? Weapons(Realm realm)
    {
        // Free weapons and gear are left out. Max keeps a negative count from eating into the
        // others: 3 and -1 make 3, not 2.
        int idle = realm
            .Armoury.Where(entry => !World.FreeWeapon(entry.Key) && !GearTable.IsGear(entry.Key))
            .Sum(entry => Math.Max(0, entry.Value));
        if (idle < 1)
            return null;
        string text =
            $"{idle} weapon{S(idle)} {Wait(idle)} in your armoury and no soldier carries {(idle == 1 ? "it" : "them")}. "
            + "A weapon only helps in a unit's hands: equip it on the unit's card.";
        return new("weapons", "Weapons in the armoury", text, ShowArmies);
    }

    Reminder? Clinic(Realm realm)
    {
        int wounded = realm.Wounded.Count;
        // Units already in the heal queue take up places: 3 places with 2 queued leave 1 free.
        int free = World.HealPlaces(Me) - realm.HealQueue.Count;
        if (wounded < 1 || free < 1)
            return null;
        string text =
            $"{wounded} wounded unit{S(wounded)} {Wait(wounded)} at your Clinic and {free} heal place{S(free)} "
            + $"{(free == 1 ? "is" : "are")} free. Heal them to have them back in your troops.";
        return new("clinic", "Wounded at the Clinic", text, PointsAt(World.Clinic));
    }

    Reminder? Drill(Realm realm)
    {
        if (World.DrillLevel(Me) <= 0 || realm.DrillQueue.Count > 0 || realm.Unlocked.Count == 0)
            return null;
        string text =
            $"Your Drill Ground's queue is empty. Units train there a level at a time, up to level {World.MaxUnitLevel(Me)}: "
            + "queue them from their troop's card.";
        return new("drill", "Nobody at the Drill Ground", text, PointsAt(World.DrillGround));
    }

    Reminder? Job(Realm realm)
    {
        const string Text =
            "A Barracks job slot has three jobs dealt: pick one. The Barracks recruits the jobs you picked; jobs give "
            + "soldiers an active skill and a passive.";
        // A negative slot number means that no job is waiting to be picked.
        return World.NextJobSlot(Me) < 0 ? null : new("job", "A job slot to fill", Text, PointsAt(World.Barracks));
    }

    Reminder? Blueprint(Realm realm)
    {
        const string Text = "A Blacksmith slot has three blueprints dealt: pick one to forge.";
        return World.NextSmithSlot(Me) < 0
            ? null
            : new("blueprint", "A blueprint to pick", Text, PointsAt(World.Blacksmith));
    }

    Reminder? Scrolls(Realm realm)
    {
        var scrolls = realm.Amount(Res.Scrolls);
        if (scrolls < 1)
            return null;
        string text =
            $"You have {scrolls} EXP Scroll{S(scrolls)}. Each raises a unit a level at once, at home: open the unit's card.";
        return new("scrolls", "EXP Scrolls to use", text, ShowArmies);
    }

    Reminder? Books(Realm realm)
    {
        var books = realm.Amount(Res.Books);
        // Books are only worth a reminder while a research is under way to read them into.
        if (books < 1 || realm.Researching == 0)
            return null;
        string text = $"You have {books} Book{S(books)}. Read them into the research under way: each saves a minute.";
        return new("books", "Books for the research", text, () => View?.StoryOpenResearch());
    }

    Reminder? Duty(Realm realm)
    {
        var slots = World.PoliciesOf(Me)?.Slots ?? [];
        // The place is the index in the whole slot list, as SlotOpen needs it, so both tests
        // belong in one Where. Filtering on Id first would renumber the slots.
        if (!slots.Where((slot, place) => slot.Id == 0 && World.SlotOpen(Me, place)).Any())
            return null;
        const string Text =
            "An Admin Duty slot is open and holds no policy. Enact one for a lasting bonus to your realm.";
        return new("duty", "An empty Admin Duty slot", Text, () => View?.OpenDutyCard());
    }
}
