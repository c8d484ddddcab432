/*
 * Makes looping work motions in two ways. Dig, both tools swung from the side or overhead, Hammer
 * and Cheer run through beats whose first and last postures match, so the loop closes without a
 * jump. Saw, Knead, Greet and Fish compute a posture straight from the phase with Gaits.Wave, and
 * close because they multiply the phase by whole numbers only. Several start from Stooped, and
 * Pick borrows its swing from Blows.
 */
using static Qarn.Art.Arrival;
using static Qarn.Art.Forms;
using static Qarn.Art.Gaits;
using static Qarn.Art.Posture;

namespace Qarn.Art;

/// <summary>What villagers do all day. Every one of these loops.</summary>
static class Chores
{
    /// <summary>
    /// The feet are set apart here and mostly left alone by the motions built on it, so the feet
    /// don't slide while the body works.
    /// </summary>
    static readonly Posture Stooped = Ready with
    {
        Body = P(0, -0.08f, -0.04f),
        Lean = P(18, 0, 0),
        Gaze = P(16, 0, 0),
        RightFoot = new(0.07f, 0, -0.1f),
        LeftFoot = new(-0.07f, 0, 0.12f),
    };

    public static Func<float, Posture> Dig()
    {
        // The later postures are copied from this one, directly or through driven, so they keep
        // both hands on the tool and the same footing.
        var poised = Stooped with { Lean = P(6, 30, 0), Right = new(0.02f, -0.1f, 0.56f, 122, -14), TwoHanded = 1 };
        var driven = poised with
        {
            Body = P(0, -0.14f, 0.06f),
            Lean = P(24, 16, 0),
            Right = new(-0.06f, -0.28f, 0.5f, 128, -14),
        };
        var levered = driven with { Lean = P(14, 26, 0), Right = new(0.04f, -0.34f, 0.48f, 98, -14) };
        // The fist swings to X -0.3 and its yaw from -14 to -58 as the back twists from 26 to -20,
        // which throws the load to one side.
        var tossed = poised with
        {
            Lean = P(-4, -20, 0),
            Gaze = P(0, -22, 0),
            Right = new(-0.3f, -0.1f, 0.44f, 66, -58),
        };
        return Through(
            new(0, poised),
            new(0.22f, driven, Strike),
            new(0.48f, levered),
            new(0.72f, tossed),
            new(1, poised)
        );
    }

    public static Func<float, Posture> Chop()
    {
        var drawn = Stooped with
        {
            Lean = P(0, 56, 0),
            Gaze = P(4, 14, 0),
            Right = new(0.36f, -0.06f, 0.44f, 0, 35, -62),
            TwoHanded = 1,
        };
        var bitten = drawn with
        {
            Lean = P(10, -12, 0),
            Gaze = P(8, 0, 0),
            Right = new(-0.24f, -0.22f, 0.5f, 0, -84, -88),
        };
        // Starts with the blade in the wood. Drawing back takes 0.55 of the loop and the stroke
        // only 0.21, and the small twist at 0.84 eases the body before the loop begins again.
        return Through(
            new(0, bitten),
            new(0.55f, drawn),
            new(0.76f, bitten, Strike),
            new(0.84f, bitten with { Lean = P(8, -4, 0) }, Settle),
            new(1, bitten)
        );
    }

    public static Func<float, Posture> Pick()
    {
        // The blows step forward, but a loop can't step each time round. Giving all its postures
        // the same feet keeps the worker on the spot.
        var feet = (Posture posture) => posture with { RightFoot = Stooped.RightFoot, LeftFoot = Stooped.LeftFoot };
        // Cleaving puts the hips 0.14 ahead over a long lunge. With the shorter footing they come
        // back to 0.04, and the back bends further, from 18 to 26, to reach down.
        var struck = feet(Blows.Cleaving) with { Body = P(0, -0.14f, 0.04f), Lean = P(26, -8, 0), Gaze = P(16, 0, 0) };
        // The same halfway posture serves the way up and the way down. Raising takes 0.56 of the
        // loop and falling 0.26.
        return Through(
            new(0, struck),
            new(0.28f, feet(Blows.Descending), Strike),
            new(0.56f, feet(Blows.Shouldered), Settle),
            new(0.74f, feet(Blows.Descending), Strike),
            new(0.82f, struck, Steady)
        );
    }

