using Trait = Qarn.Client.CardStyle.Trait;

namespace Qarn.Client;

/// <summary>
/// The frame of a card over the map: a canvas, a dimmer and a box that pops in, closed by Escape and refreshed from
/// the real-time clock. The world screen keeps one for each of its cards, open or not.
/// </summary>
public sealed class WorldCard(CardStyle style)
{
    const float DimFadeOutSeconds = 0.18f;
    const float TitleWidth = 420;
    const float RoundTripSeconds = 0.5f;

    RectNode? hiddenBar;
    RectNode? fit;
    float clearOfStory;
    float fittedWidth;
    Action? close;
    Action? refresh;
    List<Node> heading = [];

    public CardStyle Style => style;

    /// <summary>How the card is laid out anew on a tall screen; null for a card that keeps its wide layout there.</summary>
    public TallLayout? Tall { get; init; }

    /// <summary>
    /// How low the card may grow below a story line that leaves it too little room at its full height: it keeps its
    /// width, and so is drawn larger than it would be shrunk whole. Null for a card that keeps its height.
    /// </summary>
    public float? LeastHeightBelowStory { get; init; }

    /// <summary>The frame is being built: its parts come after it is fitted.</summary>
    bool opening;

    /// <summary>The card is laid out for a tall screen now: its size is <see cref="Size"/>, not the style's.</summary>
    public bool IsTall { get; private set; }

    /// <summary>The card's design size as it is laid out now.</summary>
    public Vector2 Size => fit?.Size ?? new Vector2(style.Width, style.Height);

    /// <summary>
    /// Runs when the screen turns, or the room of a tall card changes, while the card is open: the body has been
    /// emptied, and the card builds all its parts into it again.
    /// </summary>
    public Action? Rearranged { get; set; }

    /// <summary>Null exactly while the card is closed; a card that is popping out is closed already.</summary>
    public ScreenCanvas? Canvas { get; private set; }

    /// <summary>Holds the parts that are drawn once.</summary>
    public RectNode Box { get; private set; } = null!;

    /// <summary>Fills the box, and holds the parts that a refresh draws again.</summary>
    public RectNode Body { get; private set; } = null!;

    /// <summary>When the next refresh is due, in real seconds.</summary>
    public float RefreshAt { get; set; }

    /// <summary>The state key of what the body shows; null makes the next refresh build.</summary>
    public string? Key { get; set; }

    /// <summary>While this holds, as when another card stands over this one, it heeds neither keys nor its clock.</summary>
    public Func<bool>? StandsAside { get; set; }

    /// <summary>Runs in every frame in which the card heeds keys, for those of its own.</summary>
    public Action? OnKeys { get; set; }

    public bool IsOpen => Canvas is { IsDestroyed: false };

    /// <summary>The canvas of the open card that lies over the others.</summary>
    public static ScreenCanvas? Topmost =>
        Canvases.Current.All.Where(canvas => canvas.Get<CardKeys>()?.IsCurrent == true).MaxBy(canvas => canvas.Order);

    public static bool AnyOpen => Canvases.Current.Any(static canvas => canvas.Get<CardKeys>()?.IsCurrent == true);

    /// <summary>A card whose style has the trait is open.</summary>
    public static bool AnyOpenWith(Trait trait) =>
        Canvases.Current.Any(static (canvas, trait) => IsOpenWith(canvas, trait), trait);

    /// <summary>Closes every open card whose style has the trait.</summary>
    public static void CloseAllWith(Trait trait)
    {
        foreach (var canvas in Canvases.Current.All.Where(canvas => IsOpenWith(canvas, trait)).ToList())
            canvas.Get<CardKeys>()!.Card.Close();
    }

    static bool IsOpenWith(ScreenCanvas canvas, Trait trait) =>
        canvas.Get<CardKeys>() is { IsCurrent: true } keys && keys.Style.Has(trait);

