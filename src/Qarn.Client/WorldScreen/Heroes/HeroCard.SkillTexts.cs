/*
 * Turns a hero skill and a rank into one line of text, and a skill into an icon name. Describe
 * looks the skill up in ClassSkills by id and fills that row's sentence with the skill's numbers
 * at the rank. A skill without a row goes to DescribeKitSkill, which takes a sentence from
 * HeroSkills and adds a gain computed from the rank alone. Nothing here keeps state, so the public
 * methods can be called without an open card.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class HeroCard
{
    /// <summary>
    /// Percentage points added for each rank above the first, for skills that have no row in
    /// ClassSkills.
    /// </summary>
    const int KitGainPerRank = 25;

    // {0} is the value as a percentage, {1} the second value in seconds, {2} the value as it is.
    // csharpier-ignore
    static readonly Dictionary<int, (string Icon, string Text)> ClassSkills = new()
    {
        [HeroKit.ShieldWall]      = ("Gear_Shield_03_Blue",        "The hero and allies within 2 take -{0} damage for {1}."),
        [HeroKit.Charge]          = ("Gear_Weapons_Spear_01",      "Leaps at an enemy 2-4 tiles away for {0} attack and stuns it for {1}."),
        [HeroKit.Rally]           = ("Item_Flag_02_Blue",          "Heals allies within 3 by {0} of their max hp."),
        [HeroKit.PlateDiscipline] = ("Gear_Chest_01",              "Takes -{0} damage."),
        [HeroKit.Commander]       = ("Economy_Crown_01_Gold",      "Soldiers within 2 deal +{0} damage."),
        [HeroKit.Riposte]         = ("Gear_Weapons_Sword_01",      "{0} chance to strike back at a melee attacker."),
        [HeroKit.Vanguard]        = ("Gear_Boots_01",              "+{2} speed."),
        [HeroKit.Whirlwind]       = ("Gear_Weapons_Axe_01",        "Hits every adjacent enemy for {0} attack."),
        [HeroKit.Berserk]         = ("Consumable_Potion_01_Red",   "Swings {0} faster for {1}."),
        [HeroKit.Leap]            = ("Gear_Boots_02",              "Jumps into the thickest crowd within 4 and hits all around for {0}."),
        [HeroKit.Bloodlust]       = ("Economy_Heart_02_Red",       "Heals {0} of the damage it deals."),
        [HeroKit.WoundedFury]     = ("Misc_Fist_01_Brown",         "+{0} attack below half hp."),
        [HeroKit.Cleave]          = ("Gear_Weapons_Hammer_01",     "Melee blows splash {0} onto enemies next to the target."),
        [HeroKit.ThickSkin]       = ("Gear_Shield_02",             "+{0} max hp."),
        [HeroKit.Volley]          = ("Gear_Bow_01",                "Arrows on the target and every enemy next to it, {0} each."),
        [HeroKit.PiercingShot]    = ("Item_Feather_02_Red",        "Hits every enemy in a line to the target and beyond for {0}."),
        [HeroKit.HuntersMark]     = ("UI_ETC_Target_01",           "The target takes +{0} damage from everyone for {1}."),
        [HeroKit.EagleEye]        = ("Item_Eye_01",                "+{2} range."),
        [HeroKit.QuickDraw]       = ("Stat_AttackSpeed_01",        "-{0} attack time."),
        [HeroKit.Headhunter]      = ("UI_Play_Skull_01",           "+{0} damage to heroes and riders."),
        [HeroKit.Evasion]         = ("Stat_Dodge_01",              "{0} chance to dodge a blow or an arrow."),
        [HeroKit.Fireball]        = ("Misc_Fire_01_Red",           "{0} to the target, half that to enemies next to it."),
        [HeroKit.FrostNova]       = ("Misc_Snowflake_01",          "Enemies within 2 take 50% attack and slow down for {1}."),
        [HeroKit.MendingLight]    = ("Consumable_Potion_02_Green", "Heals the most hurt ally within 4 by {0} of its max hp."),
        [HeroKit.SwiftMind]       = ("Item_Hourglass_01_Blue",     "-{0} rage needed."),
        [HeroKit.ManaShield]      = ("Economy_Gem_03_Blue",        "-{0} damage from arrows and bolts."),
        [HeroKit.BurningBolts]    = ("Economy_Energy_01_Red",      "Bolts burn for {0} attack a second for 3 s."),
        [HeroKit.Inspire]         = ("Item_Book_02_Purple",        "Rangers within 3 deal +{0} damage."),
    };

    /// <summary>What a hero skill does at a rank, in one line.</summary>
    public static string Describe(HeroKit.Skill? skill, int rank)
    {
        // An empty skill slot gets an empty text rather than an error; IconOf likewise accepts
        // null.
        if (skill == null)
            return "";
        // This must come before the numbers are read, since only the rows of ClassSkills have
        // places to put them.
        if (!ClassSkills.TryGetValue(skill.Id, out var row))
            return DescribeKitSkill(HeroSkills.Text(skill.Id), rank);
        // The value is in tenths of a percent and the second value in milliseconds: 255 becomes
        // "25.5%" and 3500 becomes "3.5 s".
        int value = skill.At(rank);
        // Format ignores arguments that a sentence does not use, so each row may take any of the
        // three. A row whose value is a plain count, such as tiles of range, must use {2}, or a 1
        // would read "0.1%". Distances written out in the sentences are plain text and do not
        // follow the skill's data.
        return string.Format(row.Text, $"{value / 10.0:0.#}%", $"{skill.At2(rank) / 1000.0:0.#} s", value);
    }

    /// <summary>
    /// Skills outside ClassSkills share one general icon, as does an empty slot.
    /// </summary>
    public static string IconOf(HeroKit.Skill? skill) =>
        skill != null && ClassSkills.TryGetValue(skill.Id, out var row) ? row.Icon : "Stat_Power_01";

    static string DescribeKitSkill(string? sentence, int rank)
    {
        // Also guards the reading of the first character below, which would fail on an empty
        // sentence.
        if (string.IsNullOrEmpty(sentence))
            return "";
        // Rank 1 is the base and shows no gain; rank 2 shows +25% and rank 3 shows +50%.
        string gain = rank >= 2 ? $" (rank {rank}: +{KitGainPerRank * (rank - 1)}%)" : "";
        // The sentence is expected without a closing full stop, since one is added after the gain:
        // "heals allies" at rank 3 becomes "Heals allies (rank 3: +50%)."
        return $"{char.ToUpperInvariant(sentence[0])}{sentence[1..]}{gain}.";
    }
}
