/*
 * Numbers the researches from 1 to 19 without a gap, in the same order as the rows of
 * World.TechDefs. World.TechOf relies on that: it finds a research by position, at id - 1, and
 * doesn't compare ids. Renumbering or inserting one here therefore means moving its row too.
 */
namespace Qarn.Sim;

/// <summary>The ids of the researches.</summary>
public static class Tech
{
    /// <summary>
    /// Counting starts at 1, which leaves 0 free to mean no research: TechOf answers null for it.
    /// </summary>
    public const int IronWorking = 1;
    public const int Chivalry = 2;
    public const int Crossbows = 3;
    public const int Siegecraft = 4;
    public const int Cathedrals = 5;
    public const int Navigation = 6;
    public const int Banking = 7;
    public const int Gunpowder = 8;
    public const int PikeAndShot = 9;
    public const int PrintingPress = 10;
    public const int OilDrilling = 11;
    public const int MassProduction = 12;
    public const int Rifling = 13;
    public const int Engines = 14;
    public const int Railways = 15;
    public const int CrystalMining = 16;
    public const int Robotics = 17;
    public const int Lasers = 18;
    /// <summary>
    /// The highest id equals the number of rows in TechDefs; an id beyond that gets null from
    /// TechOf.
    /// </summary>
    public const int Starship = 19;
}
