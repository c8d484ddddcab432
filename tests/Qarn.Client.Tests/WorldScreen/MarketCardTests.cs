/*
 * Checks the market card of a grown small realm: listing, buying, gifts, traders on the road and
 * the exchange, plus the stepping rules behind its pickers. The constructor opens the realm and
 * then the market, so each test starts with the card open. Tests press buttons by caption and
 * compare what is shown with World's orders, goods and transits. Changes made directly in World
 * appear only once the card's timed rebuild has run, hence the advances of just over a second.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MarketCardTests : WorldScreenTest
{
    public MarketCardTests()
    {
        Open(TestWorlds.Small().Grown());
        View.OpenRealm();
        User.Press("Market");
    }

    [Fact]
    public void TheFormPostsAListingThatCanBeCancelled()
    {
        User.Press("My listings");
        Step(picker: 0, ">");
        User.Press("Union only");
        User.Press("List (1 merchant)");
        var order = Assert.Single(World.Orders);
        Assert.Equal(
            (Res.Wood, 150, Res.Gold, 50, 1),
            (order.SellType, order.SellCount, order.BuyType, order.BuyCount, order.Scope)
        );
        Assert.True(User.Sees("Listed on the Union market for 6 h") && User.Sees("Union only  ·  6 h 0 min left"));

        // Two steps bring the second good round to the first, and a button that can't be pressed
        // gives its reason in Why.
        Step(picker: 1, ">");
        Step(picker: 1, ">");
        Assert.Equal("choose two different goods", User.Button("List (2 merchants)").Why);
        User.Press("Cancel");
        Assert.Empty(World.Orders);
    }

    [Fact]
    public void APartIsBoughtByAPressThatOutlastsTheTimedRebuild()
    {
        // With ten more listings there are 11, of which the card shows ten and counts the last as
        // "1 more".
        var order = World.BotListing(wood: 35, gold: 70);
        for (int more = 0; more < 10; more++)
            World.BotListing(wood: 1, gold: 1);
        Host.Advance(1.1f);
        User.Press("World market (11)");
        Assert.True(User.Sees("... and 1 more"));
        // One step down from all 35 wood picks 32. At 2 gold each that costs 64, and the 3 left
        // over cost 6.
        Step(picker: 0, "<");

        var buy = User.Button("Buy for 64");
        User.Hover(buy);
        Host.Input.SetButton(MouseButton.Left, down: true);
        // The button is held longer than the rebuild interval. A rebuild in that time would
        // replace the button and lose the press, so the same instance must still be there.
        Host.Advance(2.5f);
        Assert.Same(buy, User.Button("Buy for 64"));
        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step(2);
        Assert.Equal(3, order.SellCount);
        Assert.True(User.Sees("Buy for 6"));
    }

    [Fact]
    public void TradersOfOthersAreNotShownOnTheirWayHome()
    {
        World.Dispatch(1, 0, Transit.GiftKind, merchants: 1, Res.Stone, 20, 0, 0);
        User.Press("My traders");
        Assert.True(User.Sees("Gift: 20 Stone coming from Bot 1"));
        // The leg is set by hand, so the trader is going home without the journey having to be
        // played out.
        World.Transits[0].Leg = World.HomewardLeg;
        Host.Advance(1.1f);
        Assert.True(User.Sees("No traders on the road."));

        User.Press("Gift");
        User.Press("Send (1 merchant)");
        User.Press("My traders");
        Assert.True(User.Sees("Gift: 100 Food to Bot 1"));
    }

    [Fact]
    public void OnlyTheExchangeItselfChangesTheWorld()
    {
        AssertWorldUntouchedBy(() =>
        {
            // Exchange comes last, so the picker steps that follow act on its form.
            foreach (string tab in (string[])["World market", "My listings", "Gift", "My traders", "Exchange"])
                User.Press(tab);
            Step(picker: 0, "<");
            Step(picker: 0, ">");
        });
        int food = World.GoodsOf(0, Res.Food);
        // Two buttons share this caption: the first is the tab, the second makes the exchange.
        User.Press(User.Buttons("Exchange")[1]);
        Assert.Equal(food - 150, World.GoodsOf(0, Res.Food));
        Host.Press(Key.Escape);
        Assert.False(View.MarketOpen);
    }

    [Fact]
    public void ASheetClosesTheCapitalsCards()
    {
        View.OpenSheet(WorldView.SheetKind.More);
        Assert.False(View.MarketOpen);

        // Each sheet must close the card opened just before it, and the last line checks both
        // cards together.
        View.OpenDoor();
        View.OpenSheet(WorldView.SheetKind.Weather);
        View.OpenDuty();
        View.OpenSheet(WorldView.SheetKind.Armies);
        Assert.False(View.DoorOpen || View.DutyOpen);
    }

    [Fact]
    public void ThePickersStopOrGoRoundAtTheirEnds()
    {
        // An amount of 10 goes no lower. From 990 a step adds 50 and gives 1040, without rounding
        // to a multiple of 50.
        Assert.Equal(
            [10, 50, 1040, 100_000],
            [
                TradeSteps.StepAmount(10, -1),
                TradeSteps.StepAmount(100, -1),
                TradeSteps.StepAmount(990, 1),
                TradeSteps.StepAmount(99_950, 1),
            ]
        );
        Assert.Equal((1, 999), (TradeSteps.StepGoods(World.HorseGoods, 1, -1), TradeSteps.StepGoods(1234, 999, 1)));
        // A part stops at 1 on the way down, while a step up from 33 of 35 gives 0 and not 35.
        Assert.Equal((1, 0), (TradeSteps.PartStep(1, 35, -1), TradeSteps.PartStep(33, 35, 1)));
        // Good 9 is not in the list, so a step forward enters at its first entry and a step back
        // at its last.
        Assert.Equal((5, 6), (TradeSteps.NextGood([4, 5, 6], 9, 1), TradeSteps.NextGood([4, 5, 6], 9, -1)));
    }

    [Theory]
    [InlineData(-5000, "0 min left")]
    [InlineData(3_600_000, "1 h 0 min left")]
    [InlineData(2_000_000_000, "no end")]
    public void AListingsTimeIsInWholeMinutes(long ms, string shown) => Assert.Equal(shown, WorldView.Left(ms));

    [Fact]
    public void TheFormsCaptionsKeepToOneLineInChinese()
    {
        User.Press("My listings");
        Lang.Set(Lang.Chinese);
        try
        {
            Host.Step(2);
            // Text keeps the English wording and ShownText the translated one, so the captions can
            // be found by their English words while Chinese is on.
            Label[] captions = [.. User.Shown<Label>().Where(label => label.Text is "Sell" or "for" or "On")];
            Assert.Equal(4, captions.Length);
            Assert.All(
                captions,
                caption =>
                    Assert.True(
                        !caption.Wrap
                            && caption.PreferredWidth / caption.FontSize * caption.FittedFontSize <= caption.Rect.Width,
                        $"{caption.ShownText} does not fit {caption.Rect.Width}"
                    )
            );
        }
        finally
        {
            // The language is shared by the whole client, so it is put back even when an assertion
            // throws.
            Lang.Set(Lang.English);
        }
    }

    /// <summary>
    /// The same arrow appears once for each picker, so the picker is chosen by its place among the
    /// buttons with that caption.
    /// </summary>
    void Step(int picker, string arrow)
    {
        Host.Advance(0.4f);
        User.Press(User.Buttons(arrow)[picker]);
    }
}
