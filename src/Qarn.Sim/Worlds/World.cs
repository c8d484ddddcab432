using System.Runtime.InteropServices;

namespace Qarn.Sim;

/// <summary>
/// The whole shared world. Every client runs the same one from the same seed and commands, so it counts in integers,
/// walks its lists in order and draws only from its own generator. Checks and commands answer null when all is well,
/// else a sentence that says why not.
/// </summary>
public sealed partial class World
{
    /// <summary>The battle camp of neutral garrisons.</summary>
    public const int GarrisonCamp = 100;

    internal uint rng;

    int wilds = -1;
    readonly Dictionary<int, List<int>> ownedCache = [];
    DesignTable? designs;

    /// <summary>The battlefield that a cell's design gives it, if any.</summary>
    public Func<int, FieldPlan?>? FieldFor;

    public World(WorldMap map, uint seed)
    {
        Map = map;
        Owner = new int[map.Count];
        Array.Fill(Owner, -1);
        rng = Math.Max(1, seed);
    }

    public int Centre => Map.Width * (Map.Height / 2) + Map.Width / 2;

    /// <summary>The player who owns the raiding armies, or -1 before there are any.</summary>
    public int Wilds => wilds;

    public DesignTable? Designs
    {
        get => designs;
        set
        {
            designs = value;
            FieldFor = value == null ? null : cell => value.For(Map, cell);
        }
    }

    /// <summary>The next draw, from 0 to n - 1; all 32 bits of it when n is 0.</summary>
    public int Rand(int n)
    {
        uint state = NextRandom();
        return (int)(n == 0 ? state : state % (uint)n);
    }

    /// <summary>Steps the generator once and gives its new state.</summary>
    internal uint NextRandom()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return rng;
    }

    /// <summary>A new player, as yet without capital, realm or army.</summary>
    public WorldPlayer AddPlayer(string name, bool bot)
    {
        var player = new WorldPlayer
        {
            Id = Players.Count,
            Name = name,
            Bot = bot,
            Seeing = new CellLayer<short>(Map),
            Seen = new CellLayer<byte>(Map),
        };
        Players.Add(player);
        CapitalsOrCampsMoved();
        return player;
    }

    public int EnsureWilds()
    {
        if (wilds < 0)
            wilds = AddPlayer("Outlaws", bot: true).Id;
        return wilds;
    }

    public int Outlaws() => EnsureWilds();

    public bool IsPlayer(int player) => (uint)player < (uint)Players.Count;

    public bool IsWild(int player) => player >= 0 && player == wilds;

    public bool Human(int player) => IsPlayer(player) && !Players[player].Bot;

    public bool Allies(int a, int b) =>
        a != b && IsPlayer(a) && IsPlayer(b) && Players[a].Team != 0 && Players[a].Team == Players[b].Team;

    public bool OnMap(int cell) => (uint)cell < (uint)Map.Count;

    public Realm? RealmOf(int player) => (uint)player < (uint)Realms.Count ? Realms[player] : null;

    /// <summary>
    /// The battle camp a player's soldiers fight in: the player's number and one, but the garrisons' camp is theirs
    /// alone, so from player 99 on the number and two.
    /// </summary>
    public static int CampOf(int player) => player < GarrisonCamp - 1 ? player + 1 : player + 2;

    /// <summary>The player behind a battle camp, or -1 for the garrisons' camp and the camps below 1.</summary>
    public static int PlayerOf(int camp) =>
        camp switch
        {
            < 1 or GarrisonCamp => -1,
            < GarrisonCamp => camp - 1,
            _ => camp - 2,
        };

    /// <summary>The army with that id, if it is the player's.</summary>
    public WorldArmy? ArmyOf(int player, int id)
    {
        foreach (WorldArmy army in Armies)
        {
            if (army.Id == id)
                return army.Owner == player ? army : null;
        }
        return null;
    }

    /// <summary>The player's cells in ascending order. The list is shared: only read it.</summary>
    public List<int> OwnedCells(int player)
    {
        if (!ownedCache.TryGetValue(player, out List<int>? cells))
            ownedCache[player] = cells = FindOwnedCells(player);
        return cells;
    }

    /// <summary>Gives a cell to a player, whoever owned it.</summary>
    public void Claim(WorldPlayer player, int cell)
    {
        if (Owner[cell] == player.Id)
            return;
        if (Owner[cell] >= 0)
        {
            WorldPlayer previous = Players[Owner[cell]];
            previous.Tiles--;
            AddVision(previous, cell, VisionLand, -1);
        }
        SetOwner(cell, player.Id);
        player.Tiles++;
        AddVision(player, cell, VisionLand, +1);
        OwnerChanges.Add(cell);
    }

    bool HasCapital(int player) => IsPlayer(player) && Players[player].Capital >= 0;

    bool HasCastle(int player) => HasCapital(player) && RealmOf(player) != null;

    /// <summary>The other player is this one or an ally.</summary>
    bool SameSide(int player, int other) => player == other || Allies(player, other);

    /// <summary>The cells within the radius in a list of their own, which survives calls that reuse the scratch list.</summary>
    List<int> CellsWithin(int centre, int radius)
    {
        var cells = new List<int>();
        Map.Around(centre, radius, cells);
        return cells;
    }

    /// <summary>The one way to write <see cref="Owner"/> in a running world: it drops what was derived from it.</summary>
    void SetOwner(int cell, int player)
    {
        int previous = Owner[cell];
        if (previous != player && BuildingAt(cell).Type != 0)
        {
            MoveBuilding(cell, previous, player);
            BooksChanged(previous);
            BooksChanged(player);
        }
        Owner[cell] = player;
        if (previous == player)
            return;
        Recount(previous, cell);
        Recount(player, cell);
    }

    // A cached list is replaced, never changed, since a caller may be walking it; a realm's list is short, the map long.
    void Recount(int player, int cell)
    {
        if (player < 0 || !ownedCache.TryGetValue(player, out List<int>? cells))
        {
            ownedCache.Remove(player);
            return;
        }
        // Cells change hands all through a full world's hour, so the new list is made in one piece, without slices.
        int place = cells.BinarySearch(cell);
        ReadOnlySpan<int> all = CollectionsMarshal.AsSpan(cells);
        var recounted = new List<int>(place >= 0 ? cells.Count - 1 : cells.Count + 1);
        if (place >= 0)
        {
            recounted.AddRange(all[..place]);
            recounted.AddRange(all[(place + 1)..]);
        }
        else
        {
            recounted.AddRange(all[..~place]);
            recounted.Add(cell);
            recounted.AddRange(all[~place..]);
        }
        ownedCache[player] = recounted;
    }

    // A realm is a speck on the map, so this leaps from one of its cells to the next with a vector search.
    List<int> FindOwnedCells(int player)
    {
        List<int> cells = [];
        for (int cell = Array.IndexOf(Owner, player); cell >= 0; cell = Array.IndexOf(Owner, player, cell + 1))
            cells.Add(cell);
        return cells;
    }
}
