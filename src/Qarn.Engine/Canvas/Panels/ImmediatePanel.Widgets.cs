namespace Qarn.Engine.Canvas;

public sealed partial class ImmediatePanel
{
    /// <summary>Rich text that wraps.</summary>
    public void Label(string text)
    {
        var label = labels.Next(flow.Parent);
        (label.Text, label.FontSize) = (text, TextSize);
        float least = columns.Count > 0 ? LineHeight : 0;
        Show(label, Math.Max(least, label.HeightAt(NextWidth)));
    }

    /// <summary>True in the frame in which it is clicked.</summary>
    public bool Button(string caption) => Press(buttons, caption, lit: false);

    /// <summary>A button that is lit while on. Returns its new state.</summary>
    public bool ToggleButton(bool on, string caption) => on != Press(buttons, caption, on);

    /// <summary>A check box. Returns its new state.</summary>
    public bool Toggle(bool on, string caption) => on != Press(checks, caption, on);

    /// <summary>A row of choices with one lit, or none for -1. Returns the new choice.</summary>
    public int Toolbar(int selected, params IReadOnlyList<string> captions) => Grid(selected, captions, captions.Count);

    /// <summary>A <see cref="Toolbar"/> of several rows.</summary>
    public int Grid(int selected, IReadOnlyList<string> captions, int columnCount)
    {
        int chosen = selected;
        for (int index = 0; index < captions.Count; index++)
        {
            if (index % columnCount == 0)
                Columns(columnCount);
            if (Press(buttons, captions[index], lit: index == selected))
                chosen = index;
        }
        EndRow();
        return chosen;
    }

    /// <summary>Returns the value, moved if the user has moved it.</summary>
    public float Slider(float value, float min, float max)
    {
        var slider = sliders.Next(flow.Parent);
        var moves = slider.Rect.Get<PanelSliderMoves>()!;
        float result = moves.Take() ?? value;
        slider.SetRange(min, max);
        (slider.Value, slider.Interactable) = (result, Interactable);
        Show(slider, LineHeight);
        return result;
    }

    bool Press(Pool<PanelButton> pool, string caption, bool lit)
    {
        var button = pool.Next(flow.Parent);
        bool clicked = button.WasClicked;
        button.Caption.Text = caption;
        button.Caption.AutoSize(TextSize * 0.7f, TextSize);
        button.Light(lit);
        Show(button, LineHeight);
        return clicked && Interactable;
    }

    void Show(RectNode widget, float height) =>
        PanelParts.Place(widget, Take(height)).GetOrAdd<OpacityGroup>().Alpha = Interactable ? 1 : DisabledAlpha;
}
