namespace Qarn.Sim;

/// <summary>The account level curve, and the XP that each deed is worth.</summary>
public static class PlayerLevels
{
    public const int Max = 50;
    public const int LevelGap = 5;

    public const int BattleWon = 20;
    public const int BattleWonPerLevel = 2;
    public const int BattleLost = 5;
    public const int PlotPerLevel = 10;
    public const int CapitalTaken = 300;
    public const int StoryChapter = 200;

    const int FirstLevelXp = 100;

    /// <summary>The XP from this level to the next: 100 times the level to the power 1.5, and 0 at the top.</summary>
    public static int ToNext(int level)
    {
        if (level < 1 || level >= Max)
            return 0;
        // A square root is exact on every platform, which a general power is not.
        return (int)Math.Round(FirstLevelXp * level * Math.Sqrt(level), MidpointRounding.AwayFromZero);
    }

    /// <summary>Adds XP and returns the levels gained. XP beyond the top level is dropped.</summary>
    public static int Add(ref int level, ref int xp, int amount)
    {
        if (level >= Max)
        {
            level = Max;
            xp = 0;
            return 0;
        }
        level = Math.Max(1, level);
        if (amount < 1)
            return 0;

        int before = level;
        long total = (long)xp + amount;
        while (level < Max && total >= ToNext(level))
        {
            total -= ToNext(level);
            level++;
        }
        xp = level == Max ? 0 : (int)total;
        return level - before;
    }
}
