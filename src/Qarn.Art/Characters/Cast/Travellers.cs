/*
 * Designs the wayfarers and lists them together with the combat robot from Automata. Each private
 * factory sets colours and gives delegates that build head, body, arm and leg when they are
 * called. Hats, packs and the like are named pieces kept apart from the body, so each can be shown
 * or left off. There is no import of Forms, because these figures are put together wholly from
 * wardrobe parts and use no raw boxes or plates.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Torso;

namespace Qarn.Art;

/// <summary>People met on the road and at sea.</summary>
static class Travellers
{
    /// <summary>
    /// Makes a new array with new designs on each call, the robot first and then the people in the
    /// order written.
    /// </summary>
    public static FigureDesign[] All() => [Automata.Mech(), Hiker(), Helper(), Tiefling(), Driver()];

    /// <summary>
    /// The scarf and hat share Second, which also goes to the rucksack as its second colour, so one
    /// entry recolours the whole set.
    /// </summary>
    static FigureDesign Hiker() =>
        new("Hiker")
        {
            Colours = [(Main, 0xF08030), (Second, 0x38A098), (Hair, 0x6A4028), (Hose, 0x8C7850)],
            Head = () => Hairdos.Short(Faces.Of(Mood.Merry)) + Faces.Cheeks(),
            Body = () => Sturdy.Tunic(Main, Fur) + Sturdy.Braces(DarkHide) + Sturdy.Scarf(Second),
            Arm = () => Arms.Plain(Main, Main, Flesh),
            Leg = () => Legs.Booted(Hose, Hide, Fur),
            OnHead = [("Hat", () => Hats.Bobbled(Second, Fur))],
            OnBody = [("Backpack", () => Burdens.Rucksack(Hide, Second))],
        };

    /// <summary>
    /// Shirt and skirt share Main and so pass for one dress, with the bib in Second as an apron
    /// over it. Blush is set along with the deeper Flesh, so the two should be chosen together.
    /// </summary>
    static FigureDesign Helper() =>
        new("Helper_A")
        {
            Colours =
            [
                (Main, 0xF078A0),
                (Second, 0xFFFBF0),
                (Hair, 0x40302C),
                (Flesh, 0xC88A5C),
                (Accent, 0xFFD34E),
                (Blush, 0xD8705C),
            ],
            Head = () => Hairdos.Short(Faces.Of(Mood.Merry, nose: 0.8f)) + Faces.Cheeks() + Hairdos.Plaits(),
            Body = () =>
                Slim.Shirt(Main)
                + Slim.Skirt(Main, Second, hem: 0.3f)
                + Slim.Bib(Second, 0.17f, 0.38f, 1.04f)
                + Slim.Sash(Accent, 0.08f),
            Arm = () => Arms.Plain(Main, Flesh, Flesh),
            Leg = () => Legs.Shod(Second, Hide),
            OnHead = [("Hat", () => Hats.Kerchief(Accent))],
        };

    /// <summary>
    /// Scaling x by 0.8 draws the horns closer together without making them shorter, and the shift
    /// then sets them 0.06 higher and 0.12 further forward. They are a worn piece, as is the tail,
    /// so Head and Body do not contain them.
    /// </summary>
    static FigureDesign Tiefling() =>
        new("Tiefling")
        {
            Colours = [(Flesh, 0xE86860), (Hair, 0x382C50), (Main, 0x2C4890), (Iris, 0xF0B020)],
            Head = () => Hairdos.Bob(Faces.Of(Mood.Sly, nose: 0.9f)) + Faces.PointedEars(),
            Body = () =>
                Slim.Shirt(Main)
                + Slim.Skirt(Main, Trim, hem: 0.36f)
                + Slim.Bib(Second, 0.11f, 0.72f)
                + Slim.Buttons(Trim)
                + Slim.Sash(Accent),
            Arm = () => Arms.Cuffed(Main, Second, Flesh) + Arms.Pauldron(Trim, 0.85f),
            Leg = () => Legs.Booted(Second, Ink, Hose),
            OnHead = [("Horns", () => Hats.Horns(Ivory, 0.8f).Scale(0.8f, 1, 1).At(0, 0.06f, 0.12f))],
            OnBody = [("Tail", Burdens.Tail)],
        };

    /// <summary>
    /// The goggles are lifted by 0.3 and set back by 0.04, which rests them above the eyes instead
    /// of over them. They are a piece of their own, so they must look right with the hat and
    /// without it.
    /// </summary>
    static FigureDesign Driver() =>
        new("Driver")
        {
            Colours = [(Main, 0x7C3448), (Second, 0xF0C860), (Hair, 0xA8A4A8), (Hose, 0x484050)],
            Head = () => Hairdos.Short(Faces.Of(Mood.Sly, nose: 1.5f)) + Hairdos.Moustache(),
            Body = () =>
                Stout.Tunic(Main, Hose) + Stout.Bib(Second, 0.16f, 0.6f) + Stout.Buttons(DarkHide) + Stout.Mantle(Fur),
            Arm = () => Arms.Cuffed(Main, Fur, Flesh),
            Leg = () => Legs.Shod(Hose, Ink),
            OnHead =
            [
                ("Hat", () => Hats.Tall(Hose, Main)),
                ("Goggles", () => Faces.Goggles(0.8f, 0.1f).At(0, 0.3f, -0.04f)),
            ],
        };
}
