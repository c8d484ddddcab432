namespace Qarn.Sim;

/// <summary>
/// One line of a unit table: a kind's stats at its lowest level, as <see cref="PawnDef"/> explains them.
/// </summary>
sealed record BaseStats(
    int Id,
    string Name,
    int Type,
    int Velocity,
    int AttackSpeed,
    int Hp,
    int Attack,
    int Range,
    int SwingMs,
    int HitMs,
    int BulletSpeed,
    int BulletId
)
{
    public PawnDef Row(int level, int[] dealt, int[] taken) =>
        new(
            Id,
            level,
            Name,
            Type,
            Velocity,
            AttackSpeed,
            Hp,
            Attack,
            Range,
            SwingMs,
            HitMs,
            BulletSpeed,
            BulletId,
            dealt,
            taken,
            mounted: false
        );
}
