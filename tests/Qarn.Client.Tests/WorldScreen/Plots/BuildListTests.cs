/*
 * Checks the list of construction jobs and buildings, the button that opens it and the way cards
 * close. Jobs are put into the queue through commands or helpers, then the list is read and
 * pressed as a player would. The list rebuilds itself as time passes, so several tests change the
 * world or hold the pointer between drawing and pressing. Closing is checked together with the map
 * behind, which must not receive the same click.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class BuildListTests : SheetTest
{
    /// <summary>
    /// Single throws unless exactly one such canvas exists, so this can be read only while the card
    /// is open.
    /// </summary>
    static ScrollView List => Canvases.Current.All.Single(canvas => canvas.Name == "Building").GetBelow<ScrollView>()!;

    [Fact]
    public void AWaitingJobIsCancelledAndAPlaceIsVisited()
    {
        QueueHouses(2);
        var (first, second) = (Mine.BuildQueue[0], Mine.BuildQueue[1]);
        Host.Advance(0.3f);
        // The caption gives builders at work, all builders, and the jobs waiting behind them. Here
        // every builder is busy and both houses wait.
        User.Press($"Buildings {World.Builders(0)}/{World.Builders(0)} +2");
        AssertSees("Waiting for a builder  (2 of 5)", "2.  House  (new)");
        // The queue is turned round under a button already on show. The second job must still be
        // the one cancelled, although it now stands where the first one was.
        TapStale("Cancel (refund)", () => Mine.BuildQueue.Reverse());
        Assert.Equal([first], Mine.BuildQueue);
        Assert.Null(World.QueuedAt(0, second.Cell));

        View.Rig.distance = 30;
        User.Press($"({World.Map.Col(first.Cell)}, {World.Map.Row(first.Cell)})");
        // Visiting a place closes the list, opens the tile and brings the camera in from 30 to 22.
        Assert.Equal((false, first.Cell, 22f), (View.BuildListOpen, View.OpenTileCell, View.Rig.distance));
    }

    [Fact]
    public void TheButtonCountsTheBuildersAtWorkAsTheWorldGoesOn()
    {
        int builders = World.Builders(0);
        // Builders may already be at work in this world, so the counts below are relative to this
        // one.
        int busy = World.BuildersAtWork(0);
        Do(
            CommandKind.Build,
            World.OwnedCells(0).First(cell => World.CanBuild(0, cell, World.House) == null),
            World.House
        );
        Host.Advance(0.3f);
        Assert.Equal(busy + 1, World.BuildersAtWork(0));
        Assert.NotNull(User.Button($"Buildings {busy + 1}/{builders}"));

        // One second more than the building time, so the job is surely finished and its builder
        // free.
        Pass(World.UpgradeSeconds(World.House, 1) + 1);
        Host.Advance(0.3f);
        Assert.Equal(busy, World.BuildersAtWork(0));
        Assert.NotNull(User.Button($"Buildings {busy}/{builders}"));
    }

    [Fact]
    public void TheListKeepsItsPlaceThroughRebuildsButNotThroughTabs()
    {
        View.OpenBuildList();
        User.Press("All my buildings");
        // Range is the furthest the list can scroll. The offset must outlast the rebuild, while a
        // change of tab starts again at 0.
        List.Offset = List.Range;
        Host.Advance(1.2f);
        Assert.Equal(List.Range, List.Offset);
        AssertSees("Great works  (1)");

        User.Press("Construction");
        Assert.Equal(0, List.Offset);
        AssertSees("Nothing is going up.", "Nothing waits.");
    }

    [Fact]
    public void ACardIsNotRebuiltUnderAHeldPointerAndClosesOnEscapeOrItsDimmer()
    {
        View.OpenBuildList();
        Host.Advance(0.5f);
        var tab = User.Button("Construction");
        User.Hover(tab);
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Advance(3);
        // A rebuild would destroy the old button, so its survival shows that none happened during
        // the three seconds of holding.
        Assert.False(tab.IsDestroyed);
        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step();

        Host.Press(Key.Escape);
        Assert.False(View.BuildListOpen);
        View.OpenBuildList();
        Host.Advance(0.5f);
        // A point near the screen's corner, outside the card. The click closes the list, and -1
        // shows that it did not also open a tile.
        Host.Click(new Vector2(40, 40));
        Assert.Equal((false, -1), (View.BuildListOpen, View.OpenTileCell));
    }

    [Fact]
    public void OpeningTheListAndEveryBuildingWindowLeavesTheWorldAlone()
    {
        // Queued before the comparison starts, so the list has a job to draw and the order itself
        // is not counted as a change.
        QueueHouses(1);
        int[] windows = [.. World.BuildingDefs.Select(def => def.Id).Where(WorldView.HasWindow)];
        AssertWorldUntouchedBy(() =>
        {
            View.OpenBuildList();
            Host.Advance(1.2f);
            User.Press("All my buildings");
            Host.Advance(1.2f);
            Host.Press(Key.Escape);
            // Types of which the player has no building are skipped, as there is no window to open
            // for them.
            foreach (int type in windows.Where(type => View.MyBuilding(type) >= 0))
            {
                View.OpenWindowOf(type);
                Host.Advance(0.6f);
            }
            View.CloseSheet();
            Host.Advance(0.3f);
        });
        // Makes sure the filter found real windows, since the loop would prove nothing on an empty
        // array.
        Assert.Contains(World.Barracks, windows);
    }

    [Fact]
    public void EscapeClosesOnlyTheUpperOfTwoCards()
    {
        var (upper, lower) = (new WorldCard(CardStyle.Forge), new WorldCard(CardStyle.Troop));
        // The lower card is opened last, so the order of opening can't decide which one Escape
        // closes. This condition does, and the bottom bar returns only when both are closed.
        lower.StandsAside = () => upper.IsOpen;
        upper.Open(View.bottomBar, upper.Close);
        lower.Open(View.bottomBar, lower.Close);
        Host.Step();

        Host.Press(Key.Escape);
        Assert.Equal((false, true, false), (upper.IsOpen, lower.IsOpen, View.bottomBar.Active));
        Host.Press(Key.Escape);
        Assert.Equal((false, true), (lower.IsOpen, View.bottomBar.Active));
    }
}
