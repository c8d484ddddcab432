using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class MapTerrain
{
    public const float StepHeight = 0.5f;
    public const int NoRamp = -1;

    const sbyte Undecided = -2;
    const int HighestStep = 6;

    /// <summary>The noise at which each further step begins.</summary>
    static readonly float[] StepNoise = [0.32f, 0.43f, 0.53f, 0.63f];

    sbyte[]? steps;
    sbyte[]? ramps;

    /// <summary>Heights are worked out when first asked for; this has them worked out afresh.</summary>
    public void Forget() => steps = ramps = null;

    /// <summary>The cell's terrace, 0 to 6.</summary>
    public int StepOf(int c)
    {
        steps ??= NewCache();
        if (steps[c] == Undecided)
            steps[c] = (sbyte)DecideStep(c);
        return steps[c];
    }

    /// <summary>The height of the cell's flat part, or of its ramp's foot.</summary>
    public float BaseHeight(int c) =>
        map.Type[c] switch
        {
            Land.Sea => -0.22f,
            Land.Lake => -0.16f,
            Land.Beach => -0.02f,
            _ => StepOf(c) * StepHeight + 0.04f,
        };

    /// <summary>The edge that the cell's ramp climbs to, or -1. Of two rivals, the one asked first gets the ramp.</summary>
    public int RampOf(int c)
    {
        ramps ??= NewCache();
        if (ramps[c] == Undecided)
            ramps[c] = (sbyte)DecideRamp(c);
        return ramps[c];
    }

    /// <summary>The ramp if it has been decided, else -1.</summary>
    public int RampOfQuiet(int c) => ramps == null ? NoRamp : Math.Max((int)ramps[c], NoRamp);

    /// <summary>The height at the cell's centre.</summary>
    public float Height(int c) => BaseHeight(c) + (RampOf(c) == NoRamp ? 0 : StepHeight / 2);

    /// <summary>The height of the cell's ground at a point, following its ramp.</summary>
    public float SurfaceAt(int c, Vector3 p)
    {
        int ramp = RampOf(c);
        if (ramp == NoRamp)
            return BaseHeight(c);
        float climbed = Vector3.Dot(LineBuilder.Towards(60 * ramp), p - Pos(c)) / Sqrt3 + 0.5f;
        return BaseHeight(c) + StepHeight * Scalar.Clamp01(climbed);
    }

    sbyte[] NewCache()
    {
        var cache = new sbyte[map.Count];
        Array.Fill(cache, Undecided);
        return cache;
    }

    bool AtSeaLevel(int cell) => map.Type[cell] is Land.Sea or Land.Lake or Land.Beach;

    int DecideStep(int cell)
    {
        if (flatTo.TryGetValue(cell, out int centre) && centre != cell && !Water(map.Type[centre]))
            return StepOf(centre);
        return NaturalStep(cell);
    }

    int NaturalStep(int cell)
    {
        if (AtSeaLevel(cell))
            return 0;
        var at = Pos(cell);
        float noise =
            0.8f * Noise.Perlin(0.075f * at.X + 5.3f, 0.075f * at.Z + 1.7f)
            + 0.2f * Noise.Perlin(0.13f * at.X + 9.1f, 0.13f * at.Z + 4.4f);
        int step = map.Type[cell] switch
        {
            Land.Cliff => 1,
            Land.Mountain => 2,
            _ => 0,
        };
        foreach (float threshold in StepNoise)
            step += noise >= threshold ? 1 : 0;
        return Math.Min(step, HighestByTheCoast(cell));
    }

    /// <summary>The land comes down to the water one step at a time.</summary>
    int HighestByTheCoast(int cell)
    {
        int highest = HighestStep;
        for (int direction = 0; direction < 6; direction++)
        {
            int neighbour = map.Neighbor(cell, direction);
            if (neighbour < 0)
                continue;
            if (AtSeaLevel(neighbour))
                return 0;
            if (highest > 1 && TouchesWater(neighbour))
                highest = 1;
        }
        return highest;
    }

    bool TouchesWater(int cell)
    {
        for (int direction = 0; direction < 6; direction++)
        {
            if (map.Neighbor(cell, direction) is >= 0 and var neighbour && Water(map.Type[neighbour]))
                return true;
        }
        return false;
    }

    int DecideRamp(int cell)
    {
        if (map.Type[cell] == Land.Mountain || AtSeaLevel(cell) || flatTo.ContainsKey(cell) || Hash(cell, 21) % 3 != 0)
            return NoRamp;
        int step = StepOf(cell);
        int firstEdge = (int)(Hash(cell, 22) % 6);
        for (int turn = 0; turn < 6; turn++)
        {
            int edge = (firstEdge + turn) % 6;
            int up = NeighbourAt(cell, edge);
            int down = NeighbourAt(cell, edge + 3);
            if (up < 0 || down < 0 || AtSeaLevel(up) || AtSeaLevel(down))
                continue;
            if (StepOf(up) == step + 1 && StepOf(down) == step && RampOfQuiet(up) == NoRamp)
                return edge;
        }
        return NoRamp;
    }
}
