/*
 * Designs the player-side heroes: barbarians, knight, ranger, rogues, mage, druid and engineer.
 * Each factory gives base Colours, delegates that build head, body, arm and leg from the shared
 * wardrobes, and named pieces to wear. Six of them also give Variants, which are further colour
 * lists for the same shapes, so a variant can change a shade but not the geometry. For that reason
 * parts that should change together share a swatch, or have their swatches set to equal values.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;
using static Qarn.Art.Torso;

namespace Qarn.Art;

/// <summary>The four troop lines and their kin. Each line has its own outline: ears, plume, feather and point.</summary>
static class Companions
{
    /// <summary>
    /// Builds a new set of designs on each call, in this order. It is the sole way out of the
    /// class, as the factories are private.
    /// </summary>
    public static FigureDesign[] All() =>
        [Barbarian(), Warlord(), Knight(), Ranger(), Rogue(), HoodedRogue(), Mage(), Druid(), Engineer()];

    /// <summary>
    /// Variants are partial lists that name just some swatches: none of these three sets Iris, and
    /// only the last sets Fur. Shirt and arms use Flesh, so a variant's skin shade covers the bare
    /// chest as well as the face. The beard and the ridge of hair form one piece, apart from the
    /// bear hat, so Head itself carries neither.
    /// </summary>
    static FigureDesign Barbarian() =>
        new("Barbarian")
        {
            Colours = [(Flesh, 0xFFC094), (Hair, 0xE8742A), (Second, 0x9A5A30), (Main, 0xE2452F), (Iris, 0x3C78C8)],
            Variants =
            [
                [(Hair, 0xE03A28), (Main, 0x3468D8), (Second, 0x5A5058), (Flesh, 0xF4B088)],
                [(Hair, 0x40343A), (Main, 0x2FB09A), (Second, 0x8C94A4), (Flesh, 0xC88A5C)],
                [(Hair, 0xF4CC5A), (Main, 0x8048C0), (Second, 0xF4F2EE), (Fur, 0xC8C4C8)],
            ],
            Head = () => Faces.Of(Mood.Fierce, nose: 1.3f) + Faces.Ears() + Faces.WarPaint(),
            Body = () =>
                Stout.Shirt(Flesh)
                + Stout.Tatters(Main)
                + Stout.Belt(DarkHide, Metal)
                + Stout.Baldric(DarkHide)
                + Stout.Mantle(Fur, jag: 0.1f),
            Arm = () => Arms.Cuffed(Flesh, Hide, Flesh, thickness: 1.12f),
            Leg = () => Legs.Booted(Hose, DarkHide, Fur),
            OnHead = [("BearHat", Hats.BearPelt), ("Beard", () => Hairdos.Beard(0.26f) + Hairdos.Ridge())],
        };

    /// <summary>
    /// The same troop line on the large rig, and with the Sturdy torso where the smaller barbarian
    /// has Stout. His one variant takes the smaller man's base Flesh (0xFFC094) and Main
    /// (0xE2452F). Torso parts must come from one build, because the belt, baldric and mantle are
    /// shaped to go over that build's shirt.
    /// </summary>
    static FigureDesign Warlord() =>
        new("Barbarian_Large")
        {
            Rig = RigSize.Large,
            Colours = [(Flesh, 0xE8A878), (Hair, 0x4A3A3C), (Main, 0xC83430), (Fur, 0xB8B0B0)],
            Variants =
            [
                [(Flesh, 0xFFC094), (Hair, 0xF0E4D0), (Main, 0xE2452F), (Fur, 0x9A5A30)],
            ],
            Head = () => Faces.Of(Mood.Fierce, nose: 1.5f) + Faces.WarPaint(),
            Body = () =>
                Sturdy.Shirt(Flesh)
                + Sturdy.Tatters(Main)
                + Sturdy.Belt(DarkHide, Trim)
                + Sturdy.Baldric(DarkHide)
                + Sturdy.Mantle(Fur, jag: 0.1f),
            Arm = () => Arms.Cuffed(Flesh, DarkMetal, Flesh, thickness: 1.12f) + Arms.Pauldron(DarkMetal),
            Leg = () => Legs.Booted(Hose, DarkHide, Fur),
            OnHead =
            [
                ("Helmet", () => Helmets.Rimmed(DarkMetal, Trim) + Hats.Horns(Ivory, 1.2f)),
                ("Beard", () => Hairdos.Beard(0.3f)),
            ],
        };

    /// <summary>
    /// Main colours the skirt, bib and cape, and Accent the plume. Each variant sets both to one
    /// value, for example 0x2CB078 in the second, so that plume and cloth match; a new variant
    /// should do the same. Helmet and visor are separate pieces, so either can be shown without the
    /// other. The emblem is a star of four points.
    /// </summary>
    static FigureDesign Knight() =>
        new("Knight")
        {
            Colours = [(Hair, 0xB8742E), (Iris, 0x3C78C8), (Accent, 0x3F8CF0)],
            Variants =
            [
                [(Metal, 0xFFC850), (Main, 0xFFFFFF), (Accent, 0xFFFFFF), (Trim, 0x48A8F0), (Hair, 0xF4CC5A)],
                [
                    (Metal, 0x8894AC),
                    (Main, 0x2CB078),
                    (Accent, 0x2CB078),
                    (Hair, 0x40343A),
                    (Flesh, 0xB87C54),
                    (Iris, 0x5A3420),
                ],
                [(Main, 0xE8443A), (Accent, 0xE8443A), (Trim, 0xFFF6E0), (Hair, 0x6A4028), (Iris, 0x3C8C50)],
            ],
            Head = () => Hairdos.Close(Faces.Of(Mood.Bold)),
            Body = () =>
                Sturdy.Shirt(Metal)
                + Sturdy.Skirt(Main, Trim)
                + Sturdy.Bib(Main, 0.2f, 0.72f)
                + Sturdy.Belt(DarkHide, Trim)
                + Sturdy.Emblem(Plate(Trim, Outlines.Star(0.11f, 0.05f, 4))),
            Arm = () => Arms.Cuffed(DarkMetal, Metal, DarkMetal) + Arms.Pauldron(Metal),
            Leg = () => Legs.Booted(DarkMetal, Metal, Metal),
            OnHead =
            [
                ("Helmet", () => Helmets.Open(Metal) + Helmets.Plume(Accent)),
                ("HelmetVisor", () => Helmets.Visor(Metal, Trim)),
            ],
            OnBody = [("Cape", () => Burdens.Cape(Main))],
        };

    /// <summary>
    /// The hat takes Main, Second and Accent at once, and Second also colours the cape. The
    /// variants therefore set all three, as one left out would put a shade from another scheme
    /// beside the new ones. Close receives the face and returns the head with its hair, so the face
    /// is not added again; ears, cheeks and ponytail are then laid on top.
    /// </summary>
    static FigureDesign Ranger() =>
        new("Ranger")
        {
            Colours = [(Main, 0x2CA868), (Second, 0x1E7058), (Hair, 0xA8502A), (Iris, 0x3C8C50)],
            Variants =
            [
                [
                    (Main, 0x48A0D8),
                    (Second, 0x30609C),
                    (Hair, 0x40343A),
                    (Accent, 0xFFFFFF),
                    (Flesh, 0xC88A5C),
                    (Iris, 0x5A3420),
                ],
                [(Main, 0xB4DC34), (Second, 0x7444A8), (Hair, 0x5A3C78), (Accent, 0xC060F0), (Iris, 0x8048C0)],
                [(Main, 0xF46A2C), (Second, 0xB0302C), (Hair, 0x7A3820), (Accent, 0xFFD34E), (Iris, 0xB86820)],
            ],
            Head = () =>
                Hairdos.Close(Faces.Of(Mood.Bold, nose: 0.85f)) + Faces.Ears() + Faces.Cheeks() + Hairdos.Ponytail(),
            Body = () =>
                Slim.Shirt(Hide)
                + Slim.Tatters(Main)
                + Slim.Belt(DarkHide, Trim)
                + Slim.Baldric(DarkHide)
                + Slim.Mantle(Main, jag: 0.1f),
            Arm = () => Arms.Cuffed(Fur, Hide, Flesh),
            Leg = () => Legs.Booted(Fur, Hide, Hide),
            OnHead = [("Hat", () => Hats.Feathered(Main, Second, Accent))],
            OnBody = [("Cape", () => Burdens.Cape(Second, hem: 0.48f, rags: 0.1f)), ("Quiver", Burdens.Quiver)],
        };

    /// <summary>
    /// Main and Accent hold the same green, 0x2FA878. The kerchief is painted in Accent while
    /// skirt, scarf and cape use Main, so both entries have to change if the hat is to go on
    /// matching the clothes.
    /// </summary>
    static FigureDesign Rogue() =>
        new("Rogue")
        {
            Colours = [(Main, 0x2FA878), (Hair, 0xB04A28), (Iris, 0x3C8C50), (Accent, 0x2FA878)],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Sly, nose: 0.8f)) + Faces.Cheeks(),
            Body = () =>
                Slim.Shirt(Hide)
                + Slim.Skirt(Main, DarkHide)
                + Slim.Belt(DarkHide, Metal)
                + Slim.Scarf(Main)
                + Slim.Pouch(Hide, 55),
            Arm = () => Arms.Cuffed(Second, DarkHide, Flesh),
            Leg = () => Legs.Booted(Hose, DarkHide, Hide),
            OnHead = [("Hat", () => Hats.Kerchief(Accent))],
            OnBody = [("Cape", () => Burdens.Cape(Main, hem: 0.48f))],
        };

    /// <summary>
    /// Hood, mantle and cape are three shapes in one swatch, Main, which lets them read as a single
    /// cloak even though the hood and cape are separate pieces. The mask uses Accent and can be
    /// worn with or without the hood. The pouch angle is negative, -55 against the other rogue's
    /// 55, which puts it on the opposite hip.
    /// </summary>
    static FigureDesign HoodedRogue() =>
        new("Rogue_Hooded")
        {
            Colours = [(Main, 0x3C8C50), (Second, 0xD8B878), (Hair, 0xC8482C), (Accent, 0xD8403A)],
            Variants =
            [
                [(Main, 0x4A5878), (Second, 0xA8B8D0), (Hair, 0xE8E8F0), (Accent, 0x38405C), (Iris, 0x3C78C8)],
            ],
            Head = () => Hairdos.Close(Faces.Of(Mood.Sly)),
            Body = () =>
                Slim.Tunic(Hide, DarkHide)
                + Slim.Belt(DarkHide, Trim)
                + Slim.Mantle(Main, jag: 0.08f)
                + Slim.Pouch(DarkHide, -55),
            Arm = () => Arms.Cuffed(Main, DarkHide, Flesh),
            Leg = () => Legs.Booted(Hose, DarkHide, Hide),
            OnHead = [("Hood", () => Hats.Hood(Main, Second)), ("Mask", () => Hats.Veil(Accent))],
            OnBody = [("Cape", () => Burdens.Cape(Main, rags: 0.12f))],
        };

    /// <summary>
    /// The gem is moved 0.06 forward before Emblem places it, so that it stands clear of the layers
    /// of cloth beneath. It is painted in Glow, which the first and third variants change and the
    /// second leaves alone. In the third variant Accent equals Second (0xD048B0), so the hat's
    /// detail matches the mantle and cape.
    /// </summary>
    static FigureDesign Mage() =>
        new("Mage")
        {
            Colours = [(Main, 0x8A58E0), (Second, 0x5838A8), (Hair, 0xC4E8FA), (Iris, 0x7850D0), (Accent, 0xFFD34E)],
            Variants =
            [
                [(Main, 0xE8443A), (Second, 0x982430), (Hair, 0xFFA030), (Iris, 0xB86820), (Glow, 0xFFB040)],
                [(Main, 0xF8F4EC), (Second, 0x3868D0), (Hair, 0x40343A), (Iris, 0x5A3420), (Flesh, 0xB87C54)],
                [(Main, 0x484068), (Second, 0xD048B0), (Hair, 0xF078C8), (Accent, 0xD048B0), (Glow, 0xFF90F0)],
            ],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Calm, nose: 0.8f)) + Faces.Cheeks(),
            Body = () =>
                Slim.Robe(Main, Trim)
                + Slim.Bib(Second, 0.1f, 0.27f)
                + Slim.Belt(DarkHide, Trim)
                + Slim.Mantle(Second)
                + Slim.Emblem(Hats.Gem(Glow, 0.075f).At(0, 0, 0.06f), 1.05f),
            Arm = () => Arms.Belled(Main, Trim),
            Leg = () => Legs.Shod(Hose, DarkHide),
            OnHead = [("Hat", () => Hats.Pointed(Main, Accent))],
            OnBody = [("Cape", () => Burdens.Cape(Second))],
        };

    /// <summary>
    /// Fur edges both the robe and the wide sleeves, so one entry in Colours recolours the two
    /// together. The antlers are passed as a method group because they need no arguments, whereas
    /// the beard needs a lambda to carry its length of 0.5. That beard is a worn piece, so the face
    /// under it must look finished by itself.
    /// </summary>
    static FigureDesign Druid() =>
        new("Druid")
        {
            Colours = [(Main, 0x68B840), (Second, 0x30949C), (Hair, 0xF2F0EC), (Iris, 0x3C8C50), (Fur, 0xE0C090)],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Calm, nose: 1.4f)),
            Body = () =>
                Sturdy.Robe(Second, Fur) + Sturdy.Sash(Hide) + Sturdy.Mantle(Main, jag: 0.14f) + Sturdy.Pouch(Hide, 50),
            Arm = () => Arms.Belled(Second, Fur),
            Leg = () => Legs.Shod(Hose, Hide),
            OnHead = [("Crown", Hats.Antlers), ("Beard", () => Hairdos.Beard(0.5f))],
            OnBody = [("Cape", () => Burdens.Cape(Main, rags: 0.16f))],
        };

    /// <summary>
    /// The goggles and their strap are added into one piece so that they appear and vanish
    /// together. The strap is a level band at 0.74, separate geometry from the lenses, so moving
    /// the goggles means moving it too. Shirt and sleeves share Accent, and breeches and legs share
    /// Main, which keeps the seams at shoulder and hip unseen.
    /// </summary>
    static FigureDesign Engineer() =>
        new("Engineer")
        {
            Colours = [(Main, 0x3C78C0), (Hair, 0xE8742A), (Accent, 0xF8B830)],
            Head = () => Hairdos.Tousled(Faces.Of(Mood.Merry, nose: 1.2f)) + Faces.Cheeks(),
            Body = () =>
                Sturdy.Shirt(Accent)
                + Sturdy.Breeches(Main)
                + Sturdy.Bib(Hide, 0.2f, 0.42f, 1.06f)
                + Sturdy.Belt(DarkHide, Metal)
                + Sturdy.Pouch(DarkHide, 62),
            Arm = () => Arms.Cuffed(Accent, Hide, Hide),
            Leg = () => Legs.Booted(Main, DarkHide, DarkHide),
            OnHead =
            [
                ("Goggles", () => Faces.Goggles(0.84f, 0.14f) + Hemline.Level(0.74f).Band(DarkHide, 0.1f, 0.14f)),
            ],
        };
}
