/*
 * Draws rain and lightning and dims the sunlight to suit the battle's weather. DrawSky picks a row
 * of Skies, lets DimSun ease the sun and the air towards it, then gathers drops and bolts in one
 * line builder and draws them as a single mesh. AddLightning raises skyFlash, which DimSun turns
 * into light on the next call and lets fade.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The weather over a watched battle.
public sealed partial class BattleView
{
    const float RainHeight = 5;
    const float BoltSeconds = 0.18f;

    static readonly Color RainColour = new(0.82f, 0.88f, 0.98f);
    static readonly Color BoltColour = new(0.95f, 0.97f, 1);
    static readonly Atmosphere FairAir = new();

    static readonly Atmosphere StormAir = new()
    {
        SkyLight = new Color(0.5f, 0.58f, 0.76f),
        GroundLight = new Color(0.42f, 0.44f, 0.52f),
        FogColor = new Color(0.42f, 0.48f, 0.58f),
    };

    /// <summary>By <see cref="WeatherLevel"/>.</summary>
    // csharpier-ignore
    static readonly SkyLook[] Skies =
    [
        new(Sun: 1.08f),
        new(Sun: 0.95f),
        new(Sun: 0.85f, Drops: 300),
        new(Sun: 0.72f, Drops: 900),
        new(Sun: 0.6f,  Drops: 1200),
        new(Sun: 0.5f,  Drops: 1400, Speed: 11, Length: 0.6f, Slant: 0.3f, Alpha: 0.75f),
    ];

    readonly LineBuilder skyRain = new();
    Mesh? skyRainMesh;
    Sun? skySun;
    /// <summary>
    /// The sun's intensity as first found. Dimming scales this value, not the current one, so it
    /// does not compound from frame to frame.
    /// </summary>
    float skySunBase = -1;
    /// <summary>
    /// Zero means not yet set: the first call takes the target at once instead of fading to it.
    /// </summary>
    float skyDim;
    float skyFlash;
    /// <summary>
    /// The lowest value counts as a bolt long over, so the first stormy call only schedules one.
    /// </summary>
    float skyNextBolt = float.MinValue;
    Vector3 skyBoltAt;

    readonly record struct SkyLook(
        float Sun,
        int Drops = 0,
        float Speed = 8,
        float Length = 0.45f,
        float Slant = 0.1f,
        float Alpha = 0.62f
    );

    /// <summary>The rain falls on the field and three rings around it.</summary>
    float RainRadius => (FieldRadius + 3) * CellStep;

    void DrawSky()
    {
        // Weather beyond the table's end uses its last row.
        SkyLook sky = Skies[Math.Min((int)battle.Weather, Skies.Length - 1)];
        DimSun(sky.Sun);
        if (sky.Drops == 0)
            return;

        skyRain.Clear();
        // Streaks are widened along the camera's level right, so they show their breadth to the
        // viewer.
        Vector3 side = Camera.Main?.Node.Right.Flat().Normalized() ?? Vector3.UnitX;
        for (uint drop = 0; drop < sky.Drops; drop++)
            AddRaindrop(drop, sky, side);
        if (battle.Weather == WeatherLevel.Storm)
            AddLightning(side);
        skyRain.Build(ref skyRainMesh, "Battle rain");
        DrawLines(skyRainMesh);
    }

    void DimSun(float target)
    {
        const float DimmingASecond = 0.2f;
        const float FlashFadeASecond = 6;
        if (skySun == null && Sun.Current is { } found)
            (skySun, skySunBase) = (found, found.Intensity);
        if (skySun == null || skySunBase <= 0)
            return;
        // At 0.2 a second, going from 1.08 down to 0.5 takes about 2.9 seconds.
        skyDim = skyDim > 0 ? Scalar.MoveTowards(skyDim, target, DimmingASecond * GameTime.Delta) : target;
        skyFlash = MathF.Max(0, skyFlash - FlashFadeASecond * GameTime.Delta);
        skySun.Intensity = skyFlash + skyDim * skySunBase;
        // Gloom is 0 at the cloudy row's strength and 1 at the last row's.
        Overcast(Scalar.InverseLerp(Skies[(int)WeatherLevel.Cloudy].Sun, Skies[^1].Sun, skyDim));
    }

    /// <summary>The air greys as the sun fades, or a storm would look like a fine evening.</summary>
    static void Overcast(float gloom)
    {
        Atmosphere air = Atmosphere.Current;
        // Blends between two fixed airs, not from the current colour, so repeated calls do not
        // drift.
        air.SkyLight = Color.Lerp(FairAir.SkyLight, StormAir.SkyLight, gloom);
        air.GroundLight = Color.Lerp(FairAir.GroundLight, StormAir.GroundLight, gloom);
        air.FogColor = Color.Lerp(FairAir.FogColor, StormAir.FogColor, gloom);
        Camera.Main?.Background = air.FogColor;
    }

    /// <summary>A drop has no state: its number decides where it lands, and the clock how far it has fallen.</summary>
    void AddRaindrop(uint drop, in SkyLook sky, Vector3 side)
    {
        // The constant keeps drop 0 from hashing to zero, and the multiplication spreads
        // neighbouring numbers apart.
        uint hash = Scramble(drop * 2654435761 ^ 1540483477);
        // The square root spreads drops evenly over the disc: a quarter of them land within half
        // the radius.
        Vector3 landing = Bearing(Unit01(hash, 0) * MathF.Tau) * RainRadius * MathF.Sqrt(Unit01(hash, 10));
        // The hash staggers the drops' starts. At speed 8 a fall of 5 takes 0.625 seconds, then
        // begins again over the same spot.
        float height = (1 - (Unit01(hash, 20) + sky.Speed * GameTime.Now / RainHeight) % 1) * RainHeight;
        Vector3 wind = new Vector3(0.45f, 0, 0.2f) * sky.Slant;
        Vector3 bottom = landing + (Vector3.UnitY - wind) * height;
        Vector3 top = bottom + (Vector3.UnitY + wind) * sky.Length;
        skyRain.Streak(top, bottom, side, 0.04f, RainColour.WithAlpha(0), RainColour.WithAlpha(sky.Alpha));
    }

    void AddLightning(Vector3 side)
    {
        const int Segments = 7;
        // Once a bolt has had its 0.18 seconds, the next is set 3 to 8 seconds ahead at a new
        // place.
        if (GameTime.Now > skyNextBolt + BoltSeconds)
        {
            skyNextBolt = GameTime.Now + Dice.Between(3, 8);
            skyBoltAt = Bearing(Dice.Value * MathF.Tau) * RainRadius * Dice.Value * 0.9f;
        }
        if (GameTime.Now < skyNextBolt)
            return;
        if (skyFlash < 0.1f)
            skyFlash = 1.1f;

        // Seeded by its time, a bolt keeps one shape for all its frames.
        var kinks = new Random((int)(skyNextBolt * 100));
        Vector3 from = skyBoltAt + Up(Segments);
        for (int height = Segments - 1; height >= 0; height--)
        {
            Vector3 to = skyBoltAt + Up(height);
            // The lowest point gets no kink, so the bolt strikes exactly at skyBoltAt.
            if (height > 0)
                to += new Vector3(kinks.NextSingle() - 0.5f, 0, kinks.NextSingle() - 0.5f) * 0.6f;
            skyRain.Streak(from, to, side, 0.08f, BoltColour, BoltColour);
            from = to;
        }
    }
}
