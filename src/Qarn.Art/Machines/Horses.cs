/*
 * Models horses out of simple tubes, sleeves and extrusions that overlap and are added together,
 * with no skeleton. Horse builds the bare animal from Head and four calls to Leg, and Saddled and
 * Caparisoned lay a Cover and a Saddle over it. All the parts share one set of measurements, with
 * hooves at y = 0 and the back near y = 0.3, so a change to the body's girth must be carried into
 * the cover, saddle and legs.
 */
using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Stocky ponies that face +z and seat their rider at y = 0.3.</summary>
static class Horses
{
    /// <summary>
    /// Socks colours the muzzle as well as the lower legs.
    /// </summary>
    public sealed record Coat(Swatch Hide, Swatch Mane, Swatch Socks);

    /// <summary>The coats of "horse_A" onwards.</summary>
    public static readonly Coat[] Coats =
    [
        new(Chestnut, DarkWood, Linen),
        new(Linen, Stone, Stone),
        new(Slate, Soot, Linen),
        new(Sandstone, Linen, Linen),
        new(DarkWood, Soot, Soot),
        new(Stone, Slate, Slate),
        new(Copper, Straw, Leather),
    ];

    /// <summary>
    /// The mane is drawn flat, with its front at negative x, and Turn(90) swings that end round to
    /// +z: the point (-0.25, 0.45) lands above the brow at z = 0.25. The four strides differ so
    /// that the legs do not stand in step; the front hooves fall at z = 0.135 and 0.095.
    /// </summary>
    public static Shape Horse(Coat coat) =>
        Tube(
                7,
                coat.Hide,
                (P(0, 0.21f, -0.215f), 0.045f),
                (P(0, 0.205f, -0.15f), 0.095f),
                (P(0, 0.195f, -0.02f), 0.09f),
                (P(0, 0.205f, 0.11f), 0.095f),
                (P(0, 0.215f, 0.18f), 0.05f)
            )
            .Smooth()
        + Tube(6, coat.Hide, (P(0, 0.22f, 0.1f), 0.078f), (P(0, 0.39f, 0.195f), 0.052f))
        + Head(coat).At(0, 0.4f, 0.19f)
        + Extrude(
                0.036f,
                coat.Mane,
                (-0.04f, 0.28f),
                (-0.12f, 0.3f),
                (-0.25f, 0.45f),
                (-0.2f, 0.485f),
                (-0.13f, 0.455f),
                (-0.125f, 0.41f),
                (-0.085f, 0.39f),
                (-0.08f, 0.345f)
            )
            .Turn(90)
        + Tube(5, coat.Mane, (P(0, 0.26f, -0.19f), 0.018f), (P(0, 0.245f, -0.265f), 0.042f), (P(0, 0.09f, -0.29f), 0))
            .Smooth()
        + Leg(coat, 0.025f).At(0.052f, 0, 0.11f)
        + Leg(coat, -0.015f).At(-0.052f, 0, 0.11f)
        + Leg(coat, -0.03f).At(0.055f, 0, -0.14f)
        + Leg(coat, 0.01f).At(-0.055f, 0, -0.14f);

    public static Shape Saddled(Livery livery) => Horse(Coats[0]) + Cover(livery.Main, 0.27f, hem: 0.14f) + Saddle();

    /// <summary>
    /// The plume's foot at y = 0.46 is sunk slightly into the head, whose top there is about 0.4 +
    /// 0.005 + 0.066 = 0.471, so no gap shows.
    /// </summary>
    public static Shape Caparisoned(Livery livery) =>
        Horse(Coats[1])
        + Cover(livery.Main, 0.46f, hem: 0.09f)
        + Saddle()
        + Lathe(4, livery.Pale, (0, 0), (0.028f, 0.06f), (0, 0.12f)).Smooth().Pitch(-15).At(0, 0.46f, 0.21f);

    /// <summary>
    /// The muzzle is picked out by z in the head's own space, so Paint has to come before Horse
    /// moves the head by 0.19. After that move even the back of the head, at -0.04 + 0.19 = 0.15,
    /// would pass the 0.105 test.
    /// </summary>
    static Shape Head(Coat coat) =>
        Tube(
                6,
                coat.Hide,
                (P(0, 0.015f, -0.04f), 0.035f),
                (P(0, 0.005f, 0.02f), 0.066f),
                (P(0, -0.035f, 0.1f), 0.047f),
                (P(0, -0.06f, 0.155f), 0.04f)
            )
            .Paint(coat.Socks, (centre, _) => centre.Z > 0.105f)
        + (
            Sleeve(3, coat.Hide, (0.024f, 0), (0, 0.07f)).Smooth().Roll(-14).At(0.03f, 0.04f, -0.005f)
            + Boulder(0.013f, Soot, 1, 5).At(0.055f, 0.015f, 0.045f)
        ).MirrorX();

    /// <summary>
    /// Both sleeves have radius 0.026 at y = 0.06, so sock and hide meet without a step. The top at
    /// 0.19 ends inside the body, whose underside is near 0.11. The lean opposes the stride,
    /// bringing the top back towards the body as the hoof moves out.
    /// </summary>
    static Shape Leg(Coat coat, float stride) =>
        (Sleeve(5, coat.Hide, (0.026f, 0.06f), (0.042f, 0.19f)) + Sleeve(5, coat.Socks, (0.036f, 0), (0.026f, 0.06f)))
            .Smooth()
            .Lean(0, -stride)
            .At(0, 0, stride);

    static Shape Cover(Swatch cloth, float length, float hem)
    {
        // Wider rings are also longer, so the cloth flares at both ends: the factor is about 0.89
        // at half-width 0.062 and 1.02 at 0.116.
        Vector3[] Ring(float halfWidth, float y) =>
            [
                .. Section(1, 1, y, 12)
                    .Select(point =>
                        P(
                            Squared(point.X) * halfWidth,
                            y,
                            Squared(point.Z) * length / 2 * (0.75f + halfWidth * 2.3f) - 0.02f
                        )
                    ),
            ];
        // The gold band is slightly wider than the cloth where they meet, 0.117 against 0.116, so
        // it stays visible. Without strips its nearly level faces and leaves an open hoop. The hem
        // must stay below 0.22, or the cloth's lowest ring would rise past the next one at 0.245.
        return Loft(cloth, Ring(0.116f, hem + 0.025f), Ring(0.104f, 0.245f), Ring(0.062f, 0.299f))
            + Loft(Gold, Ring(0.121f, hem), Ring(0.117f, hem + 0.025f))
                .Without((_, normal) => MathF.Abs(normal.Y) > 0.9f);

        // Pushes a round outline towards a rectangle while keeping the sign: 0.25 becomes 0.5 and
        // -0.25 becomes -0.5, while 0 and 1 stay put.
        static float Squared(float along) => MathF.CopySign(MathF.Sqrt(MathF.Abs(along)), along);
    }

    /// <summary>
    /// Drawn side-on and turned like the mane, so the higher end at x = 0.09 becomes the back, at z
    /// = -0.13 after the shift. The seat lies at y = 0.305, just above the cover's top at 0.299.
    /// </summary>
    static Shape Saddle() =>
        Extrude(
                0.1f,
                Leather,
                (-0.07f, 0.29f),
                (0.08f, 0.29f),
                (0.09f, 0.335f),
                (0.04f, 0.305f),
                (-0.04f, 0.305f),
                (-0.075f, 0.33f)
            )
            .Turn(90)
            .At(0, 0, -0.04f);
}
