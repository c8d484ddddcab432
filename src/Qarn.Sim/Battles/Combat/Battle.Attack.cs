namespace Qarn.Sim;

// The attacker's side of a blow, worked out when it is released.
public sealed partial class Battle
{
    /// <summary>What a hero's line gains against the line it beats, and loses against the one that beats it.</summary>
    public const int HeroCounter = 250;

    /// <summary>The power of a blow that is no skill.</summary>
    internal const int PlainHit = 1000;

    /// <summary>The blows that a machine deals a door or a wall at each hit; anyone else deals one.</summary>
    public const int MachineBlows = 3;
    const int OpeningMs = 3000;

    // What the last attack value turned out to be; whoever asked for it reads these at once.
    bool lastCrit;
    bool lastJolt;

    /// <summary>The attack value of a blow of the given per-mille power. Against a door it is a number of blows.</summary>
    public int AttackerDamage(Fighter attacker, Fighter target, int skillX1000)
    {
        lastCrit = false;
        if (target.Def.Type == PawnType.Build)
            return BlowsOnDoor(attacker);

        int value = BaseDamage(attacker, target);
        int bonus = AttackBonus(attacker, target);
        value = PerMille(value, skillX1000);
        value = PerMille(value, HeroCounterOf(attacker, target));
        value = PerMille(value, Mult(attacker, BuffKind.Attack));
        value = PerMille(value, 1000 + bonus);
        value = PerMille(value, SkyAttack(attacker));
        if (attacker.SoldierMods is { } mods)
            value = WithWeapon(value, attacker, mods, isSkill: skillX1000 != PlainHit);
        value = WithWildRoll(value, attacker);
        if (attacker.Hero?.Loadout.Weapon == HeroKit.Keen && RollCrit(HeroKit.KeenChance))
            value = PerMille(value, HeroKit.KeenDamage);
        return Math.Max(1, value);
    }

    public static int Damage(PawnDef attacker, PawnDef defender) => Damage(attacker, defender, 0, 0);

    /// <summary>One unit's attack against another after their restraints, each rounded to the nearest.</summary>
    public static int Damage(PawnDef attacker, PawnDef defender, int moreAttack, int counterMore)
    {
        if (defender.Type == PawnType.Build)
            return 1;
        int dealt = Restraint(attacker.AttackRestrain, defender.Type);
        if (dealt > 1000)
            dealt += counterMore;
        int damage = ((attacker.Attack + moreAttack) * dealt + 500) / 1000;
        return (damage * Restraint(defender.DefenseRestrain, attacker.Type) + 500) / 1000;
    }

    /// <summary>How well one fighter's kind does against another's, per mille; it scales burns.</summary>
    public static int CounterFactor(Fighter attacker, Fighter target)
    {
        int factor = Restraint(attacker.Def.AttackRestrain, target.Def.Type);
        factor = PerMille(factor, Restraint(target.Def.DefenseRestrain, attacker.Def.Type));
        return PerMille(factor, HeroCounterOf(attacker, target));
    }

    /// <summary>Heroes have no restraints: they counter, and are countered, by the line of their class.</summary>
    public static int HeroCounterOf(Fighter attacker, Fighter target)
    {
        if (attacker.Hero == null && target.Hero == null)
            return 1000;
        int attackerLine = LineType(attacker);
        int targetLine = LineType(target);
        if (targetLine == SoldierLines.BeatsType(attackerLine))
            return 1000 + HeroCounter;
        return attackerLine == SoldierLines.BeatsType(targetLine) ? 1000 - HeroCounter : 1000;
    }

    static int Restraint(int[] pairs, int pawnType)
    {
        for (int index = 0; index + 1 < pairs.Length; index += 2)
        {
            if (pairs[index] == pawnType)
                return pairs[index + 1];
        }
        return 1000;
    }

    int BlowsOnDoor(Fighter attacker)
    {
        bool machine = attacker.Def.Type == PawnType.Machine;
        int blows = machine ? MachineBlows : 1;
        if (SoldierPolicyOf(attacker) is { } policy)
        {
            if (machine)
                blows += policy.SiegeAndConquer;
            if (Chance(FromPercent(policy.SiegeExpert)))
                blows *= 2;
        }
        if (Own(attacker, KitPassive.EngineersEye) > 0)
            blows *= 2;
        if (Ex(attacker, HeroKit.SiegeCraft) == ExpertiseTable.Full)
            blows *= 2;
        return blows;
    }

    int BaseDamage(Fighter attacker, Fighter target)
    {
        if (SoldierPolicyOf(attacker) is not { } policy)
            return Damage(attacker.Def, target.Def);
        int moreAttack = policy.WeaponMastery * Jobs.Tier(attacker.Def);
        return Damage(attacker.Def, target.Def, moreAttack, FromPercent(policy.KnowThyEnemy));
    }

    int WithWeapon(int value, Fighter attacker, WeaponMods mods, bool isSkill)
    {
        if (isSkill && mods.SkillDamage > 0)
            value = PerMille(value, 1000 + mods.SkillDamage);
        if (mods.Opening > 0 && TimeOnField(attacker) < OpeningMs)
            value = PerMille(value, mods.Opening);
        return RollCrit(mods.Crit) ? PerMille(value, mods.CritMul) : value;
    }

    int WithWildRoll(int value, Fighter attacker)
    {
        lastJolt = false;
        if (Sp(attacker) != SoldierLines.Wild)
            return value;
        int roll = JobSkills.WildLow + (attacker.Mods?.WildFloor ?? 0) + Roll(JobSkills.WildSpread);
        lastJolt = roll > JobSkills.WildJolt;
        return PerMille(value, roll);
    }

    bool RollCrit(int chance)
    {
        bool crit = Chance(chance);
        lastCrit |= crit;
        return crit;
    }
}
