using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;

namespace Qarn.Bench;

/// <summary>Where the drawing of a screen's frames goes, part by part, each part waited for to its end.</summary>
static class DrawnParts
{
    /// <summary>A few frames first, so that the shaders of that way of drawing are made before the timing.</summary>
    const int WarmUpFrames = 5;

    /// <summary>Mean milliseconds a frame by part, drawn as usual or bare, with the simplest shader.</summary>
    public static Dictionary<string, double> Time(HeadlessHost host, bool bare, int frames)
    {
        GraphicsDevice graphics = host.Graphics!;
        graphics.DrawsBare = bare;
        host.Step(WarmUpFrames);
        var times = new DrawTimes();
        graphics.Times = times;
        host.Step(frames);
        (graphics.Times, graphics.DrawsBare) = (null, false);
        return times.Milliseconds.ToDictionary(part => part.Key, part => part.Value / frames);
    }
}
