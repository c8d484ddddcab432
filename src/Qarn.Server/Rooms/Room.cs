using Qarn.Sim;

namespace Qarn.Server;

/// <summary>One world, and the guests who are in it now.</summary>
sealed partial class Room
{
    const int NoSeat = -1;

    /// <summary>A client out of step asks again with every frame until its snapshot arrives.</summary>
    const int TicksBetweenSnapshots = 20;

    readonly int id;
    readonly long startUnixMs;
    readonly Database database;
    readonly AccountStore accounts;
    readonly RoomStore store;
    readonly ILogger log;
    readonly Dictionary<int, int> seatsByUid;
    readonly List<Guest> present = [];

    public Room(int id, Func<World> create, Database database, AccountStore accounts, RoomStore store, ILogger log)
    {
        (this.id, this.database, this.accounts, this.store, this.log) = (id, database, accounts, store, log);
        RoomStore.Saved? saved = store.Find(id);
        startUnixMs = saved?.StartUnixMs ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        seatsByUid = store.SeatsByUid(id);

        World = saved == null ? create() : World.Load(Net.Gunzip(saved.Snapshot));
        World.Watcher = NoSeat;
        World.BattleSteps = BattleCrew.Shared;
        store.FramesOf(id).ForEach(Replay);

        // Experience from the replayed frames was given when they first ran.
        World.XpGains.Clear();
        World.RecordXp = true;
        Save();
    }

    public World World { get; }

    public int Id => id;

    /// <summary>What the lobby lists of a match room; null for the shared world.</summary>
    public MatchInfo? Match { get; init; }

    public long StartUnixMs => startUnixMs;

    public int Seated => seatsByUid.Count;

    /// <summary>The players connected now, watchers left out.</summary>
    public int Online => present.Count(guest => !guest.Watching);

    public IReadOnlyList<Guest> Present => present;

    /// <summary>The seat of each account that holds one.</summary>
    public IReadOnlyDictionary<int, int> Seats => seatsByUid;

    public bool HasSeat(int uid) => seatsByUid.ContainsKey(uid);

    public bool Watches(int uid) => store.Watches(id, uid);

    int Tick => (int)(World.TimeMs / World.TickMs);

    public void Enter(Guest guest, bool toWatch)
    {
        // A client that reconnects always asks to enter, so the room remembers who was watching.
        if (toWatch)
            store.AddWatcher(id, guest.Uid);
        guest.Watching = guest.Account.IsStaff && store.Watches(id, guest.Uid);
        guest.Room = this;
        guest.WantsSnapshot = true;
        present.Add(guest);
        CheckLevel(guest.Uid);

        const long NeverEnds = 0;
        string name = Match?.Name ?? MatchModes.Name(World.Mode);
        long ends = Match?.EndUnixMs ?? NeverEnds;
        guest.Peer.Send(Net.Entered, id, World.Mode, SeatOf(guest), startUnixMs, ends, name, guest.Watching);
    }

    /// <summary>The guest's own wish, unlike a lost connection. A seat is kept either way.</summary>
    public void Leave(Guest guest)
    {
        store.RemoveWatcher(id, guest.Uid);
        Remove(guest);
    }

    public void Remove(Guest guest)
    {
        present.Remove(guest);
        guest.Room = null;
    }

    public void AskSnapshot(Guest guest) => guest.WantsSnapshot |= Tick - guest.SnapshotTick >= TicksBetweenSnapshots;

    int SeatOf(Guest guest) => guest.Watching ? NoSeat : seatsByUid.GetValueOrDefault(guest.Uid, NoSeat);
}
