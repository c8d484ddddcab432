using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Bench;

/// <summary>The game's own work for a frame of 500 against 500: all but the rasterising.</summary>
sealed class BattleScreen : IScenario
{
    const int Radius = 28;
    const int PerSide = 500;
    const int FramesASecond = 60;

    /// <summary>By then the two hosts have met along their whole fronts.</summary>
    const int MeleeFromMs = 70_000;

    const int MeasuredBattleSeconds = 40;

    public void Run(Report report)
    {
        using var host = GameHost.Start();

        report.Figure(
            "opening the scene for the first time, art and all",
            Timings.Of(1, () => Open(host)).Median,
            "ms"
        );
        MeasureFrames(host, speed: 8);
        report.AtMost("opening the scene", Timings.Of(5, () => Open(host)).Median, 1000, "ms");

        (Timings frames, Timings bytes) = MeasureFrames(host, speed: 1);
        report.AtMost("a frame at speed 1", frames.Median, 4, "ms");
        report.AtMost("allocated by a steady frame", bytes.Median, 1000, "bytes");
        report.Figure("allocated by a frame on average", bytes.Mean, "bytes");
        report.AtMost("a frame at speed 8", MeasureFrames(host, speed: 8).Frames.Median, 8, "ms");
        report.AtMost("nodes under the screen", Scene.Find<BattleView>()!.Node.Subtree().Count, PerSide, "");
    }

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
        for (int frame = 0; frame < MeasuredBattleSeconds * FramesASecond / speed; frame++)
            frames.Time(() => bytes.Add(Timings.Allocated(step)));
        return (frames, bytes);
    }
}
