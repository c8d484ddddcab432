/*
 * Assembles the castle, the barracks and the archery range from shared masonry, roof and camp
 * parts, coloured by the livery passed down. A part is modelled at the origin, moved out with At,
 * and then copied about the building's middle with Around or mirrored. At must therefore come
 * before Around, or the copies would pile up in one place. Heights are plain numbers that build on
 * the part below, so raising a wall means raising what rests on it.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>The castle, and the places where soldiers live and train.</summary>
static class Garrisons
{
    /// <summary>How far the castle's curtain walls stand from its middle.</summary>
    const float Bailey = 0.6f;

    /// <summary>
    /// One wall and the tower at its end are repeated four times, which gives each corner a single
    /// tower. The gatehouses take the two Z sides and the banners, turned by 90, the two X sides,
    /// so they don't collide. The turret sits at the donjon's back corner: 0.31 + 0.06 puts that
    /// corner at Z -0.37.
    /// </summary>
    public static Shape Castle(Livery livery) =>
        Box(Bailey * 2, 0.04f, Bailey * 2, Sand).Tone(0.7f)
        + (Curtain().At(0, 0, Bailey) + CornerTower(livery).At(Bailey, 0, Bailey)).Around(4)
        + Hanging(livery, 0.2f, 0.32f).At(0, 0.44f, Bailey + 0.08f).Turn(90).Around(2)
        + Gatehouse(livery).At(0, 0, Bailey + 0.03f).Around(2)
        + Donjon(livery).At(0, 0, -0.06f)
        + Turret(livery).At(0.33f, 0.85f, -0.36f);

    public static Shape Barracks(Livery livery)
    {
        // The hall is modelled with its length along Z and turned when placed. The shields' own
        // quarter turn adds to that one, so they end up on the hall's -Z side.
        var hall =
            Stonework(0.66f, 0.58f, 1.15f, Stone)
            + GableRoof(0.66f, 1.15f, 0.32f, livery, Plaster).Up(0.58f)
            + Camp.Shield(livery).Scale(1.9f).Row(3, 0.32f).At(0, 0.24f, 0.35f).Turn(90)
            + ArrowSlit().At(0, 0.3f, 0.575f).Around(2);
        // The ledge spans 1.08 to 1.18, so the coloured floor, the merlons and the pennant start
        // at 1.18.
        var tower =
            Stonework(0.5f, 1.1f, 0.42f, DarkStone)
            + Box(0.62f, 0.1f, 0.54f, PaleStone).Up(1.08f)
            + Box(0.44f, 0.01f, 0.36f, livery.Main).Up(1.18f)
            + Merlons(3, 0.235f).At(0, 1.18f, 0.225f).MirrorZ()
            + Portcullis(0.26f, 0.4f).At(0, 0, 0.21f)
            + CoatOfArms(livery).At(0, 0.8f, 0.24f)
            + Pennant(livery, 0.55f).Up(1.18f);
        var stakes = Stake(0.36f).Row(4, 0.11f).Turn(75).At(0.76f, 0, 0.22f);
        return Yard(0.92f, Sand)
            + hall.Turn(90).At(0, 0, -0.35f)
            + tower.At(0, 0, 0.08f)
            + stakes.MirrorX()
            + Camp.WeaponRack().Scale(1.2f).Turn(-20).At(0.44f, 0, 0.6f)
            + Camp.Dummy().Scale(1.2f).At(-0.42f, 0, 0.62f);
    }

    /// <summary>
    /// The shelter turns before it is moved and so spins on the spot. The targets move first and
    /// turn afterwards, which swings them round the yard's middle while they keep facing outwards.
    /// </summary>
    public static Shape ArcheryRange(Livery livery)
    {
        var shelter =
            Box(0.74f, 0.07f, 0.42f, Wood)
            + Box(0.07f, 0.52f, 0.07f, DarkWood).Row(2, 0.62f).At(0, 0, 0.16f).MirrorZ()
            + GableRoof(0.4f, 0.7f, 0.2f, livery, Wood).Turn(90).Up(0.52f)
            + Camp.ArrowBucket().Scale(1.2f).Up(0.07f)
            + Pennant(livery).At(-0.3f, 0.76f, 0);
        // The butts look three ways, so that one faces the camera however the plot is turned.
        return Yard(0.96f, Sand)
            + shelter.Turn(30).At(-0.3f, 0, -0.45f)
            + Camp.Target().Scale(2.5f).At(0, 0, 0.55f).Turn(30)
            + Camp.Target().Scale(2.1f).At(0, 0, 0.66f).Turn(135)
            + Camp.Target().Scale(2.1f).At(0, 0, 0.64f).Turn(-70)
            + HayBale().Turn(70).At(0.05f, 0, 0.05f);
    }

    /// <summary>
    /// The wall is made taller by Footing and lowered by the same amount, so it reaches below
    /// ground while its top stays at 0.5.
    /// </summary>
    static Shape Curtain() =>
        Box(Bailey * 2, 0.5f + Footing, 0.16f, Stone).Up(-Footing)
        + Blocks(0.3f, 0.5f, 1).At(0.26f, 0.04f, 0.08f).MirrorX()
        + Blocks(0.8f, 0.5f, 2).At(0, 0, 0.08f)
        + Box(Bailey * 2, 0.06f, 0.21f, PaleStone).Up(0.46f)
        + Merlons(4, 0.19f, 0.1f).At(0, 0.52f, 0.06f);

    /// <summary>
    /// A six-sided ring of radius 0.2 has its flats at 0.2 * cos 30 = 0.173, so the window at 0.182
    /// stands just proud of the wall. The turn of 60 degrees moves it on by one side.
    /// </summary>
    static Shape CornerTower(Livery livery) =>
        Sleeve(6, Stone, (0.26f, -Footing), (0.205f, 0.2f), (0.2f, 0.68f))
        + Sleeve(6, PaleStone, (0.2f, 0.66f), (0.245f, 0.73f), (0.245f, 0.84f))
        + Spire(0.29f, 0.56f, livery, sides: 6).Up(0.86f)
        + Plate(Soot, Outlines.Arch(0.06f, 0.16f, 2)).At(0, 0.38f, 0.182f).Turn(60);

    static Shape Gatehouse(Livery livery) =>
        Box(0.46f, 0.68f, 0.26f, Stone)
        + Box(0.52f, 0.06f, 0.32f, PaleStone).Up(0.66f)
        + Merlons(3, 0.2f, 0.1f).At(0, 0.72f, 0.115f)
        + Portcullis(0.25f, 0.38f).At(0, 0, 0.13f)
        + Disc(0.085f, livery.Main, 5).Roll(180).At(0, 0.55f, 0.135f)
        + Box(0.28f, 0.03f, 0.26f, Wood).At(0, 0, 0.27f);

    /// <summary>
    /// The shift of -0.09 puts the merlons at -0.30, -0.09 and 0.12. One end of each row fills a
    /// corner and the other stops short, so the four copies share the corners without doubling
    /// them.
    /// </summary>
    static Shape Donjon(Livery livery) =>
        Box(0.62f, 1.12f, 0.62f, Plaster)
        + Box(0.72f, 0.09f, 0.72f, PaleStone).Up(1.08f)
        + Merlons(3, 0.21f, 0.1f).At(-0.09f, 1.17f, 0.315f).Around(4)
        + Hanging(livery, 0.2f, 0.38f).At(0, 1.04f, 0.31f).Around(4)
        + Sleeve(8, Plaster, (0.24f, 1.15f), (0.24f, 1.56f))
        + Plate(Lamp, Outlines.Arch(0.08f, 0.15f, 2)).At(0, 1.3f, 0.226f).Around(4)
        + Spire(0.33f, 0.68f, livery).Up(1.56f)
        + Pennant(livery).Up(2.2f);

    /// <summary>
    /// The foot narrows to a point 0.15 below the origin, so the turret seems to grow out of the
    /// wall that carries it.
    /// </summary>
    static Shape Turret(Livery livery) =>
        Sleeve(6, Plaster, (0, -0.15f), (0.13f, 0.05f), (0.13f, 0.55f))
        + Spire(0.19f, 0.42f, livery, sides: 6).Up(0.55f);

    /// <summary>
    /// The sword is centred before it is rolled, so the mirrored pair crosses at the middle, behind
    /// the shield at Z 0.03.
    /// </summary>
    static Shape CoatOfArms(Livery livery)
    {
        var sword = Camp.Sword().Centred().Scale(3.3f).Roll(42).Tone(0.9f).Up(0.02f);
        return sword.MirrorX() + Camp.Shield(livery).Scale(2).At(0, 0, 0.03f);
    }
}
