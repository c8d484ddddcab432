namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The weight that one merchant of a level-1 market carries.</summary>
    public const int MerchantLoad = 200;

    /// <summary>The time that a caravan of a level-1 market takes for one cell.</summary>
    public const int TraderCellMs = 5000;

    /// <summary>A figure that rises evenly from 0 at level 1 to the span at the top level, rounded half up.</summary>
    public static int MarketStep(int level, int span) => ScaleByLevel(level, MarketTop, first: 0, last: span);

    public static int MerchantsAt(int level) => level < 1 ? 0 : 5 + MarketStep(level, 15);

    public static int LoadAt(int level) => MerchantLoad + MarketStep(level, 300);

    public static int CellMsAt(int level) => TraderCellMs - MarketStep(level, 2500);

    public static int MarketGoldAt(int level) => 10 + MarketStep(level, 50);

    public int MarketLevel(int player) => BestSpecial(player, Market);

    public int MerchantsOf(int player)
    {
        int merchants = 0;
        foreach (int cell in BuildingsOf(player))
        {
            if (BuildingAt(cell).Type == Market && Ready(cell))
                merchants += MerchantsAt(BuildingAt(cell).Level);
        }
        return merchants;
    }

    /// <summary>The merchants held by the player's listings and those on the road.</summary>
    public int MerchantsBusy(int player)
    {
        // Asked by every listing and purchase, and in a full world the bots of a trading round list hundreds at once
        // while thousands of caravans are on the road, so without a closure.
        int busy = 0;
        foreach (var order in Orders)
        {
            if (order.Seller == player)
                busy += order.Merchants;
        }
        foreach (var transit in Transits)
        {
            if (transit.Owner == player)
                busy += transit.Merchants;
        }
        return busy;
    }

    public int MerchantsIdle(int player) => MerchantsOf(player) - MerchantsBusy(player);

    /// <summary>The merchants it takes to carry the goods.</summary>
    public int MerchantsFor(int player, int type, int count)
    {
        int load = LoadAt(MarketLevel(player));
        return (int)Math.Max(1, ((long)count * WeightOf(type) + load - 1) / load);
    }

    /// <summary>The time that one player's caravan takes to the other's capital.</summary>
    public int TradeMs(int from, int to) =>
        HasCapital(from) && HasCapital(to)
            ? CaravanMs(from, Players[from].Capital, Players[to].Capital)
            : CellMsAt(MarketLevel(from));

    public string? MayTrade(int player)
    {
        if (!MatchModes.AllowsTrade(Mode))
            return "this mode has no market";
        if (!HasCastle(player))
            return "no castle";
        return MerchantsOf(player) == 0 ? "build a Market first" : null;
    }

    int CaravanMs(int owner, int fromCell, int toCell) =>
        CellMsAt(MarketLevel(owner)) * Math.Max(1, Map.Distance(fromCell, toCell));

    /// <summary>Why the player cannot send these goods off: it lacks them, or the merchants to carry them.</summary>
    string? ShippingWhy(int player, int type, int count)
    {
        if (ShortOfGoodsWhy(player, type, count) is { } why)
            return why;
        int merchants = MerchantsFor(player, type, count);
        return MerchantsIdle(player) < merchants ? $"needs {merchants} idle merchants" : null;
    }
}
