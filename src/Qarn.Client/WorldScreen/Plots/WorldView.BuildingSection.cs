/*
 * Fills the sheet of a plot that has a building on it. BuildingSection sends the Village Hall to
 * HallSection and stops at a countdown for a building that is still going up. For the rest,
 * UpgradeRows writes the notes and hands back a button row, to which the window, smithy and
 * demolish buttons are then added. The buttons hold callbacks that run later, when clicked, and
 * UpgradeBuilding is the one that sends a command to the simulation.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// The type must have a definition, because the result of DefOf is used unchecked.
    /// OwnPlotSection ensures it by calling here for a nonzero type.
    /// </summary>
    void BuildingSection(int c, Building b)
    {
        var def = World.DefOf(b.Type)!;
        if (b.Type == World.Hall)
        {
            HallSection(c, b.Level);
            return;
        }
        // Stops before UpgradeRows, so unfinished work offers neither a further upgrade nor
        // demolition.
        if (!world.Ready(c))
        {
            string work = b.Level < 2 ? "being built" : $"upgrading to level {b.Level}";
            Note($"<b>{def.Name}</b> {work}: {SecondsUntil(b.ReadyMs)} s to go", UiTheme.You);
            return;
        }
        var row = UpgradeRows(c, b, def);
        if (HasWindow(b.Type))
            SheetButton(row, "Its window", def.Icon, ButtonStyle.Gold, () => OpenBuildingWindow(c));
        PathChoice(c, b, def);
        SeasonNote(b.Type);
        if (b.Type == World.Shrine)
            Note(BuildingTexts.ShrineReach(b.Level));
        if (b.Type == World.Blacksmith)
            SheetButton(
                row,
                SmithPickWaits ? "Blacksmith (pick!)" : "Blacksmith",
                "hammer",
                ButtonStyle.Gold,
                OpenSmithy
            );
        DemolishButton(row, c, b, def);
    }

    void HallSection(int cell, int level)
    {
        string castle = world.BigCastle(cell)
            ? "  Its castle covers the six plots round it."
            : $"  At level {World.CastleLevel} it becomes a castle over the six plots round it.";
        string rank = $"level {level} of {World.HallTop} ({World.StageName(level)})";
        Note($"<b>Village Hall</b>, {rank}.  The heart of your realm.{castle}");
        Note($"Level {level}: {HallGives(level)}");
        if (level < World.HallTop)
            Note($"Level {level + 1}: {HallGives(level + 1)}", UiTheme.You);
        var ring = world.RingOf(Me);
        if (ring != null)
            Note(RingLine(ring), ring.Closed ? UiTheme.Good : UiTheme.Warn);

        var row = Row(14);
        SheetButton(row, "Realm", "castle", ButtonStyle.Primary, () => OpenSheet(SheetKind.Realm));
        SheetButton(row, ring != null ? "Wall ring" : "Build a wall ring", "shield", ButtonStyle.Gold, OpenRingPopup);

        void OpenRingPopup()
        {
            CloseSheet();
            WallsPopup.OpenRing();
        }
    }

    string RingLine(WallRing ring)
    {
        string title = $"<b>Wall ring</b> radius {ring.Radius}";
        // Tested before Closed, so that a ring still going up shows its countdown and not a count
        // of broken edges.
        if (world.TimeMs < ring.ReadyMs)
            return $"{title}, level {ring.Level}: going up, {SecondsUntil(ring.ReadyMs)} s to go.";
        if (!ring.Closed)
        {
            return $"{title}: <color=#D04040>{ring.Broken.Count} edge{Plural(ring.Broken.Count)} broken, "
                + "the ring is open and weak</color>. Mend it from the Wall ring card.";
        }
        // Takes the edge after the first gate as the sample for wall strength, wrapping at the
        // end: gate 5 of 6 edges gives (5 + 1) % 6 = 0. The Max keeps an empty ring from dividing
        // by zero.
        int plainEdge = (ring.Gates.FirstOrDefault() + 1) % Math.Max(1, ring.Edges.Count);
        return $"{title}, level {ring.Level}: closed, {ring.Edges.Count} edges, "
            + $"walls {world.WallHp(ring, plainEdge):N0} strong, {world.WallArchers(ring)} archers each, 4 gates.";
    }

    /// <summary>What the building gives now and next, and its upgrade. Returns the row for further buttons.</summary>
    RectNode UpgradeRows(int c, Building b, BuildingDef d)
    {
        // Workers starts at level 1, so level 3 reads index 2 and a level of 0 would be out of
        // range.
        int workers = d.Workers[b.Level - 1];
        string staff = workers > 0 ? $"{Dot}workers {b.Staff}/{workers}" : "";
        Note($"<b>{d.Name}</b> level {b.Level}: {Gives(d, b.Level)}{staff}");
        int next = b.Level + 1;
        if (next <= d.MaxLevel)
            Note($"Level {next}: {Gives(d, next)}", UiTheme.You);
        if (b.Staff < workers)
            Note("Not enough villagers to work it: build houses, keep them happy.", UiTheme.Warn);

        var row = Row(14);
        // At the top level the row goes back without an upgrade button, and the caller still adds
        // its own.
        if (next > d.MaxLevel)
            return row;
        int[] cost = world.CostOf(b.Type, next);
        SheetButton(row, $"Upgrade to {next}", "hammer", ButtonStyle.Go, () => UpgradeBuilding(c, d))
            .RefusedBy(world.CanUpgrade(Me, c), cost);
        CostRow(row, cost);
        return row;
    }

    void UpgradeBuilding(int cell, BuildingDef def)
    {
        // Worded before the command is sent, since afterwards the answer could already count this
        // upgrade.
        string done = world.WouldWait(Me, def.Id)
            ? $"Your builders are busy: the {def.Name}'s upgrade waits in the queue"
            : $"{def.Name} upgrading";
        SheetOutcome(SendCommand(CommandKind.Upgrade, cell), done, UiTheme.You, "Can't upgrade: ");
    }

    void SeasonNote(int type)
    {
        // Compares the base of the type's path, so a type that PathBase traces back to the farm
        // gets the note too.
        if (World.PathBase(type) == World.Farm)
            Note(BuildingTexts.Season(world));
    }
}
