/*
 * Runs one web request from the moment it is constructed. Attempt works in the background and
 * turns the outcome into an error text or null, which the constructor's task posts to the host,
 * where the state is set and the callback runs. The body passes through Receive into memory or a
 * draft file, while its counters feed Progress from the other thread. One cancellation source
 * serves both Abort and the time-out.
 */
using System.Text;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Assets;

/// <summary>One web request; see <see cref="Http"/>.</summary>
public sealed class HttpCall
{
    const int ChunkSize = 64 * 1024;

    /// <summary>
    /// The shared client's own time-out is off because each call keeps its own through its token,
    /// which a download can renew.
    /// </summary>
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource stop = new();
    readonly TimeSpan timeout;
    volatile bool isAborted;
    long expected;
    long received;

    internal HttpCall(string url, HttpContent? body, string? file, float timeoutSeconds, Action<HttpCall>? done)
    {
        timeout = TimeSpan.FromSeconds(timeoutSeconds);
        Host host = Host.Current;
        // Quitting cancels a running call; the handler is taken off again once the result arrives.
        host.Quitting += Abort;
        _ = Task.Run(async () =>
        {
            string? error = await Attempt(url, body, file);
            host.Post(() =>
            {
                host.Quitting -= Abort;
                // Error is set before IsDone, because Succeeded takes a finished call without an
                // error for a success.
                Error = error;
                IsDone = true;
                done?.Invoke(this);
            });
        });
    }

    public bool IsDone { get; private set; }

    /// <summary>Done, and answered with a status of success.</summary>
    public bool Succeeded => IsDone && Error == null;

    /// <summary>Why it failed: no connection, a time-out, an HTTP error, or an abort.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body, once it has succeeded; empty for a download.</summary>
    public string Text { get; private set; } = "";

    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>In 0..1; 0 until the end when the server does not tell the size.</summary>
    public float Progress =>
        Succeeded ? 1
        : Interlocked.Read(ref expected) is > 0 and long size ? (float)BytesReceived / size
        : 0;

    public void Abort()
    {
        // The flag is set before cancelling, so that the catch in Attempt can tell an abort from a
        // time-out.
        isAborted = true;
        stop.Cancel();
    }

    async Task<string?> Attempt(string url, HttpContent? body, string? file)
    {
        try
        {
            // The clock starts before sending, so connecting and waiting for the headers count
            // too.
            stop.CancelAfter(timeout);
            using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, url)
            {
                Content = body,
            };
            using HttpResponseMessage response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                stop.Token
            );
            if (!response.IsSuccessStatusCode)
                return $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            // An unknown length becomes 0, which Progress shows as 0. With 65536 of 262144 bytes
            // received it shows 0.25.
            Interlocked.Exchange(ref expected, response.Content.Headers.ContentLength ?? 0);
            await (file == null ? ReceiveText(response.Content) : ReceiveFile(response.Content, file));
            return null;
        }
        catch (OperationCanceledException)
        {
            return isAborted ? "Request aborted" : "Request timed out";
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the caller must hear that the call has ended.
            return exception.Message;
        }
    }

    async Task ReceiveText(HttpContent content)
    {
        using var memory = new MemoryStream();
        await Receive(content, memory, renewsTimeout: false);
        Text = Encoding.UTF8.GetString(memory.ToArray());
    }

    async Task ReceiveFile(HttpContent content, string file)
    {
        string draft = SafeFile.DraftOf(file);
        try
        {
            // The inner block closes the stream before the move, so the finished file holds all
            // that was written.
            await using (FileStream stream = File.Create(draft))
                await Receive(content, stream, renewsTimeout: true);
            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            // After a successful move there is no draft left, and File.Delete accepts that; after
            // a failure this removes the partial one.
            File.Delete(draft);
        }
    }

    async Task Receive(HttpContent content, Stream target, bool renewsTimeout)
    {
        await using Stream source = await content.ReadAsStreamAsync(stop.Token);
        byte[] chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, stop.Token) is > 0 and int count)
        {
            await target.WriteAsync(chunk.AsMemory(0, count), stop.Token);
            Interlocked.Add(ref received, count);
            // This restarts the countdown: at 30 seconds, a download that gets bytes every 20
            // seconds goes on.
            if (renewsTimeout)
                stop.CancelAfter(timeout);
        }
    }
}
