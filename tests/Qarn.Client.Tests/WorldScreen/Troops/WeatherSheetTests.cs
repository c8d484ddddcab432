/*
 * Checks the weather sheet, which places and steps clouds and sets the wind in an offline world.
 * Each test starts with an empty sky and the sheet open. The sheet's settings are static fields of
 * WorldView, so Dispose puts them back for the tests that follow.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class WeatherSheetTests : TroopTest
{
    public WeatherSheetTests()
    {
        World.Fronts.Clear();
        View.OpenSheet(WorldView.SheetKind.Weather);
    }

    public override void Dispose()
    {
        (WorldView.testRadius, WorldView.CloudLift, WorldView.CloudScale) = (4, 0, 1);
        base.Dispose();
    }

    [Fact]
    public void ACloudIsSetDownSteppedAndCleared()
    {
        Assert.Equal("no cloud near the view", Refusal("Next stage now"));
        User.Press("Size large (10)");
        User.Press("Heavy storm");
        Assert.Equal((WeatherLevel.Storm, 10), World.Fronts.Select(front => (front.Level, front.Radius)).Single());
        User.Press("Next stage now");
        AssertSees("Heavy storm -> Heavy rain (waning)");

        // This cloud sits on the cell farthest from the capital, outside the view, so clearing the
        // sky here must spare it.
        var far = World.AddFront(FarFromTheCapital(), WeatherLevel.Cloudy, 4);
        User.Press("Clear the sky here");
        Assert.Equal([far], World.Fronts);
    }

    [Fact]
    public void TheReadoutFollowsWindAndClouds()
    {
        World.SetWind(0, 4);
        // From 0.25 one step smaller gives 0.2, which the readout and the field must both show.
        WorldView.CloudScale = 0.25f;
        foreach (string caption in (string[])["Wind turn right", "Wind stronger", "Clouds lower", "Clouds smaller"])
            User.Press(caption);
        AssertSees("Wind SE at 0.4 cells a minute  ·  clouds: height -0.5, size 0.2x");
        Assert.Equal(0.2f, WorldView.CloudScale);
    }

    [Fact]
    public void OnlineItOffersNothing()
    {
        WorldSession.Online = true;
        // The sheet is rebuilt by hand so that the switch to online shows at once.
        View.RebuildSheet();
        Assert.True(User.Sees("Only in an offline world"));
        Assert.Empty(User.Buttons("Cloudy"));
    }

    static int FarFromTheCapital() =>
        Enumerable.Range(0, World.Map.Count).MaxBy(cell => World.Map.Distance(cell, Capital));
}
