using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A test of the world screen, which begins with <c>Open(TestWorlds.Small())</c> or a grown one.</summary>
public abstract class WorldScreenTest : ClientTest
{
    protected WorldScreenTest(int width = 1920, int height = 1080, params string[] switches)
        : base(width, height, switches)
    {
        GameScenes.Register(Host.Scene);
        WorldView.StoryGoal = WorldView.StoryTitle = null;
        // A mode's tour would start over the screen as soon as it opens; the tours' own tests ask for one.
        Profile.Current.toursSeen.AddRange(ModeTours);
    }

    protected static readonly string[] ModeTours = ["0", "1", "2", "3", "4", "5"];

    protected static WorldView View => Scene.Find<WorldView>()!;

    protected static World World => WorldSession.World!;

    protected static int Capital => World.Players[0].Capital;

    /// <summary>Opens the screen with time stopped and the goals already met behind it, so that no toast is up.</summary>
    protected WorldView Open(World world)
    {
        WorldSession.World = world;
        WorldSession.Paused = true;
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step();
        View.goalStage = Goal.Chain.SkipLast(1).TakeWhile(goal => goal.Progress(world, 0) >= 1).Count();
        View.toasts!.DestroyChildren();
        Host.Step(2);
        return View;
    }

    /// <summary>
    /// Starts the second chapter at a step, as a player past the tutorial meets it on a new offline world, with time
    /// stopped: the world moves only when a test lets it.
    /// </summary>
    protected void StartChapterTwo(int step, uint seed = 1)
    {
        Profile.Current.chapter1 = 1;
        Profile.Current.chapter = 2;
        Profile.Current.chapterStep = step;
        Profile.Current.commander = "Ada";
        WorldSession.Start(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), bots: 7, seed);
        WorldSession.Paused = true;
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
    }

    /// <summary>The canvas of an open card or window, by its name.</summary>
    protected static ScreenCanvas CanvasNamed(string name) => Canvases.Current.All.First(canvas => canvas.Name == name);

    /// <summary>Runs that much world time at once, then a frame.</summary>
    protected void Pass(float seconds)
    {
        var view = View;
        for (int tick = 0; tick < seconds * 1000 / World.TickMs; tick++)
            view.Step();
        Host.Step();
    }

    /// <summary>Brings the camera to the cell and clicks it, as a player would.</summary>
    protected void TapCell(int cell)
    {
        View.Rig.focus = View.Above(cell);
        Host.Step();
        Host.Click(PixelOf(cell));
    }

    protected static Vector2 PixelOf(int cell) => View.Rig.Camera!.ToScreen(View.Above(cell)).AsVector2();

    /// <summary>How many of a prop, named bare or as in the catalog, the last frame asked to have drawn.</summary>
    protected static int Drawn(string prop)
    {
        var mesh = (prop.Contains('/') ? PropLibrary.Catalog : PropLibrary.Props).Get(prop)!.meshes[0];
        return FrameDraws.List.Calls.Where(call => call.Mesh == mesh).Sum(call => call.Count);
    }

    /// <summary>Fails when the action changes the world's saved bytes.</summary>
    protected static void AssertWorldUntouchedBy(Action action)
    {
        byte[] before = World.Save();
        action();
        Assert.True(before.AsSpan().SequenceEqual(World.Save()), "The world's saved bytes have changed.");
    }
}
