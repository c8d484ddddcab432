namespace Qarn.Sim;

/// <summary>An axial hex coordinate.</summary>
public readonly struct Hex(int q, int r) : IEquatable<Hex>
{
    /// <summary>
    /// The six unit steps. Directions d and d + 3 are opposite; edges and formations rely on the order.
    /// </summary>
    public static readonly Hex[] Directions = [new(1, 0), new(0, 1), new(-1, 1), new(-1, 0), new(0, -1), new(1, -1)];

    const int HashPrime = 7919;

    public readonly int Q = q;
    public readonly int R = r;

    /// <summary>The third cube coordinate.</summary>
    public int S => -Q - R;

    public Hex Neighbor(int dir) => this + Directions[dir];

    public static int Distance(Hex a, Hex b)
    {
        int acrossQ = a.Q - b.Q;
        int acrossR = a.R - b.R;
        return (Math.Abs(acrossQ) + Math.Abs(acrossR) + Math.Abs(acrossQ + acrossR)) / 2;
    }

    /// <summary>
    /// The hex at step <paramref name="i"/> of the straight line from a to b; it runs on past both ends.
    /// </summary>
    public static Hex Lerp(Hex a, Hex b, int i, int steps)
    {
        if (steps < 1)
            return a;

        long scaledQ = (long)steps * a.Q + (long)(b.Q - a.Q) * i;
        long scaledR = (long)steps * a.R + (long)(b.R - a.R) * i;
        long scaledS = -(scaledQ + scaledR);
        long q = RoundDiv(scaledQ, steps);
        long r = RoundDiv(scaledR, steps);
        long s = RoundDiv(scaledS, steps);

        // The three must sum to zero, so the one that rounding moved furthest gives way.
        long errorQ = Math.Abs(steps * q - scaledQ);
        long errorR = Math.Abs(steps * r - scaledR);
        long errorS = Math.Abs(steps * s - scaledS);
        if (errorQ > errorR && errorQ > errorS)
            q = -r - s;
        else if (errorR > errorS)
            r = -q - s;
        return new Hex((int)q, (int)r);
    }

    /// <summary>v / d for a positive d, rounded to the nearest integer with halves away from zero.</summary>
    public static long RoundDiv(long v, long d) => v >= 0 ? (2 * v + d) / (2 * d) : -((d - 2 * v) / (2 * d));

    public static Hex operator +(Hex a, Hex b) => new(a.Q + b.Q, a.R + b.R);

    public static Hex operator -(Hex a, Hex b) => new(a.Q - b.Q, a.R - b.R);

    public static Hex operator *(Hex hex, int factor) => new(hex.Q * factor, hex.R * factor);

    public static bool operator ==(Hex a, Hex b) => a.Equals(b);

    public static bool operator !=(Hex a, Hex b) => !a.Equals(b);

    public bool Equals(Hex other) => Q == other.Q && R == other.R;

    public override bool Equals(object? obj) => obj is Hex other && Equals(other);

    public override int GetHashCode() => unchecked(R + Q * HashPrime);

    public override string ToString() => $"({Q},{R})";
}
