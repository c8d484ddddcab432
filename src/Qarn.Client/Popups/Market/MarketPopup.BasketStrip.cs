/*
 * Draws the strip under the right-hand panel from the shared basket lists and keeps nothing of its
 * own, so a change to the basket shows at the next redraw. DrawBasket lays out chips, totals and
 * the Clear button, then hands the foot of the strip to the gift row or the listing row, as the
 * "view" state says.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The basket as it is shown: its chips and its figures.
public static partial class MarketPopup
{
    /// <summary>
    /// Five chips, 108 apart from x 880, end at 1412; the "+N" at 1420 and Clear at 1480 take the
    /// rest of the line.
    /// </summary>
    const int MostChips = 5;

    static readonly Color ChipEdge = UiTheme.Hex("B98F63");
    static readonly Color ChipFill = UiTheme.Hex("FFF3D6");

    public static void DrawBasket(Popup p)
    {
        var box = p.Box;
        bool empty = basket.Count == 0;
        bool giving = p.Get("view") == GiftView;
        Pk.Piece(box, Pk.Ivory, 770, 538, 830, 164);
        Pk.Text(box, empty ? Pk.C(Pk.SOFT, "The basket is empty") : "Basket:", 784, 544, empty ? 400 : 120, 40, 22);
        foreach (var (place, goods) in basket.Take(MostChips).Index())
            DrawChip(p, goods, 880 + 108 * place);
        // Counts kinds, not pieces: with 7 kinds in the basket it reads "+2".
        if (basket.Count > MostChips)
            Pk.Text(box, $"+{basket.Count - MostChips}", 1420, 546, 60, 38, 20, Pk.Soft, numbers: true);
        // A gift puts up no listings, so the limit on them is left out there.
        Pk.Text(box, Summary() + (giving ? "" : TooManyListings()), 784, 586, 802, 30, 19);
        Pk.Button(
            box,
            "Button_02_Brown",
            "Clear",
            1480,
            546,
            106,
            38,
            () => Clear(p),
            empty,
            "The basket is empty",
            size: 17
        );
        if (giving)
            DrawGiftRow(p);
        else
            DrawListingRow(p);
    }

    static void DrawChip(Popup popup, int goods, float x)
    {
        var chip = Gui.TopLeft(Plate(popup.Box, "Chip", ChipEdge, ChipFill, rim: 2), x, 546, 100, 38);
        Pk.Tap(chip, () => TakeOut(popup, goods));
        Pk.Tip(chip, $"{InBasket(goods)} {Name(goods)}  ·  tap to take out");
        Pk.Img(chip, Pic(goods), 6, 6, 26, 26);
        Pk.Text(chip, $"{InBasket(goods):N0}", 34, 0, 62, 38, 17, numbers: true);
    }

    static string Summary()
    {
        // The same comparison as in WhyTooHeavy, so the red figure and that refusal agree.
        var (needed, idle) = (Merchants(Pk.W), Pk.W.MerchantsIdle(Pk.Me));
        return $"Weight <b>{Weight()}</b>  ·  worth about <b>{Worth() / 10}</b> food  ·  "
            + $"<b>{Pk.C(needed > idle ? Pk.RED : Pk.INK, $"{needed}")}</b> merchant{WorldView.Plural(needed)} ({idle} free)";
    }

    /// <summary>
    /// A kind of goods takes one listing whatever its count. Reaching the limit exactly gives no
    /// warning, only going over it does.
    /// </summary>
    static string TooManyListings()
    {
        int listed = ListingsUp();
        return listed + basket.Count > World.MaxOrdersEach
            ? Pk.Dot + Pk.C(Pk.RED, $"each good is one listing: {World.MaxOrdersEach} at most ({listed} up now)")
            : "";
    }
}
