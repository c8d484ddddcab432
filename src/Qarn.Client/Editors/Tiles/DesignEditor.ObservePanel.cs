/*
 * Opens and closes the panel that starts demo battles, offline world scenes and a fight on the
 * open design's battlefield. ToggleObserve builds the panel from nothing, section by section in
 * the order they stack, and destroys it on the next call. The sections take their entries from
 * Observe, and their buttons call back into it, except the one that calls TestBattlefield. Nothing
 * is updated in place, so a changed choice shows only after a rebuild.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The observe-and-test panel: a battle in the weather picked, a scene on an offline world, or this design's battlefield.
public sealed partial class DesignEditor
{
    const float ObserveWidth = 1180;
    static readonly Vector2 DemoCell = new(560, 60);
    static readonly Vector2 DemoSpacing = new(12, 8);

    RectNode? observePanel;

    public void ToggleObserve()
    {
        if (observePanel.IsAlive())
        {
            observePanel.Destroy();
            observePanel = null;
            return;
        }
        if (canvas == null)
            return;
        var panel = observePanel = Ed.Panel(canvas, Ed.Paper, "Observe").Rect;
        // Only the width is fixed here; the height of 0 gives way to FitContent, which sizes the
        // panel to its sections.
        Ui.At(panel, Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(ObserveWidth, 0));
        Ui.VStack(panel, 8, padding: 22);
        Ui.FitContent(panel, width: false, height: true);
        Ed.Label(panel, "Observe and test", 36, Ed.Ink, bold: true);
        Ed.Label(
            panel,
            "See what changed lately, each on its own: a battle in the weather you pick, or a scene in an offline world.",
            22,
            Ed.Soft
        );
        DrawWeathers(panel);
        DrawBattles(panel);
        DrawWorlds(panel);

        var close = Ed.Row(panel, null, height: 68);
        close.Name = "Close";
        close.Get<StackLayout>()!.Align = Align.Right;
        Ed.Button(close, "Close", ButtonStyle.Primary, ToggleObserve, width: 200);
    }

    void DrawWeathers(RectNode panel)
    {
        Ed.Heading(panel, "Weather in the battles", 28);
        var row = Ed.Row(panel, null);
        row.Name = "Weather";
        // The tabs follow the enum, so an added level gets its tab without a change here.
        foreach (WeatherLevel level in Enum.GetValues<WeatherLevel>())
        {
            string label = level == WeatherLevel.None ? Lang.In("weather", "Clear") : World.LevelName(level);
            Ed.Tab(row, label, Observe.Weather == level, () => ChooseWeather(level));
        }
    }

    void ChooseWeather(WeatherLevel level)
    {
        Observe.Weather = level;
        ToggleObserve();
        // The first call destroys the open panel and the second builds it again with the new tab
        // lit. This counts on the panel being open, as it is when one of its tabs is clicked; from
        // a closed panel the pair would end closed.
        ToggleObserve();
    }

    void DrawBattles(RectNode panel)
    {
        Ed.Heading(panel, "Battles", 28);
        // The extra one is for the design's own button below. The count sets the grid's height, so
        // it has to match the buttons added.
        var battles = DemoGrid(panel, "Battles", Observe.Battles.Length + 1);
        foreach (var (id, caption) in Observe.Battles)
            DemoButton(battles, caption, ButtonStyle.Secondary, () => Observe.StartBattle(id));
        DemoButton(battles, "This design's battlefield", ButtonStyle.Go, TestBattlefield);
    }

    void DrawWorlds(RectNode panel)
    {
        Ed.Heading(panel, "On the world map (an offline world)", 28);
        var worlds = DemoGrid(panel, "Worlds", Observe.Worlds.Length);
        foreach (var (id, caption) in Observe.Worlds)
            DemoButton(worlds, caption, ButtonStyle.Secondary, () => Observe.StartWorld(id));
    }

    static RectNode DemoGrid(RectNode panel, string name, int count)
    {
        const int Columns = 2;
        var grid = WorldView.GridRect(panel, name, DemoCell, DemoSpacing, Columns);
        // Rounds up so that an odd last button gets a row: 5 buttons make (5 + 1) / 2 = 3 rows, 3
        // * 60 + 2 * 8 = 196 high.
        int rows = (count + Columns - 1) / Columns;
        Ui.Size(grid, height: rows * DemoCell.Y + (rows - 1) * DemoSpacing.Y);
        return grid;
    }

    static void DemoButton(RectNode grid, string caption, ButtonStyle style, Action click)
    {
        var button = Ed.Button(grid, caption, style, click, width: DemoCell.X);
        if (button.RichText is { } text)
            text.AutoSize(14, text.FontSize);
    }
}
