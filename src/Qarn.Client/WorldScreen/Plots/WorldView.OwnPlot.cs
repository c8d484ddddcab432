/*
 * Builds the sheet for a plot of the player's own: the zone choice, any job waiting in the build
 * queue, then either the building or the grid of things to build. OwnPlotSection leads, and its
 * sections add rows to the sheet in the order they are called. Button callbacks send commands to
 * the simulation and have the sheet rebuilt, so the rows are not edited in place.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int ZoningStage = 3;

    void OwnPlotSection(int c)
    {
        // Cleared on each build; EmptyPlotSection sets it again when the build grid is really
        // shown.
        buildOpenCell = -1;
        if (world.Buildings == null || MyRealm is not { } realm)
        {
            Note("Found your village first: then you can build on your land.");
            return;
        }
        ZoneRow(c);
        var job = world.QueuedAt(Me, c);
        if (job != null)
            WaitingJobRow(job, realm.BuildQueue);
        // A queued upgrade shows both its waiting row and the building, while a queued new
        // building shows the waiting row alone, without the build grid.
        if (world.Buildings[c].Type != 0)
            BuildingSection(c, world.Buildings[c]);
        else if (job == null)
            EmptyPlotSection(c);
    }

    void WaitingJobRow(BuildJob job, List<BuildJob> queue)
    {
        var row = Row(14);
        string what = $"{World.DefOf(job.Type)?.Name} {(job.Level > 1 ? $"to level {job.Level}" : "")}";
        string place = $"{queue.IndexOf(job) + 1} of {queue.Count} in the queue";
        SheetLabel(row, $"<b>Waiting for a builder</b>: {what}{Dot}{place}", 24, UiTheme.You);
        var cancel = ThenRebuild(() => CancelBuildJob(job));
        SheetButton(row, "Cancel (refund)", null, ButtonStyle.Secondary, cancel, SmallButtonHeight);
    }

    void CancelBuildJob(BuildJob job)
    {
        // The place is looked up at the click, not when the row was drawn, because jobs ahead of
        // this one may have left the queue since.
        string? refusal = SendForPlace(CommandKind.CancelBuild, MyRealm?.BuildQueue.IndexOf(job));
        SayOutcome(refusal, "Taken out of the queue: refunded", UiTheme.You);
    }

    void EmptyPlotSection(int c)
    {
        // Returns before buildOpenCell is set, so castle ground does not count as an open build
        // grid.
        if (world.CastleGround(c))
        {
            Note("The castle covers this plot: nothing else is built here.");
            return;
        }
        buildOpenCell = c;
        Note(map.Holdable(c) ? "Farms, camps and quarries need their own land." : "");
        BuildGrid(c);
    }

    void ZoneRow(int c)
    {
        if (MyRealm is not { } realm || c == world.Players[Me].Capital)
            return;
        var row = Row(8);
        if (Pack)
            Ui.Size(Gui.Text(row, "Zone", 28, GuiPack.InkWarm), 110, 60);
        else
            Ui.Size(Ui.Label(row, "Zone", 26, UiTheme.InkSoft, bold: true), 110);
        // Given as the refusal on each zone button while the realm's stage is below ZoningStage.
        string locked =
            $"the territory plan opens at the City stage (Village Hall level {World.FirstLevelOf(ZoningStage)})";
        int current = world.Zones?[c] ?? World.ZoneNone;
        foreach (var (zone, name) in World.ZoneNames.Index())
        {
            SheetButton(row, name, null, StyleOfChoice(zone == current), () => SetPlotZone(c, zone), 60)
                .RefusedBy(World.StageOf(realm.HallLevel) < ZoningStage ? locked : null);
        }
        ZoneHint(c);
    }

    void SetPlotZone(int cell, int zone)
    {
        if (SendCommand(CommandKind.Zone, cell, zone) is { } refusal)
            Say(refusal, UiTheme.Warn);
        // Rebuilt after a refusal too, so the highlighted choice always comes from the world's own
        // zones.
        RebuildSheet();
    }

    void ZoneHint(int cell)
    {
        // Works from the building's type, so a type that no zone suits gets no hint.
        int suiting = World.ZoneFor(world.BuildingAt(cell).Type);
        if (suiting == World.ZoneNone)
            return;
        if (world.Zoned(cell))
            Note($"Zoned for it: +{World.ZoneBonus}%.", UiTheme.Good);
        else
            Note(ZoneWouldGive(World.ZoneNames[suiting]));
    }

    // Both sentences are written out whole, so that each finds its own line in the translation table.
    static string ZoneWouldGive(string zone) =>
        Article(zone) == "an"
            ? $"An {zone} zone would give it +{World.ZoneBonus}%."
            : $"A {zone} zone would give it +{World.ZoneBonus}%.";
}
