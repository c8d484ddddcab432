using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Closing the game over designs with changes not saved: what is asked, and what each answer leaves on disk.</summary>
public sealed class UnsavedQuitTests : EditorTest
{
    const string Grass = "Meadow/Grass_1_A";

    static string FileOf(string id) => Path.Combine(DesignStore.Folder, id + ".json");

    /// <summary>The design as its file in the data folder has it, or null while there is none.</summary>
    static string? OnDisk(string id) => File.Exists(FileOf(id)) ? File.ReadAllText(FileOf(id)) : null;

    static List<ScreenCanvas> Questions =>
        [.. Canvases.Current.All.Where(canvas => canvas.Name == "Ask" && !canvas.IsDoomed)];

    /// <summary>Places a model on a design of the store's, as a designer would.</summary>
    TileDesign Change(TileDesign design)
    {
        Editor.Open(design);
        Editor.ChooseModel(Grass);
        ClickGround(new Vector3(0.1f, 0, 0.1f));
        Assert.True(Editor.Dirty);
        return design;
    }

    void CloseTheWindow()
    {
        Host.RequestClose();
        Host.Step(30);
    }

    [Theory]
    [InlineData("Save and quit", true, true)]
    [InlineData("Quit without saving", true, false)]
    [InlineData("Stay", false, false)]
    public void ACloseOverAChangedDesignAsksFirstAndEachAnswerDoesWhatItSays(string answer, bool quits, bool saves)
    {
        OpenEditor();
        TileDesign changed = Change(DesignStore.All()[1]);
        int placed = changed.world.Count;

        CloseTheWindow();
        Assert.Null(Host.ExitCode);
        Assert.True(User.Sees("UNSAVED CHANGES"));
        Assert.True(User.Sees($"The design \"{changed.name}\" has changes that are not saved."));
        // The editor's keys are not the editor's while the question stands.
        PressWithControl(Key.S);
        Assert.Null(OnDisk(changed.id));
        // Another close while the question shows asks it no second time.
        ScreenCanvas asked = Assert.Single(Questions);
        CloseTheWindow();
        Assert.Same(asked, Assert.Single(Questions));

        User.Press(answer);
        Host.Step();

        Assert.Equal(quits ? 0 : null, Host.ExitCode);
        Assert.Empty(Questions);
        Assert.Equal(saves ? Json.Write(changed, indented: true) : null, OnDisk(changed.id));
        Assert.Equal(!saves, Editor.Dirty);
        if (quits)
            return;
        // Staying keeps the editor as it was, and the next close asks again.
        Assert.Same(changed, Editor.Design);
        Assert.Equal(placed, changed.world.Count);
        Assert.Equal(Grass, Editor.Placing);
        Assert.Contains("Save *", User.Texts);
        CloseTheWindow();
        Assert.Single(Questions);
    }

    [Fact]
    public void DesignsLeftChangedAskFromAnotherSceneAndSaveAndQuitWritesEveryOne()
    {
        OpenEditor();
        List<TileDesign> designs = DesignStore.All();
        TileDesign first = Change(designs[1]);
        TileDesign second = Change(designs[2]);
        TileDesign fresh = Change(DesignEditor.NewDesign());
        Editor.Step(1);
        // An undo leaves the store's design behind, with the model that the editor no longer shows.
        int before = designs[3].world.Count;
        Change(designs[3]);
        Editor.Undo();
        TileDesign undone = Editor.Design;
        User.Press("World map");
        Host.Step(2);
        Assert.Null(Scene.Find<DesignEditor>());
        // A popup of the world screen's stands above the kit's questions; the close's own stands above it.
        Gui.Dim(Ui.Canvas("Popup", 200), alpha: 0.5f);

        CloseTheWindow();
        Assert.Null(Host.ExitCode);
        Assert.True(
            User.Sees(
                $"4 designs have changes that are not saved: {undone.name}, {first.name}, {second.name}, {fresh.name}."
            )
        );

        User.Press("Save and quit");
        Host.Step();
        Assert.Equal(0, Host.ExitCode);
        foreach (TileDesign design in new[] { first, second, undone })
            Assert.Equal(Json.Write(design, indented: true), OnDisk(design.id));
        Assert.Equal(before, Json.Read<TileDesign>(OnDisk(undone.id)!)!.world.Count);
        Assert.Equal("new-design", fresh.id);
        Assert.Equal(Json.Write(fresh, indented: true), OnDisk(fresh.id));
        Assert.Empty(DesignEditor.UnsavedWork());
    }

    [Fact]
    public void ASaveThatFailsSaysSoAndStays()
    {
        Host.FailsOnError = false;
        OpenEditor();
        TileDesign changed = Change(DesignStore.All()[1]);
        Directory.CreateDirectory(FileOf(changed.id));

        CloseTheWindow();
        User.Press("Save and quit");
        Host.Step(30);

        Assert.Null(Host.ExitCode);
        Assert.True(User.Sees("Not saved: "));
        Assert.True(User.Sees($"The design \"{changed.name}\" has changes that are not saved."));
        Assert.True(Editor.Dirty);
        User.Press("Quit without saving");
        Host.Step();
        Assert.Equal(0, Host.ExitCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNothingUnsavedACloseQuitsUnasked(bool changedAndSaved)
    {
        OpenEditor();
        if (changedAndSaved)
        {
            Change(DesignStore.All()[1]);
            PressWithControl(Key.S);
        }

        Host.RequestClose();

        Assert.Equal(0, Host.ExitCode);
        Host.Step();
        Assert.Empty(Questions);
    }

    [Fact]
    public void TheGamesOwnQuitIsNeverAsked()
    {
        OpenEditor();
        Change(DesignStore.All()[1]);

        // How the screenshot runs and the demos end.
        App.Quit();
        Host.Step();

        Assert.Equal(0, Host.ExitCode);
        Assert.Empty(Questions);
    }
}
