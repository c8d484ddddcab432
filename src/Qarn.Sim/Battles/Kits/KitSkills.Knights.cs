/*
 * Holds the rules for portraits 1101 to 1118, which lean towards leaps, dashes and support for
 * nearby allies. The table is read once into the shared Rules field; after that a cast runs only
 * the effect its rule names. Skills that differ only in numbers share a body: HealAndBuff,
 * LockShields and Dash here, Crush and Pounce from the common part. Where a skill picks a few
 * fighters by rank, EnterIndex breaks ties, so the choice does not hang on the order of the list.
 */
using static Qarn.Sim.Aims;
using static Qarn.Sim.BuffKind;
using static Qarn.Sim.SkillRule;

namespace Qarn.Sim;

static partial class KitSkills
{
    // csharpier-ignore
    static Dictionary<int, SkillRule> Knights() => new()
    {
        [1101] = AtTarget(PlainTarget,                  cast => Crush(cast, stunMs: 1500)),
        [1102] = AtTarget(Rush(HeroOrCrowded, 5),       Raid),
        [1103] = AtTarget(At(Crowded, 4),               cast => Dash(cast, power: 1500)),
        [1104] = Always  (Within(4),                    LionsRoar),
        [1105] = Always  (HurtAlly(3, below: 800),      RaiseStandard),
        [1106] = Always  (At(Crowded, 6),               GrandBattery),
        [1107] = AtTarget(Rush(Crowded, 5),             HammerAndAnvil),
        [1108] = Always  (Within(3),                    Testudo),
        [1109] = Always  (Within(4),                    ObliqueOrder),
        [1110] = Always  (HurtAlly(3, below: 800),      Endure),
        [1111] = Always  (Near,                         Hearten),
        [1112] = AtTarget(At(StrongestSoldier, 4),      Turncoats),
        [1113] = AtTarget(Rush(HeroOrStrongest, 5),     LeadTheRiders),
        [1114] = Always  (Within(3),                    TurtleShip),
        [1115] = Always  (Within(3),                    OpenLanes),
        [1116] = Always  (Near,                         PaladinsOath),
        [1117] = Always  (HurtAlly(4, below: 700),      TendTheWounded),
        [1118] = AtTarget(At(Crowded, 4),               cast => Dash(cast, power: 1600)),
    };

    static void Raid(HeroCast cast)
    {
        // Pounce leaps, strikes, stuns and calls Show itself, so no Show follows here.
        Pounce(cast, power: 2000);
        cast.BuffAll(cast.Troop, ms: 5000, (Velocity, cast.More(200)));
    }

    static void Dash(HeroCast cast, int power)
    {
        // The dash is aimed at the target's cell but has a fixed length of 4; callers give the
        // power unscaled.
        cast.Battle.DashThrough(cast.Hero, cast.Target.Cell, length: 4, cast.Scaled(power));
        cast.Show(cast.Target);
    }

    static void LionsRoar(HeroCast cast)
    {
        // InTroop narrows the line to the hero's own troop, which HoldThePass does not do.
        cast.BuffAll(cast.HeroAndLine(PawnType.Peltast, 3).Where(cast.InTroop), ms: 6000, (Attack, cast.More(250)));
        cast.BuffAll(cast.Enemies(cast.Hero, 2), ms: 3000, (Velocity, 800));
        cast.Show(cast.Hero, 3);
    }

    static void RaiseStandard(HeroCast cast) => HealAndBuff(cast, heal: 150, DamageTaken, 800, ms: 5000);

    static void Hearten(HeroCast cast) => HealAndBuff(cast, heal: 100, Attack, cast.More(150), ms: 6000);

    static void HealAndBuff(HeroCast cast, int heal, BuffKind kind, int value, int ms)
    {
        // The heal is scaled here, but the buff value arrives finished: RaiseStandard gives a
        // plain 800, Hearten a result of More. Scaling it again would count the bonus twice.
        foreach (Fighter ally in cast.Allies(cast.Hero, 3))
        {
            cast.Heal(ally, cast.Scaled(heal));
            cast.Buff(ally, kind, value, ms);
        }
        cast.Show(cast.Hero, 3);
    }

    static void GrandBattery(HeroCast cast)
    {
        // Enemies with the most company within 1 come first. With 2, 5 and 2 neighbours counted in
        // order of entry, the second is shelled first, then the first, then the third. ToList
        // fixes the choice before the shells are ordered.
        List<Fighter> targets = cast.EnemiesBelowWall(6)
            .OrderByDescending(enemy => cast.Enemies(enemy, 1).Count)
            .ThenBy(enemy => enemy.EnterIndex)
            .Take(3)
            .ToList();
        cast.Shells(targets, spanMs: 600, cast.Scaled(1500), splash: 500);
        // The list is empty when no enemy qualifies, and targets[0] would throw.
        if (targets.Count > 0)
            cast.Show(targets[0]);
    }

