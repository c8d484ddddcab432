using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

/// <summary>Draws a mesh that bends with its bones, wherever its own node stands.</summary>
public sealed class SkinnedRenderer : Renderer
{
    public const int MaxBones = 64;

    /// <summary>In the order of the mesh's bind poses. Vertices of a missing bone follow the root bone.</summary>
    public Node?[] Bones { get; set; } = [];

    public Node? RootBone { get; set; }

    /// <summary>Exact for the present pose, so it costs a walk over the vertices.</summary>
    public override Bounds Bounds => Mesh == null ? base.Bounds : Bounds.Around(PosedPositions());

    int BoneCount => Mesh is { BoneWeights.Count: > 0 } ? Math.Min(Mesh.BindPoses.Count, MaxBones) : 0;

    /// <summary>The mesh's vertices in the present pose, in world space.</summary>
    public Vector3[] PosedPositions()
    {
        Mat4[] skin = [.. Enumerable.Range(0, BoneCount).Select(SkinMatrix)];
        if (skin.Length == 0)
            return [.. Mesh?.Positions.Select(Node.ToWorld) ?? []];
        return
        [
            .. Mesh!.Positions.Zip(
                Mesh.BoneWeights,
                (position, weight) =>
                    skin[weight.Bone0].Point(position) * weight.Weights.X
                    + skin[weight.Bone1].Point(position) * weight.Weights.Y
                    + skin[weight.Bone2].Point(position) * weight.Weights.Z
                    + skin[weight.Bone3].Point(position) * weight.Weights.W
            ),
        ];
    }

    protected internal override void OnCloned(CloneMap copies)
    {
        base.OnCloned(copies);
        Bones = Array.ConvertAll(Bones, copies.Of);
        RootBone = copies.Of(RootBone);
    }

    internal override void Submit(DrawList draws, Camera camera)
    {
        Span<Mat4> skin = stackalloc Mat4[BoneCount];
        for (int bone = 0; bone < skin.Length; bone++)
            skin[bone] = SkinMatrix(bone);
        draws.Add(this, skin.IsEmpty ? Node.WorldMatrix : Mat4.Identity, skin);
    }

    Mat4 SkinMatrix(int index) =>
        index < Bones.Length && Bones[index] is { } bone
            ? bone.WorldMatrix * Mesh!.BindPoses[index]
            : (RootBone ?? Node).WorldMatrix;
}
