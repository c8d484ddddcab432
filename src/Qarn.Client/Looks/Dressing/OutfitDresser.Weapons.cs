/*
 * Builds the choice of hand models for a hero class and a hand, as names made of a pack and a
 * model, in the order in which the spreads are written. Ids other than the knight, barbarian and
 * ranger fall through to the last two arms, so an unknown id gets staffs and wands instead of an
 * exception. Each call returns a new list.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class OutfitDresser
{
    /// <summary>
    /// Not null, so SetWeapon hides what the rig holds by itself; null would show it again.
    /// </summary>
    const string EmptyHand = "";

    /// <summary>The hand models that the gallery offers a hero class.</summary>
    // csharpier-ignore
    public static List<string> WeaponsFor(int heroId, bool rightHand) =>
        (heroId, rightHand) switch
        {
            (Heroes.Knight, true) =>
            [
                .. Adventurer("sword_1handed"),
                .. Fantasy("sword_A", "sword_B", "sword_C", "sword_D", "axe_A", "hammer_A", "hammer_B", "dagger_A"),
            ],
            (Heroes.Knight, false) =>
            [
                .. Adventurer("shield_round_color", "shield_badge_color", "shield_square_color", "shield_spikes_color"),
                .. Fantasy("shield_A", "shield_B", "shield_C", "shield_D"),
                EmptyHand,
            ],
            (Heroes.Barbarian, true) =>
            [
                .. Adventurer("axe_2handed", "sword_2handed", "sword_2handed_color"),
                .. Fantasy("halberd", "hammer_C", "hammer_D", "axe_C", "axe_D", "scythe"),
            ],
            (Heroes.Barbarian, false) => [EmptyHand, .. Adventurer("shield_round_barbarian", "axe_1handed")],
            (Heroes.Ranger, true) => [EmptyHand, .. Adventurer("dagger"), .. Fantasy("dagger_B", "arrow_A")],
            (Heroes.Ranger, false) =>
            [
                .. Adventurer("bow_withString"),
                .. Fantasy("bow_A_withString", "bow_B_withString", "bow_C_withString"),
                .. Adventurer("crossbow_1handed"),
            ],
            (_, true) =>
            [
                .. Adventurer("staff", "druid_staff"),
                .. Fantasy("staff_A", "staff_B", "staff_C", "staff_D"),
                .. Adventurer("wand"),
                .. Fantasy("wand_A", "wand_B"),
            ],
            (_, false) => [EmptyHand, .. Adventurer("spellbook_open", "spellbook_closed", "potion_large_blue")],
        };

    /// <summary>
    /// The pack and a slash go before each name, so "dagger" becomes the adventurer pack's
    /// "/dagger". The query runs when the list spreads it.
    /// </summary>
    static IEnumerable<string> Adventurer(params string[] models) =>
        models.Select(model => $"{ModelPacks.Adventurer}/{model}");

    /// <summary>
    /// Does the same for the fantasy pack; a bare name would lack its pack.
    /// </summary>
    static IEnumerable<string> Fantasy(params string[] models) =>
        models.Select(model => $"{ModelPacks.Fantasy}/{model}");
}
