namespace Qarn.Client;

// There are no masks: the skin is the patch of the texture that covers most of a face, looks like skin, and shows on
// the arms as well.
public static partial class SkinPaint
{
    /// <summary>Above this share of a head's half-height over its centre there is mostly hair.</summary>
    const float HairLine = 0.1f;
    const float HairWeight = 0.2f;
    const float UnlikeSkinWeight = 0.05f;
    const float NotOnArmsWeight = 0.04f;

    /// <summary>Tries the worn heads, then the library's.</summary>
    public static Swatch? SwatchOf(
        Texture texture,
        IReadOnlyList<Piece> heads,
        IReadOnlyList<Piece> hands,
        OutfitLibrary? library
    )
    {
        if (Known.Swatches.TryGetValue(texture, out Swatch? known))
            return known;
        List<Piece> arms = [.. hands, .. Wearing(texture, library, OutfitSlot.Arms)];
        Swatch? swatch = heads
            .Concat(Wearing(texture, library, OutfitSlot.Head))
            .Select(head => FromHead(texture, head.Mesh, head.Materials, arms))
            .FirstOrDefault(found => found != null);
        if (swatch == null)
            Log.Info($"[Qarn] skin: no head shows the skin of {texture.Name}");
        // Without a library, a later search with one may still succeed.
        if (swatch != null || library != null)
            Known.Swatches[texture] = swatch;
        return swatch;
    }

    public static Swatch? FromHead(Texture texture, Mesh? mesh, Material?[]? materials, IEnumerable<Piece> arms)
    {
        if (mesh == null || materials == null || mesh.Uv0.Count != mesh.VertexCount)
            return null;
        var regions = new Regions(texture);
        float hairLine = mesh.Bounds.Center.Y + HairLine * mesh.Bounds.HalfSize.Y;
        foreach (int[] corners in TrianglesIn(texture, new Piece(mesh, materials)))
            regions.GrownFrom(TexelOf(texture, mesh, corners)).Weight += WeightOf(mesh, corners, hairLine);

        HashSet<Region> onArms =
        [
            .. from arm in arms
            from corners in TrianglesIn(texture, arm)
            let region = regions.At(TexelOf(texture, arm.Mesh!, corners))
            where region != null
            select region,
        ];
        bool armsShowSkin = onArms.Any(region => SkinLike(region.Swatch.mean));
        return regions.All.Where(region => Score(region) > 0).MaxBy(Score)?.Swatch;

        float Score(Region region) =>
            region.Weight
            * (SkinLike(region.Swatch.mean) ? 1 : UnlikeSkinWeight)
            * (armsShowSkin && !onArms.Contains(region) ? NotOnArmsWeight : 1);
    }

    /// <summary>Between red and yellow, neither grey nor garish, and not dark.</summary>
    public static bool SkinLike(Color colour) =>
        colour.ToHsv() is (Hue: < 50 / 360f or > 350 / 360f, Saturation: > 0.12f and < 0.68f, Value: > 0.45f);

    static IEnumerable<Piece> Wearing(Texture texture, OutfitLibrary? library, OutfitSlot slot) =>
        from part in library?.InSlot(slot).SelectMany(each => each.parts) ?? []
        where part.materials.Any(material => TexOf(material) == texture)
        select new Piece(part.mesh, part.materials);

    /// <summary>The corners of each of a piece's triangles that show the texture.</summary>
    static IEnumerable<int[]> TrianglesIn(Texture texture, Piece piece) =>
        piece is not ({ } mesh, { Length: > 0 } materials)
            ? []
            : from submesh in Enumerable.Range(0, mesh.SubmeshCount)
            where TexOf(materials[Math.Min(submesh, materials.Length - 1)]) == texture
            from corners in mesh.GetTriangles(submesh).Chunk(3)
            where corners.Max() < mesh.Uv0.Count
            select corners;

    static int TexelOf(Texture texture, Mesh mesh, int[] corners)
    {
        Vector2 middle = (mesh.Uv0[corners[0]] + mesh.Uv0[corners[1]] + mesh.Uv0[corners[2]]) / 3;
        return Along(middle.X, texture.Width) + Along(middle.Y, texture.Height) * texture.Width;

        static int Along(float share, int texels) =>
            Math.Clamp((int)((share - MathF.Floor(share)) * texels), 0, texels - 1);
    }

    static float WeightOf(Mesh mesh, int[] corners, float hairLine)
    {
        Vector3[] points = Array.ConvertAll(corners, corner => mesh.Positions[corner]);
        float area = Vector3.Cross(points[1] - points[0], points[2] - points[0]).Length() / 2;
        return points.Average(point => point.Y) > hairLine ? area * HairWeight : area;
    }
}
