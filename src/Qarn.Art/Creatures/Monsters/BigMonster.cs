using System.Numerics;
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>A pot-bellied giant on two short legs, with long arms and great fists.</summary>
sealed record BigMonster(Swatch Skin, Shape Head)
{
    const float HipHeight = 0.72f;

    static readonly Vector3 Fist = P(0.36f, -0.92f, 0.22f);

    public Swatch? Belly { get; init; }

    /// <summary>The colour of hands and feet, where it is not the skin's.</summary>
    public Swatch? Paws { get; init; }

    /// <summary>Widens the trunk and thickens the limbs.</summary>
    public float Girth { get; init; } = 1;

    public float HeadSize { get; init; } = 0.72f;
    public float ArmSize { get; init; } = 1;

    /// <summary>What it wears or grows on its trunk, modelled about a ball of radius 1.</summary>
    public Shape Trunk { get; init; } = Shape.Empty;

    /// <summary>What sits on each upper arm.</summary>
    public Shape Shoulder { get; init; } = Shape.Empty;

    /// <summary>What its right fist holds: upright, gripped at the origin.</summary>
    public Shape Held { get; init; } = Shape.Empty;

    /// <summary>Takes the place of each arm.</summary>
    public Shape? Flipper { get; init; }

    public Shape? Foot { get; init; }
    public Shape Tail { get; init; } = Shape.Empty;
    public Shape Wing { get; init; } = Shape.Empty;

    public Anatomy Build()
    {
        var arm = Flipper ?? (Arm() + Shoulder).Scale(ArmSize);

        return new Anatomy(BigMotions.All)
            .With(Anatomy.Body, Anatomy.Root, P(0, HipHeight, 0), Torso())
            .WithHead(P(0, 1.15f, 0.08f), P(0, HeadSize * 0.72f, 0.08f), Head.Scale(HeadSize))
            .WithPair(Anatomy.Arm, Anatomy.Body, P(0.62f * Girth, 0.98f, 0), arm)
            .With(Anatomy.Grip, $"{Anatomy.Arm}.r", Fist * ArmSize, Held.Roll(-20).Pitch(36))
            .WithPair(Anatomy.Leg, Anatomy.Root, P(0.38f * Girth, HipHeight, 0), Leg())
            .WithPair(Anatomy.Wing, Anatomy.Body, P(0.25f, 1.05f, -0.45f * Girth), Wing.Turn(25))
            .With(Anatomy.Tail, Anatomy.Body, P(0, 0.15f, -0.42f * Girth), Tail);
    }

    Shape Torso() =>
        (Ball(1, Skin, 10, 6) + (Belly is { } belly ? Patch(belly, 0.62f, 0.62f, 0, -0.08f) : Shape.Empty) + Trunk)
            .Scale(0.8f * Girth, 0.82f, 0.68f * Girth)
            .Up(0.55f);

    Shape Arm() =>
        Tube(
                6,
                Skin,
                (P(-0.1f, 0.1f, 0), 0.14f),
                (P(0.14f, -0.08f, 0), 0.26f),
                (P(0.32f, -0.45f, 0.02f), 0.2f),
                (P(0.36f, -0.8f, 0.16f), 0.22f)
            )
            .Smooth() + Lump(0.29f, 0.29f, 0.31f, Paws ?? Skin).At(Fist);

    Shape Leg() =>
        Sleeve(6, Skin, (0.2f * Girth, -0.6f), (0.31f * Girth, -0.15f), (0.24f * Girth, 0.2f))
        + (Foot ?? ClawedFoot()).Turn(12).At(0, -HipHeight, 0.1f);

    Shape ClawedFoot() =>
        Dome(1, Paws ?? Skin, 7, 2).Smooth().Scale(0.32f, 0.32f, 0.45f)
        + Thorn(Ivory, 0.08f, 0.2f).Pitch(95).Row(3, 0.15f).At(0, 0.08f, 0.32f);
}
