/*
 * Builds heads by adding features to a base shape, usually a ball, with the face towards +z. Each
 * method returns a new Shape and keeps no state; the caller scales and places it, as FlyingMonster
 * does with HeadSize. Parts that should move with the mouth are bound to the jaw, whose joint lies
 * at the head's middle, so they are modelled in the head's own coordinates. Sockets, Underbite and
 * Flower are pieces for the heads here.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The heads of monsters that are folk of some kind, each about a ball of radius 1.</summary>
static class Heads
{
    /// <summary>
    /// Stalk and bulb are joined before Pair, so they are placed as one piece. The bulb's middle is
    /// just above the stalk's end, which it hides.
    /// </summary>
    public static Shape Alien(Swatch skin) =>
        Globe(skin)
        + Eye(0.36f, 0, 0.22f)
        + Eyes(0.17f, 0.66f, 0.12f)
        + Mouth(0.3f, -0.4f, 0.16f, 0.06f, teeth: 1)
        + (
            Tube(4, skin, (P(0, 0, 0), 0.09f), (P(0.06f, 0.65f, 0), 0.045f)).Smooth()
            + Lump(0.17f, 0.17f, 0.17f, Wisp, 6, 3).At(0.06f, 0.72f, 0)
        ).Pair(24);

    /// <summary>
    /// The eyes swatch replaces the white of the eyes. The horn is mirrored after it is placed, so
    /// the left one also bends the opposite way.
    /// </summary>
    public static Shape Demon(Swatch skin, Swatch horns, Swatch eyes) =>
        Globe(skin)
        + Eyes(0.23f, white: eyes)
        + Scowl(Ink, 0.38f)
        + Mouth(0.55f, teeth: 4)
        + Horn(horns, 0.27f, 1.15f, -75).Sprout(80, 35).MirrorX()
        + Ear(skin, Wine, 0.2f, 0.65f).Pair(88);

    /// <summary>
    /// The crest's fan spreads from side to side as built, and the quarter turn makes it run from
    /// front to back. Underbite gets the same swatch as the ball, so that the jaw blends in.
    /// </summary>
    public static Shape Orc() =>
        Globe(Olive)
        + Eyes(0.2f, 0.35f, white: Cream)
        + Scowl(Umber, 0.36f)
        + Lump(0.2f, 0.13f, 0.16f, Olive, 6, 3).At(0, -0.1f, 1)
        + Underbite(Olive)
        + Ear(Olive, Tan, 0.24f, 0.85f).Pair(76)
        + Fan(4, 28, 0.85f, Umber).Scale(1, 1, 2).Turn(90).Up(0.65f);

    /// <summary>An orc under a beast's skull.</summary>
    public static Shape SkullOrc() =>
        Globe(Jade)
        + Dome(1.1f, Ivory, 10, 3).OpenBelow().Smooth().Up(-0.02f)
        + Sockets(Ember, 0.3f).Scale(1.1f)
        + Shape.Many(5, index => Thorn(Ivory, 0.15f, 0.3f).Pitch(180).At(0, 0.03f, 1).Turn((index - 2) * 20))
        + Underbite(Jade)
        + Horn(Charcoal, 0.26f, 1.3f, -95).Sprout(88, 22).MirrorX();

    /// <summary>
    /// The lines between the teeth stand at 0.405, just in front of the jaw box, whose face is at
    /// 0.8 / 2 = 0.4; at equal depth the two would flicker. Box and lines are joined before they
    /// are moved and bound, so they swing as one.
    /// </summary>
    public static Shape Skull(Swatch glow) =>
        Globe(Ivory)
        + Sockets(glow, 0.08f)
        + Plate(Ink, (-0.11f, -0.36f), (0.11f, -0.36f), (0, -0.14f)).At(0, 0, 0.02f).Wrap()
        + (Box(0.95f, 0.42f, 0.8f, Ivory, 0.12f) + Panel(0.045f, 0.26f, Ink).Row(4, 0.19f).At(0, 0.1f, 0.405f))
            .At(0, -1, 0.45f)
            .Bind(Anatomy.Jaw);

    /// <summary>
    /// The headband stands just clear of the ball: 0.95 against 0.91 at height 0.42, and 0.8
    /// against 0.73 at 0.68. Its last ring, 0.6 at 0.72, dips under the surface to close the upper
    /// edge.
    /// </summary>
    public static Shape Ninja() =>
        Globe(Night)
        + Patch(Tan, 0.78f, 0.27f, 0, 0.06f)
        + Eyes(0.2f, 0.33f, 0.06f)
        + Scowl(Night, 0.28f, 18, 0.33f)
        + Sleeve(12, Scarlet, (0.95f, 0.42f), (0.8f, 0.68f), (0.6f, 0.72f))
        + Box(0.46f, 0.2f, 0.08f, Steel).Pitch(-30).At(0, 0.47f, 0.91f)
        + Fan(2, 38, 1.05f, Scarlet).Roll(-75).Turn(35).At(0.3f, 0.55f, -0.75f);

    /// <summary>A carved and painted mask under a crest of feathers.</summary>
    public static Shape Tribal() =>
        Ball(0.9f, Umber)
        + (
            Extrude(
                0.3f,
                0.08f,
                Tan,
                Outlines.Symmetric((0, -1.2f), (0.62f, -0.8f), (0.92f, 0.2f), (0.75f, 0.95f), (0, 1.1f))
            )
            + (
                Plate(Ink, (0.1f, 0.12f), (0.45f, 0), (0.72f, 0.5f), (0.14f, 0.36f))
                + Disc(0.11f, Ember, 6).At(0.38f, 0.24f, 0.01f)
                + Plate(Mint, (0, 0.52f), (0.68f, 0.66f), (0.62f, 0.85f), (0, 0.72f))
                + Plate(White, (0.3f, -0.2f), (0.72f, -0.08f), (0.66f, -0.26f))
                + Plate(Scarlet, (0, -0.92f), (0.42f, -0.72f), (0.5f, -0.36f), (0, -0.42f))
                + Panel(0.15f, 0.24f, White).Repeat(2, 0.18f, 0.02f, 0).At(0.09f, -0.72f, 0.01f)
            )
                .At(0, 0, 0.16f)
                .MirrorX()
            + Thorn(Scarlet, 0.2f, 0.7f).At(0, -0.28f, 0.17f)
        )
            .Pitch(-8)
            .At(0, 0.05f, 0.8f)
        + Fan(7, 24, 1.4f, Scarlet, Honey, Mint).Pitch(-14).At(0, 0.45f, 0.5f);

    /// <summary>
    /// The beard is a fan turned upside down and bound to the jaw. The hatband is painted before
    /// the cone is bent, while height still tells the rings apart: only the lowest, from 0.1 to
    /// 0.36, has its centres under 0.36. The hat is tilted and raised as a whole.
    /// </summary>
    public static Shape Wizard() =>
        Globe(Lilac)
        + Eyes(0.23f, y: 0.1f)
        + Scowl(White, 0.38f, -10)
        + Lump(0.17f, 0.15f, 0.17f, Rose, 6, 3).At(0, -0.14f, 1.03f)
        + Fan(5, 20, 0.85f, White).Scale(1.2f, 1, 1.6f).Roll(180).Pitch(-8).At(0, -0.18f, 0.9f).Bind(Anatomy.Jaw)
        + (
            Lathe(10, Cobalt, (1.3f, 0), (1.3f, 0.07f), (0.74f, 0.16f))
            + Sleeve(8, Cobalt, (0.78f, 0.1f), (0.66f, 0.36f), (0.42f, 0.8f), (0.2f, 1.2f), (0, 1.55f))
                .Paint(Honey, (centre, _) => centre.Y < 0.36f)
                .Bend(-35)
            + Plate(Ember, Outlines.Star(0.2f, 0.09f, 5)).Pitch(-40).At(0, 0.76f, 0.42f)
        )
            .Pitch(-14)
            .At(0, 0.6f, -0.1f);

    /// <summary>
    /// Paints every second one of 16 slices around the upright axis. Adding a full turn keeps the
    /// angle positive, so that the cast rounds to the nearest slice and the remainder is never
    /// negative: -22.5 degrees gives 15, which is odd and olive, and 0 gives 16, which stays green.
    /// The thorns start at 62 degrees and end at 62 + 13 * 18.2 = 298.6, which leaves the face
    /// free.
    /// </summary>
    public static Shape Cactus() =>
        Ball(1, Jade, 16, 6)
            .Paint(
                Olive,
                (centre, _) => (int)((MathF.Atan2(centre.X, centre.Z) + MathF.Tau) / MathF.Tau * 16 + 0.5f) % 2 == 1
            )
        + Beads(Ink, 0.14f, 0.2f)
        + Scowl(Umber, 0.42f, 14)
        + Mouth(0.3f, -0.25f, 0.24f, -0.05f, teeth: 0)
        + Shape.Many(14, index => Thorn(Cream, 0.06f, 0.42f).Sprout(62 + index * 18.2f, index % 3 * 28 - 12))
        + Flower().Sprout(60, 68);

    /// <summary>
    /// The cap's underside is picked by its downward normals. The spots are laid on a round dome
    /// first and widened together with it, so they stay on its surface.
    /// </summary>
    public static Shape Mushroom(Swatch cap, Swatch spots) =>
        Ball(1, Cream, 10, 6)
        + Beads(Ink, 0.13f, 0.19f, y: 0.02f)
        + Patch(Rose, 0.15f, 0.1f, 0.66f, -0.22f).MirrorX()
        + Mouth(0.24f, -0.3f, 0.16f, 0.07f, teeth: 0)
        + (
            Dome(1, cap, 12, 3).Paint(Tan, (_, normal) => normal.Y < -0.9f)
            + Patch(spots, 0.23f, 0.2f, 0, 0.38f).Around(5)
            + Patch(spots, 0.29f, 0.14f, 0, 0.98f).Turn(36).Around(3)
        )
            .Scale(1.5f, 1, 1.5f)
            .Pitch(-14)
            .Up(0.45f);

    /// <summary>
    /// The last boulder is the olive one that Goleling_Evolved repaints to Ember; give it another
    /// swatch here and that Repaint no longer reaches it.
    /// </summary>
    public static Shape Golem(Swatch rock, Swatch glow) =>
        Boulder(1.05f, rock, 3, 26)
        + Beads(glow, 0.2f, 0.14f, y: 0.1f, slant: 15).Scale(1.02f)
        + Box(0.75f, 0.26f, 0.5f, rock, 0.07f).Roll(14).At(0.38f, 0.27f, 0.85f).MirrorX()
        + (Box(1.15f, 0.4f, 0.7f, rock, 0.12f) + Thorn(Ivory, 0.12f, 0.24f).Row(3, 0.34f).At(0, 0.38f, 0.22f))
            .At(0, -0.8f, 0.72f)
            .Bind(Anatomy.Jaw)
        + Patch(glow, 0.29f, 0.1f, 0, -0.33f, layer: 1)
        + Boulder(0.5f, Olive, 5, 10).Scale(1.1f, 0.4f, 1).Sprout(-70, 62);

    /// <summary>
    /// Has no eyes or mouth, so a caller adds its own. The three drips stand at 50, 170 and 290
    /// degrees, which keeps the front clear.
    /// </summary>
    public static Shape Slime(Swatch jelly) =>
        Lathe(
                12,
                jelly,
                (1, -1.05f),
                (1.18f, -0.88f),
                (0.86f, -0.62f),
                (0.98f, -0.25f),
                (1, 0.1f),
                (0.86f, 0.5f),
                (0.55f, 0.83f),
                (0.18f, 1.05f),
                (0, 1.35f)
            )
            .Smooth()
        + Patch(White, 0.14f, 0.08f, -0.6f, 0.72f)
        + Lump(0.26f, 0.17f, 0.26f, jelly, 6, 3).At(0, -0.9f, 1.2f).Turn(50).Around(3);

    /// <summary>
    /// Six petals 60 degrees apart close the circle. It is laid flat to face +y, the direction that
    /// Sprout points away from the head.
    /// </summary>
    static Shape Flower() =>
        Fan(6, 60, 0.55f, Rose).Scale(1, 1, 1.6f).Pitch(90).Up(0.2f) + Lump(0.15f, 0.13f, 0.15f, Honey, 5, 3).Up(0.26f);

    /// <summary>
    /// Patch and bead share y, so the glow stays in its socket. They fit a ball of radius 1;
    /// SkullOrc scales them by 1.1 to reach its larger dome.
    /// </summary>
    static Shape Sockets(Swatch glow, float y) =>
        Patch(Ink, 0.29f, 0.25f, 0.4f, y, layer: 1).MirrorX() + Beads(glow, 0.1f, 0.1f, y: y);

    /// <summary>
    /// The gullet patch is left out of the binding and stays on the head, so it is uncovered when
    /// the jaw and its tusks drop.
    /// </summary>
    static Shape Underbite(Swatch skin) =>
        Patch(Gullet, 0.5f, 0.16f, 0, -0.42f)
        + (
            Lump(0.78f, 0.32f, 0.62f, skin, 8).At(0, -0.68f, 0.48f)
            + Horn(Ivory, 0.13f, 0.55f, -25).Pitch(22).Roll(-10).At(0.42f, -0.58f, 0.86f).MirrorX()
        ).Bind(Anatomy.Jaw);
}
