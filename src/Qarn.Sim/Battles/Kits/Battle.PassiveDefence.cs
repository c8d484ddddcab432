/*
 * Works out how far passives lower the damage that a target takes and raise its chance to dodge.
 * NamedCut and NamedDodge are the full sums and already contain NewCut and NewDodge, so a caller
 * uses one or the other, not both. Each sum depends on whether the target is a hero or a soldier,
 * on its health and neighbours, and on who attacks. The attacker may be null, in which case the
 * terms that depend on it fall away.
 */
using static Qarn.Sim.KitPassive;

namespace Qarn.Sim;

// What passive kit skills add to a target's dodge and to its cut of the damage, per mille.
public sealed partial class Battle
{
    // A hero that bides its time is tougher until then, and hits harder from then on.
    const int BidingMs = 20_000;

    /// <summary>A negative cut means more damage.</summary>
    public int NamedCut(Fighter target, bool ranged, Fighter? attacker)
    {
        int cut = NewCut(target, attacker, ranged);
        if (target.Hero != null)
            return cut + NamedHeroCut(target, ranged);
        return target.Def.Type == PawnType.Peltast ? cut + FromAlly(target, OldGuard, radius: 2, 80) : cut;
    }

    public int NewCut(Fighter target, Fighter? attacker, bool ranged)
    {
        int cut = target.Hero != null ? NewHeroCut(target) : NewSoldierCut(target, ranged);
        // HeroWard gives 0 to a hero, because TroopHero does. Escort covers heroes too, its holder
        // included, since the holder stands at distance 0 from itself.
        if (attacker?.Hero != null)
            cut += FromTroopHero(target, HeroWard, 150) + FromAlly(target, Escort, radius: 2, 100);
        return cut;
    }

    /// <summary>
    /// Soldiers get 0 here, even from Distortion. SteadyHand in the attacker voids the whole dodge,
    /// while WillowLeaf voids just the part that NewDodge adds.
    /// </summary>
    public int NamedDodge(Fighter target, Fighter? attacker)
    {
        if (target.Hero == null || Own(attacker, SteadyHand) > 0)
            return 0;
        return NewDodge(target, attacker)
            + FromOwn(target, DragonScales, 150)
            + FromOwn(target, LightFeet, 100)
            + FromOwn(target, BeguileDance, 150)
            + (ByCover(target) ? FromOwn(target, Woodsman, 100) : 0);
    }

    public int NewDodge(Fighter target, Fighter? attacker) =>
        Own(attacker, WillowLeaf) > 0 ? 0 : FromAlly(target, Distortion, radius: 2, 100);

    // The drawbacks are the same at every rank.
    int NamedHeroCut(Fighter hero, bool ranged)
    {
        int cut = 0;
        // Strictly above half: 500 of 1000 gives nothing.
        if (hero.Hp * 2 > hero.MaxHp)
            cut += FromOwn(hero, Unbowed, 150);
        if (hero.BelowHalf)
            cut += FromOwn(hero, HoldsTheGate, 200);
        if (hero.BelowTenths(3))
            cut += FromOwn(hero, Steadfast, 300);
        // A flat price for the attack bonus in NamedHeroBonus, which does grow with rank.
        if (Own(hero, BareChested) > 0)
            cut -= 100;
        // Five allies reach the cap of 150, which rank then scales to as much as 225.
        if (Own(hero, StrengthInNumbers) > 0)
            cut += FromOwn(hero, StrengthInNumbers, Math.Min(150, 30 * AlliesNear(hero, 2)));
        // Against ranged blows the holder takes more damage at a flat 250; against the rest its
        // cut grows with rank, from 250 to 375.
        if (Own(hero, TheHeel) > 0)
            cut += ranged ? -250 : FromOwn(hero, TheHeel, 250);
        return cut;
    }

    int NewHeroCut(Fighter hero)
    {
        // Ends at the very moment when NewHeroBonus begins to pay for BidesTime, so the two halves
        // never overlap.
        int cut = TimeOnField(hero) < BidingMs ? FromOwn(hero, BidesTime, 300) : 0;
        // With 13 enemies against a troop of 5 the surplus is 8 and the cut 240; ten or more give
        // 300. The lower bound keeps a larger troop from being punished.
        if (Own(hero, Outnumbered) > 0)
            cut += FromOwn(hero, Outnumbered, Math.Clamp(30 * EnemiesBeyondTroop(hero), 0, 300));
        return cut;
    }

    int NewSoldierCut(Fighter soldier, bool ranged)
    {
        int cut = SigSum(soldier, HeroSkills.SigWhat.Taken);
        if (ranged)
            cut += SigSum(soldier, HeroSkills.SigWhat.RangedTaken);
        // The soldiers pay a flat 50 for the attack bonus that Peerless gives their hero.
        if (TroopHero(soldier, Peerless) > 0)
            cut -= 50;
        // The search of the neighbouring cells comes last, so that it runs just for pikemen whose
        // hero holds ShieldWall.
        if (soldier.Def.Type == PawnType.Pikeman && TroopHero(soldier, ShieldWall) > 0 && BesideTroopMate(soldier))
            cut += FromTroopHero(soldier, ShieldWall, 100);
        return cut;
    }

    /// <summary>How many more enemies are on the field than fighters of the hero's troop.</summary>
    int EnemiesBeyondTroop(Fighter hero)
    {
        int surplus = 0;
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead || fighter.IsStructure)
                continue;
            // The hero counts as one of its own troop. Friends from other armies change nothing.
            if (fighter.Camp != hero.Camp)
                surplus++;
            else if (fighter.Army == hero.Army)
                surplus--;
        }
        return surplus;
    }

    bool BesideTroopMate(Fighter soldier)
    {
        foreach (Fighter ally in Allies(soldier, 1))
        {
            // The soldier must not count as its own mate; the troop's hero does count.
            if (ally != soldier && ally.Army == soldier.Army)
                return true;
        }
        return false;
    }
}
