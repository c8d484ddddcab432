/*
 * Holds the hovering creatures as a table that pairs a name with a function returning a
 * FlyingMonster. Calling such a function joins a head, a trunk and one right wing;
 * FlyingMonster.Build then scales the head, sets the parts on their joints and mirrors wing and
 * arm to the left. Parts are therefore modelled about their own joint, with +y up and +z to the
 * front. Dragon, Glub and Golem each serve a plain and an evolved entry, and the private shapes
 * after them supply trunks and other parts.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The family that hovers.</summary>
static class FlyingMonsters
{
    /// <summary>
    /// The table stores functions, so no shape is built until a Design is called, and each call
    /// builds afresh. An entry that leaves out HeadSize, Shoulders or WingHeight gets 0.68, 0.4 or
    /// 0. A missing Arm or Tail is an empty shape whose joint Build still adds, so the shared
    /// flying motions meet the same joints on every monster. The Wing slot takes whatever should
    /// move as a wing: a cuff for the ghosts, a horn for Hywirl, a fan of rock for the golems.
    /// </summary>
    public static readonly (string Name, Func<FlyingMonster> Design)[] All =
    [
        (
            "Alpaking",
            () =>
                new(BeastHeads.Alpaca(White, Crown(0.4f).Up(1.05f)), Fleece(White), Limbs.FeatherWing(Ice, White))
                {
                    // Only the right paw is given. Its joint lies at (0.5, -0.2, 0.1) from the
                    // neck, and a paw of the default length 0.5 ends 0.5 below that, at a height
                    // of 1.75 - 0.2 - 0.5 = 1.05.
                    Arm = Limbs.Paw(Tan),
                    HeadSize = 0.58f,
                    Shoulders = 0.5f,
                }
        ),
        (
            "Alpaking_Evolved",
            () =>
                new(
                    BeastHeads.Alpaca(Rose, Scowl(Umber, x: 0.44f) + Crown(0.62f).Up(1)),
                    Fleece(Rose).Scale(1.15f) + Hoop(0.5f, 0.13f, Honey, 8).Up(-0.02f),
                    Limbs.FeatherWing(Honey, White).Scale(1.4f)
                )
                {
                    // The paw keeps its size while the fleece grows by 1.15, so Shoulders grows
                    // with the fleece (0.5 * 1.15 is about 0.58) to keep paws and wings from
                    // sinking into the wool.
                    Arm = Limbs.Paw(Tan),
                    HeadSize = 0.62f,
                    Shoulders = 0.58f,
                }
        ),
        (
            "Armabee",
            () =>
                new(BeastHeads.Bee(Steel), Abdomen(Honey, 0.45f), Limbs.InsectWing())
                {
                    Arm = Limbs.Paw(Charcoal, 0.4f),
                    HeadSize = 0.6f,
                }
        ),
        (
            "Armabee_Evolved",
            () =>
                new(
                    BeastHeads.Bee(Scarlet) + Horn(Honey, 0.2f, 1, -40).Sprout(0, 55),
                    Abdomen(Orange, 0.5f).Scale(1.1f),
                    Limbs.InsectWing().Scale(1.45f)
                )
                {
                    Arm = Lance(),
                    HeadSize = 0.62f,
                }
        ),
        (
            "Demon",
            () =>
                new(Heads.Demon(Wine, Ivory, Ember), Pot(Wine, Orange), Limbs.BatWing(Wine, Night))
                {
                    Arm = Limbs.Paw(Wine),
                    Tail = Limbs.ArrowTail(Wine, Ember),
                }
        ),
        ("Dragon", () => Dragon(Jade, Honey, Ivory, size: 1)),
        ("Dragon_Evolved", () => Dragon(Scarlet, Orange, Charcoal, size: 1.45f)),
        (
            "Ghost",
            () =>
                new(
                    Globe(White) + Beads(Ink, 0.18f, 0.27f) + Mouth(0.24f, -0.3f, 0.32f, -0.06f, teeth: 0),
                    Shroud(White),
                    Cuff(White)
                )
                {
                    HeadSize = 0.75f,
                    Shoulders = 0.55f,
                }
        ),
        (
            "Ghost_Skull",
            () =>
                new(
                    Heads.Skull(Wisp) + Hood(Violet),
                    Shroud(Violet),
                    Cuff(Violet) + Fan(3, 28, 0.45f, Ivory).Roll(-100).At(0.62f, 0, 0.3f)
                )
                {
                    Shoulders = 0.55f,
                }
        ),
        ("Glub", () => Glub(Globe(Mint) + Eye(0.48f, 0, 0.22f) + Mouth(0.42f, -0.45f, 0.18f), Mint, Sky, size: 0.85f)),
        (
            "Glub_Evolved",
            () =>
                Glub(
                    Globe(Violet)
                        + Eye(0.42f, 0, 0.3f, Honey)
                        + Eyes(0.2f, 0.72f, 0.2f, Honey)
                        + Mouth(0.65f, -0.34f, 0.3f, teeth: 5)
                        + Horn(Ivory, 0.22f, 0.9f, -50).Sprout(90, 48).MirrorX(),
                    Violet,
                    Rose,
                    size: 1.2f
                )
        ),
        ("Goleling", () => Golem(Heads.Golem(Granite, Wisp), Granite, size: 0.9f)),
        (
            "Goleling_Evolved",
            () =>
                Golem(
                    Heads.Golem(Charcoal, Ember).Repaint(Olive, Ember)
                        + Thorn(Ember, 0.26f, 0.8f).Faceted().Sprout(60, 56).Around(4),
                    Charcoal,
                    size: 1.25f
                )
        ),
        (
            "Hywirl",
            () =>
                new(
                    Globe(Ice)
                        + Eyes()
                        + Scowl(Sky)
                        + Mouth(0.45f, teeth: 0)
                        + Horn(White, 0.5f, 1.2f, 110).Sprout(-90, 95),
                    Whirlwind(),
                    Horn(White, 0.24f, 1.3f, -130).Pitch(100).Turn(90)
                )
                {
                    Shoulders = 0.5f,
                }
        ),
        (
            "Pigeon",
            () =>
                new(
                    BeastHeads.Pigeon(),
                    Lump(0.6f, 0.58f, 0.75f, Dove, 8, 5).At(0, -0.4f, -0.1f)
                        + Limbs.BirdFoot(Rose).Pitch(50).At(0.22f, -0.9f, 0.1f).MirrorX(),
                    Limbs.FeatherWing(Granite, Dove).Scale(1.2f)
                )
                {
                    HeadSize = 0.55f,
                    Tail = Fan(3, 24, 1.1f, Night).Pitch(-95).Up(0.15f),
                }
        ),
        (
            "Squidle",
            () =>
                new(Squid(), Tentacles(Rose, 6, 1.25f), BeastHeads.Fin(Lilac).Roll(-75))
                {
                    WingHeight = 1.05f,
                    Shoulders = 0.3f,
                }
        ),
        (
            "Tribal",
            () =>
                new(Heads.Tribal(), Pot(Russet, Tan), Limbs.FeatherWing(Mint, Scarlet).Scale(1.15f))
                {
                    Arm = Limbs.Paw(Russet),
                    HeadSize = 0.62f,
                    Tail = Fan(3, 24, 1, Scarlet, Honey).Pitch(-125),
                }
        ),
    ];

    /// <summary>
    /// The parts grow at different rates: wings and tail with size, the trunk only with its square
    /// root, the arms not at all. At size 1.45 the trunk is scaled by about 1.2 and the wings by
    /// about 1.6.
    /// </summary>
    static FlyingMonster Dragon(Swatch scales, Swatch membrane, Swatch horns, float size) =>
        new(
            BeastHeads.Dragon(scales, horns, size * 0.9f),
            Pot(scales, Cream).Scale(MathF.Sqrt(size)),
            Limbs.BatWing(scales, membrane).Scale(size * 1.1f)
        )
        {
            // Does not depend on size, which has already gone into the head itself. Build also
            // uses it to place the head's middle, 0.62 * 0.65 = 0.4 above the neck.
            HeadSize = 0.62f,
            Arm = Limbs.Paw(scales, 0.4f),
            Tail = (Limbs.Tail(scales, 0.3f, 1.3f, 45) + Limbs.Ridge(horns, 3, 0.02f, 0.3f).At(0, 0.12f, -0.25f)).Scale(
                size
            ),
        };

    /// <summary>
    /// Here size scales the wings alone. They stand 0.65 - 0.1 = 0.55 above the neck, level with
    /// the head's middle at 0.85 * 0.65, and 0.7 out, so their roots are hidden inside a head of
    /// radius 0.85. They hang on the body joint all the same and don't follow a turn of the head.
    /// </summary>
    static FlyingMonster Glub(Shape head, Swatch skin, Swatch membrane, float size) =>
        new(head, Tentacles(skin, 3, 0.8f), Limbs.BatWing(skin, membrane).Scale(size))
        {
            HeadSize = 0.85f,
            Shoulders = 0.7f,
            WingHeight = 0.65f,
        };

    /// <summary>
    /// Only the wings and fists take size; head and trunk boulders are the same for both golems. A
    /// fist grows about a fixed middle, from 0.27 at size 0.9 to 0.375 at size 1.25.
    /// </summary>
    static FlyingMonster Golem(Shape head, Swatch rock, float size) =>
        new(
            head,
            Boulder(0.32f, rock, 1, 10).Up(-0.5f) + Boulder(0.17f, rock, 2, 8).At(0.1f, -0.98f, 0),
            Fan(3, 26, 1.2f, rock).Scale(1.2f, 1, 1.6f).Faceted().Roll(-70).Scale(size)
        )
        {
            HeadSize = 0.8f,
            Shoulders = 0.65f,
            WingHeight = 0.6f,
            Arm = Boulder(0.3f * size, rock, 4, 12).At(0.25f, -0.2f, 0.3f),
        };

    /// <summary>A round tummy with dangling feet.</summary>
    static Shape Pot(Swatch skin, Swatch belly) =>
        (Ball(1, skin, 8, 5) + Patch(belly, 0.6f, 0.65f, 0, -0.1f)).Scale(0.5f, 0.55f, 0.48f).Up(-0.42f)
        + Lump(0.15f, 0.26f, 0.17f, skin, 5, 3).Pitch(-25).At(0.27f, -0.92f, 0.14f).MirrorX();

    /// <summary>
    /// A lump has to be moved off the axis before Around, or the five copies would coincide. One
    /// leg mirrored in x and then in z gives four, ending 1.1 below the neck, which leaves them
    /// 0.65 clear of the ground.
    /// </summary>
    static Shape Fleece(Swatch wool) =>
        Lump(0.42f, 0.4f, 0.42f, wool, 6).At(0, -0.45f, 0.3f).Around(5).At(0, 0, -0.1f)
        + Lump(0.42f, 0.3f, 0.42f, wool, 6, 3).Up(-0.08f)
        + Rod(P(0.24f, -0.7f, 0.15f), P(0.26f, -1.1f, 0.15f), 0.11f, Tan, 4).MirrorX().MirrorZ();

    /// <summary>
    /// The two painted bands use the heights of the lathe's own rings, so each dark stripe fills
    /// exactly one ring of faces; move a ring and its limit must move too. Painting comes before
    /// the tilt, while y still runs along the body, and before the sting is added, which so keeps
    /// its steel. The sting points down from -1, to -1.45 for a length of 0.45, and the tilt swings
    /// it backwards.
    /// </summary>
    static Shape Abdomen(Swatch stripes, float sting) =>
        (
            Lathe(8, stripes, (0, -1.1f), (0.34f, -0.95f), (0.5f, -0.72f), (0.55f, -0.5f), (0.48f, -0.26f), (0.25f, 0))
                .Smooth()
                .Paint(Ink, (centre, _) => centre.Y is (> -0.95f and < -0.72f) or (> -0.5f and < -0.26f))
            + Thorn(Steel, 0.14f, sting).Pitch(180).Up(-1)
        ).Pitch(28);

    /// <summary>
    /// Turning by 100 degrees lays the upright spike forwards and 10 degrees downwards. Its butt
    /// lies near the end of the paw, at (0.2, -0.4, 0.18) for length 0.4, so the two must be moved
    /// together.
    /// </summary>
    static Shape Lance() =>
        Limbs.Paw(Charcoal, 0.4f)
        + Lathe(6, Steel, (0.22f, 0), (0.11f, 0.2f), (0, 1.1f)).Pitch(100).At(0.22f, -0.32f, 0.2f);

    /// <summary>A sheet that trails off in a wisp.</summary>
    static Shape Shroud(Swatch cloth) =>
        Tube(
                10,
                cloth,
                (P(0, 0.45f, -0.12f), 0.5f),
                (P(0, -0.25f, -0.16f), 0.56f),
                (P(0, -0.7f, -0.25f), 0.4f),
                (P(0.1f, -1, -0.5f), 0.2f),
                (P(0.35f, -0.95f, -0.95f), 0)
            )
            .Smooth();

    /// <summary>
    /// Starts at x = -0.1, inwards of the joint, so that with Shoulders at 0.55 the open end is
    /// buried in the shroud.
    /// </summary>
    static Shape Cuff(Swatch cloth) =>
        Tube(6, cloth, (P(-0.1f, 0, 0.15f), 0.24f), (P(0.42f, 0.08f, 0.28f), 0.22f), (P(0.75f, -0.05f, 0.36f), 0.06f))
            .Smooth();

    /// <summary>
    /// The profile is closed at the bottom and open at the top; turning it by 100 degrees brings
    /// the opening to the face and the point to the back. Its width of 1.2 clears a skull of radius
    /// 1, and the last ring turns the rim inwards.
    /// </summary>
    static Shape Hood(Swatch cloth) =>
        Lathe(10, cloth, (0, -1.6f), (0.8f, -0.8f), (1.2f, -0.1f), (1.2f, 0.35f), (1.02f, 0.4f)).Smooth().Pitch(100);

    /// <summary>
    /// Each horn is turned over to hang down and set 0.32 in front of the axis, then copied around
    /// it: 6 stand 60 degrees apart, 3 stand 120.
    /// </summary>
    static Shape Tentacles(Swatch skin, int count, float length) =>
        Horn(skin, 0.2f, length, -85).Pitch(185).At(0, 0.05f, 0.32f).Around(count);

    /// <summary>
    /// Five rings shrink on the way down, from 0.55 at height -0.1 to 0.11 at -1.14, with colour
    /// and tilt (-10 or 10 degrees) alternating and a sine pushing them off the axis. A sixth ring
    /// would have radius 0.55 - 5 * 0.11 = 0, so a taller whirl needs smaller steps.
    /// </summary>
    static Shape Whirlwind() =>
        Shape.Many(
            5,
            index =>
                Hoop(0.55f - index * 0.11f, 0.17f - index * 0.02f, index % 2 == 0 ? Sky : White, 8)
                    .Roll(index % 2 * 20 - 10)
                    .At(0.12f * MathF.Sin(index * 1.4f), -0.1f - index * 0.26f, 0)
        );

    /// <summary>
    /// The mantle starts inside the ball (0.8 at height 0.42, where the ball is 0.91 wide) and then
    /// flares past it, so no gap shows. The hoop lies on the ball's surface, faces outwards and is
    /// bound to the jaw, so it moves when the mouth does.
    /// </summary>
    static Shape Squid() =>
        Globe(Rose)
        + Sleeve(10, Lilac, (0.8f, 0.42f), (1.02f, 0.5f), (0.78f, 1.2f), (0.4f, 1.8f), (0, 2.2f)).Smooth()
        + Eyes(0.3f, 0.46f, 0.02f)
        + Hoop(0.13f, 0.08f, Wine, 6, 3).Pitch(112).At(0, -0.42f, 0.92f).Bind(Anatomy.Jaw);
}
