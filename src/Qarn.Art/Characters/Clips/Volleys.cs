/*
 * Describes ranged attacks as functions from a clip's phase, 0 to 1, to a posture. Each motion
 * derives a few key postures by copying Ready or SideOn, then gives them to Through as beats in
 * rising order of phase. Ready stands at both ends, so a clip leaves and rejoins the same stance.
 * Both bow shots share Archery; the gun, bolt and spell set out their own beats. Seconds are
 * chosen in FigureClips.
 */
using static Qarn.Art.Arrival;
using static Qarn.Art.Forms;
using static Qarn.Art.Posture;

namespace Qarn.Art;

/// <summary>Bows, guns and spells.</summary>
static class Volleys
{
    /// <summary>A ranged unit's shot leaves halfway through its clip.</summary>
    const float Looses = 0.5f;

    /// <summary>
    /// Must stay above Nocked and Drawn, because static fields are set in textual order and both
    /// copy this one. A copy that sets Lean replaces it whole but keeps these feet.
    /// </summary>
    static readonly Posture SideOn = Ready with
    {
        Body = P(0, -0.05f, 0),
        Lean = P(0, 45, 0),
        Gaze = P(0, 12, -4),
        RightFoot = new(0.06f, 0, -0.14f),
        LeftFoot = new(-0.04f, 0, 0.16f),
    };

    // The bow is canted, to keep its upper limb off the face.
    static readonly Posture Nocked = SideOn with
    {
        Lean = P(4, 22, 0),
        Right = new(-0.3f, -0.12f, 0.52f, 90),
        Left = new(0.06f, -0.1f, 0.58f, 8, 0, 38),
    };

    /// <summary>
    /// From Nocked to here the right hand comes back from z 0.52 to 0.34 while the left, which
    /// holds the bow, stays near 0.6: that is the pull.
    /// </summary>
    static readonly Posture Drawn = SideOn with
    {
        Lean = P(-4, 58, 0),
        Right = new(0.08f, -0.02f, 0.34f, 90),
        Left = new(-0.04f, -0.02f, 0.61f, 0, 0, 32),
    };

    public static Func<float, Posture> Bow() => Archery(Drawn, Looses);

    public static Func<float, Posture> BowSkywards() =>
        Archery(
            Drawn with
            {
                Body = P(0, -0.12f, -0.08f),
                Lean = P(0, 58, -26),
                Gaze = P(-30, 22, -8),
                Left = new(-0.2f, 0.26f, 0.52f, -32, 0, 42),
                Right = new(0.12f, 0.04f, 0.36f, 58),
            },
            looses: 0.58f
        );

    /// <summary>
    /// Giving the same posture to two beats holds it, so the aim is steady from 0.26 until the shot
    /// at 0.5.
    /// </summary>
    public static Func<float, Posture> Gun()
    {
        var aiming = SideOn with
        {
            Gaze = P(4, 6, -8),
            Right = new(0.04f, -0.14f, 0.56f),
            TwoHanded = 1,
            Haft = P(-0.04f, -0.03f, 0.24f),
        };
        // Copied from the aim, so the two-handed grip lasts through the recoil.
        var kicked = aiming with
        {
            Body = P(0, -0.05f, -0.1f),
            Lean = P(-6, 50, -6),
            Gaze = P(-8, 6, -4),
            Right = new(0.1f, -0.12f, 0.5f, -13),
        };
        return Through(
            new(0, Ready),
            new(0.26f, aiming),
            new(Looses, aiming),
            new(Looses + 0.08f, kicked, Settle),
            new(0.8f, aiming),
            new(1, Ready)
        );
    }

    public static Func<float, Posture> Bolt()
    {
        var gathering = SideOn with
        {
            Lean = P(-10, 28, 0),
            Gaze = P(-8, 6, 4),
            Right = new(0.52f, 0.16f, 0.12f, -14, 0, -26),
            Left = new(-0.14f, -0.14f, 0.46f, 0, -10, 12),
        };
        var hurling = SideOn with
        {
            Body = P(0, -0.09f, 0.12f),
            Lean = P(12, -22, 0),
            Gaze = P(4, 0, 0),
            Right = new(0.22f, -0.04f, 0.56f, 58, -4, -12),
            Left = new(-0.4f, -0.22f, 0.04f, 0, -40, 20),
        };
        // The throw takes only 0.34 to 0.5, in which the trunk swings from 28 to -22 degrees.
        return Through(
            new(0, Ready),
            new(0.34f, gathering),
            new(Looses, hurling, Strike),
            new(0.68f, hurling),
            new(1, Ready)
        );
    }

    public static Func<float, Posture> Spell()
    {
        var stooping = Blows.Both(
            Ready with
            {
                Body = P(0, -0.14f, 0),
                Lean = P(14, 0, 0),
                Gaze = P(10, 0, 0),
            },
            new(0.16f, -0.2f, 0.42f, 30, 0, -24)
        );
        var soaring = Blows.Both(
            Ready with
            {
                Carry = P(0, 0.26f, 0),
                Lean = P(-12, 0, 0),
                Gaze = P(-16, 0, 0),
                RightFoot = new(0, 0, -0.06f, 28),
                LeftFoot = new(0, 0.04f, 0, 28),
            },
            new(0.54f, 0.22f, 0.18f, 4, 0, -24)
        );
        // Carry sinks from 0.26 to 0.2 between the last two raised beats, so the figure drifts
        // instead of freezing in the air.
        return Through(
            new(0, Ready),
            new(0.28f, stooping),
            new(0.56f, soaring, Settle),
            new(0.76f, soaring with { Carry = P(0, 0.2f, 0) }),
            new(1, Ready)
        );
    }

    /// <summary>
    /// Keep looses above 0.26 and below 0.68, or its beats cross the fixed ones at 0.18 and 0.76.
    /// With 0.58 they fall at 0.5, 0.58 and 0.66.
    /// </summary>
    static Func<float, Posture> Archery(Posture drawn, float looses)
    {
        // The left hand moves relative to the drawn posture, so either aim is kept; the right hand
        // flies to one fixed place.
        var loosed = drawn with
        {
            Right = new(0.36f, 0.04f, -0.12f, 60, 0, -30),
            Left = drawn.Left.Moved(0, 0, 0.03f, 10),
        };
        return Through(
            new(0, Ready),
            new(0.18f, Nocked),
            new(looses - 0.08f, drawn),
            new(looses, drawn),
            new(looses + 0.08f, loosed, Settle),
            new(0.76f, loosed),
            new(1, Ready)
        );
    }
}
