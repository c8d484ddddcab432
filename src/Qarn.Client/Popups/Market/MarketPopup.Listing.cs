/*
 * Turns the basket into trade listings and draws the controls for scope, listing time, payment and
 * price. The choices live in the popup's state under "scope", "dur", "pay", "price" and "auto";
 * DrawListingRow reads them on each draw and hands them to the smaller draw methods, whose buttons
 * write them back. WhyList holds the checks, used both to bar the List button and again by Post
 * when it is tapped. Post splits the price over the goods, sends one command for each and then
 * empties the basket.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The row that turns the basket into listings, one for each kind of goods.
public static partial class MarketPopup
{
    const int EveryoneScope = 0;

    /// <summary>A posting carries both kinds of goods in one number: those sold times this, plus those asked.</summary>
    const int GoodsPerHalf = 65536;

    /// <summary>
    /// The order here is the order of the icons from left to right.
    /// </summary>
    static readonly int[] PayWith = [Res.Gold, Res.Food, Res.Wood, Res.Stone, Res.Iron];

    /// <summary>The command that lists goods for a price, for one of the world's listing times.</summary>
    public static Command Posting(int goods, int count, int pay, int price, int scope, int life) =>
        new(CommandKind.TradePost, Pk.Me, goods * GoodsPerHalf + pay, count, price, $"{scope},{life}");

    /// <summary>Why the basket cannot be listed at that price while the player has that many listings up.</summary>
    public static string? WhyList(World w, int pay, int price, int mine)
    {
        // The checks run from the basket as a whole to the single goods, and the first that fails
        // gives the text. Each kind of goods becomes one listing, so with 3 listings up and 2
        // kinds in the basket, 5 is held against the limit.
        if (basket.Count == 0)
            return EmptyBasketWhy;
        if (mine + basket.Count > World.MaxOrdersEach)
            return $"At most {World.MaxOrdersEach} listings of yours ({mine} now; each good is one)";
        if (price < 1)
            return "Set a price";
        // The price is one kind of goods for the whole basket, so a single match with the basket
        // refuses the lot.
        if (InBasket(pay) > 0)
            return $"{Name(pay)} can't be sold for {Name(pay)}: ask for something else";
        // Null means that nothing stands in the way. The query is lazy: the world is asked about
        // one lot after another and no further than the first refusal.
        return WhyTooHeavy(w)
            ?? Split(price)
                .Select(lot => About(lot.Goods, w.CanPost(Pk.Me, lot.Goods, lot.Count, pay, lot.Share)))
                .FirstOrDefault(refusal => refusal != null);
    }

    public static void Post(Popup p, int scope, int dur, int pay, int price)
    {
        // Checked again at the tap, against the world as it is now and not as it was when the
        // button was drawn.
        if (WhyList(Pk.W, pay, price, ListingsUp()) is { } refusal)
        {
            p.Toast(refusal, bad: true);
            return;
        }
        // ConvertAll builds every command at once, so the list no longer depends on the basket
        // when Clear empties it below.
        var lots = Split(price)
            .ConvertAll(lot => (lot.Goods, Posting(lot.Goods, lot.Count, pay, lot.Share, scope, dur)));
        // The clamp keeps an index outside the table from throwing while the toast is worded.
        string life = World.ListingNames[Math.Clamp(dur, 0, World.ListingNames.Length - 1)];
        string several = lots.Count > 1 ? $" ({lots.Count} listings)" : "";
        SendEach(p, lots, "listed", $"Listed on the {MarketWord(scope)} market for {life}{several}");
        Clear(p);
    }

    static int ListingsUp() => Board(Pk.W, Pk.Me, OwnView).Count;

    static string MarketWord(int scope) => scope == World.UnionScope ? "union" : "world";

    static void DrawListingRow(Popup popup)
    {
        // Until the player picks a scope, it follows the board in view: everyone for the world
        // market, the union otherwise.
        int scope = popup.Get("scope", popup.Get("view") == WorldMarketView ? EveryoneScope : World.UnionScope);
        int life = popup.Get("dur", 1);
        int pay = popup.Get("pay", Res.Gold);
        // While "auto" is 1 the price follows the basket and the payment chosen. It must be stored
        // before the read below, or this draw would show the old price.
        if (popup.Get("auto", 1) == 1)
            popup.State["price"] = Fair(pay);
        int price = popup.Get("price");
        DrawScopes(popup, scope);
        DrawLives(popup, life);
        DrawPayGoods(popup, pay);
        DrawPrice(popup, price, Fair(pay));

        string? refusal = WhyList(Pk.W, pay, price, ListingsUp());
        string? tip =
            refusal == null
                ? $"Each good listed on the {MarketWord(scope)} market (one listing each), the price shared by worth"
                : null;
        Pk.ActionButton(
            popup.Box,
            "Button_02_Green",
            "List",
            1420,
            622,
            166,
            62,
            () => Post(popup, scope, life, pay, price),
            refusal,
            tip,
            size: 30
        );
    }

    static void DrawScopes(Popup popup, int chosen)
    {
        Pk.Text(popup.Box, "Sell on", 784, 618, 90, 34, 19);
        Scope(World.UnionScope, "Union", 866, "Only your union's members see it");
        Scope(EveryoneScope, "Everyone", 974, "Every player on the map sees it");

        void Scope(int scope, string caption, float x, string tip) =>
            Pk.Option(popup.Box, scope == chosen, caption, x, 618, 102, 34, () => popup.Set("scope", scope), 16, tip);
    }

    static void DrawLives(Popup popup, int chosen)
    {
        Pk.Text(popup.Box, "for", 784, 656, 50, 34, 19);
        // The index of the name is what "dur" stores and what the posting carries, so the order of
        // ListingNames matters to both.
        foreach (var (life, name) in World.ListingNames.Index())
        {
            string tip = $"Unsold after {name}, the goods come home";
            Pk.Option(
                popup.Box,
                life == chosen,
                name,
                830 + 82 * life,
                656,
                76,
                34,
                () => popup.Set("dur", life),
                16,
                tip
            );
        }
    }

    static void DrawPayGoods(Popup popup, int chosen)
    {
        Pk.Text(popup.Box, "Price", 1100, 618, 60, 34, 19);
        foreach (var (place, res) in PayWith.Index())
        {
            var (edge, fill) = res == chosen ? (ChosenEdge, ChosenFill) : (Color.Clear, Color.Clear);
            var plate = Gui.TopLeft(Plate(popup.Box, "Pay", edge, fill, rim: 2), 1158 + 40 * place, 616, 38, 36);
            Pk.Tap(plate, () => AskFor(res));
            Pk.Tip(plate, "Ask for " + Name(res));
            Pk.Img(plate, WorldView.CostIconOf(res), 4, 3, 30, 30);
        }

        void AskFor(int res)
        {
            // A price set by hand was meant for the former goods, so a new payment goes back to
            // the fair price.
            popup.State["auto"] = 1;
            popup.Set("pay", res);
        }
    }

    static void DrawPrice(Popup popup, int price, int fair)
    {
        var box = popup.Box;
        // About a tenth of the fair price in whole tens, and never under 10: a fair price of 1234
        // gives 120, and one of 40 rounds to 0 and gives 10.
        int step = Math.Max(10, 10 * (int)Math.Round(fair / 100.0));
        // Stepping down stops at 0, a price that WhyList then refuses.
        Pk.Button(box, "Button_02_Blue", $"-{step}", 1100, 656, 60, 34, () => Ask(Math.Max(0, price - step)), size: 15);
        Pk.Text(box, $"{price}", 1162, 654, 78, 38, 23, align: Align.Center, numbers: true);
        Pk.Button(box, "Button_02_Blue", $"+{step}", 1242, 656, 60, 34, () => Ask(price + step), size: 15);
        if (basket.Count > 0)
            Pk.Text(box, $"fair ≈ {fair}", 1306, 654, 100, 38, 16, Pk.Soft);

        void Ask(int asked)
        {
            // Turns off the automatic price, which would otherwise overwrite the asked one on the
            // next draw.
            popup.State["auto"] = 0;
            popup.Set("price", asked);
        }
    }
}
