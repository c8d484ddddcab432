/*
 * Draws the popup of a plot that makes goods, the same Draw being registered for each type in
 * Types. Draw reads the cell's building, the player's realm and the plot's output once into a Plot
 * record, then hands that record down through header, strip, left side, right column and footer. A
 * plain Farm has its own left side and footer, and a plot that has become a Barn gets only a
 * notice with a button. Nothing is kept between draws, so whatever changed in the world shows at
 * the next one.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>A farm, lumber camp or quarry, or what it became: what it makes and why, its workers and its upgrade.</summary>
public static partial class PlotPopup
{
    /// <summary>The width of the popup's box.</summary>
    public const float W = BuildingPopups.W;

    const float StripTop = 130;
    const float StripHeight = 88;
    /// <summary>
    /// The left side's texts end at 940 or 944 (44 + 896 or 900), so a right column from 970 to
    /// 1520 stays clear of them.
    /// </summary>
    const float RightX = 970;
    const float RightWidth = 550;
    const float FootnoteTop = 862;

    /// <summary>
    /// Barn is not listed, yet Draw still handles it, because a Farm's popup can be open when its
    /// plot turns into one.
    /// </summary>
    static readonly int[] Types =
    [
        World.Farm,
        World.LivestockFarm,
        World.LumberCamp,
        World.SawMill,
        World.Quarry,
        World.IronQuarry,
        World.SteelWorks,
    ];

    public static void Register()
    {
        foreach (int type in Types)
            BuildingPopups.Register(type, Draw);
    }

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        // The output is null while the building is not at work, so the drawing below relies on the
        // fallbacks in Plot instead of testing for it.
        var plot = new Plot(cell, Pk.W.BuildingAt(cell), realm, Pk.W.OutputOf(cell));
        if (plot.Type == World.Barn)
        {
            DrawBarnNotice(p, cell);
            return;
        }
        DrawHeader(p, plot);
        DrawStrip(p, plot);
        if (plot.IsFarm)
            FarmLeft(p, Pk.W, plot.Building, plot.Output, plot.Makes);
        else
            PlotLeft(p, Pk.W, plot.Building, plot.Output, plot.Makes, plot.Burns);
        DrawRightColumn(p.Box, plot);
        if (plot.IsFarm)
            DrawFarmFooter(p.Box, plot);
        else
            DrawFooter(p.Box, plot);
    }

    static void DrawBarnNotice(Popup popup, int cell)
    {
        const string Notice = "This Farm became a <b>Barn</b> for good: it breeds and stables horses.";
        Pk.Text(popup.Box, Notice, 60, 260, 1440, 80, 32, align: Align.Center);
        Pk.Button(popup.Box, "Button_02_Blue", "Open the Barn", 520, 380, 520, 80, OpenBarn);

        void OpenBarn()
        {
            // When no popup can be opened for the cell, this one closes, so the player is not left
            // with a notice whose button leads nowhere.
            if (!BuildingPopups.Open(cell))
                popup.Close();
        }
    }

    static void DrawHeader(Popup popup, Plot plot)
    {
        const string Loses = "Workers past the Lv.1 places go back to the free villagers.";
        string about = plot.IsFarm
            ? AboutFarm(plot)
            : Pk.C(Pk.BLUE, LandWord(Pk.W, plot.Cell) + " plot") + Pk.Dot + About(plot.Type);
        var goods = plot.Makes.Concat(plot.Burns).Select(entry => entry.Res);
        // Wood and stone lead, then come the goods made and burnt, and Distinct drops repeats: a
        // plot that makes stone lists wood and stone, not stone twice. Without any output those
        // two still show.
        int[] stock = plot.IsFarm ? [Res.Food] : [.. goods.Prepend(Res.Stone).Prepend(Res.Wood).Distinct()];
        // The ending about choosing again appears for a type that has left its family's base type,
        // or for a base type that has yet to choose.
        string keeps =
            $"What it has made is in your stores and stays. The plot can take a {World.DefOf(plot.Family)!.Name} again from Lv.1"
            + (plot.Type != plot.Family || plot.ChoicePending ? ", and its first upgrade chooses again." : ".");
        BuildingPopups.Header(popup, plot.Cell, about, stock, Loses, keeps);
    }

    static string AboutFarm(Plot farm)
    {
        // Without an output the bonus is worked out here: land at Lv.3 gives two steps of
        // LandPctPerLevel, and Lv.1 or lower gives 0, never a negative bonus.
        int landPct = farm.Output?.LandPct ?? Math.Max(0, farm.LandLevel - 1) * World.LandPctPerLevel;
        int season = Pk.W.Season;
        // A farm that is not at work has an empty Makes, whose default entry reads as 0 food a
        // minute. The season's factor is kept in percent, so 125 would show as ×1.25.
        return $"<b>{Pk.C(Pk.GREEN, $"{farm.Makes.FirstOrDefault().Amount} food a minute")}</b>  ·  "
            + $"farmland Lv.{farm.LandLevel} (+{landPct}%)  ·  "
            + $"{World.SeasonNames[season]} (×{World.SeasonFood[season] / 100.0:0.##})  ·  "
            + $"farms {farm.Built} / {farm.Limit} in your realm";
    }

    static void DrawStrip(Popup popup, Plot plot)
    {
        // The choice is offered only to a finished plot with no upgrade queued. A plot still being
        // built or waiting for a builder gets the ordinary strip, which shows that state.
        if (plot.ChoicePending && Pk.W.Ready(plot.Cell) && !BuildingPopups.IsQueued(plot.Cell))
            ChoiceStrip(popup, plot.Cell, plot.Def);
        else
            BuildingPopups.UpgradeStrip(
                popup,
                plot.Cell,
                level => Gain(Pk.W, plot.Type, level, plot.Output),
                StripTop,
                StripHeight
            );
    }

    static void DrawFarmFooter(RectNode box, Plot farm)
    {
        string fate = farm.ChoicePending
            ? "Its first upgrade chooses, for good: <b>stay a Farm</b>, or become a <b>Livestock Farm</b> or a <b>Barn</b>"
            : "A Farm for good  ·  to make it a Livestock Farm or a Barn, <b>demolish</b> it and choose again at its first upgrade";
        Pk.Text(box, Pk.C(Pk.SOFT, fate), 44, 842, 896, 56, 22, wrap: true);
    }

    static void DrawFooter(RectNode box, Plot plot)
    {
        // The count turns red once the limit is reached, so 3 / 3 is red and 2 / 3 is not.
        string built = Pk.C(plot.Built < plot.Limit ? Pk.INK : Pk.RED, $"{plot.Built} / {plot.Limit}");
        // A plain Farm never gets here, since Draw sends it to DrawFarmFooter. The Farm case is
        // for other types of that family, which use up the same limit.
        string noun = plot.Family switch
        {
            World.Farm => "farms (it counts as one)",
            World.LumberCamp => "lumber camps",
            _ => "quarries",
        };
        string limit = Pk.C(Pk.SOFT, "·  the Capital sets the limit (3 to 15)");
        Pk.Text(box, $"Your realm: <b>{built}</b> {noun} {limit}", 44, 862, 900, 36, 22);
        if (FootnoteOf(plot) is { } note)
            Pk.Text(box, note, RightX, FootnoteTop, RightWidth, 36, 19);
    }

    static string? FootnoteOf(Plot plot)
    {
        // A null output passes this test too, so a building that is not at work is never called
        // idle; it gets the note on the choice, or none.
        if (plot.Output is not { Idle: true })
            return plot.ChoicePending ? Pk.C(Pk.SOFT, "First upgrade: choose what it becomes, for good") : null;
        // Less than one unit in store counts as lacking, and two lacking goods are joined with
        // "and".
        var lacking = plot.Burns.Where(input => plot.Realm.Amount(input.Res) < 1).Select(input => Noun(input.Res));
        return Pk.C(Pk.RED, $"Idle: it needs {string.Join(" and ", lacking)} in store");
    }

    /// <summary>The plot as one redraw finds it.</summary>
    /// <param name="Output">Null while the building is not at work.</param>
    sealed record Plot(int Cell, Building Building, Realm Realm, World.PlotOutput? Output)
    {
        public int Type => Building.Type;
        public int Level => Building.Level;
        public BuildingDef Def => World.DefOf(Type)!;
        public int Family => World.PathBase(Type);
        public bool IsFarm => Type == World.Farm;
        /// <summary>
        /// Level 1 of the base type is the only undecided state: a base type at level 2 has already
        /// chosen to stay what it is.
        /// </summary>
        public bool ChoicePending => Type == Family && Level == 1;
        public int LandLevel => Pk.W.Map.Level[Cell];
        public List<(int Res, int Amount)> Makes => Output?.Makes ?? [];
        public List<(int Res, int Amount)> Burns => Output?.Burns ?? [];
        public int Staff => Output?.Staff ?? 0;
        public int Need => Output?.Need ?? AtLevel(Def.Workers, Level);
        /// <summary>
        /// Asked of the world at each use and counted over the whole family, unlike Type and Level,
        /// which come from the building captured for this draw.
        /// </summary>
        public int Built => Pk.W.GroupCount(Pk.Me, Family);
        public int Limit => World.LimitOf(Family, Realm.HallLevel);
    }
}
