using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>A server whose frames cannot keep time runs them back to back, and still answers what it is asked.</summary>
public sealed class FallingBehindTests : IDisposable
{
    /// <summary>Too short to wait for: the clock runs the frames back to back.</summary>
    const int FrameMs = 1;

    const int Asks = 30;

    readonly LocalServer server = new(frameMs: FrameMs);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARequestIsAnsweredBetweenTwoFramesThatRunBackToBack()
    {
        server.SignUp("ada");
        using var ada = new WirePlayer(server.Url).LogIn("ada", LocalServer.Password);
        var answers = new AccountAnswers(ada);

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
