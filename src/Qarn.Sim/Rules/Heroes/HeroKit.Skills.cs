/*
 * Defines the class skills with their strength by rank, and finds skills by id or by class. The
 * portraits' own skills come from HeroSkills.Named; SkillIndex joins them with the class skills
 * for GetSkill, while SkillsOf reads the class table alone. Skill has a constructor for each kind:
 * a class skill brings a cooldown and perhaps a second value, a kit skill brings rage. Callers
 * pass a rank to At or At2 to get a number.
 */
using System.Collections.Frozen;

namespace Qarn.Sim;

public static partial class HeroKit
{
    /// <summary>
    /// In each class, ids ending in 01 to 03 are active skills and those in 11 to 14 passive ones.
    /// That is only a habit of numbering: SkillsOf goes by the Active flag in the table.
    /// </summary>
    public const int ShieldWall = 101;
    public const int Charge = 102;
    public const int Rally = 103;
    public const int PlateDiscipline = 111;
    public const int Commander = 112;
    public const int Riposte = 113;
    public const int Vanguard = 114;

    public const int Whirlwind = 201;
    public const int Berserk = 202;
    public const int Leap = 203;
    public const int Bloodlust = 211;
    public const int WoundedFury = 212;
    public const int Cleave = 213;
    public const int ThickSkin = 214;

    public const int Volley = 301;
    public const int PiercingShot = 302;
    public const int HuntersMark = 303;
    public const int EagleEye = 311;
    public const int QuickDraw = 312;
    public const int Headhunter = 313;
    public const int Evasion = 314;

    public const int Fireball = 401;
    public const int FrostNova = 402;
    public const int MendingLight = 403;
    public const int SwiftMind = 411;
    public const int ManaShield = 412;
    public const int BurningBolts = 413;
    public const int Inspire = 414;

    // Values are per mille (Eagle Eye: cells; Vanguard: velocity), second values milliseconds.
    // csharpier-ignore
    public static readonly Skill[] Skills =
    [
        //  id               name                active  cooldown s  value by rank       second value
        new(ShieldWall,      "Shield Wall",      true,           18, [ 300,  400,  500], [4000, 5000, 6000]),
        new(Charge,          "Charge",           true,           14, [1500, 2000, 2500], [1000, 1500, 2000]),
        new(Rally,           "Rally",            true,           20, [ 100,  150,  200], null),
        new(PlateDiscipline, "Plate Discipline", false,           0, [ 100,  150,  200], null),
        new(Commander,       "Commander",        false,           0, [  50,   80,  120], null),
        new(Riposte,         "Riposte",          false,           0, [ 150,  200,  250], null),
        new(Vanguard,        "Vanguard",         false,           0, [  15,   25,   35], null),
        new(Whirlwind,       "Whirlwind",        true,           10, [1200, 1500, 1800], null),
        new(Berserk,         "Berserk",          true,           20, [ 400,  550,  700], [6000, 6000, 6000]),
        new(Leap,            "Leap",             true,           16, [1000, 1300, 1600], null),
        new(Bloodlust,       "Bloodlust",        false,           0, [ 100,  150,  200], null),
        new(WoundedFury,     "Wounded Fury",     false,           0, [ 200,  300,  400], null),
        new(Cleave,          "Cleave",           false,           0, [ 200,  300,  400], null),
        new(ThickSkin,       "Thick Skin",       false,           0, [ 150,  250,  350], null),
        new(Volley,          "Volley",           true,           12, [ 800, 1000, 1200], null),
        new(PiercingShot,    "Piercing Shot",    true,           12, [1500, 1800, 2200], null),
        new(HuntersMark,     "Hunter's Mark",    true,           14, [ 200,  300,  400], [8000, 8000, 8000]),
        new(EagleEye,        "Eagle Eye",        false,           0, [   1,    1,    2], null),
        new(QuickDraw,       "Quick Draw",       false,           0, [ 100,  150,  200], null),
        new(Headhunter,      "Headhunter",       false,           0, [ 200,  300,  400], null),
        new(Evasion,         "Evasion",          false,           0, [ 100,  150,  200], null),
        new(Fireball,        "Fireball",         true,           10, [1400, 1700, 2000], null),
        new(FrostNova,       "Frost Nova",       true,           16, [ 500,  500,  500], [3000, 4000, 5000]),
        new(MendingLight,    "Mending Light",    true,           12, [ 250,  350,  450], null),
        new(SwiftMind,       "Swift Mind",       false,           0, [ 100,  200,  300], null),
        new(ManaShield,      "Mana Shield",      false,           0, [ 150,  200,  250], null),
        new(BurningBolts,    "Burning Bolts",    false,           0, [ 100,  150,  200], null),
        new(Inspire,         "Inspire",          false,           0, [  80,  120,  160], null),
    ];

