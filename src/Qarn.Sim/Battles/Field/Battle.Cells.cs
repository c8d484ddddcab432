namespace Qarn.Sim;

public sealed partial class Battle
{
    public const byte Open = 0;
    public const byte Blocked = 1;

    /// <summary>A step into such a cell takes twice as long.</summary>
    public const byte Slow = 2;

    /// <summary>The occupant of a blocked cell, so that whoever asks for a free cell sees it as taken.</summary>
    public const int BlockedCell = -2;
    const int FreeCell = -1;

    // Written only through SetOccupant, which keeps the path search's own map in step.
    readonly int[] occupant;

    // Null until the first terrain is set.
    byte[]? terrain;

    /// <summary>The id of the fighter on the cell, -1 when it is free, or <see cref="BlockedCell"/>.</summary>
    public int OccupantOf(int cell) => occupant[cell];

    public byte TerrainOf(int cell) => terrain == null ? Open : terrain[cell];

    /// <summary>Does nothing under a fighter.</summary>
    public void SetTerrain(int cell, byte kind)
    {
        if (occupant[cell] >= 0)
            return;
        terrain ??= new byte[Grid.Count];
        terrain[cell] = kind;
        SetOccupant(cell, kind == Blocked ? BlockedCell : FreeCell);
    }

    /// <summary>Puts the fighter on a free cell at once; its action runs on.</summary>
    public void MoveTo(Fighter fighter, int cell)
    {
        Vacate(fighter);
        fighter.Cell = fighter.FromCell = cell;
        NoteCell(fighter);
        SetOccupant(cell, fighter.Id);
    }

    /// <summary>Moves a fighter by hand; one that stands on the cell swaps places with it.</summary>
    public void Relocate(Fighter? fighter, int cell)
    {
        if (fighter == null || cell < 0 || cell >= Grid.Count || occupant[cell] == BlockedCell || cell == fighter.Cell)
            return;
        if (!fighter.OccupiesCells)
        {
            fighter.Cell = fighter.FromCell = cell;
            NoteCell(fighter);
            return;
        }
        Fighter? other = Get(occupant[cell]);
        int oldCell = fighter.Cell;
        MoveTo(fighter, cell);
        if (other != null && other != fighter)
            MoveTo(other, oldCell);
    }

    /// <summary>The free neighbour of a cell that lies nearest to <paramref name="from"/>, or -1.</summary>
    public int FreeBeside(int cell, int from)
    {
        int best = NoCell;
        foreach (int neighbour in NeighboursOf(cell))
        {
            if (IsFree(neighbour) && (best == NoCell || Grid.Distance(neighbour, from) < Grid.Distance(best, from)))
                best = neighbour;
        }
        return best;
    }

    /// <summary>The free cell nearest to a hex, which may lie off the grid; ties go to the lower cell. -1 for none.</summary>
    public int NearestFree(Hex at)
    {
        int best = NoCell;
        int bestDistance = 2 * Grid.Radius + 1;
        for (int cell = 0; cell < Grid.Count; cell++)
        {
            int distance = Hex.Distance(Grid.Cells[cell], at);
            if (distance < bestDistance && IsFree(cell) && !IsBlocked(cell))
                (best, bestDistance) = (cell, distance);
        }
        return best;
    }

    internal bool IsFree(int cell) => cell != NoCell && occupant[cell] == FreeCell;

    /// <summary>The living fighter of another camp that holds the cell, unless it is the door.</summary>
    internal Fighter? EnemyOn(int cell, int camp) =>
        Living(occupant[cell]) is { IsStructure: false } fighter && fighter.Camp != camp ? fighter : null;

    internal int Distance(Fighter first, Fighter second) => Grid.Distance(first.Cell, second.Cell);

    bool IsBlocked(int cell) => cell != NoCell && TerrainOf(cell) == Blocked;

    /// <summary>In direction order, with -1 for those off the grid.</summary>
    ReadOnlySpan<int> NeighboursOf(int cell) => Grid.Neighbors.AsSpan(cell * 6, 6);

    void SetOccupant(int cell, int value)
    {
        occupant[cell] = value;
        paths.SetFree(cell, value == FreeCell);
    }

    void Leave(Fighter fighter, int cell)
    {
        if (occupant[cell] == fighter.Id)
            SetOccupant(cell, FreeCell);
    }

    void Vacate(Fighter fighter)
    {
        Leave(fighter, fighter.Cell);
        Leave(fighter, fighter.FromCell);
    }
}
