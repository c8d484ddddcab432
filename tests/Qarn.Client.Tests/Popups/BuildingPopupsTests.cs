/*
 * Covers what building popups have in common: the build confirmation, the header with its demolish
 * button, the upgrade strip, troop names, and closing when the building is gone. The constructor
 * grows the world first, so there are plots and builders to work with. OpenHouse opens a bare
 * popup that draws only the shared header and strip, which keeps those tests apart from any one
 * building's page.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class BuildingPopupsTests : PopupTest
{
    public BuildingPopupsTests() => World.Grown();

    [Fact]
    public void AConfirmedBuildingGoesUpAndThenShowsItsOwnPage()
    {
        int cell = World.FreePlot();
        var shrine = World.DefOf(World.Shrine)!;
        // A starting text that is not null tells "the callback never ran" from null, which means
        // the build was accepted.
        string? answer = "not asked";
        BuildingPopups.ConfirmBuild(cell, shrine, "blessings", refusal => answer = refusal);
        AssertSees("Build a Shrine?", "A builder starts at once");
        User.Press("Build");
        Assert.Null(answer);
        Assert.False(Popup.IsOpen);

        OpenAt(cell);
        AssertSees("Shrine Lv.1", "Under construction", Pk.Clock(shrine.BuildS * 1000) + " left");
        // BuildS is in seconds, while Pk.Clock above takes milliseconds. The extra second carries
        // the build past its end.
        Pass(shrine.BuildS + 1);
        AssertSees("Houses in reach");
    }

    [Fact]
    public void ARefusedBuildSaysWhyAndCannotBePressed()
    {
        // The Capital's own cell can't be built on. The callback fails the test if the order is
        // sent in spite of that.
        BuildingPopups.ConfirmBuild(Capital, World.DefOf(World.House), null, _ => Assert.Fail("It was sent."));
        AssertSees("Can't: " + World.CanBuild(0, Capital, World.House));
        User.Press("Build");
        Assert.True(Popup.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupClosesWhenItsBuildingIsLostOrDestroyed(bool lost)
    {
        int cell = World.Put(World.Shrine);
        OpenAt(cell);
        if (lost)
            World.Claim(World.Players[1], cell);
        else
            World.SetBuilding(cell, default);
        // Gives the open popup a little over a second to notice that its building is gone.
        Host.Advance(1.1f);
        Assert.False(Popup.IsOpen);
    }

    [Fact]
    public void TheSharedStripUpgradesOrQueuesAndTheHeaderDemolishes()
    {
        // One upgrade per builder, each on a new house, keeps them all busy. The next upgrade can
        // then only wait, and its strip still says "Next: Lv.2".
        for (int builder = 0; builder < World.Builders(0); builder++)
        {
            OpenHouse();
            User.Press("Upgrade");
            AssertSees("Going up to Lv.2", "after it: gain 2", "House going up to Lv.2");
        }
        OpenHouse();
        User.Press("Upgrade");
        AssertSees("Next: Lv.2  ·  gain 2", BuildingPopups.WaitsForBuilder);

        int cell = OpenHouse();
        // The first press asks and names the loss; the second one demolishes. Type 0 is then an
        // empty plot.
        User.Press("Demolish");
        AssertSees("The House Lv.1 is demolished", "Its people move out.");
        User.Press("Demolish");
        Assert.Equal(0, World.BuildingAt(cell).Type);
        Assert.False(Popup.IsOpen);
    }

    [Fact]
    public void TroopsAreNumberedAmongTheirOwnersAndTitlesAreNotMarkup()
    {
        World.Armies.Clear();
        // Numbers count within one owner, and a titled troop still uses its number up: the third
        // army is player 0's second, so it is "Troop 2".
        World.Armies.AddRange([new() { Owner = 0, Title = "<b>Red" }, new() { Owner = 1 }, new() { Owner = 0 }]);
        Assert.Equal(
            ["<b>Red", "Troop 1", "Troop 2"],
            World.Armies.Select(BuildingPopups.TroopName).Select(Markup.Strip)
        );
    }

    int OpenHouse()
    {
        int cell = World.Put(World.House);
        Popup.Open("House", 180, 92, 1560, 940, Draw, cell);
        return cell;

        // Popup gets this as its drawing callback. It captures cell, so a redraw shows the same
        // house.
        void Draw(Popup popup)
        {
            BuildingPopups.Header(popup, cell, "a home", [Res.Wood], "Its people move out.");
            BuildingPopups.UpgradeStrip(popup, cell, level => $"gain {level}");
        }
    }
}
