/*
 * Turns an arriving blow into a miss or into lost hit points. ApplyHit rolls the dodge, lets the
 * target gain rage, reduces the damage through DamageTaken, and hands the result to Strike, which
 * takes the hit points and may kill. AfterBlow then gets both the incoming and the dealt damage,
 * but only while there is an attacker. DamageCut adds up per-mille reductions, where a positive
 * sum protects and a negative one makes the target take more.
 */
namespace Qarn.Sim;

// The defender's side of a blow, worked out when it lands.
public sealed partial class Battle
{
    // However the cuts and the piercing add up, a blow deals between a tenth and 1.9 times its value.
    const int LeastTaken = 100;
    const int MostTaken = 1900;

    /// <summary>Lands a blow. The attacker is null for a shooter that died while its shot was in flight.</summary>
    public void ApplyHit(
        Fighter? attacker,
        int attackerId,
        int attackerCamp,
        Fighter target,
        int damage,
        bool ranged,
        bool fromSkill,
        bool crit
    )
    {
        if (target.Dead)
            return;
        if (target.IsDoor)
        {
            Strike(attackerId, attackerCamp, target, damage, crit, dot: false);
            return;
        }
        if (Chance(DodgeChance(target, attacker)))
        {
            Misses.Add(target.Id);
            return;
        }
        // Comes before Strike because HitRage ignores the dead: this way even a lethal blow gives
        // its rage first. Blows from skills give none.
        if (!fromSkill)
            HitRage(target);

        int dealt = DamageTaken(attacker, attackerId, target, damage, ranged);
        Strike(attackerId, attackerCamp, target, dealt, crit, dot: false);
        if (attacker != null)
            AfterBlow(new Blow(attacker, target, damage, dealt, ranged, fromSkill));
    }

    /// <summary>A damage-taken factor whose reduction is scaled by a per-mille power.</summary>
    public static int Shield(int taken, int power) => 1000 - PerMille(1000 - taken, power);

    /// <summary>
    /// A hero's dodge takes no account of gear or of the attacker's hit chance. For a soldier, hit
    /// chance only works against a dodge that exists, and may push it below zero: 50 against 80
    /// gives -30.
    /// </summary>
    int DodgeChance(Fighter target, Fighter? attacker)
    {
        if (target.Hero != null)
            return target.Passive(HeroKit.Evasion) + NamedDodge(target, attacker);
        int dodge = target.GearDodge + (target.Mods?.Dodge ?? 0);
        return dodge > 0 ? dodge - (attacker?.Mods?.HitChance ?? 0) : 0;
    }

    int DamageTaken(Fighter? attacker, int attackerId, Fighter target, int damage, bool ranged)
    {
        int buffed = Mult(target, BuffKind.DamageTaken);
        if (ranged)
            buffed = PerMille(buffed, Mult(target, BuffKind.RangedTaken));
        int pierce = attacker?.Mods?.ArmourPierce ?? 0;
        // A cut of 300 with 100 piercing lets 800 per mille through; a cut of 1200 would give -200
        // and is held at 100. Buffs, SkyTaken and the flat defence are applied outside these
        // limits.
        int through = Math.Clamp(
            1000 - DamageCut(attacker, attackerId, target, ranged) + pierce,
            LeastTaken,
            MostTaken
        );

        damage = PerMille(damage, buffed);
        damage = PerMille(damage, through);
        damage = ShareOf(damage, SkyTaken(target));
        // Flat defence comes off last, after all the factors, so it weighs most against small
        // blows. It cannot reduce a blow to nothing: 5 damage against 8 still deals 1.
        return target.SoldierMods is { DefFlat: > 0 } mods ? Math.Max(1, damage - mods.DefFlat) : damage;
    }

    int DamageCut(Fighter? attacker, int attackerId, Fighter target, bool ranged)
    {
        int cut = heroes.Count > 0 ? NamedCut(target, ranged, attacker) : 0;
        // A guard has its own Bulwark and takes no cover from another guard; anyone else is
        // covered against ranged blows only.
        if (Sp(target) == SoldierLines.Guard)
            cut += JobSkills.Bulwark;
        else if (ranged)
            cut += GuardianCover(target);
        cut += target.Hero != null ? HeroCut(target, ranged) : SoldierCut(target, ranged);
        if (!target.IsTower && PolicyOf(target) is { } policy)
            cut += PolicyCut(target, attackerId, policy);
        return cut;
    }

    /// <summary>Only the first guardian beside the target counts.</summary>
    int GuardianCover(Fighter target)
    {
        foreach (int cell in NeighboursOf(target.Cell))
        {
            // NoCell must be ruled out first, because the cell is then used as an index into
            // occupant.
            if (cell == NoCell || Living(occupant[cell]) is not { } neighbour)
                continue;
            if (neighbour.Camp == target.Camp && Sp(neighbour) == SoldierLines.Guard)
                return JobSkills.BulwarkCover + JobEx(neighbour, HeroKit.TowerShields, 80);
        }
        return 0;
    }

    static int HeroCut(Fighter hero, bool ranged)
    {
        int cut = hero.Passive(HeroKit.PlateDiscipline);
        if (hero.BelowHalf && hero.Has(SignatureId.LastStand))
            cut += 250;
        if (ranged)
            cut += hero.Passive(HeroKit.ManaShield);
        if (ranged && hero.Hero?.Loadout.Armour == HeroKit.WardedRobe)
            cut += HeroKit.WardedRobeCut;
        // The cut may go negative here: with no other cut, 1100 per mille gets through and a blow
        // of 100 deals 110.
        if (hero.Has(SignatureId.Reckless))
            cut -= 100;
        return cut;
    }

    int SoldierCut(Fighter soldier, bool ranged)
    {
        int cut = ExV(soldier, SignatureId.Blessing, 50) + (soldier.Mods?.Guard ?? 0) + soldier.GearGuard;
        cut += soldier.Def.Type switch
        {
            PawnType.Pikeman => ExV(soldier, SignatureId.BarbarianGrit, 120),
            PawnType.Peltast => ExV(soldier, HeroKit.ShieldLine, 100)
                + ExV(soldier, SignatureId.KnightsGuard, 120)
                + ExV(soldier, HeroKit.Phalanx, 40),
            PawnType.Sowar when ranged => ExV(soldier, HeroKit.Wards, 150),
            _ => 0,
        };
        if (ranged)
            cut += ExV(soldier, SignatureId.ArrowProof, 150);
        if (BesideBodyguard(soldier))
            cut += 120;
        return cut;
    }

    /// <summary>
    /// One bodyguard at a distance of exactly 1 is enough, and further ones do not add to the cut.
    /// </summary>
    bool BesideBodyguard(Fighter soldier)
    {
        foreach (Fighter hero in heroes)
        {
            if (
                !hero.Dead
                && hero.Camp == soldier.Camp
                && Distance(hero, soldier) == 1
                && hero.Has(SignatureId.Bodyguard)
            )
                return true;
        }
        return false;
    }
}
