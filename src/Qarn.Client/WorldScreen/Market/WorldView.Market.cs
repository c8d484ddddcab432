/*
 * Draws the market card and supplies the rows, captions, pickers and submit buttons that its pages
 * are made of. OpenMarket opens the card and hands it CloseMarket and RefreshMarket as callbacks.
 * RefreshMarket empties the body, then builds the merchants line, the tabs and the page that
 * marketTab selects. Pages keep their choices in fields: a button changes a field and then runs
 * RefreshMarket, which draws everything again from the fields and the world. Orders go through
 * MarketDo, which sends, reports and redraws.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The market card: its frame and tabs, and the pieces that its pages are made of.
public sealed partial class WorldView
{
    const float MarketPageWidth = 1280;
    const float PickerHeight = 56;

    /// <summary>
    /// A name's position is the tab number that marketTab holds and MarketPage switches on, so both
    /// must be reordered together. A name added at the end would open the traders' page until it
    /// gets a case of its own.
    /// </summary>
    static readonly string[] MarketTabs =
    [
        "Union market",
        "World market",
        "My listings",
        "Gift",
        "Exchange",
        "My traders",
    ];

    readonly WorldCard marketCard = new(CardStyle.Market);

    // Like the choices of the pages, it outlives the card.
    internal int marketTab;

    public bool MarketOpen => marketCard.IsOpen;

    int[] TradeGoods => [.. MarketPopup.Goods(world, Me)];

    public void OpenMarket()
    {
        // A second call while the card is open must stop here, or it would add another heading.
        if (MyRealm == null || MarketOpen)
            return;
        CloseRealm();
        marketCard.Open(bottomBar, CloseMarket, RefreshMarket);
        marketCard.AddHeading("Market");
        RefreshMarket();
    }

    public void CloseMarket() => marketCard.Close();

    public void RefreshMarket()
    {
        // When the card declines the refresh, nothing is cleared and the old content stays.
        if (!marketCard.BeginRefresh())
            return;
        var body = marketCard.Body;
        Clear(body);
        Gui.Text(body, MerchantsLine(), 24, GuiPack.InkSoft).At(60, 110, 1200, 36).AutoSize(16, 24);
        var tabs = Gui.TopLeft(Ui.Rect(body, "Tabs"), 60, 154, MarketPageWidth, 76);
        Ui.HStack(tabs, spacing: 12);
        // The loop variable is new in each pass, so each button's lambda keeps its own tab number.
        foreach (var (tab, name) in MarketTabs.Index())
            Gui.Button(
                tabs,
                MarketPopup.Counted(name, tab),
                StyleOfChoice(tab == marketTab),
                ThenRefreshMarket(() => marketTab = tab),
                70,
                200
            );
        var page = Gui.TopLeft(Ui.Rect(body, "Page"), 60, 242, MarketPageWidth, 610);
        Ui.VStack(page, spacing: 6);
        MarketPage(marketTab)(page);
    }

    /// <summary>
    /// The first two tabs share Listings and differ by scope alone. The last arm takes tab 5 and
    /// also any number outside the list, so a page is always returned.
    /// </summary>
    Action<RectNode> MarketPage(int tab) =>
        tab switch
        {
            0 => page => Listings(page, World.UnionScope),
            1 => page => Listings(page, scope: 0),
            2 => MyListings,
            3 => GiftPage,
            4 => ExchangePage,
            _ => TradersPage,
        };

    string MerchantsLine()
    {
        var (total, level) = (world.MerchantsOf(Me), world.MarketLevel(Me));
        if (total == 0)
            return "Build a Market first: it keeps 5 merchants at level 1 to 20 at level 20.";
        // The pace shows at most one decimal and drops a zero: 2500 ms a cell reads 2.5 s, 2000 ms
        // reads 2 s.
        return $"Market Lv.{level}  ·  merchants: <b>{world.MerchantsIdle(Me)}</b> of {total} at home  ·  "
            + $"one carries {World.LoadAt(level)} food, wood or stone (dearer goods weigh more)  ·  "
            + $"{World.CellMsAt(level) / 1000.0:0.#} s a cell";
    }

    static string GoodName(int goods) => World.GoodsName(goods);

    /// <summary>
    /// The redraw follows a refusal as well as a success, so the page shows the world as it is
    /// after the attempt.
    /// </summary>
    void MarketDo(Command c, string done)
    {
        SayOutcome(MarketPopup.Literal(MarketPopup.Send(c)), done, UiTheme.Good, icon: "market");
        RefreshMarket();
    }

    /// <summary>
    /// Combined delegates run in order: the choice is stored first, and the redraw then reads it.
    /// </summary>
    Action ThenRefreshMarket(Action choose) => choose + RefreshMarket;

    static Label MarketLine(RectNode page, string text, float size, float h)
    {
        var line = Gui.Text(page, text, size, GuiPack.Ink);
        Ui.Size(line, height: h);
        return line;
    }

    static void MarketNote(RectNode page, string text, float size, float h) =>
        MarketLine(page, text, size, h).AutoSize(SmallestCardText, size).Color = GuiPack.InkSoft;

    /// <summary>
    /// Only the height is fixed here; the children bring their own widths and stand 8 apart.
    /// </summary>
    static RectNode MarketRow(RectNode page, float h)
    {
        var row = Ui.Rect(page, "Row");
        Ui.HStack(row, spacing: 8);
        Ui.Size(row, height: h);
        return row;
    }

    /// <summary>A word before a picker. It stays on one line and shrinks instead: a caption broken in two reads as two.</summary>
    static Label MarketCaption(RectNode row, string text, float width, float size = 24)
    {
        var caption = Gui.Text(row, text, size, GuiPack.InkSoft).AutoSize(SmallestCardText, size).OneLine();
        Ui.Size(caption, width);
        return caption;
    }

    /// <param name="step">Takes -1 for the entry before, 1 for the one after.</param>
    void MarketPicker(RectNode row, string value, Action<int> step, float w, float h = PickerHeight)
    {
        // The value's width w leaves out the two buttons: with 60 for each and two gaps of 8, a
        // picker of 300 takes 436 of its row.
        Gui.Button(row, "<", ButtonStyle.Secondary, ThenRefreshMarket(() => step(-1)), h, 60);
        Ui.Size(Gui.Text(row, value, 24, GuiPack.Ink, Align.Center).AutoSize(13, 24), w, h);
        Gui.Button(row, ">", ButtonStyle.Secondary, ThenRefreshMarket(() => step(1)), h, 60);
    }

    /// <summary>The green button at the end of a form.</summary>
    static void MarketSubmit(RectNode row, string caption, float width, string? refusal, Action send) =>
        Enable(
            Gui.Button(row, caption, ButtonStyle.Go, send, 60, width),
            refusal == null,
            MarketPopup.Literal(refusal)
        );
}
