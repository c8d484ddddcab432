using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>The draws that one view shows, with only their visible instances, in the order of drawing.</summary>
sealed class VisibleDraws
{
    /// <summary>A prop smaller than this many pixels across is left out when drawing cheaply.</summary>
    public const float FewestPixels = 3;

    /// <summary>How far a coarser version of a prop may stray from its true outline, in pixels.</summary>
    public const float PixelsAStray = 0.75f;

    /// <summary>Seen at least this well under every corner, a thing lies clear of the fog of war, which leaves it as it is.</summary>
    public const float ClearSight = 0.95f;

    readonly List<Entry> entries = [];
    readonly List<Instance> instances = [];
    readonly List<Instance> shown = [];
    readonly List<int> levelOfInstance = [];
    Scale scale;
    FogMap? fog;

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    /// <summary>
    /// Gathers what shows in the frustum. Cheaply, props are drawn at a lower detail where they are small on the
    /// screen, and not at all where they are smaller than a few pixels, and take the fog of war of the globals under
    /// their corners.
    /// </summary>
    public void Gather(
        ReadOnlySpan<DrawList> lists,
        Camera camera,
        in Frustum frustum,
        bool castersOnly,
        bool cheaply,
        ShaderProperties? globals
    )
    {
        entries.Clear();
        instances.Clear();
        Vector3 forward = camera.Node.Forward;
        scale = cheaply ? Scale.Of(camera) : default;
        fog = cheaply ? FogMap.Of(globals) : null;
        foreach (DrawList list in lists)
        {
            for (int index = 0; index < list.Calls.Count; index++)
            {
                DrawCall call = list.Calls[index];
                if (IsDrawable(call) && camera.Sees(call.Layer) && (!castersOnly || Casts(call)))
                    Add(list, call, frustum, forward);
            }
        }
        entries.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        if (cheaply)
            DrawGroundLast();
    }

