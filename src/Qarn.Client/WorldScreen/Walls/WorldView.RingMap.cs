/*
 * Draws the wall plan as a small hex map with the capital in the middle. RingMap finds a scale
 * that fits the ring and one plot beyond it, colours each plot through PlanHex and lays the walls
 * and gates along the plan's edges. A tap on a blocked plot flips it in ringLeftOut and forces a
 * refresh of the card, which makes a new plan and draws this map again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The wall ring card's map of the plan.
public sealed partial class WorldView
{
    // csharpier-ignore-start
    static readonly Color PlanLeftOut = new(0.6f,  0.6f,  0.6f,  0.9f);
    static readonly Color PlanBlocked = new(0.55f, 0.4f,  0.25f, 0.95f);
    static readonly Color PlanMine    = new(0.45f, 0.78f, 0.4f,  0.95f);
    static readonly Color PlanNotMine = new(0.9f,  0.3f,  0.25f, 0.95f);
    static readonly Color PlanOutside = new(0.85f, 0.8f,  0.68f, 0.7f);
    static readonly Color PlanGate    = new(1,     0.8f,  0.15f);
    static readonly Color PlanWall    = new(0.3f,  0.27f, 0.25f);
    // csharpier-ignore-end

    void RingMap(float x0, float y0, float w, float h, World.RingPlan plan)
    {
        var board = Gui.Block(ringCard.Body, GuiPack.SandDark, "Map").At(x0, y0, w, h);
        int capital = world.Players[Me].Capital;
        // Without a capital there is no centre to draw round, so the board stays empty.
        if (capital < 0)
            return;
        // The ring, one plot more on each side, and the middle: radius 1 gives 5 plots across.
        int across = 2 * ringRadius + 3;
        // Size is the distance from a hex's centre to its corner, so plots are Sqrt3 sizes wide
        // and rows 1.5 apart. For radius 1 on 860 by 790 the width allows about 89 and the height
        // about 93; the smaller wins.
        float size = Math.Min(w / (across * Sqrt3 + 1), h / (across * 1.5f + 1));
        List<int> cells = [];
        world.Map.Around(capital, ringRadius + 1, cells);
        foreach (int cell in cells)
        {
            var hex = PlanHex(board, plan, cell, CentreOf(cell), size);
            if (cell == capital)
                CentredPicture(hex, "UI_Common_Home_01_Red", 1.1f * size);
        }
        // The gates are positions in plan.Edges, so the loop must keep the plan's own order.
        var gates = World.GatesFor(plan.Edges.Count, ringGateTurn);
        foreach (var (index, edge) in plan.Edges.Index())
            PlanEdge(board, CentreOf(edge.Cell), Offset(Hex.Directions[edge.Dir]), size, gates.Contains(index));

        // Each step in R also shifts half a plot sideways: Q 0, R 1 gives about 0.87 sizes across
        // and 1.5 down the column.
        Vector2 Offset(Hex step) => size * new Vector2(Sqrt3 * (step.Q + step.R / 2f), 1.5f * step.R);

        Vector2 CentreOf(int cell) => new Vector2(w, h) / 2 + Offset(world.Map.HexOf(cell) - world.Map.HexOf(capital));
    }

    Image PlanHex(RectNode board, World.RingPlan plan, int cell, Vector2 centre, float size)
    {
        var hex = Gui.Block(board, PlanColour(plan, cell), "Plot")
            .At(centre.X - Sqrt3 / 2 * size, centre.Y - size, Sqrt3 * size, 2 * size);
        hex.Sprite = HexSprite();
        if (plan.Blocked.Contains(cell))
        {
            // The rectangles of neighbouring hexes overlap, so only the shape takes the tap.
            (hex.CatchesPointer, hex.HitAlpha) = (true, 0.5f);
            Gui.Pressable(hex, Toggle);
        }
        return hex;

        void Toggle()
        {
            // Remove returns false when the plot was not in the set, and only then is it added, so
            // each tap flips it.
            if (!ringLeftOut.Remove(cell))
                ringLeftOut.Add(cell);
            RefreshRingCard(force: true);
        }
    }

    Color PlanColour(World.RingPlan plan, int cell)
    {
        // Blocked comes first, so that such a plot keeps its own colour whether it lies inside the
        // wall or not.
        if (plan.Blocked.Contains(cell))
            return ringLeftOut.Contains(cell) ? PlanLeftOut : PlanBlocked;
        if (!plan.Inside.Contains(cell))
            return PlanOutside;
        return world.Owner[cell] == Me ? PlanMine : PlanNotMine;
    }

    /// <summary>A bar along the side that a hex shares with the one lying that far outwards.</summary>
    static void PlanEdge(RectNode board, Vector2 centre, Vector2 outwards, float size, bool gate)
    {
        var (name, colour, extent) = gate
            ? ("Gate", PlanGate, new Vector2(1.05f * size, 14))
            : ("Wall", PlanWall, new Vector2(size, 8));
        // Half of outwards reaches the middle of the shared side; taking off half the bar's extent
        // gives the bar's corner.
        var corner = centre + (outwards - extent) / 2;
        var bar = Gui.Block(board, colour, name).At(corner.X, corner.Y, extent.X, extent.Y);
        // The bar must lie across the outward direction: outwards to the right gives 90 degrees,
        // an upright bar, and straight along Y gives 0, a level one.
        bar.Rect.Angle = 90 - float.RadiansToDegrees(MathF.Atan2(outwards.Y, outwards.X));
    }
}
