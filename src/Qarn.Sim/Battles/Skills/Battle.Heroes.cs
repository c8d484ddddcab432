namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The living hero of an army, or null.</summary>
    public Fighter? HeroOf(Army? army)
    {
        if (army == null)
            return null;
        foreach (Fighter hero in heroes)
        {
            if (hero.Army == army && !hero.Dead)
                return hero;
        }
        return null;
    }

    /// <summary>Battle experience for a hero, who may gain levels by it on the spot.</summary>
    public void AddXp(Fighter hero, int amount)
    {
        if (amount < 1 || hero.Dead || hero.Hero is not { } state)
            return;
        if (state.Loadout.Trinket == HeroKit.LuckyCoin)
            amount = PerMille(amount, HeroKit.LuckyCoinXp);
        if (hero.Has(SignatureId.Veterans))
            amount = PerMille(amount, 1300);
        if (hero.Has(SignatureId.Foresight))
            amount = PerMille(amount, 1150);
        amount = PerMille(amount, NewXp(hero));
        if (PolicyOf(hero) is { LegendsInTheMaking: > 0 } policy)
            amount = amount * (100 + policy.LegendsInTheMaking) / 100;

        state.Xp += amount;
        int level = HeroKit.LevelFor(state.Xp);
        if (level > state.Level)
            LevelUp(hero, state, level);
    }

    public void OnHeroDeath(Fighter hero)
    {
        NewHeroDeath(hero);
        if (hero.Hero?.Loadout.Trinket != HeroKit.BannerOfTheFallen)
            return;
        foreach (Fighter ally in Allies(hero, HeroKit.BannerReach))
            AddBuff(ally, BuffKind.Attack, HeroKit.BannerAttack, durationMs: HeroKit.BannerMs, hero);
    }

    /// <summary>The first hero to have entered of those that the hunter can shoot at.</summary>
    internal Fighter? EnemyHeroInRange(Fighter hunter)
    {
        foreach (Fighter hero in heroes)
        {
            if (!hero.Dead && hero.Camp != hunter.Camp && Distance(hunter, hero) <= hunter.Def.Range)
                return hero;
        }
        return null;
    }

    /// <summary>The hero stays short of the hit points that it had lost.</summary>
    void LevelUp(Fighter hero, HeroState state, int level)
    {
        int lost = hero.MaxHp - hero.Hp;
        state.SetLevel(level);
        hero.Def = state.BuildDef();
        hero.MaxHp = HeroMaxHp(hero);
        hero.Hp = Math.Min(hero.MaxHp, hero.MaxHp - lost);
        Casts.Add(new SkillEvent(hero.Id, SkillEvent.LevelUp, hero.Cell, hero.Id, 0));
    }
}
