/*
 * Measures the staff's gallery on a headless host: baking looks, paging, picker thumbnails, gizmo
 * drags, saved looks and repeated openings. Run opens the scene once and hands that view to the
 * steps in turn, so a later step starts with the looks that earlier ones baked. Show does the page
 * changes: it sets the page, refreshes the interface and steps one frame. The check for leftovers
 * runs last, because it loads the scene over and over and takes a new view each time.
 */
using System.Diagnostics;
using System.Numerics;
using Qarn.Client;
using Qarn.Engine.Input;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The staff's gallery: a stage full of soldiers, paging, the picker's thumbnails and the scene's openings.</summary>
sealed class GalleryScene : IScenario
{
    const int Frames = 300;
    const int Pagings = 10;
    /// <summary>
    /// The labels in Openings_leave_nothing spell this number out as text, so they have to change
    /// along with it.
    /// </summary>
    const int Openings = 100;
    const int ThumbsAFrame = 4;
    const double Megabyte = 1 << 20;
    const int SweepFrames = 620;
    const int DragSteps = 60;
    const int Saves = 10;

    static readonly GalleryView.Page[] Pages =
    [
        GalleryView.Page.Heroes,
        GalleryView.Page.Soldiers,
        GalleryView.Page.Monsters,
        GalleryView.Page.Characters,
        GalleryView.Page.Outfits,
    ];

    public void Run(Report report)
    {
        using var host = GameHost.Start();
        host.DrawsEveryFrame = true;
        Profile.Current.localAdmin = true;

        GalleryView view = Open(host);
        // Timed on a single run, since the baking happens on the first visit. It also keeps that
        // cost out of the frames that SoldierFrames times next.
        report.Figure(
            "baking every soldier look for the Soldiers page",
            Timings.Of(1, () => Show(host, view, GalleryView.Page.Soldiers)).Total,
            "ms"
        );
        report.AtMost("a frame of the Soldiers page, every look animating", SoldierFrames(host).Median, 4, "ms");
        // Actors without a look are left out of the target: with 40 actors of which 3 have no
        // look, the crowd must hold at least 37.
        int animated = view.Actors.Count(actor => SoldierLooks.For(actor.Def) != null);
        report.AtLeast("soldiers drawn in the crowd in that frame, of those with a look", view.InCrowd, animated, "");
        Paging(host, view, report);
        Thumbnails(host, view, report);
        GizmoDrag(host, view, report);
        SoldierLookSaved(view, report);
        Openings_leave_nothing(host, report);
    }

    /// <summary>
    /// Runs one frame between loading the scene and reading the view. A second call loads the scene
    /// again, so the caller must go on with the view returned last.
    /// </summary>
    static GalleryView Open(HeadlessHost host)
    {
        host.Scene.LoadNow(GameScenes.Gallery);
        host.Step();
        return GalleryView.Open!;
    }

    static void Show(HeadlessHost host, GalleryView view, GalleryView.Page page)
    {
        view.SetPage(page);
        view.RefreshUi();
        host.Step();
    }

    static Timings SoldierFrames(HeadlessHost host)
    {
        var frames = new Timings();
        for (int frame = 0; frame < Frames; frame++)
            frames.Time(() => host.Step());
        return frames;
    }

    static void Paging(HeadlessHost host, GalleryView view, Report report)
    {
        // This untimed round bakes the looks of the five pages. It ends on Outfits, so the first
        // timed call, to Heroes, is a real change of page, as is each one after it: 10 rounds of 5
        // pages give 50 timings.
        foreach (GalleryView.Page page in Pages)
            Show(host, view, page);
        var pagings = new Timings();
        for (int round = 0; round < Pagings; round++)
        {
            foreach (GalleryView.Page page in Pages)
                pagings.Time(() => Show(host, view, page));
        }
        report.AtMost("paging to another page, the looks baked, slowest", pagings.Percentile(100), 100, "ms");
        report.Figure("paging to another page, median", pagings.Median, "ms");
    }

    static void Thumbnails(HeadlessHost host, GalleryView view, Report report)
    {
        Show(host, view, GalleryView.Page.Looks);
        view.Edit(0);
        view.OpenPicker(nameof(OutfitSlot.Headwear));
        int wanted = view.ThumbsWaiting;
        var frames = new Timings();
        int most = 0;
        int frameCount = 0;
        // Steps until the queue is empty and keeps the largest drop in one frame. With 10 waiting
        // and 4 taken a frame, the queue goes 10, 6, 2, 0: three frames, and a largest drop of 4.
        // The limit of 1000 frames ends the loop even if the queue does not empty.
        while (view.ThumbsWaiting > 0 && frameCount < 1000)
        {
            int before = view.ThumbsWaiting;
            frames.Time(() => host.Step());
            most = Math.Max(most, before - view.ThumbsWaiting);
            frameCount++;
        }
        // With nothing waiting, the loop above would not run and the limit on thumbnails a frame
        // would hold without having tested anything; this line makes that case show.
        report.AtLeast("thumbnails that the headwear picker asks for", wanted, 1, "");
        report.AtMost("thumbnails taken in one frame of the picker", most, ThumbsAFrame, "");
        report.Figure("a frame of the picker while it takes thumbnails, median", frames.Median, "ms");
        report.Figure("frames until the headwear picker is full", frameCount, "");

        // No frame is stepped between closing and reopening, so a count of zero means that the
        // thumbnails were kept and not taken again in the meantime.
        var reopen = Stopwatch.StartNew();
        view.ClosePicker();
        view.OpenPicker(nameof(OutfitSlot.Headwear));
        report.AtMost("thumbnails still to take on reopening the same picker", view.ThumbsWaiting, 0, "");
        report.Figure("reopening the picker", reopen.Elapsed.TotalMilliseconds, "ms");
    }

