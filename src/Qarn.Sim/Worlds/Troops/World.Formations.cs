namespace Qarn.Sim;

public sealed partial class World
{
    public const int FormRows = 3;
    public const int FormCols = 5;

    const int FrontRow = 0;
    const int MiddleRow = 1;
    const int BackRow = 2;
    const int CentreColumn = 2;
    const int HighestPriorityType = 99;
    const string SharedPlace = "two units can't share a place";

    /// <summary>The outer rows choose first, so that the middle row takes what spills over.</summary>
    static readonly int[] RowFillOrder = [FrontRow, BackRow, MiddleRow];

    /// <summary>By the row that a unit wants: the slots it tries, each row from the centre outward.</summary>
    // csharpier-ignore
    static readonly byte[][] SlotPreference =
    [
        [ 2,  1,  3,  0,  4,    7, 6, 8, 5, 9,   12, 11, 13, 10, 14],
        [ 7,  6,  8,  5,  9,    2, 1, 3, 0, 4,   12, 11, 13, 10, 14],
        [12, 11, 13, 10, 14,    7, 6, 8, 5, 9,    2,  1,  3,  0,  4],
    ];

    /// <summary>
    /// Sets how a troop stands. The text holds defence places after "d:", a drawn shape after "s:", or else the
    /// slots of a custom formation.
    /// </summary>
    public string? SetFormation(int player, int armyId, int mode, string? slots)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return NotYourTroop;
        if (mode < 0 || mode >= FormNames.Length)
            return "no such formation";
        slots ??= "";
        if (slots.StartsWith(DefencePrefix, StringComparison.Ordinal))
            return SetDefendPlaces(army, slots);
        if (slots.StartsWith(ShapePrefix, StringComparison.Ordinal))
            return SetShape(army, slots);

        army.Formation = (byte)mode;
        army.Slots = null;
        army.Places = null;
        army.HeroAt = null;
        return mode == FormCustom && slots.Length > 0 ? SetSlots(army, slots) : null;
    }

    /// <summary>Sets the unit types that the troop attacks first. What is not a type is skipped.</summary>
    public string? SetPriority(int player, int armyId, string? order)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return NotYourTroop;
        int[] types = [.. Ints(order).Where(type => type is >= 1 and <= HighestPriorityType).Distinct()];
        army.Priority = types.Length > 0 ? types : null;
        return null;
    }

    /// <summary>Each unit's slot, row * 5 + column; null for a troop without formation or units.</summary>
    public static byte[]? SlotsOf(WorldArmy troop)
    {
        if (troop.Formation == FormNone || troop.Troops.Count == 0)
            return null;
        if (troop.Formation == FormCustom && troop.Slots?.Length == troop.Troops.Count)
            return troop.Slots;

        var slots = new byte[troop.Troops.Count];
        var taken = new HashSet<byte>();
        foreach (int row in RowFillOrder)
        {
            for (int unit = 0; unit < slots.Length; unit++)
            {
                if (RowIn(troop.Formation, troop.Troops[unit]) == row)
                    slots[unit] = SlotPreference[row].FirstOrDefault(taken.Add);
            }
        }
        return slots;
    }

    public static int DefaultRow(PawnDef unit) =>
        unit.Type switch
        {
            PawnType.Peltast => FrontRow,
            PawnType.Archer or PawnType.Sowar or PawnType.Machine => BackRow,
            _ => MiddleRow,
        };

    static int RowIn(int formation, PawnDef unit) =>
        (formation, unit.Type) switch
        {
            (FormArchersAhead, PawnType.Archer) => FrontRow,
            (FormArchersAhead, PawnType.Machine) => BackRow,
            (FormArchersAhead, _) => MiddleRow,
            (FormWedge, _) when unit.Mounted => FrontRow,
            (FormWedge, _) => Math.Max(MiddleRow, DefaultRow(unit)),
            _ => DefaultRow(unit),
        };

    static string? SetSlots(WorldArmy army, string text)
    {
        string[] parts = text.Split(',');
        var slots = new List<byte>();
        for (int unit = 0; unit < army.Troops.Count; unit++)
        {
            if (unit >= parts.Length || !WholeNumber.TryParse(parts[unit], out int slot))
                return SharedPlace;
            if (slot is < 0 or >= FormRows * FormCols || slots.Contains((byte)slot))
                return SharedPlace;
            slots.Add((byte)slot);
        }
        army.Slots = [.. slots];
        return null;
    }
}
