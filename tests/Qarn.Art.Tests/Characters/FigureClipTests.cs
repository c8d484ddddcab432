/*
 * Plays the figures' clips on models and measures the poses, so that feet, blades, blows and loops
 * stay right when a clip or a rig changes. Figures and clips are looked up by name, a template is
 * cloned so that posing leaves the shared one alone, and For picks the clip for a rig's size.
 * Sample poses the model in place, so a measurement must be read after its own Sample and before
 * the next. Faults makes that sweep over many clips for the foot and blade tests, which hand it
 * only a margin. The host is made before each test case and disposed after it.
 */
using System.Numerics;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art.Tests;

public sealed class FigureClipTests : IDisposable
{
    /// <summary>
    /// Steps that a clip is cut into. Both ends are sampled too, which makes 41 poses.
    /// </summary>
    const int Frames = 40;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A clip that is not found gives null in place of a file name, so it fails just as one found
    /// in another file does.
    /// </summary>
    [Theory]
    [InlineData("General", "T-Pose Idle_A Hit_A Death_A")]
    [InlineData("MovementBasic", "Walking_A")]
    [InlineData("MovementAdvanced", "Running_A")]
    [InlineData("CombatMelee", "Melee_1H_Attack_Chop Melee_1H_Attack_Stab Melee_2H_Attack_Chop Melee_2H_Attack_Stab")]
    [InlineData("CombatMelee", "Melee_2H_Slam Melee_Dualwield_Attack_Slice Melee_Dualwield_Attack_Stab")]
    [InlineData("CombatRanged", "Ranged_Bow_Release Ranged_2H_Shoot Ranged_Magic_Shoot")]
    [InlineData("Simulation", "Sit_Chair_Idle Sit_Floor_Idle Waving Cheering")]
    [InlineData("Special", "Skeletons_Idle Skeletons_Walking Skeletons_Death")]
    [InlineData("Tools", "Digging Chopping Pickaxing Hammering Sawing Working_A Fishing_Idle")]
    public void TheFilesHold(string file, string names) =>
        Assert.All(names.Split(' '), name => Assert.Equal(file, FigureClips.Find(name)?.File));

    [Theory]
    [InlineData("Knight")]
    [InlineData("Barbarian_Large")]
    public void FeetStayAboveTheGround(string name)
    {
        // How far a sole may sink, scaled with the rig. At a growth of 1, a sole at -0.03 leaves a
        // margin of 0.01 and passes, while one at -0.05 leaves -0.01 and is a fault.
        var give = 0.04f * FigureRig.GrowthOf(Figures.Find(name)!.Rig);
        static float Sole(Node model) =>
            model
                .GetAllBelow<SkinnedRenderer>()
                .Where(piece => piece.Node.Name.Contains("_Leg"))
                .Min(leg => leg.Bounds.Min.Y);
        Assert.Empty(Faults(name, model => Sole(model) + give));
    }

    [Theory]
    [InlineData(FigureRig.RightSlot)]
    [InlineData(FigureRig.LeftSlot)]
    public void ALongBladeMissesTheHead(string slot)
    {
        // The head counts as a ball of this radius and the blade as a line without thickness, so
        // the clearance turns negative once the line enters the ball.
        const float HelmetRadius = 0.68f;
        float Clearance(Node model)
        {
            // The middle of the skull is given in the head joint's own space and carried to the
            // world, so it follows the pose that Faults has just sampled.
            var (hand, middle) = (
                model.FindDeep(slot)!,
                model.FindDeep(FigureRig.Head)!.ToWorld(new Vector3(0, Skull.Top / 2, Skull.Axis))
            );
            // The point of the blade nearest to the head: the head's middle is projected onto the
            // hand's up axis and held between the grip at 0 and the tip at 1.5. A head 2 along the
            // axis is measured from the tip, and one behind the hand from the grip.
            var nearest = hand.Position + hand.Up * Math.Clamp(Vector3.Dot(middle - hand.Position, hand.Up), 0, 1.5f);
            return Vector3.Distance(nearest, middle) - HelmetRadius;
        }
        // Nobody holds a blade at work or while shooting, and a falling skull may land on one.
        Assert.Empty(
            Faults(
                "Knight",
                Clearance,
                clip => clip is not ({ File: "Tools" } or { Name: "Ranged_2H_Shoot" or "Skeletons_Death" })
            )
        );
    }

