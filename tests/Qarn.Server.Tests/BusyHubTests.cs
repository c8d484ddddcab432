using System.Collections.Concurrent;
using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>
/// Messages that come while a frame holds the hub wait without holding a thread, and are answered in the order they
/// came once the frame lets go.
/// </summary>
public sealed class BusyHubTests : IDisposable
{
    const int Guests = 12;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static readonly byte[] EnterShared = Net.Message(Net.Enter, body => body.Write(0));
    static readonly byte[] Leave = Net.Message(Net.Leave);

    readonly LocalServer server = new();
    readonly List<Client> clients = [];

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server.Dispose();
    }

    /// <summary>A guest of the hub on an in-memory socket, whose client reads all it is sent and keeps the codes.</summary>
    sealed class Client : IDisposable
    {
        readonly PipedSockets sockets = new();
        readonly Task reading;

        public Client(LocalServer server, string name)
        {
            server.SignUp(name);
            Peer = new Peer(sockets.Server, "127.0.0.1", CancellationToken.None);
            Guest = server.Hub.Welcome(Peer, server.Store.Find($"{name}@example.org")!, "token");
            reading = Task.Run(Read);
        }

        public Peer Peer { get; }
        public Guest Guest { get; }
        public ConcurrentQueue<byte> Heard { get; } = new();
        public bool Closed { get; private set; }

        async Task Read()
        {
            byte[] buffer = new byte[1 << 20];
            int length = 0;
            try
            {
                while (true)
                {
                    ValueWebSocketReceiveResult part = await sockets.Client.ReceiveAsync(
                        buffer.AsMemory(length),
                        default
                    );
                    if (part.MessageType == WebSocketMessageType.Close)
                        break;
                    length += part.Count;
                    if (!part.EndOfMessage)
                        continue;
                    Heard.Enqueue(buffer[0]);
                    length = 0;
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            Closed = true;
        }

        public void Dispose()
        {
            sockets.Dispose();
            reading.Wait();
        }
    }

    void HandIn(Client client, byte[] message)
    {
        var body = new BinaryReader(new MemoryStream(message));
        server.Hub.Handle(client.Guest, body.ReadByte(), body);
    }

    // Counted in messages, not in milliseconds: each thread that handed its messages in while the lock was held has
    // come back before the lock is let go, where each used to wait for the lock, one thread held for each.
    [Fact]
    public void MessagesThatComeWhileTheHubIsHeldWaitWithoutAThreadAndRunInTheirOrderAfter()
    {
        for (int index = 0; index < Guests; index++)
            clients.Add(new Client(server, $"guest{index}"));
        byte[][] messages = [EnterShared, Leave, EnterShared, Leave, EnterShared];

        Thread[] handing =
        [
            .. clients.Select(client => new Thread(() => Array.ForEach(messages, message => HandIn(client, message)))),
        ];
        (int back, int ranMeanwhile) = server.Hub.Inspect(_ =>
        {
            Array.ForEach(handing, thread => thread.Start());
            var until = DateTime.UtcNow + Patience;
            int back = handing.Count(thread => thread.Join(Max(until - DateTime.UtcNow)));
            return (back, clients.Count(client => client.Guest.Room != null));
        });
        Array.ForEach(handing, thread => thread.Join());

        Assert.Equal((Guests, 0), (back, ranMeanwhile));
        foreach (Client client in clients)
        {
            byte[] expected = [Net.Entered, Net.Left, Net.Entered, Net.Left, Net.Entered];
            Until(() => RoomCodes(client).Length >= expected.Length);
            Assert.Equal(expected, RoomCodes(client));
        }
        Assert.Equal(Guests, server.Hub.Inspect(_ => clients.Count(client => client.Guest.Room != null)));
    }

    [Fact]
    public void AMessageThatCannotBeReadEndsItsOwnConnectionAndTheFramesGoOn()
    {
        Client garbled = new(server, "garbled");
        Client fine = new(server, "fine");
        clients.AddRange([garbled, fine]);
        long before = server.Hub.Inspect(world =>
        {
            // Handed in from another thread, as the lock's holder would run it at once: a command with no body.
            var handing = new Thread(() =>
            {
                HandIn(garbled, [Net.Do]);
                HandIn(fine, EnterShared);
            });
            handing.Start();
            Assert.True(handing.Join(Patience));
            return world.TimeMs;
        });

        Until(() => garbled.Closed);
        Until(() => RoomCodes(fine).Length > 0);
        Assert.Equal([Net.Entered], RoomCodes(fine));
        Until(() => server.Inspect(world => world.TimeMs) >= before + 2 * World.TickMs);
        Assert.False(fine.Closed);
    }

    // What the guest sent after the message that could not be read was handed in already, but runs for no one: its
    // connection ended there, as it did when a message was run at once and its reading stopped.
    [Fact]
    public void WhatAGuestSentAfterAMessageThatCannotBeReadDoesNotRun()
    {
        Client garbled = new(server, "garbled");
        clients.Add(garbled);
        server.Hub.Inspect(_ =>
        {
            var handing = new Thread(() =>
            {
                HandIn(garbled, [Net.Do]);
                HandIn(garbled, EnterShared);
            });
            handing.Start();
            Assert.True(handing.Join(Patience));
            return 0;
        });

        Until(() => garbled.Closed);
        Assert.Equal([], RoomCodes(garbled));
        Assert.Null(server.Hub.Inspect(_ => garbled.Guest.Room));
        Assert.Null(server.Hub.PeerOf(garbled.Guest.Uid));
    }

    // The board is answered on the reading thread, but not ahead of the guest's own messages that still wait.
    [Fact]
    public void TheLeaderboardIsAnsweredAfterTheGuestsEarlierMessages()
    {
        Client asker = new(server, "asker");
        clients.Add(asker);
        Until(() => asker.Heard.Contains(Net.Formations));
        byte[] save = Net.Message(
            Net.FormationSave,
            body =>
            {
                body.Write((byte)0);
                body.Write("Wedge");
            }
        );
        server.Hub.Inspect(_ =>
        {
            var handing = new Thread(() =>
            {
                HandIn(asker, save);
                HandIn(asker, Net.Message(Net.LeaderboardAsk));
            });
            handing.Start();
            Assert.True(handing.Join(Patience));
            return 0;
        });

        Until(() => asker.Heard.Contains(Net.Leaderboard));
        Until(() => asker.Heard.Count(code => code == Net.Formations) >= 2);
        byte[] answers = [.. asker.Heard.Where(code => code is Net.Formations or Net.Leaderboard)];
        Assert.Equal([Net.Formations, Net.Formations, Net.Leaderboard], answers);
    }

    static byte[] RoomCodes(Client client) => [.. client.Heard.Where(code => code is Net.Entered or Net.Left)];

    static TimeSpan Max(TimeSpan left) => left > TimeSpan.Zero ? left : TimeSpan.Zero;

    static void Until(Func<bool> condition)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "waited in vain");
            Thread.Sleep(5);
        }
    }
}