    /// <summary>A finger or the left mouse button is down. Timed rebuilds wait, so that no tap or drag is lost.</summary>
    public static bool PointerHeld => Touch.All.Count > 0 || Mouse.Held();

    /// <summary>Builds the empty frame. The caller then adds the fixed parts and runs its refresh once.</summary>
    /// <returns>False when the card is open and its style ignores a second opening.</returns>
    public bool Open(RectNode? bottomBar, Action close, Action? refresh = null)
    {
        if (IsOpen && !style.Has(Trait.Reopens))
            return false;
        Canvas?.Destroy();
        (this.close, this.refresh, Key, heading) = (close, refresh, null, []);
        RefreshAt = GameTime.RealNow + style.Interval;
        Canvas = Ui.Canvas(style.Name, style.Order);
        Canvas.Add(new CardKeys(this));
        hiddenBar = style.Has(Trait.HidesBar) ? bottomBar : null;
        hiddenBar?.Active = false;
        AddDimmer(Canvas);
        fit = Gui.Fit(Canvas, style.Width, style.Height);
        (clearOfStory, fittedWidth) = (0, ScreenFit.CanvasWidth);
        IsTall = WantsTall;
        opening = true;
        if (IsTall)
            FitTall(StoryLineRoom.Top);
        else
            KeepClearOfStory();
        opening = false;
        Box = Ui.Fill(Gui.Spawn(Gui.PopupBox, fit));
        Ui.Catcher(Box);
        Body = Ui.Fill(Ui.Rect(Box, "Body"));
        Tween.PopIn(Box);
        return true;
    }

    /// <summary>The title ribbon and the close button, for the cards that keep them outside their body.</summary>
    /// <remarks>A card laid out anew adds them again, where its width puts them now, in place of the old ones.</remarks>
    public void AddHeading(string title, float width = TitleWidth, float top = 30)
    {
        foreach (var part in heading)
            part.Destroy();
        var ribbon = Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", Box), (Size.X - width) / 2, top, width, 62);
        Gui.SetText(ribbon, title.ToUpperInvariant());
        heading = [ribbon, AddCloseButton(Box).Node];
    }

    /// <summary>The round close button in the card's top right corner.</summary>
    public UiButton AddCloseButton(RectNode parent) =>
        Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", parent), close).At(Size.X - 136, 26, 103, 105);

    /// <summary>The first step of a refresh: restarts the card's clock, or answers false when it is closed.</summary>
    public bool BeginRefresh()
    {
        RefreshAt = GameTime.RealNow + style.Interval;
        return IsOpen;
    }

    /// <summary>Brings the next refresh forward, to when a command that was just sent will have had its effect.</summary>
    public void RefreshOnceAnswered() => RefreshAt = GameTime.RealNow + (WorldSession.Online ? RoundTripSeconds : 0);

    /// <summary>False when the body shows that state already; otherwise the body is emptied, to be built again.</summary>
    public bool ClearFor(string key)
    {
        if (key == Key)
            return false;
        Key = key;
        Body.DestroyChildren();
        return true;
    }

    public void Close()
    {
        if (Canvas is not { } canvas)
            return;
        Canvas = null;
        hiddenBar?.Active = true;
        if (style.Has(Trait.PopsOut))
            Tween.PopOut(Box, done: canvas.Destroy);
        else
            canvas.Destroy();
        if (style.Has(Trait.DimFadesOut))
            Tween.Fade(Gui.Child(canvas, "Dim")!, to: 0, DimFadeOutSeconds);
    }

    void AddDimmer(ScreenCanvas canvas)
    {
        var dim = Gui.Dim(canvas, style.Dim);
        if (style.Has(Trait.DimFadesIn))
            Tween.Fade(dim, to: 1);
        if (style.Has(Trait.DimCloses))
            dim.Rect.Add(new TapArea { Tapped = close });
    }

