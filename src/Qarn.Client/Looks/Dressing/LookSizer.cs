using Qarn.Art;

namespace Qarn.Client;

/// <summary>Keeps a design's body sizes on a model. It writes them after all posing, so that no clip undoes them.</summary>
public sealed partial class LookSizer : Component
{
    const float NoSquaredDistance = 1e-10f;

    List<(Node Bone, Vector3 Scale)> scales = [];
    List<SwappedMesh> swapped = [];
    Vector3 rootScale = Vector3.One;

    /// <summary>The model's own scale, from before it was sized.</summary>
    Vector3 baseScale = Vector3.One;

    /// <summary>Adds or updates the model's sizer; a design without sizes takes it away.</summary>
    public static LookSizer? Put(Node model, LookDesign? design)
    {
        LookSizer? sizer = model.Get<LookSizer>();
        sizer?.Clear();
        if (design is not { Sized: true })
        {
            sizer?.DestroyNow();
            return null;
        }
        sizer ??= model.Add(new LookSizer { baseScale = model.LocalScale });
        sizer.Set(model, design);
        return sizer;
    }

    /// <summary>Sizes the bones once, for baking. Headwear is left to <see cref="SizeHeadwear"/>.</summary>
    public static void PoseOnce(Node model, LookDesign? design, Node? rootBone)
    {
        if (design is not { Sized: true })
            return;
        foreach ((Node bone, Vector3 scale) in BoneScales(model, design))
            bone.LocalScale = scale;
        rootBone?.LocalScale = Stature(design);
    }

    /// <summary>How large each bone is to be against the whole model, by its name.</summary>
    // csharpier-ignore
    public static Dictionary<string, float> Sizes(LookDesign design) =>
        new()
        {
            ["spine"] = design.body,      ["chest"] = design.body,
            ["head"] = design.head,
            ["upperarm.l"] = design.arms, ["upperarm.r"] = design.arms,
            ["lowerarm.l"] = design.arms, ["lowerarm.r"] = design.arms,
            ["wrist.l"] = design.hands,   ["wrist.r"] = design.hands,
            ["hand.l"] = design.hands,    ["hand.r"] = design.hands,
            ["upperleg.l"] = design.legs, ["upperleg.r"] = design.legs,
            ["lowerleg.l"] = design.legs, ["lowerleg.r"] = design.legs,
            ["foot.l"] = design.feet,     ["foot.r"] = design.feet,
            ["toes.l"] = design.feet,     ["toes.r"] = design.feet,
            [FigureRig.LeftSlot] = design.leftSize,
            [FigureRig.RightSlot] = design.rightSize,
        };

    /// <summary>False for meshes and for all that is worn or held, which only ever grow with their bones.</summary>
    public static bool IsBone(Node node) =>
        !node.Lineage()
            .Any(each =>
                each.Get<Renderer>() != null
                || each.Name is LookDresser.Attached or OutfitDresser.Added
                || (each.Parent is { } parent && OutfitDresser.IsHandSlot(parent))
            );

    public static bool Inherits(Node node, Dictionary<string, float> sizes) =>
        node.Lineage().Skip(1).Any(ancestor => sizes.ContainsKey(ancestor.Name));

    /// <summary>The size of the node, or else of its nearest ancestor that has one.</summary>
    public static float Own(Node? node, Dictionary<string, float> sizes) =>
        node == null ? 1
        : sizes.TryGetValue(node.Name, out float size) ? size
        : Own(node.Parent, sizes);

    public void Set(Node model, LookDesign design)
    {
        scales.AddRange(
            BoneScales(model, design)
                .Where(each => Vector3.DistanceSquared(each.Scale, Vector3.One) >= NoSquaredDistance)
        );
        rootScale = Stature(design);
        swapped.AddRange(SizeHeadwear(model, design));
        Apply();
    }

    public void Apply()
    {
        foreach ((Node bone, Vector3 scale) in scales)
        {
            if (bone.IsAlive())
                bone.LocalScale = scale;
        }
        Node.LocalScale = baseScale * rootScale;
    }

    public void Clear()
    {
        foreach ((Node bone, _) in scales)
            bone.LocalScale = Vector3.One;
        foreach ((Renderer piece, Mesh before) in swapped)
            piece.Mesh = before;
        scales.Clear();
        swapped.Clear();
        rootScale = Vector3.One;
        Node.LocalScale = baseScale;
    }

    protected override void OnLateUpdate() => Apply();

    protected override void OnCloned(CloneMap copies)
    {
        scales = scales.ConvertAll(each => (copies.Of(each.Bone), each.Scale));
        swapped = swapped.ConvertAll(each => each with { Piece = copies.Of(each.Piece) });
    }

    static Vector3 Stature(LookDesign design) => new(design.width, design.height, design.width);

    /// <summary>A parent's scale reaches its children, so each bone's is divided by it.</summary>
    static IEnumerable<(Node Bone, Vector3 Scale)> BoneScales(Node model, LookDesign design)
    {
        Dictionary<string, float> sizes = Sizes(design);
        return from bone in model.Subtree()
            where (sizes.ContainsKey(bone.Name) || Inherits(bone, sizes)) && IsBone(bone)
            select (bone, new Vector3(Own(bone, sizes) / Own(bone.Parent, sizes)));
    }
}
