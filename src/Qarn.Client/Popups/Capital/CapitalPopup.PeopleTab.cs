/*
 * Draws the tab that shows who lives in the realm, how content they are and what tax they pay.
 * PeopleTab works out where the parts stand, and each method it calls draws one block downwards
 * from the corner it is given. Headcount, room and family share the left column; happiness and
 * taxes form the right column, or follow the family on a tall page. The tax buttons are the one
 * part that acts on the game, by sending a command through the popup.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    const string PeoplePicture = "UI_Social_Friends_01";
    /// <summary>
    /// A portrait is 62 high and its crown rises 12 above it, so 84 leaves 10 between rows.
    /// PeopleTab uses the same pitch to place what follows the family.
    /// </summary>
    const float FamilyRowPitch = 84;

    /// <summary>Where the family begins, below the tab's first row.</summary>
    const float FamilyDown = 300;

    /// <summary>
    /// On a wide page the right column starts at 800, because its 704-wide boxes then end at 1504,
    /// the right edge of the content (56 + 1448). On a tall page with one family row it starts at
    /// top + 434 (300 + 84 + 50), which clears the 30-high line about the next family at top + 384.
    /// </summary>
    static void PeopleTab(Popup popup, RealmFigures figures, TabPage page)
    {
        // The tab's rows begin a little above where the others' first lines do.
        float top = page.Top - 2;
        DrawHeadcount(page.Node, figures, top);
        DrawRoom(page.Node, figures, top);
        DrawFamily(page.Node, figures, top);
        // A tall page has the right column below the left one.
        var (x, right) = page.Tall
            ? (X, top + FamilyDown + FamilyRowPitch * figures.FamilyRows + 50)
            : (800f, page.Top);
        DrawHappiness(page.Node, figures, x, right);
        // The happiness block ends 318 below its own top (92 + 226), so 334 leaves a gap of 16.
        // Change that block's height and this offset together.
        DrawTaxes(popup, page.Node, figures, x, right + 334);
    }

    static void DrawHeadcount(RectNode box, RealmFigures figures, float top)
    {
        // Rows take their colour by index, so a fifth occupation would throw until a colour is
        // added here.
        Color[] colours = [Pk.Green, Pk.Blue, Pk.Orange, Pk.Ink];
        Pk.Img(box, PeoplePicture, X, top + 6, 84, 84);
        Pk.Text(box, $"{figures.Realm.Population:N0}", 156, top, 260, 70, 60, numbers: true);
        Pk.Text(box, "people in your realm", 156, top + 66, 400, 30, 22, Pk.Soft);
        foreach (var (row, (label, count)) in figures.Occupations().Index())
        {
            Pk.Text(box, label, 436, top + 30 * row, 260, 28, 20);
            Pk.Text(box, $"<b>{count}</b>", 676, top + 30 * row, 80, 28, 20, colours[row], Align.Right);
        }
    }

    static void DrawRoom(RectNode box, RealmFigures figures, float top)
    {
        var (piece, fill, text) = figures.RoomBar;
        Pk.Text(
            box,
            "Room " + Pk.C(Pk.SOFT, "·  your houses and the Capital (the ruling family's)"),
            X,
            top + 158,
            680,
            32,
            22
        );
        Pk.Bar(box, piece, X, top + 194, 680, 34, fill, text);
    }

    static void DrawFamily(RectNode box, RealmFigures figures, float top)
    {
        Pk.Text(box, "The ruling family " + Pk.C(Pk.SOFT, figures.FamilyNote), X, top + 248, 700, 34, 22);
        float family = top + FamilyDown;
        for (int member = 0; member < figures.Royals; member++)
        {
            // The quotient is the row and the remainder the column: with 8 to a row, member 9
            // would stand in row 1, column 1.
            var (row, column) = Math.DivRem(member, RealmFigures.FamilyPerRow);
            var (x, y) = (X + 70 * column, family + FamilyRowPitch * row);
            Pk.Piece(box, RealmFigures.FamilyFrame(member), x, y, 62, 62);
            Pk.Img(box, PeoplePicture, x + 9, y + 9, 44, 44);
            // Crowned counts from the front of the family, so the lowest indexes get the crown.
            if (member < RealmFigures.Crowned)
                Pk.Img(box, "Economy_Crown_01_Gold", x + 38, y - 12, 30, 30);
        }
        // PeopleTab keeps the space for this line on a tall page even when it is left out.
        if (!figures.AtTop)
            Pk.Text(box, figures.NextFamily, X, family + FamilyRowPitch * figures.FamilyRows, 680, 30, 19, Pk.Soft);
    }

    /// <summary>Happiness, its bar and its reasons, from the top left corner of the line.</summary>
    static void DrawHappiness(RectNode box, RealmFigures figures, float x, float top)
    {
        Pk.Text(box, figures.HappinessLine(Pk.Green, Pk.Orange, Pk.Red), x, top, 704, 40);
        // The float divisor keeps the fraction: a happiness of 65 fills 0.65 of the bar.
        Pk.Bar(box, figures.MoodBar.Piece, x, top + 44, 704, 34, figures.Realm.Happiness / 100f, figures.MoodBar.Text);
        Pk.Piece(box, Pk.Ivory, x, top + 92, 704, 226);
        Pk.Text(box, "What moves them", x + 18, top + 100, 400, 32, 22, Pk.Orange);
        foreach (var (row, (text, points)) in figures.Reasons.Index())
        {
            // The ivory box ends at top + 318. A fifth reason ends at top + 302 and still fits,
            // while a sixth would run past the edge.
            float y = top + 136 + 34 * row;
            Pk.Text(box, text, x + 18, y, 544, 30, 20);
            Pk.Text(box, RealmFigures.Points(points), x + 574, y, 110, 30, 20, BySign(points), Align.Right);
        }
        if (!figures.Reasons.Any())
            Pk.Text(box, RealmFigures.NoReasons, x + 18, top + 136, 668, 30, 20, Pk.Soft);
    }

    /// <summary>The tax box, from its top left corner.</summary>
    static void DrawTaxes(Popup popup, RectNode box, RealmFigures figures, float x, float top)
    {
        int rate = figures.Realm.TaxRate;
        string gold = Pk.C(Pk.GREEN, $"{figures.Realm.Income[Res.Gold]} gold");
        Pk.Piece(box, Pk.Ivory, x, top, 704, 256);
        Pk.Text(box, "Taxes", x + 18, top + 8, 300, 36, 26, Pk.Orange);
        TaxButton("Button_Minus", x + 18, rate - RealmFigures.TaxStep).Unless(figures.LowerTaxRefusal);
        Pk.Text(box, $"{rate}%", x + 96, top + 54, 150, 72, 52, align: Align.Center, numbers: true);
        TaxButton("Button_Plus", x + 252, rate + RealmFigures.TaxStep).Unless(figures.RaiseTaxRefusal);
        Pk.Text(box, $"<b>{gold}</b> a minute in all", x + 350, top + 58, 334, 34, 24);
        Pk.Text(box, RealmFigures.TaxSource, x + 350, top + 92, 334, 30, 19, Pk.Soft);
        Pk.Text(box, RealmFigures.TaxAdvice, x + 18, top + 146, 668, 100, 20, Pk.Soft, Align.TopLeft, wrap: true);

        // The command carries the whole new rate rather than a step, fixed when the box is drawn:
        // at 20 with a step of 5, the two buttons would send 15 and 25. The button is returned so
        // that the caller can attach its refusal.
        UiButton TaxButton(string piece, float left, int newRate) =>
            Pk.Button(
                box,
                piece,
                null,
                left,
                top + 54,
                72,
                72,
                () => popup.Do(new Command(CommandKind.Tax, Pk.Me, newRate))
            );
    }
}
