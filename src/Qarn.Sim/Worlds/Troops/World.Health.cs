namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>An unhurt unit's health, which is counted per mille.</summary>
    public const int FullHealth = 1000;

    const int HealEveryMs = 6000;
    const int HealStepsPerMinute = 10;
    const int HealRatePerLevel = 30;
    const int TopHealingLevel = 4;

    public static int HealthOf(WorldArmy a, int unit) =>
        unit >= 0 && unit < a.Health?.Count ? a.Health[unit] : FullHealth;

    public static bool Hurt(WorldArmy a) => a.Health != null && a.Health.Exists(health => health < FullHealth);

    /// <summary>Leaves one entry for each unit, or no list at all when nobody is hurt.</summary>
    public static void FitHealth(WorldArmy a)
    {
        if (a.Health == null)
            return;
        FitHealthTo(a, a.Troops.Count);
        if (!Hurt(a))
            a.Health = null;
    }

    public static void FitHealthTo(WorldArmy a, int count)
    {
        var health = a.Health ??= [];
        health.PadTo(count, (short)FullHealth);
        health.RemoveRange(count, health.Count - count);
    }

    /// <summary>The building heals troops at the full rate; any other does at half.</summary>
    public static bool HealingSite(int type) =>
        type is Hall or Barracks or CastleWall or CastleGate or DrillGround or Clinic;

    /// <summary>The health, per mille a minute, that the player's troops regain resting on the cell.</summary>
    public int HealRate(int player, int cell)
    {
        if (Buildings == null || !CanLookInside(player, cell) || BattleAt(cell) != null)
            return 0;
        var (type, level) = ShelterAt(player, cell);
        if (type == 0)
            return 0;
        int rate = (Math.Min(TopHealingLevel, level) + 1) * HealRatePerLevel;
        if (!HealingSite(type))
            rate /= 2;
        return rate * (100 + PolicyValue(player, Policies.FieldSurgeons)) / 100;
    }

    public void TickHealing()
    {
        if (TimeMs < nextHealMs)
            return;
        nextHealMs = TimeMs + HealEveryMs;
        foreach (var army in Armies)
        {
            if (army.Health == null || !StandsIdle(army))
                continue;
            int regained = HealRate(army.Owner, army.Cell) / HealStepsPerMinute;
            if (regained < 1)
                continue;
            for (int unit = 0; unit < army.Health.Count; unit++)
                army.Health[unit] = (short)Math.Min(FullHealth, army.Health[unit] + regained);
            FitHealth(army);
        }
    }

    /// <summary>What shelters a troop on the cell: its finished building, or a friendly wall where that heals better.</summary>
    (int Type, int Level) ShelterAt(int player, int cell)
    {
        var building = BuildingAt(cell);
        var (type, level) = IsCapital(cell) ? (Hall, HallStageOf(Owner[cell])) : (building.Type, building.Level);
        if (!Ready(cell))
            type = 0;
        if (!HealingSite(type) && OnWall(cell, out var ring) && SameSide(player, ring.Owner))
            return (CastleWall, ring.Level);
        return (type, Math.Max(1, level));
    }
}
