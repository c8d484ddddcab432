/*
 * Checks how a weather front shows on the world screen: its clouds and rain, the light under a
 * storm, and the text readout. OpenUnder builds a world with a single front over the capital and
 * points the camera at it; a test then changes the front or the camera and steps before it looks.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MapWeatherTests : WorldScreenTest
{
    /// <summary>
    /// Rain is one list of vertices, so the number of drops is the vertex count divided by this.
    /// </summary>
    const int CornersADrop = 4;

    static int Clouds =>
        FrameDraws
            .List.Calls.Where(call => call.Material.Name.StartsWith("Cloud ", StringComparison.Ordinal))
            .Sum(call => call.Count);

    /// <summary>
    /// The last row brings the camera in to a distance of 5, where the clouds are gone but the rain
    /// still falls.
    /// </summary>
    [Theory]
    [InlineData(WeatherLevel.Cloudy, 2, 13, 3, 0)]
    [InlineData(WeatherLevel.LightRain, 2, 13, 5, 9)]
    [InlineData(WeatherLevel.Storm, 14, 13, 16, 700)]
    [InlineData(WeatherLevel.HeavyRain, 14, 5, 0, 600)]
    public void AFrontHasItsCloudsAndRain(WeatherLevel level, int radius, float distance, int clouds, int drops)
    {
        OpenUnder(level, radius);
        View.Rig.distance = distance;
        Host.Step(2);

        Assert.Equal((clouds, drops), (Clouds, View.rain.V.Count / CornersADrop));
    }

    [Fact]
    public void AStormHalvesTheSunAndFlashes()
    {
        var storm = OpenUnder(WeatherLevel.Storm, radius: 4);
        // A flash lifts the sun above its full strength of 1 for a moment; 2.5 seconds later it is
        // back at the storm's half.
        Host.StepUntil(() => View.flash > 0, withinSeconds: 6.1f);
        Assert.True(Sun.Current!.Intensity > 1);
        Host.Advance(2.5f);
        Assert.Equal(0.5f, Sun.Current.Intensity, tolerance: 0.001f);
        Assert.True(
            Atmosphere.Current.SkyLight.B < new Atmosphere().SkyLight.B - 0.1f,
            "The sky's light has not greyed."
        );

        World.Fronts.Remove(storm);
        Host.Step();
        Assert.Empty(View.nextBolt);
    }

    [Fact]
    public void TheReadoutIsForWeatherReadersAndMakesWayForCards()
    {
        var front = OpenUnder(WeatherLevel.Raining, radius: 4);
        Assert.False(User.Sees("Nearest:"));

        (WorldSession.GodView, front.NextMs) = (true, World.TimeMs + 65_900);
        Host.Step();
        // 65,900 ms reads as 1:05 because part seconds are dropped, and the spare 900 ms cover the
        // step just made.
        Assert.True(User.Sees("radius 4  ·  0 cells away  ·  next change in 1:05 (growing)"));
        front.Level = WeatherLevel.None;
        Host.Step();
        Assert.True(User.Sees("fading out"));
        front.Y += 60_000;
        Host.Step();
        Assert.True(User.Sees("Weather: no cloud near  ·  1 fronts on the map"));

        WorldSession.GodView = false;
        View.OpenSheet(WorldView.SheetKind.More);
        Host.Step();
        Assert.False(User.Sees("Zoom "));
        View.CloseSheet();
        Host.Step();
        Assert.True(User.Sees("Zoom "));
    }

    WeatherFront OpenUnder(WeatherLevel level, int radius)
    {
        var world = TestWorlds.Small();
        world.Fronts.Clear();
        var front = world.AddFront(world.Players[0].Capital, level, radius);
        Open(world).Rig.focus = WorldView.FrontPos(front);
        return front;
    }
}
