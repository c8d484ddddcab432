namespace Qarn.Sim;

/// <summary>A timed effect on a fighter. Buffs never merge: equal ones live side by side and each runs out alone.</summary>
public struct Buff
{
    /// <summary>The <see cref="UntilMs"/> of a buff that never ends.</summary>
    public const int Never = int.MaxValue;

    public BuffKind Kind;
    public int Value;

    /// <summary>The buff is active while the battle's time is below this.</summary>
    public int UntilMs;

    /// <summary>When a burn or a regeneration next acts.</summary>
    public int NextMs;

    /// <summary>The fighter that gave it; 0 for nobody.</summary>
    public int SourceId;
    public int SourceCamp;
}

/// <summary>What a buff does. The numbers are saved.</summary>
public enum BuffKind
{
    /// <summary>Per-mille factor on damage taken.</summary>
    DamageTaken,

    /// <summary>Per-mille factor on the attack value.</summary>
    Attack,

    /// <summary>Per-mille factor on swing time.</summary>
    AttackTime,

    /// <summary>Per-mille factor on movement speed.</summary>
    Velocity,
    Stun,

    /// <summary>Hit points taken every second.</summary>
    Burn,

    /// <summary>Per mille of the maximum hit points healed every second.</summary>
    Regen,

    /// <summary>Per mille of the damage dealt that heals the attacker.</summary>
    Lifesteal,

    /// <summary>Halves heals, whatever its value.</summary>
    HealCut,

    /// <summary>The fighter turns on its own camp.</summary>
    Charm,
    StunImmune,

    /// <summary>Survives one lethal blow, then regenerates by the buff's value.</summary>
    CheatDeath,

    /// <summary>Per-mille chance that the fighter's own swings and shots miss.</summary>
    MissMore,

    /// <summary>Per-mille cut of the rage that the fighter needs.</summary>
    RageCut,

    /// <summary>Per-mille factor on ranged damage taken.</summary>
    RangedTaken,
}