    /// <summary>
    /// Puts the ground after what stands on it, so that a software renderer shades none of the ground's pixels that
    /// they hide. The picture is the same, as the ground gives way where depths tie, as when it was drawn first; so
    /// only where all else of its queue is opaque, and writes and tests depth.
    /// </summary>
    void DrawGroundLast()
    {
        Span<Entry> all = CollectionsMarshal.AsSpan(entries);
        foreach (ref readonly Entry entry in all)
        {
            Material material = entry.Call.Material;
            bool hides = material is { DepthWrite: true, DepthTest: true, Blend: Blend.Opaque };
            if (entry.Order.Queue == Material.OpaqueQueue && !hides)
                return;
        }
        foreach (ref Entry entry in all)
        {
            if (entry.Call.Material.Shader == Shader.Ground && entry.Order.Queue == Material.OpaqueQueue)
                entry = entry with { Order = entry.Order with { Nearness = 1 } };
        }
        entries.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    static bool IsDrawable(in DrawCall call) =>
        call.Mesh is { IsDestroyed: false, VertexCount: > 0 } && (uint)call.Submesh < call.Mesh.SubmeshCount;

    static bool Casts(in DrawCall call) =>
        call.CastsShadows && call.Material.Blend == Blend.Opaque && !call.Material.Shader.IsUnlit;

    /// <summary>A skinned vertex is a blend of where its bones would take it, so it lies among their boxes.</summary>
    static Bounds BoundsOf(Mesh mesh, ReadOnlySpan<Mat4> bones)
    {
        Bounds bounds = bones.IsEmpty ? mesh.Bounds : mesh.Bounds.Transformed(bones[0]);
        foreach (ref readonly Mat4 bone in bones)
            bounds = bounds.Including(mesh.Bounds.Transformed(bone));
        return bounds;
    }

    void Add(DrawList list, in DrawCall call, in Frustum frustum, Vector3 forward)
    {
        if (scale.PerUnit > 0 && call.BoneCount == 0 && call.Material.Shader == Shader.Prop)
        {
            AddInDetail(list, call, frustum, forward);
            return;
        }
        Bounds bounds = BoundsOf(call.Mesh, list.BonesOf(call));
        FogMap? fogged = call.Material.Shader == Shader.Prop ? fog : null;
        int first = instances.Count;
        foreach (ref readonly Instance instance in list.InstancesOf(call))
        {
            if (frustum.Touches(bounds.Transformed(instance.World)))
                instances.Add(fogged is { } map ? Fogged(instance, map, bounds) : instance);
        }
        AddEntry(list, call, first, bounds, forward);
    }

    /// <summary>The visible instances that are not too small, each with the coarsest version that it can take.</summary>
    void AddInDetail(DrawList list, in DrawCall call, in Frustum frustum, Vector3 forward)
    {
        Bounds bounds = call.Mesh.Bounds;
        MeshDetail? detail = null;
        levelOfInstance.Clear();
        shown.Clear();
        foreach (ref readonly Instance instance in list.InstancesOf(call))
        {
            Bounds placed = bounds.Transformed(instance.World);
            if (!frustum.Touches(placed))
                continue;
            float pixels = scale.PixelsAcross(placed, forward);
            if (pixels < FewestPixels)
                continue;

            // The placed box is no smaller than the mesh's own, so this errs on the side of detail. Coarser versions
            // are only made once something is small enough to take one.
            float allowed = PixelsAStray / pixels;
            if (allowed >= MeshDetail.LeastError)
                detail ??= MeshDetail.Of(call.Mesh);
            levelOfInstance.Add(detail == null ? 0 : LevelFor(detail, allowed));
            shown.Add(fog is { } map ? Fogged(instance, map, bounds) : instance);
        }
        // Those in clear sight are drawn apart from the rest, without the fog of war.
        ReadOnlySpan<bool> sights = fog == null ? [false] : [true, false];
        for (int level = 0; level <= (detail?.Levels.Count ?? 0); level++)
        {
            Mesh mesh = level == 0 ? call.Mesh : detail!.Levels[level - 1].Mesh;
            foreach (bool inSight in sights)
            {
                int first = instances.Count;
                for (int index = 0; index < shown.Count; index++)
                {
                    if (levelOfInstance[index] == level && (fog != null && InClearSight(shown[index])) == inSight)
                        instances.Add(shown[index]);
                }
                AddEntry(list, call with { Mesh = mesh }, first, bounds, forward, inSight);
            }
        }
    }

    /// <summary>Whether what is seen under every corner of a fogged instance's box leaves it as it is.</summary>
    static bool InClearSight(in Instance fogged) =>
        MathF.Min(MathF.Min(fogged.Tint.X, fogged.Tint.Y), MathF.Min(fogged.Tint.Z, fogged.Tint.W)) >= ClearSight;

    static Instance Fogged(in Instance instance, FogMap fog, in Bounds bounds) =>
        instance with
        {
            Tint = fog.UnderCorners(bounds, instance.World),
        };

    static int LevelFor(MeshDetail detail, float allowed)
    {
        for (int level = detail.Levels.Count; level > 0; level--)
        {
            if (detail.Levels[level - 1].Error <= allowed)
                return level;
        }
        return 0;
    }

    void AddEntry(DrawList list, in DrawCall call, int first, in Bounds bounds, Vector3 forward, bool inSight = false)
    {
        if (instances.Count == first)
            return;
        int queue = call.Material.Queue;
        float nearness =
            queue >= Material.TransparentQueue ? -Vector3.Dot(instances[first].World.Point(bounds.Center), forward) : 0;
        entries.Add(
            new Entry(list, call, first, instances.Count - first, bounds, (queue, nearness, entries.Count), inSight)
        );
    }

    /// <summary>How many pixels a length in the world spans on the screen, at a depth of 1 for a perspective.</summary>
    readonly record struct Scale(float PerUnit, Vector3 Eye, bool Perspective)
    {
        public static Scale Of(Camera camera)
        {
            float height = camera.PixelRect.Height;
            return camera.OrthographicHalfHeight is { } half
                ? new Scale(height / (2 * half), camera.Node.Position, false)
                : new Scale(
                    height / (2 * MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2)),
                    camera.Node.Position,
                    true
                );
        }

        /// <summary>The box's diagonal on the screen; as big as can be when its centre is beside or behind the eye.</summary>
        public float PixelsAcross(in Bounds box, Vector3 forward)
        {
            float across = 2 * box.HalfSize.Length() * PerUnit;
            if (!Perspective)
                return across;
            float depth = Vector3.Dot(box.Center - Eye, forward) - box.HalfSize.Length();
            return depth > 1e-3f ? across / depth : float.MaxValue;
        }
    }

    /// <param name="Bounds">The box of its mesh as it was drawn, before any coarser version of it was taken.</param>
    /// <param name="InSight">Cheap scenery, each instance of which lies clear of the fog of war.</param>
    public readonly record struct Entry(
        DrawList List,
        DrawCall Call,
        int First,
        int Count,
        Bounds Bounds,
        (int Queue, float Nearness, int Serial) Order,
        bool InSight
    );
}
