/*
 * Builds simple forms, turns them into meshes with Mesher and checks the geometry by numbers:
 * enclosed volume, bevel normals and bone weights. Bodies pairs each form with its expected
 * volume, and the theory receives only the names and looks the form up again. Rigid meshes serve
 * the first two tests, and a skinned one the last.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Art.Forms;

namespace Qarn.Art.Tests;

public class ShapeTests
{
    static readonly Swatch Any = Paints.Wood;

    /// <summary>
    /// Expected volumes allow for flat facets, which cut inside a round form: the rod would hold
    /// 6.28 as a true cylinder but holds 6.27 with 48 sides. The concave outline has an area of 3
    /// and a depth of 2, hence 6.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, float Volume)> Bodies = new()
    {
        ["box"] = (Box(1, 2, 3, Any), 6),
        ["bevelled box"] = (Box(1, 2, 3, Any, 0.02f), 6),
        ["mirrored beam"] = (Beam(P(1, 0, 0), P(1, 3, 4), 0.5f, Any).MirrorX(), 2.5f),
        ["ball"] = (Ball(1, Any, 48, 32), 4.18f),
        ["hoop"] = (Hoop(2, 0.5f, Any, 48, 32), 9.8f),
        ["rod pointing down"] = (Rod(P(0, 2, 0), Vector3.Zero, 1, Any, 48), 6.27f),
        ["concave outline"] = (Extrude(2, Any, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 6),
    };

    public static TheoryData<string> BodyNames => [.. Bodies.Keys];

    /// <summary>A hole, an overlap or a face that is wound the wrong way each change the signed volume.</summary>
    [Theory, MemberData(nameof(BodyNames))]
    public void FormsAreClosedAndFaceOutwards(string name)
    {
        // Moved off the origin on purpose: the sum below is the same anywhere for a closed mesh,
        // but shifts with the place when a face is missing.
        var mesh = Mesher.Rigid(name, Bodies[name].Shape.At(3, 5, 7));
        // Each triangle spans a tetrahedron with the origin, counted as positive or negative by
        // its winding. A box of 6 wound inside out would give -6.
        var volume = mesh
            .Triangles.Select(corner => mesh.Positions[corner])
            .Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        Assert.Equal(Bodies[name].Volume, volume, tolerance: 0.03f);
    }

    [Fact]
    public void ABevelIsShadedSmoothlyWhileTheFacesStayFlat()
    {
        var mesh = Mesher.Rigid("box", Box(1, 1, 1, Any, 0.02f));
        // Each of the 8 corners is split into 3 points, one for each face that meets there.
        Assert.Equal(24, mesh.Positions.Distinct().Count());
        Assert.All(
            mesh.Normals,
            normal =>
                Assert.True(MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))) > 0.99f)
        );
    }

    [Fact]
    public void PointsFollowTheBonesTheyWereFirstBoundTo()
    {
        string[] bones = ["hips", "knee", "foot"];
        Mat4[] poses = [Mat4.Identity, Mat4.Identity, Mat4.Identity];
        // The lower box blends from foot at height 0 to knee at height 1. The outer Bind reaches
        // only the upper box, because the lower one is bound already.
        var leg = (Box(1, 1, 1, Any).Bind("foot", "knee", point => point.Y) + Box(1, 1, 1, Any).Up(2)).Bind("hips");
        var mesh = Mesher.Skinned("leg", leg, bones, poses);

        // Names the heavier bone of each point beside its height, cut to a whole number.
        var followed = mesh.Positions.Zip(
            mesh.BoneWeights,
            (point, weight) => ((int)point.Y, bones[weight.Weights.X > 0.5f ? weight.Bone0 : weight.Bone1])
        );
        Assert.Equal([(0, "foot"), (1, "knee"), (2, "hips"), (3, "hips")], followed.Distinct().Order());
        Assert.Throws<ArgumentException>(() => Mesher.Skinned("unbound", Box(1, 1, 1, Any), bones, poses));
    }
}
