/*
 * Works out what an attacker's own passives, its troop's hero and the heroes nearby add to one
 * attack or take from it. NamedBonus gives the full sum: it takes the hero or the soldier branch,
 * subtracts an enemy aura and adds NewBonus, which does the same for a second set of passives. A
 * caller that adds NewBonus to NamedBonus counts that set twice. The terms are summed, not
 * multiplied, and a passive that is not held adds 0.
 */
using static Qarn.Sim.KitPassive;

namespace Qarn.Sim;

// What passive kit skills add to the bonus sum of an attack value, per mille.
public sealed partial class Battle
{
    public int NamedBonus(Fighter attacker, Fighter target)
    {
        int bonus = attacker.Hero != null ? NamedHeroBonus(attacker, target) : NamedSoldierBonus(attacker);
        // Several holders of Dread do not stack, since Aura takes the greatest strength; Terror,
        // subtracted in NewBonus, comes on top of it.
        return bonus - FromEnemy(attacker, Dread, radius: 2, 100) + NewBonus(attacker, target);
    }

    public int NewBonus(Fighter attacker, Fighter target)
    {
        int bonus = attacker.Hero != null ? NewHeroBonus(attacker, target) : NewSoldierBonus(attacker);
        return bonus - FromEnemy(attacker, Terror, radius: 2, 100);
    }

    int NamedHeroBonus(Fighter hero, Fighter target)
    {
        // The two rolls are separate, so one blow can gain 1000 + 750 = 1750.
        int bonus = RollCrit(FromOwn(hero, DoubleBlow, 150)) ? 1000 : 0;
        if (RollCrit(FromOwn(hero, SureShot, 200)))
            bonus += 750;

        // Whole tenths, rounded down: 450 of 1000 left gives 5500 / 1000 = 5, so Bloodied is worth
        // 100 before rank. The long product cannot overflow, and Math.Max keeps a maximum of 0
        // from dividing by zero.
        int tenthsLost = (int)((hero.MaxHp - hero.Hp) * 10L / Math.Max(1, hero.MaxHp));
        bonus += FromOwn(hero, BareChested, 200) + FromOwn(hero, Bloodied, Math.Min(180, 20 * tenthsLost));
        // The strength is asked first so that the kills are counted just for a holder; ten kills
        // reach the cap of 200.
        if (Own(hero, Undefeated) > 0)
            bonus += FromOwn(hero, Undefeated, Math.Min(200, 20 * TroopKills(hero.Army)));
        if (Own(hero, StreetFighter) > 0 && EnemiesBeside(hero) >= 2)
            bonus += FromOwn(hero, StreetFighter, 150);
        if (ByCover(hero))
            bonus += FromOwn(hero, Woodsman, 150);

        if (target.Hero != null)
            bonus += FromOwn(hero, Gladiator, 200) + FromOwn(hero, Duellist, 250);
        if (Hindered(target))
            bonus += FromOwn(hero, Hammer, 150);
        if (Hindered(target) || Afflicted(target))
            bonus += FromOwn(hero, Opportunist, 150);
        if (Moving(target))
            bonus += FromOwn(hero, LeadsTheTarget, 100);
        return bonus;
    }

    /// <summary>
    /// Rank scales the drawback of Overreach as well as its gain: at strength 1500 it gives 150 for
    /// the first 15 seconds and -75 after.
    /// </summary>
    int NamedSoldierBonus(Fighter soldier) =>
        FromAlly(soldier, Leadership, radius: 2, 60)
        + FromTroopHero(soldier, Overreach, TimeOnField(soldier) < 15 * SecondMs ? 100 : -50);

    int NewHeroBonus(Fighter hero, Fighter target)
    {
        int onFieldMs = TimeOnField(hero);
        // Both growing terms are capped before rank scales them. Conqueror is full at 10 kills;
        // Perspiration counts whole spans of 10 seconds, so 35 seconds give 60 and 100 seconds the
        // full 200.
        int bonus =
            FromOwn(hero, Peerless, 300)
            + FromOwn(hero, Conqueror, Math.Min(300, 30 * hero.Kills))
            + FromOwn(hero, Perspiration, Math.Min(200, 20 * (onFieldMs / (10 * SecondMs))));
        if (onFieldMs >= BidingMs)
            bonus += FromOwn(hero, BidesTime, 200);
        if (Distance(hero, target) >= 5 && RollCrit(FromOwn(hero, SteadyBreath, 200)))
            bonus += 750;

        if (target.Kills > 0)
            bonus += FromOwn(hero, Avenger, 250);
        if (WildFoe(target))
            bonus += FromOwn(hero, Frontiersman, 150) + FromOwn(hero, BaneOfPirates, 200);
        if (Afflicted(target) || HasBuff(target, BuffKind.MissMore))
            bonus += FromOwn(hero, PreysOnTheWeak, 200);
        // Strictly above eight tenths: with a maximum of 1000, 801 hit points qualify and 800 do
        // not.
        if (target.Def.Type == PawnType.Beast || target.Hp * 10 > target.MaxHp * 8)
            bonus += FromOwn(hero, BigStick, 250);
        return bonus;
    }

    int NewSoldierBonus(Fighter soldier)
    {
        PawnDef unit = soldier.Def;
        int bonus = SigDamage(soldier);
        if (unit.Mounted)
            bonus += FromTroopHero(soldier, EndlessHorde, 100);
        if (unit.Type == PawnType.Archer)
            bonus += FromTroopHero(soldier, BowMaster, 100);
        if (unit.Type == PawnType.Sowar || Jobs.IsJob(unit.Id))
            bonus += FromTroopHero(soldier, HallOfWorthies, 100);
        // The strength is that of the strongest holder within 3 cells, but the kinds are counted
        // in the troop of the camp's first living holder, however far off it stands.
        if (Aura(soldier.Cell, soldier.Camp, sameCamp: true, MixedArms, radius: 3) is > 0 and int strength)
            bonus += PerMille(KindsInTroopOf(soldier.Camp, MixedArms) < 3 ? 50 : 80, strength);
        return bonus;
    }
}
