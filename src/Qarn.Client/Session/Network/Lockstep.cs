using System.Diagnostics;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Why a copy of the world was asked for: only a hash that differed says the simulation went astray.</summary>
public enum ResyncCause
{
    Drifted,
    FrameMissing,
    TooFarBehind,
    Unreadable,
}

/// <summary>A hash check that this copy failed: the world time, the server's hash and this copy's.</summary>
public readonly record struct Drift(long TimeMs, ulong Theirs, ulong Ours);

/// <summary>Holds the server's frames and hash checks until the world is due for them.</summary>
/// <param name="askAgain">Asks the server for the whole world, once this copy is out of step.</param>
public sealed class Lockstep(Action askAgain)
{
    /// <summary>Ten minutes of frames: a fresh snapshot is quicker than catching up with more.</summary>
    const int MostWaiting = 6000;

    readonly Queue<byte[]> pending = new();

    public int Behind => pending.Count;

    /// <summary>How long the last hash check took.</summary>
    public float HashMs { get; private set; }

    /// <summary>Why the world was last asked for again; null until it has been.</summary>
    public ResyncCause? LastCause { get; private set; }

    /// <summary>The last hash check that this copy failed, if any.</summary>
    public Drift? LastDrift { get; private set; }

    /// <summary>The world time of the last hash check that agreed, or -1.</summary>
    public long AgreedMs { get; private set; } = -1;

    public void Add(byte[] message) => pending.Enqueue(message);

    public void Clear() => pending.Clear();

    /// <summary>The commands of the frame that the world is due for, or null when it has to wait.</summary>
    public List<Command>? NextFrame(World world)
    {
        if (pending.Count > MostWaiting)
            return GiveUp(ResyncCause.TooFarBehind);
        try
        {
            while (pending.TryDequeue(out byte[]? message))
            {
                using var reader = new BinaryReader(new MemoryStream(message));
                if (reader.ReadByte() == Net.HashCheck)
                {
                    if (HasDrifted(world, reader.ReadInt64(), reader.ReadUInt64()))
                        return GiveUp(ResyncCause.Drifted);
                    continue;
                }

                long ahead = reader.ReadInt32() - world.TimeMs / World.TickMs;
                if (ahead >= 0)
                    return ahead == 0
                        ? reader.ReadList(Command.MinBytes, Command.Read)
                        : GiveUp(ResyncCause.FrameMissing);
            }
            return null;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            Log.Warning("[Qarn] net: a frame would not read: " + error.Message);
            return GiveUp(ResyncCause.Unreadable);
        }
    }

    bool HasDrifted(World world, long timeMs, ulong hash)
    {
        long start = Stopwatch.GetTimestamp();
        if (timeMs != world.TimeMs)
            return false;
        ulong ours = world.Hash();
        HashMs = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (ours == hash)
        {
            AgreedMs = timeMs;
            return false;
        }
        LastDrift = new Drift(timeMs, hash, ours);
        Log.Warning($"[Qarn] net: the world drifted at {timeMs} ms; asking for it again");
        return true;
    }

    List<Command>? GiveUp(ResyncCause cause)
    {
        LastCause = cause;
        pending.Clear();
        askAgain();
        return null;
    }
}
