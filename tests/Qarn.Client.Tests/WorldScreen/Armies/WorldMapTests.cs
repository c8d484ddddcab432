/*
 * Tests the world map: its picture, the legend that counts and hides marks, and zooming, dragging
 * and tapping. OpenMap opens it with the G key and waits a second before the test goes on.
 * PixelOnMap depends on the current zoom and pan, so tests ask it again after either has changed.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class WorldMapTests : ArmiesTest
{
    /// <summary>
    /// MapPoint gives a fraction of the picture. Less the centre and times the size, it becomes the
    /// offset from the middle that LocalToScreen turns into a screen position.
    /// </summary>
    static Vector2 PixelOnMap(int cell) =>
        View.mapContent.LocalToScreen((View.MapPoint(cell) - Anchors.Center) * View.mapContent.Size);

    /// <summary>
    /// The count is the last label in the legend row; int.Parse throws if other text ever comes
    /// after it.
    /// </summary>
    static int CountOf(string kind) => int.Parse(LegendRow(kind).GetAllBelow<Label>()[^1].Text);

    static RectNode LegendRow(string kind) => Scene.FindAll<UiButton>().First(button => button.Caption == kind).Rect;

    void OpenMap()
    {
        Host.Press(Key.G);
        Host.Advance(1);
        Assert.True(View.WorldMapOpen);
    }

    [Fact]
    public void ThePictureAndTheLegendShowOnlyWhatWasSeen()
    {
        OpenMap();
        int bot = World.Players[1].Capital;
        int farmland = World.OwnedCells(0).First(cell => World.Map.Type[cell] == Land.Crop);
        Assert.Equal(new Color32(0x54, 0xD5, 0x5E), View.mapPixels[farmland]);
        Assert.Equal((new Color32(0x3A, 0x32, 0x28), 0), (View.mapPixels[bot], CountOf("Lords' castles")));
        Assert.All(
            Enumerable.Range(0, World.Map.Count),
            cell => Assert.Equal(cell, View.MapCellAt(View.MapPoint(cell)))
        );

        World.Reveal(0, bot, 1);
        Host.Advance(1.1f);
        int marks = View.mapContent.GetAllBelow<Image>().Count;
        // Pressing a legend row hides its marks, so the map has one image fewer while the count
        // stays at 1 and the row fades.
        User.Press("Lords' castles");
        Host.Advance(0.1f);
        Assert.Equal((1, marks - 1), (CountOf("Lords' castles"), View.mapContent.GetAllBelow<Image>().Count));
        Assert.Equal(0.4f, LegendRow("Lords' castles").Get<OpacityGroup>()!.Alpha);

        Host.Press(Key.G);
        Host.Step(2);
        Assert.False(View.WorldMapOpen);
    }

    /// <summary>
    /// The mountains fill a corner block of 7 by 7 cells row by row: number 12 goes to row 1,
    /// column 5. A quarter of 49 is 12.25, so 12 mountains are too few and 13 are enough.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    public void AQuarterOfABlockMakesHillCountry(int mountains, int marks)
    {
        WorldSession.GodView = true;
        for (int laid = 0; laid < mountains; laid++)
            World.Map.Type[laid / 7 * World.Map.Width + laid % 7] = Land.Mountain;
        OpenMap();
        Assert.Equal(marks, CountOf("Hills"));
    }

    [Fact]
    public void ZoomKeepsThePlaceUnderThePointerAndOnlyATapGoesThere()
    {
        OpenMap();
        int plot = World.FreePlot();
        var (pixel, zoom) = (PixelOnMap(plot), View.mapZoom);
        Host.Input.MoveMouse(pixel);
        Host.Input.TurnWheel(Vector2.UnitY);
        Host.Step(2);
        Assert.Equal(zoom * 1.25f, View.mapZoom, 0.001f);
        Assert.True(Vector2.Distance(pixel, PixelOnMap(plot)) < 1);

        Host.Drag(pixel, pixel + new Vector2(0, 60));
        Assert.True(View.WorldMapOpen);
        // The map may lag up to 20 pixels behind the 60 of the drag, but must not run ahead of it.
        Assert.InRange(PixelOnMap(plot).Y - pixel.Y, 40, 61);

        // This drag ends outside the picture, so that no click follows it.
        Host.Drag(pixel, pixel with { Y = Screen.Height - 5 });
        // The drags have moved the plot, so it is panned back to its first pixel, where a click
        // can reach it.
        View.MapPan(pixel - PixelOnMap(plot));
        Host.Click(PixelOnMap(plot));
        Assert.Equal((false, plot), (View.WorldMapOpen, View.OpenTileCell));
    }
}
