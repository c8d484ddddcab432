using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>
/// How a surface is drawn. For <see cref="Prop"/>, <see cref="Crowd"/> and <see cref="Lit"/> the alpha of "_BaseMap"
/// is no opacity: texels shine by themselves, and bloom, as it falls from 1 to 0.
/// </summary>
public sealed class Shader
{
    Shader(string name, string fragmentFile, Blend blend, bool textured)
    {
        Name = name;
        FragmentFile = fragmentFile;
        Blend = blend;
        Defaults.SetColor("_BaseColor", Color.White);
        Defaults.SetColor("_EmissionColor", Color.Black);
        Defaults.SetColor("_Tint", Color.White);
        if (textured)
            Defaults.SetTexture("_BaseMap", null);
    }

    /// <summary>Land in linear vertex colours, where alpha 1 marks moving water. Takes the fog of war.</summary>
    public static Shader Ground { get; } = new("ground", "ground.frag", Blend.Opaque, textured: false);

    /// <summary>
    /// Scenery: "_BaseMap" × "_BaseColor" × "_Tint" × the vertex colours. Takes the fog of war. When it is blended, a
    /// "_SoftEdge" above 0 fades it towards its outline.
    /// </summary>
    public static Shader Prop { get; } = new("prop", "model.frag", Blend.Opaque, textured: true);

    /// <summary>Unlit, two-sided sRGB vertex colours, blended by their alpha (less "_Thinning"). Takes the fog of war.</summary>
    public static Shader Overlay { get; } = new("overlay", "overlay.frag", Blend.Alpha, textured: false);

    /// <summary>Figures posed from "_BoneTex" by each instance's row, and washed towards its tint by the tint's alpha.</summary>
    public static Shader Crowd { get; } = new("crowd", "model.frag", Blend.Opaque, textured: true);

    /// <summary>Like <see cref="Prop"/>, with a rim light and no fog of war: figures and whatever is shown off the map.</summary>
    public static Shader Lit { get; } = new("lit", "model.frag", Blend.Opaque, textured: true);

    /// <summary>Unlit, two-sided "_BaseMap" × sRGB vertex colours. It blooms by its colour × "_EmissionColor".</summary>
    public static Shader Particle { get; } = new("particle", "particle.frag", Blend.Alpha, textured: true);

    /// <summary>
    /// Unlit pictures in linear "_BaseMap", cut out where their alpha is under a half, as a figure filmed from afar is
    /// drawn flat. Each instance's row picks its cell of a grid of "_Cells" (columns, rows) that counts along the
    /// bottom row first, and its tint washes it as the crowd shader's does.
    /// </summary>
    public static Shader Card { get; } = new("card", "card.frag", Blend.Opaque, textured: true);

    public string Name { get; }

    internal string FragmentFile { get; }
    internal Blend Blend { get; }
    internal bool IsUnlit => Blend != Blend.Opaque;
    internal ShaderProperties Defaults { get; } = new();
}
