namespace Qarn.Sim;

/// <summary>
/// New numbers for the camps of a battle that is being read. An army's camp is told by its id and its old camp, so that
/// two armies of one old number can part; a fighter, a shot and a buff go with the new camp of the army or fighter
/// behind them, and what has nobody behind it goes by its old number alone.
/// </summary>
/// <param name="ofArmy">An army's new camp, given its id and its old camp.</param>
/// <param name="ofCamp">The new camp of an old number that no army or fighter vouches for.</param>
internal sealed class CampNumbers(Func<int, int, int> ofArmy, Func<int, int> ofCamp)
{
    readonly Dictionary<Army, int> armiesWere = [];

    // Each fighter's camp before and after, for the shots and buffs that it gave.
    readonly Dictionary<int, (int Was, int Is)> fighters = [];

    public int OfCamp(int was) => ofCamp(was);

    public int OfArmy(int id, int was) => ofArmy(id, was);

    public void ArmyWas(Army army, int was) => armiesWere[army] = was;

    public int OfFighter(int id, int was, Army? army)
    {
        int camp =
            army != null && armiesWere.TryGetValue(army, out int armyWas) && armyWas == was ? army.Camp : ofCamp(was);
        fighters[id] = (was, camp);
        return camp;
    }

    /// <summary>The camp of a shot or buff that the fighter gave, if the fighter was still of that camp.</summary>
    public int OfGiver(int id, int was) =>
        fighters.TryGetValue(id, out (int Was, int Is) camps) && camps.Was == was ? camps.Is : ofCamp(was);
}
