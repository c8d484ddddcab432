/*
 * Sets four catapults and three cannons on a small siege and photographs one machine of each kind
 * from close by. MachineSiege must run first, as it puts the battle into the view and logs the
 * mesh bounds of the machine props; MachineShots then takes eight pictures of a catapult and eight
 * of a cannon, finding its machine afresh each time with FirstMachine.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-siegetest": catapults and cannons close up, as they wind, throw and fire.
public sealed partial class BattleView
{
    const int Catapult = 3501;
    const int Cannon = 5501;

    static readonly string[] MachineProps = ["catapult", "catapult_red_accent", "cannon_blue_full", "cannon_red_full"];

    /// <summary>A few defenders round the door, and an army of machines alone coming at it.</summary>
    void MachineSiege()
    {
        const int Radius = 9;
        const int Catapults = 4;
        const int Cannons = 3;
        fieldDesign = null;
        // The scenario brings no attackers, so the machines that arrive below are the whole
        // attack.
        Battle siege = Scenarios.Siege(Radius, defenders: 6, attackers: 0, attackEdge: 0, level: 1);
        PawnDef[] machines =
        [
            .. Enumerable.Repeat(PawnTable.Get(Catapult, 1)!, Catapults),
            .. Enumerable.Repeat(PawnTable.Get(Cannon, 1)!, Cannons),
        ];
        siege.Arrive(new Army(3, Scenarios.Attacker, priority: null, hero: null), machines, edge: 0, atMs: 0);
        Use(siege, "Siege machines", Radius);

        foreach (string name in MachineProps)
        {
            if (props?.Get(name) is { } prop)
                Log.Info($"[Qarn] {name}: {string.Join(", ", prop.meshes.Select(MeshText))}");
        }
    }

    static string MeshText(Mesh? mesh) =>
        mesh == null ? "-" : $"{mesh.Name} {mesh.Bounds.Center} {mesh.Bounds.HalfSize}";

    IEnumerable<Wait> MachineShots()
    {
        const int EachKind = 8;
        yield return Wait.Seconds(1);
        for (int shot = 0; shot < 2 * EachKind; shot++)
        {
            // Shots 0 to 7 show the catapult and 8 to 15 the cannon; shot 11 is saved as
            // "siege-cannon-3".
            bool catapult = shot < EachKind;
            Fighter? machine = FirstMachine(catapult ? Catapult : Cannon);
            if (machine != null && Rig is { } rig)
            {
                rig.minDist = 1.2f;
                rig.focus = CellPos(machine.Cell);
                (rig.pitch, rig.distance) = (18, 1.8f);
                // A quarter turn from the machine's facing shows it from the side; one with no
                // facing recorded counts as 0.
                rig.yaw = (facing.TryGetValue(machine.Id, out float yaw) ? yaw : 0) + 90;
            }
            yield return Wait.Seconds(0.3f);
            string file = Shots.Capture($"siege-{(catapult ? "catapult" : "cannon")}-{shot % EachKind}");
            Log.Info($"[Qarn] shot {file} act {machine?.Act}");
            yield return Wait.Frame;
        }
        Quit();
    }

    /// <summary>
    /// Takes the first match in list order, so the pictures stay on one machine until it dies.
    /// </summary>
    Fighter? FirstMachine(int unit) =>
        battle.Fighters.Find(fighter =>
            !fighter.Dead && fighter.Def.Type == PawnType.Machine && fighter.Def.Id == unit
        );
}
