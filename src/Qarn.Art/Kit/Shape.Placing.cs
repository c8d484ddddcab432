using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warp(point => point + offset);

    public Shape Up(float height) => At(0, height, 0);

    /// <summary>About the y axis: +z turns towards +x.</summary>
    public Shape Turn(float degrees) => Rotate(Vector3.UnitY, degrees);

    /// <summary>About the x axis: the top tips towards +z.</summary>
    public Shape Pitch(float degrees) => Rotate(Vector3.UnitX, degrees);

    /// <summary>About the z axis: the top tips towards -x.</summary>
    public Shape Roll(float degrees) => Rotate(Vector3.UnitZ, degrees);

    public Shape Rotate(Quaternion rotation) => Warp(point => Vector3.Transform(point, rotation));

    /// <summary>Tips the shape so that what pointed up points along <paramref name="direction"/>.</summary>
    public Shape Aim(Vector3 direction) => Rotate(Rotation.Between(Vector3.UnitY, direction));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>Negative factors mirror the shape and keep its faces pointing outwards.</summary>
    public Shape Scale(float x, float y, float z)
    {
        var scaled = Warp(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.Each(solid => solid.InsideOut()) : scaled;
    }

    /// <summary>Moves the middle of the box around the shape to the origin.</summary>
    public Shape Centred() => At(-(Min + Max) / 2);

    public Shape FlipX() => Scale(-1, 1, 1);

    /// <summary>The shape and its mirror image to the left.</summary>
    public Shape MirrorX() => this + FlipX();

    /// <summary>The shape and its mirror image behind.</summary>
    public Shape MirrorZ() => this + Scale(1, 1, -1);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Around(int count) => Many(count, index => Turn(360f * index / count));

    /// <summary>Copies in a row along x, centred on the shape.</summary>
    public Shape Row(int count, float step) => Many(count, index => At((index - (count - 1) / 2f) * step, 0, 0));

    /// <summary>Copies that each lie one step on from the last.</summary>
    public Shape Repeat(int count, float x, float y, float z) => Many(count, index => At(new Vector3(x, y, z) * index));

    /// <summary>Copies strewn evenly over a disc, each with a turn and a size of its own.</summary>
    public Shape Scatter(int count, float radius, int seed)
    {
        const float GoldenAngle = 137.5f;
        var chance = new Chance(seed);
        var start = chance.Between(0, 360);
        return Many(
            count,
            index =>
                Scale(chance.Between(0.8f, 1.15f))
                    .Turn(chance.Between(0, 360))
                    .At(0, 0, radius * MathF.Sqrt((index + 0.3f) / count))
                    .Turn(start + index * GoldenAngle)
        );
    }

    Shape Rotate(Vector3 axis, float degrees) =>
        Rotate(Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees)));
}
