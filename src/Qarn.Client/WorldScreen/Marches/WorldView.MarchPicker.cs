using Qarn.Sim;

namespace Qarn.Client;

// Which troops march to a cell: the ticks, and sending those that are ticked.
public sealed partial class WorldView
{
    const int UnlimitedRoom = int.MaxValue;

    readonly WorldCard marchPicker = new(CardStyle.MarchPicker) { Tall = TallPicker };

    /// <summary>The ticked armies' ids, in the order of their ticks.</summary>
    readonly List<int> marchPicked = [];

    /// <summary>A forecast runs whole battles, so each army gets one for as long as the picker is open.</summary>
    readonly Dictionary<int, Prediction> marchGuess = [];
    int marchCell;

    public bool MarchPickerOpen => marchPicker.IsOpen;

    public void OpenMarchPicker(int cell)
    {
        CloseSheet();
        marchPicked.Clear();
        marchGuess.Clear();
        marchCell = cell;
        marchPicker.Open(bottomBar, CloseMarchPicker);
        marchPicker.Rearranged = MarchPickerFrame + (Action)BuildMarchPicker;
        MarchPickerFrame();

        if (sendArmy != null && world.Armies.Contains(sendArmy) && Ready(sendArmy, cell))
            Pick(sendArmy);
        if (
            marchPicked.Count == 0
            && WorldSession.Chapter != null
            && world.Armies.Find(army => Ready(army, cell)) is { } first
        )
            Pick(first);
        BuildMarchPicker();

        // Enter on the tile sheet opens the picker, and that press must not send the troops too.
        int openedIn = GameTime.Frame;
        marchPicker.OnKeys = () =>
        {
            if (Keys.Down(Key.Enter) && marchPicked.Count > 0 && GameTime.Frame != openedIn)
                MarchPicked();
        };
    }

    public void CloseMarchPicker() => marchPicker.Close();

    static bool Ready(WorldArmy a, int cell) =>
        a.Owner == Me && a is { Marching: false, BattleId: 0 } && a.Cell != cell;

    /// <summary>How many more of the player's troops the cell can take.</summary>
    internal int RoomAt(int cell)
    {
        if (world.Owner[cell] < 0 || !OnMySide(world.Owner[cell]) || world.BattleAt(cell) != null)
            return UnlimitedRoom;
        int taken = world.Armies.Count(army =>
            army.Marching ? army.Owner == Me && army.Target == cell : army.Cell == cell && OnMySide(army.Owner)
        );
        return Math.Max(0, world.TroopsPerSide(cell) - taken);
    }

    /// <summary>Ticks the army, or unticks it.</summary>
    internal void Pick(WorldArmy a)
    {
        if (marchPicked.Remove(a.Id))
            return;
        int room = RoomAt(marchCell);
        if (marchPicked.Count >= room)
        {
            Say($"The plot has room for {room} more troop{Plural(room)}", UiTheme.Warn);
            return;
        }
        marchPicked.Add(a.Id);
        if (!marchGuess.ContainsKey(a.Id))
            marchGuess[a.Id] = world.Predict(a, marchCell);
    }

    List<WorldArmy> MarchCandidates() =>
        [.. world.Armies.Where(army => Ready(army, marchCell)).OrderBy(army => map.Distance(army.Cell, marchCell))];

    void TickAll()
    {
        foreach (var army in MarchCandidates())
        {
            if (!marchPicked.Contains(army.Id) && marchPicked.Count < RoomAt(marchCell))
                Pick(army);
        }
        BuildMarchPicker();
    }

    void MarchPicked()
    {
        // An army that has gone since it was ticked is skipped.
        var picked = marchPicked.Select(id => world.Armies.Find(army => army.Id == id)).OfType<WorldArmy>().ToList();
        List<WorldArmy> sent = [];
        string? lastRefusal = null;
        foreach (var army in picked)
        {
            if (SendCommand(CommandKind.March, army.Id, marchCell) is { } refusal)
                lastRefusal = refusal;
            else
                sent.Add(army);
        }
        CloseMarchPicker();
        if (sent.Count == 0)
        {
            SayOutcome(lastRefusal, done: null, UiTheme.You, "Can't go: ");
            return;
        }
        string news = sent.Count == 1 ? "1 troop sets off" : $"{sent.Count} troops set off";
        string but = lastRefusal != null ? $" (one couldn't: {lastRefusal})" : "";
        Say(news + but, UiTheme.You, () => GoToArmy(sent[0]), "soldier");
    }
}
