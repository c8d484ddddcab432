/*
 * Decides whether a hero or unit may be selected for training, and works out the price and time of
 * its next level. WhyNot is the gate that the cards, the All button and the repair of the
 * selection go through. PriceOf covers a level still to be queued and OrderMs one already in the
 * queue, so their time rules must stay in step.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Who may train, and at what price.
public static partial class DrillPopup
{
    const string NoHero = "No hero leads this troop: recruit one at the Altar of Heroes";

    /// <summary>Why the hero or the unit at that index cannot be selected, or null.</summary>
    static string? WhyNot(Realm realm, WorldArmy troop, int index)
    {
        // The index must be Hero or lie within the troop's units, or the lookup throws.
        var unit = index == Hero ? null : troop.Troops[index];
        if (unit == null && troop.Hero == null)
            return NoHero;
        int level = unit?.Level ?? HeroLevel(troop);
        if (IsQueued(troop, index))
            return $"{unit?.Name ?? WorkshopTexts.HeroName(troop.Hero!)} Lv.{level} is already in the queue";
        if (unit != null && (!Jobs.NewScale(unit.Id) || unit.Type == PawnType.Hero))
            return unit.Name + " can't train";
        if (level >= Jobs.MaxLevel)
            return $"Already the top level ({Jobs.MaxLevel})";
        // Comes before the test against Top: a base unit at level 0 is judged by whether an
        // unlocked job continues its line.
        if (unit != null && IsJobless(unit))
            return JobFor(realm, unit) != 0
                ? null
                : $"A {unit.Name} takes a job at Lv.1: pick one of its line in a Barracks job slot";
        return level < Top ? null : $"Lv.{level} is the top here: units train to Lv.{Top}";
    }

    static bool IsQueued(WorldArmy troop, int index) => Pk.W.DrillOrderOf(Pk.Me, troop.Id, index) >= 0;

    static bool IsJobless(PawnDef unit) => unit.Level == 0 && Jobs.IsBasic(unit.Id);

    /// <summary>The job that a base unit takes with its first level; 0 for none.</summary>
    static int JobFor(Realm realm, PawnDef unit) =>
        IsJobless(unit) ? realm.Unlocked.Find(job => Jobs.BasicOf(job) == unit.Id) : 0;

    static int HeroLevel(WorldArmy troop) => troop.Hero == null ? 0 : HeroKit.LevelFor(troop.Hero.Xp);

    static int ToLevel(PawnDef unit) => unit.Level + 1;

    static Bill PriceOf(WorldArmy troop, int index)
    {
        // A hero is priced by the level it has, a unit by the level it will reach: at Lv.4 the
        // hero asks for 4 and the unit for 5.
        if (index == Hero)
            return new Bill(World.TrainCost(HeroLevel(troop)), Pk.W.HeroTrainSeconds(Pk.Me, HeroLevel(troop)) * 1000L);
        int level = ToLevel(troop.Troops[index]);
        return new Bill(World.TrainLevelCost(level), Pk.W.TrainLevelSeconds(Pk.Me, level) * 1000L);
    }

    /// <summary>
    /// Follows the same levels as PriceOf, with a hero's level taken as at least 1. The 1000L makes
    /// the product a long.
    /// </summary>
    static long OrderMs(DrillOrder order) =>
        1000L
        * (
            order.Unit < 0
                ? Pk.W.HeroTrainSeconds(Pk.Me, Math.Max(order.Level, 1))
                : Pk.W.TrainLevelSeconds(Pk.Me, order.Level + 1)
        );
}
