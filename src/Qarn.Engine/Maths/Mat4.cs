using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>A 4x4 matrix for column vectors: in <c>root * hand * grip</c>, the grip applies first.</summary>
/// <param name="Transposed">The same transform in the base library's row-vector form.</param>
public readonly record struct Mat4(Matrix4x4 Transposed)
{
    public static Mat4 Identity => new(Matrix4x4.Identity);

    public Vector3 Position => Transposed.Translation;

    /// <summary>The rotation of the matrix, whatever its scale.</summary>
    public Quaternion Rotation => Maths.Rotation.Look(Axis(2), Axis(1));

    /// <summary>The length of each axis, x negative when mirrored; a skew is lost.</summary>
    public Vector3 LossyScale => new(Axis(0).Length() * (Mirrors ? -1 : 1), Axis(1).Length(), Axis(2).Length());

    /// <summary>Whether the matrix turns shapes inside out.</summary>
    public bool Mirrors => Vector3.Dot(Vector3.Cross(Axis(0), Axis(1)), Axis(2)) < 0;

    /// <summary>The inverse, or all zeros when there is none.</summary>
    public Mat4 Inverse => Matrix4x4.Invert(Transposed, out Matrix4x4 inverse) ? new Mat4(inverse) : default;

    public float this[int row, int column] => Transposed[column, row];

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Mat4 Trs(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        return FromColumns(turn.X * scale.X, turn.Y * scale.Y, turn.Z * scale.Z, new Vector4(position, 1));
    }

    /// <inheritdoc cref="Trs(Vector3, Quaternion, Vector3)"/>
    public static Mat4 Trs(Vector3 position, Quaternion rotation, float scale = 1) =>
        Trs(position, rotation, new Vector3(scale));

    public static Mat4 Translate(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset));

    public static Mat4 Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public static Mat4 Rotate(Quaternion rotation) => new(Matrix4x4.CreateFromQuaternion(rotation));

    public static Mat4 Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale));

    public static Mat4 Scale(float scale) => new(Matrix4x4.CreateScale(scale));

    public static Mat4 FromColumns(Vector4 x, Vector4 y, Vector4 z, Vector4 w) => new(Matrix4x4.Create(x, y, z, w));

    public static Mat4 FromAxes(Vector3 x, Vector3 y, Vector3 z, Vector3 origin) =>
        FromColumns(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), new Vector4(origin, 1));

    /// <summary>Projects a view along +z into clip space; the field of view is vertical, in degrees.</summary>
    public static Mat4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float zoom = 1 / MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2);
        return FromColumns(
            new Vector4(zoom / aspect, 0, 0, 0),
            new Vector4(0, zoom, 0, 0),
            new Vector4(0, 0, (far + near) / (far - near), 1),
            new Vector4(0, 0, -2 * far * near / (far - near), 0)
        );
    }

    /// <summary>Projects a box along +z into clip space.</summary>
    public static Mat4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        Scale(new Vector3(1 / halfWidth, 1 / halfHeight, 2 / (far - near))) * Translate(0, 0, -(far + near) / 2);

    public static Mat4 operator *(in Mat4 outer, in Mat4 inner) => new(inner.Transposed * outer.Transposed);

    public static Vector4 operator *(in Mat4 matrix, Vector4 vector) => Vector4.Transform(vector, matrix.Transposed);

    public Vector4 Column(int index) => Transposed[index];

    public Vector4 Row(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>Where the x (0), y (1) or z (2) axis goes.</summary>
    public Vector3 Axis(int index) => Column(index).AsVector3();

    /// <summary>Moves a point; no perspective.</summary>
    public Vector3 Point(Vector3 point) => Vector3.Transform(point, Transposed);

    /// <summary>Turns and scales a direction without moving it.</summary>
    public Vector3 Direction(Vector3 direction) => Vector3.TransformNormal(direction, Transposed);

    /// <summary>Moves a point and divides by its depth.</summary>
    public Vector3 Project(Vector3 point)
    {
        Vector4 clip = this * new Vector4(point, 1);
        return clip.AsVector3() / clip.W;
    }

    /// <summary>Whether each column differs from the other's by less than 0.00001 in length.</summary>
    public bool Near(in Mat4 other)
    {
        for (int column = 0; column < 4; column++)
        {
            if (Vector4.DistanceSquared(Column(column), other.Column(column)) >= 1e-10f)
                return false;
        }
        return true;
    }
}
