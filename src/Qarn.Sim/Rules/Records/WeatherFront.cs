namespace Qarn.Sim;

public sealed class WeatherFront
{
    public int Id;

    /// <summary>The sky that it was born with.</summary>
    public Sky Kind;
    public WeatherLevel Level;
    public bool Rising;

    /// <summary>When its level next changes.</summary>
    public long NextMs;
    public long StartMs;
    public long EndMs;

    // Its centre in map columns and rows, and its reach in cells.
    public int X;
    public int Y;
    public int Radius;

    // -1, 0 or 1 for each move.
    public int DriftX;
    public int DriftY;

    // Kept only for older saved worlds.
    public int Vx;
    public int Vy;
}