    [Theory]
    [InlineData("Melee_1H_Attack_Chop", 0.62f)]
    [InlineData("Melee_1H_Attack_Stab", 0.62f)]
    [InlineData("Melee_2H_Attack_Chop", 0.62f)]
    [InlineData("Melee_2H_Attack_Stab", 0.62f)]
    [InlineData("Melee_2H_Slam", 0.64f)]
    [InlineData("Melee_Dualwield_Attack_Slice", 0.5f)]
    [InlineData("Melee_Dualwield_Attack_Stab", 0.5f)]
    public void ABlowArrivesWhenItsDamageDoes(string name, float phase)
    {
        var model = Figures.Find("Knight")!.Template.Clone();
        var clip = FigureClips.Find(name)!.For(RigSize.Medium);
        // How far forward, along Z, a point one unit up the right hand's slot lies at a share of
        // the clip's length. It poses the shared model anew at each call, so calls may come in any
        // order.
        float TipAhead(float at)
        {
            clip.Sample(model, at * clip.Length);
            return model.FindDeep(FigureRig.RightSlot)!.ToWorld(Vector3.UnitY).Z;
        }
        Assert.True(TipAhead(phase) > 1.5f);
        // The blow must still be travelling shortly before: for a phase of 0.62 and a tip at 1.7,
        // the tip must be short of 1.2 at phase 0.42. A pose held forward all along would pass the
        // first check but not this one.
        Assert.True(TipAhead(phase - 0.2f) < TipAhead(phase) - 0.5f);
    }

    [Fact]
    public void LoopsEndAsTheyBegin()
    {
        var model = Figures.Find("Knight")!.Template.Clone();
        foreach (var clip in FigureClips.All.Select(clip => clip.For(RigSize.Medium)).Where(clip => clip.Loops))
        {
            // Follows a point off each joint's origin, so that a joint which only turns is noticed
            // as well. The points are copied into an array because the next call poses the same
            // model again.
            Vector3[] JointsAt(float seconds)
            {
                clip.Sample(model, seconds);
                return [.. model.Subtree().Select(joint => joint.ToWorld(Vector3.One))];
            }
            Assert.True(JointsAt(0).Zip(JointsAt(clip.Length), Vector3.Distance).Max() < 0.01f, clip.Name);
        }
    }

    /// <summary>Story portraits pose every speaker with the medium rig's clip.</summary>
    [Fact]
    public void AMediumClipLeavesALargeFigureItsHeight()
    {
        var model = Figures.Find("Barbarian_Large")!.Template.Clone();
        FigureClips.Find("Idle_A")!.For(RigSize.Medium).Sample(model, 0.4f);
        // The joint's height plus the skull's top gives the height of the crown, which must stay
        // that of the large figure although the clip is made for the medium rig.
        Assert.InRange(model.FindDeep(FigureRig.Head)!.Position.Y + Skull.Top, 3.15f, 3.4f);
    }

    /// <summary>The worst frame of each clip in which the margin falls below zero.</summary>
    static List<string> Faults(string name, Func<Node, float> margin, Func<FigureClip, bool>? wanted = null)
    {
        var figure = Figures.Find(name)!;
        var model = figure.Template.Clone();
        var faults = new List<string>();
        // The filter sees the clip before For picks the rig's own, since it judges by file and
        // name. Without a filter each clip is tried.
        foreach (var clip in FigureClips.All.Where(wanted ?? (_ => true)).Select(clip => clip.For(figure.Rig)))
        {
            // Tuples compare by margin first and then by frame, so the earliest of equally bad
            // frames is reported. Frame 10 of 40 reads as 25%.
            var (least, frame) = Enumerable
                .Range(0, Frames + 1)
                .Min(frame =>
                {
                    clip.Sample(model, clip.Length * frame / Frames);
                    return (margin(model), frame);
                });
            if (least < 0)
                faults.Add($"{clip.Name} {frame * 100 / Frames}% {least:F2}");
        }
        return faults;
    }
}
