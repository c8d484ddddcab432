namespace Qarn.Sim;

/// <summary>
/// A slot of the Blacksmith, which deals three choices to pick from. The Barracks' job slots use it too.
/// </summary>
public sealed class SmithSlot
{
    public const int NoExtra = -1;

    /// <summary>Blueprint ids, or unit kinds in an exclusive slot and at the Barracks; empty until dealt.</summary>
    public int[] Offer = [];

    /// <summary>0 while nothing is picked.</summary>
    public int Picked;

    /// <summary>How often the offer was dealt again.</summary>
    public int Resets;
    public int Study;

    /// <summary>An index into <see cref="SmithExclusives.Extras"/>.</summary>
    public int Extra = NoExtra;

    // The merged piece ids; 0 for none.
    public int Merge1;
    public int Merge2;
}
