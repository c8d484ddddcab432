/*
 * Draws the march picker: a lazily built list of the troops that could go to marchCell, with a
 * note and buttons below it. MarchPickerFrame must run first, since it makes the column that
 * BuildMarchPicker refills, and it runs again whenever the card is rearranged. A press on a row
 * changes marchPicked through Pick and then calls BuildMarchPicker, so ticks, forecasts and the
 * march button are redrawn together. The wide and tall layouts differ only in sizes and in the
 * PickerRowShape used.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    static readonly Color TickedRow = new(1, 0.93f, 0.62f);

    /// <summary>What the picker keeps below its list: the note on the room and the buttons.</summary>
    const float PickerFoot = 170;

    static readonly TallLayout TallPicker = new(TallArmiesW, LeastHeight: 800, MostHeight: 1600);

    /// <summary>
    /// Null until MarchPickerFrame first runs, and replaced each time it runs, so it should be read
    /// afresh and not kept elsewhere.
    /// </summary>
    LazyColumn marchList = null!;

    bool PickerTall => marchPicker.IsTall;

    float PickerRowWidth => RowWidth(PickerTall);

    /// <summary>
    /// Where a candidate's parts stand. A tall row has its forecast on a line below its two, and its tiles below
    /// that, from the row's left edge.
    /// </summary>
    sealed record PickerRowShape(float TextW, float ForecastX, float ForecastY, float ForecastW, float ForecastH)
    {
        public Align ForecastAlign { get; init; } = Align.Right;

        /// <summary>
        /// The wide row's tiles start at 116, in line with its text and clear of the tick box,
        /// which ends at 98.
        /// </summary>
        public Vector2 Tiles { get; init; } = new(116, TroopTilesTop);

        public int TilesPerLine { get; init; } = AreaArmies.PerRow;

        /// <summary>
        /// The tiles come last in a row, so its height follows from where they start and how many
        /// lines the units fill.
        /// </summary>
        public float Height(int units) => AreaArmies.RowHeight(Tiles.Y, units, TilesPerLine);
    }

    // csharpier-ignore-start
    //                                                      text  forecast x  y    w    h
    static readonly PickerRowShape WidePickerRow = new(880,  1000,      10,  380, 92);
    /// <summary>
    /// The parts stand one under another: the second line of text ends at 102, the forecast takes
    /// 104 to 144 and the tiles start at 150. Moving one means checking the next.
    /// </summary>
    static readonly PickerRowShape TallPickerRow = new(800,  116,       104, 800, 40)
    {
        ForecastAlign = Align.Left, Tiles = new(16, 150), TilesPerLine = AreaArmies.TallPerRow,
    };
    // csharpier-ignore-end

    /// <summary>The heading and the list, as the picker is laid out now.</summary>
    void MarchPickerFrame()
    {
        marchPicker.AddHeading("Who marches?", 460, top: 26);
        // A picker laid out anew lets its old list go.
        if (marchList?.Rect.ParentRect is { IsDestroyed: false } old && old.IsUnder(marchPicker.Box))
            old.Destroy();
        // The list takes what the heading and foot leave. The note starts 160 above the card's
        // bottom edge, inside the 170 kept by PickerFoot, so the list can't run under it.
        float height = marchPicker.Size.Y - TroopListTop - PickerFoot;
        var view = Gui.TopLeft(Ui.Rect(marchPicker.Box, "List"), TroopListX, TroopListTop, PickerRowWidth, height);
        marchList = LazyColumn.In(view, "Rows", spacing: 10);
    }

    /// <summary>
    /// Rebuilds everything that depends on the ticks. The body's children are destroyed and made
    /// again, while the list, which hangs from the card's box, is refilled. It does nothing once
    /// the picker is closed.
    /// </summary>
    internal void BuildMarchPicker()
    {
        if (!MarchPickerOpen)
            return;
        var body = marchPicker.Body;
        var (width, height) = (marchPicker.Size.X, marchPicker.Size.Y);
        body.DestroyChildren();
        Gui.Text(body, $"To {PlotLabel(marchCell)}  {Coordinates(marchCell)}", 30, GuiPack.InkWarm, Align.Center)
            .At(0, 92, width, 44);
        marchList.Refill(CandidateRows);

        // The note and the buttons stand at the foot, however high the picker is laid out.
        int room = RoomAt(marchCell);
        // RoomAt gives UnlimitedRoom for land not on the player's side or with a battle on it;
        // that is int.MaxValue and must not be shown as a number. The room doesn't shrink as
        // troops are ticked, since Pick compares the whole number of ticks with it.
        string note =
            room == UnlimitedRoom
                ? "In a battle 8 troops a side fight (16 on a big tile); the rest wait their turn."
                : $"Room here for {room} more troop{Plural(room)}.";
        float noteWidth = PickerTall ? PickerRowWidth : 700;
        Gui.Text(body, note, 22, GuiPack.InkSoft).At(TroopListX, height - 160, noteWidth, 40).OneLine();
        Gui.Button(body, "Tick all", ButtonStyle.Secondary, TickAll, 90, 260).At(TroopListX, height - 120, 260, 90);
        int ticked = marchPicked.Count;
        string march = ticked > 0 ? $"March {ticked} troop{Plural(ticked)}" : "Tick troops to march";
        Gui.Button(body, march, ButtonStyle.Gold, MarchPicked, 90, 560)
            .At(width - TroopListX - 560, height - 120, 560, 90)
            .Interactable = ticked > 0;
    }

    void CandidateRows()
    {
        const string NoCandidate = "All your troops are busy or already there.";
        var candidates = MarchCandidates();
        float width = PickerRowWidth;
        var shape = PickerTall ? TallPickerRow : WidePickerRow;
        if (candidates.Count == 0)
            marchList.Add(width, 80, rows => Gui.Text(rows, NoCandidate, 30, GuiPack.InkSoft));
        foreach (var army in candidates)
        {
            // The height is fixed before the row is built, so it must count units as CandidateRow
            // draws them, up to MaxUnits.
            float height = shape.Height(Math.Min(army.Troops.Count, World.MaxUnits));
            marchList.Add(width, height, rows => CandidateRow(rows, army, shape));
        }
    }

    RectNode CandidateRow(RectNode rows, WorldArmy army, PickerRowShape shape)
    {
        bool ticked = marchPicked.Contains(army.Id);
        var row = Gui.Block(rows, ticked ? TickedRow : GuiPack.Sand, "Troop");
        row.CatchesPointer = true;
        // The two actions run in this order, so the rebuild already sees the changed tick.
        Gui.Pressable(row, (() => Pick(army)) + (Action)BuildMarchPicker);
        Gui.TopLeft(Gui.TickBox(row, ticked ? "GO" : null), 14, 14, 84, 84);

        int captain = World.CaptainOf(army);
        string leader = captain >= 0 ? "captain " + AreaArmies.ShownName(army.Troops[captain]) : LeaderWords(army);
        string first = $"Troop {army.Id}{Dot}{leader}{Dot}{WhereItStands(army)}";
        Gui.Text(row, first, 26, GuiPack.Ink).At(116, 10, shape.TextW, 36);
        Gui.Text(row, $"{MakeUp(army)}  ({army.Troops.Count}/{World.MaxUnits})", 22, GuiPack.InkSoft)
            .At(116, 52, shape.TextW, 50);
        // Pick stores a forecast at the first tick and leaves it there when the army is unticked,
        // so an unticked row can still show one.
        var (forecast, colour) = marchGuess.TryGetValue(army.Id, out var guess)
            ? Forecast(guess, atCamp: world.CampAt(marchCell) != null)
            : ("tick to see how it would go", GuiPack.InkSoft);
        Gui.Text(row, forecast, 22, colour, shape.ForecastAlign)
            .At(shape.ForecastX, shape.ForecastY, shape.ForecastW, shape.ForecastH);

        foreach (var (i, unit) in army.Troops.Take(World.MaxUnits).Index())
            AreaArmies.TileInSlot(row, army, unit, i, shape.Tiles, slot: i, perLine: shape.TilesPerLine);
        return row;
    }

    internal static (string Text, Color Colour) Forecast(Prediction guess, bool atCamp)
    {
        // A no-break space keeps the seconds and their unit on one line when the forecast wraps.
        string time = $"{guess.MarchMs / 1000}\u00A0s";
        var (verdict, _, colour) = OutlookOf(guess.WinPercent);
        // The first arm that fits wins. A refusal outranks all, an empty camp has to come before
        // the general case of no fight, and Enemies below 0 marks a battle to join, for which no
        // odds are shown. The time drops part seconds: 9900 ms reads as 9 s.
        return guess switch
        {
            { Refused: { } refusal } => ("can't: " + refusal, UiTheme.Bad),
            { NoFight: true } when atCamp => ($"nobody home: the camp is broken{Dot}{time}", UiTheme.Good),
            { NoFight: true } => ($"no fight{Dot}{guess.Steps} step{Plural(guess.Steps)}, {time}", UiTheme.Good),
            { Enemies: < 0 } => ($"joins the battle{Dot}{time}", GuiPack.InkSoft),
            _ => (
                $"{verdict.ToLowerInvariant()} {guess.WinPercent}%{Dot}keeps ~{guess.Survivors}/{guess.Size}{Dot}{time}",
                colour
            ),
        };
    }
}
