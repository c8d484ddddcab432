/*
 * Joins tapered sleeves end to end around the y axis, where y is the distance from the shoulder,
 * as in Joints.Elbow and Joints.Fist. Plain, Cuffed and Belled start from Upper, add their own
 * forearm and finish with Mitten; Spindly has a rod in place of both sleeves. Sleeves get no bones
 * here, as Joints.Arm blends them by y, while the hand and shoulder pieces name their own bone.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Right arms, which run up the y axis from the shoulder with their outside towards -x.</summary>
static class Arms
{
    const int Sides = 6;
    const float Wrist = 0.52f;

    public static Shape Plain(Swatch upper, Swatch lower, Swatch hand, float thickness = 1) =>
        Upper(upper, thickness)
        + Sleeve(Sides, lower, (0.11f * thickness, Joints.Elbow + 0.02f), (0.085f * thickness, Wrist + 0.02f))
            .Tone(0.75f)
        + Mitten(hand);

    /// <summary>Ends in a cuff, a bracer or a gauntlet's flare.</summary>
    public static Shape Cuffed(Swatch upper, Swatch cuff, Swatch hand, float thickness = 1) =>
        Upper(upper, thickness)
        + Sleeve(
            Sides,
            cuff,
            (0.09f * thickness, 0.28f),
            (0.142f * thickness, 0.31f),
            (0.11f * thickness, Wrist),
            (0, Wrist + 0.02f)
        )
        + Mitten(hand);

    /// <summary>
    /// The border's last ring turns back from y 0.49 to radius 0 at 0.47, which closes the wide
    /// mouth of the sleeve just inside its rim.
    /// </summary>
    public static Shape Belled(Swatch sleeve, Swatch border) =>
        Upper(sleeve, 1)
        + Sleeve(Sides, sleeve, (0.11f, Joints.Elbow + 0.02f), (0.155f, 0.43f)).Tone(0.7f)
        + Sleeve(Sides, border, (0.155f, 0.43f), (0.175f, 0.49f), (0, 0.47f))
        + Mitten(Flesh);

    /// <summary>Bare bones, or a machine's rods.</summary>
    public static Shape Spindly(Swatch rod, Swatch hand) =>
        Sleeve(
                4,
                rod,
                (0, -0.1f),
                (0.11f, 0),
                (0.05f, 0.1f),
                (0.09f, Joints.Elbow),
                (0.045f, 0.37f),
                (0.07f, Wrist + 0.02f)
            )
            .Smooth()
            .Tone(0.8f) + Mitten(hand, 0.88f);

    /// <summary>
    /// Scaled before it is tilted and moved, so size leaves its seat alone. The roll turns its axis
    /// from +y to 18 degrees short of -x, which Joints.Arm later turns upwards.
    /// </summary>
    public static Shape Pauldron(Swatch swatch, float size = 1) =>
        Sleeve(7, swatch, (0, -0.04f), (0.215f, -0.01f), (0.17f, 0.11f), (0, 0.17f))
            .Crease(80)
            .Scale(size)
            .Roll(72)
            .At(-0.035f, 0.06f, 0)
            .Bind(Joints.RightShoulder);

    public static Shape Spike(Swatch swatch, float size = 1) =>
        Sleeve(4, swatch, (0.065f, 0.1f), (0, 0.32f))
            .Smooth()
            .Scale(size)
            .Roll(72)
            .At(-0.035f, 0.06f, 0)
            .Bind(Joints.RightShoulder);

    /// <summary>
    /// Starts 0.12 behind the shoulder, inside the trunk, so no gap shows there. Thickness widens
    /// the rings but leaves their y alone, so the elbow stays on its bone.
    /// </summary>
    static Shape Upper(Swatch swatch, float thickness) =>
        Sleeve(Sides, swatch, (0, -0.12f), (0.125f * thickness, -0.02f), (0.11f * thickness, Joints.Elbow + 0.02f))
            .Smooth()
            .Tone(0.8f);

    static Shape Mitten(Swatch swatch, float size = 1) =>
        (
            Ball(0.14f, swatch, Sides, 4).Roll(90)
            + Sleeve(4, swatch, (0.06f, 0.08f), (0, 0.185f)).Smooth().Aim(P(-0.8f, -0.3f, 0.6f))
        )
            .Scale(size)
            .Up(Joints.Fist)
            .Tone(0.8f)
            .Bind(Joints.RightHand);
}
