namespace Qarn.Sim;

/// <summary>One landing of a hero's skill: the words in which the skills' effects are written.</summary>
/// <remarks>Every list is taken when it is asked for and stays as it is while the effect walks it.</remarks>
sealed class HeroCast(Battle battle, Fighter hero, int value, int ms)
{
    readonly Fighter? target = battle.Get(hero.TargetId);
    int centre;
    int radius;
    bool fizzled;

    public Battle Battle => battle;
    public Fighter Hero => hero;

    /// <summary>The skill's value at the hero's rank; for a portrait's skill, the per-mille scale of its numbers.</summary>
    public int Value => value;

    /// <summary>A class skill's duration at the hero's rank.</summary>
    public int Ms => ms;

    public int Reach => hero.Def.Range;
    public bool TargetLives => target is { Dead: false };
    public Fighter Target => target ?? throw new InvalidOperationException("the skill was cast at nobody");

    /// <summary>The living fighters of the hero's own army, the hero among them.</summary>
    public List<Fighter> Troop => battle.Fighters.FindAll(fighter => !fighter.Dead && InTroop(fighter));

    /// <summary>Runs the effect; false when nothing came of it. Centre and radius are those that the screen shows.</summary>
    public bool Land(SkillRule rule, ref int shownCentre, ref int shownRadius)
    {
        if (rule.NeedsTarget && !TargetLives)
            return false;
        (centre, radius) = (shownCentre, shownRadius);
        rule.Effect(this);
        (shownCentre, shownRadius) = (centre, radius);
        return !fizzled;
    }

    public void Fizzle() => fizzled = true;

    /// <summary>Centres the cast's record on a fighter.</summary>
    public void Show(Fighter around, int cells = 0) => (centre, radius) = (around.Cell, cells);

    /// <summary>Keeps the record on the cell cast on, even if the hero has been pulled away since.</summary>
    public void ShowWhereCast(int cells) => radius = cells;

    /// <summary>A number that grows with the skill's rank.</summary>
    public int Scaled(int amount) => Battle.PerMille(amount, value);

    public int More(int perMille) => 1000 + Scaled(perMille);

    public int Less(int perMille) => 1000 - Scaled(perMille);

    public bool InTroop(Fighter fighter) => fighter.Army == hero.Army;

    public List<Fighter> Allies(Fighter around, int cells) => battle.AlliesWithin(around.Cell, cells, hero.Camp);

    public List<Fighter> Enemies(Fighter around, int cells) => battle.EnemiesWithin(around.Cell, cells, hero.Camp);

    /// <summary>The enemies off the wall within a distance of the hero.</summary>
    public List<Fighter> EnemiesBelowWall(int cells) => Enemies(hero, cells).FindAll(enemy => !enemy.OnWall);

    /// <summary>The hero and the allies of one pawn type around it.</summary>
    public List<Fighter> HeroAndLine(int pawnType, int cells) =>
        Allies(hero, cells).FindAll(ally => ally == hero || ally.Def.Type == pawnType);

    /// <summary>
    /// The enemies on the line through the target, between two counts of cells from it (negative towards the hero).
    /// Each cell is looked at only when its turn comes.
    /// </summary>
    public IEnumerable<Fighter> EnemiesInLine(int from, int to)
    {
        int distance = battle.Distance(hero, Target);
        return battle
            .LineFrom(hero.Cell, Target.Cell, distance + to)
            .Skip(distance - 1 + from)
            .Select(cell => battle.EnemyOn(cell, hero.Camp))
            .OfType<Fighter>();
    }

    public void Melee(Fighter enemy, int power) => Hit(enemy, power, ranged: false);

    public void Shoot(Fighter enemy, int power) => Hit(enemy, power, ranged: true);

    public void MeleeAll(List<Fighter> enemies, int power) => enemies.ForEach(enemy => Melee(enemy, power));

    public void MeleeBesideTarget(int power) => MeleeAll(Enemies(Target, 1).FindAll(enemy => enemy != Target), power);

    public void Shells(IEnumerable<Fighter> targets, int spanMs, int power, int splash = 0, int burn = 0) =>
        battle.Shells(hero, [.. targets], spanMs, power, splash, burn);

    public void Buff(Fighter fighter, BuffKind kind, int amount, int ms) =>
        battle.AddBuff(fighter, kind, amount, ms, hero);

    /// <summary>Gives each fighter the buffs in order, all for the same time.</summary>
    public void BuffAll(IEnumerable<Fighter> fighters, int ms, params ReadOnlySpan<(BuffKind, int)> buffs)
    {
        foreach (Fighter fighter in fighters)
        {
            foreach ((BuffKind kind, int amount) in buffs)
                Buff(fighter, kind, amount, ms);
        }
    }

    /// <summary>Buffs enemies without a blow; they gain rage as if there had been one.</summary>
    public void Curse(List<Fighter> enemies, int ms, params ReadOnlySpan<(BuffKind, int)> buffs)
    {
        BuffAll(enemies, ms, buffs);
        enemies.ForEach(battle.HitRage);
    }

    public void Stun(Fighter enemy, int ms) => battle.Stun(enemy, ms, hero);

    /// <summary>The hit points a second of a fire worth a share of the hero's attack, grown with the rank.</summary>
    public int Fire(int share) => Battle.ShareOf(hero.Def.Attack, Scaled(share));

    public void Heal(Fighter ally, int share) => battle.HealShare(ally, ally.MaxHp, share);

    /// <summary>Moves the hero to the cell chosen at the start of the cast; false when it is not free.</summary>
    public bool Leap()
    {
        bool free = battle.IsFree(hero.TargetCell);
        if (free)
            battle.MoveTo(hero, hero.TargetCell);
        return free;
    }

    void Hit(Fighter enemy, int power, bool ranged)
    {
        if (!enemy.Dead)
            battle.HitFor(hero, enemy, power, ranged);
    }
}
