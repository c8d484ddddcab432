/*
 * Builds the unit picker's list and turns the numbers of a test's troops into the rows, loadouts
 * and gear of the rule tables. MakeKinds runs on the first read of Kinds, and the list then stays
 * in Store; KindOf searches it, and NameOf and DefOf go through KindOf. Levels and tiers from a
 * set-up are clamped here before they reach the tables. A unit or hero that the tables lack gives
 * null from DefOf or HeroOf, so callers must check.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The unit kinds that the sandbox offers, and the rule-table objects that a set-up's plain numbers stand for.
public static partial class BattleTest
{
    /// <summary>
    /// Upper bound of the search in MaxLevelOf; a kind's own limit may be lower.
    /// </summary>
    const int HighestLevel = 12;
    /// <summary>
    /// Also the highest index used in HeroKit.LevelXp, so raising it needs an entry there.
    /// </summary>
    const int HighestHeroLevel = 10;
    const int HighestPortraitTier = 8;
    const int HighestWeaponTier = 4;

    /// <summary>One kind of the unit picker.</summary>
    public sealed class Kind
    {
        public int Id;
        public int Type;

        /// <summary>The highest level that the tables hold without a gap.</summary>
        public int MaxLevel;
        public string Name = "";
        public string Group = "";
        public bool CanRide;
    }

    /// <summary>The picker's groups, in the order shown.</summary>
    public static readonly string[] Groups =
    [
        "Barbarians",
        "Knights",
        "Rangers",
        "Mages",
        "Machines",
        "Later eras",
        "Beasts",
        "Bandits",
        "Monsters",
        "Others",
    ];

    // csharpier-ignore
    static readonly (int First, int Last, string Group)[] LineGroups =
    [
        (3100, 3199, "Barbarians"),
        (3200, 3299, "Knights"),
        (3300, 3399, "Rangers"),
        (3400, 3499, "Mages"),
    ];

    // csharpier-ignore
    static readonly (int Type, string Group)[] TypeGroups =
    [
        (PawnType.Machine, "Machines"),
        (PawnType.Beast,   "Beasts"),
        (PawnType.Cateran, "Bandits"),
        (PawnType.Monster, "Monsters"),
    ];

    /// <summary>
    /// Both ends belong to the range, which GroupOf tests only after soldier lines and types.
    /// </summary>
    const int FirstLaterEra = 5000;
    const int LastLaterEra = 8999;
    const int FirstLine = 3100;
    const int LastLine = 3499;
    /// <summary>
    /// A line's kinds are numbered from 1 after its hundred, such as 3101 to 3106.
    /// </summary>
    const int KindsInLine = 6;

    /// <summary>Every kind that can fight: no heroes, doors, towers or units without attack. Built once.</summary>
    public static List<Kind> Kinds => Store.Kinds ??= MakeKinds();

    static List<Kind> MakeKinds()
    {
        var seen = new HashSet<int>();
        var kinds = new List<Kind>();
        foreach (PawnDef? row in SoldierLines.Rows.Concat(EraPawns.Rows).Concat(PawnTable.All).Concat(Monsters.All))
        {
            // The first row with an id wins, so the order of the four sources matters. The id is
            // recorded before the filter below, so a row rejected there also hides later rows with
            // the same id.
            if (row == null || !seen.Add(row.Id))
                continue;
            if (row.Type is PawnType.Build or PawnType.Tower or PawnType.Hero || row.Attack <= 0)
                continue;
            kinds.Add(
                new Kind
                {
                    Id = row.Id,
                    Type = row.Type,
                    MaxLevel = MaxLevelOf(row.Id),
                    Name = SoldierLooks.DisplayName(row) ?? row.Name,
                    Group = GroupOf(row),
                    CanRide = SoldierLines.CanRide(row),
                }
            );
        }
        // Sorts by position in Groups, then by id. A group name missing from Groups would get
        // index -1 and come first, so a new group must be added there too.
        return [.. kinds.OrderBy(kind => Array.IndexOf(Groups, kind.Group)).ThenBy(kind => kind.Id)];
    }

    /// <summary>
    /// Climbs from level 1 until a row is missing: with rows for 1, 2, 3 and 5 it gives 3. Level 1
    /// itself is not checked, so the result is at least 1, which DefOf needs for its clamp.
    /// </summary>
    static int MaxLevelOf(int id)
    {
        int level = 1;
        while (level < HighestLevel && PawnTable.Get(id, level + 1) != null)
            level++;
        return level;
    }

    /// <summary>
    /// The order of the tests decides: id range of a soldier line, then type, then later era. A
    /// machine with id 5200 is therefore listed under "Machines", not "Later eras".
    /// </summary>
    public static string GroupOf(PawnDef row)
    {
        foreach ((int first, int last, string group) in LineGroups)
            if (row.Id >= first && row.Id <= last)
                return group;
        foreach ((int type, string group) in TypeGroups)
            if (row.Type == type)
                return group;
        return row.Id is >= FirstLaterEra and <= LastLaterEra ? "Later eras" : "Others";
    }

    /// <summary>
    /// Null also for ids that have a row but were filtered out of Kinds, such as heroes and towers.
    /// </summary>
    public static Kind? KindOf(int id) => Kinds.Find(kind => kind.Id == id);

    /// <summary>
    /// Tries the picker's name, then the level 1 row, which also covers ids that Kinds leaves out,
    /// and last a text made from the id.
    /// </summary>
    public static string NameOf(int id)
    {
        string? name = KindOf(id)?.Name;
        if (string.IsNullOrEmpty(name))
            name = PawnTable.Get(id, 1)?.Name;
        return string.IsNullOrEmpty(name) ? $"Unit {id}" : name;
    }

    /// <summary>The kinds of a soldier line among which a unit may change weapons; any other kind alone.</summary>
    public static List<int> WeaponsOf(int id)
    {
        if (id < FirstLine || id > LastLine)
            return [id];
        // Cuts the id down to its hundred and adds one: 3304 - 4 + 1 = 3301, giving 3301 to 3306.
        // An id such as 3307 gives the same six and is not itself among them.
        int first = id - id % 100 + 1;
        return [.. Enumerable.Range(first, KindsInLine)];
    }

    /// <summary>The 24 kinds of the four soldier lines, for which exclusive weapons are made.</summary>
    public static List<int> ExclusiveKinds() =>
        [.. new[] { 3100, 3200, 3300, 3400 }.SelectMany(line => Enumerable.Range(line + 1, KindsInLine))];

    /// <summary>The row the unit fights with; null when the tables have none, and the unit stays out.</summary>
    public static PawnDef? DefOf(TestUnit unit)
    {
        Kind? kind = KindOf(unit.kind);
        // A level of 9 for a kind that ends at 3 becomes 3; an id outside Kinds is held to level
        // 1.
        int level = Math.Clamp(unit.level, 1, kind?.MaxLevel ?? 1);
        bool mounted = kind != null && unit.horse && kind.CanRide;
        // If the row for that level and mount is missing, the fallback is level 1 without the
        // mount, not the same level on foot.
        return PawnTable.Get(unit.kind, level, mounted) ?? PawnTable.Get(unit.kind, 1);
    }

    public static HeroLoadout? HeroOf(TestTroop troop)
    {
        if (troop.hero == 0 || Heroes.Get(troop.hero) == null)
            return null;
        HeroLoadout hero = HeroLoadout.Default(troop.hero);
        // A portrait counts only if it belongs to the troop's hero; Class counts from 1, so class
        // 1 is Heroes.All[0]. Otherwise the default loadout stays and heroTier has no effect.
        if (
            troop.portrait != 0
            && HeroKit.GetPortrait(troop.portrait) is { } portrait
            && Heroes.All[portrait.Class - 1] == troop.hero
        )
        {
            hero.PortraitId = portrait.Id;
            hero.Tier = Math.Clamp(troop.heroTier, 1, HighestPortraitTier);
            hero.Expertise[0] = portrait.Signature;
        }
        // Applies with or without a portrait. The clamp keeps the index within 1 to 10, so level
        // 14 reads entry 10.
        hero.Xp = HeroKit.LevelXp[Math.Clamp(troop.heroLevel, 1, HighestHeroLevel)];
        return hero;
    }

    public static string HeroName(TestTroop troop)
    {
        if (troop.hero == 0)
            return "No hero";
        if (troop.portrait != 0 && HeroKit.GetPortrait(troop.portrait) is { } portrait)
            return $"{portrait.Name} Lv{troop.heroLevel}";
        // An id that Heroes does not know leaves the name blank instead of throwing.
        return $"{Heroes.Get(troop.hero)?.Name} (class hero) Lv{troop.heroLevel}";
    }

    public static ExclusiveGear? WeaponOf(TestTroop troop)
    {
        if (troop.weapon == 0)
            return null;
        // Tier 0 is allowed here, unlike a hero's tier. The clamped value goes to both Tier and
        // RollEffects, so the effects match the tier shown.
        int tier = Math.Clamp(troop.weaponTier, 0, HighestWeaponTier);
        return new ExclusiveGear
        {
            Id = troop.weapon,
            Tier = tier,
            Effects = Exclusives.RollEffects(tier, troop.weaponSeed),
        };
    }
}
