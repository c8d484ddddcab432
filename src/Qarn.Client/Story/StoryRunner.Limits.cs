using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// What a step lets the player do, and where its spotlight points. With no runner, every answer is "no story".
public sealed partial class StoryRunner
{
    const float StoryViewDistance = 18;
    const int LeastLikelyWin = 80;
    const float HexCorner = 0.96f;
    const float AboveGround = 0.05f;
    const float ButtonMargin = 8;
    const float TalkSeconds = 3;
    const float LineSettleSeconds = 1;

    // The box of the screen, in viewport shares, where a place counts as plainly in sight.
    const float SightLeft = 0.15f;
    const float SightRight = 0.85f;
    const float SightBottom = 0.15f;
    const float SightTop = 0.62f;

    /// <summary>The step allows that goal: there is no step, or it waits for just that.</summary>
    public static bool Allows(string until) => Instance?.Current is not { } step || step.until == until;

    public static bool Waits(string until) => Instance?.Current is { } step && step.until == until;

    /// <summary>The step waits for Return or Space, which the world screen must then leave alone.</summary>
    public static bool WaitsForConfirm =>
        Instance is { entered: true, commanderScreen: false } runner
        && runner.Current is { } step
        && (step.until == "tap" || (step.card != null && step.buttons is { Length: > 0 }));

    /// <summary>The story is speaking, or has just begun a step: reminders and tours wait.</summary>
    public static bool Talking =>
        WaitsForConfirm
        || (
            Instance is { Current: not null } runner
            && (!runner.entered || GameTime.RealNow - runner.stepStart < TalkSeconds)
        );

    /// <summary>The cell that the tutorial's step wants attacked, or -1.</summary>
    public static int TutorialTarget() =>
        WorldSession.Chapter != null && Instance?.Current is { until: { } until } && until.StartsWith("march:")
            ? Place(ArgumentOf(until))
            : -1;

    /// <summary>Why the tutorial will not let the troop march there, or null when it may.</summary>
    public static string? TutorialMarch(int cell)
    {
        if (WorldSession.Chapter == null || Instance is not { } runner)
            return null;
        int target = TutorialTarget();
        if (runner.Current is not { } step || target < 0)
            return "the tutorial: follow the goal on the left first";
        string until = step.until ?? "";
        string words =
            until.EndsWith("camp") ? "the robbers' camp"
            : until.EndsWith("meadow") ? "the meadow"
            : "the plot the goal names";
        if (cell != target)
            return "the tutorial: attack " + words + " first";
        if (MyArmy() is not { } army || WorldSession.World is not { } world)
            return null;
        int chance = world.Predict(army, cell).WinPercent;
        return chance >= LeastLikelyWin
            ? null
            : string.Format(
                CultureInfo.InvariantCulture,
                "too risky ({0}% to win): the tutorial waits for a likely win",
                chance
            );
    }

