/*
 * Checks the coarser versions that MeshDetail makes of a mesh. Board builds a flat grid in two
 * colours, and Area measures what each colour covers, so that a moved outline or colour border
 * shows up as a changed area. The second test covers the meshes that get no levels and what
 * becomes of old levels once their mesh changes.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Engine.Tests;

public sealed class MeshDetailTests
{
    static readonly Color Red = new(0.8f, 0.1f, 0.1f);
    static readonly Color Blue = new(0.1f, 0.1f, 0.8f);

    [Fact]
    public void AFlatBoardInTwoColoursLosesMostOfItsTrianglesButNotItsOutlineOrWhereOneColourMeetsTheOther()
    {
        Mesh board = Board(cells: 12);

        (Mesh coarsest, float error) = MeshDetail.Of(board).Levels[^1];

        // The board has 12 * 12 * 2 = 288 triangles, so at most 72 may be left.
        Assert.True(coarsest.TriangleCount <= board.TriangleCount / 4, $"{coarsest.TriangleCount} triangles");
        Assert.True(error <= 0.01f, $"strays by {error}");
        // Each colour covers 6 by 12 units, an area of 72. A triangle with corners of both colours
        // counts for neither, so simplifying across the border would lose area here.
        Assert.Equal(Area(board, Red), Area(coarsest, Red), 3);
        Assert.Equal(Area(board, Blue), Area(coarsest, Blue), 3);
        // A coarser level keeps the whole list of vertices and only has fewer triangles.
        Assert.Equal(board.Positions, coarsest.Positions);
    }

    [Fact]
    public void ALeanOrSkinnedMeshHasNoCoarserVersionAndAChangedOneGetsNewOnes()
    {
        Mesh skinned = Board(cells: 12);
        skinned.BoneWeights = [.. skinned.Positions.Select(_ => BoneWeight.Rigid(0))];
        Mesh board = Board(cells: 12);
        MeshDetail before = MeshDetail.Of(board);

        // Assigning new positions is what makes the levels out of date. The old detail is fetched
        // before this, so that it can be told from the new one and seen to be destroyed.
        board.Positions = [.. board.Positions.Select(point => point * 2)];

        Assert.Empty(MeshDetail.Of(Primitives.Cube).Levels);
        Assert.Empty(MeshDetail.Of(skinned).Levels);
        Assert.NotSame(before, MeshDetail.Of(board));
        Assert.True(before.Levels[^1].Mesh.IsDestroyed);
    }

    /// <summary>A flat square of cells, its left half red and its right half blue, with vertices of both colours along the line between.</summary>
    static Mesh Board(int cells)
    {
        var positions = new List<Vector3>();
        var colours = new List<Color>();
        var corners = new List<int>();
        foreach (Color colour in (Color[])[Red, Blue])
        {
            // Each half starts its own vertices, so those on the middle line exist twice, once in
            // each colour. With 12 cells a half has 7 * 13 = 91 vertices, and the blue ones start
            // at 91.
            int first = positions.Count;
            int columns = cells / 2;
            int x0 = colour == Red ? 0 : columns;
            for (int row = 0; row <= cells; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    positions.Add(new Vector3(x0 + column, 0, row));
                    colours.Add(colour);
                }
            }
            for (int row = 0; row < cells; row++)
            {
                for (int column = 0; column < columns; column++)
                {
                    // A row has one vertex more than it has cells. In the blue half of 12 cells,
                    // row 1 and column 2 give 91 + 7 + 2 = 100, and the vertex north of it is 107.
                    int corner = first + row * (columns + 1) + column;
                    int above = corner + columns + 1;
                    // Both triangles run clockwise seen from above, so the normals computed from
                    // them point up.
                    corners.AddRange([corner, above, corner + 1, corner + 1, above, above + 1]);
                }
            }
        }
        var board = new Mesh("board")
        {
            Positions = positions,
            Colors = colours,
            Uv0 = [.. positions.Select(_ => new Vector2(0.5f, 0.5f))],
            Triangles = corners,
        };
        board.ComputeNormals();
        return board;
    }

    /// <summary>The area of the triangles whose corners all have the colour.</summary>
    static double Area(Mesh mesh, Color colour)
    {
        double sum = 0;
        foreach (int[] corners in mesh.Triangles.Chunk(3))
        {
            if (corners.All(corner => mesh.Colors[corner] == colour))
            {
                Vector3[] points = Array.ConvertAll(corners, corner => mesh.Positions[corner]);
                // The cross product of two edges is as long as the parallelogram they span, twice
                // the triangle's area.
                sum += Vector3.Cross(points[1] - points[0], points[2] - points[0]).Length() / 2;
            }
        }
        return sum;
    }
}
