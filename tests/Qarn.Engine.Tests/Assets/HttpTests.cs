/*
 * Runs Http calls against a bare TCP listener on the loopback address, so each test decides the
 * exact bytes, or the silence, that comes back. A test starts a call, Answer accepts it and writes
 * one raw response, and Await steps the host until the call is done. The call must exist before
 * Answer runs, because accepting a socket blocks until a client connects.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Qarn.Engine.Assets;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Tests;

public sealed class HttpTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url can be read once the constructor has started
    /// the listener.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public HttpTests() => server.Start();

    string Url => $"http://{server.LocalEndpoint}/";

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("200 OK", "fine", null)]
    [InlineData("404 Not Found", "", "HTTP 404 Not Found")]
    public void ACallEndsOnTheMainThread(string status, string text, string? error)
    {
        int endedOn = 0;
        HttpCall call = Http.PostJson(Url, "{}", _ => endedOn = Environment.CurrentManagedThreadId);

        // The body is sent with the 404 too, yet the call must then report the status as its error
        // instead of this text.
        Answer(call, status, length: 4, "fine");

        Assert.Equal((text, error, Environment.CurrentManagedThreadId), (call.Text, call.Error, endedOn));
    }

    /// <summary>
    /// The server sends 4 bytes either way. A promise of 400 therefore ends early, and the call
    /// must fail without leaving a partial file in the data folder.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(400, 0)]
    public void ADownloadLeavesAFileOnlyWhenItIsWhole(int promisedLength, int files)
    {
        HttpCall call = Http.Download(Url, Path.Combine(host.DataFolder, "setup"));

        Answer(call, "200 OK", promisedLength, "fine");

        Assert.Equal((files == 1, files), (call.Succeeded, Directory.GetFiles(host.DataFolder).Length));
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        // Nobody accepts this connection, so no answer comes and the timeout has to end the call.
        HttpCall call = Http.Get(Url, timeoutSeconds: 0.05f);
        Await(call);
        Assert.Equal("Request timed out", call.Error);
    }

    void Answer(HttpCall call, string status, int length, string body)
    {
        using Socket client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n{body}")
        );
        // Ends the sending side, so that a client still waiting for promised bytes sees the end of
        // the stream.
        client.Shutdown(SocketShutdown.Send);
        Await(call);
    }

    void Await(HttpCall call) =>
        host.StepUntil(() =>
        {
            // Gives the network real time between frames, which otherwise pass without waiting.
            Thread.Sleep(5);
            return call.IsDone;
        });
}
