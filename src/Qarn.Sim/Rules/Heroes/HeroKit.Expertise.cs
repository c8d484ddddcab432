/*
 * Catalogues the perks that a hero can carry and turns their ids into names and rules text. Two
 * tables hold the open perks, the common ones and those for a job; OpenExpertise joins them for
 * lookup by id, and two public lists show them without their text. ExpertiseName and ExpertiseText
 * first take off the field offset, then look among the open perks, then among the signatures. The
 * texts are plain strings, so changing a number in one changes no effect.
 */
using System.Collections.Frozen;

namespace Qarn.Sim;

// An Expertise is a perk in a hero's loadout: a common one, one for a job, or a portrait's signature.
public static partial class HeroKit
{
    /// <summary>Added to a signature's id, it makes the signature act for every troop of the player.</summary>
    public const int FieldSig = 10000;

    /// <summary>Per mille of its strength that a signature has at field reach.</summary>
    public const int FieldShare = 400;

    /// <summary>
    /// Common ids run from 501 to 523, in the order of CommonRows. The constant's name is not what
    /// players read: this one is listed as War Paint, and CavalryCharge as Mounted Charge.
    /// </summary>
    public const int SpearWall = 501;
    public const int ShieldLine = 502;
    public const int SteadyAim = 503;
    public const int CavalryCharge = 504;
    public const int ForcedMarch = 505;
    public const int FieldMedicine = 506;
    public const int SiegeCraft = 507;
    public const int Ambush = 508;
    public const int BattleFervour = 509;
    /// <summary>
    /// FieldWide tests for this id, Phalanx, ArcheryCorps and CircleOfMages by name. Another common
    /// perk whose text begins with "Field:" has to be added there as well, since the text is not
    /// looked at.
    /// </summary>
    public const int Vengeance = 510;
    public const int ThickHides = 511;
    public const int Bloodrage = 512;
    public const int TheHorde = 513;
    public const int IronDiscipline = 514;
    public const int Oathbound = 515;
    public const int Phalanx = 516;
    public const int QuickQuivers = 517;
    /// <summary>
    /// Not to be confused with EagleEye, the skill with id 311. Both are int constants of this
    /// class, so nothing flags a mix-up.
    /// </summary>
    public const int EagleEyes = 518;
    public const int ArcheryCorps = 519;
    public const int ArcaneFocus = 520;
    public const int Wards = 521;
    public const int ManaWells = 522;
    public const int CircleOfMages = 523;

    /// <summary>
    /// Job ids run from 541 to 560, in the order of JobRows. They share one dictionary with the
    /// common ids, so a number may be used only once across both ranges. Signatures start at 601;
    /// an open perk with a signature's id would hide it, because the open perks are searched first.
    /// </summary>
    public const int BloodFrenzy = 541;
    public const int LongSpears = 542;
    public const int HeavyHeads = 543;
    public const int Feast = 544;
    public const int EchoingHorn = 545;
    public const int TowerShields = 546;
    public const int BracedSpears = 547;
    public const int HallowedHammers = 548;
    public const int HealingHands = 549;
    public const int SpikedShields = 550;
    public const int HeavyDraw = 551;
    public const int Virulence = 552;
    public const int ThePrey = 553;
    public const int DeadeyeEx = 554;
    public const int PitchArrows = 555;
    public const int FourthMissile = 556;
    public const int Chaos = 557;
    public const int Wildfire = 558;
    public const int DeepFreeze = 559;
    public const int TwinStars = 560;

