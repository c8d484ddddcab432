namespace Qarn.Sim;

/// <summary>A ring of walls round a capital.</summary>
public sealed class WallRing
{
    public int Owner;
    public int Centre;
    public int Radius;
    public int Level = 1;
    public int GateOffset;
    public long ReadyMs;
    public readonly List<int> Inside = [];

    /// <summary>In order round the centre: an inside cell and the direction of its side that faces out.</summary>
    public readonly List<(int Cell, int Dir)> Edges = [];

    /// <summary>Indexes into <see cref="Edges"/>, as are those of <see cref="Broken"/>.</summary>
    public readonly List<int> Gates = [];
    public readonly SortedSet<int> Broken = [];

    public bool Closed => Broken.Count == 0;

    public bool IsGate(int edge) => Gates.Contains(edge);
}
