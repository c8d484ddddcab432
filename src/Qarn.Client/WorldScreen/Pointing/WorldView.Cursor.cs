/*
 * Draws the hover, grid, selection, truce, battle and march marks into one shared LineBuilder.
 * BuildCursor clears it and then runs each Mark method, which reads the world and the pointer's
 * state and only adds lines. Heights just above the ground, around 0.06 to 0.1, keep the marks
 * from sinking into the cell tops. Truce and battle marks pulse with game time.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The marks drawn over the map, made afresh each frame.
public sealed partial class WorldView
{
    const float GridUntil = 40;
    const int GridRadius = 12;

    /// <summary>By distance from the cell under the mouse.</summary>
    static readonly (float Width, float Alpha)[] HoverRings = [(0.05f, 0.9f), (0.03f, 0.35f), (0.03f, 0.15f)];

    internal readonly LineBuilder cursor = new();
    internal bool showGrid;

    /// <summary>
    /// A scratch list shared by MarkHover and MarkGrid. Each has it filled by map.Around and is
    /// done with it before the other starts, so its contents must not be kept.
    /// </summary>
    readonly List<int> cursorCells = [];
    Mesh? cursorMesh;

    void BuildCursor()
    {
        cursor.Clear();
        MarkHover();
        MarkGrid();
        MarkSelectedCell();
        MarkTruces();
        MarkBattles();
        if (selectedArmy != null)
            cursor.Ring(Above(selectedArmy.Cell, 0.07f), 0.75f, 0.06f, Color.White.WithAlpha(0.9f));
        ThreatMarks();
        foreach (var army in world.Armies)
        {
            if (army.Owner == Me && army.Marching)
                MarkMarch(army);
        }
    }

    void MarkHover()
    {
        if (hoverCell < 0)
            return;
        // The radius is the last index of HoverRings, 2 for its three entries, so the distance of
        // a cell always finds an entry.
        map.Around(hoverCell, HoverRings.Length - 1, cursorCells);
        foreach (int cell in cursorCells)
        {
            var (width, alpha) = HoverRings[map.Distance(cell, hoverCell)];
            cursor.Hexagon(Above(cell, 0.06f), 1, width, Color.White.WithAlpha(alpha));
        }
    }

    void MarkGrid()
    {
        if (!showGrid || rig.distance >= GridUntil || CellAtPoint(rig.focus) is not (>= 0 and var middle))
            return;
        map.Around(middle, GridRadius, cursorCells);
        // Three sides a cell are enough inside the patch, since each edge there is shared with a
        // neighbour.
        foreach (int cell in cursorCells)
            cursor.Hexagon(Above(cell, 0.06f), 1, 0.025f, Color.White.WithAlpha(0.2f), sides: 3);
    }

    void MarkSelectedCell()
    {
        if (selectedCell < 0)
            return;
        var gold = new Color(1, 0.85f, 0.25f);
        cursor.Fill(Above(selectedCell, 0.07f), 0.95f, gold.WithAlpha(0.2f), edgeAlpha: 0.4f);
        cursor.Hexagon(Above(selectedCell, 0.07f), 0.95f, 0.07f, gold);
    }

    void MarkTruces()
    {
        // The opacity swings between 0.3 and 0.8.
        var colour = new Color(1, 0.85f, 0.3f, 0.55f + 0.25f * MathF.Sin(2 * GameTime.Now));
        foreach (var player in world.Players)
        {
            // The capital is tested first, because a player without one has a negative cell that
            // must not reach SeenCell.
            if (player.Capital >= 0 && SeenCell(player.Capital) && world.TruceLeftMs(player.Id) > 0)
                cursor.Ring(Above(player.Capital, 0.1f), Sqrt3 * 1.95f, 0.09f, colour);
        }
    }

    void MarkBattles()
    {
        // Runs from 0 to 1, which takes the opacity from 0.6 to 1 and the radius from 0.7 to 0.85.
        float pulse = 0.5f + 0.5f * MathF.Sin(5 * GameTime.Now);
        var colour = new Color(1, 0.25f, 0.2f, 0.6f + 0.4f * pulse);
        foreach (var battle in world.Battles)
        {
            // The player's own battles are marked even where the cell is out of sight.
            if (SeesCell(battle.Cell) || battle.Players.Contains(Me))
                cursor.Ring(Above(battle.Cell, 0.07f), 0.7f + 0.15f * pulse, 0.07f, colour);
        }
    }

    /// <summary>Where the line of a march begins. On a terrace it is lifted, or the first leg would run underground.</summary>
    static Vector3 PathStart(Vector3 ground) => ground with { Y = MathF.Max(0.25f, ground.Y + 0.08f) };

    /// <summary>
    /// Needs at least one cell in Path, as the first is read unchecked; BuildCursor passes marching
    /// armies only.
    /// </summary>
    void MarkMarch(WorldArmy army)
    {
        // Starts where the army stands between two cells: with StepWalked at 0.25, a quarter of
        // the way to the next.
        var from = PathStart(Vector3.Lerp(Above(army.Cell), Above(army.Path[0]), StepWalked(army)));
        foreach (int cell in army.Path)
        {
            var to = Above(cell, 0.08f);
            cursor.Line(from, to, 0.07f, Color.White.WithAlpha(0.75f));
            from = to;
        }
        if (army.Target >= 0)
            cursor.Ring(Above(army.Target, 0.08f), 0.55f, 0.06f, new Color(1, 0.9f, 0.4f, 0.95f));
    }
}
