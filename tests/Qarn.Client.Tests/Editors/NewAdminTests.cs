/*
 * Plays a new admin's session in the design editor, with clicks on buttons and on projected ground
 * points. One test starts on a world map, edits the design shown beside the capital, saves it, and
 * then compares the store, the JSON file and the map drawn again. The other goes through the demos
 * listed in Observe, leaving the editor for each and coming back. Both go through OpenTheEditor,
 * which makes the profile a local admin before it opens the editor scene.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The editor as a new admin works it: started from the command line, and driven by clicks alone.</summary>
public sealed class NewAdminTests : WorldScreenTest
{
    public NewAdminTests()
        : base(1600, 900, "-editor") { }

    /// <summary>
    /// The demo choices and the design under test are static, so they would reach the next test if
    /// they were not cleared here.
    /// </summary>
    public override void Dispose()
    {
        (Observe.World, Observe.Battle, DesignEditor.Testing) = (null, null, null);
        Observe.Leave();
        base.Dispose();
    }

    /// <summary>
    /// Searched for at each use, so it belongs to the scene loaded at that moment; it is null
    /// outside the editor scene.
    /// </summary>
    static DesignEditor Editor => Scene.Find<DesignEditor>()!;

    /// <summary>
    /// The pixel holds only for the camera's present view, so it is worked out just before each
    /// click.
    /// </summary>
    static Vector2 GroundPixel(Vector3 ground) => Camera.Main!.ToScreen(ground).AsVector2();

    void ClickGround(Vector3 ground) => Host.Click(GroundPixel(ground));

    void OpenTheEditor()
    {
        Profile.Current.localAdmin = true;
        DesignEditor.OpenFromCommandLine();
        Host.Step(3);
        Assert.Equal(GameScenes.Editor, Scene.Name);
    }

    /// <summary>
    /// Looks only under the top bar, so a button elsewhere with the same caption is not pressed;
    /// First throws when there is none.
    /// </summary>
    void PressInTopBar(string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Node.IsUnder(Scene.Find("Top bar")!)).Rect);

    [Fact]
    public void AnAdminChangesADesignByClicksAndSeesItOnTheMap()
    {
        World world = TestWorlds.Small();
        Open(world);
        int cell = world.Map.Neighbor(Capital, 0);
        TileDesign shown = DesignStore.ForCell(world.Map, cell, out _)!;
        int defenders = shown.defenders.Count;

        OpenTheEditor();
        // One press per stored design at most, so the loop ends even if the wanted design never
        // comes up, and the next assertion then fails.
        for (int step = 0; step < DesignStore.All().Count && Editor.Design != shown; step++)
            PressInTopBar(">");
        Assert.Same(shown, Editor.Design);

        User.Type("Search every pack...", "tree_autumn");
        string model = Editor.Matching()[0];
        int before = Drawn(model);
        User.PressNamed("Model");
        ClickGround(new Vector3(0.3f, 0, 0.3f));
        ClickGround(new Vector3(-0.5f, 0, -0.3f));
        // Ends placing; the clicks that follow must pick up pieces, not add more.
        Host.Press(Key.Escape);
        int placed = Editor.Design.world.Count;

        // Picked by a click on its foot, dragged, turned; the other one deleted.
        ClickGround(new Vector3(0.3f, 0, 0.3f));
        Host.Drag(GroundPixel(new Vector3(0.3f, 0, 0.3f)), GroundPixel(new Vector3(-0.2f, 0, 0.5f)));
        User.Press("Turn >");
        // The two new pieces are the last in the list. If the design had 5, placed is 7 and they
        // are at 5 and 6, so placed - 2 is the first one. Deleting the second leaves that index
        // valid for the check of the saved file.
        Placement moved = Editor.Design.world[placed - 2];
        Assert.Equal((model, -0.2f, 0.5f, 15f), (moved.model, moved.x, moved.z, moved.yaw));
        ClickGround(new Vector3(-0.5f, 0, -0.3f));
        User.Press("Delete");
        Assert.Equal(placed - 1, Editor.Design.world.Count);

        User.Press("Battlefield");
        User.Press("Blocked");
        ClickGround(DesignEditor.HexPos(new Hex(2, -1), DesignEditor.FieldHex));
        Assert.Equal(TileDesign.Blocked, Editor.Design.FlagAt(2, -1));

        // The caption to press depends on whether the design has defenders of its own.
        User.PressText(defenders == 0 ? "the land's own" : " monsters");
        User.Press("Add monster");
        Assert.Equal(defenders + 1, Editor.Design.defenders.Count);
        User.Press("Undo");
        Assert.Equal(defenders, Editor.Design.defenders.Count);

        PressInTopBar("Save *");
        Assert.False(Editor.Dirty);
        PressInTopBar("World map");
        Host.Step(3);

        TileDesign saved = DesignStore.ForCell(world.Map, cell, out _)!;
        TileDesign written = Json.Read<TileDesign>(
            File.ReadAllText(Path.Combine(DesignStore.Folder, saved.id + ".json"))
        )!;
        Assert.Equal((moved.x, TileDesign.Blocked), (written.world[placed - 2].x, written.FlagAt(2, -1)));
        Assert.True(Drawn(model) > before, $"{saved.id}: {before} then {Drawn(model)}");
    }

    [Fact]
    public void EveryDemoGoesFromTheEditorAndComesBackToIt()
    {
        Open(TestWorlds.Small());
        OpenTheEditor();
        foreach (var (_, caption) in Observe.Worlds)
        {
            PressInTopBar("Observe");
            User.Press(caption);
            Host.Step(2);
            Assert.Equal(GameScenes.World, Scene.Name);
            Host.Advance(2);
            User.Press("Back to the editor");
            Host.Step(2);
            Assert.True(Scene.Name == GameScenes.Editor, caption);
        }
        foreach (var (_, caption) in Observe.Battles)
        {
            PressInTopBar("Observe");
            User.Press(caption);
            Host.Step(3);
            Assert.Equal(GameScenes.Battle, Scene.Name);
            // In the battle scene the way back is found by its label's text, and the click goes to
            // the label's centre.
            Host.Click(User.Shown<Label>().First(label => label.Text == "Back to the editor").Rect.ScreenArea.Center);
            Host.Step(2);
            Assert.True(Scene.Name == GameScenes.Editor, caption);
        }
    }
}
