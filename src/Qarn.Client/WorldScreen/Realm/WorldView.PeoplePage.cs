/*
 * Draws the realm card's page about the people and changes the tax rate. PeopleTab splits the page
 * into two halves: headcount, housing and ruling family in one, happiness and taxes in the other.
 * They stand side by side on a wide card and one below the other on a tall one. The drawing
 * methods take their numbers from the RealmFigures passed in and keep nothing between calls.
 * SetTax sends a command to WorldSession, and its RefreshRealm then clears the page and draws it
 * again with the rate that holds.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The realm card's page about the villagers: their work, room, happiness and taxes.
public sealed partial class WorldView
{
    const string PeoplePicture = "UI_Social_Friends_01";
    const float FamilyTop = 272;
    const float FamilyRowPitch = 82;

    public void SetTax(int step)
    {
        if (WorldSession.World?.RealmOf(Pk.Me) is not { } realm)
            return;
        // The command carries the whole new rate, not the step: at 20% a step of -5 would send 15.
        WorldSession.Do(new Command(CommandKind.Tax, Pk.Me, realm.TaxRate + step));
        RefreshRealm();
    }

    void PeopleTab(RealmFigures figures)
    {
        DrawHeadcount(figures);
        DrawHousing(figures);
        DrawRulingFamily(figures);
        // A tall page has the right half below the left one.
        var (x, y) = RealmTall ? (8f, FamilyTop + FamilyRowPitch * figures.FamilyRows + 44) : (790f, 0f);
        // With two rows of family a tall page puts this at 272 + 82 * 2 + 44 = 480. The 44 clears
        // the 30-high NextFamily line under the portraits.
        DrawHappiness(figures, x, y);
        // The reasons' frame ends 326 below y, so 340 leaves a gap of 14. On a wide page 340 + 244
        // = 584, which is just PageH.
        DrawTaxes(IvoryFrame(realmPage, x, y + 340, 754, 244), figures);
    }

    void DrawHeadcount(RealmFigures figures)
    {
        // Indexed by row below, so the order must match that of Occupations, and a fifth
        // occupation would run past the end of the array.
        Color[] colours = [PackGood, UiTheme.You, GuiPack.Orange, GuiPack.Ink];
        Gui.Picture(realmPage, PeoplePicture, 84).At(8, 4, 84, 84);
        At(realmPage, $"{figures.Realm.Population:N0}", 104, 0, 260, 66, 58, GuiPack.Ink, numbers: true);
        At(realmPage, "people in your realm", 104, 64, 300, 28, 21, GuiPack.InkSoft);
        foreach (var (row, (label, count)) in figures.Occupations().Index())
        {
            At(realmPage, label, 400, 2 + 30 * row, 220, 28, 20, GuiPack.Ink);
            At(realmPage, $"<b>{count}</b>", 620, 2 + 30 * row, 100, 28, 20, colours[row], Align.Right);
        }
    }

    void DrawHousing(RealmFigures figures)
    {
        var (piece, fill, text) = figures.RoomBar;
        RealmRow(
            realmPage,
            "Room  " + Pk.C(Pk.SOFT, "·  your houses and the Capital (the ruling family's)"),
            8,
            134,
            720
        );
        Bar(realmPage, piece, 8, 170, 720, fill, text);
    }

    void DrawRulingFamily(RealmFigures figures)
    {
        At(realmPage, "The ruling family  " + Pk.C(Pk.SOFT, figures.FamilyNote), 8, 228, 740, 32, 21, GuiPack.Ink);
        for (int member = 0; member < figures.Royals; member++)
        {
            // The quotient is the row and the remainder the column, so the member numbered
            // FamilyPerRow begins the second row. FamilyRows must agree with this, since what
            // stands below is placed by it.
            var (row, column) = Math.DivRem(member, RealmFigures.FamilyPerRow);
            var (x, y) = (8 + 72 * column, FamilyTop + FamilyRowPitch * row);
            var token = Pk.Piece(realmPage, RealmFigures.FamilyFrame(member), x, y, 64, 64);
            Gui.Picture(token, member < RealmFigures.Crowned ? "Economy_Crown_01_Gold" : PeoplePicture, 48)
                .At(8, 8, 48, 48);
        }
        if (!figures.AtTop)
            At(
                realmPage,
                figures.NextFamily,
                8,
                FamilyTop + FamilyRowPitch * figures.FamilyRows,
                700,
                30,
                19,
                GuiPack.InkSoft
            );
    }

    void DrawHappiness(RealmFigures figures, float x, float top)
    {
        At(realmPage, figures.HappinessLine(PackGood, GuiPack.Orange, PackBad), x, top, 754, 40, 28, GuiPack.Ink);
        // Happiness counts to 100 and the bar takes a share of one: 65 fills 0.65 of it.
        Bar(realmPage, figures.MoodBar.Piece, x, top + 44, 754, figures.Realm.Happiness / 100f, figures.MoodBar.Text);
        var frame = IvoryFrame(realmPage, x, top + 96, 754, 230);
        At(frame, "What moves them", 18, 8, 400, 32, 22, GuiPack.Orange);
        foreach (var (row, (text, points)) in figures.Reasons.Index())
        {
            // Five reasons fit: the fifth ends at 44 + 36 * 4 + 32 = 220 in a frame 230 high.
            float y = 44 + RealmRowPitch * row;
            At(frame, text, 18, y, 594, 32, 20, GuiPack.Ink);
            At(frame, RealmFigures.Points(points), 614, y, 120, 32, 20, points < 0 ? PackBad : PackGood, Align.Right);
        }
        if (!figures.Reasons.Any())
            At(frame, RealmFigures.NoReasons, 18, 44, 718, 32, 20, GuiPack.InkSoft);
    }

    void DrawTaxes(RectNode frame, RealmFigures figures)
    {
        string gold = Good(true, $"{figures.Realm.Income[Res.Gold]} gold");
        At(frame, "Taxes", 18, 8, 300, 36, 26, GuiPack.Orange);
        TaxButton("Button_Minus", 18, -RealmFigures.TaxStep, figures.LowerTaxRefusal);
        At(frame, $"{figures.Realm.TaxRate}%", 100, 54, 150, 78, 54, GuiPack.Ink, Align.Center, numbers: true);
        TaxButton("Button_Plus", 256, RealmFigures.TaxStep, figures.RaiseTaxRefusal);
        At(frame, $"<b>{gold}</b> a minute in all", 352, 60, 384, 34, 24, GuiPack.Ink);
        At(frame, RealmFigures.TaxSource, 352, 96, 384, 30, 19, GuiPack.InkSoft);
        At(frame, RealmFigures.TaxAdvice, 18, 144, 718, 70, 19, GuiPack.InkSoft);

        void TaxButton(string piece, float x, int step, string? refusal)
        {
            var button = Pk.Button(frame, piece, null, x, 54, 76, 78, () => SetTax(step));
            // A null refusal means the step is allowed. Otherwise the same text that turns the
            // button off is passed along as the reason.
            Enable(button, refusal == null, refusal);
        }
    }
}
