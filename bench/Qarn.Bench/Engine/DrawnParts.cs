using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;

namespace Qarn.Bench;

/// <summary>Where the drawing of a screen's frames goes, part by part, each part waited for to its end.</summary>
static class DrawnParts
{
    /// <summary>A few frames of each way first, so that the shaders of both are made before the timing.</summary>
    const int WarmUpFrames = 5;

    /// <summary>
    /// Mean milliseconds a frame by part, drawn as usual and drawn bare, with the simplest shader: the two ways take
    /// turns frame by frame, so that a machine shared with others, busier in one stretch than in the next, weighs on
    /// both alike and not on their ratio.
    /// </summary>
    public static (Dictionary<string, double> Shaded, Dictionary<string, double> Bare) Compare(
        HeadlessHost host,
        int frames
    )
    {
        GraphicsDevice graphics = host.Graphics!;
        foreach (bool bare in (bool[])[false, true])
        {
            graphics.DrawsBare = bare;
            host.Step(WarmUpFrames);
        }
        var (shaded, bareTimes) = (new DrawTimes(), new DrawTimes());
        for (int frame = 0; frame < 2 * frames; frame++)
        {
            bool bare = frame % 2 == 1;
            (graphics.Times, graphics.DrawsBare) = (bare ? bareTimes : shaded, bare);
            host.Step();
        }
        (graphics.Times, graphics.DrawsBare) = (null, false);
        return (MeanOf(shaded, frames), MeanOf(bareTimes, frames));
    }

    static Dictionary<string, double> MeanOf(DrawTimes times, int frames) =>
        times.Milliseconds.ToDictionary(part => part.Key, part => part.Value / frames);
}
