using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    /// <summary>The orders in which a side may prefer its targets; none leaves the choice to each fighter.</summary>
    // csharpier-ignore
    public static readonly (string Name, int[]? Order)[] Priorities =
    [
        ("Default",         null),
        ("Ranger first",    [3, 4, 1, 2]),
        ("Mage first",      [4, 3, 1, 2]),
        ("Barbarian first", [1, 3, 4, 2]),
        ("Knight first",    [2, 1, 4, 3]),
        ("Hero first",      [PawnType.Hero, 3, 4, 1, 2]),
    ];

    public static readonly string[] HeroChoices = ["None", "Knight", "Barbar.", "Ranger", "Mage"];

    /// <summary>Rows of <see cref="HeroChoices"/>.</summary>
    public int attackerHero = 1;
    public int defenderHero = 3;

    /// <summary>Rows of <see cref="Priorities"/>.</summary>
    public int attackerPrio;
    public int defenderPrio;

    public int startLevel = 1;
    public int backupEdge = 3;

    /// <summary>By camp. A kit is kept from battle to battle while the choice of hero stays.</summary>
    readonly HeroLoadout?[] loadouts = new HeroLoadout?[3];

    int nextArmyId = 10;

    public static int HeroId(int choice) => choice < 1 ? Heroes.None : Heroes.All[choice - 1];

    /// <summary>The kit of a side's hero at the starting level, or null when the side has no hero.</summary>
    public HeroLoadout? Loadout(int camp)
    {
        int heroId = HeroId(camp == Scenarios.Attacker ? attackerHero : defenderHero);
        if (heroId == Heroes.None)
            return null;
        HeroLoadout loadout = loadouts[camp] is { } kept && kept.HeroId == heroId ? kept : HeroLoadout.Default(heroId);
        loadout.Xp = HeroKit.LevelXp[startLevel];
        return loadouts[camp] = loadout;
    }

    public void StartSiege(int radius, int defenders, int attackers)
    {
        fieldDesign = null;
        Battle siege = Scenarios.Siege(
            radius,
            defenders,
            attackers,
            attackEdge: 0,
            level: 1,
            attackerHero: Loadout(Scenarios.Attacker),
            defenderHero: Loadout(Scenarios.Defender)
        );
        Use(siege, $"Siege {defenders} v {attackers}", radius);
    }

    public void StartField(int radius, int perSide)
    {
        fieldDesign = null;
        Use(OpenField(radius, perSide, plan: null), $"Field {perSide} v {perSide}", radius);
    }

    /// <summary>Fights on a design's field: against its garrison, or an even battle when it has none.</summary>
    public void TestDesign(TileDesign design)
    {
        const int SmallestRadius = 6;
        const int Attackers = 40;
        fieldDesign = design;
        int radius = Math.Max(SmallestRadius, design.fieldRadius);
        FieldPlan plan = DesignStore.PlanOf(design);
        Battle test = plan.Garrison() is { } garrison
            ? DemoBattles.Garrisoned(radius, plan, garrison, Attackers, Loadout(Scenarios.Attacker))
            : OpenField(radius, Attackers, plan);
        Use(test, "Test: " + design.name, radius);
    }

    public void ApplyPriorities()
    {
        foreach (Army army in battle.Armies)
            army.Priority = Priorities[army.Camp == Scenarios.Attacker ? attackerPrio : defenderPrio].Order;
    }

    public void SendBackup(int camp, int count)
    {
        var army = new Army(nextArmyId++, camp, priority: null, hero: null);
        battle.Arrive(army, Scenarios.Troops(count, level: 1, nextArmyId, Heroes.None), backupEdge, battle.TimeMs);
        ApplyPriorities();
    }

    Battle OpenField(int radius, int perSide, FieldPlan? plan) =>
        Scenarios.Field(
            radius,
            perSide,
            level: 1,
            Loadout(Scenarios.Attacker),
            Loadout(Scenarios.Defender),
            plan: plan
        );
}
