/*
 * Gives the factors by which passives change swing time, speed, rage need and experience, where
 * 1000 means no change. NamedSwing and NamedVelocity multiply in their New counterparts, so a
 * caller takes one of the pair. For swing time a lower number means faster blows.
 */
using static Qarn.Sim.KitPassive;

namespace Qarn.Sim;

// How passive kit skills bear on swing time, speed, rage and experience, per mille.
public sealed partial class Battle
{
    public int NamedSwing(Fighter fighter)
    {
        // Factors multiply instead of adding up: 800 from HoldsTheGate and 920 from Drill make
        // 736, not 720.
        int time = fighter.BelowHalf ? 1000 - FromOwn(fighter, HoldsTheGate, 200) : 1000;
        if (fighter.Def.Type == PawnType.Peltast && HeroOf(fighter.Army) is { } hero && Distance(hero, fighter) <= 3)
            time = PerMille(time, 1000 - FromOwn(hero, Drill, 80));
        time = PerMille(time, 1000 + FromEnemy(fighter, Relativity, radius: 2, 150));
        return PerMille(time, NewSwing(fighter));
    }

    public int NewSwing(Fighter fighter)
    {
        int time = fighter.BelowHalf ? 1000 - FromOwn(fighter, DrunkenFury, 200) : 1000;
        time = PerMille(time, 1000 - FromAlly(fighter, Distortion, radius: 2, 100));
        return PerMille(time, 1000 - SigSum(fighter, HeroSkills.SigWhat.Swing));
    }

    public int NamedVelocity(Fighter fighter) =>
        PerMille(1000 - FromEnemy(fighter, EightTrigrams, radius: 3, 150), NewVelocity(fighter));

    /// <summary>
    /// Here the gains are summed onto 1000, and the slowing aura in NamedVelocity then scales the
    /// sum.
    /// </summary>
    public int NewVelocity(Fighter fighter) =>
        1000
        + SigSum(fighter, HeroSkills.SigWhat.Speed)
        + (fighter.Def.Mounted ? FromTroopHero(fighter, EndlessHorde, 150) : 0);

    /// <summary>The cut of a soldier's rage need that comes from its troop's hero.</summary>
    public int NamedRageCut(Fighter fighter) => FromTroopHero(fighter, GeneralStaff, 100);

    public int NewRageCut(Fighter hero) => FromOwn(hero, QuickStudy, 150);

    /// <summary>
    /// One living holder anywhere in the camp is enough, and neither its rank nor a second holder
    /// raises the 1100.
    /// </summary>
    public int NewXp(Fighter hero) => HolderIn(hero.Camp, ThePrize) != null ? 1100 : 1000;
}
