using Qarn.Sim;

namespace Qarn.Client;

// A picture is of the frame as it ends, so a run waits a frame before it changes what a shot should show.
public sealed partial class WorldView
{
    /// <summary>Saves "shot-name.png" and logs it.</summary>
    public static void Shot(string name) => Shots.Plain(name);

    /// <summary>Saves "shot-name.png" and logs it with the time and the frame rate.</summary>
    void TimedShot(string name) => Shots.Timed(name, fpsAvg);

    /// <summary>Waits, takes the shot, and lets its frame end.</summary>
    static Wait ShotAfter(float seconds, string name) => Shots.After(seconds, name);

    /// <summary>Waits frame by frame while the condition holds, but no longer than that much game time.</summary>
    static Wait While(Func<bool> condition, float atMost) => Shots.While(condition, atMost);

    void FocusOn(int cell, float distance) => FocusOn(Pos(cell), distance);

    void FocusOn(Vector3 point, float distance)
    {
        (rig.focus, rig.distance) = (point, distance);
        rig.Place();
    }

    void ZoomTo(float distance) => FocusOn(rig.focus, distance);

    static void EndRun(string lastWords) => Shots.End(lastWords);

    /// <summary>Hurries the world until a battle stands on the cell, but not for more than twenty seconds.</summary>
    IEnumerable<Wait> HurryToBattleAt(int cell)
    {
        const int MostLooks = 100;
        FocusOn(cell, distance: 12);
        speed = 4;
        for (int look = 0; look < MostLooks && world.BattleAt(cell) == null; look++)
            yield return Wait.Seconds(0.2f);
        speed = 1;
    }
}
