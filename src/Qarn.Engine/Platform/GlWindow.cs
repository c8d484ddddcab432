using SDL;
using static SDL.SDL3;

namespace Qarn.Engine.Platform;

/// <summary>A native window with a current OpenGL 3.3 core context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    const string NoDisplay = "The game needs a display to open its window, and none was found.";
    const string NoOpenGl = "The game needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    readonly SDL_GLContextState* context;

    GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );

        // Frames are drawn off screen and copied in, so the window needs no depth of its own.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context != null)
            return;
        Dispose();
        throw new StartupException(NoOpenGl);
    }

    public SDL_Window* Handle { get; }

    public static GlWindow Open(HostOptions options)
    {
        // The text fields draw what an input method is composing.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // The input state moves the mouse with the first finger itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartupException(NoDisplay);
        }
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return new GlWindow(options.Title, options.Width, options.Height, flags);
    }

    /// <summary>A context for drawing off screen; it works without a display where the driver can.</summary>
    public static GlWindow Hidden()
    {
        // Taking over the interrupt key is for a program that reads the window's events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException(NoDisplay);

        // Left to itself the driver would look for the display that is not there.
        if (SDL_GetCurrentVideoDriver() == "offscreen")
            SDL_setenv_unsafe("EGL_PLATFORM", "surfaceless", overwrite: 0);
        return new GlWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
