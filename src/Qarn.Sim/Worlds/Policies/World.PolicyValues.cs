namespace Qarn.Sim;

// What a player's policies and the world's decrees are worth. Nothing that only reads here changes the world.
public sealed partial class World
{
    /// <summary>The portrait whose hero reads the sky.</summary>
    public const int WeatherReader = 1401;

    /// <summary>A policy's effect for the player: 0 unless it is held or decreed and its need is met.</summary>
    public int PolicyValue(int player, int id)
    {
        // Asked many times a tick and nearly always 0, so the cheap rank comes before the table and the need.
        int rank = PolicyRank(player, id);
        if (rank == 0 || !IsPlayer(player) || Policies.Get(id) is not { } def)
            return 0;
        return NeedMet(player, def.Need) ? def.Value(rank) : 0;
    }

    /// <summary>One rank for holding the policy, and one for each decree of it.</summary>
    public int PolicyRank(int player, int id)
    {
        int rank = HoldsPolicy(player, id) ? 1 : 0;
        foreach (int decree in Decrees)
            if (decree == id)
                rank++;
        return Math.Min(rank, Policies.MaxRank);
    }

    public bool NeedMet(int player, PolicyNeed need) =>
        need switch
        {
            PolicyNeed.DrillGround => CountOf(player, DrillGround) > 0,
            PolicyNeed.Blacksmith => CountOf(player, Blacksmith) > 0,
            PolicyNeed.Barn => CountOf(player, Barn) > 0,
            PolicyNeed.Clinic => CountOf(player, Clinic) > 0,
            PolicyNeed.Ring => SeatOf(player) >= 0 && enclosed?[SeatOf(player)] == player + 1,
            PolicyNeed.KingdomAge => EraOf(player) > 1,
            PolicyNeed.Siegecraft => HasTech(player, Tech.Siegecraft),
            _ => true,
        };

    public bool SeesWeather(int player) =>
        HoldsPolicy(player, Policies.RainDrill)
        || HoldsPolicy(player, Policies.MudRiders)
        || HoldsPolicy(player, Policies.RainHarvest)
        || HasWeatherReader(player);

    bool HasWeatherReader(int player)
    {
        foreach (var army in Armies)
        {
            if (army.Owner == player && army.Hero?.PortraitId == WeatherReader)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The realm's policies, null without a realm. A realm that has none yet answers with a blank record that it does
    /// not keep: the hash sees the record, so a screen that only looks must not create it.
    /// </summary>
    public RealmPolicies? PoliciesOf(int player) =>
        RealmOf(player) is { } realm ? realm.Policies ?? new RealmPolicies() : null;

    /// <summary>The free uses that a policy still grants.</summary>
    public int FreeLeft(int player, int policyId)
    {
        if (RealmOf(player) is not { } realm)
            return 0;
        int used = realm.Policies?.FreeUsed.GetValueOrDefault(policyId) ?? 0;
        return Math.Max(0, PolicyValue(player, policyId) - used);
    }

    /// <summary>Takes one free use of a policy, if any is left.</summary>
    public bool UseFree(int player, int policyId)
    {
        if (FreeLeft(player, policyId) == 0)
            return false;
        var used = EnsurePolicies(Realms[player]!).FreeUsed;
        used[policyId] = used.GetValueOrDefault(policyId) + 1;
        return true;
    }

    public void ClearPolicies(int player)
    {
        if (RealmOf(player) is { } realm)
            realm.Policies = new RealmPolicies();
    }

    bool HoldsPolicy(int player, int id) => RealmOf(player)?.Policies?.Holds(id) == true;

    /// <summary>The realm's own record. For ticks and accepted commands only.</summary>
    static RealmPolicies EnsurePolicies(Realm realm) => realm.Policies ??= new RealmPolicies();
}
