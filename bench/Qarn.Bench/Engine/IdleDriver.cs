using System.Runtime.InteropServices;
using Qarn.Engine.Platform;

namespace Qarn.Bench;

/// <summary>Takes the drawing out of OpenGL, so that what a frame still costs is the game's own work.</summary>
static unsafe class IdleDriver
{
    static readonly string[] Skipped =
    [
        "glDrawArrays",
        "glDrawElements",
        "glDrawRangeElements",
        "glClear",
        "glBlit",
        "glFlush",
    ];

    /// <summary>Call this before the host first draws.</summary>
    public static void Install(HeadlessHost host)
    {
        var real = host.FindFunction;
        host.FindFunction = name =>
            Skipped.Any(name.StartsWith) ? (nint)(delegate* unmanaged<void>)&Nothing : real(name);
    }

    // The caller clears the arguments away, so one function can stand in for any that returns nothing.
    [UnmanagedCallersOnly]
    static void Nothing() { }
}
