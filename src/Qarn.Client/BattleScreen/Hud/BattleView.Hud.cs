/*
 * Builds the controls and the score card of a live battle and keeps them up to date. BuildLiveHud
 * has to run first, as UpdateLiveHud writes to the labels and holders that it makes. A refresh, at
 * most five times a second, reads the battle, rewrites the texts and only then fits the card,
 * whose size depends on them. Once the battle is over, a refresh also opens the result card, a
 * single time. The speed and pause buttons change only WorldSession; their effect shows in the
 * label at a later refresh.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What lies over a watched battle: the way back, the world's speed, and a card that keeps the score.
public sealed partial class BattleView
{
    const float HudRefreshSeconds = 0.2f;
    const float HudButtonHeight = 84;
    const float ChipHeight = 76;
    const float TopSpeed = 4;
    const float HudTop = 20;
    const float MapButtonWidth = 180;
    const float ScoreCardTop = 16;

    public bool resultShown;

    /// <summary>
    /// One entry for each chip on the card, in the same order; ShowSides compares the camps here
    /// with the battle's to see whether the chips still fit.
    /// </summary>
    readonly List<(int Camp, Label Text)> sideTexts = [];
    ScreenCanvas hud = null!;
    UiButton speedButton = null!;
    Label weatherText = null!;
    /// <summary>
    /// Null until the first refresh, which therefore always writes the weather but doesn't punch
    /// the label.
    /// </summary>
    WeatherLevel? weatherShown;
    RectNode score = null!;
    RectNode scoreCard = null!;

    /// <summary>Places and scales the score card, which slides within it as it comes in.</summary>
    RectNode scoreHolder = null!;
    Slider? doorBar;
    Label doorText = null!;
    float hudRefreshAt;

    string LiveHeading => (live!.Siege ? "Siege of " : "Battle at ") + liveTitle;

    void BuildLiveHud()
    {
        hud = Ui.Canvas("Battle HUD", 10);
        UiButton map = Gui.Button(hud, "Map", ButtonStyle.Primary, BackToMap, HudButtonHeight, MapButtonWidth);
        Tween.Bounce(map.At(24, HudTop, MapButtonWidth, HudButtonHeight), 0.4f, delay: 0.2f);
        BuildSpeedButtons();
        BuildScoreCard();
        // Lets the next battle shown in this view open its own result card.
        resultShown = false;
    }

    void BuildSpeedButtons()
    {
        RectNode row = Ui.Rect(hud, "Speed");
        Ui.At(row, Anchors.TopRight, Anchors.TopRight, new Vector2(-24, -HudTop), new Vector2(0, HudButtonHeight));
        Ui.HStack(row, spacing: 12, align: Align.Right);
        // The row starts with no width and takes that of its buttons. It is pinned by its right
        // corner, so it grows to the left.
        Ui.FitContent(row, width: true, height: false);
        speedButton = Gui.Button(row, "x1", ButtonStyle.Primary, StepSpeed, HudButtonHeight, 130);
        Gui.Button(row, "||", ButtonStyle.Round, TogglePause, HudButtonHeight, 110);
    }

    // Online the server keeps the time, so neither button does anything.
    static void StepSpeed()
    {
        if (WorldSession.Online)
            return;
        // Steps through 1, 2, 4 and back to 1. From a pause it starts at 1 whatever the speed was,
        // so a battle paused at 4 goes on at 1.
        WorldSession.Speed = WorldSession.Paused || WorldSession.Speed >= TopSpeed ? 1 : WorldSession.Speed * 2;
        WorldSession.Paused = false;
    }

    static void TogglePause()
    {
        if (!WorldSession.Online)
            WorldSession.Paused = !WorldSession.Paused;
    }

    void BuildScoreCard()
    {
        scoreHolder = Ui.At(
            Ui.Rect(hud, "Score"),
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -ScoreCardTop),
            Vector2.Zero
        );
        RectNode card = scoreCard = Gui.Card(
            scoreHolder,
            0,
            "BasicFrame_Rectangle_04_Border_Ivory",
            padX: 28,
            padY: 18,
            spacing: 10
        );
        Ui.FitContent(card, width: true, height: true);
        card.Get<StackLayout>()!.Align = Align.Top;
        Ui.At(card, Anchors.Top, Anchors.Top, Vector2.Zero, Vector2.Zero);

        Gui.Text(card, LiveHeading, 30, GuiPack.InkWarm, Align.Center).OneLine();
        weatherText = Gui.Text(card, "", 22, GuiPack.InkSoft, Align.Center);
        // A set width keeps the card from changing size with the length of the weather's text.
        Ui.Size(weatherText, width: 1000);
        score = Ui.Rect(card, "Sides");
        Ui.HStack(score, spacing: 18, align: Align.Center);
        BuildDoorRow(card);
        Tween.SlideIn(card, new Vector2(0, 140), 0.4f, delay: 0.1f);
    }

    void BuildDoorRow(RectNode card)
    {
        RectNode row = Ui.Rect(card, "Door");
        Ui.HStack(row, spacing: 12, align: Align.Center);
        Ui.Size(Gui.Picture(row, "UI_Common_Home_01_Red", 52), 52, 52);

        RectNode bar = Gui.Spawn("Slider_01_Red", row);
        Ui.Size(bar, 380, 42);
        Gui.SetText(bar, LiveTexts.DoorName(live!));
        doorBar = bar.GetBelow<Slider>();
        doorBar?.SetRange(0, 1);
        doorBar?.Value = 1;
        // The bar only displays the door's health, so the player can't drag it.
        doorBar?.Interactable = false;

        doorText = Gui.Text(row, "", 26, GuiPack.InkSoft).OneLine();
        // The row is built even without a door and merely hidden, so doorText is set either way.
        row.Active = battle.Door != null;
    }

    void UpdateLiveHud()
    {
        if (GameTime.RealNow < hudRefreshAt)
            return;
        hudRefreshAt = GameTime.RealNow + HudRefreshSeconds;
        speedButton.SetLabel(paused ? "||" : $"x{speed}");
        ShowWeather();
        ShowSides();
        ShowDoor();
        FitScoreCard();
        // Comes after the fit, so the camera rig hears of the card's new place and not of the last
        // one.
        Rig?.coveredAbove = Screen.Height - scoreCard.ScreenArea.Y;
        if (liveOver && !resultShown)
            ShowResult();
    }

    /// <summary>
    /// The card keeps clear of the map button and the speed row: between them while it fits there, else below them,
    /// shrunk to the window's width.
    /// </summary>
    void FitScoreCard()
    {
        const float Edge = 24;
        const float Gap = 16;
        float canvas = ScreenFit.CanvasWidth;
        // The texts have just changed; without this the width read below could still be that of
        // the old layout.
        scoreCard.LayOutNow();
        // The card is centred, so the wider of the two corners counts on both sides. A speed row
        // of 130 + 12 + 110 = 252 makes the corner 292, which leaves 1336 of a canvas of 1920.
        float corner = Math.Max(Edge + MapButtonWidth, Edge + ((RectNode)speedButton.Rect.Parent!).Width) + Gap;
        float between = canvas - 2 * corner;
        bool fits = scoreCard.Width <= between;
        // Below the buttons only the edges limit the card: one 1504 wide on a canvas of 800 gets
        // 752 / 1504 = 0.5. The inner Max keeps a card without width from dividing by zero.
        float scale = fits ? 1 : Math.Min(1, (canvas - 2 * Edge) / Math.Max(1, scoreCard.Width));
        float top = fits ? -ScoreCardTop : -(HudTop + HudButtonHeight + Gap);
        if (!Scalar.Near(scoreHolder.UniformScale, scale))
            scoreHolder.UniformScale = scale;
        if (!Scalar.Near(scoreHolder.AnchoredPosition.Y, top))
            scoreHolder.AnchoredPosition = scoreHolder.AnchoredPosition with { Y = top };
    }

    void ShowWeather()
    {
        if (battle.Weather == weatherShown)
            return;
        if (weatherShown != null)
            Tween.Punch(weatherText, 0.15f, 0.45f);
        weatherShown = battle.Weather;
        weatherText.Text = WorldView.SeesWeather ? Battle.Effects(battle.Weather) : "";
        // Relies on the order of the levels: Raining and those above it are shown in blue.
        weatherText.Color = battle.Weather < WeatherLevel.Raining ? GuiPack.InkSoft : UiTheme.Hex("2F6FE0");
    }

    void ShowSides()
    {
        List<int> camps = BattleTally.Camps(battle);
        // Both lists are in ascending order, so comparing them in sequence is enough. Chips are
        // made anew only when a camp joins or has nobody left; the texts are rewritten at each
        // refresh.
        if (!camps.SequenceEqual(sideTexts.Select(side => side.Camp)))
        {
            // Must be emptied before the chips are added, as AddSideChip tells the first chip by
            // the empty list.
            sideTexts.Clear();
            score.DestroyChildren();
            camps.ForEach(AddSideChip);
        }
        foreach ((int camp, Label text) in sideTexts)
            text.Text = LiveTexts.Side(live!, camp);
    }

    void AddSideChip(int camp)
    {
        // Goes before each chip but the first, so three camps read A VS B VS C.
        if (sideTexts.Count > 0)
            Ui.Size(Gui.Text(score, "VS", 40, GuiPack.Orange, Align.Center, outline: true), 70, ChipHeight);

        RectNode chip = Ui.Rect(score, "Side");
        Ui.Sliced(chip, Gui.Pack?.Sprite("ResourceBar_Bg") ?? Ui.Rounded, KitTint[Kit(camp)]);
        Ui.HStack(chip, spacing: 10, align: Align.Center).Padding = new Insets(Left: 12, Right: 22, Top: 6, Bottom: 6);
        Ui.Size(chip, height: ChipHeight);
        // The garrison is told by its camp, before the kit is looked at; of the others, kit 1 gets
        // the soldier.
        string icon =
            camp == World.GarrisonCamp ? "beast"
            : Kit(camp) == 1 ? "soldier"
            : "enemy";
        Ui.Icon(chip, icon, 60);
        sideTexts.Add((camp, Gui.Text(chip, "", 34, Color.White, outline: true).OneLine()));
        Tween.Bounce(chip, 0.35f, delay: 0.05f);
    }

    void ShowDoor()
    {
        if (battle.Door is not { } door)
            return;
        // The cast comes before the division, which would otherwise drop the fraction: 450 of 600
        // gives 0.75. Max guards against a door without health, and a dead one counts as empty
        // whatever its Hp.
        float share = door.Dead ? 0 : (float)door.Hp / Math.Max(1, door.MaxHp);
        if (doorBar != null && MathF.Abs(doorBar.Value - share) > 0.001f)
            Tween.Fill(doorBar, share, 0.3f);
        doorText.Text = LiveTexts.Door(live!, door);
    }

    void ShowResult()
    {
        // Set before the card opens and left set when it closes, so "Stay" leaves the player with
        // the field and no later refresh brings the card back.
        resultShown = true;
        int myCamp = World.CampOf(WorldSession.Me);
        BattleResult.Show(
            hud,
            BattleTally.OutcomeFor(battle, myCamp),
            LiveHeading,
            LiveTexts.Verdict(live!, myCamp),
            BattleTally.TilesFor(battle, myCamp),
            toMap: BackToMap,
            stay: null
        );
    }
}
