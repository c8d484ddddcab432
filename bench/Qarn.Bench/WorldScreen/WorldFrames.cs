using System.Diagnostics;
using Qarn.Client;
using Qarn.Client.Tests;
using Qarn.Engine.Input;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Qarn.Sim;
using Silk.NET.OpenGL;
using Shader = Qarn.Engine.Rendering.Shader;

namespace Qarn.Bench;

/// <summary>The world screen at 1600x900 on a realm of 600 plots, with the world running: at home, and zoomed out.</summary>
sealed class WorldFrames : IScenario
{
    const int Plots = 600;
    const int WarmUpFrames = 600;
    const int FramesALeg = 240;
    const int PartFrames = 60;
    const int SceneChanges = 50;
    const int TicksAnHour = 36_000;
    const double Megabyte = 1 << 20;

    /// <summary>Standing still, and out over the realm's border and back.</summary>
    static readonly Key[] Legs = [Key.None, Key.D, Key.W, Key.A, Key.S, Key.None, Key.A, Key.S, Key.D, Key.W];

    /// <summary>The drawing's parts, by the shaders that draw them; the water is part of the ground's mesh.</summary>
    static readonly (string Part, string[] Shaders)[] Parts =
    [
        ("the clear", ["clear"]),
        ("the ground and water", [Shader.Ground.Name]),
        ("the props", [Shader.Prop.Name]),
        ("the figures", [Shader.Crowd.Name, Shader.Card.Name, Shader.Lit.Name]),
        ("the overlays, rain and sparks", [Shader.Overlay.Name, Shader.Particle.Name]),
    ];

    public void Run(Report report)
    {
        MeasureStart(report);
        MeasureOwnWork(report);
        MeasureDrawing(report);
        MeasureMemory(report);
    }

