/*
 * Gives the player and a computer lord a Market each, posts offers and photographs the market's
 * pages, the shortage card and a trader. The Markets and stocks come first, because the offers and
 * purchases that follow draw on them. PostOffers fills the boards, MarketTabShots pages through
 * them, and BuyHalfAndGive then sends the goods whose traders TraderShots looks for. The page
 * shown is chosen through marketTab, followed by RefreshMarket while the card is open. With no
 * computer lord the run goes on without his offer, the purchase and the gift.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-markettest": a market for the player and for a computer lord, offers on every board, the shortage card, and a
// trader on the road.
public sealed partial class WorldView
{
    const int MarketReach = 3;
    const int Horses = 50;

    /// <summary>The market card's pages after the world market, which is shot first.</summary>
    static readonly (int Tab, string Name)[] BoardTabs = [(0, "union"), (2, "mine"), (3, "gift"), (4, "exchange")];

    /// <summary>A trader close up, then on its road.</summary>
    static readonly (float Distance, string Name)[] TraderViews = [(2.2f, "trader"), (WorldCamera.CloseDist, "road")];

    IEnumerable<Wait> MarketShots()
    {
        yield return Wait.Seconds(1.5f);
        PutUpMarket(Me);
        int lord = FirstComputerLord;
        if (lord >= 0)
            PutUpMarket(lord);
        yield return Wait.Seconds(0.5f);

        int piece = PostOffers(lord);
        (postSell, postBuy, marketTab) = (World.PieceGoods(piece), Horses, 1);
        OpenMarket();
        yield return ShotAfter(1.2f, "market");
        yield return Wait.For(MarketTabShots(lord));
        BuyHalfAndGive(lord);
        marketTab = 5;
        RefreshMarket();
        yield return ShotAfter(0.8f, "market-traders");
        CloseMarket();
        yield return Wait.Seconds(0.3f);

        yield return Wait.For(ShortageShot());
        yield return Wait.For(TraderShots());
        EndRun($"market test done: {world.Orders.Count} offers, {world.Transits.Count} traders");
    }

    /// <summary>Stocks the realm, finishes what it builds near home, and puts up a finished Market there.</summary>
    void PutUpMarket(int player)
    {
        WorldPlayer lord = world.Players[player];
        Array.Fill(world.RealmOf(player)!.Stock, 400 * Res.Unit);
        List<int> near = CellsAround(lord.Capital, MarketReach);
        // Buildings already begun near home are finished at once by clearing their ready time,
        // before a site for the Market is sought.
        foreach (int cell in near.Where(cell => world.Owner[cell] == player && world.BuildingAt(cell).Type != 0))
            world.Buildings![cell].ReadyMs = 0;

        foreach (int cell in near)
        {
            // Open means unowned or already this player's, so a rival's land is not built on.
            bool open = world.Owner[cell] < 0 || world.Owner[cell] == player;
            if (cell == lord.Capital || !map.Holdable(cell) || !open || world.BuildingAt(cell).Type != 0)
                continue;
            // The plot must be held before Build is called. If Build then refuses, the grant stays
            // and the search moves on to the next plot.
            if (world.Owner[cell] < 0)
                world.Grant(player, cell);
            if (world.Build(player, cell, World.Market) is { } refusal)
            {
                Log.Info($"[Qarn] market test: no Market for {lord.Name} at {cell}: {refusal}");
                continue;
            }
            // The first Market that goes up ends the search, so one call adds at most one.
            world.Buildings![cell].ReadyMs = 0;
            Dirty(cell, overlay: true, props: true);
            return;
        }
    }

    /// <summary>The lord's offer, a union offer and a piece of gear on the boards. Gives the piece.</summary>
    int PostOffers(int lord)
    {
        const int Everyone = 0;
        const int LongestLife = 2;
        if (lord >= 0)
        {
            string? refusal = world.PostOrder(lord, Res.Wood, 200, Res.Gold, 80, Everyone, LongestLife);
            Log.Info("[Qarn] market test: lord offer " + (refusal ?? "up"));
        }
        // The first number packs two goods: the one offered times 65536, plus the one asked for.
        // Goods 3 for goods 5 would be 3 * 65536 + 5 = 196613, so the second must stay below
        // 65536.
        SendCommand(CommandKind.TradePost, Res.Food * 65536 + Res.Stone, 100, 90, "1,0");

        int piece = Items.PieceId(blueprint: 1, study: 3, gem: 0);
        // Three pieces go into the armoury before two of them are listed for sale.
        MyRealm!.Armoury[piece] = 3;
        string? listed = SendCommand(CommandKind.TradePost, World.PieceGoods(piece) * 65536 + Res.Gold, 2, 80, "0,1");
        Log.Info("[Qarn] market test: piece listing " + (listed ?? "up"));
        return piece;
    }

    /// <summary>
    /// Null when there is no lord, or when he has no offer listed, so callers skip their step in
    /// both cases.
    /// </summary>
    TradeOrder? OfferOf(int lord) => lord < 0 ? null : world.Orders.Find(order => order.Seller == lord);

    IEnumerable<Wait> MarketTabShots(int lord)
    {
        if (OfferOf(lord) is { } offer)
        {
            // Presets the part to buy at half, rounded down; the refresh is needed for the open
            // card to show it.
            buyPart[offer.Id] = offer.SellCount / 2;
            RefreshMarket();
            yield return ShotAfter(0.4f, "market-part");
        }
        foreach ((int tab, string name) in BoardTabs)
        {
            marketTab = tab;
            RefreshMarket();
            yield return ShotAfter(0.6f, "market-" + name);
        }
    }

    /// <summary>Sets traders on the road: the player buys half the lord's offer and sends him food.</summary>
    void BuyHalfAndGive(int lord)
    {
        if (OfferOf(lord) is { } offer)
        {
            string bought = Answer(CommandKind.TradeBuy, offer.Id, offer.SellCount / 2);
            // Here SellCount is read after the purchase has been answered, unlike the half
            // computed in the line above.
            Log.Info($"[Qarn] market test: buy half {bought}, {offer.SellCount} left listed");
        }
        if (lord >= 0)
            SendCommand(CommandKind.TradeGift, lord, Res.Food, 150);
    }

    IEnumerable<Wait> ShortageShot()
    {
        int[] cost = Res.Of(999_999, 999_999, 0, 50);
        Log.Info($"[Qarn] market test: shortage card {ResourceGuide.ShowShortage(MyRealm, cost, null)}");
        yield return ShotAfter(0.8f, "shortage");
        ResourceGuide.Close();
        yield return Wait.Seconds(4);
    }

    IEnumerable<Wait> TraderShots()
    {
        // Prefers the player's own trader, then takes the first one on the road, and ends without
        // a picture if there is none.
        if ((world.Transits.Find(transit => transit.Owner == Me) ?? world.Transits.FirstOrDefault()) is not { } trader)
            yield break;
        // Lowers the camera's nearest distance before the 2.2 close-up, which a higher limit could
        // hold back.
        rig.minDist = 1;
        foreach ((float distance, string name) in TraderViews)
        {
            // The position is worked out anew for both views, because the trader may have moved
            // since the last picture.
            FocusOn(TraderAt(trader, out _), distance);
            yield return ShotAfter(0.5f, "market-" + name);
        }
    }
}
