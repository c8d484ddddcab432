namespace Qarn.Sim;

// Paying, refunding and storing. Costs are in whole units, a realm's stock in thousandths of one.
public sealed partial class World
{
    const string NoRealm = "no realm";

    /// <summary>The first resource that the realm is short of, as a sentence; null when it can pay.</summary>
    public static string? Afford(Realm realm, int[] cost)
    {
        for (int res = 0; res < Math.Min(Res.Count, cost.Length); res++)
            if (realm.Amount(res) < cost[res])
                return $"needs {cost[res] - realm.Amount(res)} more {Res.Names[res].ToLowerInvariant()}";
        return null;
    }

    /// <summary>Whether <see cref="Afford"/> allows the cost, without wording the shortage.</summary>
    static bool Affords(Realm realm, int[] cost)
    {
        for (int res = 0; res < Math.Min(Res.Count, cost.Length); res++)
            if (realm.Amount(res) < cost[res])
                return false;
        return true;
    }

    /// <summary>Takes a cost that <see cref="Afford"/> has allowed.</summary>
    public static void Pay(Realm realm, int[] cost) => AddToStock(realm, cost, -Res.Unit);

    /// <summary>Gives a paid cost back, whatever the storage holds.</summary>
    public static void Refund(Realm realm, int[]? paid) => AddToStock(realm, paid ?? [], Res.Unit);

    // Where each realm was last found in the list of realms, which a full world would search for every store it fills.
    readonly Dictionary<Realm, int> realmSeats = new(ReferenceEqualityComparer.Instance);

    /// <summary>How much of each capped resource the realm can store, in whole units.</summary>
    public int StorageOf(Realm realm) =>
        MorePercent(
            HallStorage[realm.HallLevel] * EraStorage[realm.Era],
            PolicyValue(SeatOf(realm), Policies.HiddenProwess)
        );

    /// <summary>The player whose realm it is, as a search of the list finds it; -1 for a realm not in the list.</summary>
    int SeatOf(Realm realm)
    {
        if (realmSeats.TryGetValue(realm, out int seat) && seat < Realms.Count && Realms[seat] == realm)
            return seat;
        seat = Realms.IndexOf(realm);
        if (realmSeats.Count > 2 * Realms.Count)
            realmSeats.Clear();
        if (seat >= 0)
            realmSeats[realm] = seat;
        return seat;
    }

    /// <summary>Adds thousandths of a resource as far as there is room, and returns how many went in.</summary>
    public long Gain(Realm realm, int res, long amount)
    {
        if (Res.Capped(res))
            amount = Math.Min(amount, StorageOf(realm) * Res.Unit - realm.Stock[res]);
        if (amount < 1)
            return 0;
        realm.Stock[res] += amount;
        return amount;
    }

    /// <summary>Pays the cost, or says what is short.</summary>
    static string? Charge(Realm realm, int[] cost)
    {
        if (Afford(realm, cost) is { } shortage)
            return shortage;
        Pay(realm, cost);
        return null;
    }

    static void AddToStock(Realm realm, int[] amounts, long factor)
    {
        for (int res = 0; res < Math.Min(Res.Count, amounts.Length); res++)
            realm.Stock[res] += amounts[res] * factor;
    }
}
