using System.Diagnostics;
using Qarn.Engine.Rendering;
using static SDL.SDL3;

namespace Qarn.Engine.Platform;

/// <summary>The host that players get: a native window, the real clock and a log file.</summary>
public sealed class WindowHost : Host
{
    readonly GlWindow window;
    readonly WindowDisplay display;
    readonly LogFile logFile;

    WindowHost(HostOptions options, string dataFolder, GlWindow window)
        : base(options)
    {
        this.window = window;
        display = new WindowDisplay(window, options.KeepsSize);
        DataFolder = dataFolder;
        Installers = OperatingSystem.IsWindows() ? new WindowsInstallers() : null;
        logFile = new LogFile(dataFolder);
        LogBook.Written += logFile.Write;
        Graphics = new GraphicsDevice(Visuals, Clock, GlWindow.FindFunction);
        SDL_GL_SetSwapInterval(options.FixedStep || Graphics.IsSoftware ? 0 : 1);
    }

    public override IDisplay Display => display;
    public override string DataFolder { get; }

    /// <summary>
    /// Opens the window, lets the game set up and load its first scene, and runs until it quits. Gives the exit code;
    /// a <see cref="StartupException"/> becomes its one sentence and the code 1.
    /// </summary>
    public static int Run(string title, string[] arguments, Action<Host> start)
    {
        try
        {
            var options = HostOptions.Parse(title, arguments);
            using var host = new WindowHost(options, MakeDataFolder(options), GlWindow.Open(options));
            start(host);
            return host.Loop();
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    protected override void Close()
    {
        LogBook.Written -= logFile.Write;
        logFile.Dispose();
        window.Dispose();
    }

    static string MakeDataFolder(HostOptions options)
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        string folder = options.DataFolder ?? Path.Combine(home, options.Title);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{folder}\" cannot be made.");
        }
    }

    int Loop()
    {
        var events = new WindowEvents(this, display);
        long frameStart = Stopwatch.GetTimestamp();
        while (ExitCode == null)
        {
            if (!Options.FixedStep)
                WaitOutFrame(frameStart);
            long now = Stopwatch.GetTimestamp();
            float seconds = Options.FixedStep
                ? FixedStep
                : (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
            frameStart = now;
            events.Pump();
            if (RunFrame(seconds, draw: !Options.FixedStep && !display.IsMinimized))
                Present();
        }
        if (HasPendingScreenshots)
            Draw();
        return ExitCode.Value;
    }

    void WaitOutFrame(long frameStart)
    {
        // A little short of the full frame, so that where the screen paces the frames this never makes one late.
        const double Share = 0.98;
        double left = Share / Math.Max(TargetFrameRate, 1) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0 && TargetFrameRate > 0)
            SDL_DelayPrecise((ulong)(left * 1e9));
    }

    unsafe void Present()
    {
        Graphics!.Present();
        SDL_GL_SwapWindow(window.Handle);
    }
}
