/*
 * Draws the strip that shows a building's next level, its running upgrade or its top level.
 * UpgradeStrip picks the case from the clock and the level, and the caller's gain function words
 * what a level gives. A tap on Upgrade sends the command; an upgrade that waits for a builder
 * shows a note in the button's place.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BuildingPopups
{
    public const string WaitsForBuilder = "waits for a free builder (paid)";

    /// <summary>The next level and its button, or the upgrade under way. Gain says what a level gives.</summary>
    public static void UpgradeStrip(Popup p, int cell, Func<int, string> gain, float y = 130, float h = 92)
    {
        var building = Pk.W.BuildingAt(cell);
        var def = World.DefOf(building.Type)!;
        Pk.Piece(p.Box, Pk.Beige, 40, y, 1480, h);
        // A running upgrade has already raised Level, so gain gets Level here but Level + 1 for an
        // upgrade not yet begun. DrawBuilding lets the Hall draw its own window even while it is
        // not ready.
        if (Pk.W.TimeMs < building.ReadyMs)
            DrawGoingUp(p.Box, building, gain(building.Level), y);
        else if (building.Level < def.MaxLevel)
            DrawNextLevel(p, cell, def, building.Level + 1, gain(building.Level + 1), y);
        else
            Pk.Text(p.Box, "<b>Top level</b>  ·  " + gain(building.Level), 66, y + 26, 1100, 40);
    }

    /// <summary>An upgrade of the cell is paid for and waits for a builder.</summary>
    public static bool IsQueued(int cell) => Pk.W.RealmOf(Pk.Me)?.BuildQueue.Exists(job => job.Cell == cell) == true;

    /// <summary>Whether a refusal greys an Upgrade button: one about busy builders leaves it tappable.</summary>
    public static bool BarsUpgrade(string? refusal) =>
        refusal != null && !refusal.StartsWith("all", StringComparison.Ordinal) && !refusal.Contains("builder");

    /// <summary>The bar and countdown of a building's running upgrade.</summary>
    public static void UpgradeBar(RectNode box, Building building, float x, float y, float w, float h)
    {
        // Needs an upgrade still under way: left is not held at 0 here, and DrawGoingUp is reached
        // only while ReadyMs lies ahead.
        long left = building.ReadyMs - Pk.W.TimeMs;
        long full = World.UpgradeSeconds(building.Type, building.Level) * 1000L;
        Pk.Bar(box, "Slider_01_Green", x, y, w, h, Pk.Progress(left, full), Pk.Clock(left));
    }

    static void DrawGoingUp(RectNode box, Building building, string gain, float y)
    {
        Pk.Text(box, $"<b>Going up to Lv.{building.Level}</b>  ·  a builder at work", 66, y + 10, 700, 38);
        Pk.Text(box, "after it: " + gain, 66, y + 48, 700, 34, 22, Pk.Soft);
        UpgradeBar(box, building, 800, y + 28, 520, 36);
    }

    static void DrawNextLevel(Popup popup, int cell, BuildingDef def, int next, string gain, float y)
    {
        var box = popup.Box;
        long time = World.UpgradeSeconds(def.Id, next) * 1000L;
        Pk.Text(box, $"<b>Next: Lv.{next}</b>  ·  {gain}", 66, y + 10, 1100, 38);
        Pk.Cost(box, Pk.W.CostFor(Pk.Me, def.Id, next), 66, y + 48, 34, 24, Pk.W.RealmOf(Pk.Me), time);
        // Leaves before the button is drawn, so a queued upgrade can't be ordered again from this
        // strip.
        if (IsQueued(cell))
        {
            Pk.Text(box, WaitsForBuilder, 1040, y + 26, 460, 40, 24, Pk.Orange, Align.Right);
            return;
        }
        string? refusal = Pk.W.CanUpgrade(Pk.Me, cell);
        // The refusal is passed on even when it doesn't bar the button: a text with "builder" in
        // it leaves Upgrade tappable.
        Pk.Button(box, "Button_02_Green", "Upgrade", 1260, y + 12, 240, 70, Upgrade, BarsUpgrade(refusal), refusal);

        void Upgrade() => popup.Do(new Command(CommandKind.Upgrade, Pk.Me, cell), $"{def.Name} going up to Lv.{next}");
    }
}
