using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    static readonly Color TickedRow = new(1, 0.93f, 0.62f);

    LazyColumn marchList = null!;

    void MarchPickerFrame()
    {
        marchPicker.AddHeading("Who marches?", 460, top: 26);
        var view = Gui.TopLeft(Ui.Rect(marchPicker.Box, "List"), 50, 150, TroopListWidth, 620);
        marchList = LazyColumn.In(view, "Rows", spacing: 10);
    }

    internal void BuildMarchPicker()
    {
        if (!MarchPickerOpen)
            return;
        var body = marchPicker.Body;
        body.DestroyChildren();
        Gui.Text(body, $"To {PlotLabel(marchCell)}  {Coordinates(marchCell)}", 30, GuiPack.InkWarm, Align.Center)
            .At(0, 92, 1500, 44);
        marchList.Refill(CandidateRows);

        int room = RoomAt(marchCell);
        string note =
            room == UnlimitedRoom
                ? "In a battle 8 troops a side fight (16 on a big tile); the rest wait their turn."
                : $"Room here for {room} more troop{Plural(room)}.";
        Gui.Text(body, note, 22, GuiPack.InkSoft).At(50, 780, 700, 40).OneLine();
        Gui.Button(body, "Tick all", ButtonStyle.Secondary, TickAll, 90, 260).At(50, 820, 260, 90);
        int ticked = marchPicked.Count;
        string march = ticked > 0 ? $"March {ticked} troop{Plural(ticked)}" : "Tick troops to march";
        Gui.Button(body, march, ButtonStyle.Gold, MarchPicked, 90, 560).At(890, 820, 560, 90).Interactable = ticked > 0;
    }

    void CandidateRows()
    {
        const string NoCandidate = "All your troops are busy or already there.";
        var candidates = MarchCandidates();
        if (candidates.Count == 0)
            marchList.Add(TroopListWidth, 80, rows => Gui.Text(rows, NoCandidate, 30, GuiPack.InkSoft));
        foreach (var army in candidates)
        {
            float height = TileRowHeight(Math.Min(army.Troops.Count, World.MaxUnits));
            marchList.Add(TroopListWidth, height, rows => CandidateRow(rows, army));
        }
    }

    RectNode CandidateRow(RectNode rows, WorldArmy army)
    {
        bool ticked = marchPicked.Contains(army.Id);
        var row = Gui.Block(rows, ticked ? TickedRow : GuiPack.Sand, "Troop");
        row.CatchesPointer = true;
        Gui.Pressable(row, (() => Pick(army)) + (Action)BuildMarchPicker);
        Gui.TopLeft(Gui.TickBox(row, ticked ? "GO" : null), 14, 14, 84, 84);

        int captain = World.CaptainOf(army);
        string leader = captain >= 0 ? "captain " + AreaArmies.ShownName(army.Troops[captain]) : LeaderWords(army);
        Gui.Text(row, $"Troop {army.Id}{Dot}{leader}{Dot}{WhereItStands(army)}", 26, GuiPack.Ink).At(116, 10, 880, 36);
        Gui.Text(row, $"{MakeUp(army)}  ({army.Troops.Count}/{World.MaxUnits})", 22, GuiPack.InkSoft)
            .At(116, 52, 880, 50);
        var (forecast, colour) = marchGuess.TryGetValue(army.Id, out var guess)
            ? Forecast(guess, atCamp: world.CampAt(marchCell) != null)
            : ("tick to see how it would go", GuiPack.InkSoft);
        Gui.Text(row, forecast, 22, colour, Align.Right).At(1000, 10, 380, 92);

        foreach (var (i, unit) in army.Troops.Take(World.MaxUnits).Index())
            AreaArmies.TileInSlot(row, army, unit, i, corner: new Vector2(116, TroopTilesTop), slot: i);
        return row;
    }

    internal static (string Text, Color Colour) Forecast(Prediction guess, bool atCamp)
    {
        // A no-break space keeps the seconds and their unit on one line when the forecast wraps.
        string time = $"{guess.MarchMs / 1000}\u00A0s";
        var (verdict, _, colour) = OutlookOf(guess.WinPercent);
        return guess switch
        {
            { Refused: { } refusal } => ("can't: " + refusal, UiTheme.Bad),
            { NoFight: true } when atCamp => ($"nobody home: the camp is broken{Dot}{time}", UiTheme.Good),
            { NoFight: true } => ($"no fight{Dot}{guess.Steps} steps, {time}", UiTheme.Good),
            { Enemies: < 0 } => ($"joins the battle{Dot}{time}", GuiPack.InkSoft),
            _ => (
                $"{verdict.ToLowerInvariant()} {guess.WinPercent}%{Dot}keeps ~{guess.Survivors}/{guess.Size}{Dot}{time}",
                colour
            ),
        };
    }
}
