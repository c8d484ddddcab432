/*
 * Draws a wood in which trees turn to stumps and a pile of timber grows as the minute passes.
 * Forest works out both counts from the share of the minute gone, then has DrawTree paint each
 * tree and DrawTimber each log or plank. Since no count is stored, the trees come back by
 * themselves when a new minute starts.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The wood of the Lumber Camp and the Saw Mill, felled tree by tree through each minute.
public static partial class PlotPopup
{
    const int TreeRows = 4;
    const int TreeColumns = 8;
    const int TreesFelledAMinute = 16;

    static readonly Color ForestFloor = Color.Hex(0x7AA35A);
    static readonly Color TreeShadow = Color.Hex(0x5D8443);
    static readonly Color StumpFace = Color.Hex(0xD7A96B);
    static readonly Color Trunk = Color.Hex(0x7A4E2A);
    static readonly Color LightCrown = Color.Hex(0x3B8045);
    static readonly Color DarkCrown = Color.Hex(0x2F6F3A);
    static readonly Color Treetop = Color.Hex(0x3F8A4B);
    static readonly Color Plank = Color.Hex(0xD9B27A);
    static readonly Color Bark = Color.Hex(0x5B3A1E);

    public static void Forest(RectNode s, Building b, float w, float h, float t, float share, bool working)
    {
        bool isMill = b.Type == World.SawMill;
        // Half the staff at half the minute fells 0.5 * 16 * 0.5 = 4 trees. A share of at most 1
        // keeps this to 16, so the last two of the four rows stay standing.
        int felled = working ? Rounded(share * TreesFelledAMinute * t) : 0;
        var (across, down) = (w / TreeColumns, (h - 40) / TreeRows);
        Lump(s, ForestFloor, 0, 0, w, h, radius: 8);
        for (int tree = 0; tree < TreeRows * TreeColumns; tree++)
        {
            var (row, column) = Math.DivRem(tree, TreeColumns);
            // Shifts neighbouring rows against each other. In a scene 880 wide the crowns still
            // span about 19 to 875, inside its edges.
            float stagger = row % 2 == 1 ? 0.25f : -0.125f;
            DrawTree(s, tree, across * (column + 0.5f + stagger), 14 + down * (row + 0.5f) - 4 * row, tree < felled);
        }
        // The pile follows the time and not the staff: 30 seconds give 3 pieces, a full layer, and
        // the sixth appears at 55 seconds.
        for (int piece = 0; working && piece < Rounded(FullPile * t); piece++)
            DrawTimber(s, w - 190 + 52 * (piece % PileWidth), h, piece / PileWidth, isMill);
        string remark = isMill ? "  ·  the mill saws them into planks" : "";
        Pk.Text(
            s,
            $"{felled} trees felled this minute  ·  replanted as they go{remark}",
            16,
            h - 34,
            w - 220,
            28,
            18,
            Pk.White
        );
    }

    static void DrawTree(RectNode scene, int tree, float x, float y, bool felled)
    {
        Lump(scene, TreeShadow, x - 22, y + 18, 44, 12, radius: 6);
        if (felled)
        {
            Lump(scene, Timber, x - 8, y + 8, 16, 14, radius: 3);
            Lump(scene, StumpFace, x - 8, y + 4, 16, 6, radius: 3);
            return;
        }
        Block(scene, Trunk, x - 5, y - 2, 10, 26);
        // The shade depends on the tree's number, not on chance, so it doesn't flicker from draw
        // to draw.
        Lump(scene, tree % 3 == 0 ? LightCrown : DarkCrown, x - 22, y - 30, 44, 32, radius: 14);
        Lump(scene, Treetop, x - 14, y - 52, 28, 26, radius: 13);
    }

    static void DrawTimber(RectNode scene, float x, float foot, int layer, bool sawn)
    {
        if (sawn)
            RimmedLump(scene, Timber, Plank, x, foot - 34 - 12 * layer, 48, 10, radius: 2, rim: 1);
        else
            RimmedLump(scene, Bark, Timber, x, foot - 38 - 16 * layer, 48, 15, radius: 7, rim: 1);
    }
}