    /// <summary>Does what the goal panel's "Show me" means for this step; false when the step has no idea.</summary>
    public static bool ShowMe()
    {
        if (Instance is not { } runner || runner.Current is not { } step || runner.View is not { } screen)
            return false;
        if (string.IsNullOrEmpty(step.show))
        {
            if (PointedPlace(step) is >= 0 and var cell)
            {
                screen.StoryShowCell(cell);
                return true;
            }
            if (step.point?.Contains("button:Realm") == true)
            {
                screen.StoryOpenRealm();
                return true;
            }
            return false;
        }
        string argument = ArgumentOf(step.show);
        switch (VerbOf(step.show))
        {
            case "zone":
                screen.StoryOwnPlot();
                return true;
            case "target":
                screen.StoryFindTarget();
                return true;
            case "research":
                screen.StoryOpenResearch();
                return true;
            case "realm":
                screen.StoryOpenRealm();
                return true;
            case "build":
                screen.StoryBuildPlot(BuildingNamed(argument));
                return true;
            case "place":
                screen.StoryShowCell(Place(argument));
                return true;
            case "goto":
                screen.ShowBuilding(BuildingNamed(argument));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The cell of the first place that the step points at, or -1.</summary>
    public static int PointedPlace(Step step)
    {
        foreach (string target in Targets(step))
        {
            if (target.StartsWith("place:"))
                return Place(target["place:".Length..]);
        }
        return -1;
    }

    /// <summary>The first place or army that the step points at ("place:…" or "army"), or none.</summary>
    static string? PointedCell(Step step) =>
        Targets(step).FirstOrDefault(target => target == "army" || target.StartsWith("place:"));

    /// <summary>
    /// The place or army that the step points at is hidden, wholly or in part, behind the story's line: on a narrow
    /// window the line comes down below the goal, over the middle of the map.
    /// </summary>
    public static bool UnderTheLine(WorldView view, Step step) =>
        PointedCell(step) is { } target
        && StoryUi.Shown is { } line
        && Target(view, target, out _) is { } area
        && area.Overlaps(LineArea(line));

    static Rect LineArea(RectNode line)
    {
        line.LayOutNow();
        return line.ScreenArea;
    }

    /// <summary>
    /// Brings the pointed place or army out from under the line into the middle of the room below it, moving the
    /// camera only towards or away from the screen's top so that the view turns no way the player did not.
    /// </summary>
    void ClearOfTheLine(WorldView view, Step step)
    {
        // The line slides in and finds its place below the goal over its first frames; after that the camera is the
        // player's own.
        if (GameTime.RealNow - stepStart > LineSettleSeconds)
            return;
        if (!UnderTheLine(view, step) || view.Rig.Camera is not { } camera || StoryUi.Shown is not { } line)
            return;
        int cell = PointedCell(step) == "army" ? MyArmy()?.Cell ?? -1 : PointedPlace(step);
        if (cell < 0)
            return;
        Vector3 ground = view.Pos(cell) with { Y = view.GroundTop(cell) };
        float goal = (LineArea(line).Y + SightBottom * Screen.Height) / 2;
        WorldCamera rig = view.Rig;
        float Height()
        {
            rig.Place();
            return camera.ToScreen(ground).Y;
        }
        // The height on the screen changes smoothly with the focus: a few secant steps settle it within a pixel.
        float before = Height();
        for (int round = 0; round < 4 && MathF.Abs(before - goal) > 0.5f; round++)
        {
            rig.focus.Z += 1;
            float after = Height();
            float slope = after - before;
            if (MathF.Abs(slope) < 0.001f)
                break;
            rig.focus.Z += (goal - after) / slope;
            before = Height();
        }
        view.StoryRefresh();
    }

    static IEnumerable<string> Targets(Step step) => (step.point ?? "").Split('|').Select(target => target.Trim());

    /// <summary>
    /// The cell shows well inside the middle of the screen, in front of the camera. It is seen where its ground is:
    /// a raised plot shows higher on the screen than its foot.
    /// </summary>
    public static bool InPlainSight(WorldView view, int cell)
    {
        if (view.Rig.Camera is not { } camera)
            return false;
        Vector3 pixel = camera.ToScreen(view.Pos(cell) with { Y = view.GroundTop(cell) });
        Vector2 share = pixel.AsVector2() / Vector2.Max(Screen.Size, Vector2.One);
        return pixel.Z > 0
            && share.X > SightLeft
            && share.X < SightRight
            && share.Y > SightBottom
            && share.Y < SightTop;
    }

    /// <summary>Points the spotlight at the first of the step's targets that shows on screen.</summary>
    void Aim(Step step)
    {
        // A card shades the whole screen for the player to read: a building's popup left open must not stand over it.
        ui.OverPopup(step.card != null);
        if (string.IsNullOrEmpty(step.point) || step.card != null || View is not { } screen)
        {
            ui.Point(null, false, null);
            return;
        }
        if (screen.MarchPickerOpen)
        {
            // Only the tutorial's single troop may be held to the send button: later the player has troops to
            // choose between, and must be able to tick another or close the picker on bad odds.
            var send = screen.ShownButton("March ", prefix: true);
            ui.Point(send == null ? null : Spot(send), WorldSession.Chapter != null, null);
            return;
        }
        foreach (string target in Targets(step))
        {
            if (Target(screen, target, out Vector2[]? corners) is { } area)
            {
                ui.OverPopup(OnPopup(screen, target));
                ui.Point(area, corners == null, corners);
                return;
            }
        }
        ui.Point(null, false, null);
    }

    /// <summary>A button target that lies on the open building popup, such as the build confirmation's "Build".</summary>
    static bool OnPopup(WorldView view, string t) =>
        t.StartsWith("button:")
        && view.ShownButton(t["button:".Length..], prefix: false) is { } button
        && Popup.Holds(button.Node);

    /// <summary>
    /// Where a button shows, in pixels. A card that was built again this frame has not been laid out yet, and would
    /// flash its buttons in the middle of the screen.
    /// </summary>
    static Rect Spot(UiButton button)
    {
        button.Rect.LayOutNow();
        return button.Rect.ScreenArea.Grown(ButtonMargin);
    }

    /// <summary>Where a target shows on screen, in pixels; a place or the army also gives its hexagon's corners.</summary>
    static Rect? Target(WorldView view, string t, out Vector2[]? corners)
    {
        corners = null;
        if (t.StartsWith("button:"))
        {
            return view.ShownButton(t["button:".Length..], prefix: false) is { } button ? Spot(button) : null;
        }
        int cell =
            t == "army" ? MyArmy()?.Cell ?? -1
            : t.StartsWith("place:") ? Place(t["place:".Length..])
            : -1;
        // A ring round a plot that a card hides would be drawn over the card's own words.
        if (cell < 0 || view.MapCovered || view.Rig.Camera is not { } camera)
            return null;
        Vector3 middle = view.Pos(cell);
        float height = view.GroundTop(cell) + AboveGround;
        var found = new Vector2[6];
        for (int corner = 0; corner < 6; corner++)
        {
            float angle = (30 + 60 * corner) * Scalar.DegreesToRadians;
            var point = new Vector3(
                middle.X + HexCorner * MathF.Cos(angle),
                height,
                middle.Z + HexCorner * MathF.Sin(angle)
            );
            Vector3 pixel = camera.ToScreen(point);
            if (pixel.Z <= 0)
                return null;
            found[corner] = pixel.AsVector2();
        }
        // A tall building card may stand over the plot too.
        if (view.SheetOver(camera.ToScreen(new Vector3(middle.X, height, middle.Z)).AsVector2()))
            return null;
        corners = found;
        Vector2 min = found.Aggregate(Vector2.Min);
        Vector2 max = found.Aggregate(Vector2.Max);
        return Rect.Between(min, max);
    }
}
