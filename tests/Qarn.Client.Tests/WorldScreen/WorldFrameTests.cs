/*
 * Checks the world screen as a whole: drawing, reloading, starting a world, and the toasts that
 * lead to battles and plots. Most tests open a prepared world, let time pass, then look at the
 * view, the session or the recorded draw calls. The current world lives in WorldSession, and the
 * scene reacts when another object is put there. Tests that leave for a battle replace that scene
 * with an empty one, so just the change of scene is checked.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class WorldFrameTests : WorldScreenTest
{
    [Fact]
    public void DrawingAndPointingNeverChangeTheWorld()
    {
        var world = TestWorlds.Shipped().Grown();
        // The world is played on for 4,000 ticks and an army is sent out, so the frames below have
        // plenty to draw.
        for (int tick = 0; tick < 4000; tick++)
            world.Tick();
        var army = world.Raise(0, soldiers: 6, hero: null);
        Assert.Null(
            world.Send(army, Enumerable.Range(0, world.Map.Count).First(cell => world.CanAttack(0, cell) == null))
        );

        AssertWorldUntouchedBy(() =>
        {
            Open(world).showGrid = true;
            TapCell(world.FreePlot());
            Host.Advance(1);
            // Keys, drags and taps may move the camera or open cards, but the world has to come
            // out unchanged.
            foreach (var key in new[] { Key.Escape, Key.F, Key.Escape, Key.Tab, Key.Escape, Key.Space, Key.H })
                Host.Press(key);
            Host.Drag(new Vector2(900, 600), new Vector2(1300, 400));
            WorldSession.GodView = true;
            Host.Advance(1);
        });
    }

    [Fact]
    public void AnotherWorldObjectReloadsTheSceneAndKeepsTheCamera()
    {
        var before = Open(TestWorlds.Small());
        var focus = before.Pos(Capital + 3);
        (before.Rig.focus, before.Rig.distance) = (focus, 20);

        // Saving and loading gives an equal world in a new object, which is enough to make the
        // scene reload.
        WorldSession.World = World.Load(World.Save());
        Host.Step(3);

        Assert.NotSame(before, View);
        Assert.Same(World, View.world);
        Assert.Equal((focus, 20f), (View.Rig.focus, View.Rig.distance));
    }

    [Fact]
    public void ANewGameOpensAtHomeWhateverTheLastOneLookedAt()
    {
        Open(TestWorlds.Small()).Rig.focus = Vector3.Zero;
        // Making the world also puts it into the session, so its result is not needed here.
        TestWorlds.Small();
        Host.Step(3);

        Assert.Equal(View.Pos(Capital), View.Rig.focus);
        Assert.Equal(40f / 3, View.Rig.distance);
    }

    [Fact]
    public void ABuildingUnderWayWhenTheSceneStartsLosesItsScaffold()
    {
        var world = TestWorlds.Small();
        int plot = world.FreePlot();
        world.SetBuilding(
            plot,
            new Building
            {
                Type = World.House,
                Level = 1,
                ReadyMs = 2500,
            }
        );
        world.Tick();
        world.Tick();
        Open(world);
        Assert.True(IsDrawn("building_scaffolding", plot));

        Pass(3);
        Assert.False(IsDrawn("building_scaffolding", plot));
    }

    [Theory]
    [InlineData("maps_13", true)]
    [InlineData("nowhere", false)]
    public void WithoutAWorldItStartsOneOrSaysWhyNot(string mapName, bool starts)
    {
        // The player has left the lobby, which is due on a plain start.
        Lobby.Passed = true;
        WorldSession.OfflineChosen = true;
        Profile.Current.chapter1 = 1;
        Host.Scene.LoadNow(GameScenes.World);
        // The scene is loaded but has not stepped yet, so the map name can still be swapped before
        // it is read.
        View.mapName = mapName;
        Host.Step(2);

        Assert.Equal(starts ? 8 : null, WorldSession.World?.Players.Count);
        Assert.Equal(!starts, User.Sees("The world's map cannot be read"));
    }

    [Fact]
    public void TheShippedMapIsNotNeededToLogInToASharedWorld()
    {
        Lobby.Passed = true;
        // Asking for a room sends the screen to the login, so the unreadable map name must not
        // raise an error.
        NetClient.WantRoom = 1;
        Host.Scene.LoadNow(GameScenes.World);
        View.mapName = "nowhere";
        Host.Step(2);

        Assert.True(OnlineGate.IsOpen);
        Assert.False(User.Sees("The world's map cannot be read"));
    }

    [Fact]
    public void ABattleIsAnnouncedOnceAndItsToastLeadsToIt()
    {
        Open(TestWorlds.Small());
        // The plot must be open to attack and have a garrison, so that the army's arrival leads to
        // a battle.
        int plot = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.CanAttack(0, cell) == null && World.GarrisonOf(cell).Count > 0);
        Assert.Null(World.Send(World.Raise(0, soldiers: 6, hero: null), plot));
        // The limit of 60 seconds keeps a march that never arrives from hanging the test.
        for (int second = 0; second < 60 && World.BattleAt(plot) == null; second++)
            Pass(1);
        // The toast needs a little more time to appear after the battle has begun.
        Pass(0.3f);
        Assert.Single(User.Texts, text => text.StartsWith("Battle at "));

        Host.Scene.Table[GameScenes.Battle] = () => { };
        User.PressText("Battle at ");
        Assert.Equal((GameScenes.Battle, World.BattleAt(plot)), (Scene.Name, WorldSession.Watching));
    }

    [Fact]
    public void TheNewsOfABattleThatIsOverShowsHowItEndedAndItsReportOpensItsPlot()
    {
        Open(TestWorlds.Small());
        int plot = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.CanAttack(0, cell) == null && World.GarrisonOf(cell).Count > 0);
        Assert.Null(World.Send(World.Raise(0, soldiers: 12, hero: null), plot));
        // Stepping the view directly plays the march and then the fight, each with a limit on its
        // steps.
        for (int tick = 0; tick < 2000 && World.BattleAt(plot) == null; tick++)
            View.Step();
        for (int tick = 0; tick < 20000 && World.BattleAt(plot) != null; tick++)
            View.Step();
        Assert.Null(World.BattleAt(plot));
        Pass(0.3f);

        // Each tap dismisses the newest toast, and the older ones that waited below the right bar move up.
        User.PressText("Goal done: ");
        Host.Advance(0.5f);
        User.PressText(" the battle at ");
        Assert.Equal(plot, View.OpenTileCell);
        View.CloseSheet();
        Host.Advance(0.5f);

        Host.Scene.Table[GameScenes.Battle] = () => { };
        User.PressText("Battle at ");
        // The same kind of toast that leads into a running battle must open the result once the
        // fight is over.
        Assert.NotEqual(GameScenes.Battle, Scene.Name);
        Assert.True(BattleResult.IsOpen);
        // The outcome is left to the fight, so either word will do.
        Assert.True(User.Sees("VICTORY") || User.Sees("DEFEAT"));
        User.Press("To the map");
        Host.Advance(0.5f);
        Assert.False(BattleResult.IsOpen);
    }

    [Fact]
    public void AReportOfAPlotBesideACampOpensThatPlot()
    {
        Open(TestWorlds.Small());
        var camp = World.Spawn(0, ThreatCamp.Robbers)!;
        // A holdable plot right beside the camp is the hard case, where the camp's own cell could
        // be opened by mistake.
        int beside = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.Map.Distance(cell, camp.Cell) == 1 && World.Map.Holdable(cell));
        View.ShowReportedCell(beside);
        Assert.Equal(beside, View.OpenTileCell);
    }

    /// <summary>
    /// A model counts as drawn on a cell when a call uses its first mesh and one of that call's
    /// instances stands there. One call can hold many instances, so their positions are checked one
    /// by one.
    /// </summary>
    static bool IsDrawn(string model, int cell) =>
        FrameDraws.List.Calls.Any(call =>
            call.Mesh == PropLibrary.Props.Get(model)!.meshes[0]
            && Enumerable
                .Range(0, call.Count)
                .Any(index => View.CellAtPoint(FrameDraws.List.MatrixOf(call, index).Position) == cell)
        );
}
