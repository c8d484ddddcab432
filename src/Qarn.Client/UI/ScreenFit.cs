using Qarn.Engine.Platform;

namespace Qarn.Client;

/// <summary>Keeps a canvas 1080 units high in landscape and 1300 units wide in portrait.</summary>
public sealed partial class ScreenFit : Component
{
    public const float PortraitWidth = 1300;

    (int Width, int Height) fitted;

    /// <summary>What all canvases of a host share.</summary>
    sealed class Shared
    {
        public (int Width, int Height) Announced;
        public Action<bool>? Listeners;
        public WindowKeeper? Keeper;
    }

    /// <summary>Raised once for each new size of the screen, with true for portrait.</summary>
    public static event Action<bool> Changed
    {
        add => State.Listeners += value;
        remove => State.Listeners -= value;
    }

    public static bool Portrait => Screen.Width < Screen.Height;

    /// <summary>The width of a canvas, in layout units.</summary>
    public static float CanvasWidth =>
        Portrait ? PortraitWidth : Screen.Width * Ui.RefHeight / Math.Max(1, Screen.Height);

    /// <summary>The height of a canvas, in layout units.</summary>
    public static float CanvasHeight =>
        Portrait ? PortraitWidth * Screen.Height / Math.Max(1, Screen.Width) : Ui.RefHeight;

    /// <summary>The size of a canvas, in layout units: in portrait only its height follows the window.</summary>
    public static Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    static Shared State => Host.Current.Service<Shared>();

    // A canvas made in the middle of a frame starts in that frame, but is first updated in the next.
    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        if (fitted == (Screen.Width, Screen.Height))
            return;
        fitted = (Screen.Width, Screen.Height);
        var canvas = (ScreenCanvas)Node;
        canvas.Reference = new Vector2(Portrait ? PortraitWidth : Ui.RefWidth, Ui.RefHeight);
        canvas.Match = Portrait ? Axis.X : Axis.Y;
        if (State.Announced == fitted)
            return;
        State.Announced = fitted;
        Log.Raise(State.Listeners, Portrait);
    }
}
