/*
 * Checks the engine's maths with values whose answers can be worked out by hand: rotations,
 * matrices, rays, colours, rounding and noise. The tests share no state and can run in any order.
 * Rotations are compared through the vectors they turn, because different angles or quaternions
 * can stand for one and the same rotation.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Engine.Tests.Nearly;

namespace Qarn.Engine.Tests;

public class SpaceTests
{
    [Fact]
    public void YawTurnsNorthToEastAndEulerGoesZThenXThenY()
    {
        Same(Vector3.UnitX, Rotation.Yaw(90).Rotate(Vector3.UnitZ));
        // A positive turn about X tips forward downwards, so north ends up pointing straight down.
        Same(-Vector3.UnitY, Rotation.Euler(90, 0, 0).Rotate(Vector3.UnitZ));
        // The rightmost factor acts first: 70 about Z, then 20 about X, then 50 about Y.
        Quaternion stepwise = Rotation.Yaw(50) * Rotation.About(Vector3.UnitX, 20) * Rotation.About(Vector3.UnitZ, 70);
        Same(stepwise.Rotate(new Vector3(1, 2, 3)), Rotation.Euler(20, 50, 70).Rotate(new Vector3(1, 2, 3)));
    }

    [Theory]
    [InlineData(20, 50, 70)]
    [InlineData(300, 200, 359)]
    [InlineData(90, 40, 25)]
    [InlineData(-90, 10, 130)]
    public void EulerAnglesReadBackAsTheSameRotation(float x, float y, float z)
    {
        Quaternion rotation = Rotation.Euler(x, y, z);
        // At 90 or -90 about X the other two angles turn about the same line, so those read back
        // may differ from those given; only the rotation has to match.
        Same(rotation.Rotate(new Vector3(1, 2, 3)), Rotation.Euler(rotation.ToEuler()).Rotate(new Vector3(1, 2, 3)));
    }

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    public void LookPointsForwardEvenAlongTheUpAxis(float x, float y, float z) =>
        Same(new Vector3(x, y, z).Normalized(), Rotation.Look(new Vector3(x, y, z)).Rotate(Vector3.UnitZ));

    [Fact]
    public void ProductsApplyTheRightHandMatrixFirstAndComeApartAgain()
    {
        Mat4 product = Mat4.Translate(10, 0, 0) * Mat4.Rotate(Rotation.Yaw(90)) * Mat4.Scale(new Vector3(-2, 3, 4));

        // The scale gives (0, 0, 4), the yaw turns that to (4, 0, 0) and the translation brings it
        // to 14.
        Same(new Vector3(14, 0, 0), product.Point(Vector3.UnitZ));
        Assert.Equal(10, product[0, 3]);
        Same(new Vector3(-2, 3, 4), product.LossyScale);
        Assert.True(Mat4.Trs(product.Position, product.Rotation, product.LossyScale).Near(product));
    }

    [Fact]
    public void RaysHitOnlyWhatLiesAhead()
    {
        var box = new Bounds(new Vector3(0, 0, 5), Vector3.One);

        // The box reaches one unit each way from its centre, so its near face lies at 4. The
        // direction is 3 long, yet the distance comes back in world units.
        Assert.Equal(4, new Ray(Vector3.Zero, Vector3.UnitZ * 3).HitBox(box));
        Assert.Null(new Ray(Vector3.Zero, -Vector3.UnitZ).HitBox(box));
        Assert.Null(new Ray(new Vector3(2, 0, 0), Vector3.UnitZ).HitBox(box));
        Assert.Null(new Ray(Vector3.UnitY, Vector3.UnitZ).HitLevel(0));
    }

    [Fact]
    public void ColoursSurviveTheirOtherForms()
    {
        Assert.True(Color.TryParse("#3C8", out Color color));
        Assert.Equal("33CC88", color.ToHex());
        (float hue, float saturation, float value) = color.ToHsv();
        Assert.Equal("33CC88", Color.FromHsv(hue, saturation, value).ToLinear().ToGamma().ToHex());
        Assert.Equal(0.214f, Color.Gray.ToLinear().R, 0.001f);
        Assert.False(Color.TryParse("#12345", out _));
    }

    [Fact]
    public void HalvesRoundToTheEvenNeighbourInNumbersAndInColours()
    {
        Assert.Equal([0, 2, 2, 0, -2, 3], new[] { 0.5f, 1.5f, 2.5f, -0.5f, -1.5f, 2.6f }.Select(Scalar.Round));
        // 0.5 * 255 is 127.5, halfway, and goes to the even 128; -1 and 2 are clamped to 0 and
        // 255.
        Assert.Equal(new Color32(128, 0, 255, 64), (Color32)new Color(0.5f, -1, 2, 0.25f));
    }

    [Fact]
    public void NoiseIsSmoothAndUsesItsRange()
    {
        float[] line = [.. Enumerable.Range(-5000, 10000).Select(step => Noise.Perlin(step * 0.02f, step * 0.013f))];

        Assert.InRange(line.Min(), 0, 0.25f);
        Assert.InRange(line.Max(), 0.75f, 1);
        Assert.InRange(line.Zip(line.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.05f);
    }
}
