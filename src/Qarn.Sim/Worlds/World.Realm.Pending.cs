namespace Qarn.Sim;

// Stand-ins: delete this file when the economy and the policies land.
public sealed partial class World
{
    public static int KindEra(int kind) => 1;

    public static int PlotRate(int level) => level * (5 * level + 95) * 20 / 100;

    public static int MarketGoldAt(int level) => 10 + (50 * (Math.Clamp(level, 1, 20) - 1) * 2 + 19) / 38;

    public static int ShrineHappiness(int level) => (Math.Max(1, level) * 24 - 15) / 18 + 3;

    public int PolicyValue(int player, int id) => 0;

    public int MaxUnitLevel(int player) => 0;
}
