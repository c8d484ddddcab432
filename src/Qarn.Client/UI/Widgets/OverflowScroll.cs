using Qarn.Engine.Input;

namespace Qarn.Client;

/// <summary>
/// Lets a card that stands on the canvas's bottom edge be scrolled when its top sticks out of the screen. Such a card
/// shows its top first, where its title is, and keeps it in place while rows come and go below.
/// </summary>
public sealed class OverflowScroll : Widget, IDragListener
{
    const float Margin = 24;
    const float Step = 320;
    const float Wheel = 160;
    const float Negligible = 0.5f;
    const float ButtonsRight = -16;

    /// <summary>How quickly the card glides to where it is scrolled, per second.</summary>
    const float Glide = 18;

    /// <summary>The card slides in first; only then is its resting place known.</summary>
    const float SettleSeconds = 0.45f;

    RectNode? buttons;
    float baseY = float.NaN;

    /// <summary>How far the card has been scrolled down from its top.</summary>
    float scrolled;
    float readyAt;
    bool dragging;

    /// <summary>The card's scale when the room allows; none for a card that keeps its scale.</summary>
    float fullScale = float.NaN;
    float leastShare = 1;
    float restsAt;

    public static void On(RectNode? card) => card?.GetOrAdd<OverflowScroll>();

    /// <summary>
    /// Shrinks the card, which stands <paramref name="bottom"/> above the canvas's foot, from its full scale down to
    /// <paramref name="least"/> times that before any of it has to be scrolled out of sight: so a card a little too
    /// tall for the room keeps its buttons on the screen.
    /// </summary>
    public static void Shrinking(RectNode card, float full, float least, float bottom)
    {
        var scroll = card.GetOrAdd<OverflowScroll>();
        (scroll.fullScale, scroll.leastShare, scroll.restsAt) = (full, least, bottom);
        scroll.FitScale();
    }

    void FitScale()
    {
        if (float.IsNaN(fullScale) || Rect.Canvas is not { } canvas || Rect.Height <= 0)
            return;
        float room = canvas.Height - StoryLineRoom.Top - Margin - restsAt;
        float scale = Math.Clamp(room / Rect.Height, fullScale * leastShare, fullScale);
        if (Math.Abs(Rect.LocalScale.Y - scale) > 0.001f)
            Rect.UniformScale = scale;
    }

    /// <summary>Shows the card's top again, as when it opened.</summary>
    public static void ToTop(RectNode? card) => card?.Get<OverflowScroll>()?.scrolled = 0;

    /// <summary>How far the card's top, with a margin, lies above the canvas, or above the story line at its top.</summary>
    float Overflow =>
        Rect.Canvas is { } canvas
            ? Math.Max(0, baseY + Rect.Height * Rect.LocalScale.Y + Margin - (canvas.Height - StoryLineRoom.Top))
            : 0;

    public void DragBegan(Pointer pointer) => dragging = Overflow > Negligible;

    public void Dragged(Pointer pointer)
    {
        if (dragging && Rect.Canvas is { } canvas)
            scrolled += pointer.Delta.Y / canvas.ScaleFactor;
    }

    public void DragEnded(Pointer pointer) => dragging = false;

    protected override void OnEnable() => (baseY, scrolled, readyAt) = (float.NaN, 0, GameTime.RealNow + SettleSeconds);

    protected override void OnLateUpdate()
    {
        // Rows built this frame may have been measured before the last of them came; the card is read as it will be drawn.
        Rect.LayOutNow();
        FitScale();
        if (GameTime.RealNow < readyAt)
            return;
        if (float.IsNaN(baseY))
            baseY = Rect.AnchoredPosition.Y;
        float overflow = Overflow;
        bool scrolls = overflow > Negligible;
        if (scrolls)
            buttons ??= MakeButtons(Rect.Canvas!);
        buttons?.Active = scrolls;
        if (scrolls)
            KeepButtonsClearOfStory(buttons!);
        if (scrolls && Mouse.Wheel.Y != 0 && Rect.ContainsScreenPoint(Mouse.Position))
            scrolled -= Mouse.Wheel.Y * Wheel;
        scrolled = scrolls ? Math.Clamp(scrolled, 0, overflow) : 0;
        float goal = baseY - (overflow - scrolled);
        // A finger moves the card itself; the buttons, the wheel and the opening glide it there.
        float y = dragging
            ? goal
            : Scalar.Lerp(Rect.AnchoredPosition.Y, goal, 1 - MathF.Exp(-Glide * GameTime.RealDelta));
        MoveCard(Math.Abs(goal - y) < Negligible ? goal : y);
    }

    protected override void OnDisable()
    {
        buttons?.Active = false;
        if (!float.IsNaN(baseY))
            MoveCard(baseY);
    }

    protected override void OnDestroy() => buttons?.Destroy();

    void MoveCard(float y) => Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y };

    /// <summary>
    /// A story line at the top of the screen can reach down over the middle of the right edge on a narrow window: the
    /// buttons then stand in the middle of the room below it, as popups do.
    /// </summary>
    static void KeepButtonsClearOfStory(RectNode group)
    {
        var place = new Vector2(ButtonsRight, -StoryLineRoom.Top / 2);
        if (group.AnchoredPosition != place)
            group.AnchoredPosition = place;
    }

    RectNode MakeButtons(RectNode canvas)
    {
        var group = Ui.At(
            Ui.Rect(canvas, "Scroll buttons"),
            Anchors.Right,
            Anchors.Right,
            new(ButtonsRight, 0),
            new(130, 260)
        );
        AddButton("UP", top: 0, -Step);
        AddButton("DOWN", top: 140, Step);
        return group;

        void AddButton(string caption, float top, float step) =>
            Gui.Button(group, caption, ButtonStyle.Gold, () => scrolled += step, 110, 120).At(5, top, 120, 110);
    }
}
