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
}
