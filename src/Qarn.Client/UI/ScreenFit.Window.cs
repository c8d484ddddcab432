using Qarn.Engine.Input;
using Qarn.Engine.Platform;

namespace Qarn.Client;

public sealed partial class ScreenFit
{
    /// <summary>The player may switch between a window and the full screen.</summary>
    public static bool CanSwitchWindow => State.Keeper != null;

    public static bool Fullscreen => Screen.Display.FullScreen;

    /// <summary>At start-up: on Windows, hands the window to a keeper, unless the command line has set its mode.</summary>
    public static void StartWindow()
    {
        if (Host.Current.Options.OnWindows && !Switches.Has("-screen-fullscreen"))
            State.Keeper ??= new Node("Window keeper") { KeepAcrossScenes = true }.Add<WindowKeeper>();
    }

    /// <summary>Switches the window and keeps the choice in the profile.</summary>
    public static void SetFullscreen(bool full)
    {
        if (!CanSwitchWindow)
            return;
        Profile.Current.fullscreen = full;
        Profile.Current.Save();
        if (full)
            Screen.Display.FullScreen = true;
        else
            WindowKeeper.Maximize();
    }

    /// <summary>Applies the profile's choice of window, and toggles it with F11.</summary>
    public sealed class WindowKeeper : Component
    {
        const int FramesToLeaveFullScreen = 2;

        int maximizeIn = -1;

        /// <summary>Goes back to a window, which is maximised once the desktop has taken it over.</summary>
        public static void Maximize()
        {
            var (width, height) = Screen.Display.DesktopSize;
            Screen.Display.FullScreen = false;
            Screen.Display.Resize(width * 3 / 4, height * 3 / 4);
            State.Keeper?.maximizeIn = FramesToLeaveFullScreen;
        }

        protected override void OnStart() => Run(ApplyProfile());

        protected override void OnUpdate()
        {
            if (maximizeIn > 0 && --maximizeIn == 0 && !Fullscreen)
                Screen.Display.Maximize();
            if (Keyboard.Pressed(Key.F11))
                SetFullscreen(!Fullscreen);
        }

        static IEnumerable<Wait> ApplyProfile()
        {
            yield return Wait.Frame;
            SetFullscreen(Profile.Current.fullscreen);
        }
    }
}
