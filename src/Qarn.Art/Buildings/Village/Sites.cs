using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Plots without a finished building: a building site, a ruin, a field and the bridge.</summary>
static class Sites
{
    public static Shape Scaffolding()
    {
        var walls = Extrude(
                0.13f,
                Stone,
                (-0.45f, 0),
                (0.45f, 0),
                (0.45f, 0.2f),
                (0.15f, 0.2f),
                (0.15f, 0.38f),
                (-0.15f, 0.38f),
                (-0.15f, 0.56f),
                (-0.45f, 0.56f)
            )
            .At(0, 0, 0.385f);
        var bay =
            Rod(P(0.58f, 0, 0.58f), P(0.56f, 1, 0.56f), 0.04f, Wood, 5)
            + Beam(P(-0.66f, 0.56f, 0.58f), P(0.66f, 0.56f, 0.58f), 0.05f, Wood)
            + Beam(P(-0.56f, 0.08f, 0.6f), P(0.56f, 0.52f, 0.6f), 0.04f, PaleWood)
            + Beam(P(-0.64f, 0.9f, 0.57f), P(0.64f, 0.9f, 0.57f), 0.04f, Wood);
        var deck = Box(1.25f, 0.03f, 0.11f, PaleWood).At(0, 0.59f, -0.56f).Repeat(2, 0.04f, 0, 0.125f);
        return Yard(0.92f, Sand)
            + Plinth(0.86f, 0.86f, 0.06f)
            + walls.Around(2)
            + walls.Scale(0.98f, 0.7f, 1).Turn(90)
            + bay.Around(4)
            + deck
            + deck.Turn(90).Up(0.03f)
            + Crane().At(-0.2f, 0, -0.15f)
            + Ladder(0.72f).Pitch(-18).At(0.2f, 0, 0.84f)
            + Goods.Planks().Turn(90).At(0.78f, 0, 0);
    }

    public static Shape Ruin()
    {
        var gable = Extrude(
            0.14f,
            Stone,
            (-0.55f, 0),
            (0.5f, 0),
            (0.5f, 0.3f),
            (0.3f, 0.36f),
            (0.22f, 0.62f),
            (0, 0.58f),
            (-0.12f, 0.95f),
            (-0.34f, 0.86f),
            (-0.55f, 0.6f)
        );
        var stub = Extrude(
            0.14f,
            Stone,
            (-0.45f, 0),
            (0.45f, 0),
            (0.4f, 0.18f),
            (0.1f, 0.22f),
            (0, 0.4f),
            (-0.2f, 0.34f),
            (-0.45f, 0.56f)
        );
        var charred =
            Beam(P(0.3f, 0, 0.3f), P(-0.25f, 0.75f, -0.36f), 0.08f, Soot)
            + Beam(P(-0.2f, 0, 0.5f), P(-0.55f, 0.5f, -0.05f), 0.07f, DarkWood)
            + Beam(P(0.7f, 0.04f, 0.1f), P(0.05f, 0.16f, 0.4f), 0.07f, DarkWood);
        return Yard(0.8f, DeadWood)
            + (gable + Lancet(0.14f, 0.26f, Soot).At(-0.22f, 0.36f, 0.07f).MirrorZ()).At(0, 0, -0.45f)
            + stub.Turn(-90).At(-0.52f, 0, 0)
            + stub.Scale(0.6f).At(0.28f, 0, 0.48f)
            + Chimney(0.66f).Roll(-7).At(0.52f, -0.02f, -0.1f)
            + charred
            + Box(0.17f, 0.12f, 0.12f, PaleStone).Roll(14).Scatter(9, 0.8f, 3)
            + Boulder(0.15f, DarkStone, 2, 8).Scatter(4, 0.4f, 8).Up(0.03f)
            + Boulder(0.045f, Fire, 1, 6).Scatter(3, 0.36f, 12).Up(0.04f);
    }

    /// <summary>Ripe rows on a round bed; it is laid over whole provinces, so it stays lean.</summary>
    public static Shape Grain()
    {
        const float Radius = 0.76f;
        const float RowStep = 0.27f;
        Shape Row(int index)
        {
            var x = (index - 2) * RowStep;
            var half = MathF.Sqrt(Radius * Radius - x * x) - 0.1f;
            var ears = (int)(half * 2 / 0.2f);
            var tufts = Sleeve(4, Straw, (0.105f, 0.1f), (0, 0.27f))
                .Smooth()
                .Turn(45)
                .Row(ears, 0.2f)
                .Rough(0.022f, index);
            return (Box(half * 2, 0.15f, 0.15f, Wheat).Taper(1.02f, 1.3f).Crease(100) + tufts).Turn(90).At(x, 0.02f, 0);
        }
        return Lathe(10, Soil, (Radius + 0.1f, -0.1f), (Radius, 0.045f)).Tone(0.9f) + Shape.Many(5, Row);
    }

    /// <summary>Spans along x, and carries the stream that runs under it along z.</summary>
    public static Shape Bridge()
    {
        (float, float)[] hump = [(0.98f, 0), (0.98f, 0.07f), (0.55f, 0.29f), (0.2f, 0.38f)];
        (float, float)[] arch = [(0, 0.29f), (0.26f, 0.24f), (0.44f, 0.1f), (0.48f, 0)];
        var deck = Extrude(0.62f, Stone, Outlines.Symmetric([.. arch, .. hump]))
            .Paint(Sand, (_, normal) => normal.Y > 0.6f);
        var parapet = Shape.Sum(
            hump[1..]
                .Append((-0.2f, 0.38f))
                .Zip(
                    hump[2..].Append((-0.2f, 0.38f)),
                    (low, high) =>
                        Beam(
                            P(low.Item1, low.Item2 + 0.04f, 0.3f),
                            P(high.Item1, high.Item2 + 0.04f, 0.3f),
                            0.11f,
                            PaleStone
                        )
                )
        );
        var newel =
            Box(0.15f, 0.27f, 0.15f, Stone).At(0.9f, 0, 0.3f) + Cone(0.13f, 0.08f, PaleStone, 4).At(0.9f, 0.27f, 0.3f);
        var stream =
            Box(0.9f, 0.06f, 2.3f, Water).Tone(0.45f)
            + Box(0.09f, 0.07f, 1.75f, Sand).Tone(0.8f).At(0.48f, 0, 0).MirrorX();
        return deck
            + (parapet + newel).MirrorX().MirrorZ()
            + stream
            + Boulder(0.08f, Crag, 1, 8).At(0.45f, 0.08f, 0.62f).Around(2);
    }

    static Shape Crane() =>
        Box(0.09f, 1.45f, 0.09f, DarkWood)
        + Beam(P(-0.2f, 1.3f, -0.1f), P(0.7f, 1.5f, 0.35f), 0.07f, Wood)
        + Beam(P(0, 0.95f, 0), P(0.36f, 1.41f, 0.18f), 0.05f, Wood)
        + Beam(P(0.64f, 1.48f, 0.32f), P(0.64f, 1.1f, 0.32f), 0.02f, Burlap)
        + Box(0.24f, 0.16f, 0.18f, PaleStone, 0.02f).At(0.64f, 0.97f, 0.32f);
}
