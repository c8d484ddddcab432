/*
 * Lays out the sheet for one map cell, from its header down to its buttons. TileCard runs the
 * sections in order: header, then either the battle rows alone, or what is in sight, founding, the
 * player's own plot, troops and actions. What the player can't see is held back by the sight check
 * made at the start, whose result also decides whether a camp is looked up. FoundVillage acts on
 * the world directly and rebuilds the sheet when it succeeds.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const string FoundFirst = "found your village first";

    /// <summary>
    /// A negative capital cell means that the player has not founded a village.
    /// </summary>
    bool HasNoCapital => world.Players[Me].Capital < 0;

    void TileCard(int c)
    {
        // Cleared first because only a usable march button sets it again. Otherwise the action of
        // the cell shown before would remain, also on a battle sheet, which returns early.
        tileGo = null;
        bool inSight = SeesCell(c);
        // An unseen camp is passed on as null, so neither the header nor the buttons give it away.
        var camp = inSight ? world.CampAt(c) : null;
        TileHeader(c, camp);
        // A battle is shown to those who see the cell and to those who fight in it. It replaces
        // the remaining sections, ordinary march and scout buttons included.
        if (world.BattleAt(c) is { } battle && (inSight || battle.Players.Contains(Me)))
        {
            TileBattleRows(c, battle);
            return;
        }
        if (inSight)
            SightRows(c, camp);
        else
            Note("You can't see what is here. March closer, or take land nearby.");
        FoundingRow(c);
        if (world.Owner[c] == Me)
            OwnPlotSection(c);
        if (inSight)
            TroopLines(c);
        TileActionRow(c, camp);
    }

    /// <summary>
    /// Unowned land has a negative owner, which must be ruled out before asking about allies.
    /// </summary>
    bool OnMySide(int player) => player == Me || (player >= 0 && world.Allies(player, Me));

    void TileHeader(int cell, ThreatCamp? camp)
    {
        string holder =
            camp == null
                ? HolderText(cell)
                : $"{Ui.Rich("Outlaws", UiTheme.Enemy)} on {PlotNames.GroundWord(map, cell)}";
        string sight = Dot + SightText(cell);
        // The first match wins, so a standing capital comes before ruins, a camp, a building and
        // bare ground. Capitals and ruins are named even out of sight; a building needs the cell
        // in sight, or else only its ground is named.
        if (world.CapitalOwner(cell) is >= 0 and var lord)
            Header("castle", PlotNames.Capital(world, lord), holder + sight);
        else if (world.FallenCapitals.Contains(cell))
            Header("rubble", "Ruins of a capital", holder + sight);
        else if (camp != null)
            Header("tent", PlotNames.Camp(camp), holder + sight);
        else if (SeesCell(cell) && PlotNames.Building(world, cell) is { } building)
            Header(World.DefOf(world.BuildingAt(cell).Type)!.Icon, building, holder + GroundBelow(cell) + sight);
        else
            Header(LandIcon(map.Type[cell]), PlotNames.Ground(map, cell), holder + sight);
    }

    string GroundBelow(int cell) =>
        $"{Dot}on {PlotNames.GroundWord(map, cell)}" + (map.Level[cell] != 0 ? $" Lv.{map.Level[cell]}" : "");

    string HolderText(int cell)
    {
        int owner = world.Owner[cell];
        if (owner == Me)
            return Ui.Rich("Yours", UiTheme.You);
        if (owner >= 0)
            return Ui.Rich("Held by " + PlotNames.Lord(world, owner), UiTheme.Enemy);
        return map.Holdable(cell) ? "Free land" : "Can't be held";
    }

    string SightText(int cell)
    {
        if (SeesCell(cell))
            return "in sight";
        return SeenCell(cell) ? "seen before" : "never seen";
    }

    public static string LandIcon(int type) =>
        type switch
        {
            Land.Cliff or Land.Mountain => "mountain",
            Land.Crop => "farm",
            Land.Wood => "tree",
            Land.Stone => "stone",
            _ => "flag",
        };

    void TileBattleRows(int cell, WorldBattle battle)
    {
        Note($"<b>Battle</b> for {battle.Battle.TimeMs / 1000}s: {Standing(battle)}", UiTheme.Bad);
        var row = Row(14);
        SheetButton(row, "Watch the battle", "sword", ButtonStyle.Danger, () => Watch(battle));
        bool friendly = OnMySide(world.Owner[cell]);
        if (friendly || battle.Players.Contains(Me))
        {
            string caption = friendly ? "Send support" : "Send more troops";
            SheetButton(row, caption, "soldier", ButtonStyle.Go, () => OpenMarchPicker(cell))
                .RefusedBy(HasNoCapital && WorldSession.Chapter == null ? FoundFirst : null);
        }
        SheetButton(row, "Armies here", "helmet", ButtonStyle.Secondary, () => AreaArmies.Open(cell, null));
    }

    // Founding is no command, so online it would change this client's world alone.
    void FoundingRow(int cell)
    {
        // CanFound returns a reason or null, and any reason hides the button rather than greying
        // it.
        if (WorldSession.Online || !HasNoCapital || !StoryRunner.Allows("founded") || world.CanFound(Me, cell) != null)
            return;
        SheetButton(Row(14), "Found your village here", "castle", ButtonStyle.Gold, () => FoundVillage(cell));
    }

    void FoundVillage(int cell)
    {
        // Found returns null on success. A refusal leaves the sheet as it is; success rebuilds it,
        // and the founding button goes because the player now has a capital.
        if (world.Found(Me, cell) is { } refusal)
        {
            Say(refusal, UiTheme.Warn);
            return;
        }
        Say("Your village is founded!", UiTheme.Good, icon: "castle");
        RebuildSheet();
    }
}
