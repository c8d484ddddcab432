namespace Qarn.Sim;

/// <summary>The land and designs that are forced on single cells of the map. The fields are its file's keys.</summary>
public sealed class WorldPaint
{
    /// <summary>Its file lies among the designs under this name, which no design may have.</summary>
    public const string FileName = "world-paint";

    const int HighestLevel = 7;

    public List<PaintedCell> cells = [];

    public PaintedCell? At(int cell)
    {
        foreach (PaintedCell painted in cells)
        {
            if (painted.cell == cell)
                return painted;
        }
        return null;
    }

    /// <summary>Forces the painted lands and levels; of two entries for a cell the later wins.</summary>
    public void ApplyTo(WorldMap map)
    {
        foreach (PaintedCell painted in On(map).Where(painted => painted.land >= 1))
        {
            map.Type[painted.cell] = (byte)painted.land;
            map.Level[painted.cell] = (byte)Math.Clamp(painted.level, 0, HighestLevel);
        }
    }

    /// <summary>A file may say null for the list or one of its items.</summary>
    public void DropNulls() => (cells ??= []).RemoveAll(painted => painted == null);

    internal IEnumerable<PaintedCell> On(WorldMap map) =>
        cells.Where(painted => painted.cell >= 0 && painted.cell < map.Count);
}

public sealed class PaintedCell
{
    public int cell;

    /// <summary>0 or less leaves the map's land and level alone.</summary>
    public int land;
    public int level;

    /// <summary>The id of the forced design; empty for none.</summary>
    public string design = "";
}
