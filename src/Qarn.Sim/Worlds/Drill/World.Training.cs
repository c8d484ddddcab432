namespace Qarn.Sim;

// The Drill Ground's scales: how far units can rise, at what price and how fast.
public sealed partial class World
{
    public const int DrillSecondsPerXp = 6;

    const int DrillLevelsPerUnitLevel = 2;
    const int LastLevelWithoutBooks = 3;
    const int HeroSecondsPerLevel = 30;
    const int HeroFoodPerLevel = 40;
    const int HeroGoldPerLevel = 80;

    /// <summary>
    /// Per cent off the time that a workshop of this level takes: the Drill Ground, Clinic, Altar or forge.
    /// </summary>
    public static int DrillDiscount(int level) => ScaleByLevel(level, DrillTop, first: 0, last: 40);

    public int DrillLevel(int player) => BestLevel(player, DrillGround);

    public int DrillSum(int player, int[] byLevel) => ByBestLevel(player, DrillGround, byLevel);

    public static int TrainCap(int drillLevel) => Math.Clamp(drillLevel / DrillLevelsPerUnitLevel, 1, Jobs.MaxLevel);

    /// <summary>The highest level of the player's units. Computer players go by their era instead.</summary>
    public int MaxUnitLevel(int player) =>
        IsPlayer(player) && Players[player].Bot ? Jobs.EraCap(EraOf(player)) : TrainCap(DrillLevel(player));

    public int DrillQueueMax(int player) =>
        DrillLevel(player) == 0 ? 0 : WorkQueueMax + PolicyValue(player, Policies.TalentsGathering);

    /// <summary>A time after the cuts of the Drill Ground's level and of the player's policies.</summary>
    public int DrillTime(int player, int seconds)
    {
        seconds = LessPercent(seconds, DrillDiscount(DrillLevel(player)));
        return Math.Max(1, LessPercent(seconds, PolicyValue(player, Policies.Perseverance)));
    }

    public static int[] TrainLevelCost(int toLevel)
    {
        int[] cost = Res.Price(food: XpStepTo(toLevel));
        cost[Res.Books] = Math.Clamp(toLevel, LastLevelWithoutBooks, Jobs.MaxLevel) - LastLevelWithoutBooks;
        return cost;
    }

    public int TrainLevelSeconds(int player, int toLevel) => DrillTime(player, DrillSecondsPerXp * XpStepTo(toLevel));

    /// <summary>What training a hero of this level costs.</summary>
    public static int[] TrainCost(int level) =>
        Res.Price(food: HeroFoodPerLevel * level, gold: HeroGoldPerLevel * level);

    /// <summary>How long a hero of this level trains, before any cut.</summary>
    public static int TrainSeconds(int level) => level * HeroSecondsPerLevel;

    public int HeroTrainSeconds(int player, int level) => DrillTime(player, TrainSeconds(level));

    public static int NextLevelOf(DrillOrder order) => order.Level + 1;

    public int OrderSeconds(int player, DrillOrder order) =>
        order.Unit < 0
            ? HeroTrainSeconds(player, Math.Max(1, order.Level))
            : TrainLevelSeconds(player, NextLevelOf(order));

    /// <summary>Whether the unit is still without a job, and this job is of its line.</summary>
    public static bool TakesJob(PawnDef unit, int job) => job != 0 && IsJobless(unit) && Jobs.BasicOf(job) == unit.Id;

    /// <summary>The unit as another kind or level. A rider keeps its horse.</summary>
    public static PawnDef AtLevel(PawnDef unit, int kind, int level)
    {
        var raised = PawnTable.Top(kind, level) ?? unit;
        return unit.Mounted ? SoldierLines.Mounted(raised) : raised;
    }

    /// <summary>Why drilling can give the unit no more experience, or null while it can.</summary>
    public string? DrillFull(WorldArmy army, int unit, int job)
    {
        var soldier = army.Troops[unit];
        if (!Jobs.NewScale(soldier.Id))
            return "it can't drill";
        if (XpOf(army, unit) < DrillLimit(army, unit, job))
            return null;
        if (IsJobless(soldier) && !TakesJob(soldier, job))
            return "it has 30 XP: choose its job";
        return RaiseTheDrillGround(MaxUnitLevel(army.Owner));
    }

    static bool IsJobless(PawnDef unit) => unit.Level == 0 && Jobs.IsBasic(unit.Id);

    static int XpStepTo(int level)
    {
        level = Math.Clamp(level, 1, Jobs.MaxLevel);
        return Jobs.XpTo[level] - Jobs.XpTo[level - 1];
    }

    static string RaiseTheDrillGround(int cap) => $"level {cap} is the most: raise the Drill Ground";

    static string TrainsNoHigher(int cap)
    {
        int needed = Math.Min(DrillTop, DrillLevelsPerUnitLevel * (cap + 1));
        return $"level {cap} is the most: a Drill Ground of level {needed} trains to {cap + 1}";
    }

    /// <summary>
    /// Why a unit without a job cannot take this one; the caller words the case of a job not yet picked.
    /// </summary>
    string? TakeJobWhy(int player, PawnDef unit, int job, string notPicked)
    {
        if (job == 0)
            return "choose its job";
        if (!JobUnlocked(player, job))
            return notPicked;
        return TakesJob(unit, job) ? null : "only a " + JobName(Jobs.BasicOf(job)) + " can become a " + JobName(job);
    }

    static string? JobName(int kind) => PawnTable.Get(kind, 1)?.Name;
}
