/*
 * Answers what stands between a realm and its next capital level or its next era, as figures and
 * finished sentences. Level comes from the realm and Hall from the building on the capital's cell,
 * and the two differ while an upgrade runs, so the progress members read Hall and the rest read
 * Level. Growing decides between offering a level and offering an era, with EraRefusal as the
 * switch once the capital is a castle. Nothing is stored here: each property is worked out from
 * the world when it is read.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The capital's next level, and the realm's next era.
public sealed partial class RealmFigures
{
    public const string ShipHasLeft = "<b>The colony ship has left</b>  ·  your people sail for a new world.";
    public const string ShipHasLeftPlain = "The colony ship has left: your people sail for a new world.";
    public const string EraPromise = "A new era opens new buildings, jobs and resources for the whole realm.";
    public const string CastleTitle = "The castle needs its ground";
    public const string CastleAftermath =
        "Their workers go back to the free villagers; "
        + "a demolished farm, house, camp or quarry no longer counts in your limits.";

    /// <summary>
    /// Stops at World.HallTop, so tables indexed by it are not read past the top level; there it
    /// equals Level and no figure shows a gain.
    /// </summary>
    public int NextLevel => Math.Min(Level + 1, World.HallTop);

    public bool AtTop => Level >= World.HallTop;

    /// <summary>While it goes up, the building has its new level already and the realm still the old one.</summary>
    public Building Hall => world.BuildingAt(Capital);

    /// <summary>
    /// ReadyMs is the world time at which the work ends, so a finished building has it in the past.
    /// </summary>
    public bool GoingUp => world.TimeMs < Hall.ReadyMs;

    /// <summary>
    /// Zero or negative once the work is done; meaningful only while GoingUp.
    /// </summary>
    public long UpgradeLeftMs => Hall.ReadyMs - world.TimeMs;

    /// <summary>
    /// Hall.Level is already the level being built, so it is the one whose full duration counts. A
    /// duration of 0 has nothing to divide by and reads as complete.
    /// </summary>
    public float UpgradeProgress =>
        world.HallUpgradeMs(player, Hall.Level) is > 0 and var full ? Pk.Progress(UpgradeLeftMs, full) : 1;

    public string GoingUpLine => $"<b>Going up to Lv.{Hall.Level}</b>  ·  one builder at work";

    /// <summary>Whether the next level is on offer: an era that can begin now takes its place.</summary>
    public bool Growing => !AtTop && (Level < World.CastleLevel || EraRefusal != null);

    /// <summary>The cells whose buildings the next level would demolish.</summary>
    public List<int> Doomed => NextLevel == World.CastleLevel ? world.CastleClears(player) : [];

    /// <summary>
    /// Null means that the era can begin now; otherwise it is the reason why not. Growing relies on
    /// that null.
    /// </summary>
    public string? EraRefusal => world.CanAdvance(player);

    public bool InLastEra => Realm.Era >= World.Eras;

    /// <summary>
    /// The last era is tested first because Era + 1 has no era to name there.
    /// </summary>
    public string EraTitle => InLastEra ? "The last voyage" : "On to the " + World.EraNames[Realm.Era + 1];

    public string EraButton => InLastEra ? "Launch" : "Move on";

    public string EraReadyLine =>
        InLastEra
            ? "<b>The last voyage</b>: the colony ship is ready"
            : $"<b>{EraTitle}</b>: everything it needs is done";

    /// <summary>What is said once the realm has moved on; read it before the move.</summary>
    public string EraNews =>
        InLastEra
            ? "The colony ship lifts off for a new world!"
            : $"The {World.EraNames[Realm.Era + 1]} begins! New buildings, research and soldiers.";

    /// <summary>
    /// Reads the tables at Level, not NextLevel, since nothing higher is left; storage comes from
    /// StorageOf and so is the realm's actual figure.
    /// </summary>
    public string TopLevelLine =>
        $"<b>Top level</b>  ·  {World.TroopsByHall[Level]} troops  ·  {World.HouseCap(Level)} houses  ·  "
        + $"storage {world.StorageOf(Realm):N0}  ·  see the Realm tab for the next era";

    public bool GreatWorkStands => world.GreatWorkStands(player, Realm.Era);

    public string GreatWorkLine => GreatWorkName + (GreatWorkStands ? " ready" : " not built");

    string GreatWorkName => World.DefOf(World.GreatWorkOf[Realm.Era])?.Name ?? "great work";

    /// <summary>What the next level brings, with its milestones in the given colour.</summary>
    public string NextLevelLine(Color accent) =>
        $"<b>Next: Lv.{NextLevel}</b>  ·  {string.Join(Pk.Dot, Gains(accent))}";

    /// <summary>
    /// Each goal carries the current figure in brackets beside the wanted one. Needing 60 villagers
    /// and having 45 gives "60 villagers (45)" with Met false. The tables are indexed by the
    /// present era, so they hold what is needed to leave it.
    /// </summary>
    public (string Goal, bool Met)[] EraChecklist()
    {
        int people = World.EraPopulationOf[Realm.Era];
        int plots = World.EraPlotsOf[Realm.Era];
        return
        [
            ($"A Capital (Lv.{World.CastleLevel}+)", Level >= World.CastleLevel),
            ($"The {GreatWorkName} built", GreatWorkStands),
            ($"{people} villagers ({Realm.Population})", Realm.Population >= people),
            ($"{plots} plots ({Plots})", Plots >= plots),
        ];
    }

    /// <summary>
    /// Yields the parts that NextLevelLine joins, in display order: new stage, raised limits,
    /// storage, castle.
    /// </summary>
    IEnumerable<string> Gains(Color accent)
    {
        (string Name, int Now, int Next)[] limits =
        [
            ("troops", World.TroopsByHall[Level], World.TroopsByHall[NextLevel]),
            ("houses", World.HouseCap(Level), World.HouseCap(NextLevel)),
            ("farms, camps, quarries", World.FieldCap(Level), World.FieldCap(NextLevel)),
            ("builders", World.HallBuilders[Level], World.HallBuilders[NextLevel]),
        ];
        // Only a level that crosses into another stage is announced; most steps stay within one.
        if (World.StageOf(NextLevel) != World.StageOf(Level))
            yield return Pk.B(Ui.Rich("becomes a " + World.StageName(NextLevel), accent));
        // Limits that stay the same are dropped, so a cap going from 4 to 6 shows as "4→6" and one
        // staying at 4 is left out.
        foreach (var (name, now, next) in limits.Where(limit => limit.Now < limit.Next))
            yield return $"{name} {now}→<b>{next}</b>";
        // Always present, so the line is never empty. This is the level's table figure, not the
        // StorageOf value that TopLevelLine shows.
        yield return $"storage <b>{World.HallStorage[NextLevel]:N0}</b>";
        if (NextLevel == World.CastleLevel)
            yield return Pk.B(Ui.Rich("a castle over 7 plots", accent));
    }
}
