/*
 * Copies what a world troop's units carry into battle from the troop to an Army, keyed by each
 * unit's PawnDef instead of its index. The four methods fill separate fields, so they can run in
 * any order. Wounds, arms and gear append to their lists, so a second call on the same Army would
 * list units twice.
 */
namespace Qarn.Sim;

// A battle hands each listed value to the next fighter it spawns for the same row, so all lists follow troop order.
public sealed partial class World
{
    /// <summary>
    /// Units at full health get no entry: two of one def, the first whole and the second hurt,
    /// yield a single entry for that def.
    /// </summary>
    public static void CarryWounds(Army army, WorldArmy troop)
    {
        int wounded = 0;
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            if (HealthOf(troop, unit) < FullHealth)
                wounded++;
        }
        if (wounded == 0)
            return;
        // Counted first so that a battle's opening grows no list on the way.
        army.Wounded ??= new(wounded);
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            int health = HealthOf(troop, unit);
            if (health < FullHealth)
                army.Wounded.Add((troop.Troops[unit], health));
        }
    }

    public static void CarryArms(Army army, WorldArmy troop)
    {
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            int second = SecondOf(troop, unit);
            if (second != 0)
                (army.Seconds ??= []).Add((troop.Troops[unit], second));
        }
        // Unlike the lists, this is overwritten on each call, with null when the carrier index is
        // negative.
        int carrier = CarrierOf(troop);
        army.CarrierDef = carrier < 0 ? null : troop.Troops[carrier];
    }

    public static void CarryGear(Army army, WorldArmy troop)
    {
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            int third = ThirdOf(troop, unit);
            if (third != 0)
                (army.Thirds ??= []).Add((troop.Troops[unit], third));
            if (GearsOf(troop, unit) is { } gear)
                (army.Gears ??= []).Add((troop.Troops[unit], gear));
        }
    }

    public static void CarryXp(Army army, WorldArmy troop)
    {
        if (troop.Xp == null)
            return;
        // Every unit gets an entry, whatever its value, so the count matches the troop's.
        var xps = new List<(PawnDef, int)>(troop.Troops.Count);
        for (int unit = 0; unit < troop.Troops.Count; unit++)
            xps.Add((troop.Troops[unit], XpOf(troop, unit)));
        army.Xps = xps;
    }
}
