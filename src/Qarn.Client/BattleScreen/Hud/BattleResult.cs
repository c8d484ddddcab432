/*
 * Shows how a battle ended, on a card over the whole screen. Show is the way in: it adds the
 * widget and draws the backdrop first, since that makes the frame in which the outcome, words,
 * tiles and buttons are then placed at fixed coordinates. Their tweens start with growing delays,
 * so the parts come in one after another. Each update turns the rays and fits the frame into the
 * room below the story's line. Enabling and disabling the widget keep the shared count behind
 * IsOpen.
 */
namespace Qarn.Client;

/// <summary>The full-screen card that ends a watched battle.</summary>
public sealed partial class BattleResult : Widget
{
    /// <summary>The width of the middle of the frame, which must fit however narrow the screen.</summary>
    const float CoreWidth = 1400;

    const float TileSide = 170;
    const float TileGap = 28;
    const float RayDegreesASecond = -14;

    /// <summary>
    /// A count and not a flag, so that if two cards overlap, IsOpen stays true until both are
    /// disabled.
    /// </summary>
    static int open;

    /// <summary>
    /// Set by DrawBackdrop. FitBelowStory reads it without a check, so the backdrop must be drawn
    /// before the first update.
    /// </summary>
    RectNode frame = null!;
    /// <summary>
    /// Stays null unless the battle was won and the pack has the sprite; OnUpdate then has nothing
    /// to turn.
    /// </summary>
    RectNode? rays;
    Action? stay;

    public enum Outcome
    {
        Victory,
        Defeat,
        /// <summary>
        /// For a camp that neither won nor had an army in the battle, as BattleTally.OutcomeFor
        /// decides.
        /// </summary>
        Over,
    }

    /// <param name="Icon">One of the pack's sprites.</param>
    /// <param name="Text">Shown in place of the counted value.</param>
    public readonly record struct Tile(string Icon, string Caption, int Value, string? Text = null);

    public static bool IsOpen => open > 0;

    /// <param name="stay">What "Stay" does besides closing the card.</param>
    public static BattleResult Show(
        RectNode parent,
        Outcome outcome,
        string place,
        string line,
        IReadOnlyList<Tile> tiles,
        Action? toMap,
        Action? stay
    )
    {
        BattleResult result = Ui.Fill(Ui.Rect(parent, "Battle result")).Add<BattleResult>();
        result.stay = stay;
        result.DrawBackdrop();
        result.DrawOutcome(outcome);
        result.DrawWords(line, place);
        result.DrawTiles(tiles);
        result.DrawButtons(toMap);
        return result;
    }

    /// <summary>
    /// The card is destroyed only when its tween ends, while the stay action runs straight away,
    /// with the card still on the screen.
    /// </summary>
    public void Close()
    {
        Tween.PopOut(Rect, Rect.Destroy, 0.2f);
        stay?.Invoke();
    }

    protected override void OnEnable()
    {
        // The count changes before the story is placed again, so whatever reads IsOpen from there
        // on sees the new state.
        open++;
        StoryUi.PlaceAgain();
        ScreenFit.Changed += Fit;
    }

    protected override void OnDisable()
    {
        open--;
        StoryUi.PlaceAgain();
        // The event is static and would hold on to a destroyed card, so each subscription in
        // OnEnable needs this counterpart.
        ScreenFit.Changed -= Fit;
    }

    /// <summary>A window resized under the card scales its middle to fit again.</summary>
    void Fit(bool portrait) => FitBelowStory();

    /// <summary>
    /// Keeps 16 units free on either side and never enlarges: a canvas 732 wide gives 700 / 1400 =
    /// 0.5, and one of 1432 or more gives 1.
    /// </summary>
    static float FrameScale => MathF.Min(1, (ScreenFit.CanvasWidth - 32) / CoreWidth);

    protected override void OnUpdate()
    {
        // The angle is worked out from the clock and not added up, so the frame rate doesn't
        // matter. A full turn takes about 26 seconds.
        rays?.Angle = RayDegreesASecond * GameTime.RealNow;
        FitBelowStory();
    }

