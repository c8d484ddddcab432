namespace Qarn.Sim;

/// <summary>Ready-made battles with a fixed seed, for demos and tests.</summary>
public static class Scenarios
{
    public const int Defender = 1;
    public const int Attacker = 2;

    const uint Seed = 20241024;
    const int TowerId = 7001;
    const int DefenderOffset = 3;
    const int DefenderEdge = 3;
    const int AttackerEdge = 0;

    /// <summary>The units that troop lists cycle through.</summary>
    public static readonly int[] Mix = [3101, 3201, 3301, 3401, 3102, 3202, 3302, 3402];

    /// <summary>The hero, when there is such a one, then soldiers of the mix at a level of 1 to 6.</summary>
    public static List<PawnDef> Troops(int count, int level, int offset, int hero)
    {
        List<PawnDef> troops = Heroes.Get(hero) is { } leader ? [leader] : [];
        for (int index = 0; index < count; index++)
            troops.Add(PawnTable.Old(Mix[(offset + index) % Mix.Length], level)!);
        return troops;
    }

    /// <summary>Defenders in rings round a castle door, and attackers that enter from an edge.</summary>
    public static Battle Siege(
        int radius,
        int defenders,
        int attackers,
        int attackEdge,
        int level,
        int[]? attackerPriority = null,
        int[]? defenderPriority = null,
        HeroLoadout? attackerHero = null,
        HeroLoadout? defenderHero = null,
        FieldPlan? plan = null
    )
    {
        var battle = new Battle(radius, PlotKind.Door, Defender, Seed);
        plan?.ApplyTo(battle);
        battle.SetupDoor(PawnTable.Get(TowerId, 1)!, 0);

        var garrison = new Army(Defender, Defender, defenderPriority, defenderHero);
        foreach (PawnDef unit in TroopsOf(garrison, defenders, level))
        {
            int cell = battle.NearestFree(default);
            if (cell == Battle.NoCell)
                break;
            battle.Place(garrison, unit, cell);
        }
        March(battle, new Army(Attacker, Attacker, attackerPriority, attackerHero), attackers, level, attackEdge);
        return battle;
    }

    /// <summary>Two armies that enter an open field from opposite edges; equal unless the defenders are counted.</summary>
    public static Battle Field(
        int radius,
        int perSide,
        int level,
        HeroLoadout? attackerHero = null,
        HeroLoadout? defenderHero = null,
        int defenders = -1,
        FieldPlan? plan = null
    )
    {
        var battle = new Battle(radius, PlotKind.Den, -1, Seed);
        plan?.ApplyTo(battle);
        int defending = defenders < 0 ? perSide : defenders;
        March(battle, new Army(Defender, Defender, null, defenderHero), defending, level, DefenderEdge);
        March(battle, new Army(Attacker, Attacker, null, attackerHero), perSide, level, AttackerEdge);
        return battle;
    }

    static void March(Battle battle, Army army, int soldiers, int level, int edge) =>
        battle.Arrive(army, TroopsOf(army, soldiers, level), edge, 0);

    static List<PawnDef> TroopsOf(Army army, int soldiers, int level) =>
        Troops(soldiers, level, army.Camp == Defender ? DefenderOffset : 0, army.Hero?.HeroId ?? Heroes.None);
}
