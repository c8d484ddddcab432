/*
 * Pairs each class skill with an aim, which decides whether and where to cast, and an effect,
 * which runs when the cast lands. An aim that answers null makes the hero keep its rage. Time
 * passes between the two, so effects list the fighters around them afresh and leaps check their
 * cell again. AtTarget skills come to nothing if their target has died by then, while Always
 * skills go ahead. Effects act through HeroCast, taking strength and duration from its Value and
 * Ms, and may set the centre and radius to be shown.
 */
using static Qarn.Sim.Aims;
using static Qarn.Sim.BuffKind;
using static Qarn.Sim.SkillRule;

namespace Qarn.Sim;

/// <summary>The twelve active skills of heroes without a portrait.</summary>
static class ClassSkills
{
    const int JumpRange = 4;
    /// <summary>
    /// Shared by the aim and the effect, so that Rally is judged by the same area that it heals.
    /// </summary>
    const int RallyReach = 3;

    // csharpier-ignore
    static readonly Dictionary<int, SkillRule> Rules = new()
    {
        [HeroKit.ShieldWall]   = Always  (Within(2),                     ShieldWall),
        [HeroKit.Charge]       = AtTarget(AimCharge,                     Charge),
        [HeroKit.Rally]        = Always  (AimRally,                      Rally),
        [HeroKit.Whirlwind]    = Always  (Surrounded(1, enemies: 2),     Whirlwind),
        [HeroKit.Berserk]      = Always  (Within(1),                     Berserk),
        [HeroKit.Leap]         = AtTarget(AimLeap,                       Leap),
        [HeroKit.Volley]       = AtTarget(AimShot,                       Volley),
        [HeroKit.PiercingShot] = AtTarget(AimShot,                       PiercingShot),
        [HeroKit.HuntersMark]  = AtTarget(AimMark,                       HuntersMark),
        [HeroKit.Fireball]     = AtTarget(AimShot,                       Fireball),
        [HeroKit.FrostNova]    = Always  (Surrounded(2, enemies: 2),     FrostNova),
        [HeroKit.MendingLight] = AtTarget(AimMending,                    MendingLight),
    };

    /// <summary>
    /// Answers null for an id that is not in the table.
    /// </summary>
    public static SkillRule? Of(int skill) => Rules.GetValueOrDefault(skill);

