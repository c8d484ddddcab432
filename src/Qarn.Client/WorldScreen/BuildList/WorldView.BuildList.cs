/*
 * Runs the buildings button and the build list, a card that shows either the jobs under way and
 * waiting or the buildings the player owns. OpenBuildList opens the card and makes its scrolling
 * column, then BuildBuildList draws the tabs and refills the rows; the card is handed that same
 * method for its refreshes. The column is null until the card has been opened, so nothing may
 * refill it earlier. Tabs, cancelled jobs and refreshes lead back to BuildBuildList, while a tap
 * on a place closes the card and moves the camera there.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// An index into BuildTabs. Any other value of buildTab shows the list of buildings.
    /// </summary>
    const int ConstructionTab = 0;
    const float BuildRowWidth = 1200;
    const float BuildRowHeight = 76;

    static readonly string[] BuildTabs = ["Construction", "All my buildings"];

    /// <summary>The open tab, which outlives the card and the scene.</summary>
    internal static int buildTab;

    readonly WorldCard buildList = new(CardStyle.BuildList);
    LazyColumn buildRows = null!;

    /// <summary>The tab that the list's scroll position belongs to.</summary>
    int keptTab;
    /// <summary>
    /// The caption last put on the button; null at the start, so the first update sets it.
    /// </summary>
    string? buildingShown;

    public bool BuildListOpen => buildList.IsOpen;

    void UpdateBuildingButton()
    {
        buildingButton.Node.Active = MyRealm != null;
        if (MyRealm is not { } realm)
            return;
        // Waiting jobs show only when there are some: "Buildings 1/2 +3" means one of two builders
        // at work and three jobs waiting.
        string waiting = realm.BuildQueue.Count > 0 ? $" +{realm.BuildQueue.Count}" : "";
        string label = $"Buildings {world.BuildersAtWork(Me)}/{world.Builders(Me)}{waiting}";
        // Sets the label only when its words change, so that repeated updates leave the button
        // alone.
        if (label != buildingShown)
            buildingButton.SetLabel(buildingShown = label);
    }

    public void OpenBuildList()
    {
        if (MyRealm == null || !buildList.Open(bottomBar, CloseBuildList, BuildBuildList))
            return;
        var box = buildList.Box;
        Gui.SetText(Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), 460, 26, 400, 62), "BUILDINGS");
        buildList.AddCloseButton(box);
        // The column hangs on the card's box and not on its body, so clearing the body on a
        // refresh leaves it and its scroll position in place. It must exist before BuildBuildList
        // runs.
        buildRows = LazyColumn.In(Gui.TopLeft(Ui.Rect(box, "List"), 50, 172, 1220, 678), "Rows", spacing: 8);
        BuildBuildList();
    }

    public void CloseBuildList() => buildList.Close();

    internal void BuildBuildList()
    {
        // Closes the card when it can't be refreshed or when the player has no realm any more,
        // since the rows below need one.
        if (!buildList.BeginRefresh() || MyRealm is not { } realm)
        {
            CloseBuildList();
            return;
        }
        buildList.Body.DestroyChildren();
        BuildListTabs(buildList.Body);
        Action rows =
            buildTab == ConstructionTab ? () => ConstructionRows(realm) : () => AllBuildings(buildRows, BuildRowWidth);
        // Goes to the top only on a change of tab. After a switch from 0 to 1 the first fill
        // scrolls up; the next refresh finds keptTab at 1 and leaves the player's place alone.
        buildRows.Refill(rows, toTop: keptTab != buildTab);
        keptTab = buildTab;
    }

    void BuildListTabs(RectNode body)
    {
        foreach (var (tab, caption) in BuildTabs.Index())
        {
            // Tab 1 stands at 60 + 316 = 376 and ends at 676, which keeps it clear of the hint at
            // 702.
            Gui.Button(body, caption, StyleOfChoice(tab == buildTab, ButtonStyle.Gold), () => Show(tab), 64, 300)
                .At(60 + 316 * tab, 96, 300, 64);
        }
        string hint =
            buildTab == ConstructionTab
                ? $"Builders at work: {world.BuildersAtWork(Me)} of {world.Builders(Me)}"
                    + $"{Dot}the next job waits ({World.QueueMax} at most) and starts by itself"
                : "Tap a place to go to the building.";
        Gui.Text(body, hint, 20, GuiPack.InkSoft, Align.Right).At(702, 108, 458, 40);

        void Show(int tab)
        {
            buildTab = tab;
            BuildBuildList();
        }
    }

    void ConstructionRows(Realm realm)
    {
        // Sorted by finishing time, so the next building to be done comes first. The list is made
        // once, so the count in the heading matches the rows.
        var rising = MyBuiltCells()
            .Where(cell => !world.Ready(cell))
            .OrderBy(cell => world.BuildingAt(cell).ReadyMs)
            .ToList();
        ListLine($"<b>Building now</b>  ({rising.Count})", 28, UiTheme.You, 44);
        if (rising.Count == 0)
            ListLine("Nothing is going up.", 22, GuiPack.InkSoft, 34);
        foreach (int cell in rising)
            buildRows.Add(BuildRowWidth, BuildRowHeight, rows => RisingRow(rows, cell));

        ListLine(
            $"<b>Waiting for a builder</b>  ({realm.BuildQueue.Count} of {World.QueueMax})",
            28,
            GuiPack.InkWarm,
            44
        );
        if (realm.BuildQueue.Count == 0)
            ListLine("Nothing waits.", 22, GuiPack.InkSoft, 34);
        foreach (var (place, job) in realm.BuildQueue.Index())
            buildRows.Add(BuildRowWidth, BuildRowHeight, rows => WaitingRow(rows, place, job));
    }

    /// <summary>
    /// An owned plot may be empty, which shows as building type 0.
    /// </summary>
    IEnumerable<int> MyBuiltCells() => world.OwnedCells(Me).Where(cell => world.BuildingAt(cell).Type != 0);

    void ListLine(string text, float size, Color colour, float height) =>
        buildRows.Add(BuildRowWidth, height, rows => Gui.Text(rows, text, size, colour));

    RectNode RisingRow(RectNode rows, int cell)
    {
        var building = world.BuildingAt(cell);
        var row = Gui.Block(rows, GuiPack.Cream, "Now");
        // While work goes on, Level already holds the level being built, so a new building has 1
        // and gets no goal.
        string goal = building.Level >= 2 ? $"  to level {building.Level}" : "";
        JobTitle(row, (World.DefOf(building.Type)?.Name ?? "Building") + goal, cell);
        long seconds = WholeSecondsLeft(building);
        // With 30 of 120 seconds left the bar stands at 1 - 30 / 120 = 0.75. The two Max calls
        // keep a level of 0 out of the look-up and a time of 0 out of the division.
        float done = 1 - (float)seconds / Math.Max(1, World.UpgradeSeconds(building.Type, Math.Max(1, building.Level)));
        var track = Gui.Block(row, Color.Black.WithAlpha(0.15f), "Track").At(634, 30, 336, 16);
        // More time left than UpgradeSeconds gives would make the share negative, so it is clamped
        // to an empty bar.
        Ui.Fill(Gui.Block(track, UiTheme.Good, "Fill")).AnchorMax = new Vector2(Math.Clamp(done, 0, 1), 1);
        Gui.Text(row, BuildClock(seconds) + " left", 24, GuiPack.InkWarm, Align.Right).At(1000, 20, 184, 36);
        return row;
    }

    RectNode WaitingRow(RectNode rows, int place, BuildJob job)
    {
        var row = Gui.Block(rows, GuiPack.Sand, "Waiting");
        string goal = job.Level >= 2 ? $"  to level {job.Level}" : "  (new)";
        JobTitle(row, $"{place + 1}.  {World.DefOf(job.Type)?.Name ?? "Building"}{goal}", job.Cell);
        Gui.Button(row, "Cancel (refund)", ButtonStyle.Secondary, Cancel, 56, 240).At(944, 10, 240, 56);
        return row;

        void Cancel()
        {
            // Passes the job and not its place, as places shift when the queue moves on while the
            // row is on screen.
            CancelBuildJob(job);
            buildList.RefreshOnceAnswered();
        }
    }

    void JobTitle(RectNode row, string title, int cell)
    {
        Gui.Text(row, $"<b>{title}</b>", 24, GuiPack.Ink).At(16, 6, 408, 64);
        ListCoord(row, cell, x: 424);
    }

    void ListCoord(RectNode row, int cell, float x, float y = 10) => PlaceButton(row, cell, x, y, CloseBuildList);

    /// <summary>A button with a cell's coordinates, which closes its card and goes there.</summary>
    void PlaceButton(RectNode row, int cell, float x, float y, Action closeCard)
    {
        // The greatest camera distance after the jump: from 40 it comes in to 22, while from 15 it
        // stays at 15.
        const float Nearest = 22;
        Gui.Button(row, Coordinates(cell), ButtonStyle.Primary, GoThere, 56, 190).At(x, y, 190, 56);

        void GoThere()
        {
            closeCard();
            rig.focus = Pos(cell);
            rig.distance = Math.Min(rig.distance, Nearest);
            OpenTile(cell);
        }
    }

    /// <summary>
    /// Rounds down, so 1900 ms gives 1 and the last 999 ms give 0. A time already past gives 0 as
    /// well.
    /// </summary>
    long WholeSecondsLeft(Building building) => Math.Max(0, building.ReadyMs - world.TimeMs) / 1000;

    /// <summary>
    /// 59 reads "59 s" and 125 reads "2:05". Hours aren't split off: 3600 reads "60:00".
    /// </summary>
    static string BuildClock(long seconds) => seconds < 60 ? $"{seconds} s" : $"{seconds / 60}:{seconds % 60:00}";
}
