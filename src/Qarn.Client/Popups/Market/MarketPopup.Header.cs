/*
 * Draws the top of the market popup: the level, a line about merchants, the player's stock and a
 * strip about upgrading. Header is called on each draw of the popup and reads the building's level
 * afresh from the world, so the code here keeps no state of its own. DrawUpgrade then picks one of
 * three strips: work under way, the next level, or the top level. DrawNextLevel shows the cost of
 * the next level and sends the upgrade command through the popup.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The market's level, merchants and upgrade.
public static partial class MarketPopup
{
    const string DemolishLoses = "Lv.1 has fewer merchants; caravans on the road finish their trip first.";
    const string DemolishKeeps = "Your listings and goods stay.";

    static readonly int[] Holdings = [Res.Food, Res.Wood, Res.Stone, Res.Gold];

    public static void Header(Popup p, int cell)
    {
        var box = p.Box;
        var def = World.DefOf(World.Market)!;
        int level = Pk.W.BuildingAt(cell).Level;
        Pk.Img(box, def.Icon, 44, 22, 90, 90);
        Pk.Text(box, $"Lv.{level}", 150, 24, 140, 64, 44, Pk.Blue, numbers: true);
        Pk.IconButton(box, "Button_01_Blue", "info", 300, 28, 56, 56, OpenGuide, "Market guide: every level");
        Pk.DemolishButton(p, box, 1390, 72, cell, "Market", level, DemolishLoses, DemolishKeeps);
        Pk.Stock(box, Pk.W.RealmOf(Pk.Me)!, Holdings, x: 820, w: 560, icon: 36, size: 28);
        Pk.Text(box, MerchantLine(level), 150, 84, 1100, 34, 23, Pk.Soft);
        DrawUpgrade(p, cell, def);

        void OpenGuide() => BuildingPopups.Guide(p, def, level);
    }

    /// <summary>Load and pace are those of the player's best market; the gold is this one's.</summary>
    static string MerchantLine(int level)
    {
        int best = Pk.W.MarketLevel(Pk.Me);
        return $"{Pk.C(Pk.BLUE, "Your building")}  ·  "
            + $"{Figure($"{Pk.W.MerchantsIdle(Pk.Me)}/{Pk.W.MerchantsOf(Pk.Me)}")} merchants free  ·  "
            + $"each carries {Figure($"{World.LoadAt(best)}")}  ·  a cell in {Figure(Pace(best))}  ·  "
            + $"gold {World.MarketGoldAt(level)} a minute";

        static string Figure(string text) => Pk.B(Pk.C(Pk.INK, text));
    }

    /// <summary>
    /// Turns milliseconds into seconds with at most one decimal: 2500 gives "2.5 s" and 3000 gives
    /// "3 s".
    /// </summary>
    static string Pace(int level) => $"{World.CellMsAt(level) / 1000.0:0.#} s";

    static string Merchantry(int level) =>
        $"{World.MerchantsAt(level)} merchants  ·  each carries {World.LoadAt(level)}  ·  a cell in {Pace(level)}";

    static void DrawUpgrade(Popup popup, int cell, BuildingDef def)
    {
        var market = Pk.W.BuildingAt(cell);
        int level = market.Level;
        Pk.Piece(popup.Box, Pk.Beige, 40, 124, 1560, 72);
        // Tested before the top level, so a market on its way to its last level still shows the
        // progress bar.
        if (Pk.W.TimeMs < market.ReadyMs)
        {
            // Level already holds the level being built while ReadyMs lies ahead, hence level here
            // and not level + 1.
            Line($"<b>Going up to Lv.{level}</b>  ·  {Merchantry(level)}");
            BuildingPopups.UpgradeBar(popup.Box, market, 1080, 142, 480, 36);
        }
        else if (level < def.MaxLevel)
            DrawNextLevel(popup, cell, level + 1);
        else
            Line(
                $"<b>Top level</b>  ·  {World.MerchantsAt(level)} merchants, {World.LoadAt(level)} each, a cell in {Pace(level)}"
            );

        void Line(string text) => Pk.Text(popup.Box, text, 60, 128, 1000, 64, 24);
    }

    static void DrawNextLevel(Popup popup, int cell, int next)
    {
        const float Widest = 900;
        var box = popup.Box;
        var gain = Pk.Text(box, $"<b>Next: Lv.{next}</b>  ·  {Merchantry(next)}  · ", 60, 128, Widest, 64, 24);
        // The text is first laid out at the widest, then shrunk to what it needs so that the cost
        // can follow it closely. A preferred width of 700 gives 706 and puts the cost at x 772;
        // the cap keeps the cost from starting beyond 966.
        float width = Math.Min(gain.PreferredWidth + 6, Widest);
        gain.At(60, 128, width, 64);
        // The long factor keeps the product from overflowing an int, which would happen above
        // 2,147,483 seconds.
        long time = World.UpgradeSeconds(World.Market, next) * 1000L;
        Pk.Cost(box, Pk.W.CostFor(Pk.Me, World.Market, next), 66 + width, 128, 64, 24, Pk.W.RealmOf(Pk.Me), time);
        // An upgrade already in the queue gets a note in place of the button, so it can't be
        // ordered again from here.
        if (BuildingPopups.IsQueued(cell))
        {
            Pk.Text(box, BuildingPopups.WaitsForBuilder, 1120, 140, 460, 40, 22, Pk.Orange, Align.Right);
            return;
        }
        string? refusal = Pk.W.CanUpgrade(Pk.Me, cell);
        bool barred = BuildingPopups.BarsUpgrade(refusal);
        Pk.Button(box, "Button_02_Green", "Upgrade", 1380, 132, 200, 56, Upgrade, barred, refusal, size: 26);

        void Upgrade() => popup.Do(new Command(CommandKind.Upgrade, Pk.Me, cell), $"Market going up to Lv.{next}");
    }
}
