/*
 * Builds the panel of the selected army, places it beside or below what stands on the left, and
 * slides it out on closing. OpenArmyPanel makes the canvas once and keeps it while other armies
 * are chosen; BuildArmyPanel replaces the box on it. A build leaves the state, strength and troops
 * empty, so RefreshArmyPanel must follow to fill them. The labels and buttons kept in fields
 * belong to the latest box and are assigned anew by each build.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The panel of the selected army: its frame and the parts that are drawn once.
public sealed partial class WorldView
{
    /// <summary>
    /// The size before scaling; the parts inside are placed in these units.
    /// </summary>
    const float AW = 1500;
    const float AH = 404;
    const float ArmyPanelFoot = 20;
    const float ArmyEdgeRoom = 16;

    internal RectNode? armyPanel;

    /// <summary>
    /// Null while the panel is closed, which is how the other methods tell.
    /// </summary>
    ScreenCanvas? armyCanvas;
    WorldArmy? armyShown;
    RectNode armyTroops = null!;
    RectNode armyState = null!;
    Label aStrength = null!;
    UiButton aTarget = null!;
    UiButton aEasy = null!;
    UiButton aHome = null!;
    UiButton aWatch = null!;
    UiButton aUnits = null!;

    void OpenArmyPanel(WorldArmy a)
    {
        // Only a new canvas subscribes to the screen fit and animates. Choosing another army while
        // the panel is open swaps the box in place, without a second subscription.
        bool fresh = armyCanvas == null;
        if (fresh)
        {
            armyCanvas = Ui.Canvas("Army card", order: 20);
            ScreenFit.Changed += FitArmyPanel;
        }
        armyShown = a;
        BuildArmyPanel(a, animate: fresh);
        RefreshArmyPanel();
    }

    void CloseArmyPanel()
    {
        // Closing twice is harmless: the first call sets both fields to null, so a second one
        // during the slide-out returns here.
        if (armyCanvas is not { } canvas || armyPanel is not { } box)
            return;
        ScreenFit.Changed -= FitArmyPanel;
        (armyCanvas, armyPanel, armyShown) = (null, null, null);
        // Stops a slide-in that may still be running, as both would write the position.
        Tween.Kill(box);
        // Its buttons speak for an army that is no longer selected.
        Tween.Group(box).CatchesPointer = false;
        // The slide-out uses only the captured box and canvas. The fields are free by now, so an
        // army opened meanwhile gets its own canvas while the old one is destroyed at the end.
        var from = box.AnchoredPosition;
        Tween.To(
            box,
            0.2f,
            gone => box.AnchoredPosition = from - new Vector2(0, gone * AH),
            Ease.InCubic,
            done: canvas.Destroy
        );
    }

    /// <summary>
    /// Scales the panel to the canvas width. Where the goal card or the list buttons on the left come down into it,
    /// it stands to their right if it keeps its size there, and else shrinks until it stands below them.
    /// </summary>
    void FitArmyPanel(bool portrait)
    {
        if (armyPanel is not { } box)
            return;
        float width = ScreenFit.CanvasWidth;
        // On a canvas 1200 wide this gives (1200 - 32) / 1500, about 0.78; from 1532 up the panel
        // keeps its full size.
        float scale = Math.Min(1, (width - 2 * ArmyEdgeRoom) / AW);
        float x = 0;
        // Asks about the height that the panel takes up with its margin: 20 + 404 + 16 = 440 at
        // full size. A right edge of 0 leaves the panel centred.
        var (right, foot) = LeftColumnBelow(ArmyPanelFoot + AH * scale + ArmyEdgeRoom);
        if (right > 0)
        {
            // With a width of 1920 and a right edge of 300, the panel fits beside at full size,
            // and x becomes 300 + 16 + 750 - 960 = 106, which puts its left edge at 316. With a
            // foot of 300, the scale below would be (300 - 16 - 20) / 404, about 0.65.
            float beside = Math.Min(1, (width - right - 2 * ArmyEdgeRoom) / AW);
            float below = (foot - ArmyEdgeRoom - ArmyPanelFoot) / AH;
            if (beside >= Math.Min(scale, below))
                (scale, x) = (beside, Math.Max(0, right + ArmyEdgeRoom + AW * beside / 2 - width / 2));
            else
                scale = Math.Min(scale, below);
        }
        box.UniformScale = scale;
        box.AnchoredPosition = new Vector2(x, ArmyPanelFoot);
    }

    void BuildArmyPanel(WorldArmy a, bool animate)
    {
        armyPanel?.Destroy();
        var box = armyPanel = Gui.Spawn(Gui.PopupBox, armyCanvas!);
        Ui.Catcher(box).Pin(Anchors.Bottom, 0, ArmyPanelFoot, AW, AH);
        (armyHeroKey, armyStateKey, armyTroopKey) = (HeroKey(a), null, null);
        // Fitted before the slide-in starts, because fitting writes the position that the slide
        // then animates.
        FitArmyPanel(ScreenFit.Portrait);
        if (animate)
            Tween.SlideIn(box, new Vector2(0, -AH), 0.32f);

        var heroArea = Ui.Panel(box, GuiPack.SandDark, radius: 26, "Hero").At(26, 28, 262, 348);
        if (a.Hero != null)
            ArmyHero(heroArea, a);
        else
            ArmyWithoutHero(heroArea);
        Gui.Text(box, $"Army {a.Id}", 56, GuiPack.Ink).At(316, 24, 260, 66).OneLine();
        armyState = Gui.TopLeft(Ui.Rect(box, "State"), 566, 34, 340, 54);
        Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", box), CloseSheet).At(1376, 20, 92, 94);
        Gui.Picture(box, "Stat_Power_01", 34).At(316, 98, 34, 34);
        aStrength = At(box, "", 358, 96, 1014, 36, 25, GuiPack.InkSoft);
        armyTroops = Gui.Pressable(Ui.Rect(box, "Troops"), () => OpenTroopCard(a)).At(316, 140, 1144, 130);
        ArmyButtons(a, animate);
    }

    static void ArmyHero(RectNode area, WorldArmy army)
    {
        var hero = army.Hero!;
        var stage = Gui.TopLeft(Ui.Rect(area, "Stage"), 8, 8, 246, 250);
        HeroCard.Film(stage, hero.HeroId);
        // A stage answers a tap by itself, but here the tap is for the hero card.
        Tween.Group(stage).CatchesPointer = false;
        string title = $"{Heroes.Get(hero.HeroId)?.Name}  Lv.{HeroKit.LevelFor(hero.Xp)}";
        At(area, title, 0, 262, 262, 40, 30, GuiPack.Ink, Align.Center);
        Gui.Text(area, "Tap to see the hero", 21, GuiPack.InkSoft, Align.Center).At(0, 302, 262, 30);
        Gui.Pressable(area, () => HeroCard.Open(army, closed: null));
    }

    static void ArmyWithoutHero(RectNode area)
    {
        Gui.Picture(area, "Gear_Helmet_04", 130).At(66, 50, 130, 130).Alpha = 0.35f;
        Gui.Text(area, "No hero", 32, GuiPack.InkSoft, Align.Center).At(0, 200, 262, 42);
        Gui.Text(area, "Recruit one at the Altar of Heroes", 21, GuiPack.InkFaint, Align.Center).At(16, 244, 230, 60);
    }

    void ArmyButtons(WorldArmy army, bool animate)
    {
        const float Top = 296;
        aTarget = ArmyButton("Button_02_Blue", "Choose a target", 316, Top, () => AskForTarget(army), animate, 0);
        aEasy = ArmyButton("Button_02_Yellow", "Easy target", 656, Top, () => FindTarget(army), animate, 1);
        aHome = ArmyButton("Button_02_Green", "Home", 996, Top, MarchHome, animate, 2);
        // Units and Watch share one place; RefreshArmyButtons shows one and hides the other.
        aUnits = ArmyButton("Button_02_Blue", "Units", 1216, Top, () => OpenTroopCard(army), animate, 4);
        aWatch = ArmyButton("Button_02_Red", "Watch", 1216, Top, WatchItsBattle, animate, 3);

        void MarchHome() => March(army, world.Players[Me].Capital);

        void WatchItsBattle()
        {
            // The battle may have ended since the last refresh; the tap then does nothing.
            if (WorldSession.FindBattle(army.BattleId) is { } battle)
                Watch(battle);
        }
    }

    UiButton ArmyButton(string piece, string label, float x, float y, Action tapped, bool animate, int order)
    {
        // Captions of nine letters or more get the wide button: "Home" is 200 wide, "Easy target"
        // 320.
        const int LongLabel = 9;
        var button = Gui.TopLeft(Gui.Spawn(piece, armyPanel!), x, y, label.Length < LongLabel ? 200 : 320, 92);
        Gui.SetText(button, label)?.AutoSize(24, 40).OneLine();
        // The buttons bounce in one after another: order 0 after 0.18 s, order 3 after 0.36 s.
        if (animate)
            Tween.Bounce(button, 0.4f, delay: 0.18f + order * 0.06f);
        return Gui.Pressable(button, tapped);
    }

    void AskForTarget(WorldArmy army)
    {
        sendArmy = army;
        CloseSheet();
        // Set after CloseSheet, so that the army is selected for the next tap whatever closing
        // does to the selection.
        selectedArmy = army;
        Say("Now tap the plot to go to. The card shows your chance first.", UiTheme.You);
    }
}
