/*
 * Draws the editor's whole picture anew in each frame. Draw runs from OnUpdate after Edit, so it
 * shows the edits made in the same frame. Models gather in batches and flat marks in lines; both
 * are emptied at the start of Draw and handed over once they are filled. The ground mesh, the line
 * mesh and the cell grid are kept between frames, and OnDestroy destroys the two meshes.
 * Thumbnails take a path of their own: Thumb asks for a picture, and ServeThumbs works through the
 * requests after Draw.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The editor draws its scene itself every frame, with no node for any placement: instanced batches and one overlay.
public sealed partial class DesignEditor
{
    public const int ThumbSize = 96;
    public const int ThumbLayer = 31;
    const int ThumbsPerFrame = 6;
    const float ThumbMargin = 0.62f;
    const float OverlayHeight = 0.01f;
    const float SelectionWidth = 0.015f;
    const float UnknownReach = 0.2f;
    const float SmallestRing = 0.05f;

    static readonly Color ThumbBackground = new(0.86f, 0.82f, 0.74f, 1);
    static readonly Color PreviewRing = new(1, 1, 1, 0.8f);
    static readonly Color SlowCell = new(0.2f, 0.55f, 1, 0.7f);
    static readonly Color BlockedCell = new(0.85f, 0.1f, 0.1f, 0.75f);
    static readonly Color GridLine = new(1, 1, 1, 0.18f);
    static readonly Color CastleCell = new(1, 1, 1, 0.35f);
    static readonly Color HexOutline = new(1, 1, 1, 0.6f);
    static readonly Color SelectionRing = new(1, 0.85f, 0.2f, 0.95f);

    readonly Batches batches = new();
    readonly LineBuilder lines = new();
    readonly Material groundMaterial = new("Editor ground", Shader.Lit) { BaseColor = new Color(0.62f, 0.74f, 0.3f) };
    readonly Material overlayMaterial = new("Editor lines", Shader.Overlay);
    Mesh? lineMesh;
    Mesh? groundMesh;
    /// <summary>
    /// Starts as null, which equals no view, so the first DrawGround builds the mesh that it then
    /// relies on.
    /// </summary>
    View? groundFor;
    int groundRadius = -1;
    bool showGrid = true;
    HexGrid? cellGrid;
    ThumbShooter? thumbs;

    /// <summary>The point at the overlay's height, just above the ground.</summary>
    public static Vector3 Lift(Vector3 point) => point with { Y = OverlayHeight };

    /// <summary>A flat hexagon with its corners at that radius, pointy towards ±z.</summary>
    public static Mesh HexMesh(float radius)
    {
        const int Corners = 6;
        var positions = new List<Vector3> { Vector3.Zero };
        var triangles = new List<int>();
        for (int corner = 0; corner < Corners; corner++)
        {
            positions.Add(LineBuilder.Corner(Vector3.Zero, radius, corner));
            // Vertex 0 is the centre, so corner n is vertex n + 1. Corner 0 gives the triangle 0,
            // 2, 1, and corner 5 gives 0, 1, 6, where the remainder closes the fan. Swapping the
            // last two indices would reverse the winding.
            triangles.AddRange(0, 1 + (corner + 1) % Corners, 1 + corner);
        }
        var mesh = new Mesh("Editor ground") { Positions = positions, Triangles = triangles };
        mesh.ComputeNormals();
        return mesh;
    }

    void Draw()
    {
        batches.Clear();
        lines.Clear();
        DrawGround();
        foreach (Placement placement in Placements)
            Queue(placement.model, placement.Matrix);
        // Queues a model as well as a ring, so it has to come before batches.Render; the model
        // would otherwise miss the frame.
        DrawPreview();
        batches.Render();
        if (view == View.Field)
            DrawCells();
        else
            lines.Hexagon(Lift(Vector3.Zero), WorldHex, 0.02f, HexOutline);
        DrawSelection();
        // Without marks the mesh of an earlier frame is not added either, so old lines do not
        // linger.
        if (lines.V.Count > 0)
        {
            lines.Build(ref lineMesh, "Editor lines");
            FrameDraws.Add(lineMesh, overlayMaterial, Mat4.Identity, shadows: false);
        }
    }

    /// <summary>Adds one copy of a catalogue model to the frame's batches; a model it does not know draws nothing.</summary>
    public void Queue(string? model, in Mat4 world)
    {
        if (catalog.Get(model) is { } prop)
            batches.AddModel(prop, world, material: null);
    }

    void DrawGround()
    {
        if (groundFor != view || groundRadius != design.fieldRadius)
        {
            groundMesh?.Destroy();
            // At a field radius of 4 the ground's corners lie 10 FieldHex out and its flat sides
            // about 8.7, beyond the farthest cell centres at about 6.9 (4 times the square root of
            // 3).
            groundMesh = HexMesh(view == View.Field ? (design.fieldRadius + 1) * FieldHex * 2 : WorldHex);
            (groundFor, groundRadius) = (view, design.fieldRadius);
        }
        FrameDraws.Add(groundMesh!, groundMaterial, Mat4.Identity, shadows: false);
    }

    /// <summary>
    /// Shows what a click would place. It uses the same Snapped and DefaultScale as Place, so
    /// position and size agree with the result. The yaw can differ: with snap off, Place picks a
    /// random one, while the preview stays unturned.
    /// </summary>
    void DrawPreview()
    {
        const float RingRadius = 0.12f;
        const float RingWidth = 0.01f;
        if (placing == null || tool != Tool.Select || dragging || Ui.OverUi(Mouse.Position))
            return;
        if (!GroundPoint(out Vector3 ground))
            return;
        Vector3 at = Snapped(ground);
        Queue(placing, Mat4.Trs(at, Quaternion.Identity, DefaultScale(placing)));
        lines.Ring(Lift(at), RingRadius, RingWidth, PreviewRing);
    }

    void DrawCells()
    {
        const float PaintedRadius = 0.475f;
        const float CastleRadius = 0.45f;
        const float GridWidth = 0.008f;
        // The painted cells are drawn from the design's own list, which a lookup per cell would search again each time.
        foreach (CellFlag painted in design.cells)
        {
            var cell = new Hex(painted.q, painted.r);
            // Uses the same limit as Brush: at radius 4, a flag 4 steps from the centre is drawn
            // and one 5 steps out is skipped.
            if (Hex.Distance(cell, default) > design.fieldRadius)
                continue;
            Vector3 centre = Lift(HexPos(cell, FieldHex));
            if (painted.flag == TileDesign.Slow)
                lines.Fill(centre, PaintedRadius, SlowCell, 0.85f);
            else if (painted.flag == TileDesign.Blocked)
                lines.Fill(centre, PaintedRadius, BlockedCell, 0.85f);
        }
        // A brush in hand brings the grid up even when it is switched off, so the cells to paint
        // can be told apart.
        if (showGrid || tool != Tool.Select)
        {
            // A missing grid has a null radius, which differs from any number, so this covers the
            // first use as well as a changed radius.
            if (cellGrid?.Radius != design.fieldRadius)
                cellGrid = new HexGrid(design.fieldRadius);
            foreach (Hex cell in cellGrid.Cells)
                lines.Hexagon(Lift(HexPos(cell, FieldHex)), FieldHex, GridWidth, GridLine);
        }
        lines.Fill(Lift(Vector3.Zero), CastleRadius, CastleCell, 0.4f);
    }

    void DrawSelection()
    {
        if (Chosen is not { } placement)
            return;
        // The ring follows the wider of the model's two ground directions: half sizes of 0.5 and
        // 0.8 at scale 0.5 give 0.4. At scale 0.01 the same model would give 0.008, so
        // SmallestRing takes over to keep the ring visible.
        float reach = catalog.Get(placement.model) is { } model
            ? placement.scale * MathF.Max(model.bounds.HalfSize.X, model.bounds.HalfSize.Z)
            : UnknownReach;
        var at = new Vector3(placement.x, 0, placement.z);
        lines.Ring(Lift(at), MathF.Max(SmallestRing, reach), SelectionWidth, SelectionRing);
    }

    /// <summary>
    /// Has to run before pictures are asked for: while thumbs is null, Thumb drops the request and
    /// does not keep it for later.
    /// </summary>
    void BuildThumbCamera() => thumbs = new ThumbShooter(ThumbSize, ThumbBackground, ThumbMargin);

    /// <summary>Gives the picture the model's thumbnail: at once when it has been taken, else a few frames later.</summary>
    public void Thumb(string model, TextureImage picture) =>
        thumbs?.Want(model, () => ThumbModel(model), ThumbShooter.Side, picture);

    Node? ThumbModel(string model)
    {
        if (catalog.Get(model) is not { } prop)
            return null;
        var holder = new Node("thumb") { Layer = ThumbLayer };
        PropLibrary.Build(prop, holder, ThumbLayer);
        return holder;
    }

    void ServeThumbs() => thumbs?.Serve(ThumbsPerFrame);
}
