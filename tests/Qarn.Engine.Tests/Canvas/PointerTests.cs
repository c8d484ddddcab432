/*
 * Checks how pointer input finds its target and which events follow: clicks, drags, pinches,
 * scrolling and an immediate-mode panel. Listening makes a box with an Ear that writes each event
 * into the shared heard list, so a test can compare the whole sequence, including events that must
 * be absent. Input goes through the host and takes effect as frames are stepped, which is why raw
 * input calls are followed by a step.
 */
using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Input;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Tests;

public class PointerTests : CanvasTest
{
    static readonly Vector2 Inside = new(50, 50);

    readonly List<string> heard = [];

    sealed class Ear(List<string> heard) : Widget, IPressListener, IClickListener, IHoverListener, IPinchListener
    {
        public void PointerDown(Pointer pointer) => heard.Add("down");

        public void PointerUp(Pointer pointer) => heard.Add("up");

        public void Clicked(Pointer pointer) => heard.Add("click");

        public void PointerExited(Pointer pointer) => heard.Add("exit");

        public void Pinched(float factor, Vector2 centre) => heard.Add($"pinch {factor}");
    }

    RectNode Listening(RectNode parent)
    {
        var box = Box(parent, 0, 0, 100, 100);
        // An invisible image still catches the pointer, and the Ear needs a graphic to be hit
        // through.
        box.Add(new Image { Alpha = 0 });
        return box.Add(new Ear(heard));
    }

    [Fact]
    public void EventsBubbleFromAChildOutsideItsParentUnlessThatClips()
    {
        // The child lies at x 200, outside its parent's 100, and has no listener, so its events
        // rise to the parent. Once the parent clips, the second click finds nothing and merely
        // ends the hover.
        var parent = Listening(Root);
        Box(parent, 200, 0, 100, 100).Add<Image>();
        Host.Click(new Vector2(250, 50));
        parent.Clips = true;
        Host.Click(new Vector2(250, 50));
        Assert.Equal(["down", "up", "click", "exit"], heard);
    }

    [Fact]
    public void TheTopmostSolidGraphicIsHit()
    {
        // Both canvases of order 5 beat the one made last with the default order, and between
        // equals the later one is on top.
        var lower = Listening(new ScreenCanvas("Higher order") { Order = 5 });
        var upper = Box(new ScreenCanvas("Tie") { Order = 5 }, 0, 0, 100, 100).Add<Image>();
        Listening(new ScreenCanvas("Later but lower"));
        // The sprite is solid in its lower half. At y 80 its alpha of 0 is below HitAlpha, so the
        // hit falls through to the lower canvas.
        upper.Sprite = Sprite.Bitmap("Floor", 2, 2, (_, row) => row == 0 ? Color.White : Color.Clear);
        upper.HitAlpha = 0.5f;
        Assert.Same(upper, Canvases.Current.HitAt(new Vector2(50, 20)));
        Assert.Same(lower, Canvases.Current.HitAt(new Vector2(50, 80))?.Rect);
        upper.Rect.Add(new OpacityGroup { CatchesPointer = false });
        Assert.Same(lower, Canvases.Current.HitAt(new Vector2(50, 20))?.Rect);
    }

    [Fact]
    public void ATapSurvivesARebuildBetweenPressAndRelease()
    {
        var first = Listening(Root);
        Host.Input.MoveMouse(Inside);
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Step();
        // The pressed node goes away and an equal one takes its place before the release, as when
        // a page is rebuilt. The click must reach the new node, while no up is heard.
        first.Destroy();
        Listening(Root);
        Host.Step();
        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step();
        Assert.Equal(["down", "exit", "click"], heard);
    }

    sealed class Closer(List<string> heard) : Widget, IClickListener
    {
        public void Clicked(Pointer pointer)
        {
            heard.Add($"close {Rect.IsDestroyed}");
            // Destroying takes effect later: within the callback the node is doomed but not yet
            // destroyed, so the remaining listeners can still be called.
            Rect.Destroy();
            heard.Add($"closing {Rect.IsDoomed} {Rect.IsDestroyed}");
        }
    }

