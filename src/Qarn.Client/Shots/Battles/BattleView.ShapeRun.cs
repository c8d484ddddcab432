/*
 * Tries the formation view's round trip: it moves unit 0, saves the shape to a slot, loads it
 * back, sends the troop's moves command and leaves the view.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The armies run's formation view: one unit moved to the front, the shape saved and laid back, and home again.
public sealed partial class BattleView
{
    IEnumerable<Wait> ShapeShots()
    {
        yield return Shots.After(2, "armies-formation");

        // A fighter without an entry counts as NoFighter, so it can't pass for unit 0.
        if (
            battle.Fighters.LastOrDefault(fighter => shapeUnitOf.GetValueOrDefault(fighter.Id, NoFighter) == 0) is
            { } first
        )
        {
            shapePick = first.Id;
            ShapeMove(battle.Grid.IndexOf(new Hex(0, -3)));
        }
        yield return Wait.Seconds(0.8f);

        // Places begins with the first unit's two coordinates; a shorter list is logged as "-".
        string moved = ShapeTroop?.Places is [var q, var r, ..] ? $"{q},{r}" : "-";
        Log.Info("[Qarn] armies test: moved unit 0 to " + moved);
        SaveHere(0);
        yield return Wait.Seconds(0.8f);

        UseSlot(0);
        yield return Wait.Seconds(0.8f);

        Log.Info($"[Qarn] armies test: slot 1 = '{SlotTexts()[0]}'");
        WorldSession.Do(new Command(CommandKind.TroopMoves, WorldSession.Me, shapeArmy, 1, 0));
        BuildShapeHud();
        yield return Shots.After(0.8f, "armies-formation-saved");
        ShapeBack();
    }
}
