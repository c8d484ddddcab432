using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The world screen: the hex map with all that stands on it, the HUD and the cards. It only reads the world; what the
/// player does goes through <see cref="WorldSession.Do"/>. Each feature has a file, and its own fields, below this one.
/// </summary>
public sealed partial class WorldView : Component
{
    /// <summary>How much of one frame's measure goes into a running average.</summary>
    const float AverageShare = 0.05f;

    public string mapName = "maps_13";
    public UiTheme theme = UiTheme.Standard;

    /// <summary>The computer players of an offline world.</summary>
    public int bots = 7;

    internal World world = null!;
    internal WorldMap map = null!;
    internal WorldCamera rig = null!;
    internal float fpsAvg = 60;
    internal float simMsAvg;

    Action? afterTick;

    static int Me => WorldSession.Me;

    Realm? MyRealm => world.RealmOf(Me);

    public WorldCamera Rig => rig;

    /// <summary>The capital; without one the first army, and without that the middle of the map.</summary>
    internal int HomeCell =>
        world.Players[Me].Capital is >= 0 and var capital
            ? capital
            : world.Armies.Find(army => army.Owner == Me)?.Cell ?? world.Centre;

    static float speed
    {
        get => WorldSession.Speed;
        set => WorldSession.Speed = value;
    }

    static bool paused
    {
        get => WorldSession.Paused;
        set => WorldSession.Paused = value;
    }

    static float accMs => WorldSession.AccMs;

    protected override void OnUpdate()
    {
        fpsAvg += (1 / MathF.Max(GameTime.RealDelta, 0.0001f) - fpsAvg) * AverageShare;
        if (WorldSession.World == world)
            AdvanceWorld();
        if (WorldSession.World != world)
        {
            // A resync or reconnect brought another object, and all that is built here refers to the old one.
            LeaveFor(GameScenes.World);
            return;
        }
        HandlePointer();
        UpdateHoverLabel();
        HandleKeys();
        CheckGodView();
        FlushFog(now: false);
        Draw();
        UpdateHud();
    }

    protected override void OnLateUpdate() => UpdateWorkLabels();

    protected override void OnDestroy()
    {
        ZoomReadout.Suppressed = false;
        UnhookHud();
        FreeMap();
    }

    void AdvanceWorld()
    {
        long start = Stopwatch.GetTimestamp();
        WorldSession.Advance(GameTime.Delta, afterTick ??= AfterTick);
        simMsAvg += ((float)Stopwatch.GetElapsedTime(start).TotalMilliseconds - simMsAvg) * AverageShare;
    }

    /// <summary>A fresh list of the cells within some steps of one, in the map's own order.</summary>
    List<int> CellsAround(int centre, int radius)
    {
        List<int> cells = [];
        map.Around(centre, radius, cells);
        return cells;
    }
}
