namespace Qarn.Client;

public sealed partial class WorldView
{
    const float PW = 1240;
    const string PlotFrame = Gui.CardFrame;
    const float PlotCardFoot = 20;

    /// <summary>How far a card too tall for the room shrinks before it scrolls: further, its words would not read.</summary>
    const float PlotCardLeastShare = 0.7f;

    internal ScreenCanvas? plotCanvas;
    internal RectNode? plotPanel;

    /// <summary>The key of what the card shows: a cell, or a negative code for another sheet.</summary>
    int plotShownCell = -1;

    /// <summary>The card shows something new, so its next build is animated.</summary>
    bool plotFresh;

    void OpenPlotPanel(int cell)
    {
        plotPanel ??= BuildPlotPanel();
        FitPlotPanel(ScreenFit.Portrait);
        plotFresh = cell != plotShownCell;
        if (plotFresh)
            OverflowScroll.ToTop(plotPanel);
        plotShownCell = cell;
        sheetBody = plotPanel;
        // Or Enter on the next sheet would still march to the last tile.
        tileGo = null;
    }

    RectNode BuildPlotPanel()
    {
        plotCanvas = Ui.Canvas("Plot card", order: 20);
        var panel = Gui.Card(plotCanvas, PW, padX: 44, padY: 34, spacing: 14);
        panel.Name = "Plot card";
        Ui.At(panel, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 20), panel.Size);
        ScreenFit.Changed += FitPlotPanel;
        panel.UniformScale = PlotCardScale;
        panel.AnchoredPosition = new Vector2(PlotCardShift(), PlotCardFoot);
        Tween.SlideIn(panel, new Vector2(0, -500), 0.32f);
        OverflowScroll.Shrinking(panel, PlotCardScale, PlotCardLeastShare, PlotCardFoot);
        return panel;
    }

    void FitPlotPanel(bool portrait)
    {
        // A scene load takes the card without closing it.
        if (plotPanel is not { IsDestroyed: false } panel)
        {
            ScreenFit.Changed -= FitPlotPanel;
            return;
        }
        OverflowScroll.Shrinking(panel, PlotCardScale, PlotCardLeastShare, PlotCardFoot);
        // Sliding in, the card makes for the place it was given.
        if (!Tween.IsMoving(panel))
            panel.AnchoredPosition = panel.AnchoredPosition with { X = PlotCardShift() };
    }

    static float PlotCardScale => Math.Min(1, (ScreenFit.CanvasWidth - 32) / PW);

    /// <summary>
    /// On a screen wide enough the card stands to the right of the goal card and the list buttons, rather than over
    /// them; it never shrinks to do so. Its height changes as it is rebuilt, so all of that column counts.
    /// </summary>
    float PlotCardShift()
    {
        const float Room = 16;
        float width = ScreenFit.CanvasWidth;
        float card = PW * PlotCardScale;
        float right = LeftColumnBelow(above: float.MaxValue).Right;
        return width - right - 2 * Room >= card ? Math.Max(0, right + Room + card / 2 - width / 2) : 0;
    }

    void ClosePlotPanel()
    {
        sheetBody = sheet;
        plotShownCell = -1;
        if (plotCanvas is not { } canvas || plotPanel is not { } panel)
            return;
        ScreenFit.Changed -= FitPlotPanel;
        (plotCanvas, plotPanel) = (null, null);
        panel.Get<OverflowScroll>()?.DestroyNow();
        Tween.Kill(panel);
        var (place, drop) = (panel.AnchoredPosition, new Vector2(0, panel.Height));
        Tween.To(
            panel,
            0.18f,
            gone => panel.AnchoredPosition = place - drop * gone,
            Ease.InCubic,
            done: canvas.Destroy
        );
    }

    void AnimatePlotRows()
    {
        if (!plotFresh || plotPanel == null)
            return;
        plotFresh = false;
        var rows = plotPanel.Children.OfType<RectNode>().Where(row => row.Name != PlotFrame);
        foreach (var (index, row) in rows.Where(row => !BouncesIn(row)).Index())
            Tween.Fade(row, to: 1, 0.28f, delay: 0.08f + 0.05f * index);

        static bool BouncesIn(RectNode row) => row.Get<OpacityGroup>() != null && row.Get<UiButton>() != null;
    }
}
