/*
 * Runs the world scene with the -autoshot argument until it reaches the battle scene, then checks
 * the pictures it left and which siege it watches.
 */
namespace Qarn.Client.Tests;

public sealed class TourTests() : WorldScreenTest(320, 180, "-autoshot")
{
    [Fact]
    public void TheTourTakesItsPicturesAndGoesOnToWatchItsSiege()
    {
        string folder = Environment.CurrentDirectory;
        // The working directory belongs to the whole process, so it is moved for the pictures and
        // put back even when the run fails.
        Environment.CurrentDirectory = Host.DataFolder;
        try
        {
            Host.Scene.Table[GameScenes.Battle] = () => { };
            TestWorlds.Shipped();
            Host.Scene.LoadNow(GameScenes.World);
            Host.StepUntil(() => Scene.Name == GameScenes.Battle, withinSeconds: 90);
        }
        finally
        {
            Environment.CurrentDirectory = folder;
        }

        // The battle on a plot is shown only when an army is free for it.
        Assert.Equal(13, Directory.GetFiles(Host.DataFolder, "shot-*.png").Count(file => !file.EndsWith("battle.png")));
        Assert.Equal(World.Players[1].Capital, WorldSession.Watching?.Cell);
    }
}
