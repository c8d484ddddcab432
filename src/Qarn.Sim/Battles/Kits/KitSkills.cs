namespace Qarn.Sim;

/// <summary>The active skills of the 72 portraits, one file for each class.</summary>
static partial class KitSkills
{
    static readonly SkillRule Harmless = SkillRule.Always(Aims.PlainTarget, static _ => { });

    static readonly Dictionary<int, SkillRule> Rules = new[] { Knights(), Barbarians(), Rangers(), Mages() }
        .SelectMany(rules => rules)
        .ToDictionary();

    public static SkillRule Of(int portrait) => Rules.GetValueOrDefault(portrait, Harmless);

    /// <summary>A stunning blow that spills onto the target's neighbours.</summary>
    static void Crush(HeroCast cast, int stunMs)
    {
        cast.Melee(cast.Target, cast.Scaled(2500));
        cast.Stun(cast.Target, stunMs);
        cast.MeleeBesideTarget(cast.Scaled(800));
        cast.Show(cast.Target, 1);
    }

    /// <summary>A leap that ends in a stunning blow; the hero strikes from where it stands if the cell is taken.</summary>
    static void Pounce(HeroCast cast, int power)
    {
        cast.Leap();
        cast.Melee(cast.Target, cast.Scaled(power));
        cast.Stun(cast.Target, ms: 1000);
        cast.Show(cast.Target);
    }

    static void ShootTarget(HeroCast cast, int power)
    {
        cast.Shoot(cast.Target, cast.Scaled(power));
        cast.Show(cast.Target);
    }

    static void CurseAroundTarget(HeroCast cast, int radius, int ms, params ReadOnlySpan<(BuffKind, int)> buffs)
    {
        cast.Curse(cast.Enemies(cast.Target, radius), ms, buffs);
        cast.Show(cast.Target, radius);
    }

    static List<Fighter> RandomEnemies(HeroCast cast, Fighter around, int radius, int count) =>
        cast.Battle.RandomEnemiesWithin(around.Cell, radius, cast.Hero.Camp, count);

    static bool IsRider(Fighter fighter) => fighter.Def.Mounted;

    static bool IsSoldier(Fighter fighter) => fighter.Hero == null;
}
