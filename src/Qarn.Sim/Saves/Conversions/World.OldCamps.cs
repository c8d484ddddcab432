namespace Qarn.Sim;

// Players from 99 on once fought in camp player + 1, so that player 99 shared camp 100 with the garrisons and each
// later player took the camp that is now the one before's. A battle saved so is known by its own camps, which needs no
// new version of the format and leaves every world of fewer players as it was.
public sealed partial class World
{
    const int FirstMovedPlayer = GarrisonCamp - 1;

    /// <summary>Gives the players of battles saved under the old numbers the camps that are theirs now.</summary>
    void RenumberOldCamps()
    {
        foreach (WorldBattle fight in Battles)
        {
            if (HasOldCamps(fight))
                RenumberCamps(fight);
        }
    }

    // A siege or a wall fight is held by its defender; a battle in the open field by nobody.
    static bool HasOldCamps(WorldBattle fight)
    {
        if (IsOldCamp(fight.Battle.HolderCamp, fight.Defender))
            return true;
        foreach ((Army army, WorldArmy troop) in fight.Sides)
        {
            if (IsOldCamp(army.Camp, troop.Owner))
                return true;
        }
        return false;
    }

    static bool IsOldCamp(int camp, int player) => player >= FirstMovedPlayer && camp == player + 1;

    static void RenumberCamps(WorldBattle fight)
    {
        // Camp 100 was the garrison's where one fought, and player 99's otherwise: a garrison never holds a plot.
        bool garrison = fight.Battle.Armies.Exists(army => army.Id == GarrisonArmyId);
        int OfCamp(int camp) => camp < GarrisonCamp || (camp == GarrisonCamp && garrison) ? camp : camp + 1;
        int OfArmy(int id, int camp) => id == GarrisonArmyId || camp < GarrisonCamp ? camp : camp + 1;

        List<(int Army, WorldArmy Troop)> sides =
        [
            .. fight.Sides.Select(side => (fight.Battle.Armies.IndexOf(side.Key), side.Value)),
        ];
        fight.Battle = fight.Battle.Renumbered(new CampNumbers(OfArmy, OfCamp));
        fight.Sides.Clear();
        foreach ((int army, WorldArmy troop) in sides)
            fight.Sides[fight.Battle.Armies[army]] = troop;
    }
}
