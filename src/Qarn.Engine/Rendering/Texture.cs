using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

public enum TextureFormat
{
    /// <summary>Four bytes a texel: sRGB colour and straight alpha.</summary>
    Srgb,

    /// <summary>Four linear bytes a texel.</summary>
    Linear,

    /// <summary>One linear byte a texel.</summary>
    R8,

    /// <summary>Four linear half floats a texel.</summary>
    Half,
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>A picture whose rows run from the bottom left. It stays readable, and what is written shows when next drawn.</summary>
public class Texture(string name, int width, int height, TextureFormat format = TextureFormat.Srgb) : GpuAsset(name)
{
    byte[]? bytes;

    /// <summary>One white texel.</summary>
    public static Texture White { get; } = Paint("White", 1, 1, (_, _) => Color.White);

    public int Width { get; } = Math.Max(width, 1);
    public int Height { get; } = Math.Max(height, 1);
    public TextureFormat Format { get; } = format;
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public bool Mipmaps { get; set; }

    /// <summary>The texels as they are stored.</summary>
    public ReadOnlySpan<byte> Bytes => Storage;

    byte[] Storage => bytes ??= new byte[Width * Height * BytesPerTexel];

    int BytesPerTexel =>
        Format switch
        {
            TextureFormat.R8 => 1,
            TextureFormat.Half => 8,
            _ => 4,
        };

    /// <summary>Makes an sRGB texture from the colour at each column and row.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new Color32[width * height];
        for (int index = 0; index < pixels.Length; index++)
            pixels[index] = (Color32)colorAt(index % width, index / width);
        var texture = new Texture(name, width, height);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>A copy of an sRGB texture's texels.</summary>
    public virtual Color32[] GetPixels() => MemoryMarshal.Cast<byte, Color32>(Bytes).ToArray();

    /// <summary>One texel of an sRGB texture.</summary>
    public Color32 GetPixel(int x, int y) => MemoryMarshal.Cast<byte, Color32>(Bytes)[x + y * Width];

    /// <summary>One texel as a shader reads it, an sRGB one in linear light.</summary>
    public Vector4 TexelAt(int x, int y)
    {
        int index = x + y * Width;
        switch (Format)
        {
            case TextureFormat.R8:
                return new Vector4(Bytes[index] / 255f, 0, 0, 1);
            case TextureFormat.Half:
                ReadOnlySpan<Half> halves = MemoryMarshal.Cast<byte, Half>(Bytes).Slice(index * 4, 4);
                return new Vector4((float)halves[0], (float)halves[1], (float)halves[2], (float)halves[3]);
            case TextureFormat.Linear:
                return ((Color)MemoryMarshal.Cast<byte, Color32>(Bytes)[index]).ToVector();
            default:
                Color32 texel = MemoryMarshal.Cast<byte, Color32>(Bytes)[index];
                float[] linear = SrgbInLinearLight.Value;
                return new Vector4(linear[texel.R], linear[texel.G], linear[texel.B], texel.A / 255f);
        }
    }

    /// <summary>Each byte of an sRGB channel in linear light.</summary>
    static readonly Lazy<float[]> SrgbInLinearLight = new(() =>
        [.. Enumerable.Range(0, 256).Select(value => Color.GammaToLinear(value / 255f))]
    );

    /// <summary>Fills an sRGB texture.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels) => SetBytes(MemoryMarshal.AsBytes(pixels));

    /// <summary>Fills a half-float texture.</summary>
    /// <remarks>Straight into its storage: a crowd's bone texture is large, and is made whenever a unit is first met.</remarks>
    public void SetVectors(ReadOnlySpan<Vector4> texels)
    {
        ReadOnlySpan<float> values = MemoryMarshal.Cast<Vector4, float>(texels);
        CheckLength(values.Length * Unsafe.SizeOf<Half>(), nameof(texels));
        Span<Half> halves = MemoryMarshal.Cast<byte, Half>(Storage.AsSpan());
        for (int index = 0; index < values.Length; index++)
            halves[index] = (Half)values[index];
        Changed();
    }

    /// <summary>Fills the whole texture with texels in its own format.</summary>
    public void SetBytes(ReadOnlySpan<byte> texels)
    {
        CheckLength(texels.Length, nameof(texels));
        texels.CopyTo(Storage);
        Changed();
    }

    void CheckLength(int bytes, string parameter)
    {
        if (bytes != Storage.Length)
            throw new ArgumentException($"\"{Name}\" holds {Storage.Length} bytes, not {bytes}.", parameter);
    }
}
