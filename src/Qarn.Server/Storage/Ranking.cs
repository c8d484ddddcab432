using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// Every account in the order of the leaderboard, kept up to date as profiles are stored, so that a board is read from
/// it without a look at the profiles. Any thread may call it.
/// </summary>
sealed class Ranking
{
    readonly record struct Place(int Level, int Xp, int Uid);

    /// <summary>What the board shows of an account, read off its profile when it was stored.</summary>
    public readonly record struct Entry(int Uid, int Level, int Xp, string Name, string Avatar)
    {
        public static Entry Of(PlayerProfile profile) =>
            new(profile.Uid, profile.Level, profile.Xp, profile.Name, profile.Avatar);
    }

    sealed class InOrder : IComparer<Place>
    {
        public static readonly InOrder Board = new();

        public int Compare(Place a, Place b) => Leaderboard.Compare(a.Level, a.Xp, a.Uid, b.Level, b.Xp, b.Uid);
    }

    readonly Lock gate = new();

    /// <summary>Best first.</summary>
    readonly List<Place> order = [];
    readonly Dictionary<int, (Place Place, string Name, string Avatar)> byUid = [];

    public Ranking(IEnumerable<Entry> accounts)
    {
        foreach (Entry account in accounts)
            byUid[account.Uid] = (PlaceOf(account), account.Name, account.Avatar);
        order.AddRange(byUid.Values.Select(account => account.Place));
        order.Sort(InOrder.Board);
    }

    public int Count
    {
        get
        {
            lock (gate)
                return order.Count;
        }
    }

    /// <summary>Takes the account's place, name and picture from its profile as now stored.</summary>
    public void Set(Entry account)
    {
        Place place = PlaceOf(account);
        lock (gate)
        {
            if (byUid.TryGetValue(account.Uid, out var before))
                order.RemoveAt(order.BinarySearch(before.Place, InOrder.Board));
            order.Insert(~order.BinarySearch(place, InOrder.Board), place);
            byUid[account.Uid] = (place, account.Name, account.Avatar);
        }
    }

    /// <summary>The best accounts, and the asker's own place among all of them (0 for an account it does not hold).</summary>
    public Leaderboard Board(int uid)
    {
        var board = new Leaderboard();
        lock (gate)
        {
            if (byUid.TryGetValue(uid, out var mine))
                board.MyRank = 1 + order.BinarySearch(mine.Place, InOrder.Board);
            foreach (Place place in order.Take(Leaderboard.Size))
            {
                (_, string name, string avatar) = byUid[place.Uid];
                board.Rows.Add(
                    new Leaderboard.Row
                    {
                        Uid = place.Uid,
                        Level = place.Level,
                        Xp = place.Xp,
                        Name = name,
                        Avatar = avatar,
                    }
                );
            }
        }
        return board;
    }

    static Place PlaceOf(Entry account) => new(account.Level, account.Xp, account.Uid);
}
