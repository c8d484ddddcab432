/*
 * Designs the necromancer and five skeletons. Skeleton makes the common base from a name, a cloth
 * colour and an eye colour, and each skeleton factory copies it using a with expression that
 * replaces only what differs. DeathsHead and Ribs supply the bones, which are painted in Flesh.
 * The necromancer is built from scratch with a living face.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;
using static Qarn.Art.Torso;

namespace Qarn.Art;

/// <summary>The skeletons and their master. Bone is their flesh, so they take a skin colour like anyone else.</summary>
static class Undead
{
    const uint Bone = 0xF8ECCC;

    public static FigureDesign[] All() => [Necromancer(), Minion(), Warrior(), Rogue(), Mage(), Golem()];

    static FigureDesign Necromancer() =>
        new("Necromancer")
        {
            Colours =
            [
                (Flesh, 0xECD4C8),
                (Hair, 0xF4F4F8),
                (Main, 0x463C5C),
                (Second, 0x7A3CA8),
                (Glow, 0x98FF70),
                (Iris, 0x48C850),
                (Trim, 0xB8C0C8),
            ],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Fierce, nose: 1.1f)) + Faces.PointedEars(),
            Body = () =>
                Slim.Shirt(Main)
                + Slim.Skirt(Main, Second, hem: 0.2f)
                + Slim.Bib(Second, 0.11f, 0.24f)
                + Slim.Belt(Second, Ivory)
                + Slim.Mantle(Second, jag: 0.14f),
            Arm = () => Arms.Belled(Main, Second) + Arms.Pauldron(Ivory, 0.9f) + Arms.Spike(Ivory),
            Leg = () => Legs.Shod(Main, Hose),
            OnHead = [("Crown", () => Hats.Crown(Main, 0.5f, 0.96f) + Hats.Horns(Second, 0.8f))],
            OnBody = [("Cape", () => Burdens.Cape(Second, hem: 0.18f, rags: 0.2f))],
        };

    /// <summary>
    /// The cloak is really a torso scarf, offered as a worn piece so that it can be left off.
    /// </summary>
    static FigureDesign Minion() =>
        Skeleton("Skeleton_Minion", cloth: 0x9A6A48, eyes: 0x70F0FF) with
        {
            OnBody = [("Cloak", () => Slim.Scarf(Main))],
        };

    static FigureDesign Warrior() =>
        Skeleton("Skeleton_Warrior", cloth: 0xA83838, eyes: 0xFF8040) with
        {
            Arm = () => Arms.Spindly(Flesh, Flesh) + Arms.Pauldron(DarkMetal) + Arms.Spike(Metal),
            Leg = () => Legs.Spindly(Flesh, DarkMetal),
            OnHead = [("Helmet", () => Helmets.Rimmed(DarkMetal, Hide) + Hats.Horns(Ivory, 0.9f))],
            OnBody = [("Cloak", () => Burdens.Cape(Main, rags: 0.22f))],
        };

    static FigureDesign Rogue() =>
        Skeleton("Skeleton_Rogue", cloth: 0x8C3048, eyes: 0xFFE060) with
        {
            OnHead = [("Hood", () => Hats.Hood(Main, Hose))],
            OnBody = [("Cape", () => Slim.Mantle(Main, jag: 0.12f) + Burdens.Cape(Main, hem: 0.44f, rags: 0.2f))],
        };

    /// <summary>
    /// Body is replaced whole and not added to, so Ribs has to be called again here or the chest
    /// would be empty.
    /// </summary>
    static FigureDesign Mage() =>
        Skeleton("Skeleton_Mage", cloth: 0x5C4C98, eyes: 0x98FF70) with
        {
            Body = () =>
                Ribs() + Slim.Tatters(Main, hem: 0.24f) + Slim.Belt(DarkHide, Glow) + Slim.Mantle(Main, jag: 0.14f),
            Arm = () => Arms.Belled(Main, Hose),
            OnHead = [("Hat", () => Hats.Pointed(Main, DarkHide).Rough(0.035f))],
        };

    /// <summary>
    /// The glowing core sits between the dark lining and the ribs. Its front reaches 0.08 + 0.17 =
    /// 0.25, past the lining at about 0.2 * 0.8 * 1.2 = 0.19 and behind the middle rib at about
    /// 0.28. Check these when changing a scale or radius.
    /// </summary>
    static FigureDesign Golem() =>
        Skeleton("Skeleton_Golem", cloth: 0x586078, eyes: 0xFF5040) with
        {
            Rig = RigSize.Large,
            Body = () =>
                Ribs().Scale(1.2f, 1, 1.2f)
                + Sturdy.Tatters(Main)
                + Sturdy.Belt(DarkHide, Metal)
                + Ball(0.17f, Glow, 6, 3).At(0, 0.96f, 0.08f),
            Arm = () => Arms.Cuffed(Flesh, DarkMetal, Flesh) + Arms.Pauldron(Flesh, 1.2f) + Arms.Spike(Ivory, 1.3f),
            Leg = () => Legs.Booted(Flesh, Flesh, DarkMetal),
            OnHead = [("Crown", () => Hats.Horns(DarkMetal, 1.25f))],
        };

    /// <summary>
    /// Sets the bone skin, cloth and eye glow, which the copies above leave alone. What a copy does
    /// not replace stays as given here: Warrior, for one, keeps this body.
    /// </summary>
    static FigureDesign Skeleton(string name, uint cloth, uint eyes) =>
        new(name)
        {
            Colours = [(Flesh, Bone), (Main, cloth), (Glow, eyes)],
            Head = DeathsHead,
            Body = () => Ribs() + Slim.Tatters(Main) + Slim.Belt(DarkHide, DarkMetal),
            Arm = () => Arms.Spindly(Flesh, Flesh),
            Leg = () => Legs.Spindly(Flesh, Flesh),
        };

    static Shape DeathsHead()
    {
        // The warp cuts the top of the socket along a slope. At x = -0.155 the limit is 0.11 -
        // 0.054 = 0.056, while at 0.155 it is 0.164, above the oval's own edge. The side nearer
        // the nose is thus lower, which gives a scowl. The pupil is added afterwards and stays
        // uncut.
        var socket =
            Faces
                .Oval(0.155f, 0.16f, Pupil, 8)
                .Warp(point => point with { Y = MathF.Min(point.Y, 0.11f + point.X * 0.35f) })
            + Disc(0.055f, Glow, 6).At(-0.01f, -0.01f, 0.012f);
        // Just the sockets are mirrored; the crack in the brow is added after that and stays on
        // one side.
        var features =
            socket.At(0.26f, 0.5f, 0).MirrorX()
            + Plate(Ink, (-0.06f, 0.3f), (0.06f, 0.3f), (0, 0.41f))
            + Plate(Ink, (0.2f, 0.94f), (0.13f, 0.84f), (0.19f, 0.73f), (0.17f, 0.84f));
        // Teeth 0.09 wide at steps of 0.115 leave gaps of 0.025, through which the dark box behind
        // them shows. They sit at z = 0.65, ahead of its front at 0.63.
        var jaw =
            Box(0.56f, 0.2f, 0.36f, Flesh, 0.06f).At(0, -0.04f, 0.46f).Tone(0.7f)
            + Box(0.5f, 0.1f, 0.2f, Ink).At(0, 0.12f, 0.53f)
            + Panel(0.09f, 0.11f, Ivory).Row(4, 0.115f).At(0, 0.13f, 0.65f).Tone(1);
        // Points below 0.1 are drawn in and raised to form a narrow base over the jaw: (0.4, 0,
        // 0.4) becomes (0.28, 0.06, 0.32).
        var cranium = Skull
            .Bare(Flesh)
            .Tone(Faces.FleshTone)
            .Warp(point => point.Y < 0.1f ? point * P(0.7f, 1, 0.8f) + P(0, 0.06f, 0) : point);
        // The features are still flat when they get their 0.022 of clearance, and Wrap then lays
        // them on the skull. The jaw already has head coordinates, so it is not wrapped.
        return cranium + Skull.Wrap(features.At(0, 0, 0.022f)).Tone(1) + jaw;
    }

    /// <summary>
    /// The dark sleeve fills the gaps between the ribs. Its depth is scaled by 0.8, as in Rib, so
    /// the two must change together.
    /// </summary>
    static Shape Ribs() =>
        Sleeve(6, Ink, (0.13f, 0.66f), (0.2f, 0.9f), (0.2f, 1.1f), (0.06f, 1.3f)).Scale(1, 1, 0.8f)
        + Rib(0.22f, 0.84f)
        + Rib(0.29f, 0.97f)
        + Rib(0.31f, 1.1f)
        + Panel(0.08f, 0.3f, Flesh).Pitch(10).At(0, 0.84f, 0.205f);

    /// <summary>
    /// Makes a hoop with a ridge, thickest at its middle: Rib(0.29, 0.97) runs through (0.21,
    /// 0.925), (0.29, 0.96) and (0.21, 1.025). Keep radius above 0.08, or the inner edge reaches
    /// the axis.
    /// </summary>
    static Shape Rib(float radius, float y) =>
        Sleeve(8, Flesh, (radius - 0.08f, y - 0.045f), (radius, y - 0.01f), (radius - 0.08f, y + 0.055f))
            .Smooth()
            .Scale(1, 1, 0.8f)
            .Tone(0.9f);
}
