/*
 * Tests the life of nodes and components: waking, updating, destroying, scene loads, templates,
 * reparenting and routines. Nodes are made without naming the host, yet host.Step is what drives
 * them through a frame. Listen attaches a Script that writes each callback into heard as "name
 * callback", and TakeHeard returns and empties that list, so a test compares the exact order of
 * events since its last look.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ComponentsWakeWhenLiveAndUpdateInTheOrderTheyWereMade()
    {
        var hidden = new Node("a") { Active = false };
        Listen(new Node("a", hidden));
        Listen(new Node("b"));
        hidden.Active = true;
        host.Step();
        hidden.Destroy();
        // The script of "a" wakes last, because its parent was inactive until then, yet starts and
        // updates first because it was made first.
        Assert.Equal("b wake,b enable,a wake,a enable,a start,b start,a update,b update,a late,b late", TakeHeard());

        host.Step();
        // Destroy was called before this frame but takes effect at its end, after the late
        // updates.
        Assert.EndsWith("b late,a disable,a destroy", TakeHeard());
        host.Step();
        Assert.Equal("b update,b late", TakeHeard());
    }

    [Fact]
    public void DestroyWaitsForTheFrameAndIsSeenThroughAnyReference()
    {
        var parent = new Node("parent");
        var child = new Node("child", parent);
        Script script = Listen(child);

        parent.DestroyChildren();
        Assert.True(child.IsDoomed && child.IsAlive());
        host.Step();

        Assert.False(child.IsAlive() || script.IsAlive());
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void CallbacksMayDestroyTheirSiblingsWhileTheTreeComesDown()
    {
        var parent = new Node("parent");
        Node[] children = [new("a", parent), new("b", parent), new("c", parent)];
        // Only the destroy callback of "c" acts: it destroys "a" at once, while the parent's own
        // teardown is still under way. Other callbacks yield null and do nothing.
        children[2].Add(new Script(callback => (callback == "destroy" ? children[0] : null)?.DestroyNow()));
        Listen(children[1]);

        parent.DestroyNow();

        Assert.All(children, child => Assert.True(child.IsDestroyed));
        // Counts entries equal to "b destroy" and ignores the rest, so a second teardown of "b"
        // would fail here.
        Assert.Single(heard, "b destroy");
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        Script broken = Script.EveryFrame(() => throw new InvalidOperationException("broken"));
        Listen(new Node("next"));

        // The exception comes out of Step only after the frame has run, which is why "next" still
        // reached its late update.
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        Assert.Contains("next late", heard);
        broken.DestroyNow();
    }

    [Fact]
    public void ALoadHappensAtTheEndOfTheFrameAndSparesKeptNodes()
    {
        host.Scene.Table["Next"] = () => Listen(new Node("new"));
        var old = new Node("old");
        var kept = new Node("kept") { KeepAcrossScenes = true };
        Scene.Loaded += heard.Add;

        Scene.Load("Next");
        Assert.True(old.IsAlive());
        host.Step();

        // The new node wakes before Loaded passes on the scene's name. No "new start" is heard, as
        // the load comes after this frame's starts.
        Assert.Equal("new wake,new enable,Next", TakeHeard());
        Assert.False(old.IsAlive());
        Assert.Same(kept, Scene.Find("kept"));
    }

    [Fact]
    public void ATemplateSleepsAndItsClonesLiveOnTheirOwn()
    {
        var template = Node.Template("model");
        Listen(new Node("hand", new Node("arm", template) { LocalPosition = Vector3.UnitX }));
        host.Step();
        Assert.Empty(heard);

        Node clone = template.Clone();
        clone.Place(Vector3.UnitY, Rotation.Yaw(90));

        // The clone's script reports into the same list, so one wake and one enable mean the
        // template itself stayed silent.
        Assert.Equal("hand wake,hand enable", TakeHeard());
        // The arm lies at (1, 0, 0). A yaw of 90 degrees turns that to (0, 0, -1), and placing the
        // clone at (0, 1, 0) gives (0, 1, -1).
        Nearly.Same(new Vector3(0, 1, -1), clone.Find("arm/hand")!.Position);
        Nearly.Same(Vector3.UnitX, template.FindDeep("hand")!.Position);
    }

    [Fact]
    public void SearchesReachInactiveNodesAndSiblingsKeepTheirOrder()
    {
        var parent = new Node("parent");
        var first = new Node("first", parent);
        var hidden = new Node("hidden", parent) { Active = false };
        var deep = new Node("deep", hidden);

        Assert.Same(deep, parent.Find("hidden/deep"));
        Assert.Same(deep, parent.FindDeep("deep"));
        Assert.Null(parent.Find("first/deep"));
        hidden.SiblingIndex = 0;
        Assert.Equal([hidden, first], parent.Children);
        // An index past the end is taken as the last place.
        hidden.SiblingIndex = int.MaxValue;
        Assert.Equal([first, hidden], parent.Children);
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPlacement()
    {
        var parent = new Node("parent")
        {
            LocalPosition = Vector3.One,
            LocalRotation = Rotation.Yaw(30),
            LocalScale = new Vector3(2),
        };
        var node = new Node("node") { LocalPosition = new Vector3(5, 0, 0) };

        node.SetParent(parent, keepWorldPlacement: true);
        Nearly.Same(new Vector3(5, 0, 0), node.Position);
        parent.LocalPosition += Vector3.UnitY;
        // The parent's own turn and scale do not affect its own shift, so the child moves by
        // exactly one unit.
        Nearly.Same(new Vector3(5, 1, 0), node.Position);
        // The node is now a child of the parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(node));
    }

    [Fact]
    public void RoutinesWaitOnTheirOwnClocksAndDieWithTheirOwner()
    {
        Script owner = Script.EveryFrame(() => { });
        GameTime.Scale = 0.5f;
        List<int> frames = [];
        Routine routine = owner.Run(Steps());

        host.Step(frames: 12, seconds: 0.25f);
        owner.Node.Destroy();
        host.Step(frames: 5, seconds: 0.25f);

        // At half scale a step of 0.25 is 0.125 of game time, so Seconds(0.5) takes four frames (1
        // to 5), while RealSeconds(0.5) takes two (5 to 7). The first entry is 0 because Run goes
        // to the first wait at once. The last is 13 because the owner, destroyed after frame 12,
        // lives through one more frame.
        Assert.Equal([0, 1, 1, 5, 7, 8, 9, 10, 11, 12, 13], frames);
        // The hundred extra waits outlast the 17 frames, so only the owner's end can have finished
        // the routine.
        Assert.True(routine.IsDone);

        IEnumerable<Wait> Steps()
        {
            foreach (
                Wait wait in new[]
                {
                    Wait.Frame,
                    Wait.EndOfFrame,
                    Wait.Seconds(0.5f),
                    Wait.For([Wait.RealSeconds(0.5f)]),
                }.Concat(Enumerable.Repeat(Wait.Frame, 100))
            )
            {
                frames.Add(GameTime.Frame);
                yield return wait;
            }
        }
    }

    Script Listen(Node node) => node.Add(new Script(callback => heard.Add($"{node.Name} {callback}")));

    string TakeHeard()
    {
        string all = string.Join(',', heard);
        heard.Clear();
        return all;
    }
}
