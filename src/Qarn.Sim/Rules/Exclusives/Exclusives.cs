using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

/// <summary>The exclusive weapon of each soldier kind, and what it does for its carrier.</summary>
public static partial class Exclusives
{
    public const int MaxTier = 4;
    public const int RecastIron = 60;
    public const int SmeltIron = 120;
    public const int SmeltFragments = 3;

    /// <summary>Per mille that a Chosen weapon adds against the line that its own line beats.</summary>
    public const int ChosenCounter = 350;

    const int ShortestTiming = 500;
    const int GuardianSpeed = 1111;
    const int SorcererHaste = 100;

    /// <summary>By tier. Tiers count up in worth while their names count down.</summary>
    public static readonly string[] TierName = ["Damaged", "Tier 3", "Tier 2", "Tier 1", "Chosen"];

    public static readonly string[] TierColour = ["#B6A591", "#75CCDE", "#F1CB5C", "#F66B6B", "#F66B6B"];

    /// <summary>By tier: the percentage added to the carrier's hit points and attack.</summary>
    public static readonly int[] StatBonus = [0, 5, 10, 15, 25];

    public static string Name(int id) => $"{PawnTable.Get(id, 1)?.Name ?? $"Soldier {id}"}'s weapon";

    /// <summary>A line's basic weapon fits every job of the line; a job's weapon only that job.</summary>
    public static bool Fits(int weapon, int kind) =>
        weapon == kind || (Jobs.IsBasic(weapon) && weapon == Jobs.BasicOf(kind));

    public static bool Fits([NotNullWhen(true)] ExclusiveGear? g, [NotNullWhen(true)] PawnDef? d) =>
        g is { Tier: > 0 } && d is not null && Fits(g.Id, d.Id);

    public static WeaponMods Mods(ExclusiveGear? g)
    {
        if (SmithExclusives.IsSmith(g))
            return SmithExclusives.Mods(g);
        var mods = new WeaponMods();
        if (g is not { Tier: > 0 })
            return mods;

        mods.Crit = Effect(g, FxCrit);
        mods.Guard = Effect(g, FxGuard);
        mods.VsType[PawnType.Pikeman] = Effect(g, FxVsBarbarian);
        mods.VsType[PawnType.Peltast] = Effect(g, FxVsKnight);
        mods.VsType[PawnType.Archer] = Effect(g, FxVsRanger);
        mods.VsType[PawnType.Sowar] = Effect(g, FxVsMage);
        if (g.Tier >= SpecialTier)
            Special(mods, g.Id, SpecialLevel(g.Tier));
        if (g.Tier >= MaxTier)
            Second(mods, g.Id);
        return mods;
    }

    /// <summary>The unit as it fights with the weapon.</summary>
    public static PawnDef Boost(PawnDef d, ExclusiveGear g)
    {
        if (SmithExclusives.IsSmith(g))
            return SmithExclusives.Boost(d, g);

        int strength = 1000 + StatBonus[g.Tier] * 10;
        bool mastered = g.Tier > SpecialTier;
        int speed = (mastered && g.Id == UnitKind.Guardian ? GuardianSpeed : 1000) + Effect(g, FxSpeed);
        int haste = (mastered && g.Id == UnitKind.Sorcerer ? SorcererHaste : 0) + Effect(g, FxSwing);
        int timing = Math.Max(ShortestTiming, 1000 - haste);
        return d.With(
            velocity: d.Velocity * speed / 1000,
            hp: d.Hp * (strength + Effect(g, FxHp)) / 1000,
            attack: d.Attack * (strength + Effect(g, FxAttack)) / 1000,
            range: d.Range + Mods(g).Reach,
            swingMs: d.SwingMs * timing / 1000,
            hitMs: d.HitMs * timing / 1000
        );
    }

    /// <summary>Per mille that the weapon adds to the unit's damage against this target.</summary>
    public static int CounterBonus(ExclusiveGear? g, PawnDef? unit, PawnDef? target)
    {
        if (g is not { Tier: MaxTier } || unit is null || target is null || SmithExclusives.IsSmith(g))
            return 0;
        int type = PawnTable.Top(g.Id, 1)?.Type ?? 0;
        return type == unit.Type && SoldierLines.BeatsType(type) == target.Type ? ChosenCounter : 0;
    }
}
