/*
 * Names the ids that Jobs does arithmetic on: the hundreds give the line and the last two digits
 * the place in it, 1 for the base unit and 2 to 6 for jobs. Jobs.BasicOf thus turns 3204 into
 * 3201.
 */
namespace Qarn.Sim;

/// <summary>The kind ids of the four soldier lines: each base unit, then its five jobs.</summary>
public static class UnitKind
{
    public const int Barbarian = 3101;
    public const int Berserker = 3102;
    public const int Reaver = 3103;
    public const int Skullcrusher = 3104;
    public const int Warlord = 3105;
    public const int Bloodreaver = 3106;

    public const int Knight = 3201;
    public const int Guardian = 3202;
    public const int Hoplite = 3203;
    public const int Crusader = 3204;
    public const int Paladin = 3205;
    public const int Sentinel = 3206;

    public const int Ranger = 3301;
    public const int CrossbowRanger = 3302;
    public const int ToxicRanger = 3303;
    public const int Hunter = 3304;
    public const int Sniper = 3305;
    public const int FireRanger = 3306;

    public const int Mage = 3401;
    public const int Wizard = 3402;
    public const int Sorcerer = 3403;
    public const int Archmage = 3404;
    public const int Cryomancer = 3405;
    /// <summary>
    /// The upper bound of Jobs.InLines, as Barbarian is the lower one; a higher id falls outside
    /// the lines.
    /// </summary>
    public const int Pyromancer = 3406;
}
