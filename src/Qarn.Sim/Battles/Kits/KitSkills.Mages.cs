/*
 * Holds the rules for portraits 1401 to 1418, mostly aimed at the most crowded spot in reach. Two
 * helpers carry many of them: Blast shoots each enemy and then marks it, while CurseAroundTarget
 * only lays debuffs. Both call Show themselves, so skills built on them end there. The remaining
 * effects buff allies, order shells or shoot along a line, and call Show directly. Fixed factors
 * are in thousandths, so 850 on Attack leaves 85 percent.
 */
using static Qarn.Sim.Aims;
using static Qarn.Sim.BuffKind;
using static Qarn.Sim.SkillRule;

namespace Qarn.Sim;

static partial class KitSkills
{
    // csharpier-ignore
    static Dictionary<int, SkillRule> Mages() => new()
    {
        [1401] = AtTarget(InReach(Crowded),             EastWind),
        [1402] = AtTarget(InReach(Crowded),             PatientFrost),
        [1403] = AtTarget(InReach(StrongestSoldier),    Bewitch),
        [1404] = AtTarget(InReach(Crowded),             BlindingLight),
        [1405] = AtTarget(InReach(Crowded),             SowDoubt),
        [1406] = AtTarget(InReach(Crowded),             WarMachine),
        [1407] = AtTarget(InReach(Crowded),             Gravity),
        [1408] = AtTarget(InReach(Crowded),             Encircle),
        [1409] = AtTarget(InReach(Crowded),             Radiance),
        [1410] = AtTarget(InReach(Crowded),             ChainLightning),
        [1411] = Always  (Near,                         Enlighten),
        [1412] = Always  (Near,                         OneMoreThing),
        [1413] = AtTarget(InReach(Crowded),             SummonSpirits),
        [1414] = Always  (InReach(Crowded),             Loop),
        [1415] = AtTarget(InReach(Crowded),             Lamplight),
        [1416] = AtTarget(InReach(Crowded),             Blizzard),
        [1417] = AtTarget(InReach(Crowded),             FireShips),
        [1418] = AtTarget(InReach(Crowded),             Dynamite),
    };

    static void EastWind(HeroCast cast)
    {
        // Fixed before the first blow, whose experience may raise the hero's attack.
        int fire = cast.Fire(250);
        foreach (Fighter enemy in cast.EnemiesInLine(from: -2, to: 2))
        {
            cast.Shoot(enemy, cast.Scaled(1500));
            cast.Buff(enemy, Burn, fire, ms: 4000);
        }
        cast.Show(cast.Target);
    }

    static void FireShips(HeroCast cast)
    {
        // The line runs one step further than EastWind's, at the price of a weaker shot and a burn
        // one second shorter.
        foreach (Fighter enemy in cast.EnemiesInLine(from: -2, to: 3))
        {
            cast.Shoot(enemy, cast.Scaled(1300));
            cast.Buff(enemy, Burn, cast.Fire(200), ms: 3000);
        }
        cast.Show(cast.Target);
    }

    /// <summary>
    /// Each mark is kind, value and duration. Both start together, so once the stun ends at 1500
    /// ms, the slowing to 600 still has 4000 ms to run.
    /// </summary>
    static void PatientFrost(HeroCast cast) =>
        Blast(cast, cast.Enemies(cast.Target, 2), power: 1000, (Stun, 0, 1500), (Velocity, 600, 5500));

    /// <summary>
    /// MissMore adds to the chance to miss, so a higher value is worse for its bearer.
    /// </summary>
    static void BlindingLight(HeroCast cast) =>
        Blast(cast, cast.Enemies(cast.Target, 2), power: 1000, (MissMore, 300, 3000));

    static void Gravity(HeroCast cast)
    {
        // The pull must come before Enemies is asked, so that the blast uses the positions after
        // it.
        cast.Battle.Pull(cast.Target.Cell, radius: 2, cast.Hero.Camp);
        Blast(cast, cast.Enemies(cast.Target, 2), power: 1500, (Stun, 0, 1000));
    }

    static void ChainLightning(HeroCast cast)
    {
        // Sorted by distance from the target's cell, so Take drops the farthest beyond six; with
        // fewer, all are hit.
        List<Fighter> chain = cast.Battle.NearestFirst(cast.Enemies(cast.Target, 2), cast.Target.Cell);
        Blast(cast, chain.Take(6), power: 1100, (Stun, 0, 500));
    }

