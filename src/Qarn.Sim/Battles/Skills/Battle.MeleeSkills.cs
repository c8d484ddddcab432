/*
 * Carries out the rage skills that soldiers use in melee. SkillReady tells whether the next swing
 * is a skill and may change its target; MeleeSkill then spends the rage and picks the skill by the
 * soldier's Def.Id. Most skills strike through Smite, add stuns or buffs, and return the centre
 * and radius that MeleeSkill records in Casts. The paladin's heal goes its own way and records its
 * own event. MeleeSkill does not check the rage itself, so SkillReady has to be asked first.
 */
namespace Qarn.Sim;

// The skills of the Barbarian and Knight jobs, and what they share with those that shoot.
public sealed partial class Battle
{
    /// <summary>Whether the soldier's next swing is its skill. A Hunter may turn to an enemy hero for it.</summary>
    public bool SkillReady(Fighter soldier, ref Fighter target)
    {
        // Heroes cast through TryCast instead. On a false result the target is left as it was.
        if (soldier.Hero != null || !RageIsFull(soldier) || Charmed(soldier))
            return false;
        // A shooter that has drawn its melee weapon keeps its rage.
        int job = soldier.Def.Id;
        // The soldier's present weapon must match its job line: one of the Ranger line with
        // IsRanged false stops here, while a Knight with IsRanged false goes on.
        if (soldier.Def.IsRanged != (InLine(job, UnitKind.Ranger) || InLine(job, UnitKind.Mage)))
            return false;
        if (job == UnitKind.Hunter && EnemyHeroInRange(soldier) is { } prey)
        {
            // Both the caller's variable and TargetId change, so that they keep naming the same
            // fighter.
            target = prey;
            soldier.TargetId = prey.Id;
        }
        // A paladin's skill is a heal, so it waits until some ally is hurt.
        return job != UnitKind.Paladin || MostHurt(soldier) != null;
    }

    /// <summary>The per-mille strength of the fighter's job skill.</summary>
    public int SkillPower(Fighter? fighter)
    {
        // 1000 per mille leaves a value unchanged, so a missing fighter neither strengthens nor
        // weakens the skill.
        if (fighter == null)
            return 1000;
        if (InLine(JobOf(fighter), UnitKind.Knight))
            return 1000 + ExV(fighter, HeroKit.Oathbound, 200);
        // Lines other than Knight and Ranger stay at 1000. With a bonus of 200, a blow of 1500 per
        // mille becomes 1500 * 1200 / 1000 = 1800.
        return InLine(JobOf(fighter), UnitKind.Ranger) ? 1000 + ExV(fighter, HeroKit.EagleEyes, 200) : 1000;
    }

    /// <summary>The per-mille strength of a paladin's heals.</summary>
    public int PaladinHeal(Fighter paladin) =>
        1000
        + JobEx(paladin, HeroKit.HealingHands, 200)
        + ExOfJob(paladin, UnitKind.Paladin, SignatureId.Blessing, 150)
        + (paladin.SoldierMods?.HealMore ?? 0);

    public void MeleeSkill(Fighter soldier, Fighter target)
    {
        // Rage is cleared before the skill runs, so that LayOnHands can give it back.
        soldier.Rage = 0;
        if (soldier.Def.Id == UnitKind.Paladin)
        {
            LayOnHands(soldier, target);
            return;
        }
        (int centre, int radius) = soldier.Def.Id switch
        {
            UnitKind.Berserker => Frenzy(soldier, target),
            UnitKind.Reaver => Impale(soldier, target),
            UnitKind.Skullcrusher => SkullSmash(soldier, target),
            UnitKind.Warlord => Warhorn(soldier, target),
            UnitKind.Hoplite => Brace(soldier, target),
            UnitKind.Crusader => HammerSlam(soldier, target),
            UnitKind.Sentinel => ShieldBash(soldier, target),
            _ => Smite(soldier, target, PlainHit),
        };
        // The event names the target even when the centre is the soldier's own cell.
        Casts.Add(new SkillEvent(soldier.Id, soldier.Def.Id, centre, target.Id, radius));
    }

    (int Centre, int Radius) Smite(Fighter soldier, Fighter target, int power)
    {
        // SkillHit ignores a dead target, so a skill may call this without checking first.
        HitFor(soldier, target, power, ranged: false);
        return (target.Cell, 0);
    }

    (int Centre, int Radius) Frenzy(Fighter soldier, Fighter target)
    {
        Smite(soldier, target, PlainHit);
        // The bonuses lengthen both buffs alike. They are added after the blow, which therefore
        // gains nothing from them.
        int ms = JobSkills.FrenzyMs + JobEx(soldier, HeroKit.BloodFrenzy, 2000) + (soldier.Mods?.SkillMs ?? 0);
        AddBuff(soldier, BuffKind.AttackTime, JobSkills.FrenzySwing, ms, soldier);
        AddBuff(soldier, BuffKind.Lifesteal, JobSkills.FrenzyLifesteal, ms, soldier);
        return (soldier.Cell, 0);
    }

