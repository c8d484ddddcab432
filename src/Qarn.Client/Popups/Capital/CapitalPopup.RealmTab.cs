using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    const float StoresTop = 346;

    static void RealmTab(Popup popup, RealmFigures figures)
    {
        int storage = Pk.W.StorageOf(figures.Realm);
        string note = $"·  what comes in, what villagers and soldiers use  ·  storage {storage:N0} each";
        Heading(popup.Box, "A minute's income ", note, size: 26);
        DrawStores(popup.Box, figures.Stores());
        DrawStanding(popup.Box, figures);
        DrawEra(popup, figures);
    }

    static void DrawStores(RectNode box, List<StoreFigures> stores)
    {
        int perRow = (stores.Count + 1) / 2;
        float pitch = (IW + CardGap) / perRow;
        foreach (var (index, store) in stores.Index())
        {
            if (stores.Count <= CardsPerRow)
                DrawTallStore(box, store, X + (CardWidth + CardGap) * index);
            else
                DrawShortStore(
                    box,
                    store,
                    X + pitch * (index % perRow),
                    StoresTop + 110 * (index / perRow),
                    pitch - CardGap
                );
        }
    }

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

    static void DrawStanding(RectNode box, RealmFigures figures)
    {
        string taxes = $"{figures.Realm.TaxRate}%  ·  {figures.Realm.Income[Res.Gold]} gold a minute in all";
        Pk.Piece(box, Pk.Ivory, X, 566, 700, 326);
        Pk.Text(box, "Your realm", 76, 576, 400, 34, 24, Pk.Orange);
        foreach (var (row, (label, value)) in figures.Standing(taxes).Index())
        {
            Pk.Text(box, label, 76, 616 + 40 * row, 260, 34, 22);
            Pk.Text(box, Pk.B(value), 336, 616 + 40 * row, 400, 34, 22);
        }
        if (figures.Warning() is { } warning)
            Pk.Text(box, Pk.B(warning), 76, 850, 660, 34, 20, Pk.Red);
    }

    static void DrawEra(Popup popup, RealmFigures figures)
    {
        var box = popup.Box;
        bool launched = figures.Realm.Launched;
        Pk.Piece(box, Pk.Ivory, 780, 566, 724, 326);
        Pk.Text(box, launched ? RealmFigures.ShipHasLeftPlain : figures.EraTitle, 800, 576, 684, 34, 24, Pk.Orange);
        if (launched)
            return;
        if (figures.InLastEra)
            Pk.Text(box, Verdict(figures.GreatWorkStands, figures.GreatWorkLine), 804, 618, 676, 34, 22);
        else
            DrawChecklist(box, figures);
        string? refusal = figures.EraRefusal;
        string piece = refusal == null ? "Button_02_Green" : "Button_02_Gray";
        Pk.Button(box, piece, figures.EraButton, 1244, 820, 230, 58, () => Advance(popup), size: 24).Unless(refusal);
    }

    static void DrawChecklist(RectNode box, RealmFigures figures)
    {
        foreach (var (row, (goal, met)) in figures.EraChecklist().Index())
            Pk.Text(box, $"<b>{Verdict(met, met ? "done" : "not yet")}</b>   {goal}", 804, 618 + 40 * row, 676, 34, 22);
        Pk.Text(box, RealmFigures.EraPromise, 804, 780, 676, 30, 19, Pk.Soft);
    }

    static string Verdict(bool good, string text) => Pk.C(good ? Pk.GREEN : Pk.RED, text);

    static Color BySign(int amount) => amount >= 0 ? Pk.Green : Pk.Red;
}