    /// <summary>Each step of a drag on the grip gizmo's arrow refits the weapons that both testers hold.</summary>
    static void GizmoDrag(HeadlessHost host, GalleryView view, Report report)
    {
        Show(host, view, GalleryView.Page.Grips);
        host.Input.MoveMouse(Vector2.Zero);
        host.Step(2);
        IReadOnlyList<Vector2> arrow = view.GizmoScreen(0);
        // The drag needs two points to find the arrow's middle and direction. Without them a 0
        // against a minimum of 1 is reported, and the rest is skipped before the list is indexed.
        if (!view.GizmoShown || arrow.Count < 2)
        {
            report.AtLeast("grip gizmo shown on the hero tester", 0, 1, "");
            return;
        }
        // The arrow is grabbed at its middle and dragged along its own direction. For an arrow
        // from (100, 100) to (180, 100), the grab is at (140, 100), the direction is (1, 0), and
        // the last of the 60 steps reaches (200, 100).
        Vector2 from = (arrow[0] + arrow[1]) / 2;
        Vector2 along = Vector2.Normalize(arrow[1] - arrow[0]);
        // The pointer's move and the press each get a frame of their own, so the game sees the
        // pointer on the arrow before the button goes down.
        host.Input.MoveMouse(from);
        host.Step();
        host.Input.SetButton(MouseButton.Left, down: true);
        host.Step();
        Camera camera = Camera.Main!;
        report.AtLeast("the arrow held by the pointer", view.GizmoDrag == 0 ? 1 : 0, 1, "");
        float before = view.Trying!.shift.X;
        var steps = new Timings();
        // DragGizmo is called directly, without a step of the host, so the timing holds the refit
        // alone and no frame.
        for (int step = 1; step <= DragSteps; step++)
            steps.Time(() => view.DragGizmo(camera, from + along * step));
        report.AtLeast("testers holding the weapon during the drag", view.Actors.Count, 2, "");
        report.Figure("shift moved by the drag", view.Trying!.shift.X - before, "");
        report.AtMost("a gizmo drag step, both testers refitted, slowest", steps.Percentile(100), 4, "ms");
        report.Figure("a gizmo drag step, median", steps.Median, "ms");
        // Releases the button and steps a frame, so that the drag does not run on into the later
        // measurements.
        host.Input.SetButton(MouseButton.Left, down: false);
        host.Step();
    }

    /// <summary>A soldier look saved from the designer, and that soldier's crowd look baked again from it.</summary>
    static void SoldierLookSaved(GalleryView view, Report report)
    {
        SoldierLooks.LookSpec spec = SoldierLooks.Looks.First(look => look.Name == "Infantry");
        var design = new LookDesign
        {
            id = LookDesign.SoldierId(spec.Name),
            height = 1.1f,
            Right = "",
        };
        CrowdLibrary.Look? standard = CrowdLibrary.Standard.Get(spec.Name);
        // Keeps the result of the last bake, so that the report can show that the timed work did
        // produce a look.
        CrowdLibrary.Look? baked = null;
        var saves = Timings.Of(
            Saves,
            () =>
            {
                LookStore.Save(design);
                baked = CrowdBaker.BakeInGame(spec, design, view.characters, view.outfits, standard, spec.Name);
            }
        );
        // The design was saved under the soldier's own id; it is deleted so that the saved look
        // does not outlast this measurement.
        LookStore.Delete(design.id!);
        report.AtLeast("soldier looks baked again from the saved design", baked == null ? 0 : 1, 1, "");
        report.AtMost("saving a soldier look and baking it again, median", saves.Median, 50, "ms");
        report.Figure(
            "saving a soldier look and baking it again, slowest (the first, cold)",
            saves.Percentile(100),
            "ms"
        );
    }

    static void Openings_leave_nothing(HeadlessHost host, Report report)
    {
        // A picture makes every later frame full, so the warm-up openings compile the shaders the counted ones use.
        host.TakePicture();
        // The first ten openings set the baseline. Both calls end in the same state, a fresh
        // gallery after a sweep and a collection, so the difference is what the hundred openings
        // between them left behind.
        var before = Reopen(host, 10);
        var after = Reopen(host, Openings);
        report.AtMost("GPU objects gained in 100 openings and closings", after.Objects - before.Objects, 0, "");
        report.AtMost(
            "managed memory gained in 100 openings and closings",
            (after.Managed - before.Managed) / Megabyte,
            0.5,
            "MB"
        );
    }

    /// <summary>Opens the gallery, fills the picker once and leaves for the next opening.</summary>
    static (int Objects, long Managed) Reopen(HeadlessHost host, int times)
    {
        for (int opening = 0; opening < times; opening++)
        {
            GalleryView view = Open(host);
            view.SetPage(GalleryView.Page.Looks);
            view.Edit(0);
            view.OpenPicker(GalleryView.PickRight);
            host.Step(3);
        }
        // A fresh gallery, left long enough for what is no longer drawn to be swept from the GPU.
        Open(host);
        host.Step(SweepFrames);
        // The second collection frees what the finalizers run after the first one have let go of.
        // The total can then be read without forcing another.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        host.TakePicture();
        return (host.Graphics!.ObjectCount, GC.GetTotalMemory(forceFullCollection: false));
    }
}
