/*
 * Crosses two pipes so that what one WebSocket writes the other reads: each end gets a Duplex that
 * reads from one pipe and writes to the other. No HTTP handshake takes place, so both ends can be
 * used as soon as the constructor returns. A test drives Server and Client itself and disposes the
 * pair once.
 */
using System.IO.Pipelines;
using System.Net.WebSockets;

namespace Qarn.Server.Tests;

/// <summary>
/// The two ends of a WebSocket joined in memory, with room for only a little unread in each direction: a client that
/// does not read soon leaves the server's sends waiting, as a full socket would.
/// </summary>
sealed class PipedSockets : IDisposable
{
    public const int RoomBytes = 4096;

    /// <summary>
    /// A write that brings the unread bytes to 4096 is stored, but its flush completes only when
    /// the reader has brought them below 2048.
    /// </summary>
    static readonly PipeOptions Small = new(pauseWriterThreshold: RoomBytes, resumeWriterThreshold: RoomBytes / 2);

    readonly Pipe toClient = new(Small);
    readonly Pipe toServer = new(Small);

    public PipedSockets()
    {
        Server = WebSocket.CreateFromStream(
            new Duplex(toServer.Reader.AsStream(), toClient.Writer.AsStream()),
            new WebSocketCreationOptions { IsServer = true }
        );
        // The roles must differ, because a client masks the frames it sends and a server expects
        // them masked.
        Client = WebSocket.CreateFromStream(
            new Duplex(toClient.Reader.AsStream(), toServer.Writer.AsStream()),
            new WebSocketCreationOptions { IsServer = false }
        );
    }

    public WebSocket Server { get; }
    public WebSocket Client { get; }

    public void Dispose()
    {
        Server.Dispose();
        Client.Dispose();
    }

    /// <summary>
    /// Joins two one-way streams into the two-way stream that a WebSocket needs, and owns both.
    /// </summary>
    sealed class Duplex(Stream reading, Stream writing) : Stream
    {
        public override bool CanRead => true;
        public override bool CanWrite => true;
        public override bool CanSeek => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => reading.Read(buffer, offset, count);

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default) =>
            reading.ReadAsync(buffer, token);

        public override void Write(byte[] buffer, int offset, int count) => writing.Write(buffer, offset, count);

        /// <summary>
        /// Without this override the base class would fall back on the blocking Write, and a full
        /// pipe would hold a thread instead of leaving the task pending.
        /// </summary>
        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default) =>
            writing.WriteAsync(buffer, token);

        public override void Flush() => writing.Flush();

        public override Task FlushAsync(CancellationToken token) => writing.FlushAsync(token);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                reading.Dispose();
                writing.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
