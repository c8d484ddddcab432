/*
 * Tours a staged town and photographs its buildings, then the colours of held land, a right-bar
 * tip and a sloping plot. StageLand grants land, puts up the rows of LandBuildings through PutLand
 * and returns the cells to visit, with -1 for failures that LandShots filters out. ShareOutLand
 * comes after the building shots, because it changes teams and gives away the outer land; without
 * two rivals the run ends there. The last picture needs a held slope within the ring and is left
 * out when none is found.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-landtest": plot buildings of every family around the capital, their output, the neighbours' colours and a slope.
public sealed partial class WorldView
{
    /// <summary>
    /// Distances from the capital nest here: free plots up to 3 go to the player, building sites
    /// are sought up to 4, and free plots from 4 to 6 are dealt to the rivals.
    /// </summary>
    const int LandNear = 4;
    const int LandHeld = 3;
    const int LandRing = 6;
    const int SharedTeam = 7;
    const int IronStock = 4;

    // A later building of a family stands where its base could be built. Rows without a name get no shot.
    // csharpier-ignore
    static readonly (int Type, int Level, int BuiltAs, string? Shot)[] LandBuildings =
    [
        (World.Shrine,        4, World.Shrine,     "shrine"),
        (World.House,         2, World.House,      null),
        (World.House,         3, World.House,      null),
        (World.House,         4, World.House,      null),
        (World.House,         5, World.House,      null),
        (World.House,         3, World.House,      "house"),
        (World.Farm,          1, World.Farm,       "farm"),
        (World.LivestockFarm, 4, World.Farm,       "livestock"),
        (World.SawMill,       3, World.LumberCamp, "sawmill"),
        (World.SteelWorks,    2, World.Quarry,     "steelworks"),
        (World.Barn,          6, World.Farm,       "barn"),
    ];

    /// <summary>The shrine is shown after the works that it speeds up.</summary>
    const string ShrineShot = "shrine";

    IEnumerable<Wait> LandShots()
    {
        yield return Wait.Seconds(2);
        List<(int Cell, string Name)> shots = StageLand();
        yield return Wait.Seconds(2.5f);
        // StageLand emptied this stock as well, but the wait has let time pass, so it is set to
        // zero again before the output is logged.
        MyRealm!.Stock[IronStock] = 0;

        foreach ((int cell, string name) in shots.Where(shot => shot.Cell >= 0))
        {
            FocusOn(cell, distance: 8);
            OpenTile(cell);
            yield return Wait.Seconds(1.2f);
            Log.Info($"[Qarn] land test: {name} at {cell} opens {sheetKind}; {OutputLine(cell)}");
            Shot("land-" + name);
            // Yields a frame first, so that the sheet and popup are not taken down in the same
            // frame as the shot.
            yield return Wait.Frame;
            CloseSheet();
            Popup.CloseAll();
        }

        // Relies on a row named "farm" in LandBuildings: a farm that found no plot is listed with
        // -1 and skipped, but with no such row Find would give the default tuple, whose cell 0
        // passes the test.
        if (shots.Find(shot => shot.Name == "farm").Cell is >= 0 and var farm)
        {
            OpenTile(farm, plot: true);
            yield return ShotAfter(1.2f, "land-farm-plot");
            CloseSheet();
        }

        List<int> ring = CellsAround(MyCapital, LandRing);
        if (!ShareOutLand(ring))
        {
            EndRun("land test: done");
            yield break;
        }
        FocusOn(MyCapital, distance: 22);
        yield return ShotAfter(1.5f, "land-colours");

        HoverName? hover = HoverRightBar(out UiButton shown);
        yield return Wait.Seconds(0.5f);
        Log.Info($"[Qarn] land test: hover on {shown.Node.Name} active {shown.Node.IsLive}, label {TipOf(shown)}");
        Shot("land-rightbar");
        yield return Wait.Frame;

        hover?.PointerExited(default);
        // Accepts a plot held by the player or by a rival; -1 stands for none, since 0 is a valid
        // cell number.
        int slope = ring.FirstOrDefault(
            cell => world.Owner[cell] >= 0 && terrain.RampOf(cell) != MapTerrain.NoRamp,
            -1
        );
        Log.Info($"[Qarn] land test: a sloped held plot {slope}");
        if (slope < 0)
        {
            EndRun("land test: done");
            yield break;
        }
        selectedCell = slope;
        FocusOn(slope, distance: 4.5f);
        yield return ShotAfter(1.2f, "land-slope");
        EndRun("land test: done");
    }

    /// <summary>Gives the cells to shoot, in order; -1 where a building found no plot.</summary>
    List<(int Cell, string Name)> StageLand()
    {
        Realm realm = MyRealm!;
        world.Buildings![MyCapital].Level = 10;
        List<int> near = CellsAround(MyCapital, LandNear);
        foreach (int cell in near.Where(cell => IsFreeLand(cell) && map.Distance(cell, MyCapital) <= LandHeld))
            world.Grant(Me, cell);
        StockTo(500);
        realm.Stock[IronStock] = 0;

        List<(int Cell, string Name)> shots = [];
        int shrine = -1;
        // The shrine's row must come before the steelworks row, which adds the remembered shrine
        // cell to the list. The visits are thus house, farm, livestock, sawmill, steelworks,
        // shrine, barn, while the rows with no name just fill plots.
        foreach ((int type, int level, int builtAs, string? shot) in LandBuildings)
        {
            int cell = PutLand(near, type, level, builtAs);
            if (shot == ShrineShot)
                shrine = cell;
            else if (shot != null)
                shots.Add((cell, shot));
            if (type == World.SteelWorks)
                shots.Add((shrine, ShrineShot));
        }

        (realm.Horses, realm.HorsesMid, realm.HorsesHigh) = (14, 4, 2);
        realm.Population = Math.Max(realm.Population, 40);
        return shots;
    }

    /// <summary>Builds the base on the first near plot that takes it, and makes it the building shown.</summary>
    int PutLand(List<int> near, int type, int level, int builtAs)
    {
        // The site is checked for builtAs, not for type: a barn is placed as a farm and then
        // rewritten.
        int cell = near.FirstOrDefault(cell => TakesBuilding(cell, builtAs), -1);
        if (cell < 0)
        {
            Log.Info($"[Qarn] land test: no plot for {World.DefOf(type)!.Name}");
            return -1;
        }
        world.Build(Me, cell, builtAs);
        // The reference makes the next assignment change the stored building in place. Setting
        // ReadyMs to the current time leaves no building time to wait for, and Dirty then marks
        // the plot for redrawing.
        ref Building building = ref world.Buildings![cell];
        (building.Type, building.Level, building.ReadyMs) = (type, level, world.TimeMs);
        Dirty(cell, overlay: true, props: true);
        return cell;
    }

    string OutputLine(int cell)
    {
        if (world.OutputOf(cell) is not { } output)
            return "no output";
        string makes = string.Join(", ", output.Makes.Select(made => $"{Res.Names[made.Res]} {made.Amount}"));
        return $"staff {output.Staff}/{output.Need}, makes {makes}, idle {output.Idle}";
    }

    /// <summary>
    /// The local player and the first rival share a team, the second stays apart; the outer land is dealt out to
    /// them in turn. False when there are not two rivals.
    /// </summary>
    bool ShareOutLand(List<int> ring)
    {
        int[] rivals =
        [
            .. Enumerable.Range(0, world.Players.Count).Where(index => index != Me && !world.IsWild(index)),
        ];
        if (rivals.Length < 2)
            return false;
        world.Players[Me].Team = world.Players[rivals[0]].Team = SharedTeam;
        int dealt = 0;
        foreach (int cell in ring.Where(cell => IsFreeLand(cell) && map.Distance(cell, MyCapital) > LandHeld))
        {
            // Turns alternate by parity: the first free plot goes to rivals[0], the second to
            // rivals[1], the third to rivals[0] again.
            world.Grant(rivals[dealt % 2], cell);
            Dirty(cell, overlay: true, props: true);
            dealt++;
        }
        // Plots that did not change hands can still need another colour after the team change, so
        // the overlay of the whole ring is marked, with the props left alone.
        foreach (int cell in ring)
            Dirty(cell, overlay: true, props: false);
        return true;
    }

    /// <summary>Raises the name tip of the right bar's first entry, as the pointer would.</summary>
    HoverName? HoverRightBar(out UiButton shown)
    {
        (UiButton main, UiButton? twin, _, _) = rightButtons[0];
        // Falls back to main when there is no twin, even if main is not live, so the caller gets a
        // button either way.
        shown = main.Node.IsLive || twin == null ? main : twin;
        HoverName? hover = shown.Node.Get<HoverName>();
        hover?.PointerEntered(new Pointer(shown.Rect.ScreenArea.Center, default, default, 0));
        return hover;
    }

    static string TipOf(UiButton button) =>
        button.Node.Find("Name") is RectNode tip ? $"{tip.AnchoredPosition} {tip.Area} active {tip.IsLive}" : "none";
}
