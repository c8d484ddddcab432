namespace Qarn.Sim;

/// <summary>One research.</summary>
public sealed class TechDef
{
    public int Id;
    public int Era;
    public string Name = "";
    public string Help = "";
    public int Knowledge;
    public int Seconds;

    /// <summary>Pairs of a recruit line and the unit kind that it recruits once this is known.</summary>
    public int[] Troops = [];
}
