/*
 * Holds the rules for portraits 1301 to 1318, built around two ways of shooting. Shoot deals its
 * damage during the call, so an effect may read Dead or Hp straight after it. Shells takes a list
 * of targets and a time span, and the same fighter may stand in that list more than once.
 * ShootTarget, CurseAroundTarget and FanOut handle Show themselves; the other effects call it
 * last. Where a list can be empty, the effect checks before it uses the first entry.
 */
using static Qarn.Sim.Aims;
using static Qarn.Sim.BuffKind;
using static Qarn.Sim.SkillRule;

namespace Qarn.Sim;

static partial class KitSkills
{
    /// <summary>
    /// Stays a const because Rangers() runs while the static fields of the class are still being
    /// set; a const has its value from the start.
    /// </summary>
    const int Anywhere = 99;

    // csharpier-ignore
    static Dictionary<int, SkillRule> Rangers() => new()
    {
        [1301] = AtTarget(InReach(HeroOrStrongest, plus: 2),    GreatArrow),
        [1302] = Always  (PlainTarget,                          QuickBolts),
        [1303] = AtTarget(InReach(HeroOrStrongest),             Duel),
        [1304] = AtTarget(PlainTarget,                          AppleShot),
        [1305] = AtTarget(PlainTarget,                          SplitTheArrow),
        [1306] = Always  (PlainTarget,                          TrickShot),
        [1307] = AtTarget(InReach(Crowded),                     PotsOfSerpents),
        [1308] = Always  (WithinReach(plus: 2),                 Bombardment),
        [1309] = AtTarget(InReach(Crowded),                     RocketSalvo),
        [1310] = Always  (InReach(Farthest),                    FarArrows),
        [1311] = AtTarget(InReach(Farthest, plus: 3),           ShootTheFan),
        [1312] = Always  (Within(3),                            LastStand),
        [1313] = AtTarget(InReach(HeroOrStrongest),             ShadowBolts),
        [1314] = AtTarget(InReach(Crowded),                     NightRaid),
        [1315] = AtTarget(InReach(HeroOrStrongest),             PoisonedCup),
        [1316] = Always  (Near,                                 RoughRiders),
        [1317] = AtTarget(At(HeroOrStrongest, Anywhere),        cast => ShootTarget(cast, power: 3000)),
        [1318] = Always  (Near,                                 DuckFormation),
    };

    /// <summary>A kill shakes the soldiers around the fallen.</summary>
    static void GreatArrow(HeroCast cast)
    {
        ShootTarget(cast, power: 3500);
        // The fallen target still serves as the centre of the circle. An AttackTime of 1250 makes
        // the soldiers a quarter slower.
        if (cast.Target.Dead)
            cast.BuffAll(cast.Enemies(cast.Target, 3).Where(IsSoldier), ms: 4000, (AttackTime, 1250));
    }

    static void QuickBolts(HeroCast cast) => FanOut(cast, shots: 5, spanMs: 400, power: 700, burn: 0);

    static void TrickShot(HeroCast cast) => FanOut(cast, shots: 4, spanMs: 1000, power: 900, burn: 150);

    /// <summary>Shots at the nearest enemies in turn, starting over when there are too few.</summary>
    static void FanOut(HeroCast cast, int shots, int spanMs, int power, int burn)
    {
        // Distance counts from the hero, so the first entry is the enemy closest to it.
        List<Fighter> enemies = cast.Battle.NearestFirst(cast.EnemiesBelowWall(cast.Reach), cast.Hero.Cell);
        // Without enemies the remainder below would divide by zero.
        if (enemies.Count > 0)
        {
            // With two enemies, five shots go to entries 0, 1, 0, 1, 0: three for the nearest, two
            // for the other.
            IEnumerable<Fighter> targets = Enumerable.Range(0, shots).Select(shot => enemies[shot % enemies.Count]);
            cast.Shells(targets, spanMs, cast.Scaled(power), burn: burn);
        }
        if (cast.TargetLives)
            cast.Show(cast.Target);
    }

    static void Duel(HeroCast cast)
    {
        // Set before the shot, so the hero's own arrow already profits from it.
        cast.Buff(cast.Target, DamageTaken, cast.More(250), ms: 8000);
        ShootTarget(cast, power: 2000);
    }

    static void AppleShot(HeroCast cast)
    {
        ShootTarget(cast, power: 3000);
        // ShootTarget has already called Show, so only the stun is left to add.
        cast.Stun(cast.Target, ms: 1000);
    }

