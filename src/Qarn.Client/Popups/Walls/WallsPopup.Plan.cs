/*
 * Keeps the draft of a ring in the popup's State and draws the controls that change it. The keys
 * "rad" and "turn", and one "out" key per cell left outside, hold the draft. Init seeds them from
 * the standing ring, the buttons and ToggleOut edit them, and Draw works out a fresh RingPlan from
 * them, so the plan itself is not stored here. DrawBuild turns the draft into a command for the
 * world.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The plan of a ring: its radius, the turn of its gates, and the hills and ponds that it leaves outside.
public static partial class WallsPopup
{
    const int FirstRadius = 2;
    const string OutPrefix = "out";

    /// <summary>A popup starts with the standing ring as its plan.</summary>
    public static void Init(Popup p, World w, WallRing? ring)
    {
        // TryAdd doubles as the run-once guard: Draw calls Init each time, and once "rad" exists
        // the player's edits are left alone.
        if (!p.State.TryAdd("rad", ring?.Radius ?? FirstRadius))
            return;
        p.State["turn"] = ring?.GateOffset ?? 0;
        if (ring == null)
            return;
        // Planning the same radius with nothing left out gives all the blocked cells; those
        // missing from the ring's inside were left out when it was built. Marking them makes the
        // first plan match the standing ring.
        foreach (int cell in w.PlanRing(Pk.Me, ring.Radius, null).Blocked.Except(ring.Inside))
            p.State[OutPrefix + cell] = 1;
    }

    /// <summary>The cells on the ring's line that the plan leaves outside.</summary>
    public static HashSet<int> Outs(Popup p)
    {
        HashSet<int> outs = [];
        foreach (string key in OutKeys(p))
        {
            // NumberStyles.None takes bare digits only, so "out17" yields 17, while a key such as
            // "out-1" or "outer" is passed over.
            if (
                p.Get(key) == 1
                && int.TryParse(
                    key.AsSpan(OutPrefix.Length),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out int cell
                )
            )
                outs.Add(cell);
        }
        return outs;
    }

    /// <summary>
    /// OutKeys returns a finished list, so removing entries does not disturb the collection being
    /// walked.
    /// </summary>
    public static void ClearOuts(Popup p) => OutKeys(p).ForEach(key => p.State.Remove(key));

    /// <summary>
    /// Order counts: [3, 5] and [5, 3] are different land, so both lists must be sorted the same
    /// way.
    /// </summary>
    public static bool SameLand(List<int> a, List<int> b) => a.SequenceEqual(b);

    /// <summary>The remainder that is never negative; 0 when there is nothing to divide by.</summary>
    public static int Mod(int a, int n) => n < 1 ? 0 : (a % n + n) % n;

    static List<string> OutKeys(Popup popup) =>
        [.. popup.State.Keys.Where(key => key.StartsWith(OutPrefix, StringComparison.Ordinal))];

    static void ToggleOut(Popup popup, int cell)
    {
        // Remove reports whether the key was there, so one call both tests and clears the mark;
        // only an unmarked cell gets it set.
        if (!popup.State.Remove(OutPrefix + cell))
            popup.State[OutPrefix + cell] = 1;
        popup.Redraw();
    }

    /// <summary>
    /// Turns are compared as remainders, because different numbers can mean the same gates: on 24
    /// edges, a turn of 25 equals an offset of 1.
    /// </summary>
    static bool Differs(World.RingPlan plan, int turn, WallRing? ring) =>
        ring == null
        || plan.Radius != ring.Radius
        || !SameLand(plan.Inside, ring.Inside)
        || Mod(turn, plan.Edges.Count) != Mod(ring.GateOffset, ring.Edges.Count);

    static void DrawRadius(Popup popup, World.RingPlan plan)
    {
        var box = popup.Box;
        int radius = plan.Radius;
        int foreign = plan.Inside.Count(cell => Pk.W.Map.Holdable(cell) && Pk.W.Owner[cell] != Pk.Me);
        string size =
            $"{plan.Edges.Count} edges  ·  {plan.Inside.Count} plots inside"
            + (foreign > 0 ? Pk.Dot + Pk.C(Pk.RED, $"{foreign} not yours") : "");
        Pk.Text(box, "Radius", 770, 286, 120, 50, 26);
        Pk.Button(
            box,
            "Button_Minus",
            "",
            890,
            288,
            48,
            48,
            () => Resize(radius - 1),
            radius <= 1,
            "The smallest ring is radius 1"
        );
        // The red figure hangs on this wording inside the plan's refusal, so rewording that
        // message means changing this test too.
        bool takesOthers = plan.Why?.Contains("isn't yours") == true;
        Pk.Text(box, $"{radius}", 942, 284, 60, 56, 36, takesOthers ? Pk.Red : Pk.Blue, Align.Center, numbers: true);
        Pk.Button(
            box,
            "Button_Plus",
            "",
            1006,
            288,
            48,
            48,
            () => Resize(radius + 1),
            radius >= World.MaxRingRadius,
            $"The widest ring is radius {World.MaxRingRadius}"
        );
        Pk.Text(box, size, 1070, 286, 450, 50, 21);

        void Resize(int to)
        {
            // The marks name cells on the old line, so a new radius starts with none. Returning to
            // the standing ring's radius does not bring its marks back, since Init seeds only
            // once.
            ClearOuts(popup);
            popup.Set("rad", Math.Clamp(to, 1, World.MaxRingRadius));
        }
    }

    static void DrawGates(Popup popup, World.RingPlan plan)
    {
        const string Hint = "Turn the gates";
        var box = popup.Box;
        // Only marks that lie on the present line count, so the "in" figure cannot go below zero:
        // 5 blocked with 2 of them marked reads 3 in, 2 out.
        var (blocked, outside) = (plan.Blocked.Count, plan.Blocked.Count(Outs(popup).Contains));
        string line =
            blocked == 0
                ? "4 gates, evenly spaced  ·  no hill or pond on this line"
                : $"<b>{blocked}</b> hill/pond on the line: {Pk.C(Pk.GREEN, $"{blocked - outside} in")}, {Pk.C(Pk.ORANGE, $"{outside} out")}  ·  tap on map";
        Pk.Text(box, "Gates", 770, 346, 120, 50, 26);
        Pk.Button(box, "ArrowButton_01_Prev", "", 890, 348, 48, 48, () => Turn(-1), tip: Hint);
        Pk.Text(box, "turn", 942, 344, 60, 56, 22, align: Align.Center);
        Pk.Button(box, "ArrowButton_01_Next", "", 1006, 348, 48, 48, () => Turn(1), tip: Hint);
        Pk.Text(box, line, 1070, 346, 450, 50, 20, Pk.Soft);

        // Mod wraps at both ends: on 24 edges, one step back from 0 gives 23.
        void Turn(int by) => popup.Set("turn", Mod(popup.Get("turn") + by, plan.Edges.Count));
    }

    static void DrawBuild(Popup popup, Realm realm, WallRing? ring, World.RingPlan plan, bool differs)
    {
        var box = popup.Box;
        var (radius, edges) = (plan.Radius, plan.Edges.Count);
        int[] price = Pk.W.NewRingCost(Pk.Me, plan, ring);
        // The first reason found wins: a fault in the plan, then no change, then busy builders,
        // then the price. Null means that nothing stands in the way.
        string? refusal =
            Cap(plan.Why)
            ?? (differs ? null : "The ring is already like this")
            ?? BusyWith(ring)
            ?? Afford(realm, price);
        // The turn is reduced again because a resize keeps the old number: 20 on a ring of 12
        // edges is sent as 8. The cells left outside travel as comma-separated text, such as
        // "17,42".
        var build = new Command(
            CommandKind.WallRing,
            Pk.Me,
            radius,
            Mod(popup.Get("turn"), edges),
            s: string.Join(",", Outs(popup))
        );
        string done =
            ring == null
                ? $"Building a ring of radius {radius}: {edges} edges"
                : $"A new ring of radius {radius} going up: the old one came down, half its price back";
        Pk.Text(box, (ring == null ? "Build" : "Rebuild") + " at Lv.1:", 770, 406, 176, 50, 23);
        Pk.Squeeze(Pk.Cost(box, price, 950, 414, 34, 23, realm, BuildMs(edges, 1)), 950, 414, 302, 34);
        Pk.ActionButton(
            box,
            "Button_02_Green",
            ring == null ? "Build ring" : "Rebuild",
            1260,
            400,
            260,
            64,
            () => popup.Do(build, done),
            refusal,
            tip: refusal,
            size: 28
        );
        if (ring != null)
            Pk.Text(box, "the old ring comes down, half its price back", 770, 446, 470, 30, 18, Pk.Soft);
    }
}
