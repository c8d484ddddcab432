using System.Numerics;

namespace Qarn.Art;

/// <summary>Picks faces by where their middle lies and which way they look.</summary>
public delegate bool FaceTest(Vector3 centre, Vector3 normal);

public sealed partial class Shape
{
    public Shape Paint(Swatch swatch) => EachFace((_, face) => face with { Swatch = swatch });

    public Shape Paint(Swatch swatch, FaceTest where) =>
        EachFace((solid, face) => where(solid.Centre(face), solid.Normal(face)) ? face with { Swatch = swatch } : face);

    public Shape Repaint(Swatch from, Swatch to) =>
        EachFace((_, face) => face.Swatch == from ? face with { Swatch = to } : face);

    /// <summary>Gives the shape one even colour from its swatches: 0 is their foot and 1 their top.</summary>
    public Shape Tone(float tone) => Each(solid => solid with { Tone = tone });

    /// <summary>Keeps every edge hard, as on a cut stone.</summary>
    public Shape Faceted() => Crease(1);

    /// <summary>Rounds every edge, however sharp.</summary>
    public Shape Smooth() => Crease(179);

    /// <summary>Rounds the edges that turn by less than this angle.</summary>
    public Shape Crease(float degrees) => Each(solid => solid with { Crease = degrees });

    public Shape Without(FaceTest where) =>
        Each(solid =>
            solid with
            {
                Faces = [.. solid.Faces.Where(face => !where(solid.Centre(face), solid.Normal(face)))],
            }
        );

    /// <summary>Saves the triangles that look straight down, for things that are only ever seen from above.</summary>
    public Shape OpenBelow() => Without((_, normal) => normal.Y < -0.97f);

    /// <summary>Adds the back of every face, for cloth, leaves and open vessels.</summary>
    public Shape TwoSided() => this + Each(solid => solid.InsideOut());

    Shape EachFace(Func<Solid, Face, Face> change) =>
        Each(solid => solid with { Faces = Array.ConvertAll(solid.Faces, face => change(solid, face)) });
}
