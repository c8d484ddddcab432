namespace Qarn.Sim;

/// <summary>One troop's share of a battle.</summary>
/// <remarks>
/// The per-unit lists describe soldiers that have not entered yet: a spawn uses up the first entry of each list
/// that names the very same definition.
/// </remarks>
public sealed class Army(int id, int camp, int[]? priority, HeroLoadout? hero)
{
    /// <summary>The world army's id; negative for the armies that the world makes up, such as a garrison.</summary>
    public readonly int Id = id;
    public readonly int Camp = camp;

    /// <summary>Pawn types in the order in which it prefers targets; null or empty for the nearest.</summary>
    public int[]? Priority = priority;
    public HeroLoadout? Hero = hero;

    /// <summary>Per cent of each unit's hit points that its fighters get.</summary>
    public int HpPct = 100;
    public ExclusiveGear? Exclusive;
    public PolicyMods? Policy;

    /// <summary>Beasts and monsters.</summary>
    public bool Wild;
    public FormationHold? Hold;

    /// <summary>Hit points per mille of the full value.</summary>
    public List<(PawnDef, int)>? Wounded;
    public List<(PawnDef, int)>? Seconds;
    public List<(PawnDef, int)>? Thirds;
    public List<(PawnDef, int[])>? Gears;
    public List<(PawnDef, int)>? Xps;

    /// <summary>The first fighter spawned of this definition carries the exclusive weapon.</summary>
    public PawnDef? CarrierDef;
    public bool CarrierGiven;

    WeaponMods? mods;

    public WeaponMods Mods => mods ??= Exclusives.Mods(Exclusive);

    /// <summary>Uses up the unit's entry of one of the per-unit lists.</summary>
    internal static T? Take<T>(List<(PawnDef, T)>? list, PawnDef unit, T? absent = default)
    {
        for (int index = 0; index < list?.Count; index++)
        {
            (PawnDef owner, T value) = list[index];
            if (owner != unit)
                continue;
            list.RemoveAt(index);
            return value;
        }
        return absent;
    }

    /// <summary>Hands the exclusive weapon to the unit when it is the one to carry it.</summary>
    internal bool GiveExclusive(PawnDef unit)
    {
        if (unit != CarrierDef || CarrierGiven || !Exclusives.Fits(Exclusive, unit))
            return false;
        CarrierGiven = true;
        return true;
    }
}
