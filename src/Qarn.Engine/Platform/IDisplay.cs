using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Engine.Platform;

/// <summary>A picture for the mouse pointer, with its tip in pixels from the top left.</summary>
public sealed record MouseCursor(Texture Picture, Vector2 Tip);

/// <summary>The window and the desktop around it.</summary>
public interface IDisplay
{
    /// <summary>In real pixels, also on a high-density screen.</summary>
    int Width { get; }

    /// <inheritdoc cref="Width"/>
    int Height { get; }

    /// <summary>How much larger than usual the desktop draws things: 2 on a high-density screen.</summary>
    float Density { get; }

    bool FullScreen { get; set; }
    string Clipboard { get; set; }

    /// <summary>Null for the system's arrow.</summary>
    MouseCursor? Cursor { get; set; }

    /// <summary>Where text is being typed, in pixels from the bottom left. Text and input methods work only while it is set.</summary>
    Rect? TextInputArea { get; set; }

    /// <summary>The main display's own size, in the desktop's units.</summary>
    (int Width, int Height) DesktopSize { get; }

    /// <summary>Sets the window's size, in the desktop's units.</summary>
    void Resize(int width, int height);

    void Maximize();

    /// <summary>Shows a web page in the system's browser.</summary>
    void OpenPage(Uri page);
}
