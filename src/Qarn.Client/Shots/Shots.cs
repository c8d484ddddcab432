namespace Qarn.Client;

/// <summary>How the screenshot runs of every screen save a picture and say so in the log.</summary>
public static class Shots
{
    public static void Plain(string name) => Log.Info($"[Qarn] shot {Capture(name)}");

    public static void Timed(string name, float fps) =>
        Log.Info($"[Qarn] shot {Capture(name)} at {GameTime.RealNow:F1}s fps {fps:F0}");

    /// <summary>Saves the picture drawn at the end of this frame, without a word. Returns the file's name.</summary>
    public static string Capture(string name)
    {
        string file = $"shot-{name}.png";
        Screen.Screenshot(file);
        return file;
    }
}
