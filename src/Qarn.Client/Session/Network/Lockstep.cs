using System.Diagnostics;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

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

    public void Add(byte[] message) => pending.Enqueue(message);

    public void Clear() => pending.Clear();

    /// <summary>The commands of the frame that the world is due for, or null when it has to wait.</summary>
    public List<Command>? NextFrame(World world)
    {
        if (pending.Count > MostWaiting)
            return GiveUp();
        try
        {
            while (pending.TryDequeue(out byte[]? message))
            {
                using var reader = new BinaryReader(new MemoryStream(message));
                if (reader.ReadByte() == Net.HashCheck)
                {
                    if (HasDrifted(world, reader.ReadInt64(), reader.ReadUInt64()))
                        return GiveUp();
                    continue;
                }

                long ahead = reader.ReadInt32() - world.TimeMs / World.TickMs;
                if (ahead >= 0)
                    return ahead == 0 ? reader.ReadList(Command.MinBytes, Command.Read) : GiveUp();
            }
            return null;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            Log.Warning("[Qarn] net: a frame would not read: " + error.Message);
            return GiveUp();
        }
    }

    bool HasDrifted(World world, long timeMs, ulong hash)
    {
        long start = Stopwatch.GetTimestamp();
        bool drifted = timeMs == world.TimeMs && world.Hash() != hash;
        HashMs = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (drifted)
            Log.Warning($"[Qarn] net: the world drifted at {timeMs} ms; asking for it again");
        return drifted;
    }

    List<Command>? GiveUp()
    {
        pending.Clear();
        askAgain();
        return null;
    }
}
