/*
 * Gives a cell's top its colour by land and level, varied by noise, and a side face its lip and
 * foot shades; GroundBuilder blends the tops and passes them all through Lin before storing them
 * on the mesh.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The colours of the land's tops and cliff faces, in sRGB.</summary>
static class GroundColours
{
    const float FootShade = 0.72f;

    public static readonly Color Grass = new(0.753f, 0.773f, 0.216f);

    public static Color Colour(MapTerrain terrain, int c)
    {
        var at = terrain.Pos(c);
        // Neighbouring cells lie only about 0.12 apart in the noise, so brightness changes gently
        // across the map instead of speckling it.
        float brightness = Scalar.Lerp(0.92f, 1.06f, Noise.Perlin(0.07f * at.X + 11.3f, 0.07f * at.Z + 2.9f));
        return OfLand(terrain.Map.Type[c], terrain.Map.Level[c]) * brightness;
    }

    /// <summary>
    /// The foot is the lip's colour times FootShade, so a face darkens downwards: a red of 0.6
    /// becomes 0.432.
    /// </summary>
    public static Color SideColour(int land, bool lip)
    {
        Color colour = land switch
        {
            Land.Cliff or Land.Stone or Land.Mountain => new(0.5f, 0.5f, 0.48f),
            Land.Beach => new(0.82f, 0.7f, 0.48f),
            _ => new(0.6f, 0.45f, 0.3f),
        };
        return lip ? colour : colour * FootShade;
    }

    /// <summary>A colour as the ground shader wants it: linear, with alpha 1 for water.</summary>
    public static Color Lin(Color c, bool water) => c.ToLinear().WithAlpha(water ? 1 : 0);

    /// <summary>
    /// Higher levels move further from Grass: crop at level 5 is blended by 5 * 0.07 + 0.15 = 0.5.
    /// </summary>
    static Color OfLand(int land, int level) =>
        land switch
        {
            Land.Mountain => new(0.58f, 0.6f, 0.55f),
            Land.Sea => new(0.22f, 0.5f, 0.75f),
            Land.Lake => new(0.3f, 0.62f, 0.8f),
            Land.Beach => new(0.93f, 0.83f, 0.58f),
            Land.Cliff => new(0.62f, 0.55f, 0.45f),
            Land.Crop => Color.Lerp(Grass, new(0.88f, 0.84f, 0.38f), level * 0.07f + 0.15f),
            Land.Wood => Color.Lerp(Grass, new(0.45f, 0.62f, 0.2f), level * 0.08f + 0.35f),
            Land.Stone => Color.Lerp(Grass, new(0.62f, 0.64f, 0.5f), level * 0.08f + 0.25f),
            _ => Grass,
        };
}
