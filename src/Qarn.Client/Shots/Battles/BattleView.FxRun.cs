/*
 * Stages 18 ranged attackers against 18 defenders and takes eight pictures from the twelfth second
 * of the battle on. FxBattle builds the battle, gives it to the view with Use and only then starts
 * FxShots, which reads the shared battle field for its clock, its fighters and its projectiles.
 * MiddleOfTheFighting tells it where to point the camera before each picture.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-fxtest": fire and poison archers and pyromancers against a line of swordsmen, filmed as the effects fly.
public sealed partial class BattleView
{
    static readonly int[] FxAttackers = [UnitKind.FireRanger, UnitKind.ToxicRanger, UnitKind.Pyromancer];

    void FxBattle()
    {
        const int Radius = 12;
        const int EachSide = 18;
        const int Level = 3;
        const uint Seed = 20241024;
        const int DefenderEdge = 3;
        const int AttackerEdge = 0;
        // The remainder walks through the three kinds, so 18 attackers are six of each; the 3 must
        // match the length of FxAttackers.
        var attackers = Enumerable.Range(0, EachSide).Select(index => PawnTable.Get(FxAttackers[index % 3], Level)!);
        var defenders = Enumerable.Repeat(PawnTable.Get(UnitKind.Barbarian, Level)!, EachSide);

        var effects = new Battle(Radius, PlotKind.Den, holderCamp: -1, Seed);
        effects.Arrive(new Army(1, Scenarios.Defender, priority: null, hero: null), defenders, DefenderEdge, atMs: 0);
        effects.Arrive(new Army(2, Scenarios.Attacker, priority: null, hero: null), attackers, AttackerEdge, atMs: 0);
        fieldDesign = null;
        Use(effects, "Effects", Radius);
        Run(FxShots());
    }

    IEnumerable<Wait> FxShots()
    {
        const int Pictures = 8;
        const float FirstAt = 12;
        const float Between = 1.6f;
        for (int shot = 0; shot < Pictures; shot++)
        {
            // A battle's clock stops when it is over, and the pictures are taken all the same.
            int dueMs = (int)((FirstAt + Between * shot) * 1000);
            yield return Wait.Until(() => battle.TimeMs >= dueMs || battle.Over);

            if (MiddleOfTheFighting() is { } middle && Rig is { } rig)
                rig.focus = middle;
            // Two wider pictures come first, then six from nearer.
            Rig?.distance = shot < 2 ? 6 : 3.8f;
            yield return Wait.Seconds(0.25f);

            string file = Shots.Capture($"fx-{shot}");
            Log.Info(
                $"[Qarn] shot {file} at {battle.TimeMs / 1000} s, {battle.Projectiles.Count} in flight, "
                    + $"effects {fx != null}"
            );
            yield return Wait.Frame;
        }
        Shots.End("fx test done");
    }

    /// <summary>The mean place of the living fighters; null when none is left.</summary>
    Vector3? MiddleOfTheFighting()
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (Fighter fighter in battle.Fighters)
        {
            if (fighter.Dead || fighter.IsDoor || fighter.IsTower)
                continue;
            sum += CellPos(fighter.Cell);
            count++;
        }
        // With nobody left there is no mean to divide out, and the caller leaves the camera's
        // focus as it was.
        return count == 0 ? null : sum / count;
    }
}
