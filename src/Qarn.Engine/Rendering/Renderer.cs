using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

/// <summary>Draws a mesh at its node every frame, while it is running.</summary>
public abstract class Renderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>One for each submesh; a submesh without one is not drawn.</summary>
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first material; setting it makes it the only one.</summary>
    public Material? Material
    {
        get => Materials.FirstOrDefault();
        set => Materials = [value];
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>The box around what it draws, in world space.</summary>
    public virtual Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    protected override void OnEnable() => Host.Current.Visuals.Renderers.Add(this);

    protected override void OnDisable() => Host.Current.Visuals.Renderers.Remove(this);

    protected internal override void OnCloned(CloneMap copies) => Materials = [.. Materials];

    /// <summary>Adds its draws for one camera.</summary>
    internal abstract void Submit(DrawList draws, Camera camera);
}
