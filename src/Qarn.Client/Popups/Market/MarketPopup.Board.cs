/*
 * Fills the right-hand panel with a board of listings or, in the gift view, with the list of
 * receivers. The "view" state picks what is drawn; Board filters the world's orders for it afresh
 * at every draw, and Counted uses the same filter for the figures on the tabs. A tap on a tab goes
 * through ShowView, which sets the page and scope before the redraw.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The order boards and the buttons that choose between them.
public static partial class MarketPopup
{
    /// <summary>
    /// The view numbers are also the indexes into Views. Union is 0, which is what Get returns
    /// before a tab has been tapped. Gift has to stay the highest, since Counted takes the views
    /// below it for boards.
    /// </summary>
    public const int UnionView = 0;
    public const int WorldMarketView = 1;
    public const int OwnView = 2;
    const int GiftView = 3;

    /// <summary>Cards or rows on one page.</summary>
    const int PerPage = 3;
    /// <summary>
    /// The boards and the gift list share this place for their pager.
    /// </summary>
    const float PanelPagerX = 1450;
    const float PanelPagerY = 502;

    static readonly string[] Views = ["Union market", "World market", "My listings", "Gift"];

    /// <summary>The listings that a view shows, oldest first.</summary>
    public static List<TradeOrder> Board(World w, int me, int view)
    {
        // The player's own orders show only in OwnView. A union order from a seller who is no ally
        // shows in none of the views. The last arm takes every other number, GiftView too, so
        // callers keep that one out.
        return [.. w.Orders.Where(IsShown).OrderBy(order => order.Id)];

        bool IsShown(TradeOrder order) =>
            view switch
            {
                OwnView => order.Seller == me,
                UnionView => order.Seller != me && order.Scope == World.UnionScope && w.Allies(order.Seller, me),
                _ => order.Seller != me && order.Scope == EveryoneScope,
            };
    }

    /// <summary>A view's name, with the number of its listings when it has any.</summary>
    public static string Counted(string name, int view) =>
        view < GiftView && Board(Pk.W, Pk.Me, view).Count is > 0 and var count ? $"{name} ({count})" : name;

    public static void DrawRight(Popup p)
    {
        int view = p.Get("view");
        foreach (var (index, name) in Views.Index())
            Pk.Option(
                p.Box,
                index == view,
                Counted(name, index),
                770 + 208 * index,
                208,
                200,
                42,
                () => ShowView(p, index),
                size: 18
            );
        Pk.Piece(p.Box, Pk.Beige, 770, 256, 830, 270);
        if (view == GiftView)
            DrawGiftList(p, 780, 264, 810);
        else
            DrawBoard(p, view);
    }

    static void ShowView(Popup popup, int view)
    {
        // The boards share one page number, so it goes back to the first page. State is written
        // directly and Set comes last: one redraw then shows it all. Own listings and gifts leave
        // the scope as it was.
        popup.State["cards"] = 0;
        if (view is UnionView or WorldMarketView)
            popup.State["scope"] = view == UnionView ? World.UnionScope : EveryoneScope;
        popup.Set("view", view);
    }

    static void DrawBoard(Popup popup, int view)
    {
        var orders = Board(Pk.W, Pk.Me, view);
        if (orders.Count == 0)
            Pk.Text(popup.Box, NothingOn(view), 790, 344, 790, 60, 24, Pk.Soft, Align.Center);
        foreach (var (place, order) in Page(popup, "cards", orders, PerPage, PanelPagerX, PanelPagerY))
            Card(popup, popup.Box, order, 782 + 262 * place, 262, 252, 240);
    }

    static string NothingOn(int view) =>
        view == OwnView
            ? "You have nothing on sale: fill the basket and List it below"
            : $"Nothing on the {(view == UnionView ? "union" : "world")} market right now";
}
