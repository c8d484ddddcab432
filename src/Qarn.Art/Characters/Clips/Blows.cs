/*
 * Builds fighting moves as functions that turn a phase from 0 to 1 into a posture. The chops,
 * stabs and paired blows hand a wound-up, a halfway and a landed posture to Swing, which times
 * them around the moment of impact. Slam, Block and Spin list their own beats for Through. Every
 * move starts from Ready and comes back to it, so it can join whatever was playing at ease. The
 * shared static postures are copied from one another in textual order, so each must stay below the
 * one it starts from.
 */
using static Qarn.Art.Arrival;
using static Qarn.Art.Forms;
using static Qarn.Art.Posture;

namespace Qarn.Art;

/// <summary>Close combat. The arms are too short to pass over the head, so every blow is wound up beside it.</summary>
static class Blows
{
    /// <summary>Most units deal their damage at about this phase of a swing.</summary>
    const float Lands = 0.62f;

    /// <summary>Those with a weapon in each hand deal it halfway.</summary>
    const float PairLands = 0.5f;

    /// <summary>
    /// The hips sink 0.07 and go back over a right foot set 0.1 behind, with the left 0.1 ahead.
    /// This is the base for the wind-ups, so changing it moves nearly every blow.
    /// </summary>
    static readonly Posture Braced = Ready with
    {
        Body = P(0, -0.07f, -0.06f),
        RightFoot = new(0.07f, 0, -0.1f),
        LeftFoot = new(-0.07f, 0, 0.1f),
    };

    /// <summary>
    /// Against Braced, the hips travel 0.2 ahead (from -0.06 to 0.14) and the left foot steps from
    /// 0.1 to 0.3, while the right foot stays planted.
    /// </summary>
    static readonly Posture Lunging = Braced with { Body = P(0, -0.11f, 0.14f), LeftFoot = new(-0.07f, 0, 0.3f) };

    /// <summary>
    /// Places for a left hand with no part in the blow: Guard is in front during the wind-up, and
    /// Aside is out and back as the right hand lands.
    /// </summary>
    static readonly Fist Guard = new(-0.14f, -0.24f, 0.4f, 5, -12, 12);
    static readonly Fist Aside = new(-0.36f, -0.24f, 0.12f, 5, -50, 18);

    /// <summary>
    /// With TwoHanded at 1 the left hand is worked out from Right and Haft, so setting Left here
    /// would have no effect. Chores.Pick reuses this posture and the two below it.
    /// </summary>
    public static readonly Posture Shouldered = Braced with
    {
        Lean = P(-8, 55, 0),
        Gaze = P(-4, 14, 6),
        Right = new(0.33f, 0.1f, 0.48f, -40, 0, -42),
        TwoHanded = 1,
    };

    public static readonly Posture Descending = Braced with
    {
        Lean = P(0, 22, 0),
        Right = new(0.02f, 0.02f, 0.58f, 35, 0, -34),
        TwoHanded = 1,
    };

    public static readonly Posture Cleaving = Lunging with
    {
        Lean = P(18, -10, 0),
        Gaze = P(6, 0, 0),
        Right = new(-0.26f, -0.24f, 0.49f, 92, -4, -4),
        TwoHanded = 1,
    };

    public static Func<float, Posture> Chop()
    {
        var raised = Braced with
        {
            Lean = P(-8, 32, 5),
            Gaze = P(-4, 8, 5),
            Right = new(0.5f, 0.3f, 0.02f, -50, 0, -30),
            Left = Guard,
        };
        // Given outright rather than blended, so the fist passes beside the head: its X goes 0.5,
        // 0.36, 0.02 while the pitch goes -50, 30, 96.
        var falling = Braced with { Lean = P(4, 4, 0), Right = new(0.36f, 0.2f, 0.43f, 30, 0, -26), Left = Guard };
        var landed = Lunging with
        {
            Lean = P(15, -26, 0),
            Gaze = P(6, -5, 0),
            Right = new(0.02f, -0.2f, 0.56f, 96, -10, -5),
            Left = Aside,
        };
        return Swing(raised, falling, landed);
    }

