namespace Qarn.Sim;

// Whom skills are aimed at. Unless a picker says otherwise, ties go to the fighter that entered first.
public sealed partial class Battle
{
    /// <summary>The enemy off the wall with the most enemies around it; of equals, the nearer.</summary>
    public Fighter? MostCrowded(Fighter hero, int range)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in Enemies(hero, range))
        {
            if (!enemy.OnWall)
                best.Offer(enemy, ((long)EnemiesAround(enemy, hero.Camp).Count() << 32) - Distance(hero, enemy));
        }
        return best.Fighter;
    }

    /// <summary>The nearest enemy hero off the wall, else the enemy with the most hit points.</summary>
    public Fighter? HeroOrStrongest(Fighter hero, int range)
    {
        var strongest = new BestFighter();
        foreach (Fighter enemy in Enemies(hero, range))
        {
            if (!enemy.OnWall)
                strongest.Offer(enemy, enemy.Hp);
        }
        return NearestHero(hero, range) ?? strongest.Fighter;
    }

    public Fighter? HeroOrCrowded(Fighter hero, int range) => NearestHero(hero, range) ?? MostCrowded(hero, range);

    public Fighter? NearestEnemy(Fighter hero, int range) => Nearest(hero, range, static _ => true);

    /// <summary>The hardest hitter of the enemies that can be swayed.</summary>
    public Fighter? StrongestSoldier(Fighter hero, int range)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in Enemies(hero, range))
        {
            if (IsSwayable(enemy))
                best.Offer(enemy, enemy.Def.Attack);
        }
        return best.Fighter;
    }

    public Fighter? Farthest(Fighter hero, int range, Func<Fighter, bool>? ok = null)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in Enemies(hero, range))
        {
            if (!enemy.OnWall && (ok == null || ok(enemy)))
                best.Offer(enemy, Distance(hero, enemy));
        }
        return best.Fighter;
    }

    /// <summary>The ally that a paladin would lay hands on, or null.</summary>
    public Fighter? MostHurt(Fighter paladin) =>
        MostHurtBelow(paladin, JobSkills.LayOnHandsReach, JobSkills.LayOnHandsBelow);

    /// <summary>Heals the most hurt ally near the healer and answers it; null when nobody is hurt.</summary>
    public Fighter? HealMostHurt(Fighter healer, int radius, int amount)
    {
        Fighter? ally = MostHurtBelow(healer, radius, FullHealth);
        if (ally != null)
            Heal(ally, amount);
        return ally;
    }

    /// <summary>Another enemy of the attacker that stands beside its target.</summary>
    public Fighter? NextBeside(Fighter attacker, Fighter target)
    {
        foreach (Fighter enemy in EnemiesAround(target, attacker.Camp))
        {
            if (enemy != target)
                return enemy;
        }
        return null;
    }

    internal Fighter? MostHurtBelow(Fighter healer, int radius, int healthPerMille)
    {
        var best = new BestFighter();
        foreach (Fighter ally in Allies(healer, radius))
        {
            if (ally.HealthPerMille < healthPerMille)
                best.Offer(ally, -ally.HealthPerMille);
        }
        return best.Fighter;
    }

    Fighter? NearestHero(Fighter hero, int range) => Nearest(hero, range, static enemy => enemy.Hero != null);

    Fighter? Nearest(Fighter hero, int range, Func<Fighter, bool> ok)
    {
        var best = new BestFighter();
        foreach (Fighter enemy in Enemies(hero, range))
        {
            if (!enemy.OnWall && ok(enemy))
                best.Offer(enemy, -Distance(hero, enemy));
        }
        return best.Fighter;
    }
}
