/*
 * Carries the job skills of ranged fighters from release to impact. ReleaseSkillShot spends the
 * rage and adds projectiles whose Skill holds the shooter's unit kind; LandSkillShot later reads
 * that kind to choose the effect. The main hit comes first, then the effect spreads damage, stuns
 * or buffs around the target and returns the radius for the cast record. A null shooter is allowed
 * on landing: effects then fall back on the shot's own damage, id and camp, or leave out the parts
 * that need the shooter's stats.
 */
namespace Qarn.Sim;

// The skills of the Ranger and Mage jobs. The main target takes the damage fixed at launch; what spreads from it is
// worked out on landing, and from the shot's own numbers when the shooter has died since.
public sealed partial class Battle
{
    /// <summary>The per-mille power of a job's skill shot.</summary>
    public static int ShotPct(int kind) =>
        kind switch
        {
            UnitKind.CrossbowRanger => JobSkills.PiercingBolt,
            UnitKind.FireRanger => JobSkills.FireRain,
            UnitKind.Archmage => JobSkills.MeteorMain,
            UnitKind.Pyromancer => JobSkills.InfernoMain,
            _ => PlainHit,
        };

    /// <summary>Looses a skill shot, which never misses.</summary>
    public void ReleaseSkillShot(Fighter shooter, Fighter target)
    {
        shooter.Rage = 0;
        LaunchSkillShot(shooter, target);
        if (shooter.Def.Id != UnitKind.Wizard)
            return;

        // The first missile is already in the air, so the loop looses one fewer than the total.
        // Missiles without another enemy to fly at go to the main target: with four missiles and
        // one other enemy, the target takes three.
        int missiles = JobSkills.Missiles + (Ex(shooter, HeroKit.FourthMissile) > 0 ? 1 : 0);
        // With the target itself in range, another enemy in range can be up to two ranges away
        // from it, hence the doubled radius. OthersInRange then drops those beyond the shooter's
        // own range.
        List<Fighter> others = OthersInRange(shooter, target, aroundTarget: 2 * shooter.Def.Range);
        for (int index = 0; index < missiles - 1; index++)
            LaunchSkillShot(shooter, index < others.Count ? others[index] : target);
        Casts.Add(new SkillEvent(shooter.Id, UnitKind.Wizard, target.Cell, target.Id, 1));
    }

    public void LandSkillShot(Projectile shot, Fighter? shooter, Fighter target)
    {
        // Fire Rain falls on an area, its target being just one of those in it.
        if (shot.Skill != UnitKind.FireRanger)
            ShotHit(shot, shooter, target, shot.Damage);
        if (shot.Skill == Shell)
            ShellAfter(shot, shooter, target);
        // Arcane Missiles were recorded when they were loosed, and shells with their hero's cast.
        if (shot.Skill is Shell or UnitKind.Wizard)
            return;

        // Each effect answers the radius to record, not an amount of damage. A kind without an
        // effect here still gets its record, with radius 0.
        int radius = shot.Skill switch
        {
            UnitKind.CrossbowRanger => PiercingBolt(shot, shooter, target),
            UnitKind.ToxicRanger => PoisonCloud(shot, shooter, target),
            UnitKind.Hunter => HuntersMark(shooter, target),
            UnitKind.FireRanger => FireRain(shot, shooter, target),
            UnitKind.Archmage => Meteor(shot, shooter, target),
            UnitKind.Cryomancer => IcePrison(shot, shooter, target),
            UnitKind.Pyromancer => Inferno(shot, shooter, target),
            _ => 0,
        };
        Casts.Add(new SkillEvent(shot.AttackerId, shot.Skill, target.Cell, target.Id, radius));
    }

    /// <summary>
    /// A per-mille share of the shooter's attack, or of the shot's damage when there is no shooter.
    /// An attack of 100 and a share of 300 give 30.
    /// </summary>
    static int FireOf(in Projectile shot, Fighter? shooter, int share) =>
        PerMille(shooter?.Def.Attack ?? shot.Damage, share);

    void LaunchSkillShot(Fighter shooter, Fighter target)
    {
        // The factors multiply in turn: the job's power, the shooter's skill power, then Heavy
        // Draw. A bonus of 300 makes the last factor 1300, so a power of 1500 becomes 1950.
        int power = PerMille(ShotPct(shooter.Def.Id), SkillPower(shooter));
        power = PerMille(power, 1000 + JobEx(shooter, HeroKit.HeavyDraw, 300));
        Projectiles.Add(NewShot(shooter, target, power) with { Skill = shooter.Def.Id });
    }

    /// <summary>
    /// Deals the given damage without scaling it again. Attacker id and camp come from the shot, so
    /// the hit can be credited even when the shooter is null.
    /// </summary>
    void ShotHit(in Projectile shot, Fighter? shooter, Fighter enemy, int damage)
    {
        ApplyHit(
            shooter,
            shot.AttackerId,
            shot.AttackerCamp,
            enemy,
            damage,
            ranged: true,
            fromSkill: true,
            crit: false
        );
        HitRage(enemy);
    }

