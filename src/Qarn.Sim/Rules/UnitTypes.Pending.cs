/*
 * Provides hex coordinates with their step and distance arithmetic, and the unit and hero types
 * that armies are built from. The table lookups return null, so callers have to handle a missing
 * unit.
 */
namespace Qarn.Sim;

// Stand-ins: delete this file when the unit tables land.
public readonly record struct Hex(int Q, int R)
{
    /// <summary>
    /// The opposite of direction d is (d + 3) % 6.
    /// </summary>
    public static readonly Hex[] Directions = [new(1, 0), new(0, 1), new(-1, 1), new(-1, 0), new(0, -1), new(1, -1)];

    public Hex Neighbor(int dir) => this + Directions[dir];

    /// <summary>
    /// From (0, 0) to (2, -1) this gives (2 + 1 + 1) / 2 = 2 steps.
    /// </summary>
    public static int Distance(Hex a, Hex b) =>
        (Math.Abs(a.Q - b.Q) + Math.Abs(a.R - b.R) + Math.Abs(a.Q + a.R - b.Q - b.R)) / 2;

    public static Hex operator +(Hex a, Hex b) => new(a.Q + b.Q, a.R + b.R);

    public static Hex operator -(Hex a, Hex b) => new(a.Q - b.Q, a.R - b.R);
}

public sealed class PawnDef
{
    public int Hp;
    public int Attack;
}

public sealed class HeroLoadout
{
    public int HeroId;
}

public sealed class ExclusiveGear;

public sealed class SmithSlot;

public sealed class ForgeJob;

public static class Heroes
{
    public static PawnDef? Get(int id) => null;
}

public static class PawnTable
{
    public static PawnDef? Get(int id, int level) => null;

    public static PawnDef? Old(int id, int level) => null;
}
