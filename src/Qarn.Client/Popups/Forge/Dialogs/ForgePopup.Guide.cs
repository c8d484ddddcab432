/*
 * Builds the forge's help text as one string of dashed lines, ending with the costs and times that
 * apply to the given slot. Guide mixes fixed prose with unlock levels and pool entries read from
 * World and SmithExclusives, and GuideCosts supplies the last line.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    static string Guide(Realm realm, int slot)
    {
        // Interpolated levels follow the rules code, but the figures typed into the prose do not:
        // the 8 restudies, the gem percentages, the 10 queue places and the 0% to 40% time cut. A
        // change to those rules needs the matching sentence edited by hand.
        string[] points =
        [
            $"Exclusive slots open at Blacksmith Lv.{World.ExclusiveSlotLevels[0]} and Lv.{World.ExclusiveSlotLevels[1]}. "
                + "Each deals the jobs you have unlocked at the Barracks (not one already chosen); you keep one for good.",
            "An exclusive weapon fits only its own job. It has a <b>basic stat</b> (ATK, or DEF for Knights) and its "
                + "<b>fixed effect</b>, both with a range: up to 8 restudies raise them to the top "
                + "(each half star is one restudy).",
            $"From Blacksmith Lv.{SmithExclusives.ExtraAt} it has <b>1 extra effect</b>, random from the pool. "
                + "<b>Reroll</b> rolls it again (always a different one).",
            $"From Lv.{SmithExclusives.MergeAt}: a <b>2nd extra effect</b>, merged from one of your normal weapon "
                + "blueprints. It takes <b>all</b> its stats <b>as they are now</b>, the basic ATK too: "
                + "restudy it first for better stats. Merging again replaces it.",
            $"From Lv.{SmithExclusives.Merge2At}: a <b>3rd extra effect</b>, merged from a second normal weapon blueprint.",
            "Full stars (8 / 8): forge a normal weapon, cap or armour with a <b>Diamond</b> (HP, DEF and defensive "
                + "effects +20%) or an <b>Emerald</b> (ATK and offensive effects +30%). "
                + $"A gem piece never breaks, needs no repair and is never lost: {GemPromise}.",
            "Normal blueprints give a basic stat (weapons ATK, head gear HP, armour and capes DEF) plus their % effects; "
                + "each restudy raises them all, to the top at 8.",
            "Merging copies the stats: the normal blueprint stays yours. "
                + "A forged exclusive keeps the effects the slot had when it was forged.",
            $"The pool: {string.Join(", ", SmithExclusives.Extras.Select(extra => Items.StatText(extra.Stat, extra.Amount)))}.",
            "Restudies, rerolls and merges go in the forge's queue with the forging (10 places) and take time; "
                + "the Blacksmith's level takes 0% (Lv.1) to 40% (Lv.20) off forging and restudy times.",
            GuideCosts(realm, slot),
        ];
        // Join puts the separator between points and not before the first, so the leading dash is
        // added separately: points a and b become "- a", a line break, then "- b".
        return "- " + string.Join("\n- ", points);
    }

    /// <summary>
    /// The restudy cost is taken at index 0, the first restudy, which is why the text adds that
    /// later ones cost more. Times come from JobMs for this realm and slot, and a merge is quoted
    /// by time alone because it takes no resources.
    /// </summary>
    static string GuideCosts(Realm realm, int slot) =>
        $"Costs: restudy {CostWords(World.ExclusiveRestudyCost(0))}, {Pk.Clock(JobMs(realm, slot, ForgeJob.Restudy))} "
        + "the first time, more each time  ·  "
        + $"reroll {CostWords(World.RerollCost)}, {Pk.Clock(JobMs(realm, slot, ForgeJob.Reroll))}  ·  "
        + $"merge {MergeTime(realm, slot)} only  ·  forge {CostWords(World.ExclusiveForgeCost(slot))}";
}
