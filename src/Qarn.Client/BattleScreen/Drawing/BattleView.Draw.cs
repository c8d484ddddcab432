namespace Qarn.Client;

// Only heroes have nodes. All else is drawn anew each frame, instanced, from the battle's state.
public sealed partial class BattleView
{
    /// <summary>The scale at which a model made for the world's hexes fits a cell of the field.</summary>
    const float VardleScale = 0.4330129f;

    /// <summary>Filled again each frame.</summary>
    readonly Batches batches = new();

    /// <summary>Filled once, when the field is built.</summary>
    readonly Batches scenery = new();

    readonly Crowd crowd = new();

    /// <summary>This frame's rings on the ground: those of heroes, buffs and skills.</summary>
    readonly LineBuilder heroRings = new();

    readonly Dictionary<(string Prefix, int Kit, string Suffix), PropLibrary.Prop?> colouredModels = [];
    Mesh? heroRingMesh;

    void Draw()
    {
        batches.Clear();
        crowd.Cards ??= new CrowdCards(catalog);
        crowd.Clear();
        farRings.Clear();
        heroRings.Clear();
        ForgetPoisoned();
        DrawEffects();

        float now = RenderMs;
        if (HasVardle)
        {
            DrawTown();
            DrawPlotBuilding();
            DrawObstacles();
        }
        if (lineup)
            DrawLineup();
        else
            DrawFighters(now);
        MakeFxOnce();
        DrawProjectiles(now);

        if (terrainMaterial != null && groundMesh != null)
            FrameDraws.Add(groundMesh, terrainMaterial, Mat4.Identity, shadows: false);
        scenery.Render();
        DrawHpBars();
        batches.Render();
        DrawWildlife();
        crowd.Render();
        if (crowd.HasFar || farRings.Count > 0)
            FrameDraws.AddByQuality(drawFar ??= DrawFar);
        // A watched battle has the world's sky, and a demo the weather picked for it.
        if (live != null || Observe.Battle != null)
            DrawSky();
        DrawOverlays();
    }

    void DrawOverlays()
    {
        DrawLines(borderMesh);
        if (showGrid)
        {
            if (gridMesh == null)
                BuildGridMesh();
            DrawLines(gridMesh);
        }
        UpdateCursor();
        DrawLines(cursorMesh);
        heroRings.Build(ref heroRingMesh, "Hero rings");
        DrawLines(heroRingMesh);
    }

    void DrawLines(Mesh? lines)
    {
        if (lines is { VertexCount: > 0 })
            FrameDraws.Add(lines, overlayMaterial, Mat4.Identity, shadows: false);
    }

    /// <summary>Where a model of the kit stands; a scale of 1 fills one cell.</summary>
    static Mat4 Standing(Vector3 position, float yaw, float scale) =>
        Mat4.Trs(position, Rotation.Yaw(yaw), scale * VardleScale);

    /// <summary>Adds a model of the kit to the scenery.</summary>
    void DrawProp(string name, Vector3 position, float yaw, float scale) =>
        scenery.AddModel(props?.Get(name), Standing(position, yaw, scale), vardleMaterial);

    /// <summary>Draws a model of the kit this frame.</summary>
    void Piece(PropLibrary.Prop? prop, in Mat4 world, Material? over) =>
        batches.AddModel(prop, world, over ?? vardleMaterial);

    /// <summary>Draws a model of the catalogue this frame.</summary>
    void CatalogPiece(PropLibrary.Prop? prop, in Mat4 world, Material? over) => batches.AddModel(prop, world, over);

    void DrawBall(Material material, Vector3 centre, float size) =>
        batches.Add(material, Primitives.Sphere, Mat4.Trs(centre, Quaternion.Identity, size));

    /// <summary>The kit's model whose name has a colour word in it. Remembered, so that frames make no strings.</summary>
    PropLibrary.Prop? Coloured(string prefix, int kitColour, string suffix = "")
    {
        if (!colouredModels.TryGetValue((prefix, kitColour, suffix), out PropLibrary.Prop? model))
            colouredModels[(prefix, kitColour, suffix)] = model = props?.Get(
                prefix + SoldierKit.CampColour(kitColour) + suffix
            );
        return model;
    }
}
