using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>Makes and applies rotations, in degrees. In a product <c>a * b</c>, b turns first.</summary>
public static class Rotation
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians,
            x * Scalar.DegreesToRadians,
            z * Scalar.DegreesToRadians
        );

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Turns north (+z) towards east (+x).</summary>
    public static Quaternion Yaw(float degrees) => About(Vector3.UnitY, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegreesToRadians);

    /// <summary>Points +z along the direction, keeping +y as upright as it can.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Points +z along the direction, with +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized();
        if (forward == Vector3.Zero)
            return Quaternion.Identity;
        Vector3 right = Vector3.Cross(up.Normalized(), forward).Normalized();
        if (right == Vector3.Zero)
            return Between(Vector3.UnitZ, forward);
        var axes = Mat4.FromAxes(right, Vector3.Cross(forward, right), forward, Vector3.Zero);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes.Transposed));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        return About(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The angles, each in 0..360, that <see cref="Euler(Vector3)"/> turns back into this rotation.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Vector3 right = rotation.Rotate(Vector3.UnitX);
        Vector3 up = rotation.Rotate(Vector3.UnitY);
        Vector3 forward = rotation.Rotate(Vector3.UnitZ);
        float level = forward.Xz().Length();
        float pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll turn about the same axis: call it all yaw.
        if (level < 1e-4f)
            return new Vector3(Degrees(pitch), Degrees(MathF.Atan2(-right.Z, right.X)), 0);
        return new Vector3(
            Degrees(pitch),
            Degrees(MathF.Atan2(forward.X, forward.Z)),
            Degrees(MathF.Atan2(right.Y, up.Y))
        );
    }

    /// <summary>The size of the turn between two rotations, in degrees.</summary>
    public static float AngleTo(this Quaternion from, Quaternion to) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)))) * Scalar.RadiansToDegrees;

    public static Quaternion TurnTowards(this Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = from.AngleTo(to);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    static float Degrees(float radians) => Scalar.Wrap(radians * Scalar.RadiansToDegrees, 360) % 360;
}