    (int Centre, int Radius) Impale(Fighter soldier, Fighter target)
    {
        // Measured before the blow, so that nothing the blow does to the target can alter the
        // line.
        int distance = Distance(soldier, target);
        Smite(soldier, target, JobSkills.ImpaleMain);
        List<int> line = LineFrom(soldier.Cell, target.Cell, distance + 1);
        // The line runs one step past the target: at distance 1, two cells are asked for and index
        // 1 is looked at. A shorter line has no such cell, and the last check keeps the target
        // from being struck twice.
        if (distance < line.Count && EnemyOn(line[distance], soldier.Camp) is { } behind && behind != target)
            Smite(soldier, behind, JobSkills.ImpaleBehind + JobEx(soldier, HeroKit.LongSpears, 300));
        return (target.Cell, 0);
    }

    (int Centre, int Radius) SkullSmash(Fighter soldier, Fighter target)
    {
        // SkillPower plays no part here; the blow uses SmashBlow as it stands.
        Smite(soldier, target, JobSkills.SmashBlow);
        Stun(target, JobSkills.SmashStunMs, soldier);
        return (target.Cell, 0);
    }

    (int Centre, int Radius) Warhorn(Fighter soldier, Fighter target)
    {
        Smite(soldier, target, PlainHit);
        // The same radius picks the allies and goes into the event, so what is recorded matches
        // who was reached.
        int radius = Ex(soldier, HeroKit.EchoingHorn) > 0 ? 3 : 2;
        int attack = JobSkills.WarhornAttack + ExV(soldier, SignatureId.HordeVigour, 100);
        foreach (Fighter ally in Allies(soldier, radius))
            AddBuff(ally, BuffKind.Attack, attack, JobSkills.WarhornMs, soldier);
        return (soldier.Cell, radius);
    }

    (int Centre, int Radius) Brace(Fighter soldier, Fighter target)
    {
        Smite(soldier, target, PlainHit);
        // The bonus is taken off because a lower DamageTaken protects more.
        int taken = Shield(JobSkills.BraceTaken - JobEx(soldier, HeroKit.BracedSpears, 100), SkillPower(soldier));
        foreach (Fighter ally in Allies(soldier, 1))
            AddBuff(ally, BuffKind.DamageTaken, taken, JobSkills.BraceMs, soldier);
        return (soldier.Cell, 1);
    }

    (int Centre, int Radius) HammerSlam(Fighter soldier, Fighter target)
    {
        int power = PerMille(JobSkills.SlamBlow, SkillPower(soldier));
        int slowMs = JobSkills.SlamMs + JobEx(soldier, HeroKit.HallowedHammers, 1000);
        foreach (Fighter enemy in EnemiesWithin(soldier.Cell, 1, soldier.Camp))
        {
            Smite(soldier, enemy, power);
            AddBuff(enemy, BuffKind.Velocity, JobSkills.SlamSlow, slowMs, soldier);
        }
        // A target more than one cell away was not in the ring above and gets its blow here,
        // without the slow. At distance 1 it has already been struck.
        if (Distance(soldier, target) > 1)
            Smite(soldier, target, power);
        return (soldier.Cell, 1);
    }

    (int Centre, int Radius) ShieldBash(Fighter soldier, Fighter target)
    {
        // One strength scales both the blow and the soldier's own shield.
        int power = SkillPower(soldier);
        Smite(soldier, target, PerMille(JobSkills.BashBlow, power));
        Stun(target, JobSkills.BashStunMs, soldier);
        AddBuff(soldier, BuffKind.DamageTaken, Shield(JobSkills.BashTaken, power), JobSkills.BashMs, soldier);
        return (target.Cell, 0);
    }

    void LayOnHands(Fighter paladin, Fighter target)
    {
        // Asked again although SkillReady did so, because the allies' health may have changed
        // during the swing.
        if (MostHurt(paladin) is { } ally)
        {
            // SkillPower scales the base heal, while the paladin's own heal bonuses go to Mend
            // separately. The rage stays spent.
            Mend(ally, PerMille(JobSkills.LayOnHands, SkillPower(paladin)), PaladinHeal(paladin));
            Casts.Add(new SkillEvent(paladin.Id, UnitKind.Paladin, ally.Cell, ally.Id, 0));
            return;
        }
        // The ally has recovered during the swing: the rage is kept and the swing is just a blow.
        paladin.Rage = RageNeeded(paladin);
        // This goes straight to ApplyHit with fromSkill false, instead of through Smite, and adds
        // no event to Casts.
        int damage = AttackerDamage(paladin, target, PlainHit);
        ApplyHit(paladin, paladin.Id, paladin.Camp, target, damage, ranged: false, fromSkill: false, crit: false);
    }
}
