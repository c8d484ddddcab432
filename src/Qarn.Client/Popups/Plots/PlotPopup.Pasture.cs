/*
 * Draws a paddock and a herd sized by the building's level. DrawPaddock lays down grass and fence
 * first; Pasture then works out each animal's place from its number and the world's clock, and
 * DrawAnimal paints it there as cattle or sheep. No positions are stored, so the same world time
 * gives the same picture.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The Livestock Farm's herd, which wanders while it is tended.
public static partial class PlotPopup
{
    const int Tufts = 26;

    /// <summary>One animal in this many is cattle.</summary>
    const int CattleEvery = 3;

    static readonly Color Grass = Color.Hex(0x8CBF5E);
    static readonly Color Tuft = Color.Hex(0x6EA347);
    static readonly Color Timber = Color.Hex(0x8A5A32);
    static readonly Color Hoof = Color.Hex(0x3A3330);
    static readonly Color HideEdge = Color.Hex(0x5B3A24);
    static readonly Color Hide = Color.Hex(0x8A5A3A);
    static readonly Color HidePatch = Color.Hex(0xF2E6D0);
    static readonly Color CattleHead = Color.Hex(0x6E4630);
    static readonly Color FleeceEdge = Color.Hex(0xBDB6A6);
    static readonly Color Fleece = Color.Hex(0xF4F1EA);
    static readonly Color PastureInk = Color.Hex(0x2E4A1A);

    public static void Pasture(RectNode s, World world, Building b, float w, float h, bool working)
    {
        DrawPaddock(s, w, h);
        int herd = 2 * b.Level + 2;
        double seconds = world.TimeMs / 1000.0;
        for (int animal = 0; animal < herd; animal++)
        {
            // The remainders scatter the animals in a fixed pattern: in a scene 880 wide, animal 6
            // stands at 786 % 740 + 60 = 106. The margins leave room for the sway: at a height of
            // 400, hooves reach down to 320 + 8 + 26 = 354 at most, above the caption at 360.
            var at = new Vector2(131 * animal % (w - 140) + 60, 89 * animal % (h - 130) + 50);
            // The animal's number shifts the phase, so the herd doesn't sway in step. The time
            // stays a double until the sine is taken, because a float would lose the small steps
            // once the clock has run long.
            if (working)
                at += new Vector2(
                    14 * (float)Math.Sin(0.6 * seconds + animal),
                    8 * (float)Math.Cos(0.5 * seconds + 2 * animal)
                );
            DrawAnimal(s, at.X, at.Y, isCattle: animal % CattleEvery == 0);
        }
        // Rounded up to agree with the loop, where animals 0, 3, 6 and so on are cattle: a herd of
        // 4 has 2.
        int cattle = (herd + CattleEvery - 1) / CattleEvery;
        Pk.Text(
            s,
            $"Herd {herd} ({cattle} cattle, {herd - cattle} sheep)  ·  it grows with the level",
            20,
            h - 40,
            w - 40,
            28,
            18,
            PastureInk
        );
    }

    static void DrawPaddock(RectNode scene, float w, float h)
    {
        Lump(scene, Grass, 0, 0, w, h, radius: 8);
        for (int tuft = 0; tuft < Tufts; tuft++)
            Block(scene, Tuft, 97 * tuft % w, 53 * tuft % h, 3, 10);
        Block(scene, Timber, 10, 10, w - 20, 5);
        Block(scene, Timber, 10, h - 15, w - 20, 5);
        Block(scene, Timber, 10, 10, 5, h - 20);
        Block(scene, Timber, w - 15, 10, 5, h - 20);
    }

    static void DrawAnimal(RectNode scene, float x, float y, bool isCattle)
    {
        // The legs go first so that the body, centred on x and y, covers their tops.
        Block(scene, Hoof, x - 15, y + 12, 4, 14);
        Block(scene, Hoof, x + 11, y + 12, 4, 14);
        if (isCattle)
        {
            RimmedLump(scene, HideEdge, Hide, x - 32, y - 18, 64, 36, radius: 12, rim: 2);
            Lump(scene, HidePatch, x - 16, y - 10, 18, 12, radius: 6);
            Lump(scene, CattleHead, x + 22, y - 17, 22, 18, radius: 7);
        }
        else
        {
            RimmedLump(scene, FleeceEdge, Fleece, x - 24, y - 16, 48, 32, radius: 16, rim: 2);
            Lump(scene, Hoof, x + 16, y - 14, 16, 16, radius: 7);
        }
    }
}
