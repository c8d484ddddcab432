/*
 * Builds six meshes once, when the class is first used, and hands the same instances to each
 * caller, so a caller that wants to alter one must clone it first. Flat shapes go through Faces,
 * which lays one square per normal. Round ones go through Turned, which spins an outline of points
 * and normals; Domes supplies that outline for the sphere and capsule, while the cylinder lists
 * its own.
 */
using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>Plain shapes about the origin, shared by all who use them.</summary>
public static class Primitives
{
    const int Sides = 16;
    /// <summary>
    /// Steps from equator to pole; with both ends included, each half ball has six rings.
    /// </summary>
    const int RingsToAPole = 5;
    const float Radius = 0.5f;

    /// <summary>1 by 1, facing −z.</summary>
    public static Mesh Quad { get; } = Faces("Quad", size: 1, offset: 0, -Vector3.UnitZ);

    /// <summary>10 by 10, facing up.</summary>
    public static Mesh Plane { get; } = Faces("Plane", size: 10, offset: 0, Vector3.UnitY);

    /// <summary>1 on each side.</summary>
    public static Mesh Cube { get; } =
        Faces(
            "Cube",
            size: 1,
            offset: 0.5f,
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ
        );

    /// <summary>1 across.</summary>
    public static Mesh Sphere { get; } = Turned("Sphere", Domes(apart: 0));

    /// <summary>1 across and 2 high.</summary>
    public static Mesh Capsule { get; } = Turned("Capsule", Domes(apart: 1));

    /// <summary>1 across and 2 high.</summary>
    public static Mesh Cylinder { get; } =
        Turned(
            "Cylinder",
            [
                (new(0, -1), -Vector2.UnitY),
                (new(Radius, -1), -Vector2.UnitY),
                (new(Radius, -1), Vector2.UnitX),
                (new(Radius, 1), Vector2.UnitX),
                (new(Radius, 1), Vector2.UnitY),
                (new(0, 1), Vector2.UnitY),
            ]
        );

    static Mesh Faces(string name, float size, float offset, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Two triangles, clockwise from the front as Mesh requires; the second face of the cube
        // gets 4, 5, 6, 4, 6, 7.
        int[] order = [0, 1, 2, 0, 2, 3];
        return new Mesh(name)
        {
            Positions = [.. normals.SelectMany(normal => corners.Select(corner => Place(normal, corner)))],
            Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
            Uv0 = [.. normals.SelectMany(_ => corners)],
            Triangles = [.. normals.SelectMany((_, face) => order.Select(corner => face * corners.Length + corner))],
        };

        // The square is centred and pushed back along its line of sight, which is the way its
        // normal points, so the cube's faces land half a unit outwards.
        Vector3 Place(Vector3 normal, Vector2 corner) =>
            Rotation.Look(-normal).Rotate(new Vector3((corner - new Vector2(0.5f)) * size, -offset));
    }

    /// <summary>The outline of two half balls, from the lower pole to the upper.</summary>
    static List<(Vector2 Point, Vector2 Normal)> Domes(float apart)
    {
        List<(Vector2, Vector2)> outline = [];
        for (int half = 0; half < 2; half++)
        {
            for (int ring = 0; ring <= RingsToAPole; ring++)
            {
                (float sin, float cos) = MathF.SinCos((half - 1 + (float)ring / RingsToAPole) * MathF.PI / 2);
                // The equator is added by both halves. With apart 0 the two points coincide; with
                // apart 1 they lie at heights -0.5 and 0.5 and become the capsule's straight wall.
                outline.Add((new Vector2(cos * Radius, sin * Radius + (half - 0.5f) * apart), new Vector2(cos, sin)));
            }
        }
        return outline;
    }

    /// <summary>Spins an outline, given from the bottom up as radius and height, about the y axis.</summary>
    static Mesh Turned(string name, List<(Vector2 Point, Vector2 Normal)> outline)
    {
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (int ring = 0; ring < outline.Count; ring++)
        {
            // Coinciding points get no band between them. That lets the cylinder repeat its rim
            // with two normals and keep a sharp edge.
            bool joinsNext =
                ring + 1 < outline.Count && Vector2.Distance(outline[ring].Point, outline[ring + 1].Point) > 1e-5f;
            // One vertex more than there are sides: the last lies on the first but has u = 1, so
            // the texture closes without running backwards.
            for (int side = 0; side <= Sides; side++)
            {
                int here = positions.Count;
                // The same side in the next ring, 17 vertices on, which is not added until the
                // next pass.
                int above = here + Sides + 1;
                if (joinsNext && side < Sides)
                    triangles.AddRange([here, here + 1, above, here + 1, above + 1, above]);
                Quaternion turn = Rotation.Yaw(360f * side / Sides);
                positions.Add(turn.Rotate(new Vector3(outline[ring].Point, 0)));
                normals.Add(turn.Rotate(new Vector3(outline[ring].Normal, 0)));
                // The v coordinate follows the ring's number, not its height: the cylinder's wall
                // spans only 0.4 to 0.6. An outline needs at least two points.
                uvs.Add(new Vector2((float)side / Sides, (float)ring / (outline.Count - 1)));
            }
        }
        return new Mesh(name)
        {
            Positions = positions,
            Normals = normals,
            Uv0 = uvs,
            Triangles = triangles,
        };
    }
}
