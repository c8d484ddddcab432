namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>A wall piece is this many times as strong as a gate.</summary>
    public const int WallTimes = 5;

    /// <summary>The per cent of a wall piece's strength that every piece of a breached ring keeps.</summary>
    public const int OpenWallPct = 10;

    public const int WallOwnArchers = 5;

    const int FirstGateGuards = 6;
    const int WallArcherId = 7010;

    public int WallHp(WallRing ring, int edge)
    {
        int hundredths = GateHp[ClampRingLevel(ring.Level) - 1] * (PolicyValue(ring.Owner, Policies.StoutGates) + 100);
        if (!ring.Closed)
            return Math.Max(1, hundredths * WallTimes * OpenWallPct / (100 * 100));
        return hundredths / 100 * (ring.IsGate(edge) ? 1 : WallTimes);
    }

    /// <summary>5 archers at level 1, rising evenly to 15 at level 20.</summary>
    public static int ArchersAt(int level) => (ClampRingLevel(level) * 20 - 1) / 38 + WallOwnArchers;

    /// <summary>6 guards at level 1, rising evenly to 30 at level 20.</summary>
    public static int GuardsAt(int level) => (ClampRingLevel(level) * 48 - 29) / 38 + FirstGateGuards;

    public int WallArchers(WallRing ring) =>
        ring.Closed ? ArchersAt(ring.Level) + PolicyValue(ring.Owner, Policies.WallGarrison) : 0;

    public int GateGuards(WallRing ring, int edge) =>
        ring.Closed && ring.IsGate(edge) ? GuardsAt(ring.Level) + PolicyValue(ring.Owner, Policies.Gatekeepers) : 0;

    /// <summary>A ranger who cannot move and shoots one cell further from the wall's height.</summary>
    public static PawnDef WallArcher(int level)
    {
        int oldLevel = Math.Clamp(2 * level - 1, 1, 6);
        var ranger = PawnTable.Old(UnitKind.Ranger, oldLevel)!;
        return new PawnDef(
            WallArcherId + level,
            oldLevel,
            "Wall Archer",
            PawnType.Archer,
            velocity: 0,
            ranger.AttackSpeed,
            ranger.Hp,
            ranger.Attack,
            ranger.Range + 1,
            ranger.SwingMs,
            ranger.HitMs,
            ranger.BulletSpeed,
            ranger.BulletId,
            ranger.AttackRestrain,
            ranger.DefenseRestrain,
            mounted: false
        );
    }
}
