/*
 * Poses and submits 2,000 soldiers a frame and reports the median time and the bytes allocated.
 * Run sets up the units, one player's skin and the weapon sink once; the local Frame then reuses
 * them, so only the work of a frame is measured.
 */
using Qarn.Client;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>What a screen does in each frame for an army: kits, skins, rows, weapons and the crowd's draws.</summary>
sealed class SoldierCrowd : IScenario
{
    const int Soldiers = 2000;

    static readonly int[] UnitIds = [3101, 3201, 3301, 3401, 4105];

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        // Seven kinds: five plain units, a mounted one and a monster, dealt out by id.
        PawnDef[] units =
        [
            .. UnitIds.Select(id => PawnTable.Get(id, 1)!),
            PawnTable.Get(3201, 1)!.With(mounted: true),
            Monsters.All[0],
        ];
        // Only player 1 has a skin, so soldiers with odd ids may wear it and even ones go without.
        PlayerSkins.SetRoom(new() { [1] = [new SkinRecord { Target = Skins.SoldierTarget("Knight"), Height = 120 }] });
        var crowd = new Crowd();
        SoldierLooks.CatalogSink weapons = (prop, in world, _) =>
            FrameDraws.Add(prop.meshes[0], prop.materials[0], world);
        float seconds = 0;

        report.Figure("posing and submitting 2,000 soldiers", Timings.Of(600, Frame).Median, "ms");
        // Runs after the 600 timed frames, so that buffers have already grown.
        report.AtMost("allocated by a steady frame of them", Timings.Allocated(Frame), 0, "bytes");

        void Frame()
        {
            seconds += 0.016f;
            // Both are emptied first, or each frame would draw the earlier ones again.
            host.Visuals.Draws.Clear();
            crowd.Clear();
            for (int id = 0; id < Soldiers; id++)
            {
                SoldierLooks.Kit kit = SoldierLooks.For(units[id % units.Length])!;
                CrowdLibrary.Look look = PlayerSkins.Soldier(
                    id % 2,
                    kit,
                    CrowdLibrary.Standard.Get(kit.Look)!,
                    out kit
                );
                // Every third soldier attacks on a loop of one second, and the others walk.
                float row =
                    id % 3 == 0
                        ? SoldierLooks.AttackRow(look, kit, seconds % 1, 1)
                        : SoldierLooks.WalkRow(look, kit, seconds, 0.4f, id);
                // A grid 50 wide and 40 deep: soldier 1234 stands at 34, 24.
                Mat4 root = Mat4.Translate(id % 50, 0, id / 50);
                crowd.Add(look, root, row, Color.Clear);
                SoldierLooks.DrawHands(look, kit, root, row, PropLibrary.Catalog, null, weapons);
            }
            crowd.Render();
        }
    }
}
