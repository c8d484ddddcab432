namespace Qarn.Client;

/// <summary>
/// The game's one button. It sinks when pressed and springs back. A disabled one stays visible, dimmed, and answers a
/// tap by saying why it cannot act.
/// </summary>
public sealed class UiButton : Widget, IPressListener, IClickListener, IHoverListener
{
    const float PressedScale = 0.92f;
    const float SinkSeconds = 0.08f;
    const float SpringSeconds = 0.32f;

    public ButtonStyle Style;
    public Image? Background;
    public Image? IconImage;

    /// <summary>The label of a code-drawn button.</summary>
    public Label? Text;

    /// <summary>The label of a pack button or a pressable piece.</summary>
    public Label? RichText;
    public Action? OnClick;

    /// <summary>The reason shown when the disabled button is tapped.</summary>
    public string? Why;

    /// <summary>Dims the button as a whole, when it has such a group.</summary>
    public OpacityGroup? Whole;

    /// <summary>The action's price, when the reason may be a shortage.</summary>
    public int[]? Cost;

    bool interactable = true;

    /// <summary>Shows a reason to the player.</summary>
    public static Action<string>? ShowWhy { get; set; }

    /// <summary>Offers the shortage card for a cost and a reason; true when it showed one.</summary>
    public static Func<int[]?, string?, bool>? ShowShort { get; set; }

    /// <summary>The frame of the last click on any button, so that the map can ignore the same tap.</summary>
    public static int ClickFrame { get; internal set; } = -1;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (Whole != null)
            {
                Whole.Alpha = value ? 1 : 0.5f;
                return;
            }
            Background?.Alpha = value ? 1 : 0.45f;
            Text?.Alpha = value ? 1 : 0.6f;
            IconImage?.Color = new Color(1, 1, 1, value ? 1 : 0.5f);
        }
    }

    public string? Caption => (Text ?? RichText)?.Text;

    public void SetLabel(string text)
    {
        Text?.Text = text;
        RichText?.Text = text;
    }

    public void ScaleTo(float to, float duration, Ease ease)
    {
        Tween.Kill(Rect);
        float from = Rect.UniformScale;
        Tween.To(Rect, duration, progress => Rect.UniformScale = float.Lerp(from, to, progress), ease);
    }

    public void PointerDown(Pointer pointer) => ScaleTo(PressedScale, SinkSeconds, Ease.OutCubic);

    public void PointerUp(Pointer pointer) => SpringBack();

    public void Clicked(Pointer pointer)
    {
        ClickFrame = GameTime.Frame;
        if (interactable)
            OnClick?.Invoke();
        else if (ShowShort?.Invoke(Cost, Why) != true && !string.IsNullOrEmpty(Why))
            Explain(Why);
    }

    public void PointerExited(Pointer pointer)
    {
        if (Rect.UniformScale < 1)
            SpringBack();
    }

    void Explain(string why)
    {
        if (Rect.Canvas?.Get<IReasonListener>() is { } window)
            window.ShowReason(why);
        else
            ShowWhy?.Invoke(why);
    }

    void SpringBack() => ScaleTo(1, SpringSeconds, Ease.OutBack);
}
