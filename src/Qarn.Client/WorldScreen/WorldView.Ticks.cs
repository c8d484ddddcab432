/*
 * Turns the world's change lists into dirty flags, fog updates and toasts after a tick. Step shows
 * the order: the world ticks, AfterTick reads both its changes and those that commands left in
 * WorldSession, and only then are the latter forgotten. Two sets carry state from tick to tick:
 * announced keeps battles from being told twice, and readyWatch holds building cells until they
 * are ready.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What a tick changed becomes flags and toasts here. Nothing is rebuilt: a frame may hold two hundred ticks.
public sealed partial class WorldView
{
    readonly HashSet<int> announced = [];

    /// <summary>The cells whose buildings are going up.</summary>
    readonly HashSet<int> readyWatch = [];

    /// <summary>Runs one tick by hand.</summary>
    internal void Step()
    {
        world.Tick();
        AfterTick();
        WorldSession.ForgetCommandChanges();
    }

    void AfterTick()
    {
        LevelCapitals();
        AnnounceBattles();
        foreach (var report in WorldSession.CommandReports)
            AnnounceReport(report);
        foreach (var report in world.Reports)
            AnnounceReport(report);

        DirtyAll(world.OwnerChanges);
        DirtyAll(WorldSession.CommandCampChanges);
        DirtyAll(world.CampChanges);
        DirtyAll(world.BuildingChanges);
        WatchRings();
        WatchScaffolds();
        WatchEras();
        foreach (int cell in world.FogChanges)
        {
            RefreshFog(cell);
            // Props are flagged only when the cell is seen now and propsSeen does not hold it yet;
            // other fog changes cost just the overlay.
            Dirty(cell, overlay: true, props: !propsSeen[cell] && SeenCell(cell));
        }
    }

    void DirtyAll(List<int> cells)
    {
        foreach (int cell in cells)
            Dirty(cell, overlay: true, props: true);
    }

    void AnnounceBattles()
    {
        if (WorldSession.Observer)
            return;
        foreach (var battle in world.Battles)
        {
            // An id is added only once the player takes part, so a battle joined late is still
            // announced, and Add returns false on the following ticks.
            if (battle.Players.Contains(Me) && announced.Add(battle.Id))
                AnnounceBattle(battle);
        }
    }

    void AnnounceBattle(WorldBattle battle)
    {
        string place = battle.Siege ? "a siege" : $"{Land.Name(map.Type[battle.Cell])} Lv.{map.Level[battle.Cell]}";
        Say($"Battle at {place}!", UiTheme.Bad, () => WatchOrShowResult(battle), "sword");
    }

    /// <summary>A short battle may be over before its news is tapped: the tap then shows how it ended.</summary>
    void WatchOrShowResult(WorldBattle battle)
    {
        // Asked when the toast is tapped, not when it is made.
        if (world.Battles.Contains(battle))
        {
            Watch(battle);
            return;
        }
        if (hud == null || BattleResult.IsOpen)
            return;
        int camp = World.CampOf(Me);
        // Declared ahead of the call because the toMap callback captures it and needs the window
        // that Show returns.
        BattleResult? result = null;
        result = BattleResult.Show(
            hud,
            BattleTally.OutcomeFor(battle.Battle, camp),
            (battle.Siege ? "Siege of " : "Battle at ") + LiveTexts.Place(world, battle),
            LiveTexts.Verdict(battle, camp),
            BattleTally.TilesFor(battle.Battle, camp),
            toMap: () => result?.Close(),
            stay: null
        );
    }

    void AnnounceReport(BattleReport report)
    {
        FolkNews(report);
        bool mine = report.Players.Contains(Me);
        // News of a capital reaches everyone, observers too; other reports reach only the players
        // in them.
        if (!report.Capital && (WorldSession.Observer || !mine))
            return;

        bool won = report.WinnerPlayer == Me;
        var colour =
            won ? UiTheme.Good
            : mine ? UiTheme.Bad
            : UiTheme.Gold;
        string icon =
            report.Capital ? "castle"
            : report.Threat ? "tent"
            : won ? "flag"
            : "sword";
        Say(PlotNames.News(world, report.Text), colour, () => ShowReportedCell(report.Cell), icon);

        bool lostToAnother = report.Capital && mine && report.WinnerPlayer >= 0 && !won;
        // After losing a capital battle to another player the camera goes to the capital the
        // player has now, if there is one.
        if (lostToAnother && world.Players[Me].Capital >= 0)
        {
            rig.focus = Pos(world.Players[Me].Capital);
            selectedArmy = null;
        }
    }

    /// <summary>The report is of the cell itself, not of the site or camp beside it.</summary>
    internal void ShowReportedCell(int cell)
    {
        rig.focus = Pos(cell);
        OpenCell(cell, plot: false, described: cell);
    }

    void WatchScaffolds()
    {
        // The sweep runs only on ticks where the world's time is a whole second.
        if (world.TimeMs % 1000 == 0)
        {
            foreach (int cell in readyWatch)
            {
                if (IsRising(cell))
                    continue;
                // A HashSet allows removal while it is being enumerated, but not adding; new cells
                // are therefore added after this loop.
                readyWatch.Remove(cell);
                Dirty(cell, overlay: false, props: true);
            }
        }
        foreach (int cell in world.BuildingChanges)
            WatchIfRising(cell);
    }

    /// <summary>
    /// TakeWorld calls this for every cell, so buildings already under way when the screen opens
    /// are watched too.
    /// </summary>
    void WatchIfRising(int cell)
    {
        if (IsRising(cell))
            readyWatch.Add(cell);
    }

    /// <summary>
    /// A cell without a building, type 0, is not rising, so a demolished site also leaves the
    /// watch.
    /// </summary>
    bool IsRising(int cell) => world.BuildingAt(cell).Type != 0 && !world.Ready(cell);
}
