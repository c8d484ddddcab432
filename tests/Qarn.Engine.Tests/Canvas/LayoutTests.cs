/*
 * Checks where layouts, anchors and scaling put nodes on an 800 by 600 screen whose y grows
 * upwards. Each test builds a small tree under Root, lets a host step or LayOutNow lay it out, and
 * compares sizes with figures worked out by hand. The sizes are valid after that pass, so a change
 * to the tree needs another one before it is read.
 */
using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;

namespace Qarn.Engine.Tests;

public class LayoutTests : CanvasTest
{
    static RectNode Item(RectNode parent, LayoutSize size) => new RectNode("Item", parent).Add(size);

    /// <summary>
    /// Room is shared after the spacing of 10. At 100 the minimums of 50 and 100 stand, though they
    /// overflow. At 235 there are 75 left above the minimums for 150 wanted, so each gets half its
    /// wish: 75 and 150. At 410 both reach their preferred size and the flexible one takes the
    /// remaining 100.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 100)]
    [InlineData(235, 75, 150)]
    [InlineData(410, 100, 300)]
    public void ARowGivesMinimumsThenPreferredSizesThenShares(float room, float firstWidth, float secondWidth)
    {
        var row = Box(Root, 0, 0, room, 50);
        row.Add(new StackLayout { Spacing = 10 });
        var first = Item(row, new LayoutSize { MinWidth = 50, PreferredWidth = 100 });
        // An ignored child takes neither width nor spacing, or the second item would not start 10
        // after the first.
        Item(row, new LayoutSize { MinWidth = 999, Ignored = true });
        var second = Item(
            row,
            new LayoutSize
            {
                MinWidth = 100,
                PreferredWidth = 200,
                FlexibleWidth = 1,
            }
        );
        Host.Step();
        Assert.Equal((firstWidth, secondWidth, firstWidth + 10), (first.Width, second.Width, second.ScreenArea.X));
    }

    [Fact]
    public void AFittedColumnFollowsItsWrappedTextAndForgetsADestroyedChildAtOnce()
    {
        var column = Box(Root, 0, 0, 120, 0);
        column.Add(
            new StackLayout
            {
                Direction = Axis.Y,
                ExpandWidths = true,
                Padding = new Insets(10),
            }
        );
        column.Add(new ContentFit { Height = true });
        var label = new RectNode("Text", column).Add(new Label { FontSize = 20, Text = "one" });
        var extra = Item(column, new LayoutSize { MinHeight = 30 });
        Host.Step();
        // Padding of 10 at top and bottom, one line of 24 and the extra item's 30.
        Assert.Equal(20 + 24 + 30, column.Height, 2);
        label.Text = "several longer phrases";
        extra.Destroy();
        // No frame passes after Destroy, so the layout itself must leave the doomed child out
        // while the text wraps to three lines.
        column.LayOutNow();
        Assert.Equal(20 + 3 * 24, column.Height, 2);
    }

    [Fact]
    public void AGridThatWasHiddenDuringAResizeCatchesUp()
    {
        var page = Box(Root, 0, 0, 800, 300);
        var grid = new RectNode("Grid", page).Stretch();
        grid.Add(new GridLayout { Cell = new(100, 50), Spacing = new(10) });
        var cells = Enumerable.Range(0, 3).Select(_ => new RectNode("Cell", grid)).ToList();
        Host.Step();
        // The top row of a page 300 tall begins at 300 - 50 = 250, and the third cell at 2 * 110 =
        // 220.
        Assert.Equal(new Rect(220, 250, 100, 50), cells[2].ScreenArea);
        grid.Active = false;
        // Exactly two cells and a gap fit into 210, so the third must move to a second row at 250
        // - 60 = 190, although the width changed while the grid was inactive.
        page.SetLength(Axis.X, 210);
        Host.Step();
        grid.Active = true;
        Host.Step();
        Assert.Equal(new Rect(0, 190, 100, 50), cells[2].ScreenArea);
    }

    [Fact]
    public void AnchorsScaleAndTurnReachTheScreen()
    {
        Root.Reference = new Vector2(400, 300);
        // Half the screen's size as reference gives a scale of 2. The bar is 200 by 20 units, so
        // 400 by 40 pixels, and once turned it spans y from 100 to 500 but x from 380 to 420.
        var bar = new RectNode("Bar", Root).Stretch(new Insets(Left: 100, Right: 100, Top: 140, Bottom: 140));
        bar.Angle = 90;
        Assert.True(bar.ContainsScreenPoint(new Vector2(400, 490)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(450, 300)));
        bar.ScreenPosition = new Vector2(500, 300);
        // 100 pixels right of the centre are 50 units at that scale.
        Assert.Equal(new Vector2(50, 0), bar.AnchoredPosition);
        Assert.Equal(new Vector3(500, 300, 0), bar.Position);
    }

    [Fact]
    public void MovingOrRecolouringLaysNothingOut()
    {
        Root.Add(new StackLayout { Align = Align.Center });
        var label = new RectNode("Text", Root).Add(new Label { Text = "12" });
        Host.Step();
        long before = RectNode.LayoutCount;
        (label.Text, label.Color, label.Rect.AnchoredPosition) = ("12", Color.Black, Vector2.One);
        Host.Step();
        Assert.Equal(before, RectNode.LayoutCount);
    }
}
