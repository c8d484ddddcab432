namespace Qarn.Client;

/// <summary>
/// Brings what the saved-tests file holds back within the ranges that the sandbox works in: a hand-edited or older file
/// would otherwise break every look-up of a field, an edge, a weather or a count.
/// </summary>
static class TestMending
{
    const int LargestRadius = 28;
    const int MostGuards = 60;
    const int MostInATroop = 12;
    const int LastWeather = 5;
    const int LastEdge = 5;
    const int LastHold = 4;
    const int LongestHold = 600;
    const int LargestHoldMin = 240;
    const int LastSkins = 2;

    /// <summary>What mending took away, which the designer is told.</summary>
    public sealed class Changes
    {
        public int UnknownUnits;
    }

    public static Changes Mend(BattleTest.Saved file)
    {
        var changes = new Changes();
        file.tests ??= [];
        file.tests.RemoveAll(test => test == null);
        if (file.last != null)
            Mend(file.last, changes);
        foreach (TestSetup test in file.tests)
            Mend(test, changes);
        return changes;
    }

    static void Mend(TestSetup setup, Changes changes)
    {
        setup.name ??= "";
        setup.design ??= "";
        setup.field = Math.Clamp(setup.field, 0, BattleTest.FieldNames.Length - 1);
        setup.edge = Math.Clamp(setup.edge, 0, LastEdge);
        setup.weather = Math.Clamp(setup.weather, 0, LastWeather);
        setup.radius = Math.Min(setup.radius, LargestRadius);
        setup.guards = Math.Clamp(setup.guards, -1, MostGuards);
        setup.attacker = Mend(setup.attacker, attacking: true, changes);
        setup.defender = Mend(setup.defender, attacking: false, changes);
    }

    static TestSide Mend(TestSide? side, bool attacking, Changes changes)
    {
        if (side == null)
            return BattleTest.DefaultSide(attacking);
        side.troops ??= [];
        side.troops.RemoveAll(troop => troop == null);
        side.placed ??= [];
        side.placed.RemoveAll(place => place == null);
        side.formation = Math.Clamp(side.formation, BattleTest.FormPlaced, BattleTest.FormGame);
        side.hold = Math.Clamp(side.hold, 0, LastHold);
        side.holdSeconds = Math.Clamp(side.holdSeconds, 1, LongestHold);
        side.holdMin = Math.Clamp(side.holdMin, 1, LargestHoldMin);
        side.priority = Math.Clamp(side.priority, 0, BattleView.Priorities.Length - 1);
        side.skins = Math.Clamp(side.skins, 0, LastSkins);
        foreach (TestTroop troop in side.troops)
        {
            troop.units ??= [];
            troop.units.RemoveAll(unit => unit == null);
            // The battle would leave such a unit out without a word.
            changes.UnknownUnits += troop.units.RemoveAll(unit => BattleTest.KindOf(unit.kind) == null);
            foreach (TestUnit unit in troop.units)
                unit.count = Math.Clamp(unit.count, 1, MostInATroop);
            if (Qarn.Sim.Heroes.Get(troop.hero) == null)
                (troop.hero, troop.portrait) = (0, 0);
        }
        return side;
    }
}
