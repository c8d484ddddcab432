using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// When a room's frame was due, began, was made (run and stored) and was queued for everyone present, on the clock of
/// <see cref="Stopwatch.GetTimestamp"/>.
/// </summary>
readonly record struct FrameTimes(int Tick, long Due, long Began, long Made, long Queued);

sealed partial class Room
{
    const int TicksBetweenHashChecks = 20;
    const int TicksBetweenSaves = 600;

    /// <summary>The commands applied in the frame being made.</summary>
    readonly List<Command> frame = [];

    /// <summary>Answers that may go out only once that frame is stored.</summary>
    readonly List<Action> afterFrame = [];

    (int Tick, byte[] Bytes)? packed;

    /// <summary>The times of the last frame, its due time left for the caller, who knows it.</summary>
    public FrameTimes LastFrame { get; private set; }

    /// <summary>Runs one frame, stores it with all it did to accounts, and only then tells the clients.</summary>
    public void Step()
    {
        byte[] message = [];
        int tick = Tick;
        long began = Stopwatch.GetTimestamp();
        database.Atomically(() => message = RunFrame());
        long made = Stopwatch.GetTimestamp();
        Broadcast(message);
        LastFrame = new FrameTimes(tick, 0, began, made, Stopwatch.GetTimestamp());
        afterFrame.ForEach(answer => answer());
        afterFrame.Clear();

        if (Tick % TicksBetweenHashChecks == 0 && present.Count > 0)
            Broadcast(Net.Compose(Net.HashCheck, World.TimeMs, World.Hash()));
        SendSnapshots();
        if (Tick % TicksBetweenSaves == 0)
            Save();
    }

    /// <summary>Runs, with nobody present, the frames due from the room's start until that time.</summary>
    public void CatchUp(long untilUnixMs, int frameMs)
    {
        for (long due = (untilUnixMs - startUnixMs) / frameMs; Tick < due; )
            Step();
    }

    public void Save() => store.Save(id, new RoomStore.Saved(startUnixMs, Packed()));

    byte[] RunFrame()
    {
        int tick = Tick;
        frame.Clear();
        CarryOutWishes();
        SetLevels();
        TickWorld();

        // A frame that gave experience is stored even when empty, or a restart would run it, and pay, again.
        byte[] message = Net.FrameMessage(tick, frame);
        if (frame.Count > 0 || World.XpGains.Count > 0)
            store.AddFrame(id, tick, message);
        AwardXp();
        return message;
    }

    void Replay(byte[] message)
    {
        var body = new BinaryReader(new MemoryStream(message[1..]));
        for (int tick = body.ReadInt32(); Tick < tick; )
            TickWorld();
        foreach (Command command in body.ReadList(Command.MinBytes, Command.Read))
            World.Apply(command);
        TickWorld();
    }

    /// <summary>A refused command is relayed too: its player's client finds the refusal by applying it.</summary>
    string? Relay(Command command)
    {
        command.S ??= "";
        frame.Add(command);
        return World.Apply(command);
    }

    void TickWorld()
    {
        try
        {
            World.Tick();
        }
        catch (Exception error)
        {
            // Every client meets the same error at the same place and goes on, so the copies stay alike.
            log.LogError(error, "Room {Room} failed in tick {Tick}", id, Tick);
        }
    }

    void Broadcast(byte[] message)
    {
        foreach (Guest guest in present.Where(guest => !guest.WantsSnapshot))
            guest.Peer.Send(message);
    }

    /// <summary>
    /// A client that asks again while its last snapshot has not gone out waits for it to go; till then it is sent no
    /// frames, so one that does not read holds one snapshot of its own here, not one for every ask.
    /// </summary>
    void SendSnapshots()
    {
        byte[]? message = null;
        foreach (Guest guest in present.Where(guest => guest.WantsSnapshot && !guest.Peer.SnapshotUnsent))
        {
            message ??= Net.Compose(Net.Snapshot, Tick, Packed().Length, new WireField(body => body.Write(Packed())));
            guest.Peer.Send(message);
            guest.WantsSnapshot = false;
            guest.SnapshotTick = Tick;
        }
    }

    byte[] Packed()
    {
        if (packed?.Tick != Tick)
            packed = (Tick, Net.Gzip(World.Save()));
        return packed.Value.Bytes;
    }
}