    /// <summary>
    /// Works out a fresh hit from the living shooter, unlike ShotHit, which takes a finished
    /// number. Callers must check for a null shooter first.
    /// </summary>
    void SpreadTo(Fighter shooter, Fighter enemy, int power) =>
        HitFor(shooter, enemy, PerMille(power, SkillPower(shooter)), ranged: true);

    int PiercingBolt(in Projectile shot, Fighter? shooter, Fighter target)
    {
        if (shooter == null)
            return 0;
        // The line starts where the shot was fired, not where the shooter stands now, and runs for
        // the shooter's full range, so it can go on behind the target. The target is skipped
        // because LandSkillShot has already hit it.
        foreach (int cell in LineFrom(shot.FromCell, target.Cell, shooter.Def.Range))
        {
            if (EnemyOn(cell, shot.AttackerCamp) is { } enemy && enemy != target)
                SpreadTo(shooter, enemy, JobSkills.PiercingBolt);
        }
        return 0;
    }

    int PoisonCloud(in Projectile shot, Fighter? shooter, Fighter target)
    {
        // At least 1, so that a small attack does not round the poison down to nothing. The target
        // is poisoned along with its neighbours.
        int poison = Math.Max(1, FireOf(shot, shooter, JobSkills.CloudPoison));
        int ms = JobSkills.CloudMs + JobEx(shooter, HeroKit.Virulence, 2000);
        foreach (Fighter enemy in EnemiesAround(target, shot.AttackerCamp))
        {
            AddBuff(enemy, BuffKind.Burn, poison, ms, shooter);
            AddBuff(enemy, BuffKind.HealCut, JobSkills.HealCut, ms, shooter);
        }
        return 1;
    }

    int HuntersMark(Fighter? shooter, Fighter target)
    {
        // Only the part above 1000 is scaled by skill power. Were MarkTaken 1200 and skill power
        // 1500, the extra 200 would become 300 and the buff 1300; scaling the whole would give
        // 1800.
        int more =
            JobSkills.MarkTaken
            - 1000
            + JobEx(shooter, HeroKit.ThePrey, 50)
            + ExV(shooter, SignatureId.HeroHunter, 100);
        int ms = JobSkills.MarkMs + JobEx(shooter, HeroKit.ThePrey, 2000);
        AddBuff(target, BuffKind.DamageTaken, 1000 + PerMille(more, SkillPower(shooter)), ms, shooter);
        return 0;
    }

    int FireRain(in Projectile shot, Fighter? shooter, Fighter target)
    {
        int burn = ShareOf(
            FireOf(shot, shooter, JobSkills.FireRainBurn),
            1000 + JobEx(shooter, HeroKit.PitchArrows, 500)
        );
        foreach (Fighter enemy in EnemiesAround(target, shot.AttackerCamp))
        {
            // This is the target's only direct hit, as LandSkillShot leaves it out for Fire Rain.
            // Without a shooter the others are passed over entirely, so they do not burn either.
            if (enemy == target)
                ShotHit(shot, shooter, target, shot.Damage);
            else if (shooter != null)
                SpreadTo(shooter, enemy, JobSkills.FireRain);
            else
                continue;
            AddBuff(enemy, BuffKind.Burn, burn, JobSkills.FireRainMs, shooter);
        }
        return 1;
    }

    /// <summary>
    /// Twin Stars adds to both the stun and the splash. The stun lands even without a shooter; the
    /// splash needs one.
    /// </summary>
    int Meteor(in Projectile shot, Fighter? shooter, Fighter target)
    {
        Stun(target, JobSkills.MeteorStunMs + JobEx(shooter, HeroKit.TwinStars, 500), shooter);
        foreach (Fighter enemy in EnemiesAround(target, shot.AttackerCamp))
        {
            if (shooter != null && enemy != target)
                SpreadTo(shooter, enemy, JobSkills.MeteorSplash + JobEx(shooter, HeroKit.TwinStars, 200));
        }
        return 1;
    }

    int IcePrison(in Projectile shot, Fighter? shooter, Fighter target)
    {
        Stun(target, JobSkills.IceStunMs + JobEx(shooter, HeroKit.DeepFreeze, 500), shooter);
        // The neighbours are slowed in movement and attack but not stunned. The amounts are
        // constants, so this works without a shooter.
        foreach (Fighter enemy in EnemiesAround(target, shot.AttackerCamp))
        {
            if (enemy == target)
                continue;
            AddBuff(enemy, BuffKind.Velocity, JobSkills.IceSlow, JobSkills.IceMs, shooter);
            AddBuff(enemy, BuffKind.AttackTime, JobSkills.IceSwing, JobSkills.IceMs, shooter);
        }
        return 1;
    }

    /// <summary>
    /// Sets fire to the target and its neighbours without any further direct hit. The burn is at
    /// least 1, and only its duration grows with Wildfire.
    /// </summary>
    int Inferno(in Projectile shot, Fighter? shooter, Fighter target)
    {
        int burn = Math.Max(1, FireOf(shot, shooter, JobSkills.InfernoBurn));
        int ms = JobSkills.InfernoMs + JobEx(shooter, HeroKit.Wildfire, 1000);
        foreach (Fighter enemy in EnemiesAround(target, shot.AttackerCamp))
            AddBuff(enemy, BuffKind.Burn, burn, ms, shooter);
        return 1;
    }
}
