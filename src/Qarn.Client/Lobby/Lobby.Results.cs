/*
 * Shows what a finished match brought, in lobby popups fed by the static NetClient.Results and
 * NetClient.RoomEndedText. ShowWaitingResults takes one waiting item while no popup is open and
 * hands a result to ShowResult, which puts the player's own finish and gains above the standings.
 * When a fragment of choice is due, a button there opens ShowChoice in the same popup slot, and a
 * press on a hero or weapon goes through Claim to Net. Player and room names pass through Markup
 * before they enter the rich text.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What a match room's end brings: the standings, the fragments gained, and the one fragment of the player's choice.
public sealed partial class Lobby
{
    const float ResultWidth = 960;
    const float ChoiceWidth = 980;
    const float NoticeWidth = 860;
    const int StandingLines = 10;
    const int HeroColumns = 4;
    const int WeaponColumns = 6;
    /// <summary>
    /// Chosen to fit the popup: 980 less 104 of padding leaves 876. Four hero cells of 210 with
    /// three gaps take 870, six weapon cells of 136 with five gaps take 866.
    /// </summary>
    const float ChoiceGridWidth = 880;
    const float ChoiceGap = 10;
    const float ChoiceHeight = 62;

    /// <summary>A waiting result, else the bare notice of a closed room, once the popup slot is free.</summary>
    void ShowWaitingResults()
    {
        // Popup would destroy the one that is open, so whatever waits stays where it is until a
        // later call finds the slot free.
        if (detail.IsAlive())
            return;
        if (NetClient.Results.Count > 0)
        {
            var result = NetClient.Results[0];
            // One result leaves the list per call: with two waiting, the second is shown only
            // after the first popup has closed.
            NetClient.Results.RemoveAt(0);
            // A result says more than the bare notice, so a notice waiting beside it is dropped
            // and does not pop up afterwards.
            NetClient.RoomEndedText = null;
            ShowResult(result);
            return;
        }
        if (NetClient.RoomEndedText is not { } text)
            return;
        NetClient.RoomEndedText = null;
        var card = Popup(NoticeWidth);
        Form.Line(card, "The match is over", 44, GuiPack.Ink);
        Form.Line(card, Markup.Literal(text), 30, GuiPack.InkWarm);
        Gui.Button(Form.Row(card), "OK", ButtonStyle.Go, CloseDetail, Form.ButtonHeight, 240);
    }

    public void ShowResult(MatchResult result)
    {
        var card = Popup(ResultWidth);
        Form.Line(card, MatchModes.Name(result.Mode) + " over", 46, GuiPack.Ink);
        Form.Line(card, Markup.Name(result.RoomName), 28, GuiPack.InkSoft);
        // Many rows scroll, so that the buttons stay on the screen.
        var area = Ui.Rect(card, "Standings");
        var list = Scroll(area);
        var me = result.Mine;
        if (me != null)
            DrawFinish(list, result, me);
        Gui.Text(list, "Standings", 32, GuiPack.Orange).OneLine();
        // A player ranked below these lines still reads their own rank in DrawFinish above. With
        // 13 rows, ten are listed and the line after them says 3 more.
        foreach (var row in result.Rows.Take(StandingLines))
            Gui.Text(list, StandingOf(row, own: row == me), 26, GuiPack.InkWarm).Wrap = true;
        if (result.Rows.Count > StandingLines)
            Gui.Text(list, $"... and {result.Rows.Count - StandingLines} more", 24, GuiPack.InkFaint);

        var buttons = Form.Row(card);
        // Only a known count of zero or less hides the button. While Net or its Mine is null the
        // count is unknown, and the result's own Choice decides.
        bool choosing = me is { Choice: > 0 } && Net?.Mine is not { Choices: <= 0 };
        if (choosing)
            Gui.Button(buttons, "Pick your fragment", ButtonStyle.Gold, ShowChoice, Form.ButtonHeight, 320);
        Gui.Button(buttons, "OK", ButtonStyle.Go, CloseDetail, Form.ButtonHeight, 220);
        // Comes last, when the list holds all its rows and the card its buttons, as both count
        // towards the height to be fitted.
        FitScroll(card, area, list);
    }

    void DrawFinish(RectNode list, MatchResult result, MatchResult.Row me)
    {
        // The highest rank, not the number of rows: four rows ranked 1, 1, 2, 2 give "of 2". Max
        // throws on an empty list, so the result needs at least one row.
        int last = result.Rows.Max(row => row.Rank);
        string party = me.Team != 0 ? " (with your party)" : "";
        var colour = me.Rank == 1 ? GuiPack.Orange : GuiPack.InkWarm;
        Form.Line(list, $"You finished {Place(me.Rank)} of {last}{party}", 40, colour);
        // The result carries no reason for a finish that does not count, so it is told from the
        // land: with plots left the player came too late, with none they held nothing.
        if (me.Counted)
            Gains(list, result, me);
        else if (me.Tiles != 0)
            Form.Line(list, "No rewards: you joined too late (a quarter of the match is needed).", 26, GuiPack.InkSoft);
        else
            Form.Line(list, "No rewards: you held no land at the end.", 26, GuiPack.InkSoft);
    }

    /// <summary>
    /// One line of the standings. The name goes through Markup.Name before the bold tags are put
    /// round it, so that the tags still work as markup.
    /// </summary>
    static string StandingOf(MatchResult.Row row, bool own)
    {
        string name = Markup.Name(row.Name);
        if (own)
            name = "<b>" + name + "</b>";
        string choice = row.Choice > 0 ? " · 1 of choice" : "";
        string gained = row.Counted ? $"{row.Hero} hero · {row.Weapon} weapon{choice}" : "not counted";
        string soft = UiTheme.Html(GuiPack.InkSoft);
        return $"{Place(row.Rank)}   {name}   <color={soft}>{row.Tiles} plots{Dot}{gained}</color>";
    }

    /// <summary>The lines of hero and weapon fragments gained, and the free one.</summary>
    public void Gains(RectNode card, MatchResult result, MatchResult.Row me)
    {
        List<string> heroes = [];
        List<string> weapons = [];
        // Kind 0 is a hero and any other kind a soldier's exclusive weapon. A count of 2 adds "x2"
        // to the name, a count of 1 adds nothing.
        foreach (var (kind, id, count) in result.Gains)
        {
            string name = kind == 0 ? Rewards.Name(0, id) : SoldierName(id);
            (kind == 0 ? heroes : weapons).Add(count > 1 ? $"{name} x{count}" : name);
        }
        GainLine(card, me.Hero, "hero", heroes);
        GainLine(card, me.Weapon, "exclusive weapon", weapons);
        if (me.Choice > 0)
        {
            const string Free = "<b>+1 fragment of your choice</b>: any hero or any soldier's exclusive weapon.";
            Gui.Text(card, Free, 26, GuiPack.Orange).Wrap = true;
        }
    }

    /// <summary>
    /// The number comes from the player's row and the names from the result's gains; the two are
    /// not compared here. A count of 0 writes no line, whatever the names.
    /// </summary>
    static void GainLine(RectNode card, int count, string what, List<string> names)
    {
        if (count == 0)
            return;
        string plural = count == 1 ? "" : "s";
        Gui.Text(card, $"<b>{count} {what} fragment{plural}</b>: {string.Join(", ", names)}", 26, GuiPack.Ink).Wrap =
            true;
    }

    /// <summary>
    /// A soldier missing from the table is shown by the bare id, so the line or button still has a
    /// label.
    /// </summary>
    static string SoldierName(int id) => PawnTable.Get(id, 1)?.Name ?? $"{id}";

    /// <summary>Every hero and every exclusive weapon, one of which the free fragment brings.</summary>
    public void ShowChoice()
    {
        var card = Popup(ChoiceWidth);
        Form.Line(card, "Pick your fragment", 44, GuiPack.Ink);
        // Read once as the popup opens. It need not be refreshed, since a pick closes the popup.
        int left = Net?.Mine?.Choices ?? 0;
        string about =
            $"{left} to pick. A hero's fragments repair their portrait; a weapon's, that soldier's exclusive weapon.";
        Form.Line(card, about, 24, GuiPack.InkSoft);
        // Seventy-odd heroes make more rows than any screen holds.
        var area = Ui.Rect(card, "Choices area");
        var list = Scroll(area);
        Gui.Text(list, "Heroes", 30, GuiPack.Orange).OneLine();
        var heroes = ChoiceGrid(list, HeroColumns);
        foreach (var portrait in HeroKit.Portraits)
            ChoiceButton(heroes, portrait.Name, 0, portrait.Id);
        Gui.Text(list, "Exclusive weapons", 30, GuiPack.Orange).OneLine();
        var weapons = ChoiceGrid(list, WeaponColumns);
        foreach (int id in Rewards.Weapons)
            ChoiceButton(weapons, SoldierName(id), 1, id);
        FitScroll(card, area, list);
    }

    public static RectNode ChoiceGrid(RectNode card, int columns)
    {
        // The cast applies before the division, so this divides whole numbers and drops the rest:
        // (880 - 60) / 6 gives 136, not 136.67, and a row never grows past the grid's width.
        float cell = (int)(ChoiceGridWidth - ChoiceGap * columns) / columns;
        var grid = WorldView.GridRect(
            card,
            "Choices",
            new Vector2(cell, ChoiceHeight),
            new Vector2(ChoiceGap),
            columns
        );
        grid.Get<GridLayout>()!.Align = Align.Top;
        Ui.FitContent(grid, width: false, height: true);
        return grid;
    }

    /// <summary>
    /// The kind is the code that the gains use too, 0 for a hero and 1 for a weapon, and Claim
    /// passes it on unchanged, so the two uses must stay in step.
    /// </summary>
    public void ChoiceButton(RectNode grid, string label, byte kind, int id)
    {
        var button = Gui.Button(
            grid,
            label,
            kind == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary,
            null,
            ChoiceHeight,
            1
        );
        // Weapon cells are only 136 wide, so a long name may shrink from 24 down to 14.
        if (button.RichText is { } caption)
            caption.AutoSize(14, 24);
        button.OnClick = () => Claim(kind, id);
    }

    /// <summary>
    /// Sends one pick and closes the popup without waiting for an answer, so a second pick means
    /// opening the choice again. Without a connection it only closes.
    /// </summary>
    void Claim(byte kind, int id)
    {
        Net?.ClaimChoice(kind, id);
        CloseDetail();
    }
}
