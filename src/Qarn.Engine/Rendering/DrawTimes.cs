using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>
/// Where the drawing time of frames goes, part by part. Each part is waited for to its end before the next begins, so a
/// timed frame is slower than one that is not. Each shader's draws, shadows included, are drawn together, so blended
/// draws of different shaders may fall in another order; opaque ones make the same picture.
/// </summary>
public sealed class DrawTimes
{
    readonly Dictionary<string, double> milliseconds = [];
    long started;

    /// <summary>Milliseconds summed over the frames timed, by part: "clear", a shader's name, or "canvas".</summary>
    public IReadOnlyDictionary<string, double> Milliseconds => milliseconds;

    public void Clear() => milliseconds.Clear();

    internal void Start(GL gl)
    {
        gl.Finish();
        started = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds the time since the last start or end to a part.</summary>
    internal void End(GL gl, string part)
    {
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        milliseconds[part] =
            milliseconds.GetValueOrDefault(part) + Stopwatch.GetElapsedTime(started, now).TotalMilliseconds;
        started = now;
    }
}
