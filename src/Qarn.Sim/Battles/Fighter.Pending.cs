/*
 * Declares the mutable data that the battle code shares: the list of fighters and, for each
 * fighter, its camp, army, hit points and tallies, which the passive skills read straight from the
 * fields.
 */
namespace Qarn.Sim;

// Stand-ins: delete this file when the battle lands.
public sealed partial class Battle
{
    public readonly List<Fighter> Fighters = [];
    public int HorsesLost;
}

public sealed class Fighter
{
    public Army? Army;
    public PawnDef Def = null!;
    public PawnDef? Unit;
    public HeroState? Hero;
    public bool Dead;
    public bool IsDoor;
    public bool IsTower;
    public int Xp;
    public int Camp;
    public int Kills;
    public int Hp;
    public int MaxHp;
    public bool Carries;
    public int SecondKind;
    public int ThirdKind;
    public int[]? Gear;
}

public static class Scenarios
{
    /// <summary>
    /// Gives a new empty list whatever the arguments.
    /// </summary>
    public static List<PawnDef> Troops(int count, int level, int offset, int hero) => [];
}
