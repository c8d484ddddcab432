namespace Qarn.Sim;

// A battle hands each listed value to the next fighter it spawns for the same row, so all lists follow troop order.
public sealed partial class World
{
    public static void CarryWounds(Army army, WorldArmy a)
    {
        for (int unit = 0; unit < a.Troops.Count; unit++)
        {
            int health = HealthOf(a, unit);
            if (health < FullHealth)
                (army.Wounded ??= []).Add((a.Troops[unit], health));
        }
    }

    public static void CarryArms(Army army, WorldArmy a)
    {
        for (int unit = 0; unit < a.Troops.Count; unit++)
        {
            int second = SecondOf(a, unit);
            if (second != 0)
                (army.Seconds ??= []).Add((a.Troops[unit], second));
        }
        int carrier = CarrierOf(a);
        army.CarrierDef = carrier < 0 ? null : a.Troops[carrier];
    }

    public static void CarryGear(Army army, WorldArmy a)
    {
        for (int unit = 0; unit < a.Troops.Count; unit++)
        {
            int third = ThirdOf(a, unit);
            if (third != 0)
                (army.Thirds ??= []).Add((a.Troops[unit], third));
            if (GearsOf(a, unit) is { } gear)
                (army.Gears ??= []).Add((a.Troops[unit], gear));
        }
    }

    public static void CarryXp(Army army, WorldArmy a)
    {
        if (a.Xp != null)
            army.Xps = [.. a.Troops.Select((soldier, unit) => (soldier, XpOf(a, unit)))];
    }
}
