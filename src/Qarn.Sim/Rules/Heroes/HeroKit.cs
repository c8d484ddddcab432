namespace Qarn.Sim;

/// <summary>What a hero is made of: levels, class skills, equipment, Expertise and portraits.</summary>
public static partial class HeroKit
{
    public const int KnightClass = 1;
    public const int BarbarianClass = 2;
    public const int RangerClass = 3;
    public const int MageClass = 4;

    public const int MaxLevel = 10;

    /// <summary>Per mille added to a hero's growth at the top level.</summary>
    public const int MasteryBonus = 100;

    /// <summary>Experience for a kill, on top of the damage dealt.</summary>
    public const int XpPerKill = 30;

    /// <summary>Per mille of the damage that its troop deals which a hero gains as experience.</summary>
    public const int XpArmyShare = 100;

    public const int CastMs = 700;
    public const int CastHitMs = 400;

    /// <summary>By level: the experience at which a hero reaches it.</summary>
    public static readonly int[] LevelXp = [0, 0, 600, 1500, 2800, 4500, 6600, 9200, 12400, 16200, 20800];

    public static int ClassOf(int heroId) => heroId - Heroes.Knight + KnightClass;

    public static int LevelFor(int xp)
    {
        int level = 1;
        while (level < MaxLevel && xp >= LevelXp[level + 1])
            level++;
        return level;
    }
}
