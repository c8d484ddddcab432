namespace Qarn.Sim;

/// <summary>
/// The stats of one unit kind at one level. Rows are shared and compared by reference; every variant is a new record.
/// </summary>
public sealed class PawnDef(
    int id,
    int level,
    string name,
    int type,
    int velocity,
    int attackSpeed,
    int hp,
    int attack,
    int range,
    int swingMs,
    int hitMs,
    int bulletSpeed,
    int bulletId,
    int[] attackRestrain,
    int[] defenseRestrain,
    bool mounted
)
{
    public readonly int Id = id;
    public readonly int Level = level;
    public readonly string Name = name;

    /// <summary>One of the <see cref="PawnType"/> numbers.</summary>
    public readonly int Type = type;

    /// <summary>Battlefield pixels a second; a cell is 80 wide.</summary>
    public readonly int Velocity = velocity;

    /// <summary>A rating that only breaks ties between targets; it does not set the swing time.</summary>
    public readonly int AttackSpeed = attackSpeed;
    public readonly int Hp = hp;
    public readonly int Attack = attack;

    /// <summary>Reach in cells.</summary>
    public readonly int Range = range;

    /// <summary>Length of a melee blow, in thousandths of the fighter's swing time.</summary>
    public readonly int SwingMs = swingMs;

    /// <summary>When the blow lands or the shot leaves, in thousandths of the fighter's swing time.</summary>
    public readonly int HitMs = hitMs;

    /// <summary>Battlefield pixels a second; 0 without a projectile.</summary>
    public readonly int BulletSpeed = bulletSpeed;

    /// <summary>The projectile's look, one of the <see cref="Bullets"/>.</summary>
    public readonly int BulletId = bulletId;

    /// <summary>Pairs of defender type and per-mille factor on the damage dealt.</summary>
    public readonly int[] AttackRestrain = attackRestrain;

    /// <summary>Pairs of attacker type and per-mille factor on the damage taken.</summary>
    public readonly int[] DefenseRestrain = defenseRestrain;
    public readonly bool Mounted = mounted;

    public bool IsRanged => BulletSpeed > 0;

    /// <summary>A new record that differs from this one in the given stats only.</summary>
    public PawnDef With(
        int? level = null,
        string? name = null,
        int? velocity = null,
        int? hp = null,
        int? attack = null,
        int? range = null,
        int? swingMs = null,
        int? hitMs = null,
        bool? mounted = null
    ) =>
        new(
            Id,
            level ?? Level,
            name ?? Name,
            Type,
            velocity ?? Velocity,
            AttackSpeed,
            hp ?? Hp,
            attack ?? Attack,
            range ?? Range,
            swingMs ?? SwingMs,
            hitMs ?? HitMs,
            BulletSpeed,
            BulletId,
            AttackRestrain,
            DefenseRestrain,
            mounted ?? Mounted
        );

    public override string ToString() => $"{Name} Lv.{Level}{(Mounted ? " (mounted)" : "")}";

    /// <summary>The key of tables that hold one record for each kind and level.</summary>
    internal static long KeyOf(int id, int level) => id * 1000L + level;
}
