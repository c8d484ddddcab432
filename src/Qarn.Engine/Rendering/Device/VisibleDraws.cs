using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>The draws that one view shows, with only their visible instances, in the order of drawing.</summary>
sealed class VisibleDraws
{
    readonly List<Entry> entries = [];
    readonly List<Instance> instances = [];

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    public void Gather(ReadOnlySpan<DrawList> lists, Camera camera, in Frustum frustum, bool castersOnly)
    {
        entries.Clear();
        instances.Clear();
        Vector3 forward = camera.Node.Forward;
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
        Bounds bounds = BoundsOf(call.Mesh, list.BonesOf(call));
        int first = instances.Count;
        foreach (ref readonly Instance instance in list.InstancesOf(call))
        {
            if (frustum.Touches(bounds.Transformed(instance.World)))
                instances.Add(instance);
        }
        if (instances.Count == first)
            return;
        int queue = call.Material.Queue;
        float nearness =
            queue >= Material.TransparentQueue ? -Vector3.Dot(instances[first].World.Point(bounds.Center), forward) : 0;
        entries.Add(new Entry(list, call, first, instances.Count - first, (queue, nearness, entries.Count)));
    }

    public readonly record struct Entry(
        DrawList List,
        DrawCall Call,
        int First,
        int Count,
        (int Queue, float Nearness, int Serial) Order
    );
}
