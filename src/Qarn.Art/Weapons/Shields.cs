/*
 * Builds each shield by adding shapes: every public method starts from Board and lays ornaments
 * over its field. Board lofts the body from a flat outline through the depths Back, Rim and Field.
 * The ornaments take their z from Field as well, so they follow when it changes. Flat layers rise
 * in small steps, 0.193 for a charge and 0.198 for a detail on top of one, so that no layer shares
 * a plane with the one under it and all stay below Rim.
 */
using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Shields, which face +z and stand clear of the fist behind them.</summary>
static class Shields
{
    const float Back = 0.1f;
    const float Rim = 0.2f;
    const float Field = 0.185f;

    /// <summary>
    /// Half outlines run from the bottom up on the +x side, and Symmetric adds the other half. A
    /// point at x = 0 makes a tip, as at y = -0.58.
    /// </summary>
    static readonly (float X, float Y)[] Heater = Outlines.Symmetric(
        (0, -0.58f),
        (0.3f, -0.33f),
        (0.42f, 0),
        (0.42f, 0.38f),
        (0, 0.48f)
    );
    static readonly (float X, float Y)[] Kite = Outlines.Symmetric(
        (0, -0.64f),
        (0.4f, 0.14f),
        (0.3f, 0.42f),
        (0, 0.54f)
    );
    /// <summary>
    /// With no point at x = 0, top and bottom are flat edges from -0.3 to 0.3.
    /// </summary>
    static readonly (float X, float Y)[] Tower = Outlines.Symmetric(
        (0.3f, -0.58f),
        (0.44f, -0.44f),
        (0.44f, 0.44f),
        (0.3f, 0.58f)
    );
    static readonly (float X, float Y)[] Coffin = Outlines.Symmetric((0.22f, -0.6f), (0.44f, 0.25f), (0.24f, 0.58f));
    static readonly (float X, float Y)[] Round = Outlines.Circle(0.47f, 12);
    static readonly (float X, float Y)[] Buckler = Outlines.Circle(0.38f, 8);

    public static Shape Roundel() =>
        Board(Round, Steel, Blue) + Charge(Linen, Outlines.Star(0.37f, 0.16f, 4)) + Boss(Gold);

    /// <summary>
    /// The sector's corners stand at about 0, 30 and 60 degrees, so three copies 120 degrees apart
    /// leave equal bare sectors between them.
    /// </summary>
    public static Shape Raider() =>
        Board(Round, Iron, PaleWood)
        + Shape.Many(3, index => Charge(Red, (0, 0), (0.38f, 0), (0.33f, 0.19f), (0.19f, 0.33f)).Roll(index * 120))
        + Boss(Iron);

    /// <summary>
    /// The notches from x = 0.05 to 0.13 leave three battlements. The arch stands on the tower's
    /// foot at y = -0.32, 0.005 in front of it.
    /// </summary>
    public static Shape Wall() =>
        Board(Tower, Steel, Blue)
        + Charge(
            Linen,
            Outlines.Symmetric(
                (0.19f, -0.32f),
                (0.14f, 0.1f),
                (0.23f, 0.14f),
                (0.23f, 0.34f),
                (0.13f, 0.34f),
                (0.13f, 0.25f),
                (0.05f, 0.25f),
                (0.05f, 0.34f)
            )
        )
        + Charge(Soot, Outlines.Arch(0.14f, 0.22f, 3)).At(0, -0.32f, 0.005f);

    /// <summary>
    /// The chevron peaks at -0.14 + 0.17 = 0.03, below the star's lowest reach of 0.22 - 0.13 =
    /// 0.09.
    /// </summary>
    public static Shape Badge() =>
        Board(Heater, Gold, Blue) + Chevron(Gold).Up(-0.14f) + Charge(Linen, Outlines.Star(0.13f, 0.06f, 5)).Up(0.22f);

    /// <summary>
    /// Each spike is moved out before it is rolled, so the roll carries it around the rim instead
    /// of turning it in place.
    /// </summary>
    public static Shape Spiked() =>
        Board(Outlines.Circle(0.46f, 8), Iron, Blue)
        + Shape.Many(8, index => Spike(0.07f, 0.17f, Steel).At(0, 0.43f, 0.15f).Roll(index * 45))
        + Boss(Steel)
        + Spike(0.08f, 0.28f, Steel).Pitch(90).At(0, 0, Field + 0.07f);

