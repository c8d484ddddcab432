using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>A big head over a small trunk, hovering clear of the ground.</summary>
sealed record FlyingMonster(Shape Head, Shape Trunk, Shape Wing)
{
    const float NeckHeight = 1.75f;

    public float HeadSize { get; init; } = 0.68f;
    public Shape Arm { get; init; } = Shape.Empty;
    public Shape Tail { get; init; } = Shape.Empty;

    /// <summary>How far the wings and arms stand from its middle.</summary>
    public float Shoulders { get; init; } = 0.4f;

    /// <summary>How far the wings stand above its neck.</summary>
    public float WingHeight { get; init; }

    public Anatomy Build() =>
        new Anatomy(FlyingMotions.All)
            .With(Anatomy.Body, Anatomy.Root, P(0, NeckHeight, 0), Trunk)
            .WithHead(P(0, 0, 0), P(0, HeadSize * 0.65f, 0.08f), Head.Scale(HeadSize))
            .WithPair(Anatomy.Wing, Anatomy.Body, P(Shoulders, WingHeight - 0.1f, -0.22f), Wing.Pitch(-25))
            .WithPair(Anatomy.Arm, Anatomy.Body, P(Shoulders, -0.2f, 0.1f), Arm)
            .With(Anatomy.Tail, Anatomy.Body, P(0, -0.6f, -0.25f), Tail);
}
