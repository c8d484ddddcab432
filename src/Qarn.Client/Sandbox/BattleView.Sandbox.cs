namespace Qarn.Client;

// The sandbox's run control: the edit queue, the throttled rebuild of the preview, starting, stopping and leaving.
public sealed partial class BattleView
{
    /// <summary>Rebuilds of the preview come no closer together than this, however fast the edits come.</summary>
    const float RebuildSeconds = 0.2f;

    /// <summary>The sandbox's set-up page is up; the developer's panel stays out of its way.</summary>
    public static bool testPage;

    /// <summary>The sandbox runs.</summary>
    public bool testMode;

    /// <summary>A test battle runs; else the still preview of the set-up shows.</summary>
    public bool testRunning;

    List<Action> testDo = [];
    List<Action> testDoing = [];
    public bool testDirty;
    public bool testPageDirty;
    float testBuildAt;
    public int testRadius;
    public int testEdge;

    /// <summary>The set-up being edited.</summary>
    public static TestSetup S => BattleTest.Setup;

    void StartBattleTest()
    {
        testMode = true;
        testRunning = false;
        (speed, paused) = (1, true);
        Ui.Theme = theme;
        BuildTest(keepCamera: false);
        BuildTestPage();
        if (BattleTest.Shots)
            Run(TestShots());
    }

    /// <summary>Every control that changes the set-up goes through here: its edit runs at the start of the next frame.</summary>
    public void TestDo(Action edit) => testDo.Add(edit);

    void TestUpdate()
    {
        if (testDo.Count > 0)
        {
            // An edit that queues another leaves it for the next frame.
            (testDoing, testDo) = (testDo, testDoing);
            foreach (Action edit in testDoing)
                edit();
            testDoing.Clear();
            (testDirty, testPageDirty) = (true, true);
            testOverlay++;
        }
        if (testDirty && !testRunning && GameTime.RealNow >= testBuildAt)
        {
            testDirty = false;
            testBuildAt = GameTime.RealNow + RebuildSeconds;
            BuildTest(keepCamera: true);
        }
        if (testPageDirty)
        {
            testPageDirty = false;
            RefreshTestPage();
        }
        if (!testRunning)
        {
            backupEdge = testEdge;
            edgeShownUntil = testStep == PlacingStep ? 0 : GameTime.RealNow + 1;
        }
        TestPagePointer();
        UpdateTestHud();
        UpdateFloaters();
    }

    public void StartTestBattle()
    {
        BattleTest.Save();
        testRunning = true;
        BuildTest(keepCamera: false);
        FrameNormal();
        (paused, speed) = (false, 1);
        testPageDirty = true;
    }

    public void StopTestBattle()
    {
        testRunning = false;
        paused = true;
        BuildTest(keepCamera: true);
        testPageDirty = true;
    }

    public void LeaveBattleTest()
    {
        ZoomReadout.Suppressed = false;
        PlayerSkins.Testing = false;
        PlayerSkins.Clear();
        BattleTest.BackToEditor();
    }
}
