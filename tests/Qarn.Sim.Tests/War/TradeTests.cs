/*
 * Checks trade between two players: listings, gifts, swaps with nature, robbery on the road and a
 * bot's dealings. The constructor puts up two markets and hands out the iron and crystal that the
 * tests spend; xUnit builds a new instance for each test, so no stock carries over. Calls that
 * trade return null when accepted and a sentence when refused. Accepted goods travel as transits
 * and arrive only as RunUntil moves the clock on.
 */
namespace Qarn.Sim.Tests;

public class TradeTests : Borderlands
{
    public TradeTests()
    {
        PutUp(At(21, 20), World.Market);
        PutUp(At(31, 20), World.Market);
        World.Gift(Ada, Res.Iron, 400);
        World.Gift(Bo, Res.Crystal, 10);
    }

    [Fact]
    public void PartOfAListingTravelsOutAndItsPriceComesHome()
    {
        // A part's price is rounded up: 30 of 100 iron at 7 crystal comes to 2.1, so Bo pays 3 and
        // the 70 left ask for 4.
        Assert.Null(World.PostOrder(Ada, Res.Iron, 100, Res.Crystal, 7, 0, 0));
        var order = World.Orders[0];
        Assert.Null(World.BuyOrder(Bo, order.Id, 30));
        Assert.Equal((70, 4, 1, 3), (order.SellCount, order.BuyCount, order.Merchants, World.MerchantsIdle(Ada)));

        RunUntil(() => BosRealm.Amount(Res.Iron) == 30);
        Assert.Equal(50000, World.TimeMs);
        RunUntil(() => World.Transits.Count == 0);
        Assert.Equal((100000, 3, 7), (World.TimeMs, AdasRealm.Amount(Res.Crystal), BosRealm.Amount(Res.Crystal)));
        // The listing lapses at half an hour and its unsold 70 iron go back to Ada: 400 - 30 =
        // 370.
        RunUntil(() => World.Orders.Count == 0);
        Assert.Equal((1800000, 370), (World.TimeMs, AdasRealm.Amount(Res.Iron)));
    }

    [Fact]
    public void TradesAreRefusedWithTheirReason()
    {
        Assert.Equal("choose two different goods", World.PostOrder(Ada, int.MaxValue, 1, Res.Gold, 1, 0, 0));
        Assert.Equal("not enough horses", World.PostOrder(Ada, World.HorseGoods, 1, Res.Gold, 1, 0, 0));
        Assert.Equal("needs 6 idle merchants", World.Gift(Ada, Bo, Res.Iron, 400));
        // Refused posts use up no id, so this listing is number 1 in the two calls below.
        Assert.Null(World.PostOrder(Ada, Res.Iron, 1, Res.Gold, 1, scope: 1, 0));
        Assert.Equal("a Union listing: only the seller's allies may buy it", World.BuyOrder(Bo, 1, 0));
        Assert.Equal("no such offer of yours", World.CancelOrder(Bo, 1));
        World.SetLevel(Bo, 7);
        Assert.StartsWith("Bo is level 7 and you are level 1", World.Gift(Ada, Bo, Res.Iron, 1));
    }

    [Fact]
    public void EachSellerListsFiveOffersAtMost()
    {
        for (int listing = 0; listing < World.MaxOrdersEach; listing++)
            Assert.Null(World.PostOrder(Ada, Res.Iron, 1, Res.Gold, 1, 0, 0));

        Assert.Equal("5 offers at most", World.PostOrder(Ada, Res.Iron, 1, Res.Gold, 1, 0, 0));
        Assert.Null(World.PostOrder(Bo, Res.Crystal, 1, Res.Gold, 1, 0, 0));
    }

    [Fact]
    public void NatureSwapsThreeTimesADay()
    {
        World.Gift(Ada, Res.Food, 300);
        for (int swap = 0; swap < 3; swap++)
            Assert.Null(World.NatureExchange(Ada, Res.Food, Res.Stone, 100));

        // Three swaps of 100 food bring 40 stone each, on top of the 60 she began with.
        Assert.Equal(60 + 120, AdasRealm.Amount(Res.Stone));
        Assert.Equal("three a day: come back tomorrow", World.NatureExchange(Ada, Res.Food, Res.Stone, 100));
        World.TimeMs = 86400000;
        Assert.Equal(3, World.NatureLeft(Ada));
    }

    [Fact]
    public void RobbersByTheRoadTakeThreeTenths()
    {
        var camp = new ThreatCamp
        {
            Id = 1,
            Cell = At(25, 20),
            Kind = ThreatCamp.Robbers,
        };
        World.Camps.Add(camp);
        // Chance decides how many gifts are robbed, so the sums below hold for any count: with
        // two, Bo gets 50 - 6 = 44 iron and the loot, kept in thousandths, reads 6000.
        for (int gift = 0; gift < 5; gift++)
            Assert.Null(World.Gift(Ada, Bo, Res.Iron, 10));
        RunUntil(() => World.Transits.Count == 0);

        Assert.NotEmpty(News);
        Assert.All(News, text => Assert.Equal("Robbers robbed Ada's traders of 3 iron", text));
        Assert.Equal((50 - 3 * News.Count, 3000 * News.Count), (BosRealm.Amount(Res.Iron), camp.Loot[Res.Iron]));
    }

    [Fact]
    public void ABotBuysAFairOfferOrElseSellsItsSurplus()
    {
        World.Players[Bo].Bot = true;
        World.Gift(Bo, Res.Wood, 380);
        World.PostOrder(Ada, Res.Iron, 1, Res.Gold, 2, 0, 0);
        World.PostOrder(Ada, Res.Iron, 10, Res.Gold, 15, 0, 0);

        World.TimeMs = 120000;
        World.TickTradeBots();
        // At 1.5 gold an iron the second offer is taken and the one at 2 is left, so the next tick
        // lists wood instead.
        Assert.Equal(10, Assert.Single(World.Transits).GoodsCount);
        World.TickTradeBots();
        Assert.True(
            World.Orders[^1] is { Seller: Bo, SellType: Res.Wood, SellCount: 200, BuyType: Res.Stone, BuyCount: 166 }
        );
    }
}
