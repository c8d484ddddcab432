/*
 * Lets the player pick a receiver and sends the basket as gifts. DrawGiftList settles who is
 * chosen and stores it in the "to" state, which the rows and DrawGiftRow read back. WhyGift
 * decides whether the gift may go, both for the button and again in Gift, which then turns the
 * basket into one command a good, sends them and empties the basket.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Choosing who gets the basket, and sending it.
public static partial class MarketPopup
{
    /// <summary>
    /// The fallback for "to" when nothing is stored, since 0 is a valid player index.
    /// </summary>
    const int Nobody = -1;

    static readonly Color ReceiverEdge = UiTheme.Hex("E2CBA7");
    static readonly Color ReceiverFill = UiTheme.Hex("FBF3E4");

    /// <summary>Allies first, and the nearest first among each.</summary>
    public static List<int> GiftPlayers(World w, int me) =>
        [
            .. Enumerable
                .Range(0, w.Players.Count)
                .Where(other =>
                    other != me && w.Players[other].Capital >= 0 && !w.IsWild(other) && w.RealmOf(other) != null
                )
                .OrderBy(other => (!w.Allies(other, me), Cells(w, me, other))),
        ];

    /// <summary>The length of the road between two players' capitals.</summary>
    public static int Cells(World w, int a, int b) =>
        (w.Players[a].Capital, w.Players[b].Capital) is (>= 0 and var from, >= 0 and var to)
            ? Math.Max(1, w.Map.Distance(from, to))
            : 1;

    /// <summary>Whether robbers or pirates camp near the road between two players' capitals.</summary>
    public static bool Robbers(World w, int from, int to)
    {
        var (start, end) = (w.Players[from].Capital, w.Players[to].Capital);
        if (start < 0 || end < 0)
            return false;
        // Only the cells strictly between the capitals are tried: a road of 4 gives steps 1, 2 and
        // 3. Neighbours have 1 step, so the range is empty and the answer is false. An
        // interpolated cell with a negative index is skipped.
        int steps = Cells(w, from, to);
        return Enumerable
            .Range(1, steps - 1)
            .Select(step => w.Map.IndexOf(Hex.Lerp(w.Map.HexOf(start), w.Map.HexOf(end), step, steps)))
            .Any(cell => cell >= 0 && w.RobbersNear(cell) != null);
    }

    public static void DrawGiftList(Popup p, float x, float y, float wdt)
    {
        const string Lead =
            "Send goods to any player: fill the basket, pick who, Send gift. Players trade with each other this way.";
        Pk.Text(p.Box, Lead, x + 8, y, wdt - 16, 30, 18, Pk.Soft);
        var players = GiftPlayers(Pk.W, Pk.Me);
        if (players.Count == 0)
        {
            Pk.Text(p.Box, "Nobody to send to", x, y + 90, wdt, 60, 24, Pk.Soft, Align.Center);
            return;
        }
        // IndexOf gives -1 when nobody is chosen yet or the chosen player has left the list; Max
        // turns that into 0, the first receiver.
        int chosen = Math.Max(0, players.IndexOf(p.Get("to", Nobody)));
        // Written straight to State because this runs inside a redraw: Set would redraw again
        // without end. The rows below read "to" with no fallback, so it must be stored before they
        // are drawn.
        p.State["to"] = players[chosen];
        // The last argument is the page of the chosen player, counted from 0: index 7 lies on page
        // 7 / 3 = 2.
        foreach (var (place, player) in Page(p, "gpage", players, PerPage, PanelPagerX, PanelPagerY, chosen / PerPage))
            DrawReceiver(p, player, x, y + 34 + 60 * place, wdt - 8);
    }

    /// <summary>
    /// Gives the first reason against the gift, or null when it may go. The basket and the receiver
    /// are checked before the merchants, and the goods come last, in basket order, up to the first
    /// one refused.
    /// </summary>
    public static string? WhyGift(World w, int to)
    {
        if (basket.Count == 0)
            return EmptyBasketWhy;
        if (!IsAnother(w, to))
            return "Pick a player";
        return WhyTooHeavy(w)
            ?? basket
                .Select(goods => About(goods, w.CanGift(Pk.Me, to, goods, inBasket[goods])))
                .FirstOrDefault(refusal => refusal != null);
    }

    public static void Gift(Popup p, int to)
    {
        // Asked again at the tap, since the world may have changed after the button was drawn.
        if (WhyGift(Pk.W, to) is { } refusal)
        {
            p.Toast(refusal, bad: true);
            return;
        }
        // ConvertAll builds the commands with their counts before the first one is sent.
        var loads = basket.ConvertAll(goods =>
            (goods, new Command(CommandKind.TradeGift, Pk.Me, to, goods, inBasket[goods]))
        );
        SendEach(p, loads, "sent", $"A gift for {Lord(to)}  ·  merchants on the road, {RoadTime(Pk.Me, to)} there");
        EmptyBasket();
        p.Redraw();
    }

    static bool IsAnother(World world, int player) => world.IsPlayer(player) && player != Pk.Me;

    static void DrawReceiver(Popup popup, int player, float x, float y, float width)
    {
        var (edge, fill, rim) =
            player == popup.Get("to") ? (ChosenEdge, ChosenFill, 3) : (ReceiverEdge, ReceiverFill, 2);
        // The tap goes through Set, so the redraw moves the highlight and updates the gift row.
        var row = Gui.TopLeft(Plate(popup.Box, "Player", edge, fill, rim), x, y, width, 54);
        Pk.Tap(row, () => popup.Set("to", player));
        Pk.Text(
            row,
            $"<b>{Lord(player)}</b> {Relation(player)} <size=17>{RoadTo(player)}</size>",
            14,
            0,
            width - 22,
            54,
            20,
            wrap: true
        );
    }

    static string RoadTo(int player)
    {
        string road = Pk.C(Pk.SOFT, $"·  {Cells(Pk.W, Pk.Me, player)} cells  ·  {RoadTime(Pk.Me, player)}");
        if (Robbers(Pk.W, Pk.Me, player))
            road += Pk.Dot + Pk.C(Pk.RED, "robbers near the road");
        if (Literal(Pk.W.LevelGapWhy(Pk.Me, player)) is { } gap)
            road += Pk.Dot + Pk.C(Pk.RED, gap);
        return road;
    }

    static void DrawGiftRow(Popup popup)
    {
        int to = popup.Get("to", Nobody);
        // Lord and Relation are asked only about a receiver who passes this check. The tip below
        // is covered too, as WhyGift returns null only for such a player.
        if (IsAnother(Pk.W, to))
            Pk.Text(
                popup.Box,
                $"To <b>{Lord(to)}</b> {Relation(to)}  ·  {RoadTime(Pk.Me, to)} there",
                784,
                624,
                530,
                56,
                22
            );
        string? refusal = WhyGift(Pk.W, to);
        // Three kinds add " (3 loads, one a good)"; a single kind adds nothing.
        string loads = basket.Count > 1 ? $" ({basket.Count} loads, one a good)" : "";
        string? tip = refusal == null ? $"Your merchants carry it to {Lord(to)}{loads}" : null;
        Pk.ActionButton(
            popup.Box,
            "Button_02_Green",
            "Send gift",
            1350,
            622,
            236,
            62,
            () => Gift(popup, to),
            refusal,
            tip,
            size: 28
        );
    }
}
