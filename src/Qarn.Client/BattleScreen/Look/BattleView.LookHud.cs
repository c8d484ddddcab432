/*
 * Builds the interface laid over the plot in lookCell and rebuilds it whole when the placing state
 * changes. BuildLookHud destroys the old canvas and lays out buttons, card and plaques from the
 * view's fields, so the toggles change those fields first and call it last. LookTitle, LookHelp
 * and LookPlotName supply the wording from LookWorld, which must not be null by then. The plaques
 * are listed in townPlaques, and PlaceTownPlaques projects them through the main camera, so their
 * places hold only for the view it last saw.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What lies over a plot: the way back, the troops here, whose plot it is, the placing buttons and the town's plaques.
public sealed partial class BattleView
{
    const string IvoryFrame = "BasicFrame_Rectangle_04_Border_Ivory";
    const float LookCardWidth = 1100;
    /// <summary>
    /// Must fit inside the card's padding: 1100 less 28 on each side leaves 1044.
    /// </summary>
    const float LookLineWidth = 1040;
    const float PlaceButtonWidth = 340;
    const float PlaceButtonHeight = 90;

    /// <summary>The name plaques of the town, with the field cell that each hangs over.</summary>
    readonly List<(RectNode Plaque, int Cell)> townPlaques = [];

    ScreenCanvas? lookHud;
    Label? lookNote;

    /// <summary>Placing mode: a tap on a unit and then on a tile moves the unit.</summary>
    public bool lookSetting;

    /// <summary>In placing mode, the camera turns and zooms and taps only drop the pick.</summary>
    public bool lookViewFree;

    /// <summary>Builds the interface again from the view's state; the note line keeps what it said.</summary>
    public void BuildLookHud()
    {
        // Read before the old canvas goes, because the label belongs to it; a message such as
        // "Moved." so outlives a rebuild. The first build has no label and starts with an empty
        // note.
        string note = lookNote?.Text ?? "";
        lookHud?.Destroy();
        Ui.Theme = theme;
        lookHud = Ui.Canvas("Plot HUD", 10);
        RectNode plaques = Ui.Fill(Ui.Rect(lookHud, "Plaques"));

        Gui.Button(lookHud, "Map", ButtonStyle.Primary, BackToMap, HudButtonHeight, 180)
            .Pin(Anchors.TopLeft, 24, -20, 180, HudButtonHeight);
        Gui.Button(lookHud, "Armies here", ButtonStyle.Gold, OpenArmiesHere, HudButtonHeight, 300)
            .Pin(Anchors.TopRight, -24, -20, 300, HudButtonHeight);
        if (LookOwn && LookHasMine())
            AddPlacingButtons(lookHud);
        AddLookCard(lookHud, note);
        BuildTownPlaques(plaques);
    }

    /// <summary>
    /// The callback only clears lookKey and builds nothing itself; MoveDefender clears the same key
    /// after a refused order.
    /// </summary>
    void OpenArmiesHere() => AreaArmies.Open(lookCell, onChanged: () => lookKey = null);

    /// <summary>
    /// The two buttons stand side by side from the right edge: the first takes 24 + 340 = 364, so
    /// an offset of 380 leaves a gap of 16. A change to PlaceButtonWidth needs a new second offset.
    /// </summary>
    void AddPlacingButtons(ScreenCanvas canvas)
    {
        if (lookSetting)
            PlaceButton(canvas, "Done", ButtonStyle.Go, -24, ToggleSetting);
        else
            PlaceButton(canvas, "Set formation", ButtonStyle.Primary, -24, ToggleSetting);
        if (!lookSetting)
            return;
        if (lookViewFree)
            PlaceButton(canvas, "Back to placing", ButtonStyle.Gold, -380, ToggleViewFree);
        else
            PlaceButton(canvas, "Change view", ButtonStyle.Secondary, -380, ToggleViewFree);
    }

    static void PlaceButton(ScreenCanvas canvas, string caption, ButtonStyle style, float x, Action pressed) =>
        Gui.Button(canvas, caption, style, pressed, PlaceButtonHeight, PlaceButtonWidth)
            .Pin(Anchors.BottomRight, x, 24, PlaceButtonWidth, PlaceButtonHeight);

    /// <summary>
    /// Entering and leaving both drop the pick and the free view, so placing mode starts with the
    /// camera locked and no unit picked. The overlay depends on these fields, hence the counter
    /// goes up after they change, as it does in TapWhilePlacing.
    /// </summary>
    void ToggleSetting()
    {
        lookViewFree = false;
        lookPick = NoFighter;
        lookSetting = !lookSetting;
        testOverlay++;
        lookRig?.locked = lookSetting;
        BuildLookHud();
    }

    /// <summary>
    /// Its button exists only in placing mode, so lookSetting is true here and the lock is simply
    /// the opposite of the free view.
    /// </summary>
    void ToggleViewFree()
    {
        lookPick = NoFighter;
        lookViewFree = !lookViewFree;
        testOverlay++;
        lookRig?.locked = !lookViewFree;
        BuildLookHud();
    }

    void AddLookCard(ScreenCanvas canvas, string note)
    {
        RectNode card = Gui.Card(canvas, LookCardWidth, IvoryFrame, padX: 28, padY: 16, spacing: 6);
        Ui.At(card, Anchors.Top, Anchors.Top, new Vector2(0, -16), new Vector2(LookCardWidth, 0));
        Ui.Size(Gui.Text(card, LookTitle(), 30, GuiPack.InkWarm, Align.Center), width: LookLineWidth);
        Ui.Size(Gui.Text(card, LookHelp(), 22, GuiPack.InkSoft, Align.Center), width: LookLineWidth);
        // The field now points at the new label, so later calls of Note reach this card. The fixed
        // height of 30 keeps the line's room even when the note is empty.
        lookNote = Gui.Text(card, note, 22, UiTheme.Good, Align.Center);
        Ui.Size(lookNote, LookLineWidth, 30);
    }

    /// <summary>
    /// A negative owner means nobody holds the plot, and an owner other than the player is worded
    /// as an ally. The player's capital of level 3 at column 4, row 7 reads "Inside your Capital
    /// Lv.3 (4, 7)  ·  your plot".
    /// </summary>
    string LookTitle()
    {
        World world = LookWorld!;
        int owner = world.Owner[lookCell];
        string whose =
            owner == WorldSession.Me ? "your plot"
            : owner < 0 ? "unclaimed"
            : PlotNames.Lord(world, owner) + "'s plot (an ally)";
        return $"Inside {LookPlotName()} ({world.Map.Col(lookCell)}, {world.Map.Row(lookCell)})  ·  {whose}";
    }

    /// <summary>
    /// The first case that fits wins, so their order matters: a scout's report on an unclaimed plot
    /// comes before the test for the player's own land.
    /// </summary>
    string LookHelp()
    {
        World world = LookWorld!;
        if (world.Owner[lookCell] < 0 && world.ScoutedAt(WorldSession.Me, lookCell) is { } report)
            return "As your scout saw it " + AreaArmies.Ago(report.AtMs) + " ago: scout again for news.";
        if (!LookOwn)
            return "Your ally's troops, standing as they would defend.";
        // Tested before lookSetting alone, which is also true while the view is free and would
        // hide this text.
        if (lookSetting && lookViewFree)
            return "Turn and zoom the view, then \"Back to placing\".";
        if (lookSetting)
            return "Tap one of your units, then a green tile: it stands there to defend. Red tiles (two rows along "
                + "every edge) take no units. The attacker comes from the orange edge; your places turn to face "
                + "wherever an attack comes from.";

        string help = LookHasMine()
            ? "Your troops stand where they would defend. \"Set formation\" to move them."
            : "None of your troops stand here.";
        // The extra sentences are added one after the other, each with its own leading spaces. The
        // capital is left out of the first, and a plot with a town layout gets the second.
        Building building = world.BuildingAt(lookCell);
        if (building.Type != 0 && !world.IsCapital(lookCell) && World.DefOf(building.Type) is { } def)
            help += "  Tap the " + def.Name + " to use it.";
        if (townLayout != null)
            help += "  Tap a building inside your walls to open its window.";
        return help;
    }

    /// <summary>The plot's name: a capital by whose it is, a building by its kind, else the land.</summary>
    public string LookPlotName()
    {
        World world = LookWorld!;
        int owner = world.Owner[lookCell];
        Building building = world.BuildingAt(lookCell);
        // The capital is tested first because it also has a building, which would otherwise be
        // named by its kind. An unclaimed one reads "a Capital". Further down, a building on
        // unclaimed land is passed over and the land's name and level are given.
        if (world.Buildings != null && world.IsCapital(lookCell))
        {
            string whose =
                owner == WorldSession.Me ? "your"
                : owner < 0 ? "a"
                : PlotNames.Lord(world, owner) + "'s";
            return $"{whose} Capital Lv.{building.Level}";
        }
        if (owner >= 0 && building.Type != 0 && World.DefOf(building.Type) is { } def)
            return $"{def.Name} Lv.{building.Level}";
        return $"{Land.Name(world.Map.Type[lookCell])} Lv.{world.Map.Level[lookCell]}";
    }

    /// <summary>Sets the note line, when the interface has one.</summary>
    public void Note(string text)
    {
        // The field can still hold a label whose canvas was destroyed, so both null and destroyed
        // are ruled out; the text is then dropped.
        if (lookNote is { IsDestroyed: false })
            lookNote.Text = text;
    }

    /// <summary>On the player's own capital, a plaque over each building of the town that stands on the field.</summary>
    void BuildTownPlaques(RectNode root)
    {
        // Comes before the early return, so that plaques of the destroyed canvas don't stay in the
        // list when no new ones are made.
        townPlaques.Clear();
        if (townLayout == null || townCells == null || !LookOwn)
            return;
        // The two lists run in parallel: one index gives a building's place on the field and its
        // world cell. The shorter list sets the end.
        for (int index = 0; index < townLayout.Count && index < townCells.Count; index++)
        {
            int cell = battle.Grid.IndexOf(townLayout[index].At);
            // TownBuildingAt makes the same two tests, so a plaque hangs only where a tap can find
            // the building. Change them together.
            if (cell >= 0 && battle.TerrainOf(cell) == Battle.Blocked)
                AddTownPlaque(root, cell, townCells[index]);
        }
        // The default hex is the middle of the field, where the plot's own building stands, so its
        // world cell is lookCell.
        AddTownPlaque(root, battle.Grid.IndexOf(default), lookCell);
        // New plaques are made with a zero offset, so they are put in place at once.
        PlaceTownPlaques();
    }

    /// <summary>
    /// Adds nothing when the cell is off the field or the building's type has no definition.
    /// </summary>
    void AddTownPlaque(RectNode root, int fieldCell, int worldCell)
    {
        Building building = LookWorld!.BuildingAt(worldCell);
        if (fieldCell < 0 || World.DefOf(building.Type) is not { } def)
            return;
        RectNode plaque = Gui.Spawn(IvoryFrame, root);
        Ui.At(plaque, Anchors.Center, Anchors.Bottom, Vector2.Zero, new Vector2(190, 52));
        // Lets taps through to the building underneath, which TapOnBuilding opens.
        plaque.GetOrAdd<OpacityGroup>().CatchesPointer = false;
        string name = building.Type == World.Hall ? "Capital" : def.Name;
        Label label = Gui.Text(plaque, $"<b>{name}</b> Lv.{building.Level}", 20, GuiPack.Ink, Align.Center);
        Ui.Fill(label.AutoSize(12, 20), 4);
        townPlaques.Add((plaque, fieldCell));
    }

    /// <summary>Hangs each plaque over its building, and hides those that are off the screen.</summary>
    void PlaceTownPlaques()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach ((RectNode plaque, int cell) in townPlaques)
        {
            if (plaque.IsDoomed)
                continue;
            Vector3 point = camera.ToScreen(CellPos(cell) + Up(1.6f));
            // The point must lie in front of the camera. The margins let a plaque slide out of
            // view before it is hidden: at a scale of one, half its width is 95, within the 100
            // allowed at each side.
            bool shown =
                point.Z > 0
                && point.X > -100
                && point.X < Screen.Width + 100
                && point.Y > -60
                && point.Y < Screen.Height + 60;
            if (plaque.Active != shown)
                plaque.Active = shown;
            if (shown)
                plaque.ScreenPosition = point.AsVector2();
        }
    }
}
