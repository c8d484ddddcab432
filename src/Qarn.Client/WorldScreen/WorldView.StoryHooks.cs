using Qarn.Sim;

namespace Qarn.Client;

// How the story, the reminders and the tours work the screen, as a guide would.
public sealed partial class WorldView
{
    const float StoryViewDistance = 18;
    const int StorySearchRadius = 10;

    public void StoryTap(int cell) => Tap(cell);

    public void StoryMarch(WorldArmy army, int cell) => March(army, cell);

    public void StoryOpenRealm() => OpenSheet(SheetKind.Realm);

    public void StoryOpenResearch() => OpenResearch();

    public void OpenArmiesCard() => OpenArmiesBox();

    public void OpenDutyCard() => OpenDuty();

    public void StoryFindTarget() => FindTarget(null);

    /// <summary>Closes what a "Show me" opened: a sheet, a capital card or a building's popup.</summary>
    public void StoryCloseSheet()
    {
        CloseSheetAndCapitalCards();
        Popup.CloseAll();
    }

    /// <summary>A button with that caption, or one that begins so. A card's comes before the HUD's.</summary>
    public UiButton? ShownButton(string caption, bool prefix)
    {
        bool Matches(string? text) =>
            prefix ? text?.StartsWith(caption, StringComparison.Ordinal) == true : text == caption;
        return Scene
            .FindAll<UiButton>()
            .Where(button => button.IsRunning && Matches(button.Caption))
            .MinBy(button => hud != null && button.Node.IsUnder(hud));
    }

    /// <summary>Presses the button whose caption begins so; null when it did, else why not.</summary>
    public string? StoryPress(string caption)
    {
        if (ShownButton(caption, prefix: true) is not { } button)
            return $"no \"{caption}\" button on screen";
        if (!button.Interactable)
            return $"\"{button.Caption}\" is greyed out ({button.Why ?? "no reason shown"})";
        button.OnClick?.Invoke();
        return null;
    }

    public void StoryShowCell(int cell)
    {
        if (cell >= 0)
            PointAt(cell, StoryViewDistance);
    }

    public void ShowBuilding(int type)
    {
        if (world.Buildings is { } buildings)
            StoryShowCell(world.OwnedCells(Me).FirstOrDefault(cell => buildings[cell].Type == type, -1));
    }

    /// <summary>Points at a plot where the building can go, or else at one that would suit it.</summary>
    public void StoryBuildPlot(int type)
    {
        var def = World.DefOf(type);
        bool Suits(int cell) =>
            def != null
            && (def.Land < 1 || def.Land == map.Type[cell])
            && (type != World.Walls || world.Protected(cell));

        var empty = MyPlotsNearHome().FindAll(IsMyEmptyPlot);
        int plot = empty
            .Where(cell => world.CanBuild(Me, cell, type) == null)
            .Concat(empty.Where(Suits))
            .FirstOrDefault(-1);
        if (plot >= 0)
        {
            StoryShowCell(plot);
        }
        else if (type == World.Walls)
        {
            ShowRingPlotToClear();
        }
        else if (def is { Land: > 0 })
        {
            Say($"You hold no free {Land.Name(def.Land).ToLowerInvariant()} plot: take one first.", UiTheme.Warn);
            FindTarget(null);
        }
        else
        {
            Say("No free plot of yours for it: take more land.", UiTheme.Warn);
        }
    }

    /// <summary>Points at a plot whose zone is not settled.</summary>
    public void StoryOwnPlot()
    {
        var plots = MyPlotsNearHome().FindAll(cell => cell != world.Players[Me].Capital);
        var outOfZone = plots.Where(cell => !IsMyEmptyPlot(cell) && !world.Zoned(cell));
        var withoutZone = plots.Where(cell => (world.Zones?[cell] ?? 0) == 0);
        StoryShowCell(outOfZone.Concat(withoutZone).FirstOrDefault(-1));
    }

    /// <summary>Redraws what a script changed outside a tick.</summary>
    public void StoryRefresh()
    {
        DirtyAll(world.OwnerChanges);
        DirtyAll(world.CampChanges);
        DirtyAll(world.FogChanges);
        world.FogChanges.ForEach(RefreshFog);
    }

    List<int> MyPlotsNearHome() => CellsAround(HomeCell, StorySearchRadius).FindAll(cell => world.Owner[cell] == Me);

    void ShowRingPlotToClear()
    {
        Say(
            "Walls stand on your capital's ring, and every ring plot is built on: demolish one building there "
                + "(Demolish on its card), then build Walls.",
            UiTheme.Warn
        );
        var housesFirst = MyPlotsNearHome()
            .Where(cell => world.Protected(cell) && cell != world.Players[Me].Capital && !IsMyEmptyPlot(cell))
            .OrderBy(cell => world.BuildingAt(cell).Type != World.House);
        StoryShowCell(housesFirst.FirstOrDefault(-1));
    }
}
