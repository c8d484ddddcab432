/*
 * Maps portrait ids 1201 to 1218 to skill rules, each pairing an aim with an effect that receives
 * a HeroCast. The shared Rules field merges this table with those of the other classes once, and
 * ToDictionary throws on a repeated id, so an id must be unique across all classes. Effects read
 * target, troop and surroundings from the cast, strike or buff through it, then call Show. Crush
 * and Pounce are helpers shared between classes. The effects keep nothing between casts.
 */
using static Qarn.Sim.Aims;
using static Qarn.Sim.BuffKind;
using static Qarn.Sim.SkillRule;

namespace Qarn.Sim;

static partial class KitSkills
{
    // csharpier-ignore
    static Dictionary<int, SkillRule> Barbarians() => new()
    {
        [1201] = AtTarget(PlainTarget,                  cast => Crush(cast, stunMs: 2000)),
        [1202] = Always  (Within(1),                    TwinFury),
        [1203] = Always  (Within(3),                    CallTheHorde),
        [1204] = Always  (Within(2),                    HoldThePass),
        [1205] = AtTarget(Rush(HeroOrStrongest, 5),     Wrath),
        [1206] = Always  (PlainTarget,                  BreakTheChains),
        [1207] = AtTarget(Rush(Nearest, 4),             PressTheAttack),
        [1208] = AtTarget(PlainTarget,                  DeepBattle),
        [1209] = Always  (Within(3),                    HugTheEnemy),
        [1210] = Always  (Within(4),                    RideThemDown),
        [1211] = Always  (Near,                         FeignedRetreat),
        [1212] = Always  (Within(3),                    Scourge),
        [1213] = AtTarget(Rush(FarthestShooter, 6),     cast => Pounce(cast, power: 2200)),
        [1214] = Always  (Within(1),                    SkyPiercer),
        [1215] = Always  (Within(3),                    Roar),
        [1216] = Always  (Within(1),                    HoldTheBridge),
        [1217] = Always  (Near,                         RollingVolleys),
        [1218] = Always  (Near,                         BreakTheCauldrons),
    };

    static void TwinFury(HeroCast cast)
    {
        // Enemies is asked again on each pass, so the second swing works from the surroundings as
        // the first one left them.
        for (int pass = 0; pass < 2; pass++)
            cast.MeleeAll(cast.Enemies(cast.Hero, 1), cast.Scaled(1000));
        cast.Show(cast.Hero, 1);
    }

    static void CallTheHorde(HeroCast cast)
    {
        // The hero comes with its pikemen. Attack goes through More, while Velocity is a fixed
        // 1200, a fifth faster.
        cast.BuffAll(cast.HeroAndLine(PawnType.Pikeman, 3), ms: 6000, (Attack, cast.More(200)), (Velocity, 1200));
        // A tenth of full health, whatever the hero has left; integer division turns 1995 into
        // 199.
        cast.Battle.Heal(cast.Hero, cast.Hero.MaxHp / 10);
        cast.Show(cast.Hero, 3);
    }

    static void HoldThePass(HeroCast cast)
    {
        cast.MeleeAll(cast.Enemies(cast.Hero, 2), cast.Scaled(1200));
        cast.BuffAll(cast.HeroAndLine(PawnType.Pikeman, 2), ms: 5000, (DamageTaken, cast.Less(350)));
        cast.Show(cast.Hero, 2);
    }

    /// <summary>A kill gives half the rage back.</summary>
    static void Wrath(HeroCast cast)
    {
        // Leap comes before the blow, and the kill check must follow the blow.
        cast.Leap();
        cast.Melee(cast.Target, cast.Scaled(3000));
        // The rage is set, not added to: if HeroRage gives 1000, a kill leaves exactly 500.
        if (cast.Target.Dead)
            cast.Hero.Rage = cast.Battle.HeroRage(cast.Hero) / 2;
        cast.Show(cast.Target);
    }

    static void BreakTheChains(HeroCast cast)
    {
        // The rule is Always, not AtTarget, so the blow needs its own check. Allies are cleansed
        // and buffed even without a living target.
        if (cast.TargetLives)
            cast.Melee(cast.Target, cast.Scaled(1500));
        foreach (Fighter ally in cast.Allies(cast.Hero, 2))
        {
            // Cleansing first keeps the new Attack buff out of its reach.
            cast.Battle.Cleanse(ally);
            cast.Buff(ally, Attack, cast.More(200), ms: 5000);
        }
        cast.Show(cast.Hero, 2);
    }

