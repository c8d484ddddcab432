using Qarn.Engine.Assets;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

public abstract partial class Host
{
    readonly List<Action<Texture>> screenshots = [];
    bool picturesAsked;

    /// <summary>Null until something has needed the graphics card.</summary>
    public GraphicsDevice? Graphics { get; protected set; }

    protected bool HasPendingScreenshots => screenshots.Count > 0;

    /// <summary>
    /// Whether play may be drawn the cheap way: on a software renderer, in a run that takes no pictures. A real
    /// driver, and every frame of a run that takes pictures (<see cref="TakesPictures"/>), get the full look; this is
    /// <see cref="GraphicsDevice.DrawsCheaply"/> as game code sees it before the frame is drawn. A picture asked for
    /// later in the frame still makes it full, so what game code draws differently in the two goes through
    /// <see cref="FrameDraws.AddByQuality"/>.
    /// </summary>
    public bool DrawsCheaply => Graphics is { IsSoftware: true } && !TakesPictures;

    /// <summary>The graphics card, started if need be; null for a headless host on a machine without one.</summary>
    public virtual GraphicsDevice? TryGetGraphics() => Graphics;

    /// <summary>
    /// Set from the first picture asked for, and from the start when only captured frames are drawn: then every frame
    /// is drawn in full, as on a graphics card.
    /// </summary>
    public bool TakesPictures => picturesAsked || Options.FixedStep;

    /// <summary>Hands over the picture drawn at the end of this frame.</summary>
    public void Capture(Action<Texture> receive)
    {
        picturesAsked = true;
        screenshots.Add(receive);
    }

    /// <summary>Writes the picture drawn at the end of this frame to a PNG file.</summary>
    public void Screenshot(string path) => Capture(picture => Png.Save(picture, path));

    protected void Draw()
    {
        if (TryGetGraphics() is not { } graphics)
        {
            Log.Error("No picture can be taken: OpenGL 3.3 is not available.");
            screenshots.Clear();
            return;
        }
        bool captured = screenshots.Count > 0;
        graphics.InCaptureRun = TakesPictures;
        Visuals.Draws.Settle(graphics.DrawsCheaply);
        Log.Guard(
            (graphics, Display),
            static frame => frame.graphics.DrawFrame(frame.Display.Width, frame.Display.Height)
        );
        graphics.Times?.Start(graphics.Gl);
        Log.Raise(DrawOverlay, graphics);
        graphics.Times?.End(graphics.Gl, "canvas");
        if (!captured)
            return;
        Texture picture = graphics.ReadFrame();
        Action<Texture>[] receivers = [.. screenshots];
        screenshots.Clear();
        foreach (Action<Texture> receive in receivers)
            Log.Guard(picture, receive);
    }
}
