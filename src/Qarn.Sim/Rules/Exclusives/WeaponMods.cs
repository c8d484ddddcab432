namespace Qarn.Sim;

/// <summary>
/// What a fighter's exclusive weapon or forged pieces change in battle. Per mille unless said otherwise.
/// </summary>
public sealed class WeaponMods
{
    public const int NormalCrit = 1500;

    /// <summary>Added to the damage of every blow and skill hit.</summary>
    public int Bonus;

    /// <summary>Added against beasts and monsters.</summary>
    public int Beast;

    /// <summary>Added against a target below 30% of its hit points.</summary>
    public int Execute;

    /// <summary>By pawn type: added against a target of that type.</summary>
    public readonly int[] VsType = new int[16];

    /// <summary>Chance of a critical blow.</summary>
    public int Crit;

    /// <summary>Damage of a critical blow.</summary>
    public int CritMul = NormalCrit;

    /// <summary>When above 0, the damage factor of the first 3 seconds on the field.</summary>
    public int Opening;

    /// <summary>Cut of the damage taken.</summary>
    public int Guard;

    /// <summary>Chance to strike back at a melee blow, with half its attack.</summary>
    public int Riposte;

    /// <summary>Added to that strike.</summary>
    public int RiposteMore;

    /// <summary>Share of its attack that a hit burns for, each second.</summary>
    public int BurnPer;

    /// <summary>Added to that burn's time.</summary>
    public int BurnMs;

    /// <summary>Share of the damage dealt to a burning target that heals it.</summary>
    public int BurnHeal;

    /// <summary>Chance that a hit stuns.</summary>
    public int StunChance;

    /// <summary>Added to that stun's time.</summary>
    public int StunMs;

    /// <summary>Share of the damage dealt that heals it.</summary>
    public int Lifesteal;

    /// <summary>Whole percent by which a hit slows.</summary>
    public int SlowPct;

    /// <summary>How long that slow lasts.</summary>
    public int SlowMs;

    /// <summary>Share of the damage dealt to each enemy beside the target.</summary>
    public int Splash;

    /// <summary>Added to its war cry.</summary>
    public int Aura;

    /// <summary>Share of its own hit points that a kill heals.</summary>
    public int KillHeal;

    /// <summary>Cells added to its range.</summary>
    public int Reach;

    /// <summary>Added to both ends of a wild-magic roll.</summary>
    public int WildFloor;

    /// <summary>Added to the damage of its skills.</summary>
    public int SkillDamage;

    /// <summary>Added to the healing it receives.</summary>
    public int HealingReceived;

    /// <summary>Chance of one more point whenever it gains rage.</summary>
    public int RageGain;

    /// <summary>Taken off the target's chance to dodge.</summary>
    public int HitChance;

    /// <summary>Taken off the target's cuts of damage.</summary>
    public int ArmourPierce;

    /// <summary>Points taken off every hit.</summary>
    public int DefFlat;

    /// <summary>Added to its unit skill's buff.</summary>
    public int SkillMs;

    /// <summary>Added to its healing special.</summary>
    public int HealMore;

    /// <summary>Added against a target 3 or more cells away.</summary>
    public int LongRange;

    /// <summary>Added to the burn that its own special sets.</summary>
    public int BurnMore;

    /// <summary>Chance that a hit on it misses.</summary>
    public int Dodge;
}
