using System.Numerics;

namespace Qarn.Engine.Platform;

/// <summary>The current host's window, in pixels.</summary>
public static class Screen
{
    public static int Width => Display.Width;
    public static int Height => Display.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Full screen, the cursor, the clipboard and the like.</summary>
    public static IDisplay Display => Host.Current.Display;

    /// <inheritdoc cref="Host.Screenshot"/>
    public static void Screenshot(string path) => Host.Current.Screenshot(path);
}
