/*
 * Builds the wild animals as jointed figures facing +z. The table All pairs each name with a
 * builder, and Placeable turns its rows into recipes for still models. A builder starts an Anatomy
 * with a set of motions and adds joints from the root outwards, since each new joint looks up its
 * parent and throws if that is missing. Wolf, Dog and Cat differ only in what they pass to
 * FourLegged, while the fish and the bird are put together on their own.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The wild animals of the map.</summary>
static class Animals
{
    /// <summary>
    /// Holds the methods, not their results, so nothing is modelled until Build is called, and
    /// every call makes a fresh Anatomy.
    /// </summary>
    public static readonly (string Name, Func<Anatomy> Build)[] All =
    [
        ("Wolf", Wolf),
        ("Dog", Dog),
        ("Cat", Cat),
        ("Piranha", Piranha),
        ("Bird", Eagle),
    ];

    /// <summary>
    /// The animals that a tile design may place, standing still, for the editor to draw and offer. Birds only circle
    /// overhead, so none is placed.
    /// </summary>
    public static IEnumerable<Recipe> Placeable() =>
        from row in All
        where row.Name != "Bird"
        select Recipe.Of($"{Packs.Wildlife}/{row.Name}", Budgets.Figure, Material, () => row.Build().Standing);

    /// <summary>
    /// The tail's white tip is chosen by height while it still stands upright, so painting has to
    /// come before the pitch. At -108 it points backwards and a little down.
    /// </summary>
    static Anatomy Wolf() =>
        FourLegged(
            Ash,
            White,
            BeastHeads.Wolf().Scale(0.34f),
            Lump(0.36f, 0.4f, 0.32f, White).At(0, 0.06f, 0.32f) + Lump(0.27f, 0.16f, 0.48f, Smoke).At(0, 0.19f, -0.08f),
            Lathe(6, Smoke, (0.06f, 0), (0.17f, 0.3f), (0.13f, 0.52f), (0, 0.75f))
                .Smooth()
                .Paint(White, (centre, _) => centre.Y > 0.52f)
                .Pitch(-108)
        );

    static Anatomy Dog() =>
        FourLegged(
            Smoke,
            Cream,
            BeastHeads.Dog(Smoke, Charcoal).Scale(0.37f),
            Hoop(0.24f, 0.06f, Scarlet, 8).Pitch(45).At(0, 0.14f, 0.4f),
            Limbs.Tail(Smoke, 0.09f, 0.55f, 110)
        );

    static Anatomy Cat() =>
        FourLegged(
            Charcoal,
            White,
            BeastHeads.Cat(Charcoal, Smoke, Lime).Scale(0.38f),
            Lump(0.19f, 0.22f, 0.14f, White, 6).At(0, -0.04f, 0.46f),
            Limbs.Tail(Charcoal, 0.08f, 1, 130)
        );

    /// <summary>
    /// Fur, head, coat and tail are all modelled about their own joints, so the coat's heights
    /// count from the back at 0.66 and not from the ground.
    /// </summary>
    static Anatomy FourLegged(Swatch fur, Swatch socks, Shape head, Shape coat, Shape tail)
    {
        const float Back = 0.66f;
        var trunk = Tube(
            7,
            fur,
            (P(0, 0.03f, -0.58f), 0.12f),
            (P(0, 0, -0.38f), 0.27f),
            (P(0, 0, 0), 0.26f),
            (P(0, 0, 0.32f), 0.3f),
            (P(0, 0.12f, 0.56f), 0.16f)
        );
        // The foot is 0.56 below the joint, which equals Back - 0.1, so the paws meet the ground.
        // A change to Back needs the same change here. The top runs 0.2 above the joint to stay
        // hidden in the trunk.
        var leg =
            Sleeve(5, fur, (0.075f, -0.5f), (0.09f, -0.25f), (0.13f, 0.05f), (0, 0.2f)).Smooth()
            + Dome(0.11f, socks, 6, 2).Smooth().Scale(1, 1.2f, 1.3f).At(0, -0.56f, 0.03f);
        // The legs hang from the root and not from the body, so that the body can move without
        // dragging the feet along. The tail's offset counts from the body and so lands at a height
        // of 0.78.
        return new Anatomy(AnimalMotions.OnFourLegs)
            .With(Anatomy.Body, Anatomy.Root, P(0, Back, 0), trunk.Smooth() + coat)
            .WithHead(P(0, 0.15f, 0.42f), P(0, 0.22f, 0.16f), head)
            .WithPair(Anatomy.Arm, Anatomy.Root, P(0.16f, Back - 0.1f, 0.3f), leg)
            .WithPair(Anatomy.Leg, Anatomy.Root, P(0.16f, Back - 0.1f, -0.36f), leg)
            .With(Anatomy.Tail, Anatomy.Body, P(0, 0.12f, -0.5f), tail);
    }

    static Anatomy Piranha()
    {
        // Each tooth is moved out before it is turned, which spreads the five along an arc from
        // -76 to 76 degrees.
        var teeth = Shape
            .Many(5, index => Thorn(White, 0.12f, 0.36f).At(0, -0.42f, 0.55f).Turn((index - 2) * 38))
            .At(0, 0, 0.55f);
        // Modelled on a ball of radius 1 and squeezed to its real size later, so the belly line at
        // -0.4 and the places of the eyes are in units of that ball. The lower lip and teeth are
        // bound to the jaw so that they can move apart from the head.
        var fish =
            Ball(1, Dove, 10, 6).Paint(Scarlet, (centre, _) => centre.Y < -0.4f)
            + Eyes(0.26f, 0.72f, 0.3f, Honey)
            + Scowl(Night, 0.56f, x: 0.7f)
            + (Lump(0.7f, 0.3f, 0.72f, Scarlet).At(0, -0.52f, 0.52f) + teeth).Bind(Anatomy.Jaw)
            + BeastHeads.Fin(Night).Turn(90).Pitch(-30).At(0, 0.7f, -0.1f);
        // The body has no flesh of its own, but the fins and tail need it as their parent. Their
        // offsets are in final units, against a half width of 0.2 and a half length of 0.36.
        return new Anatomy(AnimalMotions.InWater)
            .With(Anatomy.Body, Anatomy.Root, P(0, 0, 0), Shape.Empty)
            .WithHead(P(0, 0, 0), P(0, 0, 0), fish.Scale(0.2f, 0.28f, 0.36f))
            .WithPair(
                Anatomy.Arm,
                Anatomy.Body,
                P(0.17f, -0.08f, 0),
                BeastHeads.Fin(Orange).Scale(0.2f).Roll(-115).Turn(40)
            )
            .With(Anatomy.Tail, Anatomy.Body, P(0, 0, -0.28f), BeastHeads.Fin(Night).Scale(0.4f).Turn(90).Pitch(-90));
    }

    /// <summary>Flocks draw it by the dozen and from far above, so it is little more than its outline.</summary>
    static Anatomy Eagle()
    {
        // Outlines are drawn upright and then laid flat, so their y becomes forward.
        static Shape Flat(Swatch swatch, params (float X, float Y)[] outline) =>
            Plate(swatch, outline).TwoSided().Pitch(90);
        var head =
            Lump(0.1f, 0.1f, 0.14f, White, 6, 3)
            + Horn(Honey, 0.05f, 0.15f, 50).Pitch(85).At(0, 0, 0.1f)
            + Lump(0.02f, 0.02f, 0.02f, Ink, 4, 2).At(0.065f, 0.035f, 0.07f).MirrorX();
        // The wing tip names its parent as plain "wing"; no such joint exists, so each side finds
        // its own. Its offset of 0.38 is the wing's outer edge, and both outlines run from -0.14
        // to 0.22 there, so the seam stays closed.
        return new Anatomy(AnimalMotions.InAir)
            .With(Anatomy.Body, Anatomy.Root, P(0, 0, 0), Lump(0.13f, 0.3f, 0.11f, Umber, 6).Pitch(90))
            .With(Anatomy.Head, Anatomy.Body, P(0, 0.02f, 0.3f), head)
            .WithPair(
                Anatomy.Wing,
                Anatomy.Body,
                P(0.06f, 0.04f, 0.04f),
                Flat(Russet, (0, 0.13f), (0, -0.16f), (0.2f, -0.2f), (0.38f, -0.14f), (0.38f, 0.22f))
            )
            .WithPair(
                Anatomy.WingTip,
                Anatomy.Wing,
                P(0.38f, 0, 0),
                Flat(
                    Umber,
                    (0, 0.22f),
                    (0, -0.14f),
                    (0.2f, -0.19f),
                    (0.17f, -0.09f),
                    (0.36f, -0.12f),
                    (0.28f, -0.01f),
                    (0.48f, 0),
                    (0.28f, 0.15f)
                )
            )
            .With(
                Anatomy.Tail,
                Anatomy.Body,
                P(0, 0, -0.22f),
                Flat(White, Outlines.Symmetric((0, -0.3f), (0.16f, -0.24f), (0.06f, 0)))
            );
    }
}