    [Fact]
    public void ANodeMayDestroyItselfInItsOwnClickAndItsOtherListenersStillHearIt()
    {
        var popup = Listening(Root);
        popup.Add(new Closer(heard));
        Host.Click(Inside);
        Assert.True(popup.IsDestroyed);
        // The second click must add nothing, since the popup is gone.
        Host.Click(Inside);
        Assert.Equal(["down", "up", "click", "close False", "closing True False"], heard);
    }

    [Fact]
    public void DraggingAListCancelsTheTapAndAnElasticListSpringsBack()
    {
        var view = Box(Root, 0, 0, 100, 100);
        // The content is 300 tall in a view of 100 and starts at -200, so its top meets the view's
        // top and the offset is 0.
        var content = Box(view, 0, -200, 100, 300);
        var scroll = view.Add(
            new ScrollView
            {
                Content = content,
                Elastic = true,
                Inertia = false,
            }
        );
        Listening(content).AnchoredPosition = new Vector2(0, 200);
        // Dragging down at the top pulls the list past its start, hence a negative offset, and
        // turns the press into a scroll instead of a click.
        Host.Drag(new Vector2(50, 90), new Vector2(50, 10));
        Assert.DoesNotContain("click", heard);
        Assert.True(scroll.Offset < -10);
        Host.Advance(1);
        Assert.Equal(0, scroll.Offset);
        Host.Input.TurnWheel(new Vector2(0, -9));
        Host.Step();
        // The wheel stops at the end even in an elastic list: 300 - 100 = 200.
        Assert.Equal((200, 1), (scroll.Offset, scroll.Progress));
    }

    [Fact]
    public void TwoFingersPinch()
    {
        Listening(Root);
        Host.Input.SetTouch(1, new Vector2(40, 50), TouchPhase.Began);
        Host.Input.SetTouch(2, new Vector2(60, 50), TouchPhase.Began);
        Host.Step();
        // The distance between the fingers grows from 20 to 40, a factor of 2.
        Host.Input.SetTouch(2, new Vector2(80, 50), TouchPhase.Moved);
        Host.Step();
        Assert.Contains("pinch 2", heard);
    }

    [Fact]
    public void AnImmediatePanelAnswersItsOwnerAndVanishesWhenNotCalled()
    {
        var panel = new Scenes.Node("Owner").Add<ImmediatePanel>();
        var (tab, level, fired, showing) = (0, 1f, 0, true);
        // The panel exists for as long as it is drawn, so Draw runs in every frame and takes the
        // new values from the calls' results.
        Host.BeforeUpdate += Draw;
        Host.Step();
        // The panel hangs from the top of the 600-high screen. The clicks choose the second tab,
        // pull the slider to its right end and press Fire, which is disabled while that tab is
        // open.
        Host.Click(new Vector2(150, 590));
        Host.Click(new Vector2(199, 565));
        Host.Click(new Vector2(100, 538));
        Assert.Equal((1, 10, 0), (tab, level, fired));
        // Back on the first tab the button works, and must fire once although Draw runs in several
        // frames.
        Host.Click(new Vector2(50, 590));
        Host.Click(new Vector2(100, 538));
        Assert.Equal(1, fired);
        showing = false;
        Host.Step();
        Assert.Null(Canvases.Current.HitAt(new Vector2(100, 538)));

        void Draw()
        {
            if (!showing)
                return;
            panel.Begin(new Rect(0, 0, 200, 300), scale: 1, Color.Black, default);
            tab = panel.Toolbar(tab, "One", "Two");
            panel.Row(50, 0);
            panel.Label("Level");
            level = panel.Slider(level, 1, 10);
            panel.Interactable = tab == 0;
            fired += panel.Button("Fire") ? 1 : 0;
        }
    }
}