    /// <summary>The nearest enemy that there is room to run at.</summary>
    static Mark? AimCharge(Battle battle, Fighter hero)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in battle.Enemies(hero, JumpRange))
        {
            int distance = battle.Distance(hero, enemy);
            // Enemies already adjacent, or with no free cell beside them, are left out before
            // scoring, so they cannot hide a usable one farther off. With enemies at 1, 2 (hemmed
            // in) and 3, the one at 3 is chosen. The negated distance makes the nearest score
            // highest.
            if (distance > 1 && Beside(battle, hero, enemy) != null)
                best.Offer(enemy, -distance);
        }
        return Beside(battle, hero, best.Fighter);
    }

    /// <summary>The thickest knot of enemies that has room to land beside.</summary>
    static Mark? AimLeap(Battle battle, Fighter hero)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in battle.Enemies(hero, JumpRange))
        {
            if (
                Beside(battle, hero, enemy) != null
                && battle.EnemiesAround(enemy, hero.Camp).Count() is > 1 and int knot
            )
                best.Offer(enemy, knot);
        }
        return Beside(battle, hero, best.Fighter);
    }

    /// <summary>
    /// Cast when at least three allies in reach are below 70% health, or when the hero is below
    /// half. Two such allies and a hero at 60% are not enough.
    /// </summary>
    static Mark? AimRally(Battle battle, Fighter hero)
    {
        int hurt = 0;
        foreach (Fighter ally in battle.Allies(hero, RallyReach))
            hurt += ally.BelowTenths(7) ? 1 : 0;
        return InPlace(hero, hurt > 2 || hero.BelowHalf);
    }

    /// <summary>The hero waits for its preferred target to come in range rather than shoot at another.</summary>
    static Mark? AimShot(Battle battle, Fighter hero) =>
        battle.PickTarget(hero, inReach: false) is { IsDoor: false } target
        && battle.Distance(hero, target) <= hero.Def.Range
            ? On(target)
            : null;

    /// <summary>
    /// An enemy hero in range comes first; otherwise the mark follows the rule of an ordinary shot.
    /// </summary>
    static Mark? AimMark(Battle battle, Fighter hero) => On(battle.EnemyHeroInRange(hero)) ?? AimShot(battle, hero);

    /// <summary>
    /// Only allies strictly below 60% health count, and the one with the lowest share of its health
    /// is chosen.
    /// </summary>
    static Mark? AimMending(Battle battle, Fighter hero) =>
        On(battle.MostHurtBelow(hero, radius: 4, healthPerMille: 600));

    static void ShieldWall(HeroCast cast)
    {
        // Value is the per-mille cut in damage taken: 300 gives a factor of 700.
        cast.BuffAll(cast.Allies(cast.Hero, 2), cast.Ms, (DamageTaken, 1000 - cast.Value));
        cast.ShowWhereCast(2);
    }

    static void Charge(HeroCast cast)
    {
        // The cell was chosen at the start of the cast and may have been taken since. In that case
        // the skill fizzles before any blow or stun is dealt.
        if (!cast.Leap())
        {
            cast.Fizzle();
            return;
        }
        cast.Melee(cast.Target, cast.Value);
        cast.Stun(cast.Target, cast.Ms);
        cast.Show(cast.Target);
    }

    static void Rally(HeroCast cast)
    {
        foreach (Fighter ally in cast.Allies(cast.Hero, RallyReach))
            Mend(cast, ally);
        cast.ShowWhereCast(RallyReach);
    }

    /// <summary>
    /// Also the landing blow of Leap. It reads the hero's cell when called, so after a leap it
    /// strikes around the new cell.
    /// </summary>
    static void Whirlwind(HeroCast cast)
    {
        foreach (Fighter enemy in cast.Enemies(cast.Hero, 1))
            cast.Battle.HitFor(cast.Hero, enemy, cast.Value, ranged: false);
        cast.Show(cast.Hero, 1);
    }

    /// <summary>
    /// Value is a gain in attack speed, turned into a shorter attack time by taking the inverse:
    /// 250 gives 1,000,000 / 1250 = 800 per mille. The division rounds down.
    /// </summary>
    static void Berserk(HeroCast cast) => cast.Buff(cast.Hero, AttackTime, 1_000_000 / (1000 + cast.Value), cast.Ms);

    static void Leap(HeroCast cast)
    {
        if (cast.Leap())
            Whirlwind(cast);
        else
            cast.Fizzle();
    }

    /// <summary>
    /// Volley hits the target and its neighbours equally hard; Fireball gives the neighbours half,
    /// rounded down.
    /// </summary>
    static void Volley(HeroCast cast) => Burst(cast, besideTarget: cast.Value);

    static void Fireball(HeroCast cast) => Burst(cast, besideTarget: cast.Value / 2);

    static void PiercingShot(HeroCast cast)
    {
        // The line runs for the hero's whole reach, so enemies behind the target are hit too, each
        // at full strength.
        foreach (int cell in cast.Battle.LineFrom(cast.Hero.Cell, cast.Target.Cell, cast.Reach))
        {
            if (cast.Battle.EnemyOn(cell, cast.Hero.Camp) is { } enemy)
                cast.Shoot(enemy, cast.Value);
        }
        cast.Show(cast.Target);
    }

    static void HuntersMark(HeroCast cast)
    {
        // Value is the per-mille extra damage taken: 200 gives a factor of 1200.
        cast.Buff(cast.Target, DamageTaken, 1000 + cast.Value, cast.Ms);
        cast.Show(cast.Target);
    }

    static void FrostNova(HeroCast cast)
    {
        foreach (Fighter enemy in cast.Enemies(cast.Hero, 2))
        {
            cast.Battle.HitFor(cast.Hero, enemy, cast.Value, ranged: true);
            // An attack time of 1300 per mille makes each swing take 30% longer, the opposite of
            // Berserk.
            cast.BuffAll([enemy], cast.Ms, (Velocity, 600), (AttackTime, 1300));
        }
        cast.Show(cast.Hero, 2);
    }

    static void MendingLight(HeroCast cast)
    {
        Mend(cast, cast.Target);
        cast.Show(cast.Target);
    }

    /// <summary>
    /// The target is in the list of enemies around itself, so one loop serves both powers, and the
    /// target takes the full Value whatever its neighbours get.
    /// </summary>
    static void Burst(HeroCast cast, int besideTarget)
    {
        foreach (Fighter enemy in cast.Enemies(cast.Target, 1))
            cast.Battle.HitFor(cast.Hero, enemy, enemy == cast.Target ? cast.Value : besideTarget, ranged: true);
        cast.Show(cast.Target, 1);
    }

    /// <summary>
    /// Heals a per-mille share of the ally's own maximum, not of the hero's: 150 on 2000 hit points
    /// restores 300.
    /// </summary>
    static void Mend(HeroCast cast, Fighter ally) => cast.Battle.Heal(ally, Battle.PerMille(ally.MaxHp, cast.Value));
}
