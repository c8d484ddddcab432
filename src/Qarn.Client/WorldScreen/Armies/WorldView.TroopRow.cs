/*
 * Builds one row of the armies list: an editable troop name, an info line, three buttons and a
 * tile for the hero and each unit. TroopRow lays these out from a TroopRowShape, so the wide and
 * the tall layout run through the same code and differ in numbers alone. Renaming and switching
 * the way of arrival go out as commands through SendCommand; the row writes nothing to the army
 * itself. Two counts run side by side: slots, where a hero takes slot 0, and unit indexes, which
 * leave the hero out and are what the gear look-ups need.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>A hero and a full troop.</summary>
    const int MostTroopTiles = World.MaxUnits + 1;
    /// <summary>
    /// Clears what stands above the tiles in the wide row: the buttons end at 14 + 66 = 80 and the
    /// info line at 78 + 30 = 108.
    /// </summary>
    const float TroopTilesTop = 112;

    static readonly Color MissingGear = UiTheme.Hex("FF6B5E");

    /// <summary>
    /// Where the parts of a row of troops stand: its info line (its right end counted from the row's), its buttons
    /// and its tiles. A tall row has its info beside the name and its buttons on a line of their own.
    /// </summary>
    sealed record TroopRowShape(
        float InfoX,
        float InfoY,
        float InfoH,
        float InfoRight,
        float ButtonsY,
        float TilesTop,
        int TilesPerLine = AreaArmies.PerRow
    )
    {
        /// <summary>
        /// Uses the same TilesPerLine that TroopRowTiles hands to TileInSlot, so that the height
        /// and the wrapping of the tiles agree.
        /// </summary>
        public float Height(int tiles) => AreaArmies.RowHeight(TilesTop, tiles, TilesPerLine);
    }

    // csharpier-ignore-start
    //                                                   info x  y   h   right  buttons  tiles  per line
    static readonly TroopRowShape WideTroopRow = new(16,  78, 30, 684,   14,      TroopTilesTop);
    /// <summary>
    /// The info starts at 392 because the name field ends at 16 + 360 = 376. The buttons fill 88 to
    /// 154, so the tiles can start at 166.
    /// </summary>
    static readonly TroopRowShape TallTroopRow = new(392, 12, 64, 16,    88,      166,   AreaArmies.TallPerRow);
    // csharpier-ignore-end

    static int FirstUnitSlot(WorldArmy army) => army.Hero != null ? 1 : 0;

    /// <summary>
    /// listW has to be the width the row really gets, since the info line's end and the buttons are
    /// counted back from it.
    /// </summary>
    RectNode TroopRow(RectNode content, WorldArmy a, float listW, TroopRowShape shape)
    {
        RectNode row = Gui.Block(content, GuiPack.Sand, "Troop");
        TroopNameField(row, a);
        string info = $"{a.Troops.Count}/{World.MaxUnits} units{Dot}{LeaderWords(a)}{Dot}{Whereabouts(a)}";
        // With a list 1200 wide, the wide shape leaves 1200 - 16 - 684 = 500, so the info ends at
        // 516, just short of the first button at 1200 - 666 = 534.
        float infoWidth = listW - shape.InfoX - shape.InfoRight;
        At(row, info, shape.InfoX, shape.InfoY, infoWidth, shape.InfoH, 22, GuiPack.InkSoft);
        TroopRowButtons(row, a, listW, shape.ButtonsY);
        TroopRowTiles(row, a, shape);
        return row;
    }

    void TroopNameField(RectNode row, WorldArmy army)
    {
        var field = Gui.Field(row, $"Troop {army.Id}", army.Title, World.MaxTitle).At(16, 12, 360, 64);
        field.Label!.FontSize = field.Hint!.FontSize = 28;
        field.EditEnded += typed =>
        {
            // A missing title counts as empty, and spaces at the ends don't count as a change, so
            // leaving the field as it was sends no command. Clearing a title does send one, with
            // an empty text.
            if (typed.Trim() != (army.Title ?? ""))
                SayOutcome(SendCommand(CommandKind.RenameTroop, army.Id, s: typed), done: null, UiTheme.You);
        };
    }

    /// <summary>
    /// The order of the cases matters: a troop in a battle reads as fighting even if it is marching
    /// too. A BattleId of 0 means no battle.
    /// </summary>
    string Whereabouts(WorldArmy army) =>
        army switch
        {
            { BattleId: not 0 } => Ui.Rich("fighting", UiTheme.Bad),
            { Marching: true } => "marching to " + Coordinates(army.Target),
            _ => WhereItStands(army),
        };

    string WhereItStands(WorldArmy army) =>
        army.Cell == world.Players[Me].Capital ? "at home" : "at " + Coordinates(army.Cell);

    string Coordinates(int cell) => $"({map.Col(cell)}, {map.Row(cell)})";

    void TroopRowButtons(RectNode row, WorldArmy army, float listW, float y)
    {
        // The caption names the mode the troop has now, not the one a tap would choose;
        // SwitchArrival turns it to the other.
        var (mode, style) = army.Together ? ("Arrive together", ButtonStyle.Gold) : ("Keep formation", ButtonStyle.Go);
        Button(mode, style, () => SwitchArrival(army), listW - 666, 250).Why =
            "Keep formation: the troop walks in as one block until it meets the enemy. "
            + "Arrive together: each unit goes straight to the fight.";
        Button("Formation", ButtonStyle.Primary, () => OpenFormation(army), listW - 406, 210);
        Button("Details", ButtonStyle.Secondary, ShowDetails, listW - 186, 170);

        // The three buttons stand 10 apart and end 16 before the row's right edge: 666 - 250 = 416
        // against 406, 406 - 210 = 196 against 186, and 186 - 170 = 16.
        UiButton Button(string caption, ButtonStyle look, Action tapped, float x, float width) =>
            Gui.Button(row, caption, look, tapped, 66, width).At(x, y, width, 66);

        void ShowDetails()
        {
            CloseArmiesBox();
            rig.focus = Pos(army.Cell);
            OpenTroopCard(army);
        }
    }

    void SwitchArrival(WorldArmy army)
    {
        // The wanted mode is sent as a plain 1 or 0 rather than as "switch", so the command says
        // the same thing however often it is given.
        bool together = !army.Together;
        string chosen = together
            ? "Arrive together: each unit goes from its place straight to the fight"
            : "Keep formation: the troop walks into battle as one block until it meets the enemy";
        SayOutcome(SendCommand(CommandKind.TroopMoves, army.Id, together ? 1 : 0), chosen, UiTheme.You);
        // The button's caption and colour were fixed when the row was built, so the box needs a
        // new build to show the other mode.
        armiesBox.RefreshAt = 0;
    }

    static void TroopRowTiles(RectNode row, WorldArmy army, TroopRowShape shape)
    {
        var corner = new Vector2(16, shape.TilesTop);
        if (army.Hero != null)
            HeroUnitCard(row, army, corner.X, corner.Y);
        int first = FirstUnitSlot(army);
        // Here i counts units and first + i counts slots: with a hero, unit 0 stands in slot 1.
        // The second test stops at the last slot, so units beyond MostTroopTiles get no tile.
        for (int i = 0; i < army.Troops.Count && first + i < MostTroopTiles; i++)
        {
            var unit = army.Troops[i];
            var tile = AreaArmies.TileInSlot(row, army, unit, i, corner, first + i, perLine: shape.TilesPerLine);
            if (armiesWeapons)
                WeaponMarks(tile, army, i);
        }
    }

    static void HeroUnitCard(RectNode row, WorldArmy a, float x, float y)
    {
        // The caller must have checked that there is a hero, and the hero's id must be one that
        // Heroes.Get knows, as both are used without a null check.
        var hero = Heroes.Get(a.Hero!.HeroId)!;
        var tile = Gui.TopLeft(Gui.Spawn("ItemFrame_01_Normal_Plum", row), x, y, AreaArmies.CardW, AreaArmies.CardH);
        AreaArmies.TilePicture(tile, "Hero", hero, "Gear_Helmet_04");
        AreaArmies.TileLevel(tile, HeroKit.LevelFor(a.Hero.Xp));
        Gui.Text(tile, "HERO  " + hero.Name, 15, AreaArmies.Gold, Align.Center, outline: true)
            .Pin(Anchors.Bottom, 0, 10, 164, 24)
            .AutoSize(10, 15);
    }

    static void WeaponMarks(RectNode tile, WorldArmy a, int i)
    {
        // Hides the labels anchored to the tile's bottom edge to make room for the marks. This has
        // to come before the marks are added, because some of them are labels at the bottom too
        // and would be hidden with the rest.
        foreach (var name in tile.GetAllBelow<Label>().Where(label => label.Rect.AnchorMax.Y == 0))
            name.Enabled = false;
        var unit = a.Troops[i];
        if (Jobs.InLines(unit.Id))
            Gui.Picture(tile, Lobby.WeaponIcon(unit.Id), 46).Pin(Anchors.BottomLeft, 8, 18, 46, 46);
        // i is the unit's index without the hero, not its slot. A piece of 0 means that the gear
        // slot is empty.
        var (first, second) = (World.GearOf(a, i, 1), World.GearOf(a, i, 2));
        GearMark(first, Anchors.TopLeft, 6);
        GearMark(second, Anchors.TopRight, -6);
        // The star goes before the gear warning: a carrier with an empty slot shows the star
        // alone. Machines get no warning, whatever their slots hold.
        if (World.CarrierOf(a) == i)
            Mark("*", 30, AreaArmies.Gold).Pin(Anchors.Bottom, 0, 22, 30, 30);
        else if ((first == 0 || second == 0) && unit.Type != PawnType.Machine)
            Mark("needs gear", 14, MissingGear).Pin(Anchors.BottomRight, -34, 22, 64, 20);

        void GearMark(int piece, Vector2 corner, float x)
        {
            if (piece != 0)
                Gui.Picture(tile, BlueprintIcon(Items.BlueprintOfPiece(piece)), 34).Pin(corner, x, -30, 34, 34);
        }

        Label Mark(string text, float size, Color colour) =>
            Gui.Text(tile, text, size, colour, Align.Center, outline: true).OneLine();
    }
}
