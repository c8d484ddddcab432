/*
 * Lists the hopping monsters by name, each with a function that builds its Anatomy, and models the
 * small limbs and props they use. Every entry goes through Blob, which scales the head, stands it
 * on the ground and hangs the other parts on joints. Only the head is scaled by Radius, so
 * whatever is added to it is modelled about a unit ball, while feet, arms, tails and held things
 * are given in final size about their own joints.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The family of hopping heads.</summary>
static class BlobMonsters
{
    /// <summary>
    /// Scales the head and also places the arm and tail joints, so these stay near its surface when
    /// the value changes.
    /// </summary>
    const float Radius = 0.7f;

    /// <summary>
    /// The lambdas put off all modelling until an entry's Build is called. Parts that are not named
    /// fall back to Blob's null defaults and come out empty.
    /// </summary>
    public static readonly (string Name, Func<Anatomy> Build)[] All =
    [
        ("Alien", () => Blob(Heads.Alien(Lilac), Foot(Violet), Limbs.Paw(Lilac))),
        ("Birb", () => Blob(BeastHeads.Birb(Mint, Violet), Limbs.BirdFoot(Orange), Winglet(Lilac), Plume(Violet))),
        ("Cactoro", () => Blob(Heads.Cactus().Up(0.25f) + Pot(), arm: CactusArm())),
        (
            "Cat",
            () => Blob(BeastHeads.Cat(Orange, Russet, Lime), Foot(White), tail: Limbs.Tail(Orange, 0.17f, 1.4f, 120))
        ),
        ("Chicken", () => Blob(BeastHeads.Chicken(), Limbs.BirdFoot(Honey), Winglet(White), Plume(Tan))),
        ("Dog", () => Blob(BeastHeads.Dog(Tan, Umber), Foot(Cream), tail: Limbs.Tail(Tan, 0.18f, 0.85f, 90))),
        (
            "Fish",
            () =>
                Blob(
                    BeastHeads.Fish(Orange, Honey),
                    arm: BeastHeads.Fin(Honey).Scale(0.65f).Roll(-110),
                    tail: BeastHeads.Fin(Honey).Scale(1.1f).Turn(90).Pitch(-75)
                )
        ),
        ("GreenBlob", () => Blob(Heads.Slime(Lime) + Eyes(0.28f) + Mouth(0.42f, teeth: 1))),
        (
            "GreenSpikyBlob",
            () =>
                Blob(
                    Heads.Slime(Jade)
                        + Eyes(white: Honey)
                        + Scowl(Umber)
                        + Mouth(0.6f, curl: -0.1f, teeth: 5)
                        + Spikes(Ivory)
                )
        ),
        ("Mushnub", () => Blob(Heads.Mushroom(Sky, White), Foot(Tan))),
        (
            "Mushnub_Evolved",
            () =>
                Blob(Heads.Mushroom(Violet, Wisp) + Scowl(Umber, 0.24f) + Sporelings(), Foot(Violet), Limbs.Paw(Cream))
        ),
        (
            "Ninja",
            () =>
                Blob(
                    Heads.Ninja(),
                    Foot(Dove),
                    Limbs.Paw(Night) + Extrude(0.06f, Steel, Outlines.Star(0.32f, 0.11f, 4)).At(0.38f, -0.3f, 0.3f)
                )
        ),
        ("Orc", () => Blob(Heads.Orc(), Foot(Umber), Limbs.Paw(Olive))),
        ("Pigeon", () => Blob(BeastHeads.Pigeon(), Limbs.BirdFoot(Rose), Winglet(Granite), Plume(Night))),
        (
            "PinkBlob",
            () =>
                Blob(
                    Heads.Slime(Rose)
                        + Beads(Ink, 0.16f, 0.22f)
                        + Patch(Scarlet, 0.15f, 0.09f, 0.7f, -0.16f).MirrorX()
                        + Mouth(0.26f, -0.2f, teeth: 0)
                )
        ),
        ("Wizard", () => Blob(Heads.Wizard(), Foot(Cobalt), Limbs.Paw(Lilac), held: Wand())),
        ("Yeti", () => Blob(BeastHeads.Yeti(), Foot(Sky), Limbs.Paw(White, 0.6f))),
    ];

    /// <summary>The body is only a joint on the ground, so that the whole creature squashes onto its feet.</summary>
    static Anatomy Blob(Shape head, Shape? foot = null, Shape? arm = null, Shape? tail = null, Shape? held = null)
    {
        // Scaled before it is measured, so that Min.Y below is in final units.
        var ball = head.Scale(Radius);
        // Raises the head until its lowest point touches the ground, or 0.06 above it when there
        // are feet. A plain unit ball has its lowest point at -0.7 after scaling, so its middle
        // goes to 0.7, or 0.76 with feet.
        var middle = P(0, -ball.Min.Y + (foot == null ? 0 : 0.06f), 0);
        // Settled here because the arm is used twice: with the held thing on one side and alone on
        // the left.
        arm ??= Shape.Empty;
        // Arms and tail hang on the head and follow it, while the legs hang on the body joint. The
        // leg joint is 0.2 up and the foot is lowered by 0.2, so a foot modelled from y = 0 stands
        // on the ground.
        return new Anatomy(BlobMotions.All)
            .With(Anatomy.Body, Anatomy.Root, P(0, 0, 0), Shape.Empty)
            .WithHead(middle, P(0, 0, 0), ball)
            .WithPair(
                Anatomy.Arm,
                Anatomy.Head,
                P(Radius * 0.88f, -0.1f, 0.05f),
                arm + (held ?? Shape.Empty),
                left: arm
            )
            .WithPair(Anatomy.Leg, Anatomy.Body, P(0.32f, 0.2f, 0.15f), (foot ?? Shape.Empty).Turn(18).Up(-0.2f))
            .With(Anatomy.Tail, Anatomy.Head, P(0, -0.2f, -Radius * 0.8f), tail ?? Shape.Empty);
    }

    /// <summary>
    /// Its flat base is at y = 0, as Blob expects, and the 0.1 puts more of it in front of the
    /// joint.
    /// </summary>
    static Shape Foot(Swatch swatch) => Dome(1, swatch, 7, 2).Smooth().Scale(0.21f, 0.22f, 0.3f).At(0, 0, 0.1f);

    /// <summary>
    /// The feathers end up at -142, -118 and -94 degrees, so the wing hangs outwards and down
    /// before Turn sweeps it back.
    /// </summary>
    static Shape Winglet(Swatch feathers) => Fan(3, 24, 0.65f, feathers).Scale(1, 1, 1.5f).Roll(-118).Turn(20).Up(0.1f);

    /// <summary>
    /// The feathers spread first and are then tipped back as one fan behind the tail joint.
    /// </summary>
    static Shape Plume(Swatch feathers) => Fan(3, 28, 0.85f, feathers).Pitch(-48);

    /// <summary>
    /// Joined to the head before Blob scales it, so it is in head units, and its base at -1 counts
    /// when the lowest point is measured.
    /// </summary>
    static Shape Pot() => Lathe(10, Orange, (0.72f, -1), (0.88f, -0.62f), (1, -0.62f), (1, -0.36f));

    /// <summary>
    /// Starts at x = -0.1, inside the head, so no gap shows at the joint; the last short step
    /// narrows to 0.05 to round off the tip.
    /// </summary>
    static Shape CactusArm() =>
        Tube(
                5,
                Jade,
                (P(-0.1f, 0.15f, 0), 0.15f),
                (P(0.3f, 0.2f, 0), 0.17f),
                (P(0.38f, 0.58f, 0), 0.16f),
                (P(0.38f, 0.7f, 0), 0.05f)
            )
            .Smooth();

    static Shape Spikes(Swatch swatch)
    {
        // The negative curl hooks the spikes upwards.
        var spike = Horn(swatch, 0.2f, 0.75f, -20);
        // The low row stands at 70, 125, 180, 235 and 290 degrees, even about the back and clear
        // of the face. The upper ring starts at 36 and steps by 72, so the eyes fall between two
        // spikes.
        return Shape.Many(5, index => spike.Sprout(70 + index * 55, 8)) + spike.Sprout(36, 50).Around(5);
    }

    /// <summary>
    /// One sporeling is leaned out and placed off the axis before Turn and Around, which is what
    /// spreads them, at 55, 175 and 295 degrees. The last shift moves the whole ring back.
    /// </summary>
    static Shape Sporelings() =>
        (Rod(P(0, 0, 0), P(0, 0.5f, 0), 0.12f, Cream, 4) + Dome(0.36f, Wisp, 6, 2).Up(0.42f))
            .Pitch(28)
            .At(0, 1.1f, 0.55f)
            .Turn(55)
            .Around(3)
            .At(0, 0, -0.2f);

    /// <summary>
    /// Blob adds it to the arm shape without a grip joint, so it is leaned and moved here to where
    /// the hand should be, measured from the arm joint.
    /// </summary>
    static Shape Wand() =>
        (Rod(P(0, -0.1f, 0), P(0, 0.8f, 0), 0.045f, Umber, 4) + Lump(0.16f, 0.2f, 0.16f, Ember, 5, 3).Up(0.9f))
            .Roll(-18)
            .Pitch(20)
            .At(0.26f, -0.42f, 0.2f);
}