    /// <summary>The story's line waits at the top while the card is up: the crest and the words fit in below it.</summary>
    void FitBelowStory()
    {
        float below = StoryLineRoom.Top;
        // The tighter of width and height decides.
        float scale = MathF.Min(FrameScale, (ScreenFit.CanvasHeight - below) / Ui.RefHeight);
        if (!Scalar.Near(frame.UniformScale, scale))
            frame.UniformScale = scale;
        // The frame hangs from the middle of the screen, so half of the room taken above centres
        // it in what is left: with 100 taken, it moves down by 50.
        if (!Scalar.Near(frame.AnchoredPosition.Y, -below / 2))
            frame.AnchoredPosition = frame.AnchoredPosition with { Y = -below / 2 };
    }

    static void FadeIn(RectNode piece, float seconds, float delay) => Tween.Fade(piece, 1, seconds, delay);

    /// <summary>A piece that turns and grows about its middle.</summary>
    static RectNode Centred(RectNode piece, float x, float y, float width, float height) =>
        Ui.At(
            piece,
            Anchors.TopLeft,
            Anchors.Center,
            new Vector2(x + width / 2, -y - height / 2),
            new Vector2(width, height)
        );

    void DrawBackdrop()
    {
        Image dimmed = Gui.Block(Rect, new Color(0.07f, 0.075f, 0.1f, 0.78f), "Dimmed");
        // Catches clicks beside the buttons, which would otherwise reach the screen under the
        // card.
        dimmed.CatchesPointer = true;
        FadeIn(Ui.Fill(dimmed), 0.35f, delay: 0);

        frame = Ui.At(
            Ui.Rect(Rect, "Frame"),
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(Ui.RefWidth, Ui.RefHeight)
        );
        // Fitted to the width alone for now; the room that the story takes is counted from the
        // first update on.
        frame.UniformScale = FrameScale;
    }

    void DrawOutcome(Outcome outcome)
    {
        switch (outcome)
        {
            case Outcome.Victory:
                DrawTriumph();
                DrawRibbon("Title_01_NoDeco_Tangerine", "VICTORY", y: 360);
                // Added to the card itself and not to the frame, so the paper covers the whole
                // screen and isn't scaled with the frame.
                Rect.Add<Confetti>();
                break;
            case Outcome.Defeat:
                DrawDownfall();
                DrawRibbon("Title_01_NoDeco_Navy", "DEFEAT", y: 380);
                break;
            default:
                DrawRibbon("Title_01_NoDeco_LightBrown", "BATTLE OVER", y: 330);
                break;
        }
    }

    void DrawTriumph()
    {
        const string Rays = "Effect_Light_01_512";
        if (Gui.Pack?.Sprite(Rays) != null)
        {
            Image light = Gui.Picture(frame, Rays, 760);
            light.Color = new Color(1, 1, 0.37f, 0.28f);
            // Centred takes the left and top edges but pins the piece by its middle, so the rays
            // turn in place. 580 + 760 / 2 and the picture's 625 + 670 / 2 both put the middle at
            // 960.
            rays = Centred(light, 580, -50, 760, 760);
            FadeIn(rays, 0.6f, delay: 0.15f);
        }
        RectNode picture = Centred(Gui.Picture(frame, "Illust_Victory", 670), 625, 150, 670, 271);
        // OutBack overshoots, so the picture grows from 0.3 to a little over full size before it
        // settles at 1.
        Tween.To(picture, 0.55f, grown => picture.UniformScale = 0.3f + 0.7f * grown, Ease.OutBack, delay: 0.1f);
    }

    /// <summary>The picture drops in and shudders where it lands.</summary>
    void DrawDownfall()
    {
        RectNode picture = Centred(Gui.Picture(frame, "Illust_Lose", 406), 757, 140, 406, 236);
        Vector2 rest = picture.AnchoredPosition;
        // Both tweens set the place relative to rest and don't add to it, so each ends exactly
        // there.
        void Offset(float x, float y) => picture.AnchoredPosition = rest + new Vector2(x, y);
        void Shake() =>
            Tween.To(picture, 0.4f, time => Offset((1 - time) * 14 * MathF.Sin(6 * MathF.PI * time), 0), Ease.Linear);

        // Shake waits for the fall to end, as both write the same position. It swings sideways
        // three times while its reach shrinks from 14 units to 0.
        Tween.To(picture, 0.45f, fallen => Offset(0, 260 * (1 - fallen)), Ease.InCubic, delay: 0.1f, done: Shake);
        FadeIn(picture, 0.25f, delay: 0.1f);
    }

