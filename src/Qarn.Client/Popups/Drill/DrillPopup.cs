/*
 * Draws the Drill Ground's popup and decides which troop it works on. Draw looks up the realm and
 * a troop at home, repairs the selection for that troop, and then draws the header, the troop row,
 * the cards, the selection bar and the queue. The troop may be null, and the parts then show hints
 * or empty places. The chosen troop's id and the selection live in the popup's state, so they
 * carry over from one drawing to the next.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Drill Ground: the hero and units of a troop at home are selected and queued to gain a level.</summary>
public static partial class DrillPopup
{
    /// <summary>Stands for the hero among a troop's unit indexes.</summary>
    const int Hero = -1;
    const string SelectionPrefix = "s:";
    const string HeroKey = "s:h";

    static readonly TroopSwitcher Switcher = new("Troop", Y: 238);

    /// <summary>Starts picking where the troop marches; set while a world screen runs.</summary>
    public static Action<WorldArmy>? OnMarch { get; set; }

    /// <summary>
    /// Read from the world on each use, so cards, rules and texts follow an upgrade at once.
    /// </summary>
    static int Top => Pk.W.MaxUnitLevel(Pk.Me);

    static int Discount => World.DrillDiscount(Pk.W.DrillLevel(Pk.Me));

    public static void Register() => BuildingPopups.Register(World.DrillGround, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        var troops = new MyTroops();
        var troop = troops.AtHome(p.Get(TroopSwitcher.Key));
        // Must come before the cards and the selection bar are drawn, since both read the keys
        // that this cleans up.
        if (troop != null)
            RepairSelection(p, realm, troop);

        DrawHeader(p, cell);
        DrawTroopRow(p, troops, troop);
        DrawCards(p, realm, troop);
        DrawSelection(p, realm, troop);
        DrawQueue(p, realm, troops);
    }

    public static string Gain(int level)
    {
        int cap = World.TrainCap(level);
        // Names the cap when this level raises it or when it is already the highest. Otherwise it
        // points to the next step: a cap of 4 that did not grow reads "units train to Lv.5 at
        // Lv.10", unless DrillTop is below 10.
        string reach =
            cap > World.TrainCap(level - 1) || cap >= Jobs.MaxLevel
                ? $"units train to Lv.{cap}"
                : $"units train to Lv.{cap + 1} at Lv.{Math.Min(2 * (cap + 1), World.DrillTop)}";
        return $"{reach}  ·  training time {Pk.C(Pk.GREEN, $"−{World.DrillDiscount(level)}%")}";
    }

    static void DrawHeader(Popup popup, int cell)
    {
        string about =
            $"trains your units and heroes up a level  ·  they train to <b>{Pk.C(Pk.INK, $"Lv.{Top}")}</b>  ·  "
            + $"training time <b>{Pk.C(Pk.GREEN, $"−{Discount}%")}</b>";
        BuildingPopups.Header(
            popup,
            cell,
            about,
            [Res.Food, Res.Gold, Res.Books],
            "Training in its queue is cancelled and paid back.",
            "Your troops and their levels stay."
        );
        BuildingPopups.UpgradeStrip(popup, cell, Gain);
    }

    static void DrawTroopRow(Popup popup, MyTroops troops, WorldArmy? troop)
    {
        // Drawn before the test for a missing troop, so a player whose troops are all away still
        // reads where they are.
        if (troops.Away.Count > 0)
        {
            string away = $"Not here: {troops.ListAway(MyTroops.Where)}: a troop trains only at home";
            Pk.Text(popup.Box, away, 44, 308, 1200, 34, 22, Pk.Soft);
        }
        if (troop == null)
        {
            Switcher.Draw(popup.Box, "No troop at home: a troop trains only at home", _ => { });
            return;
        }
        // A zero-based place in the list of troops at home; one is added for display, and Switch
        // steps from it.
        int shown = troops.Home.IndexOf(troop);
        string line =
            $"{BuildingPopups.TroopName(troop)}  ·  {troop.Troops.Count} units  ·  "
            + $"{Pk.C(Pk.SOFT, MyTroops.Where(troop))}  ·  {shown + 1}/{troops.Home.Count}";
        Switcher.Draw(popup.Box, line, Switch);
        DrawMarch(popup, troop);

        void Switch(int step)
        {
            // The clearing has to happen here. Once the new id is stored, RepairSelection sees no
            // change of troop and would let picks such as "s:2" pass to the new troop's unit 2.
            ClearSelection(popup);
            popup.Set(TroopSwitcher.Key, troops.Home[TroopSwitcher.Wrap(shown, step, troops.Home.Count)].Id);
        }
    }

    static void DrawMarch(Popup popup, WorldArmy troop)
    {
        var box = popup.Box;
        string name = BuildingPopups.TroopName(troop);
        string? why = null;
        // One unit or hero in training holds the whole troop back; the reason also goes to the
        // March button.
        if (Pk.W.InDrill(Pk.Me, troop.Id))
        {
            why = name + " has a unit training: it stays until the training ends or is called off";
            Pk.Piece(box, "Label_Tapered_02_Red", 934, 246, 330, 50);
            Pk.Text(box, "Training · stays home", 934, 246, 330, 50, 24, Pk.White, Align.Center, outline: true);
        }
        else
        {
            Pk.Text(box, "Ready to march", 934, 246, 330, 50, 26, Pk.Green);
        }
        string? tip = why == null ? $"Send {name} out" : null;
        Pk.ActionButton(box, "Button_02_Blue", "March", 1270, 236, 250, 70, () => March(popup, troop), why, tip);
    }

    static void March(Popup popup, WorldArmy troop)
    {
        // Without a handler the popup stays open and the toast explains how to march from the map.
        if (OnMarch is not { } march)
        {
            popup.Toast(BuildingPopups.TroopName(troop) + ": tap it on the map, then where it marches");
            return;
        }
        // Closes the popup before the handler starts picking a target; march is a local copy, so
        // it outlasts a change to OnMarch.
        popup.Close();
        march(troop);
    }
}
