/*
 * Designs the villagers, soldiers and scholars, and one large orc. All calls the private
 * factories, and each of these returns a FigureDesign made of colours, delegates for head, body
 * and limbs, and the pieces worn over them. A delegate runs only when its shape is wanted, and
 * adds parts from the shared wardrobes into one Shape. The orc borrows his face from Champions, so
 * a change to OrcFace reaches this cast as well.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;
using static Qarn.Art.Torso;

namespace Qarn.Art;

/// <summary>Villagers, their guards, and the brute in their woods.</summary>
static class Countryfolk
{
    /// <summary>
    /// Returns new designs on each call, in this order. A factory that is not named here stays out
    /// of the cast, since nothing else can reach it.
    /// </summary>
    public static FigureDesign[] All() =>
        [ToySoldier(), Marksman(), OrcBrute(), FarmersDaughter(), Farmhand(), Hoarder(), Lorekeeper(), Cleric()];

    /// <summary>
    /// MirrorX keeps the baldric and adds its reflection, which gives the two crossed straps of a
    /// parade uniform. It applies to the baldric alone, because the call binds before the + signs
    /// around it.
    /// </summary>
    static FigureDesign ToySoldier() =>
        new("ToySoldier")
        {
            Colours = [(Main, 0xE8403A), (Second, 0xFFFBF0), (Hose, 0x34406C), (Hair, 0x40302C)],
            Head = () => Hairdos.Close(Faces.Of(Mood.Calm)) + Faces.Cheeks() + Hairdos.Moustache(),
            Body = () =>
                Slim.Shirt(Main) + Slim.Breeches(Second) + Slim.Baldric(Second).MirrorX() + Slim.Belt(Ink, Trim),
            Arm = () => Arms.Plain(Main, Main, Flesh) + Arms.Pauldron(Trim, 0.8f),
            Leg = () => Legs.Booted(Second, Ink, Hose),
            OnHead = [("Hat", Hats.Shako)],
            OnBody = [("WindupKey", Burdens.WindupKey)],
        };

    /// <summary>
    /// The feather is pitched and rolled while it still stands at the origin, and only then moved
    /// to the side of the hat. Turned after the move, it would swing about the origin and leave the
    /// brim. It is part of the hat piece, so it never shows without the hat.
    /// </summary>
    static FigureDesign Marksman() =>
        new("Marksman")
        {
            Colours = [(Main, 0x587C48), (Second, 0xB88C50), (Hair, 0x6A4028), (Iris, 0x3C8C50)],
            Head = () => Hairdos.Short(Faces.Of(Mood.Sly, nose: 1.1f)),
            Body = () => Slim.Tunic(Second, DarkHide) + Slim.Belt(DarkHide, Metal) + Slim.Mantle(Main, jag: 0.14f),
            Arm = () => Arms.Cuffed(Main, DarkHide, Flesh),
            Leg = () => Legs.Booted(Main, DarkHide, Hide),
            OnHead =
            [
                (
                    "Hat",
                    () =>
                        Hats.Brimmed(Main, DarkHide, brim: 0.86f)
                        + Hats.Feather(Ivory).Pitch(-40).Roll(-15).At(0.58f, 0.95f, 0.05f)
                ),
            ],
            OnBody = [("Quiver", Burdens.Quiver)],
        };

    /// <summary>
    /// He has no worn pieces: crest, war paint, shoulder plates and spikes are built into the head
    /// and arms, and so are always present. Shirt, arms and legs use Flesh, so his one skin entry
    /// also colours the bare body. The mirrored baldric gives him a strap over both shoulders.
    /// </summary>
    static FigureDesign OrcBrute() =>
        new("OrcBrute")
        {
            Rig = RigSize.Large,
            Colours = [(Flesh, 0x68A858), (Hair, 0xD84030), (Main, 0xF0F0E8), (Iris, 0xD89020), (Fur, 0x8C7868)],
            Head = () => Champions.OrcFace() + Hairdos.Crest() + Faces.WarPaint(),
            Body = () =>
                Stout.Shirt(Flesh)
                + Stout.Tatters(Fur)
                + Stout.Belt(DarkHide, Metal)
                + Stout.Baldric(DarkHide).MirrorX()
                + Stout.Emblem(Hats.Gem(Metal, 0.09f), 0.96f),
            Arm = () =>
                Arms.Cuffed(Flesh, DarkMetal, Flesh, thickness: 1.2f)
                + Arms.Pauldron(Hide, 1.15f)
                + Arms.Spike(Ivory, 1.2f),
            Leg = () => Legs.Booted(Flesh, DarkHide, Fur),
        };

    /// <summary>
    /// Skirt, bib and braces share Main and make up the pinafore, while shirt, sleeves and
    /// stockings show in Second or Flesh around it. Her design name is Farmer_A, not the name of
    /// the method, so look for that string when tracing her elsewhere.
    /// </summary>
    static FigureDesign FarmersDaughter() =>
        new("Farmer_A")
        {
            Colours = [(Main, 0x58A8E8), (Second, 0xFFFBF0), (Hair, 0xD86C2C), (Fur, 0xF8D870), (Iris, 0x3C8C50)],
            Head = () => Hairdos.Close(Faces.Of(Mood.Merry, nose: 0.8f)) + Faces.Cheeks() + Hairdos.Plaits(),
            Body = () =>
                Slim.Shirt(Second)
                + Slim.Skirt(Main, Second, hem: 0.32f)
                + Slim.Bib(Main, 0.17f, 0.7f, 1)
                + Slim.Braces(Main)
                + Slim.Sash(Accent, 0.08f),
            Arm = () => Arms.Plain(Second, Flesh, Flesh),
            Leg = () => Legs.Shod(Second, Hide),
            OnHead = [("Hat", () => Hats.Brimmed(Fur, Accent))],
        };

    /// <summary>
    /// The rod is a straw in his mouth, with a radius of 0.014 and a length of about 0.4 from the
    /// lips at z = 0.64 to its tip at 0.9. It is added outside Short, so the hair is shaped around
    /// the face alone. The two buttons stand 0.28 apart at a height of 0.96, just under the bib's
    /// upper value of 0.98.
    /// </summary>
    static FigureDesign Farmhand() =>
        new("Farmer_B")
        {
            Colours = [(Main, 0x4870B8), (Second, 0xE85848), (Hair, 0xE8B850), (Fur, 0xC89858), (Flesh, 0xF4B888)],
            Head = () =>
                Hairdos.Short(Faces.Of(Mood.Calm, nose: 1.3f))
                + Rod(P(0.06f, 0.23f, 0.64f), P(0.36f, 0.3f, 0.9f), 0.014f, Trim, 3),
            Body = () =>
                Sturdy.Shirt(Second)
                + Sturdy.Breeches(Main)
                + Sturdy.Bib(Main, 0.19f, 0.68f, 0.98f)
                + Sturdy.Braces(Main)
                + Sturdy.Emblem(Disc(0.04f, Trim, 5).Row(2, 0.28f), 0.96f)
                + Sturdy.Scarf(Ivory),
            Arm = () => Arms.Plain(Second, Flesh, Flesh),
            Leg = () => Legs.Booted(Main, DarkHide, Hide),
            OnHead = [("Hat", () => Hats.Peaked(Fur, DarkHide))],
        };

    /// <summary>
    /// Tunic and sleeves are both given Main with Trim, so body and arms look like one garment;
    /// change the two calls together. The load on his back comes whole from Burdens.Hoard and takes
    /// no colours from here as arguments.
    /// </summary>
    static FigureDesign Hoarder() =>
        new("Hoarder")
        {
            Colours = [(Main, 0x30A8A0), (Second, 0xFFF0D0), (Hair, 0x40302C), (Flesh, 0xD89868), (Hose, 0x8048A8)],
            Head = () => Faces.Of(Mood.Merry, nose: 1.5f) + Faces.Ears() + Hairdos.Beard(0.1f),
            Body = () =>
                Stout.Tunic(Main, Trim)
                + Stout.Bib(Second, 0.13f, 0.72f)
                + Stout.Sash(Accent, 0.16f)
                + Stout.Pouch(Trim, 45),
            Arm = () => Arms.Belled(Main, Trim),
            Leg = () => Legs.Shod(Hose, Accent),
            OnHead = [("Hat", () => Hats.Turban(Second))],
            OnBody = [("Backpack", Burdens.Hoard)],
        };

    /// <summary>
    /// The spectacles are a worn piece and not part of Head, but the bun is part of the hair and
    /// stays. As with the mage, the gem is brought 0.06 forward before Emblem sets it at 1.05, so
    /// that the mantle does not cover it.
    /// </summary>
    static FigureDesign Lorekeeper() =>
        new("Lorekeeper")
        {
            Colours = [(Main, 0x3868B0), (Second, 0xB04868), (Hair, 0xDCDCE8), (Iris, 0x3C78C8)],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Calm, nose: 0.9f)) + Faces.Cheeks() + Hairdos.Bun(),
            Body = () =>
                Sturdy.Robe(Main, Trim)
                + Sturdy.Bib(Ivory, 0.14f, 0.3f)
                + Sturdy.Belt(DarkHide, Trim)
                + Sturdy.Mantle(Second)
                + Sturdy.Pouch(Hide, 58)
                + Sturdy.Emblem(Hats.Gem(Trim, 0.075f).At(0, 0, 0.06f), 1.05f),
            Arm = () => Arms.Belled(Main, Ivory),
            Leg = () => Legs.Shod(Hose, DarkHide),
            OnHead = [("Glasses", () => Faces.Spectacles(Trim))],
        };

    /// <summary>
    /// The medal is two discs: a glowing one of radius 0.04 lies 0.01 ahead of a larger one of
    /// 0.085, which leaves a rim of 0.045 showing. Without that small step both would lie in one
    /// plane. Legs painted in Flesh make him bare-legged under the robe.
    /// </summary>
    static FigureDesign Cleric() =>
        new("Cleric")
        {
            Colours = [(Main, 0xA87048), (Second, 0xF6E9CC), (Hair, 0x7A5030)],
            Head = () => Faces.Of(Mood.Merry, nose: 1.35f) + Faces.Ears() + Faces.Cheeks() + Hairdos.Tonsure(),
            Body = () =>
                Stout.Robe(Main, DarkHide)
                + Stout.Sash(Second, 0.07f)
                + Stout.Mantle(Second)
                + Stout.Emblem(Disc(0.085f, Trim) + Disc(0.04f, Glow, 6).At(0, 0, 0.01f), 0.88f)
                + Stout.Pouch(DarkHide, -50),
            Arm = () => Arms.Belled(Main, Second),
            Leg = () => Legs.Shod(Flesh, Hide),
        };
}
