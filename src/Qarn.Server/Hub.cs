using System.Collections.Concurrent;
using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>Everyone who is logged in, and the room they play in. One lock orders their messages and the frames.</summary>
sealed partial class Hub(
    Database database,
    AccountStore accounts,
    RoomStore rooms,
    IWallets wallets,
    ServerSettings settings,
    ILogger<Room> log
) : IDisposable
{
    const int SharedRoom = 0;

    readonly Lock gate = new();

    // Requests that have come to the lock to wait for it, and those of them that have had it. A frame loop that has
    // fallen behind runs its frames back to back, and took the lock again before a request that waited for it could
    // wake and take it, frame after frame: requests waited many frames, and pings went unanswered.
    long asked;
    long answered;

    /// <summary>
    /// Guests' messages that came while the lock was held, in the order they came, and how many came and have run.
    /// They wait without a thread: whoever holds the lock runs them before it lets go, the frame loop too. Each that
    /// waited on the lock itself held a thread of the pool for as long as a frame ran, so that a long frame left the
    /// pool no threads to send that frame with; and each in turn had to be woken and given a core before the next
    /// could go in, which on a busy machine took longer than a frame.
    /// </summary>
    readonly ConcurrentQueue<(Guest Guest, byte Code, BinaryReader Body, long Came)> handedIn = new();
    long handed;
    long handledIn;
    readonly Dictionary<int, Guest> guests = [];
    readonly Room shared = new(SharedRoom, () => ShippedWorld.Create(settings.Seed), database, accounts, rooms, log);

    /// <summary>Disposes what any of the Hub's files keeps that needs it: the chat's and the friends' throttles.</summary>
    public void Dispose()
    {
        chatPace.Dispose();
        askPace.Dispose();
        findPace.Dispose();
    }

    /// <summary>
    /// Told of each command as the hub takes it, under its lock: the account, the command, and when its message came to
    /// the hub and when the lock let it in, on the clock of <see cref="Stopwatch.GetTimestamp"/>. For a bench that
    /// follows where the wait goes; null, and free, otherwise.
    /// </summary>
    public Action<int, Command, long, long>? CommandTaken { get; set; }

    /// <summary>Told of each room's frame once it is queued for everyone present, under the hub's lock.</summary>
    public Action<int, FrameTimes>? FrameMade { get; set; }

    /// <param name="due">When the frame was due, on the clock of <see cref="Stopwatch.GetTimestamp"/>.</param>
    public void Step(long due = 0)
    {
        LetWaitingRequestsIn();
        using (Hold())
        {
            shared.Step();
            Made(shared, due);
            StepMatches(due);
            SendDueLobbies();
        }
    }

    void Made(Room room, long due) => FrameMade?.Invoke(room.Id, room.LastFrame with { Due = due });

    public void SaveWorlds()
    {
        using (Hold())
        {
            shared.Save();
            SaveMatches();
        }
    }

    /// <summary>Looks at or sets up a world between two frames: the shared one, or a match room's.</summary>
    public T Inspect<T>(Func<World, T> look, int room = SharedRoom)
    {
        using (Hold())
            return look(room == SharedRoom ? shared.World : matches[room].World);
    }

    /// <summary>The connection that the account is logged in on now, if any.</summary>
    public Peer? PeerOf(int uid)
    {
        using (Hold())
            return guests.GetValueOrDefault(uid)?.Peer;
    }

    public Guest Welcome(Peer peer, Account account, string token)
    {
        using (Asking())
        {
            if (guests.TryGetValue(account.Uid, out Guest? earlier))
            {
                earlier.Peer.TurnAway("This account has logged in somewhere else.");
                Part(earlier);
            }

            var guest = guests[account.Uid] = new Guest(peer, account, token);
            SendWelcome(guest);
            SendFormations(guest);
            GreetInLobby(guest);
            return guest;
        }
    }

    /// <summary>The account's name and roles, as the guest's account holds them.</summary>
    void SendWelcome(Guest guest)
    {
        string name = accounts.ProfileOf(guest.Uid).Name;
        Role role = guest.Account.Role;
        guest.Peer.Send(
            Net.Welcome,
            guest.Token,
            guest.Uid,
            name,
            role == Role.Admin,
            role == Role.Teacher,
            role == Role.Student
        );
    }

    public void Part(Guest guest)
    {
        using (Asking())
        {
            Room? room = guest.Room;
            room?.Remove(guest);
            if (!IsCurrent(guest))
                return;
            guests.Remove(guest.Uid);
            Moved(guest, room);
        }
    }

    /// <summary>The caller has checked the password.</summary>
    public void Restart(Guest guest, int hero)
    {
        using (Asking())
            guest.Room?.AskRestart(guest, hero);
    }

    public void Handle(Guest guest, byte code, BinaryReader body)
    {
        // The board is answered outside the lock, unless the guest's earlier messages still wait: it follows them.
        if (code == Net.LeaderboardAsk && Volatile.Read(ref guest.Waiting) == 0)
        {
            Nothing(body);
            SendLeaderboard(guest);
            return;
        }
        Interlocked.Increment(ref handed);
        Interlocked.Increment(ref guest.Waiting);
        handedIn.Enqueue((guest, code, body, Stopwatch.GetTimestamp()));
        TakeUpHandedIn();
    }

    /// <summary>The lock, held until disposed; what is handed in meanwhile runs before it is let go.</summary>
    readonly ref struct Held(Hub hub, bool outermost)
    {
        public void Dispose() => hub.LetGo(outermost);
    }

    /// <summary>
    /// Takes the lock, after the messages handed in before. Taken again by its holder, as a welcome that turns an
    /// earlier login away takes it to part that one, it runs none: they would run in the middle of that work.
    /// </summary>
    Held Hold()
    {
        bool outermost = !gate.IsHeldByCurrentThread;
        gate.Enter();
        if (outermost)
            RunHandedIn();
        return new Held(this, outermost);
    }

    void LetGo(bool outermost)
    {
        if (outermost)
            RunHandedIn();
        gate.Exit();
        if (outermost)
            TakeUpHandedIn();
    }

    /// <summary>Runs what was handed in, if the lock is free; if not, whoever holds it runs it before letting go.</summary>
    void TakeUpHandedIn()
    {
        // A message handed in just as the holder looked for the last time is seen here, after it has let go.
        Interlocked.MemoryBarrier();
        while (!handedIn.IsEmpty && !gate.IsHeldByCurrentThread && gate.TryEnter())
        {
            try
            {
                RunHandedIn();
            }
            finally
            {
                gate.Exit();
            }
            Interlocked.MemoryBarrier();
        }
    }

    void RunHandedIn()
    {
        while (handedIn.TryDequeue(out var message))
        {
            Run(message.Guest, message.Code, message.Body, message.Came);
            Interlocked.Decrement(ref message.Guest.Waiting);
            Volatile.Write(ref handledIn, handledIn + 1);
        }
    }

    /// <summary>
    /// A message that cannot be read, or that fails, ends its own connection, whichever thread runs it: the frame loop
    /// that runs it goes on. The guest parts at once, as when its reading stopped there, so that what it sent after,
    /// handed in already, runs for no one.
    /// </summary>
    void Run(Guest guest, byte code, BinaryReader body, long came)
    {
        try
        {
            if (IsCurrent(guest))
                Dispatch(guest, code, body, came);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            log.LogInformation("Dropped {Address}: {Reason}", guest.Peer.Address, error.Message);
            Drop(guest);
        }
        catch (Exception error)
        {
            log.LogError(error, "A message from {Address} failed", guest.Peer.Address);
            Drop(guest);
        }
    }

    void Drop(Guest guest)
    {
        guest.Peer.Drop();
        // Run by whoever holds the lock, the frame loop too, which must go on whatever the parting meets.
        try
        {
            Part(guest);
        }
        catch (Exception error)
        {
            log.LogError(error, "Parting {Address} failed", guest.Peer.Address);
        }
    }

    /// <summary>Takes the lock for a guest's request that waits for it, which the frame loop lets in before its next frame.</summary>
    Held Asking()
    {
        Interlocked.Increment(ref asked);
        Held held = Hold();
        answered++;
        return held;
    }

    /// <summary>How many requests have come to the hub, and how many of them have had the lock.</summary>
    public (long Asked, long Answered) Requests =>
        (
            Interlocked.Read(ref asked) + Interlocked.Read(ref handed),
            Volatile.Read(ref answered) + Volatile.Read(ref handledIn)
        );

    /// <summary>
    /// The requests that wait for the lock have it before the next frame does, or a frame's time has gone: one whose
    /// thread is slow to be woken does not hold the frames up for longer.
    /// </summary>
    void LetWaitingRequestsIn()
    {
        long waiting = Interlocked.Read(ref asked);
        long until = Environment.TickCount64 + settings.FrameMs;
        while (Volatile.Read(ref answered) < waiting && Environment.TickCount64 < until)
            Thread.Yield();
    }

    bool IsCurrent(Guest guest) => guests.GetValueOrDefault(guest.Uid) == guest;

    void Dispatch(Guest guest, byte code, BinaryReader body, long came)
    {
        switch (code)
        {
            case Net.Do:
                Command command = Last(body, Command.Read(body));
                CommandTaken?.Invoke(guest.Uid, command, came, Stopwatch.GetTimestamp());
                guest.Room?.Ask(guest, command);
                break;
            case Net.Resync:
                Nothing(body);
                guest.Room?.AskSnapshot(guest);
                break;
            case Net.Enter or Net.Watch:
                Enter(guest, Last(body, body.ReadInt32()), toWatch: code == Net.Watch);
                break;
            case Net.Leave:
                Nothing(body);
                Room? left = guest.Room;
                left?.Leave(guest);
                guest.Peer.Send(Net.Left);
                Moved(guest, left);
                break;
            case Net.FormationSave:
                SaveFormation(guest, slot: body.ReadByte(), text: Last(body, body.ReadText()));
                break;
            case Net.ChapterDone:
                FinishChapter(guest, Last(body, body.ReadInt32()));
                break;
            case Net.LeaderboardAsk:
                Nothing(body);
                SendLeaderboard(guest);
                break;
            case Net.Hello or Net.Login:
                break;
            default:
                SafeRead.Require(code is >= Net.Hello and <= Net.FormationSave, "the message has no known code");
                if (!DispatchLobby(guest, code, body) && !DispatchCollection(guest, code, body))
                    guest.Peer.Send(Net.Notice, "This server has no lobby yet.");
                break;
        }
    }

    void Enter(Guest guest, int room, bool toWatch)
    {
        Room? target = room == SharedRoom ? shared : matches.GetValueOrDefault(room);
        if (target == null)
            guest.Peer.TurnAway(
                room > SharedRoom && matchStore.Ended(room) ? "That match is over." : "That room does not exist."
            );
        else if (toWatch && !guest.Account.IsStaff)
            guest.Peer.TurnAway("Only admins and teachers may watch a room.");
        else if (guest.Room == null)
            EnterRoom(guest, target, toWatch);
    }

    void SaveFormation(Guest guest, int slot, string text)
    {
        if (slot < AccountStore.FormationCount)
            accounts.SaveFormation(guest.Uid, slot, FormationSlots.Clean(text));
        SendFormations(guest);
    }

    void SendFormations(Guest guest)
    {
        string[] texts = accounts.FormationsOf(guest.Uid);
        guest.Peer.Send(Net.Formations, [texts.Length, .. texts]);
    }

    void FinishChapter(Guest guest, int chapter)
    {
        if (ChapterWhy(guest, chapter) is { } why)
        {
            Tell(guest, why);
            return;
        }
        PlayerProfile profile = accounts.ProfileOf(guest.Uid);
        database.Atomically(() =>
        {
            if (!accounts.FinishChapter(guest.Uid, chapter))
                return;
            PlayerLevels.Add(ref profile.Level, ref profile.Xp, PlayerLevels.StoryChapter);
            accounts.Save(profile);
        });
        guest.Show(profile);
        shared.CheckLevel(guest.Uid);
    }

    /// <summary>
    /// Why the chapter does not count, or null when it does: once, in order, and only for a realm of the shared world
    /// that holds what the chapter's last goal asks, for the server runs that world and can see.
    /// </summary>
    string? ChapterWhy(Guest guest, int chapter)
    {
        if (chapter == StoryChapters.Tutorial)
            return "The first chapter is played in a world of its own.";
        if (StoryChapters.LastGoalOf(chapter) is not { } goal)
            return "The story has no such chapter.";
        if (guest.Room != shared || !shared.Seats.TryGetValue(guest.Uid, out int seat))
            return "A chapter counts only for a realm of the shared world.";
        if (accounts.HasFinished(guest.Uid, chapter))
            return $"Chapter {chapter} has counted already.";
        if (chapter - 1 > StoryChapters.Tutorial && !accounts.HasFinished(guest.Uid, chapter - 1))
            return $"Chapter {chapter - 1} counts first.";
        if (!StoryChapters.Holds(shared.World, seat, goal.Until))
            return $"Your realm has not reached the end of chapter {chapter} yet: {goal.Text}.";
        return null;
    }
}
