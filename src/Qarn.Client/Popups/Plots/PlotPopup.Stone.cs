/*
 * Draws a rock face whose blocks turn into hollows as the minute passes, with a growing pile of
 * the product beside the caption. Stone picks the colours and counts from the building's type, its
 * staff share and the time, then calls DrawRockFace, which leaves each uncut block to DrawRock.
 * The Steel Works gives up the right of its face to DrawFurnace. As in the other scenes, the next
 * minute starts afresh because the counts come from the clock.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The rock face of the quarries and the Steel Works, cut block by block through each minute.
public static partial class PlotPopup
{
    const int RockRows = 5;
    const int RockColumns = 9;
    const float BlocksCutAMinute = 20.25f;
    const int OreSpecks = 3;

    /// <summary>The width kept clear at the right of the Steel Works' rock face for its furnace.</summary>
    const float FurnaceBay = 170;

    static readonly Color QuarryFloor = Color.Hex(0xB9AD97);
    static readonly Color CutOut = Color.Hex(0x8D816C);
    static readonly Color RockEdge = Color.Hex(0x6F6D68);
    static readonly Color LightRock = Color.Hex(0xAEACA6);
    static readonly Color DarkRock = Color.Hex(0x9C9A95);
    static readonly Color Ore = Color.Hex(0xA4532A);
    static readonly Color FurnaceEdge = Color.Hex(0x2A201A);
    static readonly Color FurnaceBrick = Color.Hex(0x5A4A40);
    static readonly Color CutStoneEdge = Color.Hex(0x5F5A52);
    static readonly Color QuarryInk = Color.Hex(0x3A2A1A);

    public static void Stone(RectNode s, Building b, float w, float h, float t, float share, bool working)
    {
        var (product, remark) = b.Type switch
        {
            World.SteelWorks => (Color.Hex(0xC8D0D8), "  ·  the furnace burns iron into steel"),
            World.IronQuarry => (Color.Hex(0x8C6B55), "  ·  iron ore in the rock"),
            _ => (Color.Hex(0xC9C4BA), ""),
        };
        // A full staff ends the minute at 20 of the 45 places, as 20.25 rounds down. Half the
        // staff at half the minute gives 5.06, so 5.
        int cut = working ? Rounded(share * BlocksCutAMinute * t) : 0;
        bool furnace = b.Type == World.SteelWorks;
        Lump(s, QuarryFloor, 0, 0, w, h, radius: 8);
        DrawRockFace(s, w, h, cut, hasOre: b.Type != World.Quarry, right: furnace ? w - FurnaceBay : w - 20);
        // While the works run, the glow swings between 0 and 1 a little over six times a minute,
        // as t carries the sine through 40 radians. Otherwise it rests at a dim 0.1.
        if (furnace)
            DrawFurnace(s, w - 150, (h - 110) / 2 - 20, glow: working ? 0.5f + 0.5f * MathF.Sin(40 * t) : 0.1f);
        // Like the timber pile, this follows the time and not the staff. Its right edge is at 184,
        // clear of the caption that starts at 210.
        for (int stone = 0; working && stone < Rounded(FullPile * t); stone++)
            RimmedLump(
                s,
                CutStoneEdge,
                product,
                40 + 50 * (stone % PileWidth),
                h - 40 - 22 * (stone / PileWidth),
                44,
                20,
                radius: 4,
                rim: 1
            );
        Pk.Text(s, $"{cut} blocks cut this minute{remark}", 210, h - 36, w - 400, 28, 18, QuarryInk);
    }

    static void DrawRockFace(RectNode scene, float w, float h, int cut, bool hasOre, float right)
    {
        var size = new Vector2((w - 60) / RockColumns, (h - 110) / RockRows);
        for (int block = 0; block < RockRows * RockColumns; block++)
        {
            var (row, column) = Math.DivRem(block, RockColumns);
            var (x, y) = (30 + size.X * (column + row % 2 / 2f), 20 + size.Y * row);
            // Odd rows are shifted by half a block, so in a scene 880 wide their ninth block would
            // end at 896, past the limit of 860, and is left out. The Steel Works' limit of 710
            // leaves 7 blocks in even rows and 6 in odd ones.
            if (x + size.X > right)
                continue;
            if (block < cut)
                Lump(scene, CutOut, x, y, size.X - 6, size.Y - 6, radius: 8, alpha: 0.5f);
            else
                DrawRock(scene, block, x, y, size, hasOre);
        }
    }

    static void DrawRock(RectNode scene, int block, float x, float y, Vector2 size, bool hasOre)
    {
        RimmedLump(
            scene,
            RockEdge,
            block % 3 == 0 ? LightRock : DarkRock,
            x,
            y,
            size.X - 6,
            size.Y - 6,
            radius: 8,
            rim: 2
        );
        // The room in which a speck's corner may fall, so that its 8 by 8 stays on the rock: 61 by
        // 32 for a block of 91 by 58. Speck 1 of block 10 lands (130 + 23) % 61 = 31 across. The
        // Max keeps the remainder from dividing by zero when blocks are small.
        var (across, down) = (Math.Max(1, (int)size.X - 30), Math.Max(1, (int)size.Y - 26));
        for (int speck = 0; hasOre && speck < OreSpecks; speck++)
            Lump(
                scene,
                Ore,
                x + 10 + (13 * block + 23 * speck) % across,
                y + 8 + (7 * block + 17 * speck) % down,
                8,
                8,
                radius: 3
            );
    }

    static void DrawFurnace(RectNode scene, float x, float y, float glow)
    {
        // A stronger glow lifts the green from 120 to 200, which moves the fire from red towards
        // yellow, while the opacity below rises from 0.4 to 1.
        var fire = new Color(1, (120 + 80 * glow) / 255, 40 / 255f);
        RimmedLump(scene, FurnaceEdge, FurnaceBrick, x, y, 120, 100, radius: 16, rim: 3);
        Lump(scene, fire, x + 30, y + 40, 60, 44, radius: 14, alpha: 0.4f + 0.6f * glow);
        Pk.Text(scene, "furnace", x, y - 30, 120, 26, 18, QuarryInk, Align.Center);
    }
}
