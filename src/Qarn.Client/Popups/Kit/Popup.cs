using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The window of a building. Its box is thrown away and drawn again from the world every second and after every
/// action, so whatever must outlast that is kept in <see cref="State"/>. At most one is open.
/// </summary>
public sealed partial class Popup : Component, IReasonListener
{
    public const float TitleWidth = 620;
    const int Order = 200;
    const int LongTitle = 19;

    /// <summary>Selections, pages and scroll offsets. Writing here directly does not redraw.</summary>
    public readonly Dictionary<string, int> State = [];

    /// <summary>The world cell that the popup is about, or -1.</summary>
    public int Cell = -1;

    /// <summary>Seconds of real time between redraws; 0 turns them off.</summary>
    public float Every = 1;

    Action<Popup>? draw;
    float redrawAt;
    float boxX;
    float boxY;
    float boxW;
    float boxH;
    string? title;
    float titleW;
    float clearOfStory;
    Vector2 fittedCanvas;

    /// <summary>The box's place and size on a wide screen, kept while a tall one lays it out otherwise.</summary>
    (float X, float Y, float W, float H) wide;

    /// <summary>On a tall screen, what the box stands on, scaled to fill the width; none on a wide one.</summary>
    RectNode? tallStand;

    /// <summary>How far, in canvas units, the title and the close button of a tall box stand out above it.</summary>
    const float TallOverhang = 80;

    /// <summary>What a tall screen leaves free beside the box, both sides together.</summary>
    const float EdgeMargin = 32;

    /// <summary>The least share of its full size that the stage shrinks to in the room below the story's line.</summary>
    const float LeastShareBelowStory = 0.6f;

    /// <summary>
    /// The rows of the pages are 22 units high: drawn at fewer pixels a unit than this, they no longer read. A small
    /// window draws the box small already, and a line of two rows leaves too little room below it there.
    /// </summary>
    const float LeastPixelsAUnit = 9f / 22;

    ScreenCanvas canvas = null!;

    public static event Action? Closed;

    public static Popup? Current { get; private set; }

    public static bool IsOpen => Current != null;

    /// <summary>The 1920 x 1080 drawing area.</summary>
    public RectNode Stage { get; private set; } = null!;

    /// <summary>What the draw function draws into; a new rectangle at every redraw.</summary>
    public RectNode Box { get; private set; } = null!;

    /// <summary>How the box is laid out anew on a tall screen; null for a box that keeps its place there.</summary>
    public TallLayout? Tall { get; private set; }

    /// <summary>The box is laid out for a tall screen now: the draw function reads its size from the box.</summary>
    public bool IsTall => tallStand != null;

    bool IsClosed => canvas.IsDoomed;

    /// <summary>The sorting order for a canvas that must show over the open popup, if there is one.</summary>
    public static int OrderAbove(int usual) => IsOpen ? Order + usual : usual;

    public static Popup Open(
        string? title,
        float x,
        float y,
        float w,
        float h,
        Action<Popup>? draw,
        int cell = -1,
        float titleWidth = TitleWidth,
        TallLayout? tall = null
    )
    {
        CloseAll();
        var canvas = Ui.Canvas("Popup " + title, Order);
        var popup = canvas.Add<Popup>();
        (popup.canvas, popup.draw, popup.Cell) = (canvas, draw, cell);
        (popup.title, popup.titleW, popup.Tall) = (title, titleWidth, tall);
        (popup.boxX, popup.boxY, popup.boxW, popup.boxH) = (x, y, w, h);
        popup.wide = (x, y, w, h);
        Tween.Fade(Backdrop(Gui.Dim(canvas, alpha: 0.55f), popup.Close), to: 1, duration: 0.2f);
        popup.Stage = MakeStage(canvas);
        popup.FitStage(StoryLineRoom.Top);
        Current = popup;
        popup.Redraw();
        Tween.PopIn(popup.Box);
        return popup;
    }

    /// <summary>True when the node lies on the open popup.</summary>
    public static bool Holds(Node node) => Current is { } popup && node.IsUnder(popup.canvas);

    public static void CloseAll() => Current?.Close();

    public void Close()
    {
        if (IsClosed)
            return;
        if (Current == this)
            Current = null;
        canvas.Destroy();
        Log.Raise(Closed);
    }

    public int Get(string key, int fallback = 0) => State.GetValueOrDefault(key, fallback);

    public void Set(string key, int v)
    {
        State[key] = v;
        Redraw();
    }

    /// <summary>Shows from the next redraw, or from this one when the draw function calls it.</summary>
    public void SetTitle(string? t) => title = t;

    public void Redraw()
    {
        if (IsClosed)
            return;
        redrawAt = GameTime.RealNow + Every;
        Box?.Destroy();
        Box = FramedBox(tallStand ?? Stage, boxX, boxY, boxW, boxH);
        Box.SiblingIndex = 0;
        if (draw != null)
            Log.Guard(this, draw);
        if (title != null)
            DrawTitle(Box, title, titleW, size: title.Length < LongTitle ? 46 : 36);
        // A tall box fills the width: its close button keeps within it.
        Pk.Button(Box, "Button_Close_Circle_01", "", boxW - (IsTall ? 100 : 82), -28, 100, 100, Close);
        DrawModal();
        toastRt.OrNull()?.SiblingIndex = int.MaxValue;
    }

    /// <summary>Sends the local player's command, toasts the outcome and redraws. Returns the refusal, if any.</summary>
    public string? Do(Command c, string? done = null)
    {
        c.Player = WorldSession.Me;
        string? refusal = WorldSession.Do(c);
        if (refusal != null)
            Toast("Can't: " + refusal, bad: true);
        else if (done != null)
            Toast(done);
        Redraw();
        return refusal;
    }

