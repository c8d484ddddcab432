/*
 * Puts the strength of the walls into words and figures, in a guide window and in a table on the
 * popup. The guide reads the World's constants and level tables, and the player's ring matters to
 * it only through the level passed in. The table takes its numbers from StrengthOf, which asks the
 * world about a real ring and falls back to level 1 figures when there is none.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What the walls are worth, and the guide to their levels.
public static partial class WallsPopup
{
    /// <summary>
    /// The guide quotes levels 1, this one and RingTop. It must stay within the GateHp table, which
    /// is read at level - 1.
    /// </summary>
    const int MiddleLevel = 10;

    public static void Guide(Popup p, int level)
    {
        // The 5 is plain text, while the upgrade refusal uses World.RingLevelsOverHall, so a
        // change to that rule needs an edit here as well.
        string levels =
            $"{Pk.C(Pk.BLUE, $"Levels 1 to {World.RingTop}")}  ·  yours Lv.{level}  ·  at most 5 above the Village Hall";
        p.Modal(1100, 600, 220, "Castle Walls · Guide", DrawGuide);

        void DrawGuide(RectNode box)
        {
            Pk.Img(box, Shield, 44, 50, 110, 110);
            Pk.Text(box, levels, 176, 56, 880, 40, 26, Pk.Soft);
            Pk.Text(box, GuideText(), 176, 104, 880, 440, 23, align: Align.TopLeft, wrap: true);
        }
    }

    static string GuideText()
    {
        return $"One ring round your capital, radius 1 to {World.MaxRingRadius}, built whole once every plot inside is yours. "
            + "Four evenly spaced gates you turn. "
            + $"Each edge costs {World.EdgeCost[Res.Wood]} wood and {World.EdgeCost[Res.Stone]} stone times the level, "
            + $"and {World.EdgeSeconds} s times the level.\n"
            + $"A closed ring's wall is {World.WallTimes} x a gate, with archers on top and guards at each gate, "
            + $"and your armies march {World.RingSpeedUp} x as fast inside. "
            + "A broken edge opens the ring (its walls at a tenth, no archers or guards) until it is mended.\n\n"
            + string.Join(Pk.Dot, At(1), At(MiddleLevel), At(World.RingTop));

        static string At(int level) =>
            $"Lv.{level}: gate {World.GateHp[level - 1]}, {World.ArchersAt(level)} archers, {World.GuardsAt(level)} guards";
    }

    static void DrawValues(RectNode box, WallRing? ring)
    {
        var (gate, wall, archers, guards) = StrengthOf(ring);
        // A missing ring counts as closed, so the preview shows the archers and guards to expect
        // instead of "none".
        bool closed = ring?.Closed ?? true;
        // Whole-number division spreads the ring's levels over archer levels 1 to 3. If RingTop
        // were 21, level 10 gives 18 / 20 + 1 = 1, level 11 gives 20 / 20 + 1 = 2, and level 21
        // gives 3. RingTop must be above 1, or this divides by zero.
        int archerLevel = (2 * Math.Clamp(ring?.Level ?? 1, 1, World.RingTop) - 2) / (World.RingTop - 1) + 1;
        string none = Pk.C(Pk.RED, "none");
        Pk.Piece(box, Pk.Ivory, 770, 482, 750, 236);
        Pk.Text(
            box,
            ring == null ? "Once built (Lv.1)" : $"The walls at Lv.{ring.Level}",
            790,
            488,
            400,
            40,
            24,
            Pk.Orange
        );
        Row(0, "Gate", $"{gate} blows", "a soldier's blow is 1, a machine's 3");
        Row(
            1,
            "Wall (each edge)",
            $"{wall} blows",
            closed ? $"{World.WallTimes} x a gate" : Pk.C(Pk.RED, "open ring: a tenth until mended")
        );
        Row(
            2,
            "Archers on the wall",
            closed ? $"{archers} (Lv.{archerLevel})" : none,
            "they come back 3 minutes after falling"
        );
        Row(3, "Guards at each gate", closed ? $"{guards}" : none, "of your era");
        Row(4, "Your armies inside", $"march {World.RingSpeedUp} x as fast", "only on a closed ring");

        void Row(int row, string label, string value, string note)
        {
            // Five rows fit the panel, which ends at 718: row 4 starts at 676 and ends at 710. A
            // sixth would run to 747, so it needs a taller panel.
            float y = 528 + 37 * row;
            Pk.Text(box, label, 790, y, 216, 34, 21);
            Pk.Text(box, Pk.B(value), 1010, y, 186, 34, 21, Pk.Green);
            Pk.Text(box, note, 1200, y, 306, 34, 18, Pk.Soft);
        }
    }

    /// <summary>Without a ring, the plain figures of the first level.</summary>
    static (int Gate, int Wall, int Archers, int Guards) StrengthOf(WallRing? ring)
    {
        if (ring == null)
            return (World.GateHp[0], World.WallTimes * World.GateHp[0], World.ArchersAt(1), World.GuardsAt(1));
        // One gate and one plain edge are looked up to speak for the rest. FirstOrDefault falls
        // back to edge 0 when the ring has no such edge.
        int gate = ring.Gates.FirstOrDefault();
        int wall = Enumerable.Range(0, ring.Edges.Count).FirstOrDefault(edge => !ring.IsGate(edge));
        return (Pk.W.WallHp(ring, gate), Pk.W.WallHp(ring, wall), Pk.W.WallArchers(ring), Pk.W.GateGuards(ring, gate));
    }
}
