/*
 * Lists the fighters' designs and builds them, apart from two robots that come from Automata. Each
 * private factory fills a FigureDesign with colours, delegates for head, body, arm and leg, and
 * named pieces worn on head or body. The delegates add up shapes from shared wardrobes such as
 * Torso, Arms and Helmets, and they refer to swatches, so recolouring a design needs only its
 * Colours. PaladinPlate serves two designs here, and OrcFace is also used by Countryfolk.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;
using static Qarn.Art.Torso;

namespace Qarn.Art;

/// <summary>Famous fighters of every age, and the lords who lead them.</summary>
static class Champions
{
    /// <summary>
    /// Makes new designs on each call, in the order written. The factories declared here are
    /// private, so a new fighter is not seen outside until it is added to this list.
    /// </summary>
    public static FigureDesign[] All() =>
        [
            Paladin(),
            HelmedPaladin(),
            BlackKnight(),
            OrcRaider(),
            Ninja(),
            Survivalist(),
            SpaceRanger(),
            Automata.Overseer(),
            Automata.Drone(),
        ];

    /// <summary>
    /// HelmedPaladin starts from this design and replaces its name, colours, head, body and worn
    /// pieces, but keeps Arm and Leg. A change to the limbs therefore shows on both men, while a
    /// change to Colours has to be repeated there, since that list is replaced whole and not
    /// merged. The gem is pitched back before Skull.At gives it its place on the brow.
    /// </summary>
    static FigureDesign Paladin() =>
        new("Paladin")
        {
            Colours = [(Main, 0xFFFBF0), (Accent, 0x3868D8), (Hair, 0xF8C848), (Iris, 0x3C78C8)],
            Head = () => Hairdos.Tousled(Faces.Of(Mood.Bold)),
            Body = PaladinPlate,
            Arm = () => Arms.Cuffed(Metal, Trim, Metal) + Arms.Pauldron(Trim, 1.15f),
            Leg = () => Legs.Booted(DarkMetal, Metal, Trim),
            OnHead =
            [
                (
                    "Headband",
                    () =>
                        Hemline.Level(0.76f).Band(Accent, 0.12f, 0.1f)
                        + Hats.Gem(Trim, 0.11f).Pitch(-25).At(Skull.At(0, 0.81f, 0.13f))
                ),
            ],
            OnBody = [("Cape", () => Burdens.Cape(Accent))],
        };

    // Any piece of his but head, body and limbs would be sorted as headwear by his name, so his cape is part of his body.
    static FigureDesign HelmedPaladin() =>
        Paladin() with
        {
            Name = "Paladin_with_Helmet",
            Colours = [(Main, 0xFFFBF0), (Accent, 0x8040B8), (Hair, 0x8C8890), (Iris, 0x3C78C8)],
            Head = () => Faces.Of(Mood.Bold, nose: 1.2f) + Hairdos.Moustache(),
            Body = () => PaladinPlate() + Burdens.Cape(Accent),
            OnHead = [("Helmet", () => Helmets.Open(Metal) + Helmets.Wings(Ivory) + Hats.Crown(Trim, 0.66f, 0.82f))],
            OnBody = [],
        };

    /// <summary>
    /// Worn by both paladins: Paladin uses it as his whole body, and HelmedPaladin adds a cape to
    /// it. It names Accent and not a fixed shade, so the same bib comes out blue (0x3868D8) on one
    /// and purple (0x8040B8) on the other. The emblem's points all have x of zero or more, since
    /// Symmetric supplies the other half.
    /// </summary>
    static Shape PaladinPlate() =>
        Sturdy.Shirt(Metal)
        + Sturdy.Skirt(Main, Trim, hem: 0.38f)
        + Sturdy.Bib(Accent, 0.17f, 0.4f)
        + Sturdy.Belt(DarkHide, Trim)
        + Sturdy.Emblem(Plate(Trim, Outlines.Symmetric((0, -0.12f), (0.1f, -0.02f), (0.1f, 0.1f))));

    /// <summary>
    /// Resetting Metal and DarkMetal darkens the shirt, limbs, shoulder plates and helmet together,
    /// as they are painted in those two swatches. The face and moustache stay part of Head although
    /// the helmet is a closed one, because the helmet is a separate named piece and the head must
    /// be complete without it.
    /// </summary>
    static FigureDesign BlackKnight() =>
        new("BlackKnight")
        {
            Colours =
            [
                (Metal, 0x565870),
                (DarkMetal, 0x3C3C50),
                (Main, 0xC02838),
                (Glow, 0xFF5038),
                (Hair, 0x40343A),
                (Flesh, 0xF0D0B8),
            ],
            Head = () => Faces.Of(Mood.Fierce) + Hairdos.Moustache(),
            Body = () =>
                Stout.Shirt(Metal)
                + Stout.Tatters(Main)
                + Stout.Belt(DarkMetal, Trim)
                + Stout.Emblem(Hats.Gem(Main, 0.13f)),
            Arm = () => Arms.Cuffed(DarkMetal, Metal, DarkMetal) + Arms.Pauldron(Metal, 1.25f) + Arms.Spike(Trim, 1.2f),
            Leg = () => Legs.Booted(DarkMetal, Metal, Metal),
            OnHead =
            [
                ("Helmet", () => Helmets.Closed(Metal) + Helmets.Glare() + Hats.Horns(Trim) + Helmets.Plume(Main)),
            ],
            OnBody = [("Cape", () => Burdens.Cape(Main, rags: 0.14f))],
        };

    /// <summary>
    /// Painting the shirt and upper sleeves in Flesh is what makes him look bare-chested, so there
    /// is no separate naked torso to maintain. The same trick gives him bare legs above the boots.
    /// </summary>
    static FigureDesign OrcRaider() =>
        new("OrcRaider")
        {
            Colours = [(Flesh, 0x88C050), (Hair, 0x3C3038), (Main, 0xC84030), (Iris, 0xD89020), (Fur, 0xF0F0E8)],
            Head = () => OrcFace() + Hairdos.Topknot(),
            Body = () =>
                Sturdy.Shirt(Flesh)
                + Sturdy.Tatters(Hide)
                + Sturdy.Belt(DarkHide, Ivory)
                + Sturdy.Braces(DarkHide)
                + Sturdy.Pouch(Hide, 60),
            Arm = () =>
                Arms.Cuffed(Flesh, DarkHide, Flesh, thickness: 1.1f) + Arms.Pauldron(DarkMetal) + Arms.Spike(Ivory),
            Leg = () => Legs.Booted(Flesh, DarkHide, Hide),
            OnHead = [("Headband", () => Hats.Headband(Main, lift: 0.06f))],
            OnBody = [("Warpack", () => Burdens.Rucksack(Hide, Main))],
        };

    /// <summary>
    /// Public because the brute in Countryfolk wears this face too. It sets no colours of its own:
    /// the skin comes from the design that uses it, 0x88C050 for the raider and 0x68A858 for the
    /// brute. Hair is left to the caller, who adds a topknot or a crest.
    /// </summary>
    public static Shape OrcFace() => Faces.Of(Mood.Fierce, nose: 1.4f) + Faces.PointedEars() + Faces.Tusks();

    /// <summary>
    /// Sash, scarf and headband share Accent, which this design does not list in Colours, so their
    /// shade is decided outside it. Hood and mask are separate entries, while the headband belongs
    /// to the hood and comes and goes with it.
    /// </summary>
    static FigureDesign Ninja() =>
        new("Ninja")
        {
            Colours = [(Main, 0x444C78), (Second, 0x8890B0), (Hair, 0x30283A), (Hose, 0x343858)],
            Head = () => Hairdos.Close(Faces.Of(Mood.Fierce, nose: 0.7f)),
            Body = () =>
                Slim.Tunic(Main, Second) + Slim.Baldric(Second) + Slim.Sash(Accent, 0.15f) + Slim.Scarf(Accent),
            Arm = () => Arms.Cuffed(Main, Second, Flesh),
            Leg = () => Legs.Booted(Main, Hose, Second),
            OnHead =
            [
                (
                    "Hood",
                    () =>
                        new Hemline(0.68f, 0.66f, 0.1f, 0.06f, 0.04f, 0.04f).Cap(Main, 0.12f)
                        + Hats.Headband(Accent, lift: 0.17f)
                ),
                ("Mask", () => Hats.Veil(Main)),
            ],
        };

    /// <summary>
    /// A method call binds tighter than +, so the two Repaint calls touch the goggles alone,
    /// turning Trim to DarkHide and Glow to Second, and leave the helmet as it is. In the same way
    /// MirrorX doubles just the pouch, one for each hip.
    /// </summary>
    static FigureDesign Survivalist() =>
        new("Survivalist")
        {
            Colours = [(Main, 0x68844C), (Second, 0xC8B478), (Hair, 0x5A3C28), (Flesh, 0xE8B080), (Hose, 0x5C6C3C)],
            Head = () => Faces.Of(Mood.Bold, nose: 1.15f) + Faces.Ears() + Hairdos.Beard(0.02f),
            Body = () =>
                Sturdy.Shirt(Main)
                + Sturdy.Breeches(Hose)
                + Sturdy.Braces(Second)
                + Sturdy.Belt(DarkHide, Metal)
                + Sturdy.Pouch(Second, 48).MirrorX(),
            Arm = () => Arms.Cuffed(Main, Main, Flesh),
            Leg = () => Legs.Booted(Hose, DarkHide, Second),
            OnHead =
            [
                (
                    "Helmet",
                    () =>
                        Helmets.Rimmed(Main, Hose)
                        + Faces.Goggles(0.9f, 0.17f).Repaint(Trim, DarkHide).Repaint(Glow, Second)
                ),
            ],
            OnBody = [("Backpack", () => Burdens.Rucksack(Second, Hose))],
        };

    /// <summary>
    /// Shirt, breeches and sleeves share Second, which makes them read as one suit. The three chest
    /// lamps have a radius of 0.04 and stand 0.1 apart, so a gap of 0.02 is left between them; a
    /// larger radius needs a wider step.
    /// </summary>
    static FigureDesign SpaceRanger() =>
        new("SpaceRanger")
        {
            Colours = [(Main, 0xFF8830), (Second, 0xFAFCFF), (Flesh, 0xB87C54), (Hair, 0x30283A)],
            Head = () => Faces.Of(Mood.Bold),
            Body = () =>
                Sturdy.Shirt(Second)
                + Sturdy.Breeches(Second)
                + Sturdy.Belt(DarkMetal, Main)
                + Sturdy.Bib(DarkMetal, 0.16f, 0.82f, 1.04f)
                + Sturdy.Emblem(Disc(0.04f, Glow, 5).Row(3, 0.1f)),
            Arm = () => Arms.Cuffed(Second, Main, DarkMetal) + Arms.Pauldron(Main),
            Leg = () => Legs.Booted(Second, DarkMetal, Main),
            OnHead = [("Helmet", Helmets.Bubble)],
            OnBody = [("Jetpack", Burdens.Jets)],
        };
}
