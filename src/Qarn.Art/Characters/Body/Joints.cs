/*
 * Moves limbs to their place in the rest pose and gives each point two bones and a share between
 * them. Arm and Leg bind first, while y still measures along the limb, and only then move it; a
 * trunk is already in place and is just bound. Left works on a finished right limb, since it
 * renames bones that must already be bound.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Art.FigureRig;

namespace Qarn.Art;

/// <summary>Puts limbs and trunks in their place on the medium rig, and shares their points between its bones.</summary>
static class Joints
{
    /// <summary>Distances along an arm from its shoulder.</summary>
    public const float Elbow = 0.27f;
    /// <summary>
    /// Must agree with the rig: the shoulder's x 0.34 plus 0.61 gives 0.95, where hand.r lies.
    /// </summary>
    public const float Fist = 0.61f;

    public const string RightHand = "hand.r";
    public const string RightShoulder = "upperarm.r";

    public static Shape Arm(Shape arm) =>
        arm.Bind(point => Across(RightShoulder, "lowerarm.r", point.Y, Elbow - 0.08f, Elbow + 0.08f))
            .Roll(-90)
            .At(Medium[RightShoulder]);

    public static Shape Leg(Shape leg) => leg.Bind(LegBinding).At(Medium["foot.r"].Flat());

    public static Shape Trunk(Shape trunk) => trunk.Bind(TrunkBinding);

    /// <summary>The left twin of a bound right limb.</summary>
    public static Shape Left(Shape right) =>
        new(
            right
                .FlipX()
                .Solids.Select(solid =>
                    solid with
                    {
                        Bindings =
                        [
                            .. solid.Bindings!.Select(bound => new Binding(
                                LeftOf(bound.Bone),
                                LeftOf(bound.SecondBone),
                                bound.Share
                            )),
                        ],
                    }
                )
        );

    /// <summary>
    /// Neighbouring ranges agree where they meet: at 0.28 both give the lower leg whole. Low
    /// points, and those far forward, blend from foot to toes by z instead of by height.
    /// </summary>
    static Binding LegBinding(Vector3 point) =>
        point.Y switch
        {
            > 0.28f => Across("lowerleg.r", "upperleg.r", point.Y, 0.28f, 0.46f),
            > 0.17f when point.Z < 0.17f => Across("foot.r", "lowerleg.r", point.Y, 0.17f, 0.28f),
            _ => Across("foot.r", "toes.r", point.Z, 0.12f, 0.24f),
        };

    static Binding TrunkBinding(Vector3 point) =>
        point.Y switch
        {
            > 0.78f => Across(Spine, Chest, point.Y, 0.78f, 0.98f),
            > 0.58f => Across(Hips, Spine, point.Y, 0.62f, 0.78f),
            _ => Hem(point),
        };

    /// <summary>Skirts swing with the leg beneath them, so that knees do not come through.</summary>
    static Binding Hem(Vector3 point)
    {
        const float MostSwing = 0.55f;
        // Fades to nothing at the middle, where the two legs' sides meet, so the cloth does not
        // tear there. At y 0.465 and x 0.05 it is 0.55 * 0.5 * 0.5, about 0.14.
        var swing = MostSwing * Scalar.InverseLerp(0.58f, 0.35f, point.Y) * Scalar.Clamp01(MathF.Abs(point.X) / 0.1f);
        return new Binding(Hips, point.X > 0 ? "upperleg.r" : "upperleg.l", swing);
    }

    /// <summary>
    /// The share belongs to the second bone: 0 at from and 1 at to. On an arm, y 0.23 gives the
    /// lower arm a quarter.
    /// </summary>
    static Binding Across(string first, string second, float at, float from, float to) =>
        new(first, second, Scalar.InverseLerp(from, to, at));
}
