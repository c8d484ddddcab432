namespace Qarn.Sim;

/// <summary>
/// A value for every cell of a map, zero until set. A player sees and explores a small part of a large world, so the
/// values are kept in square blocks of cells, and a block is made only when a value in it is first set, and a row of
/// blocks only with its first block: what a layer costs grows with the land it covers, not with the map. The shared
/// world's thousand players each hold two layers of its large map, and an index of every block, all but empty, would
/// cost a joining player about twice what the rest of its seat does; all of it lives as long as the world, so a
/// collection that falls among the joins has to copy it. Cells are numbered as the map numbers them, row after row.
/// </summary>
public sealed class CellLayer<T>
    where T : unmanaged, IEquatable<T>
{
    const int Shift = 4;
    const int Side = 1 << Shift;
    const int Mask = Side - 1;

    readonly int width;
    readonly int blocksWide;
    readonly T[]?[]?[] rows;

    public CellLayer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        this.width = width;
        Height = height;
        blocksWide = (width + Mask) >> Shift;
        rows = new T[]?[]?[(height + Mask) >> Shift];
    }

    public CellLayer(WorldMap map)
        : this(map.Width, map.Height) { }

    public int Length => width * Height;

    public int Height { get; }

    /// <summary>The blocks made so far, each of <see cref="BlockCells"/> values.</summary>
    public int BlocksMade => rows.Sum(row => row?.Count(block => block != null) ?? 0);

    public const int BlockCells = Side * Side;

    public T this[int cell]
    {
        get
        {
            (int blockRow, int blockColumn, int within) = Place(cell);
            return rows[blockRow]?[blockColumn] is { } values ? values[within] : default;
        }
        set
        {
            (int blockRow, int blockColumn, int within) = Place(cell);
            if (rows[blockRow]?[blockColumn] is { } values)
                values[within] = value;
            else if (!value.Equals(default))
                (RowOfBlocks(blockRow)[blockColumn] = new T[BlockCells])[within] = value;
        }
    }

    /// <summary>The cell's value to change in place; its block is made if it has none.</summary>
    public ref T Slot(int cell)
    {
        (int blockRow, int blockColumn, int within) = Place(cell);
        return ref (RowOfBlocks(blockRow)[blockColumn] ??= new T[BlockCells])[within];
    }

    T[]?[] RowOfBlocks(int blockRow) => rows[blockRow] ??= new T[]?[blocksWide];

    /// <summary>Every cell back to zero, and every block given up.</summary>
    public void Clear() => Array.Clear(rows);

    /// <summary>Every cell to the one value.</summary>
    public void Fill(T value)
    {
        if (value.Equals(default))
        {
            Clear();
            return;
        }
        for (int row = 0; row < rows.Length; row++)
        {
            T[]?[] blocks = RowOfBlocks(row);
            for (int column = 0; column < blocks.Length; column++)
                Array.Fill(blocks[column] ??= new T[BlockCells], value);
        }
    }

    /// <summary>The first cell that holds the value, or -1.</summary>
    public int IndexOf(T value)
    {
        for (int cell = 0; cell < Length; cell++)
        {
            if (this[cell].Equals(value))
                return cell;
        }
        return -1;
    }

    public T[] ToArray()
    {
        var values = new T[Length];
        for (int row = 0; row < Height; row++)
            RowInto(row, values.AsSpan(row * width, width));
        return values;
    }

    /// <summary>
    /// Writes the cells in their order as runs: the count of cells, then each run's length and value, exactly as an
    /// array of the same values is written, but without walking the blocks that were never made cell by cell.
    /// </summary>
    public void WriteRuns(BinaryWriter writer, Action<T> writeValue)
    {
        writer.Write(Length);
        T value = default;
        int run = 0;
        var rowValues = new T[width];
        for (int row = 0; row < Height; row++)
        {
            if ((row & Mask) == 0 && BlockRowEmpty(row >> Shift))
            {
                int emptyRows = Math.Min(Side, Height - row);
                Extend(writer, writeValue, ref value, ref run, default, emptyRows * width);
                row += emptyRows - 1;
                continue;
            }
            RowInto(row, rowValues);
            for (ReadOnlySpan<T> rest = rowValues; !rest.IsEmpty; )
            {
                int change = rest.IndexOfAnyExcept(rest[0]);
                int length = change < 0 ? rest.Length : change;
                Extend(writer, writeValue, ref value, ref run, rest[0], length);
                rest = rest[length..];
            }
        }
        if (run > 0)
            Flush(writer, writeValue, value, run);
    }

    /// <summary>
    /// Reads runs as <see cref="WriteRuns"/> writes them, the count of cells read before, into cells that start at
    /// zero; the cells past that count stay zero.
    /// </summary>
    public void ReadRuns(int length, Func<int> readRun, Func<T> readValue)
    {
        Clear();
        for (int filled = 0; filled < length; )
        {
            int run = Math.Max(0, readRun());
            T value = readValue();
            SafeRead.Require(run <= Length - filled, "a run is longer than its array");
            if (!value.Equals(default))
            {
                for (int cell = filled; cell < filled + run; cell++)
                    Slot(cell) = value;
            }
            filled += run;
        }
    }

    static void Extend(BinaryWriter writer, Action<T> writeValue, ref T value, ref int run, T next, int length)
    {
        if (length == 0)
            return;
        if (run > 0 && !next.Equals(value))
        {
            Flush(writer, writeValue, value, run);
            run = 0;
        }
        value = next;
        run += length;
    }

    static void Flush(BinaryWriter writer, Action<T> writeValue, T value, int run)
    {
        writer.Write(run);
        writeValue(value);
    }

    bool BlockRowEmpty(int blockRow) =>
        rows[blockRow] is not { } blocks || Array.TrueForAll(blocks, block => block == null);

    void RowInto(int row, Span<T> into)
    {
        if (rows[row >> Shift] is not { } blocks)
        {
            into[..width].Clear();
            return;
        }
        int offset = (row & Mask) << Shift;
        for (int column = 0; column < blocksWide; column++)
        {
            int start = column << Shift;
            Span<T> part = into.Slice(start, Math.Min(Side, width - start));
            if (blocks[column] is { } values)
                values.AsSpan(offset, part.Length).CopyTo(part);
            else
                part.Clear();
        }
    }

    (int BlockRow, int BlockColumn, int Within) Place(int cell)
    {
        if ((uint)cell >= (uint)Length)
            throw new ArgumentOutOfRangeException(nameof(cell), cell, "not a cell of the map");
        int row = cell / width;
        int column = cell - row * width;
        return (row >> Shift, column >> Shift, ((row & Mask) << Shift) | (column & Mask));
    }
}
