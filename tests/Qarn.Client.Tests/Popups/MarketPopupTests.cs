/*
 * Drives the market popup through its buttons and compares the labels with the world's orders,
 * loads and stores. Each test opens the market that the constructor puts up, fills the basket or
 * picks a listing, and then reads both the screen and the simulation. The basket is reached
 * through static methods of MarketPopup, so it is shared state that opening the popup has to
 * empty. Where a test changes the world behind the popup's back, it calls Pass before it reads the
 * screen again.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MarketPopupTests : PopupTest
{
    /// <summary>
    /// Cell of the level 1 market. xUnit makes a new instance for each test case, so each one
    /// starts with its own.
    /// </summary>
    readonly int market;

    public MarketPopupTests() => market = World.Workshop(World.Market, level: 1);

    [Fact]
    public void TheBasketIsListedOneKindAtATimeWithThePriceSharedByWorth()
    {
        OpenAt(market);
        Assert.Equal("The basket is empty: pick goods from your inventory", User.Button("List").Why);
        Take("Wood", "+100");
        Take("Iron", "+10");
        // Iron counts three times as much as wood here: 100 + 10 × 3 = 130. The load is under one
        // merchant's 200, yet it takes two merchants because each kind is listed apart.
        AssertSees("Weight 130  ·  worth about 130 food  ·  2 merchants (5 free)", "fair ≈ 65");

        User.Press(Tipped("Ask for Wood"));
        Assert.Equal("Wood can't be sold for Wood: ask for something else", User.Button("List").Why);
        User.Press(Tipped("Ask for Gold"));
        // The price starts at the fair 65, so this asks for 55 gold in all. Shared by worth, wood
        // gets 55 × 100 / 130 ≈ 42 and iron 55 × 30 / 130 ≈ 13, which add up to 55 again.
        User.Press("-10");
        User.Press("World market");
        User.Press("30 min");
        User.Press("List");

        Assert.Equal(
            [(Res.Wood, 100, 42), (Res.Iron, 10, 13)],
            World.Orders.Select(order => (order.SellType, order.SellCount, order.BuyCount))
        );
        Assert.All(World.Orders, order => Assert.Equal((Res.Gold, 0), (order.BuyType, order.Scope)));
        AssertSees("Listed on the world market for 30 min (2 listings)", "The basket is empty", "2 with your listings");

        User.Press("My listings (2)");
        AssertSees("Yours  ·  everyone", "30:00 left", "0.42 each");
        User.Press("Take down");
        AssertSees("Listing taken down  ·  100 Wood back", "My listings (1)");
    }

    [Fact]
    public void TheBasketFollowsTheStoresAndRefusesWhatCannotBeCarried()
    {
        OpenAt(market);
        // Max takes all the stone in store, not just what can be carried. That is why one more is
        // refused for lack of stone, while List is refused for lack of merchants: five free ones
        // carry 1,000.
        Take("Stone", "Max");
        User.Press("+1");
        AssertSees("No more Stone");
        Assert.Matches(@"^Needs \d+ merchants \(\d+ weight, 200 each\); 5 are free$", User.Button("List").Why);

        // Goods that have left the stores must leave the basket too, or the player could list what
        // is no longer there.
        Realm.Stock[Res.Stone] = 0;
        Pass(0);
        AssertSees("The basket is empty", "Tap goods, then");

        // Six kinds would make six listings, one over the limit of five. Taking gold out again
        // leaves five, and List opens up.
        foreach (int goods in (int[])[Res.Food, Res.Wood, Res.Gold, Res.Iron, Res.Leather, Res.Wool])
            MarketPopup.Put(Popup.Current!, goods, 1);
        Assert.Equal("At most 5 listings of yours (0 now; each good is one)", User.Button("List").Why);
        User.Press(Tipped("1 Gold  ·  tap to take out"));
        Assert.True(User.Button("List").Interactable);

        OpenAt(market);
        Assert.Equal(0, MarketPopup.Weight());
    }

    [Fact]
    public void MaxBuysThePartThatThePlayerCanPayFor()
    {
        // Wood costs 1.5 gold here and the sum is rounded up: 11 wood come to 16.5, so the button
        // asks 17.
        var order = World.BotListing(wood: 100, gold: 150);
        // This listing must stay out of sight: the player is in no union, so the union page is
        // empty and the world market counts one listing.
        World.BotListing(wood: 5, gold: 5, World.UnionScope);
        Realm.Stock[Res.Gold] = 0;
        World.Gift(0, Res.Gold, 10);
        OpenAt(market);
        AssertSees("Nothing on the union market right now");
        User.Press("World market (1)");
        User.Press("+");
        Assert.Equal("not enough gold", User.Button("Buy · 17").Why);

        // Ten gold pay for 6 wood (9 gold), since 7 would cost 10.5, rounded up to 11. That leaves
        // 94 wood on offer and 1 gold in store. The next single wood is then priced at 1.5, shown
        // as 2.
        User.Press("Max");
        User.Press("Buy · 9");
        Assert.Equal((94, 1), (order.SellCount, Realm.Amount(Res.Gold)));
        AssertSees("Bought 6 Wood from Bot 1 for 9 Gold", "Bought from Bot 1", "you paid", "coming to you", "Buy · 2");
    }

    [Fact]
    public void TheBoardPagesRoundAndNeverShowsAnEmptyPage()
    {
        // Both players need the same team, or the union listings below would not be shown to the
        // player.
        World.Players[0].Team = World.Players[1].Team = 1;
        for (int lot = 1; lot <= 4; lot++)
            World.BotListing(wood: 11 * lot, gold: 10, World.UnionScope);
        OpenAt(market);
        // Back from the first page goes round to the last one, where the fourth lot stands.
        User.Press(Tipped("Back"));
        AssertSees("2/2", "x44", "Union ally");

        // Three lots no longer need a second page. The popup was on it, so it has to move to the
        // page that still has lots.
        World.Orders.RemoveAt(0);
        Pass(0);
        AssertSees("x22", "x44");
    }

    /// <summary>
    /// The first two rows lie 61 seconds and 17 days (408 hours) after day 13. The second is above
    /// int.MaxValue milliseconds and must still count down, while int.MaxValue itself marks the
    /// whole match and is not read as a time some 12 days off.
    /// </summary>
    [Theory]
    [InlineData(13L * 86_400_000 + 61_000, "1:01 left")]
    [InlineData(30L * 86_400_000, "408:00:00 left")]
    [InlineData(int.MaxValue, "until the match ends")]
    public void InAnOldWorldListingsStillCountDown(long expiry, string shown)
    {
        World.TimeMs = 13L * 86_400_000;
        Assert.Equal(shown, MarketPopup.TimeLeft(World, new TradeOrder { ExpireMs = expiry }));
    }

    [Fact]
    public void AListingForTheWholeMatchIsNeverShownAsEndingSoon()
    {
        // Day 30 is 2,592,000,000 ms, already more than an int can hold.
        World.TimeMs = 30L * 86_400_000;
        World.BotListing(wood: 10, gold: 5).ExpireMs = World.MatchEndMs;
        OpenAt(market);
        User.Press("World market (1)");
        var time = User.Shown<Label>().Single(label => label.Text.Contains("until the match ends"));
        Assert.Contains($"<color={Pk.SOFT}>until the match ends", time.Text);
    }

    [Fact]
    public void AGiftTravelsAsOneLoadForEachKindAndTheMerchantsComeHome()
    {
        // The tag in the name shows that a player's name is printed as typed and not taken as
        // markup.
        World.Players[1].Name = "<b>Bo";
        var (from, to) = (World.Map.HexOf(Capital), World.Map.HexOf(World.Players[1].Capital));
        // The camp stands halfway between the two capitals. A lair there gives no warning; the
        // same camp as robbers does.
        var camp = new ThreatCamp { Kind = ThreatCamp.Lair, Cell = World.Map.IndexOf(Hex.Lerp(from, to, 1, 2)) };
        World.Camps.Add(camp);
        Assert.False(MarketPopup.Robbers(World, 0, 1));
        camp.Kind = ThreatCamp.Robbers;
        OpenAt(market);
        User.Press("Gift");
        AssertSees("To <b>Bo · Bot lord", "robbers near the road");

        World.Camps.Remove(camp);
        Take("Wood", "+100");
        Take("Food", "+10");
        User.Press("Send gift");
        Assert.Equal(
            [(Res.Wood, 100), (Res.Food, 10)],
            World.Transits.Select(load => (load.GoodsType, load.GoodsCount))
        );
        AssertSees("A gift for <b>Bo", "Gift to <b>Bo", "on the way", "2/5 merchants out");
        // One second more than the trip takes, so the gift has arrived while the merchants are
        // still on their way back.
        Pass(World.TradeMs(0, 1) / 1000f + 1);
        AssertSees("gift delivered", "coming home");
    }

    [Fact]
    public void NatureSwapsThreeTimesADay()
    {
        OpenAt(market);
        User.Press("Nature Exchange");
        // The swap starts at 150 food. 100 food give 40 stone, and back at 150 they give 60, so
        // three swaps take 450 food.
        User.Press("-50");
        AssertSees("gives 40 stone");
        User.Press("+50");
        int food = Realm.Amount(Res.Food);
        for (int swap = 0; swap < World.NaturePerDay; swap++)
            User.Press("Exchange");
        Assert.Equal(food - 450, Realm.Amount(Res.Food));
        AssertSees("Exchanged 150 food for 60 stone", "0 of 3 left today");
        Assert.Equal("three a day: come back tomorrow", User.Button("Exchange").Why);
    }

    /// <summary>
    /// Finds the good by the start of its tip. The dot after the name keeps a longer name from
    /// matching, and basket tips start with a count, so they are not hit.
    /// </summary>
    void Take(string goods, string amount)
    {
        User.Press(
            User.Shown<PkTip>().First(tip => tip.Words!.StartsWith(goods + Pk.Dot, StringComparison.Ordinal)).Rect
        );
        User.Press(amount);
    }
}
