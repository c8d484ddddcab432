/*
 * Draws one market listing as a card. Card shows the goods, the unit price, the seller and the
 * time left, then branches: the player's own listing gets a button to take it down, another's gets
 * the controls to buy all or part of it. The amount wanted is kept in the popup's state under a
 * key made from the listing's id, and DrawBuying reads it back and clamps it on each draw.
 * DrawBuyButton prices that amount, asks the world whether it may be bought and sends the command.
 */
using Qarn.Sim;

namespace Qarn.Client;

// One listing, to buy from or to take down.
public static partial class MarketPopup
{
    const int EndsSoonMs = 15 * 60_000;
    /// <summary>
    /// Names of this many letters or more are set in the smaller type.
    /// </summary>
    const int LongGoodsName = 15;

    static readonly Color OwnCardTint = new(0.93f, 1, 0.86f);

    public static void Card(Popup p, RectNode box, TradeOrder o, float x, float y, float cw, float ch)
    {
        bool mine = o.Seller == Pk.Me;
        string name = Name(o.SellType);
        var card = Pk.Piece(box, Pk.Ivory, x, y, cw, ch);
        if (mine)
            card.GetBelow<Image>()?.Color = OwnCardTint;
        Pk.Piece(card, Frame(o.SellType), 10, 10, 84, 84);
        Picture(card, o.SellType, 12, 12, 80);
        Pk.Text(card, Pk.B(name), 104, 10, cw - 112, 28, name.Length < LongGoodsName ? 20 : 17);
        Pk.Text(card, $"x<b>{o.SellCount:N0}</b>", 104, 38, cw - 112, 28, 21, numbers: true);
        Pk.Img(card, Pic(o.BuyType), 104, 68, 26, 26);
        Pk.Text(card, $"<b>{Each(o)}</b> each", 134, 66, cw - 142, 30, 20);
        Pk.Text(card, SellerLine(o), 10, 100, cw - 20, 26, 17);
        Pk.Text(card, TimeLine(o), 10, 126, cw - 20, 26, 16);
        if (mine)
            DrawTakeDown(p, card, o);
        else
            DrawBuying(p, card, o);
    }

    /// <summary>
    /// MatchEndMs marks a listing without an end of its own, so it is worded and not counted down.
    /// </summary>
    public static string TimeLeft(World w, TradeOrder o) =>
        o.ExpireMs == World.MatchEndMs ? "until the match ends" : Pk.Clock(o.ExpireMs - w.TimeMs) + " left";

    /// <summary>The price of one unit.</summary>
    public static string Each(TradeOrder o)
    {
        // Guards the division against a listing with no units. A price of 300 for 100 units reads
        // "3", and 250 for 100 reads "2.5".
        int units = Math.Max(1, o.SellCount);
        return o.BuyCount % units == 0 ? $"{o.BuyCount / units:N0}" : $"{(double)o.BuyCount / units:0.##}";
    }

    static string SellerLine(TradeOrder order)
    {
        int seller = order.Seller;
        return seller == Pk.Me
            ? Pk.C(Pk.GREEN, "Yours  ·  " + (order.Scope == World.UnionScope ? "union only" : "everyone"))
            : $"{Pk.C(RelCol(Pk.W, seller), Lord(seller))} {Pk.C(Pk.SOFT, "· " + RelWord(Pk.W, seller))}";
    }

    static string TimeLine(TradeOrder order)
    {
        // A listing for the whole match never runs short, however long the world has run.
        bool endsSoon = order.ExpireMs != World.MatchEndMs && order.ExpireMs - Pk.W.TimeMs < EndsSoonMs;
        string left = Pk.C(endsSoon ? Pk.RED : Pk.SOFT, TimeLeft(Pk.W, order));
        // The road time runs from the seller to the player, so it is left out on the player's own
        // listings.
        return order.Seller == Pk.Me ? left : left + Pk.C(Pk.SOFT, $"  ·  {RoadTime(order.Seller, Pk.Me)} to you");
    }

