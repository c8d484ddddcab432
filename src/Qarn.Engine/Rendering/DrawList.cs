using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

/// <summary>One submesh to be drawn some number of times.</summary>
public readonly record struct DrawCall(
    Mesh Mesh,
    int Submesh,
    Material Material,
    int Count,
    int Layer,
    bool CastsShadows
)
{
    internal int FirstInstance { get; init; }
    internal int FirstBone { get; init; }
    internal int BoneCount { get; init; }
}

/// <summary>Draws and their instances, kept in lists that are reused from frame to frame.</summary>
public sealed class DrawList
{
    readonly List<DrawCall> calls = [];
    readonly List<Instance> instances = [];
    readonly List<Mat4> bones = [];
    readonly List<Action<bool>> byQuality = [];
    (int Calls, int Instances, int Bones) beforeQuality;
    bool? addedCheaply;

    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>Where one instance of a call stands.</summary>
    public Mat4 MatrixOf(in DrawCall call, int instance) => InstancesOf(call)[instance].World;

    /// <summary>The row of an instance: a frame of its animation, or a cell of its picture.</summary>
    public float RowOf(in DrawCall call, int instance) => InstancesOf(call)[instance].Row;

    internal ReadOnlySpan<Instance> InstancesOf(in DrawCall call) =>
        CollectionsMarshal.AsSpan(instances).Slice(call.FirstInstance, call.Count);

    internal ReadOnlySpan<Mat4> BonesOf(in DrawCall call) =>
        CollectionsMarshal.AsSpan(bones).Slice(call.FirstBone, call.BoneCount);

    internal void Add(DrawCall call, ReadOnlySpan<Mat4> matrices, ReadOnlySpan<float> rows, ReadOnlySpan<Vector4> tints)
    {
        if (matrices.IsEmpty)
            return;
        int first = instances.Count;
        calls.Add(call with { FirstInstance = first });
        CollectionsMarshal.SetCount(instances, first + matrices.Length);
        Span<Instance> added = CollectionsMarshal.AsSpan(instances)[first..];
        for (int index = 0; index < added.Length; index++)
            added[index] = new Instance(
                matrices[index],
                tints.IsEmpty ? default : tints[index],
                rows.IsEmpty ? 0 : rows[index]
            );
    }

    internal void Add(Renderer renderer, in Mat4 world, ReadOnlySpan<Mat4> skin)
    {
        if (renderer.Mesh is not { } mesh)
            return;
        for (int submesh = 0; submesh < Math.Min(mesh.SubmeshCount, renderer.Materials.Length); submesh++)
        {
            if (renderer.Materials[submesh] is not { } material)
                continue;
            var call = new DrawCall(mesh, submesh, material, 1, renderer.Node.Layer, renderer.CastsShadows);
            Add(call with { FirstBone = bones.Count, BoneCount = skin.Length }, [world], [], []);
        }
        bones.AddRange(skin);
    }

    /// <summary>Keeps an action that adds the draws which depend on how the frame is drawn; see <see cref="FrameDraws.AddByQuality"/>.</summary>
    internal void AddByQuality(Action<bool> add) => byQuality.Add(add);

    /// <summary>
    /// Runs the actions kept for the frame's quality, once it is known. A frame drawn again at the other quality (a
    /// picture asked for after it was drawn) takes back what they added the first time.
    /// </summary>
    internal void Settle(bool cheaply)
    {
        if (addedCheaply == cheaply || byQuality.Count == 0)
            return;
        if (addedCheaply == null)
            beforeQuality = (calls.Count, instances.Count, bones.Count);
        else
        {
            CollectionsMarshal.SetCount(calls, beforeQuality.Calls);
            CollectionsMarshal.SetCount(instances, beforeQuality.Instances);
            CollectionsMarshal.SetCount(bones, beforeQuality.Bones);
        }
        addedCheaply = cheaply;
        for (int action = 0; action < byQuality.Count; action++)
            Log.Guard(cheaply, byQuality[action]);
    }

    internal void Clear()
    {
        calls.Clear();
        instances.Clear();
        bones.Clear();
        byQuality.Clear();
        addedCheaply = null;
    }
}
