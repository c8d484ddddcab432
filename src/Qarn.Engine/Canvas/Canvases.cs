using System.Numerics;
using Qarn.Engine.Assets;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>A host's canvases: sends them its input before the updates, and lays them out and paints them after.</summary>
public sealed class Canvases : IDisposable
{
    readonly List<ScreenCanvas> made = [];
    readonly List<ScreenCanvas> shown = [];
    readonly Painter painter = new();
    readonly PointerRouter router;
    GlSurface? gpu;

    public Canvases()
    {
        router = new PointerRouter(this);
        Host.Current.BeforeUpdate += SendInput;
        Host.Current.BeforeDraw += LayOut;
        Host.Current.DrawOverlay += PaintFrame;
    }

    /// <summary>Raised each frame just before the canvases are laid out and drawn.</summary>
    public event Action? BeforeLayout;

    /// <summary>Raised after any label's text was set to something new.</summary>
    public event Action<Label>? TextChanged;

    public static Canvases Current => Host.Current.Service<Canvases>();

    /// <summary>The field that is being typed into.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>Every canvas, shown or not, oldest first.</summary>
    public IEnumerable<ScreenCanvas> All => made.Where(canvas => !canvas.IsDestroyed);

    /// <summary>Searches <see cref="All"/> without allocating, for what is asked in every frame.</summary>
    public bool Any(Predicate<ScreenCanvas> match)
    {
        foreach (var canvas in made)
        {
            if (!canvas.IsDestroyed && match(canvas))
                return true;
        }
        return false;
    }

    /// <summary>As <see cref="Any(Predicate{ScreenCanvas})"/>, with a value for the match, so that it needs no closure.</summary>
    public bool Any<T>(Func<ScreenCanvas, T, bool> match, T value)
    {
        foreach (var canvas in made)
        {
            if (!canvas.IsDestroyed && match(canvas, value))
                return true;
        }
        return false;
    }

    /// <summary>The topmost graphic that catches the pointer at a screen pixel.</summary>
    public Graphic? HitAt(Vector2 pixel)
    {
        var canvases = BackToFront();
        for (int index = canvases.Count - 1; index >= 0; index--)
        {
            if (HitTest.Find(canvases[index], default, pixel) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Writes the canvases as they are now to a PNG file, without the scene and without a graphics card.</summary>
    public void SavePicture(string path, Color background) => Png.Save(TakePicture(background), path);

    /// <summary>The canvases as they are now, painted by the processor over a flat colour.</summary>
    public Texture TakePicture(Color background)
    {
        LayOut();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888));
        surface.Canvas.Clear(SkiaBridge.ToSkia(background));
        Paint(surface.Canvas, null);
        return SkiaBridge.ToTexture(surface);
    }

    public void Dispose() => gpu?.Dispose();

    internal void Enlist(ScreenCanvas canvas) => made.Add(canvas);

    internal void AnnounceText(Label label) => TextChanged?.Invoke(label);

    /// <summary>The canvases that show. The list is reused by the next call.</summary>
    List<ScreenCanvas> BackToFront()
    {
        shown.Clear();
        foreach (var canvas in made)
        {
            if (!canvas.IsLive || canvas.IsDoomed)
                continue;
            int place = shown.Count;
            while (place > 0 && shown[place - 1].Order > canvas.Order)
                place--;
            shown.Insert(place, canvas);
        }
        return shown;
    }

    void SendInput()
    {
        made.RemoveAll(static canvas => canvas.IsDestroyed);
        foreach (var canvas in made)
            canvas.FitScreen();
        router.Update();
        Focus?.ReadKeyboard();
    }

    void LayOut()
    {
        Log.Raise(BeforeLayout);
        foreach (var canvas in BackToFront())
            canvas.Settle();
    }

    internal void PaintFrame(GraphicsDevice device)
    {
        if (BackToFront().Count == 0)
            return;
        gpu ??= new GlSurface(device);
        Paint(gpu.Begin(), gpu);
        gpu.End();
    }

    void Paint(SKCanvas target, GlSurface? surface)
    {
        painter.Begin(target, surface);
        var fromScreen = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var canvas in BackToFront())
            TreePainter.Paint(painter, canvas, new TreePainter.Surroundings(default, fromScreen, Opacity: 1, screen));
    }
}
