/*
 * Accepts the calls that dress, tint, size and pose a model without acting on them, so the model
 * keeps the parts, materials and pose it came with.
 */
namespace Qarn.Client;

// What the crowd baker calls to dress and size a soldier.
public static partial class OutfitDresser
{
    public static void Apply(
        Node model,
        HeroOutfit outfit,
        OutfitLibrary library,
        PropLibrary? catalog,
        IReadOnlyList<Material>? skins
    ) { }
}

public static partial class LookDresser
{
    /// <summary>
    /// Returns false for any kind, portrait or skin, so a caller that tests the result takes the
    /// same branch each time.
    /// </summary>
    public static bool DressHero(
        Node model,
        int kind,
        int portraitId,
        Sim.SkinRecord? skin,
        OutfitLibrary? library,
        PropLibrary? catalog,
        IReadOnlyList<Material>? heroSkins
    ) => false;

    public static void Attach(Node model, LookDesign design, PropLibrary? catalog) { }

    public static void Tint(Node model, LookDesign design, OutfitLibrary? library) { }
}

public sealed partial class LookSizer
{
    public static void SizeHeadwear(Node model, LookDesign? design) { }

    public static void PoseOnce(Node model, LookDesign? design, Node? rootBone) { }
}
