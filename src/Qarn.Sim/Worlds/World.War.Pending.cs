/*
 * Answers questions about war, mostly with constants and without touching world state. ContestCell
 * thus sees no capital, camp or garrison, so it opens a battle only over hostile armies and
 * otherwise takes a cell that may be attacked.
 */
namespace Qarn.Sim;

// Stand-ins: delete this file when marches, fights, troops, threats, trade, walls and weather land.
public sealed partial class World
{
    public const int RaidMemoryMs = 300_000;
    internal int[]? enclosed = null;

    public static int MarketGoldAt(int level) => ScaleByLevel(level, MarketTop, first: 10, last: 60);

    /// <summary>
    /// A sentence means refusal, so every cell is refused here.
    /// </summary>
    public string? CanAttack(int player, int cell) => "this land can't be held";

    public bool Protected(int cell) => false;

    public WorldBattle? BattleAt(int cell) => null;

    public bool Targeted(int cell) => false;

    public int CapitalOwner(int cell) => -1;

    public long CapitalStrength(int player) => 0;

    public List<PawnDef> GarrisonOf(int cell) => [];

    public string? Send(WorldArmy army, int target) => null;

    public bool OnOwnLand(WorldArmy army) => true;

    public ThreatCamp? CampAt(int cell) => null;

    public int RaidedAgoMs(int player) => int.MaxValue;

    public static int XpOf(WorldArmy army, int unit) => 0;

    /// <summary>
    /// Xp must be set beforehand: the ! only quiets the compiler.
    /// </summary>
    public static void FitXpTo(WorldArmy army) => army.Xp!.PadTo(army.Troops.Count, 0);

    public int DrillLimit(WorldArmy army, int unit, int job) => 0;

    public void Settle(WorldArmy army, int unit, int job) { }

    /// <summary>
    /// ExclusiveUnit counts only while Exclusive is set; otherwise the answer is -1, whatever it
    /// holds.
    /// </summary>
    public static int CarrierOf(WorldArmy army) => army.Exclusive is null ? -1 : army.ExclusiveUnit;

    public static void FitHealth(WorldArmy army) { }

    public void TickMasons() { }

    public bool Covers(WeatherFront front, int cell) => false;
}
