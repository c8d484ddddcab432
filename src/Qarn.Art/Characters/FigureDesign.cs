namespace Qarn.Art;

/// <summary>
/// What a figure is made of. Everything is cut for the medium rig, and limbs for the right side; what is worn on the
/// head is made in the head's own space (see <see cref="Skull"/>).
/// </summary>
sealed record FigureDesign(string Name)
{
    public RigSize Rig { get; init; }
    public required (Swatch, uint)[] Colours { get; init; }

    /// <summary>What each variant of the texture changes in <see cref="Colours"/>.</summary>
    public (Swatch, uint)[][] Variants { get; init; } = [];

    public required Func<Shape> Head { get; init; }
    public required Func<Shape> Body { get; init; }

    /// <summary>Runs up the y axis from the shoulder, with the outside of the arm towards -x.</summary>
    public required Func<Shape> Arm { get; init; }

    /// <summary>Stands on the origin.</summary>
    public required Func<Shape> Leg { get; init; }

    /// <summary>A piece's name decides its slot in the wardrobe: "Hat", "Helmet", "Hood", "Mask" and so on.</summary>
    public (string Name, Func<Shape> Shape)[] OnHead { get; init; } = [];

    /// <summary>"Cape", "Backpack", "Quiver" and so on.</summary>
    public (string Name, Func<Shape> Shape)[] OnBody { get; init; } = [];

    public IEnumerable<(Swatch, uint)[]> Colourings() =>
        [Colours, .. Variants.Select(changes => Colours.Concat(changes).ToArray())];

    /// <summary>Each piece in its place on the rig, bound to its bones.</summary>
    public IEnumerable<(string Name, Func<Shape> Shape)> Parts()
    {
        var arm = new Lazy<Shape>(() => Grown(Joints.Arm(Arm())));
        var leg = new Lazy<Shape>(() => Grown(Joints.Leg(Leg())));
        return
        [
            ("Head", OnNeck(Head)),
            ("Body", OnTrunk(Body)),
            ("ArmLeft", () => Joints.Left(arm.Value)),
            ("ArmRight", () => arm.Value),
            ("LegLeft", () => Joints.Left(leg.Value)),
            ("LegRight", () => leg.Value),
            .. OnHead.Select(worn => (worn.Name, OnNeck(worn.Shape))),
            .. OnBody.Select(worn => (worn.Name, OnTrunk(worn.Shape))),
        ];
    }

    Func<Shape> OnNeck(Func<Shape> shape) => () => shape().At(FigureRig.Of(Rig)[FigureRig.Head]).Bind(FigureRig.Head);

    Func<Shape> OnTrunk(Func<Shape> shape) => () => Grown(Joints.Trunk(shape()));

    Shape Grown(Shape shape) => shape.Scale(FigureRig.GrowthOf(Rig));
}
