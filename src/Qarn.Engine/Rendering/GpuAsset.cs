using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

/// <summary>
/// Data that the graphics card gets a copy of when it is first drawn. It needs no host. The copy is freed when the
/// asset is destroyed, forgotten or long unused.
/// </summary>
public abstract class GpuAsset(string name) : IMortal
{
    static int created;

    public string Name { get; set; } = name;

    /// <summary>Unique among meshes and textures.</summary>
    public int Id { get; } = Interlocked.Increment(ref created);

    public bool IsDestroyed { get; private set; }

    /// <summary>Grows with every change, so that copies know when they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Frees the graphics card's copy; the asset is never drawn again.</summary>
    public void Destroy() => IsDestroyed = true;

    public override string ToString() => Name;

    protected void Changed() => Version++;
}
