namespace Qarn.Server;

/// <summary>
/// Counts the sockets that have not logged in yet, for each address and in all. Idle sockets from one address then
/// fill only that address's places, and once the room is full a newcomer takes the place of the oldest socket of the
/// address with the most waiting, when that has more than twice as many as the newcomer's would: idle sockets from
/// many addresses then keep out no one else either.
/// </summary>
sealed class WaitingRoom(ServerSettings settings)
{
    public const string FullForAddress = "Too many connections from your address are waiting to log in.";
    public const string Full = "Too many connections are waiting to log in. Try again in a moment.";
    public const string MadeRoom =
        "Too many connections from your address were waiting to log in, so this one was closed to let another in.";

    readonly Lock gate = new();
    readonly Dictionary<string, LinkedList<Place>> byAddress = [];
    int all;

    /// <summary>A place to wait in, or else why there is none.</summary>
    public (Place? Place, string? Refusal) Enter(string address)
    {
        (Place? place, string? refusal, Place? turnedOut) = Admit(address);
        // Outside the lock, since what that socket does next is not the waiting room's business.
        turnedOut?.TurnOut();
        return (place, refusal);
    }

    (Place? Place, string? Refusal, Place? TurnedOut) Admit(string address)
    {
        Place? oldest = null;
        lock (gate)
        {
            LinkedList<Place>? waiting = byAddress.GetValueOrDefault(address);
            int count = waiting?.Count ?? 0;
            if (count >= settings.WaitingFromOneAddress)
                return (null, FullForAddress, null);
            if (all >= settings.WaitingInAll)
            {
                // Only from an address with more than twice as many, so that a crowd of addresses that keep
                // reconnecting settles instead of turning each other out for ever.
                LinkedList<Place>? crowded = byAddress.Values.MaxBy(places => places.Count);
                if (crowded == null || crowded.Count <= 2 * (count + 1))
                    return (null, Full, null);
                oldest = crowded.First!.Value;
                Remove(oldest);
            }
            var place = new Place(this, address);
            waiting ??= byAddress[address] = [];
            place.Node = waiting.AddLast(place);
            all++;
            return (place, null, oldest);
        }
    }

    void Remove(Place place)
    {
        LinkedList<Place> waiting = place.Node!.List!;
        waiting.Remove(place.Node);
        place.Node = null;
        all--;
        if (waiting.Count == 0)
            byAddress.Remove(place.Address);
    }

    void Leave(Place place)
    {
        lock (gate)
        {
            if (place.Node != null)
                Remove(place);
        }
    }

    /// <summary>Given back once its socket has logged in or ended, whichever comes first.</summary>
    public sealed class Place(WaitingRoom room, string address) : IDisposable
    {
        internal string Address => address;

        readonly CancellationTokenSource turnedOut = new();

        /// <summary>Where it stands in its address's line; null once it has left, or been turned out.</summary>
        internal LinkedListNode<Place>? Node { get; set; }

        /// <summary>Cancelled when a newcomer from a less crowded address takes this place.</summary>
        public CancellationToken TurnedOut => turnedOut.Token;

        internal void TurnOut() => turnedOut.Cancel();

        public void Dispose() => room.Leave(this);
    }
}
