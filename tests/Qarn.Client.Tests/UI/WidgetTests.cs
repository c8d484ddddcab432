/*
 * Checks the smaller interface parts: shortcuts beside a text field, a card taller than the
 * screen, list entries that can be dragged out and the zoom readout. Each test builds its widget
 * on the canvas from the constructor, then acts through Host for keys, drags and time and through
 * User for typing and pressing.
 */
using Qarn.Engine.Input;

namespace Qarn.Client.Tests;

public class WidgetTests : ClientTest
{
    readonly ScreenCanvas canvas;

    public WidgetTests() => canvas = Ui.Canvas("Test", 1);

    [Fact]
    public void ShortcutsAreSilentWhileTypingEvenForTheKeyThatEndsIt()
    {
        Gui.Field(canvas, "Name", null, limit: 0).At(100, 100, 400, 78);
        List<bool> heard = [];
        // Listen runs beside the test and notes Keys.Confirm on each frame, so a press heard for
        // just one frame isn't missed.
        canvas.Get<ScreenFit>()!.Run(Listen());
        Host.Input.SetKey(Key.W, down: true);
        Host.Input.SetKey(Key.D, down: true);
        Host.Step();
        // W and D together give a diagonal of length 1, so each axis is 1/√2. Both keys stay down
        // while the name is typed, yet Pan must then be zero.
        Assert.Equal(0.7071f, Keys.Pan.X, 3);
        User.Type("Name", "Ada");
        Assert.Equal(Vector2.Zero, Keys.Pan);
        Assert.NotNull(Host.Display.Cursor);
        // The first Enter ends the typing and must not count as a confirmation; the second one
        // does.
        Host.Press(Key.Enter);
        Assert.DoesNotContain(true, heard);
        Host.Press(Key.Enter);
        Assert.Contains(true, heard);

        IEnumerable<Wait> Listen()
        {
            for (; ; heard.Add(Keys.Confirm))
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void ATallCardShowsItsTopFirstAndScrollsByNoMoreThanItsOverflow()
    {
        RectNode card = Ui.Panel(canvas, Color.White);
        // The card stands on the bottom edge: 20 + 900 = 920 is within 1080, so no scroll buttons
        // appear.
        Ui.At(card, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 20), new Vector2(600, 900));
        OverflowScroll.On(card);
        Host.Advance(0.5f);
        Assert.Empty(User.Buttons("UP"));

        // 20 + 1500 + a margin of 24 stands 464 above the 1080 of the canvas.
        card.SetLength(Axis.Y, 1500);
        Host.Advance(0.5f);
        Assert.Equal(TopAt(1080 - 24), card.AnchoredPosition.Y);
        User.Press("DOWN");
        Host.Advance(0.5f);
        // One press moves the card by 320, from -444 to -124, which puts its top at 1376. At a
        // height of 1600 the same top needs -224.
        Assert.Equal(20 - 464 + 320, card.AnchoredPosition.Y);

        // Rows added at the foot leave what is read in place.
        card.SetLength(Axis.Y, 1600);
        Host.Advance(0.5f);
        Assert.Equal(TopAt(1080 - 24 + 320), card.AnchoredPosition.Y);

        Host.Drag(new Vector2(960, 900), new Vector2(960, 100));
        Host.Advance(0.5f);
        // The drag of 800 goes further than the 320 scrolled and stops at the starting place,
        // where UP moves nothing either.
        Assert.Equal(TopAt(1080 - 24), card.AnchoredPosition.Y);
        User.Press("UP");
        Host.Advance(0.5f);
        Assert.Equal(TopAt(1080 - 24), card.AnchoredPosition.Y);

        card.Active = false;
        // Hiding the card puts it back at its own position of 20 and takes the buttons away.
        Assert.Equal(20, card.AnchoredPosition.Y);
        Assert.Empty(User.Buttons("UP"));

        float TopAt(float top) => top - card.Height;
    }

    /// <summary>
    /// The list is 400 wide. Ending at x 900 drops the entry, ending at 350 is still inside and
    /// does nothing, and a drag straight along the list scrolls it.
    /// </summary>
    [Theory]
    [InlineData(900, 500, 1, false)]
    [InlineData(350, 500, 0, false)]
    [InlineData(100, 800, 0, true)]
    public void AnEntryDropsOnTheSceneOnlyWhenDraggedOutSideways(float x, float y, int drops, bool scrolls)
    {
        var list = Ed.Scroll(Gui.TopLeft(Ui.Rect(canvas, "Area"), 0, 0, 400, 1080));
        int dropped = 0;
        for (int row = 0; row < 40; row++)
            Ed.Button(list, $"Clip {row}", ButtonStyle.Secondary, null).Rect.Add<DragOut>().Dropped = () => dropped++;
        Host.Step();
        Host.Drag(new Vector2(100, 540), new Vector2(x, y));
        Assert.Equal((drops, scrolls), (dropped, list.AnchoredPosition.Y > 0));
        Assert.Null(canvas.Find("Dragging"));
        User.Press("Clip 39");
    }

    [Fact]
    public void TheReadoutShowsItsSlotsUnlessSuppressed()
    {
        ZoomReadout.Show(null, 3);
        // The distance equals minDist, so the line reads as the upper limit of 150%.
        ZoomReadout.Show(ZoomReadout.Line(start: 24, distance: 12, minDist: 12, maxDist: 60));
        ZoomReadout.Show("Rain", 1);
        // Null empties the slot that held "Rain", which leaves the zoom line alone. Suppressing
        // afterwards hides that line too, not only new ones.
        ZoomReadout.Show(null, 1);
        Assert.Equal(["Zoom 150%  ·  limits 50% - 150%"], User.Texts);
        ZoomReadout.Suppressed = true;
        ZoomReadout.Show("Snow", 1);
        Assert.Empty(User.Texts);
    }
}
