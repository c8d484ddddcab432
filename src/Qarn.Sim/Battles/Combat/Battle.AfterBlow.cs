/*
 * Runs the consequences of a blow once its damage is dealt. AfterBlow sends it down the hero's or
 * the soldier's path, then to the named heroes' effects, and lets the target answer last, and only
 * a plain melee blow. Many steps draw from the battle's shared generator, so reordering them, or
 * drawing where no draw was made, changes the outcome on every client.
 */
namespace Qarn.Sim;

// What a landed blow sets off on the spot.
public sealed partial class Battle
{
    const int RiposteChance = 200;
    const int BurnMs = 3000;

    void AfterBlow(in Blow blow)
    {
        if (blow.Attacker.Hero != null)
            AfterHeroBlow(blow);
        else
            AfterSoldierBlow(blow);
        if (heroes.Count > 0)
            NamedAfterHit(blow.Attacker, blow.Target, blow.Dealt, blow.Ranged);
        if (!blow.IsPlainMelee)
            return;
        Riposte(blow);
        if (blow.Target.Hero != null && blow.BothStand)
            HeroStrikesBack(blow);
    }

    void AfterHeroBlow(in Blow blow)
    {
        (Fighter hero, Fighter target) = (blow.Attacker, blow.Target);
        // A kill adds its bonus to the damage dealt in one award.
        AddXp(hero, target.Dead ? blow.Dealt + HeroKit.XpPerKill : blow.Dealt);
        // 50 per mille is a twentieth of full health: a hero with 2000 heals 100.
        if (target.Dead && hero.Has(SignatureId.KillersRenewal))
            Heal(hero, PerMille(hero.MaxHp, 50));
        Heal(hero, PerMille(blow.Dealt, hero.Passive(HeroKit.Bloodlust)));
        if (blow.IsPlainMelee)
            Splash(blow, hero.Passive(HeroKit.Cleave));

        if (!target.Dead)
        {
            if (blow.Ranged && hero.Passive(HeroKit.BurningBolts) is > 0 and int burn)
                AddBuff(target, BuffKind.Burn, ShareOf(hero.Def.Attack, burn), BurnMs, hero);
            // The signature is tested before the chance, so a hero without it uses up no random
            // number. The chance is 15 %.
            if (hero.Has(SignatureId.StunningBlows) && Chance(150))
                Stun(target, SecondMs, hero);
        }
        UnitSpecial(blow);
        StealLife(blow);
    }

    void AfterSoldierBlow(in Blow blow)
    {
        Fighter soldier = blow.Attacker;
        // Read before UnitSpecial runs, so KillHeal goes by the blow itself and not by what the
        // special does to the target.
        bool killed = blow.Target.Dead;
        if (HeroOf(soldier.Army) is { } hero)
            AddXp(hero, PerMille(blow.Dealt, HeroKit.XpArmyShare));

        // Asked first: the fire that this very blow lights does not count.
        bool wasBurning = blow.Target.Buffs?.Exists(static buff => buff.Kind == BuffKind.Burn) == true;
        UnitSpecial(blow);
        StealLife(blow);
        if (soldier.Mods is not { } mods)
            return;
        if (killed)
            HealShare(soldier, soldier.MaxHp, mods.KillHeal);
        if (wasBurning)
            HealShare(soldier, blow.Dealt, mods.BurnHeal);
    }

    /// <summary>Hits the target's neighbours with a share of the blow; as skill blows, these spread no further.</summary>
    void Splash(in Blow blow, int share)
    {
        if (share < 1)
            return;
        Fighter attacker = blow.Attacker;
        // Taken from the blow's Damage, not from what was Dealt, and at least 1 for each
        // neighbour.
        int damage = ShareOf(blow.Damage, share);
        foreach (Fighter enemy in EnemiesAround(blow.Target, attacker.Camp))
        {
            // The target has already taken the full blow, so it is left out of the spread.
            if (enemy != blow.Target)
                ApplyHit(
                    attacker,
                    attacker.Id,
                    attacker.Camp,
                    enemy,
                    damage,
                    blow.Ranged,
                    fromSkill: true,
                    crit: false
                );
        }
    }

    /// <summary>Only the first of the attacker's lifesteal buffs counts.</summary>
    void StealLife(in Blow blow)
    {
        int index = IndexOfActive(blow.Attacker, BuffKind.Lifesteal);
        if (index >= 0)
            Heal(blow.Attacker, ShareOf(blow.Dealt, blow.Attacker.Buffs![index].Value));
    }

    /// <summary>
    /// The chance is per mille and adds up: the weapon's share counts for any soldier, while the
    /// line's 200 and its expertise extras need the Riposte line. At 0 Chance makes no draw.
    /// </summary>
    void Riposte(in Blow blow)
    {
        Fighter target = blow.Target;
        int chance = target.SoldierMods?.Riposte ?? 0;
        if (Sp(target) == SoldierLines.Riposte)
        {
            chance += RiposteChance + JobEx(target, HeroKit.SpikedShields, 100);
            chance += ExOfJob(target, UnitKind.Sentinel, SignatureId.KillersRenewal, 100);
        }
        // Halving comes first and truncates: an attack of 101 gives 50, and a RiposteMore of 200
        // makes that 60.
        if (blow.BothStand && Chance(chance))
            Wound(target, blow.Attacker, PerMille(target.Def.Attack / 2, 1000 + (target.Mods?.RiposteMore ?? 0)));
    }

    /// <summary>
    /// The two answers are independent, so one blow can set off both: the first needs luck and
    /// scales with the hero's attack, the mail needs none and scales with the damage dealt.
    /// </summary>
    void HeroStrikesBack(in Blow blow)
    {
        Fighter hero = blow.Target;
        if (Chance(hero.Passive(HeroKit.Riposte)))
            Wound(hero, blow.Attacker, hero.Def.Attack / 2);
        if (hero.Hero?.Loadout.Armour == HeroKit.SpikedMail)
            Wound(hero, blow.Attacker, PerMille(blow.Dealt, HeroKit.SpikedMailShare));
    }
}
