/*
 * Checks how WorldView turns flat numbers into hexes, hexes into shape text, and a troop into its
 * wedge, without opening a screen.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class FieldPlacesTests
{
    [Fact]
    public void PlacesPairUpInOrderAndALoneNumberIsLeftOut()
    {
        Assert.Empty(WorldView.FieldPlacesOf(null));
        Assert.Equal([new Hex(1, -3), new Hex(-2, 0)], WorldView.FieldPlacesOf([1, -3, -2, 0, 5]));
        Assert.Equal("f:1,-3;-2,0", WorldView.PlacesText(WorldView.FieldPlacesOf([1, -3, -2, 0])));
    }

    [Fact]
    public void TwelveUnitsMakeAWedgeOfFourRowsAndTwoMoreWithTheHeroAtTheBack()
    {
        var troop = new WorldArmy();
        troop.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(3201, 1)!, 12));
        // Counted by the second number, the rows hold 1, 2, 3 and 4 places, and the last 2 units
        // start a fifth.
        const string Wedge = "s:0,-3;0,-2;1,-2;-1,-1;0,-1;1,-1;-1,0;0,0;1,0;2,0;-2,1;-1,1";

        Assert.Equal(Wedge, WorldView.WedgeText(troop));
        troop.Hero = HeroLoadout.Default(Heroes.Knight);
        Assert.Equal(Wedge + ";0,3", WorldView.WedgeText(troop));
        // Null means the shape was accepted.
        Assert.Null(World.SetShape(troop, WorldView.WedgeText(troop)));
    }
}
