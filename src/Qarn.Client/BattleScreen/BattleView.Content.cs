namespace Qarn.Client;

// What the screen draws with. A library that is missing makes the picture plainer, and stops nothing.
public sealed partial class BattleView
{
    /// <summary>By colour slot: nobody's, blue, red, green, yellow.</summary>
    public static readonly Color[] KitTint =
    [
        new(0.8f, 0.8f, 0.8f),
        new(0.3f, 0.6f, 1),
        new(1, 0.3f, 0.25f),
        new(0.35f, 0.9f, 0.35f),
        new(1, 0.85f, 0.25f),
    ];

    public PropLibrary? props = PropLibrary.Props;
    public PropLibrary? catalog = PropLibrary.Catalog;
    public CrowdLibrary? crowdLibrary = CrowdLibrary.Standard;
    public IReadOnlyList<Node?>? heroTemplates = StoryAssets.Load().heroes;
    public Material? terrainMaterial = new("Grass", Shader.Ground);
    public Color grassColor = new(0.62f, 0.73f, 0.31f);

    readonly IReadOnlyList<Material> heroSkins = StoryAssets.Load().heroSkins;
    readonly OutfitLibrary outfits = StoryAssets.Load().outfits;
    readonly UiTheme theme = UiTheme.Standard;

    readonly Material vardleMaterial = Art.Scenery.Material;
    readonly Material flashMaterial = Overexposed(Art.Scenery.Material);
    readonly Material overlayMaterial = new("Lines", Shader.Overlay);
    readonly Material[] campMaterials = Array.ConvertAll(KitTint, tint => Flat("Camp", tint));
    readonly Material[] haloMaterials = Array.ConvertAll(
        KitTint,
        tint => new Material("Halo", Shader.Overlay) { BaseColor = tint }
    );
    readonly Material projectileMaterial = Glowing("Shot", new Color(1, 0.8f, 0.35f));
    readonly Material smokeMaterial = Painted("Smoke", new Color(0.62f, 0.62f, 0.6f));
    readonly Material doorMaterial = Painted("Door", new Color(0.55f, 0.36f, 0.2f));
    readonly Material groundMaterial = Painted("Tile", new Color(0.62f, 0.74f, 0.3f));
    readonly Material groundAltMaterial = Painted("Dark tile", new Color(0.56f, 0.69f, 0.28f));
    readonly Material edgeMaterial = Painted("Rim tile", new Color(0.7f, 0.62f, 0.4f));

    /// <summary>The kit of the world's pieces is there.</summary>
    bool HasVardle { get; set; }

    Material CampMaterial(int kitColour) => campMaterials[Math.Clamp(kitColour, 0, campMaterials.Length - 1)];

    static Material Painted(string name, Color colour) => new(name, Shader.Lit) { BaseColor = colour };

    /// <summary>One colour in any light, so that a side is told at a glance in a storm too.</summary>
    static Material Flat(string name, Color colour) =>
        new(name, Shader.Overlay) { Blend = Blend.Opaque, BaseColor = colour };

    static Material Glowing(string name, Color colour) =>
        new(name, Shader.Lit) { BaseColor = colour, Emission = colour };

    /// <summary>A wall under attack flashes all the time: plain white would hide what it is.</summary>
    internal static Material Overexposed(Material usual)
    {
        Material bright = usual.Clone("Flash");
        bright.BaseColor = new Color(1.6f, 1.5f, 1.4f);
        return bright;
    }
}
