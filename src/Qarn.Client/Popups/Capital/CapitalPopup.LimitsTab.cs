/*
 * Draws the table of what the capital's level allows, one row per limit with what the realm has,
 * what is allowed and what comes next. LimitsTab sets the heads, the row positions and the key,
 * and DrawLimit fills a row. Both choose between the same two sets of columns by the page's shape,
 * so heads and figures stay in line.
 */
namespace Qarn.Client;

public static partial class CapitalPopup
{
    /// <summary>
    /// Columns lie 240 apart, which leaves 20 between figures; the last ends at 1236, just before
    /// the notes at 1246.
    /// </summary>
    const float FigureWidth = 220;
    const float LimitPitch = 46;

    /// <summary>A tall page's row has its note on a second line, below the name.</summary>
    const float TallLimitPitch = 72;

    /// <summary>Where the columns of figures begin: what the realm has, what is allowed, and what will be.</summary>
    static readonly float[] FigureColumns = [536, 776, 1016];

    /// <summary>
    /// The first column clears the tall page's names, which run from 66 to 372.
    /// </summary>
    static readonly float[] TallFigureColumns = [380, 490, 630];

    static void LimitsTab(Popup popup, RealmFigures figures, TabPage page)
    {
        var box = page.Node;
        Heading(page, "What your Capital's level allows ", RealmFigures.LimitsNote, size: 24);
        float[] columns = page.Tall ? TallFigureColumns : FigureColumns;
        float heads = page.BelowHeading + 2;
        foreach (var (head, x) in figures.LimitHeads.Zip(columns))
            Pk.Text(box, Pk.B(head), x, heads, page.Tall ? 134 : FigureWidth, 32, 22, Pk.Orange);
        float pitch = page.Tall ? TallLimitPitch : LimitPitch;
        // Made a list because the tall page needs the count to put the key below the last row.
        var limits = figures.Limits().ToList();
        foreach (var (row, limit) in limits.Index())
            DrawLimit(page, limit, y: heads + 40 + pitch * row, banded: row % 2 == 0);
        string key = Pk.C(Pk.RED, "Red") + RealmFigures.LimitsKey;
        if (page.Tall)
            Pk.Text(box, key, X, heads + 40 + pitch * limits.Count, page.Width, 60, 19, Pk.Soft, wrap: true);
        else
            Pk.Text(box, key, X, 862, IW, 30, 19, Pk.Soft);
    }

    static void DrawLimit(TabPage page, RealmLimit limit, float y, bool banded)
    {
        var box = page.Node;
        bool tall = page.Tall;
        float[] columns = tall ? TallFigureColumns : FigureColumns;
        // Starts 6 above the text and is one pitch high, so it covers its row without reaching
        // into the next.
        if (banded)
            Gui.Block(box, RealmFigures.Band, "Band").At(X, y - 6, page.Width, tall ? TallLimitPitch : LimitPitch);
        Pk.Text(box, limit.Name, 66, y, tall ? 306 : 460, 34, 22);
        Figure(column: 0, $"<b>{limit.Have:N0}</b>", limit.IsFull ? Pk.Red : Pk.Ink);
        Figure(column: 1, $"<b>{limit.Allows:N0}</b>", Pk.Ink);
        // Without a next value the third column stays blank.
        if (limit.Next != null)
            Figure(column: 2, limit.NextText(Pk.Green), Pk.Soft, wide: 140);
        if (tall)
            Pk.Text(box, limit.Note, 66, y + 32, page.Width - 20, 30, 18, Pk.Soft);
        else
            Pk.Text(box, limit.Note, 1246, y - 6, 230, LimitPitch, 18, Pk.Soft, wrap: true);

        // The width passed as wide counts on a tall page only; otherwise each figure gets
        // FigureWidth.
        void Figure(int column, string text, Color colour, float wide = 110) =>
            Pk.Text(box, text, columns[column], y, tall ? wide : FigureWidth, 34, 22, colour, numbers: true);
    }
}
