/*
 * Samples every clip of every creature and compares the skinned points, to find clips that stand
 * still, jump as they loop, sink into the ground or end in the air. Posed gives the points at a
 * share of a clip, and Gap and Lowest reduce them to the numbers that are judged.
 */
using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;

namespace Qarn.Art.Tests;

public sealed class BestiaryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryCreatureIsWithinBudgetAndEveryClipMovesItWithoutAJumpOrSinking() =>
        Assert.All(
            Bestiary.All,
            creature =>
            {
                Assert.InRange(creature.Show().GetBelow<SkinnedRenderer>()!.Mesh!.TriangleCount, 1, Budgets.Figure);
                foreach (var clip in creature.Clips)
                {
                    // Eleven poses from start to end, the last at the clip's full length. The list
                    // keeps them, so that the checks below don't pose the model again.
                    var frames = Enumerable.Range(0, 11).Select(step => Posed(creature, clip, step / 10f)).ToList();
                    var name = $"{creature.Name}: {clip.Name}";
                    Assert.True(frames.Max(frame => Gap(frames[0], frame)) > 0.03f, $"{name} stands still");
                    Assert.True(!clip.Loops || Gap(frames[0], frames[^1]) < 0.01f, $"{name} jumps as it loops");
                    if (creature.Name is not ("Animal Piranha" or "Animal Bird"))
                        Assert.True(frames.Min(Lowest) > -0.06f, $"{name} sinks to {frames.Min(Lowest)}");
                    // With the check above, a dead creature must come to rest between -0.06 and
                    // 0.06; the two exempt ones have only the upper limit.
                    if (clip.Name == "Death")
                        Assert.True(Lowest(frames[^1]) < 0.06f, $"{name} ends in the air");
                }
            }
        );

    static Vector3[] Posed(Creature creature, AnimationClip clip, float phase)
    {
        var model = creature.Show();
        clip.Sample(model, clip.Length * phase);
        return model.GetBelow<SkinnedRenderer>()!.PosedPositions();
    }

    /// <summary>
    /// The largest distance that any one point has moved. Points are paired by index, so both poses
    /// must come from the same mesh.
    /// </summary>
    static float Gap(Vector3[] first, Vector3[] second) => first.Zip(second, Vector3.Distance).Max();

    static float Lowest(Vector3[] points) => points.Min(point => point.Y);
}
