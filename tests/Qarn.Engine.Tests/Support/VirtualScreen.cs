using System.Diagnostics;
using static SDL.SDL3;

namespace Qarn.Engine.Tests;

/// <summary>An X server of the test's own, which this process's windows open on until it is disposed.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly string? usualDisplay = Environment.GetEnvironmentVariable("DISPLAY");
    readonly Process server;
    readonly string display;

    public VirtualScreen(int width, int height)
    {
        server = Process.Start(
            new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        display = $":{server.StandardOutput.ReadLine()}";

        // The runtime keeps its own copy of the environment, which native code does not see.
        SDL_setenv_unsafe("DISPLAY", display, overwrite: 1);
    }

    /// <summary>Sends real mouse and key events.</summary>
    public void Xdotool(string commands)
    {
        using Process tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = display } }
        )!;
        tool.WaitForExit();
    }

    public void Dispose()
    {
        if (usualDisplay == null)
            SDL_unsetenv_unsafe("DISPLAY");
        else
            SDL_setenv_unsafe("DISPLAY", usualDisplay, overwrite: 1);

        // Asked politely, the server removes its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }
}
