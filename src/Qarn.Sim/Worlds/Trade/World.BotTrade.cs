namespace Qarn.Sim;

public sealed partial class World
{
    const int BotTradeRoundMs = 60000;

    /// <summary>Each computer player trades in one round out of this many, staggered by its id.</summary>
    const int BotTradeTurns = 3;

    // How full a store is, in per cent.
    const int BotStoreFull = 95;
    const int BotStoreSurplus = 60;
    const int BotStoreKept = 50;

    const int BotTopPricePct = 120;
    const int BotSmallestLot = 50;
    const int BotLargestLot = 1000;

    // The merchants busy for each player, counted in one walk of the listings and caravans for all the bots of a
    // round: a walk for each bot grew with the square of the realms. A bot's trade leaves every other player's count
    // as it was: it buys a listing whole, so the seller's merchants leave the listing for the caravan, all of them,
    // and the listing it posts is its own, whose turn in the round is over.
    readonly List<int> busyMerchants = [];

    public void TickTradeBots()
    {
        if (TimeMs % BotTradeRoundMs >= TickMs || !MatchModes.AllowsTrade(Mode))
            return;
        bool counted = false;
        foreach (var player in Players)
        {
            bool due = player.Bot && (TimeMs / BotTradeRoundMs + player.Id) % BotTradeTurns == 0;
            if (!due || IsWild(player.Id) || !HasCastle(player.Id))
                continue;
            if (!counted)
                CountBusyMerchants();
            counted = true;
            int idle = MerchantsOf(player.Id) - busyMerchants[player.Id];
            if (idle > 0)
                BotTrade(player.Id, RealmOf(player.Id)!, idle);
        }
    }

    /// <summary>What <see cref="MerchantsBusy"/> gives for every player at once.</summary>
    void CountBusyMerchants()
    {
        busyMerchants.Clear();
        for (int id = 0; id < Players.Count; id++)
            busyMerchants.Add(0);
        foreach (var order in Orders)
        {
            if ((uint)order.Seller < (uint)busyMerchants.Count)
                busyMerchants[order.Seller] += order.Merchants;
        }
        foreach (var transit in Transits)
        {
            if ((uint)transit.Owner < (uint)busyMerchants.Count)
                busyMerchants[transit.Owner] += transit.Merchants;
        }
    }

    // The first of the orders that the bot would buy whose goods its store holds least of. In a full world every
    // round weighs each order for a third of the realms, so the store's size is asked once for the walk: nothing in
    // the weighing changes it.
    void BotTrade(int bot, Realm realm, int idleMerchants)
    {
        int storage = Math.Max(1, StorageOf(realm));
        TradeOrder? bargain = null;
        long bargainShare = 0;
        bool selling = false;
        foreach (var order in Orders)
        {
            if (order.Seller == bot)
            {
                selling = true;
                continue;
            }
            if (!BotWouldBuy(realm, order, storage))
                continue;
            long share = StoreShare(realm, order.SellType, storage);
            if (bargain == null || share < bargainShare)
            {
                bargain = order;
                bargainShare = share;
            }
        }
        if (bargain != null)
            BuyOrder(bot, bargain.Id, 0);
        else if (!selling)
            BotSellSurplus(bot, realm, idleMerchants);
    }

    /// <summary>How full the store of a staple is, in per cent. Other goods count as half full.</summary>
    long StoreShare(Realm realm, int goods) => StoreShare(realm, goods, Math.Max(1, StorageOf(realm)));

    static long StoreShare(Realm realm, int goods, int storage) =>
        IsStaple(goods) ? realm.Amount(goods) * 100L / storage : BotStoreKept;

    static bool BotWouldBuy(Realm realm, TradeOrder order, int storage)
    {
        if (!IsResourceGoods(order.BuyType))
            return false;
        long price = order.BuyCount;
        bool goldRich = order.BuyType == Res.Gold && realm.Amount(Res.Gold) > 20 * price;
        long worth = (long)order.SellCount * FairValueOf(order.SellType);
        return (StoreShare(realm, order.SellType, storage) < BotStoreFull || goldRich)
            && realm.Amount(order.BuyType) >= 2 * price
            && price * FairValueOf(order.BuyType) * 100 <= worth * BotTopPricePct;
    }

    /// <summary>Offers the fullest staple at its fair value, for the emptiest one or else for gold.</summary>
    void BotSellSurplus(int bot, Realm realm, int idleMerchants)
    {
        int sold = Res.Food;
        int wanted = Res.Gold;
        for (int staple = Res.Food; staple <= Res.Stone; staple++)
        {
            if (StoreShare(realm, staple) > StoreShare(realm, sold))
                sold = staple;
            if (StoreShare(realm, staple) < StoreShare(realm, wanted))
                wanted = staple;
        }
        if (StoreShare(realm, sold) <= BotStoreSurplus)
            return;

        int surplus = realm.Amount(sold) - Math.Max(1, StorageOf(realm)) * BotStoreKept / 100;
        int carried = LoadAt(MarketLevel(bot)) * idleMerchants / TradeWeight[sold];
        int lot = Math.Min(Math.Min(surplus, carried), BotLargestLot) / 10 * 10;
        if (lot < BotSmallestLot)
            return;
        int price = Math.Max(1, FairValue[sold] * lot / FairValue[wanted]);
        PostOrder(bot, sold, lot, wanted, price, scope: 0, life: ListingMs.Length - 1);
    }
}