    /// <summary>Hits enemies within 2 of the target one by one and leaves its marks on those that survive.</summary>
    static void Blast(
        HeroCast cast,
        IEnumerable<Fighter> enemies,
        int power,
        params ReadOnlySpan<(BuffKind Kind, int Value, int Ms)> marks
    )
    {
        // The shot comes before the marks, so a mark cannot strengthen the shot that brings it.
        // The marks are a span, which a lambda cannot capture, hence the plain loops.
        foreach (Fighter enemy in enemies)
        {
            cast.Shoot(enemy, cast.Scaled(power));
            foreach ((BuffKind kind, int value, int ms) in marks)
                cast.Buff(enemy, kind, value, ms);
        }
        cast.Show(cast.Target, 2);
    }

    static void Bewitch(HeroCast cast)
    {
        // Charm has no strength; a stronger cast only makes it last longer.
        cast.Buff(cast.Target, Charm, 0, cast.Scaled(4000));
        cast.Show(cast.Target);
    }

    /// <summary>
    /// An AttackTime above 1000 slows: a one second attack takes 1200 ms.
    /// </summary>
    static void SowDoubt(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 1, ms: 5000, (Attack, cast.Less(300)), (AttackTime, 1200));

    /// <summary>
    /// The widest circle here, 3, trades damage for control: enemies move at half speed and take
    /// more from every hit.
    /// </summary>
    static void Encircle(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 3, ms: 4000, (Velocity, 500), (DamageTaken, cast.More(200)));

    /// <summary>
    /// Fire works out the burn once, before the curse is laid, so all enemies get the same value.
    /// </summary>
    static void Radiance(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 1, ms: 6000, (Burn, cast.Fire(200)), (Attack, 850));

    static void Blizzard(HeroCast cast) =>
        CurseAroundTarget(cast, radius: 3, ms: 6000, (Velocity, 500), (Burn, cast.Fire(150)));

    static void WarMachine(HeroCast cast)
    {
        // A single shell needs no time to spread over, so the span is 0; neighbours are reached
        // only by the splash.
        cast.Shells([cast.Target], spanMs: 0, cast.Scaled(2500), splash: 400);
        IEnumerable<Fighter> machines = cast.Troop.Where(member => member.Def.Type == PawnType.Machine);
        cast.BuffAll(machines, ms: 6000, (Attack, cast.More(250)));
        cast.Show(cast.Target, 1);
    }

    static void Enlighten(HeroCast cast)
    {
        foreach (Fighter ally in cast.Allies(cast.Hero, 4))
        {
            // The hero gains no rage from its own cast, but still gets the RageCut below.
            if (ally != cast.Hero)
                cast.Battle.GainRage(ally, cast.Scaled(10));
            cast.Buff(ally, RageCut, 200, ms: 6000);
        }
        cast.Show(cast.Hero, 4);
    }

    static void OneMoreThing(HeroCast cast)
    {
        cast.BuffAll(cast.Allies(cast.Hero, 4), ms: 5000, (Attack, cast.More(200)), (AttackTime, 900));
        cast.Show(cast.Hero, 4);
    }

    static void SummonSpirits(HeroCast cast)
    {
        cast.BuffAll(cast.Allies(cast.Hero, 2), ms: 8000, (DamageTaken, cast.Less(300)));
        // Three weak rounds instead of one strong one, with the circle asked for anew each time.
        // An enemy that stays in it takes three shots of 600.
        for (int pass = 0; pass < 3; pass++)
            cast.Enemies(cast.Target, 1).ForEach(enemy => cast.Shoot(enemy, cast.Scaled(600)));
        cast.Show(cast.Target, 2);
    }

    /// <summary>While the marker lasts, each of the hero's bolts repeats on an enemy beside its target.</summary>
    static void Loop(HeroCast cast)
    {
        // The marker travels as a Lifesteal buff, told apart by its value, so that value must not
        // be scaled; only the duration is. It is set before the shot below, so that shot falls
        // within its time.
        cast.Buff(cast.Hero, Lifesteal, Battle.LoopMarker, cast.Scaled(6000));
        // The rule is Always, so there may be no living target; the marker is set all the same.
        if (cast.TargetLives)
            cast.Shoot(cast.Target, Battle.PlainHit);
        cast.Show(cast.Hero);
    }

    static void Lamplight(HeroCast cast)
    {
        // Union keeps one entry for an ally standing near both the hero and the target, so it is
        // buffed once.
        cast.BuffAll(cast.Allies(cast.Hero, 2).Union(cast.Allies(cast.Target, 2)), ms: 8000, (Attack, cast.More(150)));
        cast.Show(cast.Target, 2);
    }

    static void Dynamite(HeroCast cast)
    {
        // Drawn around the target, not the hero as in Bombardment, and spread over 800 ms.
        cast.Shells(RandomEnemies(cast, cast.Target, radius: 2, count: 4), spanMs: 800, cast.Scaled(1400), splash: 500);
        cast.Show(cast.Target, 2);
    }
}
