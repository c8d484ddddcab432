using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A shader with its properties. The typed members are views of the named ones.</summary>
public sealed class Material : ShaderProperties
{
    public const int OpaqueQueue = 2000;

    /// <summary>Where overlays start out: in the order of submission, under clouds and smoke.</summary>
    public const int OverlayQueue = 2900;

    public const int TransparentQueue = 3000;

    // The values of "_SrcBlend", "_DstBlend" and "_ZTest".
    const int FactorZero = 0;
    const int FactorOne = 1;
    const int FactorAlpha = 5;
    const int FactorOneMinusAlpha = 10;
    const int TestNearerOrEqual = 4;
    const int TestAlways = 8;

    static int created;

    public Material(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
        CopyFrom(shader.Defaults);
        Blend = shader.Blend;
        if (shader == Shader.Overlay)
            Queue = OverlayQueue;
        DepthTest = true;
        TwoSided = shader.IsUnlit;
    }

    public string Name { get; set; }
    public Shader Shader { get; }
    public int Id { get; } = Interlocked.Increment(ref created);

    /// <summary>Lower queues are drawn first; within a transparent one, far things before near.</summary>
    public int Queue { get; set; }

    public bool TwoSided { get; set; }

    /// <summary>"_BaseMap"; none draws as white.</summary>
    public Texture? BaseMap
    {
        get => GetTexture("_BaseMap");
        set => SetTexture("_BaseMap", value);
    }

    /// <summary>"_BaseColor".</summary>
    public Color BaseColor
    {
        get => GetColor("_BaseColor");
        set => SetColor("_BaseColor", value);
    }

    /// <summary>"_EmissionColor": light of its own, which blooms.</summary>
    public Color Emission
    {
        get => GetColor("_EmissionColor");
        set => SetColor("_EmissionColor", value);
    }

    /// <summary>"_SrcBlend" and "_DstBlend". Setting it also sets the depth writing and the queue that suit it.</summary>
    public Blend Blend
    {
        get =>
            (int)GetFloat("_DstBlend") switch
            {
                FactorZero => Blend.Opaque,
                FactorOne => Blend.Additive,
                _ => Blend.Alpha,
            };
        set
        {
            bool opaque = value == Blend.Opaque;
            int kept = value == Blend.Additive ? FactorOne : FactorOneMinusAlpha;
            SetFloat("_SrcBlend", opaque ? FactorOne : FactorAlpha);
            SetFloat("_DstBlend", opaque ? FactorZero : kept);
            DepthWrite = opaque;
            Queue = opaque ? OpaqueQueue : TransparentQueue;
        }
    }

    /// <summary>"_ZWrite".</summary>
    public bool DepthWrite
    {
        get => GetFloat("_ZWrite") != 0;
        set => SetFloat("_ZWrite", value ? 1 : 0);
    }

    /// <summary>"_ZTest": without it the material shows through whatever is nearer.</summary>
    public bool DepthTest
    {
        get => GetFloat("_ZTest") != TestAlways;
        set => SetFloat("_ZTest", value ? TestNearerOrEqual : TestAlways);
    }

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Shader);
        copy.CopyFrom(this);
        copy.Queue = Queue;
        copy.TwoSided = TwoSided;
        return copy;
    }

    public override string ToString() => Name;
}
