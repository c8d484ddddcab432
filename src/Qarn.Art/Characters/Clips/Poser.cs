/*
 * Turns a posture, which says where hands and feet are, into joint turns for the rig. Solve places
 * the root, then shares the lean out along the back, then fits the legs and arms. Step and Hold
 * convert a foot or fist into a target in the space of the limb's parent, and Bend solves the two
 * bones to reach it. Lengths are measured on the Medium rig, and only the root's travel is scaled
 * by growth.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Art.FigureRig;

namespace Qarn.Art;

/// <summary>Works out the turn of every joint from a <see cref="Posture"/>.</summary>
static class Poser
{
    const float ToeLength = 0.33f;
    const float HeelLength = 0.15f;
    const float ToesOut = 8;
    /// <summary>
    /// Degrees of extra pitch at the middle of the left hand's way to the haft.
    /// </summary>
    const float CrossingDip = 70;

    /// <summary>
    /// Side is 1 for right and -1 for left, and flips the sideways part of elbow, knee and toe
    /// directions.
    /// </summary>
    sealed record Limb(string Upper, string Lower, string End, float Side)
    {
        public Limb Left => new(LeftOf(Upper), LeftOf(Lower), LeftOf(End), -1);
    }

    static readonly Limb RightArm = new("upperarm.r", "lowerarm.r", "hand.r", 1);
    static readonly Limb RightLeg = new("upperleg.r", "lowerleg.r", "foot.r", 1);
    /// <summary>
    /// Static fields are set in textual order, so the right limbs must be declared first.
    /// </summary>
    static readonly Limb LeftArm = RightArm.Left;
    static readonly Limb LeftLeg = RightLeg.Left;

    /// <summary>The root carries all of the body's travel, so that a clip also plays on the other rig.</summary>
    public static KeyPose Solve(Posture posture, float growth)
    {
        var tumble = Rotation.Euler(posture.Tumble);
        // Body is turned along with the figure, but Carry stays in the world's upright axes.
        var travel = (posture.Carry + tumble.Rotate(posture.Body)) * growth;
        // The spine takes half the lean and the chest the rest: a pitch of 18 gives 9 to each. The
        // head then undoes the chest's turn, so Gaze holds whatever the back does.
        var (spine, chest) = (Rotation.Euler(posture.Lean / 2), Rotation.Euler(posture.Lean));
        var pose = KeyPose
            .Rest.Turn(Root, tumble)
            .Shift(Root, travel.X, travel.Y, travel.Z)
            .Turn(Spine, spine)
            .Turn(Chest, Quaternion.Inverse(spine) * chest)
            .Turn(Head, Quaternion.Inverse(chest) * Rotation.Euler(posture.Gaze))
            .Shift(Head, posture.HeadShift.X, posture.HeadShift.Y, posture.HeadShift.Z);
        pose = Step(pose, RightLeg, posture.RightFoot, posture.Body);
        pose = Step(pose, LeftLeg, posture.LeftFoot, posture.Body);
        pose = Hold(pose, RightArm, chest, posture.Right);
        return Hold(pose, LeftArm, chest, LeftFist(posture, chest));
    }

    static Fist LeftFist(Posture posture, Quaternion chest)
    {
        // Reach is measured from each hand's own shoulder, so the gap between the shoulders,
        // turned with the chest, brings the right hand's grip into the left hand's terms.
        var shoulders = chest.Rotate(Medium[RightArm.Upper] - Medium[LeftArm.Upper]);
        var onHaft = shoulders + posture.Right.Reach + Rotation.Euler(posture.Right.Angles).Rotate(posture.Haft);
        // On its way across, the hand dips whatever it holds under the chin.
        var dip = Vector3.UnitX * CrossingDip * MathF.Sin(MathF.PI * posture.TwoHanded);
        return new Fist(
            Vector3.Lerp(posture.Left.Reach, onHaft, posture.TwoHanded),
            Vector3.Lerp(posture.Left.Angles, posture.Right.Angles, posture.TwoHanded) + dip
        );
    }

    static KeyPose Hold(KeyPose pose, Limb arm, Quaternion chest, Fist fist)
    {
        // The arms hang from the chest, so its turn is undone to keep reach and angles along the
        // figure's axes.
        var intoChest = Quaternion.Inverse(chest);
        var elbowTowards = new Vector3(0.6f * arm.Side, -0.6f, -0.5f);
        return Bend(pose, arm, intoChest.Rotate(fist.Reach), elbowTowards, intoChest * Rotation.Euler(fist.Angles));
    }

    static KeyPose Step(KeyPose pose, Limb leg, Tread foot, Vector3 body)
    {
        var tilt = MathF.Sin(float.DegreesToRadians(foot.Pitch));
        // Tilting the foot would push the toes or heel into the ground, so the ankle rises to
        // match: a pitch of 30 lifts it 0.165 over the toes, one of -20 about 0.051 over the heel.
        var clearance = MathF.Max(tilt * ToeLength, -tilt * HeelLength);
        // The hips have moved by Body, so it is taken off again to keep the foot where it stands.
        var ankle = Medium[leg.End] + new Vector3(foot.X, foot.Y + clearance, foot.Z) - body;
        var kneeTowards = new Vector3(0.2f * leg.Side, 0.3f, 1);
        return Bend(
            pose,
            leg,
            ankle - Medium[leg.Upper],
            kneeTowards,
            Rotation.Euler(foot.Pitch, ToesOut * leg.Side, 0)
        );
    }

    /// <summary>Bends a limb so that its end is at the target, or as near as it gets. All is in its parent's space.</summary>
    static KeyPose Bend(KeyPose pose, Limb limb, Vector3 target, Vector3 jointTowards, Quaternion end)
    {
        var (upper, lower) = (Medium[limb.Lower] - Medium[limb.Upper], Medium[limb.End] - Medium[limb.Lower]);
        var heading = target.Normalized();
        // A target out of reach is pulled in to the limb's full length, which leaves it straight;
        // one too close is pushed out to half the upper bone.
        var span = Scalar.Clamp(target.Length(), upper.Length() / 2, upper.Length() + lower.Length());
        // The law of cosines gives how far along the line to the target the joint lies. With both
        // bones 0.3 long and a span of 0.4, that is 0.2, and the joint sits about 0.224 to the
        // side.
        var along = (span * span + upper.LengthSquared() - lower.LengthSquared()) / (2 * span);
        // Only the part of the hint at right angles to the limb counts, so it picks the side of
        // the bend without moving the end.
        var aside = (jointTowards - heading * Vector3.Dot(jointTowards, heading)).Normalized();
        // Rounding can take a straight limb slightly below 0 under the root, which would give NaN
        // without the Max.
        var joint = heading * along + aside * MathF.Sqrt(MathF.Max(upper.LengthSquared() - along * along, 0));

        var upperTurn = Rotation.Between(upper, joint);
        // The lower bone is turned inside the upper one's space, so the upper turn is undone
        // first. The end undoes both, and so keeps its given angle however the limb bends.
        var lowerTurn = Rotation.Between(lower, Quaternion.Inverse(upperTurn).Rotate(heading * span - joint));
        return pose.Turn(limb.Upper, upperTurn)
            .Turn(limb.Lower, lowerTurn)
            .Turn(limb.End, Quaternion.Inverse(upperTurn * lowerTurn) * end);
    }
}
