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
        string file = FileNames.Plain($"shot-{name}.png");
        Screen.Screenshot(file);
        return file;
    }

    /// <summary>Waits, takes a plain shot, and lets its frame end, so that the next step does not show in it.</summary>
    public static Wait After(float seconds, string name)
    {
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            Plain(name);
            yield return Wait.Frame;
        }
    }

    /// <summary>Waits frame by frame while the condition holds, but no longer than that much game time.</summary>
    public static Wait While(Func<bool> condition, float atMost)
    {
        float deadline = GameTime.Now + atMost;
        return Wait.Until(() => !condition() || GameTime.Now >= deadline);
    }

    /// <summary>Logs a run's last line and quits.</summary>
    public static void End(string lastWords)
    {
        Log.Info("[Qarn] " + lastWords);
        App.Quit();
    }
}
