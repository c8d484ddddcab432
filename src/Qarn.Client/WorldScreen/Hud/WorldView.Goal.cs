/*
 * Shows the current goal on a card at the left and leads the player to where it can be met.
 * UpdateGoal, called by each HUD refresh, takes the story's goal when StoryGoal is set and
 * otherwise the entry of Goal.Chain at goalStage, then SetGoal writes it to the card. A press on
 * the card or its button runs ShowGoal, which opens a sheet, a plot or a target. KeepBelowGoal
 * moves another card out of the goal card's way.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int GoalPlotRadius = 6;

    /// <summary>The story's goal, which stands in for those of free play; null when there is none.</summary>
    public static string? StoryGoal;
    public static string? StoryTitle;
    /// <summary>
    /// From 0 to 1; a negative value hides the bar.
    /// </summary>
    public static float StoryProgress;

    internal RectNode goalCard = null!;
    /// <summary>
    /// Index into Goal.Chain, which must stay within it: UpdateGoal and ShowGoal read the entry
    /// unchecked.
    /// </summary>
    internal int goalStage;

    Label goalTitle = null!;
    Label goalText = null!;
    Slider? goalBar;
    /// <summary>
    /// The title last shown, by which SetGoal knows a new goal; null until the first one.
    /// </summary>
    string? goalShown;

    void BuildGoalCard(RectNode root)
    {
        goalCard = Ui.Rect(root, "Goal");
        Ui.At(goalCard, Anchors.TopLeft, Anchors.TopLeft, new Vector2(GoalLeft, -116), new Vector2(440, 0));
        Ui.VStack(goalCard, spacing: 8).Padding = new Insets(Left: 26, Right: 26, Top: 24, Bottom: 26);
        Ui.FitContent(goalCard, width: false, height: true);
        var tapArea = Ui.Catcher(goalCard);
        Ui.Backdrop(Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", goalCard));

        BuildGoalHead();
        goalTitle = Gui.Text(goalCard, "", 34, GuiPack.Ink);
        goalText = Gui.Text(goalCard, "", 24, GuiPack.InkSoft);
        BuildGoalBar();
        BuildShowMeButton();

        // The whole card answers a press just as its "Show me" button does.
        var button = goalCard.Add<UiButton>();
        (button.Background, button.OnClick) = (tapArea, ShowGoal);
        Tween.SlideIn(goalCard, new Vector2(-480, 0), 0.45f, delay: 0.25f);
    }

    void BuildGoalHead()
    {
        var head = Ui.Rect(goalCard, "Head");
        Ui.HStack(head, spacing: 10);
        var ribbon = Gui.Spawn("Label_Tapered_01_Yellow", head);
        Ui.Size(ribbon, 150, 46);
        Gui.SetText(ribbon, "GOAL");
    }

    void BuildGoalBar()
    {
        var bar = Gui.Spawn("Slider_01_Green", goalCard);
        Ui.Size(bar, height: 40);
        goalBar = bar.GetBelow<Slider>();
        goalBar?.SetRange(0, 1);
        goalBar?.Value = 0;
        goalBar?.Interactable = false;
    }

    void BuildShowMeButton()
    {
        var button = Gui.Spawn("Button_02_Yellow", goalCard);
        Ui.Size(button, height: 76);
        Gui.SetText(button, "Show me")?.FontSize = 34;
        Gui.Pressable(button, ShowGoal);
    }

    /// <summary>
    /// Free play doesn't advance while a story goal is set. At most one stage is passed in a call,
    /// and the goal just met is still drawn with a full bar until the next refresh shows its
    /// successor. Observers don't advance, and the last goal stays even at full progress, which
    /// keeps goalStage inside the chain.
    /// </summary>
    void UpdateGoal()
    {
        if (StoryGoal != null)
        {
            SetGoal(StoryTitle ?? "Chapter 1", StoryGoal, StoryProgress);
            return;
        }
        var goal = Goal.Chain[goalStage];
        float progress = goal.Progress(world, Me);
        if (progress >= 1 && goalStage < Goal.Chain.Length - 1 && !WorldSession.Observer)
        {
            goalStage++;
            Say($"Goal done: {goal.Title}!", UiTheme.Good, icon: "flag");
        }
        SetGoal(goal.Title, goal.Text, progress);
    }

    void SetGoal(string title, string text, float progress)
    {
        // Only the title is compared, so a new text or progress under the same title doesn't count
        // as a new goal.
        bool changed = title != goalShown;
        (goalTitle.Text, goalText.Text) = (title, text);
        if (goalBar != null)
        {
            // The story's steps that count nothing show no bar.
            goalBar.Rect.Active = progress >= 0;
            // Progress may pass 1, as with 20 of 15 villagers, and is cut to a full bar here.
            FillGoalBar(goalBar, Scalar.Clamp01(progress), changed);
        }
        // The first goal has the card's slide in and needs no punch.
        if (changed && goalShown != null)
            Tween.Punch(goalCard, 0.08f, 0.5f);
        goalShown = title;
    }

    static void FillGoalBar(Slider bar, float progress, bool fromEmpty)
    {
        Gui.SetText(bar.Rect, $"{Scalar.Round(progress * 100)}%");
        // A new goal fills from empty; the same goal moves on from where its bar stands, and
        // differences up to 0.001 start no tween.
        if (fromEmpty)
        {
            bar.Value = 0;
            Tween.Fill(bar, progress, 0.8f, delay: 0.3f);
        }
        else if (MathF.Abs(bar.Value - progress) > 0.001f)
        {
            Tween.Fill(bar, progress, 0.4f);
        }
    }

    internal void ShowGoal()
    {
        // A story step shows its own place first; one with nothing to show falls back to the card's own help.
        if (StoryGoal != null && StoryRunner.ShowMe())
            return;
        var goal = Goal.Chain[goalStage];
        if (goal.InRealm)
            OpenSheet(SheetKind.Realm);
        else if (goal.Building != 0 && world.Buildings != null)
            ShowPlotForGoal(farmland: goal.Building == World.Farm);
        else
            FindTarget(null);
    }

    /// <summary>
    /// Opens the first free plot of the player's that CellsAround yields near home. When none fits,
    /// it says why and turns to finding a target, since land must come first.
    /// </summary>
    void ShowPlotForGoal(bool farmland)
    {
        // The default is -1 because 0 is a valid cell.
        int plot = CellsAround(HomeCell, GoalPlotRadius)
            .FirstOrDefault(cell => IsMyEmptyPlot(cell) && (!farmland || map.Type[cell] == Land.Crop), -1);
        if (plot >= 0)
        {
            LookAt(plot);
            OpenTile(plot, false);
            return;
        }
        Say(
            farmland
                ? "You hold no free farmland yet: take a farmland plot first."
                : "No free plot of yours: take more land.",
            UiTheme.Warn
        );
        FindTarget(null);
    }

    bool IsMyEmptyPlot(int cell) => world.Owner[cell] == Me && world.BuildingAt(cell).Type == 0;

    /// <summary>Where the goal card ends on the right, in canvas units, while it shows; null while it does not.</summary>
    internal float? GoalCardRight => goalCard is { IsLive: true } ? GoalLeft + goalCard.Width : null;

    /// <summary>
    /// Pushes the card down until its top is 12 units below the goal card. It does nothing when the
    /// two share no column or the card lies wholly above, and it never moves a card back up.
    /// </summary>
    void KeepBelowGoal(RectNode card)
    {
        const float Gap = 12;
        // A new goal punches the card bigger for a moment, and a line beside it would be sent under it for good.
        if (!Scalar.Near(goalCard.UniformScale, 1))
            return;
        var (story, goal) = (card.ScreenArea, goalCard.ScreenArea);
        if (!goalCard.IsLive || story.X >= goal.XMax || story.XMax <= goal.X || story.Y > goal.YMax)
            return;
        // Screen areas are in pixels but AnchoredPosition is in the parent's units: an overlap of
        // 50 pixels at scale 2 moves the card 50 / 2 + 12 = 37 units. The lower bound keeps a
        // parent scaled to zero from dividing by zero.
        float pixelsAUnit = MathF.Max(card.ParentRect!.LossyScale.Y, 0.0001f);
        float overlap = (story.YMax - goal.Y) / pixelsAUnit + Gap;
        if (overlap > 0)
            card.AnchoredPosition -= new Vector2(0, overlap);
    }
}
