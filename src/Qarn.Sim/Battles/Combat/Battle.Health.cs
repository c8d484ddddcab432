namespace Qarn.Sim;

public sealed partial class Battle
{
    public const int CheatDeathRegenMs = 4000;
    const int HorseRiskBelowPct = 40;
    const int HorseLossChance = 500;

    /// <summary>Riders that lost their horse in this battle.</summary>
    public int HorsesLost;

    /// <summary>Takes hit points, past every defence. This is the only place where a fighter is killed.</summary>
    public void Strike(int attackerId, int attackerCamp, Fighter target, int damage, bool crit, bool dot)
    {
        if (target.Dead)
            return;
        if (!CheatDeath(target, damage))
        {
            target.Hp -= damage;
            if (target.Hp < 1)
                Kill(attackerId, attackerCamp, target);
            else
                HorseAtRisk(target);
        }
        Hits.Add(new HitEvent(attackerId, target.Id, damage, target.Dead, crit, dot));
    }

    /// <summary>Uses up a buff that lets the fighter live through a lethal blow.</summary>
    public bool CheatDeath(Fighter fighter, int damage)
    {
        int index = fighter.Hp - damage < 1 ? IndexOfActive(fighter, BuffKind.CheatDeath) : -1;
        if (index < 0)
            return false;
        int regen = fighter.Buffs![index].Value;
        fighter.Buffs.RemoveAt(index);
        fighter.Hp = 1;
        AddBuff(fighter, BuffKind.Regen, regen, CheatDeathRegenMs, fighter);
        return true;
    }

    /// <summary>A badly hurt rider rolls, once in a battle, for losing its horse.</summary>
    public void HorseAtRisk(Fighter rider)
    {
        if (!rider.Def.Mounted || rider.Hero != null || rider.HorseRolled)
            return;
        if (rider.Hp * 100 > rider.MaxHp * HorseRiskBelowPct)
            return;
        rider.HorseRolled = true;
        if (Chance(HorseLossChance - FromPercent(rider.Army?.Policy?.SteadfastSteeds ?? 0)))
            Unhorse(rider);
    }

    public void Heal(Fighter fighter, int amount)
    {
        if (amount < 1 || fighter.Dead)
            return;
        if (HasBuff(fighter, BuffKind.HealCut))
            amount = ShareOf(amount, JobSkills.HealCut);
        if (fighter.SoldierMods is { HealingReceived: > 0 } mods)
            amount = PerMille(amount, 1000 + mods.HealingReceived);
        fighter.Hp = Math.Min(fighter.MaxHp, fighter.Hp + amount);
    }

    public int SoldierMaxHp(Fighter soldier)
    {
        int factor = 1000 + NewHp(soldier) + ExV(soldier, SignatureId.WellSupplied, 60);
        factor += ExOfJob(soldier, UnitKind.Crusader, SignatureId.CrusadersMight, 100);
        if (soldier.Def.Type == PawnType.Pikeman)
            factor += ExV(soldier, SignatureId.HordeVigour, 100) + ExV(soldier, HeroKit.ThickHides, 120);

        int flat = 0;
        if (PolicyOf(soldier) is { } policy)
        {
            factor += FromPercent(policy.HomeHp + BreedingPercent(soldier.Def, policy));
            flat = policy.ArmorMastery * Jobs.Tier(soldier.Def);
        }
        int baseHp = soldier.Army?.Hero != null ? soldier.Def.Hp : ArmyHp(soldier);
        return Math.Max(1, flat + PerMille(baseHp, factor));
    }

    public int HeroMaxHp(Fighter hero) => PerMille(hero.Def.Hp, 1000 + FromPercent(PolicyOf(hero)?.HomeHp ?? 0));

    /// <summary>What the newer signatures add to a soldier's hit points, per mille.</summary>
    public int NewHp(Fighter soldier) => SigSum(soldier, HeroSkills.SigWhat.Hp);

    static int ArmyHp(Fighter fighter) => fighter.Def.Hp * (fighter.Army?.HpPct ?? 100) / 100;

    /// <summary>Changes the maximum and keeps the share of it that the fighter has left.</summary>
    static void RescaleHp(Fighter fighter, int maxHp)
    {
        if (maxHp == fighter.MaxHp)
            return;
        fighter.Hp = Math.Max(1, (int)((long)fighter.Hp * maxHp / Math.Max(1, fighter.MaxHp)));
        fighter.MaxHp = maxHp;
    }

    /// <summary>Heals at least one point when there is a share at all.</summary>
    internal void HealShare(Fighter fighter, int whole, int perMille)
    {
        if (perMille > 0)
            Heal(fighter, ShareOf(whole, perMille));
    }

    /// <summary>A bare strike of at least one point that sets nothing else off.</summary>
    void Wound(Fighter attacker, Fighter target, int damage) =>
        Strike(attacker.Id, attacker.Camp, target, Math.Max(1, damage), crit: false, dot: false);

    void Kill(int attackerId, int attackerCamp, Fighter target)
    {
        target.Hp = 0;
        target.Dead = true;
        target.DiedAtMs = TimeMs;
        if (target.IsDoor)
            BreakDoor(attackerCamp);
        if (target.Hero != null)
            OnHeroDeath(target);
        ExpertiseFallen(target);
        if (!target.IsDoor && Get(attackerId) is { } killer && killer.Camp != target.Camp)
            killer.Kills++;
    }

    void Unhorse(Fighter rider)
    {
        PawnDef onFoot = SoldierLines.OnFoot(rider.Unit ?? rider.Def);
        if (rider.Unit != null)
            rider.Unit = onFoot;
        rider.Def = ArmedAs(rider, onFoot);
        if (rider.Alt != null)
            rider.Alt = World.MeleeOf(onFoot, rider.SecondKind);
        if (ArmyHp(rider) is > 0 and int maxHp)
            RescaleHp(rider, maxHp);
        HorsesLost++;
    }
}
