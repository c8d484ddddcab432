namespace Qarn.Sim;

public sealed partial class World
{
    const int FastestRingStepMs = 100;
    public const int RingSpeedUp = 4;

    /// <summary>The milliseconds that the army takes to step into the cell.</summary>
    public int StepCost(int cell, WorldArmy army)
    {
        // Each factor truncates on its own: merged, they would change every client's hash.
        int ms = IsRough(cell) ? StepMs * 3 / 2 : StepMs;
        ms = ms * 100 / (100 - RainSlowPct(LevelAt(cell)));
        ms = ms * 1000 / (1000 + RideBonus(army));
        ms = (100 - MarchPolicy(army, Policies.RapidMarch)) * ms / 100;

        int relief = MarchPolicy(army, Policies.EmergencyRelief);
        if (InsideRingOf(cell, army.Owner))
            return Math.Max(FastestRingStepMs, ms / (relief < 1 ? RingSpeedUp : relief / 15 + 3));
        return relief > 0 && Owner[cell] == army.Owner ? ms * 100 / (relief + 100) : ms;
    }

    /// <summary>The army's pace on plain land in fair weather, for display.</summary>
    public int MarchMsPerTile(WorldArmy army) =>
        (100 - MarchPolicy(army, Policies.RapidMarch)) * (StepMs * 1000 / (1000 + RideBonus(army))) / 100;

    /// <summary>The per-mille speed bonus of an army whose every soldier rides: that of its slowest horse.</summary>
    public static int RideBonus(WorldArmy? army)
    {
        if (army == null || army.Troops.Count == 0)
            return 0;
        int slowest = int.MaxValue;
        foreach (var unit in army.Troops)
        {
            if (!unit.Mounted)
                return 0;
            slowest = Math.Min(slowest, SoldierLines.HorseSpeed(unit.Type));
        }
        return slowest;
    }

    public static int RainSlowPct(WeatherLevel level) =>
        level switch
        {
            WeatherLevel.LightRain => 20,
            WeatherLevel.Raining => 40,
            WeatherLevel.HeavyRain => 60,
            WeatherLevel.Storm => 80,
            _ => 0,
        };

    public bool InsideRingOf(int cell, int player) =>
        cell >= 0 && player >= 0 && enclosed != null && enclosed[cell] == player + 1;

    int MarchPolicy(WorldArmy army, int policy) => RealmOf(army.Owner) == null ? 0 : PolicyValue(army.Owner, policy);
}