    static void HammerAndAnvil(HeroCast cast)
    {
        // The leap must come first, so that both blows are struck from where the hero ends up.
        cast.Leap();
        cast.Melee(cast.Target, cast.Scaled(1800));
        cast.MeleeBesideTarget(cast.Scaled(1000));
        cast.BuffAll(cast.Troop.Where(IsRider), ms: 5000, (Attack, cast.More(200)));
        cast.Show(cast.Target, 1);
    }

    static void Testudo(HeroCast cast) => LockShields(cast, rangedTaken: cast.Less(375), taken: cast.Less(200));

    /// <summary>
    /// The floor keeps at least a tenth of ranged damage coming through: a result of 40 becomes
    /// 100, while 400 stays as it is.
    /// </summary>
    static void TurtleShip(HeroCast cast) => LockShields(cast, rangedTaken: Math.Max(100, cast.Less(600)), taken: 900);

    static void LockShields(HeroCast cast, int rangedTaken, int taken)
    {
        // Both values are finished factors, so they are passed on without further scaling.
        cast.BuffAll(cast.Allies(cast.Hero, 2), ms: 6000, (RangedTaken, rangedTaken), (DamageTaken, taken));
        cast.Show(cast.Hero, 2);
    }

    static void ObliqueOrder(HeroCast cast)
    {
        // The two kinds run in opposite directions: more Velocity is faster, and so is less
        // AttackTime.
        cast.BuffAll(cast.Allies(cast.Hero, 3), ms: 5000, (Velocity, cast.More(300)), (AttackTime, cast.Less(200)));
        cast.Show(cast.Hero, 3);
    }

    static void Endure(HeroCast cast)
    {
        cast.BuffAll(cast.Allies(cast.Hero, 3), ms: 5000, (Regen, cast.Scaled(40)));
        // This protection goes to the hero alone, for as long as the Regen above lasts.
        cast.Buff(cast.Hero, DamageTaken, 700, ms: 5000);
        cast.Show(cast.Hero, 3);
    }

    /// <summary>The two hardest hitters lay down their arms and leave their neighbours exposed.</summary>
    static void Turncoats(HeroCast cast)
    {
        // The pick is made around the hero, so the aimed target need not be in it. Attack is read
        // from Def. Sorting reads all candidates before the first is handed out, so stunning one
        // cannot change who comes second.
        IEnumerable<Fighter> turncoats = cast.Enemies(cast.Hero, 4)
            .Where(Battle.IsSwayable)
            .OrderByDescending(enemy => enemy.Def.Attack)
            .ThenBy(enemy => enemy.EnterIndex)
            .Take(2);
        foreach (Fighter turncoat in turncoats)
        {
            cast.Stun(turncoat, cast.Scaled(4000));
            // The turncoat is left out of its own circle, but two standing side by side each
            // expose the other.
            cast.BuffAll(cast.Enemies(turncoat, 1).Where(enemy => enemy != turncoat), ms: 4000, (DamageTaken, 1200));
        }
        cast.Show(cast.Target, 1);
    }

    static void LeadTheRiders(HeroCast cast)
    {
        Pounce(cast, power: 2000);
        cast.BuffAll(cast.Troop.Where(IsRider), ms: 5000, (Attack, cast.More(150)));
    }

    static void OpenLanes(HeroCast cast)
    {
        cast.BuffAll(cast.Allies(cast.Hero, 3), ms: 4000, (DamageTaken, cast.Less(300)));
        cast.BuffAll(cast.Enemies(cast.Hero, 3), ms: 6000, (Velocity, 700));
        cast.Show(cast.Hero, 3);
    }

    static void PaladinsOath(HeroCast cast)
    {
        // There is no sorting here: the first three matches in the order of Allies are sworn in.
        IEnumerable<Fighter> sworn = cast.Allies(cast.Hero, 4)
            .Where(ally => cast.InTroop(ally) && ally.Def.Type == PawnType.Peltast)
            .Take(3);
        cast.BuffAll(sworn, ms: 5000, (Attack, cast.More(300)), (Regen, cast.Scaled(50)));
        cast.Show(cast.Hero, 4);
    }

    static void TendTheWounded(HeroCast cast)
    {
        // Ranked by share of health, not points: 200 of 1000 comes before 90 of 100. The order is
        // settled before the first heal, so healing does not reshuffle it.
        IEnumerable<Fighter> wounded = cast.Allies(cast.Hero, 4)
            .Where(ally => ally.IsHurt)
            .OrderBy(ally => ally.HealthPerMille)
            .ThenBy(ally => ally.EnterIndex)
            .Take(3);
        foreach (Fighter ally in wounded)
        {
            cast.Heal(ally, cast.Scaled(300));
            // CheatDeath carries no strength, only its three seconds.
            cast.Buff(ally, CheatDeath, 0, ms: 3000);
        }
        cast.Show(cast.Hero, 4);
    }
}