    static void PressTheAttack(HeroCast cast)
    {
        cast.Leap();
        cast.Melee(cast.Target, cast.Scaled(1500));
        // Asked for after the leap, so the radius of 4 counts from where the hero ended up.
        // IsSoldier leaves the hero itself out.
        IEnumerable<Fighter> followers = cast.Allies(cast.Hero, 4).Where(cast.InTroop).Where(IsSoldier);
        cast.BuffAll(followers, ms: 5000, (Velocity, 1300), (Attack, cast.More(150)));
        cast.Show(cast.Hero, 4);
    }

    static void DeepBattle(HeroCast cast)
    {
        cast.Melee(cast.Target, cast.Scaled(2000));
        cast.Stun(cast.Target, ms: 1000);
        // The target has already taken its heavier blow, so it is filtered out here and not struck
        // twice.
        foreach (Fighter behind in cast.EnemiesInLine(from: 1, to: 2).Where(enemy => enemy != cast.Target))
            cast.Melee(behind, cast.Scaled(1200));
        cast.Show(cast.Target);
    }

    static void HugTheEnemy(HeroCast cast)
    {
        List<Fighter> brawlers = cast.HeroAndLine(PawnType.Pikeman, 2);
        // Less lowers the ranged damage taken, while Lifesteal is a share that goes through
        // Scaled.
        cast.BuffAll(brawlers, ms: 6000, (RangedTaken, cast.Less(400)), (Lifesteal, cast.Scaled(200)));
        cast.Show(cast.Hero, 2);
    }

    static void RideThemDown(HeroCast cast)
    {
        // IsRider looks only at Def.Mounted, so unlike IsSoldier it does not exclude heroes. No
        // radius limits the buff; the 3 goes only to Show.
        cast.BuffAll(cast.Troop.Where(IsRider), ms: 6000, (Velocity, 1300), (Attack, cast.More(150)));
        cast.Show(cast.Hero, 3);
    }

    static void FeignedRetreat(HeroCast cast)
    {
        cast.BuffAll(cast.Troop, ms: 4000, (Velocity, 1300));
        // More on DamageTaken makes enemies more vulnerable; the same kind with Less protects
        // allies.
        cast.BuffAll(cast.Enemies(cast.Hero, 4), ms: 4000, (DamageTaken, cast.More(250)));
        cast.Show(cast.Hero, 4);
    }

    static void Scourge(HeroCast cast)
    {
        // Heroes are dropped once here, so the curse and the stun below draw on the same list.
        List<Fighter> soldiers = cast.Enemies(cast.Hero, 3).FindAll(IsSoldier);
        cast.Curse(soldiers, ms: 5000, (Attack, cast.Less(250)));
        cast.BuffAll(soldiers.Where(enemy => enemy.BelowHalf), ms: 1500, (Stun, 0));
        cast.Show(cast.Hero, 3);
    }

    static void SkyPiercer(HeroCast cast)
    {
        cast.MeleeAll(cast.Enemies(cast.Hero, 1), cast.Scaled(1800));
        // The stun reaches one cell further than the blow and takes only heroes.
        cast.BuffAll(cast.Enemies(cast.Hero, 2).Where(enemy => enemy.Hero != null), ms: 1500, (Stun, 0));
        cast.Show(cast.Hero, 2);
    }

    static void Roar(HeroCast cast)
    {
        // Scaled sets the duration here, not the strength; the stun itself carries a 0.
        cast.BuffAll(cast.Enemies(cast.Hero, 3), cast.Scaled(1500), (Stun, 0));
        // In thousandths: a hit of 1000 comes in as 700.
        cast.Buff(cast.Hero, DamageTaken, 700, ms: 4000);
        cast.Show(cast.Hero, 3);
    }

    static void HoldTheBridge(HeroCast cast)
    {
        cast.MeleeAll(cast.Enemies(cast.Hero, 1), cast.Scaled(1200));
        cast.Buff(cast.Hero, DamageTaken, 600, ms: 6000);
        cast.Show(cast.Hero, 1);
    }

    /// <summary>The troop's shooters fire three times as fast, and faster with the rank.</summary>
    static void RollingVolleys(HeroCast cast)
    {
        IEnumerable<Fighter> shooters = cast.Troop.Where(member => IsSoldier(member) && member.Def.IsRanged);
        // AttackTime is a factor in thousandths, so smaller is faster: a Value of 1000 gives 333,
        // and 1500 gives 222. Value must not be 0, or the division throws.
        cast.BuffAll(shooters, ms: 2500, (AttackTime, 333_000 / cast.Value));
        cast.Show(cast.Hero, 4);
    }

    static void BreakTheCauldrons(HeroCast cast)
    {
        // Lifesteal is a plain 200 here, while HugTheEnemy passes it through Scaled.
        cast.BuffAll(cast.Troop, ms: 6000, (Attack, cast.More(300)), (Lifesteal, 200));
        cast.Show(cast.Hero, 4);
    }
}
