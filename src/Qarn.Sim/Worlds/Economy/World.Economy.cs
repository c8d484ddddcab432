namespace Qarn.Sim;

// The realms' one-second step, and the seasons.
public sealed partial class World
{
    const int EconomyEveryMs = 1000;
    const int SecondsPerMinute = 60;

    /// <summary>0 for spring to 3 for winter.</summary>
    public int Season => (int)(TimeMs / SeasonMs % SeasonFood.Length);

    public long SeasonLeftMs => SeasonMs - TimeMs % SeasonMs;

    public void TickEconomy()
    {
        if (TimeMs < nextEconomyMs || Buildings == null)
            return;
        nextEconomyMs += EconomyEveryMs;

        for (int player = 0; player < Realms.Count; player++)
            if (SeatedRealm(player) is { } realm)
                TickRealm(player, realm);
        TickDecrees();
        TickBotDrill();
        TickMasons();

        if (TimeMs < policyClockMs)
            return;
        policyClockMs += PolicyClockMs;
        for (int player = 0; player < Realms.Count; player++)
            if (SeatedRealm(player) is { } realm)
                PolicyClock(player, realm);
    }

    /// <summary>Books one second of income and upkeep. What lies above the storage cap is lost here.</summary>
    public void Apply(Realm realm)
    {
        long cap = StorageOf(realm) * Res.Unit;
        for (int res = 0; res < Res.Count; res++)
        {
            long stock = realm.Stock[res] + (realm.Income[res] - realm.Upkeep[res]) * Res.Unit / SecondsPerMinute;
            realm.Stock[res] = Math.Max(0, Res.Capped(res) ? Math.Min(stock, cap) : stock);
        }
        realm.Starving = realm.Stock[Res.Food] == 0 && realm.Income[Res.Food] < realm.Upkeep[Res.Food];
    }

    /// <summary>The player's realm, unless it has no capital: such a realm stands still.</summary>
    Realm? SeatedRealm(int player) => SeatOf(player) >= 0 ? RealmOf(player) : null;

    // Several of these steps draw from the world's generator, so their order is part of the lockstep.
    void TickRealm(int player, Realm realm)
    {
        Account(player, realm);
        Apply(realm);
        Grow(player, realm);
        Migrate(player, realm);
        Train(player, realm);
        Research(player, realm);
        TickForge(player, realm);
        TickForgeJobs(player, realm);
        TickSmith(player, realm);
        TickStudy(realm);
        TickHeroes(player, realm);
        TickRepairs(realm);
        TickDrill(player, realm);
        TickClinic(player, realm);
        TickBreed(player, realm);
        TickHire(player, realm);
        TickPolicies(player, realm);
        TickRescue(player, realm);
        TickBuildQueue(player, realm);
    }
}
