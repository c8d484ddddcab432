/*
 * Lists the giants by name, each with a function that designs a BigMonster, and models the
 * clothes, feet and weapons they use. A design only fills in properties; BigMonster.Build later
 * scales the parts and hangs them on joints. Each helper must therefore be modelled in the space
 * of the property it feeds. Trunk pieces fit a ball of radius 1 and stretch with Girth, feet stand
 * on y = 0, and held things are upright with the fist at the origin.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The family of giants.</summary>
static class BigMonsters
{
    /// <summary>
    /// Each entry wraps its design in a lambda, so no shape is built until that design is called
    /// for. A property left out keeps BigMonster's default, such as clawed feet or a bare trunk.
    /// Flipper replaces the whole arm, so ArmSize and Shoulder have no effect on its shape. A Foot
    /// is put at ground level by Build: the Bunny's has a half-height of 0.17 and is raised by
    /// 0.17, so its sole is at 0.
    /// </summary>
    public static readonly (string Name, Func<BigMonster> Design)[] All =
    [
        (
            "Alien",
            () =>
                new(Mint, Heads.Alien(Mint))
                {
                    Girth = 0.8f,
                    HeadSize = 0.85f,
                    ArmSize = 0.85f,
                    Paws = Violet,
                    Trunk = Belt(Violet, Wisp) + Ruff(Violet),
                }
        ),
        (
            "Birb",
            () =>
                new(Sky, BeastHeads.Birb(Sky, Cobalt))
                {
                    Belly = White,
                    Girth = 1.1f,
                    Flipper = Limbs.FeatherWing(Cobalt, Sky).Roll(-62),
                    Foot = Limbs.BirdFoot(Orange).Scale(1.6f).At(0, 0, -0.2f),
                    Tail = Fan(3, 28, 1.1f, Cobalt).Pitch(-60),
                }
        ),
        (
            "BlueDemon",
            () =>
                new(Cobalt, Heads.Demon(Cobalt, Ice, Wisp))
                {
                    Belly = Sky,
                    Trunk = Kilt(Night),
                    Tail = Limbs.ArrowTail(Cobalt, Ice),
                    Held = Club(Ice, Wisp),
                }
        ),
        (
            "Bunny",
            () =>
                new(White, BeastHeads.Bunny())
                {
                    Belly = Rose,
                    Held = Carrot(),
                    Foot = Lump(0.3f, 0.17f, 0.58f, White).At(0, 0.17f, 0.15f),
                    Tail = Lump(0.3f, 0.3f, 0.3f, White).At(0, 0, -0.3f),
                }
        ),
        (
            "Cactoro",
            () =>
                new(Jade, Heads.Cactus())
                {
                    Girth = 0.9f,
                    Foot = Pot(),
                    Trunk = Ruff(Scarlet) + Prickles(),
                    Shoulder = Thorn(Cream, 0.05f, 0.3f).Roll(-70).At(0.36f, -0.05f, 0).Repeat(3, 0.07f, -0.3f, 0.05f),
                }
        ),
        (
            "Demon",
            () =>
                new(Scarlet, Heads.Demon(Scarlet, Charcoal, Ember))
                {
                    Belly = Orange,
                    Paws = Wine,
                    Girth = 1.15f,
                    ArmSize = 1.1f,
                    Wing = Limbs.BatWing(Charcoal, Wine).Scale(1.35f).Roll(20),
                    Tail = Limbs.ArrowTail(Scarlet, Charcoal),
                    Held = Fork(),
                }
        ),
        (
            "Dino",
            () =>
                new(Orange, BeastHeads.Dino())
                {
                    Belly = Cream,
                    Girth = 1.1f,
                    ArmSize = 0.6f,
                    HeadSize = 0.78f,
                    Tail = Limbs.Tail(Orange, 0.48f, 1.7f, 30) + Limbs.Ridge(Mint, 3, 0.08f, 0.38f).At(0, 0.3f, -0.35f),
                }
        ),
        (
            "Fish",
            () =>
                new(Sky, BeastHeads.Fish(Sky, Orange))
                {
                    Belly = Ice,
                    HeadSize = 0.88f,
                    Girth = 0.9f,
                    Paws = Orange,
                    Foot = Webbed(Orange),
                    Tail =
                        Limbs.Tail(Sky, 0.35f, 0.9f, 20) + BeastHeads.Fin(Orange).Turn(90).Pitch(-85).At(0, 0, -0.6f),
                }
        ),
        (
            "Frog",
            () =>
                new(Lime, BeastHeads.Frog())
                {
                    Belly = Cream,
                    Girth = 1.2f,
                    ArmSize = 0.85f,
                    Foot = Webbed(Jade),
                    Paws = Jade,
                    Held = Bulrush(),
                }
        ),
        (
            "Monkroose",
            () =>
                new(Russet, BeastHeads.Monkroose())
                {
                    Belly = Tan,
                    Paws = Tan,
                    ArmSize = 1.2f,
                    Girth = 0.9f,
                    Tail = Limbs.Tail(Russet, 0.13f, 2, 150),
                }
        ),
        (
            "MushroomKing",
            () =>
                new(Cream, Heads.Mushroom(Scarlet, White) + Crown(0.55f).Pitch(-10).At(0, 1.3f, -0.2f))
                {
                    Girth = 1.1f,
                    Trunk = Cloak(Violet) + Belt(Russet, Honey),
                    Held = Sceptre(),
                }
        ),
        (
            "Ninja",
            () =>
                new(Night, Heads.Ninja())
                {
                    Girth = 0.88f,
                    Paws = Dove,
                    Trunk = Belt(Scarlet, Steel),
                    Held = Sabre(),
                }
        ),
        (
            "Orc",
            () =>
                new(Olive, Heads.Orc())
                {
                    Girth = 1.15f,
                    ArmSize = 1.1f,
                    Trunk = Kilt(Russet),
                    Shoulder = Pauldron(Granite),
                    Held = Club(Russet, Steel),
                }
        ),
        (
            "Orc_Skull",
            () =>
                new(Jade, Heads.SkullOrc())
                {
                    Girth = 1.25f,
                    ArmSize = 1.2f,
                    Trunk = Kilt(Wine),
                    Shoulder = Pauldron(Ivory),
                    Held = Club(Charcoal, Ember),
                }
        ),
        (
            "Tribal",
            () =>
                new(Russet, Heads.Tribal())
                {
                    Trunk = GrassSkirt(),
                    Held = Spear(),
                    Shoulder = Sleeve(6, Mint, (0.25f, -0.08f), (0.26f, 0.08f)).Roll(20).At(0.28f, -0.38f, 0),
                }
        ),
        (
            "Yeti",
            () =>
                new(White, BeastHeads.Yeti())
                {
                    Belly = Ice,
                    Paws = Sky,
                    Girth = 1.3f,
                    ArmSize = 1.3f,
                    Shoulder = Fan(3, 35, 0.55f, White).Scale(1.5f, 1, 3).Roll(-85).At(0.12f, -0.05f, 0),
                }
        ),
    ];

    /// <summary>
    /// The strap must stay outside the unit ball, whose radius is about 0.97 at height -0.26, where
    /// the strap has 1.04. Its top ring, 0.9 at -0.22, dips under the skin there (0.98) and so
    /// closes the upper edge.
    /// </summary>
    static Shape Belt(Swatch strap, Swatch buckle) =>
        Sleeve(10, strap, (0.88f, -0.56f), (1.04f, -0.26f), (0.9f, -0.22f))
        + Lump(0.22f, 0.2f, 0.12f, buckle, 6, 3).At(0, -0.4f, 0.95f);

    /// <summary>
    /// The hide starts at -0.5, within the height the belt covers, so the two meet without a gap.
    /// </summary>
    static Shape Kilt(Swatch hide) => Belt(Umber, Ivory) + Sleeve(10, hide, (1, -1), (0.92f, -0.5f)).Rough(0.06f);

    /// <summary>
    /// A pitch of 165 degrees points each blade down and a little outwards, so the skirt flares.
    /// Twelve copies stand 30 degrees apart.
    /// </summary>
    static Shape GrassSkirt() =>
        Belt(Scarlet, Ivory) + Thorn(Lime, 0.26f, 0.7f).Scale(1.2f, 1, 0.4f).Pitch(165).At(0, -0.45f, 0.88f).Around(12);

    /// <summary>
    /// At height 0.68 the unit ball has a radius of about 0.73, so the hoop rests on the shoulders,
    /// partly sunk in.
    /// </summary>
    static Shape Ruff(Swatch cloth) => Hoop(0.68f, 0.2f, cloth, 8).Up(0.68f);

    /// <summary>
    /// Without drops the faces in front of z = 0.1 to open the cloak, and TwoSided is needed
    /// because the inside of the cloth then shows. The ruff covers its top edge.
    /// </summary>
    static Shape Cloak(Swatch cloth) =>
        Ruff(White)
        + Sleeve(10, cloth, (1.35f, -1.2f), (1.15f, 0), (0.8f, 0.72f))
            .Without((centre, _) => centre.Z > 0.1f)
            .TwoSided();

    /// <summary>
    /// The height alternates between -18 and 16 degrees for even and odd thorns. Starting at 15
    /// degrees keeps a thorn from standing dead centre in front.
    /// </summary>
    static Shape Prickles() =>
        Shape.Many(12, index => Thorn(Cream, 0.06f, 0.42f).Sprout(index * 30 + 15, index % 2 * 34 - 18));

    /// <summary>
    /// The thorn starts at 0.28, inside the dome of radius 0.36, and both are rolled together so
    /// that it still stands square on the plate.
    /// </summary>
    static Shape Pauldron(Swatch plate) =>
        (Dome(0.36f, plate, 7, 2).OpenBelow().Smooth() + Thorn(Ivory, 0.12f, 0.36f).Up(0.28f))
            .Roll(-38)
            .At(0.14f, -0.04f, 0);

    /// <summary>
    /// Two profile points share the height 0.3, which makes the ledge under the rim. Each leg gets
    /// its own pot, and the shift of -0.1 roughly undoes the one Build gives a foot.
    /// </summary>
    static Shape Pot() => Lathe(7, Orange, (0.27f, 0), (0.33f, 0.3f), (0.39f, 0.3f), (0.39f, 0.42f)).At(0, 0, -0.1f);

    /// <summary>
    /// Scaling comes before the pitch, so the z factor of 2 thickens the fin from 0.1 to 0.2, and
    /// laying it flat turns that into height.
    /// </summary>
    static Shape Webbed(Swatch web) => BeastHeads.Fin(web).Scale(0.65f, 1, 2).Pitch(90).At(0, 0.1f, -0.25f);

    /// <summary>
    /// The studs start at 0.22, inside wood that is about 0.3 thick there, so no gaps show at their
    /// roots.
    /// </summary>
    static Shape Club(Swatch wood, Swatch studs) =>
        Lathe(6, wood, (0.1f, -0.4f), (0.11f, 0.35f), (0.32f, 1.2f), (0.18f, 1.48f))
        + Thorn(studs, 0.11f, 0.28f).Pitch(85).At(0, 1.1f, 0.22f).Around(5);

    /// <summary>
    /// It is held by its leaves: rolled by 180 degrees, they hang from 0.35 down past the fist at
    /// the origin, while the root points up to 1.75.
    /// </summary>
    static Shape Carrot() =>
        Lathe(7, Orange, (0.1f, 0.28f), (0.3f, 0.42f), (0.24f, 0.95f), (0, 1.75f))
        + Fan(3, 22, 0.95f, Lime).Roll(180).Up(0.35f);

    /// <summary>
    /// The head spans 0.75 to 1.65, which leaves the last 0.1 of the stalk showing above it.
    /// </summary>
    static Shape Bulrush() => Staff(Jade, 1.75f) + Lump(0.2f, 0.45f, 0.2f, Umber, 6).Up(1.2f);

    /// <summary>
    /// The gem reaches down to 0.95 and so hides the end of the staff at 1.1.
    /// </summary>
    static Shape Sceptre() => Staff(Honey, 1.1f) + Lump(0.24f, 0.3f, 0.24f, Wisp, 5, 3).Up(1.25f);

    /// <summary>
    /// A side prong first leans out by 65 degrees, and its curl of -95 brings it back up. Turn(90)
    /// moves that curve into the x-y plane, where MirrorX can make the opposite prong.
    /// </summary>
    static Shape Fork() =>
        Staff(Charcoal, 1.3f)
        + Thorn(Ember, 0.13f, 0.9f).Up(1.2f)
        + Horn(Ember, 0.09f, 0.8f, -95).Pitch(65).Turn(90).Up(1.1f).MirrorX();

    /// <summary>
    /// A fan of one has no spread, so it serves as the blade. The scarlet pair is turned over to
    /// hang below it.
    /// </summary>
    static Shape Spear() =>
        Staff(Umber, 1.3f) + Fan(1, 0, 0.85f, Dove).Up(1.05f) + Fan(2, 60, 0.45f, Scarlet).Roll(180).Up(1.25f);

    /// <summary>
    /// Flattening along x leaves the blade's breadth along z, the direction in which Bend works, so
    /// it curves edgewise. Only the blade is bent, not the grip or guard.
    /// </summary>
    static Shape Sabre() =>
        Staff(Scarlet, 0.3f)
        + Cylinder(0.24f, 0.07f, Honey, 6).Up(0.3f)
        + Lathe(4, Steel, (0.16f, 0.35f), (0.17f, 1.4f), (0, 1.8f)).Turn(45).Scale(0.35f, 1, 1).Bend(-14);

    /// <summary>
    /// The shaft starts at -0.5 so that it shows on both sides of the fist at the origin; top is
    /// the height the head has to overlap.
    /// </summary>
    static Shape Staff(Swatch wood, float top) => Rod(P(0, -0.5f, 0), P(0, top, 0), 0.07f, wood, 5);
}
