/*
 * Stages the weather run. WeatherShots gets a storm and a rain front, lifts the fog round both,
 * photographs them, and then has BattleUnder fight beneath one of them. FrontNearHome makes a new
 * front and gives null when its point is off the map, and then the fronts that the world already
 * has are searched. The battle needs an unowned, garrisoned plot under the chosen front, and the
 * run ends when there is none.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-weathertest": a storm, a rain front, and a battle under the rain.
public sealed partial class WorldView
{
    IEnumerable<Wait> WeatherShots()
    {
        yield return Wait.Seconds(2);
        var storm = FrontNearHome(new Vector3(12, 0, 4), WeatherLevel.Storm, 5) ?? Near(Sky.Storm) ?? Pick(Sky.Storm);
        var rain = FrontNearHome(new Vector3(-6, 0, 3), WeatherLevel.HeavyRain, 6) ?? Near(Sky.Rain) ?? Pick(Sky.Rain);
        Reveal(storm);
        Reveal(rain);
        if (storm != null)
        {
            FocusOn(FrontPos(storm), distance: 30);
            yield return ShotAfter(2.5f, "weather-storm");
            ZoomTo(60);
            yield return ShotAfter(4, "weather-sky");
        }
        if (rain != null)
        {
            FocusOn(FrontPos(rain), distance: 14);
            yield return ShotAfter(2.5f, "weather-rain");
        }
        // The rain is preferred for the battle, the storm stands in for it, and with neither the
        // game quits.
        if ((rain ?? storm) is { } front)
            yield return Wait.For(BattleUnder(front));
        else
            App.Quit();
    }

    /// <param name="offset">From home, in widths of a cell.</param>
    WeatherFront? FrontNearHome(Vector3 offset, WeatherLevel level, int radius) =>
        CellAtPoint(Pos(HomeCell) + offset * Sqrt3) is >= 0 and var cell ? world.AddFront(cell, level, radius) : null;

    WeatherFront? Near(Sky kind) =>
        world
            .Fronts.Where(front => front.Kind == kind)
            .MinBy(front => Vector3.Distance(FrontPos(front), Pos(HomeCell)));

    WeatherFront? Pick(Sky kind)
    {
        // A front's place is in thousandths of a cell, so this is 60 cells: on a map 200 cells
        // wide, X must lie between 60,000 and 140,000.
        const int Margin = 60_000;
        return world.Fronts.Find(front =>
            front.Kind == kind && IsClear(front.X, map.Width) && IsClear(front.Y, map.Height)
        );

        static bool IsClear(long place, int cells) => place > Margin && place < cells * 1000L - Margin;
    }

    /// <summary>
    /// Row times width plus column: at width 100, X 12,500 and Y 3,200 give cell 312. The clamps
    /// turn a centre beyond the map's edge into a border cell.
    /// </summary>
    int CentreOf(WeatherFront front) =>
        Math.Clamp(front.Y / 1000, 0, map.Height - 1) * map.Width + Math.Clamp(front.X / 1000, 0, map.Width - 1);

    void Reveal(WeatherFront? front)
    {
        if (front != null)
            RevealAround(CentreOf(front), front.Radius + 12);
    }

    IEnumerable<Wait> BattleUnder(WeatherFront front)
    {
        int target = FirstAround(
            CentreOf(front),
            3,
            cell =>
                IsFreeLand(cell)
                && world.GarrisonOf(cell).Count > 0
                && world.SkyAt(cell) != Sky.Clear
                && FreeNeighbour(cell) >= 0
        );
        if (target < 0)
        {
            EndRun("weather test: no plot under the rain");
            yield break;
        }

        // The search above has already required such a neighbour, so this is not -1.
        int staging = FreeNeighbour(target);
        world.Grant(Me, staging);
        WorldArmy army = world.Raise(Me, soldiers: 40, HeroLoadout.Default(Heroes.Ranger));
        army.Cell = staging;
        // Send is called inside this log text, so dropping the line would drop the attack too.
        Log.Info($"[Qarn] weather test: battle at {target} under {world.SkyAt(target)}: {world.Send(army, target)}");
        yield return While(() => world.BattleAt(target) == null, atMost: 30);
        if (world.BattleAt(target) is { } battle)
            Watch(battle);
        else
            App.Quit();
    }

    /// <summary>
    /// The test for -1 comes first because IsFreeLand uses the cell as an index.
    /// </summary>
    int FreeNeighbour(int cell) =>
        Enumerable
            .Range(0, 6)
            .Select(side => map.Neighbor(cell, side))
            .FirstOrDefault(next => next >= 0 && IsFreeLand(next), -1);
}
