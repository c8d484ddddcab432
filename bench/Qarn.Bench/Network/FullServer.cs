using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Qarn.Client;
using Qarn.Server;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// A whole deployment on one machine, over loopback: the shared world with as many as its seats hold, most of them
/// light clients that read every frame and march now and then, a few that play on copies of the world, and every
/// match room that the modes allow, full. Then some clients stop reading, and the others should not notice.
/// </summary>
sealed class FullServer : IScenario
{
    const int FullClients = 4;
    const int PlayMs = 10 * 60_000;
    const int FirstMinuteMs = 60_000;
    const int SlowClients = 50;
    const int SlowMs = 3 * 60_000;
    const int MsBetweenCommands = 3000;
    const int Arrivals = 12;
    const int Drivers = 8;
    const int MiB = 1 << 20;

    /// <summary>A lag that the bench reports while it lasts, at most once a spell.</summary>
    const long StallMs = 5000;

    const long StallSpell = 30_000;

    /// <summary>A frame is missing from the store only once a save of the world has taken its place.</summary>
    const int TicksBetweenSaves = 600;

    /// <summary>Frames may be checked a little after they arrive, once the server has run on.</summary>
    const int TicksOfSlack = 50;

    readonly Timings waits = new();
    readonly Timings slowPhaseWaits = new();

    /// <summary>The same waits split into their parts, before the slow phase and in it.</summary>
    readonly WaitParts parts = new();
    readonly WaitParts slowPhaseParts = new();

    /// <summary>Each room's last frames, by tick, as the hub made them.</summary>
    readonly Dictionary<int, FrameTimes[]> framesMade = [];

    /// <summary>A part of a wait is told once its frame and its send are surely known, this long after the hearing.</summary>
    static readonly long JoinAfter = 2 * Stopwatch.Frequency;

    const int FramesKept = 128;

    /// <summary>What the slow ones heard of their own commands once they read again: their cost, nobody else's.</summary>
    readonly Timings slowOnesOwnWaits = new();

    /// <summary>When, in the bench's time, each full client lost its connection.</summary>
    readonly ConcurrentDictionary<WirePlayer, long> connectionLostAtMs = new();

    readonly long[] serverBehindMs = new long[(PlayMs + SlowMs) / 60_000];

    /// <summary>The world time that the server's shared world has run since the play began.</summary>
    Func<long>? serverMs;
    readonly Timings[] byMinute = [.. Enumerable.Range(0, (PlayMs + SlowMs) / 60_000).Select(_ => new Timings())];
    readonly Stopwatch clock = new();
    volatile bool slowPhase;
    int framesChecked;
    int waitsUnsplit;
    int framesStored;
    int framesSaved;
    int framesUnstored;
    long firstMinuteHeap;

    /// <summary>For each full client whose hash differed from the server's, where its world parted from the server's.</summary>
    readonly ConcurrentDictionary<WirePlayer, string> driftsFound = new();

    /// <summary>A light client and what the bench has it do.</summary>
    sealed class Rider(LightPlayer player, int army, int[] goals, int seed)
    {
        public readonly LightPlayer Player = player;
        public readonly int Army = army;
        public readonly int[] Goals = goals;
        public readonly Random Random = new(seed);
        public readonly Queue<WaitParts.Asked> Sent = new();
        public long DueMs;
        public volatile bool Slow;

        /// <summary>When the server sent it each of its last frames, by tick.</summary>
        public readonly (int Tick, SendTimes Times)[] FramesSent = new (int, SendTimes)[FramesKept];

        /// <summary>Commands heard whose parts are told once the server's side of them is surely noted.</summary>
        public readonly List<(WaitParts.Asked Asked, int Tick, long Heard, WaitParts Into)> Unjoined = [];
    }

    public void Run(Report report)
    {
        using var server = new LocalServer(frameMs: World.TickMs, logins: 100_000);
        long clients = RunAll(server, report);
        long alone = KeptBytes();
        report.Figure("the server alone at the end, every client gone: managed heap", alone / MiB, "MiB");
        report.Figure("the clients' share of the heap at the end", (clients - alone) / MiB, "MiB");
        report.Figure(
            "so the server's own after the first minute, about",
            (firstMinuteHeap - (clients - alone)) / MiB,
            "MiB"
        );
    }

