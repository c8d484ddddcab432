/*
 * Builds the row of buttons under a tile's description and carries out the scouting one.
 * TileActionRow works out whether the cell can be scouted, has been scouted or is full, then adds
 * the buttons that fit, with TileMarchButton and ScoutButton making theirs. A button that can't be
 * used is given its reason through RefusedBy. SendScout sends the command and rebuilds the sheet,
 * after which ScoutArrivalMs can find the scout under way.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void TileActionRow(int cell, ThreatCamp? camp)
    {
        var row = Row(14);
        int owner = world.Owner[cell];
        // Scouting is offered only for unowned, holdable land in sight that is no capital.
        bool scoutable = owner < 0 && !world.IsCapital(cell) && map.Holdable(cell) && SeesCell(cell);
        bool scouted = world.ScoutedAt(Me, cell) != null;
        // An old scout report opens the inside only while the land is unowned. A first scout is
        // offered in the other branch; once a report exists, the button comes after the march
        // button as "Scout again".
        if (world.CanLookInside(Me, cell) || (owner < 0 && scouted))
        {
            string caption = owner < 0 ? "See inside (scouted)" : "See inside";
            IconSheetButton(row, "view_on", caption, ButtonStyle.Primary, () => LookInside(cell), 190);
        }
        else if (scoutable && !HasNoCapital)
        {
            ScoutButton(row, cell, again: false);
        }
        string? full = FullPlotWhy(cell);
        TileMarchButton(row, cell, camp, unscouted: scoutable && !scouted, full);
        if (scoutable && scouted)
            ScoutButton(row, cell, again: true);
        int standing = ArmiesStandingOn(cell).Count();
        if (standing > 0 && (OnMySide(owner) || world.BattleAt(cell) != null))
            IconSheetButton(
                row,
                "warrior",
                $"Armies ({standing})",
                ButtonStyle.Secondary,
                () => AreaArmies.Open(cell, null),
                160
            );
        if (full != null)
            Note(full, UiTheme.Warn);
    }

    void TileMarchButton(RectNode row, int cell, ThreatCamp? camp, bool unscouted, string? full)
    {
        int owner = world.Owner[cell];
        // Another human's land counts as peaceful in PvE too, unless a camp stands there. This
        // picks icon, style and caption only; it doesn't refuse the march.
        bool inPeace = OnMySide(owner) || (world.PvE && camp == null && world.Human(owner));
        var (picture, style) = inPeace ? ("mappin", ButtonStyle.Go) : ("attack", ButtonStyle.Danger);
        var button = IconSheetButton(row, picture, Caption(), style, () => OpenMarchPicker(cell), 170);
        // A full plot is named before any other refusal. tileGo takes the click only when the
        // button can be used, so it can't start a march that the button refuses.
        if (button.RefusedBy(full ?? Refusal()).Interactable)
            tileGo = button.OnClick;

        string Caption()
        {
            if (inPeace)
                return "March here";
            if (world.IsCapital(cell))
                return "Besiege";
            return camp == null && owner < 0 && !unscouted ? "March / take" : "Attack";
        }

        string? Refusal()
        {
            // During a story chapter the tutorial alone decides, and the check for a capital is
            // skipped.
            if (WorldSession.Chapter != null)
                return StoryRunner.TutorialMarch(cell);
            return HasNoCapital ? FoundFirst : null;
        }
    }

    string? FullPlotWhy(int cell)
    {
        if (!OnMySide(world.Owner[cell]))
            return null;
        // Friendly armies that stand here are added to my own that are marching here; allies still
        // on the march are not counted. Standing armies exclude marching ones, so none counts
        // twice. With a limit of 3, two standing and one on the way make the plot full.
        int present =
            ArmiesStandingOn(cell).Count(army => OnMySide(army.Owner))
            + world.Armies.Count(army => army.Owner == Me && army.Marching && army.Target == cell);
        int limit = world.TroopsPerSide(cell);
        return present >= limit ? $"this plot holds {limit} troops ({present} here or on the way)" : null;
    }

    UiButton? ScoutButton(RectNode row, int c, bool again)
    {
        int steps = world.ScoutSteps(Me, c);
        if (steps < 0)
            return null;
        // Negative steps have already left without a button. Zero is raised to 1, so price and
        // time are those of at least one step.
        steps = Math.Max(1, steps);
        int gold = World.ScoutGold(steps);
        int seconds = steps * World.ScoutSecondsPerStep;
        string caption = $"{(again ? "Scout again" : "Send scout")}: {gold} gold · {seconds} s";
        string? why = ScoutArrivalMs(c) != null ? "your scout is on the way" : world.CanScout(Me, c);
        return IconSheetButton(row, "view", caption, ButtonStyle.Primary, () => SendScout(c, seconds), 270)
            .RefusedBy(why, Res.Price(gold: gold));
    }

    void SendScout(int cell, int seconds)
    {
        if (SendCommand(CommandKind.Scout, cell) is { } refusal)
            Say("Can't: " + refusal, UiTheme.Warn);
        else
            Say($"A scout sets off: there in {seconds} s", UiTheme.Good);
        RebuildSheet();
    }

    long? ScoutArrivalMs(int cell)
    {
        var scouts = world.Players[Me].Scouts;
        // FindIndex gives -1 when no scout heads for the cell, which becomes null. A found time is
        // on the world's clock, the one InsideRow subtracts world.TimeMs from.
        return scouts.FindIndex(scout => scout.Cell == cell) is >= 0 and var index ? scouts[index].ReadyMs : null;
    }
}
