namespace Qarn.Sim;

/// <summary>A battle being fought on a world cell.</summary>
public sealed class WorldBattle
{
    public int Id;
    public int Cell;
    public long StartMs;
    public required Battle Battle;

    /// <summary>The world army behind each army of the battle.</summary>
    public readonly OrderedDictionary<Army, WorldArmy> Sides = [];

    /// <summary>Armies waiting to enter, each with the cell that it came from.</summary>
    public readonly List<(WorldArmy Army, int From)> Queue = [];
    public readonly HashSet<int> Players = [];
    public int Defender = -1;

    public bool Garrison;
    public bool Siege;
    public bool Wall;
    public int WallEdge = -1;
    public bool Gate;

    // What became of the weapons and horses of the fallen.
    public int Dropped;
    public int Broken;
    public int SentHome;
    public int HorsesHome;
    public int HorsesDied;
}
