namespace Qarn.Sim;

/// <summary>One entry of the Blacksmith's work queue.</summary>
public sealed class ForgeJob
{
    public const int Piece = 0;
    public const int Restudy = 1;
    public const int Exclusive = 2;
    public const int Reroll = 3;
    public const int Merge = 4;

    public int Kind;
    public int Slot;

    /// <summary>A piece's gem; for a merge, 0 for the first place and 1 for the second.</summary>
    public int Gem;

    /// <summary>The step that a restudy paid for; for a merge, the piece id.</summary>
    public int Extra;

    /// <summary>What was paid, to be given back when the job is cancelled or cannot be done.</summary>
    public int[] Paid = [];
}
