using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>The shaders' source of ripples, clouds and patches: four unrelated patterns that repeat without a seam.</summary>
static class TilingNoise
{
    const int Size = 256;
    const int BumpsAcross = 8;
    const float Contrast = 1.25f;

    public static Texture Texture { get; } = Make();

    static Texture Make()
    {
        var texels = new Color32[Size * Size];
        for (int index = 0; index < texels.Length; index++)
        {
            float x = (float)(index % Size) / Size;
            float y = (float)(index / Size) / Size;
            texels[index] = (Color32)new Color(Pattern(x, y, 0), Pattern(x, y, 1), Pattern(x, y, 2), Pattern(x, y, 3));
        }
        var texture = new Texture("Noise", Size, Size, TextureFormat.Linear) { Wrap = TextureWrap.Repeat };
        texture.SetPixels(texels);
        return texture;
    }

    static float Pattern(float x, float y, int seed)
    {
        // Shifting each octave keeps the points where noise is always a half from lining up in a grid.
        x += seed * 0.29f;
        y += seed * 0.17f;
        float sum =
            0.72f * Octave(x, y, BumpsAcross, seed)
            + 0.28f * Octave(x + 0.03f, y + 0.09f, BumpsAcross * 2 + 1, seed + 4);
        return 0.5f + (sum - 0.5f) * Contrast;
    }

    static float Octave(float x, float y, int bumps, int seed) => Noise.Tiling(x * bumps, y * bumps, bumps, seed);
}
