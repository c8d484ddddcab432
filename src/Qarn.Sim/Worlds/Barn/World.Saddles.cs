namespace Qarn.Sim;

// Riders. A horse's quality travels with its rider as a mark in the unit's last gear slot; a low horse has none.
public sealed partial class World
{
    public const int HorseMark = 99000;

    const int HorseMarkEntry = 2;

    /// <summary>The quality of the horse marked in a unit's three gear ids.</summary>
    public static int HorseQ(int[]? gear) =>
        gear is [_, _, HorseMark + HorseMid or HorseMark + HorseHigh, ..] ? gear[HorseMarkEntry] - HorseMark : HorseLow;

    public static int HorseQOf(WorldArmy army, int unit) => HorseQ(GearsOf(army, unit));

    /// <summary>How often a rider on a horse of this quality misses, per mille.</summary>
    public static int SaddleMissOf(int quality) =>
        quality switch
        {
            HorseHigh => 0,
            HorseMid => SoldierLines.HorseMiss / 2,
            _ => SoldierLines.HorseMiss,
        };

    public static void MarkHorse(WorldArmy army, int unit, int quality) =>
        SetGear(army, unit, slot: HorseMarkEntry + 1, quality == HorseLow ? 0 : HorseMark + quality);

    /// <summary>
    /// Mounts or dismounts a unit, or with a negative unit the whole troop. Without a valid quality, the worst
    /// horses go first.
    /// </summary>
    public string? Saddle(int player, int armyId, int unit, bool on, int quality)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is not { } realm)
            return NotYourTroop;
        if (!OnOwnLand(army))
            return "horses are saddled on your own land, out of battle";
        if (unit >= army.Troops.Count)
            return NoSuchUnit;
        var units = unit < 0 ? Enumerable.Range(0, army.Troops.Count) : [unit];
        return on ? Mount(realm, army, units, quality) : Dismount(realm, army, units);
    }

    string? Mount(Realm realm, WorldArmy army, IEnumerable<int> units, int asked)
    {
        bool anyMounted = false;
        foreach (int unit in units)
        {
            var soldier = army.Troops[unit];
            if (soldier.Mounted || !SoldierLines.CanRide(soldier))
                continue;
            int quality = asked is >= HorseLow and <= HorseHigh ? asked : WorstStabled(realm);
            if (!Unstable(realm, quality))
                return anyMounted ? null : NoHorseWhy(army.Owner, realm, quality);
            army.Troops[unit] = SoldierLines.Mounted(soldier);
            MarkHorse(army, unit, quality);
            anyMounted = true;
        }
        return anyMounted ? null : "none of them can ride, or all already do";
    }

    static string? Dismount(Realm realm, WorldArmy army, IEnumerable<int> units)
    {
        bool anyDismounted = false;
        foreach (int unit in units)
        {
            if (!army.Troops[unit].Mounted)
                continue;
            Stable(realm, HorseQOf(army, unit));
            army.Troops[unit] = SoldierLines.OnFoot(army.Troops[unit]);
            MarkHorse(army, unit, HorseLow);
            anyDismounted = true;
        }
        return anyDismounted ? null : "nobody is riding";
    }

    int WorstStabled(Realm realm)
    {
        if (StabledOf(realm, HorseLow) > 0)
            return HorseLow;
        return realm.HorsesMid > 0 ? HorseMid : HorseHigh;
    }

    string NoHorseWhy(int player, Realm realm, int quality)
    {
        if (realm.Horses > 0)
            return "no " + HorseNames[quality] + " horses in the Barn";
        return BarnLevel(player) > 0 ? "no horses in the Barn" : "build a Barn to breed horses";
    }
}
