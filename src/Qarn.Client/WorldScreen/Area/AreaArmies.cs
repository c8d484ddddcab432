/*
 * Shows one popup whose state is all static: the cell, the picked unit, the last outcome and the
 * card. Open resets that state, builds the frame and the list, and has to run before anything
 * fills the list. After that the card calls RefreshWhenChanged, which rebuilds rows and unit
 * detail only when the key has changed. Taps on tiles end in Pick and commands in Do; both go on
 * to Refresh, which clears the key and so forces the rebuild.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The popup of who stands on one cell. The world screen and the battle screen both open it.</summary>
public static partial class AreaArmies
{
    const string Dot = WorldView.Dot;
    const float W = 1720;
    const float ListW = 1100;
    const float TilesTop = 54;

    static readonly WorldCard Card = new(CardStyle.Area);

    static LazyColumn list = null!;
    static int cell = -1;
    static Action? changed;
    static WorldArmy? pickArmy;
    /// <summary>
    /// An index into pickArmy.Troops, or -1 while no unit is picked; the two fields change
    /// together.
    /// </summary>
    static int pickUnit = -1;

    /// <summary>The outcome of the last command.</summary>
    static (string Text, bool Refused)? note;

    public static bool IsOpen => Card.IsOpen;

    /// <summary>
    /// Asserts that a world is loaded, so callers must know that it is; Open and RefreshWhenChanged
    /// check first.
    /// </summary>
    static World World => WorldSession.World!;

    static int Me => WorldSession.Me;

    /// <param name="onChanged">Runs after every command that the popup sends.</param>
    public static void Open(int at, Action? onChanged)
    {
        // Closing comes before the check, so a negative cell or a missing world leaves the popup
        // closed instead of showing the old cell.
        Close();
        if (at < 0 || WorldSession.World == null)
            return;
        (cell, changed, pickArmy, pickUnit, note) = (at, onChanged, null, -1, null);
        Card.Open(bottomBar: null, Close, RefreshWhenChanged);
        var view = Scene.Find<WorldView>();
        // Where the scene has no WorldView, view is null, the comparison gives false and the card
        // never stands aside.
        Card.StandsAside = () => view?.UnitCardOpen == true;
        Card.AddHeading("Armies in this area", 600, top: 26);
        list = LazyColumn.In(Gui.TopLeft(Ui.Rect(Card.Box, "List"), 50, 150, ListW, 760), "Rows", spacing: 12);
        Refresh();
    }

    public static void Close() => Card.Close();

    public static void Refresh()
    {
        // A null key makes the rebuild certain, even when nothing in the world has changed since
        // the last one.
        Card.Key = null;
        RefreshWhenChanged();
    }

    public static void Pick(WorldArmy a, int unit)
    {
        (pickArmy, pickUnit) = (a, unit);
        Refresh();
    }

    /// <summary>Sends a command and shows its refusal, or else <paramref name="done"/>.</summary>
    public static void Do(Command c, string done) =>
        Report(WorldSession.Do(c) is { } refusal ? ("Can't: " + refusal, true) : (done, false));

    /// <summary>Weapons and horses are changed on one's own land, out of battle.</summary>
    public static bool CanChange(WorldArmy? a) =>
        a is { Marching: false, BattleId: 0 }
        && a.Owner == Me
        && World.Owner[a.Cell] == Me
        && World.BattleAt(a.Cell) == null;

    /// <summary>How long ago a world time was.</summary>
    public static string Ago(long atMs) =>
        Math.Max(0, (World.TimeMs - atMs) / 1000) switch
        {
            < 60 and var seconds => $"{seconds} s",
            < 3600 and var seconds => $"{seconds / 60} min",
            var seconds => $"{seconds / 3600} h {seconds / 60 % 60} min",
        };

    /// <summary>
    /// The command is made and sent when the returned action runs, not when the button is drawn.
    /// </summary>
    static Action Sends(CommandKind kind, WorldArmy army, int unit, int value, string done) =>
        () => Do(new Command(kind, player: 0, army.Id, unit, value), done);

    static void Report((string Text, bool Refused) outcome)
    {
        // The note is set before the rebuild that shows it. The opener's callback runs in between,
        // after refusals too.
        note = outcome;
        changed?.Invoke();
        Refresh();
    }

    static void RefreshWhenChanged()
    {
        // The order matters: KeyNow and Build read the world, so it is checked before them, and
        // ClearFor comes last because Build must refill what it clears.
        if (Card.BeginRefresh() && WorldSession.World != null && Card.ClearFor(KeyNow()))
            Build();
    }

    static void Build()
    {
        var map = World.Map;
        Gui.Text(Card.Body, $"{Place(map)}  ({map.Col(cell)}, {map.Row(cell)})", 30, GuiPack.InkWarm, Align.Center)
            .At(0, 92, W, 44);
        // The army may have gone or lost units since the tap, so the pick is checked before
        // UnitDetail uses it. With 3 troops left, a pick of 3 is out of range and is dropped.
        if (pickArmy != null && (!World.Armies.Contains(pickArmy) || pickUnit >= pickArmy.Troops.Count))
            (pickArmy, pickUnit) = (null, -1);
        list.Refill(ListRows);
        UnitDetail(Gui.Block(Card.Body, GuiPack.Cream, "Unit").At(1180, 150, 490, 760), 490, 760);
    }

    static void ListRows()
    {
        var rows = Rows();
        if (rows.Count == 0)
        {
            // An empty list can mean an empty cell or one that the player has no sight of, and the
            // text must not pass off the second as the first.
            string why = World.CanLookInside(Me, cell)
                ? "Nobody stands here."
                : "You can't see who is here: send a scout (unclaimed land) or look at your own side's land.";
            list.Add(ListW, 80, parent => Gui.Text(parent, why, 28, GuiPack.InkSoft));
        }
        foreach (var row in rows)
        {
            // Capped by the same limit as the tiles that RowCard draws, so height and content
            // agree.
            float height = RowHeight(TilesTop, Math.Min(row.Units.Count, World.MaxUnits));
            list.Add(ListW, height, parent => RowCard(parent, row));
        }
    }

    static RectNode RowCard(RectNode parent, Row row)
    {
        RectNode block = Gui.Block(parent, GuiPack.Sand, "Troop");
        Gui.Text(block, row.Title, 24, row.Colour).At(16, 10, 740, 34).AutoSize(16, 24);
        if (row.Army is { } mine && CanChange(mine))
        {
            SaddleButton("Saddle all", 760, Sends(CommandKind.Saddle, mine, unit: -1, 1, "horses on"));
            SaddleButton("Unsaddle", 928, Sends(CommandKind.Saddle, mine, unit: -1, 0, "horses off"));
        }
        foreach (var (i, unit) in row.Units.Take(World.MaxUnits).Index())
        {
            // In a row without an army, null equals a null pickArmy, but pickUnit is then -1 and
            // matches no tile.
            bool picked = row.Army == pickArmy && i == pickUnit;
            var tile = TileInSlot(block, row.Army, unit, i, corner: new Vector2(12, TilesTop), slot: i, picked);
            // A tap on the picked tile passes -1 and so takes the pick off. Rows without an army
            // take no taps.
            if (row.Army is { } army)
                Gui.Pressable(tile, () => TapTile(army, picked ? -1 : i));
        }
        if (row.Units.Count == 0)
            Gui.Text(block, "no units", 22, GuiPack.InkSoft).At(16, 70, 300, 40);
        return block;

        void SaddleButton(string caption, float x, Action tapped) =>
            Gui.Button(block, caption, ButtonStyle.Secondary, tapped, 44, 160).At(x, 6, 160, 44);
    }

    static void TapTile(WorldArmy army, int unit)
    {
        // The last outcome goes away with a new tap; Pick by itself would keep it.
        note = null;
        Pick(army, unit);
    }
}
