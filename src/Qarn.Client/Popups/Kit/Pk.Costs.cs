using Qarn.Sim;

namespace Qarn.Client;

public static partial class Pk
{
    const float CostRowWidth = 1400;

    /// <summary>A price, red where the realm is short, followed by a time when one is given.</summary>
    public static RectNode Cost(
        RectNode parent,
        int[]? cost,
        float x,
        float y,
        float h,
        float size = 26,
        Realm? have = null,
        long ms = -1
    )
    {
        var row = Gui.TopLeft(Ui.Rect(parent, "Cost"), x, y, CostRowWidth, h);
        Ui.HStack(row, spacing: 8);
        for (int res = 0; res < Math.Min(cost?.Length ?? 0, Res.Count); res++)
        {
            if (cost![res] <= 0)
                continue;
            RowIcon(row, WorldView.CostIconOf(res), size + 4);
            RowFigure(row, $"{cost[res]:N0}", size, have?.Amount(res) < cost[res] ? Red : Ink, gap: 8, h);
        }
        if (ms >= 0)
        {
            RowIcon(row, "Item_Clock_01_Gold", size + 4);
            RowFigure(row, Clock(ms), size, Ink, gap: 0, h);
        }
        if (row.Children.Count == 0)
            Gui.Text(row, "free", size, Soft);
        return row;
    }

    /// <summary>What the realm holds of some resources, as a row that ends at the right edge of its place and shrinks to fit it.</summary>
    public static void Stock(
        RectNode parent,
        Realm realm,
        int[] resources,
        float x,
        float w,
        float icon,
        float size,
        float y = StockTop
    ) => Stock(parent, Holdings(realm, resources), x, w, icon, size, y);

    /// <summary>Low enough for the icons to clear the tails of the title's ribbon.</summary>
    const float StockTop = 36;

    public static IEnumerable<(string? Icon, long Amount)> Holdings(Realm realm, params int[] resources) =>
        resources.Select(res => (WorldView.CostIconOf(res), (long)realm.Amount(res)));

    public static void Stock(
        RectNode parent,
        IEnumerable<(string? Icon, long Amount)> holdings,
        float x,
        float w,
        float icon,
        float size,
        float y = StockTop
    )
    {
        const float Height = 56;
        var row = Ui.Rect(parent, "Have");
        Ui.HStack(row, spacing: 10, align: Align.Right);
        foreach (var (picture, amount) in holdings)
        {
            RowIcon(row, picture, icon);
            RowFigure(row, $"{amount:N0}", size, Ink, gap: 12, Height);
        }
        Squeeze(row, x, y, w, Height);
    }

    /// <summary>Places a row that is laid out, scaled down if it needs more than that width. Returns the width it fills.</summary>
    public static float Squeeze(RectNode row, float x, float y, float w, float h)
    {
        float natural = row.PreferredLength(Axis.X);
        float needed = Math.Max(w, natural);
        Gui.TopLeft(row, x + (w - needed) / 2, y, needed, h).UniformScale = w / needed;
        return Math.Min(w, natural);
    }

    /// <summary>A square picture in a row that is laid out.</summary>
    public static void RowIcon(RectNode row, string? name, float side) =>
        Ui.Size(Img(row, name, 0, 0, side, side), side, side);

    /// <summary>A number in a row that is laid out, with a gap after it.</summary>
    public static void RowFigure(RectNode row, string text, float size, Color colour, float gap, float h)
    {
        var label = Gui.Text(row, text, size, colour, numbers: true).OneLine();
        Ui.Size(label, label.PreferredWidth + gap, h);
    }

    /// <summary>A remaining time, rounded up to seconds: "1:05", or "1:00:05" from an hour on.</summary>
    public static string Clock(long ms)
    {
        long seconds = Math.Max(0, (ms + 999) / 1000);
        return seconds < 3600
            ? $"{seconds / 60}:{seconds % 60:00}"
            : $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>How much of a job is done, from 0 to 1.</summary>
    public static float Progress(long leftMs, long fullMs) => 1 - Math.Clamp((float)leftMs / Math.Max(1, fullMs), 0, 1);
}