    /// <summary>The class skill or portrait-kit skill with this id.</summary>
    public static Skill? GetSkill(int id) => SkillIndex.ById.TryGetValue(id, out Skill? skill) ? skill : null;

    /// <summary>
    /// Builds a new list on each call, in table order: class 2 with active true gives Whirlwind,
    /// Berserk and Leap. An unknown class gives an empty list.
    /// </summary>
    public static List<Skill> SkillsOf(int heroClass, bool active) =>
        [.. Skills.Where(skill => skill.Class == heroClass && skill.Active == active)];

    /// <summary>
    /// One object stands for a skill at every rank and is shared by all who look it up, so a hero's
    /// rank is passed in and not stored. The value arrays are shared too: writing to one would
    /// change the skill for everyone.
    /// </summary>
    public sealed class Skill
    {
        /// <summary>
        /// Value arrays need this many entries, or a high rank would read past their end.
        /// </summary>
        public const int MaxRank = 3;

        public readonly int Id;
        public readonly int Class;
        public readonly string Name;
        public readonly bool Active;
        /// <summary>
        /// Stays 0 for passive class skills, and for kit skills, whose constructor sets Rage
        /// instead.
        /// </summary>
        public readonly int CooldownMs;

        /// <summary>The value at ranks 1, 2 and 3.</summary>
        public readonly int[] Value;
        public readonly int[]? Value2;

        /// <summary>Set for portrait-kit skills only; <see cref="HeroSkills.RageOf"/> answers for all.</summary>
        public readonly int Rage;

        /// <summary>A class skill: its class is the hundreds digit of its id.</summary>
        public Skill(int id, string name, bool active, int cooldownS, int[] value, int[]? value2)
            : this(id, id / 100, name, active, rage: 0, value)
        {
            // The shared constructor has run by now, so only what it does not set is left: 18
            // seconds become 18000 ms. The class passed to it is id / 100 with no remainder taken,
            // which suits three-digit ids only: 213 gives 2.
            CooldownMs = cooldownS * 1000;
            Value2 = value2;
        }

        /// <summary>A skill of a portrait's kit.</summary>
        public Skill(int id, int cls, string name, bool active, int rage, int[] value)
        {
            // The class comes as an argument here, so a kit skill's id need not contain it.
            Id = id;
            Class = cls;
            Name = name;
            Active = active;
            Rage = rage;
            Value = value;
        }

        /// <summary>
        /// Riposte gives 200 at rank 2 and 250 at rank 5, since ranks above the top count as the
        /// top.
        /// </summary>
        public int At(int rank) => AtRank(Value, rank);

        /// <summary>
        /// Gives 0 for a skill without a second value, so callers need no null check.
        /// </summary>
        public int At2(int rank) => AtRank(Value2, rank);

        /// <summary>
        /// Rank 0 and below give 0 before the array is touched, so the index stays between 0 and 2.
        /// </summary>
        static int AtRank(int[]? values, int rank) =>
            rank < 1 || values is null ? 0 : values[Math.Min(rank, MaxRank) - 1];
    }

    /// <summary>The battle asks for skills with every blow. Built apart, since it needs both tables finished.</summary>
    static class SkillIndex
    {
        /// <summary>
        /// Ids must differ across both tables. No static field of HeroKit may call GetSkill in its
        /// initialiser: Skills could still be null then, and the join would throw.
        /// </summary>
        public static readonly FrozenDictionary<int, Skill> ById = Skills
            .Concat(HeroSkills.Named)
            .ToFrozenDictionary(skill => skill.Id);
    }
}
