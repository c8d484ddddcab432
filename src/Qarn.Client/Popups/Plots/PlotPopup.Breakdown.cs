/*
 * Explains a plot's output as a column of factors with the result beneath. Factors turns the
 * plot's computed output into pairs of label and value, and Breakdown draws those pairs in a panel
 * whose height comes from BreakdownHeight. The result line is read from the plot itself through
 * Amounts and is not multiplied out of the rows, so a change to a row alters the explanation but
 * not the total. A plot without output gets a note in place of the panel.
 */
using Qarn.Sim;

namespace Qarn.Client;

// How the output comes about, factor by factor.
public static partial class PlotPopup
{
    const float FactorHeight = 30;

    /// <summary>A row of resource icons, each followed by its amount.</summary>
    public static RectNode Amounts(
        RectNode parent,
        List<(int Res, int Amount)> list,
        float size,
        Align align = Align.Left,
        string plus = "",
        Color? colour = null
    )
    {
        var row = Ui.Rect(parent, "Amounts");
        Ui.HStack(row, spacing: 8, align: align);
        foreach (var (res, amount) in list)
        {
            Pk.RowIcon(row, WorldView.CostIconOf(res), size + 4);
            Pk.RowFigure(row, $"{plus}{amount:N0}", size, colour ?? Pk.Ink, gap: 12, h: size + 10);
        }
        return row;
    }

    /// <summary>
    /// The 86 covers the title above the rows and the result below them. Five factors make 236:
    /// rows start at 42 and end at 192, and the result line takes 196 to 228.
    /// </summary>
    static float BreakdownHeight(int factors) => factors * FactorHeight + 86;

    static void Breakdown(RectNode box, Plot plot, List<(string Label, string Value)> factors, float top)
    {
        if (plot.Output == null)
        {
            var note = Pk.Piece(box, Pk.Ivory, RightX, top, RightWidth, 90);
            Pk.Text(
                note,
                "Going up: it works again when the builder is done",
                18,
                10,
                RightWidth - 36,
                70,
                22,
                Pk.Soft,
                wrap: true
            );
            return;
        }
        var panel = Pk.Piece(box, Pk.Ivory, RightX, top, RightWidth, BreakdownHeight(factors.Count));
        // A farm has the shorter title and longer labels, so its values start further right.
        var (title, valuesX) = plot.IsFarm ? ("Food a minute", 320) : ("A minute, fully worked and as now", 260);
        Pk.Text(panel, title, 18, 8, RightWidth - 36, 32, 22, Pk.Orange);
        float y = 42;
        foreach (var (label, value) in factors)
        {
            Pk.Text(panel, label, 18, y, valuesX - 22, 28, 20);
            Pk.Text(panel, Pk.B(value), valuesX, y, RightWidth - 14 - valuesX, 28, 20, Pk.Green, numbers: true);
            y += FactorHeight;
        }
        Pk.Text(panel, "=", 18, y + 4, 24, 32, 22, Pk.Green);
        // Squeezed into the room before "a minute", since a plot may make several goods.
        Pk.Squeeze(Amounts(panel, plot.Makes, 22, colour: Pk.Green), 44, y + 4, RightWidth - 260, 32);
        Pk.Text(panel, "a minute", RightWidth - 210, y + 4, 190, 32, 22, Pk.Green, Align.Right);
    }

    static List<(string Label, string Value)> Factors(Plot plot)
    {
        // No output means no factors; Breakdown tests the same value and shows its note.
        if (plot.Output is not { } output)
            return [];
        int level = plot.Level;
        // These four rows are present for each plot with output, even when they change nothing. A
        // farm starts from its own yield, other plots from the common rate that the share row
        // further down splits into products. A plot that needs no workers counts as fully staffed,
        // ×1.00; 3 of 4 gives ×0.75.
        List<(string, string)> rows =
        [
            plot.IsFarm
                ? ($"Lv.{level} fully worked", $"{AtLevel(plot.Def.Rate, level)}")
                : ($"Lv.{level} rate", $"{World.PlotRate(level)}"),
            (
                $"Workers {output.Staff} / {output.Need}",
                $"×{(output.Need == 0 ? 1 : (double)output.Staff / output.Need):0.00}"
            ),
            ($"{LandWord(Pk.W, plot.Cell)} Lv.{plot.LandLevel}", Bonus(output.LandPct)),
            (
                output.ShrinePct < 1 ? "No shrine in reach" : $"Shrine Lv.{output.ShrineLevel} in reach",
                Bonus(output.ShrinePct)
            ),
        ];
        // From here on a row appears only when it applies, so the panel's height varies with the
        // plot.
        if (output.ZonePct > 0)
            rows.Add(("Zoned", Bonus(output.ZonePct)));
        if (output.EraPct != 100)
            rows.Add(("Your era", Times(output.EraPct)));
        if (output.RainPct > 0)
            rows.Add(("Rain harvest", Bonus(output.RainPct)));
        if (FollowsSeasons(plot.Def))
            rows.Add((World.SeasonNames[Pk.W.Season], Times(output.SeasonPct)));
        // Only for plots that started from the common rate: a product of 50 at a rate of 200 reads
        // ×0.25.
        if (!plot.IsFarm)
            rows.Add((PathName(plot.Type) + " share", Shares(plot.Def, level)));
        // Comes last and explains a result of nothing despite the factors above.
        if (output.Idle)
            rows.Add(("Idle: none in store", "×0"));
        return rows;

        // Takes the percent added on top: 25 gives ×1.25, and 0 gives ×1.00.
        static string Bonus(int percent) => $"×{(100 + percent) / 100.0:0.00}";

        // Takes the percent of the whole, unlike Bonus: 80 gives ×0.8, and 100 changes nothing.
        static string Times(int percent) => $"×{percent / 100.0:0.##}";
    }

    /// <summary>Each product as a share of the rate that all plots have in common.</summary>
    static string Shares(BuildingDef def, int level) =>
        string.Join(
            ", ",
            AtLevel(def.Makes, def.Rate, def.AlsoMakes, level)
                .Select(made => $"{Noun(made.Res)} ×{(double)made.Amount / World.PlotRate(level):0.##}")
        );
}
