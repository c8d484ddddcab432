using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Head counts of a battle. The door and the towers are never counted.</summary>
public static class BattleTally
{
    public static int Alive(Battle battle, int camp)
    {
        // Counted by hand: the test HUD asks in every frame, and a steady frame allocates nothing.
        int alive = 0;
        foreach (Fighter fighter in battle.Fighters)
            if (fighter.Camp == camp && !fighter.Dead && IsTroop(fighter))
                alive++;
        return alive;
    }

    /// <summary>The camp's soldiers that have yet to enter the field.</summary>
    public static int Coming(Battle battle, int camp) =>
        battle.Armies.Where(army => army.Camp == camp).Sum(army => battle.Waiting(army).Count);

    /// <summary>The camps that have someone standing or coming, in ascending order.</summary>
    public static List<int> Camps(Battle battle) =>
        [
            .. battle
                .Fighters.Where(fighter => !fighter.Dead && IsTroop(fighter))
                .Select(fighter => fighter.Camp)
                .Union(battle.Armies.Where(army => battle.Waiting(army).Count > 0).Select(army => army.Camp))
                .Order(),
        ];

    public static BattleResult.Outcome OutcomeFor(Battle battle, int camp) =>
        battle.Winner == camp ? BattleResult.Outcome.Victory
        : TookPart(battle, camp) ? BattleResult.Outcome.Defeat
        : BattleResult.Outcome.Over;

    /// <summary>The result's figures as one camp sees them; an onlooker is told only how many fell.</summary>
    public static List<BattleResult.Tile> TilesFor(Battle battle, int camp)
    {
        const string Sword = "Gear_Weapons_Sword_01";
        List<Fighter> troops = battle.Fighters.FindAll(IsTroop);
        int fallen = troops.Count(fighter => fighter.Dead);
        int lost = troops.Count(fighter => fighter.Dead && fighter.Camp == camp);
        List<BattleResult.Tile> tiles = TookPart(battle, camp)
            ?
            [
                new("Gear_Helmet_04", "Standing", Alive(battle, camp)),
                new("UI_Play_Skull_01", "Fallen", lost),
                new(Sword, "Foes beaten", fallen - lost),
            ]
            : [new(Sword, "Fallen", fallen)];
        if (troops.FindLast(fighter => fighter.Camp == camp && fighter.Hero != null)?.Hero is { } hero)
            tiles.Add(new("Economy_Star_01_Yellow", $"Hero Lv.{hero.Level}", hero.Xp - hero.Loadout.Xp));
        return tiles;
    }

    static bool IsTroop(Fighter fighter) => !fighter.IsDoor && !fighter.IsTower;

    static bool TookPart(Battle battle, int camp) => battle.Armies.Exists(army => army.Camp == camp);
}
