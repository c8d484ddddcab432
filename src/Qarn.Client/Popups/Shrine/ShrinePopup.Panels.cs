/*
 * Fills the column to the right of the map with three blocks at fixed heights: the open shrine,
 * the realm's coverage and the range of levels. DrawPanel handles the first, leaving the tally to
 * DrawReach and the upgrade's state to DrawUpgrade. The blocks share one box and do not push each
 * other down, so making one taller means moving those below it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The column beside the map.
public static partial class ShrinePopup
{
    /// <summary>
    /// The map ends at 1100, so the panel starts 30 further on. Its lines run from 1150 to 1620,
    /// which keeps 20 free on both sides.
    /// </summary>
    const float PanelLeft = 1130;
    const float PanelWidth = 510;
    const float LineLeft = 1150;
    const float LineWidth = 470;

    static void DrawPanel(Popup popup, int cell, int number)
    {
        const string Loses = "The houses and work buildings in its reach lose its happiness and productivity.";
        const string Hint = "Demolish (asks first: it can't be undone)";
        var box = popup.Box;
        var shrine = Pk.W.BuildingAt(cell);
        string goingUp = Pk.W.Ready(cell) ? "" : Pk.C(Pk.ORANGE, "  ·  going up: it counts once built");
        Pk.Piece(box, Pk.Ivory, PanelLeft, 136, PanelWidth, 300);
        Line(box, $"<b>Shrine {number}</b>  ·  Lv.{shrine.Level}{goingUp}", y: 146, height: 40, size: 28);
        DrawReach(box, cell, shrine.Level);
        DrawUpgrade(popup, cell, shrine);
        Pk.Button(box, "Button_02_Red", "Demolish", 1440, 388, 180, 42, Demolish, tip: Hint, size: 18);

        void Demolish() => Pk.Demolish(popup, cell, $"Shrine {number}", shrine.Level, Loses);
    }

    static void DrawReach(RectNode box, int cell, int level)
    {
        var world = Pk.W;
        // Counts drops empty plots, the Capital, shrines and walls. What is left is either a house
        // or a work building, so 7 types with 3 houses leave 4 work buildings.
        var types = Around(world, cell, World.ShrineReachAt(level))
            .Where(near => world.Owner[near] == Pk.Me)
            .Select(near => world.BuildingAt(near).Type)
            .Where(Counts)
            .ToList();
        int houses = types.Count(type => type == World.House);
        string happiness = Pk.C(Pk.GREEN, $"+{World.ShrineHappiness(level)}");
        string work = Pk.C(Pk.GREEN, $"+{World.ShrineWork(level)}%");
        Line(box, $"Houses in reach: <b>{houses}</b>  ·  happiness <b>{happiness}</b>", 196, 34, 22);
        Line(
            box,
            $"Work buildings in reach: <b>{types.Count - houses}</b>  ·  productivity <b>{work}</b>",
            236,
            34,
            22
        );
        Pk.Text(box, Tally(types), LineLeft, 278, LineWidth, 56, 19, Pk.Soft, Align.TopLeft, wrap: true);
    }

    static string Tally(List<int> types)
    {
        // Grouping is by name, so types that share a name are added together, and the ordinal sort
        // keeps the order the same from draw to draw. A count above 1 adds an "s".
        var counts = types.CountBy(NameOf).OrderBy(named => named.Key, StringComparer.Ordinal);
        return types.Count == 0
            ? "Nothing of yours in reach yet"
            : string.Join(Pk.Dot, counts.Select(named => $"{named.Value} {named.Key}{(named.Value > 1 ? "s" : "")}"));
    }

    static void DrawUpgrade(Popup popup, int cell, Building shrine)
    {
        // The building already carries its new level while the builder works, so the level named
        // here is the one being reached, not the one after it.
        if (Pk.W.TimeMs < shrine.ReadyMs)
        {
            Line(popup.Box, $"<b>Going up to Lv.{shrine.Level}</b>  ·  a builder at work", 336, 28, 19);
            BuildingPopups.UpgradeBar(popup.Box, shrine, LineLeft, 392, 260, 34);
        }
        else if (shrine.Level < Def.MaxLevel)
            DrawNextLevel(popup, cell, shrine.Level + 1);
        else
            Line(popup.Box, "<b>Top level</b>", 340, 30, 20);
    }

    static void DrawNextLevel(Popup popup, int cell, int next)
    {
        int reach = World.ShrineReachAt(next);
        // The ring is mentioned only when the reach really grows over the level before, which is
        // not so at each level.
        string gains =
            $"Next Lv.{next}: happiness +{World.ShrineHappiness(next)}, productivity +{World.ShrineWork(next)}%, "
            + $"reach {reach} tiles{(reach > World.ShrineReachAt(next - 1) ? " (+1 ring)" : "")}";
        // Pk.Cost is given milliseconds. The long factor keeps the product from overflowing, which
        // an int would do after about 24 days.
        long time = World.UpgradeSeconds(Show, next) * 1000L;
        Line(popup.Box, gains, 334, 28, 19);
        Pk.Cost(popup.Box, Pk.W.CostFor(Pk.Me, Show, next), LineLeft, 362, 24, 18, Pk.W.RealmOf(Pk.Me), time);
        // An upgrade already waiting for a builder shows its cost but no button, so it can't be
        // ordered again from here.
        if (BuildingPopups.IsQueued(cell))
        {
            Pk.Text(popup.Box, BuildingPopups.WaitsForBuilder, LineLeft, 388, 260, 42, 19, Pk.Orange);
            return;
        }
        // Null means the upgrade may start. The button's colour follows BarsUpgrade's answer
        // rather than the mere presence of a refusal.
        string? refusal = Pk.W.CanUpgrade(Pk.Me, cell);
        bool barred = BuildingPopups.BarsUpgrade(refusal);
        Pk.Button(
            popup.Box,
            GreyWhen(barred),
            "Upgrade",
            LineLeft,
            388,
            220,
            42,
            Upgrade,
            barred,
            refusal,
            refusal,
            20
        );

        // The command names only the cell; the level appears just in the message.
        void Upgrade() => popup.Do(new Command(CommandKind.Upgrade, Pk.Me, cell), $"Shrine going up to Lv.{next}");
    }

    /// <summary>
    /// The shrine count includes those still going up, but only finished ones reach anything, so a
    /// new shrine raises the first figure before the other two.
    /// </summary>
    static void DrawCoverage(RectNode box, int shrines, List<int> ready)
    {
        const string Advice =
            "Green plots are in a shrine's reach; this shrine's reach is brighter. Overlaps don't add up, so spread them out.";
        var world = Pk.W;
        var counted = world.OwnedCells(Pk.Me).FindAll(cell => Counts(world.BuildingAt(cell).Type));
        var houses = counted.FindAll(cell => world.BuildingAt(cell).Type == World.House);
        Pk.Piece(box, Pk.Beige, PanelLeft, 452, PanelWidth, 220);
        Pk.Text(box, "Your realm", LineLeft, 460, LineWidth, 36, 26, Pk.Orange);
        Line(box, $"Shrines: <b>{shrines} / {Most}</b>", 500, 30, 21);
        Line(box, $"Buildings reached: <b>{Reached(counted)} / {counted.Count}</b>", 534, 30, 21);
        Line(box, $"Houses reached: <b>{Reached(houses)} / {houses.Count}</b>", 568, 30, 21);
        Pk.Text(box, Advice, LineLeft, 604, LineWidth, 60, 18, Pk.Soft, Align.TopLeft, wrap: true);

        // A building counts once however many shrines reach it, in line with overlaps not adding
        // up.
        int Reached(List<int> cells) => cells.Count(cell => BestFor(world, ready, cell) > 0);
    }

    static void DrawLevels(RectNode box)
    {
        const int Top = World.TenTop;
        // The widths are written by hand: a reach of 2 is 2 × 2 + 1 = 5 across, and 6 is 13. They
        // must be changed here if the reaches in World change.
        string levels =
            $"<b>Levels:</b> happiness +{World.ShrineHappiness(1)} (Lv.1) to +{World.ShrineHappiness(Top)} (Lv.{Top})  ·  "
            + $"productivity +{World.ShrineWork(1)}% to +{World.ShrineWork(Top)}%  ·  "
            + $"reach {World.ShrineReachAt(1)} tiles round (5 across) to {World.ShrineReachMax} (13 across), "
            + "a ring more every second level";
        Pk.Text(box, levels, PanelLeft, 690, PanelWidth, 60, 20, align: Align.TopLeft, wrap: true);
    }

    static void Line(RectNode box, string text, float y, float height, float size) =>
        Pk.Text(box, text, LineLeft, y, LineWidth, height, size);
}
