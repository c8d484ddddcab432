using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>A server whose frames cannot keep time runs them back to back, and still answers what it is asked.</summary>
public sealed class FallingBehindTests : IDisposable
{
    /// <summary>The clock's own frames are far apart: the test runs frames back to back itself.</summary>
    const int FrameMs = 1000;

    const int Asks = 20;

    readonly LocalServer server = new(frameMs: FrameMs);

    public void Dispose() => server.Dispose();

    // Counted in frames, not in milliseconds: a loaded machine makes every wait longer, but a request that has come to
    // the hub's lock still goes in before the next frame, where it used to wait out frame after frame. Requests that
    // come one after another while the frames run are told apart by their number.
    [Fact]
    public void ARequestThatWaitsForTheHubGoesInBeforeTheNextOfFramesThatRunBackToBack()
    {
        server.SignUp("ada");
        using var ada = new WirePlayer(server.Url).LogIn("ada", LocalServer.Password);
        var answers = new AccountAnswers(ada);
        Hub hub = server.Hub;

        bool done = false;
        int mostFramesWaited = 0;
        var frames = new Thread(() =>
        {
            // How many frames the longest waiting request has seen go by: the one after the last that had the lock.
            long longestWaiting = 0;
            for (int waited = 0; !Volatile.Read(ref done); hub.Step())
            {
                (long asked, long answered) = hub.Requests;
                if (asked == answered)
                    waited = 0;
                else if (answered + 1 == longestWaiting)
                    waited++;
                else
                    (longestWaiting, waited) = (answered + 1, 1);
                mostFramesWaited = Math.Max(mostFramesWaited, waited);
            }
        });
        frames.Start();
        try
        {
            for (int ask = 0; ask < Asks; ask++)
                answers.Ask(() => answers.Wallets.Count, Net.WalletAsk);
        }
        finally
        {
            Volatile.Write(ref done, true);
            frames.Join();
        }

        Assert.Equal(Asks, answers.Wallets.Count);
        Assert.InRange(mostFramesWaited, 0, 2);
    }
}
