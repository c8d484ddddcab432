/*
 * Shows the gate, the tile design editor and the question before closing in Chinese, and has
 * EnglishLeft report the English that remains, apart from names that may stay. The walk through
 * the editor gathers its finds from many states in one set and asserts once at the end, so a
 * failure lists them together. The language is static state: each test sets it before it opens the
 * editor, and Dispose puts English back for the tests that look for English text.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The gate and the tile design editor, with every panel open, as a Chinese-speaking designer sees them.</summary>
public sealed class EditorInChineseTests() : EditorTest("-server", "ws://127.0.0.1:1/q3d/")
{
    readonly SortedSet<string> english = [];

    public override void Dispose()
    {
        Lang.Set(Lang.English);
        base.Dispose();
    }

    /// <summary>The names that a designer gives or the catalogue holds, which stay as they are.</summary>
    IEnumerable<string> Names() =>
        [
            Editor.Design.name,
            .. DesignStore.All().Select(design => design.name),
            .. Editor.Matching().Select(DesignEditor.Short),
            .. Editor.Packs(),
        ];

    /// <summary>
    /// The names are gathered anew for each look, because creating, copying or choosing changes the
    /// open design and the models on offer.
    /// </summary>
    void Look() => english.UnionWith(EnglishLeft.On(User, Names()));

    [Fact]
    public void TheGateReadsInChinese()
    {
        Lang.Set(Lang.Chinese);
        OpenEditor(admin: false);
        // The search is kept to the gate's own canvas, so text elsewhere on the screen can't fail
        // this test.
        var gate = Canvases.Current.All.First(canvas => canvas.Name == "Editor gate");
        EnglishLeft.None(User, [BuildSettings.StudentHost], within: gate);
        // Signing in with nothing typed asks for both.
        User.Press("Sign in");
        Assert.True(User.Sees("Your username and password, please."));
        EnglishLeft.None(User, [BuildSettings.StudentHost], within: gate);
    }

    [Fact]
    public void EveryPanelOfTheEditorReadsInChinese()
    {
        Lang.Set(Lang.Chinese);
        OpenEditor();
        Look();
        Editor.ChooseModel(Editor.Matching()[0]);
        Host.Step();
        Look();
        Editor.SetView(DesignEditor.View.Field);
        Host.Step();
        Look();
        foreach (DesignEditor.Tool tool in Enum.GetValues<DesignEditor.Tool>())
        {
            Editor.ChooseTool(tool);
            Host.Step();
            Look();
        }
        // Buttons are found by their English captions although Chinese is on show, so the caption
        // serves as the key and the translation is what is drawn.
        User.Press("New");
        Look();
        User.Press("Copy");
        Look();
        // The defender is put straight into the design, past the editor's own controls, so the
        // panels must be refreshed before the monsters button is looked for.
        Editor.Design.defenders.Add(new Defender());
        Editor.RefreshUi();
        User.Press(User.Shown<UiButton>().First(button => button.Caption?.EndsWith(" monsters") == true).Rect);
        Host.Step();
        Look();
        Editor.ToggleObserve();
        Host.Step();
        Look();
        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    [Fact]
    public void TheQuestionBeforeTheGameClosesReadsInChinese()
    {
        Lang.Set(Lang.Chinese);
        OpenEditor();
        List<TileDesign> designs = DesignStore.All();
        string first = Lang.T(designs[0].name);
        string second = Lang.T(designs[1].name);
        const string Lost = "\n不保存就退出，这些更改会丢失。";
        // One design changed, then two: the question reads each way, and a list of names takes the Chinese comma.
        string[] questions =
        [
            $"设计“{first}”有未保存的更改。{Lost}",
            $"有 2 个设计的更改未保存：{second}、{first}。{Lost}",
        ];
        for (int changed = 0; changed < questions.Length; changed++)
        {
            // "Stay" saves nothing, so the first design is still changed when the second turn
            // comes, which makes two. The one that is open then is named first in the list.
            Editor.Open(designs[changed]);
            // A snapshot is enough to make the design count as changed, with no real edit.
            Editor.Snapshot();
            Host.RequestClose();
            Host.Step(30);
            // The dialog of the turn before may still be listed while it waits to be removed.
            // Leaving out doomed canvases keeps Single from finding two.
            var question = Canvases.Current.All.Single(canvas => canvas.Name == "Ask" && !canvas.IsDoomed);
            Assert.Equal(3, User.Shown<UiButton>().Count(button => button.Node.IsUnder(question)));
            Assert.Contains(
                questions[changed],
                User.Shown<Label>()
                    .Where(label => label.Node.IsUnder(question))
                    .Select(label => Markup.Strip(label.ShownText))
            );
            EnglishLeft.None(User, Names(), within: question);
            User.Press("Stay");
            Host.Step();
        }
    }
}
