/*
 * Measures the client's battle scene with 500 soldiers a side. Run takes opening times, frame
 * times and allocations on one host, which is disposed before a second, drawn host gives the frame
 * rate and the cost of each part of the drawing. Both halves go through Open, which loads the
 * scene afresh and starts the field. Frames are timed only after the battle has been hurried at
 * speed 8 into the melee and set to the wanted speed.
 */
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Shader = Qarn.Engine.Rendering.Shader;

namespace Qarn.Bench;

/// <summary>
/// A frame of 500 against 500: the game's own work, all but the rasterising, and then the whole frame drawn at 1600x900,
/// part by part.
/// </summary>
sealed class BattleScreen : IScenario
{
    const int Radius = 28;
    const int PerSide = 500;
    const int FramesASecond = 60;

    /// <summary>By then the two hosts have met along their whole fronts.</summary>
    const int MeleeFromMs = 70_000;

    const int MeasuredBattleSeconds = 40;
    const int DrawnFrames = 120;

    /// <summary>The drawing's parts, by the shaders that draw them.</summary>
    static readonly (string Part, string[] Shaders)[] Parts =
    [
        ("the clear", ["clear"]),
        ("the field's ground", [Shader.Ground.Name]),
        ("the props: country, rings, hands, horses, bars", [Shader.Prop.Name]),
        ("the crowd's figures, whole and as cards", [Shader.Crowd.Name, Shader.Card.Name]),
        ("the heroes and the soldiers' weapons", [Shader.Lit.Name]),
        ("the overlays, sky and effects", [Shader.Overlay.Name, Shader.Particle.Name]),
    ];

    public void Run(Report report)
    {
        MeasureOwnWork(report);
        MeasureDrawing(report);
    }

    static void MeasureOwnWork(Report report)
    {
        using var host = GameHost.Start();

        // Has to come before any other Open on this host, since later ones find the art already
        // loaded. With a single run, the median is that run.
        report.Figure(
            "opening the scene for the first time, art and all",
            Timings.Of(1, () => Open(host)).Median,
            "ms"
        );
        // The result is dropped: this run takes first-time costs, such as JIT compiling, out of
        // the figures below that are held to limits.
        MeasureFrames(host, speed: 8);
        report.AtMost("opening the scene", Timings.Of(5, () => Open(host)).Median, 1000, "ms");

        (Timings frames, Timings bytes) = MeasureFrames(host, speed: 1);
        report.AtMost("a frame at speed 1", frames.Median, 4, "ms");
        report.AtMost("allocated by a steady frame", bytes.Median, 1000, "bytes");
        report.Figure("allocated by a frame on average", bytes.Mean, "bytes");
        report.AtMost("a frame at speed 8", MeasureFrames(host, speed: 8).Frames.Median, 8, "ms");
        // With 1,000 soldiers on the field, a limit of 500 nodes is broken as soon as each soldier
        // has a node of its own.
        report.AtMost("nodes under the screen", Scene.Find<BattleView>()!.Node.Subtree().Count, PerSide, "");
    }

    /// <summary>The whole frame as a player sees it, in the melee at speed 1, and where its drawing goes.</summary>
    static void MeasureDrawing(Report report)
    {
        using var host = GameHost.Start(drawn: true);
        GraphicsDevice graphics = host.TryGetGraphics() ?? throw new InvalidOperationException("This needs OpenGL.");
        BattleView view = Open(host);
        (view.speed, host.DrawsEveryFrame) = (8, false);
        host.StepUntil(() => view.battle.TimeMs >= MeleeFromMs);
        (view.speed, host.DrawsEveryFrame) = (1, true);
        host.Step(10);

        Timings frames = Timings.Of(DrawnFrames, () => host.Step());
        Console.WriteLine($"  drawn at {graphics.Width}x{graphics.Height} by {graphics.Name}");
        report.Figure("triangles in view", graphics.TrianglesDrawn, "");
        // A median frame of 20 ms gives 1000 / 20 = 50 frames a second; the floor of 15 is reached
        // at about 67 ms.
        report.AtLeast("frames a second, drawn", 1000 / frames.Median, 15, "");

        (Dictionary<string, double> shaded, Dictionary<string, double> bare) = DrawnParts.Compare(
            host,
            DrawnFrames / 2
        );
        foreach ((string part, string[] shaders) in Parts)
        {
            // A shader without an entry counts as 0, so a part that drew nothing reports 0 ms
            // instead of throwing.
            report.Figure($"drawing {part}, mean", shaders.Sum(shaded.GetValueOrDefault), "ms");
            report.Figure("  the same drawn bare", shaders.Sum(bare.GetValueOrDefault), "ms");
        }
        report.Figure("painting the canvas over it, mean", shaded.GetValueOrDefault("canvas"), "ms");
        // Sums over the recorded keys and not over Parts, so a shader that no part names is still
        // counted here.
        report.Figure("its meshes, mean", shaded.Where(part => part.Key != "canvas").Sum(part => part.Value), "ms");
        report.Figure(
            "the same meshes drawn bare, mean",
            bare.Where(part => part.Key != "canvas").Sum(part => part.Value),
            "ms"
        );
    }

    /// <summary>
    /// Replaces whatever scene the host had, so each caller gets a new battle. Where this is timed,
    /// the figure covers the load, the start of the field and both steps.
    /// </summary>
    static BattleView Open(HeadlessHost host)
    {
        host.DrawsEveryFrame = true;
        host.Scene.LoadNow(GameScenes.Battle);
        host.Step();
        BattleView view = Scene.Find<BattleView>()!;
        view.StartField(Radius, PerSide);
        host.Step();
        return view;
    }

    static (Timings Frames, Timings Bytes) MeasureFrames(HeadlessHost host, int speed)
    {
        BattleView view = Open(host);
        (view.speed, host.DrawsEveryFrame) = (8, false);
        host.StepUntil(() => view.battle.TimeMs >= MeleeFromMs);
        (view.speed, host.DrawsEveryFrame) = (speed, true);

        (Timings frames, Timings bytes) = (new(), new());
        Action step = () => host.Step();
        // The length is set in battle time, so a faster battle gets fewer frames: 40 * 60 / 1 =
        // 2400 at speed 1 and 40 * 60 / 8 = 300 at speed 8.
        for (int frame = 0; frame < MeasuredBattleSeconds * FramesASecond / speed; frame++)
            frames.Time(() => bytes.Add(Timings.Allocated(step)));
        return (frames, bytes);
    }
}
