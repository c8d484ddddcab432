/*
 * Checks the card that plans, builds, mends and raises the wall ring around the capital. A plan
 * starts at radius 1 and is changed with the card's buttons before it is built; the finished ring
 * is then read back through World.RingOf. Several tests order a ring by command first, to reach
 * the card's later states directly.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class RingCardTests : TroopTest
{
    [Fact]
    public void ThePlanIsBuiltWithItsGatesTurnedAndItsHillLeftOut()
    {
        int hill = RaiseHill(distance: 2);
        View.OpenRingCard();
        User.Press("+");
        // Radius 2 covers 1 + 6 + 12 = 19 plots, and its outline has 6 x 5 = 30 edges. Leaving out
        // the hill makes it 18.
        AssertSees("19 plots inside, 30 edges of wall", "1 hill or pond on its line");
        User.Press(User.Shown<UiButton>().Single(button => button.Rect.Name == "Plot"));
        AssertSees("18 plots inside");
        // The gate starts at offset 0, so one turn to the left wraps round to the last edge.
        User.Press("Turn left");
        User.Press("Build the ring");
        Host.Press(Key.Escape);
        // Escape after the build press must not close the ring card, and the building can still be
        // confirmed.
        Assert.True(View.RingCardOpen);
        User.Press("Build it");

        var ring = World.RingOf(0)!;
        Assert.Equal((2, ring.Edges.Count - 1), (ring.Radius, ring.GateOffset));
        Assert.DoesNotContain(hill, ring.Inside);
        AssertSees("The wall ring: done");
    }

    [Fact]
    public void TheBuildButtonFollowsTheLastOfItsPrice()
    {
        // A ring of radius 1 has 18 edges at 15 wood, 270 in all, so 269 is one short.
        SetStock(Res.Wood, 269);
        View.OpenRingCard();
        Assert.Equal("needs 1 more wood", Refusal("Build the ring"));
        SetStock(Res.Wood, 270);
        Assert.Null(Refusal("Build the ring"));
    }

    [Fact]
    public void ARingIsRaisedOnceItStandsAndMendedWhenBroken()
    {
        const string RaiseIt = "Raise to level 2 (540 wood, 1,080 stone)";
        Do(CommandKind.WallRing, 1);
        View.OpenRingCard();
        Assert.NotNull(Refusal(RaiseIt));
        // Setting the ready time to now finishes the ring without waiting; until then raising it
        // is refused.
        World.RingOf(0)!.ReadyMs = World.TimeMs;
        World.RingOf(0)!.Broken.Add(3);
        AwaitRefresh();
        User.Press("Mend (15 wood, 30 stone)");
        Assert.True(World.RingOf(0)!.Closed);
        Pass(60);
        Assert.Null(Refusal(RaiseIt));
        User.Press(RaiseIt);
        Assert.Equal(2, World.RingOf(0)!.Level);
    }

    [Fact]
    public void TheFullestColumnStaysClearOfTheBuildButton()
    {
        Do(CommandKind.WallRing, 1);
        RaiseHill(distance: 2);
        // A foreign plot next to the capital, a hill and a standing ring fill the column with as
        // many notes as this test can gather.
        World.Owner[World.Map.Neighbor(Capital, 0)] = 1;
        View.OpenRingCard();
        User.Press("+");
        Assert.EndsWith("inside the ring isn't yours", Refusal("Build this ring instead"));
        var advice = User.Shown<Label>().Single(label => label.Text.StartsWith("The four gold marks"));
        Assert.True(advice.Rect.ScreenArea.Min.Y >= User.Button("Build this ring instead").Rect.ScreenArea.Max.Y);
    }

    /// <summary>
    /// Turns the first owned cell at that distance into a mountain and returns it. It throws when
    /// the player owns no such cell.
    /// </summary>
    static int RaiseHill(int distance)
    {
        int cell = World.OwnedCells(0).First(cell => World.Map.Distance(cell, Capital) == distance);
        World.Map.Type[cell] = Land.Mountain;
        return cell;
    }
}