    /// <summary>Half of what three arrows take goes to the most hurt ally.</summary>
    static void SplitTheArrow(HeroCast cast)
    {
        // The target comes first, with up to two others in reach; with nobody else around it is
        // the only victim.
        List<Fighter> victims = [cast.Target, .. cast.Battle.OthersInRange(cast.Hero, cast.Target, cast.Reach).Take(2)];
        int taken = 0;
        foreach (Fighter victim in victims)
        {
            // Health is compared around each shot, so only what was really lost counts, not the
            // power of the arrow. Max keeps a victim that ends with more health from lowering the
            // sum.
            int before = victim.Hp;
            cast.Shoot(victim, cast.Scaled(1200));
            taken += Math.Max(0, before - victim.Hp);
        }
        // Losses of 300, 250 and 51 make 601, and integer division heals 300.
        cast.Battle.HealMostHurt(cast.Hero, radius: 3, taken / 2);
        cast.Show(cast.Target);
    }

    static void PotsOfSerpents(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 1, ms: 5000, (Burn, cast.Fire(300)), (Attack, 850));

    static void NightRaid(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 1, ms: 4000, (Burn, cast.Fire(250)), (MissMore, 300));

    static void Bombardment(HeroCast cast)
    {
        // Must match WithinReach(plus: 2) in the table, or the rule and the shells would cover
        // different areas.
        int radius = cast.Reach + 2;
        cast.Shells(RandomEnemies(cast, cast.Hero, radius, count: 6), spanMs: 2000, cast.Scaled(1000), burn: 100);
        cast.Show(cast.Hero, radius);
    }

    static void RocketSalvo(HeroCast cast)
    {
        // Many light rockets: eight picks around the target, spread over two seconds.
        cast.Shells(RandomEnemies(cast, cast.Target, radius: 2, count: 8), spanMs: 2000, cast.Scaled(600));
        cast.Show(cast.Target, 2);
    }

    static void FarArrows(HeroCast cast)
    {
        // Farthest first, and the earlier entrant on a tie; ToList lets the list be counted and
        // indexed below.
        List<Fighter> targets = cast.EnemiesBelowWall(cast.Reach)
            .OrderByDescending(enemy => cast.Battle.Distance(cast.Hero, enemy))
            .ThenBy(enemy => enemy.EnterIndex)
            .Take(3)
            .ToList();
        cast.Shells(targets, spanMs: 300, cast.Scaled(1500));
        // With nobody in reach there is nothing to show, so the cast ends in Fizzle.
        if (targets.Count > 0)
            cast.Show(targets[0]);
        else
            cast.Fizzle();
    }

    static void ShootTheFan(HeroCast cast)
    {
        // Shoot is called directly, not through ShootTarget, because Show needs a radius of 3 here
        // and comes after the buff.
        cast.Shoot(cast.Target, cast.Scaled(2800));
        cast.BuffAll(cast.Allies(cast.Hero, 3), ms: 5000, (Attack, 1100));
        cast.Show(cast.Target, 3);
    }

    static void LastStand(HeroCast cast)
    {
        // Scaled stretches the duration of both buffs. The AttackTime of 500 is fixed and halves
        // the time of each attack.
        cast.BuffAll([cast.Hero], cast.Scaled(6000), (CheatDeath, 0), (AttackTime, 500));
        cast.Show(cast.Hero);
    }

    static void ShadowBolts(HeroCast cast)
    {
        // Only a tenth of the damage gets through for 2000 ms, which outlasts the 800 ms of bolts
        // by 1200.
        cast.Buff(cast.Hero, DamageTaken, 100, ms: 2000);
        // The same target four times over, so all bolts go to it: four hits of 800 before scaling.
        cast.Shells(Enumerable.Repeat(cast.Target, 4), spanMs: 800, cast.Scaled(800));
        cast.Show(cast.Target);
    }

    static void PoisonedCup(HeroCast cast)
    {
        // Curse takes a list, so the lone target is wrapped in one; nobody beside it is poisoned.
        cast.Curse([cast.Target], ms: 5000, (Burn, cast.Fire(400)), (HealCut, 500));
        cast.Show(cast.Target);
    }

    static void RoughRiders(HeroCast cast)
    {
        cast.BuffAll(cast.Troop, ms: 5000, (Velocity, 1400), (Attack, cast.More(200)));
        cast.Show(cast.Hero, 4);
    }

    static void DuckFormation(HeroCast cast)
    {
        // IsSoldier keeps heroes out, unlike RoughRiders, which buffs the whole troop.
        cast.BuffAll(cast.Troop.Where(IsSoldier), ms: 6000, (DamageTaken, cast.Less(250)), (Attack, 1150));
        cast.Show(cast.Hero, 4);
    }
}