    // csharpier-ignore
    static readonly (int Id, string Name, string Text)[] CommonRows =
    [
        (SpearWall,      "War Paint",       "Barbarians in the hero's troop deal +10% damage."),
        (ShieldLine,     "Shield Line",     "Knights in the hero's troop take 10% less damage."),
        (SteadyAim,      "Steady Aim",      "Rangers in the hero's troop deal +10% damage."),
        (CavalryCharge,  "Mounted Charge",  "Riders (any unit on a horse) in the hero's troop deal +15% damage for their first 10 seconds on the field."),
        (ForcedMarch,    "Forced March",    "Soldiers in the hero's troop move 10% faster in battle."),
        (FieldMedicine,  "Field Medicine",  "Soldiers in the hero's troop heal 0.5% of their health every second in battle."),
        (SiegeCraft,     "Siege Craft",     "The troop's blows on walls and castle doors count double: 2 a soldier, 6 a machine's stone."),
        (Ambush,         "Ambush",          "Everyone in the hero's troop deals +15% damage for their first 8 seconds on the field."),
        (BattleFervour,  "Battle Fervour",  "The troop's units start the battle with 30% of their rage."),
        (Vengeance,      "Vengeance",       "The troop's units gain 2 rage when one of the troop falls."),
        (ThickHides,     "Thick Hides",     "Barbarians in the troop get +12% HP."),
        (Bloodrage,      "Bloodrage",       "Barbarian jobs in the troop need 15% less rage."),
        (TheHorde,       "The Horde",       "Field: all your Barbarians deal +4% damage."),
        (IronDiscipline, "Iron Discipline", "Knights in the troop get +8% attack."),
        (Oathbound,      "Oathbound",       "Knight jobs' actives in the troop are 20% stronger (damage, heal, shield)."),
        (Phalanx,        "Phalanx",         "Field: all your Knights take 4% less damage."),
        (QuickQuivers,   "Quick Quivers",   "Rangers in the troop shoot 10% faster."),
        (EagleEyes,      "Eagle Eyes",      "Ranger jobs' actives in the troop are 20% stronger."),
        (ArcheryCorps,   "Archery Corps",   "Field: all your Rangers deal +4% damage."),
        (ArcaneFocus,    "Arcane Focus",    "Mages in the troop deal +10% damage."),
        (Wards,          "Wards",           "Mages in the troop take 15% less from arrows and bolts."),
        (ManaWells,      "Mana Wells",      "Mage jobs in the troop need 15% less rage."),
        (CircleOfMages,  "Circle of Mages", "Field: all your Mages deal +4% damage."),
    ];

    // csharpier-ignore
    static readonly (int Id, string Name, int Job, string Text)[] JobRows =
    [
        (BloodFrenzy,     "Blood Frenzy",     UnitKind.Berserker,      "Berserkers' Frenzy lasts 2 s longer."),
        (LongSpears,      "Long Spears",      UnitKind.Reaver,         "Reavers' Impale hits the second enemy for 150% (from 120%)."),
        (HeavyHeads,      "Heavy Heads",      UnitKind.Skullcrusher,   "Skullcrushers stun 22% of the time (from 15%)."),
        (Feast,           "Feast",            UnitKind.Bloodreaver,    "Bloodreavers heal 8% more of the damage they deal."),
        (EchoingHorn,     "Echoing Horn",     UnitKind.Warlord,        "Warlords' Warhorn reaches 3 cells."),
        (TowerShields,    "Tower Shields",    UnitKind.Guardian,       "Guardians cover those beside them from arrows by 18% (from 10%)."),
        (BracedSpears,    "Braced Spears",    UnitKind.Hoplite,        "Hoplites' Brace cuts damage 35% (from 25%)."),
        (HallowedHammers, "Hallowed Hammers", UnitKind.Crusader,       "Crusaders splash 40% (from 30%); Hammer Slam slows 1 s longer."),
        (HealingHands,    "Healing Hands",    UnitKind.Paladin,        "Paladins' heals are 20% stronger."),
        (SpikedShields,   "Spiked Shields",   UnitKind.Sentinel,       "Sentinels strike back 30% of the time (from 20%)."),
        (HeavyDraw,       "Heavy Draw",       UnitKind.CrossbowRanger, "Crossbow Rangers' Piercing Bolt +30%."),
        (Virulence,       "Virulence",        UnitKind.ToxicRanger,    "Toxic Rangers' poison lasts 2 s longer."),
        (ThePrey,         "The Prey",         UnitKind.Hunter,         "Hunters' mark lasts 2 s longer and adds 5% more."),
        (DeadeyeEx,       "Deadeye",          UnitKind.Sniper,         "Snipers +9% a cell beyond 2 (from 7%)."),
        (PitchArrows,     "Pitch Arrows",     UnitKind.FireRanger,     "Fire Rangers' burns are 50% stronger."),
        (FourthMissile,   "Fourth Missile",   UnitKind.Wizard,         "Wizards' Arcane Missiles shoots 4."),
        (Chaos,           "Chaos",            UnitKind.Sorcerer,       "A Sorcerer's top roll stuns for 1 s (from 0.5 s)."),
        (Wildfire,        "Wildfire",         UnitKind.Pyromancer,     "Pyromancers' Inferno burns 1 s longer."),
        (DeepFreeze,      "Deep Freeze",      UnitKind.Cryomancer,     "Cryomancers' Ice Prison holds 2.5 s (from 2)."),
        (TwinStars,       "Twin Stars",       UnitKind.Archmage,       "Archmages' Meteor splashes 180% (from 150%) and stuns 0.5 s longer."),
    ];

