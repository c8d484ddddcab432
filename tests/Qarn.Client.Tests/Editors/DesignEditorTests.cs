/*
 * Drives the design editor through clicks, keys and direct calls, then checks the design it holds,
 * its unsaved mark and the files it writes. A test opens the editor, opens a design in it and acts
 * on that; Snapshot goes before a change, since it both feeds undo and marks the design as
 * unsaved. Save clears the mark only when the write succeeds. Work that is unsaved or under test
 * is kept outside the editor's scene, so several tests open the editor a second time to see it
 * come back.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DesignEditorTests : EditorTest
{
    const string Grass = "Meadow/Grass_1_A";

    /// <summary>
    /// The path a design with this id is saved under, used to see what did or did not reach the
    /// disk.
    /// </summary>
    static string FileOf(string id) => Path.Combine(DesignStore.Folder, id + ".json");

    [Fact]
    public void AClickPlacesTheChosenModelSnappedAndAClickOnItPicksIt()
    {
        OpenEditor().Open(new TileDesign { name = "Meadow" });
        Editor.ChooseModel(Grass);
        // The point is rounded to tenths on both axes: 0.149 becomes 0.1 and -0.26 becomes -0.3.
        ClickGround(new Vector3(0.149f, 0, -0.26f));

        Placement placed = Assert.Single(Editor.Design.world);
        Assert.Equal((Grass, 0.1f, -0.3f, 0f, 0.15f), (placed.model, placed.x, placed.z, placed.yaw, placed.scale));
        Assert.True(Editor.Dirty);

        // Choosing the model that is already chosen lets go of it, so the next click picks what it
        // hits and places nothing.
        Editor.ChooseModel(Grass);
        Assert.Null(Editor.Placing);
        // Aims slightly above the ground, at the body of the placed model.
        ClickGround(new Vector3(0.1f, 0.02f, -0.3f));
        Assert.Equal(0, Editor.Selected);

        // The selection follows a drag, to the tenth.
        Host.Drag(PixelOf(new Vector3(0.1f, 0, -0.3f)), PixelOf(new Vector3(0.5f, 0, 0.2f)));
        Assert.Equal((0.5f, 0.2f), (placed.x, placed.z));
        // The star after the name marks unsaved changes.
        Assert.Equal("Meadow *", User.Texts.Find(text => text.StartsWith("Meadow", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnTheBattlefieldAPointSnapsToItsCellAndTheBrushPaintsOnlyInside()
    {
        OpenEditor().Open(new TileDesign { fieldRadius = 6 });
        Editor.SetView(DesignEditor.View.Field);

        // On the battlefield a point goes to the centre of the cell it falls in, not to the
        // nearest tenth as on the world side.
        Assert.Equal(DesignEditor.HexPos(new Hex(1, 0), 0.5f), Editor.Snapped(new Vector3(0.8f, 0, 0.1f)));

        Editor.ChooseTool(DesignEditor.Tool.Blocked);
        ClickGround(DesignEditor.HexPos(new Hex(2, -1), 0.5f));
        // Cell (9, 0) lies outside the field's radius of 6, so this click must leave no entry and
        // the count below stays at one.
        ClickGround(DesignEditor.HexPos(new Hex(9, 0), 0.5f));
        Assert.Equal(TileDesign.Blocked, Editor.Design.FlagAt(2, -1));
        Assert.Single(Editor.Design.cells);

        // Painting a cell with its own flag writes nothing, but the press still counts as an edit.
        Editor.Save();
        ClickGround(DesignEditor.HexPos(new Hex(2, -1), 0.5f));
        Assert.Single(Editor.Design.cells);
        Assert.True(Editor.Dirty);
    }

    [Fact]
    public void SixtyUndosGoBackToTheFirstEditAndUndoNeverShowsAChangedDesignAsSaved()
    {
        OpenEditor().Open(new TileDesign { name = "Steps" });
        Editor.Design.world.Add(new Placement { model = Grass });
        Editor.Save();
        // Each snapshot holds the value before its edit: the one for edit 1 holds 0, the one for
        // edit 61 holds 60. With room for 60, the first is dropped and the oldest left holds 1.
        for (int edit = 1; edit <= 61; edit++)
        {
            Editor.Snapshot();
            Editor.Design.world[0].x = edit;
        }
        for (int back = 0; back < 60; back++)
            Editor.Undo();
        Assert.Equal(1, Editor.Design.world[0].x);
        // Nothing is left to undo, so a further call leaves the design as it is.
        Editor.Undo();
        Assert.Equal(1, Editor.Design.world[0].x);

        Editor.Save();
        Editor.Snapshot();
        Editor.Save();
        Editor.Undo();
        // A save came after the snapshot, so going back may differ from what is on disk, and the
        // design has to count as unsaved even when the contents happen to agree.
        Assert.True(Editor.Dirty);
        Assert.Equal("steps", Editor.Design.id);
    }

    [Fact]
    public void SelectionActionsKeepTheirLimits()
    {
        OpenEditor().Open(new TileDesign());
        // The values sit close to their limits, so that one action each reaches them: yaw 350 + 15
        // wraps to 5, scale 0.011 / 1.1 comes to 0.01, and Page Up lifts by 0.05.
        Editor.Design.world.Add(
            new Placement
            {
                model = Grass,
                yaw = 350,
                scale = 0.011f,
            }
        );
        ClickGround(Vector3.Zero);

        Editor.Turn(15);
        Editor.Size(1 / 1.1f);
        Host.Press(Key.PageUp);
        Placement moved = Editor.Design.world[0];
        Assert.Equal((5f, 0.01f, 0.05f), (moved.yaw, moved.scale, moved.y));

        PressWithControl(Key.D);
        // The copy is added at the end and becomes the selection, moved 0.25 along X so that it
        // does not hide the original.
        Assert.Equal((2, 1), (Editor.Design.world.Count, Editor.Selected));
        Assert.Equal(0.25f, Editor.Design.world[1].x);
        Host.Press(Key.Delete);
        // Delete removes the selected copy and leaves nothing selected, which is written as -1.
        Assert.Equal((1, -1), (Editor.Design.world.Count, Editor.Selected));
    }

    [Fact]
    public void ScatterAsksForAModelThenSpreadsTenInsideTheHex()
    {
        OpenEditor().Open(new TileDesign());
        Editor.Scatter();
        Assert.True(User.Sees("Pick a model first, then Scatter spreads ten of it."));
        Assert.Empty(Editor.Design.world);

        Editor.Design.world.Add(new Placement { model = Grass, scale = 0.5f });
        // Selecting a placed model counts as picking one, so Scatter takes its model and size from
        // the selection.
        ClickGround(Vector3.Zero);
        Editor.Scatter();
        // The first entry is the placement that was copied from, so it is left out of the count.
        Placement[] spread = [.. Editor.Design.world.Skip(1)];
        Assert.Equal(10, spread.Length);
        Assert.All(spread, one => Assert.True(DesignEditor.InsideHex(new Vector3(one.x, 0, one.z), 1.03923f)));
        // Sizes vary by up to a fifth around the source's 0.5, which gives 0.4 to 0.6.
        Assert.All(spread, one => Assert.InRange(one.scale, 0.4f, 0.6f));
        // The selection stays on the source, so Scatter can be pressed again for ten more of the
        // same.
        Assert.Equal(0, Editor.Selected);
    }

    [Fact]
    public void SavingWritesTheFileAndANameOrIdThatCannotBeAFileIsRefusedAndStaysUnsaved()
    {
        OpenEditor().Open(new TileDesign { name = "World paint" });
        PressWithControl(Key.S);
        // The id comes from the name in small letters with dashes. "world-paint" is kept for
        // another file, so the design gets a number after it.
        Assert.Equal("world-paint-2", Editor.Design.id);
        Assert.True(File.Exists(FileOf("world-paint-2")));
        Assert.False(File.Exists(FileOf(DesignStore.PaintFile)));
        Assert.False(Editor.Dirty);

        // Ids that lead out of the folder, the reserved one, one ending in a dot and a Windows
        // device name. Each must be refused before anything is written.
        foreach (string id in new[] { "../outside", "..", "world-paint", "trailing.", "CON" })
        {
            Editor.Open(new TileDesign { id = id, name = "Bad" });
            // The snapshot marks the design as unsaved, so the check after the save shows that a
            // refusal does not clear the mark.
            Editor.Snapshot();
            Editor.Save();
            Assert.True(Editor.Dirty, id);
            Assert.True(User.Sees("Not saved: "), id);
        }
        Assert.False(File.Exists(Path.Combine(DesignStore.Folder, "..", "outside.json")));
        Assert.False(File.Exists(FileOf(DesignStore.PaintFile)));
    }

    [Fact]
    public void AWriteThatFailsIsShownAndTheDesignStaysUnsaved()
    {
        // The failed write is expected to be reported as an error, which would otherwise fail the
        // test by itself.
        Host.FailsOnError = false;
        OpenEditor().Open(new TileDesign { id = "blocked", name = "Blocked" });
        // A folder standing at the file's own path makes the write fail on any system, so it has
        // to be there before the save.
        Directory.CreateDirectory(FileOf("blocked"));
        Editor.Snapshot();
        Editor.Save();

        Assert.True(Editor.Dirty);
        Assert.True(User.Sees("Not saved: "));
        // A design that did not reach the disk must not turn up in the store either.
        Assert.Null(DesignStore.Get("blocked"));
    }

    [Fact]
    public void BehindTheGateTheEditorsKeysDoNothing()
    {
        OpenEditor(admin: false).Open(new TileDesign { name = "Behind" });
        Editor.Snapshot();
        // Had the key worked, the save would have given the design an id from its name and written
        // behind.json.
        PressWithControl(Key.S);

        Assert.True(EditorGate.Up);
        Assert.Equal("", Editor.Design.id);
        Assert.False(File.Exists(FileOf("behind")));
    }

    [Fact]
    public void ABattlefieldTestHandsTheDesignOverAndComesBackUnsaved()
    {
        OpenEditor().Open(DesignStore.All()[0]);
        TileDesign tested = Editor.Design;
        Editor.Snapshot();
        Editor.TestBattlefield();
        Assert.Same(tested, DesignEditor.Testing);

        // Opening the editor again takes the design from Testing, the same object with its
        // changes, and then clears Testing so that a later visit does not take it up once more.
        OpenEditor();
        Assert.Same(tested, Editor.Design);
        // It comes back on the battlefield side, where the test was started, and still unsaved.
        Assert.Equal((DesignEditor.View.Field, true), (Editor.Side, Editor.Dirty));
        Assert.Null(DesignEditor.Testing);
    }

    [Fact]
    public void LeavingWithUnsavedWorkComesBackToItStillMarked()
    {
        // The list is kept so that the design can be compared by reference after the editor has
        // been left and opened again.
        List<TileDesign> designs = DesignStore.All();
        OpenEditor().Open(designs[1]);
        Editor.ChooseModel(Grass);
        ClickGround(new Vector3(0.1f, 0, 0.1f));
        User.Press("World map");
        Host.Step(2);

        OpenEditor();
        Assert.Same(designs[1], Editor.Design);
        Assert.True(Editor.Dirty);
        Assert.Contains("Save *", User.Texts);

        // Stepping away and back keeps the mark, and a saved design shows none.
        Editor.Step(1);
        // The mark belongs to each design and not to the editor: the neighbour is clean while the
        // edited one keeps its star.
        Assert.False(Editor.Dirty);
        Editor.Step(-1);
        Assert.True(Editor.Dirty);

        // A new design that was never saved is still there too.
        Editor.Open(DesignEditor.NewDesign());
        // A snapshot alone is enough to make the new design count as unsaved work worth keeping.
        Editor.Snapshot();
        OpenEditor();
        Assert.Equal(("New design", true), (Editor.Design.name, Editor.Dirty));
    }

    [Fact]
    public void SteppingWrapsAndANewDesignStepsToTheFirst()
    {
        List<TileDesign> designs = DesignStore.All();
        OpenEditor().Open(designs[0]);
        Editor.Step(-1);
        Assert.Same(designs[^1], Editor.Design);

        // A new design has no place in the list, so a step forward lands on the first one instead
        // of on a neighbour.
        Editor.Open(DesignEditor.NewDesign());
        Editor.Step(1);
        Assert.Same(designs[0], Editor.Design);
    }

    [Fact]
    public void TheSearchFindsModelsOfEveryPackAndTheirThumbnailsComeAFewAFrame()
    {
        OpenEditor();
        Editor.SearchText = "grass_1";
        List<string> found = Editor.Matching();
        Assert.Contains(Grass, found);
        // Case is ignored: "grass_1" has to find "Meadow/Grass_1_A".
        Assert.All(found, model => Assert.Contains("grass_1", model.ToLowerInvariant()));

        Editor.SearchText = "";
        // With no search text only the tile kit's pack is offered; the other packs are reached by
        // searching.
        Assert.All(
            Editor.Matching(),
            model => Assert.Equal(DesignEditor.TileKitPack, PropLibrary.Catalog.Get(model)!.pack)
        );
        Assert.True(Editor.Matching().Count > DesignEditor.PerPage);

        // A page that has not been shown before waits for its pictures, which come six a frame.
        Editor.TurnPage(5);
        // Turned into a list once, so that the same pictures are looked at again after each step.
        var pictures = Scene.FindAll<TextureImage>().Where(image => image.Node.Name == "Thumb").ToList();
        Assert.Equal(DesignEditor.PerPage, pictures.Count);
        Assert.All(pictures, picture => Assert.Null(picture.Texture));
        Host.Step();
        Assert.Equal(6, pictures.Count(picture => picture.Texture != null));
        // Three steps in all bring at most 18 pictures, so a larger page would need more steps
        // here.
        Host.Step(2);
        Assert.All(pictures, picture => Assert.NotNull(picture.Texture));
    }

    [Fact]
    public void EveryControlOfABattlefieldsDesignPanelStandsInsideIt()
    {
        OpenEditor().Open(new TileDesign { name = "Variant", special = false });
        Editor.SetView(DesignEditor.View.Field);
        Editor.ChooseModel(Grass);
        ClickGround(Vector3.Zero);
        // Escape lets go of the chosen model; otherwise the next click would place a second one
        // and select nothing.
        Host.Press(Key.Escape);
        ClickGround(new Vector3(0, 0.02f, 0));
        Assert.Equal(0, Editor.Selected);

        var panel = (RectNode)Scene.Find("Design")!;
        Rect inside = panel.ScreenArea;
        var buttons = Scene.FindAll<UiButton>().Where(button => button.Node.IsUnder(panel)).ToList();
        var labels = Scene.FindAll<Label>().Where(label => label.Node.IsUnder(panel)).ToList();
        // These two checks make sure that the selection's buttons and the key hints are in the
        // panel, since the checks below pass over whatever is missing.
        Assert.Contains(buttons, button => button.Caption == "Bigger");
        Assert.Contains(labels, label => label.Text.EndsWith("Ctrl+S save", StringComparison.Ordinal));
        // A squeezed label draws its lines over the next one.
        Assert.All(
            labels.Where(label => label.Node.Parent == panel),
            label =>
                Assert.True(
                    label.PreferredHeight <= label.Rect.Size.Y + 1,
                    $"{label.Text}: {label.PreferredHeight} in {label.Rect.Size.Y}"
                )
        );
        // Buttons and labels are joined into one list of rectangle and text, so that a failure
        // names the control that sticks out.
        Assert.All(
            buttons
                .Select(button => (button.Rect, button.Caption))
                .Concat(labels.Select(label => (label.Rect, (string?)label.Text))),
            shown =>
            {
                Rect area = shown.Rect.ScreenArea;
                Assert.True(
                    area.X >= inside.X && area.XMax <= inside.XMax && area.Y >= inside.Y && area.YMax <= inside.YMax,
                    shown.Item2
                );
            }
        );
    }

    [Fact]
    public void AnimalsAreOfferedPlacedAtTheirOwnScaleAndPicked()
    {
        OpenEditor().Open(new TileDesign { name = "Farm" });
        Editor.SearchText = "wildlife/";
        // The order counts too: the animals are expected in this sequence, not sorted by name.
        Assert.Equal(["Wildlife/Wolf", "Wildlife/Dog", "Wildlife/Cat", "Wildlife/Piranha"], Editor.Matching());

        Editor.ChooseModel("Wildlife/Cat");
        ClickGround(Vector3.Zero);
        // The cat brings its own scale, where the grass above was placed at 0.15.
        Assert.Equal(0.12f, Assert.Single(Editor.Design.world).scale);

        Host.Press(Key.Escape);
        ClickGround(new Vector3(0, 0.02f, 0));
        Assert.Equal(0, Editor.Selected);
    }

    [Fact]
    public void EveryShippedDesignComesBackFromTheEditorUnchanged()
    {
        OpenEditor();
        // The list is copied first, so that the loop keeps to a fixed set while each design is
        // saved through the store.
        foreach (TileDesign shipped in DesignStore.All().ToList())
        {
            // Read from the shipped resources before the save and compared with the file in the
            // store's folder, character by character, so a change in number format or field order
            // fails as well.
            string original = File.ReadAllText(Resources.FileOf("Designs/" + shipped.id)!);
            Editor.Open(shipped);
            Editor.Save();
            Assert.True(original == File.ReadAllText(FileOf(shipped.id)), shipped.id);
        }
    }

    [Fact]
    public void TheObservePanelPicksTheWeatherAndClosesOnASecondPress()
    {
        OpenEditor();
        User.Press("Observe");
        User.Press("Heavy storm");
        Assert.Equal(WeatherLevel.Storm, Observe.Weather);
        Assert.True(User.Sees("Observe and test"));
        User.Press("Observe");
        Assert.False(User.Sees("Observe and test"));
        // The weather is static and would carry over into later tests, so it is put back.
        Observe.Weather = WeatherLevel.Cloudy;
    }
}
