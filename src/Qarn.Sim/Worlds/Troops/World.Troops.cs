/*
 * Carries out a player's orders about one troop: its name, how it moves, its captain and the
 * carrier of its exclusive weapon. Each order checks ownership first and returns null when done,
 * or else the reason for refusing. Captain and carrier are stored as unit indexes that may go
 * stale, so CaptainOf and CarrierOf test them on reading and fall back to another unit. Disband
 * takes a troop out of the world's list and lookups.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The most letters in a troop's name.</summary>
    public const int MaxTitle = 24;

    public static string TitleOf(WorldArmy a) => a.Title ?? $"Troop {a.Id}";

    public string? RenameTroop(int player, int armyId, string? name)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return "not your troop";
        name = name?.Trim() ?? "";
        if (name.Length > MaxTitle)
            return $"{MaxTitle} letters at most";
        if (name.Any(Net.IsUnfitForNames))
            return "no such name";
        // A blank name is stored as null, which brings back the numbered title from TitleOf.
        army.Title = name.Length > 0 ? name : null;
        return null;
    }

    public string? SetTroopMoves(int player, int armyId, bool together)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return "not your troop";
        army.Together = together;
        return null;
    }

    /// <summary>The unit that leads a troop without a hero, or -1.</summary>
    public static int CaptainOf(WorldArmy a)
    {
        if (a.Hero != null || a.Troops.Count == 0)
            return -1;
        // A stale index falls back to the first unit: Captain 5 in a troop of three gives 0.
        return a.Troops.HasIndex(a.Captain) ? a.Captain : 0;
    }

    public string? SetCaptain(int player, int armyId, int unit)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return "not your troop";
        if (army.Hero != null)
            return "its hero is its captain";
        if (!army.Troops.HasIndex(unit))
            return "no such unit";
        army.Captain = unit;
        return null;
    }

    /// <summary>The unit that carries the troop's exclusive weapon: the chosen one, else the first it fits, or -1.</summary>
    public static int CarrierOf(WorldArmy a)
    {
        if (a.Exclusive is not { } weapon)
            return -1;
        if (CanCarry(a, a.ExclusiveUnit, weapon))
            return a.ExclusiveUnit;
        // FindIndex gives -1 when no unit fits, so a troop can own a weapon that nobody carries.
        return a.Troops.FindIndex(soldier => Exclusives.Fits(weapon.Id, soldier.Id));
    }

    public string? SetCarrier(int player, int armyId, int unit)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return "not your troop";
        if (army.Exclusive is not { } weapon)
            return "the troop has no exclusive weapon";
        if (!OnOwnLand(army))
            return "weapons are changed on your own land, out of battle";
        if (!CanCarry(army, unit, weapon))
        {
            // Level 0 belongs to base units and a job starts at level 1, hence the two lookups.
            return Jobs.IsBasic(weapon.Id)
                ? $"only a unit of the {PawnTable.Get(weapon.Id, 0)?.Name} line can carry it"
                : $"only a {PawnTable.Get(weapon.Id, 1)?.Name} can carry it";
        }
        army.ExclusiveUnit = unit;
        ClearSecond(army, unit);
        ClearThird(army, unit);
        return null;
    }

    static bool CanCarry(WorldArmy army, int unit, ExclusiveGear weapon) =>
        army.Troops.HasIndex(unit) && Exclusives.Fits(weapon.Id, army.Troops[unit].Id);

    /// <summary>Takes an army off the map, with its sight.</summary>
    void Disband(WorldArmy army)
    {
        // Remove is false for a troop already gone, so a second call doesn't lower the sight on
        // its cell again.
        if (Armies.Remove(army))
        {
            armiesByOwnerStale = true;
            if (ArmiesByCellFresh)
                UntableArmyCell(army);
            ForgetHeading(army);
            AddVision(Players[army.Owner], army.Cell, VisionArmy, -1);
        }
    }
}
