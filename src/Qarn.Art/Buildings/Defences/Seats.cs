using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>The capital as the realm grows past the village castle: a king's castle, then an emperor's palace.</summary>
static class Seats
{
    /// <summary>How far the royal castle's walls stand from its middle; a little wider than the village castle's.</summary>
    const float Ward = 0.66f;

    const float KeepHeight = 1.1f;

    /// <summary>The Kingdom Age: pale walls with gilded spires round a great keep that wears a crown.</summary>
    public static Shape RoyalCastle(Livery livery) =>
        Box(Ward * 2, 0.04f, Ward * 2, PaleStone).Tone(0.75f)
        + (RoyalWall().At(0, 0, Ward) + RoyalTower(livery).At(Ward, 0, Ward)).Around(4)
        + RoyalGate(livery).At(0, 0, Ward + 0.04f).Around(2)
        + GreatKeep(livery).At(0, 0, -0.05f);

    /// <summary>The Empire Age: a colonnaded palace on a terrace, under a golden dome.</summary>
    public static Shape Palace(Livery livery)
    {
        var wing = PalaceWing(livery).At(0.62f, 0, -0.05f);
        return Plinth(1.56f, 1.4f, 0.14f)
            + Steps(0.7f, 3).At(0, 0, 0.72f)
            + Box(1.0f, 0.62f, 0.72f, Linen, 0.02f).At(0, 0.14f, -0.1f)
            + Colonnade(0.9f).At(0, 0.14f, 0.34f)
            + Drum().At(0, 0.76f, -0.1f)
            + wing.MirrorX()
            + Plants.Cypress().Scale(1.3f).At(0.68f, 0.14f, 0.56f).MirrorX()
            + Hanging(livery, 0.18f, 0.34f).At(0.24f, 0.7f, 0.27f).MirrorX();
    }

    static Shape RoyalWall() =>
        Box(Ward * 2, 0.58f + Footing, 0.17f, PaleStone).Up(-Footing)
        + Box(Ward * 2, 0.05f, 0.22f, Gold).Up(0.54f)
        + Merlons(4, 0.24f, 0.11f).At(0, 0.59f, 0.06f);

    static Shape RoyalTower(Livery livery) =>
        Sleeve(6, PaleStone, (0.25f, -Footing), (0.21f, 0.22f), (0.21f, 0.86f))
        + Sleeve(6, Gold, (0.21f, 0.84f), (0.25f, 0.9f), (0.25f, 0.96f))
        + Spire(0.3f, 0.72f, livery, sides: 6).Up(0.98f)
        + Pennant(livery, 0.3f).Up(1.72f);

    static Shape RoyalGate(Livery livery) =>
        Box(0.5f, 0.8f, 0.28f, PaleStone)
        + Box(0.56f, 0.06f, 0.34f, Gold).Up(0.78f)
        + Merlons(3, 0.2f, 0.1f).At(0, 0.84f, 0.12f)
        + Portcullis(0.26f, 0.42f).At(0, 0, 0.14f)
        + Hanging(livery, 0.22f, 0.3f).At(0.2f, 0.74f, 0.15f).MirrorX();

    /// <summary>A square keep with a turret at each corner and a tall spire crowned in gold.</summary>
    static Shape GreatKeep(Livery livery) =>
        Stonework(0.66f, KeepHeight, 0.66f, PaleStone)
        + Box(0.76f, 0.09f, 0.76f, Gold).Up(KeepHeight - 0.02f)
        + Hanging(livery, 0.22f, 0.5f).At(0, KeepHeight - 0.1f, 0.34f).Around(2)
        + Lancet(0.09f, 0.2f, Lamp).At(0, KeepHeight - 0.5f, 0.335f).Around(4)
        + KeepTurret(livery).At(0.33f, KeepHeight, 0.33f).Around(4)
        + Sleeve(8, Plaster, (0.22f, KeepHeight + 0.06f), (0.22f, KeepHeight + 0.4f))
        + Spire(0.32f, 0.64f, livery).Up(KeepHeight + 0.4f)
        + Crown().Up(KeepHeight + 1.06f);

    static Shape KeepTurret(Livery livery) =>
        Sleeve(6, PaleStone, (0.1f, -0.12f), (0.12f, 0.04f), (0.12f, 0.34f))
        + Cone(0.16f, 0.38f, livery.Main, 6).Up(0.34f);

    static Shape Crown() =>
        Sleeve(8, Gold, (0.09f, 0), (0.1f, 0.07f))
        + Cone(0.035f, 0.08f, Gold, 4).At(0, 0.07f, 0.085f).Around(4)
        + Cone(0.04f, 0.07f, Red, 4).Up(0.08f);

    static Shape Colonnade(float width) =>
        Cylinder(0.035f, 0.5f, Plaster, 6).Row(7, width / 6)
        + Box(width + 0.12f, 0.08f, 0.14f, PaleStone).Up(0.5f)
        + Extrude(0.1f, PaleStone, (-0.56f, 0), (0.56f, 0), (0, 0.2f)).At(0, 0.58f, -0.04f)
        + Disc(0.06f, Gold, 6).At(0, 0.65f, 0.065f);

    /// <summary>The drum and golden dome over the middle of the palace, with a lantern at the top.</summary>
    static Shape Drum() =>
        Cylinder(0.3f, 0.28f, Plaster, 12)
        + Lancet(0.07f, 0.14f, Glass).At(0, 0.06f, 0.3f).Around(6)
        + Sleeve(12, PaleStone, (0.33f, 0.26f), (0.33f, 0.32f))
        + Dome(0.33f, Gold, 12, 4).Up(0.32f)
        + Sleeve(6, Plaster, (0.06f, 0.6f), (0.06f, 0.74f))
        + Cone(0.08f, 0.14f, Gold, 6).Up(0.74f);

    static Shape PalaceWing(Livery livery) =>
        Box(0.36f, 0.5f, 0.56f, Plaster, 0.02f).Up(0.14f)
        + Box(0.4f, 0.05f, 0.6f, PaleStone).Up(0.64f)
        + Window(0.12f).At(0, 0.36f, 0.285f)
        + Dome(0.17f, livery.Main, 8, 3).Up(0.69f)
        + Cone(0.04f, 0.1f, Gold, 4).Up(0.86f);
}
