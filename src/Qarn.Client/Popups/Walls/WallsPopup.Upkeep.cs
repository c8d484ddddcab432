/*
 * Draws the upgrade strip, the mending row and the progress of work, choosing what to show from
 * the ring's level and from whether it exists, stands and is closed. The two action buttons work
 * alike: a refusal and a price are worked out while drawing, and a press hands a command to
 * popup.Do. Nothing here changes the ring directly, so the figures are only as fresh as the last
 * draw.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Raising and mending the ring, and the work under way.
public static partial class WallsPopup
{
    static void DrawNextLevel(Popup popup, Realm realm, WallRing? ring)
    {
        Pk.Piece(popup.Box, Pk.Beige, 40, 130, 1480, 92);
        if (ring == null)
            Pk.Text(
                popup.Box,
                "<b>Build a ring first</b>  ·  choose its size and gates on the right",
                66,
                156,
                1100,
                40
            );
        else if (ring.Level >= World.RingTop)
            Pk.Text(popup.Box, "<b>Top level</b>", 66, 156, 1000, 40);
        else
            DrawUpgrade(popup, realm, ring, ring.Level + 1);
    }

    static void DrawUpgrade(Popup popup, Realm realm, WallRing ring, int next)
    {
        var box = popup.Box;
        // GateHp starts at level 1, so Lv.2 reads entry 1. DrawNextLevel comes here only below
        // RingTop, which keeps next within the levels.
        var (edges, gate) = (ring.Edges.Count, World.GateHp[next - 1]);
        int[] cost = Pk.W.RingCost(Pk.Me, edges, next);
        string? refusal = WhyNotRaise(realm, ring, next) ?? Afford(realm, cost);
        string gain =
            $"<b>Next: Lv.{next}</b>  ·  gate {gate} blows  ·  wall {World.WallTimes * gate}  ·  "
            + $"{World.ArchersAt(next)} archers  ·  {World.GuardsAt(next)} guards a gate";
        Pk.Text(box, gain, 66, 140, 1100, 38, 27);
        Pk.Text(box, $"<b>All {edges} edges:</b>", 66, 178, 170, 34, 23);
        Pk.Cost(box, cost, 236, 178, 34, 23, realm, BuildMs(edges, next));
        Pk.ActionButton(box, "Button_02_Green", "Upgrade", 1260, 142, 240, 70, Raise, refusal, tip: refusal);

        // The command names only the player, not the level or the price shown on the button.
        void Raise() => popup.Do(new Command(CommandKind.WallRingUp, Pk.Me), $"The walls going up to Lv.{next}");
    }

    /// <summary>
    /// The checks run from work under way, to broken edges, to the hall's level, and the first that
    /// fails gives the words. Null lets the caller go on to the price.
    /// </summary>
    static string? WhyNotRaise(Realm realm, WallRing ring, int next)
    {
        if (!Pk.W.Standing(ring))
            return BuildersBusy;
        if (!ring.Closed)
            return "Mend the broken wall first";
        // The subtraction turns the ring's level into the hall level to ask for: with an allowance
        // of 5, raising to Lv.8 names hall level 3. It must agree with what AltarLevelCap allows.
        return World.AltarLevelCap(realm.HallLevel) < next
            ? $"Upgrade the Village Hall to level {next - World.RingLevelsOverHall} first"
            : null;
    }

    static void DrawRepair(Popup popup, Realm realm, WallRing? ring)
    {
        var box = popup.Box;
        // The pattern catches both a missing ring and a closed one, so below this block the ring
        // exists and is open.
        if (ring is not { Closed: false })
        {
            string calm =
                ring == null
                    ? Pk.C(Pk.SOFT, "A broken edge opens the ring until it is mended")
                    : Pk.C(Pk.GREEN, "Nothing broken: the ring is closed");
            Pk.Text(box, calm, 770, 734, 750, 50, 22);
            return;
        }
        int broken = ring.Broken.Count;
        // The price covers the broken edges alone, at the ring's present level, whereas the time
        // shown is the fixed MendMs however many are broken.
        int[] price = Pk.W.RingCost(Pk.Me, broken, ring.Level);
        string? refusal = BusyWith(ring) ?? Afford(realm, price);
        Pk.Text(
            box,
            Pk.C(Pk.RED, Pk.B($"{broken} edge{WorldView.Plural(broken)} broken")) + "  ·  mend:",
            770,
            734,
            258,
            50,
            22
        );
        Pk.Squeeze(Pk.Cost(box, price, 1032, 742, 34, 22, realm, World.MendMs), 1032, 742, 280, 34);
        Pk.ActionButton(box, "Button_02_Orange", "Mend", 1320, 734, 200, 56, Mend, refusal, tip: refusal, size: 26);

        void Mend() =>
            popup.Do(new Command(CommandKind.WallRingMend, Pk.Me), "The walls are mended: the ring is closed again");
    }

    static void DrawWork(RectNode box, WallRing? ring)
    {
        Pk.Text(box, "On the walls", 770, 800, 300, 40, 26);
        if (ring == null || Pk.W.Standing(ring))
        {
            Pk.Text(box, "No work on the walls", 770, 840, 750, 34, 22, Pk.Soft);
            return;
        }
        long left = ring.ReadyMs - Pk.W.TimeMs;
        // During work, Level already holds the level being built. Level 1 can therefore only be a
        // new ring, and anything higher is a raise.
        string work =
            ring.Level > 1
                ? $"Raising the walls to Lv.{ring.Level}"
                : $"Building the ring (radius {ring.Radius}, {ring.Edges.Count} edges)";
        Pk.Text(box, work, 770, 840, 670, 34, 22, Pk.Blue);
        // The ring supplies only the moment of completion; the full duration is worked out again
        // from its edges and level. BuildMs must match the time the work was really given, or the
        // bar shows the wrong share.
        Pk.Bar(
            box,
            "Slider_01_Green",
            770,
            878,
            420,
            32,
            Pk.Progress(left, BuildMs(ring.Edges.Count, ring.Level)),
            Pk.Clock(left)
        );
    }
}
