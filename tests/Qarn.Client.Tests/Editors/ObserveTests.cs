/*
 * Checks the demos that Observe starts: what two world demos build, how command-line switches
 * choose a battle and its weather, and what leaving a demo restores. The world tests set
 * Observe.World before they open the world, then unpause it and let time pass. The switch tests
 * make a host of their own with the arguments and call FromArgs, then read Observe's static fields
 * or the host's log.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ObserveTests : WorldScreenTest
{
    public override void Dispose()
    {
        (Observe.World, Observe.Battle, Observe.Shots) = (null, null, false);
        base.Dispose();
    }

    /// <summary>
    /// All toast texts in one string without markup, so a test can search for plain words.
    /// </summary>
    static string Toasts =>
        string.Join(" / ", View.toasts!.GetAllBelow<Label>().Select(label => Markup.Strip(label.Text)));

    [Fact]
    public void TheWallsDemoRingsTheCapitalOnLandItGrants()
    {
        Observe.World = "walls";
        World world = TestWorlds.Small();
        Open(world);
        WorldSession.Paused = false;
        Host.Advance(2);

        Assert.Contains("A ring of walls goes up piece by piece.", Toasts);
        WallRing ring = world.RingOf(0)!;
        Assert.Equal(world.Players[0].Capital, ring.Centre);
        Assert.Equal(4, ring.Gates.Count);
        Assert.True(User.Buttons("Back to the editor").Count == 1);
    }

    [Fact]
    public void TheErasDemoRaisesTheCapitalToItsCastle()
    {
        Observe.World = "eras";
        World world = TestWorlds.Small();
        Open(world);
        WorldSession.Paused = false;
        Host.Advance(3.5f);

        Assert.Equal(12, world.BuildingAt(world.Players[0].Capital).Level);
        Assert.Contains("The Village Age", Toasts);
        Assert.Equal(1, world.RealmOf(0)!.Era);
    }

    /// <summary>
    /// A weather counts by its exact name or by a number that has one: "5" gives Storm. The number
    /// "6", the wrongly cased "heavyrain" and a missing weather all give Cloudy, and the battle is
    /// chosen all the same.
    /// </summary>
    [Theory]
    [InlineData(WeatherLevel.HeavyRain, "-observebattle", "gate", "HeavyRain")]
    [InlineData(WeatherLevel.Storm, "-observebattle", "gate", "5")]
    [InlineData(WeatherLevel.Cloudy, "-observebattle", "gate", "6")]
    [InlineData(WeatherLevel.Cloudy, "-observebattle", "gate", "heavyrain")]
    [InlineData(WeatherLevel.Cloudy, "-observebattle", "gate")]
    public void ADemoBattleTakesItsWeatherOnlyByAName(WeatherLevel expected, params string[] switches)
    {
        using var host = new HeadlessHost(320, 200, switches);
        Observe.FromArgs();
        Assert.Equal(("gate", true, expected), (Observe.Battle, Observe.Shots, Observe.Weather));
    }

    [Fact]
    public void AnIdOrAWeatherThatNamesNothingIsToldWithTheOnesThatDo()
    {
        // Three mistakes in one command line; "gate" is a battle's id, so as a world demo it is
        // unknown.
        using var host = new HeadlessHost(
            320,
            200,
            ["-observebattle", "nosuch", "Heavy storm", "-observeworld", "gate"]
        );
        Observe.FromArgs();
        List<string> said = [.. host.Logged.Select(line => line.Text)];
        Assert.Contains(
            said,
            line => line.StartsWith("[Qarn] observe: no battle \"nosuch\"") && line.Contains("siege, lair")
        );
        Assert.Contains(said, line => line.Contains("\"Heavy storm\" is no weather") && line.Contains("Storm (5)"));
        Assert.Contains(
            said,
            line => line.StartsWith("[Qarn] observe: no world demo \"gate\"") && line.Contains("weather, walls")
        );

        // Valid switches must log no observe line at all, so the messages above come from the
        // mistakes alone.
        using var known = new HeadlessHost(320, 200, ["-observebattle", "gate", "Storm"]);
        Observe.FromArgs();
        Assert.DoesNotContain(known.Logged, line => line.Text.StartsWith("[Qarn] observe:"));
    }

    [Fact]
    public void LeavingPutsBackTheChoiceFromBeforeTheFirstWorldDemo()
    {
        WorldSession.OfflineChosen = false;
        Observe.StartWorld("map");
        // The first start has already turned OfflineChosen on. The second must not remember that
        // true as the player's choice, or Leave would put back true instead of false.
        Observe.StartWorld("lair");
        Assert.True(WorldSession.OfflineChosen);
        Observe.BackToEditor();
        Observe.Leave();
        Assert.Equal((false, null, false), (WorldSession.OfflineChosen, WorldSession.World, Observe.Active));
    }
}
