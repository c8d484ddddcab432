/*
 * Sets a realm's tax rate and works out the happiness its villagers head for. Account runs
 * AccountHappiness last, once housing, jobs and upkeep for the second are filled in. It starts
 * from a usual level, and each mood passes through the local Feel, which shifts the target and
 * records the reason. Wool also adds to the realm's upkeep, which Apply then takes from the stock.
 */
namespace Qarn.Sim;

// Taxes, and the happiness that the villagers are heading for.
public sealed partial class World
{
    public const int WoolHappiness = 5;
    public const int MaxTaxRate = 30;

    const int UsualTaxRate = 10;
    const int UsualHappiness = 60;
    const int HappinessPerTaxPoint = 2;
    const int HungerMood = -30;
    const int CrowdingMood = -15;
    const int IdlenessMood = -5;
    const int RaidMood = -10;
    const int CaptivesMood = -5;
    const int VillagersPerWool = 50;
    const int FirstHarbourEra = 3;

    /// <summary>Up to this many villagers, nobody minds the lack of work.</summary>
    const int HamletSize = 8;

    public string? SetTax(int player, int rate)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        realm.TaxRate = Math.Clamp(rate, 0, MaxTaxRate);
        return null;
    }

    /// <summary>The happiness that wool in store gives. Books the wool that is worn out for it.</summary>
    public static int WoolWorn(Realm realm)
    {
        // Each call adds to the upkeep, so call it once per rebuild of the books. 120 villagers
        // wear out 2 wool a minute, and 30 still wear out 1.
        if (realm.Stock[Res.Wool] == 0 || realm.Population <= 0)
            return 0;
        realm.Upkeep[Res.Wool] += Math.Max(1, realm.Population / VillagersPerWool);
        return WoolHappiness;
    }

    void AccountHappiness(int player, Realm realm, int buildingCheer)
    {
        int target = UsualHappiness;
        realm.HappinessWhy.Clear();

        // Rate 0 gives +20, rate 10 gives 0, which Feel drops, and rate 30 gives -40.
        int taxMood = HappinessPerTaxPoint * (UsualTaxRate - realm.TaxRate);
        Feel(taxMood > 0 ? "Low taxes" : "High taxes", taxMood);
        Feel(
            realm.Era < FirstHarbourEra
                ? "Markets, shrines and great works"
                : "Markets, shrines, harbours and great works",
            buildingCheer
        );
        Feel("Festivals", PolicyValue(player, Policies.Festivals));
        Feel("Warm wool clothes", WoolWorn(realm));
        // Apply sets this flag after the books are made, so hunger shows a second late.
        if (realm.Starving)
            Feel("Hunger", HungerMood);
        if (realm.Housing < realm.Population)
            Feel("Not enough houses", CrowdingMood);
        // With 9 villagers, 4 jobs are too few and 5 are enough.
        if (realm.Population > HamletSize && realm.Jobs * 2 < realm.Population)
            Feel("Too few jobs", IdlenessMood);
        if (RaidedAgoMs(player) < RaidMemoryMs)
            Feel("Raided lately", RaidMood);
        if (VillagersHeld(player) is > 0 and int captives)
            Feel($"{captives} villagers held by outlaws", CaptivesMood);
        // Clamped only here, so the order of the moods cannot change the result.
        realm.HappinessTarget = Math.Clamp(target, 0, 100);

        void Feel(string reason, int points)
        {
            if (points == 0)
                return;
            realm.HappinessWhy.Add((reason, points));
            target += points;
        }
    }

    int VillagersHeld(int player)
    {
        int captives = 0;
        foreach (var camp in Camps)
            if (camp.Target == player)
                captives += camp.Captives;
        return captives;
    }
}
