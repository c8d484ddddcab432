/*
 * Checks that clips pose a node tree by bone name, and that an animator plays, cross-fades and
 * reports through the headless host. A fresh instance serves each test, so every one starts with a
 * new host and a model whose arm and leg stand at zero. Slide builds the two static clips, whose
 * straight-line motion lets each expected position be worked out by hand.
 */
using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Assets;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    static readonly AnimationClip Wave = Slide("Wave", "arm", to: 4, loops: true);
    static readonly AnimationClip Kick = Slide("Kick", "leg", to: 8, loops: false);

    readonly HeadlessHost host = new();
    readonly Node model = new("model");
    readonly Node arm;
    readonly Node leg;

    public AnimationTests()
    {
        arm = new Node("arm", model);
        leg = new Node("leg", model);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void SamplingPosesByNameAndLeavesNothingOfTheClipBefore()
    {
        // Neither clip has a scale track, so a scale set by hand must survive sampling, while the
        // arm's position must return to 0 once Kick, which does not move it, is sampled.
        arm.LocalScale = new Vector3(2);
        // Wave loops every 2 seconds, so 2.5 wraps to 0.5, a quarter of the way to 4.
        Wave.Sample(model, 2.5f);
        Assert.Equal(1, arm.LocalPosition.X);

        arm.LocalScale = new Vector3(3);
        // Kick does not loop, so 9 is held at its end.
        Kick.Sample(model, 9);
        Assert.Equal((0, 8, 3), (arm.LocalPosition.X, leg.LocalPosition.X, arm.LocalScale.X));
    }

    [Fact]
    public void ACrossFadeBlendsTwoRunningClipsAtTheAnimatorsSpeed()
    {
        Animator animator = model.Add(new Animator { Clips = [Wave, Kick], Speed = 2 });
        animator.CrossFade("Kick", seconds: 1);

        // Speed 2 turns 0.25 into 0.5 seconds for clips and fade alike: Wave's 1 and Kick's 2 are
        // each weighted by half.
        host.Step(seconds: 0.25f);
        Assert.Equal((0.5f, 1), (arm.LocalPosition.X, leg.LocalPosition.X));
        // Five steps make 2.5 clip seconds, so the time reads 2.5 / 2 = 1.25 while the pose stays
        // at Kick's end.
        host.Step(frames: 4, seconds: 0.25f);
        Assert.Equal(
            (0, 8, "Kick", 1.25f),
            (arm.LocalPosition.X, leg.LocalPosition.X, animator.State, animator.NormalizedTime)
        );
    }

    [Fact]
    public void ADisabledAnimatorPosesOnRequestAndNotesAnUnknownState()
    {
        Animator animator = model.Add(new Animator { Clips = [Wave, Kick], Enabled = false });
        animator.Play("Kick", normalizedTime: 0.5f);
        // An unknown state is noted and leaves Kick at its halfway point, which Advance(0) then
        // poses without moving time on.
        animator.Play("Fly");
        animator.Advance(0);
        host.Step();

        Assert.Equal(4, leg.LocalPosition.X);
        Assert.Equal(["animation state: Fly"], MissingContent.All);
    }

    static AnimationClip Slide(string name, string bone, float to, bool loops) =>
        new(
            name,
            2,
            loops,
            [new BoneTrack(bone) { Positions = [new(0, Vector3.Zero), new(2, new Vector3(to, 0, 0))] }]
        );
}