    static void DrawTakeDown(Popup popup, RectNode card, TradeOrder order)
    {
        const string Hint = "The rest comes back to your goods";
        Pk.Button(
            card,
            "Button_02_Brown",
            "Take down",
            20,
            card.Height - 62,
            card.Width - 40,
            48,
            TakeDown,
            tip: Hint,
            size: 20
        );

        void TakeDown() =>
            popup.Do(
                new Command(CommandKind.TradeCancel, Pk.Me, order.Id),
                $"Listing taken down  ·  {order.SellCount} {Name(order.SellType)} back"
            );
    }

    /// <summary>
    /// One key for each listing, so that amounts chosen on different cards don't mix.
    /// </summary>
    static string AmountKey(TradeOrder order) => $"q{order.Id}";

    static void DrawBuying(Popup popup, RectNode card, TradeOrder order)
    {
        // The stored amount may exceed what is left of the listing, so it is clamped on each draw.
        // SellCount must be at least 1, as Math.Clamp throws when the upper bound is below the
        // lower.
        int count = Math.Clamp(popup.Get(AmountKey(order), 1), 1, order.SellCount);
        // A tenth of the listing, at least 1: 100 units step by 10, and 4 units round to 0 and
        // step by 1.
        int step = Math.Max(1, (int)Math.Round(order.SellCount / 10.0));
        Pk.Button(card, "Button_02_Blue", "-", 10, 157, 38, 34, () => Want(count - step), size: 18);
        Pk.Text(card, $"{count:N0}", 48, 154, 62, 40, 21, align: Align.Center, numbers: true);
        Pk.Button(card, "Button_02_Blue", "+", 110, 157, 38, 34, () => Want(count + step), size: 18);
        // MostAffordable yields 0 when the player can't pay for a single unit; Want raises that to
        // 1.
        Pk.Button(
            card,
            "Button_02_Blue",
            "Max",
            154,
            157,
            86,
            34,
            () => Want(MostAffordable(order)),
            tip: "As many as you can pay for",
            size: 16
        );
        DrawBuyButton(popup, card, order, count);

        void Want(int wanted) => popup.Set(AmountKey(order), Math.Clamp(wanted, 1, order.SellCount));
    }

    /// <summary>A part's price is rounded up to a whole number, so the proportion rounded down is never too dear.</summary>
    static int MostAffordable(TradeOrder order) =>
        (int)
            Math.Min(
                order.SellCount,
                (long)order.SellCount * Pk.W.GoodsOf(Pk.Me, order.BuyType) / Math.Max(1, order.BuyCount)
            );

    static void DrawBuyButton(Popup popup, RectNode card, TradeOrder order, int count)
    {
        // Worked example for the sums here and in MostAffordable: at 100 units for 300, a player
        // who holds 50 can take 100 * 50 / 300 = 16 units, which cost 48, while 17 would cost 51.
        // The product there is a long because two large counts would overflow an int.
        int cost = World.PartPrice(order, count);
        // Zero stands for the whole listing. Of 100 units, a count of 30 is sent as 30 and a count
        // of 100 as 0; the check and the command must use the same form.
        int part = count < order.SellCount ? count : 0;
        var (goods, price, seller) = (
            $"{count} {Name(order.SellType)}",
            $"{cost} {Name(order.BuyType)}",
            Lord(order.Seller)
        );
        // Made literal because the button shows it as rich text, where a player's name could be
        // read as markup.
        string? refusal = Literal(Pk.W.CanBuyOrder(Pk.Me, order.Id, part));
        string? tip = refusal == null ? $"{goods} for {price}  ·  {seller}'s merchants bring it" : null;
        Pk.ActionButton(
            card,
            "Button_02_Green",
            $"Buy · {cost:N0}",
            10,
            196,
            card.Width - 20,
            34,
            Buy,
            refusal,
            tip,
            size: 18
        );

        void Buy()
        {
            // Forgets the amount before the purchase, so a listing that still has goods left
            // starts again from 1.
            popup.State.Remove(AmountKey(order));
            popup.Do(
                new Command(CommandKind.TradeBuy, Pk.Me, order.Id, part),
                $"Bought {goods} from {seller} for {price}  ·  their merchants bring it"
            );
        }
    }
}
