using Qarn.Sim;

namespace Qarn.Client;

public static partial class WorldSession
{
    const int MostTicksAFrame = 200;
    const int MostServerFramesAFrame = 300;

    /// <summary>How fast an offline world runs; 1 is real time.</summary>
    public static float Speed = 1;

    public static bool Paused;

    static float accMs;

    /// <summary>Milliseconds since the last tick, under 100: moving things are drawn this far along.</summary>
    public static float AccMs => accMs;

    /// <summary>Moves time on by one frame; the callback runs after every tick.</summary>
    public static void Advance(float deltaSeconds, Action? onTick = null)
    {
        if (World == null)
            return;
        if (Online)
            FollowServer(World, deltaSeconds * 1000, onTick);
        else if (!Paused)
            RunOwnTicks(World, deltaSeconds * 1000 * Speed, onTick);
    }

    /// <summary>The connection was ready when the online world last moved on.</summary>
    static bool wasReady;

    static void FollowServer(World world, float elapsedMs, Action? onTick)
    {
        if (NetClient.Instance is { } net)
            HearConnection(net);
        int applied = NetClient.Instance?.Pump(world, onTick, NoteRefusal, MostServerFramesAFrame) ?? 0;
        accMs = applied > 0 ? 0 : MathF.Min(accMs + elapsedMs, World.TickMs - 1);
    }

    /// <summary>A world whose server is gone stands still: the map says why, once, rather than seem to freeze.</summary>
    static void HearConnection(NetClient net)
    {
        bool ready = net.Status == NetClient.State.Ready;
        if (wasReady && !ready && net.Message != "")
            Notices.Enqueue(net.Message);
        wasReady = ready;
    }

    static void RunOwnTicks(World world, float elapsedMs, Action? onTick)
    {
        accMs += elapsedMs;
        int ticks = 0;
        for (; accMs >= World.TickMs && ticks < MostTicksAFrame; ticks++)
        {
            accMs -= World.TickMs;
            world.Tick();
            onTick?.Invoke();
            ForgetCommandChanges();
        }

        // Catching up later would only make the next frame late as well.
        if (ticks == MostTicksAFrame)
            accMs = 0;
    }

    /// <summary>
    /// Online, hears each of the local player's commands that the world refused when it came back in a frame, with
    /// the reason. A screen that shows the refusal itself answers true, and no notice waits for the map.
    /// </summary>
    public static Func<Command, string, bool>? HearRefusal;

    static void NoteRefusal(Command command, string refusal)
    {
        if (HearRefusal?.Invoke(command, refusal) != true)
            Notices.Enqueue("Can't: " + refusal);
    }
}
