using Qarn.Engine.Input;

namespace Qarn.Client;

/// <summary>Lets a card that stands on the canvas's bottom edge be scrolled when its top sticks out of the screen.</summary>
public sealed class OverflowScroll : Widget, IDragListener
{
    const float Margin = 24;
    const float Step = 320;
    const float Wheel = 160;
    const float Negligible = 0.5f;

    /// <summary>The card slides in first; only then is its resting place known.</summary>
    const float SettleSeconds = 0.45f;

    RectNode? buttons;
    float baseY = float.NaN;
    float offset;
    float readyAt;
    bool dragging;

    public static void On(RectNode? card) => card?.GetOrAdd<OverflowScroll>();

    /// <summary>How far the card's top, with a margin, lies above the canvas.</summary>
    float Overflow =>
        Rect.Canvas is { } canvas ? Math.Max(0, baseY + Rect.Height * Rect.LocalScale.Y + Margin - canvas.Height) : 0;

    public void DragBegan(Pointer pointer) => dragging = Overflow > Negligible;

    public void Dragged(Pointer pointer)
    {
        if (dragging && Rect.Canvas is { } canvas)
            offset -= pointer.Delta.Y / canvas.ScaleFactor;
    }

    protected override void OnEnable() => (baseY, offset, readyAt) = (float.NaN, 0, GameTime.RealNow + SettleSeconds);

    protected override void OnLateUpdate()
    {
        if (GameTime.RealNow < readyAt)
            return;
        if (float.IsNaN(baseY))
            baseY = Rect.AnchoredPosition.Y;
        float overflow = Overflow;
        bool scrolls = overflow > Negligible;
        if (scrolls)
            buttons ??= MakeButtons(Rect.Canvas!);
        buttons?.Active = scrolls;
        if (scrolls && Mouse.Wheel.Y != 0 && Rect.ContainsScreenPoint(Mouse.Position))
            offset += Mouse.Wheel.Y * Wheel;
        offset = scrolls ? Math.Clamp(offset, 0, overflow) : 0;
        MoveCard(baseY - offset);
    }

    protected override void OnDisable()
    {
        buttons?.Active = false;
        if (!float.IsNaN(baseY))
            MoveCard(baseY);
    }

    protected override void OnDestroy() => buttons?.Destroy();

    void MoveCard(float y) => Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y };

    RectNode MakeButtons(RectNode canvas)
    {
        var group = Ui.At(Ui.Rect(canvas, "Scroll buttons"), Anchors.Right, Anchors.Right, new(-16, 0), new(130, 260));
        AddButton("UP", top: 0, Step);
        AddButton("DOWN", top: 140, -Step);
        return group;

        void AddButton(string caption, float top, float step) =>
            Gui.Button(group, caption, ButtonStyle.Gold, () => offset += step, 110, 120).At(5, top, 120, 110);
    }
}
