using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

// How a unit's row and what it carries become the numbers that it fights with.
public sealed partial class World
{
    /// <summary>Per mille of attack or hit points that a second weapon adds.</summary>
    public const int SecondBonus = 80;

    /// <summary>
    /// The unit with its horse's quality and with those stats of its gear that change the row itself.
    /// </summary>
    [return: NotNullIfNotNull(nameof(d))]
    public static PawnDef? WithGear(PawnDef? d, int[]? gear)
    {
        if (d is null || gear is null)
            return d;

        PawnDef unit = WithHorse(d, HorseQ(gear));
        var totals = new GearTotals(gear);
        if (!totals.ChangesRow)
            return unit;
        return unit.With(
            velocity: unit.Velocity * (totals.Speed + 1000) / 1000,
            hp: unit.Hp * (totals.HpShare + 1000) / 1000 + totals.FlatHp,
            attack: unit.Attack + totals.Attack,
            swingMs: totals.Hastened(unit.SwingMs),
            hitMs: totals.Hastened(unit.HitMs)
        );
    }

    // What a better horse makes of its rider, per mille: the share of the row's speed bonus it runs at, and the rider's
    // hit points and attack. A mid horse halves the rider's penalties; a high one has none.
    public const int MidHorsePace = 1250;
    public const int MidHorseHealth = 1050;
    public const int HighHorsePace = 1500;
    public const int HighHorseHealth = 1100;
    public const int HighHorseAttack = 1050;

    /// <summary>A rider on a horse of quality 1 (mid) or 2 (high); 0 is the ordinary horse of its row.</summary>
    [return: NotNullIfNotNull(nameof(d))]
    public static PawnDef? WithHorse(PawnDef? d, int q)
    {
        if (d is not { Mounted: true } || q == HorseLow)
            return d;

        // csharpier-ignore
        var (attack, pace, health) = q switch
        {
            HorseMid  => (1000 - SoldierLines.HorseAttackCut(d.Type) / 2, MidHorsePace,  MidHorseHealth),
            HorseHigh => (HighHorseAttack,                                HighHorsePace, HighHorseHealth),
            _         => (1000,                                           HighHorsePace, HighHorseHealth),
        };
        PawnDef onFoot = SoldierLines.OnFoot(d);
        return d.With(
            velocity: onFoot.Velocity * (SoldierLines.HorseSpeed(d.Type) * pace / 1000 + 1000) / 1000,
            hp: onFoot.Hp * health / 1000,
            attack: Math.Max(1, onFoot.Attack * attack / 1000)
        );
    }

    /// <summary>
    /// Adds one stat to the battle modifiers. Dodge and damage taken count only with <paramref name="defence"/>, since
    /// the battle takes those of worn gear from <see cref="GearDefence"/>.
    /// </summary>
    // csharpier-ignore
    public static void AddPieceStat(WeaponMods m, Items.Stat s, int v, bool defence)
    {
        switch (s)
        {
            case Items.Stat.Def:                      m.DefFlat += v; break;
            case Items.Stat.Attack:                   m.Bonus += v; break;
            case Items.Stat.CritChance:               m.Crit += v; break;
            case Items.Stat.CritDamage:               m.CritMul += v; break;
            case Items.Stat.ArmourPierce:             m.ArmourPierce += v; break;
            case Items.Stat.HitChance:                m.HitChance += v; break;
            case Items.Stat.SkillDamage:              m.SkillDamage += v; break;
            case Items.Stat.HealingReceived:          m.HealingReceived += v; break;
            case Items.Stat.Lifesteal:                m.Lifesteal += v; break;
            case Items.Stat.SplashDamage:             m.Splash += v; break;
            case Items.Stat.RageGain:                 m.RageGain += v; break;
            case Items.Stat.Dodge when defence:       m.Dodge += v; break;
            case Items.Stat.DamageTaken when defence: m.Guard += v; break;
            case Items.Stat.StunChance:
                m.StunChance += v;
                m.StunMs = Math.Max(m.StunMs, SmithExclusives.LeastStunMs);
                break;
        }
    }

    /// <summary>The battle modifiers of the pieces among the gear; null when there is no piece.</summary>
    public static WeaponMods? PieceMods(int[]? gear, bool defence)
    {
        WeaponMods? mods = null;
        foreach (int id in gear ?? [])
        {
            if (!Items.IsPiece(id))
                continue;
            mods ??= new WeaponMods();
            foreach (var (stat, value) in Items.StatsOf(id))
                AddPieceStat(mods, stat, value, defence);
        }
        return mods;
    }

    /// <summary>The gear's cut of damage taken and its chance to dodge, per mille.</summary>
    public static (int Taken, int Dodge) GearDefence(int[]? gear)
    {
        var totals = new GearTotals(gear);
        return (totals.Guard, totals.Dodge);
    }

    /// <summary>
    /// Whether a kind leans to attack at least as much as its line's base unit; otherwise it adds hit points.
    /// </summary>
    public static bool SecondAddsAttack(int kind)
    {
        PawnDef? weapon = PawnTable.Top(kind, 0);
        PawnDef? basic = PawnTable.Get(Jobs.InLines(kind) ? Jobs.BasicOf(kind) : kind, 0);
        return weapon is null || basic is null || (long)basic.Hp * weapon.Attack >= (long)basic.Attack * weapon.Hp;
    }

    /// <summary>
    /// The unit with a second weapon. A melee weapon adds nothing to a shooter: see <see cref="MeleeOf"/>.
    /// </summary>
    [return: NotNullIfNotNull(nameof(d))]
    public static PawnDef? WithSecond(PawnDef? d, int kind)
    {
        if (
            d is null
            || kind == 0
            || PawnTable.Top(kind, d.Level) is not { } weapon
            || (d.IsRanged && !weapon.IsRanged)
        )
            return d;
        return SecondAddsAttack(kind) ? d.With(attack: WithSecondBonus(d.Attack)) : d.With(hp: WithSecondBonus(d.Hp));
    }

    /// <summary>
    /// What a shooter fights as when it draws its melee second weapon; null for any other unit or weapon.
    /// </summary>
    public static PawnDef? MeleeOf(PawnDef? d, int kind)
    {
        if (d is not { IsRanged: true } || kind == 0 || PawnTable.Top(kind, d.Level) is not { IsRanged: false } weapon)
            return null;
        return new PawnDef(
            d.Id,
            d.Level,
            d.Name,
            d.Type,
            d.Velocity,
            weapon.AttackSpeed,
            d.Hp,
            weapon.Attack,
            Math.Max(1, weapon.Range),
            weapon.SwingMs,
            weapon.HitMs,
            bulletSpeed: 0,
            bulletId: 0,
            weapon.AttackRestrain,
            d.DefenseRestrain,
            d.Mounted
        );
    }

    static int WithSecondBonus(int stat) => stat + Math.Max(1, stat * SecondBonus / 1000);
}
