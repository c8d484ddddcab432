/*
 * Drives one SDL window and the desktop's cursor, clipboard, text input and browser. Measure takes
 * a snapshot of size and density, first in the constructor and then once a frame, while the window
 * flags are asked of SDL at each read. Sizes here are in pixels and SDL's window calls take
 * points, so PixelsPerPoint converts between them; vertical positions are also flipped, since the
 * engine counts from the bottom and SDL from the top.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Qarn.Engine.Platform;

/// <summary>The real window and desktop.</summary>
sealed unsafe class WindowDisplay : IDisplay
{
    readonly SDL_Window* window;
    readonly bool keepsSize;
    /// <summary>
    /// Owned here: null while the system's arrow shows, otherwise destroyed once its successor is
    /// set.
    /// </summary>
    SDL_Cursor* nativeCursor;

    public WindowDisplay(GlWindow window, bool keepsSize)
    {
        this.window = window.Handle;
        this.keepsSize = keepsSize;
        Measure();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Density { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public MouseCursor? Cursor
    {
        get;
        set
        {
            // Records compare by value, so an equal picture and tip build no new native cursor.
            if (field == value)
                return;
            field = value;
            SDL_Cursor* previous = nativeCursor;
            nativeCursor = value == null ? null : MakeCursor(value);
            // SDL takes a null cursor as a mere redraw, so the arrow must be named. This also
            // covers a cursor that could not be made. The old one is destroyed only after it is
            // out of use.
            SDL_SetCursor(nativeCursor == null ? SDL_GetDefaultCursor() : nativeCursor);
            if (previous != null)
                SDL_DestroyCursor(previous);
        }
    }

    public Rect? TextInputArea
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value is { } area)
                StartTextInput(area);
            else
                SDL_StopTextInput(window);
        }
    }

    public (int Width, int Height) DesktopSize
    {
        get
        {
            SDL_Rect bounds;
            // Falls back to the window's own size when the display cannot be read.
            return SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds) ? (bounds.w, bounds.h) : (Width, Height);
        }
    }

    // The desktop counts in points, which on some high-density screens are larger than pixels.
    float PixelsPerPoint => SDL_GetWindowPixelDensity(window);

    public void Resize(int width, int height)
    {
        // A size asked for at startup wins, and the call does nothing. Otherwise Width and Height
        // change only at a later Measure.
        if (!keepsSize)
            SDL_SetWindowSize(window, width, height);
    }

    public void Maximize()
    {
        if (!keepsSize)
            SDL_MaximizeWindow(window);
    }

    public void OpenPage(Uri page)
    {
        // A failure is only logged. A relative address throws earlier, at AbsoluteUri.
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    /// <summary>Reads the size once a frame, so that it holds for the whole of it.</summary>
    public void Measure()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // At least 1, so that dividing by the size is never a division by zero.
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        Density = SDL_GetWindowDisplayScale(window);
    }

    /// <summary>From the desktop's points, counted from the top left, to pixels from the bottom left.</summary>
    public Vector2 ToPixels(float x, float y) => new(x * PixelsPerPoint, Height - 1 - y * PixelsPerPoint);

    static SDL_Cursor* MakeCursor(MouseCursor cursor)
    {
        int width = cursor.Picture.Width;
        // Reverses the order of the rows but not the pixels within them: at width 2, a b c d
        // becomes c d a b.
        Color32[] topDown = [.. cursor.Picture.GetPixels().Chunk(width).Reverse().SelectMany(row => row)];
        fixed (Color32* pixels = topDown)
        {
            // The surface borrows the pinned pixels without copying them, so it must be destroyed
            // before the fixed block ends.
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                width,
                cursor.Picture.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                width * sizeof(Color32)
            );
            SDL_Cursor* made = SDL_CreateColorCursor(surface, (int)cursor.Tip.X, (int)cursor.Tip.Y);
            SDL_DestroySurface(surface);
            return made;
        }
    }

    void StartTextInput(Rect area)
    {
        // The top edge, YMax, becomes y: with Height 900, YMax 150 and 2 pixels to a point, y is
        // (900 - 150) / 2 = 375.
        var points = new SDL_Rect
        {
            x = (int)(area.X / PixelsPerPoint),
            y = (int)((Height - area.YMax) / PixelsPerPoint),
            w = (int)(area.Width / PixelsPerPoint),
            h = (int)(area.Height / PixelsPerPoint),
        };
        SDL_SetTextInputArea(window, &points, 0);
        // When typing is already under way, only the area moves and the input is not restarted.
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }
}
