/*
 * Photographs the update card and lets that frame end before Act presses it, then, once a file is
 * downloaded, logs its size, takes a last shot and quits.
 */
namespace Qarn.Client;

public sealed partial class UpdateCheck
{
    public static bool Test => Switches.Has("-updatetest");

    IEnumerable<Wait> TestPress()
    {
        yield return Wait.RealSeconds(1.5f);
        Shots.Capture("update-card");
        yield return Wait.Frame;
        Act();
    }

    static IEnumerable<Wait> TestDownloaded(string file)
    {
        Log.Info($"[Qarn] update test: downloaded {file} ({new FileInfo(file).Length / Megabyte} MB)");
        Shots.Capture("update-downloaded");
        yield return Wait.RealSeconds(0.5f);
        App.Quit();
    }
}
