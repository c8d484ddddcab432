namespace Qarn.Sim;

// Stand-ins: delete this file when the battle lands.
public sealed partial class Battle
{
    public readonly List<Fighter> Fighters = [];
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
}

public static class Scenarios
{
    public static List<PawnDef> Troops(int count, int level, int offset, int hero) => [];
}