    /// <summary>
    /// A story line at the top of the screen keeps its band: the card moves and shrinks into the room below. A window
    /// made narrower shrinks the card too, or its sides would be cut off.
    /// </summary>
    void KeepClearOfStory()
    {
        float top = StoryLineRoom.Top;
        float width = ScreenFit.CanvasWidth;
        if (fit == null || (Scalar.Near(top, clearOfStory) && Scalar.Near(width, fittedWidth)))
            return;
        (clearOfStory, fittedWidth) = (top, width);
        if (IsTall)
        {
            if (FitTall(top))
                Rearrange();
            return;
        }
        bool resized = LowerBelowStory(top);
        Gui.FitBelow(fit, top);
        // While the card is being opened, its parts are yet to be built at the height chosen.
        if (resized && !opening)
            Rearrange();
    }

    /// <summary>
    /// Below a line that leaves less room than the card's full height at the width the screen allows, a card that may
    /// grow lower does so, down to its least height, rather than shrink whole to a size where its rows no longer read.
    /// </summary>
    /// <returns>Whether its height changed.</returns>
    bool LowerBelowStory(float top)
    {
        if (LeastHeightBelowStory is not { } least)
            return false;
        float height = style.Height;
        if (top > 0)
        {
            float scale = Math.Min(1, (ScreenFit.CanvasWidth - Gui.FitMargins) / style.Width);
            float room = (ScreenFit.CanvasHeight - top - Gui.FitMargins) / scale;
            height = Math.Clamp(room, least, style.Height);
        }
        bool resized = !Scalar.Near(fit!.Size.Y, height);
        fit.Size = new Vector2(style.Width, height);
        return resized;
    }

    bool WantsTall => Tall != null && ScreenFit.Portrait;

    /// <returns>Whether its size changed.</returns>
    bool FitTall(float top)
    {
        var (height, scale) = Tall!.Fit(top);
        bool resized = !Scalar.Near(fit!.Size.Y, height) || !Scalar.Near(fit.Size.X, Tall.Width);
        fit.Size = new Vector2(Tall.Width, height);
        fit.UniformScale = scale;
        fit.AnchoredPosition = new Vector2(0, -top / 2);
        return resized;
    }

    /// <summary>
    /// The window has a new size. A card with a tall layout changes to it, or back, when the screen has turned; any
    /// card is fitted afresh, as a tall window grown shorter or longer keeps the canvas's width.
    /// </summary>
    void Turned(bool portrait)
    {
        if (!IsOpen || fit == null)
            return;
        bool turned = WantsTall != IsTall;
        IsTall = WantsTall;
        if (turned && !IsTall)
            fit.Size = new Vector2(style.Width, style.Height);
        // Fitted afresh, whether the story's line or the width moved or not.
        clearOfStory = float.NaN;
        KeepClearOfStory();
        if (turned && !IsTall)
            Rearrange();
    }

    void Rearrange()
    {
        Body.DestroyChildren();
        Key = null;
        Rearranged?.Invoke();
    }

    void Heed()
    {
        if (style.Has(Trait.EscapeCloses) && Keys.Down(Engine.Input.Key.Escape))
        {
            close?.Invoke();
            return;
        }
        OnKeys?.Invoke();
        // A rebuild would take the field from under someone typing.
        if (IsOpen && style.Interval > 0 && GameTime.RealNow >= RefreshAt && !PointerHeld && !Keys.Typing)
            refresh?.Invoke();
    }

    sealed class CardKeys(WorldCard card) : Component
    {
        bool stoodAside;

        public WorldCard Card => card;

        public CardStyle Style => card.Style;

        public bool IsCurrent => card.Canvas == Node;

        protected override void OnWake() => ScreenFit.Changed += card.Turned;

        protected override void OnDestroy() => ScreenFit.Changed -= card.Turned;

        protected override void OnUpdate()
        {
            // The card above may have closed earlier in this frame, on the same key press.
            if (IsCurrent)
                card.KeepClearOfStory();
            bool wasAside = stoodAside;
            stoodAside = card.StandsAside?.Invoke() == true;
            if (IsCurrent && !stoodAside && !wasAside)
                card.Heed();
        }
    }
}
