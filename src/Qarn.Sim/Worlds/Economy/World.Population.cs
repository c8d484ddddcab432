namespace Qarn.Sim;

// Villagers who are born, move in or leave.
public sealed partial class World
{
    const int MoodStepMs = 2000;
    const int MigrateEveryMs = 60_000;
    const int LeaveEveryMs = 20_000;
    const int VillagersPerMover = 50;

    // Happiness from which a realm grows; below which some may leave; below which they leave steadily.
    const int ContentHappiness = 50;
    const int RestlessHappiness = 40;
    const int MiserableHappiness = 30;
    const int LeaveChancePerPoint = 3;

    /// <summary>How many villagers come or go at once.</summary>
    public static int Flow(Realm realm) => realm.Era < 2 ? 1 : realm.Population / VillagersPerMover + 1;

    /// <summary>One second of the realm's mood, and of the steady coming and going that follows from it.</summary>
    public void Grow(int player, Realm realm)
    {
        if (TimeMs % MoodStepMs == 0)
            realm.Happiness += Math.Sign(realm.HappinessTarget - realm.Happiness);

        bool growing = realm.Happiness >= ContentHappiness && HasRoomAndFood(realm);
        bool leaving = (realm.Happiness < MiserableHappiness || realm.Starving) && realm.Population > 1;
        realm.GrowMs = growing ? realm.GrowMs + EconomyEveryMs : 0;
        realm.LeaveMs = leaving ? realm.LeaveMs + EconomyEveryMs : 0;

        if (growing && realm.GrowMs >= GrowEveryMs(realm.Happiness))
        {
            realm.GrowMs = 0;
            realm.Population += Newcomers(realm);
        }
        else if (realm.LeaveMs >= LeaveEveryMs)
        {
            realm.LeaveMs = 0;
            realm.Population = Math.Max(1, realm.Population - Flow(realm));
        }
    }

    /// <summary>Once a minute, by chance: a restless villager leaves, or settlers come to a happy realm.</summary>
    public void Migrate(int player, Realm realm)
    {
        if (TimeMs % MigrateEveryMs != 0)
            return;
        if (realm.Happiness is >= MiserableHappiness and < RestlessHappiness && realm.Population > 1)
        {
            if (Rand(100) < LeaveChancePerPoint * (RestlessHappiness - realm.Happiness))
                realm.Population--;
        }
        else if (realm.Happiness > ContentHappiness && HasRoomAndFood(realm))
        {
            if (Rand(100) >= realm.Happiness - ContentHappiness)
                return;
            int settlers = Newcomers(realm);
            realm.Population += settlers;
            Migrations.Add((player, -1, settlers));
        }
    }

    /// <summary>From 20 s at happiness 50 down to 10 s at 100.</summary>
    static int GrowEveryMs(int happiness) => (30 - happiness / 5) * 1000;

    static bool HasRoomAndFood(Realm realm) => !realm.Starving && realm.Population < realm.Housing;

    static int Newcomers(Realm realm) => Math.Min(realm.Housing - realm.Population, Flow(realm));
}
