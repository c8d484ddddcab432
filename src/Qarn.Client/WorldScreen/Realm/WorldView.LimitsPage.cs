namespace Qarn.Client;

// The realm card's table of what the capital's level allows.
public sealed partial class WorldView
{
    const float LimitPitch = 44;

    /// <summary>Where the columns of figures begin: what the realm has, what is allowed, and what will be.</summary>
    static readonly float[] LimitColumns = [470, 680, 890];

    void LimitsTab(RealmFigures figures)
    {
        RealmHeading("What your Capital's level allows", RealmFigures.LimitsNote, size: 24);
        foreach (var (head, x) in figures.LimitHeads.Zip(LimitColumns))
            At(realmPage, Pk.B(head), x, 44, 200, 32, 22, GuiPack.Orange);
        foreach (var (row, limit) in figures.Limits().Index())
            DrawLimit(limit, y: 84 + LimitPitch * row, banded: row % 2 == 0);
        At(realmPage, Good(false, "Red") + RealmFigures.LimitsKey, 8, 550, PageW, 30, 19, GuiPack.InkSoft);
    }

    void DrawLimit(RealmLimit limit, float y, bool banded)
    {
        if (banded)
            Gui.Block(realmPage, RealmFigures.Band, "Band").At(0, y - 4, PageW, LimitPitch);
        At(realmPage, limit.Name, 10, y, 450, 36, 22, GuiPack.Ink);
        Figure(column: 0, 200, $"<b>{limit.Have:N0}</b>", limit.IsFull ? PackBad : GuiPack.Ink);
        Figure(column: 1, 200, $"<b>{limit.Allows:N0}</b>", GuiPack.Ink);
        if (limit.Next != null)
            Figure(column: 2, 210, limit.NextText(PackGood), GuiPack.InkSoft);
        At(realmPage, limit.Note, 1110, y, 434, 36, 18, GuiPack.InkSoft);

        void Figure(int column, float width, string text, Color colour) =>
            At(realmPage, text, LimitColumns[column], y, width, 36, 22, colour, numbers: true);
    }
}