    public static Func<float, Posture> Hammer()
    {
        var struck = Stooped with { Right = new(-0.06f, -0.26f, 0.5f, 88, -18), Left = new(0.08f, -0.34f, 0.44f) };
        var raised = struck with { Lean = P(8, 16, 0), Right = new(0.42f, 0.14f, 0.36f, -5, 0, -28) };
        // The hammer bounces at 0.9, where the fist is 0.07 higher and its pitch drops from 88 to
        // 74, then falls again. Each loop thus has a full stroke and a light tap.
        return Through(
            new(0, struck),
            new(0.6f, raised),
            new(0.8f, struck, Strike),
            new(0.9f, struck with { Right = struck.Right.Moved(0, 0.07f, 0, -14) }, Settle),
            new(1, struck, Strike)
        );
    }

    /// <summary>
    /// Arm, hips and back move on one wave. At phase 0.25 the right fist is 0.5 ahead with a twist
    /// of -8; at 0.75 it is 0.1 ahead with a twist of 24. The left hand follows by less than half
    /// as much.
    /// </summary>
    public static Posture Saw(float phase) =>
        Stooped with
        {
            Body = P(0, -0.1f, 0.04f * Wave(phase)),
            Lean = P(20, 8 - 16 * Wave(phase), 0),
            Right = new(0.1f, -0.28f, 0.3f + 0.2f * Wave(phase), 105),
            Left = new(0.04f, -0.36f, 0.42f + 0.08f * Wave(phase)),
        };

    public static Posture Knead(float phase)
    {
        // Waves a quarter apart drive height and reach, so the fist goes round an ellipse instead
        // of up and down a line.
        static Fist Circling(float at) => new(-0.08f, -0.28f + 0.08f * Wave(at), 0.42f + 0.09f * Wave(at + 0.25f), 50);
        // The hands circle twice a loop, half a circle apart, so one presses down as the other
        // rises. The twist of the back peaks at -7 when the right fist is furthest ahead.
        return Stooped with
        {
            Lean = P(16, -7 * Wave(2 * phase + 0.25f), 0),
            Gaze = P(16, 8 * Wave(phase), 0),
            Right = Circling(2 * phase),
            Left = Circling(2 * phase + 0.5f).Mirrored,
        };
    }

    /// <summary>
    /// The hand goes out and down together, along a slant: at one end X is 0.56, Y 0.18 and roll
    /// -50, at the other 0.36, 0.38 and -14. Doubling the phase gives two waves a loop.
    /// </summary>
    public static Posture Greet(float phase) =>
        Ready with
        {
            Lean = P(0, -6, 9 + 2 * Wave(2 * phase)),
            Gaze = P(-6, 0, 13),
            Right = new(
                0.46f + 0.1f * Wave(2 * phase),
                0.28f - 0.1f * Wave(2 * phase),
                0.26f,
                0,
                0,
                -32 - 18 * Wave(2 * phase)
            ),
            Left = new(-0.16f, -0.4f, 0.06f, 20, -30, 25),
        };

    public static Func<float, Posture> Cheer()
    {
        var crouched = Blows.Both(
            Ready with
            {
                Body = P(0, -0.14f, 0),
                Lean = P(10, 0, 0),
            },
            new(0.3f, -0.1f, 0.3f, 25, 0, -28)
        );
        var leaping = Blows.Both(
            Ready with
            {
                Carry = P(0, 0.34f, 0),
                Lean = P(-10, 0, 0),
                Gaze = P(-14, 0, 0),
                RightFoot = new(0.1f, 0.04f, -0.1f, 30),
                LeftFoot = new(-0.1f, 0.04f, -0.1f, 30),
            },
            new(0.5f, 0.32f, 0.16f, 0, 0, -28)
        );
        // The landing borrows 0.3 of the leap for the arms and back, but that would also leave a
        // Carry of 0.102. Clearing it puts the figure back on the ground.
        return Through(
            new(0, crouched),
            new(0.42f, leaping, Settle),
            new(0.78f, Blend(crouched, leaping, 0.3f) with { Carry = default }, Strike),
            new(1, crouched, Settle)
        );
    }

    public static Posture Fish(float phase)
    {
        // The eighth power keeps the tug near 0 except around phase 0.25: at 0.125 it is only
        // 0.06. Without the Max, the even power would turn the wave's negative half into a second
        // tug.
        var tug = MathF.Pow(MathF.Max(Wave(phase), 0), 8);
        return Stooped with
        {
            Body = P(0, -0.04f, -0.04f * tug),
            Lean = P(3 - 9 * tug, 12, 0),
            Gaze = P(9 - 10 * tug, 5 * Wave(phase + 0.25f), 0),
            Right = new(-0.16f, -0.24f + 0.08f * tug, 0.53f, 64 - 14 * tug + 2 * Wave(3 * phase), 0, -8),
            TwoHanded = 1,
        };
    }
}
