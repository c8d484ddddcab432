/*
 * Builds the HUD, refreshes it and arranges its bars to fit the window. BuildHud creates the parts
 * and hooks static callbacks to this view, and UnhookHud must release them when the view goes.
 * UpdateHud does the smooth work on each call and leaves the rest to RefreshHud, which runs every
 * quarter of a second of real time.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float HudRefreshSeconds = 0.25f;
    const float GoalLeft = 24;

    internal ScreenCanvas? hud;
    internal RectNode bottomBar = null!;
    internal UiButton marchesButton = null!;
    internal UiButton buildingButton = null!;

    float hudRefreshAt;

    public RectNode? HudRoot => hud;

    /// <summary>
    /// All bars must exist before Arrange is called, as it measures and moves them without null
    /// checks.
    /// </summary>
    void BuildHud()
    {
        hud = Ui.Canvas("HUD", order: 10);
        UiButton.ShowWhy = why => Say(why, UiTheme.Warn);
        UiButton.ShowShort = (cost, why) => ResourceGuide.ShowShortage(world.RealmOf(Me), cost, why);
        BuildTopBar(hud);
        BuildClockBar(hud);
        BuildGoalCard(hud);
        BuildListButtons(hud);
        BuildRightBar(hud);
        BuildToastColumn(hud);
        BuildBottomBar(hud);
        BuildSheet(hud);
        if (WorldSession.Observer)
            BuildObserverBar(hud);
        ScreenFit.Changed += Arrange;
        Arrange(ScreenFit.Portrait);
        HookPopups();
    }

    /// <summary>
    /// The hooks are static and would keep calling into this view after it is gone. Clearing hud
    /// first makes a second call do nothing.
    /// </summary>
    void UnhookHud()
    {
        if (hud == null)
            return;
        hud = null;
        ScreenFit.Changed -= Arrange;
        // Removing a handler that was not added does nothing, so this holds whether or not an army
        // panel was opened.
        ScreenFit.Changed -= FitArmyPanel;
        (UiButton.ShowWhy, UiButton.ShowShort) = (null, null);
        (CapitalPopup.OnShortcut, CapitalPopup.OnOpenCell, DrillPopup.OnMarch) = (null, null, null);
        ZoomReadout.Suppressed = false;
        Popup.CloseAll();
    }

    void UpdateHud()
    {
        // Set again on each update, so anything that switches these bars on doesn't last for an
        // observer.
        if (WorldSession.Observer)
            topBar.Active = bottomBar.Active = clockBar.Active = goalCard.Active = false;
        if (GameTime.RealNow >= hudRefreshAt)
            RefreshHud();
        RefreshSheetWhenDue();
        TurnWindArrow();
        if (armyPanel != null && GameTime.RealNow >= armyRefreshAt)
            RefreshArmyPanel();
        UpdateToasts(toasts!);
    }

    void RefreshHud()
    {
        hudRefreshAt = GameTime.RealNow + HudRefreshSeconds;
        RefreshTopBar();
        RefreshRightBar();
        RefreshClockBar();
        UpdateGoal();
        UpdateMarchesButton();
        UpdateBuildingButton();
        // Comes after the refreshes, since new texts change the widths that it measures.
        Arrange(ScreenFit.Portrait);
        while (WorldSession.Notices.TryDequeue(out string? notice))
            Say(PlotNames.News(world, notice), UiTheme.Warn);
    }

    /// <summary>
    /// The top bar shrinks to the room it has; in portrait the clock goes under it. The bottom bar shrinks only in a
    /// nearly square window, the one shape whose canvas is narrower than its six buttons.
    /// </summary>
    void Arrange(bool portrait)
    {
        topBar.LayOutNow();
        clockBar.LayOutNow();
        bottomBar.LayOutNow();
        // In landscape the clock shares the row: a canvas of 1920 with a clock of 600 leaves 1920
        // - 40 - 630 = 1250, so a top bar of 1500 shrinks to about 0.83.
        float room = ScreenFit.CanvasWidth - 40 - (portrait ? 0 : clockBar.Width + 30);
        float scale = MathF.Min(1, room / MathF.Max(1, topBar.Width));
        topBar.UniformScale = scale;
        bottomBar.UniformScale = MathF.Min(1, (ScreenFit.CanvasWidth - 32) / MathF.Max(1, bottomBar.Width));

        float clockTop = portrait ? -24 - scale * (topBar.Height + 4) : -20;
        clockBar.AnchoredPosition = new Vector2(-24, clockTop);
        // Y falls downwards, so the minimum puts the card under whichever reaches lower, the
        // scaled top bar or the clock.
        float goalTop = MathF.Min(
            -36 - scale * topBar.Height,
            portrait ? clockTop - clockBar.Height - BelowClock : -116
        );
        goalCard.AnchoredPosition = new Vector2(GoalLeft, goalTop);
        // Reads the goal card's position, so it must follow the line that sets it.
        KeepListsBelowGoal();
        toasts!.AnchoredPosition = new Vector2(-24, ToastsTop);
    }

    void HookPopups()
    {
        CapitalPopup.OnShortcut = OpenCapitalShortcut;
        CapitalPopup.OnOpenCell = cell => OpenTile(cell, false);
        DrillPopup.OnMarch = AskWhereToMarch;
    }

    /// <summary>
    /// Both sheets close even for an unknown key, which then opens nothing.
    /// </summary>
    void OpenCapitalShortcut(string key)
    {
        CloseSheet();
        CloseRealm();
        Action? open = key switch
        {
            "research" => () => OpenResearch(),
            "door" => () => OpenDoor(),
            "market" => () => OpenMarket(),
            "duty" => () => OpenDuty(),
            _ => null,
        };
        open?.Invoke();
    }

    void AskWhereToMarch(WorldArmy army)
    {
        // The army may have left the world while the popup was open.
        if (!world.Armies.Contains(army))
            return;
        OpenArmy(army);
        Say(BuildingPopups.TroopName(army) + ": tap where it marches", UiTheme.Gold);
    }
}
