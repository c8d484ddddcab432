/*
 * Drives the resource chips, the goods and shortage guides, the right-hand shortcut bar and the
 * toasts as a player would, then reads the texts and rectangles on screen. Stocks are written
 * straight into the realm, in multiples of Res.Unit, and Host.Advance gives the HUD time to pick
 * them up.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ResourceHudTests : SheetTest
{
    static RectNode RightBar => Gui.Child(View.HudRoot!, "Right bar")!;

    /// <summary>
    /// The chip nets income and upkeep by the minute, 25 - 30 = -5; the guide counts by the hour,
    /// so 25 x 60 = 1,500, 30 x 60 = 1,800 and the net is -300. Knowledge stays hidden until the
    /// second era even when there is some in store.
    /// </summary>
    [Fact]
    public void ChipsShowTheStockOfTheEraAndOpenTheirGuide()
    {
        (Mine.Stock[Res.Food], Mine.Income[Res.Food], Mine.Upkeep[Res.Food]) = (12_345 * Res.Unit, 25, 30);
        Mine.Stock[Res.Knowledge] = 777 * Res.Unit;
        Host.Advance(0.3f);
        Assert.False(User.Sees("777"));
        Mine.Era = 2;
        Host.Advance(0.3f);
        AssertSees("777");

        User.PressText("12k -5");
        AssertSees("12,345 in store\n-300 an hour  (1,500 made, 1,800 used)");
    }

    [Fact]
    public void TheGoodsListHoldsItsLastRowWhichHasAGuide()
    {
        ResourceGuide.ShowGoods(Mine);
        Host.Advance(0.5f);
        var row = User.Shown<Label>().Single(label => label.Text.Contains("Planks")).Rect.ParentRect!;
        var (area, box) = (row.ScreenArea, row.ParentRect!.ScreenArea);
        Assert.True(area.Min.Y > box.Min.Y && area.Max.Y < box.Max.Y, $"the last row {area} sticks out of {box}");
        AssertSees("Nails   comes with the Industrial Age");
        User.Press(row);
        AssertSees("PLANKS", "Saw Mill");
    }

    /// <summary>
    /// The need is rebuilt from the refusal, 10 in store plus 30 missing = 40, not from the price
    /// of 10. Two resources at once, or a number too big for an int, open no guide and return
    /// false.
    /// </summary>
    [Theory]
    [InlineData("Can't: needs 30 more wood", "need 40, have 10   short 30")]
    [InlineData("needs 3 more exp scrolls", "EXP Scrolls")]
    [InlineData("needs 30 more wood and stone", null)]
    [InlineData("needs 99999999999 more wood", null)]
    public void AShortageIsReadOutOfARefusal(string refusal, string? shown)
    {
        Mine.Stock[Res.Wood] = 10 * Res.Unit;
        Assert.Equal(shown != null, ResourceGuide.ShowShortage(Mine, Res.Price(wood: 10), refusal));
        AssertSees(shown ?? "");
    }

    [Fact]
    public void TheRightBarCountsQueuesAndExplainsMissingBuildings()
    {
        Do(CommandKind.Breed, 3);
        Do(CommandKind.Demolish, View.MyBuilding(World.Altar));
        Host.Advance(1);
        User.Press(Shortcut("Heroes (build it first)"));
        AssertSees("Build an Altar of Heroes first.");

        User.Press(Shortcut("Breed (3 in the queue)"));
        Host.Advance(0.3f);
        Assert.Equal((View.MyBuilding(World.Barn), false), (View.OpenTileCell, RightBar.Active));

        // The hover text carries the live state, such as the queue's length, so finding a shortcut
        // by its exact text also checks that state.
        RectNode Shortcut(string name) =>
            (RectNode)User.Shown<WorldView.HoverName>().Single(tip => tip.Text == name).Node;
    }

    /// <summary>
    /// Twenty looks 0.6 s apart follow the toasts for 12 s as they come and go. A toast may lie
    /// beyond the bar's upper Y edge or wholly to its left; one word and forty try short and long
    /// boxes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void ToastsNeverCoverTheRightBar(int words)
    {
        for (int count = 0; count < 5; count++)
            View.Say(string.Join(" ", Enumerable.Repeat("news", words)));
        for (int look = 0; look < 20; look++)
        {
            Host.Advance(0.6f);
            var bar = RightBar.ScreenArea;
            var shown = View.toasts!.Children.OfType<RectNode>().Where(toast => toast.Active);
            Assert.All(
                shown,
                toast => Assert.True(toast.ScreenArea.Min.Y >= bar.Max.Y || toast.ScreenArea.Max.X <= bar.Min.X)
            );
        }
    }
}
