/*
 * Walks through the sheet that opens for a map cell, and its sister sheets for armies and more, by
 * pressing buttons and reading texts. Tests set up the world directly, open a sheet, and check
 * both what it shows and what the world became. A sheet already open picks up a changed world only
 * after some time, which is why Host.Advance follows such changes. Pass moves the world's clock
 * instead, for builds, scouts and marches.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class TileSheetTests : SheetTest
{
    /// <summary>
    /// The list is filtered by land, so cropland offers neither a Lumber Camp nor Barracks.
    /// Choosing the Farm only asks; the Build press places it and closes the options.
    /// </summary>
    [Fact]
    public void AnEmptyPlotOffersWhatFitsItsLandAndBuildsAfterAsking()
    {
        int plot = World.FreePlot(Land.Crop);
        TapCell(plot);
        Assert.True(View.BuildOptionsOpen);
        Assert.Empty(User.Buttons("Lumber Camp"));
        Assert.Empty(User.Buttons("Barracks"));

        User.Press("Farm");
        User.Press("Build");

        Assert.Equal(World.Farm, World.BuildingAt(plot).Type);
        AssertSees("Building a Farm: ready in", "Farm  Lv.1  (building)", "Farm being built");
        Assert.False(View.BuildOptionsOpen);
    }

    [Fact]
    public void AnOptionThatCannotBePaidOpensTheShortageGuide()
    {
        Mine.Stock[Res.Wood] = 0;
        View.OpenTile(World.FreePlot());
        User.Press("House");
        AssertSees("NOT ENOUGH", "Wood   need");
    }

    /// <summary>
    /// The sheet stays open while the hall rises from level 6 to 7. The first press on Homes only
    /// explains the lock; the same press after the refresh zones the plot and earns the 10%.
    /// </summary>
    [Fact]
    public void ZonesOpenAtTheCityStage()
    {
        int house = View.MyBuilding(World.House);
        Mine.HallLevel = 6;
        View.OpenTile(house, plot: true);
        User.Press("Homes");
        AssertSees("opens at the City stage (Village Hall level 7)", "A Homes zone would give it +10%.");

        Mine.HallLevel = 7;
        Host.Advance(0.6f);
        User.Press("Homes");
        AssertSees("Zoned for it: +10%.");
    }

    [Theory]
    [InlineData(World.Farm, "A Farms zone would give it +10%.")]
    [InlineData(World.LumberCamp, "An Industry zone would give it +10%.")]
    public void TheZoneHintTakesTheArticleOfItsZone(int type, string hint)
    {
        View.OpenTile(View.MyBuilding(type), plot: true);
        AssertSees(hint);
    }

    /// <summary>
    /// The sheet compares the present level with the next, 8 with 9. At the top level there is no
    /// next, so no line for level 21 may appear.
    /// </summary>
    [Fact]
    public void TheHallSaysWhenItBecomesACastleAndWhatTheNextLevelGives()
    {
        View.OpenTile(Capital, plot: true);
        AssertSees(
            "Village Hall, level 8 of 20 (City).  The heart of your realm.  At level 10 it becomes a castle",
            "Level 8: " + WorldView.HallGives(8),
            "Level 9: " + WorldView.HallGives(9),
            "Build a wall ring"
        );

        // The with expression makes a changed copy, so it has to go back through SetBuilding to
        // reach the world.
        World.SetBuilding(Capital, World.BuildingAt(Capital) with { Level = World.HallTop });
        Host.Advance(0.6f);
        AssertSees("level 20 of 20 (Capital).  The heart of your realm.  Its castle covers the six plots round it.");
        Assert.False(User.Sees("Level 21"));
    }

    /// <summary>
    /// The time left is rounded up: 1 ms shows as 1 s, as rounding down would claim 0 s for a
    /// building that is not ready. While it goes up, no further upgrade is offered.
    /// </summary>
    [Fact]
    public void ABuildingGoingUpCountsItsLastMillisecondAsASecond()
    {
        int house = View.MyBuilding(World.House);
        World.SetBuilding(house, World.BuildingAt(house) with { Level = 2, ReadyMs = World.TimeMs + 1 });
        View.OpenTile(house, plot: true);
        AssertSees("House upgrading to level 2: 1 s to go");
        Assert.Empty(User.Buttons("Upgrade to 3"));
    }

    /// <summary>
    /// The sheet shows the second job when the first leaves the queue, so the second moves to index
    /// 0. A cancel that went by the old index 1 would strike the third job instead; only the third
    /// may remain.
    /// </summary>
    [Fact]
    public void CancellingHitsTheJobShownEvenWhenTheQueueHasMoved()
    {
        QueueHouses(3);
        var (second, third) = (Mine.BuildQueue[1], Mine.BuildQueue[2]);
        View.OpenTile(second.Cell);
        AssertSees("2 of 3 in the queue");

        TapStale("Cancel (refund)", () => Mine.BuildQueue.RemoveAt(0));

        Assert.Equal([third], Mine.BuildQueue);
        AssertSees("Taken out of the queue: refunded");
    }

    /// <summary>
    /// The march button is held back until the scout has reported, and a second scout is refused
    /// while one travels. Passing 16 s clears the 15 s journey by one.
    /// </summary>
    [Fact]
    public void AScoutTurnsAnAttackIntoAMarch()
    {
        View.OpenTile(FreeLand);
        AssertSees("Free land  ·  in sight", "Who guards it is unknown");
        User.Press("Send scout: 22 gold · 15 s");
        AssertSees("A scout sets off: there in 15 s", "Your scout gets there in 15 s.");
        Assert.Equal("your scout is on the way", User.Button("Send scout: 22 gold · 15 s").Why);
        Assert.Empty(User.Buttons("March / take"));

        Pass(16);
        Host.Advance(0.6f);
        AssertSees("March / take", "See inside (scouted)", "Scout again: 22 gold");
    }

    [Fact]
    public void AFullPlotRefusesTheMarchAndTheConfirmKey()
    {
        int plot = World.FreePlot();
        View.OpenTile(plot);
        Assert.NotNull(View.tileGo);
        // Troops are put on the plot up to its limit behind the open sheet's back, so the refresh
        // has to both grey the button and clear tileGo, the confirm key's action.
        for (int troop = 0; troop < World.TroopsPerSide(plot); troop++)
            World.Raise(0, soldiers: 1, hero: null).Cell = plot;
        Host.Advance(0.6f);

        Assert.StartsWith("this plot holds", User.Button("March here").Why);
        Assert.Null(View.tileGo);
    }

    /// <summary>
    /// Were tileGo kept, the confirm key would still act on a tile whose sheet is gone.
    /// </summary>
    [Fact]
    public void AnotherSheetForgetsTheTilesConfirmAction()
    {
        View.OpenTile(FreeLand);
        View.OpenSheet(WorldView.SheetKind.More);
        Assert.Null(View.tileGo);
    }

    [Fact]
    public void AMarchIsToastedAndItsBattleTakesOverTheSheet()
    {
        int target = FreeLand;
        View.OpenTile(target);
        View.March(FirstTroop, target);
        AssertSees($"marches: {FirstTroop.Path.Count} steps");
        // Sending the march closes the sheet, and -1 stands for no open tile.
        Assert.Equal(-1, View.OpenTileCell);

        // Waits second by second until the battle begins. The limit of 200 keeps a march that
        // never arrives from hanging the run; the sheet's texts would then fail.
        for (int second = 0; second < 200 && World.BattleAt(target) == null; second++)
            Pass(1);
        View.OpenTile(target);
        AssertSees("Battle for", "Watch the battle", "Send more troops", "Armies here");
        // Only buttons under the sheet's body count, so an Attack button elsewhere on the screen
        // does not disturb the check.
        Assert.Empty(User.Buttons("Attack").FindAll(button => button.Node.IsUnder(View.sheetBody)));
        View.March(FirstTroop, Capital);
        AssertSees("Can't go: ");
    }

    /// <summary>
    /// The name holds a markup tag that must be drawn as typed and not turn the text bold. The lord
    /// is put on another team so that the sheet offers Besiege.
    /// </summary>
    [Fact]
    public void ALordsNameIsShownLiterallyEvenInTheFog()
    {
        var lord = World.Players[1];
        lord.Name = "<b>Ada";
        lord.Team = World.Players[0].Team + 1;
        View.OpenTile(lord.Capital);
        AssertSees("Capital of <b>Ada", "Held by <b>Ada", "Besiege");
    }

    [Fact]
    public void AVillageIsFoundedFromTheSheetOfflineOnly()
    {
        var sites = WorldSession.StartChapter1(TestWorlds.Shipped().Map, seed: 7);
        Open(World);
        // The sheet alone is tried here: the tutorial's own cards would cover it.
        StoryRunner.Instance!.Node.DestroyNow();
        WorldSession.Chapter = null;
        // The camp must belong to the player before a village can be founded on it, so only the
        // online flag decides whether the button appears. The sheet is opened again after the flag
        // changes.
        World.Grant(0, sites.Camp);
        WorldSession.Online = true;
        View.OpenTile(sites.Camp);
        Assert.Empty(User.Buttons("Found your village here"));

        WorldSession.Online = false;
        View.OpenTile(sites.Camp);
        User.Press("Found your village here");
        Assert.Equal(sites.Camp, Capital);
    }

    /// <summary>
    /// The switches name what a press would do, so after Show and Resume they read Hide and Pause.
    /// </summary>
    [Fact]
    public void TheMoreSheetFlipsItsSwitches()
    {
        User.Press("More");
        Assert.Empty(User.Buttons("Paint the map"));
        User.Press("Show hex grid");
        User.Press("Resume");
        Assert.Equal((true, false), (View.showGrid, WorldSession.Paused));
        AssertSees("Hide hex grid", "Pause", $"Land held: You {World.Players[0].Tiles}   Bot 1");
    }

    [Fact]
    public void TheMoreSheetOnlineCountsItsOneRealmInTheSingular()
    {
        WorldSession.Online = true;
        View.OpenSheet(WorldView.SheetKind.More);
        // EndsWith matters here: a plain Contains would also accept "1 realms".
        Assert.Contains(User.Texts, text => text.StartsWith("Shared world") && text.EndsWith("  ·  1 realm"));
    }

    [Fact]
    public void OneOfAThingIsCountedInTheSingular()
    {
        // Leaves just the first soldier of the troop. The separator searched for after the word
        // makes a stray plural fail.
        FirstTroop.Troops.RemoveRange(1, FirstTroop.Troops.Count - 1);
        View.OpenSheet(WorldView.SheetKind.Armies);
        Assert.Contains(User.Texts, text => text.Contains("  ·  1 soldier  ·  "));

        Mine.Horses = 1;
        Assert.Equal("1 horse", BuildingKind.BusyWith(World, World.Barn, Mine, 0));
    }

    /// <summary>
    /// Rest is counted from when the hover cell is set: 2.9 s is too short, and 0.2 s more passes
    /// the three seconds. Moving to the neighbouring cell takes the label away within one step.
    /// </summary>
    [Fact]
    public void ThePlotIsNamedAfterThreeSecondsOfRest()
    {
        View.testHoverCell = Capital;
        Host.Advance(2.9f);
        Assert.False(User.Sees("Capital of You"));
        Host.Advance(0.2f);
        AssertSees("Capital of You");
        View.testHoverCell = Capital + 1;
        Host.Step();
        Assert.DoesNotContain(User.Shown<Image>(), image => image.Node.Name == "Plot label");
    }

    /// <summary>
    /// A picked job, a wounded hero and a queue are prepared first, outside the guarded action, so
    /// that the sheets have more to draw without the preparation counting as a change. The cells
    /// cover each of the realm's buildings, an empty plot, free land and cell 0.
    /// </summary>
    [Fact]
    public void NoSheetChangesTheWorldOrLacksAPiece()
    {
        PickJob();
        Wound(level: 2);
        QueueHouses(2);
        int[] cells =
        [
            .. World.OwnedCells(0).Where(cell => World.BuildingAt(cell).Type != 0),
            World.FreePlot(),
            FreeLand,
            0,
        ];
        AssertWorldUntouchedBy(() =>
        {
            foreach (int cell in cells)
            {
                View.OpenTile(cell, plot: true);
                if (View.WindowCell(cell))
                    View.OpenBuildingWindow(cell);
                Host.Advance(0.6f);
            }
            View.OpenSheet(WorldView.SheetKind.Armies);
            View.OpenSheet(WorldView.SheetKind.More);
            View.OpenBuildList();
            User.Press("All my buildings");
        });
        // Missing content is noted as kind, colon, name; only the part before the colon decides
        // whether it counts here.
        Assert.DoesNotContain(MissingContent.All, name => name.Split(':')[0] is "piece" or "sprite" or "icon");
    }
}
