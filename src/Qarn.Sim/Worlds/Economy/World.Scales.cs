namespace Qarn.Sim;

// The integer arithmetic that the realm's rules share.
public sealed partial class World
{
    /// <summary>A quotient rounded half up, 0 for a zero denominator.</summary>
    public static int Round(int num, int den) => 2 * den == 0 ? 0 : (den + 2 * num) / (2 * den);

    /// <summary>
    /// A value that rises evenly from <paramref name="first"/> at level 1 to <paramref name="last"/> at the top.
    /// </summary>
    static int ScaleByLevel(int level, int top, int first, int last) =>
        first + Round((last - first) * (Math.Clamp(level, 1, top) - 1), top - 1);

    static int LessPercent(int value, int percent) => value * (100 - percent) / 100;

    static int MorePercent(int value, int percent) => value * (100 + percent) / 100;

    long SecondsFromNow(int seconds) => TimeMs + seconds * 1000L;
}
