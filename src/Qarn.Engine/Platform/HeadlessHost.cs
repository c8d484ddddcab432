using System.Numerics;
using Qarn.Engine.Assets;
using Qarn.Engine.Input;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

/// <summary>
/// A host without a window, for tests and tools: its clock is stepped and its input injected by hand. It starts
/// OpenGL only when a picture is wanted, and a step throws when an error has been logged.
/// </summary>
public sealed class HeadlessHost : Host
{
    readonly List<LogEntry> entries = [];
    readonly List<string> errors = [];
    readonly Lazy<string> scratchFolder = new(() => Directory.CreateTempSubdirectory("qarn-").FullName);
    GlWindow? context;
    bool triedGraphics;

    public HeadlessHost(int width = 1600, int height = 900, params string[] arguments)
        : this(
            new HostOptions
            {
                Width = width,
                Height = height,
                Seed = 1,
                Arguments = arguments,
            }
        ) { }

    public HeadlessHost(HostOptions options)
        : base(options)
    {
        Display = new HeadlessDisplay { Width = options.Width, Height = options.Height };
        LogBook.Written += Record;
    }

    public override HeadlessDisplay Display { get; }

    public override string DataFolder =>
        Options.DataFolder is { } folder ? Directory.CreateDirectory(folder).FullName : scratchFolder.Value;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    /// <summary>Turn this off in a test that expects errors.</summary>
    public bool FailsOnError { get; set; } = true;

    /// <summary>Draws every frame as a window would, for benchmarks.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Where OpenGL's functions come from; a benchmark can put its own in between.</summary>
    public Func<string, nint> FindFunction { get; set; } = GlWindow.FindFunction;

    /// <summary>Runs frames of that length.</summary>
    public void Step(int frames = 1, float seconds = FixedStep)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            // A window waits for a frame when it shows it. Without that wait a software driver keeps starting new
            // frames before the last are done, and holds the memory of each one it ever had in hand.
            if (RunFrame(seconds, DrawsEveryFrame))
                Graphics?.Finish();
            ThrowLoggedErrors();
        }
    }

    /// <summary>Runs frames until that much time has passed.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep));

    /// <summary>Runs frames until the condition holds; throws when that much game time passes first.</summary>
    public void StepUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (double end = Clock.RealNow + withinSeconds; !condition(); Step())
        {
            if (Clock.RealNow >= end)
                throw new TimeoutException($"The condition did not come true within {withinSeconds} s.");
        }
    }

    /// <summary>Moves the mouse to a pixel, presses and releases, over two frames.</summary>
    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left) => Drag(pixel, pixel, frames: 0, button);

    /// <summary>Presses at one pixel, moves to another over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 8, MouseButton button = MouseButton.Left)
    {
        Input.MoveMouse(from);
        Input.SetButton(button, down: true);
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Input.SetButton(button, down: false);
        Step();
    }

    /// <summary>Presses and releases a key, over two frames.</summary>
    public void Press(Key key)
    {
        Input.SetKey(key, down: true);
        Step();
        Input.SetKey(key, down: false);
        Step();
    }

    /// <summary>Runs one frame and gives its picture.</summary>
    public Texture TakePicture()
    {
        Texture? taken = null;
        Capture(picture => taken = picture);
        Step();
        return taken ?? throw new InvalidOperationException("No picture can be taken: OpenGL 3.3 is not available.");
    }

    /// <summary>Runs one frame and writes its picture to a PNG file.</summary>
    public void SavePicture(string path) => Png.Save(TakePicture(), path);

    public override GraphicsDevice? TryGetGraphics()
    {
        if (triedGraphics)
            return Graphics;
        triedGraphics = true;
        try
        {
            context = GlWindow.Hidden();
            Graphics = new GraphicsDevice(Visuals, Clock, FindFunction);
        }
        catch (StartupException exception)
        {
            Log.Warning(exception.Message);
        }
        return Graphics;
    }

    protected override void Close()
    {
        context?.Dispose();
        if (scratchFolder.IsValueCreated)
            Directory.Delete(scratchFolder.Value, recursive: true);
        ThrowLoggedErrors();
    }

    void Record(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
            if (entry.Level == LogLevel.Error && FailsOnError)
                errors.Add(entry.Text);
        }
    }

    void ThrowLoggedErrors()
    {
        lock (entries)
        {
            if (errors.Count == 0)
                return;
            string text = string.Join('\n', errors);
            errors.Clear();
            throw new InvalidOperationException($"An error was logged:\n{text}");
        }
    }
}
