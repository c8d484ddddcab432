/*
 * Checks who may stop a request to close the game. Listeners added by Listen note their names in
 * the shared list and answer whether they hold the game open; the tests then read the host's exit
 * code, which stays null while the game goes on. App is static, so its listeners must go when a
 * host is disposed.
 */
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public sealed class CloseTests : IDisposable
{
    /// <summary>
    /// One test makes a listener throw, which the host logs as an error; that must not fail the
    /// test by itself.
    /// </summary>
    readonly HeadlessHost host = new() { FailsOnError = false };
    readonly List<string> asked = [];

    public void Dispose() => host.Dispose();

    void Listen(string name, bool holds) =>
        App.CloseRequested += () =>
        {
            asked.Add(name);
            return holds;
        };

    [Fact]
    public void WithNoOneToHoldItACloseQuits()
    {
        App.RequestClose();
        Assert.Equal(0, host.ExitCode);
    }

    [Fact]
    public void AListenerThatHoldsKeepsTheGameAndAQuitFromCodeIsNeverAsked()
    {
        Listen("first", holds: false);
        Listen("second", holds: true);
        Listen("third", holds: true);

        App.RequestClose();
        host.Step();
        Assert.Null(host.ExitCode);
        // The first that holds is the one to ask the person; no other asks over it.
        Assert.Equal(["first", "second"], asked);

        App.Quit(5);
        // The game is already quitting, so this request must neither ask a listener again nor
        // replace the exit code 5.
        App.RequestClose();
        Assert.Equal(5, host.ExitCode);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndHoldsNothing()
    {
        App.CloseRequested += () => throw new InvalidOperationException("broken");

        App.RequestClose();

        Assert.Equal(0, host.ExitCode);
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Error && entry.Text.Contains("broken"));
    }

    [Fact]
    public void AHostMadeAfreshHearsNoListenerOfTheOneBefore()
    {
        Listen("before", holds: true);
        // Runs a second time when the test ends, so disposing a host twice has to work.
        host.Dispose();
        using var fresh = new HeadlessHost();

        App.RequestClose();

        Assert.Equal(0, fresh.ExitCode);
        Assert.Empty(asked);
    }
}
