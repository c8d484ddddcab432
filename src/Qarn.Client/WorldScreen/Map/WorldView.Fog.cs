/*
 * Keeps two bytes for each cell, the fog it should show and the fog it shows now, and moves the
 * second towards the first. RefreshFog sets a cell's target; FlushFog steps the shown bytes and
 * uploads them to the texture. BuildFog has to run before either, as it makes the arrays and the
 * texture. LiftFog renews the whole map without a fade and flags the built chunks, whose overlays
 * leave out unseen cells.
 */
namespace Qarn.Client;

// The fog of war is one byte for each cell, in a texture that the map's shaders read.
public sealed partial class WorldView
{
    const float FogLiftSeconds = 1.2f;
    const float FogUploadSeconds = 0.05f;
    const float LongestFogStepSeconds = 0.25f;
    const byte FogInSight = 255;
    const byte FogExplored = 128;
    const byte FogUnknown = 0;

    /// <summary>What each cell should show; <see cref="fogShown"/> fades towards it.</summary>
    internal byte[] fogPixels = [];
    internal byte[] fogShown = [];

    Texture? fogTex;
    bool fogDirty;
    bool fogFading;
    float fogFlushedAt;
    bool godShown;

    /// <summary>The cell's props have been built since it was discovered.</summary>
    bool[] propsSeen = [];

    bool SeesEverything => WorldSession.GodView || painting;

    internal bool SeesCell(int c) => SeesEverything || world.Sees(Me, c);

    internal bool SeenCell(int c) => SeesEverything || world.HasSeen(Me, c);

    byte FogValue(int c) =>
        SeesCell(c) ? FogInSight
        : SeenCell(c) ? FogExplored
        : FogUnknown;

    void BuildFog()
    {
        fogTex = new Texture("Fog of war", map.Width, map.Height, TextureFormat.R8);
        (fogPixels, fogShown, propsSeen) = (new byte[map.Count], new byte[map.Count], new bool[map.Count]);
        LiftFog();

        var texel = Vector2.One / new Vector2(map.Width, map.Height);
        var pitch = new Vector2(Sqrt3, MapTerrain.RowPitch);
        var globals = Atmosphere.Globals;
        globals.SetTexture("_QarnFog", fogTex);
        // Starts half a pitch before the first cell's centre, which puts that centre in the middle
        // of its texel. The last two numbers scale world units to the texture: on a map 100 wide,
        // one pitch along x is 0.01.
        globals.SetVector("_QarnFogRect", new Vector4(-pitch / 2, texel.X / pitch.X, texel.Y / pitch.Y));
        globals.SetVector("_QarnFogTexel", new Vector4(texel, 0, 0));
        globals.SetColor("_QarnFogColour", new Color(0.74f, 0.79f, 0.84f));
    }

    void RefreshFog(int cell)
    {
        fogPixels[cell] = FogValue(cell);
        fogDirty = true;
    }

    /// <summary>Works out every cell's fog again, and shows it without a fade.</summary>
    internal void LiftFog()
    {
        for (int cell = 0; cell < map.Count; cell++)
            RefreshFog(cell);
        FlushFog(now: true);
        DirtyEveryChunk();
    }

    void CheckGodView()
    {
        if (WorldSession.GodView == godShown)
            return;
        godShown = WorldSession.GodView;
        rig.painting = SeesEverything;
        LiftFog();
    }

    void FlushFog(bool now)
    {
        float elapsed = GameTime.RealNow - fogFlushedAt;
        if (!now && (!(fogDirty || fogFading) || elapsed < FogUploadSeconds))
            return;
        // After a rest the last upload may be long past, so the cap holds a fade's first step to
        // 53 of 255. A step of 0.05 seconds gives 10.6, rounded to 11.
        int stride = Scalar.Round(MathF.Min(elapsed, LongestFogStepSeconds) * FogInSight / FogLiftSeconds);
        // No two values lie more than 255 apart, so that stride brings each cell to its target at
        // once.
        fogFading = FadeFog(now ? FogInSight : Math.Max(1, stride));
        fogTex!.SetBytes(fogShown);
        (fogDirty, fogFlushedAt) = (false, GameTime.RealNow);
    }

    /// <summary>True when some cell has further to go.</summary>
    bool FadeFog(int stride)
    {
        bool fading = false;
        for (int cell = NextFadingCell(0); cell < fogShown.Length; cell = NextFadingCell(cell + 1))
        {
            // The clamp works both ways and cannot overshoot: with a stride of 11, 128 on its way
            // to 255 becomes 139, and 250 becomes 255.
            fogShown[cell] = (byte)(fogShown[cell] + Math.Clamp(fogPixels[cell] - fogShown[cell], -stride, stride));
            fading |= fogShown[cell] != fogPixels[cell];
        }
        return fading;
    }

    /// <summary>
    /// Skips the run of cells that already match. When the rest all match it gives the array's
    /// length, which ends the loop in FadeFog.
    /// </summary>
    int NextFadingCell(int from) => from + fogShown.AsSpan(from).CommonPrefixLength(fogPixels.AsSpan(from));
}
