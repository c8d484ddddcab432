using System.Collections.Concurrent;
using Qarn.Engine.Input;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

/// <summary>Owns all of the engine's state and runs its frames. The newest host is the current one until it is disposed.</summary>
public abstract partial class Host : IDisposable
{
    public const float FixedStep = 1f / 60;

    readonly Dictionary<Type, object> services = [];
    readonly ConcurrentQueue<Action> posted = [];

    protected Host(HostOptions options)
    {
        Options = options;
        Random = new Random(TickCount);
        Scene = new SceneGraph(Clock);
        Scene.Unloaded += Visuals.ResetForScene;
        Scene.Unloaded += () => Graphics?.ReleaseReloadable();
        Running = this;
    }

    /// <summary>Raised each frame once input is known, before any update: where the canvas sends its events.</summary>
    public event Action? BeforeUpdate;

    /// <summary>Raised each frame after the late updates, whether or not the frame is drawn: where layout happens.</summary>
    public event Action? BeforeDraw;

    /// <summary>Raised over the finished 3D picture of a frame that is drawn: where the canvas paints.</summary>
    public event Action<GraphicsDevice>? DrawOverlay;

    /// <summary>Raised once when the host shuts down, while the scene still stands.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Asked when a person closes the window, or quits by an action of theirs. A listener that answers true keeps the
    /// game running, to ask them first, and quits by itself once they have answered. A quit from code is never asked.
    /// </summary>
    public event Func<bool>? CloseRequested;

    public static Host Current => Running ?? throw new InvalidOperationException("No host is running.");

    /// <summary>The current host, or null.</summary>
    public static Host? Running { get; private set; }

    public HostOptions Options { get; }
    public FrameClock Clock { get; } = new();
    public LogBook LogBook { get; } = new();
    public InputState Input { get; } = new();
    public Visuals Visuals { get; } = new();
    public SceneGraph Scene { get; }
    public Random Random { get; }

    /// <summary>The window, real or imagined.</summary>
    public abstract IDisplay Display { get; }

    /// <summary>Null on a system that has no installers.</summary>
    public IInstallers? Installers { get; set; }

    /// <summary>The per-user folder for saves, preferences and the log; it exists.</summary>
    public abstract string DataFolder { get; }

    public int TickCount => Options.Seed ?? Environment.TickCount;
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set once quitting was asked for.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>This host's one object of a class, made on first use and disposed with the host.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out object? service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>From any thread: runs the action on the main thread when the next frame begins.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Ends the run after this frame and its screenshots.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>
    /// A person asks to close the window or to quit: the run ends after this frame unless a listener of
    /// <see cref="CloseRequested"/> holds it. A listener that throws is logged and holds nothing.
    /// </summary>
    public void RequestClose()
    {
        if (ExitCode != null)
            return;
        foreach (Func<bool> listener in Delegate.EnumerateInvocationList(CloseRequested))
        {
            bool holds = false;
            Log.Guard(() => holds = listener());
            if (holds)
                return;
        }
        Quit();
    }

    public void Dispose()
    {
        if (Running != this)
            return;
        GC.SuppressFinalize(this);
        Log.Raise(Quitting);
        Scene.Clear(keptNodesToo: true);
        foreach (IDisposable service in services.Values.OfType<IDisposable>().ToList())
            Log.Guard(service.Dispose);
        Graphics?.Dispose();
        Running = null;
        Close();
    }

    /// <summary>Frees what the subclass holds, after all else has gone.</summary>
    protected abstract void Close();

    /// <summary>Runs one frame; answers whether it was drawn, which a screenshot forces.</summary>
    protected bool RunFrame(float seconds, bool draw)
    {
        Clock.Advance(seconds);
        Visuals.Draws.Clear();
        Input.BeginFrame();
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out Action? action); waiting--)
            Log.Guard(action);
        Log.Raise(BeforeUpdate);
        Scene.Update();
        Log.Raise(BeforeDraw);
        draw |= screenshots.Count > 0;
        if (draw)
            Draw();
        Scene.EndFrame();
        Graphics?.Sweep();
        return draw;
    }
}
