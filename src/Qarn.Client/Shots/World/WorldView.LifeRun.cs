/*
 * Photographs the map's first animal and a flock added at the camera's focus, then loads the
 * battle scene instead of ending the run; with no worldLife the shots are still taken, without
 * refocusing.
 */
namespace Qarn.Client;

// "-lifetest": the map's animals and birds, and then the battlefield's.
public sealed partial class WorldView
{
    IEnumerable<Wait> LifeShots()
    {
        yield return Wait.Seconds(3);
        if (worldLife?.First is { } animal)
            FocusOn(animal, distance: 7);
        yield return Wait.Seconds(1.5f);
        Log.Info(
            $"[Qarn] shot {Shots.Capture("life-world")}, "
                + $"{worldLife?.Count} animals, {worldLife?.Birds} birds, {worldLife?.Flocks} flocks"
        );
        yield return Wait.Seconds(0.3f);

        worldLife?.AddFlock(rig.focus, across: 6, height: 4);
        yield return Wait.Seconds(2.5f);
        // Y is set to 0 so that the camera aims at the ground below the flock.
        if (worldLife?.FirstFlock is { } flock)
            FocusOn(flock with { Y = 0 }, distance: 9);
        yield return Wait.Frame;
        Shot("life-flock");
        yield return Wait.Seconds(0.3f);
        Scene.Load(GameScenes.Battle);
    }
}
