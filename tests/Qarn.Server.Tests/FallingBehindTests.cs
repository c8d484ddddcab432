using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>A server whose frames cannot keep time runs them back to back, and still answers what it is asked.</summary>
public sealed class FallingBehindTests : IDisposable
{
    /// <summary>Too short to wait for: the clock runs the frames back to back.</summary>
    const int FrameMs = 1;

    const int Asks = 30;

    /// <summary>
    /// Enough that a frame holds the hub for a few milliseconds, so that a request that waits for it sleeps and is
    /// woken too late to take it before the next frame does, however many cores are idle.
    /// </summary>
    const int Realms = 300;

    readonly LocalServer server = new(frameMs: FrameMs);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARequestIsAnsweredBetweenTwoFramesThatRunBackToBack()
    {
        server.SignUp("ada");
        using var ada = new WirePlayer(server.Url).LogIn("ada", LocalServer.Password);
        var answers = new AccountAnswers(ada);
        server.Hub.Inspect(world =>
        {
            for (int realm = 0; realm < Realms; realm++)
                world.Join($"Newcomer {realm}", hero: 0, banner: 0);
            return world.Players.Count;
        });

        var waits = new List<double>();
        var clock = new Stopwatch();
        for (int ask = 0; ask < Asks; ask++)
        {
            clock.Restart();
            answers.Ask(() => answers.Wallets.Count, Net.WalletAsk);
            waits.Add(clock.Elapsed.TotalMilliseconds);
        }

        waits.Sort();
        Assert.InRange(waits[Asks / 2], 0, 50);
    }
}
