namespace Qarn.Sim;

/// <summary>The ways in which skills find their mark. A hero with full rage asks at every decision, so none allocates.</summary>
static class Aims
{
    /// <summary>Chooses a fighter within a range of the hero.</summary>
    public delegate Fighter? Picker(Battle battle, Fighter hero, int range);

    public static readonly Picker Crowded = (battle, hero, range) => battle.MostCrowded(hero, range);
    public static readonly Picker HeroOrCrowded = (battle, hero, range) => battle.HeroOrCrowded(hero, range);
    public static readonly Picker HeroOrStrongest = (battle, hero, range) => battle.HeroOrStrongest(hero, range);
    public static readonly Picker StrongestSoldier = (battle, hero, range) => battle.StrongestSoldier(hero, range);
    public static readonly Picker Nearest = (battle, hero, range) => battle.NearestEnemy(hero, range);
    public static readonly Picker Farthest = (battle, hero, range) => battle.Farthest(hero, range);
    public static readonly Picker FarthestShooter = (battle, hero, range) =>
        battle.Farthest(hero, range, static enemy => enemy.Def.Type is PawnType.Archer or PawnType.Sowar);

    /// <summary>Cast in place once the fight has come close.</summary>
    public static readonly Aim Near = (battle, hero) =>
        InPlace(hero, battle.Enemies(hero, Math.Max(4, hero.Def.Range)).Any());

    /// <summary>Cast at whomever a plain blow would strike now, unless that is the door.</summary>
    public static readonly Aim PlainTarget = (battle, hero) =>
        battle.PickTarget(hero, inReach: true) is { IsDoor: false } target ? On(target) : null;

    /// <summary>Cast in place when an enemy is that near.</summary>
    public static Aim Within(int radius) => (battle, hero) => InPlace(hero, battle.Enemies(hero, radius).Any());

    public static Aim WithinReach(int plus) =>
        (battle, hero) => InPlace(hero, battle.Enemies(hero, hero.Def.Range + plus).Any());

    /// <summary>Cast in place when that many enemies are that near.</summary>
    public static Aim Surrounded(int radius, int enemies) =>
        (battle, hero) => InPlace(hero, battle.Enemies(hero, radius).Count() >= enemies);

    /// <summary>Cast in place when an ally that near is below a per-mille share of its health.</summary>
    public static Aim HurtAlly(int radius, int below) =>
        (battle, hero) => InPlace(hero, battle.MostHurtBelow(hero, radius, below) != null);

    public static Aim At(Picker pick, int range) => (battle, hero) => On(pick(battle, hero, range));

    public static Aim InReach(Picker pick, int plus = 0) =>
        (battle, hero) => On(pick(battle, hero, hero.Def.Range + plus));

    /// <summary>Leaps to a free cell beside the chosen enemy, unless the hero stands beside it already.</summary>
    public static Aim Rush(Picker pick, int range) =>
        (battle, hero) =>
        {
            Fighter? target = pick(battle, hero, range);
            bool adjacent = target != null && battle.Distance(hero, target) <= 1;
            return adjacent ? new Mark(target, hero.Cell) : Beside(battle, hero, target);
        };

    public static Mark? InPlace(Fighter hero, bool ready) => ready ? new Mark(null, hero.Cell) : null;

    public static Mark? On(Fighter? target) => target == null ? null : new Mark(target, target.Cell);

    public static Mark? Beside(Battle battle, Fighter hero, Fighter? target) =>
        target != null && battle.FreeBeside(target.Cell, hero.Cell) is not Battle.NoCell and int cell
            ? new Mark(target, cell)
            : null;
}
