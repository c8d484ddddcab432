/*
 * Puts the Barn's popup together and holds what its sections share. Register hands Draw to
 * BuildingPopups; Draw settles the realm and the Barn's level once, then passes them to the
 * header, the stables, the saddling and the queue. Qualities is a separate dialog, opened from the
 * stables section, with a row for each quality and a column for each troop type in Riders.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Barn: breeding horses, the stables, and saddling the units of a troop at home.</summary>
public static partial class BarnPopup
{
    /// <summary>The troop types in the columns of the table of qualities.</summary>
    static readonly int[] Riders = [PawnType.Peltast, PawnType.Archer, PawnType.Sowar, PawnType.Pikeman];

    public static void Register() => BuildingPopups.Register(World.Barn, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        // BarnLevel's answer counts if it is above 0. Otherwise the building at the cell gives the
        // level, raised to at least 1 so that a level of 0 still shows figures.
        int level = Pk.W.BarnLevel(Pk.Me) is > 0 and var best ? best : Math.Max(1, Pk.W.BuildingAt(cell).Level);
        DrawHeader(p, cell, level);
        new Stables(p, realm, level).Draw();
        new Saddling(p, realm).Draw();
        DrawQueue(p, realm, level);
    }

    public static void Qualities(Popup p, int level)
    {
        const float Width = 1400;
        string odds =
            "A better horse gives more speed and takes less away. This Barn's odds: "
            + string.Join("   ", HorseQuality.All.Select(quality => quality.OddsWords(level)));
        p.Modal(Width, 700, 200, "Horse qualities", DrawTable);

        void DrawTable(RectNode box)
        {
            Pk.CloseButton(p, box, Width);
            Pk.Text(box, odds, 40, 60, 1320, 44, 24, align: Align.Center);
            Pk.Piece(box, Pk.Beige, 40, 120, 1320, 540);
            Pk.Text(box, Pk.B("Horse"), 60, 136, 220, 44, 26);
            // Four columns start at 280, 550, 820 and 1090; DrawQualityRow repeats this sum, so
            // the headings and the cells have to move together.
            foreach (var (column, type) in Riders.Index())
                Pk.Text(box, Pk.B(WorkshopTexts.LineName(type)), 280 + 270 * column, 136, 254, 44, 26);
            // Rows start at 192, 342 and 492. The last, 140 high, ends at 632, inside the panel
            // that ends at 660.
            foreach (var quality in HorseQuality.All)
                DrawQualityRow(box, quality, 192 + 150 * quality.Index);
        }
    }

    static void DrawQualityRow(RectNode box, HorseQuality quality, float y)
    {
        quality.Horse(box, 60, y + 10, 44);
        Pk.Text(box, Pk.B(quality.Coloured(quality.QName)), 112, y + 10, 164, 44, 26);
        foreach (var (column, type) in Riders.Index())
            Pk.Text(box, quality.Effects(type), 280 + 270 * column, y, 250, 140, 22, align: Align.TopLeft, wrap: true);
    }

    /// <summary>
    /// Milliseconds, to match the world clock that DrawQueue reckons with; 1000L makes the product
    /// a long.
    /// </summary>
    static long BreedMs(int level) => World.BreedSecondsAt(level) * 1000L;

    static string Gain(int level)
    {
        // Skips the low quality at index 0, since the line names just medium and high.
        var odds = HorseQuality.All[1..].Select(quality => quality.Coloured($"{quality.Odds(level)}%"));
        return $"a horse every {World.BreedSecondsAt(level)} s  ·  stables {World.StablesAt(level)}  ·  "
            + $"odds {string.Join(" / ", odds)} medium / high";
    }

    /// <summary>
    /// The stables figure here is the player's own StableRoom, whereas Gain shows what a single
    /// level gives.
    /// </summary>
    static void DrawHeader(Popup popup, int cell, int level)
    {
        string about =
            $"a horse every {Pk.B(Pk.C(Pk.INK, $"{World.BreedSecondsAt(level)} s"))}  ·  "
            + $"stables {Pk.B(Pk.C(Pk.INK, $"{Pk.W.StableRoom(Pk.Me)}"))}  ·  {World.HorseFood} food a horse";
        BuildingPopups.Header(
            popup,
            cell,
            about,
            [Res.Food],
            "Horses in its queue are called off and paid back; Lv.1 has fewer stables.",
            "Horses already on your units stay."
        );
        BuildingPopups.UpgradeStrip(popup, cell, Gain);
    }

    /// <summary>A horse that is still being bred.</summary>
    static void DrawFoal(ItemTile tile, float inset, float markSize, string tip)
    {
        // The inset comes off both sides: a stall of 76 with inset 6 leaves 64, the size DrawHorse
        // uses in the same row.
        float side = tile.Side - 2 * inset;
        tile.Frame(Frames.Gray).Tipped(tip);
        Pk.Img(tile.Box, "horse", tile.X + inset, tile.Y + inset, side, side, shadow: true);
        tile.Caption("?", 0, 0, tile.Side, tile.Side, markSize);
    }
}
