using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

/// <summary>The kit that each portrait brings: a job, an active skill and a passive one.</summary>
public static partial class HeroSkills
{
    /// <summary>Per mille of its numbers that every kit skill has at ranks 1, 2 and 3.</summary>
    static readonly int[] Scale = [1000, 1250, 1500];

    static readonly Dictionary<int, Kit> kits = [];
    static readonly Dictionary<int, string> texts = [];
    static readonly List<HeroKit.Skill> named = [];

    static readonly Dictionary<int, int> classRage = new()
    {
        [HeroKit.ShieldWall] = 24,
        [HeroKit.Charge] = 20,
        [HeroKit.Rally] = 26,
        [HeroKit.Whirlwind] = 13,
        [HeroKit.Berserk] = 22,
        [HeroKit.Leap] = 18,
        [HeroKit.Volley] = 10,
        [HeroKit.PiercingShot] = 10,
        [HeroKit.HuntersMark] = 11,
        [HeroKit.Fireball] = 9,
        [HeroKit.FrostNova] = 13,
        [HeroKit.MendingLight] = 11,
    };

    static HeroSkills()
    {
        AddNamedKits();
        AddNewKits();
        AddSigs();
    }

    /// <summary>Every kit skill: for each portrait its active, then its passive.</summary>
    public static IReadOnlyList<HeroKit.Skill> Named => named;

    public static int ActiveOf(int portrait) => portrait * 10 + 1;

    public static int PassiveOf(int portrait) => portrait * 10 + 2;

    public static Kit? KitOf(int portrait) => kits.TryGetValue(portrait, out Kit kit) ? kit : null;

    /// <summary>The description of a kit skill; null for any other id.</summary>
    public static string? Text(int skillId) => texts.GetValueOrDefault(skillId);

    public static int RageOf(int skillId) =>
        classRage.TryGetValue(skillId, out int rage) ? rage : HeroKit.GetSkill(skillId)?.Rage ?? 0;

    /// <summary>The base unit of a hero class's soldier line.</summary>
    public static int LineOf(int cls) => SoldiersOf(cls).Line;

    /// <summary>The pawn type of a hero class's soldiers.</summary>
    public static int TypeOf(int cls) => SoldiersOf(cls).Type;

    /// <summary>The job that a hero takes when its own does not fit.</summary>
    public static int DefaultJob(int cls) => SoldiersOf(cls).DefaultJob;

    public static bool JobFits(int cls, int job) => Jobs.BasicOf(job) == LineOf(cls);

    /// <summary>
    /// The copy of a loadout that a hero fights with: a portrait's kit replaces job, active and first passive.
    /// </summary>
    [return: NotNullIfNotNull(nameof(l))]
    public static HeroLoadout? Effective(HeroLoadout? l)
    {
        if (l is null)
            return null;

        HeroLoadout loadout = l.Copy();
        int heroClass = HeroKit.ClassOf(loadout.HeroId);
        if (KitOf(loadout.PortraitId) is { } kit)
        {
            loadout.Active = kit.Active;
            loadout.Passives = [kit.Passive, SecondPassive(loadout, heroClass, kit)];
            loadout.Job = kit.Job;
        }
        else if (!JobFits(heroClass, loadout.Job))
        {
            loadout.Job = DefaultJob(heroClass);
        }
        return loadout;
    }

    static int SecondPassive(HeroLoadout loadout, int heroClass, Kit kit)
    {
        int chosen = loadout.Passives is [_, int second] ? second : 0;
        bool stays =
            chosen != kit.Passive && HeroKit.GetSkill(chosen) is { Active: false } skill && skill.Class == heroClass;
        return stays ? chosen : HeroKit.SkillsOf(heroClass, active: false)[0].Id;
    }

    // csharpier-ignore
    static (int Line, int Type, int DefaultJob) SoldiersOf(int heroClass) => heroClass switch
    {
        HeroKit.KnightClass    => (UnitKind.Knight,    PawnType.Peltast, UnitKind.Sentinel),
        HeroKit.BarbarianClass => (UnitKind.Barbarian, PawnType.Pikeman, UnitKind.Berserker),
        HeroKit.RangerClass    => (UnitKind.Ranger,    PawnType.Archer,  UnitKind.Hunter),
        _                      => (UnitKind.Mage,      PawnType.Sowar,   UnitKind.Wizard),
    };

    /// <summary>Registers one portrait's kit.</summary>
    static void K(int portrait, int job, string active, int rage, string activeText, string passive, string passiveText)
    {
        int heroClass = HeroKit.Portrait.ClassOfId(portrait);
        var kit = new Kit(portrait, job, ActiveOf(portrait), PassiveOf(portrait));
        named.Add(new HeroKit.Skill(kit.Active, heroClass, active, active: true, rage, Scale));
        named.Add(new HeroKit.Skill(kit.Passive, heroClass, passive, active: false, rage: 0, Scale));
        texts[kit.Active] = activeText;
        texts[kit.Passive] = passiveText;
        kits[portrait] = kit;
    }

    public readonly record struct Kit(int Portrait, int Job, int Active, int Passive);
}
