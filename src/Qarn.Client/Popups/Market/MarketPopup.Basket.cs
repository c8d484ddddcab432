using Qarn.Sim;

namespace Qarn.Client;

// The goods gathered for a sale or a gift, and their arithmetic.
public static partial class MarketPopup
{
    const string EmptyBasketWhy = "The basket is empty: pick goods from your inventory";

    /// <summary>The kinds of goods, in the order in which they were first put in.</summary>
    static readonly List<int> basket = [];
    static readonly Dictionary<int, int> inBasket = [];

    public static int InBasket(int g) => inBasket.GetValueOrDefault(g);

    /// <summary>How many can still be put in.</summary>
    public static int Left(World w, int g) => w.GoodsOf(Pk.Me, g) - InBasket(g);

    public static int Weight() => basket.Sum(goods => World.WeightOf(goods) * inBasket[goods]);

    /// <summary>In tenths of a food.</summary>
    public static long Worth() => basket.Sum(goods => (long)inBasket[goods] * World.FairValueOf(goods));

    /// <summary>Each kind of goods travels on its own, so each rounds its merchants up.</summary>
    public static int Merchants(World w) => basket.Sum(goods => w.MerchantsFor(Pk.Me, goods, inBasket[goods]));

    /// <summary>The price in those goods that matches the basket's worth.</summary>
    public static int Fair(int pay) => (int)Math.Round((double)Worth() / Math.Max(1, World.FairValueOf(pay)));

    /// <summary>The basket's price shared among its entries by their worth.</summary>
    public static List<(int Goods, int Count, int Share)> Split(int price)
    {
        long worth = Math.Max(1, Worth());
        return basket.ConvertAll(goods => (goods, inBasket[goods], ShareOf(goods)));

        int ShareOf(int goods) =>
            Math.Max(1, (int)Math.Round((double)price * World.FairValueOf(goods) * inBasket[goods] / worth));
    }

    /// <summary>Puts in that many, or as many as are left. A negative count takes all.</summary>
    public static void Put(Popup p, int g, int n)
    {
        int amount = n < 0 ? Left(Pk.W, g) : Math.Min(n, Left(Pk.W, g));
        if (amount < 1)
        {
            p.Toast("No more " + Name(g), bad: true);
            return;
        }
        if (inBasket.TryAdd(g, 0))
            basket.Add(g);
        inBasket[g] += amount;
        p.Redraw();
    }

    public static void TakeOut(Popup p, int g)
    {
        Remove(g);
        p.Redraw();
    }

    public static void Clear(Popup p)
    {
        EmptyBasket();
        p.Set("auto", 1);
    }

    /// <summary>Shrinks the basket to what the player still holds.</summary>
    public static void Trim(World w)
    {
        foreach (int goods in basket.ToArray())
        {
            inBasket[goods] = Math.Min(inBasket[goods], w.GoodsOf(Pk.Me, goods));
            if (inBasket[goods] < 1)
                Remove(goods);
        }
    }

    static void Remove(int goods)
    {
        basket.Remove(goods);
        inBasket.Remove(goods);
    }

    static void EmptyBasket()
    {
        basket.Clear();
        inBasket.Clear();
    }

    static string? WhyTooHeavy(World world)
    {
        var (needed, idle) = (Merchants(world), world.MerchantsIdle(Pk.Me));
        int load = World.LoadAt(world.MarketLevel(Pk.Me));
        return needed > idle ? $"Needs {needed} merchants ({Weight()} weight, {load} each); {idle} are free" : null;
    }

    static string? About(int goods, string? refusal) => refusal == null ? null : $"{Name(goods)}: {Literal(refusal)}";

    /// <summary>Sends a command for each entry up to the first refusal, and toasts how it went.</summary>
    /// <param name="verb">What became of the entries before a refused one.</param>
    static void SendEach(Popup popup, List<(int Goods, Command Command)> loads, string verb, string done)
    {
        foreach (var (sent, (goods, command)) in loads.Index())
        {
            if (About(goods, Send(command)) is not { } refusal)
                continue;
            popup.Toast("Can't: " + refusal + (sent > 0 ? $" ({sent} {verb})" : ""), bad: true);
            return;
        }
        popup.Toast(done);
    }
}
