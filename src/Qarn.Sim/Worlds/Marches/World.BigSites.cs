namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The centre of the capital, special site or camp whose seven cells include this one, or -1.</summary>
    public int BigCentre(int cell)
    {
        if (cell < 0)
            return -1;
        if (IsCapital(cell))
            return cell;
        if (Protected(cell))
            return Players[Owner[cell]].Capital;
        if (IsSpecial(cell) || CampAt(cell) != null)
            return cell;
        if (Owner[cell] >= 0)
            return -1;
        for (int dir = 0; dir < Hex.Directions.Length; dir++)
        {
            int next = Map.Neighbor(cell, dir);
            if (next >= 0 && (IsSpecial(next) || CampAt(next) != null))
                return next;
        }
        return -1;
    }

    public bool IsSpecial(int cell) =>
        Designs is { } table
        && table.Painted.TryGetValue(cell, out int entry)
        && entry >= 0
        && entry < table.Entries.Count
        && table.Entries[entry].Special;

    public bool IsCapital(int cell) => CapitalOwner(cell) >= 0;

    /// <summary>A cell as the news names it: "(column, row)".</summary>
    string Coordinates(int cell) => $"({Map.Col(cell)}, {Map.Row(cell)})";
}
