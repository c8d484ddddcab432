using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    const string PeoplePicture = "UI_Social_Friends_01";
    const float FamilyTop = 600;
    const float FamilyRowPitch = 84;

    static void PeopleTab(Popup popup, RealmFigures figures)
    {
        DrawHeadcount(popup.Box, figures);
        DrawRoom(popup.Box, figures);
        DrawFamily(popup.Box, figures);
        DrawHappiness(popup.Box, figures);
        DrawTaxes(popup, figures);
    }

    static void DrawHeadcount(RectNode box, RealmFigures figures)
    {
        Color[] colours = [Pk.Green, Pk.Blue, Pk.Orange, Pk.Ink];
        Pk.Img(box, PeoplePicture, X, 306, 84, 84);
        Pk.Text(box, $"{figures.Realm.Population:N0}", 156, 300, 260, 70, 60, numbers: true);
        Pk.Text(box, "people in your realm", 156, 366, 400, 30, 22, Pk.Soft);
        foreach (var (row, (label, count)) in figures.Occupations().Index())
        {
            Pk.Text(box, label, 436, 300 + 30 * row, 260, 28, 20);
            Pk.Text(box, $"<b>{count}</b>", 676, 300 + 30 * row, 80, 28, 20, colours[row], Align.Right);
        }
    }

    static void DrawRoom(RectNode box, RealmFigures figures)
    {
        var (piece, fill, text) = figures.RoomBar;
        Pk.Text(
            box,
            "Room " + Pk.C(Pk.SOFT, "·  your houses and the Capital (the ruling family's)"),
            X,
            458,
            680,
            32,
            22
        );
        Pk.Bar(box, piece, X, 494, 680, 34, fill, text);
    }

    static void DrawFamily(RectNode box, RealmFigures figures)
    {
        Pk.Text(box, "The ruling family " + Pk.C(Pk.SOFT, figures.FamilyNote), X, 548, 700, 34, 22);
        for (int member = 0; member < figures.Royals; member++)
        {
            var (row, column) = Math.DivRem(member, RealmFigures.FamilyPerRow);
            var (x, y) = (X + 70 * column, FamilyTop + FamilyRowPitch * row);
            Pk.Piece(box, RealmFigures.FamilyFrame(member), x, y, 62, 62);
            Pk.Img(box, PeoplePicture, x + 9, y + 9, 44, 44);
            if (member < RealmFigures.Crowned)
                Pk.Img(box, "Economy_Crown_01_Gold", x + 38, y - 12, 30, 30);
        }
        if (!figures.AtTop)
            Pk.Text(box, figures.NextFamily, X, FamilyTop + FamilyRowPitch * figures.FamilyRows, 680, 30, 19, Pk.Soft);
    }

    static void DrawHappiness(RectNode box, RealmFigures figures)
    {
        Pk.Text(box, figures.HappinessLine(Pk.Green, Pk.Orange, Pk.Red), 800, 302, 704, 40);
        Pk.Bar(box, figures.MoodBar.Piece, 800, 346, 704, 34, figures.Realm.Happiness / 100f, figures.MoodBar.Text);
        Pk.Piece(box, Pk.Ivory, 800, 394, 704, 226);
        Pk.Text(box, "What moves them", 818, 402, 400, 32, 22, Pk.Orange);
        foreach (var (row, (text, points)) in figures.Reasons.Index())
        {
            Pk.Text(box, text, 818, 438 + 34 * row, 544, 30, 20);
            Pk.Text(box, RealmFigures.Points(points), 1374, 438 + 34 * row, 110, 30, 20, BySign(points), Align.Right);
        }
        if (!figures.Reasons.Any())
            Pk.Text(box, RealmFigures.NoReasons, 818, 438, 668, 30, 20, Pk.Soft);
    }

    static void DrawTaxes(Popup popup, RealmFigures figures)
    {
        var box = popup.Box;
        int rate = figures.Realm.TaxRate;
        string gold = Pk.C(Pk.GREEN, $"{figures.Realm.Income[Res.Gold]} gold");
        Pk.Piece(box, Pk.Ivory, 800, 636, 704, 256);
        Pk.Text(box, "Taxes", 818, 644, 300, 36, 26, Pk.Orange);
        TaxButton("Button_Minus", 818, rate - RealmFigures.TaxStep).Unless(figures.LowerTaxRefusal);
        Pk.Text(box, $"{rate}%", 896, 690, 150, 72, 52, align: Align.Center, numbers: true);
        TaxButton("Button_Plus", 1052, rate + RealmFigures.TaxStep).Unless(figures.RaiseTaxRefusal);
        Pk.Text(box, $"<b>{gold}</b> a minute in all", 1150, 694, 334, 34, 24);
        Pk.Text(box, RealmFigures.TaxSource, 1150, 728, 334, 30, 19, Pk.Soft);
        Pk.Text(box, RealmFigures.TaxAdvice, 818, 782, 668, 100, 20, Pk.Soft, Align.TopLeft, wrap: true);

        UiButton TaxButton(string piece, float x, int newRate) =>
            Pk.Button(box, piece, null, x, 690, 72, 72, () => popup.Do(new Command(CommandKind.Tax, Pk.Me, newRate)));
    }
}
