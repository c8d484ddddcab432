namespace Qarn.Sim;

/// <summary>The forecast of a march and the battle at its end.</summary>
public struct Prediction
{
    /// <summary>Why no forecast can be made, or null.</summary>
    public string? Refused;
    public bool NoFight;
    public int Wins;
    public int Runs;

    /// <summary>The average over the runs that were won.</summary>
    public int Survivors;
    public int Size;

    /// <summary>-1 when unknown.</summary>
    public int Enemies;
    public long EnemyPower;
    public int Steps;
    public int MarchMs;

    public readonly int WinPercent
    {
        get
        {
            if (Runs == 0)
                return NoFight ? 100 : 0;
            return Wins * 100 / Runs;
        }
    }
}
