/*
 * Lists the marches that concern the local player, on the marches button and on a card. Marches
 * picks and sorts them afresh at each call, and both the button's label and the card's rows are
 * made from its result. OpenMarchList has to make the lazy column before BuildMarchList can refill
 * it. The rows are then built from callbacks, which may run later than the refill, and a row of
 * the player's own can send the command that turns its army back.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float MarchRowWidth = 1200;

    static readonly Color ThreatenedButton = new(1, 0.55f, 0.5f);
    static readonly Color EnemyMarchRow = new(1, 0.9f, 0.86f);

    // csharpier-ignore
    static readonly (MarchSide Side, string Heading, Color Colour, string Empty)[] MarchSections =
    [
        (MarchSide.Enemy, "Enemies marching to your land", UiTheme.Bad,  "None coming."),
        (MarchSide.Mine,  "Your troops on the march",      UiTheme.You,  "None."),
        (MarchSide.Ally,  "Allies marching to your land",  UiTheme.Good, "None."),
    ];

    /// <summary>
    /// The label last put on the button. It is null at first, so the first update always sets the
    /// label and colour.
    /// </summary>
    internal string? marchesShown;

    readonly WorldCard marchListCard = new(CardStyle.MarchList);
    LazyColumn marchRows = null!;

    /// <summary>
    /// Marches sorts by these values, so their order here is its order. The card is not bound by
    /// it: it follows MarchSections, where enemies come first.
    /// </summary>
    public enum MarchSide
    {
        Mine,
        Enemy,
        Ally,
    }

    public bool MarchListOpen => marchListCard.IsOpen;

    /// <summary>An estimate: the later steps may cross slower or faster ground than the one under way.</summary>
    public int MarchSecondsLeft(WorldArmy a)
    {
        if (!a.Marching)
            return 0;
        // What is left of the step under way, never below 0 when the clock has passed its end.
        // With a start at 1000, a length of 4000 and the time at 3000, 2000 ms remain.
        long current = Math.Max(0, a.StepStartMs + a.StepMs - world.TimeMs);
        // The path still holds the step under way, so one is taken off its count. With 2000 ms
        // left, 3 cells in the path and steps of 4000 ms, that is 2000 + 2 * 4000 = 10,000 ms, or
        // 10 s.
        long step = a.FixedStepMs > 0 ? a.FixedStepMs : a.StepMs;
        return (int)((current + (a.Path.Count - 1) * step) / 1000);
    }

    /// <summary>The marches that concern the local player, by side and then by the time they still need.</summary>
    public List<(WorldArmy Army, MarchSide Side)> Marches() =>
        [
            .. from army in world.Armies
            where army is { Marching: true, Target: >= 0 } && (army.Owner == Me || world.Owner[army.Target] == Me)
            let side = SideOfMarch(army)
            orderby side, MarchSecondsLeft(army)
            select (army, side),
        ];

    /// <summary>
    /// The player's own army is tested first, so it counts as Mine wherever it goes, even to the
    /// player's own land.
    /// </summary>
    MarchSide SideOfMarch(WorldArmy army) =>
        army.Owner == Me ? MarchSide.Mine
        : world.Allies(army.Owner, Me) ? MarchSide.Ally
        : MarchSide.Enemy;

    void UpdateMarchesButton()
    {
        marchesButton.Node.Active = WorldSession.Chapter == null;
        var marches = Marches();
        int enemies = marches.Count(march => march.Side == MarchSide.Enemy);
        int mine = marches.Count(march => march.Side == MarchSide.Mine);
        string label =
            enemies > 0 ? $"Marches  {enemies}!"
            : mine > 0 ? $"Marches  {mine}"
            : "Marches";
        // The label alone is enough to compare: the colour depends on there being enemies, and
        // only then does the label end in "!". Three enemies and three own marches thus read
        // differently.
        if (label == marchesShown)
            return;
        marchesButton.SetLabel(marchesShown = label);
        marchesButton.Background?.Color = enemies > 0 ? ThreatenedButton : Color.White;
    }

    public void OpenMarchList()
    {
        marchListCard.Open(bottomBar, CloseMarchList, BuildMarchList);
        var box = marchListCard.Box;
        marchListCard.AddHeading("Marches", 400, top: 26);
        Gui.Text(box, "Tap a place to see it.", 24, GuiPack.InkSoft, Align.Center).At(0, 96, 1320, 34).CatchesPointer =
            false;
        marchRows = LazyColumn.In(Gui.TopLeft(Ui.Rect(box, "List"), 50, 140, 1220, 710), "Rows", spacing: 8);
        BuildMarchList();
    }

    public void CloseMarchList() => marchListCard.Close();

    internal void BuildMarchList()
    {
        if (marchListCard.BeginRefresh())
            marchRows.Refill(MarchListRows);
    }

    void MarchListRows()
    {
        // A lookup gives an empty sequence for a side with no marches, so the count below is 0 and
        // the row loop does nothing, with no test for a missing key.
        var bySide = Marches().ToLookup(march => march.Side, march => march.Army);
        foreach (var (side, heading, colour, empty) in MarchSections)
        {
            string title = $"<b>{heading}</b>  ({bySide[side].Count()})";
            marchRows.Add(MarchRowWidth, 44, rows => Gui.Text(rows, title, 28, colour));
            if (!bySide.Contains(side))
                marchRows.Add(MarchRowWidth, 34, rows => Gui.Text(rows, empty, 22, GuiPack.InkSoft));
            foreach (var army in bySide[side])
            {
                // The row may be built after the march has ended and forgotten its target.
                int target = army.Target;
                marchRows.Add(MarchRowWidth, 76, rows => MarchRow(rows, army, side, MarchRowWidth, target));
            }
        }
    }

    RectNode MarchRow(RectNode content, WorldArmy a, MarchSide side, float w, int target)
    {
        RectNode row = Gui.Block(content, side == MarchSide.Enemy ? EnemyMarchRow : GuiPack.Cream, "March");
        float nameWidth = w * 0.28f;
        var (name, size) = side == MarchSide.Mine ? OwnMarcher(a) : ForeignMarcher(a);
        Gui.Text(row, $"<b>{name}</b>  <size=20>{size}</size>", 24, GuiPack.Ink)
            .At(16, 6, nameWidth, 64)
            .AutoSize(15, 24);

        // Where the name's box ends, as it starts at 16: in a row 1200 wide it is 336 wide, so
        // "from" stands at 352 and "to" at 612.
        float left = nameWidth + 16;
        Gui.Text(row, "from", 20, GuiPack.InkSoft).At(left, 22, 60, 30);
        Coord(row, a.Cell, left + 60);
        Gui.Text(row, "to", 20, GuiPack.InkSoft).At(left + 260, 22, 40, 30);
        Coord(row, target, left + 300);
        MarchTime(row, a, side, w);
        return row;
    }

    static (string Name, string Size) OwnMarcher(WorldArmy army) =>
        (
            PlotNames.Troop(army),
            $"{army.Troops.Count} unit{Plural(army.Troops.Count)}{(army.Hero != null ? " + hero" : "")}"
        );

    (string Name, string Size) ForeignMarcher(WorldArmy army)
    {
        // Another lord's strength is shown only to the nearest 5: 7 becomes (7 + 2) / 5 * 5 = 5,
        // and 8 becomes 10. One or two units would round to 0, so the least shown is 1.
        const int RoundedTo = 5;
        string name = world.IsWild(army.Owner) ? "Raiders" : PlotNames.Lord(world, army.Owner) + "'s troop";
        return (name, $"about {Math.Max(1, (army.Troops.Count + RoundedTo / 2) / RoundedTo * RoundedTo)} units");
    }

    void MarchTime(RectNode row, WorldArmy army, MarchSide side, float w)
    {
        string time = Clock(MarchSecondsLeft(army));
        string text = side == MarchSide.Mine && army.Returning ? "back in " + time : time + " left";
        var colour = side == MarchSide.Enemy ? UiTheme.Bad : GuiPack.InkWarm;
        // Only the player's own army can be called back, and not when it is already returning or
        // is in a battle.
        bool canCancel = side == MarchSide.Mine && army is { Returning: false, BattleId: 0 };
        // The time makes way for the button. In a row 1200 wide it ends at 1020, before the button
        // at 1028; with no button it runs on to 1184.
        var (x, width) = canCancel ? (w - 345, 165) : (w - 200, 184);
        At(row, text, x, 20, width, 36, 24, colour, Align.Right);
        if (canCancel)
            Gui.Button(row, "Cancel", ButtonStyle.Secondary, () => TurnBack(army), 56, 160).At(w - 172, 10, 160, 56);
    }

    void TurnBack(WorldArmy army)
    {
        // The way home is taken to last as long as the march so far: an army that set off 90 s ago
        // is said to be home in about 90 s.
        int marched = (int)((world.TimeMs - army.MarchStartMs) / 1000);
        string done = $"{PlotNames.Troop(army)} turns back: home in about {Clock(marched)}";
        SayOutcome(SendCommand(CommandKind.CancelMarch, army.Id), done, UiTheme.You);
        marchListCard.RefreshOnceAnswered();
    }

    void Coord(RectNode row, int cell, float x) => PlaceButton(row, cell, x, y: 10, CloseMarchList);
}
