using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

/// <summary>The running application.</summary>
public static class App
{
    /// <inheritdoc cref="Host.Quitting"/>
    public static event Action Quitting
    {
        add => Host.Current.Quitting += value;
        remove => Host.Current.Quitting -= value;
    }

    /// <inheritdoc cref="Host.CloseRequested"/>
    public static event Func<bool> CloseRequested
    {
        add => Host.Current.CloseRequested += value;
        remove => Host.Current.CloseRequested -= value;
    }

    /// <inheritdoc cref="Host.DataFolder"/>
    public static string DataFolder => Host.Current.DataFolder;

    /// <summary>The most frames a second that the window runs.</summary>
    public static int TargetFrameRate
    {
        get => Host.Current.TargetFrameRate;
        set => Host.Current.TargetFrameRate = value;
    }

    /// <inheritdoc cref="Host.Quit"/>
    public static void Quit(int exitCode = 0) => Host.Current.Quit(exitCode);

    /// <inheritdoc cref="Host.RequestClose"/>
    public static void RequestClose() => Host.Current.RequestClose();

    /// <summary>Shows a web page in the system's browser. Other addresses could start programs, and are refused.</summary>
    public static void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? page) && page.Scheme is "http" or "https")
            Screen.Display.OpenPage(page);
        else
            Log.Warning($"Not a web address: {url}");
    }
}
