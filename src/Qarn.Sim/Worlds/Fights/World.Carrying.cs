namespace Qarn.Sim;

// A battle hands each listed value to the next fighter it spawns for the same row, so all lists follow troop order.
public sealed partial class World
{
    public static void CarryWounds(Army army, WorldArmy troop)
    {
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            int health = HealthOf(troop, unit);
            if (health < FullHealth)
                (army.Wounded ??= []).Add((troop.Troops[unit], health));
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
        if (troop.Xp != null)
            army.Xps = [.. troop.Troops.Select((soldier, unit) => (soldier, XpOf(troop, unit)))];
    }
}
