/*
 * Checks how policies are dealt, enacted and paid for, how decrees add to them, and what the
 * clock-driven ones earn. Most tests go through PolicyCommand, where a pick of 0 asks for a new
 * deal and any other number enacts a candidate of that slot.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class PolicyTests
{
    readonly Homestead home = new();

    World World => home.World;
    Realm Realm => home.Realm;

    [Fact]
    public void DecreesAddRanksOnceTheNeedIsMet()
    {
        home.Enact(Policies.Perseverance);
        World.Decrees.Add(Policies.Perseverance);
        Assert.Equal(0, World.PolicyValue(Me, Policies.Perseverance));
        home.Put(World.DrillGround);
        // The decree alone is worth 30, as the value after clearing shows, and the enacted policy
        // lifts it to 45. Before the Drill Ground stood, both together gave 0.
        Assert.Equal(45, World.PolicyValue(Me, Policies.Perseverance));
        World.ClearPolicies(Me);
        Assert.Equal(30, World.PolicyValue(Me, Policies.Perseverance));
    }

    [Fact]
    public void LookingAndBeingRefusedLeaveTheRealmWithoutARecord()
    {
        home.Prosper();
        Assert.Equal(Policies.Slots, World.PoliciesOf(Me)!.Slots.Length);
        Assert.Equal(0, World.NextSlot(Me));
        Assert.False(World.UseFree(Me, Policies.MercenaryLord));
        Assert.Equal("not one of the candidates", World.PolicyCommand(Me, 0, Policies.Festivals, 0));
        Assert.Equal("no free level-ups left", World.RaiseLevel(Me, home.Troop.Id, 0, 0, free: true));
        // Reading slots and failing commands must not create the record as a side effect;
        // PoliciesOf still shows a full row of slots.
        Assert.Null(Realm.Policies);
    }

    [Fact]
    public void SlotsFillInOrderAndOnlyTheFirstRedealIsFree()
    {
        home.Prosper(hall: 7).Run(1);
        Assert.Equal("enact the previous policy first", World.PolicyCommand(Me, 1, 0, 0));
        Assert.Equal("Opens at Capital", World.PolicyCommand(Me, 2, 0, 0));
        Assert.Null(World.PolicyCommand(Me, 0, 0, 0));
        Assert.Equal("a reset costs 30 Coins", World.PolicyCommand(Me, 0, 0, 0));
        Assert.Null(World.PolicyCommand(Me, 0, 0, paid: 1));

        int[] picks = Realm.Policies!.Slots[0].Picks;
        Assert.Equal(3, picks.Distinct().Count());
        Assert.Null(World.PolicyCommand(Me, 0, picks[2], 0));
        Assert.Equal((1, 1), (World.PolicyRank(Me, picks[2]), World.NextSlot(Me)));
    }

    [Fact]
    public void ATimedMatchDrawsADecreeEachQuarter()
    {
        World.Mode = MatchModes.Mini;
        World.MatchLengthMs = 40_000;
        // A quarter is 10,000 ms. Three decrees by step 29 mean that the first falls at the start,
        // not after a quarter.
        home.Run(29);
        Assert.Equal(3, World.Decrees.Count);
        home.Run(30);
        Assert.Equal(4, World.Decrees.Distinct().Count());
        Assert.DoesNotContain(World.Decrees, World.OneOff);
    }

    [Fact]
    public void InterestIsLimitedAndKnowledgeNeverOverflows()
    {
        Realm.Era = 2;
        home.Enact(Policies.IdleProfits);
        home.Enact(Policies.AbundantResources);
        // This is 100,000 units of each. Gold gains only 200, while knowledge gains 3%, or 3000.
        // Growing like that, knowledge reaches its ceiling of a billion, which still fits an int,
        // long before 2000 clocks have passed.
        Realm.Stock[Res.Gold] = Realm.Stock[Res.Knowledge] = 100_000_000;
        World.PolicyClock(Me, Realm);
        Assert.Equal((100_200, 103_000), (Realm.Amount(Res.Gold), Realm.Amount(Res.Knowledge)));

        for (int clock = 0; clock < 2000; clock++)
            World.PolicyClock(Me, Realm);
        Assert.Equal(1_000_000_000, Realm.Amount(Res.Knowledge));
    }
}
