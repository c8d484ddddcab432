using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Where the market card's pickers go with one step down (-1) or up (1).</summary>
public static class TradeSteps
{
    const int SmallestAmount = 10;
    const int MostPieces = 999;

    /// <summary>Goes round at the ends. A value that has left the list counts as its first.</summary>
    public static int NextGood(int[] list, int v, int d) =>
        list[(Math.Max(0, Array.IndexOf(list, v)) + d + list.Length) % list.Length];

    public static int StepAmount(int n, int d)
    {
        int step = n switch
        {
            < 100 => 10,
            < 1000 => 50,
            _ => 100,
        };
        return Math.Clamp(n + d * step, SmallestAmount, MarketPopup.LargestAmount);
    }

    /// <summary>Horses and gear go one at a time.</summary>
    public static int StepGoods(int type, int n, int d) =>
        type == World.HorseGoods || World.IsWeaponGoods(type) ? Math.Clamp(n + d, 1, MostPieces) : StepAmount(n, d);

    /// <summary>The next part of a listing, in tenths; 0 stands for all of it.</summary>
    public static int PartStep(int n, int total, int d)
    {
        int part = n + d * Math.Max(1, total / 10);
        return part >= total ? 0 : Math.Max(1, part);
    }
}
