using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Sums and words for prices, which are amounts by resource.</summary>
public static class Prices
{
    /// <summary>"15 food, 8 gold".</summary>
    public static string CostWords(int[]? cost, string none = "free")
    {
        string words = string.Join(
            ", ",
            Listed(cost).Select(res => $"{cost![res]} {Res.Names[res].ToLowerInvariant()}")
        );
        return words == "" ? none : words;
    }

    /// <summary>The resources that a price asks for.</summary>
    public static IEnumerable<int> Listed(int[]? cost) =>
        Enumerable.Range(0, Math.Min(cost?.Length ?? 0, Res.Count)).Where(res => cost![res] > 0);

    public static int[] Times(int[] cost, int count) => Array.ConvertAll(cost, amount => amount * count);

    public static bool Afford(Realm realm, int[] cost, int count) =>
        Listed(cost).All(res => realm.Amount(res) >= (long)count * cost[res]);
}