    protected override void OnUpdate()
    {
        KeepClearOfStory();
        if (Keys.Down(Key.Escape))
        {
            Back();
            return;
        }
        // A redraw would take the button or the list away from under a held pointer.
        if (Every > 0 && GameTime.RealNow >= redrawAt && !Mouse.Held())
            Redraw();
        if (WorldSession.World == null)
            Close();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    void Back()
    {
        if (ResourceGuide.IsOpen)
            ResourceGuide.Close();
        else if (ModalOpen)
            CloseModal();
        else
            Close();
    }

    static RectNode MakeStage(ScreenCanvas canvas)
    {
        var size = new Vector2(Ui.RefWidth, Ui.RefHeight);
        return Ui.At(Ui.Rect(canvas, "Stage"), Anchors.Center, Anchors.Center, Vector2.Zero, size);
    }

    /// <summary>
    /// A story line at the top of the screen keeps its band: the stage moves and shrinks into the room below. A window
    /// made narrower shrinks the stage too, or the box would be cut off, and one made wider lets it grow back; a tall
    /// window made shorter or longer does the same.
    /// </summary>
    void KeepClearOfStory()
    {
        float top = StoryLineRoom.Top;
        if (!Scalar.Near(top, clearOfStory) || ScreenFit.CanvasSize != fittedCanvas)
            FitStage(top);
    }

    void FitStage(float top)
    {
        (clearOfStory, fittedCanvas) = (top, ScreenFit.CanvasSize);
        var was = (IsTall, boxW, boxH);
        if (Tall != null && ScreenFit.Portrait)
            StandTall(top);
        else
            StandWide(top, fittedCanvas.X);
        // Turned, or given another height: the box is laid out anew.
        if (Box != null && was != (IsTall, boxW, boxH))
            Redraw();
    }

    /// <summary>
    /// The stage keeps its full size, so that a question or a toast over the box reads as well as the box: the box
    /// stands on a rectangle of its own, scaled to fill the width and centred in the room below the story's line.
    /// </summary>
    void StandTall(float top)
    {
        // The title and the close button stand out over the box's top edge: the room leaves space for them.
        var (height, scale) = Tall!.Fit(top + TallOverhang);
        // Shrunk too far into the room below a line of several rows, the box stands over the line instead.
        float full = Tall.Fit(TallOverhang).Scale;
        float pixelsAUnit = Screen.Height / Math.Max(ScreenFit.CanvasHeight, 1);
        if (scale < full * LeastShareBelowStory || scale * pixelsAUnit < LeastPixelsAUnit)
            (top, (height, scale)) = (0, Tall.Fit(TallOverhang));
        (boxX, boxY, boxW, boxH) = (0, 0, Tall.Width, height);
        Stage.UniformScale = 1;
        Stage.AnchoredPosition = new Vector2(0, -(top + TallOverhang) / 2);
        tallStand ??= Ui.Rect(Stage, "Tall");
        tallStand.SiblingIndex = 0;
        // Scaled about its centre, which is the stage's.
        Gui.TopLeft(tallStand, (Ui.RefWidth - Tall.Width) / 2, (Ui.RefHeight - height) / 2, Tall.Width, height);
        tallStand.UniformScale = scale;
    }

    void StandWide(float top, float width)
    {
        if (tallStand != null)
        {
            (boxX, boxY, boxW, boxH) = wide;
            tallStand.Destroy();
            tallStand = null;
        }
        float full = WidthScale(width);
        // A tall screen's canvas is taller than the stage, and so is the room that the line leaves below it.
        float below = (ScreenFit.CanvasHeight - top) / Ui.RefHeight;
        // A line of several rows leaves too little room to read the box in: it stands over the line instead.
        float pixelsAUnit = Screen.Height / Math.Max(ScreenFit.CanvasHeight, 1);
        bool unread = below < full * LeastShareBelowStory || below * pixelsAUnit < LeastPixelsAUnit;
        if (below < full && unread)
            (below, top) = (full, 0);
        Stage.UniformScale = Math.Min(full, below);
        Stage.AnchoredPosition = new Vector2(0, -top / 2);
    }

    /// <summary>
    /// The stage fits the canvas's width. A tall screen is far narrower than the stage, and the box would read small:
    /// there the box itself fills the width, less a margin, as the world screen's cards do.
    /// </summary>
    float WidthScale(float width)
    {
        if (!ScreenFit.Portrait)
            return Math.Min(width / Ui.RefWidth, 1);
        float reach = Math.Max(Ui.RefWidth / 2 - boxX, boxX + boxW - Ui.RefWidth / 2);
        return Math.Min((width - EdgeMargin) / (2 * reach), 1);
    }

    static RectNode Backdrop(Image dim, Action tapped)
    {
        dim.CatchesPointer = true;
        dim.Rect.Add(new TapArea { Tapped = tapped });
        return dim;
    }

    static RectNode FramedBox(RectNode parent, float x, float y, float w, float h)
    {
        var box = Gui.TopLeft(Ui.Rect(parent, "Box"), x, y, w, h);
        Pk.Piece(box, Gui.PopupBox, 0, 0, w, h);
        Ui.Catcher(box);
        return box;
    }

    static void DrawTitle(RectNode box, string words, float width, float size) =>
        Pk.Piece(box, "Title_01_NoDeco_Tangerine", (box.Width - width) / 2, -50, width, 100, words, size);
}
