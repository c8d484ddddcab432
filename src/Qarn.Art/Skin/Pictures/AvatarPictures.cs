/*
 * Builds the avatar sprites from a table that pairs a sprite name and a backdrop with a function
 * that draws the bust. The layers are added from back to front, so a row puts whatever hangs
 * behind the head before Folk and whatever covers the face after it. Folk supplies the shared head
 * and shoulders, AvatarWear the hair and hats that fit them, and AvatarMonsters whole figures.
 * Medallion then sets the finished bust on its backdrop, and All holds the results in table order.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>The free profile pictures: sixteen folk and six monsters, each a bust on a coloured medallion.</summary>
static class AvatarPictures
{
    static readonly Color Fair = Color.Hex(0xFFD6B0);
    static readonly Color Sunned = Color.Hex(0xEDB183);
    static readonly Color Brown = Color.Hex(0xC4845A);
    static readonly Color Deep = Color.Hex(0x96603F);

    // csharpier-ignore
    static readonly (string Name, Color Backdrop, Func<Drawing> Draw)[] Rows =
    [
        ("Characters_01_Head", Sky,    () => Folk(Fair, Blue) + AvatarWear.Fringe(Leather)),
        ("Characters_02_Head", Green,  () => AvatarWear.Braids(Gold) + Folk(Fair, Red) + AvatarWear.Parting(Gold)),
        ("Characters_03_Head", Gold,   () => AvatarWear.Curls(Coal) + Folk(Deep, Teal) + AvatarWear.Headband(Red)),
        ("Characters_04_Head", Teal,   () => Folk(Sunned, Leather) + AvatarWear.Beard(Orange) + AvatarWear.Fringe(Orange)),
        ("Characters_05_Head", Pink,   () => AvatarWear.Buns(Coal) + Folk(Sunned, Purple) + AvatarWear.Parting(Coal)),
        ("Characters_06_Head", Orange, () => Folk(Brown, Green) + AvatarWear.Moustache(Silver) + AvatarWear.StrawHat()),
        ("Character_01",       Blue,   () => Folk(Fair, Steel) + AvatarWear.PlumedHelmet()),
        ("Character_02",       Red,    () => Folk(Sunned, Oak) + AvatarWear.Beard(Gold) + AvatarWear.HornedCap()),
        ("Character_03",       Yellow, () => AvatarWear.Hood(Green) + Folk(Brown, Green) + AvatarWear.Parting(Walnut)),
        ("Character_04",       Sky,    () => Folk(Fair, Navy) + AvatarWear.Beard(White) + AvatarWear.PointedHat(Navy)),
        ("Character_05",       Purple, () => AvatarWear.Tresses(Walnut) + Folk(Deep, Gold) + AvatarWear.Parting(Walnut) + AvatarWear.Crown()),
        ("Character_06",       Teal,   () => Folk(Sunned, Navy) + AvatarWear.EyePatch() + AvatarWear.Kerchief(Red)),
        ("Sample_Cha03",       Green,  () => Folk(Brown, Red) + AvatarWear.Beard(Coal) + AvatarWear.Fringe(Coal) + AvatarWear.Crown()),
        ("Sample_Cha04_1",     Orange, () => AvatarWear.Hood(Navy) + Folk(Fair, Navy) + AvatarWear.Fringe(Silver) + AvatarWear.Mask(Coal)),
        ("Sample_Cha04_2",     Gold,   () => AvatarWear.Tresses(Red) + Folk(Fair, Purple) + AvatarWear.PointedHat(Purple)),
        ("Sample_Cha04_3",     Blue,   () => AvatarWear.Braids(Coal) + Folk(Brown, Orange) + AvatarWear.Kerchief(White)),
        ("Sample_Mon01_1",     Yellow, () => AvatarMonsters.Slime(Green)),
        ("Sample_Mon01_2",     Pink,   () => AvatarMonsters.Cyclops(Blue)),
        ("Sample_Mon01_3",     Navy,   () => AvatarMonsters.Imp(Red)),
        ("Sample_Mon01_4",     Teal,   AvatarMonsters.Toadstool),
        ("Sample_Mon02_1",     Orange, () => AvatarMonsters.Goblin(Green)),
        ("Sample_Mon02_2",     Purple, AvatarMonsters.Skeleton),
    ];

    /// <summary>
    /// Must stay below Rows: static initializers run from top to bottom, and this one reads the
    /// table at once, so above it Rows would still be null. The bust is drawn inside the lambda,
    /// when Inker asks for it.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [.. Rows.Select(row => Inker.Plain(row.Name, 100, 100, () => Medallion(row.Backdrop, row.Draw())))];

    /// <summary>Two bright eyes, level with each other.</summary>
    public static Drawing Eyes(float y)
    {
        // The second eye is moved, not mirrored: 39 + 22 = 61, as far right of the middle at 50 as
        // the first is left of it. The glints thus land at 38 and 60, both on the left of their
        // eye, as from one light.
        var eye = Oval(39, y, 3.8f, 5, Ink).Flat() + Dot(38, y - 2, 1.5f, White);
        return eye + eye.Move(22, 0);
    }

    /// <summary>
    /// The disc fills the 100 by 100 page exactly. Both its tones come from one backdrop colour,
    /// the lighter one first.
    /// </summary>
    static Drawing Medallion(Color backdrop, Drawing bust) =>
        Dot(50, 50, 50, backdrop.Lit(0.55f)).FadingTo(backdrop.Lit(0.15f)).Framing(bust);

    /// <summary>
    /// Order matters here: the face slab spans x 24 to 76 and y 27 to 82, so it covers the inner
    /// part of the ears at x 23 and 77 and overlaps the top of the clothes at y 78. AvatarWear is
    /// drawn to these measures, so moving the face, eyes or mouth means moving the wear too.
    /// </summary>
    static Drawing Folk(Color skin, Color clothes) =>
        Oval(50, 104, 36, 26, clothes).Marked(Patch("M38 76H62L50 95Z", Cream))
        + Disc(23, 58, 5.5f, skin).Paired()
        + Slab(24, 27, 52, 55, 24, skin).Marked(Oval(32, 66, 5, 3.5f, Red.WithAlpha(0.3f)).Paired())
        + Eyes(57)
        + Line("M34 49Q38 46.5 43 48.5", 2.2f, Ink).Paired()
        + Line("M48 64Q50 66 52 64", 2, skin.Dark(0.4f))
        + Line("M43 70Q50 76 57 70", 2.4f, Ink);
}
