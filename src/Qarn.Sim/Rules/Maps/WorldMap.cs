using System.Buffers.Binary;

namespace Qarn.Sim;

/// <summary>
/// The land type and level of every world cell. A cell is an index in row-major order, and odd rows lie half a cell
/// to the right.
/// </summary>
public sealed class WorldMap
{
    const int HeaderBytes = 16;
    const int WidthOffset = 8;
    const int HeightOffset = 12;
    const int LevelBits = 3;
    const int LevelMask = (1 << LevelBits) - 1;

    public readonly int Width;
    public readonly int Height;
    public readonly byte[] Type;
    public readonly byte[] Level;

    public WorldMap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Type = new byte[checked(width * height)];
        Level = new byte[Type.Length];
    }

    public int Count => Type.Length;

    /// <summary>Reads a map file: "QARNMAP1", width, height, then a byte of land type and level for each cell.</summary>
    public static WorldMap FromBytes(byte[] data)
    {
        if (data.Length < HeaderBytes || data[0] != 'Q' || data[7] != '1')
            throw new ArgumentException("not an QARNMAP1 file");

        int width = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(WidthOffset));
        int height = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(HeightOffset));
        if (width < 0 || height < 0 || (long)width * height > data.Length - HeaderBytes)
            throw new ArgumentOutOfRangeException(nameof(data), $"the file does not hold {width} x {height} cells");

        var map = new WorldMap(width, height);
        for (int cell = 0; cell < map.Count; cell++)
        {
            byte packed = data[HeaderBytes + cell];
            map.Type[cell] = (byte)(packed >> LevelBits);
            map.Level[cell] = (byte)(packed & LevelMask);
        }
        return map;
    }

    public int Col(int cell) => cell % Width;

    public int Row(int cell) => cell / Width;

    public Hex HexOf(int cell)
    {
        (int row, int column) = Math.DivRem(cell, Width);
        return new Hex(column - (row >> 1), row);
    }

    /// <summary>The cell at a hex, or -1 off the map.</summary>
    public int IndexOf(Hex hex) => IndexOf(hex.Q, hex.R);

    /// <summary>The next cell in a direction, or -1 off the map.</summary>
    public int Neighbor(int cell, int dir) => IndexOf(HexOf(cell).Neighbor(dir));

    public int Distance(int a, int b) => Hex.Distance(HexOf(a), HexOf(b));

    public bool Passable(int cell) => Land.Passable(Type[cell]);

    public bool Holdable(int cell) => Land.Holdable(Type[cell], Level[cell]);

    /// <summary>Refills a list with the cells within a radius. Many rules rest on this order: keep it.</summary>
    public void Around(int centre, int radius, List<int> into)
    {
        into.Clear();
        Hex middle = HexOf(centre);
        for (int dq = -radius; dq <= radius; dq++)
        {
            int last = Math.Min(radius, radius - dq);
            for (int dr = Math.Max(-radius, -radius - dq); dr <= last; dr++)
            {
                int cell = IndexOf(middle.Q + dq, middle.R + dr);
                if (cell >= 0)
                    into.Add(cell);
            }
        }
    }

    /// <summary>
    /// The columns of a row that lie within a radius of a cell's hex: on every row they are one unbroken run, clipped to
    /// the map. First is above last when the row has none.
    /// </summary>
    public (int First, int Last) ColumnsWithin(Hex middle, int radius, int row)
    {
        int rows = row - middle.R;
        if (Math.Abs(rows) > radius)
            return (0, -1);
        int first = Math.Max(0, middle.Q + Math.Max(-radius, -radius - rows) + (row >> 1));
        int last = Math.Min(Width - 1, middle.Q + Math.Min(radius, radius - rows) + (row >> 1));
        return (first, last);
    }

    int IndexOf(int q, int r)
    {
        int column = q + (r >> 1);
        return (uint)r < (uint)Height && (uint)column < (uint)Width ? r * Width + column : -1;
    }
}
