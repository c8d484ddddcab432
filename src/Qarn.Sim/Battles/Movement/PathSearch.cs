using System.Numerics;

namespace Qarn.Sim;

/// <summary>Finds the first step of a shortest free path on a battlefield.</summary>
/// <remarks>
/// The rule is a breadth-first search from the walker that tries the directions in order. Such a search always sets
/// off in the lowest direction from which a goal is nearest, so the same step is found by spreading backwards from
/// the goals until a neighbour of the walker is reached. With one bit for each cell, that spreads over whole rows at
/// once, and a target that is hemmed in costs next to nothing.
/// </remarks>
sealed class PathSearch
{
    const int WordBits = 64;

    readonly HexGrid grid;

    // A row holds the cells of one Q by ascending R and ends in a spare bit, so nothing spills into the next row.
    readonly int rowWords;

    // Empty words before and after the rows let every row read its neighbours without a test.
    readonly int firstWord;
    readonly int endWord;
    readonly int[] bitOfCell;
    readonly ulong[] free;

    // The cells reached so far and the next wave: they hold nothing between searches, so every battlefield of one
    // size that a thread runs shares a pair of them, taken as each search starts.
    ulong[] reached = [];
    ulong[] spread = [];

    sealed class Waves(int words)
    {
        public ulong[] Reached = new ulong[words];
        public ulong[] Spread = new ulong[words];
    }

    [ThreadStatic]
    static Dictionary<int, Waves>? wavesBySize;

    Waves? taken;

    public PathSearch(HexGrid grid)
    {
        this.grid = grid;
        int side = 2 * grid.Radius + 1;
        rowWords = side / WordBits + 1;
        firstWord = rowWords + 1;
        endWord = firstWord + side * rowWords;
        free = new ulong[endWord + firstWord + Vector<ulong>.Count];
        bitOfCell = BitsOf(grid);
        for (int cell = 0; cell < grid.Count; cell++)
            SetFree(cell, true);
    }

    // Where each cell's bit lies depends on the radius alone, so battlefields of the usual sizes share the table, as
    // they share their grid. Two threads that make the same table at once make equal ones, and either may be kept.
    static readonly int[]?[] sharedBits = new int[]?[HexGrid.LargestShared + 1];

    int[] BitsOf(HexGrid grid)
    {
        if ((uint)grid.Radius > HexGrid.LargestShared)
            return Array.ConvertAll(grid.Cells, hex => BitOf(hex.Q, hex.R));
        return sharedBits[grid.Radius] ??= Array.ConvertAll(grid.Cells, hex => BitOf(hex.Q, hex.R));
    }

    /// <summary>The cells that all searches have reached together.</summary>
    public long CellsReached { get; private set; }

    public void SetFree(int cell, bool isFree) => SetBit(free, bitOfCell[cell], isFree);

    /// <summary>The first step towards a cell within range of a hex, or -1.</summary>
    public int StepNear(int from, Hex centre, int range)
    {
        TakeWaves();
        int lastQ = Math.Min(grid.Radius, centre.Q + range);
        for (int q = Math.Max(-grid.Radius, centre.Q - range); q <= lastQ; q++)
        {
            int across = q - centre.Q;
            AddGoals(q, centre.R - range - Math.Min(0, across), centre.R + range - Math.Max(0, across));
        }
        int step = StepToGoals(from);
        ReturnWaves();
        return step;
    }

    /// <summary>The first step towards a cell within range of the row through the centre, or -1.</summary>
    public int StepNearWall(int from, int range)
    {
        TakeWaves();
        for (int q = -grid.Radius; q <= grid.Radius; q++)
            AddGoals(q, -range, range);
        int step = StepToGoals(from);
        ReturnWaves();
        return step;
    }

    // The words outside the rows stay empty in both: a wave is only ever written inside them, masked by the free cells.
    void TakeWaves()
    {
        wavesBySize ??= [];
        if (!wavesBySize.TryGetValue(free.Length, out Waves? waves))
            wavesBySize[free.Length] = waves = new Waves(free.Length);
        taken = waves;
        reached = waves.Reached;
        spread = waves.Spread;
        Array.Clear(reached);
    }

    // Gives the pair back as the search left it, swapped or not.
    void ReturnWaves()
    {
        taken!.Reached = reached;
        taken.Spread = spread;
        taken = null;
        reached = spread = [];
    }

    static void SetBit(ulong[] words, int bit, bool on)
    {
        if (on)
            words[bit / WordBits] |= 1UL << bit;
        else
            words[bit / WordBits] &= ~(1UL << bit);
    }

    int BitOf(int q, int r) => (firstWord + (q + grid.Radius) * rowWords) * WordBits + r + grid.Radius;

    void AddGoals(int q, int firstR, int lastR)
    {
        int bit = BitOf(q, Math.Max(-grid.Radius, firstR));
        int last = BitOf(q, Math.Min(grid.Radius, lastR));
        while (bit <= last)
        {
            int word = bit / WordBits;
            int count = Math.Min(last + 1, (word + 1) * WordBits) - bit;
            reached[word] |= free[word] & (ulong.MaxValue >> (WordBits - count) << bit);
            bit += count;
        }
    }

    int StepToGoals(int from)
    {
        ReadOnlySpan<int> neighbours = grid.Neighbors.AsSpan(from * 6, 6);
        if (FirstMarked(neighbours, free) == Battle.NoCell)
            return Battle.NoCell;

        // The walker's own cell is never a goal.
        SetBit(reached, bitOfCell[from], false);
        int step;
        do step = FirstMarked(neighbours, reached);
        while (step == Battle.NoCell && Spread());

        foreach (ulong word in reached)
            CellsReached += BitOperations.PopCount(word);
        return step;
    }

    int FirstMarked(ReadOnlySpan<int> cells, ulong[] words)
    {
        foreach (int cell in cells)
        {
            if (cell != Battle.NoCell && (words[bitOfCell[cell] / WordBits] & (1UL << bitOfCell[cell])) != 0)
                return cell;
        }
        return Battle.NoCell;
    }

    /// <summary>Adds every free neighbour of the cells reached; false when there is none left.</summary>
    bool Spread()
    {
        ulong[] cells = reached;
        int row = rowWords;
        Vector<ulong> gained = Vector<ulong>.Zero;
        for (int word = firstWord; word < endWord; word += Vector<ulong>.Count)
        {
            Vector<ulong> here = At(cells, word);
            Vector<ulong> withNextRow = here | At(cells, word + row);
            Vector<ulong> withLastRow = here | At(cells, word - row);
            Vector<ulong> carriedUp = (At(cells, word - 1) | At(cells, word + row - 1)) >>> (WordBits - 1);
            Vector<ulong> carriedDown = (At(cells, word + 1) | At(cells, word - row + 1)) << (WordBits - 1);
            Vector<ulong> touched = withNextRow | withLastRow | (withNextRow << 1) | (withLastRow >>> 1);
            Vector<ulong> grown = (touched | carriedUp | carriedDown) & At(free, word);
            grown.CopyTo(spread, word);
            gained |= grown ^ here;
        }
        (reached, spread) = (spread, reached);
        return gained != Vector<ulong>.Zero;
    }

    static Vector<ulong> At(ulong[] words, int word) => new(words, word);
}
