using System.Runtime.InteropServices;

namespace Qarn.Sim;

/// <summary>
/// What makes a cell a site for a new capital, counted into tables: the cells that the land alone allows, in the order
/// that the search takes them, and for every cell how many capitals, camps and owned plots lie within each reach that
/// the rules ask about. A full world's free sites lie far out, and a search that walked every capital, camp and plot
/// around each cell it passed cost a join, which every client applies inside one frame, the better part of a second.
/// The tables follow the world by comparing it with what they last counted, so they answer exactly as that walk did.
/// </summary>
sealed class SiteTables(WorldMap map, int centre, int nearestRing, int farthestRing)
{
    readonly List<int> scratch = [];

    // The land as the seatable cells were found on it; a changed map finds them afresh.
    byte[] typesSeen = [];
    byte[] levelsSeen = [];

    // The cells whose land would seat a capital, ring after ring and in cell order within a ring, and where each ring
    // begins in that list.
    readonly List<int> seatable = [];
    readonly List<int> ringStarts = [];

    // What was counted: each cell's owner, each player's capital and each camp's cell.
    int[]? ownersSeen;
    readonly List<int> capitalsSeen = [];
    readonly List<int> campsSeen = [];

    // Cells owned or freed since the last count, and where runs of changed counts begin and end along each row.
    readonly List<(int Cell, int Change)> ownedOrFreed = [];
    int[]? runEnds;

    // By reach: how many owned plots, and how many capitals, lie within that many steps of each cell.
    readonly Dictionary<int, short[]> ownedNear = [];
    readonly Dictionary<int, short[]> capitalsNear = [];
    short[]? campsNear;

    public int Rings => ringStarts.Count - 1;

    /// <summary>The seatable cells of one ring, from the nearest, in cell order.</summary>
    public ReadOnlySpan<int> Ring(int index) =>
        CollectionsMarshal.AsSpan(seatable)[ringStarts[index]..ringStarts[index + 1]];

    /// <summary>Brings every table up to the world as it stands, counting only what changed since the last time.</summary>
    public void Follow(World world, int apart, int clearRadius)
    {
        FollowLand();
        FollowOwners(world.Owner);
        FollowCapitals(world.Players);
        FollowCamps(world.Camps);
        if (apart > 0 && !capitalsNear.ContainsKey(apart - 1))
            capitalsNear[apart - 1] = CountCapitals(apart - 1);
        if (clearRadius >= 0 && !ownedNear.ContainsKey(clearRadius))
            ownedNear[clearRadius] = CountOwned(clearRadius);
    }

    /// <summary>
    /// The tables that tell whether a seatable cell has no capital nearer than the gap, no camp within the camps' gap
    /// and no owned plot within the clear radius, as of the last <see cref="Follow"/>.
    /// </summary>
    public FreeCells Free(int apart, int clearRadius) =>
        new(apart > 0 ? capitalsNear[apart - 1] : null, campsNear!, clearRadius >= 0 ? ownedNear[clearRadius] : null);

    /// <summary>The tables of one search's rules, looked up once for all the cells it asks about.</summary>
    public readonly struct FreeCells(short[]? capitals, short[] camps, short[]? owned)
    {
        public bool Free(int cell) =>
            (capitals == null || capitals[cell] == 0) && camps[cell] == 0 && (owned == null || owned[cell] == 0);
    }

    void FollowLand()
    {
        if (map.Type.AsSpan().SequenceEqual(typesSeen) && map.Level.AsSpan().SequenceEqual(levelsSeen))
            return;
        typesSeen = (byte[])map.Type.Clone();
        levelsSeen = (byte[])map.Level.Clone();
        seatable.Clear();
        ringStarts.Clear();
        for (int ring = nearestRing; ring <= farthestRing; ring++)
        {
            ringStarts.Add(seatable.Count);
            int start = seatable.Count;
            foreach (int cell in CellsOnRing(ring))
            {
                if (LandSeats(cell))
                    seatable.Add(cell);
            }
            seatable.Sort(start, seatable.Count - start, null);
        }
        ringStarts.Add(seatable.Count);
    }

    // The land's own part of a good seat: the cell and all those within two steps of it holdable, none off the map.
    bool LandSeats(int cell)
    {
        map.Around(cell, World.SeatRadius, scratch);
        return scratch.Count == World.SeatCells && scratch.TrueForAll(map.Holdable);
    }

    IEnumerable<int> CellsOnRing(int radius)
    {
        var hex = map.HexOf(centre) + new Hex(0, -radius);
        foreach (var side in Hex.Directions)
        {
            for (int step = 0; step < radius; step++, hex += side)
            {
                int cell = map.IndexOf(hex);
                if (cell >= 0)
                    yield return cell;
            }
        }
    }

