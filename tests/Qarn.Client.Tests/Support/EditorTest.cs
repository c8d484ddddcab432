namespace Qarn.Client.Tests;

/// <summary>A game that opens the tile design editor, with the local admin's flag set unless a test wants the gate.</summary>
public abstract class EditorTest : ClientTest
{
    protected EditorTest(params string[] switches)
        : base(1600, 900, switches)
    {
        GameScenes.Register(Host.Scene);
        Host.Scene.Table[GameScenes.World] = () => { };
    }

    protected DesignEditor Editor { get; private set; } = null!;

    protected DesignEditor OpenEditor(bool admin = true)
    {
        Profile.Current.localAdmin = admin;
        Host.Scene.LoadNow(GameScenes.Editor);
        Editor = Scene.Find<DesignEditor>()!;
        Host.Step(2);
        return Editor;
    }

    /// <summary>The pixel over a point of the ground.</summary>
    protected static Vector2 PixelOf(Vector3 ground) => Camera.Main!.ToScreen(ground).AsVector2();

    protected void ClickGround(Vector3 ground) => Host.Click(PixelOf(ground));

    protected void PressWithControl(Key key)
    {
        Host.Input.SetKey(Key.LeftControl, down: true);
        Host.Press(key);
        Host.Input.SetKey(Key.LeftControl, down: false);
        Host.Step();
    }

    public override void Dispose()
    {
        DesignEditor.Testing = null;
        base.Dispose();
    }
}
