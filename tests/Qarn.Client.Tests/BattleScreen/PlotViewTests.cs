/*
 * Tests the view that looks inside a plot of the world map, where players see the defenders and
 * may move their own. WorldSession.LookingCell names the plot and has to be set before the battle
 * screen opens. A move shows on the field at once, and the view counts it in lookMovesPending so
 * that its periodic check of the world can tell the player's own change from a foreign one. Only a
 * foreign change or a refusal should raise lookBuilds, the count of field rebuilds that many tests
 * compare. OpenOwnPlot fills the shared fields world, troop and plot, which the helper methods
 * read.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class PlotViewTests : BattleScreenTest
{
    World world = null!;

    /// <summary>
    /// Closes the static client first, so that a connection seated by the online test cannot reach
    /// into the next one even when an assertion fails midway.
    /// </summary>
    public override void Dispose()
    {
        NetClient.Close();
        base.Dispose();
    }

    WorldArmy troop = null!;
    int plot;

    /// <summary>A farm of the local player's with one of its troops standing on it, the world paused.</summary>
    void OpenOwnPlot()
    {
        world = StartWorld();
        WorldSession.Paused = true;
        plot = world.Put(World.Farm);
        troop = world.Armies.First(army => army.Owner == WorldSession.Me);
        // The troop is set down directly on the farm without a march, as the world is paused and
        // would not bring it there.
        troop.Cell = plot;
        WorldSession.LookingCell = plot;
        OpenBattleScreen();
    }

    void Tap(int cell)
    {
        Host.Click(PixelOf(cell));
        Host.Step();
    }

    /// <summary>
    /// Counts only fighters of this troop, in the order the battle lists them, and throws when the
    /// index is too high. It searches the present battle on each call, so after a rebuild it gives
    /// the new fighter.
    /// </summary>
    Fighter Unit(int index) => View.battle.Fighters.Where(fighter => fighter.Army?.Id == troop.Id).ElementAt(index);

    /// <summary>A free cell of the defenders' zone, as the plot view colours it, nearest the centre.</summary>
    int FreeGreenCell() =>
        Enumerable
            .Range(0, View.battle.Grid.Count)
            .Where(cell => View.battle.OccupantOf(cell) == -1)
            .Where(cell => world.FormationZones.InZone(View.battle.Grid.Cells[cell], false, 1, Radius, Field))
            .MinBy(cell => Hex.Distance(View.battle.Grid.Cells[cell], default));

    int Radius => View.battle.Grid.Radius;

    /// <summary>
    /// Worked out on each read, so it follows a change of the plot's building. Both flags are false
    /// because these tests look at a plain plot, neither besieged nor walled.
    /// </summary>
    string Field => world.ZoneFieldOf(plot, siege: false, wall: false);

    [Fact]
    public void Looking_inside_a_plot_shows_its_defenders_and_changes_nothing_in_the_world()
    {
        World paused = StartWorld();
        WorldSession.Paused = true;
        int farm = paused.Put(World.Farm);
        paused.Armies.First(army => army.Owner == WorldSession.Me).Cell = farm;
        byte[] before = paused.Save();
        WorldSession.LookingCell = farm;
        OpenBattleScreen();
        Host.Advance(1);

        string place = $"({paused.Map.Col(farm)}, {paused.Map.Row(farm)})";
        Assert.Contains($"Inside Farm Lv.1 {place}  ·  your plot", User.Texts);
        Assert.True(User.Sees("Your troops stand where they would defend. \"Set formation\" to move them."));
        Assert.True(User.Sees("Tap the Farm to use it."));
        // LookingCell is back at -1, since the view uses the request up on entry.
        Assert.Equal((GameScenes.Battle, -1, true), (Scene.Name, WorldSession.LookingCell, View.paused));
        Assert.Equal(6, View.battle.Fighters.Count(fighter => View.OwnTroop(fighter) != null));
        Assert.Equal(before, paused.Save());
    }

    [Fact]
    public void A_plot_that_cannot_be_looked_into_sends_the_player_back_to_the_map()
    {
        World seen = StartWorld();
        // The rival is not an ally here, so the capital is closed to the player and the screen
        // must leave at once instead of showing an empty field.
        WorldSession.LookingCell = seen.Players[Rival].Capital;
        OpenBattleScreen();
        Assert.Equal(GameScenes.World, Scene.Name);
    }

    [Fact]
    public void An_allys_capital_is_shown_as_theirs_with_nothing_to_change()
    {
        World allied = StartWorld();
        // Sharing a team is what opens the rival's capital to the player.
        allied.Players[WorldSession.Me].Team = allied.Players[Rival].Team = 1;
        int capital = allied.Players[Rival].Capital;
        WorldSession.LookingCell = capital;
        OpenBattleScreen();

        string place = $"({allied.Map.Col(capital)}, {allied.Map.Row(capital)})";
        Assert.Contains($"Inside Bot 1's Capital Lv.1 {place}  ·  Bot 1's plot (an ally)", User.Texts);
        Assert.Contains("Your ally's troops, standing as they would defend.", User.Texts);
        Assert.Empty(User.Buttons("Set formation"));
        // This looks for a caption of exactly these words, the tag over a building. The title
        // checked above also contains them but does not count as a match.
        Assert.DoesNotContain("Capital Lv.1", User.Texts);
    }

    [Fact]
    public void An_unclaimed_plot_shows_what_the_scout_saw()
    {
        World scouted = StartWorld();
        int cell = Enumerable.Range(0, scouted.Map.Count).First(cell => scouted.Owner[cell] < 0);
        scouted.Players[WorldSession.Me].Scouted[cell] = new ScoutReport { Cell = cell, AtMs = scouted.TimeMs };
        // The report is stamped with the world's present time before the clock moves on 120,000
        // ms, which gives the age of 2 min in the text.
        scouted.TimeMs += 120_000;
        WorldSession.LookingCell = cell;
        OpenBattleScreen();

        Assert.True(User.Sees("·  unclaimed"));
        Assert.Contains("As your scout saw it 2 min ago: scout again for news.", User.Texts);
    }

    [Fact]
    public void Over_the_armies_here_card_Esc_and_M_leave_the_view_alone()
    {
        OpenOwnPlot();
        User.Press("Armies here");
        Host.Step(10);
        Assert.True(AreaArmies.IsOpen);

        // M comes first because it would leave for the map if the open card let it through. Escape
        // must then close the card and nothing more; the scene is checked after both.
        Host.Press(Key.M);
        Host.Press(Key.Escape);
        Host.Step(30);
        Assert.Equal((false, GameScenes.Battle), (AreaArmies.IsOpen, Scene.Name));
        Host.Press(Key.M);
        Assert.Equal(GameScenes.World, Scene.Name);
    }

    [Fact]
    public void A_defender_moves_to_a_green_tile_and_the_world_keeps_it_without_a_rebuild()
    {
        OpenOwnPlot();
        User.Press("Set formation");
        Assert.True(View.Rig!.locked);
        Assert.True(User.Sees("Tap one of your units, then a green tile"));
        float distance = View.Rig.distance;
        // Taken before the move, so the equal count at the end proves that the view kept its field
        // and did not build it again for its own change.
        int builds = View.lookBuilds;

        Fighter moved = Unit(0);
        Tap(moved.Cell);
        Assert.Equal(moved.Id, View.lookPick);

        // A second tap on the same cell clears the selection, and with it the pick.
        Tap(moved.Cell);
        Assert.Equal(-1, View.lookPick);
        Tap(moved.Cell);
        int target = FreeGreenCell();
        Tap(target);

        Assert.Equal(target, moved.Cell);
        Assert.True(User.Sees("Moved. That is where it stands when this plot is attacked."));
        // The world keeps places in the zone's own coordinates, not in those of the field, so the
        // tapped cell is converted before comparing. DefendPlaces holds Q and R in turn, which
        // makes its first two values the place of the first unit.
        Hex own = ZoneTable.FromField(View.battle.Grid.Cells[target], false, 1, View.battle.Grid.Radius);
        Assert.Equal([own.Q, own.R], troop.DefendPlaces![0..2].Select(value => (int)value));
        // Long enough for the view's periodic check of the world to run and take the pending move
        // off the count.
        Host.Advance(1.2f);
        Assert.Equal(
            (builds, 0, distance, target),
            (View.lookBuilds, View.lookMovesPending, View.Rig.distance, moved.Cell)
        );
    }

    [Fact]
    public void While_placing_locks_the_camera_every_tile_of_the_plot_can_be_tapped()
    {
        OpenOwnPlot();
        User.Press("Set formation");
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Gathers the cells whose pixel falls outside the screen or under a piece of the
        // interface. The locked camera cannot be turned to reach them, so the list has to be
        // empty.
        List<int> hidden =
        [
            .. Enumerable
                .Range(0, View.battle.Grid.Count)
                .Where(cell => !screen.Contains(PixelOf(cell)) || Ui.OverUi(PixelOf(cell))),
        ];
        Assert.Empty(hidden);
    }

    [Fact]
    public void A_tap_on_another_unit_of_the_troop_swaps_the_two()
    {
        OpenOwnPlot();
        User.Press("Set formation");
        (Fighter first, Fighter second) = (Unit(0), Unit(3));
        (int firstCell, int secondCell) = (first.Cell, second.Cell);

        Tap(firstCell);
        Tap(secondCell);

        // The target is held by a unit of the same troop, so the move becomes a swap, and the pick
        // is dropped once it is done.
        Assert.Equal((secondCell, firstCell, -1), (first.Cell, second.Cell, View.lookPick));
        Assert.True(User.Sees("Moved."));
    }

    /// <summary>
    /// Two cases fail on the kind of tile and the third on who stands there. The third needs a
    /// green tile, or the first rule would refuse it before the occupant mattered.
    /// </summary>
    [Theory]
    [InlineData("blocked", "Defenders stand on green tiles only.")]
    [InlineData("edge", "Defenders stand on green tiles only.")]
    [InlineData("stranger", "Another troop stands there.")]
    public void A_move_that_the_field_forbids_is_not_sent(string where, string note)
    {
        OpenOwnPlot();
        User.Press("Set formation");
        Battle field = View.battle;
        int target = where switch
        {
            "blocked" => Enumerable.Range(0, field.Grid.Count).First(cell => field.TerrainOf(cell) == Battle.Blocked),
            "edge" => field.Grid.EdgeCells(0, depth: 1)[3],
            _ => FreeGreenCell(),
        };
        // Army 99 is not the player's troop, so its unit makes the green tile a foreign one, and
        // the move cannot turn into a swap.
        if (where == "stranger")
            field.Place(new Army(99, Scenarios.Attacker, null, null), troop.Troops[0], target);
        Fighter moved = Unit(0);
        int from = moved.Cell;
        // Picks the unit and calls the move directly, leaving out pixels and taps, so only the
        // rules of the move decide the result.
        View.lookPick = moved.Id;
        View.MoveDefender(target);

        Assert.True(User.Sees(note), string.Join(" | ", User.Texts));
        // DefendPlaces is still null, which shows that no order reached the world, besides the
        // fighter having stayed where it was.
        Assert.Equal((from, (short[]?)null), (moved.Cell, troop.DefendPlaces));
    }

    [Fact]
    public void Two_moves_in_one_check_are_both_absorbed_and_a_later_change_still_shows()
    {
        OpenOwnPlot();
        User.Press("Set formation");
        int builds = View.lookBuilds;
        View.lookPick = Unit(0).Id;
        // No frame runs between the two moves, so both are pending together. The second call to
        // FreeGreenCell finds another tile because the first is now occupied.
        View.MoveDefender(FreeGreenCell());
        View.lookPick = Unit(1).Id;
        View.MoveDefender(FreeGreenCell());
        Assert.Equal(2, View.lookMovesPending);
        Host.Advance(1.2f);
        Assert.Equal((builds, 0), (View.lookBuilds, View.lookMovesPending));

        // Another device of the same player moves the troop back.
        troop.DefendPlaces = null;
        Host.Advance(1.2f);
        // With the pending count back at 0 this change is nobody's own move, so it must cause
        // exactly one rebuild. A count left too high could let it pass unseen.
        Assert.Equal(builds + 1, View.lookBuilds);
    }

    [Fact]
    public void A_move_refused_online_says_why_and_the_field_shows_the_world_again()
    {
        OpenOwnPlot();
        NetClient client = OnlineStandIn.Seat();
        User.Press("Set formation");
        int builds = View.lookBuilds;
        Fighter moved = Unit(0);
        int from = moved.Cell;
        Tap(from);
        Tap(FreeGreenCell());
        Assert.True(User.Sees("Moved."));
        // Online the world's troop is unchanged until an answer comes; only the field runs ahead
        // and shows the unit in its new place.
        Assert.Null(troop.DefendPlaces);

        // Plays the answer: the places in this command do not do for the troop, so it is refused.
        OnlineStandIn.Frame(client, world, new Command(CommandKind.Formation, 0, troop.Id, 0, 0, "d:999,999"));
        Host.Advance(1.2f);

        Assert.True(User.Sees("Can't: every unit needs a place"), string.Join(" | ", User.Texts));
        Assert.False(User.Sees("Moved."));
        // The refusal costs one rebuild, which puts the unit back where the world has it and
        // replaces the fighter objects. That is why the next line asks for Unit(0) again.
        Assert.Equal(builds + 1, View.lookBuilds);
        Assert.Equal(from, Unit(0).Cell);
        Assert.Empty(WorldSession.Notices);
        NetClient.Close();
    }

    [Fact]
    public void A_tap_on_the_plots_building_opens_its_window_or_else_its_tile_on_the_map()
    {
        OpenOwnPlot();
        int building = Enumerable.Range(0, View.battle.Grid.Count).First(View.OnPlotBuilding);
        Tap(building);
        Assert.Equal(plot, Popup.Current?.Cell);
        Popup.Current!.Close();
        Host.Step(2);

        // Picks a building type that has no window of its own, so the tap has to fall back on the
        // map. Choosing it from the definitions keeps the test valid when another type gains a
        // window.
        int windowless = World.BuildingDefs.First(def => def.Id > World.Hall && !BuildingPopups.Has(def.Id)).Id;
        world.SetBuilding(plot, new Building { Type = windowless, Level = 1 });
        Host.Advance(0.6f);
        // The building was swapped in the world, so its cells are searched again after the view
        // has had time to show the new one.
        Tap(Enumerable.Range(0, View.battle.Grid.Count).First(View.OnPlotBuilding));
        Assert.Equal((GameScenes.World, plot), (Scene.Name, WorldSession.OpenTileOnReturn));
    }

    [Fact]
    public void On_the_capital_a_tap_opens_a_buildings_window_and_one_Esc_closes_only_that()
    {
        World grown = StartWorld().Grown(plots: 40, hallLevel: 5);
        WorldSession.Paused = true;
        WorldSession.LookingCell = grown.Players[WorldSession.Me].Capital;
        OpenBattleScreen();
        Assert.Contains("Capital Lv.5", User.Texts);
        Assert.Contains("Barracks Lv.1", User.Texts);
        Assert.True(User.Sees("Tap a building inside your walls to open its window."));

        // TownBuildingAt gives the world cell of the building that covers a field cell, or a
        // negative number for none. The pattern drops the negative ones before BuildingAt is
        // asked.
        int barracks = Enumerable
            .Range(0, View.battle.Grid.Count)
            .First(cell =>
                View.TownBuildingAt(cell) is >= 0 and var town && grown.BuildingAt(town).Type == World.Barracks
            );
        // Brings the barracks to the middle of the view, since a click only lands on what is on
        // the screen; the steps let the camera get there.
        View.Rig!.focus = View.CellPos(barracks);
        Host.Step(2);
        Tap(barracks);
        Assert.True(Popup.IsOpen);
        Assert.Equal(World.Barracks, grown.BuildingAt(Popup.Current!.Cell).Type);

        // The first Escape goes to the open window alone. The second finds none and leaves for the
        // map.
        Host.Press(Key.Escape);
        Host.Step();
        Assert.Equal((false, GameScenes.Battle), (Popup.IsOpen, Scene.Name));
        Host.Press(Key.Escape);
        Assert.Equal(GameScenes.World, Scene.Name);
    }
}
