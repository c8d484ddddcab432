namespace Qarn.Sim;

// What each unit of a troop carries: two pieces and the mark of its horse, and up to two further weapons.
public sealed partial class World
{
    const int GearPerUnit = 3;

    /// <summary>
    /// A unit's entry in slot 1 or 2 (pieces) or 3 (the horse mark); 0 when it is empty or not there.
    /// </summary>
    public static int GearOf(WorldArmy a, int unit, int slot) =>
        slot is >= 1 and <= GearPerUnit ? CarriedList.At(a.Gear, (long)GearPerUnit * unit + slot - 1) : 0;

    /// <summary>A unit's three entries, or null when all are empty.</summary>
    public static int[]? GearsOf(WorldArmy a, int unit)
    {
        var (first, second, horse) = (GearOf(a, unit, 1), GearOf(a, unit, 2), GearOf(a, unit, 3));
        return (first | second | horse) == 0 ? null : [first, second, horse];
    }

    public static int SecondOf(WorldArmy a, int unit) => CarriedList.At(a.Second, unit);

    public static int ThirdOf(WorldArmy a, int unit) => CarriedList.At(a.Third, unit);

    public static void FitSecond(WorldArmy a) => CarriedList.Fit(ref a.Second, a.Troops.Count);

    public static void FitThird(WorldArmy a) => CarriedList.Fit(ref a.Third, a.Troops.Count);

    public static void FitGear(WorldArmy a) => CarriedList.Fit(ref a.Gear, GearPerUnit * a.Troops.Count);

    /// <summary>Gives every unit an entry for a second weapon, and cuts none.</summary>
    public static void FitSecondTo(WorldArmy a) => (a.Second ??= []).PadTo(a.Troops.Count, 0);

    public void ClearSecond(WorldArmy a, int unit)
    {
        if (SecondOf(a, unit) != 0)
            SwapSecond(a, unit, 0);
    }

    /// <summary>Returns a unit's pieces and the weapon of its second slot to the armoury. Its horse stays.</summary>
    public void ClearThird(WorldArmy a, int unit)
    {
        for (int slot = 1; slot <= MaxWeaponSlots; slot++)
        {
            if (GearOf(a, unit, slot) != 0)
                SwapGear(a, unit, slot, 0);
        }
        if (ThirdOf(a, unit) != 0)
            SwapThird(a, unit, 0);
    }

    /// <summary>
    /// Carries a unit's gear and the weapon of its second slot after it, once it has become the last unit of another
    /// troop. The caller moves its second weapon.
    /// </summary>
    public static void MoveGear(WorldArmy from, int unit, WorldArmy to)
    {
        int arrived = to.Troops.Count - 1;
        int third = ThirdOf(from, unit);
        CarriedList.RemoveUnit(ref from.Third, from.Troops.Count, unit, perUnit: 1);
        CarriedList.Set(ref to.Third, to.Troops.Count, arrived, third);

        int[] gear = GearsOf(from, unit) ?? new int[GearPerUnit];
        CarriedList.RemoveUnit(ref from.Gear, GearPerUnit * from.Troops.Count, unit, GearPerUnit);
        for (int slot = 1; slot <= GearPerUnit; slot++)
            SetGear(to, arrived, slot, gear[slot - 1]);
    }

    void SwapGear(WorldArmy army, int unit, int slot, int id)
    {
        Give(RealmOf(army.Owner), GearOf(army, unit, slot));
        SetGear(army, unit, slot, id);
    }

    void SwapSecond(WorldArmy army, int unit, int kind)
    {
        Give(RealmOf(army.Owner), SecondOf(army, unit));
        CarriedList.Set(ref army.Second, army.Troops.Count, unit, kind);
    }

    void SwapThird(WorldArmy army, int unit, int kind)
    {
        Give(RealmOf(army.Owner), ThirdOf(army, unit));
        CarriedList.Set(ref army.Third, army.Troops.Count, unit, kind);
    }

    static void SetGear(WorldArmy army, int unit, int slot, int id) =>
        CarriedList.Set(ref army.Gear, GearPerUnit * army.Troops.Count, GearPerUnit * unit + slot - 1, id);
}
