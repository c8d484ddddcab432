namespace Qarn.Client;

// The realm card's table of what the capital's level allows.
public sealed partial class WorldView
{
    const float LimitPitch = 44;

    /// <summary>A tall page's row has its note on a second line, below the name.</summary>
    const float TallLimitPitch = 72;

    /// <summary>Where the columns of figures begin: what the realm has, what is allowed, and what will be.</summary>
    static readonly float[] LimitColumns = [470, 680, 890];

    static readonly float[] TallLimitColumns = [370, 480, 630];

    /// <summary>What a tall page's column head leaves free before the next column, so that two heads never touch.</summary>
    const float TallHeadGap = 12;

    float[] LimitXs => RealmTall ? TallLimitColumns : LimitColumns;

    void LimitsTab(RealmFigures figures)
    {
        RealmHeading("What your Capital's level allows", RealmFigures.LimitsNote, size: 24);
        float top = BelowHeading;
        foreach (var (column, (head, x)) in figures.LimitHeads.Zip(LimitXs).Index())
            At(realmPage, Pk.B(head), x, top, HeadWidth(column), 32, 22, GuiPack.Orange);
        float pitch = RealmTall ? TallLimitPitch : LimitPitch;
        var limits = figures.Limits();
        foreach (var (row, limit) in limits.Index())
            DrawLimit(limit, y: top + 40 + pitch * row, banded: row % 2 == 0);
        string key = Good(false, "Red") + RealmFigures.LimitsKey;
        if (RealmTall)
            At(realmPage, key, 8, top + 46 + pitch * limits.Count(), realmPage.Width, 60, 19, GuiPack.InkSoft);
        else
            At(realmPage, key, 8, 550, PageW, 30, 19, GuiPack.InkSoft);
    }

    float HeadWidth(int column)
    {
        if (!RealmTall)
            return 200;
        if (column + 1 == TallLimitColumns.Length)
            return TallLastColumnWidth;
        return TallLimitColumns[column + 1] - TallHeadGap - TallLimitColumns[column];
    }

    /// <summary>On a tall page the last column, what the next level allows, runs to the page's edge.</summary>
    float TallLastColumnWidth => realmPage.Width - TallLimitColumns[^1];

    void DrawLimit(RealmLimit limit, float y, bool banded)
    {
        bool tall = RealmTall;
        if (banded)
            Gui.Block(realmPage, RealmFigures.Band, "Band")
                .At(0, y - 4, realmPage.Width, tall ? TallLimitPitch : LimitPitch);
        At(realmPage, limit.Name, 10, y, tall ? 350 : 450, 36, 22, GuiPack.Ink);
        Figure(column: 0, $"<b>{limit.Have:N0}</b>", limit.IsFull ? PackBad : GuiPack.Ink);
        Figure(column: 1, $"<b>{limit.Allows:N0}</b>", GuiPack.Ink);
        if (limit.Next != null)
            Figure(column: 2, limit.NextText(PackGood), GuiPack.InkSoft, wide: tall ? TallLastColumnWidth : 210);
        if (tall)
            At(realmPage, limit.Note, 10, y + 34, 750, 30, 18, GuiPack.InkSoft);
        else
            At(realmPage, limit.Note, 1110, y, 434, 36, 18, GuiPack.InkSoft);

        void Figure(int column, string text, Color colour, float wide = 0) =>
            At(
                realmPage,
                text,
                LimitXs[column],
                y,
                wide > 0 ? wide
                    : tall ? 120
                    : 200,
                36,
                22,
                colour,
                numbers: true
            );
    }
}
