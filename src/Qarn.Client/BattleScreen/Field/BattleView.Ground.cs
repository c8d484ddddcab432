using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    /// <summary>Rings beyond the rim that are still as flat as the field.</summary>
    const float FlatVerge = 0.6f;

    Mesh? groundMesh;

    /// <summary>The corners of the town behind the wall; null unless the battle is fought at one.</summary>
    Vector3[]? wallHex;

    int FieldRadius => battle.Grid.Radius;

    /// <summary>The field and the town are level; the country rolls a little above them.</summary>
    public float GroundHeight(Vector3 point)
    {
        const float RingsToRise = 4;
        float beyond = HexRing(point) - (FieldRadius + FlatVerge);
        if (beyond <= 0 || InWallRing(point, -0.8f))
            return 0;
        float hills = Noise.Perlin(point.X * 0.35f + 11.3f, point.Z * 0.35f + 7.1f) * 0.55f + 0.25f;
        return Scalar.SmoothStep(beyond / RingsToRise) * hills;
    }

    /// <summary>The hexagon whose first side is the field's middle row and which lies on its walled half.</summary>
    public Vector3[]? WallHexagon()
    {
        if (FieldRadius < 1)
            return null;
        int side = battle.WallSide == 0 ? 1 : battle.WallSide;
        float townward = HexPos(new Hex(0, -side)).Z;
        Quaternion turn = Rotation.Yaw(townward > 0 ? -60 : 60);
        Vector3 along = Vector3.UnitX * (2 * FieldRadius + 1) * CellStep;

        var corners = new Vector3[Sides];
        corners[0] = -along / 2;
        for (int corner = 1; corner < Sides; corner++)
        {
            corners[corner] = corners[corner - 1] + along;
            along = turn.Rotate(along);
        }
        return corners;
    }

    /// <summary>Whether a point is at least that far inside the town; a negative margin reaches outside it.</summary>
    public bool InWallRing(Vector3 point, float margin)
    {
        if (wallHex == null)
            return false;
        Vector3 centre = CentreOf(wallHex);
        for (int side = 0; side < Sides; side++)
        {
            Vector3 middle = (wallHex[side] + wallHex[(side + 1) % Sides]) / 2;
            if (Vector3.Dot(point - middle, (centre - middle).Normalized()) < margin)
                return false;
        }
        return true;
    }

    static Vector3 CentreOf(Vector3[] hexagon) => (hexagon[0] + hexagon[Sides / 2]) / 2;

    void BuildGround()
    {
        scenery.Clear();
        wallCorners = wallBattle ? WallHexagon() : null;
        wallHex = battle.WallSide != 0 ? wallCorners : null;
        BuildBorder();
        gridMesh?.Destroy();
        gridMesh = null;
        if (terrainMaterial == null)
        {
            LayPrisms();
            return;
        }

        BuildGroundMesh();
        if (!HasVardle)
            return;
        if (fieldDesign != null)
            DrawDesign(fieldDesign);
        else
            ScatterFieldProps();
        SowGrass();
        LayCountry();
        DrawWallEstate();
    }

    void BuildGroundMesh()
    {
        float half = (FieldRadius + 56) * Sqrt3;
        int squares = Math.Clamp(Scalar.Ceiling(half * 8), 32, 240);
        int across = squares + 1;
        float spacing = 2 * half / squares;

        // The ground shader reads alpha as water.
        Color light = grassColor.ToLinear().WithAlpha(0);
        Color dark = (grassColor * new Color(0.78f, 0.86f, 0.7f)).ToLinear().WithAlpha(0);

        var points = new Vector3[across * across];
        var colours = new Color[points.Length];
        for (int index = 0; index < points.Length; index++)
        {
            var point = new Vector3(index % across * spacing - half, 0, index / across * spacing - half);

            // The mesh is coarse: a square that touched the field and rose would bury the border's line.
            bool nearField = HexRing(point) < FieldRadius + FlatVerge + spacing / RowStep;
            points[index] = nearField ? point : point + Up(GroundHeight(point));
            colours[index] = Color.Lerp(light, dark, GrassShade(point));
        }

        groundMesh ??= new Mesh("Ground");
        groundMesh.Clear();
        groundMesh.Positions = points;
        groundMesh.Colors = colours;
        groundMesh.Triangles = SheetTriangles(squares);
        groundMesh.ComputeNormals();
    }

    /// <summary>The field is light, with faint patches; the country darkens over three rings.</summary>
    float GrassShade(Vector3 point)
    {
        float patches = Noise.Perlin(point.X * 0.18f + 3.7f, point.Z * 0.18f + 9.2f);
        float country = Scalar.Clamp01((HexRing(point) - FieldRadius - FlatVerge) / 3);
        return patches * 0.25f + country * 0.7f;
    }

    static List<int> SheetTriangles(int squares)
    {
        int across = squares + 1;
        var corners = new List<int>(6 * squares * squares);
        for (int square = 0; square < squares * squares; square++)
        {
            int near = square / squares * across + square % squares;
            int far = near + across;
            corners.AddRange(near, far, near + 1, near + 1, far, far + 1);
        }
        return corners;
    }

    /// <summary>The field as bare tiles, for want of a ground material.</summary>
    void LayPrisms()
    {
        foreach (Hex hex in battle.Grid.Cells)
        {
            Material material =
                Hex.Distance(hex, default) == FieldRadius ? edgeMaterial
                : (hex.Q - hex.R) % 3 == 0 ? groundAltMaterial
                : groundMaterial;
            Mat4 place = Mat4.Trs(HexPos(hex) - Up(FieldMeshes.PrismHalfHeight), Quaternion.Identity, 0.96f);
            scenery.Add(material, FieldMeshes.HexPrism, place);
        }
    }
}
