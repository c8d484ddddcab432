/*
 * Draws the market card's pages of listings and sends the player's commands to buy, post and take
 * down. Listings shows what others offer on one market, and MyListings shows the form for a new
 * listing above the player's own. The choices live in fields, buyPart for each listing and the
 * post fields for the form, so they outlast a redraw of the page. Each drawing asks the world
 * whether the deal is allowed and gives any refusal to its button; the commands go out through
 * MarketDo.
 */
using Qarn.Sim;
using static Qarn.Client.TradeSteps;

namespace Qarn.Client;

// The market card's boards: the listings of others, and the player's own with the form for a new one.
public sealed partial class WorldView
{
    const int MostListingRows = 10;

    /// <summary>Low enough for a full board to stay inside the card.</summary>
    const float ListingRowHeight = 48;

    /// <summary>More time left than this is that of a listing which ends with the match.</summary>
    const long EndlessMs = World.MatchEndMs / 2;

    /// <summary>By listing, how much of it the player means to buy; absent or 0 for all.</summary>
    internal readonly Dictionary<int, int> buyPart = [];

    /// <summary>
    /// The form's state, goods first. The scope is 0 for everyone or World.UnionScope, and the life
    /// is an index into World.ListingNames, not a length of time.
    /// </summary>
    internal int postSell = Res.Wood;
    internal int postBuy = Res.Gold;
    int postSellN = 100;
    int postBuyN = 50;
    int postScope;
    int postLife = 2;

    /// <summary>How long a listing has left.</summary>
    public static string Left(long ms) =>
        (Math.Max(0, ms) / 60_000) switch
        {
            _ when ms > EndlessMs => "no end",
            < 60 and var minutes => $"{minutes} min left",
            var minutes => $"{minutes / 60} h {minutes % 60} min left",
        };

    string Away(int seller) => $"{world.TradeMs(seller, Me) / 1000} s away";

    /// <summary>
    /// Names the whole listing, even when the player has chosen a part; only the picker and the buy
    /// button follow that choice.
    /// </summary>
    static string Bargain(TradeOrder order) =>
        $"<b>{order.SellCount} {GoodName(order.SellType)}</b> for <b>{order.BuyCount} {GoodName(order.BuyType)}</b>";

    void Listings(RectNode page, int scope)
    {
        bool union = scope == World.UnionScope;
        var orders = MarketPopup.Board(world, Me, union ? MarketPopup.UnionView : MarketPopup.WorldMarketView);
        // The Union case must stand before the plain 0, which would otherwise match first for both
        // markets.
        string heading = orders.Count switch
        {
            0 when union => "Nothing on the Union market: your union's members list goods here for the union only.",
            0 => "Nothing on the World market yet.",
            var count => $"{count} listing{Plural(count)}  ·  buy all or a part (the price shared, rounded up)  ·  "
                + "the seller's merchants bring it, then walk home with the price",
        };
        MarketNote(page, heading, 22, 36);
        // Of 13 listings the first 10 are drawn, in the board's order, and the note below says
        // "... and 3 more".
        foreach (var order in orders.Take(MostListingRows))
            DrawListing(MarketRow(page, ListingRowHeight), order);
        if (orders.Count > MostListingRows)
            MarketNote(page, $"... and {orders.Count - MostListingRows} more", 20, 30);
    }

    void DrawListing(RectNode row, TradeOrder order)
    {
        var (id, total) = (order.Id, order.SellCount);
        // A choice counts only if it is above 0 and below the total; otherwise part is 0, which
        // stands for all. With 100 for sale, a choice of 30 gives 30, and a choice of 0 or 100
        // gives 0.
        int part = buyPart.GetValueOrDefault(id) is > 0 and var chosen && chosen < total ? chosen : 0;
        // The real amount, for the price and for stepping. The check and the command take part
        // instead, where 0 means all.
        int count = part == 0 ? total : part;
        // The time left is in whole minutes, rounded down: unless it counts as endless, 5,400,000
        // ms reads "1 h 30 min left".
        string offer = string.Join(
            Dot,
            Bargain(order),
            PlotNames.Lord(world, order.Seller),
            Away(order.Seller),
            Left(order.ExpireMs - world.TimeMs)
        );
        string? refusal = MarketPopup.Literal(world.CanBuyOrder(Me, id, part));
        Ui.Size(Gui.Text(row, offer, 21, GuiPack.Ink).AutoSize(SmallestCardText, 21), 640, ListingRowHeight);
        // Steps start from the real amount, so one step down from all of 100 gives 90. A step up
        // from 90 reaches the total, which PartStep turns into 0, shown as "all". The least part
        // is 1.
        MarketPicker(
            row,
            part == 0 ? "all" : $"{part}",
            by => buyPart[id] = PartStep(count, total, by),
            80,
            ListingRowHeight
        );
        var buy = Gui.Button(
            row,
            $"Buy for {World.PartPrice(order, count)}",
            ButtonStyle.Gold,
            Buy,
            ListingRowHeight,
            230
        );
        Enable(buy, refusal == null, refusal);

        void Buy()
        {
            // The command still carries the chosen part, which was read into a local when the row
            // was drawn. Only the stored choice is dropped.
            buyPart.Remove(id);
            MarketDo(new Command(CommandKind.TradeBuy, Me, id, part), "Bought: the traders are on their way");
        }
    }

