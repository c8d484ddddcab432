/*
 * Draws the pages for setting up a battle test and moves the camera to suit the chosen step.
 * BuildTestPage makes the canvas and its layers; RefreshTestPage then empties the layers and fills
 * them from the current fields, with the HUD while a battle runs and with the set-up page and any
 * popup otherwise. Handlers that only change page fields set testPageDirty and do not redraw
 * inside the click. GoToStep, not a bare change of testStep, moves between steps, since it also
 * drops unfinished picks and looks after the grid and camera around the formation step.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The sandbox's page over the battle: its canvas and layers, the set-up page's frame and its four steps, and the
// framing of the camera that goes with each step. The page is always built again whole, from the set-up.
public sealed partial class BattleView
{
    const float PageMargin = 24;
    const float PageTop = 20;
    const float TopButtonHeight = 84;
    const float CardRight = 784;
    /// <summary>
    /// The step bar starts 90 below the top and is 76 high, so it ends at 166 and leaves 24 above
    /// the card.
    /// </summary>
    const float CardTop = 190;
    /// <summary>
    /// The card runs from 24 to 784, which is 760 wide; less this inset on both sides, 700 is left,
    /// the same as TroopCardWidth.
    /// </summary>
    const float CardInset = 30;
    const float PlacingPitch = 72;
    const float NormalPitch = 58;

    public static readonly string[] StepNames = ["1  Battlefield", "2  Troops", "3  Formation", "4  Gear & levels"];
    public static readonly Color AttackerInk = UiTheme.Hex("C0392B");
    public static readonly Color DefenderInk = UiTheme.Hex("2F6FE0");

    ScreenCanvas? testCanvas;
    RectNode? testRoot;
    RectNode? testPageLayer;
    RectNode? testHudLayer;
    RectNode? testPopupLayer;
    ScrollView? testScrollRect;

    /// <summary>0 battlefield, 1 troops, 2 formation, 3 gear and levels.</summary>
    public int testStep;

    /// <summary>0 the attacker, 1 the defender: the side of the troops and gear steps.</summary>
    public int troopSide;

    /// <summary>0 the attacker, 1 the defender: the side that the formation step places.</summary>
    public int placeSide;
    public (int Troop, int Unit)? placePick;
    public bool placeErase;
    bool painting;
    bool erasing;
    public bool zoneEdit;
    public bool zoneBrushGreen = true;
    public bool zoneChanged;
    bool gridBeforePlacing;
    int lastPaintCell = NoCell;
    public TestTroop? pickTroop;
    public TestUnit? pickUnit;
    public string pickGroup = "Barbarians";
    public bool showSaved;
    public bool showStats = true;
    CameraRig? testRig;

    /// <summary>What reading the saved tests set aside or left out, shown until it is read.</summary>
    List<string> testNotice = [];

    void BuildTestPage()
    {
        testPage = true;
        ZoomReadout.Suppressed = true;
        ZoomReadout.Hide();
        testCanvas = Ui.Canvas("Battle test", 20);
        testRoot = testCanvas;
        testPageLayer = Ui.Fill(Ui.Rect(testRoot, "Page"), 0);
        testHudLayer = Ui.Fill(Ui.Rect(testRoot, "Hud"), 0);
        testPopupLayer = Ui.Fill(Ui.Rect(testRoot, "Popup"), 0);
        testRig = Scene.Find<CameraRig>();
        testNotice = BattleTest.TakeNotice();
        RefreshTestPage();
    }

    public void RefreshTestPage()
    {
        if (testCanvas == null)
            return;
        // A redraw keeps the card where it was scrolled.
        float scrolled = testScrollRect?.Progress ?? 0;
        Clear(testPageLayer);
        Clear(testHudLayer);
        Clear(testPopupLayer);
        // Set again only when SetupCard runs, so a redraw that builds the HUD leaves it null.
        testScrollRect = null;
        if (testRunning)
        {
            BuildTestHud();
            return;
        }
        BuildSetupPage();
        if (testScrollRect != null)
        {
            // The new column is laid out at once, so that its size is known when the old progress
            // is put back.
            testCanvas.LayOutNow();
            testScrollRect.Progress = scrolled;
        }
        // A pick outranks the saved tests: with both set only the picker shows, and the saved list
        // appears on a redraw after the pick is cleared.
        if (pickTroop != null || pickUnit != null)
            UnitPicker();
        else if (showSaved)
            SavedPopup();
    }

    /// <summary>Destroys every child, the last first.</summary>
    static void Clear(RectNode? rt)
    {
        if (rt == null)
            return;
        // Going backwards keeps the indexes still to come valid while the list shrinks.
        for (int index = rt.Children.Count - 1; index >= 0; index--)
            rt.Children[index].DestroyNow();
    }

    void BuildSetupPage()
    {
        RectNode page = testPageLayer!;
        var editor = Gui.Button(page, "Editor", ButtonStyle.Primary, LeaveBattleTest, TopButtonHeight, 200);
        Gui.TopLeft(editor.Rect, PageMargin, PageTop, 200, TopButtonHeight);

        RectNode title = Gui.Spawn("Label_Tapered_01_Yellow", page);
        Ui.At(title, Anchors.Top, Anchors.Top, new Vector2(0, -16), new Vector2(520, 62));
        Gui.SetText(title, "BATTLE TEST");

        StepBar(page);
        GoButtons(page);
        if (testNotice.Count > 0)
            NoticeBox(page);
        RectNode content = SetupCard(page);
        switch (testStep)
        {
            case 0:
                FieldStep(content);
                break;
            case 1:
                TroopsStep(content);
                break;
            case PlacingStep:
                FormationStep(content);
                FormationTray();
                break;
            default:
                GearStep(content);
                break;
        }
    }

    void StepBar(RectNode page)
    {
        RectNode steps = Ui.At(
            Ui.Rect(page, "Steps"),
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -90),
            new Vector2(0, 76)
        );
        Ui.HStack(steps, 10, align: Align.Center);
        Ui.FitContent(steps, width: true, height: false);
        for (int step = 0; step < StepNames.Length; step++)
        {
            // A for loop shares one variable among its closures; without this copy every button
            // would pass 4, the value at which the loop ends and one past the last step.
            int chosen = step;
            Choice(steps, StepNames[step], step == testStep, () => GoToStep(chosen), 76, -1);
        }
    }

    void GoButtons(RectNode page)
    {
        RectNode go = Ui.At(
            Ui.Rect(page, "Go"),
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-PageMargin, -PageTop),
            new Vector2(0, TopButtonHeight)
        );
        Ui.HStack(go, 12, align: Align.Right);
        Ui.FitContent(go, width: true, height: false);
        Gui.Button(
            go,
            $"Saved ({BattleTest.SavedTests.Count})",
            ButtonStyle.Secondary,
            () => (showSaved, testPageDirty) = (true, true),
            TopButtonHeight
        );
        var start = Gui.Button(go, "Start battle", ButtonStyle.Go, () => TestDo(StartTestBattle), TopButtonHeight, 300);
        // A hero alone is enough, even in a troop without units; nothing is asked of the defender.
        bool ready = S.attacker.Units >= 1 || S.attacker.troops.Exists(troop => troop.hero != 0);
        (start.Interactable, start.Why) = (ready, ready ? null : "The attacker needs at least one unit.");
    }

    /// <summary>Each sentence of the notice on its line, over the field, and a button that puts it away.</summary>
    void NoticeBox(RectNode page)
    {
        const float Width = 900;
        RectNode box = Ui.Panel(page, GuiPack.Sand, radius: 16, name: "Notice").Rect;
        Ui.At(box, Anchors.TopRight, Anchors.TopRight, new Vector2(-PageMargin, -CardTop), new Vector2(Width, 0));
        Ui.VStack(box, 6, padding: 16);
        Ui.FitContent(box, width: false, height: true);
        foreach (string sentence in testNotice)
        {
            Label line = Gui.Text(box, sentence, 24, GuiPack.Ink, Align.Left);
            // The 32 is the box's padding of 16 on both sides; a height measured at another width
            // could cut a wrapped sentence or leave a gap.
            Ui.Size(line.Rect, height: line.HeightAt(Width - 32));
        }
        Gui.Button(box, "OK", ButtonStyle.Secondary, () => (testNotice, testPageDirty) = ([], true), 60, 160);
    }

    /// <summary>The card down the left that holds the step; returns the column to fill.</summary>
    RectNode SetupCard(RectNode page)
    {
        RectNode card = Ui.Rect(page, "Card");
        (card.AnchorMin, card.AnchorMax, card.Pivot) = (Anchors.BottomLeft, Anchors.TopLeft, Anchors.BottomLeft);
        // Both anchors lie on the left edge, so a right inset of -784 puts the card's right side
        // 784 to the right of that edge, while its height follows the screen.
        card.Inset(new Insets(Left: PageMargin, Right: -CardRight, Top: CardTop, Bottom: PageMargin));
        Ui.Fill(Gui.Spawn(IvoryFrame, card), 0);
        Ui.Catcher(card);
        RectNode area = Ui.Fill(Ui.Rect(card, "Area"), CardInset);
        RectNode content = Ed.Scroll(area, 12);
        testScrollRect = content.Parent!.Get<ScrollView>();
        return content;
    }

    public void GoToStep(int step)
    {
        int was = testStep;
        testStep = step;
        (placePick, placeErase, pickTroop, pickUnit, zoneEdit) = (null, false, null, null, false);
        testPageDirty = true;
        testOverlay++;
        // The grid setting is saved only on coming from another step. Choosing the formation step
        // again just frames the camera anew; saving there would store the forced true and lose the
        // earlier setting.
        if (step == PlacingStep && was != PlacingStep)
        {
            gridBeforePlacing = showGrid;
            showGrid = true;
            FrameForPlacing();
        }
        else if (step == PlacingStep)
            FrameForPlacing();
        else if (was == PlacingStep)
        {
            FrameNormal();
            showGrid = gridBeforePlacing;
        }
    }

    /// <summary>Looks down steeply on the whole field, in the room that the card leaves on the right.</summary>
    void FrameForPlacing()
    {
        if (testRig == null || Camera.Main is not { } eye)
            return;
        float half = testRadius * Sqrt3 / 2 + 1.5f;
        float aspect = MathF.Max(1, (float)Screen.Width / Math.Max(1, Screen.Height));
        float tan = MathF.Tan(eye.FieldOfView * Scalar.DegreesToRadians / 2);
        float width = ScreenFit.CanvasWidth;
        // The share of the width that is left beside the card: on a canvas 1920 wide, (1920 - 784
        // - 48) / 1920, about 0.57.
        float free = (width - CardRight - 2 * PageMargin) / width;
        // The field's depth is shortened by the steep pitch, into the rows between the step bar and the tray.
        float height = MathF.Max(2 * half / (aspect * free), 2 * half * 0.95f / (656f / 1080));
        // The height is the span of world to fit from top to bottom, the larger of what the
        // field's width and depth need. On a 16:9 screen with a canvas 1920 wide, the width asks
        // for about 0.99 times 2 * half and the depth for 1.56 times, so the depth decides.
        float distance = height / (2 * tan);
        testRig.Frame(distance * 1.5f / 2.2f, ForestDepth);
        (testRig.yaw, testRig.pitch, testRig.distance) = (0, PlacingPitch, distance);
        // Looking at a point left of the middle shows the field right of the screen's centre. The
        // 404 is half of CardRight plus PageMargin, and aspect * height / width turns canvas units
        // into world units. The other shift is divided by the sine of the pitch, because the slant
        // shortens distances along the ground.
        testRig.focus = new Vector3(
            -aspect * height * 404 / width,
            0,
            -(height * 22 / 1080) / MathF.Sin(PlacingPitch * Scalar.DegreesToRadians)
        );
    }

    void FrameNormal()
    {
        if (testRig == null)
            return;
        testRig.Frame(testRadius * RowStep + 2, ForestDepth);
        (testRig.pitch, testRig.focus) = (NormalPitch, Vector3.Zero);
    }
}
