using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Puts a look design on a model: the outfit, the attachments, the colours, then the sizes.</summary>
/// <remarks>Dressing a model again replaces what it wore; nothing piles up.</remarks>
public static partial class LookDresser
{
    /// <summary>The name of everything that <see cref="Attach"/> adds.</summary>
    public const string Attached = "Look attachment";

    const string DefaultBone = "head";

    public static void Apply(
        Node? model,
        LookDesign? design,
        int heroId,
        OutfitLibrary? library,
        PropLibrary? catalog,
        IReadOnlyList<Material>? skins
    )
    {
        if (model == null || design == null)
            return;
        OutfitDresser.Apply(model, design.AsOutfit(heroId), library, catalog, skins);
        Finish(model, design, library, catalog);
    }

    /// <summary>Dresses a class hero as a portrait, in a player's skin; false, with the model as it was, without any design.</summary>
    /// <param name="heroSkins">The skins of all classes, as in <see cref="StoryAssets.heroSkins"/>.</param>
    public static bool DressHero(
        Node model,
        int kind,
        int portraitId,
        SkinRecord? skin,
        OutfitLibrary? library,
        PropLibrary? catalog,
        IReadOnlyList<Material>? heroSkins
    )
    {
        int heroId = Heroes.All[kind];
        LookDesign? design = PlayerSkins.Merge(LookStore.ForHero(heroId, portraitId), skin, LookDesign.ClassId(heroId));
        if (design == null || library == null)
            return false;
        HeroOutfit outfit = design.AsOutfit(heroId);
        if (design.texture < 0)
            outfit.look = HeroKit.GetPortrait(portraitId)?.Texture ?? 0;
        OutfitDresser.Apply(model, outfit, library, catalog, SkinsOf(kind, heroSkins));
        Finish(model, design, library, catalog);
        return true;
    }

    /// <summary>A portrait that has no design wears its class's clothes in other colours.</summary>
    public static void Recolour(Node model, int kind, int portraitId, IReadOnlyList<Material>? heroSkins)
    {
        if (
            HeroKit.GetPortrait(portraitId) is not { Texture: > 0 } portrait
            || SkinsOf(kind, heroSkins) is not { } skins
        )
            return;
        foreach (Renderer piece in model.GetAllBelow<Renderer>())
            piece.Materials = Array.ConvertAll(
                piece.Materials,
                worn => worn == skins[0] ? skins[portrait.Texture] : worn
            );
    }

    /// <summary>Replaces the model's attachments by the design's.</summary>
    public static void Attach(Node? model, LookDesign? design, PropLibrary? catalog)
    {
        if (model == null)
            return;
        Detach(model);
        if (design?.attachments == null || catalog == null)
            return;
        var bones = new BoneTable(model);
        foreach (LookAttachment attachment in design.attachments)
        {
            Node? bone = bones[string.IsNullOrEmpty(attachment.bone) ? DefaultBone : attachment.bone];
            if (bone == null || catalog.Get(attachment.model) is not { } prop)
                continue;
            var holder = new Node(Attached, bone)
            {
                LocalPosition = attachment.shift,
                LocalRotation = Rotation.Euler(attachment.turn),
                LocalScale = new Vector3(attachment.size > 0 ? attachment.size : 1),
            };
            PropLibrary.Build(prop, holder, model.Layer);
        }
    }

    /// <summary>The name that decides a piece's slot: an outfit part goes by the mesh that it shows.</summary>
    public static string PartName(Node node) =>
        node.Name == OutfitDresser.Added && node.Get<Renderer>()?.Mesh is { } mesh ? mesh.Name : node.Name;

    public static bool InHand(Node node) => OutfitDresser.InHand(node);

    public static bool IsAttached(Node node) =>
        node.Lineage().Any(each => each.Name.StartsWith(Attached, StringComparison.Ordinal));

    public static Mesh? MeshOf(Renderer renderer) => renderer.Mesh;

    internal static OutfitSlot SlotOf(Renderer piece) => OutfitLibrary.SlotOf(PartName(piece.Node));

    /// <summary>All that follows the outfit.</summary>
    internal static void Finish(Node model, LookDesign design, OutfitLibrary? library, PropLibrary? catalog)
    {
        Attach(model, design, catalog);
        Tint(model, design, library);
        LookSizer.Put(model, design);
    }

    static void Detach(Node model)
    {
        // They linger until the frame ends, so they are hidden and renamed meanwhile.
        foreach (Node old in model.Subtree().Where(node => node.Name == Attached))
        {
            old.Active = false;
            old.Name = $"{Attached} (gone)";
            old.Destroy();
        }
    }

    static Material[]? SkinsOf(int kind, IReadOnlyList<Material>? heroSkins)
    {
        const int Count = StoryAssets.SkinsPerHero;
        return heroSkins?.Count >= (kind + 1) * Count
            ? [.. Enumerable.Range(kind * Count, Count).Select(index => heroSkins[index])]
            : null;
    }
}