    /// <summary>Run this scenario alone for a cold start: models that an earlier one built are kept.</summary>
    static void MeasureStart(Report report)
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(1600, 900, "-offline") { DrawsEveryFrame = true };
        Startup.Run(host);
        host.Step(3);
        Finish(host);
        report.AtMost("from start to the first playable frame", watch.Elapsed.TotalSeconds, 3, "s");
    }

    /// <summary>The game's own work in each frame of a walk of the camera about the map, after a warm-up.</summary>
    internal static Timings PanAbout(HeadlessHost host)
    {
        IdleDriver.Install(host);
        host.DrawsEveryFrame = true;
        host.Step(WarmUpFrames);
        var frames = new Timings();
        foreach (var key in Legs)
        {
            host.Input.SetKey(key, down: true);
            for (int frame = 0; frame < FramesALeg; frame++)
                frames.Time(() => host.Step());
            host.Input.SetKey(key, down: false);
        }
        return frames;
    }

    static void MeasureOwnWork(Report report)
    {
        using var host = OpenRealm();
        Timings frames = PanAbout(host);
        report.AtMost("the game's own work in a frame, median", frames.Median, 2, "ms");
        report.AtMost("99th percentile, panning included", frames.Percentile(99), 8, "ms");
        report.Figure("the slowest", frames.Percentile(100), "ms");

        WorldSession.Paused = true;
        host.Step(WarmUpFrames);
        report.AtMost(
            "allocated by a still frame, mean",
            Timings.Allocated(() => host.Step(FramesALeg)) / FramesALeg,
            1000,
            "bytes"
        );
    }

    static void MeasureDrawing(Report report)
    {
        using var host = OpenRealm();
        host.DrawsEveryFrame = true;
        host.Step(10);
        report.AtLeast("frames a second in the home view", FramesASecond(host), 20, "");
        report.AtMost("triangles in the home view", host.Graphics!.TrianglesDrawn, 300_000, "");
        MeasureParts(report, host, "home view", ratioGoal: 1.5);

        Scene.Find<WorldCamera>()!.distance = WorldCamera.FarDist;
        host.Step(WarmUpFrames / 4);
        report.AtLeast("frames a second in the far view", FramesASecond(host), 15, "");
        report.Figure("triangles in the far view", host.Graphics!.TrianglesDrawn, "");
        MeasureParts(report, host, "far view", ratioGoal: null);
    }

    static double FramesASecond(HeadlessHost host)
    {
        var frames = Timings.Of(
            100,
            () =>
            {
                host.Step();
                Finish(host);
            }
        );
        return 1000 / frames.Median;
    }

    /// <summary>
    /// Where a frame's drawing goes, each part waited for to its end, and the same meshes drawn in the same way with the
    /// simplest shader: the least that those triangles cost.
    /// </summary>
    static void MeasureParts(Report report, HeadlessHost host, string view, double? ratioGoal)
    {
        var (shaded, bare) = DrawnParts.Compare(host, PartFrames);
        foreach ((string part, string[] shaders) in Parts)
        {
            report.Figure($"{view}: drawing {part}, mean", shaders.Sum(shaded.GetValueOrDefault), "ms");
            report.Figure($"{view}: drawing {part} bare, mean", shaders.Sum(bare.GetValueOrDefault), "ms");
        }
        report.Figure($"{view}: painting the canvas over it, mean", shaded.GetValueOrDefault("canvas"), "ms");
        report.Figure($"{view}: reading the frame back, median", TimeReadback(host).Median, "ms");

        double meshes = shaded.Where(part => part.Key != "canvas").Sum(part => part.Value);
        double least = bare.Where(part => part.Key != "canvas").Sum(part => part.Value);
        report.Figure($"{view}: its meshes, mean", meshes, "ms");
        report.Figure($"{view}: the same meshes drawn bare, mean", least, "ms");
        if (ratioGoal is { } goal)
            report.AtMost($"{view}: its meshes over their bare draw", meshes / least, goal, "times");
        else
            report.Figure($"{view}: its meshes over their bare draw", meshes / least, "times");
    }

    /// <summary>Copying the finished frame into memory, as a capture does.</summary>
    static unsafe Timings TimeReadback(HeadlessHost host)
    {
        var graphics = host.Graphics!;
        using var gl = GL.GetApi(graphics.FindFunction);
        var pixels = new byte[graphics.Width * graphics.Height * 4];
        return Timings.Of(
            30,
            () =>
            {
                gl.BindFramebuffer(GLEnum.ReadFramebuffer, graphics.Framebuffer);
                fixed (byte* first = pixels)
                    gl.ReadPixels(
                        0,
                        0,
                        (uint)graphics.Width,
                        (uint)graphics.Height,
                        GLEnum.Rgba,
                        GLEnum.UnsignedByte,
                        first
                    );
            }
        );
    }

    static void MeasureMemory(Report report)
    {
        // What the hosts before this one left behind is not the game's; what of it the heap cannot hand back, as the
        // driver's and the runtime's own memory, is told apart.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long left = Environment.WorkingSet;
        using var host = OpenRealm();
        var early = PlayAndReload(host, SceneChanges / 5);
        var late = PlayAndReload(host, SceneChanges - SceneChanges / 5);
        report.AtMost("memory after an hour and 50 scene changes", late.Process / Megabyte, 600, "MB");
        report.Figure("  the process's before the realm was opened, left by what ran before", left / Megabyte, "MB");
        report.Figure("  after those changes, once the heap is collected", late.Settled / Megabyte, "MB");
        report.AtMost("managed memory gained over the last 40", (late.Managed - early.Managed) / Megabyte, 10, "MB");
        report.AtMost("process memory gained over the last 40", (late.Settled - early.Settled) / Megabyte, 20, "MB");
    }

    /// <summary>
    /// The memory in use after that many scene changes; settled, once the garbage is collected and the collector has
    /// handed back the room it kept for later.
    /// </summary>
    static (long Managed, long Process, long Settled) PlayAndReload(HeadlessHost host, int times)
    {
        for (int change = 0; change < times; change++)
        {
            var view = Scene.Find<WorldView>()!;
            for (int tick = 0; tick < TicksAnHour / SceneChanges; tick++)
                view.Step();
            host.DrawsEveryFrame = true;
            host.Scene.LoadNow(GameScenes.World);
            host.Step(5);
        }
        long process = Environment.WorkingSet;
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (managed, process, Environment.WorkingSet);
    }

    /// <summary>As a player who has seen the tour, which would stand over the view.</summary>
    static HeadlessHost OpenRealm()
    {
        var host = new HeadlessHost(1600, 900, "-offline");
        Startup.Run(host);
        for (byte mode = 0; mode < MatchModes.Count; mode++)
            ModeTour.MarkSeen(mode);
        Enliven(TestWorlds.Shipped().Grown(Plots));
        host.Step(WarmUpFrames);
        return host;
    }

    /// <summary>Has all that lives on the map in view: a busy town in its ring, armies, a caravan and a storm.</summary>
    static void Enliven(World world)
    {
        int capital = world.Players[0].Capital;
        for (int street = 0; street < 6; street++)
        {
            foreach (int type in (int[])[World.House, World.House, World.Farm, World.LumberCamp, World.Quarry])
                world.Put(type);
        }
        var realm = world.RealmOf(0)!;
        (realm.Population, realm.Horses) = (100, 3);
        world.BuildRing(0, radius: 3, gateOffset: 0, leftOut: null);
        foreach (int plot in world.OwnedCells(0).Where(cell => world.Map.Distance(cell, capital) == 2).Take(4))
            world.Raise(0, soldiers: 10, HeroLoadout.Default(WorldPlayer.DefaultHero)).Cell = plot;
        world.Transits.Add(
            new Transit
            {
                FromCell = capital,
                ToCell = world.FreePlot(),
                NeedMs = 600_000,
            }
        );
        world.AddFront(capital + 7, WeatherLevel.Storm, radius: 4);
    }

    static void Finish(Host host)
    {
        using var gl = GL.GetApi(host.Graphics!.FindFunction);
        gl.Finish();
    }
}
