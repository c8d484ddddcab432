/*
 * Tells what the player may know of a cell in sight: truce, camp, weather, defenders and healing.
 * SightRows runs these in order, and GuardRows chooses how much of the garrison to show, from a
 * full count for those who can look inside down to a scout's report or a hint to send one. In the
 * tutorial StoryGuardRows shows the garrison without a scout and adds a predicted outcome.
 * ArmiesStandingOn is the shared filter for armies that are on a cell and not marching.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>What can be told of a cell that is in sight.</summary>
    void SightRows(int cell, ThreatCamp? camp)
    {
        int lord = world.CapitalOwner(cell);
        if (lord >= 0 && lord != Me)
            TruceNote(world.TruceLeftMs(lord));
        if (camp != null)
            CampLines(camp);
        if ((lord >= 0 || map.Holdable(cell)) && SeesWeather)
            BattleWeatherNote(world.BattleWeatherAt(cell));
        GuardRows(cell, camp);
        InsideRow(cell);
    }

    /// <summary>
    /// Whole-number division splits the time into minutes and two-digit seconds: 95,000 ms gives 1
    /// and 95 % 60 = 35, shown as 1:35, and 5,000 ms gives 0:05.
    /// </summary>
    void TruceNote(int leftMs) =>
        Note(
            leftMs > 0
                ? $"Under truce for {leftMs / 60_000}:{leftMs / 1000 % 60:00}: it can't be besieged yet."
                : "Its castle stands until its defenders are gone and its door is broken."
        );

    void BattleWeatherNote(WeatherLevel level)
    {
        string moving = level != WeatherLevel.None ? "  (a battle here changes as the weather moves)" : "";
        // The levels are compared by their order, so Raining and everything above it is shown as a
        // warning.
        Note(Battle.Effects(level) + moving, level < WeatherLevel.Raining ? UiTheme.InkSoft : UiTheme.Warn);
    }

    void GuardRows(int cell, ThreatCamp? camp)
    {
        // The cases go from most to least knowledge, and the first that fits ends the search.
        // Being able to look inside comes before ownership, so it also covers land that others
        // hold. Unowned land that can't be held gets no row.
        if (world.CanLookInside(Me, cell))
        {
            // The pattern needs at least one defender, so an empty garrison adds no row.
            if (world.GarrisonOf(cell) is [_, ..] defenders)
                Forces(defenders, "Defenders", byKind: false);
        }
        else if (world.Owner[cell] >= 0)
        {
            // My own armies and those in battle are left out, and marching ones were dropped by
            // ArmiesStandingOn.
            int troops = ArmiesStandingOn(cell).Count(army => army.Owner != Me && army.BattleId == 0);
            string count = troops > 0 ? $"  {troops} troop{Plural(troops)} stand here." : "";
            Note("Another lord's land: you can't see inside." + count);
        }
        else if (map.Holdable(cell) && WorldSession.Chapter != null)
        {
            StoryGuardRows(cell);
        }
        else if (map.Holdable(cell))
        {
            ScoutedRows(world.ScoutedAt(Me, cell), camp);
        }
    }

    /// <summary>The tutorial shows who holds a plot, and the outlook of attacking it, without a scout.</summary>
    void StoryGuardRows(int cell)
    {
        if (world.GarrisonOf(cell) is not [_, ..] garrison)
            return;
        Forces(garrison, "Who holds it", byKind: false);
        // The outlook is for the first of my armies that is not in battle, not for the strongest
        // or nearest. With none, or with that one already here, only the garrison is shown.
        if (world.Armies.Find(army => army.Owner == Me && army.BattleId == 0) is not { } mine || mine.Cell == cell)
            return;
        // Refused and NoFight are ruled out before the bar is drawn. The march time is distance
        // times milliseconds a tile, in whole seconds: 4 tiles at 2,500 ms make 10 s.
        var outlook = world.Predict(mine, cell);
        if (outlook.Refused != null)
            Note("Not now: " + outlook.Refused);
        else if (outlook.NoFight)
            Note("Not this plot yet: follow the story.");
        else
            WinBar(outlook, map.Distance(mine.Cell, cell) * world.MarchMsPerTile(mine) / 1000);
    }

    void ScoutedRows(ScoutReport? report, ThreatCamp? camp)
    {
        // No report means the inside is unknown, while a report with an empty garrison means a
        // scout found nobody; the two must stay apart.
        if (report == null && camp != null)
            Note("What waits inside is unknown: send a scout.");
        else if (report == null)
            Note("Who guards it is unknown: send a scout to look inside.");
        else if (report.Garrison.Count == 0)
            Note($"Nobody guarded it when your scout looked, {AreaArmies.Ago(report.AtMs)} ago.", UiTheme.Good);
        else
            Forces(report.Garrison, $"Scouted {AreaArmies.Ago(report.AtMs)} ago", byKind: false);
    }

    void InsideRow(int c)
    {
        // The arrival is held at 0 or above, so a scout whose time has passed doesn't show
        // negative seconds.
        if (world.CanLookInside(Me, c))
            HealingNote(world.HealRate(Me, c));
        else if (world.Owner[c] < 0 && map.Holdable(c) && ScoutArrivalMs(c) is { } arrival)
            Note($"Your scout gets there in {Math.Max(0, arrival - world.TimeMs) / 1000} s.");
    }

    void HealingNote(int perMille)
    {
        const string NoHealing =
            "Troops don't heal here: rest them by a building, best a Barracks, the Drill Ground, a wall or your capital.";
        // The rate is in thousandths: 25 is shown as 2.5%, and anything below 1 counts as no
        // healing.
        if (perMille < 1)
            Note(NoHealing);
        else
            Note($"Troops resting here heal {perMille / 10f:0.#}% of their HP a minute.", UiTheme.Good);
    }

    /// <summary>
    /// The filter runs again over the armies each time the result is walked, so it reflects the
    /// world at that moment.
    /// </summary>
    IEnumerable<WorldArmy> ArmiesStandingOn(int cell) =>
        world.Armies.Where(army => army.Cell == cell && !army.Marching);
}
