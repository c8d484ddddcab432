namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The chance that a shot past a tree or a rock misses.</summary>
    public const int CoverMissPer1000 = 200;
    const int RecoveryMs = 250;
    const int FurySwing = 770;

    public readonly List<Projectile> Projectiles = [];

    /// <summary>The per-mille factor by which the fighter's swing is stretched, the battle's pace included.</summary>
    public int SwingTimeOf(Fighter fighter)
    {
        int time = Mult(fighter, BuffKind.AttackTime);
        if (fighter.Hero == null && fighter.Def.Type == PawnType.Archer)
        {
            if (fighter.Def.Id == UnitKind.CrossbowRanger)
                time = PerMille(time, 1000 - ExV(fighter, SignatureId.RapidCrossbows, 120));
            time = PerMille(time, 1000 - ExV(fighter, SignatureId.LightRangers, 80));
            time = PerMille(time, 1000 - ExV(fighter, HeroKit.QuickQuivers, 100));
        }
        if (fighter.BelowHalf && Sp(fighter) == SoldierLines.Fury)
            time = PerMille(time, FurySwing);
        if (heroes.Count > 0)
            time = PerMille(time, NamedSwing(fighter));
        return PerMille(Paced(time), SkySwing(fighter));
    }

    /// <summary>Begins a swing. A ranged one lasts until its shot has landed.</summary>
    public void StartSwing(Fighter fighter, Fighter target, int distance)
    {
        Fighter aimedAt = target;
        fighter.SkillSwing = SkillReady(fighter, ref target);
        if (target != aimedAt)
            distance = Reach(fighter.Cell, target);

        fighter.HitDone = false;
        fighter.Act = Act.Swinging;
        fighter.TargetCell = target.Cell;
        fighter.ActStartMs = TimeMs;

        PawnDef unit = fighter.Def;
        int stretch = SwingTimeOf(fighter);
        fighter.HitAtMs = TimeMs + PerMille(unit.HitMs, stretch);
        int doneMs = unit.IsRanged
            ? fighter.HitAtMs + TravelMs(distance, unit.BulletSpeed)
            : TimeMs + Math.Max(PerMille(unit.SwingMs, stretch), TickMs);
        fighter.ActEndMs = doneMs + PerMille(RecoveryMs, stretch);
    }

    /// <summary>The moment of a swing at which the blow falls or the shot leaves.</summary>
    public void Release(Fighter fighter)
    {
        if (Living(fighter.TargetId) is not { } target)
            return;
        bool skill = fighter.SkillSwing && RageIsFull(fighter);
        fighter.SkillSwing = false;
        if (!skill)
            GainRage(fighter, 1);

        if (!fighter.Def.IsRanged)
            ReleaseBlow(fighter, target, skill);
        else if (skill)
            ReleaseSkillShot(fighter, target);
        else
            ReleaseShot(fighter, target);
    }

    /// <summary>
    /// Delivers the shots whose flight is over, the last one launched first. A shot that a landing fires waits for the
    /// next step.
    /// </summary>
    public void LandProjectiles()
    {
        int inFlight = Projectiles.Count;
        for (int index = inFlight - 1; index >= 0; index--)
        {
            Projectile shot = Projectiles[index];
            if (shot.LandMs <= TimeMs && Living(shot.TargetId) is { } target)
                LandShot(shot, target);
        }

        // Landed shots go in one sweep that keeps the others in order: removing each where it stood moved the rest.
        int kept = 0;
        for (int index = 0; index < Projectiles.Count; index++)
        {
            if (index >= inFlight || Projectiles[index].LandMs > TimeMs)
                Projectiles[kept++] = Projectiles[index];
        }
        Projectiles.RemoveRange(kept, Projectiles.Count - kept);
    }

    public bool SkyMiss(Fighter shooter) =>
        KindOf(shooter.Def) == WeatherKind.Ranged && Chance(RangedMiss[Stage] * (100 - RainShare(shooter)) / 100);

    public bool CoverMiss(Fighter shooter, Fighter target) =>
        terrain != null
        && WallSide == 0
        && Covered(shooter.Cell, target.Cell)
        && Own(shooter, KitPassive.SteadyHand) == 0
        && Chance(CoverMissPer1000);

    public bool SaddleMiss(Fighter shooter) =>
        shooter.Def is { Mounted: true, Type: PawnType.Archer }
        && Chance(World.SaddleMissOf(World.HorseQ(shooter.Gear)));

    public bool MissMore(Fighter attacker) => Chance(Sum(attacker, BuffKind.MissMore));

    void ReleaseBlow(Fighter fighter, Fighter target, bool skill)
    {
        // A target in mid-step can still be struck on the cell that it is leaving.
        int range = fighter.Def.Range;
        if (range < Reach(fighter.Cell, target) && range < Grid.Distance(fighter.Cell, target.FromCell))
            return;

        if (skill)
            MeleeSkill(fighter, target);
        else if (MissMore(fighter))
            Misses.Add(target.Id);
        else
            PlainBlow(fighter, target);
    }

    void PlainBlow(Fighter fighter, Fighter target)
    {
        int damage = AttackerDamage(fighter, target, PlainHit);
        bool jolt = lastJolt;
        ApplyHit(fighter, fighter.Id, fighter.Camp, target, damage, ranged: false, fromSkill: false, lastCrit);
        if (jolt)
            Jolt(fighter, target);
    }

    void ReleaseShot(Fighter shooter, Fighter target)
    {
        Projectile shot = NewShot(shooter, target, PlainHit);
        // The first rule that says yes ends the question, so the later ones draw nothing.
        shot.Miss = SkyMiss(shooter) || CoverMiss(shooter, target) || SaddleMiss(shooter) || MissMore(shooter);
        Projectiles.Add(shot);
    }

    /// <summary>A shot that leaves now; working out its damage may draw from the generator.</summary>
    Projectile NewShot(Fighter shooter, Fighter target, int power)
    {
        int damage = AttackerDamage(shooter, target, power);
        return new Projectile
        {
            AttackerId = shooter.Id,
            AttackerCamp = shooter.Camp,
            TargetId = target.Id,
            FromCell = shooter.Cell,
            Damage = damage,
            LaunchMs = TimeMs,
            LandMs = TimeMs + TravelMs(Reach(shooter.Cell, target), shooter.Def.BulletSpeed),
            BulletId = shooter.Def.BulletId,
            Crit = lastCrit,
            // A door takes no stun, and what the flag holds after a blow on one is not saved.
            Jolt = lastJolt && target.Def.Type != PawnType.Build,
        };
    }

    void LandShot(Projectile shot, Fighter target)
    {
        Fighter? shooter = Living(shot.AttackerId);
        if (shot.Miss)
        {
            Misses.Add(target.Id);
        }
        else if (shot.Skill != 0)
        {
            LandSkillShot(shot, shooter, target);
        }
        else
        {
            ApplyHit(
                shooter,
                shot.AttackerId,
                shot.AttackerCamp,
                target,
                shot.Damage,
                ranged: true,
                fromSkill: false,
                shot.Crit
            );
            if (shot.Jolt)
                Jolt(shooter, target);
        }
    }

    void Jolt(Fighter? attacker, Fighter target) =>
        Stun(target, JobSkills.WildJoltMs + JobEx(attacker, HeroKit.Chaos, 500), attacker);
}
