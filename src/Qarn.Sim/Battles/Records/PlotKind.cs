namespace Qarn.Sim;

/// <summary>What a battle is fought over.</summary>
public enum PlotKind
{
    /// <summary>An open field.</summary>
    Den,

    /// <summary>A castle door or a wall, which the holder camp defends.</summary>
    Door,
}
