namespace Qarn.Sim;

/// <summary>One type of building. Per-level arrays are indexed by level - 1, and rates are per minute.</summary>
public sealed class BuildingDef
{
    internal const int FewestLevels = 3;

    public int Id;
    public string Name = "";
    public string Icon = "";
    public string Help = "";

    /// <summary>The land type it must stand on: 0 for any own plot, -1 when it is never built by command.</summary>
    public int Land;

    /// <summary>The price of the first level.</summary>
    public int[] Cost = [];
    public int BuildS;
    public int MaxCount = 99;
    public int MaxLevel = FewestLevels;
    public int Era = 1;
    public int Tech;

    public int[] Workers = new int[FewestLevels];
    public int[] Housing = new int[FewestLevels];
    public int[] Happiness = new int[FewestLevels];
    public int Makes = -1;
    public int[] Rate = new int[FewestLevels];
    public int Uses = -1;
    public int[] UseRate = new int[FewestLevels];
    public (int Res, int[] Rate)[] AlsoMakes = [];
    public (int Res, int[] Rate)[] AlsoUses = [];

    /// <summary>The type at whose first upgrade this one is chosen, or 0.</summary>
    public int From;

    /// <summary>No longer built, but kept for those that still stand.</summary>
    public bool Retired;

    /// <summary>Must stand beside a sea or a lake.</summary>
    public bool Coast;

    /// <summary>The great work of its era.</summary>
    public bool Great;

    /// <summary>Whether it grows out of another type, be that a farm or not.</summary>
    public bool FromFarm => From != 0;
}
