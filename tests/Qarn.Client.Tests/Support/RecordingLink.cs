using System.Collections.Concurrent;

namespace Qarn.Client.Tests;

/// <summary>One message that the client sent: its code, and the body after it.</summary>
public sealed record SentMessage(byte Code, byte[] Body)
{
    /// <summary>The body from its start, for the test to read field by field as the server would.</summary>
    public BinaryReader Read() => new(new MemoryStream(Body));
}

/// <summary>
/// A link to a server that is never there: each try to connect ends at once, as with nobody listening, and every
/// message that the client sends is kept in order.
/// </summary>
public sealed class RecordingLink : ILink
{
    readonly ConcurrentQueue<byte[]> inbox = new();

    public List<SentMessage> Sent { get; } = [];

    public void Connect(string url) => inbox.Enqueue([Connection.Ended]);

    public byte[]? Take() => inbox.TryDequeue(out byte[]? block) ? block : null;

    public void Send(byte[] message) => Sent.Add(new SentMessage(message[0], message[1..]));

    /// <summary>The messages of one code, oldest first.</summary>
    public IEnumerable<SentMessage> Of(byte code) => Sent.Where(message => message.Code == code);

    public void Dispose() { }
}
