/*
 * Builds three pages of the market card: gifts to another player, the exchange with nature, and
 * the caravans on the road. The two forms keep their choices in the gift and nat fields, which the
 * pickers write and each redraw reads back. While drawing, a form asks the world through CanGift
 * or CanNature whether the order would pass; a refusal disables the submit button, which otherwise
 * sends a Command through MarketDo. TradersPage only reads, and makes one line of text from each
 * Transit.
 */
using Qarn.Sim;
using static Qarn.Client.TradeSteps;

namespace Qarn.Client;

// The market card's pages for gifts, the exchange with nature, and the traders on the road.
public sealed partial class WorldView
{
    /// <summary>As many lines of caravans as the page has room for.</summary>
    const int MostTraderLines = 12;

    /// <summary>
    /// An index into world.Players, not a position in the list of receivers, so the choice holds
    /// when that list changes. The -1 matches nobody, which makes the first GiftPage take the first
    /// receiver.
    /// </summary>
    int giftTo = -1;
    int giftType = Res.Food;
    int giftN = 100;
    int natFrom = Res.Food;
    int natTo = Res.Stone;
    int natN = World.NatureMin;

    void GiftPage(RectNode page)
    {
        // Leaves out the player himself, those whose Capital is negative, and the wild ones.
        int[] receivers =
        [
            .. Enumerable
                .Range(0, world.Players.Count)
                .Where(other => other != Me && world.Players[other].Capital >= 0 && !world.IsWild(other)),
        ];
        if (receivers.Length == 0)
        {
            MarketLine(page, "Nobody to send to.", 24, 40);
            return;
        }
        // The chosen receiver may have dropped out since the last draw. This must come before the
        // rows are drawn, because they look the player up by giftTo and -1 is no valid index.
        if (!receivers.Contains(giftTo))
            giftTo = receivers[0];
        DrawGiftReceiver(MarketRow(page, 64), receivers);
        DrawGiftGoods(MarketRow(page, 64));
        MarketNote(page, "Traders near a robbers' camp or a pirate landing may lose some goods on the way.", 20, 36);
    }

    void DrawGiftReceiver(RectNode row, int[] receivers)
    {
        MarketCaption(row, "To", 60);
        MarketPicker(row, PlotNames.Lord(world, giftTo), by => giftTo = NextGood(receivers, giftTo, by), 300);
        MarketCaption(row, $"{world.TradeMs(Me, giftTo) / 1000} s away", 200, size: 22);
    }

    void DrawGiftGoods(RectNode row)
    {
        MarketCaption(row, "Send", 60);
        MarketPicker(row, $"{giftN}", by => giftN = StepGoods(giftType, giftN, by), 90);
        // A change of goods leaves giftN as it is; the redraw then checks the new pair and counts
        // its merchants afresh.
        MarketPicker(row, GoodName(giftType), by => giftType = NextGood(TradeGoods, giftType, by), 240);
        string? refusal = world.CanGift(Me, giftTo, giftType, giftN);
        int merchants = world.MerchantsFor(Me, giftType, giftN);
        MarketSubmit(row, $"Send ({merchants} merchant{Plural(merchants)})", 320, refusal, Send);

        void Send() =>
            MarketDo(
                new Command(CommandKind.TradeGift, Me, giftTo, giftType, giftN),
                "Your traders set out with the gift"
            );
    }

    void ExchangePage(RectNode page)
    {
        string terms =
            $"Nature delivers at once, less a {World.NatureFeePercent}% fee. {World.NatureMin} at least; "
            + $"{world.NatureLeft(Me)} of {World.NaturePerDay} left today.";
        MarketLine(page, terms, 24, 44);
        var row = MarketRow(page, 64);
        MarketCaption(row, "Give", 70);
        // The clamp holds the amount at NatureMin when a step down would go below it. There is no
        // upper bound here: too large an amount is for CanNature to refuse.
        MarketPicker(row, $"{natN}", by => natN = Math.Max(World.NatureMin, StepAmount(natN, by)), 90);
        MarketPicker(row, GoodName(natFrom), by => natFrom = NextGood(MarketPopup.Staples, natFrom, by), 130);
        MarketCaption(row, $"for {World.NatureGives(natN)}", 130);
        MarketPicker(row, GoodName(natTo), by => natTo = NextGood(MarketPopup.Staples, natTo, by), 130);
        MarketSubmit(row, "Exchange", 240, world.CanNature(Me, natFrom, natTo, natN), Exchange);

        void Exchange() => MarketDo(new Command(CommandKind.NatureTrade, Me, natFrom, natTo, natN), "Exchanged");
    }

    void TradersPage(RectNode page)
    {
        var caravans = MarketPopup.Roads(world, Me);
        if (caravans.Count == 0)
            MarketLine(page, "No traders on the road.", 24, 40);
        // With 15 caravans, 12 get a line and the note below says that 3 more are on the way.
        foreach (var caravan in caravans.Take(MostTraderLines))
            MarketLine(page, CaravanLine(caravan), 22, 44);
        if (caravans.Count > MostTraderLines)
            MarketNote(page, $"... and {caravans.Count - MostTraderLines} more", 20, 30);
    }

    string CaravanLine(Transit caravan)
    {
        // Rounds up to whole seconds: 5000 ms needed and 3500 gone leaves 1500, and (1500 + 999) /
        // 1000 gives 2. So the last millisecond still reads 1 s, and the Max shows 0 once the time
        // has run out.
        string time = caravan.Paused
            ? "<color=#C0392B>waiting: the city is attacked</color>"
            : $"{Math.Max(0, (caravan.NeedMs - caravan.ElapsedMs + 999) / 1000)} s";
        return $"{(caravan.Kind == Transit.GiftKind ? "Gift" : "Trade")}: {CaravanLoad(caravan)}  ·  {caravan.Merchants} merchants  ·  {time}";
    }

    string CaravanLoad(Transit caravan)
    {
        // On the way home the load is in BackCount and BackType, so this test has to come before
        // the goods sent out are read.
        if (MarketPopup.IsHomeward(caravan))
            return caravan.BackCount < 1
                ? "home, empty"
                : $"home with {caravan.BackCount} {GoodName(caravan.BackType)}";
        // The line names the other party: the receiver for the player's own caravan, the sender
        // for someone else's.
        string way =
            caravan.Owner == Me
                ? "to " + PlotNames.Lord(world, caravan.To)
                : "coming from " + PlotNames.Lord(world, caravan.Owner);
        return $"{caravan.GoodsCount} {GoodName(caravan.GoodsType)} {way}";
    }
}
