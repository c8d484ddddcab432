/*
 * Looks up what each job's kit is called, how it reads to a player and what rage its active skill
 * costs, from one frozen table keyed by the kind ids of UnitKind. Every public lookup goes through
 * RowOf, which answers an empty row for a kind outside the table, so base units such as the
 * Barbarian need no entries. The switch Off changes only the rage cost; names and texts stay the
 * same while it is set. The percentages and durations in the texts are plain words, so editing
 * them changes what is displayed and no number that code here computes with.
 */
using System.Collections.Frozen;
using static Qarn.Sim.UnitKind;

namespace Qarn.Sim;

/// <summary>Each job's kit: an active skill paid for with rage (most jobs have one) and a passive.</summary>
public static partial class JobSkills
{
    // csharpier-ignore
    static readonly FrozenDictionary<int, Row> Rows = new Dictionary<int, Row>
    {
        [Berserker] = new(Rage: 15,
            "Frenzy",          "its blow, then it swings 50% faster for 5 s and heals 10% of the damage it deals",
            "Fury",            "swings 30% faster below half health"),
        [Reaver] = new(Rage: 10,
            "Impale",          "a thrust: 180% to the target and 120% to the enemy behind it",
            "Long Reach",      "strikes from the second rank (reach 2)"),
        [Skullcrusher] = new(Rage: 12,
            "Skull Smash",     "200% and stuns the target for 1.5 s",
            "Crusher",         "a 15% chance to stun the target for 1 s"),
        [Warlord] = new(Rage: 18,
            "Warhorn",         "its blow, then allies within 2 deal +20% for 6 s",
            "War Cry",         "Barbarians within 2 deal +10% damage"),
        [Bloodreaver] = new(Rage: 0,
            null,              null,
            "Blood Price",     "heals 25% of the damage it deals; +20% damage below half health"),
        [Guardian] = new(Rage: 0,
            null,              null,
            "Bulwark",         "takes 20% less damage; allies beside it take 10% less from arrows and bolts"),
        [Hoplite] = new(Rage: 18,
            "Brace",           "its blow, then it and the allies beside it take 25% less damage for 4 s",
            "Long Reach",      "strikes from the second rank (reach 2)"),
        [Crusader] = new(Rage: 20,
            "Hammer Slam",     "150% to every enemy beside it, slowed 30% for 3 s",
            "Crush",           "blows splash 30% onto the target's neighbours"),
        [Paladin] = new(Rage: 22,
            "Lay on Hands",    "heals the most hurt ally within 3 by 15% of its health (waits for one below 80%)",
            "Aura of Mending", "allies within 2 heal 0.5% of their health a second"),
        [Sentinel] = new(Rage: 20,
            "Shield Bash",     "200% and stuns the target for 1.5 s; then it takes 30% less for 3 s",
            "Riposte",         "a 20% chance to strike back at a melee attacker"),
        [CrossbowRanger] = new(Rage: 9,
            "Piercing Bolt",   "a bolt through every enemy in line to full reach, 150% each",
            "Heavy Bolts",     "+20% damage to heroes and machines"),
        [ToxicRanger] = new(Rage: 10,
            "Poison Cloud",    "the target and the enemies beside it are poisoned for 20% of its attack a second for 5 s and heal 50% less",
            "Poison",          "poison: 10% of its attack a second for 4 s"),
        [Hunter] = new(Rage: 12,
            "Hunter's Mark",   "its arrow, then the target takes 20% more from everyone for 5 s (heroes first)",
            "Beastbane",       "+30% damage to beasts and monsters; quick on its feet"),
        [Sniper] = new(Rage: 0,
            null,              null,
            "Deadeye",         "+7% damage for each cell beyond 2 to its target (+28% at reach 6); reach 6, slow reload"),
        [FireRanger] = new(Rage: 12,
            "Fire Rain",       "arrows on the target and every enemy beside it: 80% each, burning 20% a second for 3 s",
            "Fire Arrows",     "fire arrows burn: 10% of its attack a second for 3 s"),
        [Wizard] = new(Rage: 10,
            "Arcane Missiles", "3 bolts: the target and the 2 enemies nearest it within reach, 100% each",
            "Far Sight",       "reach 4"),
        [Sorcerer] = new(Rage: 0,
            null,              null,
            "Wild Magic",      "casts fast; each bolt does 70-150%, and one above 140% stuns for 0.5 s"),
        [Archmage] = new(Rage: 11,
            "Meteor",          "200% to the target and 100% to the enemies beside it; the target is stunned 1 s",
            "Great Bolts",     "bolts splash 25% onto the target's neighbours"),
        [Cryomancer] = new(Rage: 11,
            "Ice Prison",      "the target freezes for 2 s; the enemies beside it move 40% and swing 30% slower for 3 s",
            "Frost",           "frost slows the target by 30% for 2 s"),
        [Pyromancer] = new(Rage: 11,
            "Inferno",         "150% to the target; it and every enemy beside it burn for 25% of its attack a second for 4 s",
            "Firestorm",       "fireballs burn the target and splash 30% onto its neighbours"),
    }.ToFrozenDictionary();

    /// <summary>A designer's switch for the whole process: while it is set, no job unit casts.</summary>
    public static bool Off { get; set; }

    /// <summary>The rage that the job's active skill needs; 0 when it has none.</summary>
    public static int Rage(int kind) => Off ? 0 : RowOf(kind).Rage;

    /// <summary>
    /// Null for a kind outside the table and for the jobs with a passive only, such as the Sniper.
    /// It ignores Off, so while the switch is set a Wizard still answers "Arcane Missiles" although
    /// its Rage is 0; a rage of 0 therefore doesn't prove that the job has no active skill.
    /// </summary>
    public static string? Active(int kind) => RowOf(kind).Active;

    /// <summary>
    /// Null in the same cases as Active, because each row gives the name and the text together or
    /// leaves both null.
    /// </summary>
    public static string? ActiveText(int kind) => RowOf(kind).ActiveText;

    /// <summary>
    /// Every row in the table names a passive, so null here means that the kind isn't a job, for
    /// example the base Knight.
    /// </summary>
    public static string? Passive(int kind) => RowOf(kind).Passive;

    /// <summary>
    /// Some of these wordings also stand in SoldierLines.SpecialText, which is a separate copy: a
    /// changed number has to be edited in both. This one also covers jobs whose special is None,
    /// such as the Reaver, whose passive is its reach of 2 in the stats table.
    /// </summary>
    public static string? PassiveText(int kind) => RowOf(kind).PassiveText;

    /// <summary>
    /// An unknown kind gives the default struct, with a rage of 0 and all four strings null,
    /// instead of throwing. That lets callers pass any unit's id without asking Jobs.IsJob first.
    /// </summary>
    static Row RowOf(int kind) => Rows.TryGetValue(kind, out Row row) ? row : default;

    /// <summary>
    /// Passive and PassiveText are declared non-null, yet they are null in the default row that
    /// RowOf returns for an unknown kind; that is why the public lookups return nullable strings.
    /// In a filled row, Rage is 0 exactly when Active and ActiveText are null.
    /// </summary>
    public readonly record struct Row(int Rage, string? Active, string? ActiveText, string Passive, string PassiveText);
}
