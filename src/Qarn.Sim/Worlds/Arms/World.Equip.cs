namespace Qarn.Sim;

// Putting weapons and pieces on units, and taking them off.
public sealed partial class World
{
    /// <summary>The Blacksmith level at which a unit's second weapon slot opens.</summary>
    public const int SecondSlotAt = 8;

    const int MaxWeaponSlots = 2;
    const string WeaponsChangeAtHome = "weapons are changed on your own land, out of battle";
    const string CarriedAlready = "it carries that already";
    const string HandsFull = "it carries the exclusive weapon in both hands";

    public int WeaponSlots(int player) => SmithLevel(player) >= SecondSlotAt ? MaxWeaponSlots : 1;

    /// <summary>Puts a piece into a unit's Weapon 1 or Weapon 2; an id of 0 takes off what is there.</summary>
    public string? EquipGear(int player, int armyId, int unit, int slot, int id)
    {
        if (CanChangeArms(player, armyId, unit, "gear is changed on your own land, out of battle") is { } why)
            return why;
        if (slot is < 1 or > MaxWeaponSlots)
            return "no such slot: Weapon 1 or Weapon 2";

        WorldArmy army = ArmyOf(player, armyId)!;
        if (id == 0 && GearOf(army, unit, slot) == 0)
            return "nothing to take off";
        if (id != 0 && (CanWearPiece(army, unit, slot, id) ?? TakeFromArmoury(RealmOf(player)!, id)) is { } refused)
            return refused;
        SwapGear(army, unit, slot, id);
        return null;
    }

    /// <summary>Gives a unit a second weapon; a kind of 0 takes it off.</summary>
    public string? EquipSecond(int player, int armyId, int unit, int kind)
    {
        if (CanChangeArms(player, armyId, unit, WeaponsChangeAtHome) is { } why)
            return why;

        WorldArmy army = ArmyOf(player, armyId)!;
        PawnDef soldier = army.Troops[unit];
        if (CarrierOf(army) == unit)
            return HandsFull;
        if (kind == SecondOf(army, unit))
            return kind == 0 ? "it carries no second weapon" : CarriedAlready;
        if (kind != 0 && !SecondFits(soldier, kind))
            return soldier.IsRanged
                ? "a second weapon of its line, or a Barbarian's or Knight's weapon"
                : "a second weapon of its own line";
        if (TakeFromArmoury(RealmOf(player)!, kind) is { } none)
            return none;
        SwapSecond(army, unit, kind);
        return null;
    }

    /// <summary>Puts a weapon into a unit's second weapon slot; a kind of 0 takes it off.</summary>
    public string? EquipThird(int player, int armyId, int unit, int kind)
    {
        if (CanChangeArms(player, armyId, unit, WeaponsChangeAtHome) is { } why)
            return why;

        WorldArmy army = ArmyOf(player, armyId)!;
        if (kind == 0 && ThirdOf(army, unit) == 0)
            return "its second slot is empty";
        if (kind != 0 && (CanTakeThird(army, unit, kind) ?? TakeFromArmoury(RealmOf(player)!, kind)) is { } refused)
            return refused;
        SwapThird(army, unit, kind);
        return null;
    }

    /// <summary>Changing a unit's own weapon is no longer possible: this only says what to do instead.</summary>
    public string? Equip(int player, int armyId, int unit, int kind)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is null)
            return "not your troop";
        if (kind != 0)
            return "weapons are pieces now: put one in the unit's Weapon 1 or Weapon 2";
        if (CanChangeArms(player, armyId, unit, WeaponsChangeAtHome) is { } why)
            return why;
        return Jobs.InLines(army.Troops[unit].Id)
            ? "its weapon comes with its job: train it at the Drill Ground, or give it a second weapon"
            : "not a weapon for this unit";
    }

    /// <summary>A unit takes the weapons of its own type, and a shooter also those of Barbarians and Knights.</summary>
    public static bool SecondFits(PawnDef? unit, int kind)
    {
        if (unit is not { Type: not PawnType.Machine } || PawnTable.Get(kind, 1) is not { } weapon)
            return false;
        return weapon.Type == unit.Type
            || (unit.IsRanged && weapon is { IsRanged: false, Type: PawnType.Pikeman or PawnType.Peltast });
    }

    /// <summary>Whether a unit can wear a piece of plain gear.</summary>
    public static bool GearFits(PawnDef? unit, int id)
    {
        if (unit is not { Type: not (PawnType.Machine or PawnType.Hero) } || GearTable.Get(id) is not { } gear)
            return false;
        return gear.Line == 0 || gear.Line == Jobs.BasicOf(unit.Id) || gear.Line == BasicOfType(unit.Type);
    }

    /// <summary>The base unit of the soldier line of a pawn type; 0 for a type that is no line.</summary>
    public static int BasicOfType(int type) =>
        type is >= PawnType.Pikeman and <= PawnType.Sowar ? Jobs.Basics[type - PawnType.Pikeman] : 0;

    string? CanChangeArms(int player, int armyId, int unit, string whenAway)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is null)
            return "not your troop";
        if (!OnOwnLand(army))
            return whenAway;
        return army.Troops.HasIndex(unit) ? null : "no such unit";
    }

    string? CanWearPiece(WorldArmy army, int unit, int slot, int id)
    {
        if (!Items.IsPiece(id))
            return "not a piece the Blacksmith forges";
        if (army.Troops[unit].Type is PawnType.Hero or PawnType.Machine)
            return "machines carry no pieces";
        if (slot > WeaponSlots(army.Owner))
            return $"Weapon 2 opens at Blacksmith level {SecondSlotAt}";
        if (CarrierOf(army) == unit)
            return "it carries the exclusive weapon, which fights alone";
        return id == GearOf(army, unit, slot) ? CarriedAlready : null;
    }

    string? CanTakeThird(WorldArmy army, int unit, int kind)
    {
        if (WeaponSlots(army.Owner) < MaxWeaponSlots)
            return $"a second weapon slot opens at Blacksmith level {SecondSlotAt}";
        if (CarrierOf(army) == unit)
            return HandsFull;
        if (kind == ThirdOf(army, unit))
            return CarriedAlready;
        if (!SecondFits(army.Troops[unit], kind))
            return "a weapon of its own line (a Ranger or Mage may take a Barbarian's or Knight's)";
        return null;
    }
}
