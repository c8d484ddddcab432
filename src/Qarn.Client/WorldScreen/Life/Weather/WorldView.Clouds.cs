/*
 * Draws the fronts as see-through clouds and dims the sun and sky beneath them. DrawWeather
 * empties the rain and frontsShown, has DrawFront add clouds and rain for each front in reach of
 * the camera, and only then renders the batches and the rain mesh. Cloud places aren't stored but
 * worked out again from the front's id and the cloud's index. DimSun comes last, so a bolt drawn
 * earlier in the frame lights the sun at once; sunNow and flash carry over to the next frame.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The fronts near the camera, as clusters of clouds, and the sun that they dim.
public sealed partial class WorldView
{
    const float CloudAlpha = 0.5f;
    const float FrontFadeMs = 60_000;
    const float SunChangeASecond = 0.25f;
    const float FlashFadeASecond = 6;

    /// <summary>Raises and sizes all clouds; the weather sheet has buttons for both.</summary>
    public static float CloudLift;
    public static float CloudScale = 1;

    static readonly Atmosphere FairAir = new();

    static readonly Atmosphere StormAir = new()
    {
        SkyLight = new Color(0.5f, 0.58f, 0.76f),
        GroundLight = new Color(0.42f, 0.44f, 0.52f),
        FogColor = new Color(0.42f, 0.48f, 0.58f),
    };

    internal float sunNow = 1;
    internal float flash;

    readonly Dictionary<WeatherLevel, PuffBatches> cloudBatches = [];
    readonly HashSet<int> frontsShown = [];

    Sun? sun;
    float sunBase = -1;

    internal static Vector3 FrontPos(WeatherFront f) => new(Sqrt3 * f.X / 1000, 0, MapTerrain.RowPitch * f.Y / 1000);

    /// <summary>Clear skies off the map.</summary>
    WeatherLevel WeatherAt(Vector3 point) =>
        CellAtPoint(point) is >= 0 and var cell ? world.LevelAt(cell) : WeatherLevel.None;

    void DrawWeather()
    {
        rain.Clear();
        frontsShown.Clear();
        foreach (var front in world.Fronts)
            DrawFront(front);
        // Needs the finished frontsShown: run before the loop, it would drop the bolt times of all
        // fronts.
        ForgetUnseenBolts();
        WeatherReadout();

        foreach (var clouds in cloudBatches.Values)
            clouds.Render();
        RenderRain();
        DimSun();
    }

    void DrawFront(WeatherFront front)
    {
        var centre = FrontPos(front);
        float radius = Sqrt3 * front.Radius;
        // Grows from 0 to 1 over the front's first minute and shrinks over its last: 30 seconds
        // after the start it is 0.5. A front of 80 seconds gets no further than 0.67, and outside
        // its time the value is 0.
        float life = Scalar.Clamp01(Math.Min(world.TimeMs - front.StartMs, front.EndMs - world.TimeMs) / FrontFadeMs);
        if (life <= 0 || Vector3.Distance(rig.focus.Flat(), centre) > 2.4f * rig.distance + 14 + radius)
            return;
        frontsShown.Add(front.Id);
        // Carries the front on by its speed for accMs milliseconds: with Vx 500 and accMs 400 it
        // moves by 0.35 units.
        centre += new Vector3(front.Vx, 0, front.Vy) * (Sqrt3 / 1000 * accMs / 1000);

        // Clouds shrink away as the camera comes down among them.
        float fade = Scalar.Clamp01((rig.distance - WorldCamera.CloseDist) / 2.5f);
        // Only the clouds depend on this fade, so rain goes on falling when the camera is too
        // close for them.
        if (fade > 0)
            AddClouds(front, centre, radius, fade * life);
        if (front.Level >= WeatherLevel.LightRain && rig.distance < RainUntil)
        {
            // Rain thins out over the last 8 units before RainUntil: at distance 30 half of it is
            // left.
            float thinning = Scalar.Clamp01((RainUntil - rig.distance) * 0.125f);
            RainOn(front, centre, radius, life * thinning, rig.Node.Right.Flat().Normalized(), GameTime.Now);
        }
    }

    void AddClouds(WeatherFront front, Vector3 centre, float radius, float grown)
    {
        // A front of radius 7 has 7 clouds, or 10 if it rains.
        int count = Math.Clamp(front.Radius + (front.Level >= WeatherLevel.LightRain ? 3 : 0), 3, 16);
        float floor = 0.08f * rig.distance + 3.5f + CloudLift;
        float size = grown * WeatherLook.Of(front.Level).CloudSize * CloudScale * VardleScale * 2;
        for (int index = 0; index < count; index++)
        {
            // Seeded by front and index alone, so a cloud keeps its model, turn and bearing from
            // the centre in each frame, also when the count changes.
            uint stirred = Stir(unchecked((uint)front.Id * 0x28B7BC6F + (uint)index * 0x9E3779B1) ^ 0x7F31EA0B);
            uint hash = stirred ^ (stirred >> 15);
            if (props.Get(hash % 2 == 1 ? "cloud_small" : "cloud_big") is not { } cloud)
                continue;
            var at = centre + InDisc(hash) * (radius * 0.85f);
            at.Y = floor + U(stirred, 20) * 1.4f + 0.12f * MathF.Sin(0.25f * GameTime.Now + index);
            var matrix = Mat4.Trs(at, Rotation.Yaw(U(hash, 15) * 360), size * (0.45f + 0.55f * U(hash, 5)));
            CloudsOf(front.Level).Add(cloud, matrix);
        }
    }

    static uint Stir(uint seed) => unchecked((seed ^ (seed >> 13)) * 0x5BD1E995);

    /// <summary>A point of the level unit disc, spread evenly by the hash.</summary>
    static Vector3 InDisc(uint hash) => LineBuilder.Towards(U(hash, 0) * 360) * MathF.Sqrt(U(hash, 10));

    /// <summary>
    /// Batches are kept by level and used again in later frames, since each has a material of its
    /// own that takes its tint when made.
    /// </summary>
    PuffBatches CloudsOf(WeatherLevel level) =>
        cloudBatches.TryGetValue(level, out var clouds)
            ? clouds
            : cloudBatches[level] = new(
                propMaterial,
                $"Cloud {level}",
                WeatherLook.Of(level).CloudTint.WithAlpha(CloudAlpha)
            );

    void DimSun()
    {
        // The sun's own intensity is read once, before the first write below. Read again later, it
        // would already be dimmed, and the dimming would add up.
        if (sun == null && (sun = Sun.Current) != null)
            sunBase = sun.Intensity;
        if (sun == null || sunBase <= 0)
            return;
        // Eases towards the weather at the camera's focus, so crossing the edge of a front doesn't
        // jump: a change of 0.5 takes two seconds.
        sunNow = Scalar.MoveTowards(
            sunNow,
            WeatherLook.Of(WeatherAt(rig.focus)).Sun,
            SunChangeASecond * GameTime.Delta
        );
        // Once a bolt is out, its flash of 0.9 is gone in 0.15 seconds.
        flash = MathF.Max(0, flash - FlashFadeASecond * GameTime.Delta);
        sun.Intensity = flash + sunNow * sunBase;
        // Taken from sunNow and not from the level, so the sky changes at the same pace as the
        // sun.
        Overcast(
            Scalar.InverseLerp(WeatherLook.Of(WeatherLevel.Cloudy).Sun, WeatherLook.Of(WeatherLevel.Storm).Sun, sunNow)
        );
    }

    /// <summary>The light of the sky greys as the sun fades, or the land under a storm would still look sunny.</summary>
    void Overcast(float gloom)
    {
        var air = Atmosphere.Current;
        air.SkyLight = Color.Lerp(FairAir.SkyLight, StormAir.SkyLight, gloom);
        air.GroundLight = Color.Lerp(FairAir.GroundLight, StormAir.GroundLight, gloom);
        air.FogColor = Color.Lerp(FairAir.FogColor, StormAir.FogColor, gloom);
        // The background takes the fog's colour, or distant land would stand out against it.
        rig.Camera?.Background = air.FogColor;
    }
}
