namespace Qarn.Client;

public static partial class CapitalPopup
{
    const float FigureWidth = 220;
    const float LimitPitch = 46;

    /// <summary>Where the columns of figures begin: what the realm has, what is allowed, and what will be.</summary>
    static readonly float[] FigureColumns = [536, 776, 1016];

    static void LimitsTab(Popup popup, RealmFigures figures)
    {
        var box = popup.Box;
        Heading(box, "What your Capital's level allows ", RealmFigures.LimitsNote, size: 24);
        foreach (var (head, x) in figures.LimitHeads.Zip(FigureColumns))
            Pk.Text(box, Pk.B(head), x, 348, FigureWidth, 32, 22, Pk.Orange);
        foreach (var (row, limit) in figures.Limits().Index())
            DrawLimit(box, limit, y: 388 + LimitPitch * row, banded: row % 2 == 0);
        Pk.Text(box, Pk.C(Pk.RED, "Red") + RealmFigures.LimitsKey, X, 862, IW, 30, 19, Pk.Soft);
    }

    static void DrawLimit(RectNode box, RealmLimit limit, float y, bool banded)
    {
        if (banded)
            Gui.Block(box, RealmFigures.Band, "Band").At(X, y - 6, IW, LimitPitch);
        Pk.Text(box, limit.Name, 66, y, 460, 34, 22);
        Figure(column: 0, $"<b>{limit.Have:N0}</b>", limit.IsFull ? Pk.Red : Pk.Ink);
        Figure(column: 1, $"<b>{limit.Allows:N0}</b>", Pk.Ink);
        if (limit.Next != null)
            Figure(column: 2, limit.NextText(Pk.Green), Pk.Soft);
        Pk.Text(box, limit.Note, 1246, y - 6, 230, LimitPitch, 18, Pk.Soft, wrap: true);

        void Figure(int column, string text, Color colour) =>
            Pk.Text(box, text, FigureColumns[column], y, FigureWidth, 34, 22, colour, numbers: true);
    }
}
