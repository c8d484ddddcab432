/*
 * Draws the tab with the realm's income by resource, its general standing and its way to the next
 * era. RealmTab chooses the layout: a wide page has the store cards in a band with the two boxes
 * side by side below, and a tall page stacks everything and measures how far down the cards reach.
 * The card methods only draw, while the era box can send the advance command through Advance,
 * which the strip under the header uses too.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    /// <summary>
    /// Equals BelowHeading on a wide page (302 + 44), so the cards begin right under the heading.
    /// </summary>
    const float StoresTop = 346;
    /// <summary>
    /// A short card is 100 high, which leaves 10 between rows.
    /// </summary>
    const float ShortStorePitch = 110;

    /// <summary>A tall page has three short cards a row, however many resources there are.</summary>
    const int TallStoresPerRow = 3;

    static void RealmTab(Popup popup, RealmFigures figures, TabPage page)
    {
        int storage = Pk.W.StorageOf(figures.Realm);
        string note = $"·  what comes in, what villagers and soldiers use  ·  storage {storage:N0} each";
        Heading(page, "A minute's income ", note, size: 26);
        var stores = figures.Stores();
        // On a wide page the boxes can stand at a fixed 566, since one row of tall cards ends at
        // 546 and two rows of short ones at 556.
        if (!page.Tall)
        {
            DrawStores(page.Node, stores);
            DrawStanding(page.Node, figures, X, 566);
            DrawEra(popup, page.Node, figures, 780, 566);
            return;
        }
        // The two boxes stand one below the other, under the cards.
        float rows = (stores.Count + TallStoresPerRow - 1) / TallStoresPerRow;
        DrawShortStores(page.Node, stores, TallStoresPerRow, page.BelowHeading, page.Width);
        // The row count is rounded up, so 8 stores in threes make 3 rows and the boxes start 340
        // below the heading (3 * 110 + 10).
        float below = page.BelowHeading + ShortStorePitch * rows + 10;
        DrawStanding(page.Node, figures, X, below);
        // The standing box is 326 high, so 340 leaves a gap of 14.
        DrawEra(popup, page.Node, figures, X, below + 340);
    }

    /// <summary>
    /// Up to seven stores get one row of tall cards. More are split over two rows of short cards,
    /// the first taking the odd one: 9 stores make 5 and 4.
    /// </summary>
    static void DrawStores(RectNode box, List<StoreFigures> stores)
    {
        if (stores.Count <= CardsPerRow)
            foreach (var (index, store) in stores.Index())
                DrawTallStore(box, store, X + (CardWidth + CardGap) * index);
        else
            DrawShortStores(box, stores, (stores.Count + 1) / 2, StoresTop, IW);
    }

    static void DrawShortStores(RectNode box, List<StoreFigures> stores, int perRow, float top, float width)
    {
        // Adding one gap before dividing lets the last card end exactly at the right edge: 724
        // wide with 3 a row gives a pitch of 246 and cards of 232, and 2 * 246 + 232 is 724 again.
        float pitch = (width + CardGap) / perRow;
        foreach (var (index, store) in stores.Index())
        {
            // Integer division gives the row and the remainder the column, so index 5 with 3 a row
            // is row 1, column 2.
            float y = top + ShortStorePitch * (index / perRow);
            DrawShortStore(box, store, X + pitch * (index % perRow), y, pitch - CardGap);
        }
    }

    /// <summary>
    /// The heights below are absolute and belong to StoresTop, so they must move with it; the
    /// icon's 354, for one, is 8 below it.
    /// </summary>
    static void DrawTallStore(RectNode box, StoreFigures store, float x)
    {
        Pk.Piece(box, Pk.Ivory, x, StoresTop, CardWidth, 200);
        Pk.Img(box, WorldView.CostIconOf(store.Resource), x + (CardWidth - 64) / 2, 354, 64, 64);
        Pk.Text(box, store.NetText, x, 420, CardWidth, 44, 36, BySign(store.Net), Align.Center, numbers: true);
        Pk.Text(box, store.Flow(Pk.Dot), x, 464, CardWidth, 28, 18, Pk.Soft, Align.Center);
        Pk.Bar(box, store.BarPiece, x + 12, 498, CardWidth - 24, 30, store.Fill, store.AmountText);
    }

    static void DrawShortStore(RectNode box, StoreFigures store, float x, float y, float width)
    {
        Pk.Piece(box, Pk.Ivory, x, y, width, 100);
        Pk.Img(box, WorldView.CostIconOf(store.Resource), x + 8, y + 6, 46, 46);
        Pk.Text(box, store.NetText, x + 60, y + 4, width - 66, 32, 28, BySign(store.Net), numbers: true);
        Pk.Text(box, store.Flow(" · "), x + 60, y + 34, width - 66, 22, 16, Pk.Soft);
        Pk.Bar(box, store.BarPiece, x + 8, y + 60, width - 16, 30, store.Fill, store.AmountText);
    }

    /// <summary>The realm box, from its top left corner.</summary>
    static void DrawStanding(RectNode box, RealmFigures figures, float x, float y)
    {
        string taxes = $"{figures.Realm.TaxRate}%  ·  {figures.Realm.Income[Res.Gold]} gold a minute in all";
        Pk.Piece(box, Pk.Ivory, x, y, 700, 326);
        Pk.Text(box, "Your realm", x + 20, y + 10, 400, 34, 24, Pk.Orange);
        // Six rows fit: the sixth ends at y + 284, where the warning begins.
        foreach (var (row, (label, value)) in figures.Standing(taxes).Index())
        {
            Pk.Text(box, label, x + 20, y + 50 + 40 * row, 260, 34, 22);
            Pk.Text(box, Pk.B(value), x + 280, y + 50 + 40 * row, 400, 34, 22);
        }
        if (figures.Warning() is { } warning)
            Pk.Text(box, Pk.B(warning), x + 20, y + 284, 660, 34, 20, Pk.Red);
    }

    /// <summary>The era box, from its top left corner.</summary>
    static void DrawEra(Popup popup, RectNode box, RealmFigures figures, float x, float y)
    {
        bool launched = figures.Realm.Launched;
        Pk.Piece(box, Pk.Ivory, x, y, 724, 326);
        string title = launched ? RealmFigures.ShipHasLeftPlain : figures.EraTitle;
        Pk.Text(box, title, x + 20, y + 10, 684, 34, 24, Pk.Orange);
        // After the launch the box keeps its title alone, with neither goals nor a button.
        if (launched)
            return;
        if (figures.InLastEra)
            Pk.Text(box, Verdict(figures.GreatWorkStands, figures.GreatWorkLine), x + 24, y + 52, 676, 34, 22);
        else
            DrawChecklist(box, figures, x + 24, y + 52);
        // The one refusal greys the button and is also handed to Unless, so look and behaviour
        // agree; null means that the realm may advance.
        string? refusal = figures.EraRefusal;
        string piece = refusal == null ? "Button_02_Green" : "Button_02_Gray";
        var (left, top) = (x + 464, y + 254);
        Pk.Button(box, piece, figures.EraButton, left, top, 230, 58, () => Advance(popup), size: 24).Unless(refusal);
    }

    /// <summary>
    /// Four goals fit, the fourth ending at y + 154, before the promise at y + 162.
    /// </summary>
    static void DrawChecklist(RectNode box, RealmFigures figures, float x, float y)
    {
        foreach (var (row, (goal, met)) in figures.EraChecklist().Index())
            Pk.Text(box, $"<b>{Verdict(met, met ? "done" : "not yet")}</b>   {goal}", x, y + 40 * row, 676, 34, 22);
        Pk.Text(box, RealmFigures.EraPromise, x, y + 162, 676, 30, 19, Pk.Soft);
    }

    static string Verdict(bool good, string text) => Pk.C(good ? Pk.GREEN : Pk.RED, text);

    /// <summary>
    /// Zero counts as good and is green. The people tab colours the reasons for happiness with this
    /// too.
    /// </summary>
    static Color BySign(int amount) => amount >= 0 ? Pk.Green : Pk.Red;
}
