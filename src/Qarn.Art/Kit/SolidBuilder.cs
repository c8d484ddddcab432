/*
 * Numbers each polygon's corners through Weld, which gives nearby points one index, and gathers
 * the faces until ToShape copies everything into a shape of one solid.
 */
using System.Numerics;

namespace Qarn.Art;

/// <summary>Collects polygons into a solid, welding the points that they share and dropping those without area.</summary>
sealed class SolidBuilder(Swatch swatch)
{
    const float WeldsPerUnit = 20_000;

    readonly List<Vector3> points = [];
    readonly Dictionary<(int, int, int), int> welds = [];
    readonly List<Face> faces = [];

    public void Add(params Vector3[] polygon)
    {
        // Welding can merge corners: a quad with two of them in one cell is kept as a triangle.
        int[] corners = [.. polygon.Select(Weld).Distinct()];
        if (corners.Length >= 3)
            faces.Add(new Face(corners, swatch));
    }

    /// <summary>
    /// The upper ring needs a point for each in the lower; the modulo closes the ring.
    /// </summary>
    public void AddBand(Vector3[] lower, Vector3[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            Add(lower[i], lower[next], upper[next], upper[i]);
        }
    }

    public Shape ToShape() => new([new Solid([.. points], [.. faces])]);

    int Weld(Vector3 point)
    {
        // Points that round to the same cell, 1/20,000 of a unit wide, share the first one's
        // position.
        var cell = Vector3.Round(point * WeldsPerUnit);
        var key = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        if (welds.TryAdd(key, points.Count))
            points.Add(point);
        return welds[key];
    }
}