    /// <summary>Plays it all; gives the bytes of heap that the clients held at the end.</summary>
    long RunAll(LocalServer server, Report report)
    {
        var arrival = Stopwatch.StartNew();
        WirePlayer[] full = [.. Enumerable.Range(1, FullClients).Select(number => server.Seated($"full{number}"))];
        int sharedSeats = MatchModes.Seats(MatchModes.Normal);
        (List<LightPlayer> shared, Dictionary<string, int> refused) = Seat(server, "shared", sharedSeats - FullClients);
        report.Figure("shared world: clients seated, full clients among them", shared.Count + FullClients, "");
        foreach ((string sentence, int count) in refused)
            Console.WriteLine($"  turned away: {count}, told \"{sentence}\"");
        report.Figure("shared world: realms, the computer's own included", Realms(server, 0), "");

        List<LightPlayer> inMatches = FillMatchRooms(server, report);
        report.Figure("seconds to sign up, log in and seat everyone", arrival.Elapsed.TotalSeconds, "s");

        List<Rider> riders = [.. Riders(server, shared), .. Riders(server, inMatches)];
        FollowTheWaits(server, riders);
        using var store = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "qarn.db")};Mode=ReadOnly"
        );
        store.Open();
        shared[0].Framed += (_, tick, commands) => CheckStored(store, tick, commands);
        int relayed = 0;
        full[0].Applied += _ => relayed++;

        long end = server.Inspect(world => world.TimeMs) + PlayMs + SlowMs;

        // Read without the hub's lock, so that a lock held long is seen while it is held.
        World world = server.Inspect(world => world);
        serverMs = () => Volatile.Read(ref world.TimeMs) - (end - PlayMs - SlowMs);
        clock.Start();
        var watching = new Thread(() => Watch(server, full)) { IsBackground = true };
        watching.Start();
        Thread[] playing =
        [
            .. full.Select(player => new Thread(() => Play(player, end, server.DataFolder))),
            .. Enumerable
                .Range(0, Drivers)
                .Select(driver => new Thread(() => Drive([.. riders.Where((_, index) => index % Drivers == driver)]))),
        ];
        Array.ForEach(playing, thread => thread.Start());

        WaitUntil(FirstMinuteMs);
        firstMinuteHeap = Memory(report, "after the first minute");
        WaitUntil(PlayMs);
        Memory(report, $"after {PlayMs / 60_000} minutes");
        Rider[] slow = [.. riders.Where(rider => rider.Player.RoomId == 0).Take(SlowClients)];
        int[] framesBefore = [.. slow.Select(rider => rider.Player.Frames)];
        Array.ForEach(slow, rider => (rider.Slow, rider.Player.Reading) = (true, false));
        slowPhase = true;
        while (!playing.All(thread => thread.Join(100)))
        {
            NoteLostConnections(full);
            NoteServerLag();
        }
        NoteLostConnections(full);
        Memory(report, $"with {SlowClients} clients not reading for {SlowMs / 60_000} minutes");

        ReportSteps(report, full, end);
        report.Figure("commands in the shared world's frames", relayed, "");
        ReportWaits(report, riders, full[0]);
        ReportStore(report);
        ReportSlow(report, slow, framesBefore);

        long everything = KeptBytes();
        int light = riders.Count;
        riders.ForEach(rider => rider.Player.Dispose());
        riders.Clear();
        shared.Clear();
        inMatches.Clear();
        Array.Clear(slow);
        long lightShare = everything - KeptBytes();
        report.Figure($"the {light} light clients' share of the heap", lightShare / MiB, "MiB");
        Array.ForEach(full, player => player.Dispose());
        return everything;
    }

    /// <summary>Signs up, logs in and seats as many as the room takes, several at a time, as a school would.</summary>
    static (List<LightPlayer> Seated, Dictionary<string, int> Refused) Seat(
        LocalServer server,
        string prefix,
        int count,
        int room = 0
    )
    {
        var players = new LightPlayer?[count];
        var refusals = new string?[count];
        Parallel.For(
            0,
            count,
            new ParallelOptions { MaxDegreeOfParallelism = Arrivals },
            index =>
            {
                string name = $"{prefix}{index}";
                server.SignUp(name);
                LightPlayer player = LightPlayer.LogIn(server.Url, name, LocalServer.Password).Enter(room);
                player.TakeSeat(name);
                if (player.Seat >= 0)
                    players[index] = player;
                else
                {
                    refusals[index] = player.Refusal;
                    player.Dispose();
                }
            }
        );
        return (
            [.. players.OfType<LightPlayer>()],
            refusals.OfType<string>().GroupBy(text => text).ToDictionary(group => group.Key, group => group.Count())
        );
    }

    /// <summary>Each mode that players open rooms of, in as many rooms as may run at once, every seat taken.</summary>
    static List<LightPlayer> FillMatchRooms(LocalServer server, Report report)
    {
        List<LightPlayer> seated = [];
        int rooms = 0;
        foreach (byte mode in Enumerable.Range(0, MatchModes.Count).Select(mode => (byte)mode))
        {
            if (!MatchModes.Creatable(mode))
                continue;
            for (int copy = 0; copy < MatchModes.MaxRunning; copy++)
            {
                string prefix = $"m{mode}r{copy}p";
                server.SignUp(prefix + "0");
                LightPlayer owner = LightPlayer.LogIn(server.Url, prefix + "0", LocalServer.Password);
                owner.Enter(createMode: mode).TakeSeat(prefix + "0");
                (List<LightPlayer> others, _) = Seat(server, prefix + "x", MatchModes.Seats(mode) - 1, owner.RoomId);
                seated.AddRange([owner, .. others]);
                rooms++;
            }
        }
        report.Figure("match rooms running", rooms, "");
        report.Figure("players in them", seated.Count, "");
        return seated;
    }

    static int Realms(LocalServer server, int room) =>
        server.Inspect(world => world.Players.Count(player => player.Capital >= 0), room);

    /// <summary>Gives each player its first troop and the cells about its capital to march it to and fro.</summary>
    List<Rider> Riders(LocalServer server, List<LightPlayer> players)
    {
        List<Rider> riders = [];
        foreach (LightPlayer player in players)
        {
            (int army, int[] goals) = server.Inspect(world => Orders(world, player.Seat), player.RoomId);
            var rider = new Rider(player, army, goals, seed: riders.Count + 1000 * player.RoomId);
            rider.DueMs = rider.Random.Next(MsBetweenCommands);
            player.Framed += (_, tick, commands) => Heard(rider, tick, commands);
            riders.Add(rider);
        }
        return riders;
    }

    static (int Army, int[] Goals) Orders(World world, int seat)
    {
        int capital = world.Players[seat].Capital;
        Hex home = world.Map.HexOf(capital);
        int army = world.Armies.Find(army => army.Owner == seat)?.Id ?? 0;
        int[] goals =
        [
            capital,
            .. Hex.Directions.Select(step => world.Map.IndexOf(home + step)).Where(cell => cell >= 0),
        ];
        return (army, goals);
    }

    void Drive(Rider[] riders)
    {
        while (clock.ElapsedMilliseconds < PlayMs + SlowMs)
        {
            foreach (Rider rider in riders)
            {
                if (clock.ElapsedMilliseconds < rider.DueMs || !rider.Player.Reading || rider.Player.Ended)
                    continue;
                rider.DueMs += rider.Random.Next(2 * MsBetweenCommands);
                int goal = rider.Goals[rider.Random.Next(rider.Goals.Length)];
                lock (rider.Sent)
                    rider.Sent.Enqueue(new WaitParts.Asked(goal, Stopwatch.GetTimestamp()));
                rider.Player.Do(new Command(CommandKind.March, rider.Player.Seat, rider.Army, goal));
            }
            long heardBefore = Stopwatch.GetTimestamp() - JoinAfter;
            foreach (Rider rider in riders)
                Join(rider, heardBefore);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Has the server tell the bench when it took each rider's command, made each frame, and sent each frame to each
    /// rider, so that a wait can be split where its time went.
    /// </summary>
    void FollowTheWaits(LocalServer server, List<Rider> riders)
    {
        foreach (int room in riders.Select(rider => rider.Player.RoomId).Distinct())
            framesMade[room] = new FrameTimes[FramesKept];
        server.Hub.FrameMade = (room, times) =>
        {
            if (framesMade.TryGetValue(room, out FrameTimes[]? kept))
                kept[times.Tick % FramesKept] = times;
        };
        Dictionary<int, Rider> byUid = riders.ToDictionary(rider => rider.Player.Uid);
        server.Hub.CommandTaken = (uid, command, came, taken) =>
        {
            if (!byUid.TryGetValue(uid, out Rider? rider))
                return;
            lock (rider.Sent)
            {
                WaitParts.Asked? asked = rider.Sent.FirstOrDefault(asked => asked.Came == 0 && asked.Goal == command.B);
                if (asked != null)
                    (asked.Came, asked.Taken) = (came, taken);
            }
        };
        foreach (Rider rider in riders)
        {
            if (server.Hub.PeerOf(rider.Player.Uid) is not { } peer)
                continue;
            peer.Sent = (message, times) =>
            {
                if (message[0] != Net.Frame)
                    return;
                int tick = BinaryPrimitives.ReadInt32LittleEndian(message.AsSpan(1));
                lock (rider.FramesSent)
                    rider.FramesSent[tick % FramesKept] = (tick, times);
            };
        }
    }

    /// <summary>Splits the waits heard before that time, whose frames and sends the server has noted by now.</summary>
    void Join(Rider rider, long heardBefore)
    {
        lock (rider.Unjoined)
        {
            int joined = 0;
            foreach ((WaitParts.Asked asked, int tick, long heard, WaitParts into) in rider.Unjoined)
            {
                if (heard > heardBefore)
                    break;
                joined++;
                FrameTimes frame = framesMade[rider.Player.RoomId][tick % FramesKept];
                (int sentTick, SendTimes send) = rider.FramesSent[tick % FramesKept];
                if (frame.Tick == tick && sentTick == tick && asked.Taken != 0)
                    into.Add(asked, frame, send, heard);
                else
                    Interlocked.Increment(ref waitsUnsplit);
            }
            rider.Unjoined.RemoveRange(0, joined);
        }
    }

    /// <summary>A march of the rider's own comes back in a frame; those sent before it were refused unrelayed.</summary>
    void Heard(Rider rider, int tick, List<Command> commands)
    {
        long now = Stopwatch.GetTimestamp();
        foreach (Command command in commands)
        {
            if (command.Player != rider.Player.Seat || command.Kind != CommandKind.March)
                continue;
            lock (rider.Sent)
            {
                while (rider.Sent.TryDequeue(out WaitParts.Asked? sent))
                {
                    if (sent.Goal != command.B)
                        continue;
                    double ms = Stopwatch.GetElapsedTime(sent.Sent, now).TotalMilliseconds;
                    Timings into =
                        rider.Slow ? slowOnesOwnWaits
                        : slowPhase ? slowPhaseWaits
                        : waits;
                    lock (into)
                        into.Add(ms);
                    if (rider.Slow)
                        break;
                    lock (rider.Unjoined)
                        rider.Unjoined.Add((sent, tick, now, slowPhase ? slowPhaseParts : parts));
                    Timings minute = byMinute[Math.Min(clock.ElapsedMilliseconds / 60_000, byMinute.Length - 1)];
                    lock (minute)
                        minute.Add(ms);
                    break;
                }
            }
        }
    }

    /// <summary>Reads the store on a connection of its own, which sees only what was committed.</summary>
    void CheckStored(SqliteConnection store, int tick, List<Command> commands)
    {
        if (commands.Count == 0)
            return;
        using SqliteCommand query = store.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM frames WHERE room = 0 AND tick = $tick";
        query.Parameters.AddWithValue("$tick", tick);
        bool stored = Convert.ToInt64(query.ExecuteScalar()) > 0;
        int nextSave = (tick + 1 + TicksBetweenSaves - 1) / TicksBetweenSaves * TicksBetweenSaves;
        framesChecked++;
        if (stored)
            framesStored++;
        else if (nextSave - (tick + 1) <= TicksOfSlack)
            framesSaved++;
        else
            framesUnstored++;
    }

    void Play(WirePlayer player, long end, string dataFolder)
    {
        var random = new Random(player.Seat);
        player.Pump();
        for (long due = random.Next(MsBetweenCommands); player.World!.TimeMs < end && !player.Ended; Thread.Sleep(4))
        {
            player.Pump(end);
            if (player.FirstDrift != null && !driftsFound.ContainsKey(player))
                driftsFound[player] = WhereItParted(player, dataFolder);
            if (clock.ElapsedMilliseconds < due)
                continue;
            due += random.Next(2 * MsBetweenCommands);
            player.Do(MarchNearby(player.World, player.Seat, random));
        }
    }

    static Command MarchNearby(World world, int seat, Random random)
    {
        Hex goal = world.Map.HexOf(world.Players[seat].Capital) + new Hex(random.Next(-2, 3), random.Next(-2, 3));
        int troop = world.Armies.Find(army => army.Owner == seat)?.Id ?? 0;
        return new Command(CommandKind.March, seat, troop, world.Map.IndexOf(goal));
    }

    void WaitUntil(long ms)
    {
        while (clock.ElapsedMilliseconds < ms)
        {
            Thread.Sleep(100);
            NoteServerLag();
        }
    }

    /// <summary>
    /// How far the server's frames fell behind the clock in each minute: a server that kept time while the clients
    /// heard late says that the clients' side of this one process was starved, not the server.
    /// </summary>
    void NoteServerLag()
    {
        if (serverMs == null)
            return;
        long behind = clock.ElapsedMilliseconds - serverMs();
        int minute = (int)Math.Min(clock.ElapsedMilliseconds / 60_000, serverBehindMs.Length - 1);
        serverBehindMs[minute] = Math.Max(serverBehindMs[minute], behind);
    }

    /// <summary>
    /// Says what the process is doing each minute, and at once when the server's frames fall far behind the clock: its
    /// collections, its thread pool and what waits to be sent to the full clients, while it happens.
    /// </summary>
    void Watch(LocalServer server, WirePlayer[] full)
    {
        long lastStallMs = long.MinValue / 2;
        long lastPulseMs = 0;
        // The reports at the end take the whole process for themselves.
        while (clock.ElapsedMilliseconds < PlayMs + SlowMs)
        {
            Thread.Sleep(200);
            long now = clock.ElapsedMilliseconds;
            long behind = now - serverMs!();
            if (behind > StallMs && now - lastStallMs > StallSpell)
            {
                lastStallMs = now;
                Console.WriteLine($"  stall: {State(now, behind)}");
                Console.WriteLine($"  stall: queued for the full clients {Unsent(server, full)} KiB");
            }
            else if (now - lastPulseMs >= 60_000)
            {
                lastPulseMs = now;
                Console.WriteLine(
                    $"  minute {now / 60_000}: {State(now, behind)}; queued for the full clients {Unsent(server, full)} KiB"
                );
            }
        }
    }

    /// <summary>Takes the hub's lock: said after what can be said without it.</summary>
    static string Unsent(LocalServer server, WirePlayer[] full) =>
        string.Join("/", full.Select(player => server.Hub.PeerOf(player.Uid)?.UnsentBytes / 1024 ?? -1));

    static string State(long now, long behind)
    {
        GCMemoryInfo last = GC.GetGCMemoryInfo();
        ThreadPool.GetAvailableThreads(out int workers, out int ports);
        ThreadPool.GetMaxThreads(out int mostWorkers, out int mostPorts);
        return $"{now / 1000} s into the play, process {Environment.ProcessId}, the server's frames {behind} ms behind; "
            + $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, "
            + $"paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all, "
            + $"the last ({last.Generation}) {last.PauseDurations[0].TotalMilliseconds:0} ms, heap {last.HeapSizeBytes / MiB} MiB, "
            + $"allocated {GC.GetTotalAllocatedBytes() / MiB} MiB; thread pool {ThreadPool.ThreadCount} threads "
            + $"({mostWorkers - workers} busy, {mostPorts - ports} on ports), {ThreadPool.PendingWorkItemCount} waiting";
    }

    void NoteLostConnections(WirePlayer[] full)
    {
        foreach (WirePlayer player in full.Where(player => player.Ended))
            connectionLostAtMs.TryAdd(player, clock.ElapsedMilliseconds);
    }

    /// <summary>
    /// The whole process's, the clients' share included: the light ones hold no world, the full ones do. Taken from the
    /// last collection that ran of itself, since one forced here would stop the server for all to see.
    /// </summary>
    static long Memory(Report report, string when)
    {
        GCMemoryInfo last = GC.GetGCMemoryInfo();
        long kept = last.HeapSizeBytes - last.FragmentedBytes;
        report.Figure($"the process's working set {when}", Environment.WorkingSet / MiB, "MiB");
        report.Figure($"its managed heap {when}", kept / MiB, "MiB");
        return kept;
    }

    /// <summary>What the heap holds after a full collection.</summary>
    static long KeptBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes;
    }

    /// <summary>
    /// A full client that fell behind, or was cut off, took the world again or stopped short: that costs it time alone.
    /// One whose hash differed from the server's, or whose bytes at the end differ from the others', went astray, which
    /// no client may.
    /// </summary>
    void ReportSteps(Report report, WirePlayer[] full, long end)
    {
        WirePlayer[] atEnd = [.. full.Where(player => !player.Ended && player.World!.TimeMs == end)];
        List<(string Name, byte[] Bytes)>[] sections = [.. atEnd.Select(player => player.World!.SavedSections())];
        byte[][] saves = [.. sections.Select(parts => parts.SelectMany(part => part.Bytes).ToArray())];
        // Under a heavy load every full client may have lost its connection before the end, and then none has a save.
        byte[]? most = saves.GroupBy(Convert.ToBase64String).MaxBy(group => group.Count())?.First();
        int astray = 0;
        int behind = 0;
        for (int index = 0; index < full.Length; index++)
        {
            WirePlayer player = full[index];
            int kept = Array.IndexOf(atEnd, player);
            string? partedAtEnd =
                kept < 0 || saves[kept].SequenceEqual(most!)
                    ? null
                    : Differences(sections[kept], sections[Array.FindIndex(saves, save => save.SequenceEqual(most!))]);
            string resyncs = string.Join(
                ", ",
                player.ResyncsFor.Select(pair => $"{pair.Value} for {Cause(pair.Key)}").DefaultIfEmpty("none")
            );
            string ending =
                player.Ended
                    ? $"lost its connection {connectionLostAtMs.GetValueOrDefault(player) / 1000} s into the play (cut off, or its pings unanswered)"
                : kept < 0 ? $"stopped at {player.World!.TimeMs} ms, short of {end}"
                : partedAtEnd == null ? "the same bytes at the end as the others"
                : "other bytes at the end: " + partedAtEnd;
            Console.WriteLine($"  full client {index + 1}: asked for the world again: {resyncs}; {ending}");
            if (driftsFound.TryGetValue(player, out string? parted))
                Console.WriteLine($"    its hash differed from the server's: {parted}");
            if (player.FirstDrift != null || partedAtEnd != null)
                astray++;
            else if (player.Resyncs > 0 || kept < 0)
                behind++;
        }
        report.AtMost(
            "full clients out of step: a hash that differed from the server's",
            astray,
            0,
            $"of {FullClients}"
        );
        report.Figure(
            "full clients that fell behind and took the world again, or lost their connection",
            behind,
            $"of {FullClients}"
        );
        if (most != null)
            report.Figure("save of the shared world at the end", most.Length / 1024.0, "kB");
        else
            Console.WriteLine("  no full client reached the end, so none has a save to compare");
    }

    static string Cause(ResyncCause cause) =>
        cause switch
        {
            ResyncCause.Drifted => "a hash that differed",
            ResyncCause.FrameMissing => "a frame missing",
            ResyncCause.TooFarBehind => "too many frames waiting",
            _ => "a frame that would not read",
        };

    /// <summary>The client's sections at the check that failed against the server's world then, rebuilt from its store.</summary>
    static string WhereItParted(WirePlayer player, string dataFolder)
    {
        (Drift drift, long agreedMs, List<(string Name, byte[] Bytes)> sections) = player.FirstDrift!.Value;
        string when =
            $"first at tick {drift.TimeMs / World.TickMs}, the last check that agreed at tick {agreedMs / World.TickMs}";
        World? server = ServerWorldAt(dataFolder, drift.TimeMs);
        if (server == null)
            return when + "; the server had saved its world since, so it cannot be rebuilt";
        string rebuilt =
            server.Hash() == drift.Theirs
                ? "the server's world rebuilt from its store"
                : "the server's world rebuilt from its store, whose hash is not the server's either";
        return $"{when}; against {rebuilt}: {Differences(sections, server.SavedSections())}";
    }

    /// <summary>The shared world as the server had it at that time: its last save, and the frames stored since.</summary>
    static World? ServerWorldAt(string dataFolder, long timeMs)
    {
        using var store = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "qarn.db")};Mode=ReadOnly");
        store.Open();
        using SqliteTransaction reading = store.BeginTransaction();
        using SqliteCommand saved = store.CreateCommand();
        saved.CommandText = "SELECT snapshot FROM rooms WHERE room = 0";
        var world = World.Load(Net.Gunzip((byte[])saved.ExecuteScalar()!));
        if (world.TimeMs > timeMs)
            return null;
        using SqliteCommand frames = store.CreateCommand();
        frames.CommandText = "SELECT message FROM frames WHERE room = 0 AND tick < $tick ORDER BY tick";
        frames.Parameters.AddWithValue("$tick", timeMs / World.TickMs);
        using SqliteDataReader rows = frames.ExecuteReader();
        while (rows.Read())
        {
            var body = new BinaryReader(new MemoryStream((byte[])rows[0], 1, ((byte[])rows[0]).Length - 1));
            for (int tick = body.ReadInt32(); world.TimeMs / World.TickMs < tick; )
                world.Tick();
            foreach (Command command in body.ReadList(Command.MinBytes, Command.Read))
                world.Apply(command);
            world.Tick();
        }
        while (world.TimeMs < timeMs)
            world.Tick();
        return world;
    }

    /// <summary>Each section whose bytes differ, with its lengths and the first byte that differs.</summary>
    static string Differences(List<(string Name, byte[] Bytes)> ours, List<(string Name, byte[] Bytes)> theirs)
    {
        IEnumerable<string> differ = ours.Zip(theirs)
            .Where(pair => !pair.First.Bytes.AsSpan().SequenceEqual(pair.Second.Bytes))
            .Select(pair =>
            {
                (byte[] mine, byte[] other) = (pair.First.Bytes, pair.Second.Bytes);
                int at = mine.AsSpan().CommonPrefixLength(other);
                return $"{pair.First.Name} ({mine.Length} and {other.Length} bytes, from byte {at})";
            });
        return string.Join(", ", differ.DefaultIfEmpty("none"));
    }

    void ReportWaits(Report report, List<Rider> riders, WirePlayer witness)
    {
        report.Figure("marches sent by light clients, answered in a frame", waits.Count + slowPhaseWaits.Count, "");
        report.Figure("of all commands in the shared world's frames, refused by the world", witness.Refused, "");
        report.Figure("notices of refusal before a frame", riders.Sum(rider => rider.Player.Notices), "");
        report.Figure("from a command to its frame, median", waits.Median, "ms");
        report.AtMost("from a command to its frame, 99th percentile", waits.Percentile(99), 250, "ms");
        string minutes = string.Join(
            ", ",
            byMinute.Where(minute => minute.Count > 0).Select(minute => $"{minute.Percentile(99):0}")
        );
        Console.WriteLine($"  99th percentile of each minute in turn: {minutes} ms");
        Console.WriteLine(
            $"  the server's frames behind the clock, most in each minute: {string.Join(", ", serverBehindMs)} ms"
        );
        report.Figure("the same while some stop reading, median", slowPhaseWaits.Median, "ms");
        report.AtMost("the same while some stop reading, 99th percentile", slowPhaseWaits.Percentile(99), 250, "ms");
        riders.ForEach(rider => Join(rider, long.MaxValue));
        parts.Print("where the wait went before any stopped reading");
        slowPhaseParts.Print("and while some did not read");
        Console.WriteLine(
            $"  waits whose frame or send the server had not noted in time, left unsplit: {waitsUnsplit}"
        );
    }

    void ReportStore(Report report)
    {
        report.Figure("frames with commands checked in the store as they arrived", framesChecked, "");
        report.Figure("found there", framesStored, "");
        report.Figure("gone into a save of the world since", framesSaved, "");
        report.AtMost("sent before they were stored", framesUnstored, 0, "");
    }

    /// <summary>Lets them read again: those the server kept find what their sockets held, the others find it gone.</summary>
    void ReportSlow(Report report, Rider[] slow, int[] framesBefore)
    {
        Array.ForEach(slow, rider => rider.Player.Reading = true);
        Thread.Sleep(10_000);
        Rider[] kept = [.. slow.Where(rider => !rider.Player.Ended)];
        report.Figure(
            $"of the {SlowClients} that stopped reading, cut off by the server",
            slow.Length - kept.Length,
            ""
        );
        int[] read = [.. slow.Select((rider, index) => rider.Player.Frames - framesBefore[index])];
        report.Figure("frames that each found on reading again, fewest", read.Min(), "");
        report.Figure("and most", read.Max(), "");
        lock (slowOnesOwnWaits)
        {
            if (slowOnesOwnWaits.Count > 0)
                report.Figure(
                    "their own commands heard among those frames, the longest wait",
                    slowOnesOwnWaits.Percentile(100),
                    "ms"
                );
        }
    }
}
