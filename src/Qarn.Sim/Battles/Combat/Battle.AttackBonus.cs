/*
 * Works out how much harder a fighter strikes a given target, from its passives, its line and
 * weapon, the heroes around it and its time on the field. AttackBonus gathers the sum: it takes
 * the hero branch or the soldier branch, then adds the early, job, named and policy parts. The
 * helpers return plain sums that can be added in any combination. Positions, wounds and field time
 * are read during the call, so the same pair can get another result a moment later.
 */
namespace Qarn.Sim;

// The per-mille bonuses that are added up and then applied to an attack value as one factor.
public sealed partial class Battle
{
    const int WarCryBonus = 100;
    const int WarCryReach = 2;
    const int CommanderReach = 2;
    const int InspireReach = 3;
    const int BeastBaneBonus = 300;
    /// <summary>
    /// The last reach that earns nothing, so Deadeye first gains at 3. LongRangeFrom is the first
    /// distance that does count.
    /// </summary>
    const int DeadeyeFrom = 2;
    const int LongRangeFrom = 3;

    /// <summary>
    /// A special whose condition fails falls through to 0. At reach 5 Deadeye earns three times the
    /// sum in brackets (5 - 2), and Math.Max keeps a target closer than 2 from turning the bonus
    /// into a penalty.
    /// </summary>
    public int JobBonus(Fighter attacker, Fighter target) =>
        Sp(attacker) switch
        {
            SoldierLines.Lifesteal when attacker.BelowHalf => JobSkills.BloodPriceWounded,
            // Soldiers have this one in their restraints.
            SoldierLines.BeastBane when attacker.Hero != null && IsCreature(target) => BeastBaneBonus,
            SoldierLines.HeavyBolts when target.Def.Type is PawnType.Machine or PawnType.Hero => JobSkills.HeavyBolts,
            SoldierLines.Deadeye => Math.Max(0, Reach(attacker.Cell, target) - DeadeyeFrom)
                * (JobSkills.Deadeye + JobEx(attacker, HeroKit.DeadeyeEx, 20)),
            _ => 0,
        };

    /// <summary>What a soldier gains from the heroes and warlords around it.</summary>
    public int AuraBonus(Fighter soldier)
    {
        int bonus = soldier.Def.Type == PawnType.Pikeman ? WarCryOn(soldier) : 0;
        foreach (Fighter hero in heroes)
        {
            if (hero.Dead || hero.Camp != soldier.Camp)
                continue;
            int distance = Distance(hero, soldier);
            // Heroes stack and the reaches overlap: an archer at distance 2 draws both Commander
            // and Inspire from the same hero, at distance 3 only Inspire.
            if (distance <= CommanderReach)
                bonus += hero.Passive(HeroKit.Commander);
            if (distance <= InspireReach && soldier.Def.Type == PawnType.Archer)
                bonus += hero.Passive(HeroKit.Inspire);
        }
        return bonus;
    }

    static bool IsCreature(Fighter fighter) => fighter.Def.Type is PawnType.Beast or PawnType.Monster;

    int AttackBonus(Fighter attacker, Fighter target)
    {
        int bonus = attacker.Hero != null ? HeroBonus(attacker, target) : SoldierBonus(attacker, target);
        bonus += EarlyBonus(attacker) + JobBonus(attacker, target);
        if (heroes.Count > 0)
            bonus += NamedBonus(attacker, target);
        if (PolicyOf(attacker) is { } policy)
            bonus += PolicyBonus(attacker, target, policy);
        return bonus;
    }

    int HeroBonus(Fighter hero, Fighter target)
    {
        bool againstHero = target.Def.Type == PawnType.Hero;
        int bonus = hero.BelowHalf ? hero.Passive(HeroKit.WoundedFury) : 0;
        if (againstHero || target.Def.Mounted)
            bonus += hero.Passive(HeroKit.Headhunter);
        if (againstHero && hero.Has(SignatureId.HeroHunter))
            bonus += 250;
        // The roll is made only for a hero with the signature. As bonuses are summed, 1000 adds
        // one whole base value: with 300 from elsewhere the sum is 1300, not twice the boosted
        // blow.
        if (hero.Has(SignatureId.DoubleBlow) && RollCrit(150))
            bonus += 1000;
        return bonus;
    }

