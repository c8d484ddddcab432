namespace Qarn.Client;

public sealed partial class WorldView
{
    const int MostToasts = 5;
    const float ToastSeconds = 6;
    const float TappableToastSeconds = 9;

    /// <summary>
    /// A tap aimed at a toast that goes just before it lands is the player's reaction to the toast, not a choice of
    /// the plot behind it.
    /// </summary>
    const float GoneToastSeconds = 0.75f;

    internal RectNode? toasts;

    /// <summary>Where toasts stood on the screen, in pixels, until when a tap there is taken for one on them.</summary>
    readonly List<(Rect Area, float Until)> goneToasts = [];

    public sealed class Toast : Component
    {
        /// <summary>The real time at which it leaves.</summary>
        public float Until;

        /// <summary>It has stood in sight: held back below newer news, it runs out rather than come back stale.</summary>
        public bool Seen;
    }

    /// <summary>
    /// In portrait the clock stands under the top bar, lower when the bar takes a second row of chips: the toasts
    /// stand under the clock, and leave its buttons free.
    /// </summary>
    float ToastsTop =>
        ScreenFit.Portrait ? MathF.Min(-224, clockBar.AnchoredPosition.Y - clockBar.Height - BelowClock) : -124;

    /// <summary>The gap between the portrait clock and the goal card or toasts under it.</summary>
    const float BelowClock = 12;

    public void Say(string text) => Say(text, UiTheme.Gold);

    public void News(string text) => Say(text);

    /// <summary>Shows a toast. The text is markup: put what players typed through <see cref="Markup.Literal"/>.</summary>
    public void Say(string text, Color colour, Action? onTap = null, string? icon = null)
    {
        if (colour.Near(UiTheme.Bad) && text.Contains(" more "))
            ResourceGuide.ShowShortage(world.RealmOf(Me), null, text);
        if (toasts == null)
            return;

        var card = ToastCard(toasts, onTap == null ? text : text + "  <color=#FFD84A>Tap</color>", colour, icon);
        card.Rect.SiblingIndex = 0;
        card.Rect.Add<Toast>().Until = GameTime.RealNow + (onTap == null ? ToastSeconds : TappableToastSeconds);
        RepeatOverCards(card.Rect, text, colour);
        var button = card.Rect.Add<UiButton>();
        button.Background = card;
        button.OnClick = () =>
        {
            onTap?.Invoke();
            Went(card.Rect);
            card.Rect.Destroy();
        };
        Tween.PopIn(card.Rect, 0.3f, from: 0.85f);
        while (toasts.Children.Count > MostToasts)
        {
            Went((RectNode)toasts.Children[^1]);
            toasts.Children[^1].DestroyNow();
        }
    }

    /// <summary>Remembers where a toast in sight stood as it goes.</summary>
    void Went(RectNode toast)
    {
        if (toast.IsShown)
            goneToasts.Add((toast.ScreenArea, GameTime.RealNow + GoneToastSeconds));
    }

    /// <summary>Whether a toast stood at that pixel a moment ago.</summary>
    bool WhereToastWent(Vector2 pixel)
    {
        goneToasts.RemoveAll(gone => gone.Until < GameTime.RealNow);
        return goneToasts.Exists(gone => gone.Area.Contains(pixel));
    }

    static Image ToastCard(RectNode column, string text, Color colour, string? icon)
    {
        var card = DarkBar(Ui.Rect(column, "Toast"), ChipColour.WithAlpha(0.86f));
        Ui.HStack(card, spacing: 12).Padding = new Insets(Left: 14, Right: 22, Top: 12, Bottom: 12);
        Ui.Size(card, width: 540);
        Ui.Size(Ui.Panel(card, colour, radius: 6, "Stripe"), 10, 56);
        if (icon != null)
            Ui.Icon(card, icon, 56);
        Ui.Size(Gui.Text(card, text, 26, Color.White), flexW: 1);
        return card;
    }

    void BuildToastColumn(RectNode root)
    {
        toasts = Ui.Rect(root, "News");
        Ui.At(toasts, Anchors.TopRight, Anchors.TopRight, new Vector2(-24, ToastsTop), new Vector2(520, 0));
        Ui.VStack(toasts, spacing: 10, align: Align.TopRight);
        Ui.FitContent(toasts, width: false, height: true);
    }

    void UpdateToasts(RectNode column)
    {
        float top = ToastsTop;
        StoryUi.PlaceBesideGoal();
        if (StoryUi.Shown is { } story)
        {
            KeepOffTopBar(story);
            KeepBelowGoal(story);
            top = MathF.Min(top, story.AnchoredPosition.Y - story.Height - 16);
        }
        if (!Scalar.Near(column.AnchoredPosition.Y, top))
            column.AnchoredPosition = column.AnchoredPosition with { Y = top };

        for (int index = column.Children.Count - 1; index >= 0; index--)
        {
            if (column.Children[index].Get<Toast>() is { } toast && toast.Until < GameTime.RealNow)
                ExpireToast(toast);
        }
        FitNewsAboveBar();
    }

    void ExpireToast(Toast toast)
    {
        toast.Until = float.MaxValue;
        Went((RectNode)toast.Node);
        if (toast.Node.Active)
            Tween.PopOut((RectNode)toast.Node, toast.Node.Destroy, 0.25f);
        else
            toast.Node.DestroyNow();
    }
}
