using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>How far down the head something reaches, at the skull's six corners from the brow round to the nape.</summary>
sealed class Hemline(params float[] heights)
{
    /// <summary>Below this the head curves in to the chin, and cloth and hair hang straight.</summary>
    const float Jaw = 0.22f;

    const float Chin = 0.05f;
    const float Facet = 360f / Skull.Sides;

    static readonly float[] Courses = [Jaw, 0.46f, 0.72f, 0.89f, 1.01f];

    public static Hemline Level(float y) => new(y, y, y, y, y, y);

    /// <summary>Covers the head down to this line, standing off it by the thickness.</summary>
    public Shape Cap(Swatch swatch, float thickness) =>
        Forms
            .Sheath(
                swatch,
                [
                    Roots(),
                    Ring(hem => hem, thickness),
                    .. Courses.Select(course => Ring(hem => MathF.Max(hem, course), thickness)),
                    Ring(_ => Skull.Top, thickness),
                ]
            )
            .Crease(70);

    /// <summary>A strip of this width above the line.</summary>
    public Shape Band(Swatch swatch, float thickness, float width) =>
        Forms
            .Sheath(
                swatch,
                Ring(hem => hem, 0),
                Ring(hem => hem, thickness),
                Ring(hem => hem + width, thickness),
                Ring(hem => hem + width, 0)
            )
            .Smooth();

    /// <summary>Whether a facet of the skull with this middle lies wholly under a cap.</summary>
    public bool Hides(Vector3 middle)
    {
        var corner = MathF.Abs((middle - Vector3.UnitZ * Skull.Axis).Heading()) / Facet - 0.5f;
        var hem = MathF.Max(
            heights[Math.Max(Scalar.Floor(corner), 0)],
            heights[Math.Min(Scalar.Ceiling(corner), heights.Length - 1)]
        );
        return Courses.LastOrDefault(course => course < middle.Y, float.MinValue) >= hem;
    }

    /// <summary>Where a cap's underside meets the skull, so that nobody looks up into it.</summary>
    Vector3[] Roots() => Around((degrees, hem) => Skull.At(degrees, MathF.Max(hem, Chin), -0.02f));

    Vector3[] Ring(Func<float, float> height, float lift) =>
        Around(
            (degrees, hem) =>
                Skull.At(degrees, MathF.Max(height(hem), Jaw), lift) + Vector3.UnitY * MathF.Min(height(hem) - Jaw, 0)
        );

    Vector3[] Around(Func<float, float, Vector3> point) =>
        [
            .. Enumerable
                .Range(0, Skull.Sides)
                .Select(corner => point((corner + 0.5f) * Facet, heights[Math.Min(corner, Skull.Sides - 1 - corner)])),
        ];
}
