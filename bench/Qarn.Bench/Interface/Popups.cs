/*
 * Times a popup being destroyed, rebuilt and laid out, then what it costs at rest and when
 * painted. Run warms up with Rebuild before timing it, and the popup that the last rebuild leaves
 * is the one MeasureRest works on. MeasurePainting comes last, since it ends by switching the
 * canvas off, and runs only where the host has graphics.
 */
using Qarn.Client;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Text;

namespace Qarn.Bench;

/// <summary>A popup of 600 rectangles with 200 labels, which the game throws away and builds again every second.</summary>
sealed class Popups : IScenario
{
    const int Cells = 100;
    const int WarmUpRuns = 1500;
    const int Runs = 300;
    const int DrawnRuns = 60;

    /// <summary>
    /// Goes up by one with each rebuild and is added to the cell's index in the cost label, so the
    /// same cell shows a new number each time: cell 5 shows 6 after the first rebuild and 7 after
    /// the second.
    /// </summary>
    int generation;

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        Ui.Theme = UiTheme.Standard;
        Lang.Init();
        var canvas = Ui.Canvas("Popup", 200);
        Timings.Of(WarmUpRuns, () => Rebuild(host, canvas));
        report.Figure("rectangles in the popup", canvas.Subtree().Count - 1, "");
        report.Figure("labels in the popup", canvas.GetAllBelow<Label>().Count, "");
        report.AtMost("destroy, rebuild and lay out", Timings.Of(Runs, () => Rebuild(host, canvas)).Median, 3, "ms");
        MeasureRest(host, canvas, report);
        if (host.TryGetGraphics() != null)
            MeasurePainting(host, canvas, report);
    }

    static void MeasureRest(HeadlessHost host, ScreenCanvas canvas, Report report)
    {
        // Leaves one label in motion and the pointer over the middle of the screen. The ten frames
        // that follow take the start-up costs of both before allocations and layouts are counted.
        Tween.Pulse(canvas.GetBelow<Label>()!);
        host.Input.MoveMouse(Screen.Size / 2);
        host.Step(10);
        long layouts = RectNode.LayoutCount;
        report.AtMost(
            "allocated in 100 frames of one tween alone",
            Timings.Allocated(() => host.Step(100)),
            0,
            "bytes"
        );
        report.AtMost("laid out in those frames", RectNode.LayoutCount - layouts, 0, "rectangles");
        report.Figure("such a frame, with its hit test", Timings.Of(Runs, () => host.Step()).Median, "ms");
    }

    void MeasurePainting(HeadlessHost host, ScreenCanvas canvas, Report report)
    {
        // Destroys the label that MeasureRest left pulsing, so the canvas holds still; the picture
        // then paints it once before allocations are counted.
        Rebuild(host, canvas);
        host.TakePicture();
        long allocated = Timings.Allocated(() => Canvases.Current.PaintFrame(host.Graphics!));
        report.AtMost("allocated by painting it unchanged", allocated, 0, "bytes");
        double with = Timings.Of(DrawnRuns, () => host.TakePicture()).Median;
        // The same picture without the popup gives the rest of the frame's cost: 5 ms with it and
        // 2 ms without make 3 ms for the popup.
        canvas.Active = false;
        report.Figure("painting it at 1600x900", with - Timings.Of(DrawnRuns, () => host.TakePicture()).Median, "ms");
    }

    void Rebuild(HeadlessHost host, ScreenCanvas canvas)
    {
        generation++;
        canvas.DestroyChildren();
        var box = Gui.TopLeft(Gui.Spawn(Gui.PopupBox, canvas), 60, 40, 1800, 1000);
        var grid = Ui.Fill(Ui.Rect(box, "Grid"), 30);
        grid.Add(new GridLayout { Cell = new(168, 88), Spacing = new(6) });
        for (int index = 0; index < Cells; index++)
            AddCell(grid, index);
        host.Step();
    }

    void AddCell(RectNode grid, int index)
    {
        var cell = Ui.Panel(grid, GuiPack.Sand, 16);
        Ui.VStack(cell, 2, padding: 8);
        Gui.Text(cell, $"<b>Farm</b> <color=#2E8B2E>Lv.{index}</color>", 24, GuiPack.Ink).AutoSize(12, 24);
        var row = Ui.Rect(cell, "Cost");
        Ui.HStack(row, 6);
        Ed.Dot(row, UiTheme.Gold, 26);
        Ui.Size(Gui.Block(row, GuiPack.SandDark), 3, 26);
        Gui.Text(row, $"{generation + index:N0}", 26, Color.White, Align.Left, numbers: true, outline: true);
    }
}
