namespace Qarn.Server;

/// <summary>
/// Counts the sockets that have not logged in yet, for each address and in all. Idle sockets from one address then
/// fill only that address's places, and everyone else still gets in.
/// </summary>
sealed class WaitingRoom(ServerSettings settings)
{
    public const string FullForAddress = "Too many connections from your address are waiting to log in.";
    public const string Full = "Too many connections are waiting to log in. Try again in a moment.";

    readonly Lock gate = new();
    readonly Dictionary<string, int> byAddress = [];
    int all;

    /// <summary>A place to wait in, or else why there is none.</summary>
    public (Place? Place, string? Refusal) Enter(string address)
    {
        lock (gate)
        {
            int waiting = byAddress.GetValueOrDefault(address);
            if (waiting >= settings.WaitingFromOneAddress)
                return (null, FullForAddress);
            if (all >= settings.WaitingInAll)
                return (null, Full);
            byAddress[address] = waiting + 1;
            all++;
            return (new Place(this, address), null);
        }
    }

    void Leave(string address)
    {
        lock (gate)
        {
            all--;
            if (--byAddress[address] == 0)
                byAddress.Remove(address);
        }
    }

    /// <summary>Given back once its socket has logged in or ended, whichever comes first.</summary>
    public sealed class Place(WaitingRoom room, string address) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                room.Leave(address);
        }
    }
}
