using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    /// <summary>How far above the ground its lines and rings lie.</summary>
    public const float LineLift = 0.015f;

    public bool showGrid;

    /// <summary>The real time until which the field marks <see cref="backupEdge"/>.</summary>
    public float edgeShownUntil;

    /// <summary>Whoever changes what the overlays show adds one, and the cursor's mesh is built again.</summary>
    public int testOverlay;

    Mesh? borderMesh;
    Mesh? gridMesh;
    Mesh? cursorMesh;
    (int Hover, int Selected, int Edge, int Overlay)? cursorBuiltFor;

    /// <summary>Draws the edges of a set of hexes, each as strong as the greater weight on its two sides.</summary>
    public static void AddGridLines(LineBuilder lines, Dictionary<Hex, float> weights, Color colour)
    {
        foreach ((Hex hex, float weight) in weights)
        {
            for (int edge = 0; edge < Sides; edge++)
            {
                Hex other = AcrossEdge(hex, edge);
                bool drawnByOther =
                    weights.TryGetValue(other, out float otherWeight)
                    && (other.Q, other.R).CompareTo((hex.Q, hex.R)) < 0;
                float strength = MathF.Max(weight, otherWeight);
                if (!drawnByOther && strength > 0)
                    AddEdge(lines, hex, edge, inset: 0, width: 0.02f, colour.WithAlpha(colour.A * strength));
            }
        }
    }

    /// <summary>Fills a cell and draws a line just inside its rim.</summary>
    public void Outline(LineBuilder lines, int cell, Color line, float width, Color fill)
    {
        lines.Fill(OnGround(CellPos(cell)), 0.48f, fill, 0.4f);
        for (int edge = 0; edge < Sides; edge++)
            AddEdge(lines, battle.Grid.Cells[cell], edge, width / 2, width, line);
    }

    static void AddEdge(LineBuilder lines, Hex hex, int edge, float inset, float width, Color colour)
    {
        Vector3 centre = OnGround(HexPos(hex));
        lines.Line(Corner(centre, edge, inset), Corner(centre, edge + 1, inset), width, colour);
    }

    void BuildBorder()
    {
        var lines = new LineBuilder();
        foreach (Hex hex in battle.Grid.Cells)
        {
            for (int edge = 0; edge < Sides; edge++)
            {
                if (battle.Grid.IndexOf(AcrossEdge(hex, edge)) < 0)
                    AddEdge(lines, hex, edge, inset: 0, width: 0.045f, new Color(1, 0.97f, 0.85f, 0.75f));
            }
        }

        // Clear of the coarse ground mesh, which here and there begins to rise at the very rim.
        for (int vertex = 0; vertex < lines.V.Count; vertex++)
            lines.V[vertex] += Up(2 * LineLift);
        lines.Build(ref borderMesh, "Border");
    }

    void BuildGridMesh()
    {
        var lines = new LineBuilder();
        AddGridLines(lines, battle.Grid.Cells.ToDictionary(hex => hex, _ => 1f), Color.White.WithAlpha(0.22f));
        lines.Build(ref gridMesh, "Grid");
    }

    void UpdateCursor()
    {
        int edge = GameTime.RealNow < edgeShownUntil ? backupEdge : -1;
        var wanted = (hoverCell, selectedCell, edge, testOverlay);
        if (cursorBuiltFor == wanted)
            return;
        cursorBuiltFor = wanted;

        var lines = new LineBuilder();
        if (hoverCell >= 0)
            MarkHovered(lines);
        if (edge >= 0)
            MarkBackupEdge(lines, edge);
        if (selectedCell >= 0)
            Outline(lines, selectedCell, new Color(1, 0.85f, 0.25f), 0.05f, new Color(1, 0.85f, 0.25f, 0.2f));
        DrawTestOverlay(lines);
        DrawLookOverlay(lines);
        DrawShapeOverlay(lines);
        lines.Build(ref cursorMesh, "Cursor");
    }

    /// <summary>The cell under the pointer, in a patch of grid that fades out over two rings.</summary>
    void MarkHovered(LineBuilder lines)
    {
        ReadOnlySpan<float> weightByRing = [0, 0.55f, 0.25f];
        Dictionary<Hex, float> weights = [];
        foreach (Hex hex in battle.Grid.Cells)
        {
            int ring = Hex.Distance(hex, battle.Grid.Cells[hoverCell]);
            if (ring < weightByRing.Length)
                weights[hex] = weightByRing[ring];
        }
        AddGridLines(lines, weights, Color.White.WithAlpha(0.6f));
        Outline(lines, hoverCell, Color.White.WithAlpha(0.9f), 0.035f, Color.White.WithAlpha(0.12f));
    }

    void MarkBackupEdge(LineBuilder lines, int edge)
    {
        var amber = new Color(1, 0.85f, 0.3f);
        foreach (int cell in battle.Grid.EdgeCells(edge, depth: 3))
            Outline(lines, cell, amber.WithAlpha(0.7f), 0.025f, amber.WithAlpha(0.16f));
    }
}
