using System.Numerics;

namespace Qarn.Engine.Rendering;

/// <summary>The four bones that move a vertex, as indices into its renderer's bones, and their shares.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    /// <summary>The indices as the shaders read them.</summary>
    public Vector4 Bones => new(Bone0, Bone1, Bone2, Bone3);

    /// <summary>A vertex that follows one bone alone.</summary>
    public static BoneWeight Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    /// <summary>A vertex between two bones; the share is the second one's.</summary>
    public static BoneWeight Between(int first, int second, float share) =>
        new(first, second, 0, 0, new Vector4(1 - share, share, 0, 0));
}
