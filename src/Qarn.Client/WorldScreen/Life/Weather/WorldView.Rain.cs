using Qarn.Sim;

namespace Qarn.Client;

// Rain and lightning are one mesh of streaks, made afresh in each frame from the time alone.
public sealed partial class WorldView
{
    /// <summary>Rain is drawn while the camera is nearer than this.</summary>
    const float RainUntil = 34;

    const float BoltSeconds = 0.18f;
    const int BoltSegments = 6;
    const float BoltJag = 0.25f;
    const float FlashLight = 0.9f;

    static readonly Color RainColour = new(0.8f, 0.86f, 0.98f, 0);
    static readonly Color BoltColour = new(0.95f, 0.97f, 1);

    internal readonly LineBuilder rain = new();

    /// <summary>By front: the game time of a storm's next bolt.</summary>
    internal readonly Dictionary<int, float> nextBolt = [];

    Mesh? rainMesh;

    /// <summary>An overlay that comes after those on the ground, or the realms' tints would wash over the rain.</summary>
    Material RainMaterial =>
        field ??= new Material("Rain", Shader.Overlay) { Queue = Material.OverlayQueue + 1, Emission = Color.White };

    /// <summary>The height from which the drops fall.</summary>
    float RainHeight => MathF.Max(0.12f * rig.distance, 2.6f);

    float RainWidth => Scalar.Clamp(0.004f * rig.distance, 0.03f, 0.1f);

    void RainOn(WeatherFront front, Vector3 centre, float radius, float life, Vector3 side, float time)
    {
        var look = WeatherLook.Of(front.Level);
        bool storm = front.Level == WeatherLevel.Storm;
        var (slant, speed, stretch, alpha) = storm ? (0.35f, 9f, 1.4f, 0.75f) : (0.12f, 6.5f, 1f, 0.62f);
        var drift = new Vector3(front.Vx, 0, front.Vy).Normalized() * slant;
        var streak = (Vector3.UnitY + drift) * (Scalar.Clamp(0.02f * rig.distance, 0.25f, 0.6f) * stretch);
        var (height, width) = (RainHeight, RainWidth);

        int drops = Math.Min(look.MostDrops, (int)(radius * radius * look.RainDensity * life));
        for (int drop = 0; drop < drops; drop++)
        {
            uint stirred = Stir(unchecked((uint)drop * 0x9E3779B1 + (uint)front.Id * 0xD1B76C81) ^ 0x40B1FC4B);
            float fallen = (speed / height * time + U(stirred, 20)) % 1;
            var landing = centre + InDisc(stirred ^ (stirred >> 15)) * radius;
            var bottom = landing + (Vector3.UnitY - drift) * (height * (1 - fallen));
            rain.Streak(bottom + streak, bottom, side, width, RainColour, RainColour.WithAlpha(alpha));
        }
        if (storm)
            Lightning(front.Id, centre, radius, side, time);
    }

    void Lightning(int frontId, Vector3 centre, float radius, Vector3 side, float time)
    {
        if (!nextBolt.TryGetValue(frontId, out float boltAt))
            nextBolt[frontId] = time + Dice.Between(1, 6);
        else if (time > boltAt + BoltSeconds)
            nextBolt[frontId] = time + Dice.Between(3, 9);
        else if (time >= boltAt)
            // Seeded by the bolt, so that it keeps its shape for as long as it shows.
            DrawBolt(new Random(unchecked((int)(10 * boltAt) + frontId * 7919)), centre, radius, side);
    }

    void DrawBolt(Random shape, Vector3 centre, float radius, Vector3 side)
    {
        var strike = centre + LineBuilder.Towards(shape.Between(0, 360)) * shape.Between(0, radius * 0.8f);
        var top = strike + Vector3.UnitY * (RainHeight + 1.2f);
        var from = top;
        for (int segment = 1; segment <= BoltSegments; segment++)
        {
            var to = Vector3.Lerp(top, strike, (float)segment / BoltSegments);
            if (segment < BoltSegments)
                to += new Vector3(shape.Between(-BoltJag, BoltJag), 0, shape.Between(-BoltJag, BoltJag));
            rain.Streak(from, to, side, MathF.Max(3 * RainWidth, 0.06f), BoltColour, BoltColour);
            from = to;
        }
        if (Vector2.Distance(strike.Xz(), rig.focus.Xz()) <= 1.5f * rig.distance)
            flash = MathF.Max(flash, FlashLight);
    }

    void ForgetUnseenBolts()
    {
        foreach (int frontId in nextBolt.Keys)
        {
            if (!frontsShown.Contains(frontId))
                nextBolt.Remove(frontId);
        }
    }

    void RenderRain()
    {
        if (rain.V.Count == 0)
            return;
        rain.Build(ref rainMesh, "Rain");
        FrameDraws.Add(rainMesh, RainMaterial, Mat4.Identity, shadows: false);
    }
}
