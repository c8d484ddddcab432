/*
 * Checks the popup of working plots: turning one kind into another, plain upgrades, the promised
 * output and the drawn picture of the work. The constructor first raises the capital and adds a
 * level 10 house. The upgrade tests go through the buttons and let the building time pass, while
 * the others set the clock and the staff directly and compare the popup with the world's own
 * figures.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class PlotPopupTests : PopupTest
{
    public PlotPopupTests()
    {
        World.SetBuilding(Capital, World.BuildingAt(Capital) with { Level = 10 });
        World.Workshop(World.House, level: 10);
    }

    [Fact]
    public void AFarmBecomesABarnOnlyAfterTheQuestionAndThenLeadsToIt()
    {
        int cell = World.Put(World.Farm);
        OpenAt(cell);
        User.Press("Upgrade…");
        AssertSees("Farm (stays)", "and breeds horses");
        // The first press only asks. After Cancel, and again after the first press for the Barn,
        // the building must still be a Farm; only the second press below changes it.
        User.Press("Make it a Livestock Farm");
        User.Press("Cancel");
        User.Press("Make it a Barn");
        Assert.Equal(World.Farm, World.BuildingAt(cell).Type);

        User.Press("Make it a Barn");
        AssertSees("The Farm becomes a Barn (Lv.2)  ·  for good", "Upgrading to Lv.2");
        Pass(World.UpgradeSeconds(World.Barn, 2) + 1);
        User.Press("Open the Barn");
        AssertSees("Breed a horse");
    }

    [Fact]
    public void AQuarryThatStaysIsSimplyUpgraded()
    {
        int cell = World.Put(World.Quarry);
        OpenAt(cell);
        User.Press("Upgrade…");
        AssertSees("(back to a Quarry Lv.1)", "Make it an Iron Quarry");
        User.Press("Keep the Stone Quarry");
        // The first press chooses and the second confirms. The building carries level 2 from that
        // moment, before the work is done, so the level alone doesn't tell that an upgrade is
        // finished.
        User.Press("Keep the Stone Quarry");
        Assert.Equal((World.Quarry, 2), (World.BuildingAt(cell).Type, World.BuildingAt(cell).Level));
        Pass(World.UpgradeSeconds(World.Quarry, 2) + 1);
        AssertSees("Next: Lv.3");
    }

    [Theory]
    [InlineData(World.Farm)]
    [InlineData(World.LivestockFarm)]
    [InlineData(World.SawMill)]
    [InlineData(World.SteelWorks)]
    public void ThePromisedOutputIsWhatTheWorldMakesInWinter(int type)
    {
        (World.TimeMs, Realm.Era) = (3L * World.SeasonMs, 3);
        World.Put(World.Shrine, level: 10);
        // The plot has to be fully staffed, because the popup promises the output of a full crew.
        // The clock stands at the fourth season, so the promise must allow for winter.
        var output = World.OutputOf(World.Staffed(type, level: 7))!;
        Assert.Equal(output.Makes, PlotPopup.FullAt(World, type, 7, output));
        Assert.Equal(output.Burns, PlotPopup.BurnsAt(type, 7));
    }

    /// <summary>
    /// The plants change colour through the minute: four moments, four colours, each on five
    /// patches of 28 plants. In the last row it is winter, and not one plant may have the first
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(5_000, 0x7EC850u, 5 * 28)]
    [InlineData(20_000, 0x4F9A2Fu, 5 * 28)]
    [InlineData(35_000, 0xF2CF4Au, 5 * 28)]
    [InlineData(59_000, 0xC9A24Au, 5 * 28)]
    [InlineData(3 * World.SeasonMs, 0x7EC850u, 0)]
    public void TheWorkedFieldsRipenThroughEachMinuteButNotInWinter(long time, uint colour, int plants)
    {
        World.TimeMs = time;
        int cell = World.Put(World.Farm, level: 10);
        World.SetBuilding(cell, World.BuildingAt(cell) with { Staff = 6 });
        OpenAt(cell);
        Assert.Equal(plants, User.Shown<Image>().Count(block => block.Color.Near(Color.Hex(colour))));
        Assert.Equal(5, User.Texts.Count(text => text == "no one working"));
        Assert.Equal(plants == 0, User.Sees("winter: fallow"));
    }

    /// <summary>
    /// The clock stands at 30 seconds and the iron store is empty, which is why the steel works
    /// shows 0 blocks and says it is idle. The herd of 22 is 8 cattle and 14 sheep.
    /// </summary>
    [Theory]
    [InlineData(World.LivestockFarm, "Herd 22 (8 cattle, 14 sheep)")]
    [InlineData(World.SawMill, "8 trees felled this minute")]
    [InlineData(World.IronQuarry, "10 blocks cut this minute  ·  iron ore")]
    [InlineData(World.SteelWorks, "0 blocks cut this minute  ·  the furnace")]
    [InlineData(World.SteelWorks, "Idle: it needs iron in store")]
    public void ATopLevelPlotShowsHalfAMinutesWorkAndStaysInItsBox(int type, string words)
    {
        (World.TimeMs, Realm.Era, Realm.Stock[Res.Iron]) = (30_000, 2, 0);
        var box = OpenAt(World.Staffed(type, level: 10)).Box;
        Assert.Contains(User.Texts, text => text.StartsWith(words, StringComparison.Ordinal));
        // The fullest picture is the one most likely to spill, so no label's lower Y bound may
        // reach that of the box.
        Assert.All(box.GetAllBelow<Label>(), label => Assert.True(label.Rect.ScreenArea.Min.Y > box.ScreenArea.Min.Y));
    }
}
