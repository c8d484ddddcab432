using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>How far along the ray it meets the plane, or null when it never does.</summary>
    public float? HitPlane(Vector3 pointOnPlane, Vector3 normal)
    {
        float distance = Vector3.Dot(pointOnPlane - Origin, normal) / Vector3.Dot(Direction, normal);
        return float.IsFinite(distance) && distance >= 0 ? distance : null;
    }

    /// <summary>How far along the ray it meets the level plane at that height, or null when it never does.</summary>
    public float? HitLevel(float height) => HitPlane(new Vector3(0, height, 0), Vector3.UnitY);

    /// <summary>How far along the ray it enters the box (0 from inside), or null when it misses.</summary>
    public float? HitBox(Bounds box)
    {
        Vector3 toMin = (box.Min - Origin) / Direction;
        Vector3 toMax = (box.Max - Origin) / Direction;
        Vector3 entries = Vector3.MinNumber(toMin, toMax);
        Vector3 exits = Vector3.MaxNumber(toMin, toMax);
        float entry = MathF.Max(MathF.Max(entries.X, entries.Y), MathF.Max(entries.Z, 0));
        return entry <= MathF.Min(MathF.Min(exits.X, exits.Y), exits.Z) ? entry : null;
    }
}
