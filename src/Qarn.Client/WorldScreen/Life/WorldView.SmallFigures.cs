namespace Qarn.Client;

// What the map's villagers, traders and soldiers share: how they stand on the ground, and the things in their hands.
public sealed partial class WorldView
{
    /// <summary>A grown villager's height, in world units.</summary>
    const float FolkHeight = 0.3f;

    const float LowestLook = 0.1f;
    const float SmallestProp = 0.01f;

    readonly Dictionary<(Material, Mesh, int), ToolBatch> toolBatches = [];
    readonly Hops hops = new();

    SoldierLooks.CatalogSink? handSink;

    /// <summary>Each kind counts its ids on its own, so its number keeps their hops apart.</summary>
    enum Walker : long
    {
        Villager = 1L << 40,
        Cart = 2L << 40,
        Trader = 3L << 40,
    }

    /// <summary>The height of the ground under a point, but never below 0.</summary>
    internal float Ground(Vector3 p) => MathF.Max(SurfaceUnder(p), 0);

    /// <summary>The root of a figure that stands there, sized to that height.</summary>
    static Mat4 Stood(CrowdLibrary.Look look, Vector3 at, float yaw, float height) =>
        Mat4.Trs(at, Rotation.Yaw(yaw - look.facing), height / MathF.Max(look.height, LowestLook));

    Vector3 OnGround(Vector3 point) => point with { Y = Ground(point) };

    Vector3 Hopping(Walker kind, int id, Vector3 point) => point with { Y = hops.Y((long)kind + id, Ground(point)) };

    void DrawSoldier(CrowdLibrary.Look look, SoldierLooks.Kit kit, in Mat4 root, float row)
    {
        handSink ??= (prop, in at, _) => AddProp(prop, at);
        worldCrowd.AddFar(look, root, row, kit: kit, catalog: catalog, hands: handSink);
    }

    /// <summary>Draws a prop in this frame, without a shadow.</summary>
    void AddProp(PropLibrary.Prop prop, in Mat4 at)
    {
        for (int part = 0; part < prop.meshes.Length; part++)
        {
            if (prop.materials.ElementAtOrDefault(part) is { } material)
                toolBatches.GetOrAdd((material, prop.meshes[part], prop.submeshes[part])).Add(at * prop.local[part]);
        }
    }

    void RenderTools()
    {
        foreach (var (key, batch) in toolBatches)
            batch.Render(key);
    }
}
