/*
 * Checks what the popups have in common: opening and closing, timed redraws, tips, refused
 * buttons, costs and clock texts. Tests of the frame itself go through Open, which counts the
 * draws and lets half a second pass, so one draw has happened when it returns. From there they
 * move the host by frames or seconds and watch how the count and the screen change.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class PopupFrameTests : PopupTest
{
    /// <summary>
    /// Draws of the test's popup so far. Labels that contain it show which draw they come from.
    /// </summary>
    int draws;

    [Fact]
    public void EscapeClosesTheModalFirstAndThenThePopup()
    {
        var popup = Open(_ => { });
        // The modal's content reads the counter when it is drawn, so "drawn 2" proves that the
        // timed redraw renews an open modal along with the page.
        popup.Modal(600, 400, 300, "Question", box => Pk.Text(box, $"drawn {draws}", 40, 60, 400, 40));
        Host.Advance(1);
        AssertSees("drawn 2");

        Host.Press(Key.Escape);
        Assert.True(Popup.IsOpen && !popup.ModalOpen);
        Host.Press(Key.Escape);
        Assert.False(Popup.IsOpen);
    }

    [Fact]
    public void ItClosesByItsBackdropByAnotherPopupAndWithTheWorld()
    {
        Open(_ => { });
        // The middle of the screen is inside the box, so the popup stays. The point (10, 10) lies
        // outside it, on the backdrop.
        Host.Click(Screen.Size / 2);
        Assert.True(Popup.IsOpen);
        Host.Click(new Vector2(10, 10));
        Assert.False(Popup.IsOpen);

        var first = Open(_ => { });
        var second = Open(_ => { });
        Assert.True(first.IsDestroyed && Popup.Current == second);

        WorldSession.World = null;
        Host.Advance(2);
        Assert.False(Popup.IsOpen);
    }

    [Fact]
    public void ADrawThatThrowsIsLoggedAndLeavesAWayOut()
    {
        // The error below is expected, so the host must not fail the test for it.
        Host.FailsOnError = false;
        Open(_ => throw new InvalidOperationException("broken page"));
        Assert.Contains(Host.Logged, entry => entry.ToString().Contains("broken page"));
        User.PressNamed("Button_Close_Circle_01");
        Assert.False(Popup.IsOpen);
    }

    /// <summary>
    /// A redraw replaces the buttons, so one that came between press and release would lose the
    /// tap. It is put off while the pointer is down: after two seconds there is still one draw. On
    /// release the tap counts first and the second draw follows.
    /// </summary>
    [Fact]
    public void TheTimedRedrawWaitsForAHeldPointer()
    {
        int taps = 0;
        Open(popup => Pk.Button(popup.Box, "Button_02_Green", $"Go {draws}", 100, 100, 300, 80, () => taps++));
        User.Hover(User.Button("Go 1"));
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Advance(2);
        Assert.Equal(1, draws);

        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step();
        Assert.Equal((1, 2), (taps, draws));
    }

    [Fact]
    public void ATipShowsOnceInEveryFrameAcrossRedraws()
    {
        Open(popup => Pk.Button(popup.Box, "Button_02_Green", "Go", 100, 100, 300, 80, null, tip: "Sets off"));
        User.Hover(User.Button("Go"));
        // Goes frame by frame through two redraws. Single fails both when the tip is missing for a
        // frame and when the old and the new one show together.
        while (draws < 3)
        {
            Host.Step();
            Assert.Single(User.Texts, "Sets off");
        }
        Host.Input.MoveMouse(Screen.Size / 2);
        Host.Step(2);
        Assert.False(User.Sees("Sets off"));
    }

    [Fact]
    public void ADisabledButtonExplainsItselfAboveThePopup()
    {
        // A reason that names missing goods goes to this hook and opens the shortage guide, while
        // any other reason is shown as a short note over the popup.
        UiButton.ShowShort = (cost, why) => ResourceGuide.ShowShortage(Realm, cost, why);
        Open(popup =>
        {
            Pk.Button(popup.Box, "Button_02_Green", "Rest", 100, 100, 300, 80, null).Unless("nobody is tired");
            Pk.Button(popup.Box, "Button_02_Green", "Buy", 500, 100, 300, 80, null).Unless("needs 40 more wood");
        });
        User.Press("Rest");
        Assert.Contains(Popup.Current!.Stage.GetAllBelow<Label>(), label => label.Text == "nobody is tired");
        Host.Advance(3);
        Assert.False(User.Sees("nobody is tired"));

        User.Press("Buy");
        Host.Advance(0.5f);
        Assert.Equal("Short of", Canvases.Current.HitAt(Screen.Size / 2)!.Rect.Canvas!.Name);
        // The guide lies on top, so Escape closes it and leaves the popup open.
        Host.Press(Key.Escape);
        Assert.True(Popup.IsOpen && !ResourceGuide.IsOpen);
    }

    [Fact]
    public void ACostIsRedOnlyWhereTheRealmIsShort()
    {
        // Exactly enough food is not a shortage and stays in ink; one wood too few turns red. The
        // third figure is the time.
        int[] cost = [Realm.Amount(Res.Food), Realm.Amount(Res.Wood) + 1];
        var box = Open(_ => { }).Box;
        var figures = Pk.Cost(box, cost, 0, 0, 40, have: Realm, ms: 0).GetAllBelow<Label>();
        Assert.Equal([Pk.Ink, Pk.Red, Pk.Ink], figures.Select(label => label.Color));
        Assert.Equal("free", Pk.Cost(box, [0, 0], 0, 0, 40).GetAllBelow<Label>().Single().Text);
    }

    /// <summary>
    /// Part of a second counts as a whole one, so a countdown shows 0:00 only when it is over: 1 ms
    /// gives 0:01 and 59,001 ms give 1:00. Negative times are held at zero.
    /// </summary>
    [Theory]
    [InlineData(-5000, "0:00", "0s")]
    [InlineData(1, "0:01", "1s")]
    [InlineData(59_001, "1:00", "1m 00s")]
    [InlineData(3_599_000, "59:59", "59m 59s")]
    [InlineData(3_600_000, "1:00:00", "1h 00m")]
    public void TimesRoundUpToSeconds(long ms, string inPopups, string onCards) =>
        Assert.Equal((inPopups, onCards), (Pk.Clock(ms), WorldView.ClockMs(ms)));

    Popup Open(Action<Popup> draw)
    {
        // Count comes first in the combined delegate, so the test's own draw already sees the new
        // number.
        var popup = Popup.Open("Test", 180, 92, 1560, 940, Count + draw);
        Host.Advance(0.5f);
        return popup;

        void Count(Popup _) => draws++;
    }
}
