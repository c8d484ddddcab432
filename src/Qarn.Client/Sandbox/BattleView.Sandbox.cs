namespace Qarn.Client;

/// <summary>The battle screen's side of the sandbox, which is not built yet: nothing opens it.</summary>
public sealed partial class BattleView
{
    /// <summary>The sandbox's set-up page is up.</summary>
    public static bool testPage;

    /// <summary>The sandbox runs.</summary>
    public bool testMode;

    void StartBattleTest() => BackToMap();

    void TestUpdate() { }

    void NoteTestTick() { }

    void DrawTestOverlay(LineBuilder lines) { }
}