    public static Func<float, Posture> Stab()
    {
        // The back twists to 36 here and to -32 on landing, which adds the shoulder's travel to
        // that of the arm.
        var drawn = Braced with { Lean = P(-4, 36, 0), Right = new(0.3f, -0.2f, -0.1f, 84, 0, 0), Left = Guard };
        var landed = Lunging with { Lean = P(12, -32, 0), Right = new(0.16f, -0.1f, 0.58f, 90, -8, 0), Left = Aside };
        // The halfway blend is reached 0.15 after the wind-up and the landing only 0.07 later, so
        // the second half of the thrust runs about twice as fast as the first.
        return Swing(drawn, Blend(drawn, landed, 0.5f), landed);
    }

    public static Func<float, Posture> GreatChop() => Swing(Shouldered, Descending, Cleaving);

    /// <summary>The edge lies flat, which lets a rifleman play it too, as a shove with his rifle held across.</summary>
    public static Func<float, Posture> GreatStab()
    {
        var drawn = Braced with
        {
            Body = P(0, -0.08f, -0.16f),
            Lean = P(-5, 56, 0),
            Gaze = P(0, 10, 0),
            Right = new(0.22f, -0.2f, 0.54f, 0, -96, -82),
            TwoHanded = 1,
            Haft = P(0, 0.2f, 0.04f),
        };
        // Haft goes from 0.2 above the right hand to 0.18 below it, so the left hand slides along
        // the weapon during the thrust. TwoHanded and Gaze carry over from drawn.
        var landed = drawn with
        {
            Body = P(0, -0.14f, 0.26f),
            Lean = P(20, 18, 0),
            Right = new(0.04f, -0.14f, 0.59f, 0, -98, -90),
            Haft = P(0, -0.18f, 0.1f),
            LeftFoot = new(-0.07f, 0, 0.44f),
            RightFoot = new(0.05f, 0, -0.06f, 25),
        };
        return Swing(drawn, Blend(drawn, landed, 0.5f), landed);
    }

    public static Func<float, Posture> Slam()
    {
        // Carry lifts the feet along with the body. Raising Body instead would leave the feet on
        // the ground and only stretch the legs.
        var leaping = Shouldered with
        {
            Carry = P(0, 0.3f, 0.05f),
            Lean = P(-16, 48, 0),
            RightFoot = new(0.07f, 0.1f, -0.12f, 30),
        };
        var landed = Cleaving with
        {
            Body = P(0, -0.2f, 0.1f),
            Lean = P(28, -6, 0),
            Gaze = P(12, 0, 0),
            Right = Cleaving.Right.Moved(0, 0, 0, 4),
        };
        // Swing has no room for a crouch before the leap, so the beats are listed here. Carry goes
        // 0.3, 0.18, then 0 at phase 0.64, where the feet and the weapon come down together.
        return Through(
            new(0, Ready),
            new(0.24f, Shouldered with { Body = P(0, -0.18f, -0.05f) }),
            new(0.46f, leaping, Settle),
            new(0.57f, Descending with { Carry = P(0, 0.18f, 0.05f) }, Strike),
            new(Lands + 0.02f, landed, Steady),
            new(0.78f, landed with { Body = P(0, -0.16f, 0.1f) }),
            new(1, Ready)
        );
    }

    public static Func<float, Posture> PairSlice()
    {
        var spread = Both(
            Braced with
            {
                Lean = P(-12, 0, 0),
                Gaze = P(-6, 0, 0),
            },
            new(0.54f, 0.2f, -0.06f, -25, 0, -50)
        );
        var closing = Both(Braced, new(0.42f, 0.05f, 0.42f, 55, 0, -45));
        var crossed = Both(
            Lunging with
            {
                Lean = P(18, 0, 0),
                Gaze = P(8, 0, 0),
            },
            new(-0.08f, -0.22f, 0.54f, 100, -38, 0)
        );
        // Mirrored fists would meet at one height, so the left is raised from -0.22 to -0.1 and
        // its pitch eased from 100 to 86.
        return Swing(spread, closing, crossed with { Left = crossed.Left.Moved(0, 0.12f, 0, -14) }, PairLands);
    }