    public static Shape Wooden() => Board(Buckler, DarkWood, Wood) + Planks(0.56f, DarkWood) + Boss(Steel);

    public static Shape Crusader() =>
        Board(Kite, Steel, Linen)
        + Charge(
            Red,
            Outlines.Symmetric(
                (0, -0.48f),
                (0.065f, -0.36f),
                (0.065f, 0.06f),
                (0.29f, 0.04f),
                (0.27f, 0.23f),
                (0.065f, 0.2f),
                (0.08f, 0.41f)
            )
        );

    public static Shape Sun() => Board(Heater, Gold, Red) + Charge(Gold, Outlines.Star(0.3f, 0.17f, 8)) + Boss(Gold);

    public static Shape Warden() =>
        Board(Kite, Iron, Green) + Chevron(Linen).Scale(0.75f, 1, 1).Up(-0.08f).Repeat(2, 0, 0.24f, 0);

    public static Shape Splintered() => Board(Buckler, Rust, DeadWood) + Planks(0.56f, Soot) + Boss(Rust);

    /// <summary>
    /// Roll must come before MirrorX: an upright bone is its own mirror image, and only a tilted
    /// one gives a cross.
    /// </summary>
    public static Shape Crossbones() =>
        Board(Buckler, Iron, Soot)
        + Charge(
                Bone,
                Outlines.Symmetric(
                    (0, -0.23f),
                    (0.08f, -0.27f),
                    (0.035f, -0.17f),
                    (0.035f, 0.17f),
                    (0.08f, 0.27f),
                    (0, 0.23f)
                )
            )
            .Roll(45)
            .MirrorX();

    public static Shape Lid() => Board(Coffin, Rust, DeadWood) + DeathsHead().Up(0.1f);

    public static Shape Gravestone() =>
        Board(Outlines.Arch(0.82f, 1.15f).Select(point => (point.X, point.Y - 0.56f)).ToArray(), DarkStone, Slate)
        + DeathsHead().Repaint(Soot, Witchlight).Up(0.06f);

    /// <summary>A raised rim around a sunken field, planks behind, and the strap that the fist closes on.</summary>
    static Shape Board((float X, float Y)[] outline, Swatch rim, Swatch field)
    {
        var corners = Outlines.Wound(outline);
        Vector3[] Ring(float inset, float z) =>
            [.. Outlines.Inset(corners, inset).Select(corner => P(corner.X, corner.Y, z))];
        // The field paint takes the sunken front at 0.185. The rim's top, rising 0.01 over 0.055,
        // has a normal z of about 0.98 and fails the test. The strap is added last, so neither
        // paint reaches it.
        return Loft(rim, Ring(0, Back), Ring(0.015f, Rim), Ring(0.07f, Rim + 0.01f), Ring(0.085f, Field))
                .Paint(field, (centre, normal) => normal.Z > 0.99f && centre.Z < Rim)
                .Paint(DarkWood, (_, normal) => normal.Z < -0.99f)
                .Crease(40) + Box(0.08f, 0.3f, 0.14f, Leather).At(0, -0.15f, 0.04f);
    }

    static Shape Charge(Swatch swatch, params (float X, float Y)[] outline) =>
        Plate(swatch, outline).At(0, 0, Field + 0.008f);

    static Shape Chevron(Swatch swatch) =>
        Charge(swatch, Outlines.Symmetric((0, 0), (0.24f, -0.14f), (0.3f, 0), (0, 0.17f)));

    static Shape Planks(float height, Swatch gap) =>
        Panel(0.02f, height, gap).Row(2, 0.2f).At(0, -height / 2, Field + 0.008f);

    /// <summary>
    /// The open side is chosen while the dome still points up; Pitch then turns it to +z, with the
    /// opening against the field.
    /// </summary>
    static Shape Boss(Swatch metal) => Dome(0.13f, metal, 7, 2).OpenBelow().Smooth().Pitch(90).At(0, 0, Field);

    static Shape DeathsHead() =>
        Charge(
            Bone,
            Outlines.Symmetric((0.1f, -0.25f), (0.12f, -0.12f), (0.21f, -0.05f), (0.21f, 0.12f), (0.1f, 0.22f))
        )
        + Charge(Soot, Outlines.Circle(0.06f, 6)).At(0.09f, 0.02f, 0.005f).MirrorX()
        + Panel(0.018f, 0.09f, Soot).Row(3, 0.055f).At(0, -0.25f, Field + 0.013f);
}
