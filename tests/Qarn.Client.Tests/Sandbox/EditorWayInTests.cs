/*
 * Walks from the design editor into the battle sandbox and back by the buttons a player presses,
 * checking that both ways keep the same design.
 */
namespace Qarn.Client.Tests;

public class EditorWayInTests : EditorTest
{
    [Fact]
    public void The_editors_test_button_opens_the_sandbox_on_its_design_and_the_Editor_button_comes_back()
    {
        OpenEditor().Open(DesignStore.All()[0]);
        string tested = Editor.Design.id;

        User.Press("Battle test");
        Host.Step(3);
        BattleView sandbox = Scene.Find<BattleView>()!;
        Assert.Equal((true, tested), (sandbox.testMode, BattleTest.Setup.design));
        Assert.True(User.Sees("Start battle"));

        User.Press("Editor");
        Host.Step(3);
        Assert.Equal((GameScenes.Editor, false), (Scene.Name, BattleTest.Open));
        Assert.Equal(tested, Scene.Find<DesignEditor>()!.Design.id);
        // Nothing was saved by name: going back is enough to write the file.
        Assert.True(File.Exists(BattleTest.FilePath));
    }
}
