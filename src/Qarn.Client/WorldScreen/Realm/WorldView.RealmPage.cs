/*
 * Draws the page of income tiles, the realm's standing and the goals of the next era. RealmTabPage
 * lays the tiles out first, because on a tall card the two frames below them are placed by how
 * many rows the tiles take; a wide card uses fixed places. StoreColumns and StoreRows hold that
 * arithmetic, and DrawStoreTiles must use the same column count or the frames would overlap the
 * tiles. Nothing is kept between draws, and the one control, the button to move on, leads to
 * AdvanceEra.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The realm card's first page: a minute's income, how the realm stands, and what the next era needs.
public sealed partial class WorldView
{
    const float StoreGap = 14;
    const float StorePitch = 114;
    const int TallStoreColumns = 3;
    const float RealmRowPitch = 36;

    void RealmTabPage(RealmFigures figures)
    {
        int storage = Pk.W.StorageOf(figures.Realm);
        string note = $"·  what comes in, what villagers and soldiers use  ·  storage {storage:N0} each";
        RealmHeading("A minute's income", note, size: 26);
        var stores = figures.Stores();
        DrawStoreTiles(stores);
        if (RealmTall)
        {
            // The two frames stand one below the other, under the tiles.
            float top = BelowHeading + StoreRows(stores.Count) * StorePitch + 6;
            DrawRealmStanding(IvoryFrame(realmPage, 0, top, 760, 306), figures);
            DrawEraGoals(IvoryFrame(realmPage, 0, top + 306 + StoreGap, 760, 306), figures);
            return;
        }
        // The same sum as on a tall page, for two rows of tiles: 44 + 2 * 114 + 6 = 278. The
        // frames then end at 584, the page's full height.
        DrawRealmStanding(IvoryFrame(realmPage, 0, 278, 760, 306), figures);
        DrawEraGoals(IvoryFrame(realmPage, 784, 278, 760, 306), figures);
    }

    /// <summary>Two rows of tiles across a wide page; three tiles a row on a tall one.</summary>
    int StoreColumns(int count) => RealmTall ? TallStoreColumns : Math.Max(1, (count + 1) / 2);

    /// <summary>
    /// Division rounded up: seven stores in three columns give (7 + 2) / 3 = 3 rows, and no stores
    /// give none. StoreColumns is at least 1, so an empty list can't divide by zero.
    /// </summary>
    int StoreRows(int count) => (count + StoreColumns(count) - 1) / StoreColumns(count);

    void DrawStoreTiles(List<StoreFigures> stores)
    {
        int columns = StoreColumns(stores.Count);
        // One gap is added to the width because the last tile has none after it. Four columns on a
        // wide page give (1544 + 14) / 4 = 389.5, so tiles are 375.5 wide and the fourth ends at
        // the page's edge.
        float pitch = (realmPage.Width + StoreGap) / columns;
        float width = pitch - StoreGap;
        foreach (var (index, store) in stores.Index())
        {
            // The whole-number division must come first, as it gives the row: with four columns,
            // index 5 is in row 1, at y = 114 + 44 = 158.
            float y = index / columns * StorePitch + BelowHeading;
            var tile = IvoryFrame(realmPage, index % columns * pitch, y, width, 104);
            Gui.Picture(tile, CostIcons[store.Resource], 48).At(10, 8, 48, 48);
            At(tile, store.NetText, 66, 4, width - 76, 34, 30, store.Net < 0 ? PackBad : PackGood, numbers: true);
            At(tile, store.Flow(Dot), 66, 36, width - 76, 24, 18, GuiPack.InkSoft).AutoSize(10, 18).OneLine();
            Bar(tile, store.BarPiece, 10, 62, width - 20, store.Fill, store.AmountText);
        }
    }

    static void DrawRealmStanding(RectNode frame, RealmFigures figures)
    {
        At(frame, "Your realm", 20, 10, 400, 34, 24, GuiPack.Orange);
        foreach (var (row, (label, value)) in figures.Standing(taxes: $"{figures.Realm.TaxRate}%").Index())
        {
            // Six rows fit above the warning at 264: the sixth ends at 50 + 36 * 5 + 32 = 262.
            RealmRow(frame, label, 20, 50 + RealmRowPitch * row, 250);
            RealmRow(frame, Pk.B(value), 280, 50 + RealmRowPitch * row, 460);
        }
        if (figures.Warning() is { } warning)
            At(frame, warning, 20, 264, 720, 32, 20, UiTheme.Bad);
    }

    void DrawEraGoals(RectNode frame, RealmFigures figures)
    {
        bool launched = figures.Realm.Launched;
        At(frame, launched ? RealmFigures.ShipHasLeftPlain : figures.EraTitle, 20, 10, 720, 34, 24, GuiPack.Orange);
        if (launched)
            return;
        if (figures.InLastEra)
        {
            RealmRow(frame, Good(figures.GreatWorkStands, figures.GreatWorkLine), 24, 54, 712);
            return;
        }
        // Four goals fit above the promise at 204, as the fourth ends at 54 + 36 * 3 + 32 = 194.
        foreach (var (row, (goal, met)) in figures.EraChecklist().Index())
            RealmRow(frame, Good(met, met ? "done" : "not yet") + "   " + goal, 24, 54 + RealmRowPitch * row, 712);
        At(frame, RealmFigures.EraPromise, 24, 204, 712, 30, 19, GuiPack.InkSoft);
        var moveOn = Gui.Button(frame, "Move on", ButtonStyle.Go, AdvanceEra, 58, 220).At(516, 230, 220, 58);
        Enable(moveOn, figures.EraRefusal == null, figures.EraRefusal);
    }

    static void RealmRow(RectNode parent, string text, float x, float y, float width) =>
        At(parent, text, x, y, width, 32, 22, GuiPack.Ink);
}