    void DrawRibbon(string piece, string word, float y)
    {
        RectNode ribbon = Centred(Gui.Spawn(piece, frame), 632, y, 656, 115);
        if (Gui.SetText(ribbon, word) is { } label)
        {
            // Without a pack, or without this font in it, the label keeps the font it has.
            label.Font = Gui.Pack?.wordsOutline ?? label.Font;
            label.Color = Color.White;
            label.FontSize = 64;
        }
        Tween.To(ribbon, 0.45f, Unfold, Ease.OutBack, delay: 0.3f);

        // The height is full after two thirds of the share and is capped there, while the width
        // may overshoot with the ease. At a share of 0.5 the ribbon has 0.55 of its width and 0.9
        // of its height.
        void Unfold(float share) =>
            ribbon.LocalScale = new Vector3(0.1f + 0.9f * share, 0.6f + 0.4f * MathF.Min(1, 1.5f * share), 1);
    }

    void DrawWords(string line, string place)
    {
        FadeIn(
            Gui.Text(frame, line, 34, Color.White, Align.Center, outline: true).At(260, 480, CoreWidth, 50),
            0.35f,
            0.45f
        );
        FadeIn(
            Gui.Text(frame, place, 28, Color.White.WithAlpha(0.75f), Align.Center).At(260, 530, CoreWidth, 38),
            0.35f,
            0.5f
        );

        RectNode header = Gui.TopLeft(Gui.Spawn("Title_LineDeco_01_s", frame), 736, 572, 448, 102);
        Gui.SetText(header, "Results");
        FadeIn(header, 0.3f, delay: 0.5f);
    }

    void DrawTiles(IReadOnlyList<Tile> tiles)
    {
        // A row has one gap fewer than it has tiles, hence the gap added back: three tiles take 3
        // * 198 - 28 = 566 units. An empty list draws nothing.
        float left = (Ui.RefWidth - (TileSide + TileGap) * tiles.Count + TileGap) / 2;
        for (int index = 0; index < tiles.Count; index++)
            DrawTile(tiles[index], left + (TileSide + TileGap) * index, delay: 0.1f * index);
    }

    void DrawTile(Tile tile, float x, float delay)
    {
        RectNode piece = Centred(Gui.Spawn("GetItem_Reward", frame), x, 686, TileSide, TileSide);
        if (piece.FindDeep("Icon")?.Get<Image>() is { } icon)
        {
            icon.Sprite = Gui.Pack?.Sprite(tile.Icon);
            // An icon that the pack lacks is switched off, so no blank image shows in its place.
            icon.Enabled = icon.Sprite != null;
            icon.KeepAspect = true;
            icon.Rect.Size = new Vector2(112);
            icon.Rect.AnchoredPosition = new Vector2(0, 10);
        }
        // SetText stands first, so it runs in both cases: a given text is written and stays, while
        // a plain value starts at 0 and counts up.
        if (Gui.SetText(piece, tile.Text ?? "0") is { } figure && tile.Text == null)
            Tween.CountUp(figure, tile.Value, value => $"{value:N0}", 0.8f, 0.75f + delay);
        Tween.Bounce(piece, 0.45f, 0.6f + delay);

        Label caption = Gui.Text(frame, tile.Caption, 28, Color.White.WithAlpha(0.85f), Align.Center);
        // 20 units wider than the tile on each side, which keeps the caption's middle under the
        // tile's.
        FadeIn(caption.At(x - 20, 862, 210, 36), 0.3f, 0.75f + delay);
    }

    void DrawButtons(Action? toMap)
    {
        // This button runs toMap alone; Close and the stay action belong to the other one.
        Tween.Pulse(DrawButton("Button_02_Green", "To the map", x: 590, toMap, delay: 1), 0.035f, period: 1.6f);
        DrawButton("Button_02_Blue", "Stay", x: 970, Close, delay: 1.08f);
    }

    RectNode DrawButton(string piece, string caption, float x, Action? onClick, float delay)
    {
        RectNode button = Centred(Gui.Spawn(piece, frame), x, 926, 360, 120);
        Label? label = Gui.SetText(button, caption);
        // A long caption may shrink, but not below 28, and it doesn't grow past the size the label
        // came with.
        label?.OneLine().AutoSize(28, label.FontSize);
        Gui.Pressable(button, onClick);
        Tween.SlideIn(button, new Vector2(0, -60), 0.4f, delay);
        return button;
    }
}