    void FollowOwners(int[] owners)
    {
        if (ownersSeen == null)
        {
            ownersSeen = new int[owners.Length];
            Array.Fill(ownersSeen, -1);
        }
        for (int cell = 0; cell < owners.Length; cell++)
        {
            cell += owners.AsSpan(cell).CommonPrefixLength(ownersSeen.AsSpan(cell));
            if (cell >= owners.Length)
                break;
            bool owned = owners[cell] >= 0;
            if (owned != ownersSeen[cell] >= 0)
                ownedOrFreed.Add((cell, owned ? 1 : -1));
            ownersSeen[cell] = owners[cell];
        }
        foreach ((int reach, short[] counts) in ownedNear)
            AddAll(counts, ownedOrFreed, reach);
        ownedOrFreed.Clear();
    }

    // A few changes are counted cell by cell. Many, as a world's first minutes hand over between two searches, cost
    // less marked at the two ends of each run and summed along every row once.
    void AddAll(short[] counts, List<(int Cell, int Change)> changes, int reach)
    {
        int cellsWithin = 3 * reach * (reach + 1) + 1;
        if ((long)changes.Count * cellsWithin < map.Count)
        {
            foreach ((int cell, int change) in changes)
                Add(counts, cell, reach, change);
            return;
        }

        int stride = map.Width + 1;
        runEnds ??= new int[map.Height * stride];
        foreach ((int cell, int change) in changes)
        {
            Hex middle = map.HexOf(cell);
            for (int row = Math.Max(0, middle.R - reach); row <= Math.Min(map.Height - 1, middle.R + reach); row++)
            {
                (int first, int last) = map.ColumnsWithin(middle, reach, row);
                if (first > last)
                    continue;
                runEnds[row * stride + first] += change;
                runEnds[row * stride + last + 1] -= change;
            }
        }
        for (int row = 0; row < map.Height; row++)
        {
            int running = 0;
            for (int column = 0; column < map.Width; column++)
            {
                running += runEnds[row * stride + column];
                runEnds[row * stride + column] = 0;
                counts[row * map.Width + column] += (short)running;
            }
            runEnds[row * stride + map.Width] = 0;
        }
    }

    // Counted row by row: the cells within reach of a cell lie on each nearby row in one unbroken run, so a running
    // sum along each row counts a run at once, and a table made after a load costs the same however much is owned.
    short[] CountOwned(int reach)
    {
        int stride = map.Width + 1;
        var sums = new int[map.Height * stride];
        for (int cell = 0; cell < map.Count; cell++)
        {
            int at = map.Row(cell) * stride + map.Col(cell);
            sums[at + 1] = sums[at] + (ownersSeen![cell] >= 0 ? 1 : 0);
        }

        var counts = new short[map.Count];
        for (int cell = 0; cell < map.Count; cell++)
        {
            Hex middle = map.HexOf(cell);
            int owned = 0;
            for (int row = Math.Max(0, middle.R - reach); row <= Math.Min(map.Height - 1, middle.R + reach); row++)
            {
                (int first, int last) = map.ColumnsWithin(middle, reach, row);
                if (first <= last)
                    owned += sums[row * stride + last + 1] - sums[row * stride + first];
            }
            counts[cell] = (short)owned;
        }
        return counts;
    }

    void FollowCapitals(List<WorldPlayer> players)
    {
        while (capitalsSeen.Count < players.Count)
            capitalsSeen.Add(-1);
        for (int id = 0; id < players.Count; id++)
        {
            int capital = players[id].Capital;
            if (capital == capitalsSeen[id])
                continue;
            foreach ((int reach, short[] counts) in capitalsNear)
            {
                AddCapital(counts, capitalsSeen[id], reach, -1);
                AddCapital(counts, capital, reach, +1);
            }
            capitalsSeen[id] = capital;
        }
    }

    short[] CountCapitals(int reach)
    {
        var counts = new short[map.Count];
        foreach (int capital in capitalsSeen)
            AddCapital(counts, capital, reach, +1);
        return counts;
    }

    void AddCapital(short[] counts, int capital, int reach, int change)
    {
        if (capital >= 0 && capital < map.Count)
            Add(counts, capital, reach, change);
    }

    // Camps come and go anywhere in their list and are few beside the plots, so a change counts them all afresh.
    void FollowCamps(List<ThreatCamp> camps)
    {
        if (campsNear != null && World.CampsStandOn(camps, campsSeen))
            return;
        campsSeen.Clear();
        campsSeen.AddRange(camps.Select(camp => camp.Cell));
        campsNear = new short[map.Count];
        foreach (int cell in campsSeen)
        {
            if (cell >= 0 && cell < map.Count)
                Add(campsNear, cell, World.CampSeatGap, +1);
        }
    }

    // Row by row, as the cells within reach lie on each row in one run: a world's first minutes hand over thousands of
    // plots between two searches, and each changes the counts of hundreds of cells around it.
    void Add(short[] counts, int cell, int reach, int change)
    {
        Hex middle = map.HexOf(cell);
        for (int row = Math.Max(0, middle.R - reach); row <= Math.Min(map.Height - 1, middle.R + reach); row++)
        {
            (int first, int last) = map.ColumnsWithin(middle, reach, row);
            if (first > last)
                continue;
            foreach (ref short count in counts.AsSpan(row * map.Width + first, last - first + 1))
                count += (short)change;
        }
    }
}