    public static Func<float, Posture> PairStab()
    {
        // The lean has no twist, since both arms thrust at once and a twist would favour one side.
        var drawn = Both(Braced with { Lean = P(-10, 0, 0) }, new(0.28f, -0.22f, -0.16f, 82, 0, 0));
        var landed = Both(Lunging with { Lean = P(18, 0, 0) }, new(0.06f, -0.12f, 0.59f, 90, -8, 0));
        return Swing(drawn, Blend(drawn, landed, 0.5f), landed, PairLands);
    }

    public static Func<float, Posture> Block()
    {
        var covered = Braced with
        {
            Body = P(0, -0.13f, 0),
            Lean = P(6, 34, 0),
            Gaze = P(-2, 6, 0),
            Right = new(0.4f, -0.08f, 0.12f, 10, 0, -32),
            Left = new(0.06f, -0.08f, 0.58f, 6, 4, 0),
        };
        // The knock moves the hips 0.1 back and tips the back from 6 to -3, while the arms hold
        // their cover. Two equal beats before it, at 0.25 and 0.48, keep the guard still.
        var jarred = covered with { Body = P(0, -0.16f, -0.1f), Lean = P(-3, 34, 0) };
        return Through(
            new(0, Ready),
            new(0.25f, covered, Settle),
            new(0.48f, covered),
            new(0.58f, jarred, Settle),
            new(0.78f, covered),
            new(1, Ready)
        );
    }

    public static Func<float, Posture> Spin()
    {
        var coiled = Braced with
        {
            Lean = P(6, 50, 0),
            Gaze = P(0, 25, 0),
            Right = new(0.34f, -0.14f, 0.48f, 0, 10, -76),
            TwoHanded = 1,
        };
        var whirling = coiled with
        {
            Carry = P(0, 0.12f, 0),
            Lean = P(-8, 10, 0),
            Gaze = P(-4, -12, 0),
            Right = new(-0.14f, -0.14f, 0.57f, 0, -65, -86),
        };
        // Tumble is blended as plain numbers, so the turn has to end at -360, which looks the same
        // as 0. Ending at 0 would unwind the whole spin. At -375 it overshoots by 15 degrees and
        // then settles back.
        return Through(
            new(0, Ready),
            new(0.2f, coiled),
            new(0.36f, whirling with { Tumble = P(0, -70, 0) }, Strike),
            new(0.76f, whirling with { Tumble = P(0, -375, 0), Carry = default }, Settle),
            new(1, Ready with { Tumble = P(0, -360, 0) })
        );
    }

    /// <summary>
    /// Only the hands are replaced. The posture needs TwoHanded at 0, or the mirrored left fist is
    /// overruled by the haft.
    /// </summary>
    public static Posture Both(Posture posture, Fist right) => posture with { Right = right, Left = right.Mirrored };

    /// <summary>
    /// With lands at 0.62 the beats fall at 0, 0.4, 0.55, 0.62, 0.74 and 1. They stay in order only
    /// while lands is above 0.22 and below 0.88. After impact the right hand sinks 0.03 and pitches
    /// 4 further, so the weapon doesn't stop dead.
    /// </summary>
    static Func<float, Posture> Swing(Posture woundUp, Posture halfway, Posture landed, float lands = Lands) =>
        Through(
            new(0, Ready),
            new(lands - 0.22f, woundUp),
            new(lands - 0.07f, halfway, Strike),
            new(lands, landed, Steady),
            new(lands + 0.12f, landed with { Right = landed.Right.Moved(0, -0.03f, 0, 4) }, Settle),
            new(1, Ready)
        );
}
