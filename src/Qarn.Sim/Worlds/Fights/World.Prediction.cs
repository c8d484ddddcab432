/*
 * Predict forecasts an attack and Preview shows a cell's defence, both through Compose with commit
 * off. Predict first rules out marches that cannot start, cells without a fight and battles
 * already running, and only then fights its trials, tallying them in one Prediction that
 * FightOnTrial updates by reference. Preview passes no attacker and never ticks, so its field
 * stays as composed.
 */
namespace Qarn.Sim;

// Nothing here draws a number or changes the world: one client may ask while the others do not.
public sealed partial class World
{
    public const int PredictionRuns = 3;
    public const int PredictionMaxTicks = 12000;

    const int PredictionSeedStep = 7919;
    const int PreviewEdge = 1;

    /// <summary>What would come of sending the army to the cell, found by fighting the battle on trial.</summary>
    public Prediction Predict(WorldArmy troop, int cell)
    {
        var prediction = new Prediction { Size = troop.Size, Refused = SettingOutWhy(troop, cell) };
        if (prediction.Refused != null)
            return prediction;
        if (FindPath(troop.Cell, cell, PathBudget, mover: -1) is not { } path)
            return prediction with { Refused = "there is no way there" };
        prediction.Steps = path.Count;
        prediction.MarchMs = path.Sum(step => StepCost(step, troop));

        bool siege = IsCapital(cell) && CapitalOwner(cell) != troop.Owner;
        string? why = Owner[cell] == troop.Owner ? null : CanAttack(troop.Owner, cell);
        // Only a siege is refused outright. On other cells the reason is kept, since hostile
        // armies there can still be fought; it just leaves the garrison out of the forecast.
        if (siege && why != null)
            return prediction with { Refused = why };
        var hostile = Hostile(troop, cell);
        var garrison = siege || why != null ? [] : GarrisonOf(cell);
        if (!siege && hostile.Count == 0 && garrison.Count == 0)
            return prediction with { NoFight = true, Refused = Map.Holdable(cell) ? why : null };
        if (BattleAt(cell) != null)
            return prediction with { Enemies = -1 };

        // Compose fetches the capital's guards itself, so this list serves only the enemy count
        // and power.
        var soldiers = siege ? CapitalGuards(CapitalOwner(cell)) : [];
        soldiers.AddRange(hostile.SelectMany(army => army.Muster()));
        // A capital's door and tower count as one more enemy.
        prediction.Enemies = garrison.Count + soldiers.Count + (siege ? 1 : 0);
        prediction.EnemyPower = Garrisons.GarrisonPower(garrison) + Garrisons.Power(soldiers);

        // The attacker enters from the last cell before the target: a path of A, B, target gives
        // B, and a single step gives the troop's own cell.
        int from = path.Count > 1 ? path[^2] : troop.Cell;
        for (int run = 1; run <= PredictionRuns; run++)
        {
            // Seeds depend only on run and cell, so repeated questions agree: cell 10 gives 7929,
            // 15848 and 23767.
            uint seed = (uint)(run * PredictionSeedStep + cell);
            var trial = Compose(cell, troop, from, hostile, garrison, siege, seed, commit: false, -1);
            FightOnTrial(trial.Battle, CampOf(troop.Owner), ref prediction);
            trial.Battle.GiveBackBuffStores();
        }
        // Survivors was summed over won trials alone, so wins with 30 and 20 left and one loss
        // average 25.
        if (prediction.Wins > 0)
            prediction.Survivors /= prediction.Wins;
        return prediction;
    }

    /// <summary>The cell's defence as a still battlefield, as far as the viewer may know it; else null.</summary>
    public WorldBattle? Preview(int viewer, int cell)
    {
        // A scouting report counts only while the cell has no owner, and it yields the reported
        // garrison without armies or siege.
        var report = Owner[cell] < 0 ? ScoutedAt(viewer, cell) : null;
        if (report == null && !CanLookInside(viewer, cell))
            return null;
        var defenders = report != null ? [] : IdleArmiesOn(cell).FindAll(army => SameSide(army.Owner, Owner[cell]));
        bool siege = report == null && IsCapital(cell);
        List<PawnDef>? garrison = report == null ? null : [.. report.Garrison];
        return Compose(cell, null, -1, defenders, garrison, siege, (uint)cell + 1, commit: false, PreviewEdge);
    }

    string? SettingOutWhy(WorldArmy army, int cell)
    {
        if (army.BattleId != 0)
            return "it is fighting";
        if (army.Cell == cell)
            return "it is already there";
        // Must precede the Map lookup below, which needs a cell on the map.
        if (!OnMap(cell))
            return "off the map";
        return Map.Passable(cell) ? null : ImpassableWhy(cell);
    }

    static void FightOnTrial(Battle battle, int camp, ref Prediction prediction)
    {
        // A trial cut off at the tick limit still counts as a run, and as a win only if Winner
        // already names the camp.
        for (int step = 0; step < PredictionMaxTicks && !battle.Over; step++)
            battle.Tick();
        prediction.Runs++;
        if (battle.Winner != camp)
            return;
        prediction.Wins++;
        prediction.Survivors += battle.Fighters.Count(fighter => fighter.Camp == camp && !fighter.Dead);
    }
}
