using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>Named values for shaders. One that was never set reads as zero, or as no texture.</summary>
public class ShaderProperties
{
    /// <summary>Numbers, vectors and sRGB colours; a number is the x of its vector.</summary>
    internal Dictionary<string, Vector4> Values { get; } = [];

    internal Dictionary<string, Texture?> Textures { get; } = [];

    public bool Has(string name) => Values.ContainsKey(name) || Textures.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Values.GetValueOrDefault(name);

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(string name) => Textures.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Values[name] = new Vector4(value, 0, 0, 0);

    public void SetVector(string name, Vector4 value) => Values[name] = value;

    public void SetColor(string name, Color value) => Values[name] = value.ToVector();

    public void SetTexture(string name, Texture? texture) => Textures[name] = texture;

    public void Clear()
    {
        Values.Clear();
        Textures.Clear();
    }

    internal void CopyFrom(ShaderProperties other)
    {
        foreach ((string name, Vector4 value) in other.Values)
            Values[name] = value;
        foreach ((string name, Texture? texture) in other.Textures)
            Textures[name] = texture;
    }
}