    /// <summary>
    /// Static fields are filled from top to bottom within a source file, so this must stay below
    /// CommonRows; above it, the table would still be null and the Select would throw.
    /// </summary>
    public static readonly (int Id, string Name)[] CommonExpertise = [.. CommonRows.Select(row => (row.Id, row.Name))];

    /// <summary>
    /// Keeps the job next to the id, because JobOfExpertise searches this list. It needs JobRows
    /// filled first.
    /// </summary>
    public static readonly (int Id, string Name, int Job)[] JobExpertise =
    [
        .. JobRows.Select(row => (row.Id, row.Name, row.Job)),
    ];

    /// <summary>
    /// Job rows are cut down to the shape of the common ones before the two are joined, and both
    /// tables must be filled by then. Signatures and field ids are left out, which is how
    /// IsOpenExpertise tells them apart: 505 is open, 613 and 10613 are not.
    /// </summary>
    static readonly FrozenDictionary<int, (string Name, string Text)> OpenExpertise = CommonRows
        .Concat(JobRows.Select(row => (row.Id, row.Name, row.Text)))
        .ToFrozenDictionary(row => row.Id, row => (row.Name, row.Text));

    /// <summary>Whether a common Expertise acts on the whole field by itself.</summary>
    public static bool FieldWide(int id) => id is TheHorde or Phalanx or ArcheryCorps or CircleOfMages;

    /// <summary>The job that a job Expertise belongs to; 0 for any other id.</summary>
    public static int JobOfExpertise(int id)
    {
        // Ids are compared as given, with no field offset taken off: 549 gives the Paladin, while
        // 10549 matches no row and gives 0.
        foreach (var row in JobExpertise)
        {
            if (row.Id == id)
                return row.Job;
        }
        return 0;
    }

    /// <summary>
    /// 10613 becomes 613, which is no open perk, so the portrait's signature names it: "Pride of
    /// Lions (field)". The comparison is strict, so 10000 itself has no field reach and reads
    /// "Expertise 10000"; 20613 reads "Expertise 10613 (field)".
    /// </summary>
    public static string ExpertiseName(int id)
    {
        // Field reach is one step only: an id that is still too large after it names nothing.
        return id > FieldSig ? $"{TroopExpertiseName(id - FieldSig)} (field)" : TroopExpertiseName(id);
    }

    /// <summary>
    /// Unlike ExpertiseName, this has no placeholder for an unknown id: the result is then an empty
    /// string.
    /// </summary>
    public static string ExpertiseText(int id)
    {
        // Must split ids at the same point as ExpertiseName, or a perk's name and text would
        // disagree about its reach.
        if (id <= FieldSig)
            return TroopExpertiseText(id);
        string text = TroopExpertiseText(id - FieldSig);
        // An empty text stays empty, so that no prefix stands alone. The 40% is FieldShare, 400
        // per mille, written out by hand: change the two together. The text after it keeps its
        // full numbers, so +12% there means 4.8% at field reach.
        return text.Length == 0 ? "" : $"Field: every troop of yours, at 40%: {text}";
    }

    /// <summary>Whether any hero may take it: a common or a job Expertise.</summary>
    internal static bool IsOpenExpertise(int id) => OpenExpertise.ContainsKey(id);

    /// <summary>
    /// Expects an id without the field offset. One that is neither an open perk nor a portrait's
    /// signature keeps its number in the name: 700 reads "Expertise 700".
    /// </summary>
    static string TroopExpertiseName(int id) =>
        OpenExpertise.TryGetValue(id, out var open)
            ? open.Name
            : PortraitOfSignature(id)?.SignatureName ?? $"Expertise {id}";

    /// <summary>
    /// Asks three sources in turn: the open perks, HeroSkills, then SignatureText, which ends in an
    /// empty string. A text in HeroSkills therefore hides a line with the same id in SignatureText.
    /// </summary>
    static string TroopExpertiseText(int id) =>
        OpenExpertise.TryGetValue(id, out var open) ? open.Text : HeroSkills.SigById(id)?.Text ?? SignatureText(id);
}
