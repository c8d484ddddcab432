namespace Qarn.Sim;

/// <summary>A piece of news of the current tick.</summary>
public struct BattleReport
{
    public int Cell;

    /// <summary>The player who won, or -1.</summary>
    public int WinnerPlayer;

    /// <summary>A garrison or a camp fought.</summary>
    public bool Garrison;
    public bool Taken;

    /// <summary>A capital was besieged.</summary>
    public bool Capital;

    /// <summary>It tells of a threat camp's deed.</summary>
    public bool Threat;

    /// <summary>Who is told.</summary>
    public int[] Players;
    public string Text;
}
