/*
 * Floats a label over each of the player's plots that is being built on or stands in the build
 * queue. UpdateWorkLabels hides the canvas while a panel is open; otherwise it has ListWorkCells
 * renew the cells every half second, adds chips until there are enough, and lets PlaceWorkChip
 * place and fill them. Chip and cell are matched by index only, so a chip can pass to another plot
 * when the list is renewed. The list may be slightly old, so PlaceWorkChip asks for the cell's
 * state again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The labels that float over my plots where building goes on or waits its turn.
public sealed partial class WorldView
{
    const int WorkCanvasOrder = 4;
    const float WorkListSeconds = 0.5f;
    const float WorkLabelLift = 0.9f;

    /// <summary>The pixels by which a plot may lie off the screen and keep its label.</summary>
    static readonly Vector2 WorkLabelMargin = new(50, 30);

    internal readonly List<int> workCells = [];
    internal readonly List<WorkChip> workChips = [];
    internal ScreenCanvas? workCanvas;

    /// <summary>
    /// The real time from which the list may be made anew.
    /// </summary>
    float workListAt;

    bool WorkLabelsHidden =>
        WorldSession.Observer
        || world.Buildings == null
        || MarchListOpen
        || BuildListOpen
        || WorldMapOpen
        || ArmiesBoxOpen
        || RealmPanelOpen
        || TroopCardOpen
        || MarchPickerOpen;

    /// <summary>
    /// Minutes are not capped: 3700 gives 61:40, so ShowCountdown uses this only below an hour.
    /// </summary>
    static string MinutesAndSeconds(long seconds) => $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>Rounded down, and 0 once the time has come.</summary>
    long WholeSecondsUntil(long worldMs) => Math.Max(0, worldMs - world.TimeMs) / 1000;

    void UpdateWorkLabels()
    {
        if (WorkLabelsHidden)
        {
            // Hides the canvas if there is one, but does not create it just to hide it.
            workCanvas?.Active = false;
            return;
        }
        workCanvas ??= Ui.Canvas("Work countdowns", WorkCanvasOrder);
        workCanvas.Active = true;
        if (GameTime.RealNow >= workListAt)
            ListWorkCells();

        // Chips are kept for reuse; the loop below switches off those beyond the list.
        while (workChips.Count < workCells.Count)
            workChips.Add(MakeWorkChip(workCanvas));
        // A canvas 540 high on a screen of 1080 gives 0.5 units a pixel. The guard avoids a
        // division by zero.
        float unitsAPixel = Screen.Height < 2 ? 1 : workCanvas.Height / Screen.Height;
        for (int index = 0; index < workChips.Count; index++)
        {
            var chip = workChips[index];
            // The index test must come first, as a spare chip has no cell to read.
            chip.Rect.Active = index < workCells.Count && PlaceWorkChip(chip, workCells[index], unitsAPixel);
        }
    }

    void ListWorkCells()
    {
        workListAt = GameTime.RealNow + WorkListSeconds;
        workCells.Clear();
        // After the last cell the search starts at the array's length, which IndexOf allows and
        // answers with -1.
        for (int cell = NextPlot(0); cell >= 0; cell = NextPlot(cell + 1))
        {
            if (IsRising(cell))
                workCells.Add(cell);
        }
        foreach (var job in MyRealm?.BuildQueue ?? [])
        {
            // A queued plot that is already rising must not get a second chip.
            if (!workCells.Contains(job.Cell))
                workCells.Add(job.Cell);
        }
    }

    int NextPlot(int from) => Array.IndexOf(world.Owner, Me, from);

    /// <summary>False when the cell is off the screen, or has nothing more to say.</summary>
    bool PlaceWorkChip(WorkChip chip, int cell, float unitsAPixel)
    {
        // A point behind the camera could still project onto the screen, so only a positive depth
        // counts.
        if (Camera.Main?.ToScreen(Above(cell, WorkLabelLift)) is not { Z: > 0 } point)
            return false;
        var pixel = point.AsVector2();
        // Being out on one axis is enough: x = -50 is dropped, x = -49 may stay.
        if (
            Vector2.LessThanOrEqualAny(pixel, -WorkLabelMargin)
            || Vector2.GreaterThanOrEqualAny(pixel, Screen.Size + WorkLabelMargin)
        )
            return false;

        chip.Rect.AnchoredPosition = pixel * unitsAPixel;
        if (IsRising(cell))
            chip.ShowCountdown(world.BuildingAt(cell).Level, WholeSecondsUntil(world.BuildingAt(cell).ReadyMs));
        else if (BuildQueuePlace(cell) is { } place)
            chip.ShowWaiting(place);
        else
            return false;
        return true;
    }

    /// <summary>Counted from 1.</summary>
    int? BuildQueuePlace(int cell)
    {
        var queue = MyRealm?.BuildQueue;
        // With no queue the comparison with null is false, so the loop is skipped.
        for (int index = 0; index < queue?.Count; index++)
        {
            if (queue[index].Cell == cell)
                return index + 1;
        }
        return null;
    }

    static WorkChip MakeWorkChip(RectNode canvas)
    {
        var rect = Ui.Rect(canvas, "Countdown");
        Ui.At(rect, Anchors.BottomLeft, Anchors.Bottom, Vector2.Zero, new Vector2(0, 46));
        var plate = Gui.Pack?.Sprite("ResourceBar_Bg") ?? Ui.Rounded;
        Ui.Sliced(rect, plate, new Color(0.1f, 0.09f, 0.08f, 0.82f)).CatchesPointer = false;
        Ui.HStack(rect, spacing: 6, padding: 0, Align.Center).Padding = new Insets(
            Left: 8,
            Right: 14,
            Top: 2,
            Bottom: 2
        );
        // The width follows the text, which changes length between countdown and waiting.
        Ui.FitContent(rect, width: true, height: false);
        var hammer = Gui.Picture(rect, "Gear_Weapons_Hammer_01", 34);
        hammer.CatchesPointer = false;
        Ui.Size(hammer, 34, 34);
        return new WorkChip(
            rect,
            Gui.Text(rect, "", 24, Color.White, Align.Left, numbers: true, outline: true).OneLine()
        );
    }

    /// <summary>One label. It is told what to show in every frame, and writes only what is new.</summary>
    internal sealed class WorkChip(RectNode rect, Label label)
    {
        const int SecondsAnHour = 3600;

        (int Level, long Seconds, int Place)? shown;

        public RectNode Rect => rect;

        public Label Label => label;

        public void ShowCountdown(int level, long seconds)
        {
            // Place 0 marks a countdown, since real places start at 1.
            if (!IsNews(level, seconds, place: 0))
                return;
            // 3725 seconds give 1:02:05.
            string left =
                seconds < SecondsAnHour
                    ? MinutesAndSeconds(seconds)
                    : $"{seconds / SecondsAnHour}:{seconds / 60 % 60:00}:{seconds % 60:00}";
            label.Text = $"Lv.{level}  {left}";
        }

        public void ShowWaiting(int place)
        {
            if (IsNews(level: 0, seconds: 0, place))
                label.Text = $"Waiting  #{place}";
        }

        bool IsNews(int level, long seconds, int place)
        {
            // Nothing has been shown at first, and null equals no tuple, so the first call is
            // news. The test also stores the values, so asking twice gives false.
            bool news = shown != (level, seconds, place);
            shown = (level, seconds, place);
            return news;
        }
    }
}
