/*
 * Draws a fixed parade of unit types in two rows, one idle and one striking, using the same looks
 * and drawing calls as the battle but no Fighter objects. DrawLineup needs the prop kit and draws
 * nothing without it, which DrawSpecimen relies on.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    static readonly int[] LineupTypes =
    [
        PawnType.Pikeman,
        PawnType.Peltast,
        PawnType.Archer,
        PawnType.Sowar,
        PawnType.Machine,
        PawnType.Cateran,
    ];

    /// <summary>Shows one of each kind of unit, standing and striking, in place of the battle's fighters.</summary>
    public bool lineup;

    void DrawLineup()
    {
        if (kit == null)
            return;
        for (int place = 0; place < LineupTypes.Length; place++)
        {
            DrawSpecimen(LineupTypes[place], new Vector3(place - 1.5f, 0, 0), kitColour: 2, striking: false);
            DrawSpecimen(LineupTypes[place], new Vector3(place - 1.5f, 0, -1.2f), kitColour: 1, striking: true);
        }
        Piece(kit.Arrow, Mat4.Trs(new Vector3(0, 0.6f, 0.8f), Rotation.Yaw(90), ArrowScale), over: null);
    }

    void DrawSpecimen(int type, Vector3 position, int kitColour, bool striking)
    {
        const float East = 90;
        // A type with no level 1 row gives null, which LookOf turns into null as well, so the
        // specimen is drawn from the kit by type alone.
        PawnDef? pawn = PawnTable.All.FirstOrDefault(row => row.Type == type && row.Level == 1);
        if (LookOf(pawn, camp: -1) is not { } figure)
        {
            Mat4 world = Mat4.Trs(position, Rotation.Yaw(East), UnitScale);
            kit!.Draw(type, kitColour, 0, world, striking ? 1 : 0, null, pieceSink);
            return;
        }
        // Times are fixed, so each specimen is a still: 0.45 s into a one-second attack, or 0.5 s
        // into the idle.
        float row = striking
            ? SoldierLooks.AttackRow(figure.Look, figure.Kit, 0.45f, 1)
            : SoldierLooks.IdleRow(figure.Look, figure.Kit, 0.5f, 0);
        DrawAnimated(figure, kitColour, new Pose(position, East), row);
    }
}
