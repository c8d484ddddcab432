using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The trading desk: the player's goods, the order boards, the basket, gifts and the caravans on the road.</summary>
public static partial class MarketPopup
{
    // The box.
    const float PX = 140;
    const float PY = 92;
    const float PW = 1640;
    const float PH = 950;

    static readonly Color ChosenEdge = UiTheme.Hex("E0A020");
    static readonly Color ChosenFill = UiTheme.Hex("FFD968");

    public static void Register() => BuildingPopups.Register(World.Market, Draw, PX, PY, PW, PH, titleWidth: 540);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) == null)
            return;
        if (p.State.TryAdd("init", 1))
            EmptyBasket();
        Trim(Pk.W);
        Header(p, cell);
        DrawGoods(p);
        DrawRight(p);
        DrawBasket(p);
        DrawRoads(p);
    }

    public static string RelWord(World w, int id) =>
        w.Allies(id, Pk.Me) ? "Union ally"
        : w.Players[id].Bot ? "Bot lord"
        : "Player";

    public static string RelCol(World w, int id) => w.Allies(id, Pk.Me) ? Pk.GREEN : Pk.BLUE;

    /// <summary>Turns the page kept under the key, round and round.</summary>
    public static void Pager(Popup p, RectNode box, string key, int page, int pages, float x, float y)
    {
        Pk.Button(box, "ArrowButton_01_Prev", null, x, y, 36, 36, () => Turn(pages - 1), tip: "Back");
        Pk.Text(box, $"{page + 1}/{pages}", x + 38, y, 60, 36, 20, Pk.Soft, Align.Center, numbers: true);
        Pk.Button(box, "ArrowButton_01_Next", null, x + 100, y, 36, 36, () => Turn(1), tip: "More");

        void Turn(int by) => p.Set(key, (page + by) % pages);
    }

    /// <summary>Sends one of several commands that share a toast. Returns the refusal, if any.</summary>
    public static string? Send(Command c)
    {
        c.Player = Pk.Me;
        return WorldSession.Do(c);
    }

    /// <summary>The entries of the list's present page with their places on it. Draws the pager when there are more.</summary>
    static IEnumerable<(int Place, T Entry)> Page<T>(
        Popup popup,
        string key,
        List<T> list,
        int perPage,
        float pagerX,
        float pagerY,
        int firstPage = 0
    )
    {
        int pages = Math.Max(1, (list.Count + perPage - 1) / perPage);
        int page = Math.Clamp(popup.Get(key, firstPage), 0, pages - 1);
        if (pages > 1)
            Pager(popup, popup.Box, key, page, pages, pagerX, pagerY);
        return list.Skip(page * perPage).Take(perPage).Index();
    }

    /// <summary>A flat plate with a rim, which takes taps.</summary>
    static RectNode Plate(RectNode parent, string name, Color edge, Color fill, float rim)
    {
        var plate = Gui.Block(parent, edge, name);
        plate.CatchesPointer = true;
        Ui.Fill(Gui.Block(plate, fill), rim);
        return plate;
    }

    /// <summary>A refusal of the world, which may hold a player's name, made ready to stand in rich text.</summary>
    public static string? Literal(string? refusal) => refusal == null ? null : Markup.Literal(refusal);

    static string Lord(int player) => PlotNames.Lord(Pk.W, player);

    static string Relation(int player) => Pk.C(RelCol(Pk.W, player), "· " + RelWord(Pk.W, player));

    static string RoadTime(int from, int to) => Pk.Clock(Pk.W.TradeMs(from, to));
}
