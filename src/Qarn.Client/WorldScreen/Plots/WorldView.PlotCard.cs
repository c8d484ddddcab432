namespace Qarn.Client;

public sealed partial class WorldView
{
    const float PW = 1240;
    const string PlotFrame = Gui.CardFrame;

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
        Tween.SlideIn(panel, new Vector2(0, -500), 0.32f);
        OverflowScroll.On(panel);
        return panel;
    }

    void FitPlotPanel(bool portrait)
    {
        // A scene load takes the card without closing it.
        if (plotPanel is { IsDestroyed: false })
            plotPanel.UniformScale = Math.Min(1, (ScreenFit.CanvasWidth - 32) / PW);
        else
            ScreenFit.Changed -= FitPlotPanel;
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
