using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>What the base library's vectors lack. Space is left-handed: x east, y up, z north.</summary>
public static class Vectors
{
    const float TooShort = 1e-5f;

    /// <summary>The direction of the vector, or zero when it is too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() > TooShort ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() > TooShort ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>The vector laid on the ground plane.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>The vector as seen from above.</summary>
    public static Vector2 Xz(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>The yaw that faces along the vector, in degrees from north towards east.</summary>
    public static float Heading(this Vector3 vector) => MathF.Atan2(vector.X, vector.Z) * Scalar.RadiansToDegrees;

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float maxStep) =>
        new Vector3(from, 0).MoveTowards(new Vector3(to, 0), maxStep).AsVector2();

    /// <summary>The vector, shortened if it is longer than the limit.</summary>
    public static Vector3 Limited(this Vector3 vector, float maxLength) => Vector3.Zero.MoveTowards(vector, maxLength);
}
