/*
 * Shows the caravans that matter to the player, a page at a time, beside the button for the Nature
 * Exchange. Roads picks them from the world's transits, and DrawRoads lays a card for each entry
 * of the page. DrawCaravan asks WordsFor for the wording, which depends on whose caravan it is,
 * whether it carries a gift and which leg it is on. DrawLoad and DrawTerms then fill in what is
 * carried and what is given in return.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The caravans that concern the player.
public static partial class MarketPopup
{
    const float RoadTextX = 14;

    /// <summary>The player's own caravans both ways, and those of others while they come towards it.</summary>
    public static List<Transit> Roads(World world, int me) =>
        world.Transits.FindAll(caravan => caravan.Owner == me || (caravan.To == me && !IsHomeward(caravan)));

    public static bool IsHomeward(Transit caravan) => caravan.Leg == World.HomewardLeg;

    public static void DrawRoads(Popup p)
    {
        string natureTip =
            $"Food, wood and stone swapped at once, less a {World.NatureFeePercent}% fee  ·  "
            + $"{Pk.W.NatureLeft(Pk.Me)} of {World.NaturePerDay} left today";
        Pk.Text(p.Box, "On the road " + Pk.C(Pk.SOFT, MerchantsOut()), 44, 664, 460, 40, 26);
        Pk.Button(
            p.Box,
            "Button_02_Yellow",
            "Nature Exchange",
            520,
            662,
            230,
            42,
            () => Nature(p),
            tip: natureTip,
            size: 20
        );
        var caravans = Roads(Pk.W, Pk.Me);
        if (caravans.Count == 0)
            Pk.Text(p.Box, "No merchants on the road", 50, 754, 600, 60, 26, Pk.Soft);
        // The place on the page, counted from 0, sets the column: 44, 444, 844 and so on.
        foreach (var (place, caravan) in Page(p, "roads", caravans, PerPage, 1280, 784))
            DrawCaravan(Pk.Piece(p.Box, Pk.Beige, 44 + 400 * place, 714, 380, 176), caravan);
    }

    static string MerchantsOut()
    {
        // Counts merchants and not caravans, over the player's own transits on both legs. Those
        // tied up by listings are summed apart and shown only when there are some.
        int away = Pk.W.Transits.Where(caravan => caravan.Owner == Pk.Me).Sum(caravan => caravan.Merchants);
        int listed = Board(Pk.W, Pk.Me, OwnView).Sum(order => order.Merchants);
        return $"·  {away}/{Pk.W.MerchantsOf(Pk.Me)} merchants out"
            + (listed > 0 ? $"  ·  {listed} with your listings" : "");
    }

    static void DrawCaravan(RectNode card, Transit caravan)
    {
        bool mine = caravan.Owner == Pk.Me;
        // The other party is the receiver of the player's own caravan, or the owner of one that is
        // coming in.
        int other = mine ? caravan.To : caravan.Owner;
        var (title, terms, status) = WordsFor(caravan);
        string carriers = mine
            ? $"{caravan.Merchants} merchant{(caravan.Merchants > 1 ? "s" : "")}  ·"
            : "their merchants  ·";
        // The bar shows the distance from the owner's city and not the time spent, so it runs
        // backwards on the way home: a progress of 0.25 fills 0.75.
        float way = IsHomeward(caravan) ? 1 - caravan.Progress : caravan.Progress;
        Pk.Text(card, $"<b>{title}{Lord(other)}</b> {Relation(other)}", RoadTextX, 8, 352, 32, 21);
        Pk.Text(card, carriers, RoadTextX, 42, 170, 34, 18);
        DrawLoad(card, caravan);
        DrawTerms(card, caravan, terms);
        // A paused caravan shows the reason for the wait in place of its usual status.
        Pk.Text(
            card,
            caravan.Paused ? Pk.C(Pk.RED, "waiting: the city is attacked") : status,
            RoadTextX,
            110,
            352,
            26,
            18
        );
        // The clock shows the time left on this leg, whichever way the bar runs.
        Pk.Bar(card, "Slider_01_Green", RoadTextX, 138, 300, 26, way, Pk.Clock(caravan.NeedMs - caravan.ElapsedMs));
    }

    /// <summary>
    /// Terms is the lead-in that DrawTerms follows with the payment, so "for", "you paid" and
    /// "bringing" must read on into an amount.
    /// </summary>
    static (string Title, string Terms, string Status) WordsFor(Transit caravan)
    {
        bool gift = caravan.Kind == Transit.GiftKind;
        // Needs no homeward case, because Roads leaves out others' caravans that are going home.
        if (caravan.Owner != Pk.Me)
            return (
                gift ? "Gift from " : "Bought from ",
                gift ? "a gift for you" : "you paid",
                Pk.C(Pk.GREEN, "coming to you")
            );
        string title = gift ? "Gift to " : "Sold to ";
        return IsHomeward(caravan)
            ? (title, gift ? "gift delivered" : "bringing", Pk.C(Pk.GREEN, "coming home"))
            : (title, gift ? "a gift" : "for", Pk.C(Pk.BLUE, "on the way"));
    }

    static void DrawLoad(RectNode card, Transit caravan)
    {
        // On the way home the load has been handed over, so the goods are no longer listed.
        if (IsHomeward(caravan))
        {
            Pk.Text(card, "the goods delivered", 186, 42, 180, 34, 18, Pk.Soft);
            return;
        }
        Pk.Img(card, Pic(caravan.GoodsType), 186, 47, 24, 24);
        Pk.Text(card, $"{caravan.GoodsCount:N0} {Name(caravan.GoodsType)}", 214, 42, 152, 34, 18);
    }

    static void DrawTerms(RectNode card, Transit caravan, string terms)
    {
        // The measured width of the words places what follows. With a width of 30 the icon stands
        // at 52 and the amount at 78; its room shrinks by the same width, so the right edge stays
        // at 366.
        float width = Pk.Text(card, terms, RoadTextX, 78, 352, 30, 18, Pk.Soft).PreferredWidth;
        // Gifts and caravans with nothing to bring back end after the words.
        if (caravan.Kind == Transit.GiftKind || caravan.BackCount < 1)
            return;
        Pk.Img(card, Pic(caravan.BackType), RoadTextX + width + 8, 81, 22, 22);
        Pk.Text(card, $"{caravan.BackCount:N0} {Name(caravan.BackType)}", 48 + width, 78, 318 - width, 30, 18, Pk.Soft);
    }
}
