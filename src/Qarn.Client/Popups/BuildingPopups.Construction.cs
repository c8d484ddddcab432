/*
 * Covers a building's start: the question before it is paid for, and the page shown until it is
 * ready. ConfirmBuild opens its own popup and sends the Build command from there. DrawBuilding
 * calls UnderConstruction in place of the building's own window while the building is not ready,
 * the Hall excepted. Both pages work in milliseconds, while the building tables give seconds.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The question before a building is begun, and the page that stands in for it while it goes up.
public static partial class BuildingPopups
{
    /// <summary>Asks whether to build. After "Build", onDone gets the refusal, or null.</summary>
    public static void ConfirmBuild(int cell, BuildingDef? d, string? gives, Action<string?>? onDone)
    {
        // Returns without calling onDone, as Cancel does; onDone runs only after Build is tapped.
        if (WorldSession.World == null || d == null)
            return;
        Popup.Open($"Build {A(d.Name)}?", 460, 300, 1000, 470, Draw, cell, titleWidth: 560).Every = 0;

        void Draw(Popup popup)
        {
            var box = popup.Box;
            // Asked anew on each draw; the answer sets both the outlook line and whether Build is
            // barred.
            string? refusal = Pk.W.CanBuild(Pk.Me, cell, d.Id);
            Pk.Img(box, d.Icon, 50, 70, 130, 130);
            Pk.Text(box, $"Do you want to build {Pk.B(A(d.Name))} here?", 210, 72, 740, 50, 34);
            if (!string.IsNullOrEmpty(gives))
                Pk.Text(box, gives, 210, 126, 740, 64, 22, Pk.Soft, Align.TopLeft, wrap: true);
            Pk.Cost(box, Pk.W.CostOf(d.Id, 1), 210, 200, 44, 28, Pk.W.RealmOf(Pk.Me), d.BuildS * 1000L);
            Pk.Text(box, BuildOutlook(d, refusal), 50, 262, 900, 60, 23, align: Align.TopLeft, wrap: true);
            Pk.Button(box, "Button_02_Brown", "Cancel", 50, 350, 280, 80, popup.Close, size: 30);
            Pk.Button(box, "Button_02_Green", "Build", 620, 350, 330, 80, () => Build(popup), size: 32).Unless(refusal);
        }

        void Build(Popup popup)
        {
            string? refusal = WorldSession.Do(new Command(CommandKind.Build, Pk.Me, cell, d.Id));
            // The popup is closed before onDone runs, and it closes on a refusal too, so the
            // caller has to report that.
            popup.Close();
            onDone?.Invoke(refusal);
        }
    }

    public static void UnderConstruction(Popup p, int cell)
    {
        var building = Pk.W.BuildingAt(cell);
        var def = World.DefOf(building.Type)!;
        // The level is already the one being built towards: 1 for a new building, 3 for an upgrade
        // from 2 to 3.
        int level = building.Level;
        // Held at 0 in case the clock has passed ReadyMs.
        long left = Math.Max(0, building.ReadyMs - Pk.W.TimeMs);
        // A first build takes its time from the definition, an upgrade from UpgradeSeconds for the
        // target level. A BuildS of 90 gives 90000 ms; 1000L makes the product a long.
        long full = 1000L * (level <= 1 ? def.BuildS : World.UpgradeSeconds(def.Id, level));
        string headline = level < 2 ? "Under construction" : $"Upgrading to Lv.{level}";
        float middle = p.Box.Width / 2;

        Pk.Img(p.Box, def.Icon, middle - 120, 120, 240, 240);
        Pk.Text(p.Box, headline, middle - 450, 380, 900, 76, 56, Pk.Orange, Align.Center);
        Pk.Bar(p.Box, "Slider_01_Green", middle - 450, 480, 900, 56, Pk.Progress(left, full), Pk.Clock(left) + " left");
        Pk.Text(p.Box, Meanwhile(def, level), middle - 600, 568, 1200, 90, 28, align: Align.Center, wrap: true);
        // Skips the promise both when the level is outside the building's range (null) and when
        // the text is empty.
        if (RealmGives(def, level) is { Length: > 0 } gives)
        {
            string promise = Pk.C(Pk.SOFT, $"At Lv.{level}:") + " " + gives;
            Pk.Text(p.Box, promise, middle - 600, 670, 1200, 70, 24, align: Align.Center, wrap: true);
        }
        GuideButton(p, def, level, 44, 40);
        Pk.DemolishButton(p, p.Box, p.Box.Width - 290, 40, cell, def.Name, level);
    }

    /// <summary>What the building gives at a level, in one line; null for a level that its tables lack.</summary>
    public static string? RealmGives(BuildingDef d, int level) =>
        level >= 1 && level <= d.MaxLevel ? WorldView.Gives(d, level) : null;

    /// <summary>
    /// A refusal outranks the builders' state, so the waiting or starting text appears only for a
    /// build that is allowed.
    /// </summary>
    static string BuildOutlook(BuildingDef def, string? refusal)
    {
        if (refusal != null)
            return Pk.C(Pk.RED, "Can't: " + refusal);
        return Pk.W.WouldWait(Pk.Me, def.Id)
            ? Pk.C(Pk.ORANGE, "Your builders are busy: it waits in the queue and starts by itself (paid now).")
            : $"A builder starts at once: ready in {Pk.Clock(def.BuildS * 1000L)}.";
    }

    static string Meanwhile(BuildingDef def, int level) =>
        level < 2
            ? $"The builders are at work. The {def.Name} opens when it is done: come back then to use it."
            : $"The builders are at work. While it goes up the {def.Name} does no work: "
                + $"its queues wait and start again at Lv.{level} when it is done.";
}
