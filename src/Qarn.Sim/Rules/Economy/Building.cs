namespace Qarn.Sim;

/// <summary>What stands on one world cell; type 0 is nothing.</summary>
public struct Building
{
    public int Type;
    public int Level;

    /// <summary>When it, or its running upgrade, is finished.</summary>
    public long ReadyMs;
    public int Staff;

    /// <summary>It came with a conquered capital, and is counted apart from the realm's own limits.</summary>
    public bool Conquered;
}
