using static Qarn.Art.Forms;

namespace Qarn.Art;

public enum RigSize
{
    Medium,
    Large,
}

/// <summary>
/// The 23 bones of every figure. It rests with its arms straight out, facing +z with its right hand at +x. A hand slot
/// lies in the middle of the fist; what it holds points along +y, with its edge, face or muzzle towards +z.
/// </summary>
public static class FigureRig
{
    public const string Root = "root";
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Head = "head";
    public const string RightSlot = "handslot.r";
    public const string LeftSlot = "handslot.l";

    /// <summary>A large body is a medium one grown by this much. Its head stays the same, so that all hats fit.</summary>
    const float LargeGrowth = 1.8f;

    // csharpier-ignore
    static readonly RestBone[] Trunk =
    [
        new(Root,  null,  P(0, 0,     0)),
        new(Hips,  Root,  P(0, 0.6f,  0)),
        new(Spine, Hips,  P(0, 0.72f, 0)),
        new(Chest, Spine, P(0, 0.92f, 0)),
        new(Head,  Chest, P(0, 1.22f, -0.08f)),
    ];

    // csharpier-ignore
    static readonly RestBone[] RightLimbs =
    [
        new("upperarm.r", Chest,        P(0.34f, 1.08f, 0)),
        new("lowerarm.r", "upperarm.r", P(0.61f, 1.08f, 0)),
        new("wrist.r",    "lowerarm.r", P(0.84f, 1.08f, 0)),
        new("hand.r",     "wrist.r",    P(0.95f, 1.08f, 0)),
        new(RightSlot,    "hand.r",     P(0.95f, 1.08f, 0)),
        new("upperleg.r", Hips,         P(0.17f, 0.58f, 0)),
        new("lowerleg.r", "upperleg.r", P(0.17f, 0.36f, 0)),
        new("foot.r",     "lowerleg.r", P(0.17f, 0.14f, 0)),
        new("toes.r",     "foot.r",     P(0.17f, 0.04f, 0.16f)),
    ];

    public static readonly Armature Medium = new([.. Trunk, .. RightLimbs, .. RightLimbs.Select(Mirrored)]);

    public static readonly Armature Large = new([
        .. Medium.Bones.Select(bone => bone with { At = bone.At * LargeGrowth }),
    ]);

    public static Armature Of(RigSize size) => size == RigSize.Large ? Large : Medium;

    public static float GrowthOf(RigSize size) => size == RigSize.Large ? LargeGrowth : 1;

    /// <summary>The left twin of a right bone; any other bone is its own twin.</summary>
    public static string LeftOf(string bone) => bone.Replace(".r", ".l", StringComparison.Ordinal);

    static RestBone Mirrored(RestBone bone) => new(LeftOf(bone.Name), LeftOf(bone.Parent!), bone.At * P(-1, 1, 1));
}
