using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>A panel's button or check box. Its owner asks about a click later in the same frame.</summary>
sealed class PanelButton : Widget, IClickListener, IHoverListener
{
    const float HoverGlow = 0.14f;

    int clickFrame = -1;
    bool hovered;

    public required Image Face { get; init; }
    public required Label Caption { get; init; }

    public bool WasClicked => clickFrame == GameTime.Frame;

    public void Light(bool lit) =>
        Face.Color = Color.Lerp(lit ? PanelParts.Lit : PanelParts.Resting, Color.White, hovered ? HoverGlow : 0);

    public void Clicked(Pointer pointer) => clickFrame = GameTime.Frame;

    public void PointerEntered(Pointer pointer) => hovered = true;

    public void PointerExited(Pointer pointer) => hovered = false;

    protected override void OnDisable() => hovered = false;
}

/// <summary>Keeps where a panel's slider was moved to, until its owner asks.</summary>
sealed class PanelSliderMoves : Widget
{
    float? moved;

    public void Note(float value) => moved = value;

    public float? Take()
    {
        (float? taken, moved) = (moved, null);
        return taken;
    }
}
