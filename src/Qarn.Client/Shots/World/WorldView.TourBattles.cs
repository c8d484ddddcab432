/*
 * Brings about two battles on the map, one for a garrisoned plot and one for the rival's capital,
 * and takes pictures of both. The siege then hands over to the battle scene. The besieged cell is
 * kept in a static field, since this view does not outlive the scene change, and AfterSiegeShots
 * reads it for the pictures of the aftermath.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int TourRival = 1;
    const int TourSiegeHero = 9002;

    /// <summary>The capital that the tour besieged, kept for its pass after the battle scene.</summary>
    static int siegeCell = -1;

    IEnumerable<Wait> TourPlotBattle()
    {
        int plot = CellsAround(world.Players[Me].Capital, 3)
            .FirstOrDefault(cell => world.Borders(0, cell) && world.GarrisonOf(cell).Count >= 3, -1);
        // The checks run from left to right, so no order is sent without a plot and an idle army.
        // Send gives null when the army sets off.
        if (plot < 0 || world.Armies.Find(IsMineAndIdle) is not { } army || world.Send(army, plot) != null)
            yield break;
        yield return Wait.For(HurryToBattleAt(plot));
        yield return Wait.Seconds(0.5f);
        selectedCell = plot;
        yield return Wait.For(SettleAndShoot(0.3f, "world-battle"));
    }

    IEnumerable<Wait> TourSiege()
    {
        int capital = world.Players[TourRival].Capital;
        Log.Info("[Qarn] siege set-up: " + (MarchOnRival(capital) ?? "marching"));
        yield return Wait.For(HurryToBattleAt(capital));
        selectedCell = capital;
        yield return Wait.For(SettleAndShoot(0.5f, "world-siege"));

        siegeCell = capital;
        // With no battle at the capital the battle scene is loaded directly, so the run still goes
        // on.
        if (world.BattleAt(capital) is { } siege)
            Watch(siege);
        else
            Scene.Load(GameScenes.Battle);
    }

    string? MarchOnRival(int capital)
    {
        // The truce is ended before the march is ordered. The army then starts from a granted cell
        // exactly two steps from the capital, which keeps the march short. If no cell fits, it
        // starts where it was raised. The result is the refusal, or null when it marches.
        world.Players[TourRival].TruceUntilMs = 0;
        int foothold = CellsAround(capital, 2)
            .FirstOrDefault(
                cell => map.Distance(cell, capital) == 2 && world.Owner[cell] != TourRival && map.Holdable(cell),
                -1
            );
        if (foothold >= 0)
            world.Grant(Me, foothold);
        var army = world.Raise(Me, soldiers: 140, HeroLoadout.Default(TourSiegeHero));
        if (foothold >= 0)
            army.Cell = foothold;
        return world.Send(army, capital);
    }

    IEnumerable<Wait> AfterSiegeShots()
    {
        yield return Wait.Seconds(1);
        if (siegeCell >= 0)
        {
            FocusOn(siegeCell, distance: 10);
            selectedCell = siegeCell;
        }
        yield return Wait.For(SettleAndShoot(2, "world-rubble"));
        rig.distance = 45;
        yield return Wait.For(SettleAndShoot(1.5f, "world-conquest"));

        var rival = world.Players[TourRival];
        // A rival without a capital is logged at -1, as there is no distance to measure.
        int away = rival.Capital < 0 ? -1 : map.Distance(rival.Capital, siegeCell);
        Log.Info(
            $"[Qarn] after siege: capitals taken {world.CapitalsTaken}, you {world.Players[Me].Tiles} tiles, "
                + $"Bot 1 {rival.Tiles} tiles at {away} hexes away"
        );
        WorldSession.ShotPhase = 2;
        Scene.Load(GameScenes.Battle);
    }
}
