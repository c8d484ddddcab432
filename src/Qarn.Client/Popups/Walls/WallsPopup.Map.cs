/*
 * Draws the hexagon map of the walls popup, centred on the capital. DrawMap chooses between the
 * plan and the standing ring, works out a scale, and packs rectangle, world, middle and size into
 * a RingMap that the other methods use to place things. The layers go on in order: cells, wall
 * edges, castle, then legend and caption. Cells in the plan's blocked list can be tapped to switch
 * sides, which changes the plan through ToggleOut.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The land round the capital, with the ring or its plan on it.
public static partial class WallsPopup
{
    const float OutsideAlpha = 0.75f;

    static readonly float Root3 = MathF.Sqrt(3);

    static readonly Color Line = UiTheme.Hex("8B7356");
    static readonly Color CapitalFill = UiTheme.Hex("E8B84A");
    static readonly Color OwnInside = UiTheme.Hex("A9CF7A");
    static readonly Color OwnOutside = UiTheme.Hex("CFE0B0");
    static readonly Color ForeignInside = UiTheme.Hex("E79A8A");
    static readonly Color ForeignOutside = UiTheme.Hex("D9CBB3");
    static readonly Color WaterFill = UiTheme.Hex("7FB8E6");
    static readonly Color HillFill = UiTheme.Hex("B59A78");

    /// <summary>Draws the plan, or else the standing ring, at a scale that has room for both.</summary>
    public static void DrawMap(
        Popup p,
        World w,
        WallRing? ring,
        World.RingPlan plan,
        bool showPlan,
        int turn,
        float x0,
        float y0,
        float mw,
        float mh
    )
    {
        Pk.Piece(p.Box, Pk.Beige, x0, y0, mw, mh);
        int capital = w.Players[Pk.Me].Capital;
        // A capital below 0 means there is none. The method must stop here, as the places below
        // are all measured from the capital's cell.
        if (capital < 0)
        {
            Pk.Text(p.Box, "No capital", x0 + 16, y0 + 8, mw - 32, 34, 22, Pk.Soft);
            return;
        }
        // Null from here on means that the plan is drawn, either because it was asked for or
        // because there is no ring.
        var standing = showPlan ? null : ring;
        // One ring of land is kept beyond the wall. With a plan of radius 4 and a ring of 3, the
        // plan is drawn with reach 5 and the ring with reach 4; a larger ring also widens the
        // plan's view.
        int reach = 1 + Math.Max(standing?.Radius ?? plan.Radius, ring?.Radius ?? 0);
        // A reach of 5 is 11 hexagons across, each Root3 sizes wide, and 3 × 5 + 2 = 17 sizes
        // high. The smaller of the two scales fits both ways, after 40 is kept free in width and
        // 60 in height.
        float size = Math.Min((mw - 40) / ((2 * reach + 1) * Root3), (mh - 60) / (3 * reach + 2));
        var map = new RingMap(
            Gui.TopLeft(Ui.Rect(p.Box, "Map"), x0, y0, mw, mh),
            w,
            capital,
            new Vector2(mw / 2, mh / 2 + 10),
            size
        );

        // Cells go first because the edges and the castle lie on top of them. The inside comes
        // from whichever wall is drawn, but the blocked cells come from the plan in both cases.
        DrawCells(p, map, reach, standing?.Inside ?? plan.Inside, plan.Blocked);
        if (standing == null)
            DrawPlannedEdges(map, plan, turn);
        else
            DrawStandingEdges(map, standing);
        Pk.Img(
            map.Rect,
            "gen:castle",
            map.Middle.X - 0.9f * size,
            map.Middle.Y - 0.9f * size,
            1.8f * size,
            1.8f * size
        );
        DrawLegend(map.Rect, y: mh - 40);
        Pk.Text(
            map.Rect,
            standing == null ? PlanCaption(plan, ring) : RingCaption(w, standing),
            16,
            8,
            mw - 32,
            34,
            22
        );
    }

    static string PlanCaption(World.RingPlan plan, WallRing? ring) =>
        $"{(ring == null ? "Plan" : "New plan (dashed)")}: radius {plan.Radius}  ·  {plan.Edges.Count} edges";

    /// <summary>
    /// The number of gates is fixed text, not counted from the ring.
    /// </summary>
    static string RingCaption(World world, WallRing ring) =>
        $"Radius {ring.Radius}  ·  {ring.Edges.Count} edges  ·  4 gates"
        + (world.Standing(ring) ? "" : "  ·  being built");

    static void DrawCells(Popup popup, RingMap map, int reach, List<int> inside, List<int> blocked)
    {
        List<int> cells = [];
        map.World.Map.Around(map.Capital, reach, cells);
        // Fetched once, before the loop, so all cells of one draw are judged by the same choices.
        var outs = Outs(popup);
        foreach (int cell in cells)
        {
            // Blocked cells are tested first, so they get their mark and tap even when they also
            // lie inside.
            if (blocked.Contains(cell))
                DrawBlockedCell(popup, map, cell, outs.Contains(cell));
            else
                DrawPlainCell(map, cell, inside.Contains(cell));
        }
    }

    static void DrawPlainCell(RingMap map, int cell, bool inside)
    {
        bool holdable = map.World.Map.Holdable(cell);
        int owner = map.World.Owner[cell];
        // The order matters: the capital is matched before it can pass for an ordinary plot, and
        // water and hills are reached only by cells that can't be held. What is not water takes
        // the hill's colour but its own land's name.
        var (fill, name) = cell switch
        {
            _ when cell == map.Capital => (CapitalFill, "Your capital"),
            _ when holdable && owner == Pk.Me => (inside ? OwnInside : OwnOutside, "Your plot"),
            _ when holdable => (
                inside ? ForeignInside : ForeignOutside,
                owner < 0 ? "A free plot" : "Someone else's plot"
            ),
            _ when map.IsWater(cell) => (WaterFill, "Water"),
            _ => (HillFill, Land.Name(map.World.Map.Type[cell])),
        };
        var at = map.CentreOf(cell);
        // Only plots outside the wall fade; the capital, water and hills stay solid.
        float alpha = holdable && !inside && cell != map.Capital ? OutsideAlpha : 1;
        Pk.Tip(
            HexTile(map.Rect, at.X, at.Y, map.Size, fill, Line, 1.2f, alpha),
            name + (inside ? "  ·  inside the ring" : "")
        );
    }

    /// <summary>A hill or pond on the ring's line, which a tap moves to the other side of the wall.</summary>
    static void DrawBlockedCell(Popup popup, RingMap map, int cell, bool isOut)
    {
        var (at, size) = (map.CentreOf(cell), map.Size);
        var (fill, name) = map.IsWater(cell) ? (WaterFill, "Water") : (HillFill, "A hill");
        var (edge, mark, side) = isOut
            ? (Pk.Orange, "OUT", "outside (the wall goes round its inside)")
            : (Pk.Green, "IN", "inside (the wall goes round its outside)");
        var tile = HexTile(map.Rect, at.X, at.Y, size, fill, edge, 4, 1);
        Pk.Tap(tile, () => ToggleOut(popup, cell));
        Pk.Tip(tile, $"{name} on the wall's line: {side}  ·  tap to change");
        // Places are measured from the tile's own corner, whose centre is at (size, size), so the
        // mark sits in the lower half. Its letters stop shrinking at 12, which is reached when the
        // size falls below about 28.6.
        Pk.Text(
            tile,
            mark,
            0,
            1.15f * size,
            2 * size,
            0.6f * size,
            Math.Max(12, 0.42f * size),
            Pk.White,
            Align.Center,
            outline: true
        );
    }

    /// <summary>
    /// Each key moves x on for the next, so the order of the calls is the order from left to right.
    /// </summary>
    static void DrawLegend(RectNode map, float y)
    {
        const float WidestWords = 140;
        float x = 16;
        Key(WallColour, "wall", isBar: true);
        Key(GateColour, "gate", isBar: true);
        Key(Pk.Red, "broken", isBar: true);
        Key(OwnInside, "yours");
        Key(ForeignInside, "not yours");
        Key(HillFill, "hill");
        Key(WaterFill, "water");

        void Key(Color colour, string words, bool isBar = false)
        {
            var (width, height) = isBar ? (24, 6) : (20, 20);
            // Both shapes are centred on the middle of the 32 high row: a bar covers y + 13 to y +
            // 19, a square y + 6 to y + 26.
            Gui.Block(map, colour, "Key").At(x, y + 16 - height / 2, width, height);
            // The step is the words' real width, at most 140, plus 28 for the colour and 16 for
            // the gap: words 50 wide move x by 94.
            x +=
                Math.Min(WidestWords, Pk.Text(map, words, x + 28, y, WidestWords, 32, 18, Pk.Soft).PreferredWidth) + 44;
        }
    }

    /// <param name="Middle">Where the capital lies in the rectangle.</param>
    /// <param name="Size">From a cell's centre to its corner.</param>
    sealed record RingMap(RectNode Rect, World World, int Capital, Vector2 Middle, float Size)
    {
        public bool IsWater(int cell) => World.Map.Type[cell] is Land.Sea or Land.Lake;

        public Vector2 CentreOf(int cell) => Middle + Size * HexOffset(World.Map.HexOf(cell), World.Map.HexOf(Capital));

        /// <summary>
        /// A side runs from the corner of its own number to the next, so side 0 is the right-hand
        /// one, and side 5 wraps round to join corners 5 and 0. Using the cells' own Size puts the
        /// wall exactly on the hexagon's border.
        /// </summary>
        public (Vector2 From, Vector2 To) EndsOf((int Cell, int Dir) edge) =>
            (Corner(CentreOf(edge.Cell), Size, edge.Dir), Corner(CentreOf(edge.Cell), Size, (edge.Dir + 1) % 6));
    }
}
