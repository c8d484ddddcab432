/*
 * Runs the trade board, gifts between players and swaps with nature. Each action first asks its
 * check, which returns null for yes or the reason for no, and only then changes the world. A
 * listing holds its goods and merchants from the moment it is posted; a purchase or gift goes
 * through Dispatch, and the caravan's ticks deliver it later. Withdraw ends a listing when the
 * seller cancels it, or when TickTrade finds it expired or its seller without a capital. Swaps
 * with nature happen at once, without a caravan.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    public const int MaxOrdersEach = 5;

    /// <summary>The longest that a listing lives.</summary>
    public const int OrderLifeMs = 21600000;

    /// <summary>The share of a swap that nature keeps.</summary>
    public const int NatureFeePercent = 60;
    public const int NatureMin = 100;
    public const int NaturePerDay = 3;

    /// <summary>The scope of a listing that only the seller's allies see; any other is for everyone.</summary>
    public const int UnionScope = 1;

    /// <summary>The expiry time of a listing that lasts until a timed match ends.</summary>
    public const long MatchEndMs = int.MaxValue;

    /// <summary>
    /// Bounds both sides of a listing. PartPrice multiplies the two, up to 1000000000000, and so
    /// works in long.
    /// </summary>
    const int MostListedGoods = 1000000;
    const int WorldDayMs = 86400000;

    /// <summary>
    /// The day turns for all players at once, at each full 86400000 ms of TimeMs: 90000000 is in
    /// day 1.
    /// </summary>
    int WorldDay => (int)(TimeMs / WorldDayMs);

    public string? CanPost(int player, int sellType, int sellCount, int buyType, int buyCount)
    {
        if (MayTrade(player) is { } why)
            return why;
        if (!Tradable(sellType) || !Tradable(buyType) || sellType == buyType)
            return "choose two different goods";
        if (sellCount is < 1 or > MostListedGoods || buyCount is < 1 or > MostListedGoods)
            return "choose how much";
        if (OrdersOf(player) >= MaxOrdersEach)
            return $"{MaxOrdersEach} offers at most";
        return ShippingWhy(player, sellType, sellCount);
    }

    int OrdersOf(int player)
    {
        int listed = 0;
        foreach (var order in Orders)
        {
            if (order.Seller == player)
                listed++;
        }
        return listed;
    }

    /// <summary>Lists an offer. The board holds its goods and merchants until it is bought or ends.</summary>
    public string? PostOrder(int player, int sellType, int sellCount, int buyType, int buyCount, int scope, int life)
    {
        if (CanPost(player, sellType, sellCount, buyType, buyCount) is { } why)
            return why;
        // The goods leave the realm now, so they cannot be spent or listed twice while the offer
        // stands.
        TakeGoods(player, sellType, sellCount);
        // In a timed match the life is ignored and the listing gets MatchEndMs; otherwise life is
        // an index into ListingMs, clamped to its ends.
        bool timedMatch = Mode != 0 && MatchLengthMs > 0;
        Orders.Add(
            new TradeOrder
            {
                Id = nextTradeId++,
                Seller = player,
                SellType = sellType,
                SellCount = sellCount,
                BuyType = buyType,
                BuyCount = buyCount,
                Merchants = MerchantsFor(player, sellType, sellCount),
                PostedMs = TimeMs,
                Scope = scope == UnionScope ? UnionScope : 0,
                ExpireMs = timedMatch ? MatchEndMs : TimeMs + ListingMs[Math.Clamp(life, 0, ListingMs.Length - 1)],
            }
        );
        return null;
    }

    public string? CancelOrder(int player, int id)
    {
        if (OrderOf(id) is not { } order || order.Seller != player)
            return "no such offer of yours";
        Withdraw(order);
        return null;
    }

    /// <summary>The price of some of a listing's goods, rounded up.</summary>
    public static int PartPrice(TradeOrder o, int count) =>
        count >= o.SellCount
            ? o.BuyCount
            : (int)Math.Max(1, ((long)o.BuyCount * count + o.SellCount - 1) / o.SellCount);

    /// <summary>Why the player cannot buy that many of a listing's goods; a count of 0 means all of them.</summary>
    public string? CanBuyOrder(int player, int id, int count)
    {
        if (OrderOf(id) is not { } order)
            return "that offer is gone";
        if (order.Seller == player)
            return "it is your own offer";
        if (order.Scope == UnionScope && !Allies(order.Seller, player))
            return "a Union listing: only the seller's allies may buy it";
        if (count < 0 || count > order.SellCount)
            return $"it has {order.SellCount}";
        return MayTrade(player)
            ?? LevelGapWhy(player, order.Seller)
            ?? ShortOfGoodsWhy(player, order.BuyType, PartPrice(order, count == 0 ? order.SellCount : count));
    }

    /// <summary>The buyer pays at once; the seller's merchants bring the goods and carry the price home.</summary>
    public string? BuyOrder(int player, int id, int count)
    {
        if (CanBuyOrder(player, id, count) is { } why)
            return why;
        var order = OrderOf(id)!;
        if (count == 0)
            count = order.SellCount;
        // Priced before the listing shrinks, as PartPrice reads both its counts: 33 of 100 goods
        // offered for 50 cost (1650 + 99) / 100 = 17.
        int price = PartPrice(order, count);
        TakeGoods(player, order.BuyType, price);

        int merchants = order.Merchants;
        if (count < order.SellCount)
        {
            merchants = Math.Min(merchants, MerchantsFor(order.Seller, order.SellType, count));
            order.SellCount -= count;
            // The rest keeps the remaining price, here 50 - 17 = 33 for 67 goods, but at least 1,
            // since a rounded-up part can use up a price of 1.
            order.BuyCount = Math.Max(1, order.BuyCount - price);
            order.Merchants = Math.Max(1, order.Merchants - merchants);
        }
        else
            Orders.Remove(order);
        // The seller owns the caravan and the price is its return load, so the seller is paid only
        // when it gets home.
        Dispatch(order.Seller, player, Transit.TradeKind, merchants, order.SellType, count, order.BuyType, price);
        return null;
    }

    public string? CanGift(int player, int to, int type, int count)
    {
        if (MayTrade(player) is { } why)
            return why;
        if (to == player || !HasCastle(to))
            return "no such player";
        if (LevelGapWhy(player, to) is { } gap)
            return gap;
        return count <= 0 || !Tradable(type) ? "choose the goods" : ShippingWhy(player, type, count);
    }

    public string? Gift(int player, int to, int type, int count)
    {
        if (CanGift(player, to, type, count) is { } why)
            return why;
        TakeGoods(player, type, count);
        // The return load is 0, so the homeward leg stores nothing, but the merchants stay busy
        // until it ends.
        Dispatch(player, to, Transit.GiftKind, MerchantsFor(player, type, count), type, count, 0, 0);
        return null;
    }

    /// <summary>The swaps with nature that the player has left today.</summary>
    public int NatureLeft(int player)
    {
        if (RealmOf(player) is not { } realm)
            return 0;
        // NatureUses counts only for the day in NatureDay; on any other day it is out of date and
        // the full three are left.
        return realm.NatureDay == WorldDay ? Math.Max(0, NaturePerDay - realm.NatureUses) : NaturePerDay;
    }

    /// <summary>
    /// Rounds down: 101 gives 101 * 40 / 100 = 40.
    /// </summary>
    public static int NatureGives(int count) => (int)((long)count * (100 - NatureFeePercent) / 100);

    public string? CanNature(int player, int from, int to, int count)
    {
        if (MayTrade(player) is { } why)
            return why;
        if (!IsStaple(from) || !IsStaple(to) || from == to)
            return "food, wood and stone only";
        if (count < NatureMin)
            return $"{NatureMin} at least";
        return NatureLeft(player) < 1 ? "three a day: come back tomorrow" : ShortOfGoodsWhy(player, from, count);
    }

    public string? NatureExchange(int player, int from, int to, int count)
    {
        if (CanNature(player, from, to, count) is { } why)
            return why;
        var realm = RealmOf(player)!;
        // Must come before NatureDay is set, as the old day tells whether to add to the count or
        // start again at 1.
        realm.NatureUses = realm.NatureDay == WorldDay ? realm.NatureUses + 1 : 1;
        realm.NatureDay = WorldDay;
        TakeGoods(player, from, count);
        Store(player, to, NatureGives(count));
        return null;
    }

    TradeOrder? OrderOf(int id) => Orders.Find(order => order.Id == id);

    /// <summary>
    /// Only what is still unsold goes back, and staples beyond the storage are lost. Removing the
    /// order frees its merchants, as MerchantsBusy sums the listings. It also shortens Orders,
    /// which is why TickTrade walks them from the end.
    /// </summary>
    void Withdraw(TradeOrder order)
    {
        Orders.Remove(order);
        Store(order.Seller, order.SellType, order.SellCount);
    }
}