    int SoldierBonus(Fighter soldier, Fighter target)
    {
        int bonus = LineBonus(soldier) + ExV(soldier, SignatureId.Drilled, 60) + ExV(soldier, SignatureId.Onrush, 50);
        if (soldier.Def.Mounted)
            bonus += RiderBonus(soldier);
        if (soldier.BelowHalf)
            bonus += ExV(soldier, SignatureId.Desperation, 200);
        bonus += AuraBonus(soldier) + Exclusives.CounterBonus(soldier.Army?.Exclusive, soldier.Def, target.Def);
        return soldier.Mods is { } mods ? bonus + WeaponBonus(soldier, target, mods) : bonus;
    }

    /// <summary>
    /// Ambuscade is asked for here and again in EarlyBonus, which checks no type, so an archer can
    /// draw on it twice during its first 8 seconds.
    /// </summary>
    int LineBonus(Fighter soldier) =>
        soldier.Def.Type switch
        {
            PawnType.Pikeman => ExV(soldier, HeroKit.SpearWall, 100)
                + ExV(soldier, SignatureId.BarbarianForce, 80)
                + ExV(soldier, HeroKit.TheHorde, 40),
            PawnType.Peltast => ExV(soldier, SignatureId.KnightsZeal, 120) + ExV(soldier, HeroKit.IronDiscipline, 80),
            PawnType.Archer => ExV(soldier, HeroKit.SteadyAim, 100)
                + ExV(soldier, SignatureId.Skirmishers, 80)
                + ExV(soldier, SignatureId.Ambuscade, 60)
                + ExV(soldier, HeroKit.ArcheryCorps, 40),
            PawnType.Sowar => ExV(soldier, HeroKit.ArcaneFocus, 100) + ExV(soldier, HeroKit.CircleOfMages, 40),
            PawnType.Machine => ExV(soldier, SignatureId.Engineers, 250),
            _ => 0,
        };

    int RiderBonus(Fighter rider)
    {
        int bonus = ExV(rider, SignatureId.RidersEdge, 120);
        if (TimeOnField(rider) < 10 * SecondMs)
            bonus += ExV(rider, HeroKit.CavalryCharge, 150) + ExV(rider, SignatureId.RidersRush, 120);
        return bonus;
    }

    /// <summary>
    /// The windows overlap and their ends are exclusive: at 5 seconds all three count, at 7 the
    /// last two, at 10 only RapidAssault, and at exactly 12 nothing.
    /// </summary>
    int EarlyBonus(Fighter attacker)
    {
        int onFieldMs = TimeOnField(attacker);
        int bonus = 0;
        if (onFieldMs < 6 * SecondMs)
            bonus += ExV(attacker, SignatureId.FirstStrike, 200);
        if (onFieldMs < 8 * SecondMs)
            bonus += ExV(attacker, HeroKit.Ambush, 150) + ExV(attacker, SignatureId.Ambuscade, 100);
        if (onFieldMs < 12 * SecondMs)
            bonus += ExV(attacker, SignatureId.RapidAssault, 100);
        return bonus;
    }

    int WeaponBonus(Fighter soldier, Fighter target, WeaponMods mods)
    {
        int bonus = mods.Bonus;
        // The cast turns a negative type into a huge number, so one comparison guards both ends of
        // the table. A type outside it simply adds nothing.
        if ((uint)target.Def.Type < mods.VsType.Length)
            bonus += mods.VsType[target.Def.Type];
        if (IsCreature(target))
            bonus += mods.Beast;
        if (target.BelowTenths(3))
            bonus += mods.Execute;
        if (mods.LongRange > 0 && Distance(soldier, target) >= LongRangeFrom)
            bonus += mods.LongRange;
        return bonus;
    }

    /// <summary>Only the first warlord in earshot counts.</summary>
    int WarCryOn(Fighter barbarian)
    {
        foreach (Fighter ally in Allies(barbarian, WarCryReach))
        {
            // A crier does not boost itself. The search stops at the first match in the order of
            // Allies, so a second crier adds nothing even if its aura is larger: an aura of 30 on
            // the first gives 130.
            if (ally != barbarian && Sp(ally) == SoldierLines.WarCry)
                return WarCryBonus + (ally.Mods?.Aura ?? 0);
        }
        return 0;
    }
}
