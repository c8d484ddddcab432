using System.Diagnostics;
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Server.Tests;
using Qarn.Sim;
using Qarn.Sim.Tests;
using Silk.NET.OpenGL;

namespace Qarn.Bench;

/// <summary>
/// The game logs in to a shared world that is full and an hour old, over loopback, and waits for the world: its
/// snapshot comes, is unpacked and loaded, and the world screen draws its first playable frame.
/// </summary>
sealed class FullJoin : IScenario
{
    const int TicksAnHour = 3600 * 1000 / World.TickMs;
    const string Name = "ada";

    public void Run(Report report)
    {
        using var server = new LocalServer(frameMs: World.TickMs);

        // Seated first, so that the full world still has a realm for this account to come back to.
        server.Seated(Name).Dispose();
        int realms = server.Inspect(Fill);
        report.Figure("realms in the shared world, the map full", realms, "");
        var grown = Stopwatch.StartNew();
        server.Inspect(world => Grow(world, TicksAnHour));
        report.Figure("seconds to run its first hour", grown.Elapsed.TotalSeconds, "s");

        int packed = server.Inspect(world => Net.Gzip(world.Save()).Length);
        report.Figure("the snapshot that a client is sent, gzipped", packed / 1024.0, "kB");
        report.Figure("unpacked", server.Inspect(world => world.Save().Length) / 1024.0, "kB");

        // A player who has played the first chapter and goes straight to the shared world.
        using var host = new HeadlessHost(1600, 900, "-server", server.Url, "-nolobby") { DrawsEveryFrame = true };
        Profile.Current.chapter1 = 1;
        Profile.Current.startHeroChosen = true;
        Startup.Run(host);
        Step(host, () => NetClient.Instance?.Status == NetClient.State.NeedLogin);

        var clock = Stopwatch.StartNew();
        NetClient.Instance!.Login(Name, LocalServer.Password);
        double loading = Step(host, () => NetClient.Instance.Status == NetClient.State.Loading, clock);
        double ready = Step(host, () => NetClient.Instance.Status == NetClient.State.Ready, clock);
        Step(host, () => !OnlineGate.IsOpen, clock);
        host.Step(3);
        using (var gl = GL.GetApi(host.Graphics!.FindFunction))
            gl.Finish();
        double playable = clock.Elapsed.TotalMilliseconds;

        report.Figure("from the login to the room entered", loading, "ms");
        report.Figure("to the world loaded from its snapshot", ready, "ms");
        report.AtMost("to the first playable frame", playable / 1000, 5, "s");
        report.Figure("players in the world that the game shows", WorldSession.World!.Players.Count, "");
        NetClient.Close();
    }

    /// <summary>Newcomers, the computer standing in for each, until the map has no site left.</summary>
    static int Fill(World world)
    {
        while (ShippedMap.JoinBot(world) >= 0) { }
        return world.Players.Count(player => player.Capital >= 0);
    }

    static int Grow(World world, int ticks)
    {
        for (int tick = 0; tick < ticks; tick++)
            world.Tick();
        return ticks;
    }

    /// <summary>Runs the game's frames until the condition holds; gives the milliseconds on the clock then.</summary>
    static double Step(HeadlessHost host, Func<bool> condition, Stopwatch? clock = null)
    {
        for (var patience = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (patience.Elapsed.TotalSeconds > 120)
                throw new TimeoutException(
                    $"The game waited in vain: {NetClient.Instance?.Status} {NetClient.Instance?.Message}"
                );
            host.Step();
        }
        return clock?.Elapsed.TotalMilliseconds ?? 0;
    }
}
