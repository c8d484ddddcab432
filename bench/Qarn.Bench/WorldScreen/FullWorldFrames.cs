using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Sim;
using Qarn.Sim.Tests;

namespace Qarn.Bench;

/// <summary>
/// The world screen at 1600x900 in the shared world with every seat taken: the player's realm near the middle, among
/// the crowd of computer realms that joined after it, whose armies and borders are all about, the world running.
/// </summary>
sealed class FullWorldFrames : IScenario
{
    static readonly int Seats = MatchModes.Seats(MatchModes.Normal);
    const int MinutesPlayed = 30;
    const int TicksAMinute = 60_000 / World.TickMs;

    public void Run(Report report)
    {
        using var host = new HeadlessHost(1600, 900, "-offline");
        Startup.Run(host);
        World world = FullWorld();
        report.Figure("realms seated", world.Players.Count(player => player.Capital >= 0), "");
        report.Figure("armies on the map", world.Armies.Count, "");
        report.Figure("plots held", world.Players.Sum(player => player.Tiles), "");

        // Standing still, and out over the realm's border and back, as the world screen's own bench goes.
        Timings frames = WorldFrames.PanAbout(host);
        report.AtMost($"{Seats} realms: the game's own work in a frame, median", frames.Median, 4, "ms");
        report.Figure("99th percentile, panning included", frames.Percentile(99), "ms");
        report.Figure("the slowest", frames.Percentile(100), "ms");
    }

    /// <summary>
    /// The local player's world on the shared world's map, seated first with the computer players that a shared world
    /// starts with, then filled join by join, and played for a while so that armies are out.
    /// </summary>
    static World FullWorld()
    {
        WorldSession.Start(ShippedMap.Load(ShippedMap.Shared), ShippedMap.SharedBots, seed: 1);
        World world = WorldSession.World!;
        while (world.Players.Count < Seats && ShippedMap.JoinBot(world) >= 0) { }
        for (int tick = 0; tick < MinutesPlayed * TicksAMinute; tick++)
            world.Tick();
        return world;
    }
}
