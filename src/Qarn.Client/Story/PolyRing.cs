namespace Qarn.Client;

/// <summary>A glowing outline round a polygon: a faint fill, and a band half outside the edge and a whole width in.</summary>
public sealed class PolyRing : MeshGraphic
{
    const float FillShare = 0.22f;
    const float AtCentre = 0.00001f;

    /// <summary>The corners in order, in the graphic's own units.</summary>
    public Vector2[] Points = [];

    public float Width = 11;

    protected override void Build(CanvasMesh mesh)
    {
        if (Points.Length < 3)
            return;
        Vector2 centre = Points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / Points.Length;
        Color fill = Color.WithAlpha(Color.A * FillShare);
        for (int at = 0; at < Points.Length; at++)
            mesh.Triangle(centre, Points[at], Points[(at + 1) % Points.Length], fill);
        for (int at = 0; at < Points.Length; at++)
        {
            Vector2 a = Points[at];
            Vector2 b = Points[(at + 1) % Points.Length];
            Vector2 u = Inward(a, centre);
            Vector2 v = Inward(b, centre);
            mesh.Quad(a - u * Width / 2, b - v * Width / 2, b + v * Width, a + u * Width, Color);
        }
    }

    static Vector2 Inward(Vector2 point, Vector2 centre)
    {
        Vector2 towards = centre - point;
        return towards.Length() < AtCentre ? Vector2.Zero : Vector2.Normalize(towards);
    }
}