    void MyListings(RectNode page)
    {
        DrawPostGoods(MarketRow(page, 64));
        DrawPostTerms(MarketRow(page, 64));
        var orders = MarketPopup.Board(world, Me, MarketPopup.OwnView);
        string heading =
            orders.Count == 0
                ? "You have nothing listed."
                : $"Your listings ({orders.Count} of {World.MaxOrdersEach})  ·  what is not bought by the end comes back";
        MarketNote(page, heading, 22, 36);
        foreach (var order in orders)
            DrawOwnListing(MarketRow(page, 54), order);
    }

    void DrawPostGoods(RectNode row)
    {
        MarketCaption(row, "Sell", 70);
        // The step depends on the good and the amount: 100 wood goes up or down by 50, 50 gold by
        // 10, but horses and gear by 1.
        MarketPicker(row, $"{postSellN}", by => postSellN = StepGoods(postSell, postSellN, by), 80);
        MarketPicker(row, GoodName(postSell), by => postSell = NextGood(TradeGoods, postSell, by), 200);
        MarketCaption(row, "for", 44);
        MarketPicker(row, $"{postBuyN}", by => postBuyN = StepGoods(postBuy, postBuyN, by), 80);
        MarketPicker(row, GoodName(postBuy), by => postBuy = NextGood(TradeGoods, postBuy, by), 150);
    }

    void DrawPostTerms(RectNode row)
    {
        MarketCaption(row, "On", 70);
        Choice("Union only", postScope == World.UnionScope, () => postScope = World.UnionScope, 170);
        Choice("Everyone", postScope == 0, () => postScope = 0, 170);
        MarketCaption(row, "for", 50);
        foreach (var (life, name) in World.ListingNames.Index())
            Choice(name, postLife == life, () => postLife = life, 120);
        // Asked again at each drawing with the form's present goods and amounts, and handed to the
        // submit button along with the action. The scope and life play no part in this check.
        string? refusal = world.CanPost(Me, postSell, postSellN, postBuy, postBuyN);
        int merchants = world.MerchantsFor(Me, postSell, postSellN);
        MarketSubmit(row, $"List ({merchants} merchant{Plural(merchants)})", 300, refusal, PostListing);

        // The choice is wrapped in ThenRefreshMarket because the captions' styles, like the
        // refusal, are worked out only while the page is drawn.
        void Choice(string caption, bool chosen, Action choose, float width) =>
            Gui.Button(row, caption, StyleOfChoice(chosen), ThenRefreshMarket(choose), 60, width);
    }

    /// <summary>
    /// Reads the fields when it is called, so it posts what the form holds at that moment.
    /// </summary>
    void PostListing() =>
        MarketDo(
            MarketPopup.Posting(postSell, postSellN, postBuy, postBuyN, postScope, postLife),
            $"Listed on the {(postScope == World.UnionScope ? "Union" : "World")} market for {World.ListingNames[postLife]}"
        );

    void DrawOwnListing(RectNode row, TradeOrder order)
    {
        string scope = order.Scope == World.UnionScope ? "Union only" : "everyone";
        Ui.Size(
            Gui.Text(
                row,
                string.Join(Dot, Bargain(order), scope, Left(order.ExpireMs - world.TimeMs)),
                22,
                GuiPack.Orange
            ),
            940,
            54
        );
        Gui.Button(row, "Cancel", ButtonStyle.Secondary, TakeDown, 52, 200);

        // Cancels by the listing's id alone, for all that is left of it; there is no taking down a
        // part.
        void TakeDown() =>
            MarketDo(new Command(CommandKind.TradeCancel, Me, order.Id), "Listing taken down: the goods are back");
    }
}
