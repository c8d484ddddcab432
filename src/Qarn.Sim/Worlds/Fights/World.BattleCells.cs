namespace Qarn.Sim;

// The first battle on each cell. Nearly every arrival, build and bot turn asks whether a cell is fought over, and a
// full world runs a thousand battles at once, so a walk over all of them for each question grew with the square of
// the realms. The battle list is public and may change between questions, so the table is checked against the list
// it was made from at each question: the same battles in the same order, perhaps with more after them, which are
// added as a walk would find them. A battle that ends is taken out of the table with it. A battle keeps its cell for
// as long as it stands in the list.
public sealed partial class World
{
    readonly Dictionary<int, WorldBattle> battleOnCell = [];
    readonly Dictionary<int, int> battlesOnCell = [];
    readonly List<WorldBattle> tabledBattles = [];

    public WorldBattle? BattleAt(int cell)
    {
        FollowBattles();
        return battleOnCell.GetValueOrDefault(cell);
    }

    void FollowBattles()
    {
        int tabled = tabledBattles.Count;
        bool sameStart = Battles.Count >= tabled;
        for (int index = 0; sameStart && index < tabled; index++)
            sameStart = ReferenceEquals(Battles[index], tabledBattles[index]);
        if (!sameStart)
        {
            battleOnCell.Clear();
            battlesOnCell.Clear();
            tabledBattles.Clear();
            tabled = 0;
        }
        for (int index = tabled; index < Battles.Count; index++)
        {
            var battle = Battles[index];
            battleOnCell.TryAdd(battle.Cell, battle);
            battlesOnCell[battle.Cell] = battlesOnCell.GetValueOrDefault(battle.Cell) + 1;
            tabledBattles.Add(battle);
        }
    }

    /// <summary>Takes out of the table the battle just taken out of the list at that place.</summary>
    void UntableBattle(int index, WorldBattle fight)
    {
        // A table behind the list never held it; one out of step with it is made afresh at the next question.
        if (index >= tabledBattles.Count || !ReferenceEquals(tabledBattles[index], fight))
            return;
        tabledBattles.RemoveAt(index);
        int left = battlesOnCell[fight.Cell] - 1;
        if (left == 0)
        {
            battlesOnCell.Remove(fight.Cell);
            battleOnCell.Remove(fight.Cell);
            return;
        }
        battlesOnCell[fight.Cell] = left;
        if (!ReferenceEquals(battleOnCell[fight.Cell], fight))
            return;
        for (int place = 0; place < tabledBattles.Count; place++)
        {
            if (tabledBattles[place].Cell == fight.Cell)
            {
                battleOnCell[fight.Cell] = tabledBattles[place];
                return;
            }
        }
    }
}
