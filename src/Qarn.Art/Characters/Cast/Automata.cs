/*
 * Builds three robot designs from boxes, sleeves and plates, which the cast lists of Champions and
 * Travellers call for. Each factory returns a FigureDesign whose head, body and limbs are
 * delegates, so their geometry is made only when one is invoked. Overseer and Drone pass a flat
 * face to Monitor, and all three take their trunk from Chassis. Shapes name swatches such as Flesh
 * or Glow, and Colours holds the shades a design sets for them.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Machines on the figures' rig. Their casing is their flesh.</summary>
static class Automata
{
    /// <summary>
    /// The face is drawn flat about z = 0, because Monitor itself moves it to 0.68, ahead of the
    /// screen at 0.62. The mouth bars are 0.04 wide and 0.08 apart, which leaves gaps of 0.04.
    /// </summary>
    public static FigureDesign Overseer() =>
        new("Robot_One")
        {
            Colours = [(Flesh, 0xB8C0D4), (Main, 0x484060), (Accent, 0xD03848), (Glow, 0xFF5848)],
            Head = () =>
                Monitor(
                    Plate(Glow, (0.08f, 0.5f), (0.32f, 0.52f), (0.36f, 0.68f), (0.08f, 0.58f)).MirrorX()
                        + Panel(0.04f, 0.1f, Glow).Row(5, 0.08f).Up(0.28f)
                ),
            Body = () => Chassis(Main) + Torso.Stout.Mantle(Accent),
            Arm = () => Arms.Spindly(DarkMetal, Flesh) + Arms.Pauldron(Trim, 1.15f),
            Leg = () => Legs.Booted(DarkMetal, Main, Flesh),
            OnHead = [("Crown", () => Hats.Crown(Trim, 0.36f, 1))],
            OnBody = [("Cape", () => Burdens.Cape(Accent))],
        };

    /// <summary>
    /// The aerial is added to what Monitor returns, not to the face passed in, so it escapes the
    /// face's forward shift and its Tone(1).
    /// </summary>
    public static FigureDesign Drone() =>
        new("Robot_Two")
        {
            Colours = [(Flesh, 0xF4F8FF), (Main, 0x38C0C0), (Accent, 0xFF8830)],
            Head = () =>
                Monitor(
                    Faces.Oval(0.085f, 0.12f, Glow, 8).At(0.21f, 0.56f, 0).MirrorX()
                        + Plate(Glow, Outlines.Symmetric((0, 0.3f), (0.08f, 0.32f), (0.12f, 0.38f)))
                ) + Helmets.Aerial(P(0, 1, 0.1f), 0.34f),
            Body = () => Chassis(Main),
            Arm = () => Arms.Spindly(DarkMetal, Flesh) + Arms.Pauldron(Flesh, 0.9f),
            Leg = () => Legs.Spindly(DarkMetal, Main),
            OnBody = [("Jetpack", Burdens.Jets)],
        };

    /// <summary>
    /// Thin panels stand just proud of the box behind them: the visor box ends at 0.56 + 0.1 = 0.66
    /// and its glowing strip sits at 0.665. Keep that gap when moving either. The blade is turned
    /// and rolled about its own origin before At carries it to the fist.
    /// </summary>
    public static FigureDesign Mech() =>
        new("CombatMech")
        {
            Colours = [(Flesh, 0xF8B830), (Main, 0x5C6880), (Accent, 0xF0503C)],
            Head = () =>
                Box(1.1f, 0.86f, 1.1f, Flesh, 0.2f).Taper(0.85f).At(0, 0, Skull.Axis)
                + Box(0.84f, 0.26f, 0.2f, Pupil, 0.06f).At(0, 0.38f, 0.56f)
                + Panel(0.62f, 0.1f, Glow).At(0, 0.46f, 0.665f)
                + Box(0.5f, 0.24f, 0.2f, Main).Taper(1.2f, 1).At(0, 0.04f, 0.58f)
                + Panel(0.05f, 0.14f, Ink).Row(4, 0.11f).At(0, 0.09f, 0.685f)
                + Box(0.2f, 0.14f, 0.8f, Main).At(0, 0.82f, 0.08f)
                + Helmets.Aerial(P(0.46f, 0.6f, -0.2f), 0.6f),
            Body = () => Chassis(Flesh).Scale(1.15f, 1, 1.15f),
            Arm = () =>
                Arms.Cuffed(DarkMetal, Flesh, Main, thickness: 1.3f)
                + Box(0.3f, 0.36f, 0.4f, Flesh, 0.07f).At(-0.1f, -0.08f, 0).Bind(Joints.RightShoulder)
                + Extrude(0.05f, Glow, (-0.07f, 0), (0.07f, 0), (0.1f, 0.5f), (-0.07f, 0.75f))
                    .Turn(90)
                    .Roll(90)
                    .At(-0.1f, Joints.Fist, 0)
                    .Bind(Joints.RightHand),
            Leg = () => Legs.Booted(DarkMetal, Main, Flesh).Scale(1.2f, 1, 1.15f),
            OnBody = [("Jetpack", Burdens.Jets)],
        };

    /// <summary>A head whose face is lit on a screen.</summary>
    static Shape Monitor(Shape face) =>
        Box(1.14f, 1, 1.06f, Flesh, 0.22f).At(0, 0.02f, Skull.Axis)
        + Extrude(0.1f, 0.03f, Pupil, Outlines.Symmetric((0.36f, 0.2f), (0.45f, 0.3f), (0.45f, 0.72f), (0.36f, 0.82f)))
            .At(0, 0, 0.62f)
        + face.At(0, 0, 0.68f).Tone(1)
        + Sleeve(8, Accent, (0.22f, 0), (0.18f, 0.12f), (0, 0.14f)).Roll(-90).At(0.56f, 0.5f, Skull.Axis).MirrorX();

    /// <summary>
    /// Chest and lamp follow the chest joint and the lower box follows the hips, while the sleeve
    /// bridging them names no joint. The glowing disc lies 0.01 ahead of the dark one, so the two
    /// do not share a plane.
    /// </summary>
    static Shape Chassis(Swatch casing) =>
        Box(0.6f, 0.42f, 0.5f, casing, 0.1f).Taper(1.15f).Up(0.78f).Bind(FigureRig.Chest)
        + Sleeve(6, DarkMetal, (0.19f, 0.6f), (0.19f, 0.85f), (0.12f, 1.3f))
        + Box(0.54f, 0.2f, 0.42f, casing, 0.07f).Up(0.5f).Bind(FigureRig.Hips)
        + (Disc(0.125f, DarkMetal) + Disc(0.085f, Glow).At(0, 0, 0.01f)).At(0, 0.98f, 0.29f).Bind(FigureRig.Chest);
}
