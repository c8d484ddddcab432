/*
 * Plays a figure being knocked back, and its two ways of dying. The motions pass through Struck or
 * a copy of it, so a hit and a death begin with much the same jolt. Hit returns to Ready, but the
 * deaths end on the ground and must not be looped.
 */
using static Qarn.Art.Arrival;
using static Qarn.Art.Forms;
using static Qarn.Art.Posture;

namespace Qarn.Art;

/// <summary>Being hit, and falling.</summary>
static class Mishaps
{
    /// <summary>
    /// The hips and back go backward while the feet stay as in Ready, so the figure looks pushed
    /// rather than moved.
    /// </summary>
    static readonly Posture Struck = Ready with
    {
        Body = P(0, -0.05f, -0.12f),
        Lean = P(-18, 10, 0),
        Gaze = P(-18, 8, 6),
        Right = new(0.42f, -0.1f, 0.25f, 10, 0, -38),
        Left = new(-0.42f, -0.1f, 0.25f, 0, -30, 30),
    };

    public static Func<float, Posture> Hit() => Through(new(0, Ready), new(0.22f, Struck, Settle), new(1, Ready));

    public static Func<float, Posture> Death()
    {
        var reeling = Struck with
        {
            Tumble = P(-12, 0, 0),
            Carry = P(0, 0.06f, 0),
            RightFoot = new(0.05f, 0.14f, 0.16f, -25),
        };
        // A Tumble of -84 lays the figure on its back. Carry is not turned by it, so 0.22 is
        // straight up and 0.75 straight ahead, and it has to be retuned whenever the angle
        // changes.
        var lying = Ready with
        {
            Carry = P(0, 0.22f, 0.75f),
            Tumble = P(-84, 0, 0),
            Gaze = P(20, 22, 0),
            Right = new(0.55f, -0.08f, -0.16f, 50, 90, 0),
            Left = new(-0.55f, -0.08f, -0.14f, 0, 0, 50),
            RightFoot = new(0.12f, 0.02f, -0.02f),
            LeftFoot = new(-0.1f, 0.02f, -0.02f),
        };
        // On its back, what was ahead of the figure now points almost straight up, so foot Z
        // values of 0.26 and 0.18 kick the feet into the air.
        var bouncing = lying with
        {
            Carry = P(0, 0.34f, 0.75f),
            Tumble = P(-86, 0, 0),
            RightFoot = new(0.1f, 0.08f, 0.26f),
            LeftFoot = new(-0.1f, 0.05f, 0.18f),
        };
        // The last beat is at 0.92 and leaves the figure lying. The bounce at 0.76 sits between
        // two equal postures, so it lands just where it first fell.
        return Through(
            new(0, Ready),
            new(0.14f, Struck, Settle),
            new(0.32f, reeling),
            new(0.62f, lying, Strike),
            new(0.76f, bouncing, Settle),
            new(0.92f, lying, Strike)
        );
    }

    /// <summary>The bones drop in a heap, and the skull rolls off.</summary>
    public static Func<float, Posture> BonesDeath()
    {
        var jolted = Struck with { HeadShift = P(0, 0.3f, 0), Gaze = P(-10, 40, 0) };
        // Takes the hips and feet of sitting on the floor at one fixed phase, and replaces the
        // back, head and hands.
        var heap = Gaits.OnTheFloor(0) with
        {
            Lean = P(28, 0, 10),
            Gaze = P(10, 60, -10),
            HeadShift = P(0.15f, 0.3f, -0.1f),
            Right = new(0.42f, -0.44f, 0.1f, 0, -60, -88),
            Left = new(-0.42f, -0.34f, 0.1f, -88, 0, 40),
        };
        var slumped = heap with { Lean = P(48, 0, 10), Gaze = P(-15, 25, -55), HeadShift = P(0.3f, 0.25f, 0.25f) };
        // Starts from the bones' own idle, not from Ready, so they don't straighten up before
        // falling. The skull moves steadily to the right, with X at 0.15, 0.3, 0.38 and 0.42, and
        // hops to 0.36 high at 0.87 before it drops to rest.
        return Through(
            new(0, Gaits.BonesIdle(0)),
            new(0.2f, jolted, Settle),
            new(0.5f, heap, Strike),
            new(0.75f, slumped, Strike),
            new(0.87f, slumped with { HeadShift = P(0.38f, 0.36f, 0.15f) }, Settle),
            new(1, slumped with { HeadShift = P(0.42f, 0.28f, 0.26f), Gaze = P(-20, 15, -68) }, Strike)
        );
    }
}
