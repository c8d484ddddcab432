/*
 * Apply destroys the parts of an earlier outfit, shows or hides the model's own pieces by slot,
 * adds the library's parts for each slot and then fills both hands. One BoneTable finds the bones
 * by name for all of these steps. Every added node is named Added, which is how later calls tell
 * it from the model's own.
 */
using Qarn.Art;

namespace Qarn.Client;

/// <summary>Puts an outfit's pieces and hand models on a rigged model. Its own pieces are only hidden, never removed.</summary>
public static partial class OutfitDresser
{
    /// <summary>The name of everything that it adds.</summary>
    public const string Added = "Outfit part";

    const string HandSlotPrefix = "handslot";

    /// <param name="skins">The model's four skin materials, of which the outfit chooses one; any other count is ignored.</param>
    public static void Apply(
        Node? model,
        HeroOutfit? outfit,
        OutfitLibrary? library,
        PropLibrary? catalog,
        IReadOnlyList<Material>? skins
    )
    {
        if (model == null || outfit == null || library == null)
            return;
        var bones = new BoneTable(model);
        foreach (Node old in model.Subtree().Where(node => node.Name == Added))
            old.Destroy();
        ShowOwnPieces(model, outfit, skins);
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            foreach (OutfitLibrary.Part part in library.Get(outfit[slot])?.parts ?? [])
                AddPart(model, part, bones);
        }
        SetWeapon(bones, FigureRig.RightSlot, outfit.right, catalog);
        SetWeapon(bones, FigureRig.LeftSlot, outfit.left, catalog);
    }

    public static void AddPart(Node root, OutfitLibrary.Part part, BoneTable bones)
    {
        // A skinned part hangs from the root and follows its joints, where a name that the model
        // lacks gives a null joint. A rigid part hangs from its one bone and is left out if that
        // is missing.
        if (!part.rigid)
        {
            Node?[] joints = Array.ConvertAll(part.bones, name => bones[name]);
            Show(part, new Node(Added, root), new SkinnedRenderer { Bones = joints, RootBone = bones[part.rootBone] });
        }
        else if (bones[part.bone] is { } bone)
            Show(part, AddedAt(bone, part.local), new StaticRenderer());
    }

    /// <param name="model">Null brings back what the rig holds by itself, and the empty string empties the hand.</param>
    public static void SetWeapon(BoneTable bones, string slot, string? model, PropLibrary? catalog)
    {
        if (bones[slot] is not { } hand)
            return;
        // Nodes named Added are passed over, and an earlier weapon is not removed here: Apply has
        // destroyed it beforehand.
        foreach (Node own in hand.Children.Where(child => child.Name != Added))
            own.Active = model == null;
        if (catalog?.Get(model) is not { } prop)
            return;
        // Only a bow in the left slot gets the extra turn; anything else has its grip alone.
        Mat4 turn = slot == FigureRig.LeftSlot && SoldierLooks.IsBow(model) ? SoldierLooks.BowTurn : Mat4.Identity;
        PropLibrary.Build(prop, AddedAt(hand, turn * WeaponGrips.Matrix(model)), layer: 0);
    }

    public static bool IsAdded(Node node) => node.Lineage().Any(each => each.Name == Added);

    /// <summary>
    /// The lineage starts at the node itself, so the slot counts as in hand too.
    /// </summary>
    public static bool InHand(Node node) => node.Lineage().Any(IsHandSlot);

    internal static bool IsHandSlot(Node node) => node.Name.StartsWith(HandSlotPrefix, StringComparison.Ordinal);

    static void ShowOwnPieces(Node model, HeroOutfit outfit, IReadOnlyList<Material>? skins)
    {
        foreach (Renderer piece in model.GetAllBelow<Renderer>())
        {
            if (IsAdded(piece.Node) || InHand(piece.Node))
                continue;
            // Null shows the piece again, which undoes an earlier outfit; any other entry hides
            // it, even if the library has no parts for it.
            piece.Enabled = outfit[OutfitLibrary.SlotOf(piece.Node.Name)] == null;
            if (!piece.Enabled || skins?.Count != StoryAssets.SkinsPerHero)
                continue;
            // With four skins, a look of 7 gives the last and -1 the first.
            Material chosen = skins[Math.Clamp(outfit.look, 0, skins.Count - 1)];
            // Any skin of the set is replaced, so a later outfit can change an earlier choice,
            // while materials from outside the set stay.
            piece.Materials = Array.ConvertAll(piece.Materials, worn => skins.Contains(worn) ? chosen : worn);
        }
    }

    static Node AddedAt(Node bone, in Mat4 placement)
    {
        var node = new Node(Added, bone);
        node.SetLocal(placement);
        return node;
    }

    static void Show(OutfitLibrary.Part part, Node node, Renderer renderer)
    {
        renderer.Mesh = part.mesh;
        renderer.Materials = [.. part.materials];
        renderer.CastsShadows = false;
        node.Add(renderer);
    }
}
