namespace Qarn.Sim;

// Who holds a passive kit skill, and how strongly: 1000, 1250 or 1500 by rank, or 0.
public sealed partial class Battle
{
    // Only a hero's passive counts the kinds of its troop, and most map battles have no hero: made as the first
    // hero enters.
    HashSet<int>? kindsSeen;

    /// <summary>The strength at which the fighter itself holds a portrait's passive.</summary>
    public static int Own(Fighter? fighter, int portrait) => fighter?.Passive(HeroSkills.PassiveOf(portrait)) ?? 0;

    /// <summary>The strength at which the living hero of a soldier's troop holds it; 0 for a hero.</summary>
    public int TroopHero(Fighter fighter, int portrait) =>
        fighter.Hero != null ? 0 : Own(HeroOf(fighter.Army), portrait);

    /// <summary>The greatest strength among the living heroes near a cell, of the camp or of all the others.</summary>
    public int Aura(int cell, int camp, bool sameCamp, int portrait, int radius)
    {
        int strength = 0;
        foreach (Fighter hero in heroes)
        {
            if ((hero.Camp == camp) == sameCamp && !hero.Dead && Grid.Distance(hero.Cell, cell) <= radius)
                strength = Math.Max(strength, Own(hero, portrait));
        }
        return strength;
    }

    /// <summary>The number of unit kinds in the troop of the camp's first living hero that holds the passive.</summary>
    public int KindsInTroopOf(int camp, int portrait)
    {
        if (HolderIn(camp, portrait) is not { } hero)
            return 0;
        kindsSeen ??= new HashSet<int>(UsualEvents);
        kindsSeen.Clear();
        foreach (Fighter fighter in Fighters)
        {
            if (IsSoldierOf(hero, fighter))
                kindsSeen.Add(fighter.Def.Id);
        }
        return kindsSeen.Count;
    }

    static bool IsSoldierOf(Fighter hero, Fighter fighter) =>
        fighter.Army == hero.Army && !fighter.Dead && fighter.Hero == null;

    static int FromOwn(Fighter fighter, int portrait, int value) => PerMille(value, Own(fighter, portrait));

    int FromTroopHero(Fighter fighter, int portrait, int value) => PerMille(value, TroopHero(fighter, portrait));

    int FromAlly(Fighter fighter, int portrait, int radius, int value) =>
        PerMille(value, Aura(fighter.Cell, fighter.Camp, sameCamp: true, portrait, radius));

    int FromEnemy(Fighter fighter, int portrait, int radius, int value) =>
        PerMille(value, Aura(fighter.Cell, fighter.Camp, sameCamp: false, portrait, radius));

    Fighter? HolderIn(int camp, int portrait)
    {
        foreach (Fighter hero in heroes)
        {
            if (hero.Camp == camp && !hero.Dead && Own(hero, portrait) > 0)
                return hero;
        }
        return null;
    }
}
