using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>One swappable piece, named "Figure_Part" and skinned to all the bones of its figure's armature.</summary>
public sealed record FigurePiece(string Name, Lazy<Mesh> Built)
{
    public Mesh Mesh => Built.Value;
}

/// <summary>A character. Listing it and its pieces builds nothing; meshes and textures are made when first wanted.</summary>
public sealed class Figure
{
    static readonly string[] SkinSuffixes = ["", "_alt_A", "_alt_B", "_alt_C"];

    /// <summary>Near black and untextured, so that a baked crowd look can tell where its face is from it.</summary>
    static readonly Lazy<Material> EyesMaterial = new(() =>
        new Material("Eyes", Shader.Lit) { BaseColor = Dyes.PupilColour }
    );

    readonly Lazy<Node> template;
    readonly Lazy<Material>[] skins;

    internal Figure(string pack, FigureDesign design)
    {
        (Name, Pack, Rig) = (design.Name, pack, design.Rig);
        Pieces = [.. design.Parts().Select(part => Piece($"{Name}_{part.Name}", part.Shape))];
        skins =
        [
            .. design
                .Colourings()
                .Zip(SkinSuffixes, (colours, suffix) => new Lazy<Material>(() => Paint(colours, suffix))),
        ];
        template = new Lazy<Node>(Assemble);
    }

    public string Name { get; }

    /// <summary>One of <see cref="FigurePacks"/>.</summary>
    public string Pack { get; }

    public RigSize Rig { get; }
    public Armature Armature => FigureRig.Of(Rig);
    public IReadOnlyList<FigurePiece> Pieces { get; }

    /// <summary>To be cloned; clips are sampled on the clone itself. Its hands are empty and it has no animator.</summary>
    public Node Template => template.Value;

    /// <summary>What all its pieces wear. Its texture's name ends in "_texture".</summary>
    public Material Material => skins[0].Value;

    /// <summary>What every figure's pupils wear, and nothing else. It is never tinted or repainted.</summary>
    public static Material Eyes => EyesMaterial.Value;

    /// <summary>What each of its pieces wears, submesh by submesh: <see cref="Material"/>, then <see cref="Eyes"/>.</summary>
    public IReadOnlyList<Material> Materials => [Material, Eyes];

    /// <summary><see cref="Material"/>, then those of its variants "alt_A" to "alt_C" that it has.</summary>
    public IEnumerable<Material> Skins => skins.Select(skin => skin.Value);

    /// <summary>Its texture with "_" and this suffix after its name, or null when it has no such variant.</summary>
    public Texture? Variant(string suffix) =>
        skins.ElementAtOrDefault(Array.IndexOf(SkinSuffixes, $"_{suffix}"))?.Value.BaseMap;

    internal Node Assemble() => Armature.Template(Name, Pieces.Select(piece => piece.Mesh), Materials);

    FigurePiece Piece(string name, Func<Shape> shape) =>
        new(name, new Lazy<Mesh>(() => Armature.Skin(name, shape(), apart: Dyes.Pupil)));

    Material Paint((Swatch, uint)[] colours, string suffix) =>
        Dyes
            .Plain.Variant($"{Name.ToLowerInvariant()}_texture{suffix}", colours)
            .MakeMaterial(Name + suffix, Shader.Lit);
}
