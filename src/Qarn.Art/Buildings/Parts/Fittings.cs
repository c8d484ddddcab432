/*
 * Makes the details that other buildings fix to their walls, plus a few loose parts such as the
 * lantern, the pennant and the wheel. Wall pieces are stacks of thin layers, each a few
 * thousandths further along z than the last; equal depths would make them fight for the same
 * place. Door and Portcullis share Archway and lay their bars over its filling. Callers move a
 * finished piece out to the face of their wall.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>What is fixed to a wall. Each looks along +z from a wall that stands at z = 0.</summary>
static class Fittings
{
    /// <summary>
    /// Layers follow the filling of Archway at 0.042: plank lines at 0.044, iron straps at 0.046
    /// and the knob at 0.048.
    /// </summary>
    public static Shape Door(float width = 0.26f, float height = 0.38f) =>
        Archway(width, height, Wood)
        + Panel(0.012f, height - 0.04f, DarkWood).Row(2, width / 3).At(0, 0, 0.044f)
        + Panel(width, 0.03f, Iron).At(0, height * 0.2f, 0.046f).Repeat(2, 0, height * 0.38f, 0)
        + Disc(0.022f, Gold, 5).At(width * 0.3f, height * 0.43f, 0.048f);

    /// <summary>A stone arch filled with one colour.</summary>
    public static Shape Archway(float width, float height, Swatch filling) =>
        Extrude(0.08f, PaleStone, Outlines.Arch(width + 0.1f, height + 0.05f)).Without((_, normal) => normal.Z < -0.5f)
        + Plate(filling, Outlines.Arch(width, height)).At(0, 0, 0.042f);

    public static Shape Portcullis(float width, float height) =>
        Archway(width, height, Soot)
        + Panel(0.025f, height - width * 0.2f, Wood).Row(3, width / 3.6f).At(0, 0, 0.046f)
        + Panel(width, 0.025f, Wood).At(0, height * 0.2f, 0.048f).Repeat(3, 0, height * 0.2f, 0);

    /// <summary>
    /// The pane stands on y = 0 and the frame goes 0.03 beyond it all round, which is why the box
    /// is lowered. Its back faces are dropped, as they lie against the wall.
    /// </summary>
    public static Shape Window(float size = 0.17f) =>
        Box(size + 0.06f, size + 0.06f, 0.05f, DarkWood).Without((_, normal) => normal.Z < -0.5f).Up(-0.03f)
        + Panel(size, size, Glass).At(0, 0, 0.027f)
        + (Panel(0.02f, size, Linen) + Panel(size, 0.02f, Linen).Up(size / 2 - 0.01f)).At(0, 0, 0.03f);

    /// <summary>
    /// The shutters fit the default size of Window: its frame ends at x = 0.115 and they begin at
    /// 0.1175. Another size would need another offset.
    /// </summary>
    public static Shape ShutteredWindow(Livery livery) =>
        Window() + Panel(0.075f, 0.21f, livery.Main).At(0.155f, -0.02f, 0.014f).MirrorX();

    /// <summary>
    /// Hangs below y = 0 so that it can share a window's position; its top at -0.03 meets the lower
    /// edge of the frame.
    /// </summary>
    public static Shape FlowerBox() =>
        Box(0.26f, 0.06f, 0.08f, Wood).At(0, -0.09f, 0.05f)
        + Boulder(0.045f, Blossom, 1, 6).Smooth().Row(3, 0.08f).At(0, -0.015f, 0.06f);

    /// <summary>
    /// Centred on the origin, unlike Window, which stands on it.
    /// </summary>
    public static Shape RoundWindow(float radius, Swatch pane) =>
        Disc(radius + 0.03f, DarkWood).At(0, 0, 0.008f) + Disc(radius, pane).At(0, 0, 0.014f);

    public static Shape Lancet(float width, float height, Swatch pane) =>
        Plate(PaleStone, Outlines.Arch(width + 0.06f, height + 0.06f, 3)).Tone(1).At(0, -0.03f, 0.01f)
        + Plate(pane, Outlines.Arch(width, height, 3)).At(0, 0, 0.016f);

    public static Shape ArrowSlit() => Lancet(0.06f, 0.17f, Soot);

    /// <summary>A swallow-tailed cloth that hangs down from y = 0.</summary>
    public static Shape Hanging(Livery livery, float width = 0.2f, float drop = 0.4f) =>
        Plate(livery.Main, Outlines.Symmetric((0, -drop * 0.8f), (width / 2, -drop), (width / 2, 0))).At(0, 0, 0.022f)
        + Disc(width * 0.28f, Linen, 4).Tone(1).At(0, -drop * 0.4f, 0.027f)
        + Box(width + 0.06f, 0.03f, 0.05f, Gold).At(0, -0.01f, 0.015f);

    /// <summary>A pole with a streamer, for the top of a roof.</summary>
    public static Shape Pennant(Livery livery, float height = 0.36f) =>
        Sleeve(4, DarkWood, (0.018f, 0), (0.015f, height))
        + Cloth(
                3,
                1,
                livery.Pale,
                (u, v) => P(u * 0.32f, (v - 0.5f) * 0.17f * (1 - u * 0.85f), 0.035f * MathF.Sin(u * 6))
            )
            .TwoSided()
            .Up(height - 0.09f);

    public static Shape Lantern() =>
        Lathe(4, Lamp, (0.04f, 0), (0.055f, 0.09f)) + Cone(0.08f, 0.06f, Iron, 4).Up(0.09f);

    /// <summary>A spoked wheel about the x axis.</summary>
    public static Shape Wheel(float radius, float width, Swatch hub)
    {
        var inner = radius * 0.74f;
        var half = width / 2;
        // The profile returns to its first point and closes the ring. The test measures how far a
        // face points away from the axle: about radius for the tread, near 0 for the sides and
        // negative inside, so the tread alone turns to iron.
        var rim = Sleeve(10, Wood, (inner, -half), (radius, -half), (radius, half), (inner, half), (inner, -half))
            .Paint(Iron, (centre, normal) => centre.X * normal.X + centre.Z * normal.Z > radius / 2);
        // Each bar spans the full diameter, so three of them make six spokes. Their end faces are
        // left out because they are buried in the rim.
        var spokes = Box(inner * 2, width * 0.5f, radius * 0.2f, PaleWood)
            .Without((_, normal) => MathF.Abs(normal.X) > 0.5f)
            .Up(-width / 4);
        // The wheel is built lying flat about the y axis, and the last roll stands it up about x.
        // The hub is 1.5 widths long and juts out a quarter of a width on each side.
        return (rim + spokes.Around(3) + Cylinder(radius * 0.28f, width * 1.5f, hub, 6).Up(-width * 0.75f)).Roll(90);
    }
}
